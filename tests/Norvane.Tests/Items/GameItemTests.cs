/*
 * Checks the state an item carries: its tags, shape, name, types and window. An item keeps a base
 * tag state and shape beside modified ones, which validation recomputes from the base and the
 * parts lying inside it; ordinary reads see the modified ones. Most of the trickier tests
 * therefore change a part or a tag, validate or let the item do so, and compare both sides. The
 * window tests close a window and show it again, because closing is what records its place and
 * tabs.
 */
using Operation = Norvane.Items.ItemStateModifier.Operation;

namespace Norvane.Tests.Items;

public class GameItemTests : ItemBench
{
    [Fact]
    public void Reading_a_tag_allocates_nothing()
    {
        var item = Make("pebble").SetTag("CHARGE", 7).ModifyTag(DayOfWeek.Friday, tag => tag.Enable());
        // The first call lets one-time work such as compiling happen before the measurement. The
        // sum is 7 + 7 + 0 + 0 + 1 = 15, the missing tags giving zero and an empty string.
        Read();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = Read();

        Assert.Equal((0, 15), (GC.GetAllocatedBytesForCurrentThread() - before, sum));

        int Read() =>
            item.GetTagReadonly("CHARGE").GetInt()
            + item.GetTagInt("CHARGE")
            + item.GetTagReadonly("MISSING").GetInt()
            + item.GetTagString("ALSO_MISSING").Length
            + (item.IsTag("CHARGE") && item.IsTag(DayOfWeek.Friday) ? 1 : 0);
    }

    [Fact]
    public void A_write_that_skips_validation_shows_at_once_only_in_a_tag_that_already_existed()
    {
        var item = Make("pebble").SetTag("OLD", 1);

        // Both writes reach the base state. OLD is already known to the modified state and reads 2
        // at once, while NEW reads 0 until validation brings it across.
        item.SetTag("OLD", 2, skipValidate: true).SetTag("NEW", 3, skipValidate: true);
        Assert.Equal((2, 0), (item.GetTagInt("OLD"), item.GetTagReadonly("NEW").GetInt()));

        // Both calls change nothing and say so. They must not validate either, or NEW would show
        // up in the next check, and asking to disable an unknown tag must not create it.
        Assert.False(item.EnableTag("OLD") || item.DisableTag("NEVER_SET"));
        Assert.False(item.IsTag("NEW"));
        Assert.Null(item.state.Find("NEVER_SET"));

        item.ValidateShapeState();
        Assert.Equal(3, item.GetTagInt("NEW"));
    }

