namespace Norvane.Space;

/// <summary>Where a party ashore finds the ship's energy credits to pay with.</summary>
public static class VoyageCredits
{
    // The barter opens over the ship's window, and a player sent to the hub could not find it under the barter.
    public const string ReachTheHub =
        "The ship's cells are in its Battery Hub: drag this window by its title to reach it.";

    // Told only "pay with a charged energy cell", a player found the ship's Battery Hub, and that it opens by a
    // double-click, by trying one module after another: the note under the barter's keys says where the cells are, in
    // the few words it has room for beside how to split a stack, which a player found there and nowhere else.
    public const string FromTheHub = "from the Battery Hub (double-click it)";

    /// <summary>The same, ashore, where the hub is reached only from the dock.</summary>
    public const string FromTheHubAshore = "from the Battery Hub, by \"Access Ship\"";

    /// <summary>How a trader is paid, as the note under the barter's keys says it: where the cells come from too.</summary>
    /// <param name="paid">One of the three ways a trader who takes cells is paid, as the note says them at length.</param>
    public static string InShort(string paid, bool ashore)
    {
        var from = ashore ? FromTheHubAshore : FromTheHub;
        return paid switch
        {
            PayHere => $"Energy Credits pay only as a charged cell under Sell, {from}; goods pay too.",
            PayHereWithCellsOnly => $"Pay under Sell with a charged cell {from}: anything else counts as 1 apiece.",
            PayHereWithCells => $"Pay under Sell with a charged cell {from}, or what else this trader asks for.",
            _ => paid,
        };
    }

    /// <summary>Ashore the hub is aboard, out of the window's way and out of reach but from the dock.</summary>
    public const string ReachTheHubAshore = "The ship's cells are in its Battery Hub. " + Ashore;

    // "Energy Credits: 366" stands over the barter, and a player took it for money the trader would draw on: they pay
    // only as the charge of a cell laid under Sell, and the note under the keys says so before anything else.
    public const string PayHere =
        "Energy Credits pay only as a charged energy cell laid under Sell, and goods laid there pay too. "
        + ReachTheHub;

    public const string PayHereWithCellsOnly =
        "Pay under Sell with a charged energy cell, whose charge counts as Energy Credits: anything else counts as 1 apiece. "
        + ReachTheHub;

    public const string PayHereWithCells =
        "Pay under Sell with a charged energy cell, whose charge counts as Energy Credits, or with what else this trader asks for. "
        + ReachTheHub;

    /// <summary>How part of a stack is paid: dragged whole, a stack of 43 fuel cells all went to the trader.</summary>
    // Said under the barter's keys, in the height its shelves leave there.
    public const string SplitAStack = "Shift-drag moves half a stack, Alt-drag one.";

    // A player at a station's fountain had hundreds of credits in the hub aboard and no word of how to bring one.
    public const string Ashore =
        "In the dock, \"Access Ship\" opens the ship, and one of the crew can carry a cell ashore.";
}
