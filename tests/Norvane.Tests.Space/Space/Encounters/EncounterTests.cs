using Norvane.Space;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Encounters;

public sealed class EncounterTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static EventData? Current => Ships.currentEvent;

    /// <summary>The ship has just arrived at a point of empty space, and the turn's triggers are asked.</summary>
    static OverworldSpace Arrive(string identifier)
    {
        var point = new OverworldSpace { identifier = identifier, displayName = identifier };
        (Ships.nextPOI, Ships.isTransit) = (point, false);
        EventTriggerManager.current.CheckEventTriggers();
        return point;
    }

    static (GameItem item, Func<bool>? enabled, Func<bool>? shown, Action? action) Choice(string label) =>
        Current!.choices.Single(choice => choice.choiceItem.name == label);

    static void Credit(int energy) =>
        Carry("energy_credit").With(cell => PowerHelper.InitPowerSourceItem(cell, energy, bandwidth: 1000));

    // The game come up, and its window sized to the screen's.
    void SizedTo(int width, int height)
    {
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
    }

    // The choice icons and the characters of the encounters are not catalogued yet.
    void ExcuseUncatalogued() =>
        voyage.game.Host.Logged.RemoveAll(entry =>
            entry.Message.Contains("when attempting to create") || entry.Message.Contains("Loading dummy sprite")
        );

    [Fact]
    public void An_encounter_fires_once_at_its_point_counts_its_start_and_holds_the_ship_when_it_says_so()
    {
        var point = Arrive("bandit_ship");

        Assert.Equal("Bandit Ship", Current?.title);
        Assert.True(Current!.IsRunning());
        Assert.True(Current.blockTravel);
        Assert.True(point.isEventTriggered);
        Assert.Equal(1, Root.worldTags.GetTag("SPACE_BANDIT_EVENT_STARTED").valueInt);

        Current.ForceEnd();
        EventTriggerManager.current.CheckEventTriggers();
        Assert.Null(Current);
        ExcuseUncatalogued();
    }

    [Fact]
    public void Nothing_fires_in_transit_or_at_a_point_of_another_kind()
    {
        Ships.isTransit = true;
        Ships.nextPOI = new OverworldSpace { identifier = "bandit_ship" };
        EventTriggerManager.current.CheckEventTriggers();
        Assert.Null(Current);

        Arrive("tutorial_nowhere");
        Assert.Null(Current);
    }

    [Theory]
    [InlineData(399, false)]
    [InlineData(400, true)]
    public void The_bandit_can_be_paid_only_with_the_whole_fee(int credit, bool canPay)
    {
        Credit(credit);
        Arrive("bandit_ship");

        var pay = Choice("(400 Energy Credits) Pay the bandit.");

        Assert.Equal(canPay, pay.enabled!());
        Assert.False(Choice("Open fire on the bandit ship.").enabled!());
        if (canPay)
        {
            pay.action!();
            Assert.Equal(0, Ships.GetTotalAvailableEnergyCredit());
            Assert.Null(Current);
        }
        ExcuseUncatalogued();
    }

    // A player in the navy's transport took it for a warship, and the greyed choices said nothing of what they wanted.
    [Fact]
    public void The_bandit_s_choices_for_an_armed_ship_say_what_they_need_when_pointed_at()
    {
        Arrive("bandit_ship");
        OverlayHandler.current.ShowEvent();
        voyage.game.Click("Choose Action");

        // The greyed choices' own words say it as well, under the pointer or not: the card says it once more.
        int Said() => voyage.game.Texts().Count(text => text.Contains(EncounterHelper.NeedsWeapons));
        voyage.game.Step(2);
        var captions = Said();
        foreach (var label in new[] { "Open fire on the bandit ship.", "Refuse to pay and attempt to escape." })
        {
            voyage.game.Hover(GameSession.PictureOf(Choice(label).item));
            voyage.game.Step(2);
            Assert.Equal(captions + (label.StartsWith("Open fire") ? 1 : 0), Said());
        }
        ExcuseUncatalogued();
    }

    // Dimmed under a green tick, the merchant's hostile choices did nothing when clicked and said nothing of why.
    [Theory]
    [InlineData("merchant_ship", "(Hostile) Rob the merchant ship.")]
    [InlineData("merchant_ship", "(Hostile) Open fire on the merchant ship.")]
    [InlineData("hospital_ship", "(Hostile) Rob the hospital ship.")]
    [InlineData("scalper_ship", "(Hostile) Open fire on the scalper.")]
    [InlineData("spa_ship", "(Hostile) Rob the spa ship.")]
    public void A_hostile_choice_an_unarmed_ship_cannot_make_says_what_it_needs(string point, string label)
    {
        Arrive(point);
        OverlayHandler.current.ShowEvent();
        voyage.game.Click("Choose Action");

        Assert.False(Choice(label).enabled!());
        voyage.game.Hover(GameSession.PictureOf(Choice(label).item));
        voyage.game.Step(2);
        voyage.game.AssertSees(EncounterHelper.NeedsWeapons);
        ExcuseUncatalogued();
    }

    /// <summary>Arrived at a point of that kind, its event's choices shown as the player opens them.</summary>
    void ChoicesShownAt(string point)
    {
        Arrive(point);
        OverlayHandler.current.ShowEvent();
        voyage.game.Click("Choose Action");
        voyage.game.Step(2);
    }

    // "(0 Credits) Pay for the Repair" stood greyed for a sound hull, and read as offered with nothing to mend.
    [Fact]
    public void A_repair_greyed_for_a_sound_hull_says_there_is_nothing_to_repair()
    {
        ChoicesShownAt("repair_ship");

        Assert.False(Choice("(0 Credits) Pay for the Jury-Rigged Repair service.").enabled!());
        voyage.game.AssertSees(SpaceRepairShipTrigger.NothingToRepair);
        ExcuseUncatalogued();
    }

    // A greyed hostile choice said why only to a player who pointed at it, and players read its green tick as "may".
    [Fact]
    public void A_greyed_choice_says_under_its_words_what_it_needs_and_one_that_may_be_taken_does_not()
    {
        ChoicesShownAt("bandit_ship");

        string Caption(string label) => voyage.game.Texts().Single(text => text.StartsWith(label));
        // Two in a row that need the same are told it once, under the second: the list stays short enough to see. And
        // it says that it is told of both, where it was read as the second one's alone; "This and the greyed choice
        // above: Only a ship …" read as a note pasted into the choice.
        Assert.Equal("Open fire on the bandit ship.", Caption("Open fire on"));
        Assert.EndsWith(
            $"cannot guarantee their safety. {EncounterHelper.NeedsWeapons} The same holds for the greyed choice above.",
            Caption("[Military Ship]")
        );
        // A choice that says nothing of what it needs stays as it is.
        Assert.Equal("Refuse to pay and attempt to escape.", Caption("Refuse to pay"));
        // The fee stood greyed beside 343 aboard, and nothing said why.
        var held = Ships.GetTotalAvailableEnergyCredit();
        Assert.InRange(held, 0, 399);
        Assert.Equal(
            $"(400 Energy Credits) Pay the bandit. The ship holds {held} Energy Credits, short of the 400 the bandit asks.",
            Caption("(400 Energy Credits)")
        );
        ExcuseUncatalogued();
    }

    // After "Refuse to pay", the bandit's window was scrolled one line on: its opening, "You have arrived near…", out
    // of sight, the line left at the top cut by the glass, and a blank band under the outcome, all of which fitted.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void An_outcome_that_fits_the_event_s_glass_with_all_before_it_shows_it_all_from_the_start(
        int width,
        int height
    )
    {
        SizedTo(width, height);
        voyage.game.Step(2);
        ChoicesShownAt("bandit_ship");

        voyage.game.Click(GameSession.PictureOf(Choice("Refuse to pay and attempt to escape.").item));
        voyage.game.Step(5);

        var log = OverlayHandler.current.eventLog;
        voyage.game.AssertSees("You attempt to escape");
        Assert.True(log.GetTextBottom() + log.bottomPadding <= log.heightPixels, "The outcome does not fit the glass.");
        Assert.Equal(0, log.GetScroll());
        ExcuseUncatalogued();
    }

    [Fact]
    public void Escaping_a_hit_that_the_armour_takes_reports_the_hull_unharmed_and_ends_the_encounter()
    {
        Arrive("bandit_ship");

        Choice("Refuse to pay and attempt to escape.").action!();

        voyage.game.AssertSees("thanks to its armour, it wasn't damaged at all");
        voyage.game.AssertSees("Your ship escapes!");
        Assert.Null(Current);
        ExcuseUncatalogued();
    }

    // "You may now select another destination" stood over a Navigation System still charging since the jump there,
    // with no destination in it.
    [Fact]
    public void An_escape_with_the_navigation_still_charging_says_when_it_can_scan_again()
    {
        StartCargoShip();
        Ships.StartTransit(0, new OverworldSpace { identifier = "bandit_ship", displayName = "Bandit" });
        // The scan that found the place used up the charge.
        MachineryHelper.ResetProgress(NavigationHelper.GetActiveNavSystem()!);
        Assert.False(NavigationHelper.CanScan());
        EventTriggerManager.current.CheckEventTriggers();

        Choice("Refuse to pay and attempt to escape.").action!();

        voyage.game.AssertSees("Your ship escapes!");
        voyage.game.AssertSees("The navigation system charges again as turns pass: ready in");
        ExcuseUncatalogued();
    }

    [Fact]
    public void A_hit_on_the_hull_is_reported_and_a_hull_broken_up_ends_the_voyage()
    {
        var hull = Carry("civilian_hull").With(HullHelper.InitCivilianHull);
        Arrive("bandit_ship");
        Choice("Refuse to pay and attempt to escape.").action!();
        voyage.game.AssertSees("took 10 damage! It now has an integrity of 90.");
        voyage.game.Step();
        Assert.False(voyage.game.Sees("The end."));

        hull.SetTag(HullHelper.HULL_INTEGRITY_INT, 5);
        Arrive("space_battle");
        Assert.True(SpaceBattleHelper.TakingHit(25));
        voyage.game.Step(2);

        voyage.game.AssertSees("Your ship has taken a critical amount of damage and is destroyed!");
        voyage.game.AssertSees("The end.");
        voyage.game.AssertSees("Recall");
        ExcuseUncatalogued();
    }

    [Fact]
    public void Steering_out_of_the_debris_field_on_a_failing_hull_ends_the_voyage_without_a_report()
    {
        var hull = Carry("civilian_hull").With(HullHelper.InitCivilianHull);
        Arrive("debris_field");
        Choice("Try to navigate out of the debris field.").action!();
        voyage.game.Step(2);
        Assert.Equal(90, hull.GetTagInt(HullHelper.HULL_INTEGRITY_INT));
        Assert.False(voyage.game.Sees("The end."));

        hull.SetTag(HullHelper.HULL_INTEGRITY_INT, 5);
        Arrive("debris_field");
        Choice("Try to navigate out of the debris field.").action!();
        voyage.game.Step(2);

        Assert.Null(Current);
        Assert.False(voyage.game.Sees("Your ship has taken a critical amount of damage and is destroyed!"));
        voyage.game.AssertSees("The end.");
        voyage.game.AssertSees("Recall");
        ExcuseUncatalogued();
    }

    [Fact]
    public void A_question_once_asked_at_a_fuel_tanker_stays_on_offer_at_every_later_one()
    {
        Arrive("stolen_fuel_tanker");
        Assert.False(Choice("You stole the tanker, didn't you?").shown!());
        Choice("Why is it so cheap?").action!();
        Assert.True(Root.worldTags.IsTag("FUEL_TANKER_VISITED"));
        Current!.ForceEnd();

        Arrive("stolen_fuel_tanker");

        Assert.True(Choice("You stole the tanker, didn't you?").shown!());
        ExcuseUncatalogued();
    }

    [Fact]
    public void A_cargo_pod_holds_one_kind_of_cargo_or_nothing_when_no_catalogue_makes_it()
    {
        for (var i = 0; i < 20; i++)
        {
            var pod = SampleGoods.Container("pod", 12, 12);
            GeneralHelper.SetItemOwned(pod, true);
            SpaceCargoPodTrigger.FillCargoPod(pod);

            var kinds = GraphUtils.FindChildrenType<GameItem>(pod).Select(item => item.identifier).Distinct().ToList();
            Assert.True(kinds.Count <= 1, string.Join(", ", kinds));
            Assert.All(kinds, kind => Assert.True(DirectoryMaster.Has<GameItem>(kind), kind));
        }
        ExcuseUncatalogued();
    }

    [Fact]
    public void The_ghost_ship_can_be_boarded_once_and_then_only_salvaged()
    {
        Arrive("ghost_ship");
        Assert.False(Choice("Salvage the ship.").shown!());

        Choice("Board and investigate the ship.").action!();

        // A window headed "Backpack" came up over a seat, and nothing said whose it was or what it held.
        voyage.game.Step(2);
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains("packed in a backpack from the ship", log);
        voyage.game.AssertSees("Backpack");
        Assert.False(Choice("Board and investigate the ship.").shown!());
        Assert.True(Choice("Salvage the ship.").shown!());
        Assert.True(Current!.IsRunning());
        // Salvaging takes nothing, and says so: picked, it closed the list and nothing else happened.
        Choice("Salvage the ship.").action!();
        voyage.game.Step(2);
        Assert.Contains(
            SpaceGhostShipTrigger.NothingToSalvage,
            OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ")
        );
        Assert.True(Current.IsRunning());
        ExcuseUncatalogued();
    }

    // "Your crew comes back with the fuel and the credits they found, packed in a backpack", and after the next jump a
    // player found the backpack nowhere aboard: its window had shown a bag the ship never took in.
    [Fact]
    public void What_the_crew_brings_back_from_the_drifting_ship_comes_aboard_in_its_backpack()
    {
        StartCargoShip();
        Arrive("ghost_ship");

        Choice("Board and investigate the ship.").action!();
        voyage.game.Step(2);

        var bag = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .SingleOrDefault(item => item.identifier == "backpack_medium");
        Assert.NotNull(bag);
        Assert.True(bag.contentWindow!.IsVisible());
        Assert.Contains(GraphUtils.FindAllChildrenType<GameItem>(bag), item => item.identifier == "exotic_fuel");
        ExcuseUncatalogued();
    }

    // At 1920 by 1080 the drifting ship's backpack came up in the middle of the screen, over the ship's window and a
    // seat, and opened again from the hold it came back there: a bag opened aboard by an event stands beside the
    // ship's window, as one opened from the hold does.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_drifting_ship_s_backpack_opens_beside_the_ship_s_window_and_again_from_the_hold(
        int width,
        int height
    )
    {
        SizedTo(width, height);
        StartCargoShip();
        voyage.game.Step(3);
        Arrive("ghost_ship");

        Choice("Board and investigate the ship.").action!();
        voyage.game.Step(2);
        Current!.ForceEnd();
        OverlayHandler.current.HideEvent();
        voyage.game.Step(2);

        var bag = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "backpack_medium");
        void AssertBeside(string how)
        {
            var (shown, aboard) = (
                bag.contentWindow!.outsideBorder.rectangle.ScreenRect(),
                Root.shipScene.shipWindow.outsideBorder.rectangle.ScreenRect()
            );
            Assert.True(bag.contentWindow.IsVisible(), how);
            Assert.False(shown.Overlaps(aboard), $"{how}: the bag at {shown} over the ship's window at {aboard}");
            Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.XMax <= width && shown.YMax <= height, $"{shown}");
        }
        AssertBeside("brought aboard");

        bag.contentWindow!.Hide();
        voyage.game.Step(2);
        voyage.game.DoubleClick(GameSession.PictureOf(bag));
        voyage.game.Step(2);
        AssertBeside("opened from the hold");
        ExcuseUncatalogued();
    }

    // "(Hostile) Open fire" at the drifting ship said "Your guns rake the drifting ship" from a ship with no weapon
    // system, whose every other hostile choice said there was nothing to fire with.
    [Theory]
    [InlineData(true, SpaceGhostShipTrigger.BrokenUp)]
    [InlineData(false, SpaceGhostShipTrigger.NothingToFireOn)]
    public void Firing_on_the_drifting_ship_takes_a_weapon_system(bool armed, string said)
    {
        if (armed)
            Carry("wire", tags: ShipHelper.SYSTEM_TAG_WEAPON);
        Arrive("ghost_ship");

        Choice("(Hostile) Open fire on the ship.").action!();
        voyage.game.Step(2);

        Assert.Contains(said, OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " "));
        Assert.False(Current?.IsRunning() ?? false);
        ExcuseUncatalogued();
    }

    [Fact]
    public void The_game_registers_every_encounter_of_empty_space()
    {
        var kinds = EventTriggerManager.current.eventTriggerList.Select(trigger => trigger.GetType()).ToList();

        Assert.Contains(typeof(SpaceAsteroidTrigger), kinds);
        Assert.Contains(typeof(SpaceGhostShipTrigger), kinds);
        Assert.Equal(kinds.Distinct().Count(), kinds.Count);
        Assert.DoesNotContain(typeof(SpaceEncounterTrigger), kinds);
    }
}
