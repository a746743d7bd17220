/*
 * Contract for a combat ability: its naming, accuracy bonus, effects and overwatch flag, with
 * queries for targeting and sure hits.
 */
namespace Norvane.Combat;

public partial interface CombatAbility : DirectoryEntry
{
    string name { get; set; }
    string shortDescription { get; set; }
    int bonusAccuracy { get; set; }
    List<CombatAbilityEffect> effects { get; set; }
    bool triggerOverwatch { get; set; }

    CombatAbilityEffect.TargetType GetPrimaryTarget();

    bool IsAlwaysAccurate();
}
