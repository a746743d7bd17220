/*
 * Checks the catalogue's permanent effects, the thirst states and the mark of the dead. The theory
 * compares the fields of each entry; the other tests put entries on a fighter, run turns with
 * OnTurnStart and EntityTurnDone, and read the stats. The thirst states share the survivalThirst
 * tag, so one can be taken off without knowing which of them holds.
 */
using Norvane.Combat;
using EffectTag = Norvane.Combat.CombatAbilityEffect.EffectTag;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Tests.Combat;

public class PermanentEffectTests
{
    [Theory]
    [InlineData("extreme_dehydration", "Extreme Dehydration", EffectType.debuff, TargetType.singleFriendly, -6, true)]
    [InlineData("dehydration", "Dehydration", EffectType.debuff, TargetType.singleFriendly, -4, true)]
    [InlineData("thirsty", "Thirsty", EffectType.debuff, TargetType.singleFriendly, -2, true)]
    [InlineData("well_hydrated", "Well Hydrated", EffectType.buff, TargetType.self, 5, true)]
    [InlineData("dead", "Dead", EffectType.debuff, TargetType.none, 1, false)]
    public void Every_entry_is_permanent_and_only_the_thirst_states_are_marked(
        string identifier,
        string name,
        EffectType type,
        TargetType target,
        int value,
        bool thirst
    )
    {
        using var duel = new Duel();

        var effect = DirectoryMaster.CombatAbilityEffect(identifier);

        // The expected stat follows from the thirst flag: a thirst row acts on accuracy, while the
        // dead row acts on no stat, which leaves its value of 1 with nothing to change.
        Assert.Equal(
            (name, type, target, thirst ? Stat.accuracyPercentage : Stat.none, value, 999, true, false),
            (
                effect.name,
                effect.abilityEffectType,
                effect.abilityTargetType,
                effect.affectedStat,
                effect.value,
                effect.duration,
                effect.isPermanent,
                effect.isInvisible
            )
        );
        Assert.Equal(thirst, effect.IsTag(EffectTag.survivalThirst));
        Assert.Null(effect.callback);
    }

    [Fact]
    public void A_thirst_state_holds_through_the_turns_and_gives_its_accuracy_back_when_removed_by_its_mark()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        albert.currentThirst = 400;
        // Clears any thirst state the fighter may already bear, so that the accuracy read next is
        // free of a thirst penalty and a single effect is left to count later.
        albert.RemoveEffectByTag(EffectTag.survivalThirst);
        var before = albert.accuracyPercentage;

        albert.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("thirsty"), null);
        // Five turns tell a lasting effect from a repeated or expiring one: applied anew each
        // turn, thirsty would have cost 10 accuracy and not 2, and a countdown would leave the
        // duration below 999.
        for (var turn = 0; turn < 5; turn++)
        {
            albert.OnTurnStart();
            albert.EntityTurnDone();
        }
        Assert.Equal(before - 2, albert.accuracyPercentage);
        Assert.Equal(999, Assert.Single(albert.abilityEffects).duration);

        // The call returns how many effects it removed. The 2 points come back with the removal,
        // so dehydration ends at 4 below the start and not at 6.
        Assert.Equal(1, albert.RemoveEffectByTag(EffectTag.survivalThirst));
        albert.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("dehydration"), null);
        Assert.Equal(before - 4, albert.accuracyPercentage);

        albert.RemoveEffectByTag(EffectTag.survivalThirst);
        Assert.Equal(before, albert.accuracyPercentage);
        Assert.Empty(albert.abilityEffects);
        duel.Play();
    }

    [Fact]
    public void The_mark_of_the_dead_changes_nothing()
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        // Read before the effect goes on, as one pair, so that a change to either number fails the
        // comparison after the turn.
        var before = (albert.health, albert.accuracyPercentage);

        albert.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("dead"), null);
        albert.OnTurnStart();
        albert.EntityTurnDone();

        Assert.Equal(before, (albert.health, albert.accuracyPercentage));
        Assert.True(albert.HaveEffect("dead"));
        duel.Play();
    }
}
