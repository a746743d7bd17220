/*
 * Tracks a rectangle dragged from a press to the pointer, draws its outline and works out which
 * items it covers. ItemMultiSelectHandler calls StartAtPointer on the press, StretchToPointer on
 * each move while banding, and Hide when the gesture ends. The start fixes both the first corner
 * and the window or inventory searched, and these hold until Hide clears the scope. Hit testing
 * runs in screen coordinates, while drawing uses overlay coordinates.
 */
namespace Norvane.Inventory;

/// <summary>The rubber band: its outline on the overlay, and which items it touches.</summary>
sealed class SelectionBand
{
    static Color EdgeColor => Color.Bytes(213, 210, 184);

    TreeNodeRender? bandNode;
    TreeNodeRender[] bandEdges = [];
    PixelWindow? bandWindow;
    GameInventory? bandInventory;
    Vector2 corner;

    /// <summary>A band that starts in a window or an inventory takes only that one's items.</summary>
    public void StartAtPointer()
    {
        corner = PlayerHand.Position;
        bandInventory = PlayerHand.Around<GameInventory>();
        bandWindow = PlayerHand.Around<PixelWindow>();
    }

    /// <summary>Draws the band out to the pointer and answers the items it now touches.</summary>
    public IEnumerable<GameItemElement> StretchToPointer()
    {
        Draw(Rect.Between(PlayerHand.InOverlay(corner), PlayerHand.PositionInOverlay));
        // The items are found lazily, as the caller enumerates them, so the enumeration must
        // finish before Hide clears the scope it reads.
        return ComputeBandItems(Rect.Between(corner, PlayerHand.Position));
    }

    public void Hide()
    {
        bandNode?.rectangle.SetActive(false);
        (bandWindow, bandInventory) = (null, null);
    }

    static bool IsSelectable(GameItemElement item) =>
        item is { parentInventory: not null, isDebugMenu: false, middle.rectangle.ActiveInHierarchy: true }
        && !ItemPinHelper.IsPinned(item);

    /// <summary>A point at which the band covers a cell of the item, counting only what its inventory shows.</summary>
    static Vector2? BandOverlapsItemShape(GameItemElement item, Rect band)
    {
        // Cells scrolled or clipped out of the inventory's own area can't be touched, because the
        // band is first cut down to that area.
        if (item.parentInventory is PixelElement { widthPixels: > 0, heightPixels: > 0 } home)
            band = band.Intersect(OnScreen(home.handler, 0, 0, home.widthPixels, home.heightPixels));

        var (shape, cell) = (item.modifiedShape, UISettings.current.gridSize);
        foreach (var (x, y) in shape.FilledCells())
        {
            // Filled cells are counted from the shape's minimum: with minX 3, a cell at x 4 starts
            // one cell width from the picture's left edge.
            var covered = band.Intersect(
                OnScreen(item.middle, (x - shape.minX) * cell, (y - shape.minY) * cell, cell, cell)
            );
            if (!covered.IsEmpty)
                return covered.Center;
        }
        return null;
    }

    static Rect OnScreen(TreeNodeRender node, float left, float top, float width, float height) =>
        Rect.Between(
            node.rectangle.LocalToScreen(new(left, -top)),
            node.rectangle.LocalToScreen(new(left + width, -top - height))
        );

    IEnumerable<GameItemElement> ComputeBandItems(Rect bandRect)
    {
        // The window wins over the inventory; with neither, the search covers all visible items
        // and needs the raycast below.
        var scoped = bandWindow is not null
            ? GraphUtils.FindChildrenType<GameItem>(bandWindow)
            : bandInventory?.childItems;
        foreach (var item in (scoped ?? PlayerHand.VisibleItems()).OfType<GameItemElement>().Distinct())
        {
            if (!IsSelectable(item) || BandOverlapsItemShape(item, bandRect) is not { } touch || !item.IsLiftable())
                continue;

            // Across several windows, only what can be seen where the band touches it.
            if (scoped is not null || RenderHandler.RaycastElement<GameItem>(touch) == item)
                yield return item;
        }
    }

    void Draw(Rect area)
    {
        // Built on the first draw and reused by later bands, since Hide only deactivates it.
        if (bandNode is null)
        {
            bandNode = RenderHandler.current.overlayRoot.NewChild("Band");
            bandEdges = [NewEdge(bandNode), NewEdge(bandNode), NewEdge(bandNode), NewEdge(bandNode)];
        }
        bandNode.rectangle.Place(area.X, -area.YMax, area.Width, area.Height);
        bandNode.rectangle.SetAsLastSibling();
        bandNode.rectangle.SetActive(true);
        bandEdges[0].rectangle.Place(0, 0, area.Width, 1);
        // A height of 30 puts the bottom edge at 29; a flat band would give -1, so it is held at
        // 0.
        bandEdges[1].rectangle.Place(0, Math.Max(area.Height - 1, 0), area.Width, 1);
        bandEdges[2].rectangle.Place(0, 0, 1, area.Height);
        bandEdges[3].rectangle.Place(Math.Max(area.Width - 1, 0), 0, 1, area.Height);
    }

    static TreeNodeRender NewEdge(TreeNodeRender band)
    {
        var edge = band.NewChild("Edge");
        edge.image.Color = EdgeColor;
        edge.image.Enabled = true;
        return edge;
    }
}
