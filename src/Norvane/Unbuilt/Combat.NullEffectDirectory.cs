namespace Norvane.Combat;

/// <summary>The effects that the store's goods name, until their catalogues hold them.</summary>
public sealed class NullEffectDirectory : CombatAbilityEffectDirectory
{
    public override void InitDirectory()
    {
        Add("null", Empty);
        Add("molotov_cocktail_burn", Empty);
        Add("aloe_vera_heal", Empty);
    }
}
