namespace Norvane.Space;

// A window opened over the room, as a trade is, has the room between the bar along the top and the panels along the
// bottom: the clock and the stores stay in sight above it, and below it the kit that a deal is paid from.
public partial class RaidScene
{
    PixelWindow[] BarsAlongTheTop => [topBarWindow, storesWindow];

    PixelWindow[] PanelsAlongTheBottom =>
        [
            selectionAbilityWindow,
            selectionInventoryWindow,
            portraitWindow,
            dialogueWindow,
            responseWindow,
            rightBarWindowFill,
            rightBarWindow,
        ];

    /// <summary>
    /// The world heights of the foot of the bar along the top and of the head of the panels along the bottom, where
    /// they are shown; else the edges of the screen. None while no view is shown.
    /// </summary>
    public (float Top, float Bottom)? RoomBetweenTheBars(Rect screen)
    {
        if (!isActive)
            return null;
        var top = BarsAlongTheTop
            .Where(bar => bar.IsVisible())
            .Select(bar => bar.outsideBorder.rectangle.WorldRect.Y)
            .DefaultIfEmpty(screen.YMax)
            .Min();
        var bottom = PanelsAlongTheBottom
            .Where(panel => panel.IsVisible())
            .Select(panel => panel.outsideBorder.rectangle.WorldRect.YMax)
            .DefaultIfEmpty(screen.Y)
            .Max();
        return (top, bottom);
    }
}
