/*
 * Takes a tank's stock through one pass of sprite growth and drifting. WanderStock builds a single
 * TankOccupancy from the grid and its items, then offers an item TryGrowIntoRoom first and, if
 * that changed nothing, a chance at TryWander. Both lift the item's own cells off the map, search,
 * and mark either the new place or the old one again, so the map agrees with the items before the
 * next one is handled. MoveTo writes the chosen position to the item.
 */
namespace Norvane.Livestock;

// At the end of the night the tank is rearranged: fish that outgrew their picture look for room to show the new one,
// and the rest drift about. The moves are tried on a private map of the cells, and only the final one is made.
public static partial class AquacultureHelper
{
    public const int WANDER_CHANCE_PERCENT = 40;
    public const int WANDER_MAX_TRIES = 8;

    /// <summary>
    /// Holds shapes as built from the sprite, before flip or rotation, so one entry serves a sprite
    /// whichever way the fish lies.
    /// </summary>
    private static readonly Dictionary<(string sheet, string sprite), GridShape> spriteShapes = [];

    public sealed class TankOccupancy
    {
        public const byte SOLID = 1;

        public readonly int width;
        public readonly int height;
        /// <summary>
        /// Counted once at construction; Set does not update it, so it describes the tank before
        /// any move.
        /// </summary>
        public readonly int freeCells;
        private readonly bool[] taken;

        public TankOccupancy(GridShape inventoryShape, IEnumerable<GameItem> items)
        {
            (width, height) = (inventoryShape.globalWidth, inventoryShape.globalHeight);
            taken = new bool[width * height];
            // Any nonzero cell of the inventory shape is blocked from the start, whereas items
            // block just their SOLID cells.
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                taken[x + y * width] = inventoryShape.Get(x, y) != 0;
            foreach (var item in items)
            {
                var placed = item.modifiedShape;
                // Cells outside the grid must be skipped, because a bad x would land in another
                // row: with width 5, (5, 0) gives index 5, which is cell (0, 1).
                for (var y = placed.minY; y <= placed.maxY; y++)
                for (var x = placed.minX; x <= placed.maxX; x++)
                    if (placed.Get(x, y) == SOLID && x >= 0 && y >= 0 && x < width && y < height)
                        taken[x + y * width] = true;
            }
            freeCells = taken.Count(cell => !cell);
        }

        /// <summary>
        /// Offsets are relative to the shape's minimum corner, so a cell at x = 5 in a shape with
        /// minX = 4 is stored as 1 and can be tested at any origin. The list is cleared first,
        /// which lets callers reuse one buffer.
        /// </summary>
        public static void GetSolidCells(GridShape shape, List<(int x, int y)> cells)
        {
            cells.Clear();
            for (var y = shape.minY; y <= shape.maxY; y++)
            for (var x = shape.minX; x <= shape.maxX; x++)
                if (shape.Get(x, y) == SOLID)
                    cells.Add((x - shape.minX, y - shape.minY));
        }

        public void Set(int originX, int originY, List<(int x, int y)> cells, bool isTaken)
        {
            foreach (var (x, y) in cells)
                if (Inside(originX + x, originY + y))
                    taken[originX + x + (originY + y) * width] = isTaken;
        }

        /// <summary>
        /// Has no bounds check, unlike Set: the caller must pick an origin that keeps the whole
        /// shape inside the grid.
        /// </summary>
        public bool Fits(int originX, int originY, List<(int x, int y)> cells) =>
            cells.TrueForAll(cell => !taken[originX + cell.x + (originY + cell.y) * width]);

        /// <summary>
        /// Tries the preferred origin first, then the rest. maxX and maxY are the largest origins
        /// that keep the shape inside. On false, x and y hold no usable place.
        /// </summary>
        public bool FindFit(
            List<(int x, int y)> cells,
            int maxX,
            int maxY,
            int preferX,
            int preferY,
            out int x,
            out int y
        )
        {
            (x, y) = (preferX, preferY);
            if (preferX >= 0 && preferY >= 0 && preferX <= maxX && preferY <= maxY && Fits(preferX, preferY, cells))
                return true;
            var origins = (maxX + 1) * (maxY + 1);
            if (origins <= 0)
                return false;
            // A random start followed by a wrapping scan visits every origin once, so a fit is
            // found if one exists. With maxX = 3 and maxY = 1 there are 8 origins; a start of 6
            // tests (2, 1), (3, 1), then (0, 0).
            var start = RNG.GetRandomInt(0, origins - 1);
            for (var i = 0; i < origins; i++)
            {
                var k = (start + i) % origins;
                (x, y) = (k % (maxX + 1), k / (maxX + 1));
                if (Fits(x, y, cells))
                    return true;
            }
            return false;
        }

        private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;
    }

    public static bool CanWander(GameItem item) => IsLiveStock(item) && !IsRoe(item);

