using System.Text.RegularExpressions;
using Norvane.Tests.Combat;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ShipSceneTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    TestGame Game => voyage.game;

    // "Toggle it to change its looks", said the Storage Bay, and a player saw nothing to toggle: it is done from the
    // menu of a right-click. Nor did it have the tabs it counted.
    [Fact]
    public void The_storage_bay_says_how_its_looks_are_changed_and_where_its_tabs_come_from()
    {
        StartCargoShip();
        Game.Step(2);
        var bay = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == "storage_bay");
        var looks = bay.spritePath;

        Game.Hover(GameSession.PictureOf(bay));
        Game.AssertSees("Right-click it and pick Toggle to change its looks.");
        // "Tabs: 1 of 5" over a bay that showed no tabs: the other four come with expansion kits.
        Game.AssertSees("Tabs: 1, up to 5 with Storage Bay Expansion Kits");
        Game.RightClick(GameSession.PictureOf(bay));
        Game.Click("Toggle");
        Game.Step(2);

        Assert.NotEqual(looks, bay.spritePath);
    }

    // At 1280 by 720 the Storage Bay opened where it was double-clicked, over the ship's bottom row and the seats
    // beside it: a window opened from the ship stands beside the ship's window where the screen has room. At 1920 by
    // 1080 the water recycler's window, wider than the room left of the ship's, lay over its title and seats.
    [Theory]
    [InlineData(1920, 1080, "storage_bay")]
    [InlineData(1280, 720, "storage_bay")]
    [InlineData(1920, 1080, "water_recycler_system")]
    [InlineData(1280, 720, "water_recycler_system")]
    public void A_bay_opens_beside_the_ship_s_window(int width, int height, string system)
    {
        var game = voyage.game;
        game.Step(60);
        game.Resize(width, height);
        var ship = StartCargoShip();
        game.Step(3);
        var bay = GraphUtils.FindAllChildrenType<GameItem>(ship).First(item => item.identifier == system);

        game.DoubleClick(GameSession.PictureOf(bay));
        game.Step(2);

        var window = bay.contentWindow!;
        Assert.True(window.IsVisible());
        var (shown, aboard) = (
            window.outsideBorder.rectangle.ScreenRect(),
            Root.shipScene.shipWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.True(shown.Width > 0 && shown.Height > 0, $"{shown}");
        Assert.False(
            shown.Overlaps(aboard),
            $"the bay at {shown} over the ship's window at {aboard} on {width} x {height}"
        );
        Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.XMax <= width && shown.YMax <= height, $"{shown}");
    }

    // In the recycler's window "Internal Tank" ran into "Bottling", the two titles at two heights, a few pixels apart.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_recycler_s_titles_stand_level_and_apart(int width, int height)
    {
        var game = voyage.game;
        game.Step(60);
        game.Resize(width, height);
        var ship = StartCargoShip();
        game.Step(3);
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Single(item => item.identifier == "water_recycler_system");

        game.DoubleClick(GameSession.PictureOf(recycler));
        game.Step(2);

        var (tank, bottling) = (TagOf(game.Find("Internal Tank")), TagOf(game.Find("Bottling")));
        var letter = UISettings.current.effectiveFontWidth * (height >= 1080 ? 2 : 1);
        Assert.True(bottling.X - tank.XMax >= letter, $"\"Internal Tank\" at {tank}, \"Bottling\" at {bottling}");
        Assert.True(Math.Abs(bottling.Y - tank.Y) < 1, $"\"Internal Tank\" at {tank}, \"Bottling\" at {bottling}");
    }

    // A title's plate, drawn round its words.
    static Rect TagOf(Node words) => (words.Parent ?? words).ScreenRect();

    // The Journal counted a Mirage Projector's cell among the ship's credits, and the projector's tooltip never showed it.
    [Theory]
    [InlineData("mirage_generator", true)]
    [InlineData("battery_hub", true)]
    [InlineData("mirage_generator", false)]
    public void What_holds_energy_cells_tells_their_credits_and_whether_the_ship_counts_them(string holder, bool aboard)
    {
        StartCargoShip();
        var item =
            holder == "battery_hub"
                ? GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == holder)
                : DirectoryMaster.Item(holder, isOwned: true);
        if (holder != "battery_hub")
            Assert.Equal(0, GraphUtils.TryAcceptAll(item, DirectoryMaster.Item("energy_credit", isOwned: true)));
        if (aboard && holder != "battery_hub")
            Aboard(item);
        var credits = GraphUtils
            .FindAllChildrenType<GameItem>(item)
            .Where(cell => cell.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
            .Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
        Assert.True(credits > 0);

        var tooltip = Regex.Replace(
            Regex.Replace(((GameItemElement)item).GetTooltip().nakedText, "<[^>]*>", ""),
            @"\s+",
            " "
        );

        var cells = holder == "battery_hub" ? "Its cells hold" : "Its cell holds";
        Assert.Contains(
            $"{cells} {credits} Energy Credits{(aboard ? ", counted among the ship's." : ".")} {ShipJournal.CellsInTrade}",
            tooltip
        );
    }

    // The ship's own tooltip said its cells held 482, the crew's kit among them, where the arrival beside it told the
    // hub's 392 and Benjamin's projector's 90.
    [Fact]
    public void The_ship_tells_the_credits_aboard_and_where_they_are()
    {
        StartCargoShip();
        var projector = Aboard(DirectoryMaster.Item("mirage_generator", isOwned: true));
        Assert.Equal(0, GraphUtils.TryAcceptAll(projector, DirectoryMaster.Item("energy_credit", isOwned: true)));
        Game.Step();

        var tooltip = Regex.Replace(
            Regex.Replace(((GameItemElement)Ship).GetTooltip().nakedText, "<[^>]*>", ""),
            @"\s+",
            " "
        );

        Assert.Contains($"The cells aboard hold {ShipJournal.CreditsAboard(Ships)}.", tooltip);
        Assert.Contains("Mirage Projector", ShipJournal.CreditsAboard(Ships));
        Assert.DoesNotContain("Its cells hold", tooltip);
    }

    // A cell of charge 46 read "Estimated value: 56" beside "each unit of charge is worth a credit". "An Energy Credit
    // holds 46 Energy Credits" read as two things of one name: the charge is what counts towards the ship's total.
    [Fact]
    public void A_cell_says_that_its_value_is_its_charge_and_the_cell_itself()
    {
        StartCargoShip();
        var cell = Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 46)
        );
        Game.Step();

        var tooltip = Regex.Replace(((GameItemElement)cell).GetTooltip().nakedText, @"<[^>]*>|\s+", " ");

        Assert.Contains(
            "Its charge of 46 counts towards the ship's Energy Credits. A trader values a cell at its charge and the cell's own worth together, at the trader's rates.",
            Regex.Replace(tooltip, @"\s+", " ")
        );
    }

    // "        The ship is not responding to your communication" went on, back at the margin, with "attempts.".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void An_event_s_indented_line_wraps_under_its_own_start(int width, int height)
    {
        Game.Resize(width, height);
        Ships.SetEvent(new SpaceDistressSignalTrigger().GenerateEvent()!);
        OverlayHandler.current.ShowEvent();
        Game.Step(2);
        var shown = Game.Texts().Single(text => text.Contains("The ship captain has contacted you"));
        var label = Game.FindAll(shown).Single().Get<Label>()!;

        var text = label.Text;
        var starts = Regex
            .Matches(text[text.IndexOf("The ship captain", StringComparison.Ordinal)..], @"\S+")
            .Select(word => label.CaretRect(text.IndexOf("The ship captain", StringComparison.Ordinal) + word.Index))
            .GroupBy(caret => Math.Round(caret.Y))
            .Select(line => line.Min(caret => caret.X))
            .ToList();

        Assert.True(starts.Count > 1, "the line is long enough to wrap");
        Assert.All(starts, start => Assert.Equal(starts[0], start, 1));
    }

    // "Is there anything we can sell you?" came two blank lines under the greeting, where every other passage stands
    // one under the last: the answer's own line break came on top of the one that parts each passage.
    [Fact]
    public void A_choice_s_answer_stands_one_blank_line_under_the_passage_before()
    {
        StartCargoShip();
        Ships.StartTransit(0, new OverworldPOI { displayName = "Miner" });
        Ships.SetEvent(new SpaceMiningShipTrigger().GenerateEvent()!);
        Game.Click("Event");
        Game.Click("Choose Action");
        Game.Click("Is there anything we can sell you?");
        Game.Step(2);

        var text = OverlayHandler.current.eventLog.textNode.text.Text;
        var (greeting, answer) = (
            text.IndexOf("take an offload.", StringComparison.Ordinal),
            text.IndexOf("The ship captain tells you", StringComparison.Ordinal)
        );
        Assert.True(greeting >= 0 && answer > greeting, text);
        var between = text[(greeting + "take an offload.".Length)..answer];
        Assert.Equal(2, between.Count(letter => letter == '\n'));
    }

    [Fact]
    public void In_transit_navigation_shows_the_eta_and_the_smart_wait_brings_the_ship_in()
    {
        Ships.StartTransit(3, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        Game.Step();
        Assert.Equal(("ETA: 3", true), (Root.shipScene.buttonNav.text, Root.shipScene.buttonNav.isDisabled));
        Game.AssertSees("In transit to:");

        Game.Click("@");
        Game.Wait(1.5f);

        Assert.Equal((false, 3), (Ships.isTransit, Clock.turns));
        Game.AssertSees("In orbit:");
        Assert.Equal(("Navigation", false), (Root.shipScene.buttonNav.text, Root.shipScene.buttonNav.isDisabled));
    }

    // A crew with no recycler aboard, and nothing to drink, was told to double-click the recycler's tank: the journal,
    // the read-out of what is aboard and the words on food and drink name the tank only on a ship that has one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_ship_with_a_recycler_is_told_to_share_from_its_tank(bool recycles)
    {
        StartCargoShip();
        if (!recycles)
            GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.IsID("water_recycler_system")).Destroy();
        Assert.Equal(recycles, Ships.HasWaterRecycler());
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        LiquidContainerHelper.AddLiquid(pouch, 750);
        var meat = Aboard(DirectoryMaster.Item("processed_meat", isOwned: true));
        Game.Step(2);

        List<string> said = [];
        Game.Click("Journal");
        said.Add(Unwrapped(string.Join(" ", Game.Texts())));
        Game.Click("Close");
        Game.Hover(Game.Texts().Single(text => text.StartsWith("Energy Credits: ")));
        said.Add(Unwrapped(string.Join(" ", Game.Texts())));
        Game.Hover(GameSession.PictureOf(meat));
        said.Add(Unwrapped(string.Join(" ", Game.Texts())));

        foreach (var (words, where) in said.Zip(new[] { "the journal", "the read-out", "the meat" }))
        {
            Assert.True(
                words.Contains("double-click", StringComparison.OrdinalIgnoreCase) || words.Contains("shared from"),
                $"{where} says nothing of sharing: {words}"
            );
            Assert.True(words.Contains("recycler's tank") == recycles, $"{where}, recycler aboard {recycles}: {words}");
        }
    }

    static string Unwrapped(string text) => Regex.Replace(Regex.Replace(text, "<[^>]*>", ""), @"\s+", " ");

    [Fact]
    public void The_journal_counts_the_credits_fuel_and_water_aboard_and_each_one_s_thirst()
    {
        var crew = Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().Take(2).Select(Aboard).ToList();
        crew[1].currentThirst = 300;
        Aboard(DirectoryMaster.Item("energy_credit", isOwned: true));
        Carry("exotic_fuel", units: 50, ShipItemDirectory.EXOTIC_FUEL_TAG);
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        LiquidContainerHelper.AddLiquid(pouch, 750);
        Game.Step();

        Game.Click("Journal");

        Game.AssertSees($"Energy Credits: {Ships.GetTotalAvailableEnergyCredit()}");
        Assert.True(Ships.GetTotalAvailableEnergyCredit() > 0);
        Game.AssertSees("which the ship's systems and the crew's kit draw on as the turns pass.");
        Game.AssertSees(ShipJournal.CellsInTrade);
        Game.AssertSees("Exotic Fuel Cells: 50");
        // A lone holder is said as a place: "750 ml (Hydration Pouch 750 ml)" read as two sums.
        Game.AssertSees("Drinking Water: 750 ml in the Hydration Pouch");
        // No recycler is fitted: the words name no tank.
        Game.AssertSees("Double-click a bottle or a pouch to share its water among the crew.");
        Game.AssertSees("Albert: 100% hydrated");
        Game.AssertSees("Benjamin: 30% hydrated, about 20 turns left without water");
        Game.Click("Close");
        Assert.False(Game.Sees("750 ml in the Hydration Pouch"));

        // Dry, it says how long the crew has.
        GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.IsID("pouch_hydration")).Destroy();
        Game.Step(2);
        Game.Click("Journal");
        Game.AssertSees("Drinking Water: 0 ml");
        Game.AssertSees(
            $"Nothing aboard to drink: without water, thirst kills in about 20 turns, by {Clock.GetTimeAndDayFormattedIn(20)}."
        );
        Game.AssertSees(ThirstWarning.WhereWaterIs);
        // How the crew drinks is told before there is anything to drink.
        Game.AssertSees(WaterVessels.WithoutATank(ShipJournal.ShareOnceAboard));
    }

    // The ship screen showed none of them: a player decided to jump, trade or share water without knowing what was left.
    [Fact]
    public void The_ship_screen_reads_off_the_credits_fuel_and_water_aboard_as_they_change()
    {
        StartCargoShip();
        var fuel = Carry("exotic_fuel", units: 50, ShipItemDirectory.EXOTIC_FUEL_TAG);
        var pouch = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        LiquidContainerHelper.AddLiquid(pouch, 750);
        Game.Step();

        var credits = Ships.GetTotalAvailableEnergyCredit();
        Assert.True(credits > 0);
        Game.AssertSees($"Energy Credits: {credits}");
        // Named as the welcome, the jump and the cells themselves name them: "Exotic Fuel" read as another thing.
        Game.AssertSees($"Exotic Fuel Cells: {Ships.GetTotalAvailableFuel()}");
        Game.AssertSees("Drinking Water: 750 ml");

        fuel.SetUnitCount(20);
        Ships.RemoveEnergyCredit(5);
        LiquidContainerHelper.AddLiquid(pouch, -250);
        Game.Step();

        Game.AssertSees($"Energy Credits: {credits - 5}");
        Game.AssertSees($"Exotic Fuel Cells: {Ships.GetTotalAvailableFuel()}");
        Game.AssertSees("Drinking Water: 500 ml");
        Game.Hover(Game.Texts().Single(text => text.StartsWith($"Energy Credits: {credits - 5}")));
        Game.AssertSees("Exotic Fuel Cells are the fuel aboard, burnt on every jump.");
    }

    [Fact]
    public void The_journal_says_where_the_credits_are_and_what_the_last_turn_used_of_them()
    {
        StartCargoShip();
        Aboard(
            Root.menuManager.GetDefaultCharacters()
                .OfType<GameCharacterItem>()
                .Single(member => member.name == "Benjamin")
        );
        var before = Ships.GetTotalAvailableEnergyCredit();
        Clock.NextTurn();
        Game.Step();
        var credits = Ships.GetTotalAvailableEnergyCredit();

        Game.Click("Journal");
        // The hub's tooltip reads only its own cells: the journal says where the rest of the total is. "Benjamin's
        // Mirage Projector 90" read as the projector itself counted for credits: it is the cell in it.
        var held = Find(
            $"Energy Credits: {credits} \\((\\d+) in the Battery Hub, (\\d+) in Benjamin's Mirage Projector\\)"
        );
        Assert.Equal(credits, int.Parse(held.Groups[1].Value) + int.Parse(held.Groups[2].Value));
        var used = int.Parse(
            Find("the last turn used (\\d+) of them to run the ship's systems and the crew's kit").Groups[1].Value
        );

        Assert.Equal(before - credits, used);
        Assert.True(used > 0);
        // Benjamin's projector holds a cell that the ship's systems cannot draw on.
        Game.AssertSees(
            $"The ship's systems run on the {held.Groups[1].Value} in its power grid alone; the rest power the crew's own kit."
        );
        Game.Click("Close");

        // A ship put back by "Continue" is the one of the snapshot, and what the turns before it drew stays told.
        Ships.StartTransit(0, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        voyage.Escape();
        Game.Click("Continue");
        Game.Wait(1.5f);
        // One turn is told as ten are: docked after a room's turn "(-2)" stood for the same thing as "(-35 in 10
        // turns)" in orbit, in another form. "(-7 in 1 turn)" was then read as what the next turn would take, and the
        // next took 4: it is told as what the turns gone by drew.
        Game.AssertSees($"Energy Credits: {credits} (-{used} last turn)");
        Game.Click("Journal");
        Game.AssertSees($"and the last turn used {used} of them to run the ship's systems and the crew's kit.");
        Game.Click("Close");

        // Ten turns waited are told as one stretch: the bracket gave the last of them alone, and then "(-35)" alone
        // read as what each turn takes.
        Game.Click(">>");
        Game.Wait(1.5f);
        var waited = credits - Ships.GetTotalAvailableEnergyCredit();
        Assert.True(waited > used, $"{waited} credits drawn over ten turns");
        Game.AssertSees($"Energy Credits: {credits - waited} (-{waited} last 10 turns)");
        Game.Click("Journal");
        Game.AssertSees($"and the last 10 turns used {waited} of them to run the ship's systems and the crew's kit.");
        Game.Click("Close");

        // A turn whose generators gave the cells more than was used is not said to have used none.
        Ships.creditsDrawn = new(-3, 1);
        Game.Click("Journal");
        Game.AssertSees("and the last turn charged them by 3 more than the ship's systems and the crew's kit used.");

        Match Find(string pattern) =>
            Game.Texts().Select(text => Regex.Match(text, pattern)).Single(match => match.Success);
    }

    [Fact]
    public void Pointing_at_the_clock_says_that_an_hour_has_a_hundred_minutes()
    {
        Clock.NextNTurns(9);
        Game.Step();
        var clock = Game.Texts().Single(text => text.StartsWith("In orbit:"));
        Assert.Contains(" 1:80 ", clock);

        Game.Hover(clock);

        Game.AssertSees(
            "An hour out here has 100 minutes, so 1:80 comes before 2:00. A day has 10 hours and a month 10 days."
        );
        Game.AssertSees("Each turn takes 20 minutes.");
    }

    [Fact]
    public void Docking_takes_the_one_turn_its_confirmation_says_it_will()
    {
        StartCargoShip();
        Clock.NextTurn();
        Aboard(Person("albert"));
        var station = new Station(new Room("Dock", Room.Type.Ship)) { stationName = "Rustwell" };
        Ships.StartTransit(0, new OverworldStation { displayName = "Rustwell", generatedStation = station });
        Game.Step(2);
        var turns = Clock.turns;

        Game.Click("Dock");
        Game.AssertSees("Docking the ship will use a turn.");
        Game.AssertSees("Your ship will land and arrive at the hangar within that turn.");
        Game.Click("Confirm");
        Game.Wait(1.5f);

        Game.AssertSees("Docked:");
        Assert.Equal(turns + 1, Clock.turns);
    }

    // A player pressed ">>" again and again with a thirsty crew, and found it dead: the words after each wait came after
    // the one that killed. A wait that thirst will kill in asks first, and "Cancel" lets no time pass.
    [Fact]
    public void A_wait_that_thirst_will_kill_in_asks_first_and_can_be_refused()
    {
        StartCargoShip();
        var albert = Aboard(DirectoryMaster.CharacterItem("albert"));
        albert.currentThirst = 5 * Survival.THIRST_LOSS;
        // One carried aboard who is none of the crew does not thirst, whatever the bar says.
        Aboard(Person("Stowaway")).currentThirst = 0;
        Game.Step(2);
        var turns = Clock.turns;

        Game.Click("Wait");
        Game.Wait(1.5f);
        Assert.Equal(turns + 1, Clock.turns);

        Game.Click(">>");
        Game.Step(2);
        Game.AssertSees("Thirst will kill in this wait.");
        Game.AssertSees("Albert dies of thirst in 4 turns");
        Game.Click("Cancel");
        Game.Wait(1.5f);
        Assert.Equal((turns + 1, false), (Clock.turns, albert.isDeadLogic));

        Game.Click(">>");
        Game.Step(2);
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Equal((turns + 11, true), (Clock.turns, albert.isDeadLogic));
    }

    [Fact]
    public void An_event_that_holds_time_still_leaves_only_the_long_waits()
    {
        Ships.SetEvent(new EventData().SetText("Standoff", "Nobody moves.").BlockTurns());
        Game.Step();

        Assert.True(Root.shipScene.buttonNext.isDisabled);
        Assert.False(Root.shipScene.buttonFast.isDisabled || Root.shipScene.buttonUntil.isDisabled);
        Assert.Equal(ButtonElement.Color.Red, Root.shipScene.buttonEvent.color);
    }

    [Fact]
    public void The_ship_is_drawn_at_a_whole_scale_even_after_the_store_scaled_by_a_fraction()
    {
        // A hair over 2, as the store leaves it, already fits 960 by 540 and so would be kept as it stands.
        var canvas = RenderHandler.current.windowUICanvas;
        canvas.ScaleFactor = 2.01f;

        Root.shipScene.Validate(force: true);

        Assert.Equal(2, canvas.ScaleFactor);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(900, 500)]
    public void The_backdrop_leaves_no_edge_in_sight(int width, int height)
    {
        var backdrop = Root.shipScene.spaceBackground;

        ShipScene.PlaceBackground(backdrop, width, height);

        var drawn = backdrop.background.rectangle;
        var placed = backdrop.handler.rectangle.AnchoredPosition;
        var (left, top) = (placed.X, -placed.Y);
        Assert.True(left <= 0 && top <= 0, $"The backdrop starts at ({left}, {top}).");
        Assert.True(
            left + drawn.Size.X >= width && top + drawn.Size.Y >= height,
            $"The backdrop is only {drawn.Size}."
        );
    }

    [Fact]
    public void The_log_says_what_it_is_for_until_the_first_fight_writes_in_it()
    {
        const string note = OverlayHandler.EmptyLogNote;
        Game.Click("Log");
        Game.AssertSees(note);

        CombatLog.log("Albert missed!", ColorPalette.VeryLightGray);
        Game.Step();
        Assert.Equal((false, true), (Game.Sees(note), Game.Sees("Albert missed!")));

        // The way back through the voyage's menu wipes the log; the note must not claim no fight ever took place.
        Root.CloseAllScenes();
        var after = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.DoesNotContain("Nothing has been written down yet.", after);
        Assert.Contains("The log was cleared", after);
        // What is written after the wipe stands under a word that the log was wiped, or one line read as all there was.
        CombatLog.log("The doors out are the small doors.", ColorPalette.LightCyan);
        after = Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ');
        Assert.True(
            after.IndexOf(OverlayHandler.ClearedAboveNote) is >= 0 and var above
                && after.IndexOf("The doors out are the small doors.") > above,
            after
        );
    }

    [Fact]
    public void The_battery_hub_reads_out_the_charge_of_the_cells_it_holds()
    {
        var hub = Aboard(DirectoryMaster.Item("battery_hub", isOwned: true));
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        cell.SetTag("power_source_item_energy", 40);
        Assert.Equal(0, GraphUtils.TryAcceptAll(hub, cell));
        Assert.Equal(0, GraphUtils.TryAcceptAll(hub, DirectoryMaster.Item("energy_credit", isOwned: true)));

        Game.Hover(GameSession.PictureOf(hub));

        Game.AssertSees("Container Energy Data");
        Game.AssertSees("Total Power: 20kW");
        Game.AssertSees("(140/200kJ)");
    }

    // Centred in orbit, the trade lay over the ship's window, and a player could not see the hold or the Battery Hub
    // that a deal is paid from until they guessed that the trade could be dragged aside by its title.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_trade_in_orbit_leaves_the_battery_hub_and_the_bars_in_sight(int width, int height)
    {
        var ship = StartCargoShip();
        // The whole crew seated: at 1920 by 1080 the trade stood over the left column of their seats.
        foreach (var member in Root.menuManager.GetDefaultCharacters())
            Aboard(member);
        Game.Step(60);
        Game.Resize(width, height);
        Game.Step(3);
        var hub = GraphUtils.FindAllChildrenType<GameItem>(ship).First(item => item.identifier == "battery_hub");
        TraderFactory.Merchant("Quiet Trader", []).BarterShow();
        Game.Step(3);

        var trade = OverlayHandler.current.BarterWindow.outsideBorder.rectangle.ScreenRect();
        var scene = Root.shipScene;
        var crew = Ships.GetCrew();
        Assert.Equal(4, crew.Count);
        foreach (
            var (what, area) in new[]
            {
                ("the Battery Hub", ((PixelElement)hub).rectangle.ScreenRect()),
                ("the clock", scene.topBarWindow.outsideBorder.rectangle.ScreenRect()),
                ("the stores", scene.storesWindow.outsideBorder.rectangle.ScreenRect()),
                ("the buttons", scene.rightBarWindow.outsideBorder.rectangle.ScreenRect()),
                // At 1920 by 1080 it stood over the ship's name, which says whose window it is.
                ("the ship's name", scene.shipWindow.topTitleBackground.rectangle.ScreenRect()),
            }.Concat(
                // At 1920 by 1080 no place on the screen holds the whole trade clear of the left column of seats.
                crew.Select(member => (member.name, member.rectangle.ScreenRect())).Where(_ => width < 1920)
            )
        )
            Assert.False(trade.Overlaps(area), $"The trade at {trade} over {what} at {area} on {width} x {height}");
        // Where it stands beside the ship's window, a gap parts the two.
        var window = scene.shipWindow.outsideBorder.rectangle.ScreenRect();
        if (trade.XMax <= window.X || trade.X >= window.XMax)
            Assert.True(
                Math.Min(Math.Abs(window.X - trade.XMax), Math.Abs(trade.X - window.XMax)) >= 4,
                $"The trade at {trade} against the ship's window at {window}"
            );
        Assert.True(
            trade.X >= 0 && trade.Y >= 0 && trade.XMax <= Screen.Width && trade.YMax <= Screen.Height,
            $"{trade} off the screen"
        );
    }

    [Theory]
    [InlineData(40, "The ship holds 40 Energy Credits in the hold.")]
    [InlineData(1, "The ship holds 1 Energy Credit in the hold.")]
    public void The_barter_score_says_what_it_counts_when_the_pointer_rests_on_it(int charge, string credits)
    {
        Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, charge)
        );
        TraderFactory.Merchant("Quiet Trader", []).BarterShow();
        Game.Step(2);

        Game.Hover("Barter score: 0");

        Game.AssertSees("less what is under Buy");
        Game.AssertSees("then hands over what you gave");
        Game.AssertSees(credits);
        // This ship has no hub: the cell is fetched from where it lies.
        Game.AssertSees("drag a cell from the hold under Sell");
    }

    // A crew member's kit opened during a trade in orbit lay over the Barter window's title and its "Sell" and "Buy".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_kit_opened_during_a_trade_keeps_off_the_barter(int width, int height)
    {
        StartCargoShip();
        foreach (var seated in Root.menuManager.GetDefaultCharacters())
            Aboard(seated);
        Game.Step(60);
        Game.Resize(width, height);
        Game.Step(3);
        TraderFactory.Merchant("Quiet Trader", []).BarterShow();
        Game.Step(3);
        var member = Ships.GetCrew()[0];

        Game.DoubleClick(GameSession.PictureOf(member));
        Game.Step(3);

        var kit = member.contentWindow!;
        Assert.True(kit.IsVisible());
        var (opened, barter) = (
            kit.outsideBorder.rectangle.ScreenRect(),
            OverlayHandler.current.BarterWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.False(opened.Overlaps(barter), $"the kit at {opened} over the barter at {barter} on {width} x {height}");
    }

    // The Mirage Projector's tooltip, twenty lines of it, stood over the trader's boxes, of which it says nothing.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_kit_item_s_long_tooltip_during_a_trade_keeps_off_the_barter_s_boxes(int width, int height)
    {
        StartCargoShip();
        foreach (var seated in Root.menuManager.GetDefaultCharacters())
            Aboard(seated);
        Game.Step(60);
        Game.Resize(width, height);
        Game.Step(3);
        var trader = TraderFactory.CreateTrader();
        trader.BarterShow();
        Game.Step(3);
        var (member, projector) = Ships
            .GetCrew()
            .SelectMany(crew => GraphUtils.FindAllChildrenType<GameItem>(crew).Select(item => (crew, item)))
            .First(held => held.item.identifier == "mirage_generator");
        Game.DoubleClick(GameSession.PictureOf(member));
        Game.Step(3);

        Game.Hover(GameSession.PictureOf(projector));
        Game.Step(3);

        Game.AssertSees("With what it holds");
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect();
        foreach (var box in new[] { trader.barterInventory!, trader.barterSellInventory!, trader.barterBuyInventory! })
        {
            var area = ((PixelElement)box).rectangle.ScreenRect();
            Assert.False(
                tooltip.Overlaps(area),
                $"The tooltip at {tooltip} over a box at {area} on {width} x {height}"
            );
        }
    }
}

