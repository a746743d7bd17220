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

        if (shrunkForACheck)
        {
            rectangle.Scale = Vector2.One;
            shrunkForACheck = false;
        }
        var checking = Norvane.Paper.PaperUIManager.InstanceOrNull?.IsCheckingAFake == true;
        if (MovedClear(checking ? WhatACheckIsReadBy() : []) || !checking)
            return;
        // At 1280 by 720 a machine's window is wider than any gap that the glass, the tablet and the hatch leave, and
        // it lay over the seller's whole face: it comes up smaller, as the tooltips do where room is short, but never
        // so small that its words no longer read. Shrunk to two thirds there, they stood 6 pixels high.
        var words = SmallestWordsOnScreen();
        foreach (var scale in SmallerForACheck)
        {
            if (scale * words < ReadableWords)
                break;
            rectangle.Scale = new Vector2(scale);
            shrunkForACheck = true;
            if (MovedClear(WhatACheckIsReadBy()))
                return;
        }
        // With no room at a size that reads, it is read whole at its own, where it hides least of the check.
        if (!shrunkForACheck)
            return;
        rectangle.Scale = Vector2.One;
        shrunkForACheck = false;
        MovedClear(WhatACheckIsReadBy());
    }

    /// <summary>
    /// The least size, in screen pixels, of the letters of a window's words for them to read: that of a machine's
    /// window at its own size on a screen of 1280 by 720 (8 pixels, less a hair for rounding).
    /// </summary>
    public const float ReadableWords = 7.9f;

    /// <summary>The size on the screen of the smallest letters the window shows now, in pixels.</summary>
    public float SmallestWordsOnScreen()
    {
        var least = float.MaxValue;
        foreach (var label in rectangle.GetAllInChildren<Label>())
            if (label.Node.ActiveInHierarchy && label.Text.Length > 0 && label.Node.Height > 0)
                least = Math.Min(least, label.FontSize * label.Node.ScreenRect().Height / label.Node.Height);
        return least;
    }

    // Whether the window was laid where it hides none of what a check is read by; true too where it cannot be moved.
    bool MovedClear(List<(Rect area, float weight)> read)
    {
        Layout.Rebuild(rectangle);
        var here = ScreenArea.Of(outsideBorder.rectangle);
        var screen = GetBoundsCanvas().PixelRect;
        if (here.Width <= 0 || here.Height <= 0 || here.Width > screen.Width || here.Height > screen.Height)
            return true;

        // Laid against an edge of the screen, its frame's rim was lost and the window looked cut off there.
        if (here.Width + 2 * EdgeClearance <= screen.Width && here.Height + 2 * EdgeClearance <= screen.Height)
            screen = new Rect(
                screen.X + EdgeClearance,
                screen.Y + EdgeClearance,
                screen.Width - 2 * EdgeClearance,
                screen.Height - 2 * EdgeClearance
            );
        var kept = ClearPlace.KeptFrom(rectangle, floating: this);
        kept.AddRange(read);
        if (ClearPlace.Nearest(here, screen, kept) is { } best)
        {
            rectangle.WorldPosition += best - here.Min;
            FixBounds();
            SnapToScreenPixels();
        }
        return ClearPlace.HiddenAt(ScreenArea.Of(outsideBorder.rectangle), read) == 0;
    }

    // Opened while goods at the counter are checked, as her binder with the client's goods under the glass, it keeps
    // off the client's face, the tablet's funds and total and the glass as the papers do. Kept off them in any deal, a
    // machine's window went over the stock beside the machine and left its tooltip no place.
    static List<(Rect area, float weight)> WhatACheckIsReadBy()
    {
        var read = Norvane.Paper.Stationery.WhatADealIsReadBy();
        if (Norvane.Behaviours.InspectionUIManager.InstanceOrNull?.panel is { ActiveInHierarchy: true } glass)
            read.Add((ScreenArea.Of(glass), Norvane.Paper.Stationery.FundsWeight));
        // Before the glass is out, the pack and the magnifier to be dragged onto it are kept in view: her binder, opened
        // for her note, lay over her magnifier on the front counter, and it could not be had.
        foreach (var picture in Norvane.Behaviours.InspectionUIManager.WhatTheGlassIsFor())
            read.Add((ScreenArea.Of(picture), Norvane.Paper.Stationery.FundsWeight));
        return read;
    }

    // Parts of its size that a window opened during a check tries, largest first, where it finds no room whole.
    static readonly float[] SmallerForACheck = [0.75f, 2 / 3f, 0.5f];

    bool shrunkForACheck;
}
