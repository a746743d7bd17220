namespace Norvane.Trade;

public sealed partial class NegociationUIManager
{
    private const float CaseGap = 2;

    // The gap between the tablet and the edges of the screen, in pixels of a screen 720 high.
    private const float EdgeGap = 2;

    // Where the tablet was last put for the player, and the case it was put clear of when it stood below it.
    private Vector2? placedAt;
    private Rect? placedClearOf;
    private bool placedLow;

    // Once the display case has had goods in it, the tablet stands below it for the rest of the run.
    private static bool BelongsBelowTheCase =>
        Store.tabletBelowTheCaseExplained || Entry.showcaseElement.childItems.Count > 0;

    /// <summary>
    /// With goods in the display case the tablet lay over it, and the pack a client came for could not be taken out
    /// until the tablet was closed. From the first goods on show it opens in the bottom left corner, below the case, at
    /// three quarters of its size unless the player chose another, and stays there whatever the case holds: it went
    /// back up each time the case was empty, and a click on "Buy the Lot" where it had stood the day before fell on the
    /// MOVE button. Only a bigger case makes it smaller, its corner kept. Where the player has moved it, it stays put.
    /// </summary>
    private void PlaceAtHome()
    {
        if (uiObject is null || storeUI is null)
            return;
        var low = BelongsBelowTheCase;
        var chosen = storeUI.HasChosenZoom;
        storeUI.ApplyZoom(chosen || !low ? storeUI.GetSavedZoom() : StoreUI.ThreeQuarters);
        if (!IsWherePut())
            return;

        uiObject.AnchoredPosition = TabletStyle.NEGOTIATION_POSITION;
        (placedLow, placedClearOf) = (low, CaseArea());
        if (low)
            PutInTheCorner(room: placedClearOf, shrinkToFit: !chosen);
        placedAt = uiObject.AnchoredPosition;
        if (!low || Store.tabletBelowTheCaseExplained)
            return;
        // Found in another place at another size, it was looked for: the day it goes below the case, it says why.
        StoreUIManager.InstanceOrNull?.Notify(LocHelper.GetLocalizedUI("ui_nego_below_the_case"));
        Store.tabletBelowTheCaseExplained = true;
    }

    private void PutInTheCorner(Rect? room, bool shrinkToFit)
    {
        var gap = EdgeGap * Screen.Height / 720;
        var tablet = ScreenArea.Of(Frame.panel);
        var below = room is { } shown ? shown.Y - CaseGap - gap : float.MaxValue;
        if (shrinkToFit && tablet.Height > below && below > 0)
        {
            uiObject!.Scale *= below / tablet.Height;
            tablet = ScreenArea.Of(Frame.panel);
        }
        uiObject!.WorldPosition += new Vector2(gap - tablet.X, gap - tablet.Y);
    }

    // Snapped to whole pixels on a small screen, it may stand half a unit off where it was put.
    private bool IsWherePut() => placedAt is not { } put || IsNear(uiObject!.AnchoredPosition, put);

    // The case as it is drawn, down to the label that hangs below its glass: kept clear of the glass alone, the
    // tablet below the larger cases covered the label, which says what the case is for.
    private static Rect? CaseArea()
    {
        var case_ = Entry.showcaseWindow;
        if (!case_.IsVisible())
            return null;
        var area = ScreenArea.Of(case_.outsideBorder.rectangle);
        if (DrawnFootOfTheCase() is { } foot && foot < area.Y)
            area = area with { Y = foot, Height = area.YMax - foot };
        return area;
    }

    /// <summary>Where the lowest of the case's painted pixels lies on the screen, its label's foot.</summary>
    internal static float? DrawnFootOfTheCase()
    {
        if (
            StoreUIManager.InstanceOrNull?.showcaseRenderer is not { Sprite: { Height: > 0 } sprite } art
            || !art.Node.ActiveInHierarchy
            || Camera.Main is not { } camera
        )
            return null;
        if (sprite != measuredCase)
            (measuredCase, bareRowsBelow) = (sprite, BareRowsBelow(sprite));
        var drawn = Rect.Between(
            camera.WorldToScreen(art.Node.ToWorld(art.Area.Min)),
            camera.WorldToScreen(art.Node.ToWorld(art.Area.Max))
        );
        return drawn.Y + drawn.Height * bareRowsBelow / sprite.Height;
    }

    private static Sprite? measuredCase;
    private static int bareRowsBelow;

    private static int BareRowsBelow(Sprite sprite)
    {
        for (var row = 0; row < sprite.Height; row++)
        for (var x = 0; x < sprite.Width; x++)
            if (sprite.GetPixel(x, row).A > 0)
                return row;
        return 0;
    }

    // Goods put into the case while the tablet stood over it, by the shift click or from a machine's window, were
    // hidden under it: it goes below the case as it would have opened. A case made bigger while it is open grows down
    // towards it, and it makes room.
    private void FollowTheCase()
    {
        if (!IsWherePut())
            return;
        var low = BelongsBelowTheCase;
        if (low != placedLow || (low && CaseArea() is { } now && now != placedClearOf))
            PlaceAtHome();
    }

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2;
}
