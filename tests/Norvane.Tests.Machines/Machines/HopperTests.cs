/*
 * Checks how an intake hopper moves goods from the place it lies in to the place where its linked
 * outlet lies. Most tests build a stock through Game, join the two hoppers with Pair or Link,
 * start a run, then count units on both sides. Runs start directly through HopperHelper.Run, or by
 * sleeping, stepping frames or activating the outlet. The crate field ties the helpers together:
 * Pair fills it and InCrate reads it, so a test that skips Pair must assign crate before it
 * counts.
 */
using CsCheck;
using static Norvane.Machines.HopperHelper;
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Machines;

public class HopperTests : MachineTest
{
    private GameItem crate = null!;

    /// <summary>An intake in the main stock, linked to an outlet in a backpack lying there too.</summary>
    private GameItem Pair(int keep = 0, int mode = FILTER_ALL, params string[] filter)
    {
        // The crate is made first because Link needs somewhere to lay the outlet. Settings follow
        // the link, so run-on-add and run-on-move stay off until a test turns them on.
        crate = Game.Stock("backpack_small");
        var intake = Game.Stock(INTAKE_ID);
        Link(intake, crate);
        SetKeep(intake, keep);
        SetFilterMode(intake, mode);
        SetFilterList(intake, filter);
        return intake;
    }

    /// <summary>Links by hand in the stock, where both can be seen, then lays the outlet where it is to stay.</summary>
    private GameItem Link(GameItem intake, GraphNodeStorage outletPlace)
    {
        var outlet = Game.Stock(OUTLET_ID);
        Game.Use(intake, on: outlet);
        // Anything but 0 stops the test here, before it can go on with an outlet that never
        // reached its place.
        Assert.Equal(0, GraphUtils.TryAcceptAll(outletPlace, outlet));
        return outlet;
    }

    /// <summary>
    /// Sums units rather than stacks, and reaches into containers too: goods moved to the crate
    /// still count, which the nothing-is-lost checks rely on.
    /// </summary>
    private static int UnitsOf(string identifier) =>
        Entry.GetAllItems().Where(item => item.IsID(identifier)).Sum(item => item.unitCount);

    private int InCrate(string identifier) =>
        crate.FindAllChildItems().Where(item => item.IsID(identifier)).Sum(item => item.unitCount);

    [Fact]
    public void A_fresh_intake_runs_mid_night_unlinked_and_moves_everything()
    {
        var intake = Game.Stock(INTAKE_ID);
        Assert.Equal(
            (6, 2, 0, FILTER_ALL, false, false, (GameItem?)null),
            (
                GetOrder(intake),
                WindowOf(GetOrder(intake)),
                GetKeep(intake),
                GetFilterMode(intake),
                IsOnAdd(intake),
                IsOnMove(intake),
                FindOutlet(intake)
            )
        );
        Assert.Contains("Not linked", Tooltip((GameItemElement)intake));
    }

    [Theory]
    [InlineData(ORDER_INT, 0, 1)]
    [InlineData(ORDER_INT, -4, 1)]
    [InlineData(ORDER_INT, 40, 15)]
    [InlineData(KEEP_INT, -3, 0)]
    [InlineData(KEEP_INT, 25, 20)]
    [InlineData(FILTER_MODE_INT, 7, 2)]
    public void Stored_settings_read_within_their_range(string tag, int stored, int read)
    {
        // SetTag writes the raw value past the setters, as a damaged or old save might hold it.
        var intake = Game.Stock(INTAKE_ID).SetTag(tag, stored);
        var reading = tag switch
        {
            ORDER_INT => GetOrder(intake),
            KEEP_INT => GetKeep(intake),
            _ => GetFilterMode(intake),
        };
        // The limit is applied on reading only: an order stored as 40 reads as 15 while the tag
        // still holds 40.
        Assert.Equal((read, stored), (reading, intake.GetTagInt(tag)));
        // WindowOf copes with orders outside 1 to 15 by itself: 0 falls in the first window and 16
        // in the third.
        Assert.Equal((1, 3), (WindowOf(0), WindowOf(16)));
    }

