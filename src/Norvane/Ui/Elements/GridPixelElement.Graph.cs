/*
 * Lets the grid act as one storage made up of those in its cells. Lookups collect the children
 * afresh from childElements, so they follow what is attached at that moment. Links for machinery
 * are different: they are remembered in linkedContainerStorage and have to be renewed through
 * RelinkStorage when a container comes or goes.
 */
namespace Norvane.Ui;

// In the graph of what holds what, a grid stands between its window and the inventories in its cells.
public partial class GridPixelElement : SingleParentStorage, GraphNodeStorage, MachineryStorageOwner
{
    /// <summary>Otherwise the last cell with any room takes an item.</summary>
    public bool searchUsingPriority = true;

    List<GraphNodeStorage> linkedContainerStorage = [];

    public List<GraphNodeStorage> children => StoragesOf(childElements);

    public void AddChildrenTo(List<GraphNodeStorage> list)
    {
        foreach (var element in childElements)
            MachineryContainerUtils.Collect(element, list);
    }

    public bool MayHaveValidInventorySlot(GameItem item) =>
        children.Exists(storage => storage.MayHaveValidInventorySlot(item));

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item)
    {
        var storages = children;
        // The list was built for this call, so turning it round disturbs nothing else.
        if (!searchUsingPriority)
            storages.Reverse();

        SlotMarker? best = null;
        foreach (var storage in storages)
        {
            if (storage.TryFindOneValidInventorySlot(item) is not { numTransfer: > 0 } slot)
                continue;
            if (!searchUsingPriority)
                return slot;
            // A tie goes to the later storage: of priorities 2, 5 and 5, the third wins.
            if (best is null || slot.priority >= best.priority)
                best = slot;
        }
        return best;
    }

    public void RelinkStorage()
    {
        var current = StoragesOf(childElements.Where(element => element is MachineryContainer));
        // Relink gets the links made last time beside the present ones, so the field may be
        // replaced only afterwards.
        MachineryContainerUtils.Relink(this, linkedContainerStorage, current);
        linkedContainerStorage = current;
    }

    static List<GraphNodeStorage> StoragesOf(IEnumerable<PixelElement?> elements)
    {
        var storages = new List<GraphNodeStorage>();
        foreach (var element in elements)
            MachineryContainerUtils.Collect(element, storages);
        return storages;
    }
}
