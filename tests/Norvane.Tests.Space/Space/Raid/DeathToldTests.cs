using System.Text.RegularExpressions;
using Norvane.Combat;
using Norvane.Space;

namespace Norvane.Tests.Space.Raid;

public class DeathToldTests
{
    static RaidManager Raid => Boarding.Raid;

    // Frame by frame, as the player looks: words shown and taken back at once were never read.
    static bool Seen(Boarding boarding, string words, int frames) => Seen(boarding, words, frames, out _);

    static bool Seen(Boarding boarding, string words, int frames, out string said)
    {
        var seen = 0;
        said = "";
        for (var frame = 0; frame < frames; frame++)
        {
            if (boarding.game.Sees(words))
            {
                seen++;
                said = boarding.game.Texts().First(text => text.Contains(words));
            }
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        return seen > 60;
    }

    /// <summary>On a crew member's turn, once the show has played, they use their weapon on the first foe.</summary>
    static void ActIfTheCrewIsUp()
    {
        if (
            Raid.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem { isDeadLogic: false } up
            && up.IsTag("player")
            && !ActionQueue.current.locked
            && !ActionQueue.current.HasNext()
            && Raid.currentRoom?.npcParty?.GetCharacterItems() is [var foe, ..]
        )
            Raid.CastAbility(up.primaryWeaponSlot.currentItem, foe);
    }

    static GameItem Door(Room to) => Raid.currentRoom!.connections.First(connection => connection.Value == to).Key;

    /// <summary>Docks with the crew aboard and walks through the door into the held room.</summary>
    static void Fight(Boarding boarding, Room held, params GameCharacterItem[] crew)
    {
        boarding.Arrive(new Room("Dock", Room.Type.Ship), held);
        foreach (var member in crew)
            boarding.Aboard(member);
        Raid.ResumeRaid();
        Time.Scale = 1;
        Door(held).ActivateSlotItem();
    }

    [Fact]
    public void One_of_the_party_bled_to_death_at_the_start_of_their_turn_is_told_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Chief", damage: 1, reaction: 20));
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack);
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin", health: 300));
        boarding.Aboard(Boarding.Crew("Charlotte", health: 10000));
        Raid.ResumeRaid();
        Time.Scale = 1;
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("wound"), null);

        var door = Raid.currentRoom!.connections.First(connection => connection.Value == barack).Key;
        door.ActivateSlotItem();

        Assert.True(Seen(boarding, "Benjamin has died.", 6000));
    }

    // Each round of a fight is a turn of thirst: a crew that went into a long fight thirsty walked out of it into the
    // next room and died of thirst there, with no word seen of its dehydration.
    [Fact]
    public void Dehydration_setting_in_during_a_fight_is_told_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 100000, damage: 1, reaction: 20));
        var benjamin = Boarding.Crew("Benjamin", health: 10000);
        benjamin.currentThirst = Survival.DEHYDRATION_THRESHOLD + 2 * Survival.THIRST_LOSS;
        Fight(boarding, cells, benjamin);

        Assert.True(Seen(boarding, "Benjamin is dehydrated", 6000));
    }

    // A trooper at full health was shown dead after one round of the other side's, with nothing said of how.
    [Fact]
    public void A_death_in_a_fight_says_whose_blows_took_the_health_since_the_member_s_last_turn()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            Boarding.Pirate("Chief", damage: 70, reaction: 20),
            Boarding.Pirate("Brute", damage: 70, reaction: 19)
        );
        Fight(boarding, cells, Boarding.Crew("Albert", health: 100), Boarding.Crew("Charlotte", health: 10000));

        Assert.True(Seen(boarding, "Albert has died. Since Albert's last turn: ", 6000, out var said));
        Assert.Matches(
            @"^Albert has died\. Since Albert's last turn: ((Chief|Brute)'s blow took \d+ health|\d+ health lost to (Chief|Brute) \(\d+(, \d+)*\)( and (Chief|Brute) \(\d+(, \d+)*\))?)\.$",
            said
        );
    }

    // "24 health lost to Pirate Rookie 3 7, Pirate Rookie 3 8, Pirate Rookie 3 8 and Pirate Rookie 3 1" ran the
    // numbered name into its figures.
    [Fact]
    public void The_words_of_a_death_name_each_source_of_blows_once_with_its_figures_apart()
    {
        using var boarding = new Boarding();
        var benjamin = Boarding.Crew("Benjamin");
        benjamin.blowsSinceTurn.AddRange([
            ("Pirate Rookie 3", 7),
            (null, 1),
            ("Pirate Rookie 3", 8),
            ("Pirate Rookie 1", 8),
        ]);

        Assert.Equal(
            "Benjamin has died. Since Benjamin's last turn: 24 health lost to Pirate Rookie 3 (7, 8), bleeding (1) and Pirate Rookie 1 (8). Pirate Rookie 1's blow killed Benjamin.",
            DeathNotice.Words([benjamin])
        );
    }

    // The last of the crew fell and the end's window came up at once: nothing had said that he died, nor whose blow
    // killed him, and the log that held it was cleared on the way back to the menu.
    [Fact]
    public void The_last_of_the_crew_killed_is_told_with_the_killer_before_the_end_comes_up()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            Boarding.Pirate("Chief", damage: 40, reaction: 20),
            Boarding.Pirate("Brute", damage: 40, reaction: 19)
        );
        // He lives through the first blow that would kill, on 1 health, and the next one kills him.
        var albert = Boarding.Crew("Albert", health: 100);
        albert.deathchance = 0;
        Fight(boarding, cells, albert);

        var (seen, said) = (0, "");
        var end = OverlayHandler.current.confirmation.Window;
        for (var frame = 0; frame < 6000 && !end.IsVisible(); frame++)
        {
            if (boarding.game.Sees("Albert has died."))
                (seen, said) = (seen + 1, boarding.game.Texts().First(text => text.Contains("Albert has died.")));
            if (albert.health == 1)
                albert.deathchance = 100;
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }

        Assert.True(end.IsVisible(), "the end never came up");
        Assert.True(seen > 60, $"the death was on show {seen} frames before the end");
        Assert.Matches(
            @"(Chief|Brute)('s blow took \d+ health| \(\d+(, \d+)*\)\. (Chief|Brute)'s blow killed Albert)\.$",
            said
        );
    }

    // "45 health lost to Pirate Rookie 1 (14, 7, 7, 8) and Pirate Rookie 3 (7, 2)" left the player to guess whose blow
    // had killed: the last is named, and bleeding where it was the bleeding.
    [Theory]
    [InlineData("Pirate Rookie 3", "Pirate Rookie 3's blow killed Daniel.")]
    [InlineData(null, "Bleeding killed Daniel.")]
    public void The_words_of_a_death_name_the_blow_that_killed(string? last, string named)
    {
        using var boarding = new Boarding();
        var daniel = Boarding.Crew("Daniel");
        daniel.blowsSinceTurn.AddRange([("Pirate Rookie 1", 14), ("Pirate Rookie 3", 7), (last, 2)]);

        Assert.EndsWith(" " + named, DeathNotice.Words([daniel]));
    }

    // A trooper was killed by the last pirate's blow, and the medic's very next shot ended the fight: the room's loot
    // came up and the player learnt of the death from the log alone.
    [Fact]
    public void The_victory_names_one_of_the_party_killed_just_before_it_and_where_the_body_lies()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", health: 5, damage: 500, reaction: 20));
        var albert = Boarding.Crew("Albert", health: 100);
        albert.deathchance = 100;
        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000, damage: 100));
        boarding.game.WaitUntil(() => Raid.combatMaster is not null);

        for (var frame = 0; frame < 3000 && Raid.combatMaster is not null; frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.True(albert.isDead);
        Assert.Null(Raid.combatMaster);

        Assert.True(
            Seen(
                boarding,
                $"{RaidManager.FightWon} Albert fell in the fight, and lies among the foes' bodies on the Cells floor, in the window at the top right.",
                600
            )
        );
    }

    // A medic died in the middle of the other side's round, and her card greyed out while the rest of the round played
    // on: the words of her death waited for all of it, seconds later, and the player clicking through never read them.
    [Fact]
    public void A_death_in_the_middle_of_the_other_side_s_round_is_told_as_it_shows()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            Boarding.Pirate("Chief", damage: 500, reaction: 20),
            Boarding.Pirate("Brute", damage: 1, reaction: 19),
            Boarding.Pirate("Lout", damage: 1, reaction: 18)
        );
        var albert = Boarding.Crew("Albert", health: 100);
        albert.deathchance = 100;
        // The credits read-out fell by what a dead member carried, and nothing said why.
        var bag = SampleGoods.Container("bag", columns: 4, rows: 4);
        var cell = ItemDirectory.CreateEmptyItem("energy_credit").SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 100);
        cell.EnableTag(PowerHelper.POWER_SOURCE_ITEM_TAG);
        bag.TryAcceptAll(cell);
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert, bag));

        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000));

        var (frame, diedAt) = (0, (int?)null);
        // The words may come up in the very frame the card greys out.
        for (; frame < 3000 && !boarding.game.Sees("Albert has died."); frame++)
        {
            boarding.game.Step();
            if (albert.isDead)
                diedAt ??= frame;
        }
        Assert.NotNull(diedAt);
        Assert.True(boarding.game.Sees("Albert has died."));
        Assert.InRange(frame - diedAt.Value, 0, 30);
        Assert.EndsWith(
            " Albert's kit held 100 Energy Credits, which no longer count among the party's.",
            boarding.game.Texts().Single(text => text.StartsWith("Albert has died."))
        );
        // The words go when the next are said: the log keeps what took him and what his kit held.
        var log = Regex.Replace(OverlayHandler.current.logElement.textNode.text.Text, "<[^>]+>", "").Replace('\n', ' ');
        Assert.Contains("Since Albert's last turn: Chief's blow took", log);
        Assert.Contains("Albert's kit held 100 Energy Credits, which no longer count among the party's.", log);
    }

    // Two of the crew died early in the other side's long round; the words of their deaths stood while the rest of the
    // round played and faded as the player's turn came, so the player, looking up to act, found them gone from the
    // room with only the log to say why.
    [Fact]
    public void A_death_early_in_a_long_round_of_the_other_side_s_is_still_told_once_the_player_s_turn_comes()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold(
            "Cells",
            [
                Boarding.Pirate("Chief", damage: 500, reaction: 20),
                .. Enumerable.Range(1, 8).Select(i => Boarding.Pirate($"Lout {i}", damage: 1, reaction: 10 - i)),
            ]
        );
        var albert = Boarding.Crew("Albert", health: 100);
        albert.deathchance = 100;
        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000));

        boarding.game.WaitUntil(() => albert.isDead, 60);
        bool PlayersTurn() =>
            Raid.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem { } up
            && up.IsTag("player")
            && !ActionQueue.current.locked
            && !ActionQueue.current.HasNext();
        boarding.game.WaitUntil(PlayersTurn, 60);
        var read = 0;
        for (var frame = 0; frame < 600; frame++, boarding.game.Step())
            if (boarding.game.Sees("Albert has died."))
                read++;

        Assert.True(read >= 180, $"read for {read} frames on the player's turn");
    }

    // A medic knocked to death's door by one blow and killed by the next, turns later, was flagged only by a word
    // floating over her card and two lines in the closed log: the player clicking through the fight never saw her dying.
    [Fact]
    public void One_of_the_party_left_at_death_s_door_in_a_fight_is_told_long_enough_to_read_and_what_heals()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", damage: 70, reaction: 20));
        var albert = Boarding.Crew("Albert", health: 50);
        albert.deathchance = 0;

        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000));

        Assert.True(Seen(boarding, "Albert is at death's door with 1 health", 6000, out var said));
        Assert.Equal(
            "Albert is at death's door with 1 health. The next blow or bleed may kill them. A healing injector "
                + $"or pill used on them heals. {BleedWarning.NoneCarried}, nor does the ship.",
            said
        );
    }

    // A medic at death's door and bleeding lived to see the last foe fall, then bled to death in the turn that passes
    // as the room is entered again, before the player could act: the words say so while there is time to heal her.
    [Fact]
    public void One_of_the_party_at_death_s_door_and_bleeding_is_told_that_a_won_fight_ends_with_a_turn_of_bleeding()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", damage: 70, reaction: 20));
        var albert = Boarding.Crew("Albert", health: 50);
        albert.deathchance = 0;
        albert.AppliedCombatEffect(
            new CombatAbilityEffect("bleed_light", value: -1, duration: 20, CombatAbilityEffect.EffectType.bleeding),
            null
        );

        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000));

        Assert.True(Seen(boarding, "Albert is at death's door with 1 health", 6000, out var said));
        Assert.StartsWith(
            "Albert is at death's door with 1 health. The next blow or bleed may kill them, even once the fight is "
                + "won, as a turn passes when it ends. A healing injector or pill used on them heals",
            said
        );
    }

    // "Neither the party nor the ship carries one" was said with a stim lying on the floor of the very room.
    [Fact]
    public void The_words_of_what_heals_name_a_healer_lying_on_the_floor_of_the_room()
    {
        using var boarding = new Boarding();
        var cells = Boarding.Hold("Cells", Boarding.Pirate("Chief", damage: 70, reaction: 20));
        var stim = ItemDirectory.CreateEmptyItem("stim").SetName("Stim");
        stim.effects =
        [
            new CombatAbilityEffect("mend", value: 15, abilityEffectType: CombatAbilityEffect.EffectType.heal),
        ];
        Assert.Equal(0, GraphUtils.TryAcceptAll(cells.floorInventory, stim));
        var albert = Boarding.Crew("Albert", health: 50);
        albert.deathchance = 0;

        Fight(boarding, cells, albert, Boarding.Crew("Charlotte", health: 10000));

        Assert.True(Seen(boarding, "Albert is at death's door with 1 health", 6000, out var said));
        Assert.EndsWith(
            $"{BleedWarning.NoneCarried}, nor does the ship. The floor here holds one ({stim.GetDisplayName()}).",
            said
        );
    }

    // Walking back through the hallways to the dock, doors taken as fast as they open, a player found Charlotte gone
    // from the party there and never read that she had bled to death on the way: the words' time ran on under the
    // dark of each door, and they were gone before the dock came up.
    [Fact]
    public void One_of_the_party_bled_to_death_on_the_way_back_to_the_dock_is_told_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var hallways = Enumerable.Range(1, 3).Select(i => new Room($"Hallway {i}", Room.Type.NPC)).ToArray();
        boarding.Arrive([dock, .. hallways]);
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin", health: 12));
        boarding.Aboard(Boarding.Crew("Charlotte", health: 10000));
        Raid.ResumeRaid();
        Time.Scale = 1;
        benjamin.AppliedCombatEffect(
            new CombatAbilityEffect("bleed", value: -4, duration: 20, CombatAbilityEffect.EffectType.bleeding),
            null
        );

        var read = 0;
        void Look(int frames)
        {
            for (var frame = 0; frame < frames; frame++, boarding.game.Step())
                if (!OverlayHandler.current.isFadeBlock && boarding.game.Sees("Benjamin has died."))
                    read++;
        }
        foreach (var room in new[] { hallways[0], hallways[1], hallways[2], hallways[1], hallways[0], dock })
        {
            Raid.currentRoom!.connections.First(connection => connection.Value == room).Key.ActivateSlotItem();
            // The next door is taken as soon as it opens.
            Look(frames: 75);
        }
        Look(frames: 600);

        Assert.True(benjamin.isDeadLogic);
        Assert.True(read >= 150, $"read for {read} frames");
    }

    // The deaths' own words were kept for the life of the game, shared by every fight and voyage after it: each fight
    // keeps its own, and the next fight tells its deaths in full.
    [Fact]
    public void A_second_fight_tells_its_deaths_with_no_words_kept_from_the_first()
    {
        using var boarding = new Boarding();
        Room Held(string name) => Boarding.Hold(name, Boarding.Pirate("Chief", health: 30, damage: 1, reaction: 20));
        var (barack, cells) = (Held("Barack"), Held("Cells"));
        var benjamin = Boarding.Crew("Benjamin", health: 300);
        var daniel = Boarding.Crew("Daniel", health: 300);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack, cells);
        foreach (var member in new[] { benjamin, daniel, Boarding.Crew("Charlotte", health: 10000, damage: 100) })
            boarding.Aboard(member);
        Raid.ResumeRaid();
        Time.Scale = 1;
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("wound"), null);
        Door(barack).ActivateSlotItem();
        Assert.True(Seen(boarding, "Benjamin has died.", 6000, out var said), "the first fight's death was not told");
        var first = said[(said.IndexOf("Benjamin has died.") + "Benjamin has died.".Length)..].Trim();
        Assert.True(DeathNotice.IsItsOwn(first), $"[{first}] was not the death's own");
        for (var frame = 0; frame < 6000 && Raid.IsInCombat(); frame++)
        {
            ActIfTheCrewIsUp();
            boarding.game.Step();
        }
        Assert.False(Raid.IsInCombat(), "the first fight never ended");

        boarding.game.Step(120);
        Door(cells).ActivateSlotItem();
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("wound"), null);
        boarding.game.WaitUntil(Raid.IsInCombat);
        Assert.False(DeathNotice.IsItsOwn(first), "the first fight's words were kept into the second");
        Assert.True(Seen(boarding, "Daniel has died.", 6000, out said), "the second fight's death was not told");
        Assert.Contains("Since Daniel's last turn:", said);
    }
}
