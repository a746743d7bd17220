namespace Norvane.Combat;

/// <summary>
/// The one queue of the fight's show. Logic changes its state at once and queues what the player should see; the
/// steps then play strictly one after another, paced by the overlay's routines.
/// </summary>
public sealed partial class ActionQueue
{
    const float FramesPerSecond = 30;
    const float PollSeconds = 0.1f;

    static ActionQueue? currentInstance;

    public readonly Deque<GameAction> actions = new();

    /// <summary>From taking a step off the queue until its wait is over.</summary>
    public bool locked { get; private set; }

    /// <summary>The wait of the step now playing; it stops when its scene goes.</summary>
    Routine? playing;

    /// <summary>The step whose wait is <see cref="playing"/>.</summary>
    GameAction? waitingStep;
    bool playingBlocksMouse;

    public static ActionQueue current => currentInstance ??= new ActionQueue();

    /// <summary>Plays every step at once, as when no screen shows the fight, while a screen does.</summary>
    internal bool playsAtOnce;

    OverlayHandler? Pacer => playsAtOnce ? null : OverlayHandler.InstanceOrNull;

    public void Add(GameAction action) => actions.PushRight(action);

    public void Append(GameAction action) => actions.PushRight(action);

    public void AddLast(GameAction action) => actions.PushRight(action);

    public void AddFirst(GameAction action) => actions.PushLeft(action);

    public bool HasNext()
    {
        ClearInvalid();
        return !actions.IsEmpty;
    }

    /// <summary>Only the head is checked, so that an invalid step further back is dropped when its turn comes.</summary>
    public void ClearInvalid()
    {
        while (!actions.IsEmpty && !actions.PeekLeft().IsValid())
            actions.PopLeft();
    }

    /// <summary>
    /// Starts the next step unless one is playing. Steps that wait no time hand over within this call, one after
    /// another, so a long run of log lines does not nest calls.
    /// </summary>
    public bool Next()
    {
        ReleaseIfItsSceneWent();
        CombatLog.Hold();
        try
        {
            var started = false;
            while (!locked && HasNext())
            {
                started = true;
                var step = actions.PopLeft();
                locked = true;
                if (!Play(step))
                    return true;
            }
            return started;
        }
        finally
        {
            CombatLog.Release();
        }
    }

    /// <summary>Forgets the rest of the show, the step now playing included, for a fight that is over for good.</summary>
    public void Drop()
    {
        actions.Clear();
        playing?.Stop();
        (playing, waitingStep) = (null, null);
        locked = false;
        if (playingBlocksMouse)
            OverlayHandler.InstanceOrNull?.UnblockMouse();
        playingBlocksMouse = false;
    }

    /// <summary>
    /// Plays the rest of the show at once, the step now waiting included, for a screen that is being left while what
    /// the show tells must still happen: a death still takes the one who died out of the party.
    /// </summary>
    public void PlayOutAtOnce()
    {
        if (playing is { } wait && waitingStep is { } step)
        {
            wait.Stop();
            (playing, waitingStep) = (null, null);
            Finish(step);
        }
        var wasAtOnce = playsAtOnce;
        playsAtOnce = true;
        try
        {
            Next();
        }
        finally
        {
            playsAtOnce = wasAtOnce;
        }
    }

    /// <summary>Runs only the animation of a step, at once and outside the queue.</summary>
    public void StartImmediately(GameAction? action)
    {
        if (action is not null)
            StartAnimation(Pacer, action);
    }

    /// <summary>True when the step is over already, so that the caller goes on with the next.</summary>
    bool Play(GameAction step)
    {
        var overlay = Pacer;
        StartAnimation(overlay, step);
        playingBlocksMouse = step.blockUI && overlay is not null;
        if (playingBlocksMouse)
            overlay!.BlockMouse();
        step.beginFunc?.Invoke();

        // With no screen to show it on, a step has nothing to wait for.
        if (step.nextTimeSeconds <= 0 || overlay is null)
        {
            Finish(step);
            return true;
        }
        waitingStep = step;
        playing = overlay.StartRoutine(WaitThenHandOver(step, Time.Now + step.nextTimeSeconds));
        return false;
    }

    IEnumerator<Wait> WaitThenHandOver(GameAction step, double endTime)
    {
        for (var polls = 0; Time.Now < endTime && polls <= 1000 / PollSeconds; polls++)
            yield return Wait.Seconds(PollSeconds);
        (playing, waitingStep) = (null, null);
        Finish(step);
        Next();
    }

    void Finish(GameAction step)
    {
        step.endFunc?.Invoke();
        locked = false;
        if (playingBlocksMouse)
            OverlayHandler.InstanceOrNull?.UnblockMouse();
        playingBlocksMouse = false;
    }

    // A scene change in mid-show ends the overlay and its routines; the steps left over play on the next screen.
    void ReleaseIfItsSceneWent()
    {
        if (!locked || playing is null || playing.IsRunning)
            return;
        (playing, waitingStep) = (null, null);
        locked = false;
        playingBlocksMouse = false;
    }
}
