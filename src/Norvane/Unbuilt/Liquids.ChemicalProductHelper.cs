namespace Norvane.Liquids;

public static partial class ChemicalProductHelper
{
    public static Dialogue? GetChemicalFeatureDialog(ItemFeature feature) => null;
}
