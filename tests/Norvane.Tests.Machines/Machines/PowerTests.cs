/*
 * Follows power from its source to the machines that spend it: batteries, rechargers, converters,
 * boosters, the reactor and a ship's grid. The tests set charges by hand, pass nights with Sleep
 * or EndNight, or call the power step directly, then compare charge, cycles and sprites. The
 * expected numbers are exact, so a change to a draw, a price or a rounding rule shows up here.
 */
using static Norvane.Machines.PowerHelper;

namespace Norvane.Tests.Machines;

public class PowerTests : MachineTest
{
    /// <summary>
    /// A cycle costs 8. A charge of 7 is left untouched and not partly spent, 8 pays for one cycle
    /// and ends at 0, and 97 ends at 89. The sprite has to follow the charge that is left.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7, "battery10")]
    [InlineData(8, 1, 0, "battery0")]
    [InlineData(97, 1, 89, "battery80")]
    public void A_cycle_is_paid_in_full_or_not_at_all(int charge, int cycles, int left, string sprite)
    {
        var machine = new SampleMachine(Game);
        var battery = Battery(charge, machine.Item);
        Sleep();
        Assert.Equal((cycles, left, sprite), (machine.Cycles, Charge(battery), battery.spritePath));
    }

    [Fact]
    public void Batteries_swap_places_in_one_move_unless_one_is_a_clients()
    {
        var machine = new SampleMachine(Game);
        var (flat, fresh) = (Battery(0, machine.Item), Battery(100));
        Open(machine.Item);
        Assert.False(flat.CanTarget(Game.Stock("energy_credit", Game.FrontCounter, owned: false)));

        // Using the fresh battery on the fitted one swaps them: the fresh one takes the slot and
        // the flat one goes to the main stock, where the fresh one was.
        Game.Use(fresh, on: flat);
        Assert.Equal([machine.Battery, Game.MainStock], new[] { fresh.parentInventory, flat.parentInventory });
    }

    [Fact]
    public void The_vending_machine_and_the_fountain_sell_through_a_night_on_their_batteries()
    {
        VendingMachineHelper.UnlockVendingMachine();
        VendingFountainHelper.UnlockVendingFountain();
        // Both fixtures are unlocked first, because their slots are read here as certainly holding
        // an item.
        GameItem[] fixtures = [Entry.vendingMachineElement.currentItem!, Entry.vendingFountainElement.currentItem!];
        Game.Stock("processed_cheese", fixtures[0]);
        GraphUtils.TryAcceptAll(fixtures[1], WaterPremadeHelper.AccurateBaseWater("large_bottled_water"));
        var batteries = Array.ConvertAll(fixtures, fixture => Battery(100, fixture));

        Game.PassAnEmptyDay();
        Assert.All(fixtures, fixture => Assert.True(fixture.GetTagInt(VendingMachineHelper.VENDING_CASH) > 0));
        Assert.All(batteries, battery => Assert.Equal(100 - VendingMachineHelper.POWER_USE, Charge(battery)));
    }

    /// <summary>
    /// One night adds 3, so 10 becomes 13, while 98 stops at 100.
    /// </summary>
    [Fact]
    public void The_recharger_fills_batteries_where_they_lie_and_takes_nothing_it_cannot_charge()
    {
        var recharger = Game.Stock("recharger");
        Battery(98, recharger);
        Battery(10, recharger);
        string[] refused = ["energy_credit_dis", "energy_credit_hyp", "current_converter", "junk"];
        Assert.All(refused, id => Assert.False(GraphUtils.CanAccept(recharger, Game.Stock(id))));

        // Saving before the night shows that both batteries are still charged after a load. The
        // recharger is then looked up again, as the earlier reference belongs to the game before
        // the load.
        Game.SaveAndReload();
        Sleep();
        var batteries = Entry.GetAllItems().Single(item => item.IsID("recharger")).FindAllChildItems();
        Assert.Equal([100, 13], batteries.Select(Charge));
        // Two different corner positions show that the batteries were not stacked on one cell by
        // loading or charging.
        Assert.Equal(
            2,
            batteries.DistinctBy(battery => (battery.modifiedShape.minX, battery.modifiedShape.minY)).Count()
        );
    }

    // A cell that charges itself on a ship's grid went on looking as flat as it started.
    [Theory]
    [InlineData(0, "sbattery10")]
    [InlineData(86, "sbattery100")]
    [InlineData(100, "sbattery100")]
    public void A_cell_that_charges_itself_looks_as_charged_as_it_is(int charge, string looks)
    {
        var cell = Game.Stock("energy_credit_breeder");
        SetPowerSourceAt(cell, charge);

        ChargeAllRechargable([cell]);

        Assert.Equal(looks, cell.spritePath);
    }

    [Fact]
    public void A_converter_charges_cash_by_day_and_one_rounded_bill_for_the_night()
    {
        SampleMachine[] machines = [new(Game), new(Game)];
        var converters = Array.ConvertAll(machines, machine => Game.Stock("current_converter", machine.Item));
        Array.ForEach(machines, machine => MachineryHelper.SetPowerUsage(machine.Item, 5));
        // Five units cost 8 by day, so 15 pays the first converter and the 7 left over cannot pay
        // the second. The night's bill for both is 15 and not 16, which fits 1.5 a unit rounded
        // once over the sum: 7.5 becomes 8 alone, but two make 15.
        Store.playerCash = 15;
        Assert.Equal([true, false], converters.Select(converter => DrawPowerSource(converter, 5)));
        Assert.Equal(7, Store.playerCash);

        var service = StoreService.GetCurrentConverterService()!;
        CurrentConverterHelper.UpdateServiceCost(service);
        Assert.Equal(15, service.cost);

        // With 500 in cash, the switch is the only thing that keeps the second machine from
        // running its cycle.
        converters[1].ToggleSlotItem();
        Store.playerCash = 500;
        Sleep();
        Assert.Equal([1, 0], machines.Select(machine => machine.Cycles));
        Assert.Contains("Switched off", Tooltip(converters[1]));
    }

