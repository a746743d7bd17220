/*
 * Supplies barter factors and tooltips. Both factors are 1, which leaves a multiplied price
 * unchanged, and the tooltip calls add no text.
 */
namespace Norvane.Space;

public static partial class BarterHelper
{
    public static double GetVendorDiscount(GameCharacterItem vendor, GameItem item) => 1;

    public static double DoesTraderAcceptThisItemAsPayment(GameItem item, GameCharacterItem trader) => 1;

    public static void CreateDiscountedBarteringItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateTaggedItemAsPaymentTooltip(RichTextBuilder builder, GameItem item) { }
}
