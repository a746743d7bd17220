namespace Norvane.Combat;

/// <summary>
/// The common base of the effect catalogues. They all register under the one effect type, so a caller asks
/// <see cref="DirectoryMaster.CombatAbilityEffect(string?)"/> and never names a catalogue.
/// </summary>
public abstract class CombatAbilityEffectDirectory : Directory<CombatAbilityEffect>
{
    /// <summary>A new effect that does nothing, carrying the given identifier.</summary>
    public static CombatAbilityEffect CreateEmptyCombatAbilityEffect(string? identifier) =>
        new() { identifier = identifier ?? "" };

    public static CombatAbilityEffect CreateEmptyCombatAbilityEffect<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        new()
        {
            identifier = TagSystem.EnumToString(identifier),
            identifierName = TagSystem.EnumToDisplayString(identifier),
        };

    public sealed override CombatAbilityEffect Empty() => CreateEmptyCombatAbilityEffect(null);
}
