/*
 * Holds a recipe as a list of steps, which are layers, effects or a score's orders to play. The
 * constructor reads the heading, Read turns further lines into steps while the book loads, and
 * Play runs the steps on a take. Their order matters: an effect changes only what earlier steps
 * have laid. Levelling and looping are not done here but by SoundStep, once the steps have run.
 */
using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>A heading and the lines below it: a sound, a part of sounds, a score or a kind of tape.</summary>
sealed class SoundRecipe
{
    readonly SoundBook book;
    readonly List<Action<Take, Touch>> steps = [];
    readonly Score? score;
    readonly double loopSeconds;

    public SoundRecipe(SoundBook book, string kind, Words heading)
    {
        (this.book, Kind, Source) = (book, kind, heading.Source);
        Name = heading.Next("a name");
        Level = heading.Decibels("level");
        if (kind == "score")
        {
            (score, IsTaped) = (new Score(heading), heading.Flag("taped"));
            IsLoop = heading.Flag("loop");
            return;
        }
        // Here "loop" is followed by a length in seconds, and nought, from a missing word, means
        // no loop. For a score it is a bare flag, because the length comes from the score.
        loopSeconds = heading.Amount("loop", 0);
        IsLoop = loopSeconds > 0;
    }

    public string Kind { get; }
    public string Name { get; }
    public SourceLine Source { get; }
    public double Level { get; }
    public bool IsLoop { get; }
    public bool IsTaped { get; }
    public List<string> Lines { get; } = [];
    public List<(string Name, SourceLine Source)> Uses { get; } = [];

    /// <summary>Long recordings are mellow ones, and half the usual rate halves their files.</summary>
    public int Rate => score != null || IsLoop ? 22050 : 44100;

    public double LoopSeconds => score?.Seconds ?? loopSeconds;

    /// <summary>Takes the name of another recipe, which may stand in a file that has not been read yet.</summary>
    public Func<SoundRecipe> Use(Words words)
    {
        var name = words.Next("the name of a part");
        // Noted so that SoundBook.SourcesOf can follow the use, check that the name exists and
        // count the part's lines.
        Uses.Add((name, words.Source));
        return () => book[name];
    }

    public void Read(string keyword, Words words)
    {
        // Apart from "play", a score sees each line first. What it turns down is tried as an
        // effect, and only then as a layer.
        if (score != null && keyword == "play")
            steps.Add(score.ReadOrder(words));
        else if (score == null || !score.TryRead(keyword, words, this))
            steps.Add(ReadEffect(keyword, words) ?? new Layer(keyword, words, this).Play);
    }

    public Take Play(Take take, Touch touch)
    {
        foreach (var step in steps)
            step(take, touch);
        return take;
    }

    static Action<Take, Touch>? ReadEffect(string keyword, Words words)
    {
        double Number() => words.Need<double>(Amounts.Positive, $"a number for '{keyword}'");
        // The setting is read while the book loads and kept for playing. The step drops its Touch,
        // so effects are the same at any pitch or stretch.
        static Action<Take, Touch> With<T>(T setting, Action<Take, T> effect) => (take, _) => effect(take, setting);

        // Only the matching arm calls Number, so an unknown keyword leaves the words unread for
        // Layer. Numbers are taken from left to right: "reverb 1.5 0.3" means 1.5 seconds at a mix
        // of 0.3.
        return keyword switch
        {
            "lowpass" => With(Number(), Effects.LowPass),
            "highpass" => With(Number(), Effects.HighPass),
            "drive" => With(Number(), Effects.Drive),
            "dropouts" => With(Number(), Effects.Dropouts),
            "stutter" => With(Number(), Effects.Stutter),
            "wow" => With(new Wobble(Number(), Number()), Effects.Wow),
            "reverb" => With((Seconds: Number(), Mix: Number()), (take, room) =>
                Effects.Reverb(take, room.Seconds, room.Mix)
            ),
            _ => null,
        };
    }
}
