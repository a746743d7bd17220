/*
 * Links a window into the storage graph, with items as its parents and the storages collected from
 * childElement as its children. AddParent takes the window out of
 * GraphHandler.windowGraphNodeRoots, and RemoveParent enters it again once no parent is left.
 */
namespace Norvane.Ui;

// In the graph of what holds what, a window stands between an item and the inventories inside it.
public partial class PixelWindow : GraphNodeWindow, MachineryStorageOwner
{
    List<GraphNodeStorage> linkedContainerStorage = [];

    public List<GameItem> parentItems { get; } = [];

    public List<GraphNodeStorage> parents => [.. parentItems];

    public List<GraphNodeStorage> children => ChildStorage();

    /// <summary>
    /// A childElement that is itself a storage wins over the first one collected from it; with
    /// neither, the slot queries below answer false and null.
    /// </summary>
    public GraphNodeStorage? child => childElement as GraphNodeStorage ?? children.FirstOrDefault();

    public void AddChildrenTo(List<GraphNodeStorage> list) => MachineryContainerUtils.Collect(childElement, list);

    public List<GraphNodeStorage> ChildStorage()
    {
        var storages = new List<GraphNodeStorage>();
        MachineryContainerUtils.Collect(childElement, storages);
        return storages;
    }

    public bool MayHaveValidInventorySlot(GameItem item) => child?.MayHaveValidInventorySlot(item) ?? false;

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) => child?.TryFindOneValidInventorySlot(item);

    public bool AddParent(GraphNodeStorage? node)
    {
        if (node is not GameItem item || parentItems.Contains(item))
            return false;

        parentItems.Add(item);
        GraphHandler.windowGraphNodeRoots.Remove(this);
        return true;
    }

    public bool RemoveParent(GraphNodeStorage? node)
    {
        if (node is not GameItem item)
            return false;

        var wasListed = parentItems.Remove(item);
        // Reached even when the item was not listed, so the Contains check keeps a parentless
        // window from being entered twice.
        if (parentItems.Count == 0 && !GraphHandler.windowGraphNodeRoots.Contains(this))
            GraphHandler.windowGraphNodeRoots.Add(this);
        return wasListed;
    }

    public void RelinkStorage()
    {
        // ChildStorage builds a new list at each call, so the one stored below is a snapshot,
        // handed to the next Relink as the former links.
        var current = childElement is MachineryContainer ? children : [];
        MachineryContainerUtils.Relink(this, linkedContainerStorage, current);
        linkedContainerStorage = current;
    }
}
