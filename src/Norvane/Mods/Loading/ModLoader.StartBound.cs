namespace Norvane.Mods;

// Each folder is bounded on its own, but a start checks them all before the title: a dozen folders under the bounds
// would still hold every start for a minute, and whoever can add folders could make it longer at will. So a start
// checks so much code and looks through so many entries in all. The mods the player has on, or asked to have put to
// them at this start, are always checked; past the bound, a folder that is off is not looked at this start, and its
// row says so. Enabling it has the next start check it first, before any mod's code runs.
public partial class ModLoader
{
    /// <summary>
    /// The most bytes of listed code one start checks in all, of every folder together: a few seconds of checking on a
    /// busy machine, and room for dozens of honest mods, which come to kilobytes each. Tests lower it.
    /// </summary>
    internal static long MostCodeBytesInAll = DefaultMostCodeBytesInAll;

    public const long DefaultMostCodeBytesInAll = 8L << 20;

    /// <summary>The most files and folders one start looks through in all the mod folders together. Tests lower it.</summary>
    internal static long MostEntriesInAll = DefaultMostEntriesInAll;

    public const long DefaultMostEntriesInAll = 60_000;

    /// <summary>
    /// What one folder counts for at the least: checking a folder costs about as much as 32 KB of code, however little
    /// it holds, so that thousands of tiny folders cannot hold the start either.
    /// </summary>
    public const long LeastCodeBytesCounted = 32L << 10;

    static long Counted(long bytes) => Math.Max(bytes, LeastCodeBytesCounted);

    static long codeBytesThisStart;

    /// <summary>The code of the folders yet to be read whose mods are checked whatever the bound, kept for them.</summary>
    static readonly Dictionary<string, long> codeKeptForTheOn = new(ModPaths.Comparer);

    static long entriesThisStart;

    /// <summary>The ids of the mods whose folders this start did not look at, past the bound over all folders.</summary>
    static readonly HashSet<string> notCheckedThisStart = new(StringComparer.Ordinal);

    static void ForgetStartBound()
    {
        codeBytesThisStart = 0;
        codeKeptForTheOn.Clear();
        entriesThisStart = 0;
        notCheckedThisStart.Clear();
        ForgetLeftUnchecked();
    }

    /// <summary>Whether this start left the mod's folder unchecked, past the bound over all folders.</summary>
    internal static bool NotCheckedThisStart(string id) => notCheckedThisStart.Contains(id);

    // On, or asked about at this start: the player wants it checked now, whatever the others come to.
    static bool CheckedWhateverTheBound(string id, string folderPath) =>
        (IsModEnabled(id) || IsAskedAtNextStart(id)) && !IsNotTheApprovedFolder(id, folderPath);

    /// <summary>
    /// Why this start leaves the folder unchecked, when it does: its code or its entries would go past what a start
    /// checks in all. Otherwise its code is counted in. The code is counted from the files' sizes, before any is read;
    /// a mod over its own bound is refused unread anyway, and counts for nothing here.
    /// </summary>
    static string? PastStartBound(string folderPath, ModManifest manifest)
    {
        var bytes = BytesOf(ListedAssemblyPaths(folderPath, manifest));
        if (bytes > MostCodeBytes)
            return null;
        codeKeptForTheOn.Remove(folderPath);
        if (WhyPastStartBound(folderPath, manifest, bytes) is { } past)
            return past;
        codeBytesThisStart += Counted(bytes);
        return null;
    }

    /// <summary>Why the folder would go past the bound over all folders, counting nothing in.</summary>
    static string? WhyPastStartBound(string folderPath, ModManifest manifest, long bytes)
    {
        if (bytes > MostCodeBytes || CheckedWhateverTheBound(manifest.ID, folderPath))
            return null;
        var inAll = codeBytesThisStart + codeKeptForTheOn.Values.Sum() + Counted(bytes);
        if (inAll > MostCodeBytesInAll)
            return $"with the mods that are on and the folders checked before it, the code checked at this start would come to {SizeMoreThan(inAll, MostCodeBytesInAll)} the game checks in one start, each folder counted as at least {SizeText(LeastCodeBytesCounted)}";
        if (entriesThisStart >= MostEntriesInAll)
            return FormattableString.Invariant(
                $"the mod folders checked before it hold {entriesThisStart:N0} files and folders, as many as the game looks through in one start"
            );
        return null;
    }

