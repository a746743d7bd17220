namespace Norvane.Equipment;

public static partial class ArmorHelper
{
    public static int GetArmorItemValue(GameItem item) => 0;
}
