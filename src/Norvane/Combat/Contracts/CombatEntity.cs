namespace Norvane.Combat;

/// <summary>
/// What takes part in a fight. Only the character item is one; the engine also reads its death flag and tags.
/// </summary>
public partial interface CombatEntity
{
    /// <summary>The statistics, each kept by the character as an integer tag of the same name. 7 and 8 are free.</summary>
    enum EffectType
    {
        health = 0,
        maxHealth = 1,
        reaction = 2,
        action = 3,
        maxAction = 4,
        accuracyPercentage = 5,
        damagePercentage = 6,
        deathchance = 9,
        criticalChanceDealing = 10,
        criticalChanceReceving = 11,
        criticalDamageModifierDealing = 12,
        criticalDamageModifierReceving = 13,
        priority = 14,
        none = 15,
        dodge = 16,
    }

    const int EFFECT_TYPE_COUNT = 17;

    List<CombatAbilityEffect> abilityEffects { get; set; }

    /// <summary>The copies that the action being resolved is about to apply.</summary>
    List<CombatAbilityEffect> abilityEffectsToBeApplied { get; set; }

    int accuracyPercentage { get; set; }
    int action { get; set; }
    CombatAI? combatAI { get; set; }
    int criticalChanceDealing { get; set; }
    int criticalChanceReceving { get; set; }
    int criticalDamageModifierDealing { get; set; }
    int criticalDamageModifierReceving { get; set; }
    CombatAbility? currentSelectedAbility { get; set; }
    int damagePercentage { get; set; }
    int deathchance { get; set; }
    int health { get; set; }

    /// <summary>Shown dead: set when the queued death step plays.</summary>
    bool isDead { get; set; }

    bool isPlayerControlled { get; set; }
    int maxAction { get; set; }
    int maxHealth { get; set; }
    string name { get; set; }
    int priority { get; set; }
    int reaction { get; set; }
    int dodge { get; set; }

    void AppliedCombatEffect(CombatAbilityEffect effect, CombatEntity? caster);
    void AppliedOverTimeEffect(CombatAbilityEffect effect);
    void AppliedStatToEffect(CombatAbilityEffect effect);
    void CancelOverwatch();
    void CancelRetaliate();
    CombatAbility? CastSelectedAbility();
    bool CheckDeathDoor();
    bool DamageEntity(int damage, bool isArmorPercing);

    int getAdverseTeam() => isPlayerControlled ? 1 : 0;

    /// <summary>The item in the primary weapon slot, as an ability; none when the slot is empty.</summary>
    CombatAbility? GetEntityWeaponAbility();

    CombatAbility? GetSelectedAbility();

    int getTeam() => isPlayerControlled ? 0 : 1;

    bool HasEffect(CombatAbilityEffect effect);
    bool HasEffectType(CombatAbilityEffect.EffectType effectType);
    bool HaveEffect(string identifier);
    bool HaveEffect(CombatAbilityEffect.EffectTag tag);
    void HealEntity(int healing);
    bool IsAnyAbilitySelected();
    bool IsBleeding();

    /// <summary>Stunned or berserk: the engine plays the entity's turn, whoever commands it.</summary>
    bool IsEntityLostOfAgency();

    bool IsStunned();
    void KillCurrentEntity();

    /// <summary>A hook at the start of a fight; nothing calls it.</summary>
    void OnCombatStart();

    /// <summary>True when the entity cannot play this turn.</summary>
    bool OnTurnStart();

    int RemoveEffectByID(string identifier);
    void resetCurrentAction();
    void ResolveEffect(CombatAbilityEffect effect, CombatEntity? caster);
    void ReverseBuffStat(CombatAbilityEffect effect);
    void SelectAbility(CombatAbility? combatAbility);
    void UpdateCombatEffect();
    void ForceUpdateEffect();
    void ForceUpdateThisEffect(CombatAbilityEffect effect);

    /// <summary>After an action that cost a point: effects that ran out are reversed and leave.</summary>
    void EntityTurnDone();

    int RemoveEffectByTag(CombatAbilityEffect.EffectTag tag);
}

/// <summary>One statistic with its value before modifiers.</summary>
public sealed class CombatEntityStat(int statId)
{
    public int statId = statId;
    public int statValue;
    public int baseStatValue;
}
