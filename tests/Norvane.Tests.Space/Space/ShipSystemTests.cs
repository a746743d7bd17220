/*
 * Plays short voyages through the game's own helpers and checks what the ship's systems do and
 * what they tell the player: slots, power, fuel, recycled water, healing and crops. Each test
 * class owns a Voyage, and xUnit builds the class anew for each test case, so a case starts from
 * its own game and disposes it at the end. A typical test starts a ship, finds a system by
 * identifier or tag, changes tags or crew by hand, passes turns with the Clock, then reads tags,
 * tooltips or window text. The ship has to be started before anything is looked up in it or
 * brought aboard, and expected numbers hold only for the turns the test passes.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ShipSystemTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    /// <summary>
    /// The ship is equipped while it is still a lone item and only then started, so the voyage
    /// begins with its systems in place. Tests that call this look the systems up afterwards
    /// through Find, which searches the started ship.
    /// </summary>
    static GameItem Fitted(string model, Action<GameItem> equip)
    {
        var ship = DirectoryMaster.Item(model, isOwned: true);
        equip(ship);
        Ships.StartShip(ship);
        return ship;
    }

    /// <summary>
    /// Searches the whole tree under the current ship and takes the first match. A missing
    /// identifier gives null despite the exclamation mark, so a misspelt name shows up as a failure
    /// at the place where the result is used.
    /// </summary>
    static GameItem Find(string identifier) =>
        GraphUtils.FindAllChildrenType<GameItem>(Ship).Find(item => item.identifier == identifier)!;

    [Fact]
    public void The_cargo_ship_leaves_port_with_each_system_in_its_own_slot()
    {
        Fitted("cargo_ship", ShipHelper.EquipCargoShip);

        string[] systems = ["nav_system", "propulsion_system", "civilian_hull", "water_recycler_system"];
        // The identifier is passed as the message, so a failure names the system that is out of
        // its slot.
        Assert.All(systems, system => Assert.True(ShipHelper.IsSloted(Find(system)), system));
        // Being slotted is not enough for the hull: the slot's own name shows that it went into
        // the hull's slot. The cast throws if the hull sits in some other kind of inventory.
        Assert.Equal("[Hull System Slot]", ((GameSlotInventory)Find("civilian_hull").parentInventory!).tooltipName);
        Assert.Equal(50, Ships.GetTotalAvailableFuel());
        Assert.Equal(2, GraphUtils.FindAllChildrenType<GameItem>(Ship).Count(item => item.identifier.Contains("bay")));
        Assert.Same(Find("propulsion_system"), PropulsionHelper.GetActivePropulsionSystem());
    }

    // A storage bay fitted in one of the cargo ship's plain slots said it did nothing, and held goods all the
    // same: a bay holds them wherever it is fitted, and the other systems leave port in their own slots.
    [Theory]
    [InlineData("cargo_ship")]
    [InlineData("military_transport_ship")]
    [InlineData("utility_ship")]
    [InlineData("refugee_ship")]
    public void No_system_the_ship_leaves_port_with_says_it_is_disabled(string model)
    {
        // Takes the ship from the scenario the player can pick, so the check covers the fit that
        // scenario carries. Single throws if no scenario, or more than one, uses the model.
        var scenario = Root
            .menuManager.GetAvailableFactionScenarios()
            .Single(scenario => scenario.ship.identifier == model);
        Ships.StartShip(scenario.ship);

        // Keeps only tagged systems that sit directly in a slot inventory; one lying in an
        // ordinary hold is not under test here.
        var systems = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Where(item => item.IsTag(ShipHelper.SYSTEM_TAG) && item.parentInventory is GameSlotInventory)
            .ToList();
        // Assert.All passes on an empty list, so without this line a filter that matched nothing
        // would look like success.
        Assert.NotEmpty(systems);
        Assert.All(systems, system =>
        {
            var said = new RichTextBuilder();
            ShipHelper.CreateShipSystemTooltip(said, system);
            Assert.DoesNotContain("Not fitted in a system slot", said.Build().nakedText);
            // Storage is the one exception: it may sit in a plain slot and still must not be
            // called disabled, which the assertion before this one checks.
            Assert.True(ShipHelper.IsSloted(system) || system.IsGameItemType(TypeHelper.STORAGE), system.identifier);
        });
    }

    // The navigation system's tooltip said "The grid can't spare the power." turn after turn while it charged from a
    // hub near full, and read "Ready to scan." the turn after.
    [Fact]
    public void A_system_charging_from_the_ship_s_cells_says_it_is_charging()
    {
        Fitted("cargo_ship", ShipHelper.EquipCargoShip);
        var navigation = Find("nav_system");
        // Emptying the present draw forces the system to charge during the coming turn; a system
        // already at its target would have nothing to report.
        navigation.SetTag(MachineryHelper.DRAW_CURRENT_INT, 0);

        Clock.NextTurn();

        var said = new RichTextBuilder();
        MachineryHelper.CreateMachineryTooltip(said, navigation);
        var text = said.Build().nakedText;
        // The draw must have risen above zero yet stay below its target. That halfway state is the
        // one in which the charging words are due, so the range proves the text is being read at
        // the right moment.
        Assert.InRange(
            navigation.GetTagInt(MachineryHelper.DRAW_CURRENT_INT),
            1,
            navigation.GetTagInt(MachineryHelper.DRAW_TARGET_INT) - 1
        );
        Assert.Contains(LocHelper.GetLocalizedMechanic("mech_machinery_charging"), text);
        Assert.DoesNotContain(LocHelper.GetLocalizedMechanic("mech_machinery_insufficient_power"), text);
    }

    [Fact]
    public void A_system_taken_out_of_its_slot_keeps_the_flag_but_not_its_value()
    {
        Fitted("cargo_ship", ShipHelper.EquipCargoShip);
        var navigation = Find("nav_system");

        // Expel reports success as a bool, and the system leaves its slot as a side effect, so the
        // call has to stay even if the assertion goes.
        Assert.True(navigation.parentInventory!.Expel(navigation));

        // The tag is still present but holds false. IsTag only asks whether it is there, so code
        // that wants to know if a system is fitted must ask IsSloted.
        Assert.Equal((true, false), (navigation.IsTag(ShipHelper.IN_SLOT_BOOL), ShipHelper.IsSloted(navigation)));
    }

    // Every slot shows the same bare plate, so each kind's stencil is what tells an empty drive mount from a hull's.
    [Fact]
    public void An_empty_system_slot_shows_the_stencil_of_its_kind_until_a_system_is_fitted()
    {
        Func<GameSlotInventory>[] kinds =
        [
            ShipHelper.CreatePropulsionSlot,
            ShipHelper.CreateNavigationSlot,
            ShipHelper.CreatePowerSlot,
            ShipHelper.CreateIndustrialSlot,
            ShipHelper.CreateServiceSlot,
            ShipHelper.CreateUtilitySlot,
            ShipHelper.CreateHullSlot,
            ShipHelper.CreateExternalSlot,
            ShipHelper.CreateArmamentSlot,
            ShipHelper.CreateWildcardSlot,
        ];
        // ToList makes the slots once. Left lazy, each assertion below would run the factories
        // again and look at fresh slots.
        var slots = kinds.Select(make => make()).ToList();

        Assert.All(slots, slot => Assert.Equal("steel_sheet_rough", slot.backgroundImage?.image.Sprite?.Name));
        // Ten kinds must give ten different stencil names; two kinds sharing one would bring the
        // distinct count down to nine.
        Assert.Equal(kinds.Length, slots.Select(slot => slot.hintMark?.image.Sprite?.Name).Distinct().Count());
        // A slot without a stencil yields null here, and Assert.True fails on null. The distinct
        // count alone could miss a single such slot, since null counts as one more name.
        Assert.All(slots, slot => Assert.True(slot.hintMark?.image.Enabled));

        // The wildcard slot is picked by its place at the end of the array, so a new kind has to
        // be added before it.
        var wildcard = slots[^1];
        GraphUtils.TryAcceptAll(wildcard, DirectoryMaster.Item("nav_system", isOwned: true));
        Assert.False(wildcard.hintMark!.image.Enabled);
    }

    [Fact]
    public void A_wildcard_slot_takes_any_system_but_no_goods()
    {
        var slot = ShipHelper.CreateWildcardSlot();
        var navigation = DirectoryMaster.Item("nav_system", isOwned: true);

        // A slot that will not take the item answers with null, and the wire is refused even
        // though the slot takes any kind of system.
        Assert.Null(slot.TryFindOneValidInventorySlot(DirectoryMaster.Item("wire", isOwned: true)));
        Assert.Equal(0, GraphUtils.TryAcceptAll(slot, navigation));
        Assert.True(ShipHelper.IsSloted(navigation));
    }

    /// <summary>
    /// A distance of 25 takes two units from a stack of three and leaves one, but a stack of
    /// exactly two is refused for it. A distance of 30 takes all three and is still allowed.
    /// </summary>
    [Theory]
    [InlineData(2, 25, false, 2)]
    [InlineData(3, 25, true, 1)]
    [InlineData(3, 30, true, 0)]
    public void The_intakes_first_stack_must_carry_the_ship_all_the_way(int units, int distance, bool goes, int left)
    {
        Fitted("refugee_ship", ShipHelper.EquipRefugeeShip);
        // Single also checks that the propulsion system holds just one item, so the unit count set
        // next is all the fuel in its intake.
        var fuel = GraphUtils.FindAllChildrenType<GameItem>(Find("propulsion_system")).Single();
        fuel.SetUnitCount(units);

        Assert.Equal(goes, PropulsionHelper.HasEnoughFuel(distance));
        // Fuel is removed only when the check allows the trip. In the refused row the count must
        // stay at 2, which shows that asking about fuel does not spend it.
        if (goes)
            Assert.True(PropulsionHelper.RemoveFuel(distance / PropulsionHelper.BASE_FUEL_CONSUMPTION));
        Assert.Equal(left, fuel.unitCount);
    }

    [Fact]
    public void A_system_tells_its_power_by_the_turn_the_voyage_counts_in()
    {
        Fitted("cargo_ship", ShipHelper.EquipCargoShip);

        var tooltip = ((GameItemElement)Find("nav_system")).GetTooltip().nakedText;

        Assert.Contains("a turn", tooltip);
        Assert.DoesNotContain("a day", tooltip);
    }

    [Fact]
    public void A_system_s_charge_gauge_stands_a_blank_apart_from_its_count()
    {
        Fitted("cargo_ship", ShipHelper.EquipCargoShip);

        // The naked text can still carry marks in angle brackets. They are removed with nothing
        // put in their place, so the blank between gauge and count must come from the text itself.
        var tooltip = System.Text.RegularExpressions.Regex.Replace(
            ((GameItemElement)Find("nav_system")).GetTooltip().nakedText,
            "<[^>]*>",
            ""
        );

        // A gauge ending in "] (3/10)" passes, while "](3/10)" fails both this line and the next.
        Assert.Matches(@"\] \(\d+/\d+\)", tooltip);
        Assert.DoesNotContain("](", tooltip);
    }
}

public sealed class ServiceSystemTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    [Fact]
    public void The_recycler_gives_back_what_the_living_crew_sweat_out()
    {
        var ship = StartCargoShip();
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Find(item => item.identifier == "water_recycler_system")!;
        var fitted = GraphUtils.FindAllChildrenType<GameItem>(recycler).Single(item => item.identifier == "water_tank");
        // The fitted tank comes out first, so the jerrycan is the container that receives the
        // water.
        Assert.True(fitted.parentInventory!.Expel(fitted));
        var tank = ItemDirectory.CreateEmptyItem("jerrycan");
        // A blank item is given its capacity by hand. It starts empty and 100 is well above one
        // turn's yield, so the final reading is the gain alone and is not cut short by the limit.
        LiquidContainerHelper.InitLiquidContainerItem(tank, capacity: 100, isStartFull: false);
        GeneralHelper.SetItemOwned(tank, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(recycler, tank));
        Aboard(Person("Cook"));
        Aboard(Person("Pilot"));
        // The dead member is aboard to show that only the living count: the two others give the 15
        // expected below.
        Aboard(Person("Corpse")).isDead = true;

        Clock.NextTurn();

        Assert.Equal(15, tank.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT));
        // With living crew aboard the recycler has work and stays out of low power mode; with
        // nobody aboard it enters it.
        Assert.False(MachineryHelper.IsLowPowerMode(recycler));
    }
}

public sealed class MedicalSystemTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // The repair bay mended "most spacecraft, including on itself", the powder helped stop bleeding "by helping", the
    // revolver endured extreme conditions ", while" it asked for little care, and the Meat Cleaver's blow was dealt
    // with a "Cleaver Knife" that nobody carries.
    [Theory]
    [InlineData("hull_repair_system", "repairs on most spacecraft, including the ship that carries it.")]
    [InlineData("hemostatic_agent", "helps stop bleeding by making the blood clot.")]
    [InlineData("revolver_long", "Designed to endure extreme conditions while requiring minimal maintenance.")]
    [InlineData("cleaver_attack", "Attack with the Meat Cleaver.")]
    public void A_voyage_item_says_what_it_is_in_plain_english(string identifier, string words)
    {
        // An identifier that is not registered as an item is looked up as a combat ability
        // instead, so one theory can cover both kinds.
        var item = DirectoryMaster.Has<GameItem>(identifier)
            ? DirectoryMaster.Item(identifier, isOwned: true)
            : (GameItem)DirectoryMaster.CombatAbility(identifier);

        // Each run of marks and white space becomes one blank, so a phrase broken by a line end or
        // a colour mark still matches. For example, "minimal", a line break and "maintenance" read
        // as "minimal maintenance".
        var tooltip = System.Text.RegularExpressions.Regex.Replace(
            ((GameItemElement)item).GetTooltip().nakedText,
            @"(<[^>]*>|\s)+",
            " "
        );

        Assert.Contains(words, tooltip);
    }

    // A player with a bleeding crew member laid her on the bed, saw nothing happen and never learnt that it tends
    // everyone aboard as the turns pass.
    [Fact]
    public void The_medical_system_says_what_it_does_for_the_crew_and_does_it_as_the_turns_pass()
    {
        var ship = DirectoryMaster.Item("military_transport_ship", isOwned: true);
        ShipHelper.EquipMilitaryTransportShip(ship);
        Ships.StartShip(ship);
        var medical = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Find(item => item.IsTag("AUTONOMOUS_MEDICAL_SYSTEM_TAG"))!;
        // The tuple assigns from left to right, so the maximum is 100 before the health is set to
        // 80.
        var hurt = Aboard(Person("Charlotte"));
        (hurt.maxHealth, hurt.health) = (100, 80);

        var tooltip = ((GameItemElement)medical).GetTooltip().nakedText;
        Assert.Contains("Tends everyone aboard", tooltip);
        Assert.Contains("nobody needs to lie in it", tooltip);
        Assert.Contains("A standard autonomous medical bay", tooltip);

        Clock.NextTurn();
        // One turn restores five points, from 80 to 85, though she was only brought aboard and
        // never placed in the medical system.
        Assert.Equal(85, hurt.health);
    }
}

public sealed class RecycledWaterTests : IDisposable
{
    readonly Voyage voyage = new();

    readonly GameItem recycler;

    readonly GameItem tank;

    /// <summary>
    /// Field initialisers run before this body, so the voyage exists when the cargo ship is
    /// started. Both items come from that ship, and the tank is still fitted when each test begins.
    /// </summary>
    public RecycledWaterTests()
    {
        var ship = StartCargoShip();
        recycler = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Find(item => item.identifier == "water_recycler_system")!;
        tank = GraphUtils.FindAllChildrenType<GameItem>(recycler).Single(item => item.identifier == "water_tank");
    }

    public void Dispose() => voyage.Dispose();

    static int Water(GameItem container) => container.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT);

    /// <summary>
    /// Finds the recycler's other slot by ruling out the one the tank is in now, and searches again
    /// at each use. Read it only while the tank is fitted: once the tank is out, its slot is no
    /// longer ruled out and Single can throw on two matches.
    /// </summary>
    GameSlotInventory Bottling =>
        GraphUtils
            .FindAllChildrenType<GameSlotInventory>(recycler)
            .Single(slot => slot != tank.parentInventory && slot.GetParentItem() == recycler);

    /// <summary>
    /// Two living members give 15 and three give 22, which is 7.5 each with the half lost. In the
    /// last row 19,990 plus 15 would be 20,005, so the tank stops at its capacity of 20,000.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 15)]
    [InlineData(3, 0, 22)]
    [InlineData(2, 19_990, 20_000)]
    public void The_fitted_tank_gains_what_the_living_crew_sweat_out_up_to_its_capacity(int living, int held, int after)
    {
        // Checks the tank as the ship brings it, 20,000 in capacity and empty, before the test
        // writes its own amount over it.
        Assert.Equal((20_000, 0), (tank.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_MAX), Water(tank)));
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, held);
        for (var member = 0; member < living; member++)
            Aboard(Person($"Hand{member}"));
        Aboard(Person("Corpse")).isDead = true;

        Clock.NextTurn();

        Assert.Equal(after, Water(tank));
    }

    // With nobody aboard the recycler is idle, and keeps drawing its power all the same: its tooltip said "Energy use:
    // 2 a turn" over "Idle: drawing no power."
    [Fact]
    public void A_recycler_with_nobody_aboard_is_told_idle_without_denying_the_power_it_still_draws()
    {
        Clock.NextTurn();

        // Low power mode means idle here, not switched off: the tooltip must still give the 2 a
        // turn that the recycler draws.
        Assert.True(MachineryHelper.IsLowPowerMode(recycler));
        var tooltip = ((GameItemElement)recycler).GetTooltip().nakedText;
        Assert.Contains("Idle", tooltip);
        Assert.Contains("2 a turn", tooltip);
        Assert.DoesNotContain("no power", tooltip);
    }

    [Fact]
    public void A_pouch_set_to_bottle_fills_from_the_tank_and_the_crew_drinks_it()
    {
        var cook = Aboard(Person("Cook"));
        var pilot = Aboard(Person("Pilot"));
        // Thirst counts down from its maximum, so this leaves both members 500 short of being
        // fully watered.
        cook.currentThirst = pilot.currentThirst = cook.maxThirst - 500;
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 3000);
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));

        Assert.True(GraphUtils.CanAccept(Bottling, pouch));
        Assert.Equal(0, GraphUtils.TryAcceptAll(Bottling, pouch));
        // The water moves as soon as the pouch goes in, before any turn passes: all 3000 leave the
        // tank.
        Assert.Equal((3000, 0), (Water(pouch), Water(tank)));
        Clock.NextTurn();
        // The turn's 15 from two living members also end up in the pouch, and the tank is left at
        // zero.
        Assert.Equal((3015, 0), (Water(pouch), Water(tank)));

        // The pouch is moved from the recycler back into the ship before its water is shared out.
        Assert.Equal(0, GraphUtils.TryAcceptAll(Ship, pouch));
        LiquidContainerHelper.SplitWater(pouch);

        Assert.All([cook, pilot], member => Assert.Equal(member.maxThirst, member.currentThirst));
        // Two members about 500 short must together have drunk more than 940, leaving less than
        // 2075 of the 3015. It is a bound rather than an exact figure because a turn has passed
        // since their thirst was set.
        Assert.True(Water(pouch) < 3015 - 2 * 470);
    }

    // The recycler's window showed a tank and two empty bays with nothing to say what it did or what to do with it.
    [Fact]
    public void The_recycler_s_window_says_what_it_wins_back_a_turn_and_how_the_crew_drinks_it()
    {
        for (var member = 0; member < 3; member++)
            Aboard(Person($"Hand{member}"));

        // The turn both wins the water and brings the window's text up to date, so the text can be
        // read without opening the window.
        Clock.NextTurn();

        Assert.Equal(
            "Wins back 22 ml of drinking water a turn from the breath and sweat of the 3 aboard, at 50%. The Water Tank "
                + "in the Internal Tank holds 22 of 20000 ml. Double-click the tank to share its water among the crew; a bottle or "
                + "pouch put in Bottling fills from it.",
            Said(recycler)
        );
        Assert.True(tank.parentInventory!.Expel(tank));
        // No turn follows the removal, so the window's open callback is run by hand to write the
        // text again for a recycler without a tank.
        recycler.contentWindow!.openCallback!();
        Assert.EndsWith("Put a water tank in the Internal Tank slot to keep it.", Said(recycler));
    }

    // The recycler's window told of what "the Internal Tank" held, and a drink from that tank that it was "the Water
    // Tank" now empty: a player read two tanks.
    [Fact]
    public void A_drink_from_the_recycler_s_tank_names_it_as_the_recycler_s_window_does()
    {
        var hand = Aboard(Person("Hand"));
        hand.currentThirst = hand.maxThirst - 500;
        // The hand is 500 short and the tank holds only 200, so one drink empties it and brings up
        // the words about an empty tank.
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 200);
        // The tank's picture is inside this window, so the window is shown and given two steps
        // before the double-click.
        recycler.contentWindow!.Show();
        voyage.game.Step(2);

        voyage.game.DoubleClick(GameSession.PictureOf(tank));
        voyage.game.Step(2);

        // With no banner on show this becomes an empty text, and the next assertion fails with a
        // plain message.
        var told = Banner.WordsOnShow ?? "";
        Assert.EndsWith($"The {tank.GetDisplayName()} is empty now.", told);
        Assert.Contains($"The {tank.GetDisplayName()} in the Internal Tank holds 0 of 20000 ml.", Said(recycler));
    }

    [Fact]
    public void A_found_tank_set_into_the_recycler_keeps_its_water_when_taken_out_and_put_back()
    {
        Assert.True(tank.parentInventory!.Expel(tank));
        var found = DirectoryMaster.Item("water_tank", isOwned: true);
        // A tank fresh from the directory has no capacity tag yet. Setting it into the recycler is
        // what gives it one, as the 20,000 at the end shows.
        Assert.False(found.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_MAX));

        Assert.Equal(0, GraphUtils.TryAcceptAll(recycler, found));
        found.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 700);
        Assert.True(found.parentInventory!.Expel(found));
        // The second insertion is the point of the test: the tank already has its capacity, and
        // going in again must not set its 700 back to empty.
        Assert.Equal(0, GraphUtils.TryAcceptAll(recycler, found));

        Assert.Equal((20_000, 700), (found.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_MAX), Water(found)));
    }
}

public sealed class HydroponicSystemTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    /// <summary>
    /// Starts the cargo ship itself, so call it once in a test and keep the result.
    /// </summary>
    static GameItem Farm() =>
        GraphUtils
            .FindAllChildrenType<GameItem>(StartCargoShip())
            .Find(item => item.identifier == "hydroponic_system")!;

    /// <summary>A seed that needs a hundred of growth and gives wire, put in the farm's intake.</summary>
    static GameItem Sow(GameItem farm, int crops)
    {
        // Built from a blank item so that growth, crop and quantity are the test's own numbers.
        // The tags are set before the farm is offered the seed, and the crop is wire so that it is
        // easy to count.
        var seed = ItemDirectory.CreateEmptyItem("test_seed");
        seed.EnableTag(ShipHelper.SEED_ITEM_TAG);
        seed.SetTag("REQUIRED_PROGRESS", 100).SetTag(ShipHelper.HARVEST_QUANTITY, crops);
        seed.SetTag(ShipHelper.HARVEST_ITEM_ID, "wire");
        GeneralHelper.SetItemOwned(seed, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(farm, seed));
        return seed;
    }

    [Fact]
    public void A_seed_that_needs_a_hundred_is_harvested_in_its_fifth_fed_turn()
    {
        var farm = Farm();
        var seed = Sow(farm, crops: 2);
        // Counts afresh at each call, and counts items rather than units, so a quantity of two
        // must come out as two separate wires inside the farm.
        int Harvested() => GraphUtils.FindAllChildrenType<GameItem>(farm).Count(item => item.identifier == "wire");

        // A fed turn adds 20, so four turns reach 80 and nothing is ripe; the fifth reaches 100,
        // gives the crop and uses up the seed.
        Clock.NextNTurns(4);
        Assert.Equal(0, Harvested());
        Clock.NextTurn();

        Assert.Equal(2, Harvested());
        Assert.True(((GameItemElement)seed).IsDestroyed());
    }

    // The hydroponics' window showed a slot, a bay and a big empty grid with nothing to say what it grew or how.
    [Fact]
    public void The_hydroponics_window_says_what_to_give_it_how_far_the_crop_has_grown_and_where_it_comes()
    {
        var farm = Farm();
        // The callback writes the window's text from the farm's present state. It is run again
        // after sowing because no turn has passed to refresh the text.
        farm.contentWindow!.openCallback!();
        Assert.EndsWith("There is no seed in it now.", Said(farm));
        Sow(farm, crops: 1);
        farm.contentWindow!.openCallback!();
        Assert.StartsWith("A seed waits in the Seed Intake", Said(farm));

        Clock.NextTurn();
        // After one turn 20 of 100 is done, and the 80 left at 20 a turn makes the four turns that
        // are promised.
        Assert.Equal("Growing: 20 of 100, ready in about 4 turns with power; the crop comes into Output.", Said(farm));
        Clock.NextNTurns(4);

        Assert.EndsWith(
            "There is no seed in it now. Drag what has grown out of Output into the hold or a kit.",
            Said(farm)
        );
    }
}
