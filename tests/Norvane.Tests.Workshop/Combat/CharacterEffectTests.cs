/*
 * Checks how effects, damage, healing and death change a fighter, and what the combat log says
 * about them. Figures such as accuracy change as soon as an effect is applied, while log lines and
 * a killing wait for duel.Play to run the steps. Tests therefore assert on the fighter directly
 * but play the duel before reading the log or a death. Two enums share the name EffectType, so the
 * aliases keep them apart: EffectType is the kind of effect, Stat the figure it moves.
 */
using Norvane.Combat;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Tests.Combat;

public class CharacterEffectTests
{
    /// <summary>
    /// Adds 10 accuracy for two turns. A new request is made for each application.
    /// </summary>
    static CombatAbilityEffect Focus() => DirectoryMaster.CombatAbilityEffect("focus");

    [Fact]
    public void A_buff_runs_its_turns_and_is_undone_when_it_expires()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        var before = albert.accuracyPercentage;

        albert.AppliedCombatEffect(Focus(), albert);
        Assert.Equal(before + 10, albert.accuracyPercentage);
        albert.OnTurnStart();
        albert.EntityTurnDone();
        // The first completed turn uses up one of the two, so the bonus still holds; it is taken
        // back at the end of the second.
        Assert.Equal(before + 10, albert.accuracyPercentage);
        albert.OnTurnStart();
        albert.EntityTurnDone();

