/*
 * Checks the vending machine and the water fountain: what they accept, what they sell overnight,
 * how far they can be upgraded and what a false label costs. Most machine tests start from
 * WithMachine, which opens a store and unlocks the machine, and then call the static helpers on
 * the item it hands back. Sales are driven by HandleNight or by ending the night. False labels
 * work in two steps, in which sales are tracked first and punished only when they are settled.
 */
using static Norvane.Store.StoreReputation;
using static Norvane.Store.VendingMachineHelper;

namespace Norvane.Tests.Store;

public class VendingTests
{
    /// <summary>
    /// The last row has a price of zero, which must still give an ordinary small chance and neither
    /// an error nor a certain sale.
    /// </summary>
    [Theory]
    [InlineData("FOOD", 20, 20.45)]
    [InlineData("TOOL", 300, 3)]
    [InlineData("ART", 200, 3.75)]
    [InlineData("LUXURY_ITEM", 0, 2.475)]
    public void Cheap_food_sells_best(string type, int price, double percent)
    {
        using var game = TestGame.OpenStore();

        Assert.Equal(percent, GetSaleChance(15, game.StockShady(level: 0, type: type), price), tolerance: 0.01);
    }

    [Fact]
    public void The_guaranteed_sale_is_cheap_food_first_and_the_button_pays_it_out()
    {
        using var game = WithMachine(out var machine);
        // With no attractiveness, chance sales are out of the way and only the guaranteed one is
        // left.
        machine.SetTag(VENDING_ATTRACTIVENESS, 0);
        var goods = GetVendingInventory(machine)!;
        game.Stock(SampleGoods.Token, goods).SetValue(10);
        var dear = game.Stock(SampleGoods.Ore, goods).SetValue(100);
        var cheese = game.Stock(SampleGoods.Cheese, goods).SetValue(20);
        cheese.SetGameItemType("FOOD");
        // The price is read now because the cheese is gone after the first night. The machine then
        // holds 2 more than this.
        var shelfPrice = GetVendingPrice(cheese);

        HandleNight(machine, goods);
        Assert.Equal([SampleGoods.Token, SampleGoods.Ore], goods.childItems.Select(item => item.identifier));
        Assert.Equal(shelfPrice + 2, machine.GetTagInt(VENDING_CASH));

        HandleNight(machine, goods);
        // The token goes on the second night and nothing on the third, since the guaranteed sale
        // does not reach goods as dear as the ore.
        HandleNight(machine, goods);
        Assert.Equal([dear], goods.childItems);

        var takings = machine.GetTagInt(VENDING_CASH);
        game.OpenShutter(keepQueue: false);
        game.Click("Vending machine");
        Assert.Equal(machine.GetDisplayName(), machine.contentWindow!.titleString);
        game.Click("Transfer");
        // The second press finds the machine empty, so the takings must reach the cash once and
        // not twice.
        game.Click("Transfer");
        Assert.Equal(game.StartingCash + takings, game.Cash);
    }

    [Fact]
    public void The_machine_takes_only_plain_owned_goods_and_sells_none_without_a_battery()
    {
        using var game = WithMachine(out var machine);
        var bag = game.Stock(SampleGoods.Bag);
        bag.EnableTag(ContainerHelper.CONTAINER_TAG);
        // Each item breaks one rule: the bag is a container, the second item is shady at level 1
        // and the cheese is not owned.
        GameItem[] refused = [bag, game.StockShady(level: 1), SampleGoods.Make(SampleGoods.Cheese, owned: false)];
        Assert.All(refused, item => Assert.False(GraphUtils.CanAccept(machine, item)));

        var cheese = game.Stock(SampleGoods.Cheese, into: machine);
        // No battery has been fitted, so a real night passes and the cheese must still be there.
        game.Store.EndNight();
        Assert.Equal([cheese], GetVendingInventory(machine)!.childItems);
    }

    [Fact]
    public void Upgrades_stop_at_their_limits_and_survive_a_load_with_the_goods_in_the_new_rows()
    {
        using var game = WithMachine(out var machine);
        var core = machine.FindAllChildItems().Single();
        // Eighteen tries at both upgrades offer 36 tokens. Capacity stops at 10 and attractiveness
        // at 17, so 8 and 1 tokens are refused and must stay in the stock instead of being used
        // up.
        for (var i = 0; i < 18; i++)
        {
            UpgradeCapacity(core, game.Stock(SampleGoods.Token));
            UpgradeAttractiveness(core, game.Stock(SampleGoods.Token));
        }
        Assert.Equal(8 + 1, GraphUtils.CountAll(game.MainStock.childItems));
        // Forty cheeses fill rows that exist only through the upgrades, so a load that placed the
        // goods before restoring the height would lose some.
        for (var i = 0; i < 40; i++)
            game.Stock(SampleGoods.Cheese, into: machine);

        game.SaveAndReload();

        // The load builds the store anew, so the machine is fetched again before anything is
        // checked.
        machine = game.Entry.vendingMachineElement.currentItem!;
        Assert.Equal(
            (10, 17, 12),
            (
                GetCapacityUpgradeCount(machine),
                GetAttractivenessUpgradeCount(machine),
                MachineryHelper.GetMachinePowerUsage(machine)
            )
        );
        Assert.Equal(
            (12, 40),
            (
                GetVendingInventory(machine)!.inventoryShape.height,
                GraphUtils.CountAll(GetVendingInventory(machine)!.childItems)
            )
        );
        // The core must also be tied to the loaded machine itself, as the very same object, and
        // not to a copy.
        Assert.Same(
            machine,
            GeneralHelper.GetParentItem(machine.FindAllChildItems().Single(item => item.IsID(MachineCoreId)))
        );
    }

