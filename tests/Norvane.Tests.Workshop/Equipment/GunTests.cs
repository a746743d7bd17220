/*
 * Follows guns through the store: their stats, repair, mods, saving, dismantling, assembly from a
 * frame, and the orders of buyers and service clients. Most tests put items in the main stock, act
 * on them through the game session or the gun helpers, and compare stat tags or what is left in
 * stock. The expected stat arrays follow the order of GunOrderData.SERVICE_STATS, so a change to
 * that order changes them too. Where a repair depends on chance, the dice are loaded before the
 * attempt.
 */
using Norvane.Tests.Store;
using static Norvane.Equipment.GunHelper;

namespace Norvane.Tests.Equipment;

public sealed class GunTests : StoreTest
{
    [Fact]
    public void A_gun_part_raises_every_stat_until_the_gun_is_excellent()
    {
        var gun = Game.Stock("handmade_pistol");
        Assert.Equal([20, 15, 30, 65, 50, 30], StatsOf(gun));

        Game.Use(Game.Stock("gun_part"), on: gun);

        // Each stat rises by fifteen percent and loses its fraction: 65 * 1.15 = 74.75 gives 74,
        // and 50 * 1.15 = 57.5 gives 57.
        Assert.Equal([23, 17, 34, 74, 57, 34], StatsOf(gun));
        Assert.False(CanRepair(gun));
        Assert.Equal(["handmade_pistol"], InStock());
    }

    [Theory]
    [InlineData(true, "grip")]
    [InlineData(false, "stock")]
    public void An_enemy_carries_a_working_shotgun_with_a_grip_or_a_stock(bool isGrip, string part)
    {
        var carried = GunFactory.Shotgun(isGrip);

        Assert.Equal("shotgun", carried.identifier);
        Assert.Equal([part], GraphUtils.FindAllChildrenType<GameItem>(carried).Select(mod => mod.identifier));
        Assert.All(StatsOf(carried), stat => Assert.NotEqual(0, stat));
    }

    [Fact]
    public void Each_failed_repair_makes_the_next_likelier()
    {
        var gun = Game.Stock("shotgun");
        SetEquipmentCondition(gun, EquipmentCondition.Poor);
        LoadDice(99);

        // With 99 loaded, the first two attempts fail and each adds 35 to the chance: 35 becomes
        // 70, then 105. The third succeeds at 105, lifts the gun from Poor to Fair, and the chance
        // falls back to 35. The query has side effects, and spreading it into an array runs it
        // just once, so three parts are spent.
        int[] chances = [.. Enumerable.Range(0, 3).Select(_ => ChanceAfterOneMorePart())];

        Assert.Equal([70, 105, 35], chances);
        Assert.Equal(EquipmentCondition.Fair, GunFrameHelper.GetCondition(gun));

        // Reads the chance after the attempt, so each number is the one the next attempt will
        // face.
        int ChanceAfterOneMorePart()
        {
            TryRepairGun(gun, Game.Stock("gun_part"));
            return GetRefurbishChance(gun);
        }
    }

    [Fact]
    public void A_modded_gun_keeps_its_stats_through_a_save_and_loses_them_with_the_mods()
    {
        var gun = Game.Stock("smg");
        SetEquipmentCondition(gun, EquipmentCondition.Poor);
        // Taken before any mod goes on, as the state the gun must return to once its mods are off.
        var (bare, bareSize) = (StatsOf(gun), gun.GetTagInt(GUN_SIZE_TAG));
        Fit(gun, "silencer", "rds");
        var modded = StatsOf(gun);

        Game.SaveAndReload();
        // The variable gun still points to the object from before the reload, so the loaded gun
        // has to be found again in the stock.
        var loaded = Game.MainStock.childItems.Single(item => item.IsID("smg"));

        Assert.NotEqual(bare, modded);
        Assert.Equal(modded, StatsOf(loaded));
        Assert.Equal(SUPPRESSED_PROPER, loaded.GetTagInt(GUN_SUPPRESSED_TAG));
        Assert.True(loaded.GetTagInt(GUN_SIZE_TAG) > bareSize);

        // Taking the mods off after the reload shows that their bonuses were neither saved into
        // the bare stats nor added twice on loading.
        loaded.TryUnloadAll();
        Assert.Equal(bare, StatsOf(loaded));
        Assert.Equal(
            (SUPPRESSED_NONE, bareSize),
            (loaded.GetTagInt(GUN_SUPPRESSED_TAG), loaded.GetTagInt(GUN_SIZE_TAG))
        );
    }

