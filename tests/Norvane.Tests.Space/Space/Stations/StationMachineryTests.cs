/*
 * Runs the water fountain and the ration dispenser through their slots: items go in with
 * TryAcceptAll, a StationMachinerieHelper method does the work, and the tests read back tags,
 * thirst, button colours and the returned message. Energy lives in a tag on the battery and water
 * in tags on the bottle, so those items carry the result. Drinkers are found through the shared
 * player party, which is why each test opens a Stopover before it makes any crew.
 */
using Colour = Norvane.Ui.ButtonElement.Color;

namespace Norvane.Tests.Space.Stations;

public class StationMachineryTests
{
    const string Energy = "power_source_item_energy";

    /// <summary>
    /// Slots and buttons are told apart by position alone, so a fountain that lays out its window
    /// in another order would swap bottle with battery, or fill with drink.
    /// </summary>
    sealed class Fountain(GameItem item)
    {
        public readonly GameSlotInventory bottle = Slots(item)[0];
        public readonly GameSlotInventory battery = Slots(item)[1];
        public readonly ButtonElement fill = Buttons(item)[0];
        public readonly ButtonElement drink = Buttons(item)[1];
    }

    static List<GameSlotInventory> Slots(GameItem fitting) =>
        GraphUtils.FindAllChildrenType<GameSlotInventory>(fitting);

    /// <summary>
    /// Inactive nodes are included so that the buttons are found even while the window has not been
    /// shown.
    /// </summary>
    static List<ButtonElement> Buttons(GameItem fitting) =>
        [
            .. fitting
                .contentWindow!.handler.Node.GetAllInChildren<TreeNodeRender>(includeInactive: true)
                .Select(node => node.element)
                .OfType<ButtonElement>(),
        ];

    /// <summary>
    /// The energy is written over whatever the item was created with, so each test knows exactly
    /// what the cell can pay.
    /// </summary>
    static GameItem Battery(int energy) => DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(Energy, energy);

    static GameItem Bottle(int capacity, int holding) =>
        DirectoryMaster
            .Item("bottled_water", isOwned: true)
            .SetTag("LIQUID_CONTAINER_MAX", capacity)
            .SetTag("LIQUID_CONTAINER_CURRENT", holding);

    /// <summary>
    /// Thirst counts down from 1000, which is fully quenched, so missing 150 means a currentThirst
    /// of 850. The member joins the player party because Drink is handed just the battery slot and
    /// has to find its drinkers there.
    /// </summary>
    static GameCharacterItem Thirsty(int missing)
    {
        var member = Voyage.Person("Crew");
        member.EnableTag("player");
        member.maxThirst = 1000;
        member.currentThirst = 1000 - missing;
        GameMaster.current.raidManager.playerParty.characterItems.Add(member);
        return member;
    }

    /// <summary>
    /// One energy buys 100 ml. An empty 500 ml bottle with 3 energy stops at 300 and drains the
    /// cell, shown orange for a partial fill. From 450 the missing 50 ml is less than a whole unit
    /// and costs nothing, so all 3 energy stay and the button is green.
    /// </summary>
    [Theory]
    [InlineData(0, 3, Colour.Orange, 300, 0)]
    [InlineData(450, 3, Colour.Green, 500, 3)]
    public void Filling_a_bottle_takes_what_the_water_costs(
        int holding,
        int energy,
        Colour shown,
        int filled,
        int energyLeft
    )
    {
        using var stop = new Stopover();
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var (bottle, battery) = (Bottle(500, holding), Battery(energy));
        Assert.True(bottle.IsTag("LIQUID_CONTAINER_TAG"));

        GraphUtils.TryAcceptAll(fountain.bottle, bottle);
        GraphUtils.TryAcceptAll(fountain.battery, battery);
        // The colour is read before FillBottle runs, so it has to follow from what the slots hold,
        // as a forecast of the fill.
        Assert.Equal(shown, fountain.fill.color);
        StationMachinerieHelper.FillBottle(fountain.bottle, fountain.battery);

        Assert.Equal((filled, energyLeft), (bottle.GetTagInt("LIQUID_CONTAINER_CURRENT"), battery.GetTagInt(Energy)));
    }

