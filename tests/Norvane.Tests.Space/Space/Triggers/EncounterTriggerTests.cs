/*
 * Plays the encounters met in space from arrival to outcome. A test puts the ship at a kind of
 * point with ArriveAt, has a trigger generate its EventData, raises it as the current event, and
 * then reads or picks choices by their label. Results are checked on the ship, the crew, the event
 * and the event log. Labels, prices and log lines are matched as text, so rewording them in the
 * game breaks these tests. Choices are asked for their state anew each time, so one label may be
 * open before a pick and closed after it.
 */
using System.Text.RegularExpressions;
using Norvane.Tests.Space.Stations;
using static Norvane.Tests.Space.Stations.Stopover;

namespace Norvane.Tests.Space.Triggers;

public class EncounterTriggerTests
{
    /// <summary>
    /// Each row gives the trigger, the kind of point it belongs to, the counter it raises and the
    /// event's title. The merchant and the scalper share the title "Travelling Merchant", so only
    /// the counter tells them apart. The triggers are built with the data, before a test opens its
    /// Stopover, so their constructors cannot depend on a running voyage.
    /// </summary>
    public static TheoryData<EventTrigger, string, string, string> Encounters =>
        new()
        {
            { new SpaceMedicTrigger(), "hospital_ship", "SPACE_MEDIC_EVENT_STARTED", "Friendly Hospital Ship" },
            { new SpaceMerchantTrigger(), "merchant_ship", "SPACE_MERCHANT_EVENT_STARTED", "Travelling Merchant" },
            { new SpaceMiningShipTrigger(), "mining_ship", "SPACE_MINING_SHIP_EVENT_STARTED", "Mining Ship" },
            {
                new SpaceNavySupplyTrigger(),
                "navy_supply_ship",
                "SPACE_NAVY_SUPPLY_EVENT_STARTED",
                "Republic Navy Supply Ship"
            },
            {
                new SpaceNutrifruitShopTrigger(),
                "nutrifruit_drone",
                "SPACE_NUTRIFRUIT_EVENT_STARTED",
                "Pastel Drone Ship"
            },
            { new SpaceRefugeeTrigger(), "refugee_ship", "SPACE_REFUGEE_EVENT_STARTED", "Friendly Refugee Ship" },
            { new SpaceRepairShipTrigger(), "repair_ship", "SPACE_REPAIR_SHIP_EVENT_STARTED", "Repair Ship" },
            { new SpaceSalvageShipTrigger(), "salvage_ship", "SPACE_SALVAGE_SHIP_EVENT_STARTED", "Salvage Ship" },
            { new SpaceScalperTrigger(), "scalper_ship", "SPACE_SCALPER_EVENT_STARTED", "Travelling Merchant" },
            { new SpaceSpaTrigger(), "spa_ship", "SPACE_SPA_EVENT_STARTED", "Friendly Spa Ship" },
        };

    [Theory]
    [MemberData(nameof(Encounters))]
    public void An_encounter_fires_once_at_its_own_kind_of_point(
        EventTrigger trigger,
        string point,
        string counter,
        string title
    )
    {
        using var stop = new Stopover();
        ArriveAt("empty_space");
        // Null means that the trigger does not apply. Here the kind of point is wrong.
        Assert.Null(trigger.Trigger());

        var arrived = ArriveAt(point);
        // The point is now right but the ship is still in transit, which alone must hold the event
        // back. The flag is cleared before the next check.
        Ships.isTransit = true;
        Assert.Null(trigger.Trigger());
        Ships.isTransit = false;
        Assert.True(trigger.Trigger());

        var e = Raise(trigger.GenerateEvent()!);

        Assert.Equal(title, e.title);
        Assert.Equal(1, World.Find(counter)!.valueInt);
        // The point itself is marked as used, so the last check gets null although the ship has
        // not moved.
        Assert.True(arrived.isEventTriggered);
        Assert.Null(trigger.Trigger());
    }

