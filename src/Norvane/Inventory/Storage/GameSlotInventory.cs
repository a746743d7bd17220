/*
 * Holds a single item and answers whether another may come in. Queries go through
 * MayHaveValidInventorySlot and HoldsOtherThan and build a marker without touching currentItem;
 * UncheckedAccept and Expel make the change. On the way in, StealContent may move the contents of
 * the item's window beside the slot, and Release hands them back on the way out. Both changes end
 * by validating the layout and refreshing what depends on it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

/// <summary>
/// A place for exactly one item or stack: a battery bay, a module socket, a seat. It has no cells, sets its item
/// upright and takes its size.
/// </summary>
public partial class GameSlotInventory : DrawnInventory, TooltipListener
{
    const int TooltipWidth = 40;

    public GameItem? currentItem { get; private set; }
    public GameItem? childItem => currentItem;
    public int defaultOrientation { get; set; }

    /// <summary>Shows the contents of the held item's window beside the slot, in place of that window.</summary>
    public bool stealUI { get; set; }

    /// <summary>Those contents go below the slot rather than to its right.</summary>
    public bool isUIDown { get; set; }
    public PixelElement? stolenUI { get; private set; }

    /// <summary>What the tooltip of the empty slot says.</summary>
    public string? tooltipName { get; private set; }

    public override List<GameItem> childItems => currentItem is null ? [] : [currentItem];

    public override List<GraphNodeStorage> children =>
        stolenUI is GraphNodeStorage stolen ? [.. childItems, stolen] : [.. childItems];

    /// <summary>
    /// Adds the same nodes in the same order as children, without building a list first; the two
    /// must be kept in step.
    /// </summary>
    public override void AddChildrenTo(List<GraphNodeStorage> list)
    {
        if (currentItem is { } item)
            list.Add(item);
        if (stolenUI is GraphNodeStorage stolen)
            list.Add(stolen);
    }

    /// <summary>
    /// Both the item's own rules and the slot's must admit it. Whether the slot is already taken is
    /// not asked here, so callers pair this with HoldsOtherThan.
    /// </summary>
    public override bool MayHaveValidInventorySlot([NotNullWhen(true)] GameItem? item) =>
        item is not null
        && IsOpenTo(item)
        && IsAdmittedBy(item.mayInventoryAddItemFunc, item)
        && IsAdmittedBy(mayInventoryAddItemFunc, item);

    public override bool CheckInventorySlotStillValid(
        GameItem? item,
        GridShape? tempShape = null,
        TagSystem? tempState = null
    )
    {
        if (!MayHaveValidInventorySlot(item) || HoldsOtherThan(item))
            return false;
        var shape = tempShape ?? item.modifiedShape;
        return MayStay(MarkerFor(item, Seated(shape)), item, shape, tempState ?? item.modifiedState);
    }

    /// <summary>
    /// A refusal returns the marker early, still carrying tempShape as given and without passing
    /// through Grant. An item already lying here is not in its own way. When a point is given, it
    /// must lie over the cell itself.
    /// </summary>
    public override SlotMarker TryInventorySlot(
        GameItem? item,
        int requestedNum,
        Vector2? itemGraphicsCenterPosition,
        GridShape? tempShape,
        TagSystem? tempState
    )
    {
        var slot = MarkerFor(item, tempShape);
        if (HoldsOtherThan(item) || !MayHaveValidInventorySlot(item))
            return slot;
        if (itemGraphicsCenterPosition is { } centre && !IsOverCell(centre))
            return slot;

        var shape = tempShape ?? item.modifiedShape;
        slot.itemGridShape = Seated(shape);
        return Grant(slot, item, requestedNum, shape, tempState ?? item.modifiedState);
    }

    public override SlotMarker? TryFindOneValidInventorySlot(GameItem item)
    {
        var units = item.MaxNumRemove();
        if (units < 1)
            return null;
        // A slot taken by something else has no room of its own, so the search moves on to the
        // held item.
        if (HoldsOtherThan(item))
            return FindSlotInside(currentItem, item, MarkerFor(item, item.modifiedShape));

        var slot = TryInventorySlot(item, units, item.modifiedShape.Clone());
        return slot.IsValid() ? slot : null;
    }

    public override bool UncheckedAccept(GameItem? item)
    {
        if (!IsLoose(item))
            return false;
        Link(item, hold: () => currentItem = item);
        // Room kept for an earlier item would otherwise come back if this one left with
        // keepsRoomOfWhatLeft turned off.
        keptRoom = null;
        FinishAccept(item);
        item.ValidateShapeState();
        // Has to come before Validate, which makes room for stolen content only once stolenUI is
        // set.
        StealContent(item);
        Validate();
        OverlayHandler.current.UpdateInventoryStateUI();
        return true;
    }

    public override bool Expel(GameItem? item)
    {
        if (!Holds(item) || !Unlink(item, release: () => Release(item)))
            return false;
        // Set before Validate, so that the layout of the emptied slot already finds the kept size.
        KeepRoomOf(item);
        Raise(onSlotRemoveItemLateFunc, item);
        Validate();
        RefreshOwner();
        return true;
    }

    /// <summary>
    /// There is only one place here, so no two markers can be neighbours.
    /// </summary>
    public override bool IsAdjacent(SlotMarker? slot, SlotMarker? slot2) => false;

    public GameSlotInventory SetTooltipName(string? name)
    {
        tooltipName = name;
        return this;
    }

    public bool HasTooltip() => currentItem is null && tooltipName is not null;

    public RichText GetTooltip() => new RichTextBuilder(TooltipWidth).AddLine(tooltipName, bold: true).Build();

    public RichText GetTooltipAdvanced() => GetTooltip();

    /// <summary>
    /// A null item counts as different from a held one, so this is true for null whenever the slot
    /// is filled.
    /// </summary>
    [MemberNotNullWhen(true, nameof(currentItem))]
    bool HoldsOtherThan(GameItem? item) => currentItem is not null && currentItem != item;

    /// <summary>
    /// Works on a copy, set at the origin, unmirrored and in the slot's default orientation,
    /// however the item was turned before.
    /// </summary>
    GridShape Seated(GridShape shape) =>
        new GridShapeBuilder(shape).SetTransform(0, 0, flipped: false, defaultOrientation);

    void StealContent(GameItem item)
    {
        if (!stealUI || item.contentWindow is not { childElement: { } content } window)
            return;
        stolenUI = content;
        content.handler.SetParent(stolenInner);
        window.Lock();
    }

    /// <summary>
    /// Goes by stolenUI and not by stealUI, so contents are given back even if the setting changed
    /// while the item was held. The window is unlocked only after it has them again.
    /// </summary>
    bool Release(GameItem item)
    {
        if (currentItem != item)
            return false;
        if (stolenUI is { } content && item.contentWindow is { } window)
        {
            content.SetRenderingParent(window);
            stolenUI = null;
            window.Unlock();
        }
        currentItem = null;
        return true;
    }
}
