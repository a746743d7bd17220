/*
 * Stocks a fridge and checks the cold features, prices, power use and temperatures that follow.
 * Cold features are given and taken away overnight, so those tests sleep and then read them;
 * container temperature moves by the second and is tested by calling CoolZoneContainers in a loop.
 * Upgrades are fitted by using scrap or electronics on the machine.
 */
using static Norvane.Machines.MachineFridge;

namespace Norvane.Tests.Machines;

public class FridgeTests : MachineTest
{
    /// <summary>
    /// Set by Fridge and set again after a reload, so zones must be fetched from it afresh and not
    /// kept across nights.
    /// </summary>
    private GameItem fridge = null!;

    private GameItem Fridge(int charge = 100)
    {
        fridge = Game.Stock("fridge");
        Battery(charge, MachineHelper.GetBatterySlot(fridge));
        return fridge;
    }

    private GameItem Into(GameGridInventory? zone, string identifier) => Game.Stock(identifier, zone);

    /// <summary>
    /// Keeps only the three cold features, so an item's other features can't upset the comparisons.
    /// </summary>
    private static List<string> Colds(GameItem item) =>
        [
            .. item
                .itemFeatures.Select(feature => feature.identifier)
                .Where(id => id is CHILLED_FEATURE_ID or FROZEN_FEATURE_ID or ICE_COLD_FEATURE_ID),
        ];

