using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Placements = System.Collections.Generic.List<(Norvane.Items.GameItem item, Norvane.Items.GridShape shape)>;

namespace Norvane.Inventory;

/// <summary>Tidies a grid in one step, around its pinned items and debris, and can take the last tidying back.</summary>
public static partial class InventorySortHelper
{
    // Weak, so that a snapshot never keeps a sold bag, or a whole finished run, alive.
    static readonly ConditionalWeakTable<GameGridInventory, Placements> undoSnapshots = [];

    public static bool IsAnchored(GameItem item) => ItemPinHelper.IsPinned(item) || DebrisHelper.IsDebris(item);

    /// <summary>Whether sorting is offered at all.</summary>
    public static bool MaySort([NotNullWhen(true)] GameGridInventory? inventory) =>
        IsOpenToPlayer(inventory) && !inventory.items.TrueForAll(IsAnchored);

    /// <summary>Whether every item that would have to move is free to.</summary>
    public static bool CanSort([NotNullWhen(true)] GameGridInventory? inventory) =>
        MaySort(inventory) && inventory.items.TrueForAll(item => IsAnchored(item) || item.IsLiftableWhole());

    /// <summary>Rearranges every item, or none when they cannot all be placed.</summary>
    public static bool Sort(GameGridInventory? inventory, bool bigFirst, bool fromEnd)
    {
        if (!CanSort(inventory))
            return false;

        var context = new Context(inventory, bigFirst, fromEnd, NorvaneOption.SortAutoRotate);
        if ((context.PackShelves() ?? context.PackFirstFit()) is not { } placements)
            return false;

        undoSnapshots.AddOrUpdate(
            inventory,
            placements.ConvertAll(planned => (planned.item, planned.item.modifiedShape.Clone()))
        );
        Commit(inventory, placements);
        return true;
    }

    public static bool MayUndo(GameGridInventory? inventory) =>
        inventory is not null && undoSnapshots.TryGetValue(inventory, out _);

    public static bool CanUndo(GameGridInventory? inventory) => ComputeUndo(inventory) is not null;

    /// <summary>Where the sorted items that are still here would go back to, or null when any of them cannot.</summary>
    public static Placements? ComputeUndo(GameGridInventory? inventory)
    {
        if (!IsOpenToPlayer(inventory) || !undoSnapshots.TryGetValue(inventory, out var snapshot))
            return null;

        var kept = snapshot.FindAll(entry =>
            !entry.item.IsGone() && entry.item.parentInventory == inventory && !IsAnchored(entry.item)
        );
        if (kept.Count == 0 || !kept.TrueForAll(entry => entry.item.IsLiftableWhole()))
            return null;

        var moving = kept.Select(entry => entry.item).ToHashSet();
        var grid = inventory.inventoryShape;
        var taken = new Occupancy(grid.width, grid.height, inventory.items.Except(moving));
        foreach (var (item, before) in kept)
        {
            var place = item.modifiedShape.PlacedLike(before);
            var isInside = place.minX >= 0 && place.minY >= 0 && place.maxX < grid.width && place.maxY < grid.height;
            if (!isInside || !taken.FitsOccupancy(place) || !inventory.CheckShapePlacement(item, place, moving))
                return null;
            taken.MarkOccupied(place);
        }
        return kept;
    }

    public static bool Undo(GameGridInventory? inventory)
    {
        if (inventory is null || ComputeUndo(inventory) is not { } placements)
            return false;
        undoSnapshots.Remove(inventory);
        Commit(inventory, placements);
        return true;
    }

    public static void Commit(GameGridInventory inventory, Placements placements)
    {
        inventory.Rearrange(placements);
        inventory.Validate();
    }

    /// <summary>The orientation in which the shape lies flat.</summary>
    public static int WideOrientation(GridShape shape) =>
        shape.globalWidth >= shape.globalHeight ? shape.orientation : (shape.orientation + 1) % 4;

    public static int OrientedHeight(GridShape shape, int orientation) =>
        orientation % 2 == 0 ? shape.height : shape.width;

    public static int CellCount(GridShape shape) => shape.OccupiedCells().Count();

    static bool IsOpenToPlayer([NotNullWhen(true)] GameGridInventory? inventory) =>
        inventory is not null && !inventory.IsInsertLocked() && GeneralHelper.MayPlayerInsertInto(inventory);
}