    [Fact]
    public void A_booster_runs_a_cycle_at_once_if_the_hypertech_cell_can_carry_it()
    {
        var machine = new SampleMachine(Game);
        var cell = Game.Stock("energy_credit_hyp", machine.Item);
        var booster = Game.Stock("turbo_booster_adv");
        var battery = Battery(100, booster);
        MachineryHelper.SetPowerUsage(machine.Item, 13);
        // Over the four nights the booster takes its 15 from the battery, while the machine does
        // no cycle because its cell cannot carry a draw of 13. For the same reason the full
        // booster may not be used on it yet.
        for (var night = 0; night < 4; night++)
            Sleep();
        Assert.Equal((85, 0, false), (Charge(battery), machine.Cycles, booster.CanTarget(machine.Item)));

        // Raising the cell's output is what lets the booster be used. The cycle then happens at
        // once, with no Sleep in between, and empties the booster to 0/15.
        HypertechBatteryHelper.UpgradeOutput(cell, Game.Stock("hypertech_electronic"));
        booster.Target(machine.Item);
        Assert.Equal((1, "turbo_booster_adv_charging"), (machine.Cycles, booster.spritePath));
        Assert.Contains("0/15", Tooltip(booster));
        Assert.Contains("22 kJ", Tooltip(cell));
    }

    [Fact]
    public void A_reactor_wears_down_darkens_the_store_and_at_last_explodes()
    {
        Store.startingPerks.Add(StartingPerkList.MakeshiftReactor());
        var reactor = Game.Stock(ReactorHelper.REACTOR_ID);
        var battery = Battery(0);
        // Ends the given number of nights and returns the integrity that is left; 0 only reads it.
        // Tuples are evaluated from left to right, so a call in first place passes the nights
        // before the values beside it are read.
        int After(int nights)
        {
            for (; nights > 0; nights--)
                Store.EndNight();
            return ReactorHelper.GetIntegrity(reactor);
        }

        Assert.Equal((10, false, 4), (After(5), Store.isPowerOn, Charge(battery)));
        Assert.True(Reported("mech_nightlog_reactor_no_power") && Reported("mech_nightlog_reactor_critical"));
        // Scrap metal lifts the integrity from 10 to 70, and the power comes back at once, without
        // another night.
        Game.Stock("scrap_metal").Target(reactor);
        Assert.Equal((70, true), (After(0), Store.isPowerOn));
        Game.Stock("junk").Target(reactor);
        Assert.Contains("95/95", Tooltip(reactor));

        // Five nights cost 90, or 18 each, so 95 falls to 5 with no explosion yet. The sixth night
        // stops at 0 instead of going below it, and only then is an explosion waiting to be
        // consumed.
        Assert.Equal((5, 1, false), (After(5), Count("nuclear_waste"), ReactorHelper.ConsumeExplosion()));
        Assert.Equal((0, true), (After(1), ReactorHelper.ConsumeExplosion()));
    }

    /// <summary>
    /// The machines need 8 and 3. A bandwidth of 10 pays the large one and leaves 2, too little for
    /// the small one, yet all 10 leave the battery. At 11 both are served, and at 30 still only 11
    /// is drawn.
    /// </summary>
    [Theory]
    [InlineData(10, false, 40)]
    [InlineData(11, true, 39)]
    [InlineData(30, true, 39)]
    public void A_ship_short_of_power_serves_the_last_machine_first(int bandwidth, bool servesBoth, int left)
    {
        // The game master has to exist first, because the next line reaches the ship through
        // GameMaster.current.
        new Node("Voyage").Add(new GameMaster());
        var ship = GameMaster.current.shipManager.ship = Game.Stock("storage_bay");
        var rack = Game.Stock(SampleGoods.Bag, ship).With(InitPowerSourceFourniture);
        var battery = Battery(50, rack).SetTag(POWER_SOURCE_ITEM_BANDWIDTH, bandwidth);
        var small = Game.Stock("junk", ship).With(item => MachineryHelper.InitDrawTypeMachinery(item, 3, 2, false));
        var large = Game.Stock("junk", ship).With(item => MachineryHelper.InitMachinery(item, 8, false));

        HandlePower(isFromShip: true);
        // The small machine stores what it received only in its turn-end step, so that step is run
        // by hand before its charge is read.
        small.onTurnEndSlotItemFunc!(small, null, null);
        Assert.True(MachineryHelper.CanMachineOutput(large));
        Assert.Equal((servesBoth, left), (MachineryHelper.IsDrawSystemCharged(small), Charge(battery)));
        // A fully charged accumulator asks for nothing, while one that went without still asks for
        // its 3.
        Assert.Equal(servesBoth ? 0 : 3, MachineryHelper.GetMachinePowerUsage(small));
    }
}