    [Fact]
    public void A_filter_list_drops_empty_pieces_and_repeats()
    {
        var intake = Game.Stock(INTAKE_ID).SetTag(FILTER_STRING, ";;junk;;scrap_metal;");
        Assert.Equal(["junk", "scrap_metal"], GetFilterList(intake));
        // The setter keeps the first of each repeat, so ore, junk, ore is stored as "ore;junk".
        SetFilterList(intake, ["ore", "junk", "ore"]);
        Assert.Equal("ore;junk", intake.GetTagString(FILTER_STRING));
    }

    [Fact]
    public void Hoppers_link_either_way_round_and_a_relink_moves_the_link()
    {
        var (intake, first, second) = (Game.Stock(INTAKE_ID), Game.Stock(OUTLET_ID), Game.Stock(OUTLET_ID));
        Game.Use(first, on: intake);
        Assert.Equal(first, FindOutlet(intake));
        Game.Use(intake, on: second);
        // An intake has one outlet at a time, so linking to the second must also take the intake
        // off the first one's list.
        Assert.Equal((second, 0, 1), (FindOutlet(intake), FindIntakesOf(first).Count, FindIntakesOf(second).Count));

        var stranger = DirectoryMaster.Item(OUTLET_ID, isOwned: false);
        Assert.False(CanLinkPair(intake, intake) || CanLinkPair(intake, Game.Stock(INTAKE_ID)));
        Assert.False(CanLinkPair(intake, stranger));

        // The link must not outlive its outlet: once that is destroyed, the intake reads as
        // unlinked again.
        second.Destroy();
        Assert.Null(FindOutlet(intake));
        Assert.Contains("Not linked", Tooltip((GameItemElement)intake));
    }

    [Fact]
    public void Hoppers_are_numbered_once_in_the_order_they_are_first_placed_and_keep_given_names()
    {
        var named = DirectoryMaster.Item(OUTLET_ID, isOwned: true);
        GeneralHelper.SetCustomName(named, "Ore chute");
        GameItem[] hoppers = [Game.Stock(INTAKE_ID), Put((GameItemElement)named), Game.Stock(OUTLET_ID)];
        // Reloading before the next hopper is made shows that numbering carries on at #3. The
        // named hopper used up no number, or the third would not be #2.
        Game.SaveAndReload();
        var later = Game.Stock(INTAKE_ID);
        Assert.Equal(["#1", "Ore chute", "#2"], hoppers.Select(Label));
        Assert.Equal("#3", Label(later));
    }

    [Fact]
    public void An_owned_hopper_goes_into_restricted_containers_but_not_a_module_bay()
    {
        var furnace = Game.Stock("furnace");
        var tray = (GameInventory)MachineHelper.GetBodyStorage(furnace, 2)!;
        var bay = MachineHelper.GetModuleGrid(furnace)!;
        var hopper = DirectoryMaster.Item(INTAKE_ID, isOwned: true);
        Assert.True(GraphUtils.CanAccept(tray, hopper));
        Assert.False(GraphUtils.CanAccept(bay, hopper));
        Assert.False(GraphUtils.CanAccept(tray, DirectoryMaster.Item(INTAKE_ID, isOwned: false)));
    }

