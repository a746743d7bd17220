namespace Norvane.Bakery.Sound;

/// <summary>Measures sounds roughly as the ear does, in decibels below full scale.</summary>
public static class Loudness
{
    /// <summary>What every sound is brought to, unless its heading gives it a level above or below.</summary>
    public const double Standard = -20;

    /// <summary>No sample is louder than this.</summary>
    public const double Ceiling = -1.5;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The loudest stretch: a moment of an effect, a few seconds of anything long.</summary>
    public static double Of(ReadOnlySpan<float> samples, int rate)
    {
        var window = samples.Length > 10 * rate ? 3 * rate : rate / 8;
        var (bass, treble) = (new Filter(90, 0.5, rate), new Filter(1500, 0.6, rate));
        var powers = new float[samples.Length];
        double sum = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = bass.Pass(samples[i]).High + 0.6f * treble.Pass(samples[i]).High;
            powers[i] = heard * heard;
            sum += powers[i] - (i >= window ? powers[i - window] : 0);
            most = Math.Max(most, sum);
        }
        return 10 * Math.Log10(most / window);
    }

    /// <summary>A sound too spiky to reach its level is left quieter rather than clipped.</summary>
    internal static void Even(Take take, double level) =>
        take.Scale(
            Math.Min(Take.Gain(Standard + level - Of(take.Samples, take.Rate)), Take.Gain(Ceiling) / Peak(take.Samples))
        );
}
