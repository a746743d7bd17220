/*
 * Runs pointer editing as a small state machine held in drag. Each call of EditWithPointer
 * converts the mouse to design units, updates the readout, and lets HandleMouse choose between
 * Press, Hold and Release. Press picks the mode and stores the starting positions, Hold applies
 * the whole distance since the press, and Release commits the outcome. Picking, the marquee and
 * the readout measure elements through BoundsOf, so they work on what is drawn.
 */
using System.Globalization;

namespace Norvane.Paper;

public enum DragMode
{
    None = 0,
    Move = 1,
    Resize = 2,
    Marquee = 3,
    Panel = 4,
}

// Picking, dragging, resizing and marquee selection with the pointer. A drag changes the records and places their
// rectangles at once; the book is rebuilt and the step recorded only when the button is let go.
public sealed partial class PaperEditor
{
    /// <summary>
    /// Compared with a squared length, so the distance is 0.5 design units: a delta of (0.3, 0.4)
    /// just reaches it.
    /// </summary>
    const float MoveThresholdSquared = 0.25f;
    const float SmallestMarquee = 0.5f;

    private DragMode drag;
    private Vector2 dragStart;
    private Vector2 dragStartScreen;
    private bool dragMoved;
    /// <summary>
    /// Keyed by reference, so two elements with equal values keep separate origins.
    /// </summary>
    private readonly Dictionary<PaperElementData, Rect> dragOrigins = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PaperElementData, Vector2> dragOriginEnds = new(ReferenceEqualityComparer.Instance);
    private Rect dragOriginBounds;
    private PaperEditorOverlay.Handle dragHandle;
    private Vector2 panelStart;
    private readonly List<PointerHit> raycastResults = [];

    public DragMode Drag => drag;

