namespace Norvane.Mods;

// A handler that fails every time its hook is raised fails many times a second on a hook such as a tooltip's: one
// line each would bury the rest of the log. Each failure is logged whole the first time; the same failure again (the
// same handler on the same hook, the same error type and message, thrown at the same place) is counted, and the count
// is logged as it reaches 10, 100, 1000 and each tenfold after, with the time since the first, so the log still says
// which mod fails, on which hook and how often; each count line names the error type and the start of its message. A
// mod whose failures all differ is logged whole for its first few on a hook; after that the log says so and counts the
// rest, except that the first failure of a handler with an error type it had not thrown there before is still logged
// whole, for a few more such types, and any other new failure has its type and first words logged on a line of their
// own, numbers in them read as one ("no price for item 17" and "… item 18" are one failure), for some more; after
// that the rest are counted, each count line naming the latest. The handler is still called.
public sealed partial class ModHook
{
    /// <summary>How many different failures of one mod on one hook are logged whole before the rest are counted.</summary>
    internal const int MostWholeFailures = 16;

    /// <summary>How many new error types of one mod on one hook are still logged whole once that cap is reached.</summary>
    internal const int MostNewKindsPastCap = 16;

    /// <summary>How many other new failures of one mod on one hook past that cap have their first words logged.</summary>
    internal const int MostFirstWordsPastCap = 64;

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
        public readonly Dictionary<(Delegate Handler, Type Error, string Words), Repeats> FirstWords = [];
        public int NewKindsPastCap;
        public Repeats? Others;
        public string Latest = "";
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
        string latest;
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
                if (ofMod.Others is null && ofMod.NewKindsPastCap == 0 && ofMod.FirstWords.Count == 0)
                    Debug.LogError(
                        $"[ModHook] '{hookName}' handlers from '{source}' have failed in {MostWholeFailures} different ways; of their next different failures, the first of each new error type is logged whole, up to {MostNewKindsPastCap} more, and the first words of each other one, up to {MostFirstWordsPastCap} more; the rest are counted"
                    );
                if (ofMod.NewKindsPastCap < MostNewKindsPastCap && ofMod.Kinds.Add((handler, failure.Error)))
                {
                    ofMod.NewKindsPastCap++;
                    ofMod.Seen[failure] = new Repeats(ModRunWatch.Now);
                    return false;
                }
                var words = (handler, failure.Error, FirstWordsOf(message));
                var named =
                    $"{ErrorName(error)} (\"{ModLoader.Escaped(ModLoader.PlainCut(message, MostOfMessageCounted))}\")";
                if (ofMod.FirstWords.TryGetValue(words, out repeats))
                    told = $"{ErrorName(error)} (\"{ModLoader.Escaped(words.Item3)}\")";
                else if (ofMod.FirstWords.Count < MostFirstWordsPastCap)
                {
                    ofMod.FirstWords[words] = new Repeats(ModRunWatch.Now);
                    Debug.LogError(
                        $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{source}' failed anew: {named}"
                    );
                    return true;
                }
                else
                {
                    ofMod.Latest = named;
                    if ((repeats = ofMod.Others) is null)
                    {
                        ofMod.Others = new Repeats(ModRunWatch.Now);
                        return true;
                    }
                    told = "failures of other kinds";
                }
            }
            if (++repeats.Count < repeats.NextTold)
                return true;
            repeats.NextTold = repeats.Count > long.MaxValue / 10 ? long.MaxValue : repeats.Count * 10;
            (count, first, latest) = (repeats.Count, repeats.First, ofMod.Latest);
        }
        var seconds = (Math.Max(0, ModRunWatch.Now - first) / 1000.0).ToString(
            "0.#",
            System.Globalization.CultureInfo.InvariantCulture
        );
        Debug.LogError(
            told.Length == 0
                ? $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{source}' has thrown the same {ErrorName(error)} (\"{ModLoader.Escaped(ModLoader.PlainCut(message, MostOfMessageCounted))}\") {count} times in {seconds} s; it is still called, and its next failures are counted"
            : told == "failures of other kinds"
                ? $"[ModHook] '{hookName}' handlers from '{source}' have had {count} {told} in {seconds} s, the latest {latest}; they are still called, and their next failures are counted"
            : $"[ModHook] '{hookName}' handler {HandlerName(handler)} from '{source}' has thrown {told} {count} times in {seconds} s; it is still called, and its next failures are counted"
        );
        return true;
    }

    static string ErrorName(Exception error) => ModLoader.Escaped(error.GetType().FullName ?? error.GetType().Name);

    // The start of a message, each run of digits read as one "#": a message that names the item or the count it failed
    // on is one failure whichever it names.
    static string FirstWordsOf(string message)
    {
        var words = new System.Text.StringBuilder(MostOfMessageCounted);
        foreach (var letter in ModLoader.PlainCut(message, MostOfMessageCounted))
            if (!char.IsAsciiDigit(letter))
                words.Append(letter);
            else if (words.Length == 0 || words[^1] != '#')
                words.Append('#');
        return words.ToString();
    }

    /// <summary>Forgets the failures counted so far, as a new process would.</summary>
    internal static void ForgetFailures()
    {
        lock (failures)
            failures.Clear();
    }
}
