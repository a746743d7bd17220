/*
 * Accepts vending machine calls for tooltips, settling sales and unlocking, and changes nothing in
 * response.
 */
namespace Norvane.Store;

public static partial class VendingMachineHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void SettleMislabelledSales() { }

    public static void UnlockVendingMachine(int charge) { }
}
