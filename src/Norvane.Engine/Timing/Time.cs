namespace Norvane.Engine.Timing;

/// <summary>The game's clocks, in seconds. They move once a frame, by what the host says has passed.</summary>
public static class Time
{
    // A stall, such as a dragged window or a long night, must not make animations jump.
    private const float LongestStep = 1 / 3f;

    public static int Frame { get; private set; }

    /// <summary>The fastest game time runs: beyond it a frame would pass days, and rent falls due unseen.</summary>
    public const float LargestScale = 1000;

    /// <summary>How fast game time runs, from 0 (paused) to <see cref="LargestScale"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is no number, or lies outside that range; it stays as it was.</exception>
    public static float Scale
    {
        get => scale;
        set
        {
            // A clock that runs at no number, backwards or without end leaves every wait of the game unended.
            if (!(value >= 0 && value <= LargestScale))
                throw new ArgumentOutOfRangeException(
                    null,
                    $"the game's clock runs between 0 and {LargestScale} times real time, not at {value}; it stays at {scale}"
                );
            scale = value;
        }
    }

    static float scale = 1;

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
