/*
 * Checks how a fight goes from turn to turn: who plays next, what an action costs, when the fight
 * ends and what enemies do on their own. Tests make fighters with Duel.Fighter and join them with
 * Duel.Fight, crew first, then drive the returned fight with Act and Next or call
 * CombatManager.Instance directly. The engine runs on two clocks: isDeadLogic and the action
 * points change at once, while isDead and the log lines follow when duel.Play() runs the queued
 * steps. Assertions placed before and after Play therefore test different things.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class FightTests
{
    [Fact]
    public void A_knife_fight_is_played_to_its_end_and_the_crew_wins()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 12, damage: 60);
        var pirate = Duel.Fighter("Pirate", reaction: 9, health: 100, damage: 5);
        var fight = Duel.Fight([albert], [pirate]);

        Assert.Same(albert, fight.WhichCurrentPlayer());
        // Act covers the enemy's answer as well: Albert's 60 leaves the pirate 40 of 100, the
        // pirate's 5 leaves Albert 95, and the choice is Albert's again.
        duel.Act(fight, albert, pirate);
        Assert.Equal(40, pirate.health);
        Assert.Equal(95, albert.health);
        Assert.Same(albert, fight.WhichCurrentPlayer());
        // Both fighters have spent their point, so one full round has passed and the counter
        // stands at 1.
        Assert.Equal(1, CombatManager.Instance.currentTurn);

        duel.Act(fight, albert, pirate);

        Assert.True(pirate.isDeadLogic);
        Assert.True(pirate.isDead);
        Assert.True(fight.IsCombatDone());
        // The engine answers with the index of the winning party: 0 for the crew, 1 for the
        // enemies, and -1 while the fight goes on.
        Assert.Equal(0, CombatManager.Instance.IsCombatDone());
        // The dead leave their party's list once the death has played.
        Assert.Empty(CombatManager.Instance.partiesList[1].list);
        Assert.Contains("Combat finished: your party won.", OverlayHandler.current.logElement.textNode.text.Text);
    }

    [Fact]
    public void The_blow_by_blow_reaches_the_log_file_only_while_verbose_logging_is_on()
    {
        using var duel = new Duel();
        var written = new List<string>();
        // A named function, so that the finally block can take the same handler off the event
        // again.
        void Note(LogEntry entry) => written.Add(entry.Message);
        Log.Written += Note;
        try
        {
            var albert = Duel.Fighter("Albert", reaction: 12);
            var pirate = Duel.Fighter("Pirate", reaction: 9);
            var fight = Duel.Fight([albert], [pirate]);
            duel.Act(fight, albert, pirate);
            Assert.DoesNotContain(written, line => line.Contains(" on Pirate"));

            VerboseLog.IsVerbose = true;
            duel.Act(fight, albert, pirate);
            Assert.Contains(written, line => line.StartsWith("Albert use ") && line.EndsWith(" on Pirate"));
        }
        finally
        {
            // Both the flag and the event are static. Left as they are, they would carry over into
            // whichever test runs next.
            VerboseLog.IsVerbose = false;
            Log.Written -= Note;
        }
    }

    [Fact]
    public void A_wiped_crew_ends_the_fight_on_the_enemy_turn_instead_of_letting_it_act_for_ever()
    {
        using var duel = new Duel();
        // Ten points of health against blows of 50: the Rookie's first blow is enough, and the
        // Boss should have nothing left to do.
        var daniel = Duel.Fighter("Daniel", reaction: 1, health: 10);
        var pirates = new[]
        {
            Duel.Fighter("Rookie", reaction: 9, damage: 50),
            Duel.Fighter("Boss", reaction: 8, damage: 50),
        };
        var fight = Duel.Fight([daniel], pirates);

        // Both pirates act first; the first kills Daniel and nobody acts afterwards.
        Assert.True(fight.Next());
        // Daniel is dead for the rules as soon as the blow lands, but isDead waits for the death
        // steps that Play runs.
        Assert.True(daniel.isDeadLogic);
        Assert.False(daniel.isDead);
        duel.Play();

        Assert.True(daniel.isDead);
        Assert.True(fight.IsCombatDone());
        Assert.Equal(1, CombatManager.Instance.IsCombatDone());
        // The Boss still has its point, which proves that it never acted.
        Assert.Equal(1, pirates[1].action);
        Assert.Contains("Combat finished: your party lost.", OverlayHandler.current.logElement.textNode.text.Text);
    }

    [Fact]
    public void The_player_may_only_act_for_the_playing_entity_and_on_a_valid_target()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 12);
        var benjamin = Duel.Fighter("Benjamin", reaction: 11);
        var pirate = Duel.Fighter("Pirate", reaction: 1);
        var fight = Duel.Fight([albert, benjamin], [pirate]);
        var knife = albert.GetEntityWeaponAbility()!;

        // Refused because Albert, with the higher reaction, is the one playing. The next call is
        // refused because the knife can't be aimed at a friend.
        Assert.False(fight.SetNextAction(benjamin, knife, pirate));
        Assert.False(fight.SetNextAction(albert, knife, benjamin));
        // A refused command must leave nothing behind: neither a selected ability nor a target
        // that a later Next could act on.
        Assert.Null(albert.GetSelectedAbility());
        Assert.Null(fight.currentCombatTarget);
        Assert.True(fight.SetNextAction(albert, knife, pirate));
        Assert.Same(pirate, fight.currentCombatTarget);
    }

    [Fact]
    public void Initiative_takes_the_highest_reaction_and_the_earlier_member_among_equals()
    {
        using var duel = new Duel();
        var first = Duel.Fighter("First", reaction: 10);
        var second = Duel.Fighter("Second", reaction: 10);
        // Spent and Killed have the highest reactions, 30 and 20, so they would be picked first if
        // having no points or being dead did not rule them out.
        var spent = Duel.Fighter("Spent", reaction: 30);
        var killed = Duel.Fighter("Killed", reaction: 20);
        var foe = Duel.Fighter("Foe", reaction: 1);
        Duel.Fight([spent, killed, first, second], [foe]);
        var engine = CombatManager.Instance;
        spent.action = 0;
        killed.isDeadLogic = true;

        // First and Second tie at 10 within one party, so the order of the list decides. Second
        // comes up only when First has no point left.
        Assert.Same(first, engine.GetNextPlayingEntity());
        first.action = 0;
        Assert.Same(second, engine.GetNextPlayingEntity());
        // The foe's party kept its points of before the fight, so it has a candidate too.
        Assert.Equal(1, foe.action);
    }

    [Fact]
    public void Equal_reactions_across_the_parties_are_drawn_about_evenly()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 9);
        var rookie = Duel.Fighter("Rookie", reaction: 9);
        Duel.Fight([albert], [rookie]);

        // Asking who is next spends no points, so both stay in every draw. A fair draw gives
        // Albert about 1000 of 2000, and the limits lie some 4.5 standard deviations away, so
        // chance alone will hardly ever break them.
        var albertFirst = Enumerable.Range(0, 2000).Count(_ => CombatManager.Instance.GetNextPlayingEntity() == albert);

        Assert.InRange(albertFirst, 900, 1100);
    }

    [Fact]
    public void The_end_of_a_fight_is_seen_in_logic_before_the_death_steps_have_played()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        var pirate = Duel.Fighter("Pirate");
        Duel.Fight([albert], [pirate]);
        var engine = CombatManager.Instance;

        // Runs the steps left from the start of the fight, so that only the death is waiting when
        // the pirate is killed.
        duel.Play();
        pirate.KillCurrentEntity();

        // Between the kill and Play the two answers differ: the logic already names the crew as
        // winner, while the fight as shown still goes on. The pirate's points are gone at once,
        // but its health stays at 100 until the death plays.
        Assert.Equal(0, engine.IsCombatDoneLogic());
        Assert.Equal(-1, engine.IsCombatDone());
        Assert.Equal(0, pirate.action);
        Assert.Equal(100, pirate.health);
        duel.Play();
        Assert.Equal(0, engine.IsCombatDone());
        Assert.Equal(0, pirate.health);

        // With the pirate dead and the crew's list empty, neither side is left, and the answer is
        // 1: an empty crew counts as lost even when no enemy lives.
        engine.partiesList[0].list.Clear();
        Assert.Equal(1, engine.IsCombatDone());
    }

    [Fact]
    public void A_free_action_keeps_the_turn_even_when_a_tie_would_pick_the_spent_enemy()
    {
        using var duel = new Duel();
        var charlotte = Duel.Fighter("Charlotte", reaction: 9);
        var rookie = Duel.Fighter("Rookie", reaction: 9);
        Duel.Fight([charlotte], [rookie]);
        // A free action needs three things: the proficiency set and enabled on the character, a
        // current charge of at least one, and an ability whose PROFICIENCY tag names that
        // proficiency.
        charlotte.SetTagInt(CombatAbility.MEDICAL_PROFICIENCY, 1);
        charlotte.EnableTag(CombatAbility.MEDICAL_PROFICIENCY);
        charlotte.SetTagInt(CombatAbility.MEDICAL_PROFICIENCY_CURRENT, 1);
        var injector = Duel.Ability("Injector", Heal());
        injector.SetTag(CombatAbility.PROFICIENCY, CombatAbility.MEDICAL_PROFICIENCY);
        var engine = CombatManager.Instance;
        // Set by hand, because with equal reactions the start of the fight could have given the
        // turn to either.
        engine.currentPlayingEntity = charlotte;
        // The spent enemy has nothing to play with, so any handover to Rookie would come from the
        // tie alone.
        rookie.action = 0;

        charlotte.SelectAbility(injector);
        engine.UseAbility(charlotte);

        Assert.Same(charlotte, engine.currentPlayingEntity);
        Assert.Equal(1, charlotte.action);
        // The free mode must end with the use that earned it, or the next action would cost
        // nothing either.
        Assert.False(charlotte.IsTag(CombatAbility.ACTION_FREE_MODE));
        Assert.Equal(0, charlotte.GetTagInt(CombatAbility.MEDICAL_PROFICIENCY_CURRENT));

        // The charge is spent: the next use costs the point and hands the turn on.
        charlotte.SelectAbility(injector);
        engine.UseAbility(charlotte);
        // Charlotte's point was the last on either side, so spending it starts a new turn.
        Assert.Equal(1, engine.currentTurn);
    }

    [Fact]
    public void A_free_action_keeps_the_turn_however_a_tie_with_an_enemy_that_still_has_points_is_drawn()
    {
        using var duel = new Duel();
        var engine = CombatManager.Instance;
        var injector = Duel.Ability("Injector", Heal());
        injector.SetTag(CombatAbility.PROFICIENCY, CombatAbility.MEDICAL_PROFICIENCY);
        for (var seed = 0; seed < 16; seed++)
        {
            var charlotte = Duel.Fighter("Charlotte", reaction: 9);
            var rookie = Duel.Fighter("Rookie", reaction: 9);
            charlotte.SetTagInt(CombatAbility.MEDICAL_PROFICIENCY, 1);
            charlotte.EnableTag(CombatAbility.MEDICAL_PROFICIENCY);
            charlotte.SetTagInt(CombatAbility.MEDICAL_PROFICIENCY_CURRENT, 1);
            Duel.Fight([charlotte], [rookie]);
            // Seeded after the fight is set up, so that the seed governs the draws made while the
            // ability is used. If the turn were drawn again, Rookie would very likely win at least
            // one of the sixteen ties.
            engine.random = new Random(seed);
            engine.currentPlayingEntity = charlotte;

            charlotte.SelectAbility(injector);
            engine.UseAbility(charlotte);

            Assert.Same(charlotte, engine.currentPlayingEntity);
            // Nobody has paid: Charlotte's use was free and Rookie has not played.
            Assert.Equal((1, 1), (charlotte.action, rookie.action));
            // Runs this round's queued steps before the next round makes new fighters on the same
            // engine.
            duel.Play();
        }
    }

    /// <summary>
    /// Restores nothing, whatever its name says: it is an attack effect of value 0. What the
    /// free-action tests need from it is the singleFriendly target, which lets Charlotte use it
    /// without choosing an enemy.
    /// </summary>
    static CombatAbilityEffect Heal() =>
        new(
            "cut",
            value: 0,
            duration: 0,
            CombatAbilityEffect.EffectType.attack,
            CombatAbilityEffect.TargetType.singleFriendly
        );
}

/// <summary>
/// Turns that no player commands. Where the enemy has to move first, its reaction is set above the
/// crew's and fight.Next() runs its turn.
/// </summary>
public class EnemyTurnTests
{
    [Fact]
    public void A_behaviour_that_uses_nothing_falls_back_on_the_weapon()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 1);
        var idler = Duel.Fighter("Idler", reaction: 20, damage: 30);
        // The behaviour returns without using anything. Albert's fall from 100 to 70 then shows
        // that the weapon's 30 was used in its place.
        idler.combatAI = new CombatAI { CustomHandleTurn = (_, _) => { } };
        var fight = Duel.Fight([albert], [idler]);

        Assert.True(fight.Next());
        duel.Play();

        Assert.Equal(70, albert.health);
        Assert.Same(albert, fight.WhichCurrentPlayer());
    }

    [Fact]
    public void A_stunned_enemy_loses_its_point_and_the_turn_moves_on()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 1);
        var pirate = Duel.Fighter("Pirate", reaction: 20);
        var fight = Duel.Fight([albert], [pirate]);
        pirate.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("daze"), albert);

        fight.Next();
        duel.Play();

        Assert.Equal(100, albert.health);
        // The point must go although nothing was done. With it, the pirate would still be the
        // fastest fighter able to play and the turn would come straight back to it.
        Assert.Equal(0, pirate.action);
        Assert.Same(albert, fight.WhichCurrentPlayer());
        Assert.Contains(
            "Pirate is stunned and loses their turn!",
            OverlayHandler.current.logElement.textNode.text.Text
        );
    }

    /// <summary>
    /// A wound that kills at the start of the victim's own turn: the dead neither act nor keep the turn, on either
    /// side, and the fight goes on to the next who can play.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whoever_dies_of_a_wound_as_their_turn_starts_gives_the_turn_to_the_next(bool crewBleeds)
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", reaction: 20, damage: 1);
        // Daniel plays right after Albert when it is he who bleeds, and last when it is the pirate.
        var daniel = Duel.Fighter("Daniel", reaction: crewBleeds ? 15 : 5, damage: 1);
        var bleeder = Duel.Fighter("Bleeder", reaction: 12, damage: 1);
        var rookie = Duel.Fighter("Rookie", reaction: 10, damage: 1);
        var fight = Duel.Fight([albert, daniel], [bleeder, rookie]);
        var victim = crewBleeds ? daniel : bleeder;
        // Makes the death certain, so that the victim can't survive the wound by luck.
        victim.deathchance = 100;
        duel.Play();

        // Albert's blow ends his turn; the wound, already open, strikes the next at the start of theirs.
        victim.AddCombatEffect(DirectoryMaster.CombatAbilityEffect("wound"));
        // If Daniel bleeds, he dies after Albert's blow, both pirates play and the turn returns to
        // Albert. If the Bleeder does, Rookie plays next and then Daniel. Blows of 1 point keep
        // the others alive throughout.
        duel.Act(fight, albert, rookie);

        Assert.True(victim.isDead);
        Assert.DoesNotContain($"{victim.name} attempts to use", OverlayHandler.current.logElement.textNode.text.Text);
        Assert.DoesNotContain(victim, CombatManager.Instance.GetMergeParty());
        // The turn stands with a living crew member whom the player can command, or the fight has moved on.
        var playing = fight.WhichCurrentPlayer();
        Assert.NotSame(victim, playing);
        // The pattern also fails on null, so a fight left with nobody playing is caught as well as
        // one stuck on an enemy.
        Assert.True(playing is { isPlayerControlled: true }, $"{playing?.name} plays and nobody moves it.");
    }

    /// <summary>
    /// Each fighter takes up five numbers of the draw, in the order they joined: 0 to 4 fall to
    /// First, 5 to 9 to Second. The cases test both ends of each range.
    /// </summary>
    [Theory]
    [InlineData(0, "First")]
    [InlineData(4, "First")]
    [InlineData(5, "Second")]
    [InlineData(9, "Second")]
    public void Targets_are_drawn_by_their_priority(int draw, string picked)
    {
        using var duel = new Duel();
        var party = new CombatParty(isPlayerTeam: true);
        party.AddMember(Duel.Fighter("First"));
        party.AddMember(Duel.Fighter("Second"));
        Dice.Source = new FixedRolls(draw);

        Assert.Equal(picked, party.getPriorityTarget()!.name);
    }
}
