namespace Norvane.Space;

// The fallen of a fight go to the room's floor as cards, each where the floor's search first found room, and the box
// came back with them at odd heights: at 1280 by 720 the Chief's card hung under the goods beside the door, lower
// than the two beside it, and at 1920 by 1080, where the box stands over the far side of the room, cards lay over the
// bodies of those who fell there. Once the fight is won they are laid side by side in the highest row of the box
// where all of them fit clear of the bodies; where no row has room for all, each takes the highest place that covers
// the least of them.
public partial class RaidScene
{
    /// <summary>Who fell in the fight on show, in the order they fell, whose cards are still to be laid out.</summary>
    readonly List<GameCharacterItem> fallenThisFight = [];

    /// <summary>Lays out the cards of those who fell in the fight just won on the room's box; whether any moved.</summary>
    bool LayOutTheFallensCards()
    {
        if (Raid.combatMaster is not null || !groundLootWindow.IsVisible() || backdropRoom is not { } room)
            return false;
        var floor = room.floorInventory;
        var cards = fallenThisFight.Where(card => card.parentInventory == floor && !card.IsGone()).ToList();
        fallenThisFight.Clear();
        if (cards.Count == 0)
            return false;
        var bodies = Fallen(room);
        var placements = SideBySide(floor, cards, bodies) ?? OneByOne(floor, cards, bodies);
        if (placements.All(placed => SamePlace(placed.item.modifiedShape, placed.shape)))
            return false;
        floor.Rearrange(placements);
        return true;
    }

    /// <summary>The highest row where every card fits, from the left, covering no body; none where no row has room.</summary>
    static List<(GameItem item, GridShape shape)>? SideBySide(
        GameGridInventory floor,
        List<GameCharacterItem> cards,
        List<Rect> bodies
    )
    {
        var (columns, rows) = floor.Size;
        for (var row = 0; row < rows; row++)
        {
            var placed = new List<(GameItem item, GridShape shape)>();
            var column = 0;
            foreach (var card in cards)
            {
                var spot = Enumerable
                    .Range(column, Math.Max(0, columns - column))
                    .Select(x => At(card, x, row))
                    .FirstOrDefault(shape =>
                        FreeFor(floor, card, shape, cards, placed) && Covered(floor, shape, bodies) < 1
                    );
                if (spot is null)
                    break;
                placed.Add((card, spot));
                column = spot.maxX + 1;
            }
            if (placed.Count == cards.Count)
                return placed;
        }
        return null;
    }

    /// <summary>Each card in turn at the place that covers the least of the bodies, the highest and then leftmost.</summary>
    static List<(GameItem item, GridShape shape)> OneByOne(
        GameGridInventory floor,
        List<GameCharacterItem> cards,
        List<Rect> bodies
    )
    {
        var (columns, rows) = floor.Size;
        var placed = new List<(GameItem item, GridShape shape)>();
        foreach (var card in cards)
        {
            var best = (
                from y in Enumerable.Range(0, rows)
                from x in Enumerable.Range(0, columns)
                let shape = At(card, x, y)
                where FreeFor(floor, card, shape, cards, placed)
                orderby Covered(floor, shape, bodies), y, x
                select shape
            ).FirstOrDefault();
            // A card with nowhere else to go keeps its own place, which the cards laid before it have left free.
            placed.Add((card, best ?? card.modifiedShape));
        }
        return placed;
    }

    static GridShape At(GameItem card, int x, int y) => new GridShapeBuilder(card.modifiedShape).SetPosition(x, y);

    static bool SamePlace(GridShape one, GridShape other) => one.minX == other.minX && one.minY == other.minY;

    /// <summary>
    /// Whether the card may lie there: on the floor, over nothing but the cards still to be laid, and clear of those
    /// laid already.
    /// </summary>
    static bool FreeFor(
        GameGridInventory floor,
        GameItem card,
        GridShape shape,
        List<GameCharacterItem> cards,
        List<(GameItem item, GridShape shape)> placed
    ) => floor.CheckShapePlacement(card, shape, cards) && placed.All(other => !other.shape.Intersects(shape));

    /// <summary>How many square pixels of the bodies on the screen a card at that place in the box would cover.</summary>
    static float Covered(GameGridInventory floor, GridShape shape, List<Rect> bodies)
    {
        var cell = UISettings.current.gridSize;
        var grid = floor.handler.rectangle;
        var one = grid.LocalToScreen(new Vector2(shape.minX * cell, -shape.minY * cell));
        var other = grid.LocalToScreen(new Vector2((shape.maxX + 1) * cell, -(shape.maxY + 1) * cell));
        var card = new Rect(
            Math.Min(one.X, other.X),
            Math.Min(one.Y, other.Y),
            Math.Abs(other.X - one.X),
            Math.Abs(other.Y - one.Y)
        );
        return bodies.Sum(body => Shared(card, body));
    }
}
