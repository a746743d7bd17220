/*
 * Covers capacity, removal and transfer for liquid containers. CanRemoveVolume refuses any volume,
 * even 0.
 */
namespace Norvane.Equipment;

public static partial class LiquidContainerHelper
{
    public static int GetLiquidContainerValue(GameItem item) => 0;

    public static void InitLiquidContainerItem(GameItem item, int capacity, bool isStartFull) { }

    public static bool CanRemoveVolume(GameItem item, int volume) => false;

    public static void RemoveVolume(GameItem item, int volume) { }
}

public static partial class LiquidContainerHelper
{
    public static void AddLiquid(GameItem item, int volume) { }

    /// <summary>
    /// Takes the target first, while WaterHelper.TransferLiquid takes the source first; the
    /// compiler cannot catch a swap.
    /// </summary>
    public static void TransferLiquid(GameItem target, GameItem source) { }
}
