namespace Norvane.Engine.Timing;

/// <summary>The game's clocks, in seconds. They move once a frame, by what the host says has passed.</summary>
public static class Time
{
    // A stall, such as a dragged window or a long night, must not make animations jump.
    private const float LongestStep = 1 / 3f;

    public static int Frame { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static float Now => (float)Elapsed;
    public static float UnscaledNow => (float)UnscaledElapsed;

    /// <summary>The local date and time, by the host's clock.</summary>
    public static DateTime WallClock => App.Host.WallClock;

    // Now and UnscaledNow lose a little of each frame the longer the game runs, so a wait measured with them ends a
    // frame sooner or later by how long the process has run. Waits and deadlines are measured on these, which do not.
    public static double Elapsed { get; private set; }
    public static double UnscaledElapsed { get; private set; }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestStep) * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }
}
