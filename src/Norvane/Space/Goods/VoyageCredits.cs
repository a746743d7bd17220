namespace Norvane.Space;

/// <summary>Where a party ashore finds the ship's energy credits to pay with.</summary>
public static class VoyageCredits
{
    // A player at a station's fountain had hundreds of credits in the hub aboard and no word of how to bring one.
    public const string PayHere =
        "Pay here with goods, or with a charged energy cell: its charge counts as Energy Credits. The ship's cells are in its Battery Hub.";

    public const string PayHereWithCellsOnly =
        "Pay here with a charged energy cell: its charge counts as Energy Credits, and this trader takes nothing else. The ship's cells are in its Battery Hub.";

    public const string PayHereWithCells =
        "Pay here with a charged energy cell, whose charge counts as Energy Credits, or with what else this trader asks for. The ship's cells are in its Battery Hub.";

    public const string Ashore =
        "In the dock, \"Access Ship\" opens the ship, and one of the crew can carry a cell ashore.";
}
