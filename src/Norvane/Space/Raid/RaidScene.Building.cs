namespace Norvane.Space;

// The screen is built once, when the voyage starts; the views only show and hide its windows.
public partial class RaidScene
{
    const string ClickSound = "interface_click";
    const int AbilityPanelWidth = 140;
    const int ResponseColumns = 16;

    public const string GoAshore =
        "To go ashore, drag a member of the crew out of the ship, by Access Ship, onto the party's side of the room.";

    public RaidScene()
    {
        var font = UISettings.current;
        logElement = new RichTextElement(
            fixedWidth: LOG_WIDTH * font.fontWidth,
            fixedHeight: BAR_HEIGHT * font.fontHeight
        );
        newsElement = new RichTextElement(fixedHeight: BAR_HEIGHT * font.fontHeight);
        timeElement = new VoyageClock(TIME_WIDTH * font.fontWidth, BAR_HEIGHT * font.fontHeight).CentreLines();
        // Three lines fill the bar exactly: a padding above them would push the last line out of sight.
        foreach (var element in new[] { logElement, newsElement, timeElement })
            element.SetPadding(element.leftPadding, element.rightPadding, top: 0);
        topBarWindow = Window(null, Grid(3, 1, logElement, newsElement, timeElement));
        // Docked, the figures went from the screen with the ship's: a player could not tell whether there was water
        // to share or credits to trade with without opening the Journal.
        // Docked it stands in the bar along the top, as tall as the bar and no taller: a foot under its last line would
        // hang it below the bar, over the room. Its lines stand closer instead, and the last one clears the frame.
        storesElement = new ShipStores(ShipStores.Width * font.fontWidth, BAR_HEIGHT * font.fontHeight);
        storesElement.SpaceLines(ShipStores.TightLines);
        storesElement.SetPadding(storesElement.leftPadding, storesElement.rightPadding, top: 0);
        storesWindow = Window(null, storesElement);
        // The score's tooltip, tall beside a trade, stood over the stores it tells of: tooltips keep off them where
        // they have a place that does.
        storesWindow.outsideBorder.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        // So does the bar the stores hang on: with the trade slid clear of the traders, the score's tooltip, kept off
        // the crew beside it, rose over the bar's foot.
        topBarWindow.outsideBorder.rectangle.Add(new KeepClear { isBar = true, ofTooltipsOnly = true });

        // The floor lies in the room, and the room is seen through it: its window is a frame and a name, not a plate.
        groundLootWindow = Window("Ground", null).SetTransparency(0.85f).ShowFrameOnly();
        // The window of a body on the floor opened where it was double-clicked, over the faces of the others lying
        // there: a window opened from the floor stands beside it.
        groundLootWindow.outsideBorder.rectangle.Add<OpensClear>();

        undockButton = Button("Undock", ButtonElement.Color.Red, defaultShipButtonWidth, Undock);
        // A player took "Load Party" for making up a boarding party, and found the way ashore again only by guessing.
        loadButton = Button("Load Party", ButtonElement.Color.None, defaultShipButtonWidth, LoadParty)
            .SetDescription("Take the party back aboard, so that the ship can undock. " + GoAshore);
        shipButton = Button("Access Ship", ButtonElement.Color.None, defaultShipButtonWidth, AccessShip)
            .SetDescription("Open the ship. " + GoAshore);
        shipWindow = Window("Ship", Grid(1, 3, undockButton, loadButton, shipButton));
        // The greyed Undock's card, which says to load the party first, lay over "Load Party" itself.
        ShipScene.KeepKeysInSight(undockButton, loadButton, shipButton);
        // A greyed Undock said why only to a pointer resting on it, and players found "Load Party" by guessing.
        undockNote = new RichTextElement(fixedWidth: OnTheBarWidth);
        undockNote.WrapLongLines().CentreLines().SetPadding(left: 6, right: 6, top: 4, bottom: 4);
        undockNote.SetRichText(new RichTextBuilder().Add(LoadBeforeUndocking, ColorPalette.LightGray).Build());
        undockNoteWindow = Window(null, undockNote);

        playerPartyWindow = Window(null, null).SetTransparency(1);
        stealInventorySelectElement = new StealPixelElement(centered: true);
        selectionInventoryWindow = Window("Inventory (None)", stealInventorySelectElement);
        selectionInventoryWindow.dropsOnto = () => currentCharacter;
        // A pirate's card hung down over the kit of whoever's turn it was, the very thing about to be picked from.
        selectionInventoryWindow.outsideBorder.rectangle.Add(
            new KeepClear { ofTooltipsOnly = true, onlyWhile = IsAFightersCardUp }
        );
        stealAbilitySelectElement = new StealPixelElement(centered: true);
        selectionAbilityWindow = Window("Abilities", stealAbilitySelectElement);
        // An ability's tooltip, with its neighbours close on every side, stands beside the panel, near the pointer.
        selectionAbilityWindow.outsideBorder.rectangle.Add(new KeepClear { isBar = true, ofTooltipsOnly = true });
        npcPartyWindow = Window(null, null).SetTransparency(1);

        dialogueElement = new ScrollableRichTextElement(constWidth: false, canResize: true);
        dialogueWindow = Window("Dialogue", dialogueElement);
        portraitElement = new SpritePixelElement(UnknownPortrait);
        // A speaker's name is read whole over their face, however narrow the face is.
        portraitWindow = Window("Name", portraitElement).ShrinkTitleToFit();
        // Wide enough that most choices' words fit on a line or two beside their pictures.
        responseInventory = new GameGridScrollableInventory(
            ResponseColumns,
            displayHeight: 12,
            height: 400,
            scrollOverflow: 0.1f
        );
        responseCaptions = new ChoiceCaptions(responseInventory);
        responseInventory.onActivateSlotItemFunc += (choice, _, _) => Choose(choice);
        responseInventory.onSlotItemTargetItemFunc += (choice, _, _, _) => choice.ActivateSlotItem();
        responseWindow = Window("Choices", responseInventory);

        selectArrow = TreeNodeRender.Instantiate().SetParentOverlayRoot();
        selectArrow.ShowSprite(RenderHandler.TryLoadFromAtlas("Items/characteratlas", "arrow"));
        // It names whose turn it is: a member's card laid over it hid that.
        selectArrow.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        selectArrow.rectangle.SetActive(false);

        buttonSearch = Button("Search", ButtonElement.Color.None, defaultButtonWidth, Search)
            .SetDescription("Search the current location for 20 minutes");
        // The ship's journal, read ashore: where the party trades it is the one screen with all the figures.
        buttonJournal = Button(ShipJournal.Title, ButtonElement.Color.Purple, defaultButtonWidth, ShipJournal.Show)
            .SetDescription(ShipJournal.Description);
        buttonLog = Button("Log", ButtonElement.Color.Purple, defaultButtonWidth, ShowLog);
        buttonNext = Button("Wait", ButtonElement.Color.Blue, defaultButtonWidth, () => PassTime(turns: 1))
            .SetDescription("Wait for 20 minutes");
        var fastWidth = defaultButtonWidth * 7 / 10;
        buttonFast = Button(">>", ButtonElement.Color.Blue, fastWidth, () => PassTime(turns: 10))
            .SetDescription("Wait for 2 hours");
        ConsoleFinish.Sign(buttonFast);
        buttonUntil = Button("@", ButtonElement.Color.Blue, defaultButtonWidth - fastWidth, callback: null)
            .SetDescription("Smart wait");
        ConsoleFinish.Sign(buttonUntil);
        waits = Grid(2, 1, buttonFast, buttonUntil);
        keyColumn = Grid(1, 5, buttonSearch, buttonJournal, buttonLog, buttonNext, waits);
        rightBarWindow = Window(null, keyColumn);
        // Named "@" again to take its width, it kept the one it was made with: the same caption changes nothing. Built
        // before the bar's window held it, the row found no padding to stand its keys apart by.
        buttonUntil.ResizePixels(defaultButtonWidth - fastWidth - rightBarWindow.LeftPadding(), defaultButtonHeight);
        waits.SetSpacing(rightBarWindow.LeftPadding(), 0);
        // Windows opened from the crew's kit, and tooltips where they can, keep off the waits.
        rightBarWindow.outsideBorder.rectangle.Add(new KeepClear { isBar = true });
        ShipScene.KeepKeysInSight(buttonNext, buttonFast, buttonUntil);
        rightBarWindowFill = Window(null, new EmptyPixelElement());

        dialogueKey = new Node("Dialogue key").Add(new DialogueHandler());
        PlateConsole();
        Reset();
    }

    const string UnknownPortraitSheet = "Portraits/Unknown";
    const string UnknownPortraitSprite = "Idle";

    // Until the face is drawn the portrait stays empty rather than showing the missing-picture square.
    static Sprite? UnknownPortrait => RenderHandler.TryLoadFromAtlas(UnknownPortraitSheet, UnknownPortraitSprite);

    static PixelWindow Window(string? title, PixelElement? content)
    {
        var window = new PixelWindow(canMove: false, title, WindowStyle.Classic);
        if (content is not null)
            window.Attach(content);
        return window;
    }

    static GridPixelElement Grid(int columns, int rows, params PixelElement[] elements)
    {
        var grid = new GridPixelElement(columns, rows);
        foreach (var element in elements)
            grid.Attach(element);
        return grid;
    }

    static ButtonElement Button(string caption, ButtonElement.Color color, int width, Action? callback) =>
        ConsoleFinish.Key(new(caption, width, defaultButtonHeight, callback, color, onClickAudio: ClickSound));
}