    // A crew at full health was seen to without a word, and the choice only greyed out.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hospital_ship_tends_the_crew_once_says_whom_and_hostile_choices_need_arms(bool hurt)
    {
        using var stop = new Stopover();
        ArriveAt("hospital_ship");
        var e = Raise(new SpaceMedicTrigger().GenerateEvent());

        // The crew come aboard after the event was generated, so its choices have to look at the
        // crew when they are read or picked, not when they were made.
        var albert = Voyage.Aboard(Voyage.Person("Albert"));
        var charlotte = Voyage.Aboard(Voyage.Person("Charlotte"));
        albert.health = hurt ? albert.maxHealth / 2 : albert.maxHealth;
        // Guards the set-up: if halving did not lower Albert's health, the hurt case would test
        // nothing.
        Assert.Equal(hurt, albert.health < albert.maxHealth);

        Assert.False(Enabled(e, "(Hostile) Rob the hospital ship."));
        Assert.True(Enabled(e, "Get medical attention for the crew."));
        Pick(e, "Get medical attention for the crew.");
        Assert.Equal(albert.maxHealth, albert.health);
        Assert.False(Enabled(e, "Get medical attention for the crew."));
        Assert.Equal("EventCards/spacer_doc", e.imagePath);
        // The log holds markup and line breaks. Tags are removed first, then each run of white
        // space becomes one space, so that a sentence broken over lines still matches.
        var log = Regex.Replace(
            Regex.Replace(OverlayHandler.current.eventLog.textNode.text.Text, "<[^>]*>", ""),
            @"\s+",
            " "
        );
        // The expected line names Albert alone, because Charlotte is at full health in both cases.
        // With nobody hurt, a different line must say so.
        Assert.Contains(
            hurt ? SpaceMedicTrigger.Tended([albert.name]).Trim() : SpaceMedicTrigger.NobodyTended.Trim(),
            log
        );
        Assert.Equal(charlotte.maxHealth, charlotte.health);
    }

    // A sound hull was offered a jury-rigged repair at nothing, which would have cost it a point of its maximum.
    // A player secured a drifting cargo pod and its window, "Loots", opened empty, with nothing said: the cargo drawn
    // was one that no catalogue of the voyage makes, or a first-aid box that a loot box, like a backpack, would not take.
    [Fact]
    public void Opening_an_empty_cargo_pod_says_it_is_empty_rather_than_showing_an_empty_window()
    {
        using var voyage = new Voyage();
        Voyage.StartCargoShip();
        // Nothing is put into the pod, so opening it takes the empty path.
        var pod = DirectoryMaster.Item("lootbox_medium", isOwned: true);

        SpaceCargoPodTrigger.OpenPod(pod);
        voyage.game.Step(2);

        voyage.game.AssertSees(SpaceCargoPodTrigger.EmptyPod);
        Assert.False(voyage.game.Sees("Loots"));
    }

    [Fact]
    public void A_sound_hull_is_offered_no_repair_at_all()
    {
        using var stop = new Stopover();
        ArriveAt("repair_ship");
        var e = Raise(new SpaceRepairShipTrigger().GenerateEvent());

        // With no points missing the prices are 0 and 10. The test with seven missing gives 7 and
        // 24, which fits one credit a point for the first service and 10 plus two a point for the
        // second.
        Assert.Equal(
            [
                "(0 Credits) Pay for the Jury-Rigged Repair service.",
                "(10 Credits) Pay for the Replace and Repair service.",
            ],
            e.choices.Take(2).Select(choice => choice.choiceItem.name)
        );
        Assert.EndsWith("Your ship's hull is currently in perfect condition.\n", Text(e.text!));
        // A price of 0 could be met with no credits at all, so this choice has to be closed
        // because of the hull's condition.
        Assert.False(Enabled(e, "(0 Credits) Pay for the Jury-Rigged Repair service."));
        Assert.False(Enabled(e, "(10 Credits) Pay for the Replace and Repair service."));
    }

    public static TheoryData<EventTrigger, string> Spoken =>
        new()
        {
            { new SpaceMedicTrigger(), "hospital_ship" },
            { new SpaceNavySupplyTrigger(), "navy_supply_ship" },
            { new SpaceRefugeeTrigger(), "refugee_ship" },
            { new SpaceRepairShipTrigger(), "repair_ship" },
            { new SpaceSpaTrigger(), "spa_ship" },
        };

