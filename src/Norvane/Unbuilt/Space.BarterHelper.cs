namespace Norvane.Space;

public static partial class BarterHelper
{
    public static double GetVendorDiscount(GameCharacterItem vendor, GameItem item) => 1;

    public static double DoesTraderAcceptThisItemAsPayment(GameItem item, GameCharacterItem trader) => 1;
}
