namespace Norvane.Space;

/// <summary>
/// A few words over the ship as the screen clears after a jump. Without them a short jump is only a blink of darkness,
/// and the player cannot tell that the ship went anywhere.
/// </summary>
public static class JumpSign
{
    public static string For(ShipManager ships, OverworldPOI point) =>
        ships.isTransit
            ? $"Under way: {point.displayName} in {Turns(ships.transitETA)}"
            : $"Arrived: {point.displayName}";

    /// <summary>Nothing when the place met the ship with an event: its window says where the ship is, and the words would lie over it.</summary>
    public static void Show(ShipManager ships, OverworldPOI point)
    {
        if (OverlayHandler.current.isEventShown)
            return;
        SplashTextManager.Instance.DisplayFloatText(For(ships, point), SplashTextManager.TextMode.Heal);
    }

    static string Turns(int turns) => turns == 1 ? "1 turn" : $"{turns} turns";
}
