/*
 * Plays boarding raids through RaidManager and checks who is in the party, which room is current,
 * when fights start and end, and what the player is told on screen. A test makes its own Boarding,
 * sets out rooms with Arrive, puts crew on the ship with Aboard, and calls ResumeRaid, which
 * brings the living crew into the first room. That order matters: someone put aboard after
 * ResumeRaid stays on the ship. From there WalkTo enters rooms and so starts talks and fights,
 * CastAbility strikes a blow, and duel.Play lets the outcome run before it is checked. World turns
 * outside a fight are driven by the turn manager of Boarding.Root.
 */
using System.Text.RegularExpressions;
using Norvane.Combat;
using Norvane.Space;

namespace Norvane.Tests.Space.Raid;

public class RaidManagerTests
{
    /// <summary>
    /// Looked up on each use and not kept in a field, so no test holds on to a manager from before
    /// its Boarding was made.
    /// </summary>
    static RaidManager Raid => Boarding.Raid;

    /// <summary>
    /// The weapon is what CastAbility takes as the ability. The fighter must have something in the
    /// primary slot: the null check is only silenced here, so an empty slot would pass null on to
    /// the caller.
    /// </summary>
    static GameItem KnifeOf(GameCharacterItem fighter) => fighter.primaryWeaponSlot.currentItem!;