public sealed class JumpTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    public void Dispose() => voyage.Dispose();

    // "The jump takes 1 turn, the first as the ship leaves" read wrong of a hop of one turn.
    [Fact]
    public void A_jump_s_confirmation_says_how_long_it_takes_in_words_that_fit_one_turn_or_none()
    {
        var game = voyage.game;
        StartAndScan();
        var point = NavigationHelper.currentScannedEncounters[0];

        foreach (
            var (distance, said) in new[]
            {
                (5, "The ship is there as soon as it leaves, and burns 0 Exotic Fuel Cells"),
                (12, "The jump takes 1 turn, which passes as the ship leaves, and burns 1 Exotic Fuel Cell,"),
                (80, "The jump takes 8 turns, the first as the ship leaves, and burns 8 Exotic Fuel Cells"),
            }
        )
        {
            point.distance = distance;
            game.Click(point.displayName);
            game.AssertSees(said);
            game.Click("Cancel");
            game.Click("Navigation");
        }
    }

    [Fact]
    public void A_jump_burns_a_tenth_of_its_distance_and_the_smart_wait_ends_it()
    {
        var game = voyage.game;
        var fuel = StartAndScan();
        var far = NavigationHelper.currentScannedEncounters.Find(point => point.distance >= 20);
        Assert.NotNull(far);
        // The card says its distance, and pointing at it what the jump burns.
        game.AssertSees($"Distance: {far!.distance}");
        game.Hover(far.displayName);
        game.AssertSees($"Exotic Fuel Cells to get there: {far.distance / 10}");
        game.AssertSees($"Turns to get there: {far.distance / 10}");
        // No key says "Jump", and a player had to guess that the card itself is clicked.
        game.AssertSees(OverlayHandler.ClickToJump);

        game.Click(far.displayName);
        game.AssertSees($"Destination: {far.displayName}");
        // What it burns is told against what the ship holds, which is shown nowhere else on the ship screen; and that
        // the first turn passes as it leaves, or "8 turns" reads "ETA: 7" once under way.
        game.AssertSees(
            $"The jump takes {far.distance / 10} turns, the first as the ship leaves, and burns {far.distance / 10} "
                + $"Exotic Fuel Cells, of {fuel} aboard."
        );
        game.Click("Confirm");
        game.Wait(1.5f);
        game.AssertSees($"ETA: {far.distance / 10 - 1}");

        Assert.Equal(fuel - far.distance / 10, Ships.GetTotalAvailableFuel());
        Assert.Equal($"ETA: {far.distance / 10 - 1}", Root.shipScene.buttonNav.text);
        game.Click("@");
        game.Wait(1.5f);
        Assert.Equal((false, far), (Ships.isTransit, Ships.nextPOI));
    }

    // A short jump is over in the blink of the fade: the words over the ship say that it happened, unless the place
    // meets the ship with an event, whose window says so and would lie under them.
    [Theory]
    [InlineData("quiet_rock", 60, "Under way: Quiet Rock in 5 turns")]
    [InlineData("quiet_rock", 12, "Arrived: Quiet Rock")]
    [InlineData("cargo_pod", 12, null)]
    public void A_jump_says_over_the_ship_where_it_is_going_or_that_it_has_arrived(
        string identifier,
        int distance,
        string? sign
    )
    {
        var game = voyage.game;
        SetOutFor(new OverworldSpace(identifier, "Quiet Rock", customSpritePath: null) { distance = distance });
        Assert.DoesNotContain(game.Texts(), IsSign);

        game.Wait(1);

        Assert.Equal(sign is null ? [] : [sign], game.Texts().Where(IsSign).Distinct());
        Assert.Equal(sign is null, OverlayHandler.current.isEventShown);
    }

    // A player came back to a "Ship Signature" whose ship had met them before: "Arrived" and then nothing, with Event
    // and Dock greyed and no word why. A place's encounter meets the ship once; the arrival says that it has been.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrival_where_the_encounter_was_met_before_says_nothing_waits_there(bool byWait)
    {
        var game = voyage.game;
        var point = new OverworldSpace("bandit_ship", "Ship Signature", customSpritePath: null)
        {
            distance = byWait ? 40 : 12,
            isEventTriggered = true,
        };
        SetOutFor(point);
        game.Wait(1.5f);
        if (byWait)
        {
            game.Click("@");
            game.Wait(1.5f);
        }

        Assert.False(Ships.isTransit);
        Assert.False(OverlayHandler.current.isEventShown);
        game.AssertSees(JumpSign.MetBefore(point));
    }

    // "Under way: Spa Ads Broadcast in 4 turns" lay across the cargo drawn on the ship's picture: the words stand in
    // the space between the picture and the ship's window.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_jump_s_words_stand_clear_of_the_ship_s_picture_and_its_window(int width, int height)
    {
        var game = voyage.game;
        game.Step(60);
        game.Resize(width, height);
        var point = new OverworldSpace("quiet_rock", "A Rock With A Rather Long Name", customSpritePath: null)
        {
            distance = 60,
        };
        SetOutFor(point);
        game.Wait(1);

        // The words' plate, round the middle of the words.
        var words = game.Find($"Under way: {point.displayName} in 5 turns").ScreenRect().Center;
        var sign = FloatingTexts
            .OnShow.Where(node => node.Get<Image>() is { Enabled: true } && node.Get<Label>() is null)
            .Select(node => node.ScreenRect())
            .Single(plate => plate.Contains(words));
        var picture = game.Find(GameSession.PictureOf(Root.shipScene.shipElement!)).ScreenRect();
        var window = Root.shipScene.shipWindow.outsideBorder.rectangle.ScreenRect();
        Assert.False(
            sign.Overlaps(picture),
            $"the words at {sign} over the picture at {picture} on {width} x {height}"
        );
        Assert.False(sign.Overlaps(window), $"the words at {sign} over the window at {window} on {width} x {height}");
        Assert.True(sign.X >= 0 && sign.XMax <= Screen.Width, $"the words at {sign} on {width} x {height}");
    }

    // A long wait goes on past an event met on the way, and "On arrival you had a total of 541 Energy Credits" stood
    // beside a read-out of 511 once the wait was over: the window says what the rest of the wait left.
    [Fact]
    public void An_event_met_during_a_long_wait_says_what_the_rest_of_the_wait_left()
    {
        var game = voyage.game;
        SetOutFor(new OverworldSpace("cargo_pod", "Cargo Pod", customSpritePath: null) { distance = 20 });
        game.Wait(1.5f);
        Assert.True(Ships.isTransit);

        game.Click(">>");
        game.Wait(1.5f);

        Assert.True(OverlayHandler.current.isEventShown);
        var began = Ships.eventBegan!.Value;
        var now = Ships.GetTotalAvailableEnergyCredit();
        Assert.NotEqual(began.Credits, now);
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains(ShipScene.WaitedOn(Clock.turns - began.Turn, ShipJournal.CreditsAboard(Ships)), log);
        // "After this began" did not say that the wait had run on past the arrival being read.
        Assert.Contains(
            $"The wait did not stop when this came up: it went on for {Clock.turns - began.Turn} more turns",
            log
        );
        Assert.Contains(ShipStores.Credits(now) + " ", Root.shipScene.storesElement.GetText().text.Text);
        // An arrival met by an event is written in the log as any other.
        Assert.Contains(
            ShipScene.Arrived(Ships.nextPOI!),
            Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ')
        );
    }

    void SetOutFor(OverworldPOI point) => voyage.SetOutFor(point);

    static bool IsSign(string text) => text.StartsWith("Arrived:") || text.StartsWith("Under way:");

    // Three stations in four are held by hostiles and named only for what they are: a player boarded one after
    // another looking for someone who would trade, and nothing told them where traders were to be found.
    [Theory]
    [InlineData(true, "Held by hostiles: armed parties wait in its rooms")]
    [InlineData(true, "No one trades here: only a \"Trade Station\" has traders")]
    [InlineData(false, "A trade station: traders keep shop in its rooms.")]
    public void A_station_says_on_the_scan_in_the_jump_and_at_the_dock_who_holds_it(bool hostile, string said)
    {
        var game = voyage.game;
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var port = new OverworldStation
        {
            displayName = "Port Kessel",
            isHostile = hostile,
            distance = 20,
        };
        port.generatedStation = new Station(new Room("Dock", Room.Type.Ship)) { stationName = "Port Kessel" };
        OverlayHandler.current.CreateNav([port]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(2);

        game.Hover("Port Kessel");
        game.AssertSees(said);
        game.Click("Port Kessel");
        game.AssertSees(said);
        game.Click("Cancel");
        Aboard(Person("Albert"));
        Ships.StartTransit(0, port);
        game.Step(2);
        game.Click("Dock");
        game.AssertSees(said);
    }

    // A player jumped two turns and two fuel cells to a shipwreck in a ship with no salvage gantry, and learnt only on
    // arrival that a salvage would bring nothing back.
    [Theory]
    [InlineData(0, "shipwreck", "Shipwreck", true)]
    [InlineData(2, "shipwreck", "Shipwreck", false)]
    [InlineData(0, "mining_asteroid", "Mineral-Rich Asteroid", true)]
    [InlineData(2, "mining_asteroid", "Mineral-Rich Asteroid", false)]
    // "Small Ship Signature" told its distance alone, where a station said who holds it: a signature says that the scan
    // cannot tell who is aboard.
    [InlineData(0, "refugee_ship", "Small Ship Signature", true)]
    [InlineData(0, "bandit_ship", "Ship Signature", true)]
    // A scan listed the signature of a ship met already, and a jump burnt a turn and fuel to learn on arrival that
    // nothing waited there.
    [InlineData(0, "refugee_ship", "Small Ship Signature", true, true)]
    [InlineData(2, "shipwreck", "Shipwreck", true, true)]
    // The jump to "Spa Ads Broadcast" said nothing of what waited there, where a station said who keeps it.
    [InlineData(0, "spa_ship", "Spa Ads Broadcast", true)]
    [InlineData(0, "repair_ship", "Repair Ship Broadcast", true)]
    public void A_point_says_on_the_scan_and_in_the_jump_what_the_ship_will_not_find_there(
        int scenario,
        string identifier,
        string name,
        bool says,
        bool metBefore = false
    )
    {
        var game = voyage.game;
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[scenario];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var point = new OverworldSpace(identifier, name, "asteroid") { distance = 20, isEventTriggered = metBefore };
        var warning = (metBefore, identifier) switch
        {
            (true, _) => OverworldSpace.MetBefore,
            (_, "shipwreck") => OverworldSpace.NoSalvageGantry,
            (_, "mining_asteroid") => OverworldSpace.NoMiningDrill,
            (_, "spa_ship") => OverworldSpace.SpaAds,
            (_, "repair_ship") => "The ship broadcasts what it is, not who is aboard: that is learnt on arrival.",
            _ => OverworldSpace.UnknownShip,
        };
        OverlayHandler.current.CreateNav([point]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(2);

        game.Hover(name);
        Assert.Equal(says, game.Sees(warning));
        game.Click(name);
        Assert.Equal(says, game.Sees(warning));
    }

    // The scan offered a "Small Ship Signature" met already, its card the same as any other's, and the player jumped
    // there without pointing at it first: the card's own face says that the place was visited.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_on_the_scan_says_on_its_face_that_its_place_was_met_before(bool metBefore)
    {
        var game = voyage.game;
        // The narrowest cards are those of the smaller screen.
        game.Step(60);
        game.Resize(1280, 720);
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var point = new OverworldSpace("refugee_ship", "Small Ship Signature", "small_ship")
        {
            distance = 62,
            isEventTriggered = metBefore,
        };
        OverlayHandler.current.CreateNav([point]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(2);

        var card = OverlayHandler.current.navCards[0];
        Assert.Equal(metBefore ? "Met, 62 away" : "Distance: 62", card.distText);
        Assert.True(game.Sees(card.distText));
        var (words, face) = (card.distTextNode.rectangle.ScreenRect(), card.rectangle.ScreenRect());
        Assert.True(
            words.X >= face.X && words.XMax <= face.XMax,
            $"\"{card.distText}\" at {words} on a card at {face}"
        );
    }

    // In orbit of a drug lab's broadcast, the scan made there listed that very broadcast as "Visited, at 27".
    [Fact]
    public void The_card_of_the_place_the_ship_orbits_says_the_ship_is_there()
    {
        var game = voyage.game;
        game.Step(60);
        game.Resize(1280, 720);
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var here = new OverworldSpace("drug_lab_ship", "Drug Lab Ship Broadcast", "drug_lab_ship") { distance = 27 };
        var there = new OverworldSpace("debris_field", "Debris Field", "debris_field") { distance = 40 };
        Root.shipManager.StartTransit(0, here);
        OverlayHandler.current.HideEvent();
        OverlayHandler.current.CreateNav([here, there]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(4);

        var cards = OverlayHandler.current.navCards;
        Assert.Equal((OverlayHandler.Here, "Distance: 40"), (cards[0].distText, cards[1].distText));
        Assert.True(game.Sees(OverlayHandler.Here));
        var (words, face) = (cards[0].distTextNode.rectangle.ScreenRect(), cards[0].rectangle.ScreenRect());
        Assert.True(words.X >= face.X && words.XMax <= face.XMax, $"the words at {words} on a card at {face}");
        game.Hover("Drug Lab Ship Broadcast");
        game.AssertSees(OverlayHandler.InOrbitHere);
        // One line: broken at the card's width it left "now." alone on a second.
        Assert.Contains(OverlayHandler.InOrbitHere, cards[0].GetTooltip()!.nakedText.Split('\n'));
        // It read "in orbit" over "Turns to get there: 4": the jump it offers is told as the trip out and back it is.
        Assert.DoesNotContain(game.Texts(), text => text.Contains("to get there") || text.Contains("Distance: 27"));
        game.AssertSees("Out and back: 2 turns, 2 Exotic Fuel Cells, and a new scan here.");
        game.AssertSees(OverlayHandler.ClickForOutAndBack);
        game.Hover("Debris Field");
        game.AssertSees("Turns to get there: 4");
    }

    // A scan may draw the same place twice, and that place may be where the ship is: with every card its own place,
    // a card that offered no jump left the ship with no jump and no scan.
    [Fact]
    public void A_scan_that_found_only_the_place_orbited_still_takes_the_ship_on()
    {
        var game = voyage.game;
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var here = new OverworldSpace("drug_lab_ship", "Drug Lab Ship Broadcast", "drug_lab_ship") { distance = 27 };
        Ships.StartTransit(0, here);
        OverlayHandler.current.HideEvent();
        OverlayHandler.current.CreateNav([here, here]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(4);
        Assert.All(OverlayHandler.current.navCards, card => Assert.Equal(OverlayHandler.Here, card.distText));
        var fuel = Ships.GetTotalAvailableFuel();

        game.Click(OverlayHandler.current.navCards[0].rectangle);
        game.AssertSees(OverlayHandler.OutAndBack);
        game.Click("Confirm");
        game.Wait(1.5f);

        Assert.Equal((true, fuel - 2), (Ships.isTransit, Ships.GetTotalAvailableFuel()));
        game.Click("@");
        game.Wait(1.5f);
        Assert.Equal((false, here), (Ships.isTransit, Ships.nextPOI));
        Assert.True(OverlayHandler.current.isNavScanNew, "back in orbit with no scan to make");
    }

    // Opened again after a scan, the window drew every card lit as if the pointer were on it, until the pointer had
    // passed over each.
    [Fact]
    public void Cards_opened_again_after_a_scan_are_drawn_at_rest()
    {
        var game = voyage.game;
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var points = new[]
        {
            new OverworldSpace("debris_field", "Debris Field", "debris_field") { distance = 40 },
            new OverworldSpace("shipwreck", "Shipwreck", "shipwreck") { distance = 30 },
        };
        OverlayHandler.current.CreateNav([.. points]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(4);
        OverlayHandler.current.HideNav();
        game.MoveTo(new Vector2(5, 5));
        game.Click("Navigation");
        game.Wait(0.5f);

        foreach (var card in OverlayHandler.current.navCards)
            Assert.Equal(card.customDefault, card.buttonNode.image.Color);
    }

    [Fact]
    public void A_scan_without_power_says_on_its_button_when_the_charge_is_back()
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();
        JumpOnUncharged();

        // The count is the turns actually waited, and it only goes down as they pass.
        var said = new List<int>();
        var waited = 0;
        while (!NavigationHelper.CanScan() && waited < 30)
        {
            said.Add(RechargeCountShown(game));
            Clock.NextNTurns(1);
            waited++;
        }
        Assert.True(NavigationHelper.CanScan(), $"Still no power after {waited} turns.");
        Assert.Equal(Enumerable.Range(1, waited).Reverse(), said);
    }

    // The hub ran dry, the charge stood still, and the button said "ready in 1 turn" turn after turn.
    [Fact]
    public void A_scan_the_ship_s_cells_cannot_power_says_so_and_promises_no_count()
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();
        Ships.RemoveEnergyCredit(Ships.GetTotalAvailableEnergyCredit());
        JumpOnUncharged();
        Clock.NextNTurns(2);
        game.Step();

        game.Click("Navigation");
        game.AssertSees("Not enough power.");
        // What it is short of, under it: the cells, not the credits in the top bar.
        game.AssertSees("Hub cells empty.");
        game.Hover("Begin Scan");

        game.AssertSees(OverlayHandler.Unpowered);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("charges again as turns pass: ready in"));

        // The read-out still counted a charged cell in a crew member's kit, which the ship cannot draw on.
        Carry("energy_credit").With(cell => PowerHelper.InitPowerSourceItem(cell, 40, bandwidth: 1000));
        OverlayHandler.current.HideNav();
        game.Click("Navigation");
        game.Hover("Begin Scan");
        game.AssertSees(OverlayHandler.Unpowered + " Charged cells lie elsewhere aboard (40 in the hold).");
    }

    [Fact]
    public void A_smart_wait_in_orbit_waits_for_the_charge_and_says_whether_a_scan_is_to_be_had_there()
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();

        // The place is scanned: a charge does not bring a second scan of it, and nothing may say that it does.
        game.Click("@");
        game.Wait(1.5f);
        Assert.True(NavigationHelper.CanScan());
        game.AssertSees(ShipScene.ChargedButScanned);
        Assert.False(game.Sees(ShipScene.ChargedForScan));
        game.Click("Navigation");
        game.AssertSees("Scanned.");
        game.Hover("Begin Scan");
        game.AssertSees(OverlayHandler.ScannedAlready);
        OverlayHandler.current.HideNav();

        // After a jump, the places found on the way wait for the charge.
        Ships.StartTransit(0, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        NavigationHelper.ResetNavProgress();
        game.Step(2);
        game.Click("@");
        game.Wait(1.5f);
        game.AssertSees(ShipScene.ChargedForScan);
    }

    // Right after a scan the read-out said "Not enough power. Charging: 5 turns", and a player waited the five turns
    // for a scan that the place, scanned already, could not give.
    [Fact]
    public void A_place_scanned_already_says_so_before_the_charge()
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();
        Assert.False(NavigationHelper.CanScan());

        game.Click("Navigation");
        game.AssertSees("Scanned.");
        Assert.False(game.Sees("Not enough power."));
        game.Hover("Begin Scan");
        var hint = game.Texts().First(text => text.Contains(OverlayHandler.ScannedAlready));
        Assert.StartsWith(OverlayHandler.ScannedAlready, hint);
        // How long the charge takes is still told, for the scan after the jump.
        Assert.Contains(RechargeLead, hint);
    }

    // A greyed key that says nothing left a player guessing why it did nothing.
    [Fact]
    public void Greyed_keys_of_the_ship_say_why()
    {
        var game = voyage.game;
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        game.Step(2);
        game.Hover("Dock");
        game.AssertSees(ShipScene.NoStationHere);

        Ships.StartTransit(4, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        game.Step(2);
        foreach (var key in (string[])["Dock", $"ETA: {Ships.transitETA}"])
        {
            game.MoveTo(new Vector2(4, 4));
            game.Step(2);
            game.Hover(key);
            game.AssertSees(ShipScene.UnderWay);
        }
    }

    // "Smart wait" alone left a player guessing what the ship waited for, and the wait went on for five turns.
    [Fact]
    public void The_smart_wait_s_tooltip_says_what_it_waits_for_and_how_long()
    {
        var game = voyage.game;
        // At the voyage's start the navigation system is charged, and the wait is only its one turn.
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        game.Click("Navigation");
        game.AssertSees("Ready to scan.");
        OverlayHandler.current.HideNav();
        game.Hover("@");
        game.AssertSees("Smart wait: 1 turn, as the navigation system is already charged.");
        Assert.False(game.Sees("until the navigation system is charged"));
        game.MoveTo(new Vector2(4, 4));
        game.Step(2);

        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(3.5f);
        OverlayHandler.current.HideNav();
        var charge = Math.Max(1, NavigationHelper.TurnsUntilScanReady(NavigationHelper.GetActiveNavSystem()));
        game.Hover("@");
        // The wait charged the scanner for four turns and 27 credits, and only then said the place was scanned already.
        // Told first "until the navigation system is charged", a player waited for a scan the place could not give.
        var told = game.Texts().Single(text => text.Contains("Smart wait:"));
        Assert.StartsWith(OverlayHandler.ScannedAlready, told);
        Assert.Contains($"Smart wait: {charge} turns, only to charge the navigation system for that scan", told);
        Assert.DoesNotContain("until the navigation system is charged", told);

        Ships.StartTransit(4, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        game.Step(2);
        game.MoveTo(new Vector2(4, 4));
        game.Step(2);
        game.Hover("@");
        game.AssertSees(ShipScene.SmartWaitWords(transit: true, Ships.transitETA));
        Assert.Contains("until the ship arrives", ShipScene.SmartWaitWords(transit: true, 3));
        Assert.Contains("3 turns", ShipScene.SmartWaitWords(transit: true, 3));
        Assert.Equal("Smart wait: 3 turns, until the ship arrives.", ShipScene.SmartWaitWords(transit: true, 3));
        Assert.Equal(
            "Smart wait: 1 turn, until the navigation system is charged.",
            ShipScene.SmartWaitWords(transit: false, 1)
        );
    }

    // On a dry grid the wait promised to charge the navigation system "for that scan, as the jump's own turns do too",
    // and six turns later the charge stood where it had. The wait keeps its length; its words say what it brings.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_dry_grid_the_smart_wait_says_it_charges_nothing(bool scannedHere)
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();
        Ships.RemoveEnergyCredit(Ships.GetTotalAvailableEnergyCredit());
        if (!scannedHere)
            JumpOnUncharged();
        Clock.NextNTurns(2);
        game.Step(2);
        var system = NavigationHelper.GetActiveNavSystem()!;
        var charge = system.GetTagInt(MachineryHelper.DRAW_CURRENT_INT);

        game.Hover("@");
        var told = game.Texts().Single(text => text.Contains("Smart wait:"));
        Assert.Contains(ShipScene.ChargesNothing, told);
        Assert.Equal(scannedHere, told.StartsWith(OverlayHandler.ScannedAlready));
        Assert.DoesNotContain("only to charge", told);
        Assert.DoesNotContain("until the navigation system is charged", told);

        var turns = Clock.turns;
        game.Click("@");
        game.Wait(1.5f);
        Assert.True(Clock.turns > turns, "the wait passed no turn");
        Assert.Equal(charge, system.GetTagInt(MachineryHelper.DRAW_CURRENT_INT));
    }

    // The button's own node has no size, and a tooltip told to keep off it hung over half of "Begin Scan".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_button_s_tooltip_keeps_off_the_button(int width, int height)
    {
        var game = voyage.game;
        StartAndScan();
        OverlayHandler.current.HideNav();
        game.Resize(width, height);
        game.Step(2);
        game.Click("Navigation");

        game.Hover("Begin Scan");
        game.Step(2);

        var button = OverlayHandler.current.navButton.buttonNode.rectangle.ScreenRect();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        game.AssertSees(OverlayHandler.ScannedAlready);
        Assert.False(tooltip.ScreenRect().Overlaps(button), $"The tooltip at {tooltip.ScreenRect()} over {button}");
    }

    // The recycler's tooltip said nothing of the water in its tank, which the crew drinks from.
    [Fact]
    public void The_recycler_tells_what_its_tank_holds_and_how_the_crew_drinks_it()
    {
        var ship = StartCargoShip();
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Single(item => item.identifier == "water_recycler_system");
        var tank = GraphUtils.FindAllChildrenType<GameItem>(recycler).Single(item => item.identifier == "water_tank");
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 105);

        var words = Regex.Replace(((GameItemElement)recycler).GetTooltip().nakedText, @"<[^>]*>|\s+", " ");

        Assert.Contains(Regex.Replace(RecyclerWaterTooltip.Holds(105), @"\s+", " "), Regex.Replace(words, @"\s+", " "));
    }

    // The water tank's tooltip hung over the recycler's title and its modules, opened low on the screen: a system's
    // window is read as a whole, and the tooltip of what is in it stands off it where the screen leaves room.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tooltip_of_a_system_s_part_keeps_off_the_system_s_window(int width, int height)
    {
        var game = voyage.game;
        // The display settings hold the screen at its stored size for the first frames of a start.
        game.Step(60);
        game.Resize(width, height);
        var ship = StartCargoShip();
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Single(item => item.identifier == "water_recycler_system");
        var tank = GraphUtils.FindAllChildrenType<GameItem>(recycler).Single(item => item.identifier == "water_tank");
        game.DoubleClick(GameSession.PictureOf(recycler));
        var window = recycler.contentWindow!;
        Assert.True(window.IsVisible());

        game.Hover(GameSession.PictureOf(tank));
        game.Step(3);

        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var (shown, around) = (tooltip.ScreenRect(), window.outsideBorder.rectangle.ScreenRect());
        Assert.True(tooltip.ActiveInHierarchy);
        Assert.False(shown.Overlaps(around), $"the tank's tooltip at {shown} over the recycler at {around}");
    }

    // The charge showed only inside the navigation window, on its greyed button: the button that opens it said nothing.
    [Fact]
    public void The_navigation_button_says_whether_the_system_is_charged_and_when_it_will_be()
    {
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        voyage.game.Hover("Navigation");
        voyage.game.Step(3);
        voyage.game.AssertSees(ShipScene.ChargedWords);

        voyage.game.Click("Navigation");
        voyage.game.Click("Begin Scan");
        voyage.game.Wait(3.5f);
        OverlayHandler.current.HideNav();
        voyage.game.Hover("Wait");
        voyage.game.Hover("Navigation");
        voyage.game.Step(3);

        Assert.False(voyage.game.Sees(ShipScene.ChargedWords));
        voyage.game.AssertSees(RechargeLead);
    }

    const string RechargeLead = "The navigation system charges again as turns pass: ready in ";

    static int RechargeCountShown(TestGame game)
    {
        game.Click("Navigation");
        game.AssertSees("Not enough power.");
        game.Hover("Begin Scan");
        var hint = game.Texts().First(text => text.Contains(RechargeLead));
        var count = int.Parse(hint[(hint.IndexOf(RechargeLead) + RechargeLead.Length)..].Split(' ')[0]);
        // The read-out says it too, under "Not enough power.", which read as the credits running low.
        game.AssertSees($"Charging: {count} turn");
        OverlayHandler.current.HideNav();
        return count;
    }

    // "Not enough power." and "Charging: 1 turn" stood in two lines crammed into the read-out's glass, the second on
    // its lower rim.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_navigation_read_out_s_two_lines_stand_clear_of_its_glass_s_rim(int width, int height)
    {
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        StartAndScan();
        OverlayHandler.current.HideNav();
        voyage.game.Click("Navigation");
        voyage.game.AssertSees(OverlayHandler.AfterTheJump);
        AssertTheLinesClearTheRim();
        OverlayHandler.current.HideNav();

        JumpOnUncharged();
        voyage.game.Click("Navigation");
        voyage.game.AssertSees("Not enough power.");
        AssertTheLinesClearTheRim();
    }

    static void AssertTheLinesClearTheRim()
    {
        var readout = OverlayHandler.current.navScreen;
        // "Scanned." stood over "Jump to scan again", and "Not enough power." over "Charging: 2 turns".
        Assert.All(readout.GetText().text.Text.Split('\n'), line => Assert.EndsWith(".", line));
        var lines = readout.GetText().text.PreferredHeight;
        var below = readout.heightPixels - readout.topPadding - lines;
        Assert.True(below >= ConsoleFinish.GlassRim, $"the lines end {below} px above the glass's foot");
        // A longer second line, "Next scan: after a jump", ran from rim to rim.
        var room = readout.widthPixels - readout.leftPadding - readout.rightPadding;
        var widest = readout.GetText().text.PreferredWidth;
        Assert.True(widest <= room, $"a line {widest} px wide on a glass with room for {room}");
        // "Scanned." over "Jump to scan again." filled the glass from edge to edge: two letters' room is left each side.
        var side = 2 * UISettings.current.fontWidth;
        Assert.True(
            readout.widthPixels - widest >= 2 * side,
            $"a line {widest} px wide on a glass {readout.widthPixels} wide leaves less than {side} px each side"
        );
    }

    /// <summary>A jump to a place not yet scanned, the navigation system's charge spent.</summary>
    void JumpOnUncharged()
    {
        Ships.StartTransit(0, new OverworldSpace("rock", "Quiet Rock", customSpritePath: null));
        NavigationHelper.ResetNavProgress();
        voyage.game.Step(2);
    }

    /// <summary>Starts the first ship's voyage and scans once; answers the fuel it had before.</summary>
    int StartAndScan()
    {
        Root.menuManager.selectedScenario = Root.menuManager.GetAvailableFactionScenarios()[0];
        Root.NewGame();
        OverlayHandler.current.HideEvent();
        var fuel = Ships.GetTotalAvailableFuel();
        voyage.game.Click("Navigation");
        voyage.game.Click("Begin Scan");
        voyage.game.Wait(3.5f);
        return fuel;
    }

    // The windows that the ship's own things open come up whole, however low they sit on the ship, and leave the
    // buttons down the right in sight.
    // With a trader's barter open in the middle, a hold opened from the ship came up over the buttons down the right.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_hold_opened_beside_a_barter_leaves_the_buttons_down_the_right_in_sight(int width, int height)
    {
        var ship = StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        TraderFactory.CreateTrader().BarterShow();
        voyage.game.Step(2);
        var keys = Root.shipScene.rightBarWindow.outsideBorder.rectangle.ScreenRect();

        foreach (var hold in GraphUtils.FindChildrenType<GameItem>(ship).Where(item => item.IsGameItemType("STORAGE")))
        {
            voyage.game.DoubleClick(GameSession.PictureOf(hold));
            voyage.game.Step(2);
            var window = hold.contentWindow!;
            Assert.True(window.IsVisible(), hold.identifier);
            foreach (var part in new[] { window.outsideBorder.rectangle, window.childElement!.handler.rectangle })
                Assert.False(
                    part.ScreenRect().Overlaps(keys),
                    $"{hold.identifier} at {part.ScreenRect()} over the buttons at {keys}"
                );
            window.Hide();
        }
    }

    // "Energy Credits: 1465 (-135 last 10 turns)" is wider than the clock above it: the read-out keeps the clock's width,
    // so the two stand flush, and breaks the line rather than run past the screen's edge.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_read_out_keeps_the_clock_s_width_and_stays_on_the_screen(int width, int height)
    {
        StartCargoShipAt(width, height);
        Aboard(DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 1500));
        Ships.creditsDrawn = new(135, 10);
        voyage.game.Step(3);

        var (clock, stores) = (
            Root.shipScene.topBarWindow.outsideBorder.rectangle.ScreenRect(),
            Root.shipScene.storesWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.Equal(clock.X, stores.X, 1f);
        var label = Root.shipScene.storesElement.textNode.text;
        var words = label.Node.ScreenRect();
        var drawn = label.Wrap ? words.Width : label.PreferredWidth * words.Width / label.Node.Width;
        Assert.True(words.X + drawn <= width, $"the read-out runs to {words.X + drawn} on {width} x {height}");
        Assert.True(stores.XMax <= width + 1, $"the read-out at {stores} on {width} x {height}");
        voyage.game.AssertSees("(-135 last 10 turns)");
    }

    // A barter opened in orbit came up over the left edge of the read-out: "rinking Water: 0 ml".
    [Theory]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1280, 720)]
    public void A_barter_opened_in_orbit_leaves_the_clock_and_the_read_out_whole(bool drone, int width, int height)
    {
        StartCargoShipAt(width, height);
        var trader = drone
            ? TraderFactory.Merchant("Pastel Drone Shop (Credits Only)", TradeSheet.GetGenericPastelShop())
            : TraderFactory.CreateTrader();
        trader.BarterShow();
        voyage.game.Step(2);

        var barter = WindowsHandler
            .current.visibleWindows.Single(window => window.titleString == "Barter")
            .outsideBorder.rectangle.ScreenRect();
        foreach (var bar in new[] { Root.shipScene.topBarWindow, Root.shipScene.storesWindow })
        {
            var frame = bar.outsideBorder.rectangle.ScreenRect();
            Assert.False(barter.Overlaps(frame), $"the barter at {barter} over {frame} on {width} x {height}");
        }

        // "Deal done ..." lay across the shop's name at the top of the barter.
        voyage.game.Click(OverlayHandler.ConfirmKey);
        voyage.game.Wait(1);
        var said = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                node.Get<Label>()?.Text.StartsWith("Deal done") == true
            )
            .ScreenRect();
        Assert.False(barter.Overlaps(said), $"the words at {said} over the barter at {barter} on {width} x {height}");

        voyage.game.Press(Key.Escape);
        voyage.game.Step(3);
        Assert.DoesNotContain(WindowsHandler.current.visibleWindows, window => window.titleString == "Barter");
        Assert.True(Root.shipScene.isActive);
        Assert.False(OverlayHandler.current.isFadeBlock);
    }

    // A barter dragged up to the top left in orbit: the thirst warning and "Deal done ..." lay over the trader's own
    // heading and the top row of its wares, the very things the player was reading.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Words_said_over_a_barter_dragged_to_the_top_left_keep_off_it(int width, int height)
    {
        StartCargoShipAt(width, height);
        TraderFactory.CreateTrader().BarterShow();
        voyage.game.Step(2);
        var window = WindowsHandler.current.visibleWindows.Single(shown => shown.titleString == "Barter");
        var title = window.outsideBorder.rectangle.ScreenRect();
        voyage.game.Drag(new Vector2(title.X + 60, title.YMax - 6), new Vector2(60, Screen.Height - 6));
        voyage.game.Step(2);
        var barter = window.outsideBorder.rectangle.ScreenRect();
        Assert.True(barter.X < width / 10f && barter.YMax > height * 0.95f, $"the barter at {barter}");

        var thirst =
            "Albert, Charlotte and Daniel are no longer well hydrated, at 79%: the crew drinks only what it carries "
            + "or is shared out to it, and without any, thirst kills in about 53 turns, by 3:40 on 2/5. "
            + ThirstWarning.DrinkWhatIsAboard;
        Banner.Show(thirst, ColorPalette.LightOrange);
        voyage.game.Wait(1);
        AssertClearOf(barter, thirst);

        voyage.game.Click(OverlayHandler.ConfirmKey);
        voyage.game.Wait(1);
        AssertClearOf(barter, voyage.game.Texts().Single(text => text.StartsWith("Deal done")));

        void AssertClearOf(Rect frame, string words)
        {
            var said = RenderHandler
                .current.overlayRoot.rectangle.Children.Single(node => Banner.Says(node.Get<Label>(), words))
                .ScreenRect();
            Assert.False(frame.Overlaps(said), $"the words at {said} over the barter at {frame} on {width} x {height}");
            Assert.True(said.X >= 0 && said.XMax <= width && said.Y >= 0 && said.YMax <= height, $"{said}");
        }
    }

    /// <summary>The cargo ship in orbit, on a screen of this size.</summary>
    void StartCargoShipAt(int width, int height)
    {
        StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
    }

    // At the butcher the barter window lay over the Battery Hub that its own words said to drag it off. Dragged down
    // by its title to the screen's foot, as far as a pointer goes, it stopped with its own foot there, though sideways
    // it hung off the screen: held by its title it goes down as it goes sideways, and the whole hub shows. Whichever
    // edge it is dragged to, its title stays on the screen to be taken back by.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_barter_window_dragged_to_any_edge_hangs_by_its_title_and_comes_back_by_it(int width, int height)
    {
        StartCargoShipAt(width, height);
        var trader = TraderFactory.Merchant("Quiet Trader", []);
        trader.BarterShow();
        voyage.game.Step(2);
        var window = ((PixelElement)trader.barterSellInventory!).handler.FindParentWindow()!;
        var hub = GraphUtils
            .FindAllChildrenType<GameItem>(Root.shipManager.ship)
            .First(item => item.identifier == "battery_hub");
        var picture = ((PixelElement)hub).rectangle.ScreenRect();
        // It opens beside the ship's window, and is dragged from there.
        Assert.False(window.outsideBorder.rectangle.ScreenRect().Overlaps(picture), "The window opens over the hub.");

        var handle = window.topDragBorder.Node;
        var edges = new (string Edge, Func<Vector2, Vector2> To)[]
        {
            ("foot", at => new(at.X, 0.5f)),
            ("left", at => new(0.5f, at.Y)),
            ("right", at => new(width - 0.5f, at.Y)),
            ("top", at => new(at.X, height - 0.5f)),
        };
        foreach (var (edge, to) in edges)
        {
            var from = voyage.game.PointOn(handle);
            voyage.game.Drag(from, to(from));

            var frame = window.outsideBorder.rectangle.ScreenRect();
            var bar = window.TopPadding() * frame.Height / window.outsideBorder.rectangle.Size.Y;
            var title = new Rect(frame.X, frame.YMax - bar, frame.Width, bar);
            var screen = new Rect(0, 0, width, height);
            Assert.True(
                title.Y >= -0.5f && title.YMax <= height + 0.5f,
                $"Dragged to the {edge}, its title at {title} left the screen."
            );
            Assert.True(
                title.Intersect(screen).Width >= 48,
                $"Dragged to the {edge}, too little of its title at {title} is left to take it by."
            );
            if (edge == "foot")
            {
                Assert.True(frame.Y < 0, $"Dragged to the foot, the window at {frame} stopped on the screen.");
                Assert.False(frame.Overlaps(picture), $"The window at {frame} still lies over the hub at {picture}.");
                voyage.game.DoubleClick(GameSession.PictureOf(hub));
                voyage.game.Step(2);
                Assert.True(hub.contentWindow?.IsVisible());
                hub.contentWindow!.Hide();
            }
            voyage.game.Drag(voyage.game.PointOn(handle), new Vector2(width / 2f, height / 2f));
            Assert.True(
                screen.Contains(window.outsideBorder.rectangle.ScreenRect().Center),
                $"Taken back by its title from the {edge}, the window stands at {window.outsideBorder.rectangle.ScreenRect()}."
            );
        }
    }

    static readonly string[] Models = ["cargo_ship", "military_transport_ship", "utility_ship", "refugee_ship"];

    public static IEnumerable<object[]> ShipsAtBothSizes() =>
        Models.SelectMany(model => new[] { new object[] { model, 1920, 1080 }, [model, 1280, 720] });

    [Theory]
    [MemberData(nameof(ShipsAtBothSizes))]
    public void Every_system_and_hold_of_every_ship_opens_on_the_screen(string model, int width, int height)
    {
        var ship = Root.menuManager.GetAvailableFactionScenarios().Single(start => start.ship.identifier == model).ship;
        Ships.StartShip(ship);
        // The start's own display settings have their say first.
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        var opened = GraphUtils.FindChildrenType<GameItem>(ship).Where(item => item.contentWindow is not null).ToList();
        Assert.Contains(opened, item => item.identifier == "propulsion_system");

        foreach (var item in opened)
        {
            voyage.game.DoubleClick(GameSession.PictureOf(item));
            voyage.game.Step(2);
            var window = item.contentWindow!;
            Assert.True(window.IsVisible(), item.identifier);
            foreach (var part in new[] { window.outsideBorder.rectangle, window.childElement!.handler.rectangle })
            {
                var shown = part.ScreenRect();
                Assert.True(
                    shown.X >= -0.5f && shown.Y >= -0.5f && shown.XMax <= width + 0.5f && shown.YMax <= height + 0.5f,
                    $"{item.identifier} at {shown} on {width} x {height}"
                );
            }
            // The First Aid Kit opened at the top, over the clock and the stores beside it.
            var screen = Root.shipScene;
            // A machine's chrome has no plain frame: what it shows is its content and its header.
            foreach (var part in new[] { window.outsideBorder.rectangle, window.childElement!.handler.rectangle })
            foreach (var bar in new[] { screen.rightBarWindow, screen.topBarWindow, screen.storesWindow })
            {
                var keys = bar.outsideBorder.rectangle.ScreenRect();
                Assert.False(
                    part.ScreenRect().Overlaps(keys),
                    $"{item.identifier} at {part.ScreenRect()} over the bar at {keys}"
                );
            }
            window.Hide();
        }
    }
}

