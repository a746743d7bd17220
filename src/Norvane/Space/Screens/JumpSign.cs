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

    /// <summary>
    /// A place in open space meets the ship with its encounter once. Come back to it, and the ship arrived with Event
    /// and Dock greyed and not a word why: a player took it for a place that had failed to happen.
    /// </summary>
    public static bool WasMetBefore(ShipManager ships, OverworldPOI point) =>
        !ships.isTransit && !ships.hasEventRun && point is OverworldSpace { isEventTriggered: true };

    public static string MetBefore(OverworldPOI point) =>
        $"Nothing waits at {point.displayName} now: the ship met what was here on an earlier visit.";

    /// <summary>Nothing when the place met the ship with an event: its window says where the ship is, and the words would lie over it.</summary>
    public static void Show(ShipManager ships, OverworldPOI point)
    {
        if (OverlayHandler.current.isEventShown)
            return;
        if (WasMetBefore(ships, point))
        {
            CombatLog.log(MetBefore(point), ColorPalette.LightYellow);
            Banner.Show(MetBefore(point), ColorPalette.LightYellow);
        }
        if (Above() is var (centre, left, right))
            SplashTextManager.Instance.DisplayFloatText(
                For(ships, point),
                SplashTextManager.TextMode.Heal,
                centre,
                left,
                right
            );
        else
            SplashTextManager.Instance.DisplayFloatText(For(ships, point), SplashTextManager.TextMode.Heal);
    }

    const float Margin = 8;

    // Laid over the ship's picture, the words hid the cargo drawn on it: they stand above the ship's window, in the
    // dark between the picture and the clock's bar, halfway down to the window.
    internal static (Vector2 Centre, float Left, float Right)? Above()
    {
        if (!GameMaster.Exists || GameMaster.current.shipScene is not { isActive: true } screen)
            return null;
        if (!screen.shipWindow.IsVisible() || screen.shipElement is not PixelElement picture)
            return null;
        var window = screen.shipWindow.outsideBorder.rectangle.ScreenRect();
        var left = picture.rectangle.ScreenRect().XMax + Margin;
        foreach (var inner in picture.rectangle.Children)
            left = Math.Max(left, inner.ScreenRect().XMax + Margin);
        var right = LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth - Margin;
        foreach (var bar in new[] { screen.topBarWindow, screen.storesWindow })
            if (bar.IsVisible())
                right = Math.Min(right, bar.outsideBorder.rectangle.ScreenRect().X - Margin);
        var top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight;
        return (new Vector2(window.Center.X, (window.YMax + top) / 2), left, right);
    }

    static string Turns(int turns) => turns == 1 ? "1 turn" : $"{turns} turns";
}
