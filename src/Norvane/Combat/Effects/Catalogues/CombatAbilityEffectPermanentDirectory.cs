using EffectTag = Norvane.Combat.CombatAbilityEffect.EffectTag;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Combat;

/// <summary>
/// The effects that never count down: the thirst states of the crew and the mark of the dead. They stay until a rule
/// removes them; the thirst states carry a mark so that the survival check can find whichever one is on.
/// </summary>
public sealed class CombatAbilityEffectPermanentDirectory : CombatAbilityEffectDirectory
{
    const int Forever = 999;

    public override void InitDirectory()
    {
        Add("extreme_dehydration", () => Thirst("extreme_dehydration", "Extreme Dehydration", -6));
        Add("dehydration", () => Thirst("dehydration", "Dehydration", -4));
        Add("thirsty", () => Thirst("thirsty", "Thirsty", -2));
        Add("well_hydrated", () => Thirst("well_hydrated", "Well Hydrated", 5, EffectType.buff, TargetType.self));
        Add("dead", () => Permanent("dead", "Dead", 1, EffectType.debuff, TargetType.none, Stat.none));
    }

    static CombatAbilityEffect Thirst(
        string identifier,
        string name,
        int value,
        EffectType type = EffectType.debuff,
        TargetType target = TargetType.singleFriendly
    )
    {
        var effect = Permanent(identifier, name, value, type, target, Stat.accuracyPercentage);
        effect.EnableTag(EffectTag.survivalThirst);
        return effect;
    }

    static CombatAbilityEffect Permanent(
        string identifier,
        string name,
        int value,
        EffectType type,
        TargetType target,
        Stat stat
    ) => new(identifier, value, Forever, type, target, stat, name, isPermanent: true);
}
