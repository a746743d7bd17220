/*
 * Lets graph walks treat an item like any other node: upwards through parentInventory, downwards
 * through its content and examine windows. The searches build on those links, going up by
 * identifier or to the root, or across to the neighbours in the same inventory. AddParent and
 * RemoveParent change the item's own end of the link and nothing else, so they belong with the
 * inventory's own update. TryUnloadAll and ExpelAll empty the item, and leave the placing to
 * GraphUtils, a hook or the inventories.
 */
namespace Norvane.Items;

// The item as a node of the containment graph: what it lies in, what lies in it and what lies beside it.
public abstract partial class GameItem
{
    /// <summary>The one inventory that holds the item. The inventory keeps both sides of the link.</summary>
    public GameInventory? parentInventory;

    public List<GraphNodeStorage> parents => parentInventory == null ? [] : [parentInventory];

    public virtual List<GraphNodeStorage> children =>
        (contentWindow, examineWindow) switch
        {
            ({ } content, { } examine) => [content, examine],
            ({ } content, null) => [content],
            (null, { } examine) => [examine],
            _ => [],
        };

    /// <summary>
    /// Adds the nodes that children lists, in the same order, to a list the caller owns. An
    /// override of one has to be matched by the other, or walks would disagree on what is inside.
    /// </summary>
    public virtual void AddChildrenTo(List<GraphNodeStorage> list)
    {
        if (contentWindow is { } content)
            list.Add(content);
        if (examineWindow is { } examine)
            list.Add(examine);
    }

    public GraphNodeWindow? child => contentWindow;

    public bool AddParent(GraphNodeStorage? node)
    {
        // An item has to leave its inventory before it can enter another: a second parent is
        // refused, even the same one again.
        if (parentInventory != null || node is not GameInventory inventory)
            return false;

        parentInventory = inventory;
        return true;
    }

    public bool RemoveParent(GraphNodeStorage? node)
    {
        // The null test matters: for an item without an inventory, a null node would equal
        // parentInventory and the call would report a success.
        if (node == null || node != parentInventory)
            return false;

        parentInventory = null;
        return true;
    }

    public bool MayHaveValidInventorySlot(GameItem item) => contentWindow?.MayHaveValidInventorySlot(item) ?? false;

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) =>
        children.Select(window => window.TryFindOneValidInventorySlot(item)).FirstOrDefault(slot => slot != null);

    public SlotMarker? GetIncompleteSlotInInventory() => parentInventory?.GetIncompleteItemInventorySlot(this);

    public GameInventory? GetParentWithIdentifier(string targetIdentifier) =>
        FindParentWithIdentifier(parentInventory, targetIdentifier);

    /// <summary>The nearest inventory of that identifier at or above the node, unless the node stands alone.</summary>
    public static GameInventory? FindParentWithIdentifier(GraphNodeStorage? node, string targetIdentifier)
    {
        if (node?.parents is not { Count: > 0 } above)
            return null;
        if (Match(node) is { } own)
            return own;

        // The parent is matched before the recursion, which gives up on a node without parents and
        // would miss a root. For an item in a bag in the bay, the walk goes from the bag's window
        // to the bag, whose parent, the bay, then matches.
        foreach (var parent in above)
            if ((Match(parent) ?? FindParentWithIdentifier(parent, targetIdentifier)) is { } found)
                return found;
        return null;

        GameInventory? Match(GraphNodeStorage candidate) =>
            candidate is GameInventory inventory && inventory.identifier == targetIdentifier ? inventory : null;
    }

    public bool IsRootedInSmugglerBay() => GetParentWithIdentifier("smuggler_bay") != null;

    /// <summary>
    /// Follows the first parent alone, so a window with several owners leads to the root of its
    /// first one.
    /// </summary>
    public static GraphNodeStorage GetRootNode(GraphNodeStorage node) =>
        node.parents is [var first, ..] ? GetRootNode(first) : node;

    public List<GameItem> FindAllChildItems() => GraphUtils.FindAllChildrenType<GameItem>(this);

    public List<CraftingRecipe> FindAllRecipes() =>
        [.. FindAllChildItems().Append(this).SelectMany(item => item.recipeManager?.availableRecipes ?? [])];

    /// <summary>The other owners of this item's content window.</summary>
    public List<GameItem> GetSiblingItems() => [.. contentWindow?.parentItems.Where(owner => owner != this) ?? []];

    /// <summary>An item of more than one cell touches itself, and so counts among its own neighbours.</summary>
    public List<T> FindAdjacentType<T>()
        where T : GameItem => [.. parentInventory?.childItems.OfType<T>().Where(IsAdjacent) ?? []];

    public bool IsAdjacent(GameItem? item) =>
        parentInventory is { } inventory
        && item?.GetIncompleteSlotInInventory() is { } theirs
        && inventory.IsAdjacent(inventory.GetIncompleteItemInventorySlot(this), theirs);

    public List<(GameItem item, int touchingSides)> GetAdjacentGameItemsWithTouchingSides() =>
        [
            .. (parentInventory?.childItems ?? [])
                .Where(other => other != this)
                .Select(other => (item: other, sides: CountTouchingSides(modifiedShape, other.modifiedShape)))
                .Where(neighbour => neighbour.sides > 0),
        ];

    /// <summary>
    /// Both shapes have to be in the same inventory's coordinates. Two 2 by 1 bars, one right above
    /// the other, give 1 for each cell of shapeA, so 2; cells that meet at a corner give 0.
    /// </summary>
    public static int CountTouchingSides(GridShape shapeA, GridShape shapeB)
    {
        return shapeA
            .FilledCells()
            .Sum(cell =>
                At(cell.x + 1, cell.y) + At(cell.x - 1, cell.y) + At(cell.x, cell.y + 1) + At(cell.x, cell.y - 1)
            );

        int At(int x, int y) => shapeB.Intersects(x, y) ? 1 : 0;
    }

    /// <summary>Puts as much of the other item's stack into this one as fits.</summary>
    public GameItem TryAcceptAll(GameItem item)
    {
        GraphUtils.TryAcceptAll(this, item);
        return this;
    }

    /// <summary>Moves the contents out beside this item, as far as they may leave and there is room.</summary>
    public GameItem TryUnloadAll(bool skipPinned = false)
    {
        if (IsTag(GeneralHelper.IS_UNLOAD_DISABLED_TAG) || parentInventory == null)
            return this;

        foreach (var content in GraphUtils.FindChildrenType<GameItem>(contentWindow))
        {
            if (content.StaysWhenUnloading(skipPinned))
                continue;

            // The hook replaces the usual move, and so must place the content itself.
            if (onUnloadChildItemFunc != null)
                onUnloadChildItemFunc(this, content);
            else
                GraphUtils.TryAcceptAll(parentInventory, content);
        }
        return this;
    }

    public GameItem ExpelAll()
    {
        foreach (var inventory in GraphUtils.FindChildrenType<GameInventory>(this))
            inventory.ExpelAll();
        return this;
    }

    /// <summary>
    /// Asked of the content, not of the container being unloaded. A growing seed, a stuck module
    /// and a locked item stay whatever skipPinned says.
    /// </summary>
    bool StaysWhenUnloading(bool skipPinned) =>
        (skipPinned && (ItemPinHelper.IsPinned(this) || !MayRemove()))
        || HydroponicHelper.IsGrowingSeed(this)
        || IsTag("MODULE_STUCK_TAG")
        || GeneralHelper.IsItemLocked(this);
}