    // A small bottle found in a room came without the count the crew drinks by: the fountain "filled" it with 0 ml
    // for 0 Energy Credits, again and again.
    [Fact]
    public void A_bottle_found_on_a_station_fills_and_a_full_one_is_told_so()
    {
        using var stop = new Stopover();
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var (bottle, battery) = (DirectoryMaster.Item("small_bottled_water", isOwned: true), Battery(54));
        // The capacity is asked of WaterHelper because this bottle comes straight from the
        // directory, without the tags that the Bottle helper sets.
        var capacity = WaterHelper.GetTotalCapacityML(bottle);
        Assert.True(capacity > 0);

        GraphUtils.TryAcceptAll(fountain.bottle, bottle);
        GraphUtils.TryAcceptAll(fountain.battery, battery);
        var said = StationMachinerieHelper.FillBottle(fountain.bottle, fountain.battery);

        Assert.Equal(capacity, bottle.GetTagInt("LIQUID_CONTAINER_CURRENT"));
        Assert.StartsWith($"{bottle.GetDisplayName()} filled with {capacity} ml for ", said);
        Assert.True(battery.GetTagInt(Energy) < 54);
        // The second call meets a bottle that the first one filled, so the answer has to come from
        // the full check and not from a lack of energy.
        Assert.Equal(
            $"{bottle.GetDisplayName()} is full already.",
            StationMachinerieHelper.FillBottle(fountain.bottle, fountain.battery)
        );
    }

    /// <summary>
    /// Two members drink from one cell at 100 thirst per energy. Missing 150 each is 300 in all,
    /// which costs 3 of the 4 energy. Missing 300 each would cost 6, so 2 energy give 200, shared
    /// evenly as 100 each, and both go from 700 to 800.
    /// </summary>
    [Theory]
    [InlineData(150, 4, Colour.Green, 1000, 1)]
    [InlineData(300, 2, Colour.Orange, 800, 0)]
    public void Drinking_quenches_the_crew_as_far_as_the_battery_goes(
        int missing,
        int energy,
        Colour shown,
        int thirstAfter,
        int energyLeft
    )
    {
        using var stop = new Stopover();
        var crew = new[] { Thirsty(missing), Thirsty(missing) };
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var battery = Battery(energy);

        GraphUtils.TryAcceptAll(fountain.battery, battery);
        Assert.Equal(shown, fountain.drink.color);
        StationMachinerieHelper.Drink(fountain.battery);

        Assert.All(crew, member => Assert.Equal(thirstAfter, member.currentThirst));
        Assert.Equal(energyLeft, battery.GetTagInt(Energy));
    }

    // A fountain charged 26 credits for the water of two of the party that a fight had killed, and the one who drank
    // his fill read "Status: Dehydration" at full thirst until the next turn.
    [Fact]
    public void Only_the_living_drink_and_pay_and_a_drinker_loses_his_thirst_at_once()
    {
        using var stop = new Stopover();
        var (living, dead) = (Thirsty(900), Thirsty(900));
        // The effect is applied by hand, because setting currentThirst in the helper does not by
        // itself show that dehydration has set in. The assertion after it makes sure there is
        // something for the drink to remove.
        Survival.CheckSurvivalEffect(living);
        Assert.True(living.HaveEffect("dehydration"));
        // The dead member stays in the party list, so Drink itself has to pass him over.
        dead.isDeadLogic = true;
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var battery = Battery(50);
        GraphUtils.TryAcceptAll(fountain.battery, battery);

        StationMachinerieHelper.Drink(fountain.battery);

        Assert.Equal((1000, 100), (living.currentThirst, dead.currentThirst));
        // Only the living member's 900 is paid for, at 9 energy, which takes the cell from 50 to
        // 41. Charging for both would have cost 18.
        Assert.Equal(41, battery.GetTagInt(Energy));
        // No survival check is called between the drink and these lines, so Drink has to bring the
        // effects up to date itself.
        Assert.False(living.HaveEffect("dehydration"));
        Assert.True(living.HaveEffect("well_hydrated"));
    }

    [Fact]
    public void Taking_the_battery_out_turns_both_buttons_red()
    {
        using var stop = new Stopover();
        // Someone has to be thirsty here, so that the drink button has a reason to be green before
        // the battery goes.
        Thirsty(100);
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var battery = Battery(5);
        GraphUtils.TryAcceptAll(fountain.battery, battery);
        Assert.Equal(Colour.Green, fountain.drink.color);

        battery.Destroy();
        // The bottle is empty and could take 500 ml, so a red fill button can be put down to the
        // missing battery alone.
        GraphUtils.TryAcceptAll(fountain.bottle, Bottle(500, 0));

        Assert.Equal((Colour.Red, Colour.Red), (fountain.fill.color, fountain.drink.color));
    }

