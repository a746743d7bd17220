/*
 * Reads chemical product data from item tags. HasChemicalPurity and GetPurity look at the item;
 * the other methods return fixed results or do nothing.
 */
namespace Norvane.Liquids;

public static partial class ChemicalProductHelper
{
    public static Dialogue? GetChemicalFeatureDialog(ItemFeature feature) => null;

    public static bool HasChemicalPurity(GameItem item) => item.IsTag("CHEMICAL_PRODUCT_TAG");

    /// <summary>
    /// Reads the purity tag without calling HasChemicalPurity, so callers wanting that check must
    /// make it first.
    /// </summary>
    public static double GetPurity(GameItem item) => item.GetTagDouble("CHEMICAL_PRODUCT_PURITY_TAG");

    public static string GetCurrentChemicalConditionId(GameItem item) => "";

    public static bool WillAcceptNarcotic(GameItem item, int grade) => true;

    public static void GradeProduct(GameItem item) { }

    public static void InitChemicalProduct(GameItem item, string liquid) { }
}
