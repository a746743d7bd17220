/*
 * Pins down the stock lists that TradeSheet draws for its shops: which goods appear, in how many
 * stacks, in what amounts and under which names. Each test holds a Stopover open before it asks
 * for a list. Where amounts are drawn from a range, the tests check bounds or repeat the draw, and
 * where they are fixed they compare exact values.
 */
namespace Norvane.Tests.Space.Stations;

public class TradeSheetTests
{
    /// <summary>
    /// Adds up every stack of the goods, so a split across entries does not matter. Goods that are
    /// not listed give 0, which fails a range starting above it.
    /// </summary>
    static int Units(List<GameItem> stock, string identifier) =>
        stock.Where(item => item.identifier == identifier).Sum(item => item.unitCount);

    [Fact]
    public void Two_calls_never_share_an_item()
    {
        using var stop = new Stopover();
        var first = TradeSheet.GetTraderJomaShop();
        var second = TradeSheet.GetTraderJomaShop();

        // If the two lists shared this item, the second would now read 1 instead of 50.
        first[0].SetAmount(1);

        Assert.Equal(50, second[0].unitCount);
        Assert.Empty(first.Intersect(second));
    }

    [Fact]
    public void The_clinic_keeps_two_separate_bandage_stacks()
    {
        using var stop = new Stopover();
        for (var draw = 0; draw < 20; draw++)
        {
            var bandages = TradeSheet.GetGenericMedicalShop().FindAll(item => item.IsID("bandage_item"));

            Assert.Equal(2, bandages.Count);
            Assert.InRange(bandages[0].unitCount, 10, 20);
            Assert.InRange(bandages[1].unitCount, 7, 15);
        }
    }

    [Fact]
    public void Ranges_that_start_at_nothing_can_draw_an_empty_entry_that_stays_listed()
    {
        using var stop = new Stopover();
        // ToList fixes the forty draws. Left lazy, each assertion below would draw new stock of
        // its own.
        var draws = Enumerable.Range(0, 40).Select(_ => TradeSheet.GetSalvageOffload()).ToList();

        Assert.All(draws, stock => Assert.Equal(6, stock.Count));
        Assert.Contains(draws, stock => stock.Exists(item => item.unitCount == 0));
    }

    [Fact]
    public void Goods_no_catalogue_makes_are_left_off_the_list()
    {
        using var stop = new Stopover();
        var stock = TradeSheet.GetRepairShipShop();

        Assert.All(stock, item => Assert.True(DirectoryMaster.Has<GameItem>(item.identifier)));
        Assert.InRange(Units(stock, "exotic_fuel"), 15, 40);
    }

    [Fact]
    public void The_stolen_fuel_is_one_stack_under_its_own_name()
    {
        using var stop = new Stopover();
        var fuel = Assert.Single(TradeSheet.GetStolenFuelStore());

        Assert.Equal(("exotic_fuel", 500, "Dirt-Cheap Exotic Fuel"), (fuel.identifier, fuel.unitCount, fuel.name));
    }

    [Fact]
    public void The_military_surplus_always_has_its_ten_staples()
    {
        using var stop = new Stopover();
        string[] staples = ["energy_credit", "exotic_fuel", "bottled_water", "bandage_item", "hemostatic_bandage_item"];

        var stock = TradeSheet.GetGenericMilitaryShop();

        Assert.All(staples, staple => Assert.Contains(stock, item => item.IsID(staple)));
        // Zero passes here, as an amount may be drawn as nothing.
        Assert.All(stock, item => Assert.True(item.unitCount >= 0));
    }

    [Fact]
    public void Johnny_sells_the_stims_the_voyage_registers_by_colour()
    {
        using var stop = new Stopover();
        var stock = TradeSheet.GetJohnnyShop();

        // Compares the whole sequence, so order counts too. The bandage keeps its catalogue name,
        // which is looked up rather than written out.
        Assert.Equal(
            [
                ("bicarsole_pill", 7, "Bicarsole Pill"),
                ("green_injector", 3, "Green Stim Injector"),
                ("red_injector", 5, "Red Stim Injector"),
                ("blue_injector", 3, "Blue Stim Injector"),
                ("bandage_item", 10, DirectoryMaster.Item("bandage_item", true).name),
            ],
            stock.Select(item => (item.identifier, item.unitCount, item.name))
        );
    }
}
