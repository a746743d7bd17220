/*
 * Marks items as machines and keeps their power draw in tags, from which GetMachinePowerUsage
 * reads it back. CanMachineOutput is false for any item.
 */
namespace Norvane.Machines;

public static partial class MachineryHelper
{
    public static void CreateMachineryTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateTrashPileTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// Writes the draw to two tags. GetMachinePowerUsage reads the first, so changing that one
    /// later leaves the base figure intact.
    /// </summary>
    public static void InitMachinery(GameItem item, int drawnPower, bool isTogglable) =>
        item.SetTag("machinery_drawn_power", drawnPower)
            .SetTag("MACHINERY_DRAWN_POWER_BASE", drawnPower)
            .SetGameItemType(TypeHelper.MACHINE);

    public static int GetMachinePowerUsage(GameItem item) => item.GetTagInt("machinery_drawn_power");

    public static bool CanMachineOutput(GameItem item) => false;

    public static void ConsumePoweredTag(GameItem item) { }
}
