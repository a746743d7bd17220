/*
 * Puts the station screen into one of three modes: searching a room, talking or fighting. The
 * three Start methods share one sequence: Reset hides the windows and turns the input handlers
 * off, ShowParties attaches the parties, the mode's own windows are shown, SetTimeButtons and
 * SwitchHandlers set what the player may do, and Finish brings back the backdrop and lays the
 * screen out. Starting from Reset means a mode has to name only what it turns on. The member in
 * currentCharacter is kept through the switch, and the turn prompt reads it together with
 * isActive.
 */
namespace Norvane.Space;

/// <summary>
/// The screen of a station visit. The raid manager switches it between the room's floor, a conversation and a fight;
/// the right bar lets time pass, and the ship panel of the dock takes the crew home.
/// </summary>
public partial class RaidScene
{
    public static int LOG_WIDTH = 27;
    public static int TIME_WIDTH = 27;
    public static int BAR_HEIGHT = 3;
    public static int defaultButtonWidth = 100;
    public static int defaultShipButtonWidth = 200;
    public static int defaultButtonHeight = 30;

    public readonly PixelWindow topBarWindow;

    /// <summary>On the top bar, beside the clock: the credits, fuel and water, the party's own among them.</summary>
    public readonly PixelWindow storesWindow;
    public readonly PixelWindow groundLootWindow;
    public readonly PixelWindow shipWindow;
    public readonly ButtonElement shipButton;
    public readonly ButtonElement undockButton;
    public readonly ButtonElement loadButton;

    /// <summary>Under the ship's keys while Undock is greyed because the party is ashore.</summary>
    public readonly PixelWindow undockNoteWindow;

    readonly RichTextElement undockNote;

    public const string LoadBeforeUndocking = "Undock is greyed while the party is ashore: Load Party takes it aboard.";
    public readonly PixelWindow playerPartyWindow;
    public readonly PixelWindow selectionInventoryWindow;
    public readonly StealPixelElement stealInventorySelectElement;
    public readonly PixelWindow selectionAbilityWindow;
    public readonly StealPixelElement stealAbilitySelectElement;
    /// <summary>
    /// The member whose kit is on show, or null. Reset leaves it set, so StartLoot can bring the
    /// same kit back. PromptTheTurn compares it with the acting member and hides the turn's words
    /// when they differ.
    /// </summary>
    public GameCharacterItem? currentCharacter;
    public readonly PixelWindow npcPartyWindow;
    public readonly PixelWindow dialogueWindow;
    public readonly ScrollableRichTextElement dialogueElement;
    public Dialogue? currentDialogue;
    public float currentDialogueAnimationLength = -1;
    bool isTyping;
    public readonly PixelWindow portraitWindow;
    public readonly SpritePixelElement portraitElement;
    public readonly PixelWindow responseWindow;
    public readonly GameGridScrollableInventory responseInventory;
    readonly ChoiceCaptions responseCaptions;
    public readonly TreeNodeRender selectArrow;
    public readonly PixelWindow rightBarWindow;
    public readonly PixelWindow rightBarWindowFill;
    public readonly ButtonElement buttonSearch;
    public readonly ButtonElement buttonJournal;
    public readonly ButtonElement buttonLog;
    public readonly ButtonElement buttonNext;
    public readonly ButtonElement buttonFast;
    public readonly ButtonElement buttonUntil;
    readonly GridPixelElement waits;
    readonly GridPixelElement keyColumn;
    /// <summary>
    /// False from Reset until Finish. Shoot and ActingMember return early while it is false, so no
    /// tracer is drawn and no crew turn is prompted on a screen that is half switched.
    /// </summary>
    public bool isActive;
    public int canvasWidth = -1;
    public int canvasHeight = -1;

    /// <summary>A node was shown since the typing last stepped, so the same key press does not also finish it.</summary>
    public bool dialogueNew;

    /// <summary>The key that moves a conversation along; on only while one is shown.</summary>
    readonly DialogueHandler dialogueKey;

    public RichTextElement logElement { get; }
    public RichTextElement newsElement { get; }
    public RichTextElement timeElement { get; }

    public ShipStores storesElement { get; }

    /// <summary>
    /// Null while there is no handlers instance, which SwitchHandlers must allow for.
    /// </summary>
    static ItemHandlers? Handlers => ItemHandlers.InstanceOrNull;

    static RaidManager Raid => GameMaster.current.raidManager;

