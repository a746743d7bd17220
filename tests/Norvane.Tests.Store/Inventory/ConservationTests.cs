/*
 * Plays random handling of goods and checks that units are neither lost nor made. CsCheck draws
 * lists of moves; for each list Play builds fresh inventories, fills the first and passes the
 * moves one by one to Apply. After each move it gathers what the inventories hold, nested ones
 * included, and compares the units per kind with the count taken at the start. AssertSound then
 * examines each inventory by itself.
 */
using CsCheck;
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class ConservationTests : StockroomTest
{
    static readonly string[] Goods = [Ore, Ore, Ore, Bag, Bag, Bag, Revolver, Sauce, Sauce, Cheese, Token];

    enum Verb
    {
        Place,
        Stow,
        Stack,
        Nest,
        Sort,
        Undo,
        Pin,
    }

    /// <summary>The numbers pick among whatever items and inventories there are by then.</summary>
    record struct Move(Verb Verb, int Item, int Other, int Units, int X, int Y, int Pose);

    [Fact]
    public void No_handling_loses_duplicates_or_overlaps_anything()
    {
        // X and Y start at -1 and Units goes up to 40, so moves also ask for places off the grid
        // and for more units than a stack has.
        var moves = Gen.Select(
            Gen.Enum<Verb>(),
            Gen.Int[0, 99],
            Gen.Int[0, 99],
            Gen.Int[1, 40],
            Gen.Int[-1, 7],
            Gen.Int[-1, 5],
            Gen.Int[0, 7],
            (verb, item, other, units, x, y, pose) => new Move(verb, item, other, units, x, y, pose)
        );

        moves.Array[1, 60].Sample(Play, iter: 150, threads: 1);
    }

    static void Play(Move[] moves)
    {
        // The second root is four rows of six, whose 1s at (0, 0), (5, 0) and (2, 2) are cells
        // that AssertSound lets no item fill.
        GameInventory[] roots =
        [
            new GameGridInventory(14, 8),
            new GameGridInventory("100001" + "000000" + "001000" + "000000", width: 6),
            new GameGridScrollableInventory(5, displayHeight: 3, height: 8, scrollOverflow: 0),
            new GameSlotInventory(),
        ];
        HashSet<GameItem> everMade = [.. Goods.Select(identifier => Make(identifier, identifier == Ore ? 17 : 1))];
        foreach (var item in everMade)
            roots[0].TryAcceptAll(item);
        // Counted from the goods as made, so one that found no place at the start fails the first
        // check. Ore comes to 3 × 17 = 51.
        var before = Units(everMade);

        foreach (var move in moves)
        {
            Apply(move, ItemsIn(roots), InventoriesIn(roots));

            var placed = ItemsIn(roots);
            everMade.UnionWith(placed);
            Assert.Equal(before, Units(placed));
            // What is no longer in an inventory must have been merged into another stack, and so
            // be left with no units and no parent.
            Assert.All(everMade.Except(placed), merged =>
                Assert.Equal((0, null), (merged.unitCount, merged.parentInventory))
            );
            Assert.Distinct(placed);
            Assert.All(InventoriesIn(roots), AssertSound);
        }
    }

    static void Apply(Move move, List<GameItem> items, List<GameInventory> inventories)
    {
        var (item, other) = (items[move.Item % items.Count], items[move.Other % items.Count]);
        var inventory = inventories[move.Other % inventories.Count];
        var place = new GridShapeBuilder(item.modifiedShape).SetTransform(move.X, move.Y, move.Pose >= 4, move.Pose);
        // The unit check after the previous move keeps three bags in play, so the modulo below has
        // no zero to divide by.
        var bags = items.FindAll(bag => bag.IsID(Bag));
        // A refused move is a fair outcome, so the result is dropped. Sort and Undo are handed
        // null when the chosen inventory is not a GameGridInventory, and must bear it.
        _ = move.Verb switch
        {
            Verb.Place => inventory.TryInventorySlot(item, move.Units, place).TryAcceptOnce(),
            Verb.Stow => GraphUtils.TryAcceptAll(inventory, item, Math.Min(move.Units, item.unitCount)),
            Verb.Stack => other.GetStackSlot(item)?.TryAcceptOnce(move.Units),
            Verb.Nest => bags[move.Other % bags.Count].TryAcceptAll(item),
            Verb.Sort => InventorySortHelper.Sort(inventory as GameGridInventory, move.Pose % 2 == 0, move.Pose >= 4),
            Verb.Undo => InventorySortHelper.Undo(inventory as GameGridInventory),
            _ => (object?)ItemPinHelper.TogglePinned(item),
        };
    }

    static void AssertSound(GameInventory inventory)
    {
        var cells = inventory.childItems.SelectMany(item => item.modifiedShape.FilledCells()).ToList();
        Assert.Distinct(cells);
        Assert.All(inventory.childItems, item => Assert.Same(inventory, item.parentInventory));
        Assert.All(inventory.childItems, item => Assert.InRange(item.unitCount, 1, item.IsID(Ore) ? OreStack : 1));
        if (inventory is GameGridInventory grid)
            Assert.All(cells, cell => Assert.Equal(0, grid.inventoryShape.Get(cell.x, cell.y)));
        if (inventory is GameGridScrollableInventory list)
            Assert.Empty(cells.Except(Block(0, 0, list.width, list.height)));
    }

    /// <summary>
    /// Roots come first, so indexes 0 to 3 mean the same inventories in each move. With seven in
    /// all, Other 12 gives 12 % 7 = 5, a nested one.
    /// </summary>
    static List<GameInventory> InventoriesIn(GameInventory[] roots) =>
        [.. roots, .. roots.SelectMany(root => GraphUtils.FindAllChildrenType<GameInventory>(root))];

    static List<GameItem> ItemsIn(GameInventory[] roots) =>
        [.. InventoriesIn(roots).SelectMany(inventory => inventory.childItems)];

    static SortedDictionary<string, int> Units(IEnumerable<GameItem> items) =>
        new(
            items
                .GroupBy(item => item.identifier)
                .ToDictionary(kind => kind.Key, kind => kind.Sum(item => item.unitCount))
        );
}
