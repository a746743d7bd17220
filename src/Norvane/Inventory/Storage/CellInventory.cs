using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

/// <summary>
/// What the plain and the scrolling grid share: items lie on cells, counted from the top left, mirrored or not and in
/// one of four orientations.
/// </summary>
public abstract partial class CellInventory : DrawnInventory
{
    /// <summary>The held items, in the order the last search left them.</summary>
    public List<GameItem> items { get; } = [];

    public override List<GameItem> childItems => [.. items];

    public override void AddChildrenTo(List<GraphNodeStorage> list) => list.AddRange(items);

    protected abstract int Columns { get; }
    protected abstract int Rows { get; }

    public override bool MayHaveValidInventorySlot([NotNullWhen(true)] GameItem? item) =>
        item is not null
        && IsOpenTo(item)
        && IsSmallEnough(item.modifiedShape)
        && IsAdmittedBy(item.mayInventoryAddItemFunc, item)
        && (HopperHelper.MayBypassGridRules(item, this) || IsAdmittedBy(mayInventoryAddItemFunc, item));

    public override SlotMarker TryInventorySlot(
        GameItem? item,
        int requestedNum,
        Vector2? itemGraphicsCenterPosition,
        GridShape? tempShape,
        TagSystem? tempState
    )
    {
        var slot = MarkerFor(item, tempShape);
        if (!MayHaveValidInventorySlot(item))
            return slot;

        var shape = tempShape ?? item.modifiedShape;
        if (itemGraphicsCenterPosition is { } centre)
            shape = GetGridPosition(centre, shape);
        slot.itemGridShape = shape;

        var hasRoom = Fits(shape) && !Overlaps(shape, except: Vacating(item, requestedNum));
        return hasRoom ? Grant(slot, item, requestedNum, shape, tempState ?? item.modifiedState) : slot;
    }

    public override bool CheckInventorySlotStillValid(
        GameItem? item,
        GridShape? tempShape = null,
        TagSystem? tempState = null
    )
    {
        if (!MayHaveValidInventorySlot(item))
            return false;
        var shape = tempShape ?? item.modifiedShape;
        return Fits(shape)
            && !Overlaps(shape, except: item)
            && MayStay(MarkerFor(item, shape), item, shape, tempState ?? item.modifiedState);
    }

    public override bool CheckShapePlacement(
        GameItem? item,
        GridShape? shape,
        IReadOnlyCollection<GameItem>? ignoredItems
    ) =>
        item is not null
        && shape is not null
        && Fits(shape)
        && !Overlaps(shape, except: item, ignoredItems)
        && item.CheckIsStateValid(this, MarkerFor(item, shape), shape, item.modifiedState);

    /// <summary>Whether two held items share a side. Touching corners do not count.</summary>
    public override bool IsAdjacent(SlotMarker? slot, SlotMarker? slot2)
    {
        if (
            slot?.item is not { } first
            || slot2?.item is not { } second
            || !items.Contains(first)
            || !items.Contains(second)
        )
            return false;
        return Touches(1, 0) || Touches(-1, 0) || Touches(0, 1) || Touches(0, -1);

        bool Touches(int columns, int rows) =>
            second.modifiedShape.Intersects(first.modifiedShape.Shifted(columns, rows));
    }

    public override bool UncheckedAccept(GameItem? item)
    {
        if (!IsLoose(item))
            return false;
        Link(item, hold: () => items.Add(item));
        AfterAccept(item);
        item.ValidateShapeState();
        OverlayHandler.current.UpdateInventoryStateUI();
        return true;
    }

    public override bool Expel(GameItem? item)
    {
        if (!Holds(item) || !Unlink(item, release: () => items.Remove(item)))
            return false;
        AfterExpel(item);
        RefreshOwner();
        return true;
    }

    /// <summary>Whether the item is larger than the whole grid, whichever way it is turned.</summary>
    /// <summary>Columns and rows of the grid, as the words on something too big for it give them.</summary>
    public (int columns, int rows) Size => (Columns, Rows);

    public bool IsTooSmallFor(GameItem item)
    {
        var (width, height) = (item.shape.width, item.shape.height);
        return (width > Columns || height > Rows) && (height > Columns || width > Rows);
    }

    /// <summary>Whether the item is larger than the grid as it is held, and would go in it turned a quarter.</summary>
    public bool FitsOnlyTurned(GameItem item)
    {
        var (width, height) = (item.shape.width, item.shape.height);
        return (width > Columns || height > Rows) && height <= Columns && width <= Rows;
    }

    /// <summary>
    /// Why these units of the item find no room at that shape: a solid cell past the edge, on a shut cell or on an item
    /// held here, looked for in that order.
    /// </summary>
    public Obstacle ObstacleTo(GameItem item, GridShape shape, int units)
    {
        var kind = ObstacleKind.None;
        for (var y = shape.minY; y <= shape.maxY; y++)
        for (var x = shape.minX; x <= shape.maxX; x++)
        {
            if (shape.Get(x, y) != 1 || IsFreeCell(x, y))
                continue;
            if (x < 0 || y < 0 || x >= Columns || y >= Rows)
                return new(ObstacleKind.PastTheEdge);
            kind = ObstacleKind.ShutCell;
        }
        if (kind != ObstacleKind.None)
            return new(kind);

        var moving = Vacating(item, units);
        var inTheWay = items.Find(held => held != moving && shape.Intersects(held.modifiedShape));
        return inTheWay is null ? default : new(ObstacleKind.Taken, inTheWay);
    }

