using System.Globalization;
using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>What heals and shields the crew, by what the screen says of it.</summary>
public sealed class CrewHealingTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    static GameCharacterItem Member(string identifier) =>
        Root.shipManager.GetCrew().Single(member => member.identifier == identifier);

    // The green stim read only its maker, "[Medical]" and its value, and a player learnt it heals from the log once it
    // was spent; the turquoise one, which heals nothing, looked the same on its tooltip.
    [Theory]
    [InlineData("green_injector", "Heal")]
    [InlineData("turquoise_injector", "Buff")]
    public void A_stim_s_tooltip_says_what_it_does(string identifier, string does)
    {
        voyage.SignOn("charlotte");
        Game.Wait(2);
        var charlotte = Member("charlotte");
        var stim = GraphUtils.FindAllChildrenType<GameItem>(charlotte).First(item => item.identifier == identifier);
        Game.DoubleClick(GameSession.PictureOf(charlotte));
        Game.Step(2);

        Game.Hover(GameSession.PictureOf(stim));
        Game.Step(2);

        var said = new RichTextBuilder();
        AbilityItemHelper.CreateToolTipFromEffects(said, stim);
        // A ward's bare "Buff an ally for 3 turns" gives way to what it wards off.
        var lines = said.Build()
            .nakedText.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.Contains("Buff an ally for"))
            .ToList();
        Assert.NotEmpty(lines);
        Assert.Contains(lines, line => line.Contains(does, StringComparison.OrdinalIgnoreCase));
        var shown = string.Join("\n", Game.Texts());
        Assert.All(lines, line =>
            Assert.Contains(System.Text.RegularExpressions.Regex.Replace(line, "<[^>]*>", ""), shown)
        );
    }

    // "Buff an ally for 3 turns", said the green stim, and a player asked: buff what? Its buff wards off poison.
    [Fact]
    public void A_stim_s_tooltip_says_what_its_buff_of_no_figure_wards_off()
    {
        voyage.SignOn("charlotte");
        Game.Wait(2);
        var charlotte = Member("charlotte");
        var stim = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "green_injector");
        Game.DoubleClick(GameSession.PictureOf(charlotte));
        Game.Step(2);

        Game.Hover(GameSession.PictureOf(stim));
        Game.Step(2);

        Game.AssertSees("Anti-Toxin: no poison takes hold of them for 3 turns.");
    }

    // A player dragged the medic's bandages onto a wounded man, in a fight and out of one, and nothing healed him:
    // the medic's kit heals with its injectors, and the words say so.
    [Fact]
    public void An_injector_of_the_medic_s_kit_dragged_onto_a_wounded_member_heals_him()
    {
        voyage.SignOn("charlotte", "benjamin");
        Game.Wait(2);
        var (charlotte, benjamin) = (Member("charlotte"), Member("benjamin"));
        benjamin.health = 37;
        var injector = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "green_injector");

        Game.DoubleClick(GameSession.PictureOf(charlotte));
        Game.Drag(GameSession.PictureOf(injector), to: GameSession.PictureOf(benjamin));
        Game.Wait(1);

        Assert.True(benjamin.health > 37 || benjamin.HaveEffect("green_stim_heal"), $"Benjamin at {benjamin.health}");
        var bandages = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .Where(item => item.identifier == "hemostatic_bandage_item")
            .ToList();
        Assert.Equal(3, bandages.Count);
        // The ship's first-aid box holds the same dressings.
        bandages.AddRange(
            GraphUtils.FindAllChildrenType<GameItem>(Ship).Where(item => item.identifier == "hemostatic_bandage_item")
        );
        Assert.True(bandages.Count > 3);
        Assert.All(bandages, bandage => Assert.Contains(ProficiencyHint.Dressing(bandage), Tooltip(bandage)));
        // The store's "steadies your own wound" left a player asking whose, and a line after it naming the
        // storekeeper's wound read as the store's game let into the voyage: the card speaks of the voyage alone.
        Game.Hover(GameSession.PictureOf(bandages[0]));
        Game.Step(2);
        var said = string.Join(" ", Game.Texts());
        Assert.Contains("Clots the blood: it stops the bleeding, light or heavy,", said);
        Assert.DoesNotContain("your own wound", said);
        Assert.DoesNotContain("storekeeper", said);
        Assert.DoesNotContain("back at the store", said);
        Assert.DoesNotContain("whatever the words above say", said);
        Assert.DoesNotContain("then them", said);
        // The ship's box holds pills and no injectors, and the words sent a player looking for the kit's injectors.
        Assert.DoesNotContain("The kit's injectors", Tooltip(bandages[^1]));
        Assert.DoesNotContain(
            "bandage",
            Tooltip(GraphUtils.FindAllChildrenType<GameItem>(charlotte).First(IsProficiency))
        );
    }

    // "A healing injector or pill dragged onto them heals", said the bleeding warning, and a player dragged pill after
    // pill onto his wounded marine ashore: each went into the marine's backpack.
    [Fact]
    public void A_pill_dragged_onto_a_wounded_member_ashore_heals_him()
    {
        voyage.InAHallway("daniel");
        var daniel = Root.raidManager.playerParty.GetCharacterItems().Single();
        daniel.health = 15;
        daniel.sideSlot1.currentItem?.Destroy();
        var pill = DirectoryMaster.Item("bicarsole_pill", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(daniel.sideSlot1, pill));
        Game.Click(daniel.characterBackground);
        Game.Step(2);

        Game.Drag(GameSession.PictureOf(pill), to: daniel.characterBackground);
        Game.Wait(1);

        Assert.True(daniel.health > 15 || daniel.HaveEffect("bicarsole_heal"), $"Daniel at {daniel.health}");
        // Its tooltip read only its maker, "[Medical]" and its value.
        Assert.Contains("Heal", Tooltip(DirectoryMaster.Item("bicarsole_pill", isOwned: true)));
    }

    // The Ocutol Pill's tooltip showed only its maker, "[Medical]" and its value, where the Bicarsole Pill's says what
    // it does; dragged onto a member it went into his kit like any other thing, and nothing was said.
    [Theory]
    [InlineData("ocutol_pill")]
    [InlineData("fixalin_pill")]
    public void A_pill_of_the_voyage_s_traders_says_what_it_does_and_is_given_by_a_drag(string identifier)
    {
        voyage.InAHallway("daniel");
        var daniel = Root.raidManager.playerParty.GetCharacterItems().Single();
        daniel.sideSlot1.currentItem?.Destroy();
        var pill = DirectoryMaster.Item(identifier, isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(daniel.sideSlot1, pill));
        var name = pill.GetDisplayName();
        var said = new RichTextBuilder();
        AbilityItemHelper.CreateToolTipFromEffects(said, pill);
        var does = Regex.Replace(said.Build().nakedText.Split('\n')[0], "<[^>]*>", "").Trim();
        Assert.NotEmpty(does);
        Assert.Contains(does, Tooltip(pill));
        Game.Click(daniel.characterBackground);
        Game.Step(2);

        Game.Drag(GameSession.PictureOf(pill), to: daniel.characterBackground);
        Game.Wait(1);

        Assert.True(pill.IsGone());
        Game.AssertSees($"{name} used on Daniel");
    }

    // A player clicked Charlotte's injector, then the hurt Benjamin, as the medic's proficiency tells: nothing was
    // outlined, nobody healed and the log said nothing.
    /// <summary>The medic and the engineer come on three rookies in a storeroom, and the medic's turn has come.</summary>
    (GameCharacterItem charlotte, GameCharacterItem benjamin) InAFightOnTheMedicsTurn()
    {
        voyage.SignOn("charlotte", "benjamin");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        var party = Root.raidManager.playerParty.GetCharacterItems();
        var (charlotte, benjamin) = (
            party.Single(member => member.identifier == "charlotte"),
            party.Single(member => member.identifier == "benjamin")
        );
        charlotte.reaction = 99;
        voyage.WalkTo(storeroom);
        Assert.Same(charlotte, voyage.CrewsTurn());
        return (charlotte, benjamin);
    }

    // "Brace" taken up and clicked on another member was put down without a word, the medic's turn still hers.
    [Fact]
    public void An_ability_clicked_on_a_member_it_cannot_be_used_on_says_it_was_put_down_and_the_turn_stays()
    {
        var (charlotte, benjamin) = InAFightOnTheMedicsTurn();
        var brace = BraceOf(charlotte);
        Assert.False(brace.MayTarget(benjamin));

        Game.Click(GameSession.PictureOf(brace));
        Game.Step(2);
        Game.Click(benjamin.characterBackground);
        Game.Step(2);

        Game.AssertSees(RaidScene.NotFor(brace, benjamin));
        Assert.Same(charlotte, Root.raidManager.combatMaster!.WhichCurrentPlayer());
    }

    // The brace's banner read "with Priority-- for 2 more turns and Dodge++ for 1 more turn", the effects' own
    // notation, and a player took the priority's fall for a gain.
    [Fact]
    public void A_brace_in_a_fight_says_which_figures_move_and_by_how_much()
    {
        var (charlotte, _) = InAFightOnTheMedicsTurn();
        var brace = BraceOf(charlotte);

        Game.Click(GameSession.PictureOf(brace));
        Game.Step(2);
        Game.Click(charlotte.characterBackground);
        Game.Wait(1);

        Game.AssertSees("Charlotte's priority falls by 2 for 2 turns and dodge rises by 12 for 1 turn.");
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("Priority--") || text.Contains("Dodge++"));
    }

    static GameItem BraceOf(GameCharacterItem member) =>
        GraphUtils.FindAllChildrenType<GameItem>(member).First(item => item.identifier == "brace_item_ability");

    // The one in her satchel too: the big syringe there is the one that looks most like an injector.
    [Theory]
    [InlineData("green_injector")]
    [InlineData("blue_injector")]
    public void The_medic_s_injector_clicked_then_a_hurt_member_is_given_to_him_and_keeps_her_turn(string identifier)
    {
        var (charlotte, benjamin) = InAFightOnTheMedicsTurn();
        benjamin.health = 30;
        var injector = GraphUtils.FindAllChildrenType<GameItem>(charlotte).First(item => item.identifier == identifier);

        var proficiency = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "medical_proficiency");
        // Its words said "click the injector", and which of her syringes that was, nothing told.
        var healers = ProficiencyHint.Healers(proficiency);
        Assert.Contains(injector.GetDisplayName(), healers);
        Assert.Contains(healers, Tooltip(proficiency));
        Game.Click(GameSession.PictureOf(proficiency));
        Game.Step(2);
        Game.Click(GameSession.PictureOf(injector));
        Game.Step(2);
        // That click used the proficiency on the injector, as any selection is spent on the next thing clicked, and
        // put it down: the screen says so, and a second click takes the injector up.
        Game.AssertSees(RaidScene.PutDown(proficiency, injector));
        Game.Click(GameSession.PictureOf(injector));
        Game.Step(2);
        Game.Click(benjamin.characterBackground);
        Game.Wait(1.5f);

        Assert.True(injector.IsGone(), "The injector is still in the kit.");
        Assert.Contains(
            $"Charlotte attempts to use {injector.GetDisplayName()} on Benjamin",
            OverlayHandler.current.logElement.textNode.text.Text
        );
        // Only the log said so: on the screen a number floated up and went. Then the words came, and did not say who
        // had given it.
        Game.AssertSees($"Charlotte used {injector.GetDisplayName()} on Benjamin");
        Assert.Same(charlotte, voyage.CrewsTurn());
    }

    // "Smoke Grenade [Contraband] [Weapon] [Munition] ... Estimated value: 60" and nothing of what it does in a fight:
    // a player threw it to find out.
    [Theory]
    [InlineData("smoke_grenade", "Debuff an enemy by 30 accuracy for 3 turns")]
    [InlineData("flashbang_grenade", "Stun an enemy for 2 turns")]
    public void A_grenade_says_what_it_does_to_the_foe_it_is_thrown_at(string identifier, string does)
    {
        voyage.InAHallway("daniel");
        var grenade = DirectoryMaster.Item(identifier, isOwned: true);
        Aboard(grenade);

        Assert.Contains(does, Tooltip(grenade));
    }

    // "Daniel attempts to use Blue Stim Injector on Daniel", said the log of a stim dragged from Albert's kit.
    [Fact]
    public void A_stim_dragged_ashore_from_one_member_s_kit_onto_another_is_logged_as_the_first_one_s()
    {
        var (stim, benjamin) = CharlottesKitShownWithBenjaminAt(14, "green_injector");

        Game.Drag(GameSession.PictureOf(stim), to: benjamin.characterBackground);
        Game.Step(5);

        var log = OverlayHandler.current.logElement.textNode.text.Text;
        Assert.Contains("Charlotte attempts to use", log);
        Assert.DoesNotContain("Benjamin attempts to use", log);
    }

    // A player dragged the first-aid box's pill bottle onto his wounded engineer, as the bandage's words say: the bottle
    // went into the engineer's backpack, with nothing said and nobody healed.
    [Fact]
    public void The_first_aid_box_s_pill_bottle_dragged_onto_a_wounded_member_gives_him_one_of_its_pills()
    {
        var (benjamin, box, bottle) = AWoundedEngineerAndTheFirstAidBoxsBottle();
        int Pills() =>
            GraphUtils
                .FindAllChildrenType<GameItem>(bottle)
                .Where(pill => pill.identifier == "bicarsole_pill")
                .Sum(pill => pill.unitCount);
        var pills = Pills();

        DragTheBottleOnto(benjamin, box, bottle);

        Assert.True(benjamin.health > 29 || benjamin.HaveEffect("bicarsole_heal"), $"Benjamin at {benjamin.health}");
        Assert.Equal(pills - 1, Pills());
        Assert.True(GraphUtils.FindParentEquals(bottle, box), "The bottle left the first-aid box.");
        Game.AssertSees($"Benjamin took a Bicarsole Pill from the Bicarsole Pill Bottle: {pills - 1} left.");
    }

    // A player dragged a stim onto a wounded member after a fight: it went from the kit, nothing was said, and he had
    // to hover the member to learn whether it had done anything. Then the words came, and the member's own tooltip,
    // up as the pointer rested on him at the end of the drag, took them off the screen unread.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stim_given_ashore_says_what_it_did_for_the_member(bool pointerRestsOnHim)
    {
        var (stim, benjamin) = CharlottesKitShownWithBenjaminAt(14, "green_injector");
        var name = stim.GetDisplayName();

        Game.Drag(GameSession.PictureOf(stim), to: benjamin.characterBackground);
        if (pointerRestsOnHim)
            Game.Wait(1.5f);
        else
            Game.Step(5);

        Assert.True(stim.IsGone());
        Assert.True(benjamin.health > 14);
        var healing = benjamin.abilityEffects.Single(effect => effect.identifier == "green_stim_heal");
        Game.AssertSees(
            $"Charlotte used {name} on Benjamin, now at {benjamin.health}/{benjamin.maxHealth} health, "
                + $"with {healing.name} for {healing.duration} more turns"
        );
    }

    // A player dragged stims onto a member to stow them, as a looted gun had gone into his kit the same way: each was
    // injected at once, one into a man at full health and one giving him Internal Bleeding. What would do nothing for
    // them goes into their kit, and says why, aboard as ashore; the green stim, whose ward keeps off a poison that
    // nothing deals, was still injected while its tooltip said it would not be. A buff is what a dose is given for.
    [Theory]
    [InlineData("red_injector", false, true)]
    [InlineData("blue_injector", false, true)]
    [InlineData("bicarsole_pill", false, true)]
    [InlineData("green_injector", false, true)]
    [InlineData("green_injector", false, false)]
    [InlineData("white_injector", false, false)]
    [InlineData("turquoise_injector", true, true)]
    [InlineData("blood_red_injector", true, false)]
    public void A_dose_dropped_on_a_member_at_full_health_is_given_only_if_it_does_more_than_heal(
        string identifier,
        bool given,
        bool ashore
    )
    {
        var (charlotte, benjamin) = ashore ? CharlotteAndBenjaminAshore() : CharlotteAndBenjaminAboard();
        benjamin.health = benjamin.maxHealth;
        var dose = DirectoryMaster.Item(identifier, isOwned: true);
        charlotte.sideSlot2.currentItem?.Destroy();
        Assert.Equal(0, GraphUtils.TryAcceptAll(charlotte.sideSlot2, dose));
        Game.Step(2);
        Assert.Contains(DoseNeed.Dropped(dose), Tooltip(dose));
        Assert.Contains(
            given
                ? "at full health too"
                : "out of a fight, it goes into the kit of one at full health, who lacks nothing it restores.",
            Tooltip(dose)
        );

        Game.Drag(
            GameSession.PictureOf(dose),
            to: ashore ? benjamin.characterBackground : GameSession.PictureOf(benjamin)
        );
        Game.Step(5);

        Assert.Equal(given, dose.IsGone());
        Assert.Equal(
            given,
            benjamin.abilityEffects.Any(effect => dose.effects.Any(own => own.identifier == effect.identifier))
        );
        if (!given)
        {
            Assert.True(GraphUtils.FindParentEquals(dose, benjamin));
            Game.AssertSees(
                $"{dose.GetDisplayName()} went into Benjamin's kit. Benjamin lacks nothing it restores, so it was not given."
            );
        }
    }

    // A Blood Bag bears the medical tag: dropped on hurt Benjamin it only "went into Benjamin's kit", and nothing said
    // that it cannot heal. Then a dressing that was not the crew's yet was called "medicine to trade" as well: each
    // drop says the rule that keeps it from him.
    [Theory]
    [InlineData("blood_bag", true, true, true, "{0} is medicine to trade: it cannot be used on the crew.")]
    [InlineData("blood_bag", true, true, false, "{0} is medicine to trade: it cannot be used on the crew.")]
    [InlineData(
        "hemostatic_bandage_item",
        false,
        true,
        true,
        "{0} is not the crew's yet, so it cannot be used on Benjamin."
    )]
    [InlineData("bandage_item", false, true, true, "{0} is not the crew's yet, so it cannot be used on Benjamin.")]
    [InlineData("green_injector", true, false, false, "{0} can be used only in a fight.")]
    public void Medicine_that_cannot_be_used_on_a_member_says_why_when_dropped_on_him(
        string identifier,
        bool isOwned,
        bool usableOutOfAFight,
        bool ashore,
        string why
    )
    {
        var (charlotte, benjamin) = ashore ? CharlotteAndBenjaminAshore() : CharlotteAndBenjaminAboard();
        benjamin.health = benjamin.maxHealth / 2;
        var load = DirectoryMaster.Item(identifier, isOwned: isOwned);
        load.canUseOutsideCombat = usableOutOfAFight;
        Assert.True(load.IsTag("ITEM_MEDICAL_TAG"));
        charlotte.sideSlot2.currentItem?.Destroy();
        Assert.Equal(0, GraphUtils.TryAcceptAll(charlotte.sideSlot2, load));
        Game.Step(2);

        Game.Drag(
            GameSession.PictureOf(load),
            to: ashore ? benjamin.characterBackground : GameSession.PictureOf(benjamin)
        );
        Game.Step(5);

        Assert.True(GraphUtils.FindParentEquals(load, benjamin));
        var name = load.GetDisplayName();
        Game.AssertSees($"{name} went into Benjamin's kit. {string.Format(CultureInfo.InvariantCulture, why, name)}");
    }

    // Double-clicked in a member's kit, the Blood Bag did nothing and said nothing, where a stim is given that way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Medicine_of_no_use_on_the_crew_says_so_when_double_clicked(bool ashore)
    {
        var (charlotte, _) = ashore ? CharlotteAndBenjaminAshore() : CharlotteAndBenjaminAboard();
        var bag = DirectoryMaster.Item("blood_bag", isOwned: true);
        charlotte.sideSlot2.currentItem?.Destroy();
        Assert.Equal(0, GraphUtils.TryAcceptAll(charlotte.sideSlot2, bag));
        Game.Step(2);

        Game.DoubleClick(GameSession.PictureOf(bag));
        Game.Step(3);

        Assert.True(GraphUtils.FindParentEquals(bag, charlotte));
        Game.AssertSees("Blood Bag is medicine to trade: it cannot be used on the crew.");
    }

    // The first-aid box's bottle, dropped on a member at full health, went into his kit "not given" as a dose does,
    // while its tooltip showed only its name, maker and value: the tooltip kept a list of its own beside the rule's.
    // And the green stim's "Buff an ally for 3 turns" sat above its ward's line, saying nothing of what the buff is.
    [Theory]
    [InlineData(
        "green_injector",
        "Heal an ally by 15 HP/turn for 4 turns|Anti-Toxin: no poison takes hold of them for 3 turns."
    )]
    [InlineData("red_injector", "Heal an ally by 55 HP|Bleed an ally by 2 HP/turn for 10 turns")]
    [InlineData("blue_injector", "x3 50% chance to heal an ally by 5-20 HP")]
    [InlineData(
        "turquoise_injector",
        "Buff an ally by 20 accuracy for 3 turns|Buff an ally by 33 crit chance for 3 turns"
    )]
    [InlineData("white_injector", "Heal an ally by 55 HP")]
    [InlineData("blood_red_injector", "Buff an ally by 35 Max HP for 5 turns")]
    [InlineData("bicarsole_pill", "Heal an ally by 2 HP/turn for 40 turns")]
    [InlineData("ocutol_pill", "Buff an ally by 5 accuracy for 50 turns")]
    [InlineData("fixalin_pill", "Buff an ally by 5 dodge for 25 turns")]
    [InlineData(
        "bicarsole_pill_bottle",
        "Heal an ally by 2 HP/turn for 40 turns|it gives them a Bicarsole Pill at once if they are hurt"
    )]
    public void Every_dose_a_drop_gives_says_what_it_does_and_what_a_drop_of_it_does(string identifier, string does)
    {
        var (charlotte, _) = CharlotteAndBenjaminAboard();
        var dose =
            identifier == "bicarsole_pill_bottle"
                ? DropDirectory.FullBicarsolePillBottle()
                : DirectoryMaster.Item(identifier, isOwned: true);
        charlotte.sideSlot2.currentItem?.Destroy();
        Assert.Equal(0, GraphUtils.TryAcceptAll(charlotte.sideSlot2, dose));
        Game.Step(2);

        Assert.True(StationGoodsDirectory.IsGivenByADrop(dose));
        var said = Tooltip(dose);
        Assert.All(does.Split('|'), words => Assert.Contains(words, said));
        Assert.Contains("Dropped on one of the crew, ", said);
        Assert.DoesNotContain("Buff an ally for", said);
    }

    (GameCharacterItem charlotte, GameCharacterItem benjamin) CharlotteAndBenjaminAshore()
    {
        var (_, benjamin) = CharlottesKitShownWithBenjaminAt(100, "green_injector");
        var party = Root.raidManager.playerParty.GetCharacterItems();
        return (party.Single(IsThe("charlotte")), benjamin);
    }

    (GameCharacterItem charlotte, GameCharacterItem benjamin) CharlotteAndBenjaminAboard()
    {
        voyage.SignOn("charlotte", "benjamin");
        Game.Wait(2);
        var charlotte = Member("charlotte");
        Game.DoubleClick(GameSession.PictureOf(charlotte));
        Game.Step(2);
        return (charlotte, Member("benjamin"));
    }

    // A player dragged a looted dressing onto his bleeding soldier after a fight: it went from the backpack, he still
    // bled, and nothing was said of it anywhere. The medic sets out with three haemostatic bandages, and none of them
    // could stop a bleeding: a dressing now stops it, and one who does not bleed has it put into their kit.
    [Theory]
    [InlineData("hemostatic_bandage_item", "bleed_heavy", true)]
    [InlineData("hemostatic_bandage_item", "bleed_light", true)]
    [InlineData("hemostatic_bandage_item", null, false)]
    public void A_dressing_dragged_onto_a_member_ashore_stops_the_bleeding_it_is_for_or_goes_into_their_kit(
        string identifier,
        string? bleeding,
        bool stops
    )
    {
        var (dressing, benjamin) = CharlottesKitShownWithBenjaminAt(24, identifier);
        if (bleeding is not null)
            benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(bleeding), null);
        Game.Step(2);

        Game.Drag(GameSession.PictureOf(dressing), to: benjamin.characterBackground);
        Game.Step(5);

        if (stops)
        {
            Assert.False(benjamin.IsBleeding());
            Assert.True(dressing.IsGone());
            Game.AssertSees(
                $"Charlotte used {dressing.GetDisplayName()} on Benjamin: the bleeding has stopped, at {benjamin.health}/"
            );
        }
        else
        {
            Assert.Equal(bleeding is not null, benjamin.IsBleeding());
            Assert.True(GraphUtils.FindParentEquals(dressing, benjamin));
            Game.AssertSees(
                $"{dressing.GetDisplayName()} went into Benjamin's kit. {KitHandedOver.NotDressed(benjamin)}"
            );
        }
    }

    // The medic's dressings said they heal none of the crew out here; the same dressings found on a room's floor, or
    // among a trader's goods, said only that they steady "your own wound".
    [Fact]
    public void A_dressing_found_ashore_says_what_the_crew_s_own_do()
    {
        voyage.SignOn("benjamin");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        var found = DirectoryMaster.Item("hemostatic_bandage_item", isOwned: true);
        storeroom.AddLoot([found]);
        var doctor = TraderFactory.CreateDoctor();
        var sold = DirectoryMaster.Item("bandage_item", isOwned: true);
        doctor.barterInventory!.AddFastUnchecked([sold]);
        storeroom.AddNPC(doctor);
        voyage.DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);

        doctor.BarterShow();
        Game.Step(2);

        Assert.All([found, sold], dressing => Assert.Contains(ProficiencyHint.Dressing(dressing), Tooltip(dressing)));
    }

    // The bottle's words came right after those of what the pill did, and took their place.
    [Fact]
    public void The_first_aid_box_s_pill_says_both_what_it_did_and_how_many_are_left()
    {
        var (benjamin, box, bottle) = AWoundedEngineerAndTheFirstAidBoxsBottle();

        DragTheBottleOnto(benjamin, box, bottle);

        Game.AssertSees($"used on Benjamin, now at {benjamin.health}/{benjamin.maxHealth} health");
        Game.AssertSees("from the Bicarsole Pill Bottle: 6 left.");
    }

    (GameCharacterItem benjamin, GameItem box, GameItem bottle) AWoundedEngineerAndTheFirstAidBoxsBottle()
    {
        voyage.SignOn("benjamin");
        Game.Wait(2);
        var benjamin = Member("benjamin");
        benjamin.health = 29;
        var box = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "firstaid_box");
        var bottle = GraphUtils
            .FindAllChildrenType<GameItem>(box)
            .Single(item => item.identifier == "bicarsole_pill_bottle");
        return (benjamin, box, bottle);
    }

    void DragTheBottleOnto(GameCharacterItem member, GameItem box, GameItem bottle)
    {
        Game.DoubleClick(GameSession.PictureOf(box));
        Game.Drag(GameSession.PictureOf(bottle), to: GameSession.PictureOf(member));
        Game.Wait(1);
    }

    // Charlotte and a wounded Benjamin in a hallway, her kit shown: one of her things is about to be dragged onto him.
    (GameItem given, GameCharacterItem benjamin) CharlottesKitShownWithBenjaminAt(int health, string identifier)
    {
        voyage.InAHallway("charlotte", "benjamin");
        var party = Root.raidManager.playerParty.GetCharacterItems();
        var (charlotte, benjamin) = (party.Single(IsThe("charlotte")), party.Single(IsThe("benjamin")));
        benjamin.health = health;
        var given = GraphUtils.FindAllChildrenType<GameItem>(charlotte).First(item => item.identifier == identifier);
        Game.Click(charlotte.characterBackground);
        Game.Step(2);
        return (given, benjamin);
    }

    static Func<GameCharacterItem, bool> IsThe(string identifier) => member => member.identifier == identifier;

    static bool IsProficiency(GameItem item) => item.identifier == "medical_proficiency";

    // The words as read, whatever the lines they were wrapped into.
    static string Tooltip(GameItem item) =>
        Regex.Replace(Regex.Replace(((GameItemElement)item).GetTooltip().nakedText, "<[^>]*>", ""), @"\s+", " ");

    // "Neither the party nor the ship carries one", said the warning of a bleeding marine, on a ship whose Autonomous
    // Medical System stops bleeding by itself, turn by turn.
    [Fact]
    public void The_bleeding_warning_names_the_ship_s_medical_system_where_it_has_one()
    {
        var military = Root
            .menuManager.GetAvailableFactionScenarios()
            .Single(scenario => scenario.ship.identifier == "military_transport_ship");
        Ships.StartShip(military.ship);
        var benjamin = Aboard(Person("Benjamin"));
        benjamin.EnableTag("player");
        foreach (var healer in GraphUtils.FindAllChildrenType<GameItem>(Ship).Where(BleedWarning.Heals).ToList())
            healer.Destroy();
        var bay = GraphUtils
            .FindAllChildrenType<GameItem>(Ship)
            .Single(item => item.IsTag(ShipHelper.AUTONOMOUS_MEDICAL_SYSTEM_TAG));
        Assert.True(ShipHelper.IsSloted(bay));

        Assert.EndsWith(
            $". {BleedWarning.NoneCarried}, nor does the ship" + BleedWarning.TheShipTends(bay) + ".",
            BleedWarning.Bleeding([benjamin])
        );
        Assert.Contains("Autonomous Medical System", BleedWarning.TheShipTends(bay));
    }

    // "An injector from the kit heals what it costs", said the warning, and a player used a combat stim, which heals
    // nothing: it names the injectors the party carries that do.
    [Fact]
    public void The_bleeding_warning_names_the_injectors_that_heal_and_not_the_others()
    {
        voyage.SignOn("benjamin");
        Game.Wait(2);
        var benjamin = Member("benjamin");
        foreach (var injector in GraphUtils.FindAllChildrenType<GameItem>(benjamin).Where(BleedWarning.Heals).ToList())
            injector.Destroy();
        // "The party carries none" sent a player of a dying crew to the ship's First Aid Kit, which the words never
        // named: its Bicarsole Pills heal over turns, and were never told of. What the ship holds is said as well.
        Assert.Contains(
            $". {BleedWarning.NoneCarried}, and the ship holds some (Bicarsole Pill x",
            BleedWarning.Bleeding([benjamin])
        );
        foreach (var pill in GraphUtils.FindAllChildrenType<GameItem>(Ship).Where(BleedWarning.Heals).ToList())
            pill.Destroy();
        Assert.EndsWith($". {BleedWarning.NoneCarried}, nor does the ship.", BleedWarning.Bleeding([benjamin]));
        var spare = Aboard(DirectoryMaster.Item("green_injector", isOwned: true));
        Assert.EndsWith(
            $". {BleedWarning.NoneCarried}, and the ship holds one ({spare.GetDisplayName()}).",
            BleedWarning.Bleeding([benjamin])
        );
        spare.Destroy();
        Assert.Contains("A healing injector or pill dragged onto them", BleedWarning.Bleeding([benjamin]));

        var (stim, blue) = (
            DirectoryMaster.Item("turquoise_injector", isOwned: true),
            DirectoryMaster.Item("blue_injector", isOwned: true)
        );
        Assert.Equal(0, GraphUtils.TryAcceptAll(benjamin.sideSlot1, stim));
        Assert.Equal(0, GraphUtils.TryAcceptAll(benjamin.sideSlot2, blue));
        var words = BleedWarning.Bleeding([benjamin]);

        // The blue one heals in three tries at even odds each, and a player who saw it heal nothing took it for broken.
        Assert.Contains(
            $"restores the health lost (benjamin's {blue.GetDisplayName()} heals only with a 50% chance each try)".ToLowerInvariant(),
            words.ToLowerInvariant()
        );
        Assert.DoesNotContain(stim.GetDisplayName(), words);
        // ", at a 50% chance a try" stood after the blue one among the others, and read as any of theirs.
        var green = DirectoryMaster.Item("green_injector", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(benjamin, green));
        Assert.Contains(
            $"restores the health lost (Benjamin's {green.GetDisplayName()}; Benjamin's {blue.GetDisplayName()} heals only with a 50% chance each try).",
            BleedWarning.Bleeding([benjamin])
        );
    }

    // A marine carrying seven pills was told of "Daniel's Bicarsole Pill" seven times over, across two lines.
    [Fact]
    public void The_bleeding_warning_counts_the_like_healers_a_member_carries()
    {
        voyage.SignOn("benjamin");
        Game.Wait(2);
        var benjamin = Member("benjamin");
        foreach (var injector in GraphUtils.FindAllChildrenType<GameItem>(benjamin).Where(BleedWarning.Heals).ToList())
            injector.Destroy();
        var bag = DirectoryMaster.Item("backpack_small_modular", isOwned: true);
        benjamin.backpackInventorySlot.UncheckedAccept(bag);
        var pocket = GraphUtils.FindAllChildrenType<GameGridInventory>(bag).First();
        for (var pill = 0; pill < 3; pill++)
            Assert.Equal(0, GraphUtils.TryAcceptAll(pocket, DirectoryMaster.Item("bicarsole_pill", isOwned: true)));

        Assert.EndsWith("restores the health lost (Benjamin's Bicarsole Pill x3).", BleedWarning.Bleeding([benjamin]));
    }

    // The notice named the member who lost health to bleeding this turn and left out one whose label said he bled
    // too, his bleeding begun too late in the turn to take any.
    [Fact]
    public void The_bleeding_notice_names_everyone_who_bleeds_not_only_those_who_lost_health_this_turn()
    {
        voyage.SignOn("benjamin", "charlotte");
        Game.Wait(2);
        var (benjamin, charlotte) = (Member("benjamin"), Member("charlotte"));
        foreach (var member in new[] { benjamin, charlotte })
            member.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        var before = BleedWarning.Before([benjamin, charlotte]);
        benjamin.health -= 2;

        BleedWarning.After(before);
        Game.Step(2);

        Game.AssertSees(BleedWarning.Bleeding([benjamin, charlotte]));
    }

    // "A bandage used on them stops it", said the warning, and nothing in the kit did: bleeding runs out by itself.
    [Fact]
    public void A_bleeding_member_is_told_the_turns_it_lasts_and_stops_bleeding_after_them()
    {
        voyage.SignOn("benjamin");
        Game.Wait(2);
        var benjamin = Member("benjamin");
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        var words = BleedWarning.Bleeding([benjamin]);
        var turns = int.Parse(Regex.Match(words, @", (\d+) more turns?\)").Groups[1].Value);

        for (var turn = 0; turn < turns; turn++)
        {
            Assert.True(benjamin.IsBleeding(), $"stopped after {turn} of the {turns} turns told");
            Root.turnManager.NextTurn();
        }

        Assert.False(benjamin.IsBleeding(), words);
    }

    // Charlotte came back aboard at 14 health and bleeding, and a day later stood at 100/100: the medical system had
    // tended her turn by turn, and nothing on the screen had said so, so her health looked put back by "Continue".
    [Fact]
    public void The_medical_system_says_what_it_does_for_a_wounded_member_turn_by_turn()
    {
        // The Albatross, which leaves port with one.
        voyage.SignOnIn(1, "charlotte");
        Game.Wait(2);
        var charlotte = Member("charlotte");
        charlotte.health = 14;
        charlotte.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        var health = charlotte.health;

        Root.turnManager.NextTurn();
        Game.Step(2);

        Assert.False(charlotte.IsBleeding());
        Game.AssertSees(MedicalCare.Stopped(charlotte, "light bleeding"));

        Root.turnManager.NextTurn();
        Game.Step(2);

        Assert.True(charlotte.health > health, $"Charlotte at {charlotte.health}");
        Game.AssertSees(MedicalCare.Healed(charlotte));
    }

    // A player clicked the medic's red cross and then her bleeding self after a fight, as in the fight, and nothing
    // happened or was said.
    [Fact]
    public void Out_of_a_fight_a_clicked_ability_says_how_it_is_used_there_and_a_proficiency_what_heals()
    {
        voyage.InAHallway("charlotte");
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single();
        charlotte.health = 14;
        Game.Click(charlotte.characterBackground);
        Game.Step(2);
        var kit = GraphUtils.FindAllChildrenType<GameItem>(charlotte);
        var (proficiency, brace) = (
            kit.First(IsProficiency),
            kit.First(item => item.identifier == "brace_item_ability")
        );

        Game.Click(GameSession.PictureOf(brace));
        Game.Step(2);
        Game.AssertSees(AbilityHint.DragToUse(brace));
        // "Pick it, then them": a player could not tell what "it" and "them" stood for.
        Assert.DoesNotContain("then them", AbilityHint.DragToUse(brace));

        Game.Click(GameSession.PictureOf(proficiency));
        Game.Step(2);
        Game.AssertSees(ProficiencyHint.DidNothing(proficiency));
        Assert.Contains(
            "To heal, drag an injector from the kit onto whoever is hurt",
            ProficiencyHint.DidNothing(proficiency)
        );
        Assert.DoesNotContain("then them", ProficiencyHint.DidNothing(proficiency));

        // The assist is for another of the crew; let go on the medic herself it read "Charlotte is in the way".
        var assist = kit.First(item => item.identifier == "medical_assist_item_ability");
        Game.Drag(GameSession.PictureOf(assist), to: charlotte.characterBackground);
        Game.Step(2);
        Game.AssertSees("Can't use Medical Assist on Charlotte");
    }

    // The medic's red cross looks like a heal, and its card said only that used on its own it does nothing and ends
    // the turn: a player clicked it in a fight all the same and Charlotte lost her turn. It says first what it gives.
    [Fact]
    public void The_medic_s_proficiency_says_first_what_it_gives_her()
    {
        voyage.InAHallway("charlotte");
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single();
        Game.Click(charlotte.characterBackground);
        Game.Step(2);
        var proficiency = GraphUtils.FindAllChildrenType<GameItem>(charlotte).First(IsProficiency);

        Game.Hover(GameSession.PictureOf(proficiency));
        Game.Step(2);

        var said = string.Join(" ", Game.Texts());
        // "While it lies here, Charlotte uses ..." left a player asking where "here" was.
        var gives =
            "While Charlotte carries it, the first use of most medical equipment in each of Charlotte's turns does not end the turn.";
        Assert.Contains(gives, said);
        Assert.True(said.IndexOf(gives) < said.IndexOf("Used on its own it does nothing"), said);
        Assert.Contains("It works by itself: it needs no click.", said);
    }

    static GameItem Projector(GameCharacterItem benjamin) =>
        GraphUtils.FindAllChildrenType<GameItem>(benjamin).First(item => item.identifier == "mirage_generator");

    // Its tooltip gave its cell, its charge, "Switched On" and "Ready", and nothing of what it does: a player used it
    // on Charlotte, then on Benjamin, and could not tell whether it had done anything.
    [Fact]
    public void The_projector_s_tooltip_says_what_it_does_and_on_whom()
    {
        voyage.SignOn("benjamin");
        Game.Wait(2);
        var benjamin = Root.shipManager.GetCrew().Single();
        Game.DoubleClick(GameSession.PictureOf(benjamin));
        Game.Step(2);

        Game.Hover(GameSession.PictureOf(Projector(benjamin)));
        Game.Step(2);

        var shown = string.Join("\n", Game.Texts());
        Assert.Contains("Buff self by 33 dodge for 3 turns", shown);
        Assert.Contains(MirageTooltip.OnWhom, shown);
        // Benjamin's proficiency speaks of "most technical equipment" used without ending the turn, and a player used
        // the projector counting on it.
        Assert.Contains(
            "Using it ends the turn: it is not among the technical equipment a proficiency lets one use without ending it.",
            shown
        );
    }

    // Used on Benjamin at his turn, the turn passed and "Missed!" floated up, and nothing said whether it had worked.
    [Fact]
    public void Used_by_its_carrier_at_his_turn_it_raises_his_dodge()
    {
        voyage.SignOn("benjamin");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        var benjamin = voyage.CrewsTurn();
        var before = benjamin.dodge;
        var projector = Projector(benjamin);
        // Ready, as after the turns of its charging.
        projector.SetTag(EquipmentHelper.EQUIPMENT_DRAW_CURRENT_INT, 10);

        Game.Click(GameSession.PictureOf(projector));
        Game.Click(benjamin.characterBackground);
        Game.Wait(1);

        Assert.Equal(before + 33, benjamin.dodge);
        Assert.False(Game.Sees("Missed!"));
    }
}
