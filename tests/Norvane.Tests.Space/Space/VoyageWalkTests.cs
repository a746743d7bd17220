using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>A voyage played through its own screens, from the menu out to one encounter.</summary>
public sealed class VoyageWalkTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    /// <summary>From the voyage's menu, in the start that the ship arrows bring up after that many presses.</summary>
    void SetOutIn(string model, int presses, bool keepTheWelcome = false)
    {
        Game.Click("New Game");
        Game.Click("Next");
        for (var press = 0; press < presses; press++)
            Game.Click(">");
        Game.AssertSees(model);
        Game.Click("Next");
        Game.Click("Next");
        Game.Click("Begin!");
        Game.Click("Confirm");
        Game.Wait(1);
        if (!keepTheWelcome)
            OverlayHandler.current.HideEvent();
    }

    /// <summary>The cargo ship's voyage, with the first two of the menu's crew signed on.</summary>
    List<GameCharacterItem> SetOutInTheCargoShipWithTwo()
    {
        SetOutIn("Sok-27C", presses: 0);
        return
        [
            .. Root
                .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
                .Take(2)
                .Select(Aboard),
        ];
    }

    /// <summary>The scan happens to find this point of the table, and the ship flies there.</summary>
    void FlyTo(string identifier)
    {
        var point = NavigationHelper.spaceEncounters.Single(point => point.identifier == identifier);
        OverlayHandler.current.CreateNav([point]);
        FlyThere(point);
    }

    void FlyThere(OverworldPOI point)
    {
        Game.Click("Navigation");
        Game.Click("Begin Scan");
        Game.Wait(2);
        Game.Click(point.displayName);
        Game.Click("Confirm");
        Game.Wait(1.5f);
        // A point closer than two turns away is reached in the click that leaves for it.
        if (Ships.isTransit)
        {
            Game.Click("@");
            Game.Wait(1.5f);
        }
    }

    void Choose(string label)
    {
        Game.Click("Choose Action");
        Take(label);
    }

    // A choice picked from the list already open.
    void Take(string label)
    {
        var choice = Ships.currentEvent!.choices.Single(choice => choice.choiceItem.name == label);
        Game.Click(GameSession.PictureOf(choice.choiceItem));
        Game.Wait(1.5f);
    }

    static GameItem ShownLootbox() =>
        WindowsHandler
            .current.visibleWindows.SelectMany(window => window.parentItems)
            .Single(item => item.identifier == "lootbox_medium");

    // Two players took "Begin." for a start that did nothing: the welcome came back over the ship with one line
    // more, and only its × led on to the Navigation that line names.
    [Fact]
    public void The_welcome_s_begin_says_how_to_get_past_the_welcome_to_the_navigation_it_names()
    {
        SetOutIn("Sok-27C", presses: 0, keepTheWelcome: true);
        Choose("Begin.");

        Game.AssertSees("You can start exploring the Subspace by starting a Scan in the Navigation Interface.");
        Game.AssertSees(TutorialTrigger.PastTheWelcome);
        Game.Click(OverlayHandler.current.eventWindow.topCloseButton);
        Game.Click("Event");
        Game.AssertSees(TutorialTrigger.PastTheWelcome);
        Game.Click(OverlayHandler.current.eventWindow.topCloseButton);
        Game.Click("Navigation");
        Game.AssertSees("Begin Scan");
    }

    [Fact]
    public void The_utility_ship_mines_a_rock_for_three_to_five_ore_and_twenty_minutes_without_harm()
    {
        SetOutIn("Type-54 Bian Yuan", presses: 2);
        FlyTo("mining_asteroid");
        Game.AssertSees("Mineral-Rich Asteroid");
        Game.AssertSees("total mining power of 100");
        var (turns, integrity) = (Clock.turns, Ships.CheckMissingHullPoint());

        Choose("(End Turn) Mine the asteroid.");

        var ore = GraphUtils
            .FindAllChildrenType<GameItem>(ShownLootbox())
            .Where(item => item.identifier is "common_ore" or "rare_ore")
            .Sum(item => item.unitCount);
        Assert.InRange(ore, 3, 5);
        Assert.Equal(turns + 1, Clock.turns);
        Assert.Equal(integrity, Ships.CheckMissingHullPoint());
        Game.AssertSees("We have mined the asteroid 1 time.");
    }

    // The cargo ship, with no drill, spent a turn on the rock, was told its crew had mined, and opened an empty box.
    [Fact]
    public void A_ship_with_no_mining_power_is_told_that_it_mined_nothing()
    {
        SetOutIn("Sok-27C", presses: 0);
        FlyTo("mining_asteroid");
        Game.AssertSees("total mining power of 0");
        // The arrival tells the power as a figure, and nothing more: said before any mining, "could cut nothing" read
        // as though the crew had tried already.
        Assert.False(Game.Sees(SpaceAsteroidTrigger.NoMiningPower), "the arrival tells of mining not yet tried");

        Choose("(End Turn) Mine the asteroid.");

        Assert.Empty(GraphUtils.FindAllChildrenType<GameItem>(ShownLootbox()));
        Game.AssertSees(SpaceAsteroidTrigger.NoMiningPower);
    }

    [Fact]
    public void The_bandit_holds_the_cargo_ship_until_it_runs_through_his_fire()
    {
        SetOutIn("Sok-27C", presses: 0);
        FlyTo("bandit_ship");
        Game.AssertSees("Bandit Ship");
        Assert.True(Root.shipScene.buttonNav.isDisabled);

        Choose("Refuse to pay and attempt to escape.");

        Game.AssertSees("took 10 damage! It now has an integrity of 90.");
        Assert.False(Root.shipScene.buttonNav.isDisabled);
        // The greyed "Done" under the escape did nothing when clicked, and said nothing of the way out.
        Game.Hover("Done");
        Game.AssertSees(OverlayHandler.EventOver);
        Game.Press(Key.Escape);
        Assert.False(OverlayHandler.current.isEventShown);
    }

    [Fact]
    public void Steering_out_of_the_debris_field_says_the_ship_is_clear_and_lets_it_jump_again()
    {
        SetOutIn("Sok-27C", presses: 0);
        FlyTo("debris_field");
        Assert.True(Root.shipScene.buttonNav.isDisabled);

        Choose("Try to navigate out of the debris field.");

        // The window comes back on a lone "Done", and without a word it read as if the choice had done nothing.
        Game.AssertSees(SpaceDebrisFieldTrigger.OutOfTheField);
        Assert.False(Root.shipScene.buttonNav.isDisabled);
    }

    // A question asked and a ship fired on said nothing, and the window came back as if the choice were unheard.
    [Theory]
    [InlineData("ghost_ship", "(Hostile) Open fire on the ship.", SpaceGhostShipTrigger.BrokenUp)]
    [InlineData("merchant_ship", "(Hostile) Rob the merchant ship.", SpaceEncounterTrigger.StoodDown)]
    [InlineData("merchant_ship", "(Hostile) Open fire on the merchant ship.", SpaceEncounterTrigger.StoodDown)]
    [InlineData("refugee_ship", "(Hostile) Rob the makeshift ship.", SpaceEncounterTrigger.StoodDownAndParted)]
    [InlineData("refugee_ship", "(Hostile) Open fire on the makeshift ship.", SpaceEncounterTrigger.StoodDownAndParted)]
    [InlineData("spa_ship", "(Hostile) Rob the spa ship.", SpaceEncounterTrigger.StoodDownAndParted)]
    public void A_choice_that_changes_nothing_aboard_still_says_what_came_of_it(
        string point,
        string choice,
        string said
    )
    {
        SetOutIn("Sok-27C", presses: 0);
        // Arms enough to be offered the hostile choices.
        Carry("wire", tags: ShipHelper.SYSTEM_TAG_WEAPON);
        FlyTo(point);

        Choose(choice);

        Game.AssertSees(said);
    }

    // Asked the way to the nearest trade station, the convoy's captain told how to read the scan's cards: the answer
    // names the nearest station a jump from here that trades, or says there is none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_convoy_s_captain_answers_the_way_to_the_nearest_trade_station(bool oneIsNear)
    {
        SetOutIn("Sok-27C", presses: 0);
        FlyTo("cargo_caravan_convoy");
        var (far, near, held) = (Station(hostile: false, 80), Station(hostile: false, 35), Station(hostile: true, 20));
        NavigationHelper.currentScannedEncounters = oneIsNear ? [far, held, near] : [held];

        Choose("Ask for the direction of the nearest trade station.");

        if (oneIsNear)
            Game.AssertSees($"'The nearest is the {near.displayName}, a jump from here, at distance 35.");
        else
            Game.AssertSees(SpaceCargoConvoyTrigger.NoTradeStation);
        Assert.False(Game.Sees("Nearest depends on where you jump next"), "the captain told how to read the cards");
    }

    static OverworldStation Station(bool hostile, int distance)
    {
        var station = new OverworldStation { isHostile = hostile, distance = distance };
        station.GenerateDisplayName(isTrade: !hostile);
        return station;
    }

    // Robbing the refugees and firing on them, offered to a ship with no weapon system, both said the crew stood down
    // and nothing more: the player took the choice for taken and quietly dropped. And they stood live with nothing
    // under them, so that the player learnt only by taking one that it could not work.
    [Theory]
    [InlineData("refugee_ship", "(Hostile) Rob the makeshift ship.", SpaceEncounterTrigger.NothingToThreatenWith, true)]
    [InlineData(
        "refugee_ship",
        "(Hostile) Open fire on the makeshift ship.",
        SpaceEncounterTrigger.NothingToFireWith,
        true
    )]
    [InlineData("navy_supply_ship", "Open fire on the drone ship.", SpaceEncounterTrigger.NothingToFireWith, false)]
    public void A_hostile_choice_taken_with_no_weapon_system_aboard_says_so(
        string point,
        string choice,
        string said,
        bool parts
    )
    {
        SetOutIn("Sok-27C", presses: 0);
        Assert.False(Root.shipManager.IsShipArmed());
        FlyTo(point);
        Game.Click("Choose Action");
        Game.AssertSees(said);
        // Drawn live beside the greyed keycard, it looked as if it would work.
        var offered = Root
            .shipManager.currentEvent!.choices.Single(each => each.choiceItem?.name == choice)
            .choiceItem!;
        Assert.True(OverlayHandler.current.ChoiceWrittenGreyed(offered), "written in white");

        Take(choice);

        Game.AssertSees(parts ? said + " " + SpaceEncounterTrigger.Parted : said);
        Assert.False(Game.Sees(SpaceEncounterTrigger.StoodDown));
        Assert.Equal(parts, Root.shipManager.currentEvent?.isEventEnded ?? true);
    }

    // The Albatross, sold as lightly armed, had every choice that fires greyed at the bandit, while the stranded
    // ship's threat to open fire stood live in the same ship and worked with nothing said: the menu says the ship
    // has no weapon system, and the threat says that it is a bluff, before and after it is made.
    [Fact]
    public void An_unarmed_threat_to_the_stranded_ship_is_told_as_a_bluff_and_the_albatross_as_unarmed()
    {
        Game.Click("New Game");
        Game.Click("Next");
        Game.AssertSees("Sok-27C");
        // The Sok-27C, as unarmed, said nothing of it while the Albatross did.
        Game.AssertSees(ScenarioTexts.NoWeaponSystem);
        Game.Click(">");
        Game.AssertSees("A-101 Albatross");
        Game.AssertSees(ScenarioTexts.NoWeaponSystem);
        foreach (var step in new[] { "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);
        OverlayHandler.current.HideEvent();

        Assert.False(Root.shipManager.IsShipArmed());
        FlyTo("distree_signal");
        Game.Click("Choose Action");
        Game.AssertSees(SpaceDistressSignalTrigger.Bluff);

        Take("(Hostile) Threaten to open fire unless they hand over all of their cargo.");

        Game.AssertSees("The stranded captain cannot tell that nothing aboard could fire, and gives in:");
    }

    // The drifting ship's own fire choice, answered in its own words, stood live with nothing under it too.
    [Fact]
    public void The_drifting_ship_s_fire_choice_says_under_it_that_no_weapon_system_is_aboard()
    {
        SetOutIn("Sok-27C", presses: 0);
        Assert.False(Root.shipManager.IsShipArmed());
        FlyTo("ghost_ship");
        Game.Click("Choose Action");
        Game.AssertSees(SpaceEncounterTrigger.NothingToFireWith);

        Take("(Hostile) Open fire on the ship.");

        Game.AssertSees(SpaceGhostShipTrigger.NothingToFireOn);
    }

    [Fact]
    public void The_butcher_ship_s_shop_opens_on_its_meat_for_energy_credits()
    {
        SetOutIn("Sok-27C", presses: 0);
        FlyTo("butcher_xeno_ship");
        Game.AssertSees("Friendly Butcher Shop");

        Choose("Browse the shop.");

        var stock = OverlayHandler.current.currentBarterCharacter!.barterInventory!.childItems;
        Assert.Equal(
            [("Raw Xeno Meat", 3), ("Small Raw Xeno Meat", 7)],
            stock.Select(item => (item.name, item.unitCount)).OrderBy(entry => entry.name).ToList()
        );
        Assert.All(stock, item => Assert.True(Game.CanClick(GameSession.PictureOf(item))));
    }

    [Fact]
    public void A_pouch_set_into_the_recyclers_bottling_slot_fills_and_the_crew_drinks_from_it()
    {
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var (recycler, tank) = RecyclerAndTank();
        Clock.NextNTurns(20);
        var recycled = Water(tank);
        Assert.Equal(20 * (15 * 50 / 100), recycled);
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        var bottling = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(recycler)
            .Single(slot => GraphUtils.FindParentType<GameItem>(slot) == recycler && slot != tank.parentInventory);
        var thirst = albert.currentThirst;
        Game.Step(2);

        Game.DoubleClick(GameSession.PictureOf(recycler));
        Game.Step(2);
        var drawn = ((PixelElement)bottling).rectangle;
        Game.Drag(GameSession.PictureOf(pouch), drawn.Find("Background") ?? drawn);
        Game.Step(2);
        Assert.Equal((recycled, 0), (Water(pouch), Water(tank)));
        Game.DoubleClick(GameSession.PictureOf(pouch));
        Game.Step(2);

        Assert.Equal(thirst + recycled, albert.currentThirst);
        Assert.Equal(0, Water(pouch));
        // A pouch says who drank what as a tank or a bottle does; silence left the player thinking nothing happened.
        Game.AssertSees(
            $"{albert.name} drank {recycled} ml (now {albert.currentThirst * 100 / albert.maxThirst}% hydrated)."
        );
    }

    // A player used an empty pouch on the crew and dragged it onto them, and nothing said there was no water in it.
    [Fact]
    public void A_pouch_says_what_water_it_holds_as_a_bottle_does()
    {
        SetOutIn("Sok-27C", presses: 0);
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        Game.Step(2);

        Game.Hover(GameSession.PictureOf(pouch));
        Game.Step(2);
        Game.AssertSees("Drinking water: 0 ml");
        Game.AssertSees("Empty.");

        LiquidContainerHelper.AddLiquid(pouch, 750);
        Game.MoveTo(Vector2.Zero);
        Game.Step(2);
        Game.Hover(GameSession.PictureOf(pouch));
        Game.Step(2);
        Game.AssertSees("Drinking water: 750 ml");
        Game.AssertSees("Double-click to share it among the crew.");
    }

    // The hub's cells ran dry while the read-out still said 190, all of it in a crew member's kit, and the scan stayed
    // out of power with nothing said; a player lost three minutes finding why.
    [Fact]
    public void The_turn_that_drains_the_ship_s_grid_says_so_and_where_charged_cells_lie()
    {
        SetOutIn("Sok-27C", presses: 0);
        LeaveTheGridOneCreditAndAHundredInTheHold();
        Assert.True(PowerHelper.CheckAvailablePowerStored(isFromShip: true) > 0);

        Clock.NextTurn();
        Game.Step(2);

        Assert.Equal(0, PowerHelper.CheckAvailablePowerStored(isFromShip: true));
        Game.AssertSees(GridWarning.RunDry(Ships));
        Assert.Contains("100", GridWarning.RunDry(Ships));
        // The read-out still counted the spare cell's 100 beside the warning, and read as if nothing had run dry.
        Assert.Contains(ShipStores.GridDry, Game.Texts().Single(text => text.StartsWith("Energy Credits: ")));
        Game.Hover(Game.Texts().Single(text => text.StartsWith("Energy Credits: ")));
        Game.Step(2);
        Game.AssertSees(ShipJournal.OutsideTheGrid(Ships));
    }

    /// <summary>The grid's cells drained to one credit, and a spare cell of 100 stowed in the hold, out of the grid.</summary>
    static void LeaveTheGridOneCreditAndAHundredInTheHold()
    {
        var cells = GraphUtils.FindAllChildrenType<GameItem>(Ship).Where(IsCell).ToList();
        cells.ForEach(cell => PowerHelper.SetPowerSourceAt(cell, 0));
        PowerHelper.SetPowerSourceAt(cells[0], 1);
        var spare = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.SetPowerSourceAt(spare, 100);
        var bay = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == "storage_bay");
        Assert.Equal(0, GraphUtils.TryAcceptAll(bay, spare));
    }

    // "Energy Credits: 90 (-22 in 10 turns) (grid dry)" took two lines, and "Drinking Water" below it ran down over the
    // read-out's frame: the box was sized once, to three lines.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_ship_s_read_out_grows_with_its_lines_and_keeps_every_one_inside_its_frame(int width, int height)
    {
        SetOutIn("Sok-27C", presses: 0);
        Game.Resize(width, height);
        Game.Step(3);
        LeaveTheGridOneCreditAndAHundredInTheHold();

        Clock.NextNTurns(10);
        Game.Step(3);

        var said = Game.Texts().Single(text => text.StartsWith("Energy Credits: "));
        Assert.Contains(ShipStores.GridDry, said);
        Assert.Contains("last 10 turns", said);
        var text = Root.shipScene.storesElement.GetText();
        var box = text.rectangle.ScreenRect();
        // The lines' own height, below the top of the box they are set in.
        var lettered = box.YMax - text.text.PreferredHeight * box.Width / text.rectangle.Width;
        var frame = Root.shipScene.storesWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            lettered >= frame.Y && box.YMax <= frame.YMax,
            $"the read-out's lines from {box.YMax} down to {lettered}, its frame at {frame} on {width} x {height}"
        );
    }

    // The cells drained two a turn from 454 with nothing said, and at 0 the ship, far from any trader, could neither
    // scan nor jump; the player waited two hours for a charge that could never come.
    [Fact]
    public void The_grid_warns_while_it_runs_low_and_says_when_the_ship_can_go_no_further()
    {
        SetOutIn("Sok-27C", presses: 0);
        var nav = NavigationHelper.GetActiveNavSystem()!;
        nav.SetTag(MachineryHelper.DRAW_CURRENT_INT, nav.GetTagInt(MachineryHelper.DRAW_TARGET_INT));
        Clock.NextTurn();
        var draw = PowerHelper.CheckCurrentPowerUsage(isFromShip: true);
        Assert.True(draw > 0);
        var cells = GraphUtils.FindAllChildrenType<GameItem>(Ship).Where(IsCell).ToList();
        cells.ForEach(cell => PowerHelper.SetPowerSourceAt(cell, 0));
        PowerHelper.SetPowerSourceAt(cells[0], draw * (GridWarning.LowTurns + 1));

        Game.Click("Wait");
        Game.Wait(1.5f);
        Game.AssertSees($"The ship's power grid has about {GridWarning.LowTurns} turns of power left");
        Game.AssertSees("most stations' traders sell them.");
        // Each wait says it again while it lasts.
        Game.Click("Wait");
        Game.Wait(1.5f);
        Game.AssertSees($"about {GridWarning.LowTurns - 1} turns of power left");
        // Less than one turn's draw left read "about 0 turns".
        PowerHelper.SetPowerSourceAt(cells[0], draw + draw - 1);
        Game.Click("Wait");
        Game.Wait(1.5f);
        Game.AssertSees("The ship's power grid has less than a turn of power left");
        Assert.False(Game.Sees("about 0 turns"));

        // Dry, with a jump's places still to scan and nothing aboard to charge for it: waiting will not help.
        Ships.StartTransit(0, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        NavigationHelper.ResetNavProgress();
        PowerHelper.SetPowerSourceAt(cells[0], 0);
        Game.Step(2);
        Assert.True(GridWarning.Stranded(Ships));
        Game.Click("Wait");
        Game.Wait(1.5f);
        Game.AssertSees(GridWarning.StrandedWords());
        Game.AssertSees("start a new one from the voyage's menu (Escape)");
        Game.Click("Navigation");
        Game.AssertSees("Not enough power.");
        Game.Hover("Begin Scan");
        Game.AssertSees(OverlayHandler.Unpowered + " " + GridWarning.StrandedWords());
        OverlayHandler.current.HideNav();

        // A charged cell anywhere aboard is a way on, and the words say where it lies instead.
        var spare = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.SetPowerSourceAt(spare, 30);
        var bay = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == "storage_bay");
        Assert.Equal(0, GraphUtils.TryAcceptAll(bay, spare));
        Assert.False(GridWarning.Stranded(Ships));
        Game.Click("Wait");
        Game.Wait(1.5f);
        Game.AssertSees("Charged cells lie elsewhere aboard");
        Assert.False(Game.Sees(GridWarning.StrandedWords()));
    }

    // Stranded in orbit of a station that had said no one trades there, the player was told that only a cell bought
    // from a trader there could get the ship going.
    [Theory]
    [InlineData(true, "Only a charged cell bought from a trader here can get the ship under way again.")]
    [InlineData(false, GridWarning.NoTraderHere)]
    public void Stranded_at_a_station_the_words_name_the_way_on_that_is_there(bool trades, string said)
    {
        SetOutIn("Sok-27C", presses: 0);
        var dock = new Room("Dock", Room.Type.Ship);
        var market = new Room("Marketplace", Room.Type.NPC);
        if (trades)
            Assert.True(market.AddNPC(TraderFactory.CreateFenceTrader()));
        dock.FullyConnectToRoom(market);
        var port = new OverworldStation { displayName = "Rustwell", isHostile = true };
        port.generatedStation = new Station(dock) { stationName = "Rustwell" };
        Ships.StartTransit(0, port);
        NavigationHelper.ResetNavProgress();
        GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Where(IsCell)
            .ToList()
            .ForEach(cell => PowerHelper.SetPowerSourceAt(cell, 0));
        Game.Step(2);
        Assert.True(GridWarning.Stranded(Ships));

        Game.Click("Wait");
        Game.Wait(1.5f);

        Game.AssertSees(said);
        Assert.False(Game.Sees(trades ? GridWarning.NoTraderHere : "bought from a trader here"));
    }

    // A player clicked "Wait" on and on, did not see the ship arrive at a place already visited, and the crew died of
    // thirst there: the wait that ends a trip says so, together with the thirst it would otherwise have told alone.
    [Fact]
    public void The_wait_that_ends_a_trip_says_the_ship_has_arrived()
    {
        SetOutInTheCargoShipWithTwo().ForEach(member => member.currentThirst = 400);
        var rock = new OverworldSpace("rock", "Quiet Rock", customSpritePath: null);
        Ships.StartTransit(2, rock);
        Game.Step(2);

        Game.Click("Wait");
        Game.Wait(1.5f);
        Assert.True(Ships.isTransit);
        Assert.False(Game.Sees(ShipScene.Arrived(rock)));

        Game.Click("Wait");
        Game.Wait(1.5f);
        Assert.False(Ships.isTransit);
        Game.AssertSees(ShipScene.Arrived(rock));
        Game.AssertSees("thirst kills in about");
    }

    static bool IsCell(GameItem item) => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG);

    // A double-click on a bottle the crew had drunk dry did nothing and said nothing.
    [Fact]
    public void A_double_click_on_an_empty_bottle_says_it_is_empty()
    {
        SetOutIn("Sok-27C", presses: 0);
        var bottle = Aboard(VoyageWater.Bottle("bottled_water"));
        bottle.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 0);
        Game.Step(2);

        Game.DoubleClick(GameSession.PictureOf(bottle));
        Game.Step(2);

        Game.AssertSees(VoyageWater.NothingToShare(bottle));
    }

    static int Water(GameItem container) => container.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT);

    /// <summary>The cargo ship's water recycler, and the tank it fills.</summary>
    static (GameItem Recycler, GameItem Tank) RecyclerAndTank()
    {
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Single(item => item.identifier == "water_recycler_system");
        return (recycler, GraphUtils.FindAllChildrenType<GameItem>(recycler).Single(item => item.IsID("water_tank")));
    }

    [Fact]
    public void A_crew_with_no_bottle_drinks_the_recycled_water_from_the_tank_itself()
    {
        var crew = SetOutInTheCargoShipWithTwo();
        var (recycler, tank) = RecyclerAndTank();
        Clock.NextNTurns(20);
        Assert.Equal(20 * (2 * 15 * 50 / 100), Water(tank));
        var thirst = crew.ConvertAll(member => member.currentThirst);
        Game.Step(2);

        Game.DoubleClick(GameSession.PictureOf(recycler));
        Game.Step(2);
        Game.DoubleClick(GameSession.PictureOf(tank));
        Game.Step(2);

        Assert.Equal(thirst.ConvertAll(was => was + 150), crew.ConvertAll(member => member.currentThirst));
        Assert.Equal(0, Water(tank));
        // The drink is said, with the thirst it left each one at, or the empty tank reads as water lost; and that it is
        // empty, or an emptied bottle looks as it did.
        var (first, second) = (crew[0], crew[1]);
        Game.AssertSees(
            $"{first.name} drank 150 ml (now {first.currentThirst / 10}% hydrated) "
                + $"and {second.name} 150 ml (now {second.currentThirst / 10}% hydrated). The Water Tank is empty now."
        );
    }

    [Fact]
    public void Water_shared_evenly_among_three_keeps_what_does_not_divide_and_the_drink_is_said_as_one_list()
    {
        SetOutIn("Sok-27C", presses: 0);
        var crew = Root
            .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
            .Take(3)
            .Select(Aboard)
            .ToList();
        crew.ForEach(member => member.currentThirst = 500);
        var (recycler, tank) = RecyclerAndTank();
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 22);
        Game.Step(2);

        Game.DoubleClick(GameSession.PictureOf(recycler));
        Game.Step(2);
        Game.DoubleClick(GameSession.PictureOf(tank));
        Game.Step(2);

        Assert.Equal([507, 507, 507], crew.ConvertAll(member => member.currentThirst));
        Assert.Equal(1, Water(tank));
        var names = MetaHelper.GetCurrentPartyGCI().ConvertAll(member => member.name);
        Game.AssertSees(
            $"{names[0]} drank 7 ml (now 50% hydrated), {names[1]} 7 ml (now 50% hydrated) "
                + $"and {names[2]} 7 ml (now 50% hydrated). "
                + "1 ml is left in the Water Tank."
        );
    }

    [Fact]
    public void The_tank_s_tooltip_gives_one_reading_of_its_water_the_one_the_crew_drinks()
    {
        SetOutInTheCargoShipWithTwo();
        var (_, tank) = RecyclerAndTank();
        Clock.NextNTurns(20);

        var lines = Regex.Replace(((GameItemElement)tank).GetTooltip().nakedText, "<[^>]*>", "").Split('\n');

        Assert.Equal([$"Drinking water: {Water(tank)} ml"], lines.Where(line => line.Contains(" ml")));
    }

    [Fact]
    public void A_trader_s_bottles_are_sold_full_and_the_crew_drinks_them_even_after_continuing()
    {
        var crew = SetOutInTheCargoShipWithTwo();
        var stock = TradeSheet.GetGenericPastelShop().FindAll(item => item.IsID("bottled_water"));
        Assert.Equal(2, stock.Count);
        Assert.All(stock, bottle => Assert.Equal(750, Water(bottle)));
        Aboard(stock[0]);
        crew.ForEach(member => member.currentThirst = 500);
        while (!Root.menuScene.isActive)
            voyage.Escape();
        Game.Click("Continue");
        Game.Wait(1.5f);
        var bottle = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.IsID("bottled_water"));
        var aboard = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship);

        Game.DoubleClick(GameSession.PictureOf(bottle));
        Game.Step(2);

        Assert.Equal([875, 875], aboard.ConvertAll(member => member.currentThirst));
        Assert.Equal(0, Water(bottle));
    }

    [Fact]
    public void A_party_walks_a_quiet_station_a_room_a_turn_and_comes_back_aboard()
    {
        SetOutIn("Sok-27C", presses: 0);
        // Albert signs on from the menu's pool; a station of two quiet rooms is what the scan turns up.
        var albert = Root
            .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
            .First();
        Aboard(albert);
        var (dock, storeroom) = (new Room("Dock", Room.Type.Ship), new Room("Storeroom", Room.Type.NPC));
        dock.FullyConnectToRoom(storeroom);
        DockAt("Quiet Dock", dock);
        Game.AssertSees("Docked:");
        var turns = Clock.turns;
        Walk(to: storeroom);
        Assert.Equal(turns + 1, Clock.turns);
        // Searching is twenty minutes that find nothing, and it says so.
        Game.Click("Search");
        Game.Wait(1.5f);
        Game.AssertSees(RaidScene.SearchedNothing);
        Assert.Equal(turns + 2, Clock.turns);
        Walk(to: dock);
        Game.Click("Load Party");
        Game.Click("Undock");
        Game.Click("Confirm");
        Game.Wait(1.5f);

        Game.AssertSees("In orbit:");
        // The way back to the dock is a room, and leaving steps into the dock once more.
        Assert.Equal(turns + 4, Clock.turns);
        Assert.True(GraphUtils.FindParentEquals(albert, Ship));
        Assert.Null(Root.raidManager.currentRoom);
    }

    // A looted pirate's window laid itself out again as an item was taken from it and ran off the right edge.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_window_opened_ashore_that_runs_past_the_edge_comes_back_onto_the_screen(int width, int height)
    {
        SetOutIn("Sok-27C", presses: 0);
        Aboard(Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First());
        var dock = new Room("Dock", Room.Type.Ship);
        var bag = DirectoryMaster.Item("backpack_medium", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(dock.floorInventory, bag));
        DockAt("Quiet Dock", dock);
        Game.Resize(width, height);
        Game.Step(3);
        Game.DoubleClick(GameSession.PictureOf(bag));
        Game.Step(2);
        var window = bag.contentWindow!;
        Assert.True(window.IsVisible());

        // Where a window that lays itself out again, wider, ends up: its right side past the screen's edge.
        window.rectangle.WorldPosition += new Vector2(width - window.outsideBorder.rectangle.ScreenRect().X - 40, 0);
        Game.Step(2);

        var frame = window.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            frame.X >= -0.5f && frame.XMax <= width + 0.5f && frame.Y >= -0.5f && frame.YMax <= height + 0.5f,
            $"The window at {frame} on {width} x {height}"
        );
    }

    // After a fight won, a member bled two health a room through the halls, and only the log said so. And one bleeding
    // at 1 health, who lives through each turn's roll at death's door and so loses none, was never told at all.
    [Theory]
    [InlineData("bleed_light", false)]
    [InlineData("bleed_heavy", true)]
    public void A_member_bleeding_outside_a_fight_is_told_in_big_words_as_the_turns_pass(
        string bleeding,
        bool atDeathsDoor
    )
    {
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var hallway = new Room("Hallway", Room.Type.NPC);
        DockBesideAHallway(hallway);
        albert.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(bleeding), null);
        if (atDeathsDoor)
            (albert.health, albert.deathchance) = (1, 0);
        var health = albert.health;

        Walk(to: hallway);
        Game.Step(30);

        Assert.True(albert.health < health || (atDeathsDoor && albert.health == 1 && !albert.isDeadLogic));
        Game.AssertSees(BleedWarning.Bleeding([albert]));
        Assert.StartsWith(
            $"{albert.name} is bleeding and losing health every turn ({albert.name} ",
            BleedWarning.Bleeding([albert])
        );
        // "A bandage stops it, as its turns running out do" was read twice and still not understood.
        Assert.Contains(
            "). A bandage stops it, as does the end of its turns. A healing",
            BleedWarning.Bleeding([albert])
        );
    }

    // Docked at a station, the Journal button did nothing, where the party trades and most needs the figures.
    [Fact]
    public void The_journal_opens_ashore_with_the_party_s_thirst_and_the_cells_it_carries()
    {
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert, cell));
        var carried = cell.GetTagInt("power_source_item_energy");
        // A bottle filled at a fountain goes in a pack, and the journal read "Nothing aboard to drink".
        var bottle = VoyageWater.Bottle("bottled_water");
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert, bottle));
        var water = bottle.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT);
        var hallway = new Room("Hallway", Room.Type.NPC);
        DockBesideAHallway(hallway);
        Walk(to: hallway);
        Game.Hover("Journal");
        Game.Wait(1);
        Game.AssertSees(ShipJournal.Description);

        Game.Click("Journal");
        Game.Step(2);

        var text = string.Join("\n", Game.Texts());
        // The figure is the read-out's, with what of it is aboard.
        var aboard = Ships.GetTotalAvailableEnergyCredit();
        Assert.Contains($"Energy Credits: {aboard + carried} in all, {aboard} of them aboard", text);
        Assert.Contains($"Carried ashore: {carried} more ({albert.GetDisplayName()} {carried}).", text);
        Assert.Contains($"{albert.GetDisplayName()}: {albert.currentThirst * 100 / albert.maxThirst}% hydrated", text);
        Assert.Contains(
            $"Carried ashore: {water} ml more ({albert.GetDisplayName()}'s {bottle.GetDisplayName()} {water} ml).",
            text
        );
        Assert.DoesNotContain("Nothing aboard to drink", text);
        // "They are the charge of the energy cells aboard" read as said of nothing.
        Assert.Contains("Energy Credits are the charge of the energy cells aboard", text);
    }

    // A cafeteria's paste dispenser said only its name when pointed at.
    [Fact]
    public void A_paste_dispenser_says_what_it_gives_and_what_pays_for_it()
    {
        SetOutIn("Sok-27C", presses: 0);
        var dispenser = DirectoryMaster.Item("nutrition_paste_dispencer", isOwned: true);
        var tooltip = Regex.Replace(((GameItemElement)dispenser).GetTooltip().nakedText, "<[^>]*>", "");
        Assert.Contains(FountainFinder.HowToDispense, Regex.Replace(tooltip, @"\s+", " "));
    }

    // "Drink" at a station's fountain did nothing and said nothing while its Energy Credit slot was empty.
    [Fact]
    public void A_fountain_says_what_pays_for_a_drink_and_then_who_drank_how_much_for_how_many_credits()
    {
        var (albert, fountain, cell) = AtAFountain();
        var charge = cell.GetTagInt("power_source_item_energy");
        // Its tooltip said only its name.
        var tooltip = Regex.Replace(((GameItemElement)fountain).GetTooltip().nakedText, "<[^>]*>", "");
        Assert.Contains(FountainFinder.HowToDrink, Regex.Replace(tooltip, @"\s+", " "));
        Game.DoubleClick(GameSession.PictureOf(fountain));
        Game.Step(2);

        Game.Click("Drink");
        Game.Step(3);

        // Nobody found the cell the read-out counted in a crew member's kit: the words say who carries one.
        Game.AssertSees(
            $"{StationMachinerieHelper.PutACell} {StationMachinerieHelper.CellsCarried} {ShipJournal.Listed(Ships.CreditsCarriedAshore())}. "
                + StationMachinerieHelper.TakeTheCellOut
        );
        var slot = GraphUtils.FindAllChildrenType<GameSlotInventory>(fountain)[1];
        Game.Click(albert.characterBackground);
        Game.Step(2);
        var drawn = ((PixelElement)slot).rectangle;
        Game.Drag(GameSession.PictureOf(cell), (drawn.Find("Background") ?? drawn).ScreenRect().Center);
        Game.Step(2);
        Assert.Same(slot, cell.parentInventory);
        albert.currentThirst = albert.maxThirst - 300;
        Game.Click("Drink");
        Game.Step(3);

        Assert.Equal(albert.maxThirst, albert.currentThirst);
        Game.AssertSees($"{albert.name} drank 300 ml (now 100% hydrated), for 3 Energy Credits.");
        Assert.Equal(charge - 3, cell.GetTagInt("power_source_item_energy"));
        albert.currentThirst = albert.maxThirst - 100;
        Game.Click("Drink");
        Game.Step(3);
        Game.AssertSees($"{albert.name} drank 100 ml (now 100% hydrated), for 1 Energy Credit.");
    }

    // A bottle filled at a fountain, the cell that paid for it beside it, read as 0 ml and the cell's credits gone: what
    // the party sets in a fitting of the room it stands in is still the party's.
    [Fact]
    public void A_bottle_and_a_cell_set_in_the_fountain_of_the_room_count_with_what_the_party_carries()
    {
        var bottle = VoyageWater.Bottle("small_bottled_water");
        var (albert, fountain, cell) = AtAFountain(bottle);
        var credits = ShipStores.Credits(
            Ships.GetTotalAvailableEnergyCredit() + Ships.CreditsCarriedAshore().Sum(held => held.Credits)
        );
        Game.AssertSees(credits);
        Game.DoubleClick(GameSession.PictureOf(fountain));
        Game.Step(2);
        Game.Click(albert.characterBackground);
        Game.Step(2);
        var slots = GraphUtils.FindAllChildrenType<GameSlotInventory>(fountain);

        foreach (var (item, slot) in new[] { (bottle, slots[0]), (cell, slots[1]) })
        {
            var drawn = ((PixelElement)slot).rectangle;
            Game.Drag(GameSession.PictureOf(item), (drawn.Find("Background") ?? drawn).ScreenRect().Center);
            Game.Step(2);
            Assert.Same(slot, item.parentInventory);
        }
        var water = bottle.GetTagInt("LIQUID_CONTAINER_CURRENT");
        Assert.True(water > 0);

        Game.AssertSees(credits);
        Game.AssertSees(ShipStores.Water(Ships.GetTotalDrinkingWater() + water));

        // Closed with the cell still in its slot, the fountain kept it: the party walked on, and 97 credits stayed
        // behind in the station. What is left in a fitting comes back to the party as its window closes.
        var window = fountain.contentWindow!;
        Game.Click(window.topCloseButton.Node);
        Game.Step(2);
        Assert.All(new[] { bottle, cell }, item => Assert.True(GraphUtils.FindParentEquals(item, albert), item.name));
        Game.AssertSees(credits);
    }

    // The medical system of the Albatross, the first of its systems in the row under the seats, showed nothing as the
    // player pointed at its middle, between its monitor and its bed, while the other three told what they were.
    [Theory]
    [InlineData("Sok-27C", 0)]
    [InlineData("A-101 Albatross", 1)]
    [InlineData("Type-54 Bian Yuan", 2)]
    [InlineData("The Bus", 3)]
    public void Every_system_of_a_ship_says_what_it_is_wherever_it_is_pointed_at(string model, int presses)
    {
        Game.Resize(1920, 1080);
        SetOutIn(model, presses);
        var systems = GraphUtils.FindChildrenType<GameItem>(Ship).Where(item => item.IsTag("SYSTEM_TAG")).ToList();
        Assert.NotEmpty(systems);
        var missed = new List<string>();
        foreach (var system in systems)
        {
            var drawn = ((GameItemElement)system).background.rectangle.ScreenRect();
            foreach (
                var (across, down) in new[] { (0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f) }
            )
            {
                Game.Hover(new System.Numerics.Vector2(0, 0));
                Game.Step(2);
                Game.Hover(new System.Numerics.Vector2(drawn.X + drawn.Width * across, drawn.Y + drawn.Height * down));
                Game.Step(2);
                if (!Game.Sees(system.GetDisplayName()))
                    missed.Add($"{system.identifier} at {across}, {down}");
            }
        }
        Assert.Empty(missed);
    }

    // Two players in a row walked three stations each and never found a fountain: the doors said nothing of one.
    [Fact]
    public void Docking_says_which_rooms_have_a_fountain_and_how_to_drink_and_their_doors_say_so_too()
    {
        SetOutIn("Sok-27C", presses: 0);
        Aboard(Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First());
        // An infirmary always has one; a cafeteria has a fountain or a paste dispenser.
        var infirmary = RoomFactory.CreateInfirmary(Room.Type.NPC);
        var storage = new Room("Storage", Room.Type.NPC);
        var dock = new Room("Dock", Room.Type.Ship);
        dock.FullyConnectToRoom(infirmary);
        dock.FullyConnectToRoom(storage);

        DockAt("Quiet Dock", dock);

        // First where the way on is: two players clicked the dock's grilles and never saw its door among the cells,
        // and a third, told of the fountain first, went through a door before the way out was said at all.
        Game.AssertSees(RaidManager.DoorsOut);
        // And then that a cell pays there, said in the dock, where the ship's cells are in reach: "their doors say
        // which" sent a player through every door, and he found the fountain with no cell and walked back for one.
        Game.Wait(9f);
        Game.AssertSees("This station has a water fountain in its Infirmary: bring an energy cell.");
        // In the words of the door's own tooltip, with choices picked by a single click.
        Assert.Contains(": click one to go through.", RaidManager.DoorsOut);
        // "... of the dock's window, the one at the top right of the screen" was hard to parse: "the one" read as a door.
        Assert.StartsWith(
            "The doors out are the small doors at the top left of the dock's window, which hangs at the top right of the screen: ",
            RaidManager.DoorsOut
        );
        // Where the words send the player: each door in the top left of the dock's window, which stands at the top
        // right of the screen; a player sent to "top right" clicked the floor's far corner.
        var floor = Root.raidScene.groundLootWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(
            floor.XMax > Screen.Width - 1 && floor.Center.Y > Screen.Height / 2f,
            $"The dock's window at {floor}"
        );
        foreach (var door in Root.raidManager.currentRoom!.connections.Keys)
        {
            var at = GameSession.PictureOf(door).Node!.ScreenRect().Center;
            Assert.True(
                at.X < floor.X + floor.Width / 4 && at.Y > floor.YMax - floor.Height / 4,
                $"{door.name} at {at} in the dock's window at {floor}"
            );
        }
        Game.Click("Log");
        Game.Step(2);
        Game.AssertSees(
            $"This station has a water fountain in its Infirmary. {FountainFinder.HowToDrink} {VoyageCredits.Ashore}"
        );
        Game.Press(Key.Escape);
        Game.Step(2);
        Game.Hover(GameSession.PictureOf(DoorTo(infirmary)));
        Game.AssertSees(FountainFinder.BehindTheDoor);
        // And that the crew pays there with a cell it brings: a player found the fountain with none and walked back.
        Assert.Contains("energy cell", FountainFinder.BehindTheDoor);
        Game.Hover(GameSession.PictureOf(DoorTo(storage)));
        Game.Step(2);
        Assert.False(Game.Sees(FountainFinder.BehindTheDoor));

        GameItem DoorTo(Room room) =>
            Root.raidManager.currentRoom!.connections.First(connection => connection.Value == room).Key;
    }

    /// <summary>Albert aboard, docked at a station of three rooms in a row, and standing in the first.</summary>
    (Room first, Room second, Room third) WalkedIntoTheFirstOf(string first, string second, string third)
    {
        voyage.SignOn("albert");
        var rooms = (new Room(first, Room.Type.NPC), new Room(second, Room.Type.NPC), new Room(third, Room.Type.NPC));
        Raid.Boarding.InARow(rooms.Item1, rooms.Item2, rooms.Item3);
        voyage.DockAt("Quiet Dock", rooms.Item1);
        voyage.WalkTo(rooms.Item1);
        return rooms;
    }

    // On a hallway the tooltip of its last door lay over the water fountain standing beside it on the floor.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_door_s_tooltip_keeps_off_the_fountain_beside_it(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        WalkedIntoTheFirstOf("Hallway", "Market", "Storage");
        var fountain = DirectoryMaster.Item(FountainFinder.FountainId, isOwned: false);
        Assert.Equal(0, GraphUtils.TryAcceptAll(Root.raidManager.currentRoom!.floorInventory, fountain));
        Game.Step(2);
        var standing = GameSession.PictureOf(fountain).Node!.ScreenRect();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        foreach (var door in Root.raidManager.currentRoom.connections.Keys)
        {
            Game.Hover(GameSession.PictureOf(door));
            Game.Step(3);

            Game.AssertSees(door.name);
            Assert.False(
                tooltip.ScreenRect().Overlaps(standing),
                $"{door.name}'s tooltip at {tooltip.ScreenRect()} over the fountain at {standing}"
            );
        }
    }

    // A player saw the tooltip of the door just taken stand on in the next room, away from the pointer.
    [Fact]
    public void A_door_s_tooltip_goes_with_the_room_it_was_shown_in()
    {
        var (first, second, _) = WalkedIntoTheFirstOf("Hallway", "Market", "Storage");
        var door = Root.raidManager.currentRoom!.connections.First(connection => connection.Value == second).Key;
        Game.Hover(GameSession.PictureOf(door));
        Game.AssertSees("Door to Market");

        Game.Click(GameSession.PictureOf(door));
        Game.Step(60);
        Game.Hover(RaidScene.KitHintWords, 2);

        Assert.Same(second, Root.raidManager.currentRoom);
        Assert.False(Game.Sees("Door to Market"), string.Join(" | ", Game.Texts()));
    }

    // With the pointer left where the door was, its tooltip stood on over whatever the next room put there.
    [Fact]
    public void A_door_s_tooltip_goes_with_the_room_even_where_the_pointer_stays()
    {
        var (_, second, _) = WalkedIntoTheFirstOf("Hallway", "Market", "Storage");
        var door = Root.raidManager.currentRoom!.connections.First(connection => connection.Value == second).Key;
        Game.Hover(GameSession.PictureOf(door));
        Game.AssertSees("Door to Market");

        Game.Click(GameSession.PictureOf(door));
        Game.Step(60);

        Assert.Same(second, Root.raidManager.currentRoom);
        Assert.False(Game.Sees("Door to Market"), string.Join(" | ", Game.Texts()));
    }

    // Two hallways in a row: the doors out of the second were both "Door to Hallway", with one picture, and a player
    // could only guess which led back.
    [Fact]
    public void Of_two_doors_of_one_name_the_one_the_party_came_in_by_says_so_and_a_room_been_in_is_known()
    {
        var (first, second, third) = WalkedIntoTheFirstOf("Hallway", "Hallway", "Hallway");
        voyage.WalkTo(second);

        Assert.Equal(
            [Room.WayYouCameIn, null],
            new[] { first, third }.Select(room => TooltipOfTheDoorTo(room, Room.WayYouCameIn))
        );

        voyage.WalkTo(third);
        voyage.WalkTo(second);
        Assert.Equal(Room.BeenInThere, TooltipOfTheDoorTo(first, Room.BeenInThere));
        Assert.Equal(Room.WayYouCameIn, TooltipOfTheDoorTo(third, Room.WayYouCameIn));

        string? TooltipOfTheDoorTo(Room room, string words)
        {
            var door = Root.raidManager.currentRoom!.connections.First(connection => connection.Value == room).Key;
            Game.Hover(GameSession.PictureOf(door));
            Game.Step(2);
            Game.AssertSees("Door to Hallway");
            return Game.Sees(words) ? words : null;
        }
    }

    [Fact]
    public void One_of_the_boarding_party_dying_is_told_in_big_words_as_the_card_leaves_the_line()
    {
        var crew = SetOutInTheCargoShipWithTwo();
        DockAt("Quiet Dock", new Room("Dock", Room.Type.Ship));

        crew[0].KillCurrentEntity();
        ActionQueue.current.PlayOutAtOnce();
        Root.raidManager.playerParty.ValidateDeaths();
        Game.Step(30);

        Game.AssertSees($"{((CombatEntity)crew[0]).name} has died.");
        Assert.DoesNotContain(crew[0], Root.raidManager.playerParty.GetCharacterItems());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_member_s_long_kit_stays_inside_the_inventory_panel_and_goes_back_to_its_column_aboard(
        int width,
        int height
    )
    {
        Game.Resize(width, height);
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        DockAt("Quiet Dock", new Room("Dock", Room.Type.Ship));
        var screen = Root.raidScene;
        Game.Click(albert.characterBackground);
        Game.Step(2);

        var window = screen.selectionInventoryWindow;
        var panel = window.background.rectangle.ScreenRect();
        var scale = panel.Width / window.widthPixels;
        // The panel's foot, within its frame and on the screen; the screen's y points up.
        var foot = Math.Max(0, panel.Y) + window.BottomPadding() * scale;
        Assert.True(albert.SlotsSideBySide);
        foreach (var slot in new[] { albert.primaryWeaponSlot, albert.secondaryWeaponSlot, albert.sideSlot2 })
        {
            var bottom = slot.handler.rectangle.ScreenRect().Y - slot.heightPixels * scale;
            Assert.True(bottom >= foot, $"{slot.tooltipName} runs past the panel's foot: {bottom} below {foot}.");
        }
        Game.AssertSees("Inventory (Albert)");

        Game.Click("Load Party");
        Assert.False(albert.SlotsSideBySide);
    }

    /// <summary>Albert alone, docked at a station whose one room beyond the dock holds a pirate who hardly hurts.</summary>
    void IntoAFight()
    {
        SetOutIn("Sok-27C", presses: 0);
        Aboard(Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First());
        var dock = new Room("Dock", Room.Type.Ship);
        var hold = Raid.Boarding.Hold("Hold", Raid.Boarding.Pirate("Rookie", health: 500, damage: 1));
        dock.FullyConnectToRoom(hold);
        DockAt("Held Dock", dock);
        Walk(to: hold);
        Assert.True(Root.raidManager.IsInCombat());
    }

    // The same member's kit stood in a column in one fight and in pairs in the next, as the floor of the room the
    // party came from had stood taller or lower: a player looked for the knife where it had been.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_member_s_kit_sits_in_the_same_places_in_every_fight(int width, int height)
    {
        Game.Resize(width, height);
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var dock = new Room("Dock", Room.Type.Ship);
        var (bare, store) = (new Room("Hallway", Room.Type.NPC), new Room("Storage", Room.Type.NPC));
        foreach (var identifier in new[] { "backpack_large", "backpack_large", "armor_titan10", "backpack_large" })
            GraphUtils.TryAcceptAll(store.floorInventory, DirectoryMaster.Item(identifier, isOwned: true));
        var holds = new[] { "Hold", "Brig" }
            .Select(name => Raid.Boarding.Hold(name, Raid.Boarding.Pirate("Rookie", health: 500, damage: 1)))
            .ToList();
        dock.FullyConnectToRoom(bare);
        dock.FullyConnectToRoom(store);
        bare.FullyConnectToRoom(holds[0]);
        store.FullyConnectToRoom(holds[1]);
        DockAt("Held Dock", dock);

        var layouts = new List<string>();
        foreach (var (through, hold) in new[] { (bare, holds[0]), (store, holds[1]) })
        {
            Walk(to: through);
            Walk(to: hold);
            voyage.CrewsTurn();
            Game.Step(2);
            var panel = Root.raidScene.selectionInventoryWindow.background.rectangle.ScreenRect();
            layouts.Add(
                string.Join(
                    " ",
                    new[] { albert.primaryWeaponSlot, albert.secondaryWeaponSlot, albert.sideSlot1, albert.sideSlot2 }
                        .Select(slot => slot.handler.rectangle.ScreenRect())
                        .Select(slot => $"({slot.X - panel.X:0},{panel.YMax - slot.YMax:0})")
                )
            );
            foreach (var pirate in hold.npcParty!.GetCharacterItems().ToList())
                pirate.KillCurrentEntity();
            Root.raidManager.UpdateCombat();
            Game.Wait(5);
            Assert.False(Root.raidManager.IsInCombat());
            Walk(to: through);
            Walk(to: dock);
        }

        Assert.Equal(layouts[0], layouts[1]);
    }

    [Fact]
    public void In_a_fight_the_log_button_shows_the_fight_so_far()
    {
        IntoAFight();

        var knife = Root.raidManager.playerParty.GetCharacterItems().First().primaryWeaponSlot.currentItem!;
        Game.Click(GameSession.PictureOf(knife));
        Game.Click("Log");
        Game.Step(2);

        Assert.True(OverlayHandler.current.logWindow.IsVisible());
        Game.AssertSees("Combat started, turn 0");
    }

    [Fact]
    public void The_turn_of_a_fighter_at_the_rooms_left_edge_is_named_whole_on_a_small_screen()
    {
        Game.Resize(1280, 720);
        IntoAFight();

        var shown = Game.FindAll("Albert's Turn").Select(node => node.Get<Label>()!).ToList();
        Assert.NotEmpty(shown);
        foreach (var label in shown)
        {
            var letters = label.SelectionRects(0, label.Text.Length).ToList();
            var left = label.Node.ToWorld(new Vector2(letters.Min(rect => rect.X), 0)).X;
            var right = label.Node.ToWorld(new Vector2(letters.Max(rect => rect.XMax), 0)).X;
            Assert.InRange(left, 0, right);
            Assert.InRange(right, left, 1280);
        }
    }

    [Fact]
    public void One_who_dies_aboard_is_named_in_the_log_and_greys_in_their_seat()
    {
        SetOutIn("Sok-27C", presses: 0);
        var pool = Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>();
        var (albert, benjamin) = (Aboard(pool.First()), Aboard(pool.Skip(1).First()));
        albert.currentThirst = 0;

        Game.Click("Wait");
        Game.Click("Confirm"); // that the wait will kill him
        Game.Wait(1.5f);
        Game.Click("Log");

        Game.AssertSees("Albert died.");
        Assert.True(albert.isDead);
        Assert.Equal([benjamin], Ships.GetCrew());
    }

    // Aboard a station the long wait ran a thirsty party to death as it did aboard: it asks there too.
    [Theory]
    [InlineData("Search", 1)]
    [InlineData(">>", 10)]
    public void A_wait_ashore_that_thirst_will_kill_in_asks_first_and_can_be_refused(string button, int turns)
    {
        voyage.InAHallway("albert");
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single();
        albert.currentThirst = turns * Survival.THIRST_LOSS;
        LiquidContainerHelper.AddLiquid(Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true)), 750);
        var before = Clock.turns;

        Game.Click(button);
        Game.Step(2);
        Game.AssertSees("Thirst will kill in this wait.");
        // The water aboard is told from where the party stands: a double-click on the ship's tank is no help ashore.
        Game.AssertSees(ThirstWarning.DrinkWhatIsAboardFromAshore);
        Assert.False(Game.Sees(ThirstWarning.DrinkWhatIsAboard));
        Game.Click("Cancel");
        Game.Wait(1.5f);
        Assert.Equal((before, false), (Clock.turns, albert.isDeadLogic));

        Game.Click(button);
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Equal(before + turns, Clock.turns);
    }

    [Fact]
    public void Waiting_in_orbit_the_crew_thirst_fifteen_a_turn_and_a_loose_heart_spoils_away()
    {
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        // As the spawner would put one in the hold.
        var heart = Aboard(DirectoryMaster.Item("organ_heart", isOwned: true));
        string Card() => Combat.CharacterStage.Plain(CharacterTooltip.Create(albert));
        Assert.Contains("Well Hydrated", Card());

        var (thirst, health) = (new List<int>(), new List<int>());
        for (var turn = 0; turn < 13; turn++)
        {
            Game.Click("Wait");
            Game.Wait(1.5f);
            thirst.Add(albert.currentThirst);
            if (heart.parentInventory is not null)
                health.Add(heart.GetTagInt(OrganHelper.ORGAN_HEALTH_INT));
        }
        Assert.Equal(Enumerable.Range(1, 13).Select(turn => 1000 - 15 * turn), thirst);
        Assert.Equal([25, 15, 5], health);
        Assert.Null(heart.parentInventory);
        Assert.Contains("Well Hydrated", Card());

        Game.Click("Wait");
        Game.Wait(1.5f);

        Assert.Equal(790, albert.currentThirst);
        Assert.DoesNotContain("Well Hydrated", Card());
    }

    /// <summary>The scan finds a station of these rooms, and the ship flies there and docks.</summary>
    void DockAt(string name, Room dock)
    {
        var port = new OverworldStation { displayName = name, isHostile = true };
        port.generatedStation = new Station(dock) { stationName = name };
        OverlayHandler.current.CreateNav([port]);
        FlyThere(port);
        Game.Click("Dock");
        Game.Click("Confirm");
        Game.Wait(1.5f);
    }

    /// <summary>Docks at a station of a dock and a hallway beyond it, the party standing in the dock.</summary>
    /// <summary>
    /// The first of the menu's crew, with a cell from the hub and these things in his kit, walked from the dock into
    /// a hallway with a water fountain.
    /// </summary>
    (GameCharacterItem Albert, GameItem Fountain, GameItem Cell) AtAFountain(params GameItem[] carried)
    {
        SetOutIn("Sok-27C", presses: 0);
        var albert = Aboard(
            Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First()
        );
        var hallway = new Room("Hallway", Room.Type.NPC);
        var fountain = DirectoryMaster.Item("water_fountain", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(hallway.floorInventory, fountain));
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var cell = GraphUtils.FindAllChildrenType<GameItem>(hub).First(item => item.IsTag("power_source_item"));
        cell.parentInventory!.Expel(cell);
        foreach (var item in carried.Prepend(cell))
            Assert.Equal(0, GraphUtils.TryAcceptAll(albert, item));
        DockBesideAHallway(hallway);
        Walk(to: hallway);
        // The docking's words of the way out and of the fountain are read to their end; what the fountain says would
        // wait for them.
        Game.WaitUntil(
            () =>
                !Game.Sees(RaidManager.DoorsOut)
                && !Game.Sees("This station has a water fountain in its Hallway: bring an energy cell."),
            20,
            "the docking's words"
        );
        return (albert, fountain, cell);
    }

    void DockBesideAHallway(Room hallway)
    {
        var dock = new Room("Dock", Room.Type.Ship);
        dock.FullyConnectToRoom(hallway);
        DockAt("Quiet Dock", dock);
    }

    void Walk(Room to)
    {
        var door = Root.raidManager.currentRoom!.connections.First(connection => connection.Value == to).Key;
        Game.DoubleClick(GameSession.PictureOf(door));
        Game.Wait(1.5f);
        Assert.Same(to, Root.raidManager.currentRoom);
    }

    // A player walking a bleeding party on found the next door's click ignored for two seconds after each arrival,
    // with nothing said: out of a fight, the show of what bleeding took keeps the pointer off nothing.
    [Fact]
    public void A_bleeding_party_can_walk_on_as_soon_as_it_has_come_in()
    {
        var hallway = voyage.InAHallway("benjamin", "charlotte");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        hallway.FullyConnectToRoom(storeroom);
        foreach (var member in Root.raidManager.playerParty.GetCharacterItems())
            member.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        Room Here() => Root.raidManager.currentRoom!;
        GameItem DoorTo(Room room) => Here().connections.First(connection => connection.Value == room).Key;

        Game.Click(GameSession.PictureOf(DoorTo(storeroom)));
        Game.Wait(1.2f);
        Assert.Same(storeroom, Here());
        Game.Click(GameSession.PictureOf(DoorTo(hallway)));
        Game.Wait(1.2f);

        Assert.Same(hallway, Here());
    }

    // At a peaceful trade station "Load Party" said to take "the raid" back aboard, of a party that had gone shopping.
    [Fact]
    public void Load_party_at_a_peaceful_station_speaks_of_the_party_and_not_of_a_raid()
    {
        SetOutIn("Sok-27C", presses: 0);
        Aboard(Root.menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>().First());
        DockAt("Trade Station", new Room("Dock", Room.Type.Ship));

        Game.Hover("Load Party");
        Game.Step(2);

        Game.AssertSees("Take the party back aboard");
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("raid", StringComparison.OrdinalIgnoreCase));
    }
}
