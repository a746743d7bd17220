namespace Norvane.Mods;

// How long a mod's start took is logged once the call is back, and the log goes to disk only now and then: a start that
// never comes back would leave nothing of itself, nor of what the loader said before it, in the log the player reads.
// A call of a start that is still running after a second is told at once, and the log written out with it.
public static partial class ModStartWatch
{
    // When the note that was last told as running long came to name its mod.
    static long toldRunningLongSince = -1;

    internal static void CheckRunningLong(long nowTicks)
    {
        string label;
        lock (noteGate)
        {
            if (
                !Starting
                || noted is not { } note
                || toldRunningLongSince == notedSince
                || nowTicks - notedSince <= (long)SlowCall.TotalMilliseconds
            )
                return;
            toldRunningLongSince = notedSince;
            label = note.Label;
        }
        // From the watch's thread, the log's listeners (the console among them) are not to be touched.
        Norvane.Run.LogWriter.WriteNow(
            LogLevel.Log,
            $"[{label}] has run for over a second in its start, and is not back yet"
        );
    }
}