    [Theory]
    [MemberData(nameof(Spoken))]
    public void An_encounter_text_keeps_its_sentences_apart(EventTrigger trigger, string point)
    {
        using var stop = new Stopover();
        ArriveAt(point);

        // Tags are stripped first, as one standing between two sentences would hide that they run
        // together.
        var text = Regex.Replace(trigger.GenerateEvent()!.text!.Build().ToString(), "<[^>]*>", "");

        // Matches a small letter, a stop, perhaps a quotation mark, and then a capital: "ship.You"
        // is caught and "ship. You" is not.
        Assert.DoesNotMatch(@"[a-z][.!?]['""]?[A-Z]", text);
    }

    // Read aloud, these had a stray space before a line break, "on-board" beside "onboard", and a captain who decided
    // "to give you the location nearby where" the cargo lay.
    public static TheoryData<EventTrigger, string, string?, string> Words =>
        new()
        {
            { new SpaceSpaTrigger(), "spa_ship", null, "You have arrived at a leisure ship.\r\nYou are greeted" },
            { new SpaceCargoPodTrigger(), "cargo_pod", null, "Your onboard scanners show no abnormality." },
            {
                new SpaceDistressSignalTrigger(),
                "distree_signal",
                "(Donate) Give 100 Energy Credits and 20 Exotic Fuel Cells.",
                "The captain tells you where, nearby, they dumped some cargo to cut their fuel consumption."
            },
            // The tanker's captain took "Credits", where every other line and the top bar say "Energy Credits".
            { new SpaceFuelTankerTrigger(), "stolen_fuel_tanker", null, "We take Energy Credits only." },
        };

    [Theory]
    [MemberData(nameof(Words))]
    public void An_encounter_says_its_lines_in_plain_english(
        EventTrigger trigger,
        string point,
        string? choice,
        string line
    )
    {
        using var stop = new Stopover();
        ArriveAt(point);
        var e = Raise(trigger.GenerateEvent()!);
        if (choice is not null)
            Pick(e, choice);

        // An opening line is looked for in the event's own text. A reply to a choice is written to
        // the event log, so that is read once a choice has been picked.
        var said = choice is null ? Text(e.text!) : OverlayHandler.current.eventLog.textNode.text.Text;

        Assert.Contains(line, Regex.Replace(said, "<[^>]*>", ""));
    }

    [Fact]
    public void Every_choice_of_the_distress_signal_is_a_key_of_the_choice_sheet()
    {
        using var stop = new Stopover();
        ArriveAt("distree_signal");

        var e = new SpaceDistressSignalTrigger().GenerateEvent()!;

        Assert.All(e.choices, choice => Assert.Equal(ChoiceIconDirectory.Sheet, choice.choiceItem.spriteAtlasPath));
    }

    [Fact]
    public void The_refugees_end_the_meeting_on_anything_but_barter()
    {
        using var stop = new Stopover();
        ArriveAt("refugee_ship");
        var e = Raise(new SpaceRefugeeTrigger().GenerateEvent());

        // Exactly one slice may open this way, so a greeting that is missing or added twice fails.
        Assert.Single(e.text!.slices, slice => slice.text.StartsWith("The captain of the ship contacts you"));
        Pick(e, "Do nothing.");

        Assert.True(e.isEventEnded);
    }

    /// <summary>
    /// Tells whether a choice is listed at all, which is separate from whether it can be picked. A
    /// choice with no choiceShow condition counts as shown. Single throws when no choice, or more
    /// than one, has the label, so a reworded label cannot pass unnoticed.
    /// </summary>
    static bool Shown(EventData e, string label) =>
        e.choices.Single(choice => choice.choiceItem.name == label).choiceShow?.Invoke() ?? true;

