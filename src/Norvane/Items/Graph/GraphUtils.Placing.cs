namespace Norvane.Items;

// Putting items somewhere. An amount below zero means the whole stack.
public static partial class GraphUtils
{
    public const int WholeStack = -1;

    /// <summary>One call spreads a stack over no more places than this.</summary>
    const int MaxPlacements = 40;

    public static bool CanAccept(GraphNodeStorage currentNode, GameItem item) =>
        currentNode.TryFindOneValidInventorySlot(item) != null;

    /// <summary>Places one unit. Answers the units placed, or -1 when there is no place at all.</summary>
    public static int TryAccept(GraphNodeStorage currentNode, GameItem? item) =>
        item == null ? 0 : currentNode.TryFindOneValidInventorySlot(item)?.TryAcceptOnce(1) ?? -1;

    /// <summary>Fills one place. Answers the units left over.</summary>
    public static int TryAcceptOnce(GraphNodeStorage currentNode, GameItem? item, int amount = WholeStack) =>
        Place(item, amount, currentNode.TryFindOneValidInventorySlot, maxPlacements: 1);

    /// <summary>Fills place after place. Answers the units left over, which stay with the item.</summary>
    public static int TryAcceptAll(GraphNodeStorage? currentNode, GameItem? item, int amount = WholeStack) =>
        currentNode == null ? 0 : Place(item, amount, currentNode.TryFindOneValidInventorySlot, MaxPlacements);

    /// <summary>Lays goods down as a client does: around the middle if possible, and failing that wherever they fit.</summary>
    public static int TryAcceptAllMid(GameGridInventory currentNode, GameItem? item, int amount = WholeStack)
    {
        return Place(item, amount, FindSlot, MaxPlacements);

        SlotMarker? FindSlot(GameItem goods) =>
            currentNode.TryFindOneValidInventorySlot_TopMiddle(goods, keepOrientation: false)
                is { numTransfer: > 0 } slot
                ? slot
                : currentNode.TryFindOneValidInventorySlot(goods);
    }

    /// <summary>
    /// Which of the items, put in one after another as <see cref="TryAcceptAll"/> puts them, would find a place, each
    /// taking its cells from those after it. Nothing moves.
    /// </summary>
    public static List<GameItem> WouldTake(GraphNodeStorage node, IEnumerable<GameItem> goods)
    {
        var taken = new List<GameItem>();
        var promisedIn = new HashSet<CellInventory>();
        try
        {
            foreach (var item in goods)
            {
                if (node.TryFindOneValidInventorySlot(item) is not { numTransfer: > 0 } slot)
                    continue;
                taken.Add(item);
                if (slot is { targetItem: null, inventory: CellInventory cells, itemGridShape: { } shape })
                {
                    cells.Promise(new GridShapeBuilder(shape));
                    promisedIn.Add(cells);
                }
            }
        }
        finally
        {
            foreach (var cells in promisedIn)
                cells.ForgetPromises();
        }
        return taken;
    }

    /// <summary>Whatever does not fit is lost, and reported under <paramref name="context"/>.</summary>
    public static bool TryAcceptAllOrDestroy(GraphNodeStorage? currentNode, GameItem? item, string? context = null)
    {
        TryAcceptAll(currentNode, item);
        return DestroyIfUnplaced(item, context);
    }

    /// <summary>True when the whole stack went in.</summary>
    public static bool TryAddInto(GraphNodeStorage? node, GameItem item)
    {
        if (node == null || !CanAccept(node, item) || TryAcceptAll(node, item) > 0)
            return false;

        // A stack that went entirely onto others leaves an empty item behind.
        DestroyIfUnplaced(item);
        return true;
    }

    /// <summary>Puts the item in the stock, or anywhere else in the store that has room.</summary>
    public static void NorvaneTryAdd(GameItem? item) => NorvaneTryAdd(NorvaneEntry.Instance.invElement, item);

