namespace Norvane.Space;

// The panels around the parties are the crew's console. The parties stand in the room itself, with nothing drawn
// across it.
public partial class RaidScene
{
    const string DockDeck = "dock_deck";
    const string StatusBoard = "console_status";
    const string CableTrunk = "console_conduit";
    const string FanGrille = "console_vent";
    const string KitLockers = "console_lockers";

    void PlateConsole()
    {
        ConsoleFinish.Plate(
            topBarWindow,
            storesWindow,
            groundLootWindow,
            shipWindow,
            undockNoteWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            dialogueWindow,
            portraitWindow,
            responseWindow,
            rightBarWindow,
            rightBarWindowFill
        );
        // Below the keys nothing is read or pressed, so the console is vented there rather than left an empty slot.
        rightBarWindowFill.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, FanGrille);
        // A kit takes a few bays of a wide panel: laid out against the dock's lockers, the rest of it is a wall of
        // them and not a bare plate.
        selectionInventoryWindow.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, KitLockers);
        ConsoleFinish.Glaze(timeElement, storesElement, undockNote);
        // The log's and the news's read-outs say nothing: unlit glass would read as a screen not yet wired up, so
        // their stretch of the bar is the console's own hardware, the deck's lamps and the cable trunk, and the
        // clock's glass stands alone in it.
        Fit(logElement, StatusBoard, ImageMode.Simple);
        Fit(newsElement, CableTrunk, ImageMode.Tiled);
        ConsoleFinish.Glaze(dialogueElement);
        ConsoleFinish.List(responseInventory, responseCaptions);
    }

    static void Fit(RichTextElement stretch, string sprite, ImageMode mode)
    {
        stretch.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, sprite);
        stretch.background.image.Mode = mode;
        stretch.insideBorder.image.Enabled = false;
    }

    /// <summary>
    /// A room's floor is the painted room itself, framed: as a solid plate it hid the right of every room, four tenths
    /// of it at 1920 by 1080, and laid thin it still dimmed that third of it, where most floors hold only their doors.
    /// Its cells show as something is carried over them.
    /// </summary>
    void PaveFloor(GameGridInventory floor)
    {
        floor.background.image.Sprite = RenderHandler.LoadFromAtlas(HintSheet, DockDeck);
        floor.background.image.Mode = ImageMode.Tiled;
        floor.SetTransparency(1);
        if (floor.background.rectangle.Get<FloorPassage>() is not null)
            return;
        floor.background.image.RaycastTarget = false;
        floor.background.rectangle.Add(new FloorPassage { crew = () => Raid.playerParty, room = () => shownNpcParty });
    }

    static void UnframeParty(GameCharacterRaidInventory party) => party.insideBorder.image.Enabled = false;
}
