namespace Norvane.Run;

// A bubble on a tablet grows and shrinks with the tablet. Made small by its zoom key, or put below the display case at
// three quarters, the trade tablet took its bubbles down to letters too small to read: a bubble keeps the size it has
// on the tablet at the tablet's full size.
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
                hint.Scale = Vector2.One * Math.Max(1, Node.WorldScale.X * zoom.zoomScaleNormal / tablet.WorldScale.X);
    }
}