    [Fact]
    public void A_gun_with_a_stock_comes_back_from_a_save_on_the_cells_it_lay_on()
    {
        var gun = Game.Stock("smg");
        GraphUtils.PlaceAtShape(gun, Game.MainStock, new GridShapeBuilder(gun.shape).SetPosition(6, 2));
        Fit(gun, "stock");
        // The neighbour lies in the same row, to the left of the gun, so a gun restored too far
        // over would overlap it.
        var neighbour = Game.Stock("stock");
        GraphUtils.PlaceAtShape(neighbour, Game.MainStock, new GridShapeBuilder(neighbour.shape).SetPosition(0, 2));
        var cells = CellsOf(gun);
        // Guards the premise: the gun was placed at column 6, and the fitted stock must make it
        // reach further left, or the reload would not be tested on a shape that grew that way.
        Assert.Contains(cells, cell => cell.X < 6);

        Game.SaveAndReload();

        var loaded = Game.MainStock.childItems.Single(item => item.IsID("smg"));
        Assert.Equal(cells, CellsOf(loaded));
        Assert.Empty(CellsOf(loaded).Intersect(CellsOf(Game.MainStock.childItems.Single(item => item.IsID("stock")))));

        static List<(int X, int Y)> CellsOf(GameItem item) =>
            [.. item.modifiedShape.FilledCells().Select(cell => (cell.x, cell.y))];
    }

    [Theory]
    [InlineData("trigger_group", true)]
    [InlineData("internal_springs", false)]
    [InlineData("internal_springs_improved", false)]
    [InlineData("mag_22", true)]
    [InlineData("mag_10mm_smg", false)]
    [InlineData("junk", false)]
    public void A_pistol_with_new_springs_takes_only_what_suits_it(string mod, bool fits)
    {
        var gun = Fit(Game.Stock("handmade_pistol"), "internal_springs");
        // Only free slots are asked, and one that accepts the mod is enough. The springs fitted
        // above are what rule out a second set, the improved kind included.
        var empty = GraphUtils.FindAllChildrenType<GameSlotInventory>(gun).Where(slot => slot.childItem == null);

        Assert.Equal(fits, empty.Any(slot => slot.MayHaveValidInventorySlot(DirectoryMaster.Item(mod, isOwned: true))));
    }

    [Fact]
    public void A_special_mod_goes_on_a_gun_once_but_may_move_to_another_special_slot()
    {
        var gun = Fit(Game.Stock("handmade_pistol"), "trigger_group");
        var fitted = GraphUtils.FindAllChildrenType<GameItem>(gun).Single();
        // The free special slots are recognised by what they accept: internal springs are not on
        // this gun yet, so a slot that takes them is one where a special mod may go.
        var otherSpecials = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(gun)
            .Where(slot =>
                slot.childItem == null
                && slot.MayHaveValidInventorySlot(DirectoryMaster.Item("internal_springs", isOwned: true))
            )
            .ToList();

        Assert.Equal(2, otherSpecials.Count);
        // A second trigger group is refused while the fitted one is accepted, so the check for
        // duplicates has to leave out the very item being moved.
        Assert.All(otherSpecials, slot =>
            Assert.Equal(
                (false, true),
                (
                    slot.MayHaveValidInventorySlot(DirectoryMaster.Item("trigger_group", isOwned: true)),
                    slot.MayHaveValidInventorySlot(fitted)
                )
            )
        );
    }

    [Fact]
    public void A_screwdriver_leaves_the_mods_and_the_materials()
    {
        var gun = Fit(Game.Stock("handmade_pistol"), "rds");

        Game.Use(Game.Stock("screwdriver"), on: gun);

        // The mod comes back whole next to the materials, the pistol is gone, and the screwdriver
        // is not used up.
        Assert.Equal(
            ["gun_part", "gun_part", "printer_plastic", "rds", "scrap_metal", "scrap_metal", "screwdriver"],
            InStock()
        );
    }

