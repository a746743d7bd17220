namespace Norvane.Space;

// Showing the screen, hiding it, and keeping its buttons and layout up to date while it is shown.
public sealed partial class ShipScene
{
    // The logical canvas the mode is laid out for, and the least it may shrink to before the scale steps back.
    const int DesignWidth = 960;
    const int DesignHeight = 540;
    const int LeastWidth = 900;
    const int LeastHeight = 500;

    /// <summary>The eight that let the crew handle what is aboard; a bare stage has none.</summary>
    internal static IEnumerable<ItemHandler> Handlers =>
        ItemHandlers.InstanceOrNull is { } handlers ? handlers.SwitchedSet.Except([handlers.ShowcaseTransfer]) : [];

    public void StartShip(GameItem? ship)
    {
        Reset();
        if (ship is not GameItemElement element)
            return;

        element.parentInventory?.Expel(element);
        shipElement = element;
        element.handler.SetParentWindowRoot().MoveTo(0, 0);
        topBarWindow.Show();
        storesWindow.Show();
        rightBarWindow.Show();
        stealShipElement.StealItem(ship);
        shipWindow.SetTitle(ship.GetDisplayName());
        shipWindow.Validate();
        shipWindow.Show();
        foreach (var handler in Handlers)
            handler.Enable();
        ItemHandlers.InstanceOrNull?.Select.auto = false;
        ItemHandlers.InstanceOrNull?.Select.onPlainClick = AbilityHint.OnPlainClick;
        spaceBackground.handler.rectangle.SetAsFirstSibling();
        spaceBackground.Show();
        isActive = true;
        Validate(force: true);
    }

    public void Reset()
    {
        isActive = false;
        shipElement?.handler.SetParentTempRoot().MoveTo(0, 0);
        topBarWindow.Hide();
        storesWindow.Hide();
        rightBarWindow.Hide();
        shipWindow.Hide();
        stealShipElement.UnStealItem();
        foreach (var handler in Handlers)
            handler.Disable();
        spaceBackground.Hide();
        WindowsHandler.HideAllMovable();
    }

    public void Validate(bool force)
    {
        Debug.Log("Validated From ShipScene");
        if (!isActive)
            return;

        UpdateBlockedButtons();
        OverlayHelper.UpdateTopRightElement(timeElement);
        var restocked = storesElement.Refresh(GameMaster.current.shipManager);
        var (width, height) = CanvasSize();
        if (!force && (width, height) == (canvasWidth, canvasHeight))
        {
            // "(grid dry)" broke the credits over two lines, and the water's line ran down over a frame sized to three.
            if (restocked)
                PlaceTheStores(width);
            return;
        }

        (width, height) = FitScale();
        LayOut(width, height);
        (canvasWidth, canvasHeight) = (width, height);
    }

    public void UpdateBlockedButtons()
    {
        var ship = GameMaster.current.shipManager;
        var happening = ship.currentEvent;
        var running = happening?.IsRunning() == true;
        var navBlocked = (running && happening!.blockTravel) || ship.isTransit;
        var dockBlocked =
            (running && happening!.blockStation) || ship.isTransit || GameMaster.current.raidManager.station is null;

        if (buttonEvent.color != (running ? ButtonElement.Color.Red : ButtonElement.Color.None))
            buttonEvent.SetColor(running ? ButtonElement.Color.Red : ButtonElement.Color.None);
        buttonEvent.SetDisabled(!running && !ship.hasEventRun);
        // A greyed key says why it does nothing, or a player is left to guess.
        buttonEvent.SetDescription(buttonEvent.isDisabled ? NothingHappened : null);
        buttonDock.SetDisabled(dockBlocked);
        buttonDock.SetDescription(
            !dockBlocked ? null
            : ship.isTransit ? UnderWay
            : GameMaster.current.raidManager.station is null ? NoStationHere
            : EventHolds
        );
        var navCaption = navBlocked && ship.isTransit ? $"ETA: {ship.transitETA}" : "Navigation";
        if (buttonNav.text != navCaption)
            buttonNav.Set(navCaption);
        buttonNav.SetDisabled(navBlocked);
        buttonNav.SetDescription(
            !navBlocked ? NavigationCharge()
            : ship.isTransit ? UnderWay
            : EventHolds
        );
        buttonNext.SetDisabled(running && happening!.blockTurns);
        buttonNext.SetDescription(buttonNext.isDisabled ? EventHolds : WaitOneTurn);
        buttonUntil.SetDescription(SmartWaitTold());
    }

