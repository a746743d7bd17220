namespace Norvane.Mods;

// The run is saved by the game alone, as a run begins and after each night: a save taken at any other moment loads as
// a day already under way, its clients and its newspaper gone, and one taken beside the game's own breaks both.
public partial class ModLoader
{
    // The mods told this start that the game saves the run itself: each is told once, however often its code asks.
    static readonly HashSet<string> toldOfSaving = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a save of the run is refused: once a mod's code has run, it is wherever the code that asks is not the
    /// game's own, and whose code asked is named in the log the first time.
    /// </summary>
    /// <remarks>
    /// The game's own saves do not come this way: the code that asks here is a mod's, or code that runs what it was
    /// handed (an event, a routine, a callback kept for later) with no mod known to have handed it over.
    /// </remarks>
    internal static bool RefusesRunSave()
    {
        if (!ModCodeRan)
            return false;
        var caller = WhoIsCalling(typeof(PlayerStore), null);
        if (caller.Game)
            return false;
        lock (toldOfSaving)
            if (!toldOfSaving.Add(caller.ModId ?? ""))
                return true;
        var who = caller.ModId is { } id
            ? ModScanner.Truncate(ShownNameOf(id), 64)
            : "Code that runs what it was handed, with no mod known to have handed it over,";
        Debug.LogError(
            $"[SaveGame] {who} asked for the run to be saved: the game saves it itself, as a run begins and after each night, so nothing was written"
        );
        return true;
    }

    static void ForgetToldOfSaving()
    {
        lock (toldOfSaving)
            toldOfSaving.Clear();
    }
}
