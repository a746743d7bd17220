namespace Norvane.Equipment;

public static partial class LiquidContainerHelper
{
    public static int GetLiquidContainerValue(GameItem item) => 0;

    public static void InitLiquidContainerItem(GameItem item, int capacity, bool isStartFull) { }
}
