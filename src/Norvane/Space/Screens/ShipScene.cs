namespace Norvane.Space;

/// <summary>
/// The voyage while the ship is in space: where it is and what time it is along the top, the ship and its insides in
/// the middle, and down the right the buttons that let time pass, open the event, navigate and dock.
/// </summary>
public sealed partial class ShipScene
{
    public const int TIME_WIDTH = 27;
    public const int BAR_HEIGHT = 3;
    public const int defaultButtonWidth = 100;
    public const int defaultButtonHeight = 30;

    const int FastButtonPercent = 70;

    public readonly PixelWindow topBarWindow;

    /// <summary>Under the top bar: the credits, fuel and water aboard.</summary>
    public readonly PixelWindow storesWindow;
    public readonly PixelWindow shipWindow;
    public readonly StealPixelElement stealShipElement = new(centered: true);
    public readonly PixelWindow rightBarWindow;
    public readonly SpritePixelElement spaceBackground = SpaceBackdrop();
    public readonly SkyGiant giant;

    public ButtonElement buttonEvent = null!;
    public ButtonElement buttonDock = null!;
    public ButtonElement buttonNav = null!;
    public ButtonElement buttonJournal = null!;
    public ButtonElement buttonLog = null!;
    public ButtonElement buttonNext = null!;
    public ButtonElement buttonFast = null!;
    public ButtonElement buttonUntil = null!;

    public GameItemElement? shipElement;
    public bool isActive;
    public int canvasWidth = -1;
    public int canvasHeight = -1;

    public RichTextElement timeElement { get; }

    public ShipStores storesElement { get; }

    public ShipScene()
    {
        var font = UISettings.current;
        // Our lines stand taller than the font's height, so the bar grows to its three lines.
        timeElement = new VoyageClock(TIME_WIDTH * font.fontWidth).CentreLines();
        topBarWindow = Bar(timeElement);
        // Under the clock it keeps the clock's width, the two flush, and breaks a long line rather than run off the
        // screen's edge.
        storesElement = new ShipStores(TIME_WIDTH * font.fontWidth);
        storesElement
            .WrapLongLines()
            .SetPadding(storesElement.leftPadding, storesElement.rightPadding, top: 3, ShipStores.Foot);
        storesWindow = Bar(storesElement);
        shipWindow = new PixelWindow(canMove: false, "Ship");
        shipWindow.Attach(stealShipElement);
        // A bay or a bag opened from the ship stood where it was double-clicked, over the ship's bottom row: windows
        // opened aboard stand beside the ship's window where the screen has room, and off the bars whatever they hide.
        shipWindow.outsideBorder.rectangle.Add<OpensClear>();
        foreach (var bar in new[] { topBarWindow, storesWindow })
            bar.outsideBorder.rectangle.Add(new OpensClear { weight = ClearPlace.ControlWeight });
        rightBarWindow = new PixelWindow(canMove: false);
        rightBarWindow.Attach(BuildButtons(rightBarWindow.xPadding));
        // The waits, the dock and the way back to the event are reached for at any moment: windows opened from the
        // ship, and tooltips where they can, keep off them.
        rightBarWindow.outsideBorder.rectangle.Add(new KeepClear { isBar = true });
        rightBarWindow.outsideBorder.rectangle.Add(new OpensClear { weight = ClearPlace.ControlWeight });
        KeepKeysInSight(buttonNext, buttonFast, buttonUntil);
        spaceBackground.handler.SetParent(RenderHandler.current.windowRoot);
        giant = new SkyGiant(spaceBackground);
        ConsoleFinish.Plate(topBarWindow, storesWindow, shipWindow, rightBarWindow);
        ConsoleFinish.Glaze(timeElement, storesElement);
        Reset();
    }

    public ShipScene SetShipWindowTransparency(float transparency)
    {
        shipWindow.SetTransparency(transparency);
        return this;
    }

    public float GetShipWindowTransparency() => shipWindow.transparency;

    public void EndAllAnimations() { }

    /// <summary>The nebula behind the ship and the menu, once it has been drawn.</summary>
    internal static SpritePixelElement SpaceBackdrop() => SpritePixelElement.Optional("Backgrounds/space_nebula");

    static PixelWindow Bar(PixelElement content)
    {
        var window = new PixelWindow(canMove: false);
        window.Attach(content);
        return window;
    }

    GridPixelElement waits = null!;
    GridPixelElement keyColumn = null!;

    GridPixelElement BuildButtons(int padding)
    {
        buttonEvent = Button("Event", ButtonElement.Color.None, () => OverlayHandler.current.ShowEvent());
        buttonDock = Button("Dock", ButtonElement.Color.None, AskToDock);
        buttonNav = Button("Navigation", ButtonElement.Color.None, () => OverlayHandler.current.ShowNav());
        buttonJournal = Button(ShipJournal.Title, ButtonElement.Color.Purple, ShipJournal.Show)
            .SetDescription(ShipJournal.Description);
        buttonLog = Button("Log", ButtonElement.Color.Purple, ShowLog);
        buttonNext = Button("Wait", ButtonElement.Color.Blue, () => Wait(1, () => Clock.NextTurn()))
            .SetDescription(WaitOneTurn);
        var fastWidth = defaultButtonWidth * FastButtonPercent / 100;
        buttonFast = Button(">>", ButtonElement.Color.Blue, () => Wait(10, () => Clock.NextNTurns(10)), fastWidth)
            .SetDescription("Wait for 2 hours");
        ConsoleFinish.Sign(buttonFast);
        buttonUntil = Button("@", ButtonElement.Color.Blue, SmartWait, defaultButtonWidth - fastWidth - padding)
            .SetDescription("Smart wait");
        ConsoleFinish.Sign(buttonUntil);

        // Built before the bar's window holds it, the row found no padding of a window to stand its keys apart by,
        // and "@" stood against ">>", short of the column's edge.
        waits = new GridPixelElement(2, 1).SetSpacing(padding, 0);
        waits.Attach(buttonFast);
        waits.Attach(buttonUntil);
        keyColumn = new GridPixelElement(1, 7);
        foreach (
            PixelElement element in (PixelElement[])
                [buttonEvent, buttonDock, buttonNav, buttonJournal, buttonLog, buttonNext, waits]
        )
            keyColumn.Attach(element);
        return keyColumn;
    }