    /// <summary>
    /// Null means nothing to change: not a fish, dead, no sprite for the stage, or sprite and atlas
    /// both already match.
    /// </summary>
    public static string? GetPendingGrowthSprite(GameItem item, FishSpecies species)
    {
        if (!IsFish(item) || IsDead(item))
            return null;
        var sprite = species.stageSprites[(int)GetStage(item)];
        if (string.IsNullOrEmpty(sprite))
            return null;
        return sprite != item.spritePath || species.spriteAtlas != item.spriteAtlasPath ? sprite : null;
    }

    public static GridShape GetSpriteShape(string sheet, string sprite, bool flipped, int orientation)
    {
        if (!spriteShapes.TryGetValue((sheet, sprite), out var shape))
            spriteShapes[(sheet, sprite)] = shape = GameItem.BuildShapeFromSprite(sheet, sprite);
        return new GridShapeBuilder(shape).SetTransform(0, 0, flipped, orientation);
    }

    public static void WanderStock(GameGridInventory tankGrid)
    {
        var occupancy = new TankOccupancy(tankGrid.inventoryShape, tankGrid.childItems);
        // With no free cell at the start, neither growth nor drifting is tried.
        if (occupancy.freeCells == 0)
            return;
        List<(int x, int y)> cells = [],
            grownCells = [];
        foreach (var item in tankGrid.childItems)
        {
            if (!CanWander(item) || IsGone(item) || item.parentInventory != tankGrid)
                continue;
            // An item that grew has already been placed, so it does not roll to wander as well.
            if (!TryGrowIntoRoom(item, occupancy, cells, grownCells) && RNG.Roll(WANDER_CHANCE_PERCENT))
                TryWander(item, occupancy, cells);
        }
    }

    public static bool TryGrowIntoRoom(
        GameItem item,
        TankOccupancy occupancy,
        List<(int x, int y)> cells,
        List<(int x, int y)> grownCells
    )
    {
        // The pending sprite is worked out afresh from the stage, so growth that finds no room is
        // simply tried again on a later call.
        if (GetSpecies(item) is not { } species || GetPendingGrowthSprite(item, species) is not { } sprite)
            return false;
        var placed = item.modifiedShape;
        var grown = GetSpriteShape(species.spriteAtlas, sprite, placed.flipped, placed.orientation);
        if (grown.globalWidth > occupancy.width || grown.globalHeight > occupancy.height)
            return false;
        TankOccupancy.GetSolidCells(placed, cells);
        TankOccupancy.GetSolidCells(grown, grownCells);
        // The fish's own cells are lifted first; otherwise it would block itself wherever the new
        // shape overlaps the old.
        occupancy.Set(placed.minX, placed.minY, cells, isTaken: false);
        // A grown shape 3 wide in a tank 8 wide gives maxX = 5, covering cells 5 to 7.
        var (maxX, maxY) = (occupancy.width - grown.globalWidth, occupancy.height - grown.globalHeight);
        if (!occupancy.FindFit(grownCells, maxX, maxY, placed.minX, placed.minY, out var x, out var y))
        {
            occupancy.Set(placed.minX, placed.minY, cells, isTaken: true);
            return false;
        }
        occupancy.Set(x, y, grownCells, isTaken: true);
        // The new shape must be set before MoveTo, which repositions whatever shape the item then
        // has.
        item.SetSpriteAndShape(species.spriteAtlas, sprite);
        MoveTo(item, x, y);
        return true;
    }

    public static void TryWander(GameItem item, TankOccupancy occupancy, List<(int x, int y)> cells)
    {
        var placed = item.modifiedShape;
        // Leaves before any cell is lifted, so there is nothing to restore, and keeps the random
        // ranges below from going negative.
        if (placed.globalWidth > occupancy.width || placed.globalHeight > occupancy.height)
            return;
        TankOccupancy.GetSolidCells(placed, cells);
        occupancy.Set(placed.minX, placed.minY, cells, isTaken: false);
        for (var attempt = 0; attempt < WANDER_MAX_TRIES; attempt++)
        {
            var x = RNG.GetRandomInt(0, occupancy.width - placed.globalWidth);
            var y = RNG.GetRandomInt(0, occupancy.height - placed.globalHeight);
            // Drawing the current position uses up a try, so a fish in a crowded tank often stays
            // put.
            if ((x, y) == (placed.minX, placed.minY) || !occupancy.Fits(x, y, cells))
                continue;
            occupancy.Set(x, y, cells, isTaken: true);
            MoveTo(item, x, y);
            return;
        }
        // All tries failed, so the lifted cells are marked again; without this a later fish could
        // be placed on top of this one.
        occupancy.Set(placed.minX, placed.minY, cells, isTaken: true);
    }

    private static void MoveTo(GameItem item, int x, int y)
    {
        item.modifiedShape = new GridShapeBuilder(item.modifiedShape).SetPosition(x, y);
        item.Validate();
    }
}
