/*
 * Reads one line of a recipe into settings and a "make" delegate, then lays what that delegate
 * renders on a take as often as asked. The constructor does the reading, so Play meets only
 * numbers already checked. ReadUse makes sound by playing another recipe; ReadSource joins an
 * envelope to a filling chosen by ReadFill. A Touch travels down through nested recipes, and its
 * pitch and stretch multiply at each level.
 */
using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>How a recipe is played: higher or lower, stretched in time, and for how long if it is an instrument.</summary>
readonly record struct Touch(double Pitch, double Stretch, double? HeldFor = null)
{
    public static readonly Touch AsWritten = new(Pitch: 1, Stretch: 1);
}

/// <summary>One line of a recipe that makes a noise, once or many times over.</summary>
sealed class Layer
{
    readonly double at;
    readonly double gain;
    readonly double pitch;
    readonly double lowPass;
    /// <summary>
    /// The cast drops fractions, so "times 2.9" plays twice.
    /// </summary>
    readonly int times;
    readonly double every;
    readonly double over;
    readonly double vary;
    readonly double fade;
    readonly double climb;
    readonly Func<Take, Touch, Take> make;

    public Layer(string kind, Words words, SoundRecipe recipe)
    {
        (at, gain, pitch) = (words.Span("at"), words.Decibels("gain"), words.Amount("pitch", 1));
        lowPass = words.Span("lowpass");
        (times, every, over) = ((int)words.Amount("times", 1), words.Span("every"), words.Span("over"));
        (vary, fade, climb) = (words.Span("vary"), words.Decibels("fade"), words.Amount("climb", 1));
        make = kind == "use" ? ReadUse(words, recipe) : ReadSource(kind, words);
    }

    public void Play(Take take, Touch touch)
    {
        // Takes made from one another share their dice, so adding, removing or reordering a draw
        // changes all the random sound after it.
        for (var time = 0; time < times; time++)
        {
            // Evenly spaced plays run from 0 to 1: five of them give 0, 0.25, 0.5, 0.75 and 1. Max
            // keeps a single play from dividing by nought. Scattered plays draw their place
            // instead, so climb and fade follow the moment a play lands on and not its number.
            var progress = over > 0 ? take.Dice.NextDouble() : time / Math.Max(times - 1.0, 1);
            var tuning = touch.Pitch * pitch * Math.Pow(climb, progress) * Math.Exp(vary * take.Chance());
            var sound = make(take, touch with { Pitch = tuning });
            if (lowPass > 0)
                Effects.LowPass(sound, lowPass * tuning);
            var start = at + time * every + progress * over;
            // Scattered plays differ in loudness by between -8 and +2 decibels.
            var unevenness = over > 0 ? 5 * take.Chance() - 3 : 0;
            take.Lay(sound, start * touch.Stretch, Take.Gain(gain + fade * progress + unevenness));
        }
    }

    static Func<Take, Touch, Take> ReadUse(Words words, SoundRecipe recipe)
    {
        var stretch = words.Amount("stretch", 1);
        var part = recipe.Use(words);
        // The part plays on a blank take of its own, so its effects cannot reach what this recipe
        // has already laid.
        return (take, touch) => part().Play(take.Blank(), touch with { Stretch = touch.Stretch * stretch });
    }

    static Func<Take, Touch, Take> ReadSource(string kind, Words words)
    {
        var length = words.Amount("len", 0.1);
        var envelope = new Envelope(
            words.Span("attack", 0.0005),
            words.Flag("hold"),
            words.Span("release", 0.02),
            words.Wobble("tremolo")
        );
        var fill = ReadFill(kind, words);
        return (take, touch) =>
        {
            // A held note lasts as long as the touch asks, unstretched; a dying sound keeps its
            // own length. Envelope.Seconds then makes room for the edge: 0.1 held with a release
            // of 0.02 gives 0.12 seconds.
            var seconds = envelope.IsHeld && touch.HeldFor is { } held ? held : length * touch.Stretch;
            var sound = take.Blank(envelope.Seconds(seconds));
            fill(sound, touch.Pitch);
            envelope.Apply(sound);
            return sound;
        };
    }

    static Action<Take, double> ReadFill(string kind, Words words)
    {
        switch (kind)
        {
            case "noise":
                var q = words.Amount("q", 1);
                var centre = words.Need<Sweep>(Amounts.Frequency, "a frequency");
                return (take, tuning) => Sources.Noise(take, centre * tuning, q);
            case "ring":
                var lowest = words.Need<double>(Amounts.Positive, "a frequency");
                var partials = words.All<double>(Amounts.Positive).Prepend(lowest);
                return (take, tuning) => Sources.Ring(take, partials.Select(partial => partial * tuning));
            case "sine" or "triangle" or "saw" or "square":
                // The case above lets through only names of Waveform members, so this parse cannot
                // fail.
                var wave = Enum.Parse<Waveform>(kind, ignoreCase: true);
                var (fm, vibrato) = (words.Pair("fm"), words.Wobble("vibrato"));
                var hertz = words.Need<Sweep>(Amounts.Frequency, "a frequency");
                return (take, tuning) => Sources.Tone(take, hertz * tuning, wave, fm, vibrato);
            default:
                // A misspelt effect ends up here too, since SoundRecipe.Read makes a Layer of any
                // keyword that it does not know.
                throw words.Source.Error($"'{kind}' is not a kind of layer or effect");
        }
    }
}
