namespace Norvane.Run;

// A bubble on a tablet grows and shrinks with the tablet. Made small by its zoom key, or put below the display case at
// three quarters, the trade tablet took its bubbles down to letters too small to read: a bubble keeps the size it has
// on the tablet at the tablet's full size.
//
// Kept at that size on a small tablet, the bubbles reached over what they do not talk about: the first, hanging under
// the % key, over the end of the wholesale line and its info mark; the second, beside the bargain panel, over the goods
// on the counter. The first then stands above the key where there is room, and the second rises off the goods.
public sealed partial class TutorialUIManager
{
    private void KeepTabletHintsReadable()
    {
        foreach (var hint in new[] { tutorialBargain, tutorialBargain2, tutorialNightlyService })
            if (
                !hint.IsDestroyed
                && hint.ActiveInHierarchy
                && hint.Parent is { } tablet
                && tablet.Get<StoreUI>() is { zoomable: true } zoom
            )
            {
                var grown = Math.Max(1, Node.WorldScale.X * zoom.zoomScaleNormal / tablet.WorldScale.X);
                hint.Scale = Vector2.One * grown;
                if (hint == tutorialBargain)
                    KeepOffTheTabletsRows(hint, grown > 1);
                else if (hint == tutorialBargain2)
                    RiseOffTheGoods(hint, bargain2HintPlacement, tablet.WorldScale.Y);
            }
    }

    private void KeepOffTheTabletsRows(Node hint, bool grown)
    {
        var under = bargainHintPlacement;
        Place(hint, under.pivot, under.offset);
        if (!grown || NegociationUIManager.InstanceOrNull?.frame?.content is not { } rows)
            return;
        if (!rows.Children.Any(row => row.ActiveInHierarchy && ScreenArea.Of(row).Overlaps(ScreenArea.Of(hint))))
            return;

        var aboveTheKey = new Vector2(under.offset.X, -TabletStyle.CONTROL_Y + TutorialHint.ArrowLength);
        Place(hint, new Vector2(under.pivot.X, 0), aboveTheKey);
        var above = ScreenArea.Of(hint);
        if (above.YMax > Screen.Height)
            Place(hint, under.pivot, under.offset);
    }

    private static void RiseOffTheGoods(Node hint, TabletHintPlacement beside, float tabletScale)
    {
        Place(hint, beside.pivot, beside.offset);
        var area = ScreenArea.Of(hint);
        var goods = GoodsOnTheFrontCounter().Where(area.Overlaps).ToList();
        if (goods.Count == 0 || tabletScale <= 0)
            return;
        var rise = Math.Min(goods.Max(good => good.YMax) - area.Y, Screen.Height - area.YMax);
        if (rise > 0)
            Place(hint, beside.pivot, beside.offset + new Vector2(0, rise / tabletScale));
    }

    private static void Place(Node hint, Vector2 pivot, Vector2 offset)
    {
        (hint.Pivot, hint.AnchoredPosition) = (pivot, offset);
        TutorialHint.ArrowAt(hint, pivot);
    }
}
