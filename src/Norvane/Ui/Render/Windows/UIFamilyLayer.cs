namespace Norvane.Ui;

/// <summary>
/// The canvas on which floating windows lie while they have the focus. They go back home, under the paper panels,
/// when one of those is picked up.
/// </summary>
public static class UIFamilyLayer
{
    public const int FLOATING_RAISED_ORDER = 3;

    /// <summary>The windows on the layer, each with the parent it came from.</summary>
    static readonly Dictionary<Node, Node?> adoptedHomes = [];
    static Canvas? floatingCanvas;
    static Node? floatingRoot;

    public static Canvas? RaisedCanvas => floatingCanvas is { IsDestroyed: false } ? floatingCanvas : null;

    public static Canvas? WindowCanvas => RenderHandler.InstanceOrNull?.windowUICanvas;

    public static bool EnsureCanvas()
    {
        if (RaisedCanvas is not null)
            return true;
        if (WindowCanvas is null)
            return false;

        adoptedHomes.Clear();
        foreach (var root in Stage.Roots)
        {
            if (root.Get<Canvas>() is { SortingOrder: >= FLOATING_RAISED_ORDER } above)
                above.SortingOrder++;
        }

        floatingCanvas = new Node("FloatingWindowCanvas").Add(new Canvas { SortingOrder = FLOATING_RAISED_ORDER });
        floatingRoot = new Node("FloatingWindowRoot", floatingCanvas.Node).Pin(Anchor.TopLeft).Stretch();
        SyncScale();
        return true;
    }

    public static void SyncScale()
    {
        if (WindowCanvas is { } windows)
            RaisedCanvas?.ScaleFactor = windows.ScaleFactor;
    }

    public static void SetRaisedCanvasActive(bool active) => RaisedCanvas?.Node.SetActive(active);

    /// <summary>Stacks all floating windows on the layer in the order they were raised, with this one on top.</summary>
    public static void BringWindowsToFront(PixelWindow? focused)
    {
        if (!EnsureCanvas())
            return;

        SyncScale();
        foreach (var window in WindowsHandler.InstanceOrNull?.visibleWindows ?? [])
        {
            if (window != focused && window.canMove)
                Adopt(window.rectangle);
        }
        if (focused is { canMove: true })
            Adopt(focused.rectangle);
    }

    public static void Adopt(Node? windowRect)
    {
        if (windowRect is null || RaisedCanvas is null)
            return;

        if (windowRect.Parent != floatingRoot)
        {
            if (LetterboxManager.DockRoot is { } dock && windowRect.Parent == dock)
                return;
            adoptedHomes[windowRect] = windowRect.Parent;
            windowRect.SetParent(floatingRoot);
        }
        windowRect.SetAsLastSibling();
    }

    public static void ReleaseWindow(PixelWindow? window)
    {
        if (window is not null && adoptedHomes.Remove(window.rectangle, out var home))
            SendHome(window.rectangle, home);
    }

    public static void BringPanelsToFront()
    {
        // Going by the layer's own order keeps the window that was on top on top.
        foreach (var windowRect in floatingRoot?.Children.ToArray() ?? [])
            SendHome(windowRect, adoptedHomes.GetValueOrDefault(windowRect));
        adoptedHomes.Clear();
    }

    static void SendHome(Node windowRect, Node? home)
    {
        if (windowRect.Parent == floatingRoot && home is { IsDestroyed: false })
            windowRect.SetParent(home);
    }
}
