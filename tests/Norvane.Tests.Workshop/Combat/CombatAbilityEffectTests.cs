/*
 * Checks the numbers and classes of a combat effect: how its value is rolled, when its chance
 * holds, what a copy takes over, how its duration falls and which kind it counts as. The last
 * tests cover two helpers for computer-led fighters, the stage counter and the search for someone
 * to heal. Rolls go through the static Dice.Source, so tests that depend on a draw set it first,
 * and tests that need fighters open a Duel.
 */
using Norvane.Combat;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;

namespace Norvane.Tests.Combat;

public class CombatAbilityEffectTests
{
    [Fact]
    public void A_range_given_either_way_round_rolls_every_number_between_its_ends()
    {
        Dice.Source = new Random(3);
        // The low end, -6, is above the high end, -8, on purpose: the roll has to put the ends in
        // order and include both of them.
        var graze = new CombatAbilityEffect(
            "graze",
            valueType: CombatAbilityEffect.ValueType.uniform,
            valueLow: -6,
            valueHigh: -8
        );
        // Three hundred draws over three possible values make a missing one practically
        // impossible, and the fixed seed keeps the outcome the same on each run.
        var rolled = Enumerable.Range(0, 300).Select(_ => graze.ResolveValue()).Distinct().Order();

        Assert.Equal([-8, -7, -6], rolled);
        // Without the uniform value type the range from 5 to 9 is ignored and the plain value of
        // -3 is returned.
        Assert.Equal(-3, new CombatAbilityEffect("cut", value: -3, valueLow: 5, valueHigh: 9).ResolveValue());
    }

    /// <summary>
    /// The comparison is strict: at a chance of 80 a draw of 79 holds and 80 does not. So 100 holds
    /// even for a draw of 99, and 0 fails even for a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 99, true)]
    [InlineData(0, 0, false)]
    [InlineData(80, 79, true)]
    [InlineData(80, 80, false)]
    public void The_apply_chance_holds_for_draws_below_it(int chance, int draw, bool holds)
    {
        Dice.Source = new FixedRolls(draw);
        Assert.Equal(holds, new CombatAbilityEffect("x", effectApplyChance: chance).RollApplyChance());
    }

    [Fact]
    public void A_copy_takes_the_origins_numbers_and_keeps_its_own_kind()
    {
        var registry = new CombatAbilityEffect("cut", value: -10, duration: 0, EffectType.attack, name: "Cut");
        var origin = new CombatAbilityEffect(
            "cut",
            value: -25,
            duration: 3,
            EffectType.buff,
            repeat: 2,
            effectApplyChance: 50,
            valueHigh: 4,
            valueLow: 1,
            isPermanent: true
        );

        // The copy goes one way, into the effect it is called on. The origin differs in type, name
        // and permanence too, so the checks below can show that those stay behind.
        registry.CopyFrom(origin);

        Assert.Equal(
            (-25, 3, 2, 50, 1, 4),
            (
                registry.value,
                registry.duration,
                registry.repeat,
                registry.effectApplyChance,
                registry.valueLow,
                registry.valueHigh
            )
        );
        // valueBase stays at -10 although value is now -25, so after a copy the base no longer
        // matches the current value.
        Assert.Equal(
            (EffectType.attack, "Cut", false, -10),
            (registry.abilityEffectType, registry.name, registry.isPermanent, registry.valueBase)
        );
    }

    [Fact]
    public void Only_a_permanent_effect_keeps_its_duration()
    {
        var lasting = new CombatAbilityEffect("dead", duration: 999, isPermanent: true);
        var spent = new CombatAbilityEffect("cut", duration: 0);
        lasting.DecrementDuration();
        spent.DecrementDuration();

        Assert.Equal(999, lasting.duration);
        // There is no floor at zero: an effect already at 0 goes on to -1, so a test for a spent
        // effect must allow for numbers below zero.
        Assert.Equal(-1, spent.duration);
        Assert.Equal(0, new CombatAbilityEffect().repeatBase);
    }

    /// <summary>
    /// The classes are not a partition. Bleeding is both overtime and armour piercing, burning is
    /// overtime only, and stun and callback belong to none of the four.
    /// </summary>
    [Theory]
    [InlineData(EffectType.attack, true, false, false, false)]
    [InlineData(EffectType.debuff, false, true, false, false)]
    [InlineData(EffectType.bleeding, false, false, true, true)]
    [InlineData(EffectType.burning, false, false, true, false)]
    [InlineData(EffectType.stun, false, false, false, false)]
    [InlineData(EffectType.callback, false, false, false, false)]
    public void Effects_fall_into_their_classes(EffectType type, bool instant, bool buff, bool overtime, bool piercing)
    {
        var effect = new CombatAbilityEffect("x", abilityEffectType: type);
        Assert.Equal(
            (instant, buff, overtime, piercing),
            (effect.IsInstant(), effect.IsBuff(), effect.IsOvertime(), effect.IsArmorPercing())
        );
    }

    [Fact]
    public void A_staged_behaviour_counts_its_stages_from_one()
    {
        using var duel = new Duel();
        var boss = Duel.Fighter("Boss");

        // CheckStage counts as it reads, so asking twice gives 1 and then 2. Calling it once more
        // just to look would move the boss on a stage.
        Assert.Equal([1, 2], new[] { CombatAIHelper.CheckStage(boss), CombatAIHelper.CheckStage(boss) });
        CombatAIHelper.ResetStage(boss);
        Assert.Equal(1, CombatAIHelper.CheckStage(boss));
    }

    /// <summary>
    /// The limit lies between 64 and 65 health: at 65 the search gives null, so callers must be
    /// ready to find nobody.
    /// </summary>
    [Theory]
    [InlineData(65, false)]
    [InlineData(64, true)]
    public void Only_the_badly_wounded_are_worth_a_heal(int health, bool found)
    {
        using var duel = new Duel();
        var medic = Duel.Fighter("Medic");
        var wounded = Duel.Fighter("Wounded");
        wounded.health = health;
        Duel.Fight([Duel.Fighter("Albert")], [medic, wounded]);

        Assert.Equal(found ? wounded : null, CombatAIHelper.FindMostWounded(CombatManager.Instance, medic));
    }
}
