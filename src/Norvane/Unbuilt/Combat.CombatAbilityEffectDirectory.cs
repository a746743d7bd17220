/*
 * Registers combat effects by key, with a factory that turns a null identifier into an empty
 * string.
 */
namespace Norvane.Combat;

public abstract partial class CombatAbilityEffectDirectory : Directory<CombatAbilityEffect>
{
    public static CombatAbilityEffect CreateEmptyCombatAbilityEffect(string? identifier) =>
        new() { identifier = identifier ?? "" };
}

/// <summary>The effects that the store's goods name.</summary>
public sealed class NullEffectDirectory : CombatAbilityEffectDirectory
{
    public override CombatAbilityEffect Empty() => CreateEmptyCombatAbilityEffect(null);

    /// <summary>
    /// The three keys share the Empty factory, which leaves identifier as an empty string and does
    /// not copy the key into it.
    /// </summary>
    public override void InitDirectory()
    {
        Add("null", Empty);
        Add("molotov_cocktail_burn", Empty);
        Add("aloe_vera_heal", Empty);
    }
}
