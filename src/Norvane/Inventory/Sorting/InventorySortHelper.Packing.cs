/*
 * Plans a sorted layout without moving anything: a packing returns each moving item with its
 * planned shape, or null once one item finds no place. The constructor fixes which items move and
 * in what order, while anchored items count as occupied from the start. Both packings run through
 * Pack and end in ScanRow, differing only in the search between. Each starts from a new Occupancy,
 * so one Context can try them in turn.
 */
using Placements = System.Collections.Generic.List<(Norvane.Items.GameItem item, Norvane.Items.GridShape shape)>;

namespace Norvane.Inventory;

public static partial class InventorySortHelper
{
    /// <summary>A band of rows as tall as the item that opened it, counted from the side the filling starts at.</summary>
    readonly record struct Shelf(int edgeRow, int height);

    /// <summary>
    /// One attempt at sorting. Everything is planned as if filling from the top left; filling from the end only mirrors
    /// the rows and columns when a candidate is positioned.
    /// </summary>
    sealed class Context
    {
        readonly GameGridInventory inventory;
        readonly GridShape inventoryShape;
        readonly List<GameItem> movingItems;
        readonly HashSet<GameItem> ignoredItems;
        readonly bool autoRotate;
        readonly bool fromEnd;

        public Context(GameGridInventory inventory, bool bigFirst, bool fromEnd, bool autoRotate)
        {
            this.inventory = inventory;
            this.fromEnd = fromEnd;
            this.autoRotate = autoRotate;
            inventoryShape = inventory.inventoryShape;

            // Negating the keys reverses the order: heights 1, 3, 2 become -1, -3, -2 and come out
            // as 3, 2, 1. The later ties, identifier and then position, ascend either way.
            var direction = bigFirst ? -1 : 1;
            movingItems = inventory
                .items.Where(item => !IsAnchored(item))
                .OrderBy(item => direction * OrientedHeight(item.modifiedShape, PreferredOrientation(item)))
                .ThenBy(item => direction * CellCount(item.modifiedShape))
                .ThenBy(item => item.identifier, StringComparer.Ordinal)
                .ThenBy(item => item.modifiedShape.minX + item.modifiedShape.minY * inventoryShape.width)
                .ToList();
            ignoredItems = [.. movingItems];
        }

        /// <summary>Neat rows of things of one height, which wastes some room.</summary>
        public Placements? PackShelves()
        {
            List<Shelf> shelves = [];
            var nextRow = 0;
            return Pack((item, taken) => OnOpenShelf(item, taken) ?? OnNewShelf(item, taken));

            // Tries the oldest shelf first, and on each the preferred orientation before the
            // turned one. The query is lazy, so scanning stops at the first place found.
            GridShape? OnOpenShelf(GameItem item, Occupancy taken) =>
                FirstFound(
                    from shelf in shelves
                    from orientation in Orientations(item)
                    where OrientedHeight(item.modifiedShape, orientation) <= shelf.height
                    select ScanRow(item, orientation, shelf.edgeRow, taken)
                );

            // Scans row nextRow alone, so an anchored item in the way can fail the whole attempt.
            // The shelf takes the height of the orientation that fitted: after heights 3 and 2,
            // shelves start at rows 0 and 3 and nextRow is 5.
            GridShape? OnNewShelf(GameItem item, Occupancy taken)
            {
                var place = FirstFound(
                    Orientations(item).Select(orientation => ScanRow(item, orientation, nextRow, taken))
                );
                if (place is null)
                    return null;
                shelves.Add(new Shelf(nextRow, place.globalHeight));
                nextRow += place.globalHeight;
                return place;
            }
        }

        /// <summary>Each item in the first gap that takes it, for when the shelves do not hold everything.</summary>
        public Placements? PackFirstFit() =>
            Pack(
                (item, taken) => FirstFound(Orientations(item).Select(orientation => ScanAll(item, orientation, taken)))
            );

        static GridShape? FirstFound(IEnumerable<GridShape?> tries) => tries.FirstOrDefault(place => place is not null);

        /// <summary>
        /// Places are final once marked, with no going back to try another arrangement. With
        /// nothing to move the result is an empty list, not null.
        /// </summary>
        Placements? Pack(Func<GameItem, Occupancy, GridShape?> findPlace)
        {
            var taken = NewOccupancy();
            Placements placements = [];
            foreach (var item in movingItems)
            {
                if (findPlace(item, taken) is not { } place)
                    return null;
                taken.MarkOccupied(place);
                placements.Add((item, place));
            }
            return placements;
        }

        Occupancy NewOccupancy() => new(inventoryShape.width, inventoryShape.height, inventory.items.Where(IsAnchored));

        int PreferredOrientation(GameItem item) =>
            autoRotate ? WideOrientation(item.modifiedShape) : item.modifiedShape.orientation;

        /// <summary>
        /// The second choice is a quarter turn on, with 3 wrapping round to 0. Without autoRotate
        /// an item keeps its present orientation.
        /// </summary>
        IEnumerable<int> Orientations(GameItem item)
        {
            var preferredOrientation = PreferredOrientation(item);
            yield return preferredOrientation;
            if (autoRotate)
                yield return (preferredOrientation + 1) % 4;
        }

        /// <summary>
        /// Searches every row in one orientation, so PackFirstFit turns an item only when no row
        /// takes it as preferred.
        /// </summary>
        GridShape? ScanAll(GameItem item, int orientation, Occupancy taken) =>
            FirstFound(
                Enumerable.Range(0, inventoryShape.height).Select(row => ScanRow(item, orientation, row, taken))
            );

        /// <summary>
        /// Returns the first fitting place in one row, or null; an item wider than the grid makes
        /// lastColumn negative and the loop never runs.
        /// </summary>
        GridShape? ScanRow(GameItem item, int orientation, int row, Occupancy taken)
        {
            var candidate = new GridShapeBuilder(item.modifiedShape).SetOrientation(orientation);
            var lastColumn = inventoryShape.width - candidate.globalWidth;
            var lastRow = inventoryShape.height - candidate.globalHeight;
            if (row > lastRow)
                return null;

            for (var column = 0; column <= lastColumn; column++)
            {
                // In a grid 10 wide and 6 high, a 2 by 3 item has lastColumn 8 and lastRow 3, so
                // from the end column 0, row 0 becomes 8, 3, the bottom right corner.
                candidate.SetPosition(fromEnd ? lastColumn - column : column, fromEnd ? lastRow - row : row);
                if (taken.FitsOccupancy(candidate) && inventory.CheckShapePlacement(item, candidate, ignoredItems))
                    return candidate;
            }
            return null;
        }
    }
}
