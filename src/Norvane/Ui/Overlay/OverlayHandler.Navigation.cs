namespace Norvane.Ui;

// Choosing where a voyage goes next: a scan turns the banners over one by one, and a click on one starts the jump.
public sealed partial class OverlayHandler
{
    public enum NavScanStatus
    {
        None,
        Created,
        Scanning,
        Done,
    }

    public const int MAX_NAV_NUM = 5;

    const float ScanSeconds = 1.5f;
    const float ScanStepSeconds = 1 / 30f;

    // "Jump to scan again." under "Scanned." ran from edge to edge of a glass 17 letters wide; it is about as wide as
    // the key under it.
    const int NavScreenCharacters = 19;

    readonly List<BannerLocationElement> navList = [];

    /// <summary>The cards of the last scan, in its order.</summary>
    internal IReadOnlyList<BannerLocationElement> navCards => navList[..navSize];
    PixelWindow navWindow = null!;
    GridPixelElement navGridOuter = null!;
    GridPixelElement navGridInner = null!;
    internal RichTextElement navScreen = null!;
    internal ButtonElement navButton = null!;

    public NavScanStatus navStatus { get; private set; }
    public int navSize { get; private set; }

    /// <summary>The places the cards stand for, in their order.</summary>
    IReadOnlyList<OverworldPOI> navPoints = [];

    public void CreateNav(IReadOnlyList<OverworldPOI> scannedEncounters)
    {
        if (navStatus != NavScanStatus.None)
            ResetNav();

        // A scan may find the same place twice, and two cards alike in every way were taken for two places: the place
        // has one card.
        navPoints =
        [
            .. scannedEncounters.Distinct(ReferenceEqualityComparer.Instance).Cast<OverworldPOI>().Take(MAX_NAV_NUM),
        ];
        navSize = navPoints.Count;
        foreach (var (banner, point) in navList.Zip(navPoints))
        {
            navGridInner.Attach(banner);
            banner.Set(CardName(point), CardDistance(point), point.picture);
            banner.SetCallback(() => AskToJump(point)).Disable();
            banner.describe = () => DescribeJump(point);
        }
        navGridInner.Validate();
        navStatus = NavScanStatus.Created;
    }

    // The scan is made as the ship leaves and read where it arrives: what its cards say of where the ship is, and of
    // the places it has met, is told as the window opens. Only the words change: every card came back lit as if
    // pointed at when its picture was set again.
    void LabelCards()
    {
        foreach (var (banner, point) in navList.Zip(navPoints))
            banner.Relabel(CardName(point), CardDistance(point));
    }

    string CardName(OverworldPOI point) =>
        Named(point) + (GameMaster.InstanceOrNull is { isDebugMode: true } ? $" (DEBUG:{point.identifier})" : "");

    // Two places can go by one name and one picture, as a convoy and a battle both read as a fleet, and at one distance
    // their cards were alike in every way: where another card of the scan would read the same, each is numbered.
    string Named(OverworldPOI point)
    {
        var alike = navPoints.Where(other => ReadAlike(other, point)).ToList();
        return alike.Count < 2 ? point.displayName : $"{point.displayName} {alike.IndexOf(point) + 1}";
    }

    static bool ReadAlike(OverworldPOI one, OverworldPOI other) =>
        one.displayName == other.displayName
        && one.picture == other.picture
        && CardDistance(one) == CardDistance(other);

    // The same place comes up on later scans, at the same distance, its encounter spent: a player jumped back to one
    // that had the same card as any other, and learnt only on arrival that nothing waited there. A card at 1280 has
    // room for fifteen letters on a line.
    //
    // The same place comes up on the scan made where the ship is, too, and its card told the distance to it from the
    // place before: "Visited, at 27" for the place in the window below.
    static string CardDistance(OverworldPOI point) =>
        IsWhereTheShipIs(point) ? Here
        : point is OverworldSpace { isEventTriggered: true } ? $"Met, {point.distance} away"
        : $"Distance: {point.distance}";

    /// <summary>The face of the card of the place the ship is at, where its distance would stand.</summary>
    public const string Here = "You are here";

    public const string InOrbitHere = "The ship orbits this place now.";

