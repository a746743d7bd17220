/*
 * Gives a fighter's statistics the property form that CombatEntity requires, with no fields behind
 * them. Each getter and setter goes through GetStat and SetStat, which use the enum member's name
 * as the key of an integer tag in the item's own store. Reads therefore leave out what carried
 * items change; GetModifiedStat includes that.
 */
namespace Norvane.Combat;

public partial class GameCharacterItem
{
    /// <summary>
    /// Written as given, with no clamp to 0 or maxHealth. The rules see a new value at once, while
    /// HealthAsTold may still give the older one until the show catches up.
    /// </summary>
    public int health
    {
        get => GetStat(CombatEntity.EffectType.health);
        set => SetStat(CombatEntity.EffectType.health, value);
    }

    public int maxHealth
    {
        get => GetStat(CombatEntity.EffectType.maxHealth);
        set => SetStat(CombatEntity.EffectType.maxHealth, value);
    }

    public int reaction
    {
        get => GetStat(CombatEntity.EffectType.reaction);
        set => SetStat(CombatEntity.EffectType.reaction, value);
    }

    /// <summary>
    /// Points left to spend; resetCurrentAction refills them by copying maxAction.
    /// </summary>
    public int action
    {
        get => GetStat(CombatEntity.EffectType.action);
        set => SetStat(CombatEntity.EffectType.action, value);
    }

    public int maxAction
    {
        get => GetStat(CombatEntity.EffectType.maxAction);
        set => SetStat(CombatEntity.EffectType.maxAction, value);
    }

    public int accuracyPercentage
    {
        get => GetStat(CombatEntity.EffectType.accuracyPercentage);
        set => SetStat(CombatEntity.EffectType.accuracyPercentage, value);
    }

    public int damagePercentage
    {
        get => GetStat(CombatEntity.EffectType.damagePercentage);
        set => SetStat(CombatEntity.EffectType.damagePercentage, value);
    }

    public int deathchance
    {
        get => GetStat(CombatEntity.EffectType.deathchance);
        set => SetStat(CombatEntity.EffectType.deathchance, value);
    }

    public int criticalChanceDealing
    {
        get => GetStat(CombatEntity.EffectType.criticalChanceDealing);
        set => SetStat(CombatEntity.EffectType.criticalChanceDealing, value);
    }

    /// <summary>
    /// The spelling is part of the stored key: renaming the enum member would make reads look up a
    /// different tag.
    /// </summary>
    public int criticalChanceReceving
    {
        get => GetStat(CombatEntity.EffectType.criticalChanceReceving);
        set => SetStat(CombatEntity.EffectType.criticalChanceReceving, value);
    }

    public int criticalDamageModifierDealing
    {
        get => GetStat(CombatEntity.EffectType.criticalDamageModifierDealing);
        set => SetStat(CombatEntity.EffectType.criticalDamageModifierDealing, value);
    }

    public int criticalDamageModifierReceving
    {
        get => GetStat(CombatEntity.EffectType.criticalDamageModifierReceving);
        set => SetStat(CombatEntity.EffectType.criticalDamageModifierReceving, value);
    }

    public int priority
    {
        get => GetStat(CombatEntity.EffectType.priority);
        set => SetStat(CombatEntity.EffectType.priority, value);
    }

    /// <summary>
    /// WriteDefaultStats first zeroes every statistic, then sets this one to 1.
    /// </summary>
    public int dodge
    {
        get => GetStat(CombatEntity.EffectType.dodge);
        set => SetStat(CombatEntity.EffectType.dodge, value);
    }
}
