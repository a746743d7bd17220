namespace Norvane.Combat;

public abstract partial class CombatAbilityEffectDirectory : Directory<CombatAbilityEffect>
{
    public static CombatAbilityEffect CreateEmptyCombatAbilityEffect(string? identifier) =>
        new() { identifier = identifier ?? "" };
}
