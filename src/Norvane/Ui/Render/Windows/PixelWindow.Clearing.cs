namespace Norvane.Ui;

// A window that the player opens from an item comes up beside what they work from, not over it.
public partial class PixelWindow
{
    /// <summary>Screen pixels that a window moved clear keeps between itself and the screen's edges, where it can.</summary>
    public const int EdgeClearance = 8;

    /// <summary>
    /// Moves a floating window to the nearest place where it lies over neither what the player works from (the stock
    /// and the counters), nor the controls kept clear, nor the panels and the other floating windows on the screen. Where
    /// the screen has no such place, it takes the one that hides least of them, the controls and the stock counting most.
    /// </summary>
    public void MoveClear()
    {
        if (!canMove || !IsVisible())
            return;

        Layout.Rebuild(rectangle);
        var here = ScreenArea.Of(outsideBorder.rectangle);
        var screen = GetBoundsCanvas().PixelRect;
        if (here.Width <= 0 || here.Height <= 0 || here.Width > screen.Width || here.Height > screen.Height)
            return;

        // Laid against an edge of the screen, its frame's rim was lost and the window looked cut off there.
        if (here.Width + 2 * EdgeClearance <= screen.Width && here.Height + 2 * EdgeClearance <= screen.Height)
            screen = new Rect(
                screen.X + EdgeClearance,
                screen.Y + EdgeClearance,
                screen.Width - 2 * EdgeClearance,
                screen.Height - 2 * EdgeClearance
            );
        var kept = ClearPlace.KeptFrom(rectangle, floating: this);
        // Opened while goods at the counter are checked, as her binder with the client's goods under the glass, it keeps
        // off the client's face and the tablet's funds and total as the papers do. Kept off them in any deal, a machine's
        // window went over the stock beside the machine and left its tooltip no place.
        if (Norvane.Paper.PaperUIManager.InstanceOrNull?.IsCheckingAFake == true)
            kept.AddRange(Norvane.Paper.Stationery.WhatADealIsReadBy());
        if (ClearPlace.Nearest(here, screen, kept) is not { } best)
            return;
        rectangle.WorldPosition += best - here.Min;
        FixBounds();
        SnapToScreenPixels();
    }
}
