/*
 * Begins each routine at once, then resumes it until it no longer runs.
 */
namespace Norvane.Engine.Timing;

/// <summary>Every waiting routine, resumed in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Waiting = [];

    public static void Start(Routine routine)
    {
        Waiting.Add(routine);
        routine.Begin();
    }

    public static void Resume(bool atEndOfFrame)
    {
        // Routines started during this pass land beyond the count and wait for the next.
        for (int i = 0, count = Waiting.Count; i < count; i++)
            Waiting[i].Resume(atEndOfFrame);
        Waiting.RemoveAll(static routine => !routine.IsRunning);
    }
}
