/*
 * Carries a combatant's accuracy and damage percentages, both starting at zero.
 */
namespace Norvane.Combat;

public partial class CombatEntity
{
    public int accuracyPercentage { get; set; }

    public int damagePercentage { get; set; }
}
