namespace Norvane.Catalog;

/// <summary>
/// Where mods and paper books register their items. It lives on with the other catalogues, but each time the game
/// scene loads it is emptied and offered to them again, so that what a mod makes follows what it registers now.
/// </summary>
/// <remarks>
/// The first factory registered for an id keeps it, and a mod whose <c>Add</c> comes later is told which mod took the
/// id, as the player knows both. <c>Set</c> still puts a mod's item in place of another's, as a mod that adapts
/// another does, and the log says whose item it replaced.
/// </remarks>
public sealed class ModItemDirectory : ItemDirectory
{
    bool offered;

    // Which mod's code registered each id here; none for the game's own code, a book's item among it.
    readonly Dictionary<string, ModManifest?> registeredBy = [];

    public override void InitDirectory()
    {
        offered = true;
        ModHook.FireOnModItemDirectoryInit(this);
    }

    /// <summary>Offers the catalogue afresh to a later game scene; one that has not woken yet is offered as it wakes.</summary>
    public void Reopen()
    {
        if (!offered)
            return;
        factoryDictionary.Clear();
        registeredBy.Clear();
        ModHook.FireOnModItemDirectoryInit(this);
    }

    public override bool Add(string? identifier, Func<GameItem?>? factory)
    {
        var by = ModRunWatch.CurrentOwner;
        if (identifier is null || factory is null || by is null || !DirectoryMaster.Has<GameItem>(identifier))
            return Registered(identifier, base.Add(identifier, factory), by);
        Debug.LogWarning(
            $"[{ModStartWatch.LogLabelOf(by)}] Its item '{identifier}' is not added: {HolderOf(identifier)} registered an item by that id first."
        );
        return false;
    }

    public override bool Set(string? identifier, Func<GameItem?>? factory)
    {
        var by = ModRunWatch.CurrentOwner;
        if (identifier is null || factory is null || by is null || !DirectoryMaster.Has<GameItem>(identifier))
            return Registered(identifier, base.Set(identifier, factory), by);
        Engine.Diagnostics.Log.Info(
            $"[{ModStartWatch.LogLabelOf(by)}] Its item '{identifier}' takes the place of the one {HolderOf(identifier)} registered."
        );
        DirectoryMaster.Remove<GameItem>(identifier);
        factoryDictionary.Remove(identifier);
        return Registered(identifier, factoryDictionary.TryAdd(identifier, factory), by);
    }

    public override bool Remove(string? identifier)
    {
        if (identifier is not null)
            registeredBy.Remove(identifier);
        return base.Remove(identifier);
    }

    bool Registered(string? identifier, bool added, ModManifest? by)
    {
        if (added && identifier is not null)
            registeredBy[identifier] = by;
        return added;
    }

    // An id held in another catalogue is the game's own.
    string HolderOf(string identifier) =>
        registeredBy.TryGetValue(identifier, out var holder) && holder is not null
            ? ModLoader.ShownName(ModStartWatch.IdOf(holder), ModStartWatch.LabelOf(holder))
            : "the game";
}
