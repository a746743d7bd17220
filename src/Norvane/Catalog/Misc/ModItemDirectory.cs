namespace Norvane.Catalog;

/// <summary>
/// Where mods and paper books register their items. It lives on with the other catalogues, but each time the game
/// scene loads it is emptied and offered to them again, so that what a mod makes follows what it registers now.
/// </summary>
/// <remarks>
/// A mod's item is its own. The first factory registered for an id keeps it, and a mod whose <c>Add</c> comes later is
/// told which mod took the id. An id that is a running mod's id, or begins with it and a '.', ':', '_' or '-', is that
/// mod's before anybody registers it. <c>Set</c>, <c>Remove</c> and <see cref="Items.DirectoryMaster.Extend{T}"/> take
/// another mod's item, or an id of its own, only for a mod that names that mod among the mods it needs, as a mod that
/// adapts another does; the log names both mods either way. The game's own items a mod may still replace.
/// </remarks>
public sealed class ModItemDirectory : ItemDirectory
{
    bool offered;

    // Which mod registered each id here; none for the game's own code and a book of no mod.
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
        Factories.Clear();
        registeredBy.Clear();
        ModHook.FireOnModItemDirectoryInit(this);
    }

    public override bool Add(string? identifier, Func<GameItem?>? factory) =>
        AddAs(ModRunWatch.CurrentOwner, identifier, factory);

    /// <summary>Registers an item as the mod's, whoever's code asks: a book's item is its mod's.</summary>
    internal bool AddAs(ModManifest? by, string? identifier, Func<GameItem?>? factory)
    {
        if (identifier is null || factory is null || by is null)
            return Registered(identifier, base.Add(identifier, factory), by);
        if (DirectoryMaster.Has<GameItem>(identifier))
        {
            Debug.LogWarning(
                $"[{ModStartWatch.LogLabelOf(by)}] Its item '{identifier}' is not added: {HolderOf(identifier)} registered an item by that id first."
            );
            return false;
        }
        return !Refused(by, identifier, "is not added") && Registered(identifier, base.Add(identifier, factory), by);
    }

    public override bool Set(string? identifier, Func<GameItem?>? factory)
    {
        var by = ModRunWatch.CurrentOwner;
        if (identifier is null || factory is null || by is null)
            return Registered(identifier, base.Set(identifier, factory), by);
        if (Refused(by, identifier, "does not take the place of the one registered by that id"))
            return false;
        if (DirectoryMaster.Has<GameItem>(identifier))
        {
            Engine.Diagnostics.Log.Info(
                $"[{ModStartWatch.LogLabelOf(by)}] Its item '{identifier}' takes the place of the one {HolderOf(identifier)} registered."
            );
            DirectoryMaster.Remove<GameItem>(identifier);
        }
        Factories.Remove(identifier);
        registeredBy.Remove(identifier);
        return Registered(identifier, Factories.TryAdd(identifier, factory), by);
    }

    public override bool Remove(string? identifier)
    {
        if (identifier is null || ModRunWatch.CurrentOwner is { } by && Refused(by, identifier, "is not taken out"))
            return false;
        registeredBy.Remove(identifier);
        return base.Remove(identifier);
    }

    internal override bool MayExtend(string identifier) =>
        ModRunWatch.CurrentOwner is not { } by || !Refused(by, identifier, "is not changed");

    /// <summary>
    /// Whether the mod is kept from the id: another mod registered it, or it is another running mod's own, and the mod
    /// does not name that mod among those it needs. A refusal is logged, naming both.
    /// </summary>
    bool Refused(ModManifest by, string identifier, string outcome)
    {
        var label = ModStartWatch.LogLabelOf(by);
        string? refusal = null;
        if (registeredBy.TryGetValue(identifier, out var holder) && holder is not null)
        {
            if (!ModLoader.MayTakeFrom(by, ModStartWatch.IdOf(holder)))
                refusal =
                    $"{HolderOf(identifier)} registered it, and {label} does not name that mod among those it needs";
        }
        // The game's items, and a book's of no mod, stay open to a mod that replaces them.
        else if (
            !DirectoryMaster.Has<GameItem>(identifier)
            && ModLoader.OwnerOfId(identifier) is { } owner
            && !ModLoader.MayTakeFrom(by, owner.Id)
        )
            refusal =
                $"the id is {ModLoader.ShownName(owner)}'s own, and {label} does not name that mod among those it needs";
        if (refusal is null)
            return false;
        Debug.LogWarning(
            $"[{ModStartWatch.LogLabelOf(by)}] Its item '{Norvane.Mods.ModLoader.OneLine(identifier)}' {outcome}: {refusal}."
        );
        return true;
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
