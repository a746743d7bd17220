/*
 * Adds nothing to tooltips, and gets its window and battery slot from DirectoryUtils.
 */
namespace Norvane.Behaviours;

public static partial class AugScanner
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static (PixelWindow window, GameSlotInventory battery) CreateWindow() =>
        DirectoryUtils.CreateSlotInventoryWindow();
}