    public const string NothingHappened = "Nothing is happening here yet: this lights up when something does.";
    public const string NoStationHere = "There is no station here to dock with.";
    public const string UnderWay = "The ship is under way: this opens again once it arrives.";
    public const string EventHolds = "What is happening here comes first: answer it in the Event window.";
    const string WaitOneTurn = "Wait for 20 minutes";

    (bool Transit, bool Charged, int Turns, bool Scanned, bool Starved)? waitTold;
    string? waitWords;

    // "Smart wait" alone left a player guessing what the ship waited for: the tooltip says it, and for how many turns.
    string? SmartWaitTold()
    {
        var ship = GameMaster.current.shipManager;
        var system = NavigationHelper.GetActiveNavSystem();
        var charged = !ship.isTransit && NavigationHelper.CanScan();
        var scanned = !ship.isTransit && !OverlayHandler.current.isNavScanNew;
        var starved = !ship.isTransit && !charged && system is not null && OverlayHandler.Starved(system);
        var now = ship.isTransit
            ? (true, false, ship.transitETA, false, false)
            : (false, charged, Math.Max(1, NavigationHelper.TurnsUntilScanReady(system)), scanned, starved);
        if (waitTold != now)
            (waitTold, waitWords) = (now, SmartWaitWords(now.Item1, now.Item3, now.Item2, now.Item4, now.Item5));
        return waitWords;
    }

    /// <param name="charged">In orbit with the navigation system charged already, the wait is only its one turn.</param>
    /// <param name="scanned">
    /// In orbit where the scan is spent, the wait still charges the system, and a player who pressed it spent hours and
    /// credits before being told that the charge would not buy a scan here: it is said before.
    /// </param>
    // Told "5 turns, until the navigation system is charged" first and the place's scan spent after, a player waited
    // the five turns and found nothing to scan: where the scan is spent, that comes first, and what the wait is worth.
    /// <param name="starved">
    /// With the ship's cells empty the system charges nothing, in the wait or in a jump: a player promised a charge
    /// waited the turns out and found it where it had been.
    /// </param>
    public static string SmartWaitWords(
        bool transit,
        int turns,
        bool charged = false,
        bool scanned = false,
        bool starved = false
    )
    {
        var count = $"{turns} {(turns == 1 ? "turn" : "turns")}";
        if (!transit && starved)
            return (scanned ? $"{OverlayHandler.ScannedAlready} " : "") + $"Smart wait: {count}, {ChargesNothing}";
        if (!transit && scanned)
            return $"{OverlayHandler.ScannedAlready} "
                + (
                    charged
                        ? $"Smart wait: {count}, with nothing to wait for: the navigation system is charged already."
                        : $"Smart wait: {count}, only to charge the navigation system for that scan, as the jump's own "
                            + "turns do too."
                );
        return transit ? $"Smart wait: {count}, until the ship arrives."
            : charged ? $"Smart wait: {count}, as the navigation system is already charged."
            : $"Smart wait: {count}, until the navigation system is charged.";
    }

    public const string ChargesNothing =
        "but the navigation system gains no charge from it: the ship's cells have no power to spare it, and waiting brings "
        + "none. Put charged cells in the Battery Hub.";

    (int Turns, int Charge, int Target)? chargeTold;
    string? chargeWords;

    /// <summary>
    /// The navigation system's charge, on the button that opens the scan: a player who found the scan out of power
    /// had to open the window, and then point at its greyed button, to learn that it charges again as turns pass.
    /// </summary>
    string? NavigationCharge()
    {
        if (NavigationHelper.GetActiveNavSystem() is not { } system)
            return null;
        var now = (
            GameMaster.current.turnManager.turns,
            system.GetTagInt(MachineryHelper.DRAW_CURRENT_INT),
            system.GetTagInt(MachineryHelper.DRAW_TARGET_INT)
        );
        if (chargeTold != now)
        {
            chargeTold = now;
            chargeWords = NavigationHelper.CanScan() ? ChargedWords : OverlayHandler.RechargeHint();
        }
        return chargeWords;
    }

