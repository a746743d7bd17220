namespace Norvane.Ui;

/// <summary>Lets the player drag a canvas panel about. Pixel windows do their own dragging.</summary>
public sealed partial class UIDragHandler
    : Component,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>How much of a panel may hang over its parent's edge.</summary>
    const float Overhang = 0.75f;
    const float FaintestSolidAlpha = 0.05f;

    public bool pixelPerfect = true;
    public bool ignoreClamp;

    /// <summary>
    /// Comes onto the screen whole each time it opens, wherever it was dragged to before: a paper that is read.
    /// </summary>
    public bool wholeOnOpen;

    /// <summary>Presses on the see-through pixels of the panel's image go to whatever lies behind.</summary>
    public bool ignoreTransparent;
    public string? id;

    /// <summary>Brought to the front together with the panel.</summary>
    public List<Node?> moveFrontObjects = [];

    /// <summary>While some panel is being dragged, the item handlers keep out of the way.</summary>
    public static bool isDraggingAnyUI => currentDragger is not null;

    public static string draggingID => currentDragger?.id ?? "";

    public static UIDragHandler? currentDragger { get; private set; }

    public FadeGroup fadeGroup => Node.GetOrAdd<FadeGroup>();

    Canvas? canvas => Node.GetInParents<Canvas>();

    float ScaleFactor => canvas?.ScaleFactor ?? 1;

    public static void ReleaseDragLatch() => currentDragger = null;

    public bool CanDrag() => !ScratchInput.isScratching;

    /// <summary>Where on the screen a drag of the panel may begin, for a panel held by its bar alone; anywhere if unset.</summary>
    public Func<Vector2, bool>? grip;

    bool isOffTheGrip;

    // The panel the left button went down on by its grip: pressed there and not yet moved, it is held all the same,
    // and was stepped from under the pointer by a tablet coming up before the drag had begun.
    static UIDragHandler? pressedOn;

    /// <summary>Whether the player has the panel by the hand: dragging it, or pressed on its grip and still holding.</summary>
    public static bool IsHeld(Node panel) =>
        currentDragger?.Node == panel || pressedOn?.Node == panel && GameInput.GetMouseButton(0);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            pressedOn = grip is { } held && !held(pointer.PressPosition) ? null : this;
        Raise();
        Node.Get<PaperPanelFocusStamp>()?.Bump();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left || !CanDrag())
            return;
        isOffTheGrip = grip is { } held && !held(pointer.PressPosition);
        if (isOffTheGrip)
            return;

        EnsurePanelDock();
        Raise();
        currentDragger = this;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left || !CanDrag() || isOffTheGrip)
            return;

        Node.AnchoredPosition += pointer.Delta / ScaleFactor;
        SnapIfWanted();
        ClampIfWanted();
        RememberShareOnDock();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;
        if (isOffTheGrip)
        {
            isOffTheGrip = false;
            return;
        }

        SnapIfWanted();
        ReleaseDragLatch();
    }

    public void MoveFront()
    {
        foreach (var companion in moveFrontObjects)
        {
            if (companion is { ActiveInHierarchy: true, IsDestroyed: false })
                companion.SetAsLastSibling();
        }
    }

    public void SnapToPixelGrid() =>
        Node.AnchoredPosition = Vector2.Round(Node.AnchoredPosition * ScaleFactor) / ScaleFactor;

    /// <summary>Keeps a quarter of the panel's width and height over its parent.</summary>
    public void ClampToWindow()
    {
        if (Node.Parent is not { } parent)
            return;

        var panel = Node.WorldRect;
        var room = parent.WorldRect.Shrink(new Insets(-Overhang * panel.Width, -Overhang * panel.Height));
        Node.WorldPosition += new Vector2(
            panel.XMax > room.XMax ? room.XMax - panel.XMax : Math.Max(0, room.X - panel.X),
            panel.YMax > room.YMax ? room.YMax - panel.YMax : Math.Max(0, room.Y - panel.Y)
        );
        SnapIfWanted();
        RememberShareOnDock();
    }

    /// <summary>Brings all of the panel over its parent, or, where it is taller or wider, its top and left side.</summary>
    public void BringWhole()
    {
        if (Node.Parent is not { } parent)
            return;

        var (panel, room) = (Node.WorldRect, parent.WorldRect);
        var shiftX =
            panel.Width > room.Width || panel.X < room.X ? room.X - panel.X : Math.Min(0, room.XMax - panel.XMax);
        var shiftY =
            panel.Height > room.Height || panel.YMax > room.YMax
                ? room.YMax - panel.YMax
                : Math.Max(0, room.Y - panel.Y);
        Node.WorldPosition += new Vector2(shiftX, shiftY);
        SnapIfWanted();
        // Snapped to the nearest pixel, a panel of an uneven size may hang a fraction of one over the edge.
        var snapped = Node.WorldRect;
        Node.WorldPosition += new Vector2(
            snapped.X < room.X ? 1
                : snapped.XMax > room.XMax && snapped.Width <= room.Width ? -1
                : 0,
            snapped.YMax > room.YMax ? -1
                : snapped.Y < room.Y && snapped.Height <= room.Height ? 1
                : 0
        );
        RememberShareOnDock();
    }

    protected override void Awake()
    {
        Node.GetOrAdd<FadeGroup>();
        if (ignoreTransparent)
            Node.Get<Image>()?.AlphaHitThreshold = FaintestSolidAlpha;
    }

    // A node can't change its parent while it is being switched on or off, so docking waits for the next frame.
    protected override void OnEnable() => LetterboxManager.RunNextUpdate(Settle);

    protected override void OnDisable()
    {
        if (currentDragger == this)
            ReleaseDragLatch();
        if (isDocked)
            LetterboxManager.RunNextUpdate(RestoreFromDock);
    }

    protected override void Update()
    {
        if (currentDragger == this && !(App.HasFocus && GameInput.GetMouseButton(0)))
            ReleaseDragLatch();
    }

    void Settle()
    {
        if (!IsActiveAndEnabled)
            return;

        EnsurePanelDock();
        if (wholeOnOpen && canvas is not null)
            BringWhole();
        else
            ClampIfWanted();
        LetterboxManager.RunNextUpdate(ReclampDockedPanels);
    }

    void Raise()
    {
        Node.SetAsLastSibling();
        MoveFront();
    }

    void SnapIfWanted()
    {
        if (pixelPerfect)
            SnapToPixelGrid();
    }

    void ClampIfWanted()
    {
        if (!ignoreClamp && canvas is not null)
            ClampToWindow();
    }
}