        Assert.Equal(before, albert.accuracyPercentage);
        Assert.False(albert.HaveEffect("focus"));
        duel.Play();
    }

    [Fact]
    public void A_buff_taken_twice_is_lengthened_and_leaves_no_change_behind()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        var before = albert.accuracyPercentage;

        albert.AppliedCombatEffect(Focus(), albert);
        albert.AppliedCombatEffect(Focus(), albert);
        Assert.Equal(before + 10, albert.accuracyPercentage);
        // A repeat adds its duration to the running effect, 2 + 2 = 4, without adding another 10
        // accuracy. A second bonus would leave a remainder when the single effect expires.
        Assert.Equal(4, Assert.Single(albert.abilityEffects, effect => effect.identifier == "focus").duration);
        // Each call uses up one turn, so four of them run the lengthened effect to its end.
        albert.ForceUpdateEffect();
        albert.ForceUpdateEffect();
        albert.ForceUpdateEffect();
        albert.ForceUpdateEffect();

        Assert.Equal(before, albert.accuracyPercentage);
        Assert.False(albert.HaveEffect("focus"));
        duel.Play();
    }

    [Fact]
    public void An_over_time_attack_strikes_on_application_and_at_each_later_turn_start()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", health: 100);
        // A duration of 2 gives three strikes: 100 falls to 95 on application, then to 90 and 85
        // at the next two turn starts. The loop's third turn shows that nothing strikes after
        // that.
        var poison = new CombatAbilityEffect("poison", value: -5, duration: 2, EffectType.toxin);

        albert.AppliedCombatEffect(poison, null);
        for (var turn = 0; turn < 3; turn++)
        {
            albert.OnTurnStart();
            albert.EntityTurnDone();
        }

        Assert.Equal(85, albert.health);
        Assert.False(albert.HaveEffect("poison"));
        duel.Play();
    }

    [Fact]
    public void A_stun_ends_overwatch_and_both_are_announced_in_that_order()
    {
        using var duel = new Duel();
        duel.Play();
        var daniel = Duel.Fighter("Daniel");
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("watch"), daniel);
        duel.Play();
        var log = OverlayHandler.current.logElement.textNode.text;
        Assert.Contains("Daniel is set to overwatch for 2 turns.", log.Text);

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("daze"), null);
        duel.Play();

        Assert.True(daniel.IsStunned());
        Assert.False(daniel.HasEffectType(EffectType.setOverwatch));
        var stunned = log.Text.IndexOf("Daniel was stunned for 1 turn!", StringComparison.Ordinal);
        // The range fails if either line is missing or the order is reversed: a missing stun gives
        // -1, below the lower bound, and a missing cancellation makes the upper bound -1.
        Assert.InRange(stunned, 0, log.Text.IndexOf("Daniel's overwatch is cancelled", StringComparison.Ordinal));
    }

    // "Pirate Rookie 1 is buffed: Priority-- for 2 turns" told a lowered figure as a buff, in the effect's notation: the
    // line says which figure moves, which way and by how much.
    [Theory]
    [InlineData("Priority--", EffectType.buff, Stat.priority, -2, 2, "Daniel's priority falls by 2 for 2 turns.")]
    [InlineData("Dodge++", EffectType.buff, Stat.dodge, 12, 1, "Daniel's dodge rises by 12 for 1 turn.")]
    [InlineData("Dodge-", EffectType.debuff, Stat.dodge, -15, 3, "Daniel's dodge falls by 15 for 3 turns.")]
    [InlineData("Boosted Coagulent", EffectType.buff, Stat.none, 0, 3, "Daniel gains Boosted Coagulent for 3 turns.")]
    public void A_buff_or_debuff_says_which_figure_moves_and_by_how_much(
        string name,
        EffectType type,
        Stat stat,
        int amount,
        int turns,
        string line
    )
    {
        using var duel = new Duel();
        duel.Play();
        var daniel = Duel.Fighter("Daniel");
        var effect = new CombatAbilityEffect("told", amount, turns, type, TargetType.self, stat, name);
        var heard = new List<string>();
        // The listener is static and would go on collecting lines from later tests, so the finally
        // block clears it even when the effect throws.
        CombatLog.heard = heard.Add;
        try
        {
            daniel.AppliedCombatEffect(effect, daniel);
            duel.Play();
        }
        finally
        {
            CombatLog.heard = null;
        }

        Assert.Contains(line, heard);
        Assert.DoesNotContain(heard, said => said.Contains("buffed", StringComparison.Ordinal));
    }

    // The line is shown a step later; by then the turn may have begun and spent one of its turns.
    [Theory]
    [InlineData("daze", "Daniel was stunned for 1 turn!")]
    [InlineData("watch", "Daniel is set to overwatch for 2 turns.")]
    public void A_stance_is_announced_with_the_turns_it_was_dealt(string id, string line)
    {
        using var duel = new Duel();
        duel.Play();
        var daniel = Duel.Fighter("Daniel");

        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(id), daniel);
        // A turn is taken off before the queued line is shown. For "daze" that is its only turn,
        // yet the line must still say 1, so the count has to be fixed when the effect is dealt.
        daniel.UpdateCombatEffect();
        duel.Play();

        Assert.Contains(line, OverlayHandler.current.logElement.textNode.text.Text);
    }

    [Fact]
    public void The_dead_are_killed_once_and_take_no_more_effects()
    {
        using var duel = new Duel();
        var benjamin = Duel.Fighter("Benjamin");
        benjamin.KillCurrentEntity();
        // Both kills and the effect are requested before any step is played, so the second kill
        // and the focus must be turned away while the first is still waiting.
        benjamin.KillCurrentEntity();
        benjamin.AppliedCombatEffect(Focus(), null);
        duel.Play();

        Assert.True(benjamin.isDead);
        Assert.Equal(0, benjamin.health);
        // "well_hydrated" is the state a fighter starts with; beside it there is one "dead" and no
        // "focus".
        Assert.Equal(["well_hydrated", "dead"], benjamin.abilityEffects.Select(effect => effect.identifier));
        var log = OverlayHandler.current.logElement.textNode.text.Text;
        // Equal first and last positions mean that the death is not announced twice.
        Assert.Equal(
            log.IndexOf("Benjamin died.", StringComparison.Ordinal),
            log.LastIndexOf("Benjamin died.", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A roll below the death chance kills: 39 against 40 dies, 40 against 40 survives with 1
    /// health. At a chance of 100 even 99, the highest roll of a hundred-sided die counted from 0,
    /// is fatal.
    /// </summary>
    [Theory]
    [InlineData(40, 39, true, 0)]
    [InlineData(40, 40, false, 1)]
    [InlineData(100, 99, true, 0)]
    public void A_lethal_blow_knocks_on_deaths_door(int deathChance, int roll, bool dies, int health)
    {
        using var duel = new Duel();
        var daniel = Duel.Fighter("Daniel", health: 30);
        daniel.deathchance = deathChance;
        Dice.Source = new FixedRolls(roll);

        // The blow takes all 30 health and ignores armour. The result already tells whether it
        // kills, before the steps are played.
        Assert.Equal(dies, daniel.DamageEntity(-30, isArmorPercing: true));
        duel.Play();
        Assert.Equal(dies, daniel.isDead);
        Assert.Equal(health, daniel.health);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_the_dead_are_not_healed()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert", health: 100);
        albert.health = 95;
        albert.HealEntity(20);
        Assert.Equal(100, albert.health);

        albert.KillCurrentEntity();
        albert.HealEntity(5);
        // Health is still 100 just after the kill because the death is a waiting step. Once played
        // it sets health to 0, and healing no longer raises it.
        Assert.Equal(100, albert.health);
        duel.Play();
        albert.HealEntity(5);
        Assert.Equal(0, albert.health);
    }
}

/// <summary>Dice that always show the same number, to stand on either side of a chance.</summary>
sealed class FixedRolls(int roll) : Random
{
    /// <summary>
    /// The upper bound is exclusive, as in Random, so a roll too high for the range becomes its top
    /// value: 99 asked for 0 to 6 gives 5.
    /// </summary>
    public override int Next(int minValue, int maxValue) => Math.Clamp(roll, minValue, maxValue - 1);

    public override int Next(int maxValue) => Math.Clamp(roll, 0, maxValue - 1);

    /// <summary>
    /// The roll is read as a percentage, so 39 becomes 0.39 and fits chances given as fractions.
    /// </summary>
    public override double NextDouble() => roll / 100.0;
}
