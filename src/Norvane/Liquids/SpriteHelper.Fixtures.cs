/*
 * Picks the sprite of a dossier or a trash can from the share of its grid that is occupied, with
 * one picture kept for 0 percent.
 */
namespace Norvane.Liquids;

// The dossier and the trash can look as full as they are.
public static partial class SpriteHelper
{
    public static void UpdateDossierSprite(GameGridInventory grid, GameItem dossier) =>
        dossier.SetSpriteAndShape(
            MiscItemDirectory.DossierSheet,
            FillPercent(grid) switch
            {
                0 => "dossier_0",
                <= 33 => "dossier_1",
                <= 66 => "dossier_2",
                _ => "dossier_3",
            }
        );

    public static void UpdateTrashcanSprite(GameGridInventory grid, GameItem trashcan) =>
        trashcan.SetSpriteAndShape(
            MiscItemDirectory.FurnitureSheet,
            FillPercent(grid) switch
            {
                0 => "trashcan0",
                <= 25 => "trashcan25",
                <= 50 => "trashcan50",
                <= 75 => "trashcan75",
                _ => "trashcan100",
            }
        );

    /// <summary>
    /// An item counts as its width times its height. Multiplying by 100 before the integer division
    /// keeps the fraction: 5 cells of 12 give 500 / 12 = 41, so dossier_2 or trashcan50. The grid
    /// must have at least one cell.
    /// </summary>
    private static int FillPercent(GameGridInventory grid) =>
        grid.childItems.Sum(item => item.shape.width * item.shape.height)
        * 100
        / (grid.inventoryShape.width * grid.inventoryShape.height);
}
