namespace Norvane.Paper;

/// <summary>
/// When a panel was last touched, on the same counter as the floating windows, so that Escape can close whichever of
/// them is in front.
/// </summary>
public sealed class PaperPanelFocusStamp : Component
{
    public long stamp;

    public static long GetStamp(Node? panel) => panel?.Get<PaperPanelFocusStamp>()?.stamp ?? 0;

    /// <summary>Puts the panel in front of every other panel and window.</summary>
    public static void BumpPanel(Node? panel)
    {
        panel?.GetOrAdd<PaperPanelFocusStamp>().Bump();
        panel?.SetAsLastSibling();
    }

    public void Bump()
    {
        stamp = PixelWindow.NextFocusStamp();
        UIFamilyLayer.BringPanelsToFront();
    }

    protected override void OnEnable() => Bump();
}