    [Theory]
    [InlineData(2, 4, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(0, 6, 0)]
    [InlineData(7, 0, 3)]
    public void The_keep_count_leaves_the_last_units_of_each_kind(int keep, int moved, int stacksLeft)
    {
        var intake = Pair(keep);
        Game.Stock(Ore, units: 1);
        var middle = Make(Ore, 3);
        var last = Make(Ore, 2);
        // Fixed positions keep the three ore stacks of 1, 3 and 2 units apart; merged stacks would
        // spoil the stack counts below.
        Entry
            .invElement.TryInventorySlot(
                middle,
                new GridShapeBuilder(middle.modifiedShape).SetTransform(10, 0, false, 0)
            )
            .TryAcceptOnce();
        Entry
            .invElement.TryInventorySlot(last, new GridShapeBuilder(last.modifiedShape).SetTransform(12, 0, false, 0))
            .TryAcceptOnce();

        Assert.Equal(moved, HopperHelper.Run(intake).moved);
        // Counts stacks, not units. With keep 3, three of the six units go: the stack of 1 and two
        // from the stack of 3, leaving stacks of 1 and 2. Keep 7 exceeds the total, so nothing
        // moves.
        Assert.Equal(stacksLeft, Entry.invElement.childItems.Count(item => item.IsID(Ore)));
        Assert.Equal(moved, InCrate(Ore));
    }

    [Theory]
    [InlineData(FILTER_ALLOW, new string[0], 0)]
    [InlineData(FILTER_BLOCK, new string[0], 3)]
    [InlineData(FILTER_ALL, new[] { Token }, 3)]
    [InlineData(FILTER_ALLOW, new[] { Token }, 2)]
    [InlineData(FILTER_BLOCK, new[] { Token }, 1)]
    public void The_filter_chooses_what_moves(int mode, string[] filter, int moved)
    {
        // Two tokens and one cheese make each case distinct: allowing tokens moves 2, blocking
        // them moves 1. An empty list allows nothing or blocks nothing, and FILTER_ALL ignores the
        // list.
        var intake = Pair(0, mode, filter);
        Game.Stock(Token);
        Game.Stock(Token);
        Game.Stock(Cheese);
        Assert.Equal(moved, HopperHelper.Run(intake).moved);
    }

    [Fact]
    public void A_full_crate_refuses_what_it_cannot_hold_and_nothing_is_lost()
    {
        var intake = Pair();
        for (var i = 0; i < 12; i++)
            Game.Stock(Revolver);
        var transfer = HopperHelper.Run(intake);
        // Both counts must be above zero, so twelve revolvers have to overfill the crate; a
        // roomier crate would need more of them.
        Assert.True(transfer.moved > 0 && transfer.refused > 0);
        Assert.Equal(12, UnitsOf(Revolver));
        Assert.Equal(transfer.moved, InCrate(Revolver));
    }

    [Fact]
    public void What_is_not_the_players_or_cannot_be_moved_stays()
    {
        var intake = Pair();
        var locked = Game.Stock(Token);
        GeneralHelper.LockItem(locked);
        var bag = Game.Stock(Bag);
        Game.Stock(Token, bag);
        Game.Stock(OUTLET_ID);
        // A bag and the token inside it do not count as two moves, and the loose outlet adds none.
        Assert.Equal(1, HopperHelper.Run(intake).moved);
        Assert.Equal(locked.parentInventory, Entry.invElement);
    }

    [Fact]
    public void Night_windows_run_in_order_so_hoppers_can_feed_a_furnace_and_empty_it()
    {
        var furnace = Game.Stock("furnace");
        Battery(100, furnace);
        var input = (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 2)!;
        var output = (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 3)!;
        var feed = Game.Stock(INTAKE_ID);
        Link(feed, input);
        // The feeding order must fall in an earlier window than the collecting order of 8, so the
        // ore is smelted before the output is emptied.
        SetOrder(feed, 3);
        SetFilterMode(feed, FILTER_ALLOW);
        SetFilterList(feed, ["common_ore"]);
        var collect = Game.Stock(INTAKE_ID);
        crate = Game.Stock("backpack_medium");
        Link(collect, crate);
        // The collecting intake goes into the output only after linking, since Link needs both
        // hoppers in the stock.
        Assert.Equal(0, GraphUtils.TryAcceptAll(output, collect));
        SetOrder(collect, 8);
        Game.Stock("common_ore");
        Game.Stock("common_ore");

        Game.SaveAndReload();
        Sleep();
        // The backpack is looked up afresh after the reload instead of through crate. Two ore give
        // one ingot.
        Assert.Equal(
            1,
            Entry
                .GetAllItems()
                .Single(item => item.IsID("backpack_medium"))
                .FindAllChildItems()
                .Count(item => item.IsID("metal_ingot"))
        );
        Assert.Equal(0, Count("common_ore"));
    }

    [Fact]
    public void By_day_goods_put_beside_an_intake_move_in_one_batch_on_the_next_frame()
    {
        var intake = Pair();
        SetOnAdd(intake, true);
        for (var i = 0; i < 10; i++)
            GraphUtils.TryAcceptAll(Entry.invElement, Make(Token));
        // Adding goods only requests a run; nothing moves until frames are stepped, so ten
        // additions can share one batch.
        Assert.Equal(0, InCrate(Token));
        Game.Step(2);
        Assert.Equal(10, InCrate(Token));

        // A hopper laid beside the intake is not treated as goods and stays put.
        GraphUtils.TryAcceptAll(Entry.invElement, Make(INTAKE_ID));
        Game.Step(2);
        Assert.Equal(0, InCrate(INTAKE_ID));
    }

    [Fact]
    public void An_intake_set_to_run_when_put_down_empties_the_place_it_is_put()
    {
        var intake = Pair();
        var bag = Game.Stock(Bag);
        Game.Stock(Token, bag);
        Game.Stock(Token, bag);
        SetOnMove(intake, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(bag, intake));
        Game.Step(2);
        Assert.Equal(2, InCrate(Token));
    }

    [Fact]
    public void Activating_an_outlet_runs_every_intake_linked_to_it()
    {
        var first = Pair();
        var outlet = FindOutlet(first)!;
        var bag = Game.Stock(Bag);
        var second = Game.Stock(INTAKE_ID);
        // The outlet comes back to the stock so the second intake can be linked by hand, then
        // returns to the crate. The first link has to survive this.
        GraphUtils.TryAcceptAll(Entry.invElement, outlet);
        Game.Use(second, on: outlet);
        GraphUtils.TryAcceptAll(crate, outlet);
        GraphUtils.TryAcceptAll(bag, second);
        Game.Stock(Cheese, bag);
        Game.Stock(Token);
        Assert.True(outlet.IsActivatable());
        outlet.ActivateSlotItem();
        // The token comes from the stock through the first intake, the cheese from the bag holding
        // the second.
        Assert.Equal((1, 1), (InCrate(Cheese), InCrate(Token)));
    }

    [Fact]
    public void Hopper_runs_never_make_or_lose_goods()
    {
        string[] kinds = [Ore, Token, Cheese, Sauce, Revolver];
        var moves = Gen.Select(Gen.Int[0, 4], Gen.Int[1, 30], Gen.Int[0, 5], Gen.Int[0, 2], (kind, units, keep, mode) =>
            (kind, units, keep, mode)
        );
        moves
            .Array[1, 12]
            .Sample(
                plan =>
                {
                    // Samples share one game, hence the clearing here and the single thread below.
                    // The list is copied first because destroying items changes childItems.
                    GraphUtils.TryDestroyAll([.. Entry.invElement.childItems]);
                    // Only the first entry sets the keep count, mode and filter; later entries add
                    // just goods.
                    var intake = Pair(plan[0].keep, plan[0].mode, kinds[plan[0].kind]);
                    foreach (var (kind, units, _, _) in plan)
                        GraphUtils.TryAcceptAll(Entry.invElement, Make(kinds[kind], kinds[kind] == Ore ? units : 1));
                    // Counted after filling, so goods that found no room in the stock do not upset
                    // the comparison.
                    var before = kinds.ToDictionary(kind => kind, UnitsOf);
                    var transfer = HopperHelper.Run(intake);
                    Assert.Equal(before, kinds.ToDictionary(kind => kind, UnitsOf));
                    Assert.Equal(transfer.moved, kinds.Sum(InCrate));
                },
                iter: 40,
                threads: 1
            );
    }
}
