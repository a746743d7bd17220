namespace Norvane.Items;

/// <summary>
/// A node of the containment graph: an item owns windows, a window lays out inventories, an inventory holds items,
/// and so on down. Inventories refuse their own ancestors, so the graph has no cycles.
/// </summary>
public interface GraphNodeStorage
{
    /// <summary>A new list of the nodes directly above.</summary>
    List<GraphNodeStorage> parents { get; }

    /// <summary>A new list of the nodes directly below, in this node's own order.</summary>
    List<GraphNodeStorage> children { get; }

    /// <summary>The same nodes as <see cref="children"/>, added to the end of the caller's list.</summary>
    void AddChildrenTo(List<GraphNodeStorage> list) => list.AddRange(children);

    /// <summary>Brings the node's state and layout up to date after a change.</summary>
    void Validate();

    /// <summary>A cheap test of whether anything here or below could take the item at all.</summary>
    bool MayHaveValidInventorySlot(GameItem item);

    SlotMarker? TryFindOneValidInventorySlot(GameItem item);

    bool AddParent(GraphNodeStorage? node);

    bool RemoveParent(GraphNodeStorage? node);
}
