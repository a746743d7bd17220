namespace Norvane.Space;

/// <summary>
/// Says when a turn leaves the ship's power grid dry. The read-out counts every cell aboard, the crew's kit among
/// them, and the systems draw only on the grid's: a player saw 190 credits, a scan that would not charge, and nothing
/// that said why.
/// </summary>
public static class GridWarning
{
    public static int Before() => PowerHelper.CheckAvailablePowerStored(isFromShip: true);

    public static void After(int before, ShipManager ship)
    {
        if (before <= 0 || PowerHelper.CheckAvailablePowerStored(isFromShip: true) > 0)
            return;
        var words = RunDry(ship);
        CombatLog.log(words, ColorPalette.LightRed);
        Banner.Show(words, ColorPalette.LightRed);
    }

    public static string RunDry(ShipManager ship)
    {
        var charged = ship.EnergyCreditHolders().FindAll(held => held.Credits > 0);
        return "The ship's power grid has run dry: its systems work only on the cells set in it, as in the Battery Hub."
            + (
                charged.Count == 0
                    ? " There are no charged cells aboard."
                    : $" Charged cells lie elsewhere aboard ({ShipJournal.Listed(charged)}): drag one into the Battery Hub."
            );
    }
}
