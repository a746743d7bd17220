/*
 * Covers chemical contents and container temperature; its void methods leave items unchanged.
 */
namespace Norvane.Liquids;

public static partial class ChemicalHelper
{
    public static void RunNightlyChemicalSimulation() { }

    public static void InitChemItem(GameItem item, bool blendable, bool soluble) { }

    /// <summary>
    /// Takes millilitres, while AddChemContentUL takes microlitres; 5 ml equals 5000 µl, and both
    /// parameters are int.
    /// </summary>
    public static void SetChemContentML(GameItem item, string liquid, int millilitres) { }

    public static void AddChemContentUL(GameItem item, string liquid, int microlitres) { }

    public static void RemoveAllLiquid(GameItem item) { }

    public static void InitContainerTemp(GameItem item) { }

    public static void InitContainerTempFunction(GameItem item) { }

    public static void HandleEmptyContainerTemp(GameItem item) { }

    public static void HandleReceiveLiquidTemp(GameItem container, int amount, double celsius) { }

    /// <summary>
    /// The third argument selects the overload: a number is read as celsius, an item as the source.
    /// </summary>
    public static void HandleReceiveLiquidTemp(GameItem container, int amount, GameItem source) { }
}
