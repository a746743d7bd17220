/*
 * Checks what everyday goods do when used, combined or put into one another: drinks, bandages,
 * perfumes, guns, tools, modules, containers and chips. Each test starts from a newly opened
 * store, stocks what it needs, acts through the item's own activate, target or accept calls, and
 * compares the resulting items, tags or health with exact values. Tests that list the whole stock
 * empty it first, because a new store may already hold goods.
 */
namespace Norvane.Tests.Catalog;

public sealed class GoodsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the stock or health
    /// left by another.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore();

    /// <summary>
    /// Ending the game also throws if it logged complaints that the test did not excuse, so a test
    /// can fail here after all its assertions have passed.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drunk_beer_leaves_its_bottle_where_it_stood()
    {
        // The junk takes a place before the beer does and is then destroyed, leaving a gap. A
        // bottle that merely dropped into the first free place would then not match the beer's
        // position.
        var first = game.Stock("junk");
        var beer = game.Stock("red_beer");
        // Read before drinking, since the beer is gone afterwards.
        var place = (beer.modifiedShape.minX, beer.modifiedShape.minY);
        first.Destroy();

        beer.ActivateSlotItem();

        // Both the full and the empty bottle have "beer" in their identifiers, so a single match
        // also proves that the full one is gone.
        var bottle = Assert.Single(game.MainStock.childItems, item => item.identifier.Contains("beer"));
        Assert.Equal(
            ("empty_beer_bottle", place),
            (bottle.identifier, (bottle.modifiedShape.minX, bottle.modifiedShape.minY))
        );
    }

    /// <summary>
    /// Both kinds make the wound stable, but only the hemostatic one also lowers it, from 2 to 1. A
    /// stable wound then refuses the spare bandage.
    /// </summary>
    [Theory]
    [InlineData("bandage_item", 2)]
    [InlineData("hemostatic_bandage_item", 1)]
    public void A_bandage_steadies_a_wound_once(string kind, int woundAfter)
    {
        var health = game.Store.healthData;
        (health.woundState, health.isWoundStable) = (2, false);
        var (bandage, spare) = (game.Stock(kind), game.Stock(kind));

        Assert.True(bandage.CanActivateSlotItem());
        bandage.ActivateSlotItem();

        Assert.Equal((woundAfter, true), (health.woundState, health.isWoundStable));
        Assert.Null(bandage.parentInventory);
        Assert.False(spare.MayActivateSlotItem());
    }

    [Fact]
    public void Pheromones_may_follow_a_neuroactive_perfume_but_not_the_other_way_round()
    {
        var (weak, strong) = (game.Stock("neuroactive_perfume"), game.Stock("pheromone_perfume"));
        // With nobody at the counter neither perfume may be used, so the buyer is placed only
        // after this check.
        Assert.False(weak.MayActivateSlotItem() || strong.MayActivateSlotItem());
        var buyer = GameSession.Visitor();
        buyer.clientIntent = ClientIntent.BUY;
        game.PlaceAtCounter(buyer);
        var ore = game.Stock("rare_electronic", game.BackCounter);
        // The price is taken before any perfume, as the baseline for the rise measured at the end.
        var plain = ore.GetNegociatedValue();

        weak.ActivateSlotItem();
        Assert.True(strong.MayActivateSlotItem());
        strong.ActivateSlotItem();

        Assert.False(weak.MayActivateSlotItem());
        Assert.Equal((120, 160), (weak.unitValue, strong.unitValue));
        // Both perfumes together add a quarter of the ore's unit value: at a unit value of 100 the
        // price would rise by 25. The tolerance of 1 absorbs rounding.
        Assert.Equal(plain + ore.unitValue / 4.0, ore.GetNegociatedValue(), tolerance: 1);
    }

    [Theory]
    [InlineData("printed_gun", new[] { 19, 6, 19, 71, 52, 19 })]
    [InlineData("handmade_pistol", new[] { 20, 15, 30, 65, 50, 30 })]
    [InlineData("revolver", new[] { 36, 50, 50, 38, 55, 52 })]
    public void A_new_gun_bears_its_base_stats_raised_by_its_condition(string gun, int[] stats)
    {
        // The expected numbers follow the order of the tags below, so printed_gun has firepower
        // 19, style 6, reliability 19, recoil 71, ergonomics 52 and accuracy 19. Reordering the
        // tags means reordering every row.
        var made = game.Stock(gun);
        string[] current =
        [
            GunHelper.GUN_CURRENT_FIREPOWER_TAG,
            GunHelper.GUN_CURRENT_STYLE_TAG,
            GunHelper.GUN_CURRENT_RELIABILITY_TAG,
            GunHelper.GUN_CURRENT_RECOIL_TAG,
            GunHelper.GUN_CURRENT_ERGONOMICS_TAG,
            GunHelper.GUN_CURRENT_ACCURACY_TAG,
        ];
        Assert.Equal(stats, current.Select(made.GetTagInt));
    }

    [Fact]
    public void A_prototype_injector_holds_four_millilitres_of_which_forty_five_to_sixty_percent_is_the_cure()
    {
        var nomore = Liquid.GetLiquidFromId(Liquid.LIQUID_NOMORE)!;
        // The share of the cure varies, so twenty injectors are tried. Of 4,000 microlitres, 45
        // percent is 1,800 and 60 percent is 2,400, which is itself just out of range.
        for (var made = 0; made < 20; made++)
        {
            var injector = DirectoryMaster.Item("pink_alt_injector", isOwned: true);
            Assert.Equal(4000, WaterHelper.GetTotalVolume(injector));
            Assert.InRange(WaterHelper.AmountOf(injector, nomore), 1800, 2399);
        }
    }

    /// <summary>
    /// In the first row both items are used up to make one. In the second the screwdriver survives
    /// and the module falls apart into three things.
    /// </summary>
    [Theory]
    [InlineData("scrap_metal", "small_bottled_water", "silencer_makeshift")]
    [InlineData("screwdriver", "system_module_ruined", "common_electronic junk printer_plastic screwdriver")]
    public void A_tool_used_on_its_work_leaves_what_it_makes(string tool, string work, string left)
    {
        game.MainStock.ExpelAll();
        var (held, target) = (game.Stock(tool), game.Stock(work));

        Assert.True(held.MayTarget(target) && held.CanTarget(target));
        held.Target(target);

        // The identifiers are sorted before joining, so the names in each row must be in sorted
        // order too.
        Assert.Equal(left, string.Join(' ', game.MainStock.childItems.Select(item => item.identifier).Order()));
    }

    [Fact]
    public void A_machine_keeps_an_ability_until_the_last_module_that_grants_it_is_out()
    {
        var machine = game.Stock("machine_bay");
        var (first, second) = (
            game.Stock("printer_module_metal", machine),
            game.Stock("printer_module_metal", machine)
        );

        // Accepting the module into the main stock takes it out of the machine. The twin left
        // inside still grants the ability, and the sprite's 1 matches the one module remaining.
        GraphUtils.TryAcceptAll(game.MainStock, first);
        Assert.True(machine.IsTag("Metal Printing Module"));
        Assert.Equal("machine_bay1", machine.spritePath);
        GraphUtils.TryAcceptAll(game.MainStock, second);

        Assert.False(machine.IsTag("Metal Printing Module"));
    }

    /// <summary>
    /// CanAccept only asks and moves nothing, so both items stay in the main stock and the answer
    /// depends on their kinds.
    /// </summary>
    [Theory]
    [InlineData("machine_bay", "powerblock", true)]
    [InlineData("storage_bay", "powerblock", false)]
    [InlineData("machine_bay", "smuggler_bay_mini", false)]
    [InlineData("storage_bay_gun", "gun_part", true)]
    [InlineData("storage_bay_gun", "cat_bar", false)]
    [InlineData("water_pitcher", "kotton_fabric", true)]
    [InlineData("water_pitcher", "uv_filter", false)]
    [InlineData("water_tablet_container", "nutrient_tablet", false)]
    public void A_container_takes_only_what_it_is_for(string container, string goods, bool fits) =>
        Assert.Equal(fits, GraphUtils.CanAccept(game.Stock(container), game.Stock(goods)));

    [Fact]
    public void Cipher_chips_change_places_only_between_two_inventories()
    {
        var (mine, beside, shown) = (
            game.Stock("crypto_module_sec"),
            game.Stock("crypto_module_med"),
            game.Stock("crypto_module_eng", game.Showcase)
        );

        // Both chips lie in the main stock here, so there is nothing to exchange. The third lies
        // in the showcase, and targeting it swaps the two inventories.
        Assert.False(mine.MayTarget(beside));
        mine.Target(shown);

        Assert.Same(game.Showcase, mine.parentInventory);
        Assert.Same(game.MainStock, shown.parentInventory);
    }
}