    [Fact]
    public void Boarding_takes_the_living_crew_into_the_dock_and_leaves_the_dead_aboard()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock, new Room("Hallway", Room.Type.None));
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        // With no health Fallen is dead from the start, yet still has a place on the ship. That
        // makes him the one whom ResumeRaid has to pass over.
        var fallen = boarding.Aboard(Boarding.Crew("Fallen", health: 0));

        Raid.ResumeRaid();

        Assert.Equal([albert], Raid.playerParty.GetCharacterItems());
        Assert.Same(boarding.ship, fallen.parentInventory?.GetParentItem());
        Assert.Same(dock, Raid.currentRoom);
        Assert.Same(boarding.ship, dock.ship);
        Assert.True(Boarding.Root.InRaid());

        // Leaving clears the room but not the station, so the two are checked apart.
        Raid.LeaveRaid();
        Assert.Null(Raid.currentRoom);
        Assert.NotNull(Raid.station);
    }

    [Fact]
    public void A_hostile_room_talks_first_and_fights_when_the_talk_ends()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Rookie"));
        barack.dialogues.Add(new Dialogue().SetText("Rookie", "This deck's ours. Turn round."));
        boarding.Arrive(dock, barack);
        boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();

        boarding.WalkTo(barack);
        // Keeps whatever combatMaster the talk has, even null, so that the check below can tell a
        // fight begun by the second entry from one that already stood.
        var talk = Raid.combatMaster;
        Assert.False(barack.IsNPCDialogue());

        // Entering the room the party already stands in takes the place of the talk's end: the
        // dialogue is spent by now, so this entry leads to the fight.
        Raid.EnterRoom(Raid.currentRoom!);

        Assert.NotNull(Raid.combatMaster);
        Assert.NotSame(talk, Raid.combatMaster);
        // Benjamin is alive and the party holds only Albert, so it is the fight that keeps him
        // out, not his state or a lack of room.
        Assert.False(Raid.playerParty.MayHaveValidInventorySlot(Boarding.Crew("Benjamin")));
    }

    [Fact]
    public void A_conversation_plays_again_only_after_the_party_has_been_elsewhere()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var bar = new Room("Bar", Room.Type.None);
        bar.dialogues.Add(new Dialogue().SetText("Barkeep", "Water's extra."));
        boarding.Arrive(dock, bar);
        boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();

        boarding.WalkTo(bar);
        // Entering the bar again from the bar does not count as having been elsewhere, so the talk
        // must stay spent. Only the walk to the dock below brings it back.
        Raid.EnterRoom(bar);
        Assert.False(bar.IsNPCDialogue());

        boarding.WalkTo(dock);
        Assert.True(bar.IsNPCDialogue());
    }

    /// <summary>Aboard at the dock, with a rookie pirate in the barrack next door whom one blow of Albert's kills.</summary>
    static (Room Barack, GameCharacterItem Rookie, GameCharacterItem Albert) ARookieNextDoor(Boarding boarding)
    {
        var rookie = Boarding.Pirate("Rookie", health: 50);
        var barack = Boarding.Hold("Barack", rookie);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack);
        var albert = boarding.Aboard(Boarding.Crew("Albert", damage: 100));
        Raid.ResumeRaid();
        return (barack, rookie, albert);
    }

    [Fact]
    public void A_won_fight_says_so_and_returns_to_the_rooms_floor_with_the_fallen_on_it()
    {
        using var boarding = new Boarding();
        var (barack, rookie, albert) = ARookieNextDoor(boarding);
        boarding.WalkTo(barack);
        Assert.True(Raid.IsInCombat());

        // True means only that the blow was accepted. The death, the victory and the return to the
        // floor are looked for after Play has run.
        Assert.True(Raid.CastAbility(KnifeOf(albert), rookie));
        boarding.duel.Play();

        // The floor comes back with a word over the room that the fight is won.
        Time.Scale = 1;
        boarding.game.Wait(1);
        boarding.game.AssertSees(RaidManager.FightWon);
        // The killing blow was never said: the victory's words took its place.
        Assert.Contains(boarding.game.Texts(), text =>
            text.StartsWith($"{albert.name} attempts to use", StringComparison.Ordinal)
            && text.Contains(" received ", StringComparison.Ordinal)
            && text.EndsWith(RaidManager.FightWon, StringComparison.Ordinal)
        );
        // The fight said, before anything else of it, that it had begun and how a turn is played.
        var log = Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ');
        // Tags are stripped and line breaks turned into spaces above, so the sentence is found
        // even where the log colours or breaks it.
        var said = log.IndexOf(RaidManager.FightHowTo, StringComparison.Ordinal);
        // IndexOf gives -1 for words that are missing. If the how-to is absent, -1 falls below the
        // lower bound of 0; if no turn was announced, the upper bound is -1 and no position can
        // satisfy it. Either way the check fails, so it proves both that the words are there and
        // that they come in order.
        Assert.InRange(said, 0, log.IndexOf("turn to play", StringComparison.Ordinal));
        Assert.False(Raid.IsInCombat());
        Assert.Same(barack, Raid.currentRoom);
        Assert.Same(barack.floorInventory, rookie.parentInventory);
        Assert.True(barack.DoShowLoot());
    }

    // Twice a player won a fight and saw no word of it: the turn that the room's floor coming back passes made the
    // crew thirsty, and the warning took the victory's place before it was read.
    [Fact]
    public void A_won_fight_is_said_before_the_warnings_of_the_turn_after_it()
    {
        using var boarding = new Boarding();
        var (barack, rookie, albert) = ARookieNextDoor(boarding);
        boarding.WalkTo(barack);
        // Set so that the thirst lost in the turn after the fight brings Albert into band 1, as
        // checked below. With a higher value no warning might be due, and the order of the two
        // messages would go untested.
        albert.currentThirst = 501;

        Assert.True(Raid.CastAbility(KnifeOf(albert), rookie));
        boarding.duel.Play();
        Time.Scale = 1;
        boarding.game.Wait(1);

        // Shows that the warning really is due by now, so seeing the victory next means that it
        // was put first and not that it had no rival.
        Assert.Equal(1, ThirstWarning.Band(albert));
        boarding.game.AssertSees(RaidManager.FightWon);
        // The victory, and the blow that won it, are read first.
        boarding.game.WaitUntil(
            () =>
                boarding
                    .game.Texts()
                    .Any(text =>
                        text.Contains(
                            $"{RaidManager.FightWon} {albert.name} is getting thirsty",
                            StringComparison.Ordinal
                        )
                    ),
            20,
            "the thirst said after the victory"
        );
    }

    [Fact]
    public void A_fight_through_a_door_says_on_screen_once_the_fade_is_over_that_it_started_and_that_it_was_won()
    {
        using var boarding = new Boarding();
        var (barack, rookie, albert) = ARookieNextDoor(boarding);
        Time.Scale = 1;

        // Connections map each door to the room behind it, so the door is found by its room. Using
        // the door itself brings in the screen fade that this test is about.
        var door = Raid.currentRoom!.connections.First(connection => connection.Value == barack).Key;
        door.ActivateSlotItem();
        // Steps one frame at a time to stop at the first frame of the fight, while the fade should
        // still cover the screen. The limit of 600 frames makes a fight that never starts fail at
        // the checks below instead of hanging the run.
        for (var frames = 0; frames < 600 && !Raid.IsInCombat(); frames++)
            boarding.game.Step();
        Assert.True(OverlayHandler.current.isFadeBlock);
        Assert.False(boarding.game.Sees(RaidManager.FightStarted));
        for (var frames = 0; frames < 600 && OverlayHandler.current.isFadeBlock; frames++)
            boarding.game.Step();
        // Read well after the screen has cleared, when a floating text would be long gone.
        boarding.game.Wait(2);
        boarding.game.AssertSees(RaidManager.FightStarted);
        boarding.game.Wait(2);
        // The opening words must also go away again, before the victory is looked for.
        Assert.False(boarding.game.Sees(RaidManager.FightStarted));

        Assert.True(Raid.CastAbility(KnifeOf(albert), rookie));
        boarding.duel.Play();
        Assert.False(Raid.IsInCombat());
        boarding.game.Wait(1);
        boarding.game.AssertSees(RaidManager.FightWon);
    }

    [Fact]
    public void A_lost_fight_with_nobody_left_ends_the_voyage_with_only_the_way_to_its_menu()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        // A blow of 500 against Albert's 10 health loses the fight without the test casting
        // anything: Play alone carries it to the end.
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Chief", damage: 500, reaction: 20));
        boarding.Arrive(dock, barack);
        boarding.Aboard(Boarding.Crew("Albert", health: 10));
        Raid.ResumeRaid();

        boarding.WalkTo(barack);
        boarding.duel.Play();

        Assert.Empty(Raid.playerParty.GetCharacterItems());
        boarding.game.AssertSees("Everyone in your raid has perished.");
        // The thirst line belongs to a party that died of thirst. The test of a thirst death
        // further down expects it, so here it must be absent.
        Assert.False(boarding.game.Sees("They died of thirst: no one had any drinking water left."));
        boarding.game.AssertSees("Recall");
    }

    [Fact]
    public void One_of_the_party_killed_in_a_fight_that_goes_on_is_told_on_screen()
    {
        using var boarding = new Boarding();
        // At 50 a blow, Albert with 10 health falls to one, while Benjamin with 10000 would
        // outlast well over a hundred. One death therefore leaves the fight running.
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Chief", damage: 50, reaction: 20));
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack);
        boarding.Aboard(Boarding.Crew("Albert", health: 10));
        boarding.Aboard(Boarding.Crew("Benjamin", health: 10000));
        Raid.ResumeRaid();
        Time.Scale = 1;

        boarding.WalkTo(barack);
        // Ends as soon as one of the two is gone. The limit of 20 rounds keeps a fight in which
        // nobody dies from looping without end.
        for (var rounds = 0; rounds < 20 && Raid.playerParty.GetCharacterItems().Count == 2; rounds++)
        {
            // Casts only when one of the crew is up, with that member's own knife. On the Chief's
            // turn, or with no fight on, the pattern does not match and Play alone moves things
            // along.
            if (Raid.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem { } up && up.IsTag("player"))
                Raid.CastAbility(KnifeOf(up), barack.npcParty!.GetCharacterItems()[0]);
            boarding.duel.Play();
        }
        // Rules out that the loop stopped because the fight was over. Had it run out of rounds
        // with both alive, the message below would be missing.
        Assert.True(Raid.IsInCombat());

        boarding.game.AssertSees("Albert has died.");
    }

    [Fact]
    public void A_member_dead_of_thirst_leaves_the_party_after_the_turn_and_an_empty_party_ends_the_raid()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();

        albert.isDeadLogic = albert.isDead = true;
        // With no thirst left, the closing words name thirst as the cause. The dead flags are set
        // by hand above, so this value is what tells this death from one by a blow.
        albert.currentThirst = 0;
        Raid.CheckDeathsOutsideFight();

        Assert.Same(dock.floorInventory, albert.parentInventory);
        boarding.game.AssertSees("Everyone in your raid has perished.");
        boarding.game.AssertSees("They died of thirst: no one had any drinking water left.");
    }

    [Fact]
    public void A_death_between_fights_leaves_the_party_at_the_next_turn_and_the_view_goes_to_whoever_is_aboard()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var hallway = new Room("Hallway", Room.Type.None);
        boarding.Arrive(dock, hallway);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();
        boarding.WalkTo(hallway);
        // Comes aboard after ResumeRaid and so stays on the ship: a survivor outside the party,
        // which keeps the voyage from ending when Albert dies.
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin"));

        albert.isDeadLogic = albert.isDead = true;
        Boarding.Root.turnManager.NextTurn();

        // The body lies in the hallway, where the party stood, although the current room has moved
        // to the dock by the time this is checked.
        Assert.Same(hallway.floorInventory, albert.parentInventory);
        Assert.Same(dock, Raid.currentRoom);
        Assert.Empty(Raid.playerParty.GetCharacterItems());
        Assert.Same(boarding.ship, benjamin.parentInventory?.GetParentItem());
    }

    /// <summary>Bleeds for a while: the first blow lands now, the one that kills at the next turn start.</summary>
    static void Bleed(GameCharacterItem character, int perTurn) =>
        character.AppliedCombatEffect(
            new CombatAbilityEffect(
                "bleeding",
                value: -perTurn,
                duration: 3,
                CombatAbilityEffect.EffectType.overtimeAttack,
                affectedStat: CombatEntity.EffectType.health
            ),
            caster: null
        );

    [Fact]
    public void One_who_bleeds_to_death_between_fights_leaves_the_party_once_the_death_has_shown()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Chief", damage: 500, reaction: 20));
        boarding.Arrive(dock, barack);
        var albert = boarding.Aboard(Boarding.Crew("Albert", health: 100));
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin"));
        Raid.ResumeRaid();
        // Of 100 health the first 60 go at once and leave 40; the 60 of the next turn's start are
        // more than that, so he dies then.
        Bleed(albert, perTurn: 60);
        boarding.duel.Play();

        // The last blow's show is still playing when the turn is over: the death step waits behind it.
        Boarding.Root.turnManager.NextTurn();
        boarding.duel.Play();

        Assert.Equal([benjamin], Raid.playerParty.GetCharacterItems());
        Assert.Same(dock.floorInventory, albert.parentInventory);
        // Benjamin now meets the Chief alone. His fall must end the raid, which it could not do
        // properly if the dead Albert still counted as a member.
        boarding.WalkTo(barack);
        boarding.duel.Play();
        boarding.game.AssertSees("Everyone in your raid has perished.");
    }

    [Fact]
    public void A_room_whose_people_bled_to_death_before_the_party_came_is_won_at_once()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var chief = Boarding.Pirate("Chief", health: 100);
        var barack = Boarding.Hold("Barack", chief);
        boarding.Arrive(dock, barack);
        boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();
        // Bleeds the Chief in his own room while the party is at the dock: 100 less 60 leaves 40,
        // and the next turn takes the rest.
        Bleed(chief, perTurn: 60);
        boarding.duel.Play();
        Boarding.Root.turnManager.NextTurn();
        boarding.duel.Play();
        // Makes sure he died before the party walks in; otherwise the checks below would be about
        // an ordinary fight.
        Assert.True(chief.isDead);

        boarding.WalkTo(barack);
        boarding.duel.Play();

        Assert.False(Raid.IsInCombat());
        Assert.Same(barack.floorInventory, chief.parentInventory);
    }

    [Fact]
    public void The_last_of_the_crew_dying_aboard_while_the_party_is_back_on_the_ship_ends_the_voyage()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();
        // Moves Albert back by hand without leaving the raid, so the party is empty while the raid
        // goes on and his death happens outside it.
        GraphUtils.TryAcceptAll(boarding.ship, albert);
        Assert.Empty(Raid.playerParty.GetCharacterItems());

        // One point is left, so the thirst lost in the next turn kills him.
        albert.currentThirst = 1;
        Boarding.Root.turnManager.NextTurn();
        boarding.duel.Play();

        Assert.True(albert.isDead);
        boarding.game.AssertSees("Everyone in your raid has perished.");
    }

    [Fact]
    public void The_world_turn_finds_everyone_of_the_station_and_what_lies_on_the_floors()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var (guard, vendor) = (Boarding.Pirate("Guard"), Tests.Combat.Duel.Fighter("Vendor"));
        var barack = Boarding.Hold("Barack", guard);
        var market = Boarding.Hold("Market", vendor);
        boarding.Arrive(dock, barack, market);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        var body = Boarding.Crew("Body");
        // Lies on the dock's floor and was never aboard, so ResumeRaid does not take this one into
        // the party.
        GraphUtils.TryAcceptAll(dock.floorInventory, body);
        Raid.ResumeRaid();

        Assert.Equal([albert, body, guard, vendor], Raid.GetAllCharacters());
        Assert.Equal([albert, body], Raid.GetAllPlayerCharacters());
        // Only the party is left out: Body counts as not here even while lying on the floor of the
        // current room.
        Assert.Equal([body, guard, vendor], Raid.GetAllCharactersNotHere());
        Assert.Same(barack, Raid.FindItemRoom(guard));
        // The knife sits in the guard's weapon slot, so the search has to reach into what
        // characters carry, not just what lies in rooms.
        Assert.Contains(KnifeOf(guard), Raid.GetAllGameItem());
        Assert.DoesNotContain(boarding.ship, Raid.GetAllGameItemExcludeOnShip());
    }

    [Fact]
    public void In_a_fight_the_world_turn_passes_over_the_fighters_who_take_their_turns_from_the_fight()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Guard"));
        boarding.Arrive(dock, barack);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        // Left on the dock's floor and so outside the party, the lookout stays behind when the
        // fight starts and shows what the world turn does to everyone else.
        var lookout = Boarding.Crew("Lookout");
        GraphUtils.TryAcceptAll(dock.floorInventory, lookout);
        Raid.ResumeRaid();
        boarding.WalkTo(barack);
        Assert.True(Raid.IsInCombat());
        // Read once the fight is on, so thirst lost on the way there does not count.
        var (fighting, waiting) = (albert.currentThirst, lookout.currentThirst);

        Boarding.Root.turnManager.NextTurn();

        Assert.Equal((fighting, waiting - Survival.THIRST_LOSS), (albert.currentThirst, lookout.currentThirst));
    }

    /// <summary>
    /// Spending 30 of 30 passes the turn and refills to 100. An overdraft is carried into the new
    /// turn: 50 of 30 is 20 too many, so 80 remain. Spending 10 leaves 20 in the same turn, and
    /// zero or a negative amount changes nothing: -5 must not raise 30 to 35.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 100, 1)]
    [InlineData(30, 50, 80, 1)]
    [InlineData(30, 10, 20, 0)]
    [InlineData(30, 0, 30, 0)]
    [InlineData(30, -5, 30, 0)]
    public void Spending_the_last_action_points_of_a_turn_passes_it(int left, int spent, int remaining, int turns)
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        boarding.Aboard(Boarding.Crew("Albert"));
        Raid.ResumeRaid();
        var clock = Boarding.Root.turnManager;
        // Only the difference is compared, so turns passed while the raid was set up do not
        // matter.
        var before = clock.turns;
        Raid.actionPointsRemaining = left;

        Raid.UseActionPoints(spent);

        Assert.Equal((remaining, turns), (Raid.actionPointsRemaining, clock.turns - before));
    }

    [Fact]
    public void An_ability_with_no_one_to_use_it_is_refused()
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        // Made on its own and in nobody's hands, so there is no one to cast it.
        var loose = Tests.Combat.Duel.Knife(10);

        Assert.False(Raid.CastAbility(loose, Boarding.Crew("Albert")));
        // This knife does have an owner, but he is neither aboard nor in the party, and the target
        // is a crate.
        Assert.False(Raid.CastAbility(KnifeOf(Boarding.Crew("Benjamin")), ItemDirectory.CreateEmptyItem("crate")));
    }
}