    /// <summary>
    /// A folder already past the bound by its manifest as first read, before anything else of it is looked at: it is
    /// neither stamped nor noted as being read, nor named in the window or the log on its own, so that thousands of
    /// them cost a start next to nothing. A folder within the bound is read again and counted as any other.
    /// </summary>
    static bool LeftUncheckedAtOnce(string folderPath, ModSource source, ulong workshopId)
    {
        if (
            !foreseen.TryGetValue(folderPath, out var manifest)
            || WhyPastStartBound(folderPath, manifest, BytesOf(ListedAssemblyPaths(folderPath, manifest)))
                is not { } why
        )
            return false;
        KeepAsRead(manifest);
        LeaveUnchecked(folderPath, manifest, source, workshopId, keptOut: null, why);
        return true;
    }

    /// <summary>
    /// Before any folder is read: the mods that are checked whatever the bound come first in it, wherever their
    /// folders stand in the list.
    /// </summary>
    static void KeepCodeForTheOn(string folderPath, ModManifest manifest)
    {
        if (!CheckedWhateverTheBound(manifest.ID, folderPath))
            return;
        var bytes = BytesOf(ListedAssemblyPaths(folderPath, manifest));
        if (bytes <= MostCodeBytes)
            codeKeptForTheOn[folderPath] = Counted(bytes);
    }

    /// <summary>The folder's entries, looked through whatever it holds, count towards the start's bound.</summary>
    static T CountingEntries<T>(Func<T> walk)
    {
        var before = ModPaths.EntriesLookedThrough;
        try
        {
            return walk();
        }
        finally
        {
            entriesThisStart += ModPaths.EntriesLookedThrough - before;
        }
    }

    /// <summary>How many folders of one list this start left unchecked; the first few as the log names them, and the first one's why.</summary>
    static int leftUnchecked;

    static readonly List<string> uncheckedNamed = [];

    static string whyFirstLeftUnchecked = "";

    /// <summary>How many of the folders left unchecked the log line names; it counts the others.</summary>
    const int UncheckedNamed = 3;

    /// <summary>
    /// The folders of a list left unchecked are told in one line in all, once the list is read, however many they are:
    /// the mod's row says why of each.
    /// </summary>
    static void TellLeftUnchecked()
    {
        if (leftUnchecked == 0)
            return;
        var named = string.Join(", ", uncheckedNamed);
        var more = leftUnchecked - uncheckedNamed.Count;
        var others = more > 0 ? FormattableString.Invariant($" and {more:N0} more") : "";
        Status(
            leftUnchecked == 1
                ? $"[ModLoader] Not checked at this start: {named}, {whyFirstLeftUnchecked}. Enabling it has the next start check it first."
                : FormattableString.Invariant(
                    $"[ModLoader] Not checked at this start: {leftUnchecked:N0} mod folders, {named}{others}; the first, {whyFirstLeftUnchecked}. Enabling one has the next start check it first."
                )
        );
        ForgetLeftUnchecked();
    }

    static void ForgetLeftUnchecked()
    {
        leftUnchecked = 0;
        uncheckedNamed.Clear();
    }

    /// <summary>A folder past the bound: counted for the log's one line, and the mod's row says why and what enabling it does.</summary>
    static void LeaveUnchecked(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        LoadedMod? keptOut,
        string why
    )
    {
        if (leftUnchecked++ == 0)
            whyFirstLeftUnchecked = why;
        if (uncheckedNamed.Count < UncheckedNamed)
            uncheckedNamed.Add($"{LogLabelOfFolder(manifest, folderPath)} ({Escaped(folderPath)})");
        if (
            keptOut is not null
            || IsNotTheApprovedFolder(manifest.ID, folderPath)
            || Found.Any(mod => mod.Id == manifest.ID)
        )
            return;
        notCheckedThisStart.Add(manifest.ID);
        records.Add(
            RefusedRow(
                folderPath,
                manifest,
                source,
                workshopId,
                Ui(
                    "ui_mods_not_checked_this_start",
                    "it was not checked at this start: the mod folders hold more than the game checks in one start. Enable it, and the next start checks it first"
                )
            )
        );
    }

    /// <summary>A mod left unchecked at this start, enabled once mod code ran: only a start that checks it can say.</summary>
    sealed class NotCheckedThisStartException() : Exception("it was not checked at this start");
}
