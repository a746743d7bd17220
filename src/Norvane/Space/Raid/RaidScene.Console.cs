namespace Norvane.Space;

// The panels around the parties are the crew's console, plated and bolted as the store's fittings are. The parties
// stand in the room itself, with nothing drawn across it.
public partial class RaidScene
{
    const string ConsolePlate = "console_plate";
    const string DockDeck = "dock_deck";
    const string ConsoleScreen = "console_screen";

    PixelWindow[] ConsoleWindows =>
        [
            topBarWindow,
            groundLootWindow,
            shipWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            dialogueWindow,
            portraitWindow,
            responseWindow,
            rightBarWindow,
            rightBarWindowFill,
        ];

    void PlateConsole()
    {
        var plate = RenderHandler.LoadFromAtlas(HintSheet, ConsolePlate);
        foreach (var window in ConsoleWindows)
        {
            window.background.image.Sprite = plate;
            window.background.image.Mode = ImageMode.Tiled;
        }
        var glass = RenderHandler.LoadFromAtlas(HintSheet, ConsoleScreen);
        foreach (var readout in new[] { logElement, newsElement, timeElement })
            Glaze(readout.background, readout.insideBorder, glass);
        Glaze(dialogueElement.background, dialogueElement.insideBorder, glass);
    }

    // The read-outs are glass set into the plates, whose own rim stands in for the box's frame.
    static void Glaze(TreeNodeRender background, TreeNodeRender frame, Sprite glass)
    {
        background.image.Sprite = glass;
        background.image.Mode = ImageMode.Tiled;
        frame.image.Enabled = false;
    }

    /// <summary>A room's floor is plating underfoot, the grid of its cells worn into it.</summary>
    static void PaveFloor(GameGridInventory floor)
    {
        floor.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, DockDeck);
        floor.background.image.Mode = ImageMode.Tiled;
    }

    static void UnframeParty(GameCharacterRaidInventory party) => party.insideBorder.image.Enabled = false;
}
