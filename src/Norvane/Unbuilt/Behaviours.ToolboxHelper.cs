/*
 * Supplies the parts of a toolbox window and answers toolbox calls; upgrading is refused for
 * whatever item is passed.
 */
namespace Norvane.Behaviours;

public static partial class ToolboxHelper
{
    public static void CreateToolboxTooltip(RichTextBuilder builder, GameItem item) { }

    public static void HandleHotkeys() { }

    public static bool CanUpgradeToolbox(GameItem item) => false;

    public static void InitToolbox(
        GameItem box,
        PixelWindow window,
        List<GameSlotInventory> slots,
        List<TagElement> labels
    ) { }

    /// <summary>
    /// Builds a new window and two new empty lists per call, in the order InitToolbox takes them
    /// after the box.
    /// </summary>
    public static (PixelWindow, List<GameSlotInventory>, List<TagElement>) CreateToolboxWindow() => (new(), [], []);
}
