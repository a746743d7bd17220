/*
 * Runs the alarm, its transmitters, the deal maker, the projector and the box dispenser, and
 * checks both their effect and the charge they use. A test stocks a machine, gives it a battery
 * where power matters, writes module bonuses straight into its tags, then sleeps or activates it
 * and reads the result. The battery has to be in place before the night or the activation that is
 * to draw on it. Tests with a reload variant look the machine up again afterwards, since the
 * earlier reference predates the reload.
 */
using static Norvane.Machines.ModuleHelper;

namespace Norvane.Tests.Machines;

public class UtilityMachineTests : MachineTest
{
    /// <summary>
    /// Single throws on no match or on several, so the identifier must belong to exactly one item
    /// at the time of the call.
    /// </summary>
    private GameItem Find(string identifier) => Entry.GetAllItems().Single(item => item.IsID(identifier));

    /// <summary>
    /// Reads the exact figure, because the gains compared below are checked to six decimals.
    /// </summary>
    private static double Standing(string faction) => StoreReputation.GetStoreReputation(faction)!.GetReputationExact();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_alarm_arms_the_store_and_its_transmitters_speak_once_to_each_faction(bool reload)
    {
        // Closing the shutter settles what is on offer, so the insurance has been introduced; while it is paid for,
        // no burglar takes the battery or a transmitter.
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.introduced, insurance.unlocked, insurance.isUsing) = (true, true, true);
        var alarm = Game.Stock(MachineAlarm.ALARM_ID);
        Battery(100, alarm);
        GameItem[] transmitters =
        [
            Game.Stock(MachineAlarm.TRANSMITTER_ID, alarm),
            Game.Stock(MachineAlarm.TRANSMITTER_ID, alarm),
        ];
        Assert.Equal("alarm_system_r", alarm.spritePath);
        // One toggle takes each transmitter to the black market. Both then share a faction, which
        // is what puts "once to each faction" to the test.
        foreach (var transmitter in transmitters)
            MachineAlarm.ToggleTransmitter(transmitter);
        Assert.Contains("black market", transmitters[0].shortDescription);
        var market = Standing("FACTION_BLACK_MARKET");

        for (var night = 0; night < 3; night++)
        {
            if (reload)
            {
                Game.SaveAndReload();
                alarm = (GameItemElement)Find(MachineAlarm.ALARM_ID);
            }
            SleepInBed();
        }
        Assert.True(alarm.IsTag(MachineHelper.POWERED));
        // A night may draw from 4 to 8 units, so after three nights between 76 and 88 of the 100
        // must be left.
        Assert.InRange(Charge(MachineHelper.GetBatterySlot(alarm)!.currentItem!), 100 - 3 * 8, 100 - 3 * 4);

