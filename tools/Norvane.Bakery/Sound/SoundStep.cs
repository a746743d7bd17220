using Norvane.Engine.Audio;

namespace Norvane.Bakery.Sound;

/// <summary>Bakes each sound and score into a WAV file, and a taped score into one more for each kind of tape.</summary>
sealed class SoundStep : IBakeStep
{
    /// <summary>Below this there is nothing to hear, only headroom to lose.</summary>
    const double RumbleHertz = 25;

    public string Kind => "sound";

    public IEnumerable<Product> Plan(ContentFolders folders)
    {
        var book = SoundBook.Load(folders);
        var code = Fingerprint.OfFolder(folders.Code("Sound"));
        foreach (var recipe in book.Recordings)
        {
            var tapes = book.TapesOf(recipe);
            yield return new Product(
                [$"{recipe.Name}.wav", .. tapes.Select(tape => $"{recipe.Name}{tape.Name}.wav")],
                Fingerprint.Of([code, .. tapes.Prepend(recipe).SelectMany(book.SourcesOf)]),
                () =>
                {
                    var master = Record(recipe);
                    return [Encode(master), .. tapes.Select(tape => Encode(Dub(master, tape)))];
                }
            );
        }
    }

    static Take Record(SoundRecipe recipe)
    {
        // Seeded by name, so that every machine bakes the same sound.
        var dice = new Random(recipe.Name.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
        var take = recipe.Play(new Take(recipe.Rate, dice), Touch.AsWritten);
        if (Loudness.Peak(take.Samples) < 1e-6)
            throw recipe.Source.Error($"'{recipe.Name}' makes no sound");

        take.Resize(take.Samples.Length + take.Frames(0.1));
        Effects.HighPass(take, RumbleHertz);
        if (recipe.IsLoop)
            take.Loop(recipe.LoopSeconds);
        else
            take.Trim();
        Loudness.Even(take, recipe.Level);
        return take;
    }

    /// <summary>Old tape has lost its treble, so half the sample rate holds all that is left.</summary>
    static Take Dub(Take master, SoundRecipe tape)
    {
        var copy = master.Blank();
        copy.Lay(master, at: 0, gain: 1);
        tape.Play(copy, Touch.AsWritten);
        copy.Resize(master.Samples.Length);
        copy = copy.Halved();
        copy.Trim();
        Loudness.Even(copy, tape.Level);
        return copy;
    }

    static byte[] Encode(Take take)
    {
        var samples = Array.ConvertAll(take.Samples.ToArray(), sample => (short)MathF.Round(sample * short.MaxValue));
        return Wave.Encode(new Clip(name: "", take.Rate, channels: 1, samples));
    }
}
