/*
 * Describes one effect of an ability by identifier, name and the kind of target it applies to.
 */
namespace Norvane.Combat;

public partial class CombatAbilityEffect : DirectoryEntry
{
    public enum TargetType
    {
        none,
        singleEnemy,
        allEnemy,
        self,
        singleFriendly,
        allFriendly,
        all,
        singleFriendlyExceptSelf,
    }

    /// <summary>
    /// Defaults to none, the zero value of the enum.
    /// </summary>
    public TargetType abilityTargetType;

    public string identifier { get; set; } = "";
    public string identifierName { get; set; } = "";
}