    /// <summary>
    /// The price is 10 energy for one ration and it is all or nothing: 9 energy buys none and stays
    /// in the cell, while 10 buys one and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    public void The_dispenser_turns_ten_energy_into_a_ration(int energy, int rations, int energyLeft)
    {
        using var stop = new Stopover();
        var dispenser = DirectoryMaster.Item("nutrition_paste_dispencer", isOwned: true);
        // The dispenser's first slot is where the ration comes out and its second holds the cell.
        // Dispence takes them in that order.
        var (output, slot) = (Slots(dispenser)[0], Slots(dispenser)[1]);
        var battery = Battery(energy);
        GraphUtils.TryAcceptAll(slot, battery);

        StationMachinerieHelper.Dispence(output, slot);

        Assert.Equal(rations, output.childItems.Count(item => item.IsID("galaxy_blend")));
        Assert.Equal(energyLeft, battery.GetTagInt(Energy));
    }

    // Pressed with no cell in its slot the dispenser did nothing and said nothing, and its button read "Dispence".
    [Fact]
    public void The_dispenser_says_what_it_wants_and_what_it_gave()
    {
        using var stop = new Stopover();
        var dispenser = DirectoryMaster.Item("nutrition_paste_dispencer", isOwned: true);
        var (output, slot) = (Slots(dispenser)[0], Slots(dispenser)[1]);
        // The window has to be on screen for this part, since the button is pressed by its label
        // through the game and not by calling Dispence.
        dispenser.contentWindow!.Show().Center();
        stop.game.Step(2);

        stop.game.Click("Dispense");
        stop.game.Step(30);
        stop.game.AssertSees("Put an energy cell in the Energy Credit slot to pay for it.");

        GraphUtils.TryAcceptAll(slot, Battery(4));
        Assert.Equal(
            "A ration costs 10 Energy Credits, and the cell holds 4 Energy Credits.",
            StationMachinerieHelper.Dispence(output, slot)
        );
        // With 25 energy the cell could pay for two rations. After the first it still holds 15, so
        // the refusal that follows comes from the ration lying in the output slot and not from the
        // price.
        slot.childItems[0].SetTag(Energy, 25);
        Assert.EndsWith(" dispensed for 10 Energy Credits.", StationMachinerieHelper.Dispence(output, slot));
        Assert.StartsWith(
            "Take what lies in the Machine Output slot first",
            StationMachinerieHelper.Dispence(output, slot)
        );
    }

    [Fact]
    public void A_full_dispenser_keeps_the_energy_it_would_have_wasted()
    {
        using var stop = new Stopover();
        var dispenser = DirectoryMaster.Item("nutrition_paste_dispencer", isOwned: true);
        var (output, slot) = (Slots(dispenser)[0], Slots(dispenser)[1]);
        var battery = Battery(20);
        GraphUtils.TryAcceptAll(slot, battery);
        // The steel sheet fills the output while the cell could pay twice over, which leaves the
        // blocked output as the reason to refuse. Dispence must check for room before it takes the
        // energy.
        GraphUtils.TryAcceptAll(output, DirectoryMaster.Item("steel_sheet", isOwned: true));

        StationMachinerieHelper.Dispence(output, slot);

        Assert.Equal(20, battery.GetTagInt(Energy));
        Assert.DoesNotContain(output.childItems, item => item.IsID("galaxy_blend"));
    }

    [Fact]
    public void A_fitting_stays_where_it_stands_and_both_are_registered()
    {
        using var stop = new Stopover();
        var room = new Room("Hallway", Room.Type.None);
        var fountain = DirectoryMaster.Item("water_fountain", isOwned: true);
        // The fountain is laid on a room's floor first, and MayRemove is then asked of it where it
        // stands.
        GraphUtils.TryAcceptAll(room.floorInventory, fountain);

        Assert.Equal("Water Fountain", fountain.name);
        Assert.Equal("Paying Water Fountain", StationMachinery.CreateWaterFountain(isPaying: true).name);
        Assert.False(fountain.MayRemove());
        Assert.Equal("Nutrition Paste Dispenser", DirectoryMaster.Item("nutrition_paste_dispencer", true).name);
    }

    // "Fill Bottle" over a narrow "Drink" read as two unrelated keys of an unfinished panel.
    [Fact]
    public void The_fountains_two_buttons_stand_one_above_the_other_at_one_width()
    {
        using var stop = new Stopover();
        var fountain = new Fountain(DirectoryMaster.Item("water_fountain", isOwned: true));
        var (fill, drink) = (
            fountain.fill.buttonNode.rectangle.ScreenRect(),
            fountain.drink.buttonNode.rectangle.ScreenRect()
        );

        // Equal width and equal left edge together mean that the right edges line up as well.
        Assert.Equal(fill.Width, drink.Width);
        Assert.Equal(fill.X, drink.X);
    }
}