    /// <summary>
    /// Reset hides exactly these, so a window that a Start method shows must be listed here or it
    /// stays up in the next mode. Each read builds a new array.
    /// </summary>
    PixelWindow[] AllWindows =>
        [
            topBarWindow,
            storesWindow,
            groundLootWindow,
            shipWindow,
            undockNoteWindow,
            playerPartyWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            npcPartyWindow,
            dialogueWindow,
            portraitWindow,
            responseWindow,
            rightBarWindow,
            rightBarWindowFill,
        ];

    /// <summary>
    /// The buttons that are live only while a room is searched. The journal and log buttons are
    /// left out, so SetTimeButtons does not grey them in a talk or a fight.
    /// </summary>
    ButtonElement[] TimeButtons => [buttonSearch, buttonNext, buttonFast, buttonUntil];

    /// <summary>Hides every window and lets go of what they showed.</summary>
    public void Reset()
    {
        foreach (var window in AllWindows)
            window.Hide();
        playerPartyWindow.Detach();
        npcPartyWindow.Detach();
        shownNpcParty = null;
        groundLootWindow.Detach();
        stealInventorySelectElement.UnStealItem();
        currentCharacter?.LaySlotsSideBySide(false);
        SwitchHandlers(
            defaultActivate: false,
            doubleClick: false,
            drag: false,
            quickTransfer: false,
            context: false,
            mouse: false,
            tooltip: false,
            autoSelect: false,
            select: false
        );
        dialogueKey.Enabled = false;
        HideBackdrop();
        isActive = false;
        currentDialogue = null;
        // A member still in the party is skipped here. One who is no longer among its characters
        // gets the inventory restored now, since currentCharacter goes on pointing at them.
        if (currentCharacter is { } shown && !Raid.playerParty.GetCharacterItems().Contains(shown))
            RestoreCharacterInventory(shown);
        WindowsHandler.HideAllNonImportantMovable();
    }

    public void StartLoot(
        GameCharacterRaidInventory playerParty,
        GameGridInventory floorInventory,
        string roomName,
        GameItem? ship,
        GameCharacterRaidInventory? npcParty
    )
    {
        Reset();
        ShowParties(playerParty, npcParty);
        // GoIn takes this window's visibility as its sign that the painted way may be used, so
        // showing it in another mode would open that way there as well.
        if (ship is not null)
            shipWindow.Show();
        // The floor is paved and its doors are prepared before Show attaches and validates it, so
        // that one validation already covers these changes.
        PaveFloor(floorInventory);
        KeepDoorsInSight(floorInventory);
        DoorLight.LightDoorsOn(floorInventory);
        Show(groundLootWindow, floorInventory);
        groundLootWindow.SetTitle(roomName);
        ShowAll(
            topBarWindow,
            storesWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            rightBarWindow,
            rightBarWindowFill
        );
        SetTimeButtons(enabled: true);
        // The only mode with double click, drag, quick transfer and context on. Automatic
        // selection is off here, while a talk and a fight both turn it on.
        SwitchHandlers(
            defaultActivate: true,
            doubleClick: true,
            drag: true,
            quickTransfer: true,
            context: true,
            mouse: true,
            tooltip: true,
            autoSelect: false,
            select: true
        );
        // Reset gave the kit back but kept the member, so the kit is taken into the panel again.
        // With no member chosen there is nothing to take.
        if (currentCharacter is { } shown)
            StealCharacterInventory(shown);
        Finish();
        OverlayHandler.current.RoomShown();
    }

    // A hallway's doors stand side by side, and a player reads them one after another: the tooltip of one keeps off
    // the others where it can.
    static void KeepDoorsInSight(GameGridInventory floor)
    {
        foreach (var door in floor.childItems.Where(item => item.IsTag(Room.DOOR_TAG)))
            if (door is PixelElement drawn)
                drawn.rectangle.GetOrAdd<KeepClear>();
    }

    /// <summary>
    /// Reset clears currentDialogue on the way, so a dialogue assigned before this call is lost;
    /// assign it afterwards.
    /// </summary>
    public void StartDialogue(GameCharacterRaidInventory playerParty, GameCharacterRaidInventory? npcParty)
    {
        // Taken before the parties are shown afresh, while the one talked to still lies under the pointer.
        var askedAbout = PlayerHand.Under<TooltipListener>();
        Reset();
        ShowParties(playerParty, npcParty);
        ShowAll(
            topBarWindow,
            storesWindow,
            portraitWindow,
            dialogueWindow,
            responseWindow,
            rightBarWindow,
            rightBarWindowFill
        );
        SetTimeButtons(enabled: false);
        SwitchHandlers(
            defaultActivate: true,
            doubleClick: false,
            drag: false,
            quickTransfer: false,
            context: false,
            mouse: true,
            tooltip: true,
            autoSelect: true,
            select: true
        );
        dialogueKey.Enabled = true;
        ItemTooltipHandler.current?.QuietUntilLeft(askedAbout);
        Finish();
    }

