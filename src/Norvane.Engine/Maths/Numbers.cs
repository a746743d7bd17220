namespace Norvane.Engine.Maths;

/// <summary>The small sums that <see cref="MathF"/> lacks. Halves round to even.</summary>
public static class Numbers
{
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int RoundToInt(double value) => (int)Math.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, never throws when the limits cross.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : System.Numerics.INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>The value a fraction of the way between two others; the fraction is held to 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
