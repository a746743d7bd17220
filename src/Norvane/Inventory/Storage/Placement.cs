namespace Norvane.Inventory;

/// <summary>Putting items at places that have already been chosen and checked.</summary>
public static class Placement
{
    /// <summary>A copy of the shape with the position, mirroring and orientation of another.</summary>
    public static GridShape PlacedLike(this GridShape shape, GridShape place) =>
        new GridShapeBuilder(shape).SetTransform(place);

    /// <summary>A copy of the shape, moved by whole cells.</summary>
    public static GridShape Shifted(this GridShape shape, int columns, int rows) =>
        new GridShapeBuilder(shape).SetPosition(shape.minX + columns, shape.minY + rows);

    public static bool AcceptAt(this GameInventory inventory, GameItem item, GridShape place)
    {
        item.modifiedShape = item.modifiedShape.PlacedLike(place);
        return inventory.UncheckedAccept(item);
    }

    /// <summary>Lifts every item before setting any down, so that one may take the cells another leaves.</summary>
    public static void Rearrange(
        this GameInventory inventory,
        IReadOnlyList<(GameItem item, GridShape shape)> placements
    )
    {
        foreach (var (item, _) in placements)
        {
            if (!item.IsGone())
                item.parentInventory?.Expel(item);
        }
        foreach (var (item, shape) in placements)
        {
            if (!item.IsGone())
                inventory.AcceptAt(item, shape);
        }
    }
}
