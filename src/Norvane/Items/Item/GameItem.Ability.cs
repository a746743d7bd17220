namespace Norvane.Items;

// In a fight any item can serve as an ability: a gun, a medical kit, or an item that is nothing else.
public abstract partial class GameItem
{
    public const int AlwaysAccurate = 1000;

    public virtual int bonusAccuracy { get; set; }
    public virtual List<CombatAbilityEffect> effects { get; set; } = [];
    public virtual bool triggerOverwatch { get; set; }

    /// <summary>The item as an ability. Assigning one makes the item take on its name, texts and effects.</summary>
    public CombatAbility ability
    {
        get => this;
        set
        {
            name = value.name;
            shortDescription = value.shortDescription;
            bonusAccuracy = value.bonusAccuracy;
            triggerOverwatch = value.triggerOverwatch;
            effects = [.. value.effects];
        }
    }

    public CombatAbilityEffect.TargetType GetPrimaryTarget() =>
        effects.Count == 0 ? CombatAbilityEffect.TargetType.none : effects[0].abilityTargetType;

    public bool IsAlwaysAccurate() => bonusAccuracy == AlwaysAccurate;
}