    /// <summary>How many cells from where it is held a piece may still be drawn to a place in a grid with shut cells.</summary>
    const float OpeningReach = 2.5f;

    /// <summary>
    /// Where a piece held over a grid with shut cells goes when the cells under it refuse it: the nearest place within
    /// reach where it fits as it is held. A module held roughly over a machine's bay lands in it, where it took a
    /// half-cell aim at four open squares together, which a player could not see through the module's own picture.
    /// </summary>
    public SlotMarker? NearestOpening(
        GameItem item,
        int units,
        Vector2 screenCentre,
        GridShape shape,
        TagSystem state
    ) => HasShutCell() ? NearestFreePlace(item, units, screenCentre, shape, state, OpeningReach) : null;

    /// <summary>The nearest place to where the piece is held, within so many cells, where it fits as it is held.</summary>
    public SlotMarker? NearestFreePlace(
        GameItem item,
        int units,
        Vector2 screenCentre,
        GridShape shape,
        TagSystem state,
        float reach
    )
    {
        var point = GetLocalPosition(screenCentre);
        var (column, row) = (
            (point.X - CellSize * shape.globalWidth * 0.5f) / CellSize,
            (-point.Y - CellSize * shape.globalHeight * 0.5f) / CellSize
        );
        var near =
            from y in Enumerable.Range(0, Rows)
            from x in Enumerable.Range(0, Columns)
            let distance = (x - column) * (x - column) + (y - row) * (y - row)
            where distance <= reach * reach
            orderby distance, y, x
            select (x, y);
        var candidate = new GridShapeBuilder(shape);
        foreach (var (x, y) in near)
        {
            candidate.SetPosition(x, y);
            if (!Fits(candidate) || Overlaps(candidate, except: Vacating(item, units)))
                continue;
            var slot = TryInventorySlot(item, units, null, new GridShapeBuilder(candidate), state);
            if (slot.IsValid())
                return slot;
        }
        return null;
    }

    bool HasShutCell()
    {
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
        {
            if (IsWall(x, y))
                return true;
        }
        return false;
    }

    /// <summary>A copy of the shape, centred under a screen point and snapped to the nearest cell.</summary>
    public virtual GridShape GetGridPosition(Vector2 screenPosition, GridShape shape)
    {
        var point = GetLocalPosition(screenPosition);
        return new GridShapeBuilder(shape).SetPosition(
            Snap(point.X, shape.globalWidth),
            Snap(-point.Y, shape.globalHeight)
        );

        static int Snap(float centre, int cells) => (int)MathF.Round((centre - CellSize * cells * 0.5f) / CellSize);
    }

    protected internal override bool CoversOwnPlace(GameItem item, GridShape shape) =>
        shape.Intersects(item.modifiedShape);

    protected abstract bool IsFreeCell(int x, int y);

    /// <summary>A cell that is never lit: a plain wall, or anywhere past the edge.</summary>
    protected virtual bool IsWall(int x, int y) => !IsFreeCell(x, y);

    protected virtual void AfterAccept(GameItem item) { }

    protected virtual void AfterExpel(GameItem item) { }

    // From the end, because it is mostly the newest item that is asked about.
    protected override int IndexOf(GameItem item)
    {
        var index = items.Count - 1;
        while (index >= 0 && items[index] != item)
            index--;
        return index;
    }

    /// <summary>Only a shape's solid cells need room: its holes may hang over blocked cells or past the edge.</summary>
    protected bool Fits(GridShape shape)
    {
        for (var y = shape.minY; y <= shape.maxY; y++)
        for (var x = shape.minX; x <= shape.maxX; x++)
        {
            if (!IsFreeCell(x, y) && shape.Get(x, y) == 1)
                return false;
        }
        return true;
    }

    protected bool Overlaps(GridShape shape, GameItem? except = null, IReadOnlyCollection<GameItem>? ignored = null)
    {
        foreach (var held in items)
        {
            if (held != except && shape.Intersects(held.modifiedShape) && ignored?.Contains(held) != true)
                return true;
        }
        return promised.Exists(given => shape.Intersects(given));
    }

    /// <summary>Places a look ahead has given away to goods not yet moved: taken to every search until forgotten.</summary>
    readonly List<GridShape> promised = [];

    public void Promise(GridShape shape) => promised.Add(shape);

    public void ForgetPromises() => promised.Clear();

    /// <summary>A stack frees its cells only when all of it moves; a part must find room beside the rest.</summary>
    static GameItem? Vacating(GameItem item, int units) => units >= item.unitCount ? item : null;

    bool IsSmallEnough(GridShape shape) =>
        (shape.width <= Columns && shape.height <= Rows) || (shape.width <= Rows && shape.height <= Columns);
}
