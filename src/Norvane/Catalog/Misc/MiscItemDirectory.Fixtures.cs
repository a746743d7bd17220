/*
 * Builds the dossier, trashcan, drain and faucet as important, immovable items. Fixture gives them
 * their picture and texts, and Hollow adds an inside to the two that hold things. Those two then
 * narrow what their grid accepts.
 */
namespace Norvane.Catalog;

// The store's own furniture. The drain and the faucet do nothing themselves: liquid containers know them by name.
public sealed partial class MiscItemDirectory
{
    public const string FurnitureSheet = "Items/items_furniture";
    public const string DossierSheet = "Items/dossier";

    private static GameItem Dossier()
    {
        var dossier = Fixture(DossierSheet, "dossier_0", "item_dossier_name", "item_dossier_desc");
        (dossier.soundContainerOpen, dossier.soundContainerClose) = ("open_dossier", "close_dossier");

        var grid = Hollow(dossier, SpriteHelper.UpdateDossierSprite);
        // Added to the handler, not assigned, so earlier subscribers still run. The tutorial is
        // told only if its manager exists.
        grid.onSlotAddItemFunc += (_, _, _) => TutorialUIManager.InstanceOrNull?.OnDossierInserted();
        // Narrows the grid to papers and the tools used on them, and ownedOnly keeps out goods the
        // keeper does not own.
        ContainerHelper.AllowOnlyTaggedItemsOr(
            grid,
            [
                "DOCUMENT",
                "LOTTERY_PAPER_TAG",
                "MAGNIFYING_GLASS",
                "LABELER",
                "LABELER_BLUE",
                "SHOWCASE_SPECIAL_ITEM_TAG",
                "MARKING_PEN_TAG",
            ],
            ownedOnly: true
        );
        return dossier;
    }

    private static GameItem Trashcan()
    {
        var trashcan = Fixture(FurnitureSheet, "trashcan0", "item_trashcan_name", "item_trashcan_desc");
        (trashcan.soundContainerOpen, trashcan.soundContainerClose) = ("trash_open", "trash_close");

        var grid = Hollow(trashcan, SpriteHelper.UpdateTrashcanSprite);
        // Ownership is the only test, so goods not yet bought cannot be thrown away.
        ContainerHelper.AllowOnlyTaggedItem(grid, "IS_OWNED_TAG");
        return trashcan;
    }

    private static GameItem Drain() => Fixture(FurnitureSheet, "drain", "item_drain_name", "item_drain_desc");

    private static GameItem Faucet()
    {
        var faucet = Fixture(FurnitureSheet, "faucet", "item_faucet_name", "item_faucet_desc");
        // The tag turns off the tooltip, although Fixture has given the faucet a name and
        // description like the others.
        faucet.EnableTag("IS_TOOLTIP_DISABLED_TAG");
        return faucet;
    }

    private static GameItem Fixture(string sheet, string sprite, string nameKey, string descriptionKey)
    {
        var fixture = CreateEmptyItem().SetSpriteAndShape(sheet, sprite).SetName(LocHelper.GetLocalizedItem(nameKey));
        fixture.shortDescription = LocHelper.GetLocalizedItem(descriptionKey);
        return fixture.Important().Immovable();
    }

    /// <summary>Gives a fixture an inside, whose fill shows in its picture and which unloads onto the back counter.</summary>
    private static GameGridInventory Hollow(GameItem fixture, Action<GameGridInventory, GameItem> showFill)
    {
        var (window, grid) = DirectoryUtils.CreateGridWindow(10, 10);
        fixture.SetContentWindow(window);
        ContainerHelper.InitContainerItemTagOnly(fixture);
        // The counter is looked up when something is unloaded, not when the fixture is built, so
        // NorvaneEntry must exist by then.
        fixture.onUnloadChildItemFunc = (_, child) =>
            GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.backInvinvElement, child);
        // The picture is redrawn after both adding and removing; with only one of them it would
        // stop matching the contents.
        grid.onSlotAddItemEndFunc += (_, _, _) => showFill(grid, fixture);
        grid.onSlotRemoveItemEndFunc += (_, _, _) => showFill(grid, fixture);
        return grid;
    }
}
