namespace Norvane.Mods;

// The run is saved by the game alone, as a run begins and after each night: a save taken at any other moment loads as
// a day already under way, its clients and its newspaper gone, and one taken beside the game's own breaks both.
public partial class ModLoader
{
    // The mods told this start that the game saves the run itself: each is told once, however often its code asks.
    static readonly HashSet<string> toldOfSaving = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a save of the run through the store's public <paramref name="door"/> is refused: once a mod's code has
    /// run, always, but where the door is called straight, by name, from code that is none of the game's, the engine's
    /// or a mod's (the workshop's driver). Whose code asked, or which mod handed the door over, is named the first time.
    /// </summary>
    /// <remarks>
    /// The game's own saves never come this way: it saves the run as the run begins and after each night, by a path of
    /// its own. What reaches a public door from the game's code is a delegate of it that a mod handed over (a client's
    /// callback, an action kept for later, a list walked at night), called back wherever the game keeps it.
    /// </remarks>
    internal static bool RefusesRunSave(string door)
    {
        if (!ModCodeRan)
            return false;
        var caller = WhoIsCalling(typeof(PlayerStore), door);
        if (caller.Game && !IsTheGamesOwn(DirectCallerOf(door)))
            return false;
        var ids = caller.ModId is { } id
            ? [id]
            : ModRunWatch.MakersOf(typeof(PlayerStore).GetMethod(door)!).Select(FoundIdOf).ToList();
        var told = string.Join(",", ids);
        lock (toldOfSaving)
            if (!toldOfSaving.Add(told))
                return true;
        var who = ids.Count switch
        {
            0 => "Code that runs what it was handed, with no mod known to have handed it over,",
            _ => string.Join(" or ", ids.Select(each => ModScanner.Truncate(ShownNameOf(each), 64))),
        };
        var how = caller.ModId is null && ids.Count > 0 ? ", by a save of it handed to the game to call back" : "";
        Debug.LogError(
            $"[SaveGame] {who} asked for the run to be saved{how}: the game saves it itself, as a run begins and after each night, so nothing was written"
        );
        return true;
    }

    // The first frame below the door and the asking.
    static System.Reflection.MethodBase? DirectCallerOf(string door)
    {
        foreach (var frame in new System.Diagnostics.StackTrace(1, false).GetFrames())
            if (MethodOf(frame) is not { } method)
                continue;
            else if (
                !IsAsking(method)
                && !IsDoor(method, typeof(PlayerStore), door)
                && method.Name != nameof(DirectCallerOf)
            )
                return method;
        return null;
    }

    static bool IsTheGamesOwn(System.Reflection.MethodBase? method) =>
        method?.Module.Assembly is not { } module
        || module == typeof(PlayerStore).Assembly
        || module == typeof(Engine.Objects.Node).Assembly;

    static void ForgetToldOfSaving()
    {
        lock (toldOfSaving)
            toldOfSaving.Clear();
    }
}
