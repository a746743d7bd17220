using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class VoyageLifecycleTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static void Choose(GameItem ship) => Root.menuManager.selectedScenario = new Scenario { ship = ship };

    [Fact]
    public void A_second_voyage_starts_with_a_fresh_clock_fresh_world_tags_and_its_welcome()
    {
        Choose(DirectoryMaster.Item("storage_bay", isOwned: true));
        Root.NewGame();
        Root.worldTags.EnableTag("SPAWN_CARGO_POD_WORLD_TAG");
        Clock.NextNTurns(40);
        NavigationHelper.tutorialSpace.isEventTriggered = true;
        var met = NavigationHelper.spaceEncounters.Single(point => point.identifier == "bandit_ship");
        met.isEventTriggered = true;

        Choose(DirectoryMaster.Item("storage_bay", isOwned: true));
        Root.NewGame();

        Assert.False(met.isEventTriggered);
        Assert.Equal("Welcome to Subspace", Ships.currentEvent?.title);

        Assert.Equal("0:20    1/5 2501", Clock.GetDateTimeFormatted());
        Assert.False(Root.worldTags.IsTag("SPAWN_CARGO_POD_WORLD_TAG"));
        Assert.Equal(("Empty Space", false), (Ships.nextPOI!.displayName, Ships.isTransit));
    }

    [Fact]
    public void The_turn_that_the_last_of_the_crew_dies_of_thirst_aboard_ends_the_voyage()
    {
        var (first, last) = (Aboard(Person("Albert")), Aboard(Person("Benjamin")));
        first.EnableTag("player");
        last.EnableTag("player");
        first.currentThirst = Survival.THIRST_LOSS;
        last.currentThirst = 3 * Survival.THIRST_LOSS;
        // The departure that "Continue" would take the ship back to.
        var setOut = Clock.GetTimeAndDayFormatted();
        Ships.StartTransit(4, new OverworldPOI { displayName = "Dry Rock" });

        Clock.NextTurn();
        Assert.True(first.isDeadLogic);
        Assert.False(last.isDeadLogic);
        voyage.game.Step(60);
        Assert.False(voyage.game.Sees("The end."));

        Clock.NextNTurns(2);
        voyage.game.Step(60);

        Assert.True(last.isDeadLogic);
        voyage.game.AssertSees("Everyone aboard has perished.");
        voyage.game.AssertSees("They died of thirst: no one had any drinking water left.");
        voyage.game.AssertSees("The end.");
        voyage.game.AssertSees("Confirmation");
        // The menu's "Continue" goes back to the last departure, dead crew and all, and the end says what it brings.
        // It spoke of "Continue" alone beside its one button, "Recall", and a player could not tell how the two met.
        voyage.game.AssertSees(
            "\"Recall\" leads back to the voyage's menu, where \"Continue\" puts the ship back on its way to Dry Rock, "
                + $"as it set out at {setOut}: its crew alive, and its hold, credits and water as they were then. Only "
                + "the clock is not put back, nor the wounds of those the crew fought."
        );
        voyage.game.AssertSees("Recall");
        Assert.False(voyage.game.CanClick("Confirm"));
    }

    // A crew died "with no drinking water left" beside a bottle of 165 ml that nobody had shared out.
    [Fact]
    public void A_crew_dead_of_thirst_beside_water_is_told_that_water_is_drunk_only_when_shared()
    {
        var member = Aboard(Person("Albert"));
        member.EnableTag("player");
        member.currentThirst = Survival.THIRST_LOSS;
        var bottle = Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true));
        LiquidContainerHelper.AddLiquid(bottle, 165);

        Clock.NextTurn();
        voyage.game.Step(60);

        Assert.True(member.isDeadLogic);
        // No recycler is fitted: the words name no tank.
        voyage.game.AssertSees(WaterVessels.WithoutATank(RaidManager.DiedOfThirstBesideWater));
        Assert.False(voyage.game.Sees(RaidManager.DiedOfThirst));
    }

    [Fact]
    public void Those_who_die_of_thirst_aboard_while_others_live_on_are_told_by_name()
    {
        var names = new[] { "Albert", "Benjamin" };
        var crew = names.Select(name => Aboard(Person(name))).ToList();
        foreach (var (member, name) in crew.Zip(names))
        {
            member.name = name;
            member.EnableTag("player");
            member.currentThirst = Survival.THIRST_LOSS;
        }
        crew[^1].currentThirst = 1000;

        Clock.NextTurn();
        voyage.game.Step(30);

        voyage.game.AssertSees("Albert has died.");
        Assert.False(voyage.game.Sees("The end."));
    }

    [Fact]
    public void After_a_death_of_thirst_the_end_says_continue_goes_back_to_the_departure_before_anyone_was_thirsty()
    {
        // The catalogue does not know him, so he comes back as a plain character.
        voyage.game.Allow("Could not find GameCharacterItem identifier");
        var member = Aboard(Person("Albert"));
        member.EnableTag("player");
        var setOut = Clock.GetTimeAndDayFormatted();
        Ships.StartTransit(3, new OverworldPOI { displayName = "Water Station" });
        member.currentThirst = 400;
        Clock.NextNTurns(2);
        Ships.StartTransit(2, new OverworldPOI { displayName = "Water Station" });
        member.currentThirst = Survival.THIRST_LOSS;

        Clock.NextTurn();
        voyage.game.Step(60);
        // Read as the last departure, to the same place, it went back to one a day earlier: the end says when.
        voyage.game.AssertSees(
            $"puts the ship back on its way to Water Station, as it set out at {setOut}, before anyone aboard was thirsty: its crew alive"
        );
        voyage.game.Click("Recall");
        voyage.game.Wait(1.5f);
        voyage.game.Click("Continue");
        voyage.game.Wait(1.5f);

        var crew = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship);
        Assert.Equal((1000, false), (crew[0].currentThirst, crew[0].isDeadLogic));
        Assert.Equal(("Water Station", 3), (Ships.nextPOI!.displayName, Ships.transitETA));
    }

    [Fact]
    public void The_crew_is_told_on_screen_and_in_the_log_when_thirst_sets_in_and_when_it_turns_to_dehydration()
    {
        var albert = Aboard(Person("Albert"));
        var benjamin = Aboard(Person("Benjamin"));
        (albert.name, benjamin.name) = ("Albert", "Benjamin");
        foreach (var member in new[] { albert, benjamin })
        {
            member.EnableTag("player");
            member.currentThirst = 510;
        }

        Clock.NextTurn();
        voyage.game.Step(30);
        voyage.game.AssertSees("Albert and Benjamin are getting thirsty.");
        // With nothing aboard to drink, the first warning says where water is: a player on a ship with no recycler
        // met only traders who sold none and lost the crew to thirst three times.
        voyage.game.AssertSees(ThirstWarning.WhereWaterIs);

        // Staying thirsty says nothing more, once the first is read; going on into dehydration does, with the time left.
        voyage.game.Wait(14);
        Clock.NextTurn();
        voyage.game.Step(30);
        Assert.False(voyage.game.Sees("thirsty"));
        albert.currentThirst = 160;
        Clock.NextTurn();
        voyage.game.Step(30);
        voyage.game.AssertSees(
            $"Albert is dehydrated: without drinking water, thirst kills in about 10 turns, by {Clock.GetTimeAndDayFormattedIn(10)}."
        );
        var log = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.Contains("Albert is dehydrated", log);
        Assert.Contains("Albert and Benjamin are getting thirsty.", log);
    }

    // A crew that set out well watered drank nothing for forty turns with no word on the screen, the stores' water
    // rising all the while, and was first told of thirst with two of the long waits left before it killed.
    [Fact]
    public void The_crew_is_told_as_it_stops_being_well_hydrated_that_it_drinks_only_what_is_shared()
    {
        var albert = Aboard(Person("Albert"));
        albert.name = "Albert";
        albert.EnableTag("player");
        albert.currentThirst = Survival.WELL_HYDRATED + 5;

        Clock.NextTurn();
        voyage.game.Step(30);

        voyage.game.AssertSees(
            "Albert is no longer well hydrated, at 79%: the crew drinks only what it carries or is shared out to it, "
                + $"and without any, thirst kills in about 53 turns, by {Clock.GetTimeAndDayFormattedIn(53)}."
        );
        Assert.Contains("Albert is no longer well hydrated", OverlayHandler.current.logElement.textNode.text.Text);
        // Said once: the words where water is found make it long to read.
        voyage.game.Wait(25);
        Clock.NextTurn();
        voyage.game.Step(30);
        Assert.False(voyage.game.Sees("well hydrated"));
    }

    // A crew told "about 4 turns" died in the third.
    [Theory]
    [InlineData(45, 3)]
    [InlineData(46, 4)]
    [InlineData(300, 20)]
    public void The_turns_that_thirst_is_said_to_leave_are_the_turns_it_takes(int thirst, int turns)
    {
        var albert = Aboard(Person("Albert"));
        albert.EnableTag("player");
        albert.currentThirst = thirst;
        Assert.Equal(turns, ThirstWarning.TurnsLeft([albert]));
        // A player told "about 11 turns" read the clock, whose hours have a hundred minutes, and thought it wrong.
        var said = ThirstWarning.Dehydrated([albert]);

        Clock.NextNTurns(turns - 1);
        Assert.False(albert.isDeadLogic);
        Clock.NextTurn();
        Assert.True(albert.isDeadLogic);
        Assert.EndsWith($"in about {turns} turns, by {Clock.GetTimeAndDayFormatted()}.", said);
    }

    [Theory]
    [InlineData("Wait", 400, "Albert is thirsty: without drinking water, thirst kills in about 26 turns, by ", 26)]
    [InlineData(">>", 300, "Albert is dehydrated: without drinking water, thirst kills in about 10 turns, by ", 10)]
    public void Every_wait_while_someone_is_thirsty_says_again_how_long_thirst_leaves(
        string button,
        int thirst,
        string said,
        int turns
    )
    {
        var albert = Aboard(Person("Albert"));
        albert.name = "Albert";
        albert.EnableTag("player");
        albert.currentThirst = thirst;
        Ships.StartTransit(0, new OverworldPOI { displayName = "Rock" });
        voyage.game.Step(2);

        voyage.game.Click(button);
        voyage.game.Wait(1.5f);
        var warning = said + Clock.GetTimeAndDayFormattedIn(turns) + ".";
        voyage.game.AssertSees(warning);
        voyage.game.Wait(8);
        Assert.False(voyage.game.Sees(warning));

        // Already warned when the band changed, it is said once more after the next wait all the same.
        voyage.game.Click("Wait");
        voyage.game.Wait(1.5f);
        voyage.game.AssertSees("Albert is ");
    }

    [Fact]
    public void A_thirsty_crew_with_water_aboard_is_told_how_to_drink_it()
    {
        var albert = Aboard(Person("Albert"));
        albert.name = "Albert";
        albert.EnableTag("player");
        albert.currentThirst = 300;
        LiquidContainerHelper.AddLiquid(Aboard(DirectoryMaster.Item("pouch_hydration", isOwned: true)), 750);
        Ships.StartTransit(0, new OverworldPOI { displayName = "Rock" });
        voyage.game.Step(2);

        voyage.game.Click(">>");
        voyage.game.Wait(1.5f);

        voyage.game.AssertSees("Albert is dehydrated");
        // No recycler is fitted: the words name no tank.
        voyage.game.AssertSees(WaterVessels.WithoutATank(ThirstWarning.DrinkWhatIsAboard));
    }

    /// <summary>One of the crew aboard, who dies of thirst in the next turn.</summary>
    static GameCharacterItem LastOfTheCrew()
    {
        var last = Aboard(Person("Albert"));
        last.EnableTag("player");
        last.currentThirst = Survival.THIRST_LOSS;
        return last;
    }

    void AssertTheEndIsOnTop()
    {
        voyage.game.Step(60);
        Assert.True(voyage.game.CanClick("Recall"));
        Assert.False(voyage.game.CanClick("Choose Action"));
    }

    [Fact]
    public void Dying_of_thirst_on_the_turn_the_ship_arrives_somewhere_ends_the_voyage_without_its_event()
    {
        LastOfTheCrew();
        Ships.StartTransit(1, new OverworldSpace { identifier = "bandit_ship", displayName = "Bandit Ship" });

        Clock.NextTurn();

        AssertTheEndIsOnTop();
        Assert.Null(Ships.currentEvent);

        voyage.game.Click("Recall");
        voyage.game.Wait(1.5f);
        Choose(DirectoryMaster.Item("storage_bay", isOwned: true));
        Root.NewGame();
        Assert.Equal("Welcome to Subspace", Ships.currentEvent?.title);
    }

    // The wait that brought the ship to a station as the last of the crew died said the arrival over the end, into the
    // picture of the lost crew: the voyage was over, and there was nowhere to wait in orbit of.
    [Fact]
    public void A_wait_that_the_last_of_the_crew_dies_in_says_nothing_over_the_end()
    {
        StartCargoShip();
        LastOfTheCrew();
        Ships.StartTransit(1, new OverworldSpace { identifier = "asteroid", displayName = "Dry Rock" });
        voyage.game.Step(3);

        voyage.game.Click("Wait");
        voyage.game.Click("Confirm"); // that the wait will kill
        voyage.game.Wait(1.5f);

        AssertTheEndIsOnTop();
        Assert.False(voyage.game.Sees(ShipScene.Arrived(Ships.nextPOI!)));
        Assert.False(voyage.game.Sees("thirst kills in about"));
    }

    [Fact]
    public void A_choice_that_passes_the_turn_the_last_of_the_crew_dies_leaves_the_end_on_top()
    {
        LastOfTheCrew();
        var asteroid = new EventData().SetText("Mineral-Rich Asteroid", "The rock is streaked with ore.");
        EncounterHelper.Choice(asteroid, "mine", "Mine the asteroid.", Clock.NextTurn);
        Ships.SetEvent(asteroid);
        OverlayHandler.current.ShowEvent();

        voyage.game.Click("Choose Action");
        voyage.game.Click("Mine the asteroid.");

        AssertTheEndIsOnTop();
        voyage.game.AssertSees("Everyone aboard has perished.");
    }

    [Fact]
    public void Continuing_brings_back_the_crews_running_effects_and_their_dead()
    {
        // The catalogue knows neither, so they come back as plain characters.
        voyage.game.Allow("Could not find GameCharacterItem identifier");
        var (cook, corpse) = (Aboard(Person("Cook")), Aboard(Person("Corpse")));
        var effectsAtDeparture = cook.abilityEffects.Count;
        cook.abilityEffects.Add(DirectoryMaster.CombatAbilityEffect("thirsty"));
        (corpse.isDeadLogic, corpse.isDead) = (true, true);
        Ships.StartTransit(4, new OverworldPOI { displayName = "Rock" });

        cook.abilityEffects.Clear();
        Root.QuitToMenu();
        Root.ContinueGame();

        var crew = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship);
        Assert.NotSame(cook, crew[0]);
        Assert.Equal(effectsAtDeparture + 1, crew[0].abilityEffects.Count);
        Assert.Contains(crew[0].abilityEffects, effect => effect.identifier == "thirsty");
        Assert.Equal((true, true), (crew[1].isDeadLogic, crew[1].isDead));
        Assert.Equal((true, 4, "Rock"), (Ships.isTransit, Ships.transitETA, Ships.nextPOI!.displayName));
    }
}