public sealed class RightBarTooltipTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // Pointing at Wait showed "Wait for 20 minutes" out in the middle of the screen, over the ship's bottom row: the
    // tooltip kept off the bar that holds the very button it tells about. Beside it is a pointer's offset from the
    // button's caption, or just left of the bar where the waits around it leave no side of the pointer clear.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_button_down_the_right_has_its_tooltip_beside_it(int width, int height)
    {
        voyage.game.Resize(width, height);
        StartCargoShip();
        voyage.game.Step(3);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        foreach (var (button, says) in new[] { ("Wait", "Wait for 20 minutes"), ("Journal", null), ("Log", null) })
        {
            var caption = voyage.game.Find(button).ScreenRect();
            voyage.game.Hover(button);
            voyage.game.Step(2);
            if (says is not null)
                voyage.game.AssertSees(says);
            if (!tooltip.ActiveInHierarchy)
                continue;
            var area = tooltip.ScreenRect();
            var gap = new Vector2(
                Math.Max(0, Math.Max(area.X - caption.XMax, caption.X - area.XMax)),
                Math.Max(0, Math.Max(area.Y - caption.YMax, caption.Y - area.YMax))
            );
            Assert.True(
                gap.Length() < 100,
                $"{button}'s tooltip at {area}, its caption at {caption} on {width} x {height}"
            );
            Assert.True(
                area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height,
                $"{area} off the screen"
            );
        }
    }

    // Pointing at "@" in the corner hung "Smart wait" over Wait and ">>", the two waits a player takes it for.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_wait_s_tooltip_leaves_the_other_waits_in_sight(int width, int height)
    {
        StartCargoShip();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.game.Step(3);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var scene = GameMaster.current.shipScene;
        var waits = new[] { scene.buttonNext, scene.buttonFast, scene.buttonUntil };

        foreach (
            var (hovered, says) in new[] { (scene.buttonUntil, "Smart wait"), (scene.buttonFast, "Wait for 2 hours") }
        )
        {
            voyage.game.Hover(hovered.text);
            voyage.game.Step(2);
            voyage.game.AssertSees(says);
            foreach (var other in waits.Where(other => other != hovered))
                Assert.False(
                    tooltip.ScreenRect().Overlaps(other.buttonNode.rectangle.ScreenRect()),
                    $"{says} at {tooltip.ScreenRect()} over {other.text} at {other.buttonNode.rectangle.ScreenRect()} on {width} x {height}"
                );
        }
    }
}

