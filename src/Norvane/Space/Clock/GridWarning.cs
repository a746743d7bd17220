namespace Norvane.Space;

/// <summary>
/// Says when the ship's power grid runs low and when a turn leaves it dry. The read-out counts every cell aboard, the
/// crew's kit among them, and the systems draw only on the grid's: a player saw 190 credits, a scan that would not
/// charge, and nothing that said why. Another watched 454 credits drain two a turn with no word until the scan would
/// not charge, far from any trader, and waited on for hours for a charge that could never come.
/// </summary>
public static class GridWarning
{
    /// <summary>The turns of power left in the grid at and under which it is said to run low.</summary>
    public const int LowTurns = 10;

    public static int Before() => Stored();

    static int Stored() => PowerHelper.CheckAvailablePowerStored(isFromShip: true);

    static int Draw() => PowerHelper.CheckCurrentPowerUsage(isFromShip: true);

    /// <summary>The turns the grid still feeds its systems at what they draw now; none when they draw nothing.</summary>
    public static int? TurnsLeft() => Draw() is > 0 and var draw ? Stored() / draw : null;

    public static void After(int before, ShipManager ship)
    {
        var after = Stored();
        var (words, colour) =
            before > 0 && after == 0 ? (RunDry(ship), ColorPalette.LightRed)
            : FellLow(before, after) ? (RunningLow(ship), ColorPalette.LightOrange)
            : ("", ColorPalette.None);
        if (words.Length == 0)
            return;
        Banner.Warn(words, colour);
    }

    // Told once, the turn the grid's reserve falls to the mark; the waits say it again while it lasts.
    static bool FellLow(int before, int after) =>
        after > 0 && Draw() is > 0 and var draw && after / draw <= LowTurns && before / draw > LowTurns;

    /// <summary>What a wait reminds of the grid: that it is low or dry, or nothing while it has power to spare.</summary>
    public static (string Words, ColorPalette Colour)? Reminder(ShipManager ship)
    {
        if (ship.ship is null)
            return null;
        if (Stranded(ship))
            return (StrandedWords(), ColorPalette.LightRed);
        if (Stored() == 0 && NavigationHelper.GetActiveNavSystem() is { } system && !CanScanNow(system))
            return (RunDry(ship), ColorPalette.LightRed);
        return TurnsLeft() is <= LowTurns && Stored() > 0 ? (RunningLow(ship), ColorPalette.LightOrange) : null;
    }

    static bool CanScanNow(GameItem system) => MachineryHelper.IsDrawSystemCharged(system);

    public static string RunningLow(ShipManager ship)
    {
        var turns = TurnsLeft() ?? 0;
        var left = turns switch
        {
            0 => "less than a turn",
            1 => "about 1 turn",
            _ => $"about {turns} turns",
        };
        return $"The ship's power grid has {left} of power left, at {Draw()} "
            + "a turn. Once it is dry, the navigation system cannot charge for a scan, and the ship cannot jump."
            + WayOut(ship);
    }

    // With the hub itself traded away, the words sent the player to drag a cell into a hub no longer aboard.
    public static string RunDry(ShipManager ship) =>
        PowerHelper.GetAllPowerSourceFourniture(isFromShip: true).Count == 0
            ? "The ship's power grid has run dry: no Battery Hub is aboard, and no system has power until another is "
                + "fitted."
            : "The ship's power grid has run dry: its systems run only on the cells set in the Battery Hub."
                + (Stranded(ship) ? " " + StrandedWords() : WayOut(ship));

    static string WayOut(ShipManager ship)
    {
        var charged = Charged(ship);
        return charged.Count == 0
            ? " No spare charged cells are aboard: most stations' traders sell them."
            : $" Charged cells lie elsewhere aboard ({ShipJournal.Listed(charged)}): drag one into the Battery Hub.";
    }

    static List<(string Holder, int Credits)> Charged(ShipManager ship) =>
        ship.CreditsOutsideTheGrid().FindAll(held => held.Credits > 0);

    /// <summary>
    /// The grid is dry, no cell aboard holds a charge, and the places found at the last jump still wait for a scan
    /// that the navigation system has no charge for: nothing the ship can do brings one, however long it waits.
    /// </summary>
    public static bool Stranded(ShipManager ship) =>
        ship.ship is not null
        && Stored() == 0
        && Charged(ship).Count == 0
        && ship.CreditsCarriedAshore().TrueForAll(held => held.Credits == 0)
        && OverlayHandler.InstanceOrNull?.isNavScanNew == true
        && NavigationHelper.GetActiveNavSystem() is { } system
        && !CanScanNow(system);

    /// <summary>
    /// Said before a deal takes the ship's one fitted Battery Hub: its cells are the only power its systems draw on.
    /// </summary>
    public const string GridOnSale =
        "The Battery Hub is the ship's power grid, and no other is fitted: without it no system aboard has power, the "
        + "navigation system cannot charge for a scan, and the ship cannot jump again until another hub is fitted.";

    /// <summary>
    /// The ship's only fitted Battery Hub, where it lies among the goods offered or inside one of them (a bag laid
    /// under Sell goes with what it holds); none otherwise.
    /// </summary>
    public static GameItem? OnlyGridAmong(IEnumerable<GameItem> offered) =>
        GameMaster.InstanceOrNull?.shipManager is { ship: not null } ship && !ship.HasPowerGrid()
            ? offered
                .SelectMany(item => GraphUtils.FindAllChildrenType<GameItem>(item).Prepend(item))
                .FirstOrDefault(item => item.identifier == ShipManager.PowerGridIdentifier)
            : null;

    /// <summary>Where the ship is stranded, and the one way on that is still there: a trader, or a station's rooms.</summary>
    // At a station where no one trades, the words sent the player to a trader the same game had said was not there.
    public static string StrandedWords() =>
        "With no charged cell aboard, the navigation system cannot charge for a scan, and without one the ship "
        + "cannot jump: waiting changes nothing. "
        + GameMaster.InstanceOrNull?.raidManager.station switch
        {
            null => "Unless someone met here sells the ship a charged cell, this voyage can go no further: start a new "
                + "one from the voyage's menu (Escape).",
            { } station when station.FindAllTrader().Count > 0 =>
                "Only a charged cell bought from a trader here can get the ship under way again.",
            _ => NoTraderHere,
        };

    public const string NoTraderHere =
        "No one trades here, but a charged cell may still be found aboard the station: dock and search its rooms.";
}