    // The three waits stand together in the corner, and the tooltip of one, with nowhere right of it or below it,
    // hung over the others: "Smart wait" was read as Wait's. Keys stacked in a window are kept in sight alike.
    internal static void KeepKeysInSight(params ButtonElement[] keys)
    {
        foreach (var key in keys)
            key.buttonNode.rectangle.GetOrAdd<KeepClear>().ofTooltipsOnly = true;
    }

    static ButtonElement Button(
        string caption,
        ButtonElement.Color color,
        Action? callback,
        int width = defaultButtonWidth
    ) => ConsoleFinish.Key(new(caption, width, defaultButtonHeight, callback, color, onClickAudio: "interface_click"));

    static TurnManager Clock => GameMaster.current.turnManager;

    static void ShowLog()
    {
        if (OverlayHandler.current.logWindow is not { } log)
            return;
        log.Show();
        log.ToFront();
        log.Center();
    }

    static void AskToDock() =>
        OverlayHelper.CheckDockValidParty(() =>
            OverlayHelper.ConfirmDock(
                () =>
                    OverlayHandler.current.FadeBlock(
                        fadeBeginAction: () => AudioManager.Instance.Play("SHIP_DOCK"),
                        fadeMiddleAction: () => GameMaster.current.shipManager.Dock()
                    ),
                GameMaster.current.shipManager.nextPOI?.whoIsThere
            )
        );

    static void Wait(int turns, Action pass) =>
        DeadlyWait.AskFirst(GameMaster.current.shipManager.GetCrew(), turns, () => Pass(pass));

    static void Pass(Action pass) =>
        OverlayHandler.current.FadeBlock(fadeMiddleAction: () =>
        {
            var ship = GameMaster.current.shipManager;
            var bound = ship.isTransit ? ship.nextPOI : null;
            var before = ship.currentEvent;
            pass();
            if (ship.currentEvent is { } met && met != before)
                TellWhatTheWaitDrewAfter(ship);
            // A wait that ended the trip passed in the dark like any other, and a player who went on clicking "Wait"
            // at a place already visited, with nothing there to open, waited the crew to death of thirst.
            var arrived = bound is not null && !ship.isTransit;
            var news = arrived
                ? Arrived(bound!) + (JumpSign.WasMetBefore(ship, bound!) ? " " + JumpSign.MetBefore(bound!) : "")
                : null;
            // An arrival met by an event is written down too: the log read after it held nothing of the trip.
            if (news is not null)
                CombatLog.log(news, ColorPalette.LightGreen);
            ThirstWarning.RemindAfterWait(ship.GetCrew(), ship, OverlayHandler.current.isEventShown ? null : news);
        });

    // The wait does not stop for an event that begins during it, and an arrival that told "541 Energy Credits" stood
    // beside a read-out of 511 after the rest of the wait: its window says what the turns after its start left.
    static void TellWhatTheWaitDrewAfter(ShipManager ship)
    {
        if (ship.eventBegan is not { } began || ship.GetTotalAvailableEnergyCredit() == began.Credits)
            return;
        var turns = Clock.turns - began.Turn;
        if (turns <= 0)
            return;
        OverlayHandler.current.AddToEventLog(
            new RichTextBuilder(100).AddLine(
                WaitedOn(turns, ShipJournal.CreditsAboard(ship)),
                color: ColorPalette.LightYellow
            )
        );
    }

    // "The wait went on for 3 more turns after this began" did not tell a player that the wait had run on past the
    // arrival it was reading.
    public static string WaitedOn(int turns, string credits) =>
        $"The wait did not stop when this came up: it went on for {turns} more {(turns == 1 ? "turn" : "turns")}, and the ship now has {credits}.";

    public static string Arrived(OverworldPOI point) =>
        $"The ship has arrived at {point.displayName}: from here on, a wait passes the time in orbit.";

    /// <summary>To the destination in transit; in orbit, until the navigation system can scan again.</summary>
    static void SmartWait()
    {
        var ship = GameMaster.current.shipManager;
        if (ship.isTransit)
        {
            var eta = ship.transitETA;
            Wait(eta, () => Clock.NextNTurns(eta));
            return;
        }
        // Counted as the scan button counts them: just after a scan the system draws nothing on its first turn, and
        // the bare charge count sent the player one turn on to a system still far from ready.
        var turns = Math.Max(1, NavigationHelper.TurnsUntilScanReady(NavigationHelper.GetActiveNavSystem()));
        Wait(turns, () =>
        {
            Clock.NextNTurns(turns);
            // An arrival says itself; in orbit the hours went by with nothing to show what they were waited for.
            if (!NavigationHelper.CanScan())
                return;
            if (OverlayHandler.current.isNavScanNew)
                Banner.Show(ChargedForScan, ColorPalette.LightGreen);
            else
                Banner.Show(ChargedButScanned, ColorPalette.LightYellow);
        });
    }

    public const string ChargedForScan = "The navigation system is charged: a new scan is ready.";

    public const string ChargedButScanned =
        "The navigation system is charged, but this place is scanned already: the next scan comes after the ship's next jump.";
}
