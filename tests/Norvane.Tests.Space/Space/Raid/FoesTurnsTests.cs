using Norvane.Combat;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>What the screen says of the foes' turns in a fight.</summary>
public sealed class FoesTurnsTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The whole of the words said over the fight: where they are too long for the floor, the screen shows their newest
    // part, and the log the rest.
    static string Said => Banner.WordsOnShow ?? "";

    // The turn passed from Charlotte to Benjamin and on with nothing said of what the pirates had done to them: only
    // the log told it, turn by turn.
    [Fact]
    public void When_the_turn_comes_back_to_the_crew_the_screen_says_what_the_foes_did()
    {
        var (benjamin, storeroom) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.Wait(1);
        Assert.Same(benjamin, voyage.CrewsTurn());
        Game.Step(2);

        var foe = storeroom.npcParty!.GetCharacterItems()[0];
        Assert.Contains("Their turns:", Said);
        Assert.Contains($"{foe.name} attempts to use", Said);
    }

    // The bar kept Benjamin's last line while the pirates acted, and their acts came at once afterwards, in a block of
    // three or four lines: each foe's act is said as it plays, the round growing out of what was said before it.
    [Fact]
    public void Each_foe_s_act_is_said_as_it_plays_while_the_foes_act()
    {
        var (benjamin, storeroom) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        var foes = storeroom.npcParty!.GetCharacterItems();
        var saidWhileTheyAct = new List<string>();
        Game.WaitUntil(
            () =>
            {
                if (Root.raidManager.FoesAreActing)
                    saidWhileTheyAct.Add(Said);
                return saidWhileTheyAct.Count > 0 && !Root.raidManager.FoesAreActing;
            },
            30,
            "the turn back with Benjamin"
        );

        var first = saidWhileTheyAct.FindIndex(words => words.Contains($"{foes[0].name} attempts to use"));
        var last = saidWhileTheyAct.FindIndex(words => words.Contains($"{foes[^1].name} attempts to use"));
        Assert.True(first >= 0, $"Said while they acted: {string.Join(" | ", saidWhileTheyAct.Distinct())}");
        Assert.True(last > first, $"Said while they acted: {string.Join(" | ", saidWhileTheyAct.Distinct())}");
        Assert.DoesNotContain($"{foes[^1].name} attempts", saidWhileTheyAct[first]);
        Assert.StartsWith(
            saidWhileTheyAct[first].Replace('\u00A0', ' '),
            saidWhileTheyAct[last].Replace('\u00A0', ' ')
        );
    }

    // Wait, clicked and then its user, was told as a dose that had failed: "Wait used on Benjamin, and it did nothing
    // this time: still at 100/100 health."
    [Fact]
    public void A_member_who_waits_in_a_fight_is_told_as_waiting_and_not_as_a_dose_that_did_nothing()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        var said = new List<string>();
        Game.WaitUntil(
            () =>
            {
                said.AddRange(Game.Texts());
                return Game.Sees(RaidManager.Waited(benjamin));
            },
            10,
            "the wait told"
        );

        Assert.DoesNotContain(said, text => text.Contains("did nothing this time"));
    }

    // The foes' blows were said over the fight, and the crew's own got only a figure that floated up and went: a
    // player could not tell, a few seconds on, whether the shot had hit.
    [Fact]
    public void What_a_member_did_in_their_turn_is_said_over_the_fight_as_the_turn_moves_on()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates();
        var weapon = benjamin.primaryWeaponSlot.currentItem!;
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(weapon));
        Game.Click(foe.characterBackground);
        Game.MoveTo(new Vector2(960, 5));

        Game.WaitUntil(
            () =>
                Game.Texts().Any(text => text.StartsWith($"{benjamin.name} attempts to use", StringComparison.Ordinal)),
            10,
            "Benjamin's blow said"
        );
        // The foes' short round took it off the screen within a second: it is said again before their turns.
        Game.WaitUntil(() => Said.Contains("Their turns: "), 20, "the foes' turns said");
        var round = Said;
        Assert.StartsWith($"{benjamin.name} attempts to use", round);
    }

    // Benjamin's line stood some three seconds and then the bar was empty until the next act: a player reading the
    // kit, or the foes' turns in the log, looked up to nothing. The last act's words stay until the next one's.
    [Fact]
    public void The_words_of_the_last_round_stay_up_until_the_next_act()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' turns said");
        Assert.Same(benjamin, voyage.CrewsTurn());
        var round = Said;

        Game.Wait(15);

        Assert.Equal(round, Said);
        Assert.True(Banner.IsSaying(round));
        // The next act takes their place.
        WaitsOut(benjamin);
        Game.WaitUntil(() => Said != round, 10, "the next act said");
    }

    // A player opened the Log to read the round through, closed it, and came back to an empty floor: the round's
    // words had given way to the Log and never came back, though nobody had acted since.
    [Fact]
    public void The_round_s_words_come_back_when_the_log_opened_over_them_is_closed()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' turns said");
        Assert.Same(benjamin, voyage.CrewsTurn());
        var round = Said;

        Game.Click("Log");
        Game.Step(2);
        Assert.True(OverlayHandler.current.logWindow.IsVisible());
        Game.Wait(5);
        voyage.Escape();
        Game.Step(2);
        Assert.False(OverlayHandler.current.logWindow.IsVisible());
        Game.Wait(2);

        Assert.True(Banner.IsSaying(round), $"On the floor: \"{Said}\"");
    }

    // The arrow hung over Benjamin while the foes took their turns; a player took it for his turn, clicked his kit, and
    // nothing happened or was said. While the foes act the arrow is over none of the crew, and the kit says it waits.
    [Fact]
    public void While_the_foes_act_no_member_has_the_arrow_and_a_click_on_the_kit_says_it_must_wait()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Root.raidManager.FoesAreActing, 10, "the foes' turns played");
        Game.Step(1);
        Assert.False(Root.raidScene.selectArrow.rectangle.ActiveSelf);
        Game.AssertSees(RaidScene.FoesAct);

        // The show of their turns holds the pointer: the click falls on the weapon's place and reaches nothing.
        var weapon = benjamin.primaryWeaponSlot.currentItem!;
        Game.Click(((GameItemElement)weapon).background.rectangle.ScreenRect().Center);
        Game.Step(2);
        Assert.True(Root.raidManager.FoesAreActing);
        Game.AssertSees(RaidScene.KitMustWait(weapon));

        Game.WaitUntil(() => !Root.raidManager.FoesAreActing, 20, "the turn back with the crew");
        Game.Step(2);
        Assert.Same(benjamin, voyage.CrewsTurn());
        Assert.True(Root.raidScene.selectArrow.rectangle.ActiveSelf);
        Assert.False(Game.Sees(RaidScene.KitMustWait(weapon)));
    }

    // "MP9 Receiver" floated over the crew's side of the room as a pirate at the far side fired it, and "*Turn 1
    // Started*" floated over the fight in the log's own marks.
    [Fact]
    public void The_name_of_what_a_foe_uses_floats_by_that_foe_and_a_turn_s_start_in_plain_words()
    {
        var (_, storeroom) = BenjaminWaitsAmongPirates();
        var foes = storeroom.npcParty!.GetCharacterItems();
        var seen = new List<string>();
        Game.WaitUntil(
            () =>
            {
                seen.AddRange(SplashTextManager.Instance.Floating);
                return foes.Any(foe => SplashTextManager.Instance.SaidOf.Any(said => Uses(foe, said.Words)));
            },
            20,
            "what a foe uses named"
        );

        foreach (
            var (_, words, of) in SplashTextManager.Instance.SaidOf.Where(said =>
                foes.Any(foe => Uses(foe, said.Words))
            )
        )
            Assert.True(Uses(of, words), $"\"{words}\" floats by {of.name}, who does not hold it");
        Game.WaitUntil(
            () =>
            {
                seen.AddRange(SplashTextManager.Instance.Floating);
                return seen.Contains(CombatManager.TurnBegins(1));
            },
            20,
            "the turn's start"
        );
        Assert.DoesNotContain(seen, words => words.Contains('*'));
    }

    static bool Uses(GameCharacterItem fighter, string words) =>
        GraphUtils.FindAllChildrenType<GameItem>(fighter).Any(item => item.ability?.name == words);

    // The words over the fight stood at the foot of the room, then across its top, then at its foot again, as their
    // length and the words under the fighters' feet left room: a player kept looking in the wrong place. Once a
    // fight's words have had to go up, that fight's words stand up there.
    [Fact]
    public void Once_the_fight_s_words_have_gone_up_the_next_ones_stand_there_too()
    {
        var (benjamin, _) = BenjaminAmongPirates(["albert"]);
        var feet = Root.raidManager.playerParty.GetCharacterItems().Min(member => Figure(member).Y);
        // One act too long for the floor, with nothing older in it to leave out.
        var act =
            $"{benjamin.name} attempts to use " + string.Join(", ", Enumerable.Repeat("Antique Improved Handgun", 30));
        Banner.ShowOverTooltips(act + ".", ColorPalette.LightYellow);
        Game.Step(10);
        Assert.True(SaidAt().Y > feet, $"the long words at {SaidAt()}, the crew's feet at {feet}");
        var up = SaidAt();
        Banner.PutAway();

        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains(RaidManager.Waited(benjamin)), 10, "the wait told");
        Game.Step(10);

        Assert.True(SaidAt().Overlaps(up), $"the wait's words at {SaidAt()}, the words before at {up}");
    }

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    static Rect SaidAt() =>
        RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                !node.IsDestroyed && Banner.Says(node.Get<Label>(), Banner.WordsOnShow ?? "")
            )
            .ScreenRect();

    // "Daniel waits, and lets this turn pass." went after some three seconds, and the bar stood empty through the next
    // member's turn: what one of the crew does to one of the crew is the last act too, and stays until the next.
    [Fact]
    public void A_member_s_wait_stays_said_through_the_next_member_s_turn()
    {
        var (benjamin, _) = BenjaminAmongPirates(["albert"]);
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains(RaidManager.Waited(benjamin)), 10, "the wait told");
        Assert.Same(albert, voyage.CrewsTurn());

        Game.Wait(15);

        Assert.Contains(RaidManager.Waited(benjamin), Said);
        Assert.Same(albert, voyage.CrewsTurn());
    }

    // "Critical!" floated over the foe Charlotte had shot while the words over the fight still told Daniel's Mark of
    // the round before: what a member does is said as it plays, and the floating word stands under its line.
    [Fact]
    public void A_critical_floats_with_the_member_s_blow_said_over_the_fight()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(beforeTheFight: member =>
            (member.criticalChanceDealing, member.accuracyPercentage) = (1000, 1000)
        );
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(benjamin.primaryWeaponSlot.currentItem!));
        Game.Click(foe.characterBackground);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Game.Sees("Critical!"), 10, "the critical floated");

        Assert.StartsWith($"{benjamin.name} attempts to use", Said);
        Assert.Contains($"{benjamin.name} landed a critical hit on {foe.name}!", Said);
    }

    // A player's click leaves the pointer on the foe just struck: as the turn went on to the next of the crew his card
    // came up and took the line of the blow off the screen. The line opened with Benjamin's own bleeding, as if his
    // blow had hurt him, and then told it after the blow, backwards: how the turn began comes first, and says so.
    [Fact]
    public void A_members_blow_stays_said_with_the_pointer_left_on_the_foe_and_opens_with_what_he_did()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(["albert"]);
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        WaitsOut(benjamin);
        Assert.Same(albert, voyage.CrewsTurn());
        WaitsOut(albert);
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' turns said");
        Assert.Same(benjamin, voyage.CrewsTurn());
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(benjamin.primaryWeaponSlot.currentItem!));
        Game.Click(foe.characterBackground);

        // The blow is said as it plays, line by line, and stands whole once the turn has moved on.
        Game.WaitUntil(() => Said.Contains($"{benjamin.name} attempts"), 10, "Benjamin's blow said");
        Assert.Same(albert, voyage.CrewsTurn());
        var blow = Said;
        Assert.StartsWith(RaidManager.TurnBegan(benjamin.name) + $"{benjamin.name} bleeds for", blow);
        Assert.Contains($" damage. {benjamin.name} attempts to use", blow);
        Game.WaitUntil(() => OverlayHandler.current.TooltipSubject is not null, 10, "the foe's card under the pointer");
        Game.Wait(0.5f);
        Assert.Equal(blow, Said);
    }

    // A dose does not end the medic's turn, and her shot after it went unsaid: the floor went from the dose's words to
    // the foes' turns, and only the log told that she had fired at all.
    [Fact]
    public void A_shot_after_a_dose_that_leaves_the_turn_on_is_said_in_front_of_the_foes_turns()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(["charlotte"]);
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => voyage.CrewsTurn().identifier == "charlotte", 20, "Charlotte's turn");
        var charlotte = voyage.CrewsTurn();
        benjamin.health = 5_000;
        var stim = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "green_injector");
        Game.Click(GameSession.PictureOf(stim));
        Game.Click(benjamin.characterBackground);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains(stim.GetDisplayName()), 10, "the dose told");
        Assert.Same(charlotte, voyage.CrewsTurn());
        var weapon = charlotte.primaryWeaponSlot.currentItem!;
        var foe = storeroom.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(weapon));
        Game.Click(foe.characterBackground);
        Game.MoveTo(new Vector2(960, 5));

        var shot = $"{charlotte.name} attempts to use {weapon.name}";
        Game.WaitUntil(() => Said.Replace('\u00A0', ' ').Contains(shot), 10, "the shot said as it plays");
        Game.WaitUntil(() => Said.Contains("Their turns: "), 20, "the foes' turns said");
        var round = Said.Replace('\u00A0', ' ');
        Assert.InRange(round.IndexOf(shot), 0, round.IndexOf(RaidManager.TheirTurns));
    }

    // "Charlotte attempts to use Medical Equipment Proficiency on Benjamin. As the turn began: Medical Equipment
    // Proficiency does nothing used on its own.": what her own act came to was said as what her turn began with.
    [Fact]
    public void What_a_member_s_own_act_came_to_is_said_after_it_and_not_as_how_the_turn_began()
    {
        var (benjamin, _) = BenjaminAmongPirates(["charlotte"]);
        WaitsOut(benjamin);
        var charlotte = voyage.CrewsTurn();
        Assert.Equal("charlotte", charlotte.identifier);
        var proficiency = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "medical_proficiency");
        var nothing = ProficiencyHint.DidNothing(proficiency);

        Game.Click(GameSession.PictureOf(proficiency));
        Game.Click(benjamin.characterBackground);
        Game.WaitUntil(() => Said.Contains(nothing), 20, "what the proficiency came to said");

        Assert.StartsWith($"{charlotte.name} attempts to use {proficiency.name} on {benjamin.name}. {nothing}", Said);
        Assert.DoesNotContain(RaidManager.TurnBegan(charlotte.name) + nothing, Said);
    }

    // "Their turns: Pirate Veteran 1 received 2 damage. Pirate Veteran 1 attempts to use Overwatch ...": each foe's
    // turn read as if it had been hurt by what it did. What bled it is said first, as how its turn began.
    [Fact]
    public void Each_foe_s_turn_is_said_with_what_it_did_first()
    {
        var (benjamin, storeroom) = BenjaminWaitsAmongPirates();
        var foes = storeroom.npcParty!.GetCharacterItems();
        foreach (var foe in foes)
            foe.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' first round said");
        WaitsOut(benjamin);

        string? round = null;
        Game.WaitUntil(
            () =>
                (
                    round =
                        Said.Contains("Their turns:") && Said.Contains("'s turn: ", StringComparison.Ordinal)
                            ? Said
                            : null
                )
                    is not null,
            20,
            "a round of bleeding foes said"
        );
        var said = round!;
        var theirs = said[said.IndexOf("Their turns: ", StringComparison.Ordinal)..].Replace('\u00A0', ' ');
        Assert.Matches(
            $@"^Their turns: ((?i:at [^:.]+'s turn: )[^.]* bleeds for [^.]* damage\. )?[^.]* attempts to use ",
            theirs
        );
        foreach (var name in foes.Select(foe => System.Text.RegularExpressions.Regex.Escape(foe.name)))
            Assert.DoesNotMatch(
                $@"(?<!(?i:at [^:.]+'s turn: )){name} (received|bleeds for) [\d, and]+ damage\. {name} attempts",
                theirs
            );
    }

    // "Benjamin attempts to use Antique Improved Handgun on Pirate Veteran. Benjamin and Charlotte are no longer well
    // hydrated ... Pirate Veteran's armour was able to defend": the warning, written as the round's time passed, was
    // spliced into the middle of the turns said over the fight, and the whole squeezed to a small size to fit.
    [Fact]
    public void A_warning_of_thirst_in_a_fight_is_said_after_the_turns_and_never_among_them()
    {
        // Still well hydrated after a turn on the dock, and no longer so after his first round of the fight.
        var (benjamin, _) = BenjaminAmongPirates(beforeTheFight: benjamin =>
        {
            benjamin.currentThirst = Survival.WELL_HYDRATED + 1 + Survival.THIRST_LOSS;
            Root.turnManager.NextTurn();
        });
        var fight = Root.raidManager.combatMaster!;
        var said = new List<string>();
        bool Heard()
        {
            said.AddRange(Game.Texts().Where(text => !text.Contains("turn to play", StringComparison.Ordinal)));
            return said.Exists(text =>
                text.Contains($"{benjamin.name} is no longer well hydrated", StringComparison.Ordinal)
            );
        }
        for (var round = 0; round < 4 && !Heard(); round++)
        {
            WaitsOut(benjamin);
            Game.WaitUntil(
                () => Heard() || (Root.raidScene.KitTakesClicks && fight.WhichCurrentPlayer() == benjamin),
                30,
                "Benjamin's turn again"
            );
        }
        Game.WaitUntil(Heard, 30, "the thirst told on its own");

        // It may stand after them, in the same bar, but nothing of theirs comes after it.
        Assert.DoesNotContain(said, text =>
            text.IndexOf("no longer well hydrated", StringComparison.Ordinal) is var warned and >= 0
            && (
                text.LastIndexOf("Their turns:", StringComparison.Ordinal) > warned
                || text.LastIndexOf(" attempts to use ", StringComparison.Ordinal) > warned
            )
        );
    }

    // After "Benjamin is stunned and loses their turn!" the foes' round that followed was told in the log alone: the
    // screen said the stun, and then nothing of who had struck whom.
    [Fact]
    public void The_foes_round_after_a_member_loses_his_turn_to_a_stun_is_said_when_the_turn_comes_back()
    {
        var (benjamin, _) = BenjaminAmongPirates(["albert"]);
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        WaitsOut(benjamin);
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("taser_stun"), null);
        WaitsOut(albert);
        Game.MoveTo(new Vector2(960, 5));
        var said = new List<string>();
        Game.WaitUntil(
            () =>
            {
                said.Add(Said);
                return said.Exists(words => words.Contains("is stunned and loses their turn!"))
                    && Root.raidScene.KitTakesClicks
                    && Root.raidManager.combatMaster!.WhichCurrentPlayer()
                        is GameCharacterItem { isPlayerControlled: true };
            },
            40,
            "the turn back with the crew after the stun"
        );
        Game.Step(2);
        said.Add(Said);

        var stunned = said.FindLastIndex(words => words.Contains($"{benjamin.name} is stunned and loses their turn!"));
        Assert.True(stunned >= 0, string.Join(" | ", said.Distinct()));
        Assert.Contains(said.Skip(stunned), words =>
            words.Contains("Their turns:") && words.Contains(" attempts to use ")
        );
    }

    // A thirst warning stood long to be read while the turns went on, and of the foes' round and the member's blow that
    // waited for it only the blow was said after it: the round was in the log alone. Nothing waits for a warning now:
    // the round and then the blow are each said with the warning after them.
    [Fact]
    public void What_the_turns_did_while_a_warning_was_read_is_said_with_it()
    {
        BenjaminAmongPirates();
        Banner.PutAway();
        const string warning = "Benjamin is no longer well hydrated, at 79%: without water, thirst kills in 53 turns.";
        Banner.Warn(warning, ColorPalette.LightCyan);
        Game.Step(2);
        Assert.Equal(warning, Said.Replace('\u00A0', ' '));
        const string knife = "Pirate Rookie 1 attempts to use Combat Knife on Benjamin.";
        const string blow = "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 1.";

        Banner.ShowOverTooltips(RaidManager.FoesDid([knife, "Benjamin received 12 damage."]), ColorPalette.LightOrange);
        Game.Step(2);
        Assert.Equal($"Their turns: {knife} Benjamin received 12 damage. {warning}", Said.Replace('\u00A0', ' '));
        Banner.ShowOverTooltips(blow, ColorPalette.LightYellow);
        Banner.ShowOverTooltips($"{blow} Pirate Rookie 1 received 24 damage.", ColorPalette.LightYellow);
        Game.Step(2);

        Assert.Equal($"{blow} Pirate Rookie 1 received 24 damage. {warning}", Said.Replace('\u00A0', ' '));
    }

    // Said as it grew behind a death held, Charlotte's killing shot came up four times once the death was read: each
    // telling of a blow ends with how the turn began, and was joined whole to the one before it.
    [Fact]
    public void A_blow_that_grows_behind_a_death_held_is_said_once_after_the_round()
    {
        BenjaminAmongPirates();
        Banner.PutAway();
        const string died = "Daniel has died. Since Daniel's last turn: 40 health lost.";
        Banner.ShowHeld(died, ColorPalette.LightRed);
        const string knife = "Pirate Rookie 1 attempts to use Combat Knife on Benjamin.";
        const string blow = "Benjamin attempts to use Meridian P10 on Pirate Rookie 1.";
        var began = RaidManager.TurnBegan("Benjamin") + "Benjamin received 2 damage. ";
        const string hit = " Pirate Rookie 1 received 21 damage.";

        Banner.ShowOverTooltips(RaidManager.FoesDid([knife, "Benjamin received 12 damage."]), ColorPalette.LightOrange);
        foreach (var told in new[] { began + blow, began + blow + hit, began + blow + hit + " Pirate Rookie 1 died." })
            Banner.ShowOverTooltips(told, ColorPalette.LightYellow, anew: told == began + blow);
        Game.WaitUntil(
            () => !Banner.Holds(died) && Said.Contains("Their turns:"),
            30,
            "the turns said after the death"
        );

        Assert.Equal(
            $"Their turns: {knife} Benjamin received 12 damage. {began}{blow}{hit} Pirate Rookie 1 died.",
            Said.Replace('\u00A0', ' ')
        );
    }

    // Read two blows alike, each told whole behind a death held, the floor said the second one only: it was taken for
    // the first one told again.
    [Fact]
    public void Two_like_blows_told_behind_a_death_held_are_each_said()
    {
        BenjaminAmongPirates();
        Banner.PutAway();
        const string died = "Daniel has died. Since Daniel's last turn: 40 health lost.";
        Banner.ShowHeld(died, ColorPalette.LightRed);
        const string blow =
            "Benjamin attempts to use Meridian P10 on Pirate Rookie 1. Pirate Rookie 1 received 21 damage.";

        Banner.ShowOverTooltips(blow, ColorPalette.LightYellow, anew: true);
        Banner.ShowOverTooltips(blow, ColorPalette.LightYellow, anew: true);
        Game.WaitUntil(() => !Banner.Holds(died) && Said.Contains("attempts"), 30, "the blows said after the death");

        Assert.Equal($"{blow} {blow}", Said.Replace('\u00A0', ' '));
    }

    // "Charlotte received 17 damage. Charlotte received 4 damage." and "Pirate Chief 1 was healed for 7 health. Pirate
    // Chief 1 was healed for 5 health." stuttered on the floor; "17 damage, then 4, then 2" left the 4 and the 2 unsaid.
    [Fact]
    public void One_fighter_s_hurts_or_heals_in_a_row_are_said_in_one_sentence()
    {
        BenjaminAmongPirates();
        Banner.PutAway();
        var round = RaidManager.FoesDid([
            "Pirate Rookie 1 attempts to use Combat Knife on Charlotte.",
            "Charlotte received 17 damage.",
            "Charlotte received 4 damage.",
            "Charlotte received 2 damage.",
            "Pirate Rookie 2 attempts to use Green Stim Injector on themselves.",
            "Pirate Rookie 2 was healed for 7 health.",
            "Pirate Rookie 2 was healed for 5 health.",
            "Benjamin received 3 damage.",
        ]);

        Banner.ShowOverTooltips(round, ColorPalette.LightOrange);
        Game.Step(2);

        Assert.Equal(
            "Their turns: Pirate Rookie 1 attempts to use Combat Knife on Charlotte. Charlotte received 17 damage, then "
                + "4 damage, then 2 damage. Pirate Rookie 2 attempts to use Green Stim Injector on themselves. Pirate "
                + "Rookie 2 was healed for 7 health, then 5 health. Benjamin received 3 damage.",
            Said.Replace('\u00A0', ' ')
        );
        Assert.True(Banner.IsSaying(round));
        // "Their turns: As the turn began: …" had a capital in the middle of its sentence.
        Banner.ShowOverTooltips(
            RaidManager.FoesDid([
                "Pirate Rookie 1 received 2 damage.",
                "Pirate Rookie 1 attempts to use Brace on themselves.",
            ]),
            ColorPalette.LightYellow
        );
        Game.Step(2);
        Assert.StartsWith("Their turns: at Pirate Rookie 1's turn: Pirate Rookie 1 received 2 damage.", Said);
    }

    // Each part of a blow rolls its own critical: "Pirate Rookie 3 received 15 damage. Albert landed a critical hit on
    // Pirate Rookie 3! Pirate Rookie 3 received 4 damage." and a burst's critical in the middle of its shots read as a
    // critical told after the damage. Among a fighter's hurts in a row the critical one is said in its place.
    [Fact]
    public void A_critical_among_a_fighter_s_hurts_is_said_in_its_place_among_them()
    {
        BenjaminAmongPirates();
        var cases = new (string[] Lines, string Said)[]
        {
            (
                [
                    "Albert attempts to use Combat Knife on Pirate Rookie 3.",
                    "Pirate Rookie 3 received 15 damage.",
                    "Albert landed a critical hit on Pirate Rookie 3!",
                    "Pirate Rookie 3 received 4 damage.",
                ],
                "Albert attempts to use Combat Knife on Pirate Rookie 3. Pirate Rookie 3 received 15 damage, then a "
                    + "critical hit of 4 damage."
            ),
            (
                [
                    "Albert attempts to use Combat Knife on Pirate Rookie 3.",
                    "Albert landed a critical hit on Pirate Rookie 3!",
                    "Pirate Rookie 3 received 30 damage.",
                    "Pirate Rookie 3 received 2 damage.",
                ],
                "Albert attempts to use Combat Knife on Pirate Rookie 3. Pirate Rookie 3 received a critical hit of 30 "
                    + "damage, then 2 damage."
            ),
            (
                [
                    "Pirate Rookie 4 attempts to use MP9 Receiver on Albert.",
                    "Albert received 8 damage.",
                    "Albert received 6 damage.",
                    "Pirate Rookie 4 landed a critical hit on Albert!",
                    "Albert received 16 damage.",
                    "Albert received 7 damage.",
                ],
                "Pirate Rookie 4 attempts to use MP9 Receiver on Albert. Albert received 8 damage, then 6 damage, then "
                    + "a critical hit of 16 damage, then 7 damage."
            ),
            // A single shot's critical says who landed it, before the damage.
            (
                [
                    "Benjamin attempts to use Meridian P10 on Pirate Rookie 1.",
                    "Benjamin landed a critical hit on Pirate Rookie 1!",
                    "Pirate Rookie 1 received 48 damage.",
                    "Pirate Rookie 1 died.",
                ],
                "Benjamin attempts to use Meridian P10 on Pirate Rookie 1. Benjamin landed a critical hit on Pirate "
                    + "Rookie 1! Pirate Rookie 1 received 48 damage. Pirate Rookie 1 died."
            ),
        };

        foreach (var (lines, expected) in cases)
        {
            Banner.PutAway();
            Banner.ShowOverTooltips(string.Join(" ", lines), ColorPalette.LightYellow, anew: true);
            Game.Step(2);
            Assert.Equal(expected, Said.Replace('\u00A0', ' '));
        }
    }

    // Benjamin's shot killed Pirate Rookie 3 as Daniel turned thirsty, and the bar said only the thirst while "48" and
    // "Died" floated over the rookie: the warning took the bar, and the shot and the death waited unseen behind it.
    [Fact]
    public void A_warning_in_the_middle_of_an_act_stands_after_the_act_s_words_and_never_in_their_place()
    {
        BenjaminAmongPirates(["daniel"]);
        var daniel = Root.raidManager.playerParty.GetCharacterItems().Single(member => member.identifier == "daniel");
        Banner.PutAway();
        const string blow = "Benjamin attempts to use Meridian P10 on Pirate Rookie 3.";
        const string hit = " Pirate Rookie 3 received 48 damage.";
        const string died = " Pirate Rookie 3 died.";
        const string thirst = "Daniel is getting thirsty.";
        var said = new List<string>();
        void Look(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Game.Step(1);
                said.Add(Banner.PlateOnShow is null ? "" : Said.Replace('\u00A0', ' '));
            }
        }

        Banner.ShowOverTooltips(blow, ColorPalette.LightYellow, anew: true);
        Look(3);
        Banner.Warn(thirst, ColorPalette.LightOrange);
        Look(3);
        Assert.All(said, words => Assert.StartsWith(blow, words));
        Banner.ShowOverTooltips(blow + hit, ColorPalette.LightYellow);
        Banner.ShowOverTooltips(blow + hit + died, ColorPalette.LightYellow);
        said.Clear();
        Look(60);

        Assert.All(said, words => Assert.Equal($"{blow}{hit}{died} {thirst}", words));
        // The next act takes the place of both, and the warning, read by now, does not follow it for ever.
        Game.Wait(10);
        Banner.Show(
            RaidManager.Waited(daniel),
            ColorPalette.LightYellow,
            ((PixelElement)daniel).rectangle,
            ofTheTurns: true
        );
        said.Clear();
        Look(3);
        Assert.All(said, words => Assert.Equal(RaidManager.Waited(daniel), words));
    }

    // Behind a victory held, "Charlotte is getting thirsty." gave way to the bleeding's words that came after it, and
    // only the log had it.
    [Fact]
    public void A_warning_of_thirst_behind_a_victory_held_is_said_after_what_follows_it()
    {
        BenjaminAmongPirates();
        Banner.PutAway();
        const string thirsty = "Benjamin is getting thirsty.";
        const string bleeding = "Benjamin is bleeding and losing health every turn.";
        var said = new List<string>();

        Banner.ShowHeld(RaidManager.FightWon, ColorPalette.LightGreen, leadsWhatWaits: true, ofTheTurns: true);
        Banner.Warn(thirsty, ColorPalette.LightCyan);
        Banner.Show(bleeding, ColorPalette.LightRed);
        Game.WaitUntil(
            () =>
            {
                said.Add(Said);
                return Said.Contains(thirsty);
            },
            40,
            $"the thirst said after {string.Join(" | ", said.Distinct())}"
        );

        Assert.Contains(said, words => words.Contains(bleeding));
    }

    // A rookie's loadout may leave a dressing in his hand and no weapon: every turn he "used" it on himself, and the log
    // said "Pirate Rookie 2's bleeding has stopped." of a man who had never bled.
    [Fact]
    public void A_foe_with_a_dressing_in_hand_and_no_bleeding_does_not_spend_his_turns_on_it()
    {
        var (benjamin, _) = BenjaminAmongPirates(armingEachFoe: HoldsOnlyADressing);
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' turns said");

        Assert.DoesNotContain("Haemostatic Bandage", Said);
        Assert.DoesNotContain("bleeding has stopped", Said);
    }

    // Pirate Rookie 1 had "Galaxy Blend" floating over him round after round, and neither the words over the fight nor
    // the log said a thing of his turn: a ration in hand is no weapon, and he braces instead, which is said.
    [Fact]
    public void A_foe_with_only_a_ration_in_hand_does_something_that_is_said()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(armingEachFoe: foe => HoldsOnly(foe, "galaxy_blend"));
        var first = storeroom.npcParty!.GetCharacterItems()[0];
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains("Their turns:"), 20, "the foes' turns said");

        Assert.Contains($"{first.name} attempts to use ", Said);
        Assert.DoesNotContain("Galaxy Blend", Said);
    }

    static void HoldsOnly(GameCharacterItem foe, string identifier)
    {
        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(foe).ToList())
            item.parentInventory?.Expel(item);
        GraphUtils.TryAcceptAll(foe, DirectoryMaster.Item(identifier, isOwned: true));
        Assert.Equal(identifier, foe.primaryWeaponSlot.currentItem?.identifier);
    }

    static void HoldsOnlyADressing(GameCharacterItem foe) => HoldsOnly(foe, "hemostatic_bandage_item");

    // "Albert has died. Since Albert's last turn: Pirate Rookie 1's blow killed Albert." came up over the round that
    // ended the crew, and the blow itself, who struck him and with what, was in the log alone: the round that ends
    // the crew is not said as it plays, and the words of the death follow the killing foe's turn.
    [Fact]
    public void The_round_that_ends_the_crew_is_said_with_the_last_death()
    {
        voyage.SignOn("albert");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single();
        // Any blow kills him: no roll at death's door saves him.
        (albert.health, albert.reaction, albert.deathchance) = (20, 99, 1000);
        voyage.WalkTo(storeroom);
        Game.MoveTo(new Vector2(960, 5));
        WaitsOut(albert);
        var said = new List<string>();
        Game.WaitUntil(
            () =>
            {
                if (Banner.WordsOnShow is { } words && (said.Count == 0 || said[^1] != words))
                    said.Add(words.Replace('\u00A0', ' '));
                return Game.Sees("Everyone in your raid has perished.");
            },
            60,
            "the end of the voyage"
        );

        var death = said.FindLast(words => words.Contains("Albert has died."));
        Assert.True(death is not null, string.Join(" | ", said));
        Assert.Matches(@"^Pirate Rookie \d attempts to use [^.]+ on Albert\..* Albert has died\.", death);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(death!, "Since Albert's last turn"));
    }

    // The bar went blank for a moment each time the round's words were laid again, most often as a foe's act began,
    // and the act's number floated over the empty floor: the words said next take the place of those on show at once.
    [Fact]
    public void The_round_s_words_never_leave_the_bar_empty_as_they_are_laid_again()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        var (frames, blank, laidAgain) = (0, new List<string>(), 0);
        string? before = null;
        Game.WaitUntil(
            () =>
            {
                var said = Banner.PlateOnShow is null ? null : Said;
                if (before is not null && said is null && Banner.WordsOnShow is { } unseen)
                    blank.Add($"frame {frames}: blank after \"{Tail(before)}\", then \"{Tail(unseen)}\"");
                if (said is not null && before is not null && said != before)
                    laidAgain++;
                before = said ?? before;
                frames++;
                return frames > 5 && Root.raidScene.KitTakesClicks && voyage.CrewsTurn() == benjamin;
            },
            30,
            "the turn back with Benjamin"
        );

        Assert.True(laidAgain >= 3, $"the words were laid again {laidAgain} times");
        Assert.True(blank.Count == 0, string.Join("\n", blank));
    }

    static string Tail(string words) => words.Length <= 60 ? words : "…" + words[^60..];

    // "To act against Pirate Rookie 3, click one of Benjamin's weapons or abilities first": a player had clicked
    // Benjamin's handgun as his turn came up after the pirates had acted, and the click was lost while the end of their
    // turns was still shown. It takes the handgun up as soon as the kit takes clicks, with the strip handed to him
    // from another member or kept.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weapon_clicked_as_the_turn_comes_back_from_the_foes_is_taken_up(bool anotherActsBeforeHim)
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(anotherActsBeforeHim ? ["albert"] : null);
        var fight = Root.raidManager.combatMaster!;
        WaitsOut(benjamin);
        if (anotherActsBeforeHim)
            WaitsOut(Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin));
        var foesActed = false;
        Game.WaitUntil(
            () =>
            {
                foesActed |= Root.raidManager.FoesAreActing;
                return foesActed
                    && !Root.raidManager.FoesAreActing
                    && fight.WhichCurrentPlayer() == benjamin
                    && Root.raidScene.currentCharacter == benjamin;
            },
            30,
            "Benjamin's turn named after the foes'"
        );
        Assert.False(Root.raidScene.KitTakesClicks);
        var handgun = benjamin.primaryWeaponSlot.currentItem!;
        var foe = storeroom.npcParty!.GetCharacterItems().First(pirate => !pirate.isDeadLogic);

        // Pressed where the player sees it: the show still playing holds the pointer, and the press falls on that.
        Game.Click(((GameItemElement)handgun).middle.rectangle.ScreenRect().Center);
        Assert.Contains(SplashTextManager.Instance.TakenUpInAMoment(handgun), SplashTextManager.Instance.Floating);
        Game.WaitUntil(() => Root.raidScene.KitTakesClicks, 10, "the kit to take clicks");
        Game.Step(2);
        Assert.True(
            ItemSelectHandler.current!.currentItem == handgun,
            $"the handgun clicked as {benjamin.name}'s turn came up was not taken up"
        );
        Game.Click(foe.characterBackground);
        Game.Step(5);

        Assert.Contains($"{benjamin.name} attempts to use {handgun.GetDisplayName()} on {foe.name}", Said);
    }

    // "Benjamin received 15 damage, then 2 damage." never said that the knife had left him bleeding, and a critical
    // the bleed rolled read as a second critical blow: the account names the bleed, with its critical.
    [Theory]
    [InlineData(0, "Benjamin bleeds for 2 damage.")]
    [InlineData(200, "Benjamin bleeds for a critical hit of 4 damage.")]
    public void A_bleed_that_takes_hold_is_said_as_a_bleed(int criticalChance, string told)
    {
        var (benjamin, storeroom) = BenjaminAmongPirates();
        var foe = storeroom.npcParty!.GetCharacterItems()[0];
        foe.criticalChanceDealing = criticalChance;
        var heard = new List<string>();
        var listening = CombatLog.heard;
        CombatLog.heard = line =>
        {
            heard.Add(line);
            listening?.Invoke(line);
        };
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), foe);
        WaitsOut(benjamin);
        Game.WaitUntil(() => heard.Exists(line => line.Contains(" bleeds for ")), 10, "the bleed's hurt played");

        // The hurt plays first in the show, before anything of the turn it was dealt in.
        var upToIt = heard
            .TakeWhile(line => !line.Contains(" bleeds for "))
            .Append(heard.First(line => line.Contains(" bleeds for ")));
        Assert.Equal(told.Replace("Benjamin", benjamin.name), upToIt.Last());
        Assert.DoesNotContain(upToIt, line => line.Contains("critical hit on", StringComparison.Ordinal));
        Assert.DoesNotContain(upToIt, line => line.StartsWith($"{benjamin.name} received", StringComparison.Ordinal));
    }

    // Charlotte began her turn bleeding, stopped it with a dose and fired: the bar said "As the turn began: Charlotte
    // received 2 damage." only after the dose, in front of the shot, and the dose's own words were gone from it. The
    // bleed is said as the turn begins, and the turn's words grow from it, each thing once and in its place.
    [Fact]
    public void A_bleed_at_the_start_of_a_member_s_turn_is_said_then_and_the_dose_after_it_stays_in_the_turn_s_words()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates(["charlotte"]);
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        charlotte.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => voyage.CrewsTurn() == charlotte, 20, "Charlotte's turn");
        var began = RaidManager.TurnBegan(charlotte.name) + $"{charlotte.name} bleeds for";
        Game.WaitUntil(() => Said.Contains(began), 10, "the bleed said as her turn begins");

        var stim = GraphUtils
            .FindAllChildrenType<GameItem>(charlotte)
            .First(item => item.identifier == "green_injector");
        Game.Click(GameSession.PictureOf(stim));
        Game.Click(charlotte.characterBackground);
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains(stim.GetDisplayName()), 10, "the dose told");
        Assert.Same(charlotte, voyage.CrewsTurn());
        var weapon = charlotte.primaryWeaponSlot.currentItem!;
        Game.Click(GameSession.PictureOf(weapon));
        Game.Click(storeroom.npcParty!.GetCharacterItems()[0].characterBackground);
        Game.MoveTo(new Vector2(960, 5));

        var shot = $"{charlotte.name} attempts to use {weapon.name}";
        Game.WaitUntil(() => Said.Replace('\u00A0', ' ').Contains(shot), 10, "the shot said as it plays");
        var turn = Said.Replace('\u00A0', ' ');
        var (bleed, dose, fired) = (turn.IndexOf(began), turn.IndexOf(stim.GetDisplayName()), turn.IndexOf(shot));
        Assert.True(bleed >= 0 && bleed < dose && dose < fired, $"out of order: {turn}");
        Assert.Equal(bleed, System.Text.RegularExpressions.Regex.Matches(turn, "[Aa]t [^:.]+'s turn: ")[^1].Index);
    }

    // "Benjamin waits, and lets this turn pass." was gone the moment Albert's bleed was said as his turn began, and a
    // player looking up read nothing of what Benjamin had done: the next turn's opening words follow the wait.
    [Fact]
    public void A_member_s_wait_stays_said_in_front_of_the_next_member_s_bleed()
    {
        var (benjamin, _) = BenjaminAmongPirates(["charlotte"]);
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single(member => member != benjamin);
        charlotte.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        WaitsOut(benjamin);
        Game.MoveTo(new Vector2(960, 5));
        var began = RaidManager.TurnBegan(charlotte.name) + $"{charlotte.name} bleeds for";
        Game.WaitUntil(() => Said.Contains(began), 20, "the bleed said as her turn begins");

        var turn = Said.Replace('\u00A0', ' ');
        var waited = turn.IndexOf(RaidManager.Waited(benjamin), StringComparison.Ordinal);
        Assert.True(waited >= 0 && waited < turn.IndexOf(began, StringComparison.Ordinal), $"On screen: {turn}");
    }

    // "Daniel waits, and lets this turn pass." was gone once the foes' turns after it were said, where a member's shot
    // is said again in front of them.
    [Fact]
    public void A_member_s_wait_is_said_in_front_of_the_foes_turns_after_it()
    {
        var (benjamin, _) = BenjaminWaitsAmongPirates();
        Game.MoveTo(new Vector2(960, 5));
        Game.WaitUntil(() => Said.Contains(RaidManager.TheirTurns), 20, "the foes' turns said");

        Assert.StartsWith(RaidManager.Waited(benjamin) + " " + RaidManager.TheirTurns, Said.Replace('\u00A0', ' '));
    }

    void WaitsOut(GameCharacterItem member)
    {
        Assert.Same(member, voyage.CrewsTurn());
        var wait = GraphUtils.FindAllChildrenType<GameItem>(member).First(item => item.identifier == "wait");
        Game.Click(GameSession.PictureOf(wait));
        Game.Click(member.characterBackground);
    }

    /// <summary>Benjamin, who cannot be killed and acts first, clicks Wait and then himself in a room of pirates.</summary>
    (GameCharacterItem Benjamin, Room Storeroom) BenjaminWaitsAmongPirates()
    {
        var (benjamin, storeroom) = BenjaminAmongPirates();
        WaitsOut(benjamin);
        return (benjamin, storeroom);
    }

    /// <summary>Benjamin, who cannot be killed and acts first, and the others named after him, who act next.</summary>
    (GameCharacterItem Benjamin, Room Storeroom) BenjaminAmongPirates(
        string[]? others = null,
        Action<GameCharacterItem>? beforeTheFight = null,
        Action<GameCharacterItem>? armingEachFoe = null
    )
    {
        others ??= [];
        voyage.SignOn(["benjamin", .. others]);
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        var pirates = EnemyFactory.CreatePirateRookieTriple();
        if (armingEachFoe is not null)
            pirates.ForEach(armingEachFoe);
        storeroom.AddRaidersToRoom(pirates);
        voyage.DockAt("Quiet Dock", storeroom);
        var crew = Root.raidManager.playerParty.GetCharacterItems();
        foreach (var member in crew)
            (member.maxHealth, member.health, member.reaction) = (10_000, 10_000, 98);
        var benjamin = crew.Single(member => member.identifier == "benjamin");
        benjamin.reaction = 99;
        beforeTheFight?.Invoke(benjamin);
        voyage.WalkTo(storeroom);
        Assert.Same(benjamin, voyage.CrewsTurn());
        return (benjamin, storeroom);
    }
}
