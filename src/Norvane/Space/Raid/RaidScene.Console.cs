namespace Norvane.Space;

// The panels around the parties are the crew's console. The parties stand in the room itself, with nothing drawn
// across it.
public partial class RaidScene
{
    const string DockDeck = "dock_deck";
    const string ChoiceCell = "console_cell";

    void PlateConsole()
    {
        ConsoleFinish.Plate(
            topBarWindow,
            groundLootWindow,
            shipWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            dialogueWindow,
            portraitWindow,
            responseWindow,
            rightBarWindow,
            rightBarWindowFill
        );
        ConsoleFinish.Glaze(timeElement);
        // The log's and the news's read-outs say nothing: unlit glass would read as a screen not yet wired up, so
        // their stretch of the bar is bare console plate, and the clock's glass stands alone in it.
        logElement.HideBackground();
        newsElement.HideBackground();
        ConsoleFinish.Glaze(dialogueElement);
        responseInventory.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, ChoiceCell);
    }

    /// <summary>A room's floor is plating underfoot, the grid of its cells worn into it.</summary>
    static void PaveFloor(GameGridInventory floor)
    {
        floor.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, DockDeck);
        floor.background.image.Mode = ImageMode.Tiled;
    }

    static void UnframeParty(GameCharacterRaidInventory party) => party.insideBorder.image.Enabled = false;
}
