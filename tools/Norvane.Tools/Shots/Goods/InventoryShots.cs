/*
 * Stages one long session of handling goods and pauses it at named moments. Handling lays out a
 * stockroom, then drags, equips, selects and sorts with the simulated mouse and keys, yielding a
 * name whenever the screen is worth a picture. ShowOtherKinds adds the other kinds of inventory
 * beside it.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tools;

static class InventoryShots
{
    /// <summary>
    /// An iterator: the code between two yields runs only when the next name is asked for. Each
    /// stage starts from what the last one left, including a held mouse button, so stages can't be
    /// reordered or skipped.
    /// </summary>
    [Shot("inventory")]
    static IEnumerable<string> Handling(GameSession game)
    {
        var room = new Stockroom(game);
        var revolver = room.Put(Revolver, 0, 0);
        var cheese = room.Put(Cheese, 5, 0);
        var ore = room.Put(Ore, 5, 2, units: 12);
        var bag = room.Put(Bag, 9, 0);
        var cutter = room.Put(Cutter, 13, 0);
        room.Put(Ore, 2, 1, room.BackCounter, units: 3);
        room.Put(Sauce, 8, 0, room.FrontCounter, owned: false);
        ItemPinHelper.SetPinned(room.Put(Sauce, 17, 1), pinned: true);
        ShowOtherKinds(room);

        game.Hover(cheese.background);
        yield return "tooltip";

        // The revolver stays in hand through three pictures, until the MouseUp after
        // "drag-into-bag".
        room.Carry(revolver, Stockroom.At(room.Stock, 3.4f, 7));
        game.Press(Key.E);
        yield return "drag-fits";

        game.DragTo(Stockroom.At(room.Stock, 7.5f, 4.2f));
        yield return "drag-blocked";

        game.DragTo(Stockroom.At(room.Stock, 10.5f, 1.5f));
        yield return "drag-into-bag";

        // Letting go here drops the revolver over the bag, which is then opened.
        game.MouseUp();
        game.DoubleClick(bag.background);
        game.RightClick(cutter.background);
        game.MoveTo("Equip");
        yield return "item-menu";

        game.Click("Equip");
        game.Hover(ore.background);
        yield return "equipped";

        game.Press(Key.Escape);
        game.Press(Key.Escape);
        // The band runs from column 3.5, row 5.5 up to column 9.6, row 0.6, so it crosses the ore
        // put at column 5, row 2.
        game.MouseDown(Stockroom.At(room.Stock, 3.5f, 5.5f));
        game.DragTo(Stockroom.At(room.Stock, 9.6f, 0.6f));
        yield return "band";

        game.MouseUp();
        // The ore is among the banded items, so carrying it takes the group along.
        room.Carry(ore, Stockroom.At(room.Stock, 8, 8));
        yield return "group-drag";

        game.MouseUp();
        game.RightClick(Stockroom.At(room.Stock, 20.5f, 8.5f));
        yield return "sort-menu";
    }

    static void ShowOtherKinds(Stockroom room)
    {
        // The pattern has 24 characters, which at width 6 makes four rows.
        var outlined = Stockroom.Show(
            new GameGridInventory("100001" + "000000" + "001100" + "000000", width: 6),
            left: 140,
            top: 350
        );
        room.Put(Cheese, 2, 0, outlined);

        var list = Stockroom.Show(
            new GameGridScrollableInventory(6, displayHeight: 6, height: 400, scrollOverflow: 0.4f),
            left: 700,
            top: 170
        );
        // Fourteen items, the first ten of them sauce and the last four cheese.
        list.AddFastUnchecked(Enumerable.Range(0, 14).Select(i => Make(i < 10 ? Sauce : Cheese)));

        Stockroom.Show(
            new GameSlotInventory().SetBackgroundFadeSprite("Items/items_food", "hot_sauce"),
            left: 700,
            top: 350
        );
        // A second slot, filled, next to the empty one above for comparison.
        room.Put(Ore, 0, 0, Stockroom.Show(new GameSlotInventory(), left: 730, top: 350), units: 2);
    }
}