    public const string ChargedWords = "The navigation system is fully charged: a scan can be made.";

    (int Width, int Height) CanvasSize()
    {
        var size = topBarWindow.AvailableSize();
        return ((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// The largest whole scale at which the screen fits 960 by 540, stepped back towards 1 while the screen would
    /// come out smaller than 900 by 500.
    /// </summary>
    internal static (int Width, int Height) FitScale()
    {
        // The store scales its canvas by fractions; the voyage's pixels stay whole.
        var canvas = RenderHandler.current.windowUICanvas;
        canvas.ScaleFactor = MathF.Max(1, MathF.Floor(canvas.ScaleFactor));
        var (width, height) = LogicalSize(canvas);
        while (height > DesignHeight || width > DesignWidth)
        {
            canvas.ScaleFactor += 1;
            (width, height) = LogicalSize(canvas);
        }
        while ((height < LeastHeight || width < LeastWidth) && canvas.ScaleFactor > 1)
        {
            canvas.ScaleFactor -= 1;
            (width, height) = LogicalSize(canvas);
        }
        RenderHandler.OverlayCanvas?.ScaleFactor = canvas.ScaleFactor;
        return (width, height);
    }

    /// <summary>The canvas's size in its own units, right after its scale was set.</summary>
    internal static (int Width, int Height) LogicalSize(Canvas canvas)
    {
        var area = canvas.PixelRect;
        return ((int)(area.Width / canvas.ScaleFactor), (int)(area.Height / canvas.ScaleFactor));
    }

    /// <summary>The read-out, sized to its lines, under the clock's bar at the right.</summary>
    void PlaceTheStores(int width)
    {
        storesWindow.Validate();
        storesWindow.handler.MoveTo(width - storesWindow.Size().Width, -topBarWindow.Size().Height);
    }

    void LayOut(int width, int height)
    {
        BarInset.Apply(
            new(rightBarWindow, keyColumn, waits, buttonUntil, defaultButtonWidth - buttonFast.widthPixels),
            topBarWindow,
            storesWindow
        );
        topBarWindow.Validate();
        rightBarWindow.Validate();
        var (topWidth, topHeight) = topBarWindow.Size();
        var (barWidth, barHeight) = rightBarWindow.Size();
        topBarWindow.handler.MoveTo(width - topWidth, 0);
        PlaceTheStores(width);
        rightBarWindow.handler.MoveTo(width - barWidth, -(height - barHeight));

        var shipWidth = shipElement?.widthPixels ?? 0;
        shipElement?.Validate();
        shipElement?.handler.MoveTo(0, 0);
        stealShipElement.Validate();
        shipWindow.Validate();
        var (windowWidth, windowHeight) = shipWindow.Size();
        var below = height - topHeight;
        shipWindow.handler.MoveTo(
            shipWidth + (width - barWidth - shipWidth - windowWidth) / 2,
            -(topHeight + (below - windowHeight) / 2)
        );
        PlaceBackground(spaceBackground, width, height);
        giant.Place(spaceBackground, width, [topBarWindow, storesWindow, shipWindow, rightBarWindow]);
    }

    // A backdrop smaller than the screen is drawn twice as large, or larger still where twice would leave an edge in
    // sight, as on a canvas of 1280 by 720.
    internal static void PlaceBackground(SpritePixelElement spaceBackground, int width, int height)
    {
        spaceBackground.Validate();
        var (spriteWidth, spriteHeight) = (spaceBackground.widthPixels, spaceBackground.heightPixels);
        var covering = Math.Max(CeilingRatio(width, spriteWidth), CeilingRatio(height, spriteHeight));
        var scale = covering > 1 ? Math.Max(2, covering) : 1;
        spaceBackground.background.Resize(spriteWidth * scale, spriteHeight * scale);
        spaceBackground.handler.MoveTo((width - spriteWidth * scale) / 2, -(height - spriteHeight * scale) / 2);

        static int CeilingRatio(int canvas, int sprite) => sprite > 0 ? (canvas + sprite - 1) / sprite : 1;
    }
}