    static bool IsWhereTheShipIs(OverworldPOI point) =>
        GameMaster.InstanceOrNull?.shipManager is { isTransit: false } ships && ReferenceEquals(ships.nextPOI, point);

    /// <summary>The places a scan begun here has found, or is finding; none before a scan.</summary>
    public IReadOnlyList<OverworldPOI>? ScanMade =>
        navStatus is NavScanStatus.Scanning or NavScanStatus.Done ? navPoints : null;

    /// <summary>
    /// Lays out a scan already made, its cards turned over, as it stood: the way back from the menu sets out again,
    /// and a player came back to turned-down cards and a charge to wait for, the places found before gone unsaid.
    /// </summary>
    public void PutBackScan(IReadOnlyList<OverworldPOI> points)
    {
        CreateNav(points);
        foreach (var banner in navCards)
            banner.Enable();
        navStatus = NavScanStatus.Done;
        ReportScan("Scan done.");
    }

    public void ShowNav()
    {
        if (navStatus == NavScanStatus.None)
            return;

        LabelCards();
        var hasPower = NavigationHelper.CanScan();
        var isReady = hasPower && isNavScanNew;
        navButton.SetDisabled(!isReady);
        // A place scanned already gives no second scan whatever the charge, so that is said first: told "Not enough
        // power. Charging: 5 turns", a player waited the five turns for a scan the place could not give.
        navButton.SetDescription(
            isReady ? null
            : !isNavScanNew ? ScannedAlready + (hasPower ? "" : " " + RechargeHint())
            : RechargeHint()
        );
        ReportScan(
            isReady ? "Ready to scan."
            : navStatus == NavScanStatus.Scanning ? "Scanning..."
            : !isNavScanNew ? "Scanned.\n" + AfterTheJump
            : "Not enough power.\n" + WhatIsShort()
        );
        ShowModal(navWindow, HideNav);
    }

    // "Not enough power." alone leaves the player to guess that the charge comes back by itself as turns pass.
    internal static string RechargeHint()
    {
        var system = NavigationHelper.GetActiveNavSystem();
        // With the hub's cells drained the charge stood still, and "ready in 1 turn" was said turn after turn.
        if (system is not null && Starved(system))
            return Unpowered + ChargedElsewhere() + Stranded();
        var turns = NavigationHelper.TurnsUntilScanReady(system);
        return $"The navigation system charges again as turns pass: ready in {turns} {(turns == 1 ? "turn" : "turns")}.";
    }

    /// <summary>
    /// Under "Not enough power.", what the power is short of: with hundreds of credits in the top bar, a player took
    /// the words for the ship's credits running low, while the scanner was still charging.
    /// </summary>
    internal static string WhatIsShort()
    {
        var system = NavigationHelper.GetActiveNavSystem();
        if (system is not null && Starved(system))
            return "Hub cells empty.";
        var turns = NavigationHelper.TurnsUntilScanReady(system);
        return $"Charging: {turns} {(turns == 1 ? "turn" : "turns")}.";
    }

    // The first turn after a scan draws nothing either, so it is the cells, and not the draw, that tell.
    internal static bool Starved(GameItem system) =>
        MachineryHelper.IsMachineryToggleOn(system)
        && system.GetTagInt(MachineryHelper.DRAW_CURRENT_INT) < system.GetTagInt(MachineryHelper.DRAW_TARGET_INT)
        && PowerHelper.CheckAvailablePowerStored(isFromShip: true) == 0;

    // The hub ran dry while the read-out still said 113: the charge was in the crew's kit, where the ship cannot draw
    // on it, and nothing said which cells would serve.
    static string ChargedElsewhere()
    {
        if (GameMaster.InstanceOrNull?.shipManager is not { ship: not null } ship)
            return "";
        var charged = ship.EnergyCreditHolders().FindAll(held => held.Credits > 0);
        return charged.Count == 0
            ? ""
            : $" Charged cells lie elsewhere aboard ({Norvane.Space.ShipJournal.Listed(charged)}).";
    }