    /// <summary>
    /// Reloads before sleeping, so the night works on loaded items and anything kept only in memory
    /// would be missed.
    /// </summary>
    private void Night(bool reload)
    {
        if (reload)
            fridge = Reloaded("fridge");
        SleepInBed();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drink_stays_chilled_only_while_it_spends_its_nights_in_the_fridge(bool reload)
    {
        Fridge();
        var water = Into(GetChillZone(fridge), "bottled_water_premium");
        var price = water.GetCurrentValue();
        Night(reload);
        // Found again by identifier, since a reload may have replaced the object. Single also
        // fails if the bottle was lost or doubled.
        water = Entry.GetAllItems().Single(item => item.IsID("bottled_water_premium"));
        Assert.Equal([CHILLED_FEATURE_ID], Colds(water));
        // Chilling adds a fifth to the price, with an exact half rounded to the even number.
        Assert.Equal(Math.Round(price * 1.2m, MidpointRounding.ToEven), water.GetCurrentValue());

        Night(reload);
        water = Entry.GetAllItems().Single(item => item.IsID("bottled_water_premium"));
        // A second cold night must leave one chilled feature, not two.
        Assert.Equal([CHILLED_FEATURE_ID], Colds(water));
        GraphUtils.TryAcceptAll(Entry.invElement, water);
        // Taking the bottle out doesn't warm it at once; the feature goes with the next night
        // spent outside.
        Assert.Equal([CHILLED_FEATURE_ID], Colds(water));
        Night(reload);
        water = Entry.GetAllItems().Single(item => item.IsID("bottled_water_premium"));
        Assert.Empty(Colds(water));
    }

    [Fact]
    public void Spirits_go_ice_cold_in_the_freezer_and_ice_cream_freezes_only_there()
    {
        Fridge();
        var nudka = Into(GetChillZone(fridge), "nudka");
        var warmIceCream = Into(GetChillZone(fridge), "beis_icecream");
        var iceCream = Into(GetFreezeZone(fridge), "beis_icecream");
        SleepInBed();
        Assert.Equal([CHILLED_FEATURE_ID], Colds(nudka));
        Assert.Empty(Colds(warmIceCream));
        Assert.Equal([FROZEN_FEATURE_ID], Colds(iceCream));

        // Clears the ice cream out to make room for the spirit in the freezer.
        iceCream.Destroy();
        Assert.Equal(0, GraphUtils.TryAcceptAll(GetFreezeZone(fridge), nudka));
        SleepInBed();
        // Ice cold takes the place of chilled; the two aren't held together.
        Assert.Equal([ICE_COLD_FEATURE_ID], Colds(nudka));
    }

    [Fact]
    public void Only_the_players_cold_goods_go_in()
    {
        Fridge();
        foreach (var refused in new[] { "wine_bottle", "furnace", "junk" })
            Assert.False(MayZoneAcceptItem(Game.Stock(refused)), refused);
        // Nudka is a drink the fridge takes elsewhere in these tests, so ownership is what decides
        // here.
        Assert.False(MayZoneAcceptItem(DirectoryMaster.Item("nudka", isOwned: false)));
        Assert.True(MayZoneAcceptItem(Game.Stock("small_bottled_water")));
    }

    [Fact]
    public void An_empty_or_unpowered_fridge_draws_nothing_and_keeps_nothing_cold()
    {
        var battery = MachineHelper.GetBatterySlot(Fridge(1))!.currentItem!;
        // The first night runs with nothing inside and draws nothing. On the second there is a
        // bottle to cool, but a charge of 1 is too little, so the charge stays and the bottle gets
        // no cold feature.
        SleepInBed();
        var nudka = Into(GetChillZone(fridge), "nudka");
        SleepInBed();
        Assert.Equal((1, 0), (Charge(battery), Colds(nudka).Count));
    }

    /// <summary>
    /// Three scrap raise both zones to five rows, against two with none. Three electronics bring
    /// the power use from 8 down to 2, and seven give the same 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5, 8)]
    [InlineData(3, 3, 5, 2)]
    [InlineData(0, 7, 2, 2)]
    public void Scrap_makes_the_fridge_bigger_and_electronics_cheaper_to_run(int scrap, int parts, int rows, int power)
    {
        Fridge();
        for (var i = 0; i < scrap; i++)
            Game.Use(Game.Stock("scrap_metal"), on: fridge);
        for (var i = 0; i < parts; i++)
            Game.Use(Game.Stock("common_electronic"), on: fridge);
        // Measured after a reload, so the upgrades must be saved and the zone shapes rebuilt from
        // them.
        fridge = Reloaded("fridge");
        Assert.Equal(
            (CHILL_ZONE_WIDTH, rows, FREEZE_ZONE_WIDTH, rows, power),
            (
                GetChillZone(fridge)!.inventoryShape.width,
                GetChillZone(fridge)!.inventoryShape.height,
                GetFreezeZone(fridge)!.inventoryShape.width,
                GetFreezeZone(fridge)!.inventoryShape.height,
                MachineryHelper.GetMachinePowerUsage(fridge)
            )
        );
        Assert.Contains($"{scrap}/7", Tooltip((GameItemElement)fridge));
    }

    /// <summary>
    /// Both cases move half a degree a second: 17 degrees down in 34 seconds, 8 degrees up in 16.
    /// Containers colder than the target are warmed to it.
    /// </summary>
    [Theory]
    [InlineData(20, 34, 3)]
    [InlineData(-5, 16, 3)]
    public void Containers_settle_at_the_chill_zones_temperature(double start, int seconds, double end)
    {
        Fridge();
        var water = WaterPremadeHelper.AccurateBaseWater("bottled_water").SetTag(CONTAINER_TEMP_TAG, start);
        Put((GameItemElement)water, GetChillZone(fridge));
        var empty = Into(GetChillZone(fridge), "small_bottled_water").SetTag(CONTAINER_TEMP_TAG, start);
        for (var second = 0; second < seconds; second++)
            CoolZoneContainers(GetChillZone(fridge)!, CHILL_TARGET_TEMP, CHILL_DEGREES_PER_SECOND);
        // The second bottle keeps its starting temperature through the same loop, as only a
        // container with liquid in it is cooled or warmed.
        Assert.Equal((end, start), (water.GetTagDouble(CONTAINER_TEMP_TAG), empty.GetTagDouble(CONTAINER_TEMP_TAG)));
        water.ValidateShapeState();
        Assert.True(water.IsTag(HEATING_TAG));
    }
}