    public static bool Shift => GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift);

    public static bool Ctrl =>
        GameInput.GetKey(Key.LeftControl)
        || GameInput.GetKey(Key.RightControl)
        || GameInput.GetKey(Key.LeftCommand)
        || GameInput.GetKey(Key.RightCommand);

    public static bool Alt => GameInput.GetKey(Key.LeftAlt) || GameInput.GetKey(Key.RightAlt);

    private void EditWithPointer()
    {
        var point = MouseDesign();
        // A running drag counts as over the book, so it keeps going when the pointer leaves.
        var overBook = drag != DragMode.None || PointerOverBook();
        // Focus is decided only on a press and then holds until the next one.
        if (GameInput.GetMouseButtonDown(0))
            focused = overBook || PaperEditorWindow.PointerOverWindow();
        UpdateReadout(point, overBook);
        HandleMouse(point, overBook);
        Overlay?.UpdateLive();
    }

    /// <summary>
    /// Drops the drag without going through Release, so nothing is committed.
    /// </summary>
    private void StopDrag() => drag = DragMode.None;

    /// <summary>
    /// Turns the centred, y-up local position into design units measured from the top left with y
    /// down. For a 400 by 600 design, local (0, 0) becomes (200, 300) and local (-200, 300) becomes
    /// (0, 0). Gives zero when there is no live content.
    /// </summary>
    public Vector2 MouseDesign()
    {
        if (EditingUi?.Content is not { IsDestroyed: false } content)
            return Vector2.Zero;
        var canvas = EditingUi.Root?.GetInParents<Canvas>();
        var world = canvas?.ScreenToWorld(GameInput.mousePosition) ?? GameInput.mousePosition;
        var local = content.ToLocal(world);
        return new Vector2(local.X + EditingUi.DesignSize.X / 2, EditingUi.DesignSize.Y / 2 - local.Y);
    }

    public bool PointerOverBook()
    {
        if (EditingUi?.Root is not { IsDestroyed: false } root)
            return false;
        raycastResults.Clear();
        Pointer.HitAll(GameInput.mousePosition, raycastResults);
        // Only the first hit counts: a node listed ahead of the book makes this false.
        return raycastResults.Count > 0 && raycastResults[0].Node.IsWithin(root);
    }

    public void UpdateReadout(Vector2 point, bool overBook)
    {
        if (Overlay is null)
            return;
        var text = overBook || drag != DragMode.None ? Format("x {0:0.#}  y {1:0.#}", point.X, point.Y) : "";
        if (Selection.Count == 2)
        {
            // The gap is the later start minus the earlier end. Spans 10 to 30 and 50 to 70 give
            // 50 - 30 = 20; overlapping spans give a negative number, shown as 0.
            var (a, b) = (BoundsOf(Selection[0]), BoundsOf(Selection[1]));
            text += Format(
                "   gap x {0:0.#}  y {1:0.#}   centers dx {2:0.#} dy {3:0.#}",
                MathF.Max(0, MathF.Max(a.X, b.X) - MathF.Min(a.XMax, b.XMax)),
                MathF.Max(0, MathF.Max(a.Y, b.Y) - MathF.Min(a.YMax, b.YMax)),
                b.Center.X - a.Center.X,
                b.Center.Y - a.Center.Y
            );
        }
        else if (Selection.Count == 1)
        {
            var r = BoundsOf(Selection[0]);
            text += Format(
                "   [{0}] x {1:0.#} y {2:0.#} w {3:0.#} h {4:0.#}",
                Selection[0].DisplayName,
                r.X,
                r.Y,
                r.Width,
                r.Height
            );
        }
        else if (Selection.Count > 2)
        {
            var r = SelectionBounds();
            text += Format("   {0} selected  w {1:0.#} h {2:0.#}", Selection.Count, r.Width, r.Height);
        }
        Overlay.SetReadout(text);
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public PaperElementData? HitElement(Vector2 point)
    {
        if (EditingUi is null)
            return null;
        var visible = EditingUi.VisibleBindings();
        // Walks backwards so that the later of two overlapping elements wins. A locked element is
        // passed over unless it is already selected, which lets a click reach what lies under it.
        // The right and bottom edges are exclusive.
        for (var index = visible.Count - 1; index >= 0; index--)
        {
            var element = visible[index].data;
            if (element.locked && !IsSelected(element))
                continue;
            var r = BoundsOf(element);
            if (point.X >= r.X && point.X < r.XMax && point.Y >= r.Y && point.Y < r.YMax)
                return element;
        }
        return null;
    }

    /// <summary>
    /// Release depends on the button not being held rather than on a button-up event, so a drag
    /// also ends if that event was missed.
    /// </summary>
    public void HandleMouse(Vector2 point, bool overBook)
    {
        if (GameInput.GetMouseButtonDown(0) && overBook && drag == DragMode.None)
            Press(point);
        else if (GameInput.GetMouseButton(0) && drag != DragMode.None)
            Hold(point);
        else if (drag != DragMode.None && !GameInput.GetMouseButton(0))
            Release(point);
    }

    /// <summary>
    /// The order sets the priority: Alt moves the panel whatever lies under the pointer, a resize
    /// handle beats the element below it, and empty space starts a marquee.
    /// </summary>
    private void Press(Vector2 point)
    {
        (dragStart, dragStartScreen, dragMoved) = (point, GameInput.mousePosition, false);
        if (Alt)
        {
            drag = DragMode.Panel;
            panelStart = EditingUi!.Rect!.AnchoredPosition;
            return;
        }
        if (Overlay?.HitHandle(point, out var handle) == true)
        {
            (drag, dragHandle) = (DragMode.Resize, handle);
            CaptureOrigins();
            return;
        }
        if (HitElement(point) is not { } hit)
        {
            if (!Shift)
                ClearSelection();
            drag = DragMode.Marquee;
            return;
        }
        // Pressing an element that is already selected leaves the selection alone, so that several
        // can be dragged together.
        if (Shift)
            ToggleSelect(hit);
        else if (!IsSelected(hit))
            Select(hit, add: false);
        if (IsTemplateElementOnPage(hit) && Selection.Count == 1)
            SetStatus("Template element: use Pages > Edit template to move it, or Detach template.");
        // With nothing movable the mode stays None, so neither Hold nor Release will run for this
        // press.
        drag = CanMoveSelection() ? DragMode.Move : DragMode.None;
        if (drag == DragMode.Move)
            CaptureOrigins();
    }

    private void Hold(Vector2 point)
    {
        // Measured from the press, not from the previous frame, so the origins captured in Press
        // must stay unchanged during the drag.
        var delta = point - dragStart;
        switch (drag)
        {
            // Once the threshold has been crossed, small deltas count too, so an element can be
            // dragged back to where it began.
            case DragMode.Move when dragMoved || delta.LengthSquared() >= MoveThresholdSquared:
                dragMoved = true;
                ApplyMove(delta, snap: !Ctrl);
                break;
            case DragMode.Resize:
                dragMoved = true;
                ApplyResize(delta, snap: !Ctrl);
                break;
            case DragMode.Marquee:
                Overlay?.ShowMarquee(RectFrom(dragStart, point));
                break;
            case DragMode.Panel:
                // Dividing by the canvas scale turns screen pixels into panel units: 30 pixels at
                // scale 2 move it by 15.
                var scale = EditingUi!.Root!.GetInParents<Canvas>()?.ScaleFactor ?? 1;
                EditingUi.Rect!.AnchoredPosition = panelStart + (GameInput.mousePosition - dragStartScreen) / scale;
                break;
        }
    }

    private void Release(Vector2 point)
    {
        // The mode is cleared first, so that whatever the calls below set off sees no drag in
        // progress.
        var finished = drag;
        drag = DragMode.None;
        switch (finished)
        {
            case DragMode.Move:
                Overlay?.HideGuides();
                // A click without movement changed no record, so only a selection step goes into
                // the history.
                if (dragMoved)
                    Commit("move", rebuild: true);
                else
                    History.Push(EditingData!, Keys(), "select");
                break;
            case DragMode.Resize:
                Overlay?.HideGuides();
                Commit("resize", rebuild: true);
                break;
            case DragMode.Marquee:
                Overlay?.HideMarquee();
                var r = RectFrom(dragStart, point);
                // Either side may exceed the limit, so a flat 20 by 0 marquee still selects; a
                // plain click does not. Touching an element is enough to take it, but locked ones
                // are left out.
                if (r.Width > SmallestMarquee || r.Height > SmallestMarquee)
                    SelectMany(
                        EditingUi!
                            .VisibleBindings()
                            .Select(binding => binding.data)
                            .Where(element => !element.locked && Overlaps(BoundsOf(element), r)),
                        add: Shift
                    );
                break;
            // The panel already stands in its new place, so its position is only stored, without a
            // rebuild.
            case DragMode.Panel:
                (EditingData!.posX, EditingData.posY) = (
                    EditingUi!.Rect!.AnchoredPosition.X,
                    EditingUi.Rect.AnchoredPosition.Y
                );
                Commit("move panel", rebuild: false);
                break;
        }
    }

    /// <summary>
    /// Strict comparisons: a rectangle ending at x 10 does not overlap one starting at x 10.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Accepts the corners in either order, so a marquee may be drawn in any direction.
    /// </summary>
    public static Rect RectFrom(Vector2 a, Vector2 b) => Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
}