    [Fact]
    public void Parts_change_their_containers_tags_by_priority_and_never_its_base()
    {
        var machine = Shelve("bag").SetTag("SPEED", 10);
        // The parts go in against their priority to show that priority decides: (10 + 5) × 2 = 30,
        // where the order of placing would give 25.
        var doubler = Plant(Part(ItemStateModifier.Create("SPEED", Operation.Mult, priority: 2).SetInt(2)), machine);
        Plant(Part(ItemStateModifier.Create("SPEED", Operation.Add, priority: 1).SetInt(5)), machine, x: 1);

        machine.ValidateShapeState();
        // Validating twice must still give 30, which holds because each pass starts from the base
        // 10 and not from the last result.
        machine.ValidateShapeState();
        Assert.Equal((30, 10), (machine.GetTagInt("SPEED"), machine.state.GetTag("SPEED").GetInt()));
        Assert.Equal(15, machine.ComputeModifiedShapeState(ignoreItem: doubler).state.GetTag("SPEED").GetInt());

        // Destroying a part makes its container validate by itself; no call is needed here.
        doubler.Destroy();
        Assert.Equal(15, machine.GetTagInt("SPEED"));

        static GameItem Part(ItemStateModifier modifier)
        {
            var part = Make("pebble");
            part.parentItemStateModifierForItemFunc = (_, _, _, _, _, _) => [modifier];
            return part;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_gun_with_a_stock_stays_where_it_lay_through_fitting_loading_and_stripping(int orientation)
    {
        var gun = Gun();
        // The middle of the shelf leaves room for the two extra cells whichever way the gun is
        // turned.
        GraphUtils.PlaceAtShape(gun, shelf, At(4, 4, orientation));
        var bare = gun.modifiedShape.FilledCells().ToList();

        var stock = Plant(Stock(), gun);
        var fitted = gun.modifiedShape.FilledCells().ToList();
        Assert.Equal((3, 5), (gun.GetItemSize(), gun.GetModifiedItemSize()));
        Assert.Empty(bare.Except(fitted));

        var loaded = Gun();
        // The restored shape already includes the stock, together with its origin. Planting the
        // stock again must not move the gun a second time. A separate grid keeps its cells from
        // clashing with the first gun's.
        loaded.RestoreShapes(gun.shape.Clone(), gun.modifiedShape.Clone(), gun.modifiedXOrigin, gun.modifiedYOrigin);
        new GameGridInventory(10, 10).UncheckedAccept(loaded);
        Plant(Stock(), loaded);
        Assert.Equal(fitted, loaded.modifiedShape.FilledCells());

        stock.Destroy();
        Assert.Equal(bare, gun.modifiedShape.FilledCells());

        static GameItem Gun() => Make("bag").SetShape(new GridShapeBuilder().SetData("111", 3));

        static GameItem Stock()
        {
            var stock = Make("pebble");
            // The stock adds two cells starting two to the left of the gun's own, so the combined
            // shape begins before the gun does. The origin has to make up for this, or the gun's
            // cells would shift.
            stock.parentItemShapeModifierForItemFunc = (_, _, _, _, _, _) =>
                new GridShapeBuilder().SetData("11", 2).SetPosition(-2, 0);
            return stock;
        }
    }

    [Fact]
    public void A_sprite_gives_its_footprint_and_a_slice_off_the_grid_is_reported_once()
    {
        var revolver = Make("pebble").SetSpriteAndShape("Items/items_weapons_ranged_energy", "revolver");
        Assert.Equal("111111101100", string.Concat(new GridShapeBuilder(revolver.modifiedShape).data));

        // A width of 20 is not a multiple of 16, so the slice is reported. The call after the
        // check repeats the same slice, which is then already known.
        GameItem.WarnIfSliceNotGridAligned("Sheet", "wide", new Rect(0, 0, 20, 16), gridSize: 16);
        game.AssertLogged("SPRITE NOT ON GRID: 'wide' in 'Sheet' (rect x=0 y=0 w=20 h=16)");
        GameItem.WarnIfSliceNotGridAligned("Sheet", "wide", new Rect(0, 0, 20, 16), gridSize: 16);
    }

    [Fact]
    public void A_mods_sprite_smaller_than_a_cell_still_takes_one()
    {
        ModLoader.AddRecord(
            new LoadedMod
            {
                Manifest = new() { ID = "tiny" },
                Sprites = { ["dot"] = Sprite.White },
            }
        );

        // The two-cell shape is there to be kept: a missing sprite is logged and leaves the shape
        // alone, and the tiny one then brings it down to a single cell.
        var item = Make("pebble")
            .SetShape(new GridShapeBuilder().SetData("11", 2))
            .SetSpriteAndShapeFromMod("tiny", "gone");
        game.AssertLogged("Mod sprite 'gone' from mod 'tiny' not found");
        Assert.Equal(2, item.GetItemSize());

        Assert.Equal(1, item.SetSpriteAndShapeFromMod("tiny", "dot").GetItemSize());
    }

    [Fact]
    public void A_linked_copy_shares_the_tags_that_existed_and_no_later_ones()
    {
        var door = Make("pebble").SetName("Airlock").SetTag("STATE", "shut");
        door.mayToggleSlotItemFunc = (_, _, _) => true;

        // STATE existed when the link was made, so writing it here changes the door too. PAINT is
        // new and stays on this side. The copy is put on the shelf because an item in no inventory
        // cannot be toggled.
        var otherSide = Put(door.CloneLinked(), shelf).SetTag("STATE", "open").SetTag("PAINT", "red");

        Assert.Equal(("open", ""), (door.GetTagString("STATE"), door.GetTagString("PAINT")));
        Assert.Equal(("Airlock", true), (otherSide.name, otherSide.MayToggleSlotItem()));
        Assert.NotEqual(door.uniqueId, otherSide.uniqueId);
        Assert.Throws<NotSupportedException>(() => Make("bag").CloneLinked());
    }

    [Fact]
    public void An_item_goes_by_its_label_then_its_name_then_its_identifier()
    {
        var item = Make("pebble");
        GeneralHelper.SetCustomName(item, "Lucky");
        Assert.Equal(("Lucky", "Pebble"), (item.GetDisplayName(true), item.GetDisplayName(false)));

        // An empty label counts as none, so the name would be used; with that emptied as well, the
        // identifier remains.
        GeneralHelper.SetCustomName(item, "");
        Assert.Equal("pebble", item.SetName("").GetDisplayName(true));
    }

    [Fact]
    public void Types_taken_from_another_item_replace_the_list_and_the_tags()
    {
        var (item, source) = (Make("pebble"), Make("pebble"));
        item.SetGameItemType(TypeHelper.JUNK);
        source.SetGameItemType(TypeHelper.FOOD);
        // FOOD is given twice on purpose: the transferred list must still hold it once.
        source.SetGameItemType(TypeHelper.FOOD);

        item.TransferGameItemTypeFrom(source, overwrite: true);

        Assert.Equal([TypeHelper.FOOD], item.GetGameItemType());
        Assert.Equal((true, false), (item.IsTag(TypeHelper.FOOD), item.IsTag(TypeHelper.JUNK)));
    }

    [Fact]
    public void Each_bag_reopens_where_its_own_window_was_closed()
    {
        var (moved, other) = (Shelve("bag"), Shelve("bag"));
        var window = moved.contentWindow!.Show();
        var elsewhere = window.rectangle.AnchoredPosition + new Vector2(40, -30);
        window.rectangle.AnchoredPosition = elsewhere;
        moved.CloseContentWindow();

        // Both bags are restored, so a position shared between them would show up as the second
        // window opening where the first was closed.
        foreach (var bag in new[] { moved, other })
        {
            bag.contentWindow!.Show();
            bag.RestoreContentWindowPosition();
        }

        Assert.Equal(elsewhere, window.rectangle.AnchoredPosition);
        Assert.NotEqual(elsewhere, other.contentWindow!.rectangle.AnchoredPosition);
    }

    [Fact]
    public void A_window_remembers_its_tabs_and_restores_as_many_as_still_fit()
    {
        MachineryTabs[] strips = [new(), new(), new()];
        foreach (var strip in strips)
            for (int tab = 0; tab < 3; tab++)
                strip.AddTab($"Tab {tab}", new EmptyPixelElement());

        var machine = Make("pebble")
            .SetContentWindow(
                new WindowPlan(IsDraggable: true).Row([.. strips.Select(strip => new WindowPlan.Cell(strip))])
            );

        // Selecting without notifying still counts, since hiding the window reads the selected
        // tabs and writes them into the tag.
        strips[1].Select(2, notify: false);
        machine.contentWindow!.Show().Hide();
        Assert.Equal("0,2,0", machine.GetTagString(GameItem.CONTENT_TABS_STRING));

        // One entry per strip: 1 is taken, x is no number so the second strip keeps 2, and 7 is
        // beyond its three tabs so the third keeps 0. The fourth entry has no strip and is
        // ignored.
        machine.SetTag(GameItem.CONTENT_TABS_STRING, "1,x,7,2");
        machine.contentWindow.Show();
        Assert.Equal([1, 2, 0], strips.Select(strip => strip.selected));
    }
}
