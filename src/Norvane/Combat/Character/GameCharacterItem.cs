namespace Norvane.Combat;

/// <summary>
/// A person or creature: an item on a card, and the one kind of fighter. Its statistics and needs are integer tags
/// of its own store, named after <see cref="CombatEntity.EffectType"/>, so they travel with the item.
/// </summary>
public partial class GameCharacterItem : GameItemElement, CombatEntity
{
    public const string DefaultName = "default name";
    public const string HUMANOID = "humanoid";

    public int lowMorale = 20;
    public int lowHealth = 20;

    /// <summary>Killed: set at once, so that no effect takes hold any more and the engine counts it out.</summary>
    public bool isDeadLogic;

    public GameCharacterItem(string? identifier)
        : base(identifier, ItemDirectory.PlaceholderSheet, ItemDirectory.PlaceholderSprite)
    {
        identifierName = identifier ?? "";
        EnableTag(HUMANOID, skipValidate: true);
        WriteDefaultStats();
        name = DefaultName;
        WriteDefaultNeeds();
    }

    public bool isPlayerControlled { get; set; }

    /// <summary>Shown dead: set when the queued death step plays.</summary>
    public bool isDead { get; set; }

    public List<CombatAbilityEffect> abilityEffects { get; set; } = [];

    public CombatAbility? currentSelectedAbility { get; set; }

    public List<CombatAbilityEffect> abilityEffectsToBeApplied { get; set; } = [];

    public CombatAI? combatAI { get; set; } = new();

    public int GetStat(CombatEntity.EffectType type) => GetTagInt(type.ToString());

    public void SetStat(CombatEntity.EffectType type, int value) => SetTagInt(type.ToString(), value);

    /// <summary>Reads the item's own store: counters written here must read back at once.</summary>
    public new int GetTagInt(string key) => state.GetTag(key).valueInt;

    public void SetTagInt(string key, int value) => state.GetTag(key).SetInt(value);

    public void resetCurrentAction() => action = maxAction;

    public void SelectAbility(CombatAbility? combatAbility) => currentSelectedAbility = combatAbility;

    public CombatAbility? GetSelectedAbility() => currentSelectedAbility;

    public CombatAbility? CastSelectedAbility() => currentSelectedAbility;

    public bool IsAnyAbilitySelected() => currentSelectedAbility is not null;

    public void OnCombatStart() { }

    public int getTeam() => isPlayerControlled ? 0 : 1;

    public int getAdverseTeam() => isPlayerControlled ? 1 : 0;

    void WriteDefaultStats()
    {
        foreach (var type in Enum.GetValues<CombatEntity.EffectType>())
            SetStat(type, 0);
        maxAction = 1;
        action = 1;
        health = 100;
        maxHealth = 100;
        accuracyPercentage = 70;
        criticalChanceDealing = 10;
        reaction = 10;
        damagePercentage = 100;
        criticalChanceReceving = 0;
        criticalDamageModifierDealing = 100;
        criticalDamageModifierReceving = 0;
        deathchance = 100;
        priority = 5;
        dodge = 1;
    }
}
