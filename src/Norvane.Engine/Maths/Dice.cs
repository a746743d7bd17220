namespace Norvane.Engine.Maths;

/// <summary>The one source of chance. Nothing else makes random numbers, so a seed replays a whole game.</summary>
public static class Dice
{
    private const int FloatSteps = 1 << 24;

    private static Random? source;

    /// <summary>A host seeds this; a test may put loaded dice here.</summary>
    public static Random Source
    {
        get => source ??= new Random();
        set => source = value;
    }

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(0, FloatSteps + 1) / (float)FloatSteps;

    /// <summary>The first limit can come up and the second cannot, whichever is larger. Equal limits give that number.</summary>
    public static int Range(int min, int maxExclusive) =>
        min <= maxExclusive ? Source.Next(min, maxExclusive) : Source.Next(maxExclusive, min) + 1;

    /// <summary>Both limits can come up.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
