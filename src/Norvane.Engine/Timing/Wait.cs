namespace Norvane.Engine.Timing;

/// <summary>What a routine yields to say when it wants to go on. Even a wait of no time ends on a later frame.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double deadline;
    private readonly Func<bool>? isOver;

    private Wait(Kind kind, double deadline = 0, Func<bool>? isOver = null, IEnumerator<Wait>? steps = null) =>
        (this.kind, this.deadline, this.isOver, Steps) = (kind, deadline, isOver, steps);

    private enum Kind
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
    }

    public static Wait NextFrame => default;

    /// <summary>The one exception: ends after this same frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal IEnumerator<Wait>? Steps { get; }

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    internal bool IsOver =>
        kind switch
        {
            Kind.Seconds => Time.Elapsed >= deadline,
            Kind.RealSeconds => Time.UnscaledElapsed >= deadline,
            Kind.Condition => isOver!(),
            _ => true,
        };

    /// <summary>Game time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, Time.Elapsed + seconds);

    /// <summary>Time that also passes while the game is paused, counted from this call.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, Time.UnscaledElapsed + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Condition, isOver: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this routine, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Frame, steps: steps);
}
