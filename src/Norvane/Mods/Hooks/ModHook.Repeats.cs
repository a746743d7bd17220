namespace Norvane.Mods;

// A handler that fails every time its hook is raised fails many times a second on a hook such as a tooltip's: one
// line each would bury the rest of the log. Each failure is logged whole the first time; the same failure again (the
// same handler on the same hook, the same error type and message, thrown at the same place) is counted, and the count
// is logged as it reaches 10, 100, 1000 and each tenfold after, with the time since the first, so the log still says
// which mod fails, on which hook and how often; each count line names the error type and the start of its message. A
// mod whose failures all differ is logged whole for its first few on a hook; after that the log says so and counts the
// rest, except that the first failure of a handler with an error type it had not thrown there before is still logged
// whole, for a few more such types, after which those are counted too. The handler is still called.
public sealed partial class ModHook
{
    /// <summary>How many different failures of one mod on one hook are logged whole before the rest are counted.</summary>
    internal const int MostWholeFailures = 16;

    /// <summary>How many new error types of one mod on one hook are still logged whole once that cap is reached.</summary>
    internal const int MostNewKindsPastCap = 16;

    /// <summary>How much of a failure's message its count line quotes.</summary>
    const int MostOfMessageCounted = 60;

    // The message is kept by its length, start and hash: a mod's message may be megabytes.
    readonly record struct Failure(Delegate Handler, Type Error, int Length, string Start, int Hash, string Place);

    sealed class Repeats(long first)
    {
        public readonly long First = first;
        public long Count = 1;
        public long NextTold = 10;
    }

    sealed class Failures
    {
        public readonly Dictionary<Failure, Repeats> Seen = [];
        public readonly HashSet<(Delegate Handler, Type Error)> Kinds = [];
        public int NewKindsPastCap;
        public Repeats? Others;
    }

    static readonly Dictionary<(string Hook, string Mod), Failures> failures = [];

    /// <summary>Notes a failure; answers false for the first of its kind, which is logged whole by the caller.</summary>
    static bool FailedBefore(string hookName, Delegate handler, Exception error)
    {
        var message = error.Message ?? "";
        var top = new System.Diagnostics.StackTrace(error, false).GetFrame(0);
        var method = top?.GetMethod();
        var failure = new Failure(
            handler,
            error.GetType(),
            message.Length,
            message[..Math.Min(message.Length, 256)],
            message.GetHashCode(StringComparison.Ordinal),
            $"{method?.DeclaringType?.FullName}.{method?.Name}+{top?.GetILOffset()}"
        );
        var source = SourceName(handler);
        string told;
        long count;
        long first;
        lock (failures)
        {
            if (!failures.TryGetValue((hookName, source), out var ofMod))
                failures[(hookName, source)] = ofMod = new Failures();
            if (ofMod.Seen.TryGetValue(failure, out var repeats))
                told = "";
            else if (ofMod.Seen.Count < MostWholeFailures)
            {
                ofMod.Seen[failure] = new Repeats(ModRunWatch.Now);
                ofMod.Kinds.Add((handler, failure.Error));
                return false;
            }
            else
            {
                if (ofMod.Others is null && ofMod.NewKindsPastCap == 0)
                    Debug.LogError(
                        $"[ModHook] '{hookName}' handlers from '{source}' have failed in {MostWholeFailures} different ways; their next different failures are only counted, but for the first of each new error type, up to {MostNewKindsPastCap} more"
                    );
                if (ofMod.NewKindsPastCap < MostNewKindsPastCap && ofMod.Kinds.Add((handler, failure.Error)))
                {
                    ofMod.NewKindsPastCap++;
                    ofMod.Seen[failure] = new Repeats(ModRunWatch.Now);
                    return false;
                }
                if ((repeats = ofMod.Others) is null)
                {
                    ofMod.Others = new Repeats(ModRunWatch.Now);
                    return true;
                }
                told = "failures of other kinds";
            }
            if (++repeats.Count < repeats.NextTold)
                return true;
            repeats.NextTold = repeats.Count > long.MaxValue / 10 ? long.MaxValue : repeats.Count * 10;
            (count, first) = (repeats.Count, repeats.First);
        }
        var seconds = (Math.Max(0, ModRunWatch.Now - first) / 1000.0).ToString(
            "0.#",
            System.Globalization.CultureInfo.InvariantCulture
        );
        Debug.LogError(
            told.Length > 0
                ? $"[ModHook] '{hookName}' handlers from '{source}' have had {count} {told} in {seconds} s; they are still called, and their next failures are counted"
                : $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{source}' has thrown the same {ModLoader.Escaped(error.GetType().FullName ?? error.GetType().Name)} (\"{ModLoader.Escaped(ModLoader.PlainCut(message, MostOfMessageCounted))}\") {count} times in {seconds} s; it is still called, and its next failures are counted"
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
