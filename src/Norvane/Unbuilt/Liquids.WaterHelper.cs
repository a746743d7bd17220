namespace Norvane.Liquids;

public static partial class WaterHelper
{
    public static int GetContainerPrice(GameItem item) => 0;

    public static void CreateWaterContainerTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsEmpty(GameItem item) => true;

    public static int GetCurrentCapacityML(GameItem item) => 0;

    public static int GetTotalCapacityML(GameItem item) => 0;

    public static int GetWaterPurity(GameItem item) => 0;

    public static void TransferLiquid(GameItem sourceContainer, GameItem targetContainer) { }
}
