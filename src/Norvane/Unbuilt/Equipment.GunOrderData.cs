namespace Norvane.Equipment;

public partial class GunOrderData
{
    public static int GetMarketModifierPercent() => 0;
}
