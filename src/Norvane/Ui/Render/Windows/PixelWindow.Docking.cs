/*
 * Moves movable windows onto the letterbox's dock canvas and back. EnsureFloatingDock reparents a
 * window to the dock root, remembers its former parent and lists it in dockedFloating. When the
 * letterbox layout changes and the dock canvas is gone, the listed windows return to those parents
 * and the list is emptied. The list and the event hook are static, shared by all windows.
 */
namespace Norvane.Ui;

// While black bars frame the game, floating windows move onto a canvas that covers the bars too.
public partial class PixelWindow
{
    static readonly List<PixelWindow> dockedFloating = [];
    static bool dockLayoutHooked;

    Node? preDockParent;

    public static void ReclampDockedWindows()
    {
        // Destroyed windows go first, since FixBounds below works on their nodes.
        dockedFloating.RemoveAll(window => window.handler.IsDestroyed);
        if (LetterboxManager.DockCanvas is not { } dock)
            return;

        dock.ScaleFactor = RenderHandler.Scale;
        dockedFloating.ForEach(window => window.FixBounds());
    }

    public static void OnLetterboxLayoutChanged()
    {
        dockedFloating.RemoveAll(window => window.handler.IsDestroyed);
        if (LetterboxManager.DockCanvas is not null)
            return;

        dockedFloating.ForEach(window => window.LeaveDock());
        dockedFloating.Clear();
    }

    /// <summary>The dock outlives scenes, so a scene that ends must take its windows along.</summary>
    internal static void DestroyDockedWindows()
    {
        dockedFloating.ForEach(window => window.rectangle.Destroy());
        dockedFloating.Clear();
    }

    public void EnsureFloatingDock()
    {
        if (!canMove)
            return;

        // One subscription serves every window, as the handler walks the shared list; a second
        // would run it twice per change.
        if (!dockLayoutHooked)
        {
            LetterboxManager.LayoutChanged += OnLetterboxLayoutChanged;
            dockLayoutHooked = true;
        }

        if (LetterboxManager.DockCanvas is not { } dock || LetterboxManager.DockRoot is not { } root)
            return;
        // Going on with a docked window would overwrite preDockParent with the dock root and list
        // it twice.
        if (rectangle.Parent == root)
            return;

        dock.ScaleFactor = RenderHandler.Scale;
        UIFamilyLayer.ReleaseWindow(this);
        preDockParent = rectangle.Parent;
        rectangle.SetParent(root);
        dockedFloating.Add(this);
    }

    /// <summary>Where the game area's top left corner lies for this window.</summary>
    public Vector2 DockAnchorOffset()
    {
        if (LetterboxManager.DockCanvas is not { } dock || rectangle.Parent != LetterboxManager.DockRoot)
            return Vector2.Zero;

        // GameAreaY counts from the bottom: on a screen 1080 high, an area at 100 and 800 high
        // leaves a top bar of 180, so y is -90 at scale 2.
        var topBar = Screen.Height - LetterboxManager.GameAreaY - LetterboxManager.GameAreaHeight;
        return new Vector2(LetterboxManager.GameAreaX, -topBar) / (dock.ScaleFactor > 0 ? dock.ScaleFactor : 1);
    }

    void LeaveDock()
    {
        if (preDockParent is not { IsDestroyed: false })
            return;
        rectangle.SetParent(preDockParent);
        FixBounds();
    }
}
