/*
 * Gives game code one place to reach the store's inventories, their windows and a few special
 * items. The properties start as null behind `null!`, so the compiler does not warn about a read
 * that comes before assignment. Item lookups search the tree under invElement, and the wider
 * queries return empty lists. The transfer, swap and clean-up calls leave items where they are.
 */
namespace Norvane.Run;

public partial class NorvaneEntry : SceneService<NorvaneEntry>
{
    public PixelPerfectCamera? pixelPerfectCamera;

    public void SetAspectRatio() { }

    public void Validate(bool force) { }

    public GameGridInventory invElement { get; set; } = null!;
    public GameGridInventory backInvinvElement { get; set; } = null!;
    public GameGridInventory showcaseElement { get; set; } = null!;
    public GameGridInventory frontInvinvElement { get; set; } = null!;
    public GameGridInventory afterhourInventory { get; set; } = null!;
    public PixelWindow afterhourWindow { get; set; } = null!;
    public GameSlotInventory swapBufferElement { get; set; } = null!;

    /// <summary>
    /// Searches the tree under invElement again on each call, so the result is a snapshot and items
    /// outside that tree are missed.
    /// </summary>
    public List<GameItem> GetAllItems() => GraphUtils.FindAllChildrenType<GameItem>(invElement);

    /// <summary>
    /// Builds the full item list for each lookup, then returns the first match or null; for many
    /// ids, call GetAllItems once and search that.
    /// </summary>
    public GameItem? FindItemByUniqueID(int id) => GetAllItems().Find(item => item.uniqueId == id);

    public GameItem cassettePlayer { get; set; } = null!;

    public PixelWindow invWindow { get; set; } = null!;

    public PixelWindow showcaseWindow { get; set; } = null!;

    public PixelWindow frontInvWindow { get; set; } = null!;

    public PixelWindow backInvWindow { get; set; } = null!;

    public PixelWindow trashInvWindow { get; set; } = null!;

    public PixelWindow docInvWindow { get; set; } = null!;

    public PixelWindow hiddenWindow { get; set; } = null!;

    public PixelWindow vendingFountainWindow { get; set; } = null!;

    public PixelWindow vendingMachineWindow { get; set; } = null!;

    public GameGridInventory backInvinvElementCounter { get; set; } = null!;

    public GameGridInventory soldElement { get; set; } = null!;

    public GameSlotInventory docInvElement { get; set; } = null!;

    public GameSlotInventory vendingFountainElement { get; set; } = null!;

    public GameSlotInventory vendingMachineElement { get; set; } = null!;

    public GameItem trashcan { get; set; } = null!;

    public List<GameItem> GetAllOwnedItems(bool isBurglary, bool includeAfterhour) => [];

    public List<GameItem> GetAllOwnedItemsByTag(string tag) => [];

    public List<GameItem> GetAllNonOwnedItem() => [];

    public List<GameItem> GetCountersItems() => [];

    public GameItem? GetItemFromSoldElement(int itemUniqueId) => null;

    public void ClearFrontInv() { }

    public void RemoveTemporaryClientFeatureFromItems() { }

    public void DeselectDragItem(bool nonOwnedOnly) { }

    public void TransferOwnershipFrontInv() { }

    public void TransferOwnershipBackInv() { }

    public void SwapInv() { }
}