    [Fact]
    public void A_republic_keycard_opens_the_navy_drone_once()
    {
        using var stop = new Stopover();
        Voyage.Aboard(DirectoryMaster.Item("republic_keycard", isOwned: true));
        ArriveAt("navy_supply_ship");
        var e = Raise(new SpaceNavySupplyTrigger().GenerateEvent());
        // The loot is hidden until the keycard has been used. The same question is asked again
        // after the pick, when the answer must have changed.
        Assert.False(Shown(e, "Check the loot."));

        Pick(e, "[Republic Keycard] Use the keycard.");

        // The card is used up, and with it gone the choice closes, so the drone cannot be opened a
        // second time.
        Assert.False(Ships.IsShipHaveItem("republic_keycard", 1));
        Assert.False(Enabled(e, "[Republic Keycard] Use the keycard."));
        Assert.True(Shown(e, "Check the loot."));
    }

    [Fact]
    public void A_pastel_keycard_hands_over_the_drone_shelves_free()
    {
        using var stop = new Stopover();
        Voyage.Aboard(DirectoryMaster.Item("pastel_keycard", isOwned: true));
        ArriveAt("nutrifruit_drone");
        var e = Raise(new SpaceNutrifruitShopTrigger().GenerateEvent());

        // The card is the only thing this test brings aboard, and no credits are added to pay
        // with.
        Pick(e, "[Pastel Keycard] Use the keycard.");

        Assert.False(Ships.IsShipHaveItem("pastel_keycard", 1));
        Assert.True(Shown(e, "Check the loot."));
        Assert.False(Enabled(e, "[Pastel Keycard] Use the keycard."));
    }

    [Fact]
    public void Threatening_the_stranded_ship_says_what_its_captain_hands_over()
    {
        using var stop = new Stopover();
        ArriveAt("distree_signal");
        var e = Raise(new SpaceDistressSignalTrigger().GenerateEvent()!);

        Pick(e, "(Hostile) Threaten to open fire unless they hand over all of their cargo.");

        Assert.True(e.isEventEnded);
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        // The coins lay in the ship's hold, and nothing had said where they went; the event ends, so the screen says it.
        var coins = GraphUtils.FindAllChildrenType<GameItem>(Voyage.Ship).Single(item => item.identifier == "coin");
        // The expected sentence is built from the item whose inventory really holds the coins, so
        // the message has to name the place where they went.
        var said = SpaceDistressSignalTrigger.HandedOver(GraphUtils.FindParentType<GameItem>(coins.parentInventory)!);
        Assert.Contains(said, log);
        // Everywhere else money is Energy Credits: coins alone read as if credit had come aboard.
        Assert.Contains("five coins, not Energy Credits, go into", said);
        // Steps the game so that the screen is drawn again before its texts are searched.
        stop.game.Step(2);
        stop.game.AssertSees(said);
    }