// At 1280 by 720 "@" stood squeezed against ">>", with no gap between the two caps, and stopped short of the column's
// edge: the waits' row stands apart like the rows above it, and ends where they end.
public sealed class WaitKeysTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_waits_row_keeps_the_gap_of_the_rows_above_and_ends_where_they_end(int width, int height)
    {
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        StartCargoShip();
        voyage.game.Step(3);
        var scene = Root.shipScene;
        AssertTheWaitsRowIsSpaced(scene.buttonNext, scene.buttonFast, scene.buttonUntil);
    }

    /// <summary>The row of ">>" and "@" under Wait stands apart like the rows above it and ends where Wait ends.</summary>
    internal static void AssertTheWaitsRowIsSpaced(ButtonElement next, ButtonElement faster, ButtonElement untilDone)
    {
        var (wait, fast, until) = (
            next.buttonNode.rectangle.ScreenRect(),
            faster.buttonNode.rectangle.ScreenRect(),
            untilDone.buttonNode.rectangle.ScreenRect()
        );
        Assert.True(until.Width > 0 && fast.Width > 0, $"{fast} {until}");

        var rowGap = wait.Y - fast.YMax;
        Assert.True(rowGap > 0, $"Wait at {wait}, >> at {fast}");
        Assert.Equal(rowGap, until.X - fast.XMax, 0.5f);
        Assert.Equal(wait.XMax, until.XMax, 0.5f);
        Assert.Equal(wait.X, fast.X, 0.5f);
    }
}

public sealed class RaidWaitKeysTests
{
    // Ashore "@" stood against ">>" just as aboard, and, its width set by naming it "@" again, which changes nothing,
    // ran past the column's edge once the two were parted.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Ashore_the_waits_row_keeps_the_gap_of_the_rows_above_and_ends_where_they_end(int width, int height)
    {
        using var boarding = new Norvane.Tests.Space.Raid.Boarding();
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), new Room("Hallway", Room.Type.None));
        boarding.Aboard(Norvane.Tests.Space.Raid.Boarding.Crew("Albert"));
        GameMaster.current.raidManager.ResumeRaid();
        boarding.game.Step(3);

        var scene = GameMaster.current.raidScene;
        WaitKeysTests.AssertTheWaitsRowIsSpaced(scene.buttonNext, scene.buttonFast, scene.buttonUntil);
    }
}
