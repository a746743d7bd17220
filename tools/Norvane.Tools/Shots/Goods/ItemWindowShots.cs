/*
 * Lays out the windows made by DirectoryUtils in three rows on an empty stage, without starting a
 * run or stocking items. SideBySide shows each row from left to right, spacing the windows by
 * their own widths.
 */
namespace Norvane.Tools;

/// <summary>The content windows that item factories choose from.</summary>
internal static class ItemWindowShots
{
    /// <summary>
    /// Pixels left before the first window and between neighbours.
    /// </summary>
    private const int Gap = 8;

    [Shot("items-windows")]
    private static void Windows(GameSession game)
    {
        game.OpenPixelStage();
        // Some factories return the window itself and others a result that holds it, hence the
        // uneven use of .window. The tops of the rows are fixed, so a taller window in one row can
        // run into the next.
        SideBySide(
            top: 8,
            DirectoryUtils.CreateInventoryWindow(4, 3).window,
            DirectoryUtils.CreateInventoryWindow("100100000000", width: 4).window,
            DirectoryUtils.CreateSlotInventoryWindow().window,
            DirectoryUtils.CreateModularBackpackInv(3, 3).window,
            DirectoryUtils.CreateMediumModularBackpackInv(4, 4, isCentered: true, minWidth: 32).window,
            DirectoryUtils.CreateInjectorPouchInv(1, 1),
            DirectoryUtils.CreateEquipmentWindow(8, 2, isCentered: true).window,
            DirectoryUtils.CreatePassengerCabinWindow(1, 1)
        );
        SideBySide(
            top: 170,
            DirectoryUtils.CreateTrashPileWindow().window,
            DirectoryUtils.CreateWaterFountainWindow().window,
            DirectoryUtils.CreatePasteDispencerWindow().window
        );
        SideBySide(
            top: 320,
            DirectoryUtils.CreateBioPrinterSystemWindow(1, 1, isCentered: true).window,
            DirectoryUtils.CreateIntelSpawnerWindow().window,
            DirectoryUtils.CreateIntelWindow("Dock rota", "a tired clerk", "Nobody watches bay four after the bell.")
        );
    }

    /// <summary>
    /// Places windows in the order given and does not wrap, so a row must fit the stage's width.
    /// </summary>
    private static void SideBySide(int top, params PixelWindow[] windows)
    {
        var left = Gap;
        foreach (var window in windows)
        {
            window.Show().handler.MoveTo(left, -top);
            // With a gap of 8, a first window 100 wide starts at 8 and the next at 116.
            left += window.widthPixels + Gap;
        }
    }
}