    [Fact]
    public void A_hull_missing_seven_points_is_offered_repairs_at_seven_and_twenty_four()
    {
        using var stop = new Stopover();
        var hull = Voyage.Aboard(DirectoryMaster.Item("civilian_hull", isOwned: true));
        // Sets the hull to its own maximum less 7, so exactly seven points are missing whatever
        // the maximum is.
        hull.SetTag(HullHelper.HULL_INTEGRITY_INT, hull.GetTagInt(HullHelper.HULL_INTEGRITY_MAX_INT) - 7);
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 20)
        );
        ArriveAt("repair_ship");
        var e = Raise(new SpaceRepairShipTrigger().GenerateEvent());
        const string jury = "(7 Credits) Pay for the Jury-Rigged Repair service.";
        const string replace = "(24 Credits) Pay for the Replace and Repair service.";

        Assert.Equal([jury, replace], e.choices.Take(2).Select(choice => choice.choiceItem.name));
        Assert.EndsWith("Your ship is currently missing 7 hull points.\n", Text(e.text!));
        // The 20 credits aboard cover the repair at 7 but not the one at 24, so only the first can
        // be picked.
        Assert.False(Enabled(e, replace));
        Pick(e, jury);

        // 20 credits less the price of 7 leave 13.
        Assert.Equal(13, Ships.GetTotalAvailableEnergyCredit());
        Assert.Equal(0, Ships.CheckMissingHullPoint());
        // The cheap repair costs one point of the maximum, which leaves 99. Nothing counts as
        // missing because the hull is full against this lowered maximum.
        Assert.Equal(99, hull.GetTagInt(HullHelper.HULL_INTEGRITY_MAX_INT));
        // Mended, the hull is not offered the same repair again, to pay for nothing and lose another point.
        Assert.False(Enabled(e, jury));
    }

    [Fact]
    public void The_standard_spa_package_takes_a_hundred_and_sharpens_the_crew()
    {
        using var stop = new Stopover();
        var albert = Voyage.Aboard(Voyage.Person("Albert"));
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 100)
        );
        // Read before the package is bought, so that the gain of 5 is measured against Albert's
        // own starting value.
        var accuracy = albert.accuracyPercentage;
        ArriveAt("spa_ship");
        var e = Raise(new SpaceSpaTrigger().GenerateEvent());
        const string standard = "(100 Energy Credits) Pay for the standard spa package for the crew.";

        // The 100 credits aboard pay for the standard package exactly and leave the premium one
        // out of reach.
        Assert.False(Enabled(e, "(150 Energy Credits) Pay for the premium spa package for the crew."));
        Assert.False(Enabled(e, "(Hostile) Rob the spa ship."));
        Pick(e, standard);

        Assert.True(e.isEventEnded);
        Assert.Equal(0, Ships.GetTotalAvailableEnergyCredit());
        Assert.Equal(accuracy + 5, albert.accuracyPercentage);
        Assert.EndsWith("Status: Well Hydrated, Spa Rested (100)\n", Text(CharacterTooltip.Create(albert)));
        // "Returned relaxed and ready" was all that was said of what the credits bought.
        var log = OverlayHandler.current.eventLog.textNode.text.Text;
        Assert.Contains(SpaceSpaTrigger.EachOfTheCrew, log);
        Assert.Contains("by 5 accuracy", log);
    }

    /// <summary>
    /// The columns are the trigger, its point, the start of the choice's label, the expected log
    /// line and the number that floats over the patient.
    /// </summary>
    public static TheoryData<EventTrigger, string, string, string, string> Treatments =>
        new()
        {
            { new SpaceSpaTrigger(), "spa_ship", "(100 Energy Credits)", "Albert was healed for 1 health", "1" },
            {
                new SpaceMedicTrigger(),
                "hospital_ship",
                "Get medical attention",
                "Albert was healed for 10 health",
                "10"
            },
        };

    [Theory]
    [MemberData(nameof(Treatments))]
    public void A_treatment_shows_its_mending_as_it_is_chosen_not_a_turn_later(
        EventTrigger trigger,
        string point,
        string choice,
        string line,
        string floated
    )
    {
        using var stop = new Stopover();
        var albert = Voyage.Aboard(DirectoryMaster.CharacterItem("albert"));
        // Ten points are missing: the spa gives back 1 of them and the hospital ship all 10, which
        // is why the floated numbers differ.
        albert.health -= 10;
        // Only the spa charges for its treatment. The hospital ship's choice is open without
        // credits.
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 100)
        );
        ArriveAt(point);
        var e = Raise(trigger.GenerateEvent()!);
        OverlayHandler.current.ShowEvent();

        stop.game.Click("Choose Action");
        // The table gives only the beginning of each label, so the first choice that starts with
        // it is taken.
        var treatment = e.choices.First(offered => offered.choiceItem.name.StartsWith(choice));
        var turn = GameMaster.current.turnManager.turns;
        // The number must not be on screen already, or the wait below would end at once on some
        // other text.
        Assert.DoesNotContain(floated, stop.game.Texts());
        stop.game.Click(GameSession.PictureOf(treatment.choiceItem));
        stop.game.Step();

        // The log has to hold the line after a single step, while the floating number is given up
        // to ten seconds to appear.
        Assert.Contains(line, OverlayHandler.current.logElement.textNode.text.Text);
        stop.game.WaitUntil(() => stop.game.Texts().Contains(floated), timeout: 10, $"'{floated}' over Albert");
        // The turn count is unchanged after the wait, so the healing was shown without a turn
        // passing.
        Assert.Equal(turn, GameMaster.current.turnManager.turns);
    }
}
