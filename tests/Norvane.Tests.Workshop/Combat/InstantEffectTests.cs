/*
 * Checks effects that act at once or at the start of a turn: volleys, first aid, stun relief,
 * planted charges and storms. Abilities and effects are looked up by identifier and used on
 * fighters from Arsenal.Steady, whose health is set high enough to outlast the test. Health and
 * durations are compared as numbers, while the log is read only after duel.Play() has run the
 * queued steps.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class InstantEffectTests
{
    static string Log => OverlayHandler.current.logElement.textNode.text.Text;

    [Fact]
    public void A_volley_lands_each_hit_on_its_own_roll_and_chance()
    {
        using var duel = Arsenal.Open(seed: 7);
        var gunner = Arsenal.Steady("Gunner");
        // Forty volleys of at most 40 take 1600, so the target can't die partway.
        var target = Arsenal.Steady("Target", health: 10_000);
        var lost = new List<int>();

        for (var use = 0; use < 40; use++)
        {
            var before = target.health;
            CombatEntity.UseAbility(gunner, Arsenal.Holding("ump_attack_ability"), target, [gunner], [target]);
            lost.Add(before - target.health);
            duel.Play();
        }

        // Five hits of 6 to 8 at most, and now and then one that does not hold.
        Assert.All(lost, amount => Assert.InRange(amount, 0, 40));
        // Five hits of at least 6 make 30, so a loss between 0 and 30 proves that some hits of one
        // volley failed while others held. A loss of 30 or more needs at least four of them, as
        // three give 24 at most.
        Assert.Contains(lost, amount => amount is > 0 and < 30);
        Assert.Contains(lost, amount => amount >= 30);
    }

    /// <summary>
    /// The bleedings are applied in this order and the survivors are compared in order, so the
    /// lists in the cases must keep to it.
    /// </summary>
    static readonly string[] Bleedings = ["bleed_light", "bleed_heavy", "red_stim_bleed"];

    [Theory]
    [InlineData("bandage_stop_light_bleed", new[] { "bleed_heavy", "red_stim_bleed" })]
    [InlineData("bandage_stop_bleed", new[] { "red_stim_bleed" })]
    [InlineData("stop_bleed", new string[0])]
    public void First_aid_stops_its_kinds_of_bleeding_and_leaves_the_others(string aid, string[] left)
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel", health: 1000);
        foreach (var bleeding in Bleedings)
            daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(bleeding), null);

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(aid), daniel);
        duel.Play();

        Assert.Equal(left, daniel.abilityEffects.Select(e => e.identifier).Where(Bleedings.Contains));
        Assert.Contains("Daniel's bleeding has stopped.", Log);
    }

    [Fact]
    public void Medical_assist_shortens_the_last_stun_and_removes_one_that_runs_out()
    {
        using var duel = Arsenal.Open();
        var daniel = Arsenal.Steady("Daniel");
        var longer = Stun(daniel, "taser_stun");
        // Applied second, so this is the stun that the assist works on. It runs out and is
        // removed, while the taser's stays at 2.
        Stun(daniel, "stun_baton_stun");

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("medical_assist_stun_reduce"), null);
        duel.Play();
        Assert.Same(longer, Assert.Single(daniel.abilityEffects, IsStun));
        Assert.Equal(2, longer.duration);
        Assert.Contains("Daniel's stun is removed", Log);

        // Given turns to spare, so that the same assist now shortens the stun from 3 to 2 instead
        // of removing it.
        longer.duration = 3;
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("medical_assist_stun_reduce"), null);
        duel.Play();
        Assert.Equal(2, longer.duration);
        Assert.Contains("Daniel's stun is shortened.", Log);

        // Used twice: the first removes the remaining stun, and the second finds none and has to
        // say so.
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("smelling_salt_stun_remove"), null);
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("smelling_salt_stun_remove"), null);
        duel.Play();
        Assert.DoesNotContain(daniel.abilityEffects, IsStun);
        Assert.Contains("Daniel had no stun to remove", Log);
    }

    [Fact]
    public void A_planted_charge_goes_off_at_the_next_turn_start_on_both_sides()
    {
        using var duel = Arsenal.Open();
        var albert = Arsenal.Steady("Albert", health: 200);
        albert.reaction = 12;
        var pirate = Arsenal.Steady("Pirate", health: 200);
        var fight = Duel.Fight([albert], [pirate]);

        // Albert plants the charge on himself, which uses up his action, so the next turn start
        // comes once the pirate has played.
        Assert.True(fight.SetNextAction(albert, Arsenal.Holding("c4"), albert));
        fight.Next();
        duel.Play();

        Assert.Contains("C4 planted! It's going to explode in 1 turn!", Log);
        Assert.Contains("C4 explodes!!", Log);
        // The countdown warning must not appear, because the charge goes off at the first turn
        // start after planting.
        Assert.DoesNotContain("The C4 is going to explode", Log);
        Assert.Empty(CombatManager.Instance.combatEventHandler.events);
        // The pirate's knife, then the blast, which the planter takes too.
        Assert.Equal(140, albert.health);
        // The blast takes 50 from each side: the pirate goes from 200 to 150, and Albert, who also
        // took 10 from the knife, to 140.
        Assert.Equal(150, pirate.health);
    }

    [Fact]
    public void A_storm_hits_at_two_turn_starts_and_ends_at_the_third()
    {
        using var duel = Arsenal.Open();
        var manager = CombatManager.Instance;
        var albert = Arsenal.Steady("Albert", health: 200);
        Duel.Fight([albert], [Arsenal.Steady("Pirate", health: 200)]);

        manager.combatEventHandler.AddEvent(DirectoryCombatEvent.Instance.CreateStormEvent(), manager);
        var healths = new List<int>();
        // Calls the turn starts directly, with no blows between them, so each loss is the storm's:
        // 15 at the first and at the second. The third only ends it, and the fourth shows that
        // nothing lingers.
        for (var turn = 0; turn < 4; turn++)
        {
            manager.combatEventHandler.HandleTurnStartEvents(manager);
            healths.Add(albert.health);
        }
        duel.Play();

        Assert.Equal([185, 170, 170, 170], healths);
        Assert.Contains("The Storm is raging and will end in 1 turn!", Log);
        Assert.Contains("The Storm ended!", Log);
    }

    static bool IsStun(CombatAbilityEffect effect) => effect.abilityEffectType == CombatAbilityEffect.EffectType.stun;

    /// <summary>
    /// Returns the very effect it applied, so that a test can follow or change its duration while
    /// the character carries it.
    /// </summary>
    static CombatAbilityEffect Stun(GameCharacterItem character, string identifier)
    {
        var stun = DirectoryMaster.CombatAbilityEffect(identifier);
        character.AppliedCombatEffect(stun, null);
        return stun;
    }
}
