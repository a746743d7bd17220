namespace Norvane.Inventory;

/// <summary>A carried group as it would land in a grid: all moved by the same number of cells, or none at all.</summary>
sealed class Formation
{
    readonly GameInventory inventory;
    readonly List<(GameItem item, GridShape shape)> placements = [];

    /// <param name="group">Items of one inventory. The first one's twin says how far they have been carried.</param>
    public Formation(IReadOnlyList<GameItemElement> group, GameInventory inventory)
    {
        this.inventory = inventory;
        if (TryGetPreciseDelta(group[0]) is var (columns, rows))
            placements.AddRange(group.Select(item => ((GameItem)item, item.modifiedShape.Shifted(columns, rows))));
    }

    public void Preview(List<TreeNodeRender> marks)
    {
        var color = PlayerHand.Verdict(IsFormationValid());
        foreach (var (item, shape) in placements)
            marks.AddRange(
                inventory.HighlightSlot(
                    new()
                    {
                        item = item,
                        inventory = inventory,
                        itemGridShape = shape,
                    },
                    color,
                    doReplace: true
                )
            );
    }

    public void CommitPrecisePlacement()
    {
        if (IsFormationValid())
            inventory.Rearrange(placements);
    }

    (int columns, int rows)? TryGetPreciseDelta(GameItemElement anchor)
    {
        // A grid that refuses the anchor answers its query with the shape unmoved, so grids are asked for the cell alone.
        var landing = inventory is CellInventory grid
            ? grid.GetGridPosition(anchor.GetFakeRotatorCenteredPosition(), anchor.tempShape)
            : anchor.LandingIn(inventory, anchor.unitCount).itemGridShape;
        return landing is null
            ? null
            : (landing.minX - anchor.modifiedShape.minX, landing.minY - anchor.modifiedShape.minY);
    }

    bool IsFormationValid()
    {
        if (placements.Count == 0 || inventory.IsInsertLocked())
            return false;
        var isHome = placements[0].item.parentInventory == inventory;
        if (!isHome && !GeneralHelper.MayPlayerInsertInto(inventory))
            return false;

        var group = placements.Select(placement => placement.item).ToHashSet();
        return placements.TrueForAll(placement =>
            placement.item.IsLiftableWhole()
            && (isHome || inventory.MayHaveValidInventorySlot(placement.item))
            && inventory.CheckShapePlacement(placement.item, placement.shape, group)
        );
    }
}