    /// <summary>Puts the item in the node, or anywhere else in the store that has room.</summary>
    public static void NorvaneTryAdd(GraphNodeStorage? currentNode, GameItem? item)
    {
        if (
            item == null
            || TryAddInto(currentNode, item)
            || PlacesToSpillInto(item).Any(place => TryAddInto(place, item))
        )
            return;

        DestroyIfUnplaced(item, "NorvaneTryAdd: every store inventory is full");
    }

    /// <summary>Puts the whole item down at that shape's position, flip and orientation, asking neither room nor rules.</summary>
    public static bool PlaceAtShape(GameItem? item, GameInventory? inventory, GridShape? placedShape)
    {
        if (item == null || inventory == null || placedShape == null)
            return false;

        int units = item.unitCount;
        var slot = new SlotMarker
        {
            item = item,
            inventory = inventory,
            itemGridShape = placedShape,
            numTransfer = units,
        };
        return slot.TryAcceptOnce(units) == units;
    }

    /// <summary>Each item takes the other's place, or neither moves.</summary>
    public static bool SwapItemsInPlace(GameItem? source, GameItem? target)
    {
        if (
            source == target
            || source?.parentInventory is not { } sourceHome
            || target?.parentInventory is not { } targetHome
        )
            return false;

        var (sourceShape, targetShape) = (source.modifiedShape, target.modifiedShape);
        if (!ParkInSwapBuffer(source))
            return false;

        if (PlaceAtShape(target, sourceHome, sourceShape))
        {
            if (PlaceAtShape(source, targetHome, targetShape))
                return true;
            PlaceAtShape(target, targetHome, targetShape);
        }
        PlaceAtShape(source, sourceHome, sourceShape);
        return false;
    }

    /// <summary>Whether a quick transfer would go into a container that the player has opened.</summary>
    public static bool CanInsertToActiveContainer(PixelWindow? parentWindow, GameItem item, PixelWindow? compareWindow)
    {
        if (parentWindow != compareWindow)
            return false;

        var frontmost = WindowsHandler.current.visibleWindows.LastOrDefault(window =>
            window != parentWindow && window.TryFindOneValidInventorySlot(item)?.IsValid() == true
        );
        return frontmost is { canMove: true } && StoreUIManager.InstanceOrNull?.IsInnateWindow(frontmost) != true;
    }

    public static void InsertToActiveContainer(PixelWindow? targetWindow, GameItem item) =>
        TryAcceptAll(targetWindow, item);

    static int Place(GameItem? item, int amount, Func<GameItem, SlotMarker?> findSlot, int maxPlacements)
    {
        if (item == null)
            return 0;

        int left = Math.Max(0, amount < 0 ? item.unitCount : amount);
        for (int placements = 0; placements < maxPlacements && left > 0; placements++)
        {
            int moved = findSlot(item) is { numTransfer: > 0 } slot ? slot.TryAcceptOnce(left) : 0;
            if (moved <= 0)
                break;
            left -= moved;
        }
        return left;
    }

    static IEnumerable<GraphNodeStorage?> PlacesToSpillInto(GameItem item)
    {
        if (NorvaneEntry.InstanceOrNull is not { } store)
            yield break;

        if (MapUIManager.InstanceOrNull is { isOutside: true } && item.parentInventory != store.afterhourInventory)
            yield return store.afterhourWindow;
        yield return store.backInvinvElement;
        yield return store.invElement;
        yield return store.showcaseElement;
        yield return store.frontInvinvElement;
    }

    static bool ParkInSwapBuffer(GameItem item)
    {
        if (NorvaneEntry.InstanceOrNull is not { swapBufferElement: { } buffer } store)
            return false;

        if (buffer.childItems is [var leftOver, ..])
            TryAcceptOnce(store.invElement, leftOver);
        return buffer.childItems.Count == 0 && TryAcceptOnce(buffer, item) == 0;
    }
}
