namespace Norvane.Ui;

// While black bars frame the game, a panel that lies directly on a canvas moves onto one that covers the bars too.
public sealed partial class UIDragHandler
{
    static readonly List<UIDragHandler> dockedPanels = [];
    static bool dockLayoutHooked;

    Node? preDockParent;
    int preDockSiblingIndex;
    Vector2 preDockLocalScale;
    Vector2? shareOnDock;

    public bool isDocked { get; private set; }

    /// <summary>The panel's scale on the dock, relative to its scale at home.</summary>
    public float DockScaleRatio { get; private set; } = 1;

    public static void OnLetterboxLayoutChanged()
    {
        DropLostPanels();
        if (LetterboxManager.DockCanvas is not null)
            return;

        while (dockedPanels is [.., var last])
            last.ComeHome(last.shareOnDock);
    }

    public static void ReclampDockedPanels()
    {
        DropLostPanels();
        if (LetterboxManager.DockCanvas is not { } dock)
            return;

        foreach (var panel in dockedPanels)
        {
            if (panel.preDockParent?.GetInParents<Canvas>() is { } home)
            {
                panel.DockScaleRatio = home.ScaleFactor / dock.ScaleFactor;
                panel.Node.Scale = panel.preDockLocalScale * panel.DockScaleRatio;
            }
            panel.ClampIfWanted();
        }
    }

    /// <summary>The visible panels that were docked from this parent, the frontmost last.</summary>
    public static List<Node> GetActiveDockedPanels(Node homeParent)
    {
        DropLostPanels();
        return
        [
            .. dockedPanels
                .Where(panel => panel.preDockParent == homeParent && panel.Node.ActiveSelf)
                .Select(panel => panel.Node)
                .OrderBy(node => node.SiblingIndex),
        ];
    }

    public void EnsurePanelDock()
    {
        if (!dockLayoutHooked)
        {
            LetterboxManager.LayoutChanged += OnLetterboxLayoutChanged;
            Stage.SceneLoaded += _ => DropLostPanels();
            dockLayoutHooked = true;
        }

        if (LetterboxManager.DockRoot is not { } dock || Node.Parent == dock || Node.Parent?.Get<Canvas>() is null)
            return;

        (preDockParent, preDockSiblingIndex, preDockLocalScale) = (Node.Parent, Node.SiblingIndex, Node.Scale);
        Node.SetParent(dock, keepPlace: true);
        isDocked = true;
        DockScaleRatio = preDockLocalScale.X == 0 ? 1 : Node.Scale.X / preDockLocalScale.X;
        dockedPanels.Add(this);
        RememberShareOnDock();
    }

    public void RestoreFromDock() => ComeHome(shareOfScreen: null);

    // Within one screen the panel keeps its pixels; once the bars have gone, the screen it stood on has changed.
    void ComeHome(Vector2? shareOfScreen)
    {
        shareOnDock = null;
        if (!isDocked)
            return;

        (isDocked, DockScaleRatio) = (false, 1);
        dockedPanels.Remove(this);
        if (IsDestroyed || preDockParent is not { IsDestroyed: false })
            return;

        Node.SetParent(preDockParent, keepPlace: true);
        Node.SiblingIndex = preDockSiblingIndex;
        Node.Scale = preDockLocalScale;
        if (shareOfScreen is { } place)
            Node.WorldPosition += PointAt(preDockParent, place) - Node.WorldRect.Center;
        ClampIfWanted();
    }

    // By the time the bars go, the dock is already stretched over the new screen while the panel still stands where
    // it stood on the old one, so its place is kept as a share of the screen whenever it settles there.
    void RememberShareOnDock()
    {
        if (isDocked && Node.Parent is { } dock)
            shareOnDock = ShareOf(dock, Node.WorldRect.Center);
    }

    static Vector2 ShareOf(Node area, Vector2 worldPoint)
    {
        var rect = area.Rect;
        return (area.ToLocal(worldPoint) - rect.Min) / rect.Size;
    }

    static Vector2 PointAt(Node area, Vector2 share)
    {
        var rect = area.Rect;
        return area.ToWorld(rect.Min + share * rect.Size);
    }

    /// <summary>For a panel that is zoomed while docked, so that it comes home at its new size.</summary>
    public void SetHomeScale(float homeScale)
    {
        if (isDocked)
            preDockLocalScale = new Vector2(homeScale);
    }

    // The dock outlives scenes. A panel whose home is gone must go too, or it would lie over the next scene.
    static void DropLostPanels()
    {
        foreach (var panel in dockedPanels)
        {
            if (panel.preDockParent is { IsDestroyed: true })
                panel.Node.Destroy();
        }
        dockedPanels.RemoveAll(panel => panel.IsDestroyed);
    }
}
