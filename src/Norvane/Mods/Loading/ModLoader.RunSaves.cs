namespace Norvane.Mods;

// The run is saved by the game alone, as a run begins and after each night: a save taken at any other moment loads as
// a day already under way, its clients and its newspaper gone, and one taken beside the game's own breaks both.
public partial class ModLoader
{
    // The mods told this start that the game saves the run itself: each is told once, however often its code asks.
    static readonly HashSet<string> toldOfSaving = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a save of the run is refused: it is wherever a mod's code asks for it, and the mod is named in the log
    /// the first time.
    /// </summary>
    internal static bool RefusesRunSave()
    {
        if (!ModCodeRan)
            return false;
        // The game's own save may come from a routine or an event that names no door: only a mod's code is refused.
        if (WhoIsCalling(typeof(PlayerStore), null).ModId is not { } id)
            return false;
        lock (toldOfSaving)
            if (!toldOfSaving.Add(id))
                return true;
        Debug.LogError(
            $"[SaveGame] {ModScanner.Truncate(ShownNameOf(id), 64)} asked for the run to be saved: the game saves it itself, as a run begins and after each night, so nothing was written"
        );
        return true;
    }

    static void ForgetToldOfSaving()
    {
        lock (toldOfSaving)
            toldOfSaving.Clear();
    }
}
