namespace Norvane.Mods;

// A handler that fails every time its hook is raised fails many times a second on a hook such as a tooltip's: one
// line each would bury the rest of the log. Its first failure of each kind is logged whole; after that its failures of
// the same kind are counted, and the count is logged as it reaches 10, 100, 1000 and each tenfold after, with the time
// since the first, so the log still says which mod fails, on which hook and how often. The handler is still called.
public sealed partial class ModHook
{
    const int MostCounted = 4096;

    static readonly Dictionary<(string Hook, Delegate Handler, Type Error), Repeats> failures = [];

    sealed class Repeats(long first)
    {
        public readonly long First = first;
        public long Count = 1;
        public long NextTold = 10;
    }

    /// <summary>Notes a failure; answers false for the first of its kind, which is logged whole by the caller.</summary>
    static bool FailedBefore(string hookName, Delegate handler, Exception error)
    {
        var key = (hookName, handler, error.GetType());
        long count;
        long first;
        lock (failures)
        {
            if (!failures.TryGetValue(key, out var repeats))
            {
                // Past so many failing handlers, each new one is logged whole every time, as before the count.
                if (failures.Count < MostCounted)
                    failures[key] = new Repeats(ModRunWatch.Now);
                return false;
            }
            if (++repeats.Count < repeats.NextTold)
                return true;
            repeats.NextTold = repeats.Count > long.MaxValue / 10 ? long.MaxValue : repeats.Count * 10;
            (count, first) = (repeats.Count, repeats.First);
        }
        var seconds = Math.Max(0, ModRunWatch.Now - first) / 1000.0;
        Debug.LogError(
            $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{SourceName(handler)}' has thrown {ModLoader.Escaped(error.GetType().FullName ?? error.GetType().Name)} {count} times in {seconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} s; it is still called, and its next failures are counted"
        );
        return true;
    }

    /// <summary>Forgets the failures counted so far, as a new process would.</summary>
    internal static void ForgetFailures()
    {
        lock (failures)
            failures.Clear();
    }
}
