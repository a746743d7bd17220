namespace Norvane.Ui;

/// <summary>Waves over time. Phases, duties and skews are fractions of the period.</summary>
public static class AnimationUtils
{
    public static double Square(double x) => x < 0 ? -1 : 1;

    /// <summary>Rises from -1 to 1 until <paramref name="x"/> reaches the skew, then falls back.</summary>
    public static double Triangular(double x, double skew)
    {
        var at = Math.Clamp(x, 0, 1);
        return skew switch
        {
            <= 0 => 1 - 2 * at,
            >= 1 => 2 * at - 1,
            _ when at < skew => 2 * at / skew - 1,
            _ => 1 - 2 * (at - skew) / (1 - skew),
        };
    }

    public static float SineWave(double t, double period, double phase = 0, double offset = 0, double amplitude = 1) =>
        (float)((Math.Sin(Math.Tau * (t / period + phase)) + offset) * amplitude);

    public static float PulseWave(
        double t,
        double period,
        double phase = 0,
        double duty = 0.5,
        double offset = 0,
        double amplitude = 1
    ) => (float)((Square(duty - Fraction(t / period + phase)) + offset) * amplitude);

    public static float SpikeWave(
        double t,
        double period,
        double phase = 0,
        double skew = 0.5,
        double offset = 0,
        double amplitude = 1
    )
    {
        // The wave is moved along so that it starts on a crossing of zero, whatever its skew.
        var peak = Math.Clamp(skew, 0, 1);
        var shift = peak < 0.5 ? peak + 1 : peak;
        return (float)((Triangular(Fraction(t / period + phase + shift / 2), peak) + offset) * amplitude);
    }

    /// <summary>Swings between the amplitude and 0, starting at the top.</summary>
    public static float ScaledCosineWave(
        double t,
        double period,
        double phase = 0,
        double offset = 0,
        double amplitude = 1
    ) => SineWave(t, period, phase + 0.25, offset + 1, amplitude / 2);

    public static float ScaledPulseWave(
        double t,
        double period,
        double phase = 0,
        double duty = 0.5,
        double offset = 0,
        double amplitude = 1
    ) => PulseWave(t, period, phase + 0.25, duty, offset + 1, amplitude / 2);

    private static double Fraction(double value) => (value % 1 + 1) % 1;
}