    public void StartCombat(GameCharacterRaidInventory playerParty, GameCharacterRaidInventory? npcParty)
    {
        Reset();
        // Reset does not clear this list itself, so each fight empties it here, before Finish
        // calls LayOutTheFallensCards.
        fallenThisFight.Clear();
        ShowParties(playerParty, npcParty);
        ShowAll(
            topBarWindow,
            storesWindow,
            selectionInventoryWindow,
            selectionAbilityWindow,
            rightBarWindow,
            rightBarWindowFill
        );
        SetTimeButtons(enabled: false);
        // Differs from the talk's switches only in defaultActivate, which is off in a fight.
        SwitchHandlers(
            defaultActivate: false,
            doubleClick: false,
            drag: false,
            quickTransfer: false,
            context: false,
            mouse: true,
            tooltip: true,
            autoSelect: true,
            select: true
        );
        Finish();
    }

    /// <summary>Has no animation of its own to end: a fight's visuals are the action queue's.</summary>
    public void EndAllAnimations() { }

    void ShowParties(GameCharacterRaidInventory playerParty, GameCharacterRaidInventory? npcParty)
    {
        // Set even when null, so the field always matches this call. Without a second party its
        // window is not shown and stays hidden from Reset.
        shownNpcParty = npcParty;
        UnframeParty(playerParty);
        Show(playerPartyWindow, playerParty);
        if (npcParty is not null)
        {
            UnframeParty(npcParty);
            Show(npcPartyWindow, npcParty);
        }
    }

    /// <summary>
    /// Attaches first, so the content is validated inside the window it will be seen in, and shows
    /// the window last.
    /// </summary>
    static void Show(PixelWindow window, PixelElement content)
    {
        window.Attach(content);
        content.Validate();
        window.Show();
    }

    static void ShowAll(params PixelWindow[] windows)
    {
        foreach (var window in windows)
            window.Show();
    }

    /// <summary>
    /// The last step of each Start method. It runs after the windows are shown and the handlers
    /// set, because the forced validation lays out what is on the screen by then.
    /// </summary>
    void Finish()
    {
        ShowBackdrop();
        isActive = true;
        Validate(force: true);
        // Runs after the full validation. Only when it reports true is the floor validated a
        // second time, and without a backdrop room that is skipped.
        if (LayOutTheFallensCards())
            backdropRoom?.floorInventory.Validate();
        UpdateArrow();
    }

    void SetTimeButtons(bool enabled)
    {
        foreach (var button in TimeButtons)
            button.SetDisabled(!enabled);
    }

    /// <summary>
    /// Sets the whole set of switches at once, so nothing carries over from the mode before.
    /// Callers name each argument because nine bools in a row are easily swapped; mouse drives the
    /// Hover handler.
    /// </summary>
    static void SwitchHandlers(
        bool defaultActivate,
        bool doubleClick,
        bool drag,
        bool quickTransfer,
        bool context,
        bool mouse,
        bool tooltip,
        bool autoSelect,
        bool select
    )
    {
        // Without an instance the switches are dropped, not remembered: handlers created later
        // keep their own state until the next call.
        if (Handlers is not { } handlers)
            return;
        handlers.DefaultActivate.Enabled = defaultActivate;
        handlers.DoubleClick.Enabled = doubleClick;
        handlers.Drag.Enabled = drag;
        handlers.QuickTransfer.Enabled = quickTransfer;
        handlers.Context.Enabled = context;
        handlers.Hover.Enabled = mouse;
        handlers.Tooltip.Enabled = tooltip;
        handlers.Select.Enabled = select;
        handlers.Select.auto = autoSelect;
        // Both callbacks are assigned rather than added, so repeated switches do not stack them.
        // They are set even when select is false.
        handlers.Select.onPlainClick = AbilityHint.OnPlainClick;
        handlers.Select.onSpent = TellWhatWasPutDown;
    }
}
