namespace Norvane.Combat;

public abstract partial class CombatAbilityDirectory : Directory<CombatAbility>
{
    public static CombatAbility CreateEmptyCombatAbility(string? identifier) =>
        ItemDirectory.CreateEmptyItem(identifier);
}