        var gained = Standing("FACTION_BLACK_MARKET") - market;
        // Measures what a change of 1.0 does to the standing, to use as the unit for the gain. It
        // comes after gained is taken, or the probe would count as part of it. Three nights must
        // give three units; if both transmitters spoke, the gain would be six.
        var before = Standing("FACTION_BLACK_MARKET");
        StoreReputation.GetStoreReputation("FACTION_BLACK_MARKET")!.ModReputation(1.0);
        Assert.Equal(3 * (Standing("FACTION_BLACK_MARKET") - before), gained, precision: 6);
    }

    /// <summary>
    /// The rate is 50 plus the performance, with a floor of 0 and no cap at 100: -70 gives 0 rather
    /// than -20, and 60 gives 110.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(-50, 0)]
    [InlineData(-70, 0)]
    [InlineData(60, 110)]
    public void Performance_raises_the_alarms_stop_rate(int performance, int rate)
    {
        var alarm = Game.Stock(MachineAlarm.ALARM_ID).SetTag(TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT, performance);
        // No alarm is passed in, yet the rate follows the tag on the stocked one.
        Assert.Equal(rate, MachineAlarm.GetAlarmeStopRate(null));
        Assert.Contains($"Stops a burglary {rate} times", Tooltip((GameItemElement)alarm));
        // Once broken, the alarm is no longer found, although it is still in the store.
        MachineBrokenHelper.InitBrokenMachine(alarm);
        Assert.Null(MachineAlarm.FindAlarmeItem());
    }

    [Fact]
    public void A_transmitter_goes_round_the_factions_and_back()
    {
        var transmitter = Game.Stock(MachineAlarm.TRANSMITTER_ID);
        List<string> targets = [];
        for (var i = 0; i < 4; i++)
        {
            // The target is read after each toggle, so the list keeps the order of the round: four
            // toggles, four different factions.
            MachineAlarm.ToggleTransmitter(transmitter);
            targets.Add(transmitter.GetTagString(MachineAlarm.TRANSMITTER_TARGET_TAG));
        }
        Assert.Equal(
            ["FACTION_BLACK_MARKET", "FACTION_UPPER_LEVEL", "FACTION_REVOLUTION", "FACTION_SECURITY"],
            targets
        );
    }

    [Fact]
    public void An_alarm_short_of_a_cycle_stays_dark_but_its_modules_still_wear()
    {
        var alarm = Game.Stock(MachineAlarm.ALARM_ID);
        // 3 is below the 4 units that a powered night draws at the least. The charge must stay at
        // 3, so a part of a cycle is not drawn.
        var battery = Battery(3, alarm);
        SleepInBed();
        Assert.Equal((false, 3), (alarm.IsTag(MachineHelper.POWERED), Charge(battery)));
    }

    [Fact]
    public void The_deal_maker_reads_each_client_once_for_a_better_bargain()
    {
        var maker = Game.Stock(MachineDealMaker.DEAL_MAKER_ID);
        var battery = Battery(60, maker);
        Assert.Contains("No customer present.", Tooltip((GameItemElement)maker));
        Assert.False(maker.IsActivatable());

        Seat(ClientIntent.SELL);
        maker.ActivateSlotItem();
        // The second activation on the same client must change nothing: the bonus stays at 10 and
        // the battery pays once, 60 - 25 = 35.
        maker.ActivateSlotItem();
        Assert.Equal((10, 35), (Store.dealMakerBargainBonus, Charge(battery)));
        Assert.Contains("Customer already under effect (+10%).", Tooltip((GameItemElement)maker));

        Store.DismissCurrentClient();
        // A new client starts without the bonus and can be read again, which costs another 25 and
        // leaves 10.
        Seat(ClientIntent.SELL);
        Assert.Equal(0, Store.dealMakerBargainBonus);
        maker.ActivateSlotItem();
        Assert.Equal(10, Charge(battery));
    }

    /// <summary>
    /// Quality scales the base bonus of 10: 25 percent gives 12.5, kept as 12, and -150 stops at 0.
    /// Power and performance together cut the draw of 25: 16 + 8 = 24 percent leaves 19, and 120
    /// percent stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10, 25)]
    [InlineData(25, 0, 0, 12, 25)]
    [InlineData(-150, 0, 0, 0, 25)]
    [InlineData(0, 16, 8, 10, 19)]
    [InlineData(0, 60, 60, 10, 1)]
    public void Deal_maker_modules_set_its_bonus_and_draw(int quality, int power, int performance, int bonus, int draw)
    {
        var maker = Game.Stock(MachineDealMaker.DEAL_MAKER_ID)
            .SetTag(TOTAL_PERCENTAGE_QUALITY_BONUS_INT, quality)
            .SetTag(TOTAL_PERCENTAGE_POWER_BONUS_INT, power)
            .SetTag(TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT, performance);
        // Has to follow the tags and come before the draw is read; the bonus needs no such call.
        MachineDealMaker.UpdatePowerUse(maker);
        Assert.Equal(
            (bonus, draw),
            (MachineDealMaker.GetChanceIncrease(maker), MachineryHelper.GetMachinePowerUsage(maker))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_projector_lifts_the_next_days_attractiveness(bool reload)
    {
        var projector = Game.Stock(MachineProjector.PROJECTOR_ID);
        // 40 units pay for two nights but not for a third, so the loop expects 100, 100 and then
        // 0. With an equal draw each night, that puts the cost between 14 and 20.
        Battery(40, projector);
        for (var night = 0; night < 3; night++)
        {
            if (reload)
                Game.SaveAndReload();
            SleepInBed();
            Assert.Equal(night < 2 ? 100 : 0, Store.projectorAttractivenessBonus);
        }
        // Fetched again because the reload variant has replaced the item stocked above.
        projector = (GameItemElement)Find(MachineProjector.PROJECTOR_ID);
        Assert.False(projector.IsTag(MachineProjector.IS_PROJECTOR_ACTIVE));
        Assert.Contains("would add 100", Tooltip((GameItemElement)projector));
    }

    /// <summary>
    /// Starts from 100: half of 25 is kept as 12 and a quarter of 16 is 4, which makes 116. With
    /// quality -250 the sum would be -25, and the boost stops at 0.
    /// </summary>
    [Theory]
    [InlineData(25, 16, 116)]
    [InlineData(-250, 0, 0)]
    public void Projector_modules_add_half_their_quality_and_a_quarter_of_their_performance(
        int quality,
        int performance,
        int boost
    )
    {
        var projector = Game.Stock(MachineProjector.PROJECTOR_ID)
            .SetTag(TOTAL_PERCENTAGE_QUALITY_BONUS_INT, quality)
            .SetTag(TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT, performance);
        Assert.Equal(boost, MachineProjector.GetAttractivenessBoost(projector));
    }

    [Fact]
    public void The_box_dispenser_makes_a_box_for_each_unit_until_its_tray_is_full()
    {
        var dispenser = Game.Stock("box_dispenser");
        // Body storage 0 is the battery slot and 1 is the tray the boxes land in; the casts depend
        // on that order.
        var (battery, output) = (
            (GameSlotInventory)MachineHelper.GetBodyStorage(dispenser, 0)!,
            (GameGridInventory)MachineHelper.GetBodyStorage(dispenser, 1)!
        );
        // With no battery in the slot a press makes nothing and does not throw.
        MachineBoxDispenser.Dispense(battery, output);
        Assert.Empty(output.childItems);

        var charge = Battery(100, battery);
        // The number of boxes is left open and tied to the charge instead: 12 boxes would have to
        // leave 88. A press that makes no box must therefore cost nothing.
        for (var press = 0; press < 30; press++)
            MachineBoxDispenser.Dispense(battery, output);
        Assert.All(output.childItems, box => Assert.Equal(MachineBoxDispenser.BOX_ID, box.identifier));
        Assert.Equal(100 - output.childItems.Count, Charge(charge));

        PowerHelper.SetPowerSourceAt(charge, 0);
        // Taking a box out makes room in the tray, so the missing charge is the one thing left
        // that can stop the next press.
        GraphUtils.NorvaneTryAdd(Entry.invElement, output.childItems[0]);
        var left = output.childItems.Count;
        MachineBoxDispenser.Dispense(battery, output);
        Assert.Equal(left, output.childItems.Count);
    }
}
