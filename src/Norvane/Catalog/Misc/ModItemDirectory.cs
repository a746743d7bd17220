namespace Norvane.Catalog;

/// <summary>
/// Where mods and paper books register their items. It lives on with the other catalogues, but each time the game
/// scene loads it is emptied and offered to them again, so that what a mod makes follows what it registers now.
/// </summary>
public sealed class ModItemDirectory : ItemDirectory
{
    bool offered;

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
        ModHook.FireOnModItemDirectoryInit(this);
    }
}