    // Waiting two hours for a charge that no cell aboard could give, a player learnt only then that the ship was stuck.
    static string Stranded() =>
        GameMaster.InstanceOrNull?.shipManager is { ship: not null } ship && GridWarning.Stranded(ship)
            ? " " + GridWarning.StrandedWords()
            : "";

    public const string Unpowered =
        "The navigation system charges only while the ship's cells can spare it power, and now they cannot: "
        + "put charged cells in the Battery Hub.";

    /// <summary>Whether the places found at the last departure are still to be revealed by a scan.</summary>
    public bool isNavScanNew => navStatus == NavScanStatus.Created;

    // A point is scanned once, and the charge coming back does not change that: a player told "ready in 5 turns"
    // waited two hours of thirst for a scan that the button then refused.
    /// <summary>Under "Scanned.", when the next scan comes.</summary>
    public const string AfterTheJump = "Jump to scan again.";

    public const string ScannedAlready =
        "This place is scanned already: the next scan comes after the ship's next jump.";

    public void HideNav() => HideModalIfVisible(navWindow);

    public void ScanNav()
    {
        if (navStatus != NavScanStatus.Created)
            return;

        navButton.Disable();
        ReportScan("Scanning...");
        navStatus = NavScanStatus.Scanning;
        NavigationHelper.ResetNavProgress();
    }

    public void ResetNav()
    {
        HideNav();
        navStatus = NavScanStatus.None;
        foreach (var banner in navList)
        {
            banner.Disable();
            banner.isScanning = false;
        }
        navGridInner.DetachAll();
        navButton.Show();
    }

    void BuildNav()
    {
        while (navList.Count < MAX_NAV_NUM)
            navList.Add(
                new("TEST", "?", defaultBannerWidth, defaultBannerHeight)
                {
                    unscannedCard = BannerLocationElement.UnscannedCardOf(navList.Count),
                }
            );
        // With three cards and more, the tooltip of one stood over the next, level with its "Distance", and was read
        // as its own: a card's tooltip keeps off the others, above or below its own card where both sides are taken.
        foreach (var card in navList)
            card.buttonNode.rectangle.Add(new KeepClear { ofTooltipsOnly = true });

        navGridInner = Grid(MAX_NAV_NUM, 1);
        navScreen = new RichTextElement(fixedWidth: NavScreenCharacters * UISettings.current.fontWidth);
        // The read-out is one short line on a wide glass, which reads as a panel's caption when it stands centred.
        navScreen.CentreLines();
        // A card's tooltip below the cards hid how the scan stands and the key that scans again.
        navButton = KeptClearOfTooltips(Button("Begin Scan", ButtonElement.Color.Green, WideButtonWidth, ScanNav));
        navScreen.handler.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        navGridOuter = Grid(1, 3, navGridInner, navScreen.SetText("Ready to scan."), navButton);
        navWindow = OverlayWindow("Navigation", navGridOuter);
        (navWindow.isImportant, navWindow.closeCallback) = (true, HideNav);
        Norvane.Space.ConsoleFinish.Plate(navWindow);
        Norvane.Space.ConsoleFinish.Glaze(navScreen);
        // Under "Not enough power." the read-out says how long the charge takes: the second line sat on the glass's
        // lower rim, crammed into a box made for one.
        navScreen.SetPadding(
            navScreen.leftPadding,
            navScreen.rightPadding,
            navScreen.topPadding,
            bottom: Norvane.Space.ConsoleFinish.GlassRim + 1
        );
        Norvane.Space.ConsoleFinish.Key(navButton);
        StartRoutine(Scan());
    }

    void ReportScan(string status)
    {
        navScreen.SetText(status);
        navGridOuter.Validate();
    }

    IEnumerator<Wait> Scan()
    {
        var bannerStart = 0f;
        while (true)
        {
            yield return Wait.Seconds(ScanStepSeconds);
            if (navStatus != NavScanStatus.Scanning)
                continue;

            // Only the cards of this scan: those it does not use lie turned down and would be scanned out of sight,
            // "Scanning..." standing under cards that are all turned over.
            if (navCards.FirstOrDefault(banner => banner.isDisabled) is not { } scanned)
            {
                navStatus = NavScanStatus.Done;
                ReportScan("Scan done.");
                continue;
            }

            if (!scanned.isScanning)
                (scanned.isScanning, bannerStart) = (true, Time.Now);
            scanned.OnScanning();
            if (Time.Now - bannerStart > ScanSeconds)
                Reveal(scanned);
        }
    }