    [Fact]
    public void A_well_printed_frame_makes_a_better_gun_than_the_catalogue_s()
    {
        var frame = Game.Stock("handmade_pistol_frame");
        // Quality is set on the frame before the part is used, because that step turns the frame
        // into the gun whose firepower is checked.
        GunFrameHelper.SetPrintQuality(frame, 20);

        Game.Use(Game.Stock("gun_part"), on: frame);

        // A single item in stock also shows that both the frame and the gun part were used up.
        var gun = Assert.Single(Game.MainStock.childItems);
        Assert.Equal((24, 31), (gun.GetTagInt(GUN_FIREPOWER_TAG), gun.GetTagInt(GUN_CURRENT_FIREPOWER_TAG)));
    }

    [Fact]
    public void An_order_pays_for_each_threshold_that_is_beaten_and_not_for_one_that_is_equalled()
    {
        var order = GunOrderData.CreateBasicOrder();
        // Without a markup the pay is the plain sum of the base reward and 46 for each threshold
        // beaten, here 3 * 46 = 138.
        Store.retailMarkup = 0;
        var gun = Game.Stock("handmade_pistol");
        Game.OpenShutter();
        Game.Meet(GameSession.GunBuyer(order));
        var cash = Game.Cash;

        Game.Sell(gun);

        // Accuracy 30 beats 20 and 24 but not 30; reliability 30 beats 24.
        Assert.Equal(order.baseReward + 3 * 46, Game.Cash - cash);
        Assert.Empty(Game.BackCounter.childItems);
    }

    [Theory]
    [InlineData(95, 33, 126)]
    [InlineData(25, 10, 28)]
    [InlineData(15, 10, 16)]
    public void Rewards_round_half_to_even(int reward, int markup, int paid)
    {
        // The markup is a percentage. 25 * 1.10 = 27.5 goes up to 28 and 15 * 1.10 = 16.5 goes
        // down to 16, both to the even neighbour, while 95 * 1.33 = 126.35 is plainly 126.
        Store.retailMarkup = markup;

        Assert.Equal(paid, GunOrderData.ApplyRewardModifiers(reward));
    }

    [Fact]
    public void A_service_gun_that_leaves_unpaid_gives_back_all_that_went_into_it()
    {
        var order = GunOrderData.CreateServiceOrder(GunOrderData.TIER_HIGH);
        (order.serviceGunId, order.serviceGunCondition) = ("shotgun", EquipmentCondition.Poor);
        var gun = order.CreateServiceGun()!;
        Store.AddDirectSellingItemToTable(gun);
        Assert.Equal((2, 5), (order.mandatoryRequirements.Count, order.bonusRequirements.Count));
        // A bonus the gun already meets would be paid for no work, so none may be met at the
        // start.
        Assert.DoesNotContain(order.bonusRequirements, bonus =>
            bonus.id == GUN_CURRENT_FIREPOWER_TAG || bonus.IsMet(gun)
        );

        Fit(gun, "trigger_group");
        // A roll of 99 is above the starting chance of a Poor gun, so the part is spent without
        // success. It must still come back on release.
        LoadDice(99);
        RepairServiceGun(gun, Game.Stock("gun_part"));
        // One fitted item makes up the whole parts value, although the release below hands back
        // two.
        Assert.Equal(GetPlayerParts(gun).Single().GetCurrentValue(forceMarkup: true), GunOrderData.GetPartsValue(gun));
        order.ReleaseServiceGun(anywhere: true);

        Assert.Equal(["gun_part", "trigger_group"], InStock());
        Assert.Empty(Game.FrontCounter.childItems);
    }

    private static int[] StatsOf(GameItem gun) => Array.ConvertAll(GunOrderData.SERVICE_STATS, gun.GetTagInt);

    /// <summary>
    /// Sorted by name, so the tests can compare contents without caring where the items lie.
    /// </summary>
    private string[] InStock() => [.. Game.MainStock.childItems.Select(item => item.identifier).Order()];

    /// <summary>
    /// Puts the mods in through the gun's content window and returns the same gun, so that stocking
    /// and fitting can be chained.
    /// </summary>
    private GameItem Fit(GameItem gun, params string[] mods)
    {
        foreach (var mod in mods)
            Game.Stock(mod, into: gun.contentWindow);
        return gun;
    }
}
