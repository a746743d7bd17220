/*
 * Sets chemical compositions, by purity range or by identifier; both methods leave the item
 * unchanged.
 */
namespace Norvane.Liquids;

public static partial class ChemFinisherRecipe
{
    public static void SetCompositionByPurity(
        GameItem item,
        int minPurity,
        int maxPurity,
        int microlitres,
        string liquid
    ) { }

    public static void SetCompositionStreetStandard(GameItem item, string identifier) { }
}