    void Reveal(BannerLocationElement banner)
    {
        banner.Enable();
        if (banner != navList[^1])
            AudioManager.Instance.Play("PING_SONAR2");
    }

    void AskToJump(OverworldPOI point)
    {
        HideNav();
        OverlayHelper.CheckFuelConfirmation(
            () => Jump(point),
            point.distance,
            [
                $"Destination: {Named(point)}",
                .. IsWhereTheShipIs(point) ? [OutAndBack] : Array.Empty<string>(),
                .. point.whoIsThere is { } there ? [there] : Array.Empty<string>(),
                $"{JumpTime(DistancePer(point, "PROPULSION_SPEED_INT"))}, and burns "
                    + $"{Count(DistancePer(point, "PROPULSION_FUEL_DRAIN_INT"), "Exotic Fuel Cell")}, "
                    + $"of {GameMaster.current.shipManager.GetTotalAvailableFuel()} aboard.",
            ]
        );
    }

    /// <summary>
    /// How long a jump takes. The first turn passes as the ship leaves: "8 turns" read "ETA: 7" once under way. Of a
    /// jump of one turn, "the first" read wrong.
    /// </summary>
    public static string JumpTime(int turns) =>
        turns switch
        {
            <= 0 => "The ship is there as soon as it leaves",
            1 => "The jump takes 1 turn, which passes as the ship leaves",
            _ => $"The jump takes {turns} turns, the first as the ship leaves",
        };

    void Jump(OverworldPOI point)
    {
        HideBarter();
        var turns = DistancePer(point, "PROPULSION_SPEED_INT");
        PropulsionHelper.RemoveFuel(DistancePer(point, "PROPULSION_FUEL_DRAIN_INT"));
        var ships = GameMaster.current.shipManager;
        FadeBlock(
            fadeMiddleAction: () =>
            {
                ships.StartTransit(turns, point);
                GameMaster.current.turnManager.NextTurn();
            },
            fadeMiddleEndAction: () => JumpSign.Show(ships, point)
        );
    }

    // A card says its distance; pointing at the card says it again, with the turns and what the jump would burn: a
    // bare distance of 80 matched neither the 8 turns nor the ETA.
    // No key says "Jump": a player had to guess that the card itself is clicked.
    public const string ClickToJump = "Click the card to jump there.";

    // The card of the place the ship orbits read "in orbit" over "Turns to get there: 4". Its jump is still there to
    // be had: a scan that drew only this place would otherwise leave the ship with no jump and no scan. So the card
    // says what that jump is, a trip out and back, and what it costs.
    public const string OutAndBack =
        "The ship is here already: this jump takes it out and back to this place, where a new scan waits for it.";

    public const string ClickForOutAndBack = "Click the card to make that jump.";

    static string DescribeJump(OverworldPOI point) =>
        IsWhereTheShipIs(point)
            ? InOrbitHere
                + $"\nOut and back: {Count(DistancePer(point, "PROPULSION_SPEED_INT"), "turn")}, "
                + $"{Count(DistancePer(point, "PROPULSION_FUEL_DRAIN_INT"), "Exotic Fuel Cell")}"
                + ", and a new scan here."
                + (point.whoIsThere is { } here ? $"\n{here}" : "")
                + $"\n{ClickForOutAndBack}"
            : $"Distance: {point.distance}\nTurns to get there: {DistancePer(point, "PROPULSION_SPEED_INT")}"
                + $"\nExotic Fuel Cells to get there: {DistancePer(point, "PROPULSION_FUEL_DRAIN_INT")}"
                + (point.whoIsThere is { } there ? $"\n{there}" : "")
                + $"\n{ClickToJump}";

    static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";

    static int DistancePer(OverworldPOI point, string tag) =>
        PropulsionHelper.GetActivePropulsionSystem()?.GetTagReadonly(tag).GetInt() is { } rate and not 0
            ? point.distance / rate
            : 0;
}
