namespace Norvane.Trade;

public sealed partial class NegociationUIManager
{
    // The size at which the tablet fits between the display case and the floor.
    private const int BelowTheCaseZoom = 3;
    private const float CaseGap = 4;

    private Vector2? homePosition;
    private Vector2? belowTheCase;

    /// <summary>
    /// With goods in the display case the tablet lay over it, and the pack a client came for could not be taken out
    /// until the tablet was closed. Where the player has not moved it, it opens below the case, at the smaller size
    /// unless they chose one, and goes back to its place once the case is empty.
    /// </summary>
    private void PlaceClearOfTheCase()
    {
        if (uiObject is null || storeUI is null)
            return;
        homePosition ??= uiObject.AnchoredPosition;
        caseHadGoods = Entry.showcaseElement.childItems.Count > 0;
        var at = uiObject.AnchoredPosition;
        // Snapped to whole pixels on a small screen, it may stand half a unit off where it was put.
        if (!IsNear(at, homePosition.Value) && !(belowTheCase is { } put && IsNear(at, put)))
            return;

        uiObject.AnchoredPosition = homePosition.Value;
        belowTheCase = null;
        var chosen = storeUI.GetSavedZoom();
        storeUI.ApplyZoom(chosen);
        var case_ = Entry.showcaseWindow;
        if (Entry.showcaseElement.childItems.Count == 0 || !case_.IsVisible())
            return;
        var caseArea = ScreenArea.Of(case_.outsideBorder.rectangle);
        var home = ScreenArea.Of(Frame.panel);
        if (!home.Overlaps(caseArea))
            return;

        if (!storeUI.HasChosenZoom)
            storeUI.ApplyZoom(BelowTheCaseZoom);
        var tablet = ScreenArea.Of(Frame.panel);
        var drop = tablet.YMax - (caseArea.Y - CaseGap);
        if (tablet.Y - drop < 0)
        {
            storeUI.ApplyZoom(chosen);
            return;
        }
        // Its left edge stays where it was, as the smaller size shrinks it about its middle.
        uiObject.WorldPosition += new Vector2(home.X - tablet.X, -drop);
        belowTheCase = uiObject.AnchoredPosition;
        // Found in another place at another size, it was looked for: the first time it stands aside, it says why.
        if (!Store.tabletBelowTheCaseExplained)
            StoreUIManager.InstanceOrNull?.Notify(LocHelper.GetLocalizedUI("ui_nego_below_the_case"));
        Store.tabletBelowTheCaseExplained = true;
    }

    // Whether the case held goods when the tablet last looked.
    private bool caseHadGoods;

    // Goods put into the case while the tablet stood over it, by the shift click or from a machine's window, were hidden
    // under it: the tablet goes below the case as it would have opened. It stays there when the case is emptied, rather
    // than jump back under the hand that is taking a pack out.
    private void FollowTheCase()
    {
        var hasGoods = Entry.showcaseElement.childItems.Count > 0;
        if (hasGoods && !caseHadGoods)
            PlaceClearOfTheCase();
        caseHadGoods = hasGoods;
    }

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2;
}
