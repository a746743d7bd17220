namespace Norvane.Ui;

/// <summary>The pixel toolkit's way to its canvases and its art.</summary>
public sealed partial class RenderHandler : SceneService<RenderHandler>
{
    /// <summary>Ordinary text.</summary>
    public Color textColorWhite = Color.Bytes(168, 190, 207);

    /// <summary>Window titles and stack counts.</summary>
    public Color textColorRed = Color.Bytes(213, 210, 184);

    /// <summary>The shadow of stack counts.</summary>
    public Color textColorDarkRed = Color.Bytes(99, 55, 90);

    readonly Node overlayRootObject;

    static readonly List<PointerHit> raycastHits = [];

    /// <param name="windowUICanvasObject">The canvas of the windows. Its scale is the toolkit's.</param>
    /// <param name="tempRootObject">Kept inactive, so that whatever has no place yet is not drawn.</param>
    public RenderHandler(Node windowUICanvasObject, Node windowRootObject, Node tempRootObject, Node overlayRootObject)
    {
        this.overlayRootObject = overlayRootObject;
        windowUICanvas = windowUICanvasObject.Get<Canvas>()!;
        overlayRoot = TreeNodeRender.InstantiateAsRoot(overlayRootObject);
        tempRoot = TreeNodeRender.InstantiateAsRoot(tempRootObject);
        windowRoot = TreeNodeRender.InstantiateAsRoot(windowRootObject);
    }

    public static RenderHandler current => Instance;

    public Canvas windowUICanvas { get; }

    /// <summary>Drawn above all windows: tooltips, dialogs, the dragged item.</summary>
    public TreeNodeRender overlayRoot { get; }

    /// <summary>Where new and detached nodes wait, unseen.</summary>
    public TreeNodeRender tempRoot { get; }

    public TreeNodeRender windowRoot { get; }

    public static Canvas? OverlayCanvas => InstanceOrNull?.overlayRootObject.GetInParents<Canvas>()?.Root;

    /// <summary>Screen pixels to a window pixel.</summary>
    public static float Scale => InstanceOrNull?.windowUICanvas.ScaleFactor ?? 1;

    public static Node GetTempTransform() => current.tempRoot.rectangle;

    public static void ResetTempTransform()
    {
        var temp = GetTempTransform().Place(0, 0, 0, 0);
        temp.Rotation = 0;
        temp.Scale = Vector2.One;
    }

    /// <summary>The element that the point rests on, if it is of this kind. What lies behind it is never found.</summary>
    public static T? RaycastElement<T>(Vector2 screenPosition, TreeNodeRender? ignore = null)
        where T : class => RaycastNode(screenPosition, ignore)?.FindParentElement() as T;

    /// <summary>The nearest window or element of this kind around whatever the point rests on.</summary>
    public static T? RaycastFindParentElement<T>(Vector2 screenPosition, TreeNodeRender? ignore = null)
        where T : class => RaycastNode(screenPosition, ignore)?.FindParentElement<T>();

    public static TreeNodeRender? RaycastNode(Vector2 screenPosition, TreeNodeRender? ignore = null)
    {
        // Several handlers ask on every frame; nothing asked inside the loop casts again.
        Pointer.HitAll(screenPosition, raycastHits);
        foreach (var hit in raycastHits)
        {
            if (hit.Node.Get<TreeNodeRender>() is { } node && node != ignore)
                return node;
            // The options over the voyage's dimmed menu let a click through to "New Game" under the dimming, and the
            // setup began beneath them: a window over a darkened screen holds the pointer whole.
            if (hit.Node.GetInParents<ScreenWindow>() is { isModal: true })
                return null;
        }
        return null;
    }
}