    [Fact]
    public void The_fountain_takes_only_water_and_draws_more_power_for_every_second_part()
    {
        using var game = TestGame.OpenStore();
        VendingFountainHelper.UnlockVendingFountain();
        var fountain = game.Entry.vendingFountainElement.currentItem!;
        var core = fountain.FindAllChildItems().Single();
        var water = game.StockShady(level: 0, type: "WATER");
        // The type WATER is not enough; the fountain also wants the liquid container tag, and the
        // same item is accepted once it has it.
        Assert.False(GraphUtils.CanAccept(fountain, water));
        water.EnableTag("LIQUID_CONTAINER_TAG");
        Assert.True(GraphUtils.CanAccept(fountain, water));

        // The parts are fitted only when ToList runs. The power rises with the second and the
        // fourth part, not with the first or third.
        var power = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                UpgradeAttractiveness(core, game.Stock(SampleGoods.Cheese));
                return MachineryHelper.GetMachinePowerUsage(fountain);
            });
        Assert.Equal([2, 3, 3, 4], power.ToList());
    }

    /// <summary>
    /// The loss is split by standing: 30 and 10 lose 3 and 1, -5 and 0 lose 2 each, and with 30 and
    /// 0 the lower level bears it all. A sale of 5000 costs 20 in total and one of 10 still costs
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(350, 30, 10, 27, 9)]
    [InlineData(400, -5, 0, -7, -2)]
    [InlineData(5000, 30, 0, 10, 0)]
    [InlineData(10, 30, 0, 29, 0)]
    public void A_mislabelled_sale_is_fraud_and_costs_standing_with_those_who_buy_there(
        int price,
        int lower,
        int upper,
        int lowerAfter,
        int upperAfter
    )
    {
        using var game = TestGame.OpenStore();
        ModLLReputation(lower);
        ModULReputation(upper);

        TrackMislabelledSale(Labelled(game, claimed: 50, real: 0), price);
        // This label claims less than the truth, so it must add neither a loss nor a crime; the
        // recorded crime equals one price, not two.
        TrackMislabelledSale(Labelled(game, claimed: 0, real: 50), price);
        SettleMislabelledSales();
        // Settling again must change nothing, since the first call has used up the tracked sales.
        SettleMislabelledSales();

        Assert.Equal(
            (lowerAfter, upperAfter, price),
            (GetLLReputation(), GetULReputation(), game.Store.secData.GetTotalCrimeValue())
        );
    }

    [Fact]
    public void The_black_market_reports_no_false_label_but_does_not_forgive_it()
    {
        using var game = TestGame.OpenStore();

        TrackMislabelledRequestItem(Labelled(game, claimed: 50, real: 0), 300, FACTION_BLACK_MARKET);
        TrackMislabelledFountainSale(labelPurity: 0, weightedValue: 200);
        SettleMislabelledSales();

        // The request of 300 costs 6 with the black market, the fountain sale of 200 costs 2 with
        // the upper level, and neither enters the security record.
        Assert.Equal(
            (-6, -2, 0, 0),
            (GetBMReputation(), GetULReputation(), GetLLReputation(), game.Store.secData.GetTotalCrimeValue())
        );
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The machine is read after
    /// unlocking, which is what puts it in its place.
    /// </summary>
    private static TestGame WithMachine(out GameItem machine)
    {
        var game = TestGame.OpenStore();
        UnlockVendingMachine();
        machine = game.Entry.vendingMachineElement.currentItem!;
        return game;
    }

    private static GameItem Labelled(TestGame game, int claimed, int real)
    {
        var item = game.Stock(SampleGoods.Cheese);
        // The order matters: the first condition is what the label claims and the second what is
        // true.
        item.AddItemFeature(
            new ItemFeature("grade").SetConditions(
                new() { identifier = "claimed", modValue = claimed },
                new() { identifier = "real", modValue = real }
            )
        );
        return item;
    }
}
