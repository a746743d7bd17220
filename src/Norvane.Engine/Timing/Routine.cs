/*
 * Keeps a stack of step iterators, innermost on top, and runs the top one until it yields a wait
 * that carries no further steps. Begin makes the first run at once; Resume then makes another
 * whenever the wait is over. Finishing the steps, Stop, an exception or the owner's destruction
 * ends the routine.
 */
using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Timing;

/// <summary>Work spread over frames, started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;

    // Whose code handed the steps over: each step runs as theirs.
    private readonly object? handedBy = HandedOver.Take();
    private readonly Stack<IEnumerator<Wait>> calls = [];
    private Wait wait;
    private int waitingSinceFrame;
    private bool hasEnded;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    public bool IsRunning => !hasEnded && !owner.IsDestroyed;

    public void Stop() => hasEnded = true;

    internal void Begin() => Guarded(static self => self.RunToNextWait());

    internal void Resume(bool atEndOfFrame)
    {
        // A wait begun in this frame is left for a later one, unless it is for the end of the
        // frame.
        if (!IsRunning || wait.IsForEndOfFrame != atEndOfFrame || (!atEndOfFrame && waitingSinceFrame == Time.Frame))
            return;
        Guarded(static self =>
        {
            // Asked inside the guard, because a condition is the caller's code and may throw.
            if (self.wait.IsOver)
                self.RunToNextWait();
        });
    }

    private void RunToNextWait()
    {
        // Inner steps start, and outer steps go on after them, within the same call; hasEnded is
        // checked each time because a step may stop its own routine.
        while (!hasEnded && calls.TryPeek(out var steps))
        {
            var before = RunningCode.Enter(steps);
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            finally
            {
                RunningCode.Leave(before);
            }
            if (!more)
                calls.Pop();
            else if (steps.Current.Steps is { } inner)
                calls.Push(inner);
            else
            {
                (wait, waitingSinceFrame) = (steps.Current, Time.Frame);
                return;
            }
        }
        Stop();
    }

    private void Guarded(Action<Routine> step)
    {
        var before = handedBy is null ? null : HandedOver.Put(handedBy);
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, owner);
        }
        finally
        {
            if (handedBy is not null)
                HandedOver.Put(before);
        }
    }
}
