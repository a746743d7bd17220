namespace Norvane.Catalog;

/// <summary>
/// Where mods and paper books register their items. It lives on with the other catalogues, but each time the game
/// scene loads it is emptied and offered to them again, so that what a mod makes follows what it registers now.
/// </summary>
public sealed class ModItemDirectory : ItemDirectory
{
    bool offered;

    // The mod whose code registered each item. An id is one mod's: another mod's code can neither take it nor take it
    // out, whichever of them is asked first, unless it comes before the holder in the player's list of mods.
    readonly Dictionary<string, ModManifest> holders = new(StringComparer.Ordinal);

    public override bool Add(string? identifier, Func<GameItem?>? factory)
    {
        if (identifier is null || factory is null || !MayRegister(identifier, out var asking))
            return false;
        // Taken over from a mod that stands after this one in the player's list.
        if (asking is not null && holders.TryGetValue(identifier, out var holder) && holder != asking)
            base.Remove(identifier);
        if (!base.Add(identifier, factory))
            return false;
        Hold(identifier, asking);
        return true;
    }

    public override bool Set(string? identifier, Func<GameItem?>? factory)
    {
        if (identifier is null || factory is null || !MayRegister(identifier, out var asking))
            return false;
        if (!base.Set(identifier, factory))
            return false;
        Hold(identifier, asking);
        return true;
    }

    public override bool Remove(string? identifier)
    {
        if (identifier is null || !MayRegister(identifier, out _))
            return false;
        holders.Remove(identifier);
        return base.Remove(identifier);
    }

    void Hold(string identifier, ModManifest? asking)
    {
        if (asking is null)
            holders.Remove(identifier);
        else
            holders[identifier] = asking;
    }

    // The game's own code registers what it likes; a mod's code not what another mod holds, unless the player put it
    // first. Either way the log names both mods, by the names the player knows them by.
    bool MayRegister(string identifier, out ModManifest? asking)
    {
        asking = ModRunWatch.CurrentOwner;
        if (asking is null || !holders.TryGetValue(identifier, out var holder))
            return true;
        var (mine, theirs) = (ModLoader.FoundIdOf(asking), ModLoader.FoundIdOf(holder));
        if (mine == theirs)
            return true;
        var (me, them) = (ModStartWatch.LabelOf(asking), ModStartWatch.LabelOf(holder));
        if (ModLoader.ComesBefore(mine, theirs))
        {
            Debug.LogWarning(
                $"[{them}] Its item '{identifier}' is not added: {me}, which comes before it in your list of mods, added an item by that id."
            );
            return true;
        }
        Debug.LogWarning(
            $"[{me}] Its item '{identifier}' is not added: {them}, which comes before it in your list of mods, added an item by that id."
        );
        return false;
    }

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
        holders.Clear();
        ModHook.FireOnModItemDirectoryInit(this);
    }
}
