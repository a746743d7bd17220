/*
 * Draws the editing marks as nodes inside the book's content, in design units. Attach builds the
 * layers and the fixed marks for one window and must come before anything shows. Refresh then
 * matches the boxes to the visible elements and rebuilds the rulers, while UpdateLive only moves
 * and recolours what exists. Lengths meant in screen pixels are multiplied by Px, so a change of
 * scale or zoom needs another Refresh. Selection, bounds and display options are read from the
 * editor at each drawing.
 */
using System.Globalization;

namespace Norvane.Paper;

/// <summary>
/// The editor's marks over the book: a box round each element, the selection with its handles, the marquee, the
/// snapping guides, rulers and a position readout. It only draws; every size is in screen pixels, whatever the zoom.
/// </summary>
public sealed partial class PaperEditorOverlay(PaperEditor editor)
{
    public static readonly Color BOX_PAGE = new(0.2f, 0.75f, 1, 0.75f);
    public static readonly Color BOX_CHROME = new(1, 0.6f, 0.15f, 0.8f);
    public static readonly Color BOX_TEMPLATE = new(0.75f, 0.45f, 1, 0.8f);
    public static readonly Color BOX_LOCKED = new(0.6f, 0.6f, 0.6f, 0.7f);
    public static readonly Color BOX_FLOW = new(0.3f, 1, 0.6f, 0.6f);
    public static readonly Color BOX_OVERFLOW = new(1, 0.2f, 0.2f, 0.95f);
    public static readonly Color SELECTION = new(1, 0.9f, 0.2f, 1);
    public static readonly Color HANDLE_FILL = new(1, 0.95f, 0.6f, 1);
    public static readonly Color MARQUEE = new(0.4f, 0.7f, 1, 0.2f);
    public static readonly Color GUIDE = new(1, 0.3f, 0.9f, 0.9f);
    public static readonly Color RULER = new(0, 0, 0, 0.55f);
    public static readonly Color LABEL = new(1, 1, 1, 0.95f);
    public static readonly Color LABEL_PLATE = new(0, 0, 0, 0.6f);
    static readonly Color Tick = new(1, 1, 1, 0.9f);
    static readonly Color DimLabel = new(1, 1, 1, 0.6f);

    /// <summary>
    /// The values are indexes into the handles array, so they must stay 0 to 7 without gaps.
    /// </summary>
    public enum Handle
    {
        TopLeft = 0,
        Top = 1,
        TopRight = 2,
        Right = 3,
        BottomRight = 4,
        Bottom = 5,
        BottomLeft = 6,
        Left = 7,
    }

    public sealed class Box(
        PaperUI.Binding binding,
        Node go,
        Node[] edges,
        Image[] edgeImages,
        Label label,
        Node labelRect
    )
    {
        /// <summary>
        /// Replaced by Refresh when the element is bound anew, so the box follows the current node
        /// and need not be rebuilt.
        /// </summary>
        public PaperUI.Binding binding = binding;
        public readonly Node go = go;
        public readonly Node[] edges = edges;
        public readonly Image[] edgeImages = edgeImages;
        public readonly Label label = label;
        public readonly Node labelRect = labelRect;
    }

    /// <summary>
    /// Keyed by object identity, so two elements with the same content still get a box each.
    /// </summary>
    private readonly Dictionary<PaperElementData, Box> boxes = new(ReferenceEqualityComparer.Instance);
    private readonly Node?[] selectionEdges = new Node?[4];
    private readonly Node?[] handles = new Node?[8];
    /// <summary>
    /// The ruler nodes of the last Refresh, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<Node> rulerObjects = [];
    private PaperUI? ui;
    private Node? root;
    private Node? boxLayer;
    private Node? topLayer;
    private Node? marquee;
    private Node? guideX;
    private Node? guideY;
    private Label? readout;
    private Node? readoutRect;
    private Font? font;

    public Node? Root => root;

    /// <summary>The size of one screen pixel in design units.</summary>
    public float Px => 1 / MathF.Max(0.01f, (ui?.DisplayScale ?? 1) * editor.editorZoom);

    public bool Visible
    {
        set => root?.SetActive(value);
    }

    /// <summary>
    /// Removes the marks of the previous window first. Without live content no root is made, and
    /// Refresh and UpdateLive then do nothing.
    /// </summary>
    public void Attach(PaperUI? target)
    {
        Destroy();
        ui = target;
        if (target?.Content is not { IsDestroyed: false } content)
            return;
        root = Stretch(new Node("editor_overlay"), content);
        // Lets the pointer through to the book beneath; handles are found by calculation in
        // HitHandle instead.
        root.Add(new FadeGroup { BlocksPointer = false, Interactable = false });
        boxLayer = NewLayer("boxes");
        topLayer = NewLayer("top");
        // Must be set before the first label is made, since NewLabel reads it.
        font = PaperTextStyle.Get(PaperTextStyle.LABEL).Font();
        for (var index = 0; index < selectionEdges.Length; index++)
            selectionEdges[index] = NewQuad(topLayer, "sel_edge", SELECTION);
        for (var index = 0; index < handles.Length; index++)
            handles[index] = NewQuad(topLayer, "handle", HANDLE_FILL);
        marquee = NewQuad(topLayer, "marquee", MARQUEE);
        guideX = NewQuad(topLayer, "guide_x", GUIDE);
        guideY = NewQuad(topLayer, "guide_y", GUIDE);
        marquee.SetActive(false);
        guideX.SetActive(false);
        guideY.SetActive(false);
        readout = NewLabel(topLayer, "readout", out readoutRect);
        readout.Text = "";
        Refresh();
    }

    /// <summary>
    /// The boxes and rulers hang under the root and go with it, so only the references to them are
    /// dropped here.
    /// </summary>
    public void Destroy()
    {
        root?.Destroy();
        root = null;
        boxes.Clear();
        rulerObjects.Clear();
    }

    /// <summary>
    /// Brings the boxes in line with the elements now visible: known ones keep their box, new ones
    /// get one, and those gone lose theirs. Call it when elements, page, zoom or display options
    /// change; UpdateLive is enough when things only move.
    /// </summary>
    public void Refresh()
    {
        if (root is null || ui is null)
            return;
        var seen = new HashSet<PaperElementData>(ReferenceEqualityComparer.Instance);
        foreach (var binding in ui.VisibleBindings().Where(binding => !binding.rect.IsDestroyed))
        {
            seen.Add(binding.data);
            if (boxes.TryGetValue(binding.data, out var box))
                box.binding = binding;
            else
                boxes[binding.data] = MakeBox(binding);
        }
        // Copied to a list first, because the loop removes entries from the dictionary it would
        // otherwise be enumerating.
        foreach (var gone in boxes.Keys.Where(element => !seen.Contains(element)).ToList())
        {
            boxes[gone].go.Destroy();
            boxes.Remove(gone);
        }
        RefreshRulers();
        UpdateLive();
    }

    /// <summary>
    /// Redraws boxes, selection and readout from the editor's current bounds without making or
    /// destroying nodes. An element added since the last Refresh has no box yet and is not drawn.
    /// </summary>
    public void UpdateLive()
    {
        if (root is null || ui is null)
            return;
        var px = Px;
        // A bound node may have been destroyed since the last Refresh; its box waits for the next
        // one.
        foreach (var box in boxes.Values.Where(box => !box.binding.rect.IsDestroyed))
            DrawBox(box, px);
        DrawSelection(px);
        PositionReadout();
    }

    private void DrawBox(Box box, float px)
    {
        var element = box.binding.data;
        var bounds = editor.BoundsOf(element);
        var colour = ColorFor(element);
        Outline(box.edges, bounds, px);
        foreach (var image in box.edgeImages)
            image.Color = colour;
        var named = editor.showIds && !string.IsNullOrEmpty(element.DisplayName);
        box.labelRect.SetActive(named);
        if (!named)
            return;
        box.label.Text = element.DisplayName;
        box.label.FontSize = 10 * px;
        // Hidden elements get the dim label. The box colours have an alpha from 0.6 to 0.95, and
        // ColorFor multiplies it by 0.4 for hidden elements, giving at most 0.38, so 0.5 separates
        // the two groups.
        box.label.Color = colour.A > 0.5f ? LABEL : DimLabel;
        // The text and font size are set above because the preferred width is measured from them.
        // The plate fits the text but is no wider than the element, yet at least 10 pixels. With
        // px at 0.5, an element 60 wide and text 20 wide, it is 1.5 + 20 = 21.5 wide.
        var width = MathF.Max(10 * px, MathF.Min(bounds.Width, 3 * px + box.label.PreferredWidth));
        PaperUI.SetRect(box.labelRect, bounds.X, bounds.Y - 14 * px, width, 14 * px);
    }

    private void DrawSelection(float px)
    {
        var selected = editor.Selection.Count > 0;
        foreach (var edge in selectionEdges)
            edge?.SetActive(selected);
        // A selection that cannot be resized keeps its outline but shows no handles, in step with
        // HitHandle.
        var resizable = selected && editor.CanResizeSelection();
        foreach (var handle in handles)
            handle?.SetActive(resizable);
        if (!selected)
            return;
        var bounds = editor.SelectionBounds();
        Outline(selectionEdges!, bounds, 1.5f * px);
        if (!resizable)
            return;
        var side = 8 * px;
        foreach (var handle in Enum.GetValues<Handle>())
        {
            var centre = HandleCenter(bounds, handle);
            PaperUI.SetRect(handles[(int)handle]!, centre.X - side / 2, centre.Y - side / 2, side, side);
        }
    }

    /// <summary>
    /// The kind of element gives the base colour, with the first match winning. Locked replaces it,
    /// and overflowing text replaces even that, so a locked text that overflows is drawn in the
    /// overflow colour. Being hidden only lowers the alpha.
    /// </summary>
    public Color ColorFor(PaperElementData element)
    {
        var colour =
            editor.IsChrome(element) ? BOX_CHROME
            : editor.IsTemplateElementOnPage(element) ? BOX_TEMPLATE
            : element.IsFlow ? BOX_FLOW
            : BOX_PAGE;
        if (element.locked)
            colour = BOX_LOCKED;
        if (element.IsText && ui?.IsOverflowing(element) == true)
            colour = BOX_OVERFLOW;
        return element.visible ? colour : colour with { A = colour.A * 0.4f };
    }

    /// <summary>
    /// The default arm stands for Left.
    /// </summary>
    public static Vector2 HandleCenter(Rect r, Handle handle) =>
        handle switch
        {
            Handle.TopLeft => new(r.X, r.Y),
            Handle.Top => new(r.Center.X, r.Y),
            Handle.TopRight => new(r.XMax, r.Y),
            Handle.Right => new(r.XMax, r.Center.Y),
            Handle.BottomRight => new(r.XMax, r.YMax),
            Handle.Bottom => new(r.Center.X, r.YMax),
            Handle.BottomLeft => new(r.X, r.YMax),
            _ => new(r.X, r.Center.Y),
        };

    /// <summary>
    /// When it returns false, the handle handed out is only a filler and must not be used.
    /// </summary>
    public bool HitHandle(Vector2 point, out Handle hit)
    {
        hit = Handle.TopLeft;
        if (editor.Selection.Count == 0 || !editor.CanResizeSelection())
            return false;
        var bounds = editor.SelectionBounds();
        // Reaches 8 pixels to each side of the centre, twice as far as the drawn square of 8,
        // which makes the handles easier to grab.
        var reach = 8 * Px;
        // The first handle in reach wins, in the order of the enum. On a selection only 6 pixels
        // wide, a press on the top right corner therefore gives TopLeft.
        foreach (var handle in Enum.GetValues<Handle>())
        {
            var offset = HandleCenter(bounds, handle) - point;
            if (MathF.Abs(offset.X) <= reach && MathF.Abs(offset.Y) <= reach)
            {
                hit = handle;
                return true;
            }
        }
        return false;
    }

    public void ShowMarquee(Rect r)
    {
        if (marquee is null)
            return;
        marquee.SetActive(true);
        // The minimum keeps the marquee visible while a drag has no width or height yet.
        PaperUI.SetRect(marquee, r.X, r.Y, MathF.Max(r.Width, 0.5f), MathF.Max(r.Height, 0.5f));
    }

    public void HideMarquee() => marquee?.SetActive(false);

    /// <summary>
    /// A null coordinate hides that guide, so each call sets both. A guide spans the whole design
    /// size and is one pixel thick, shifted by half a pixel to centre it on its coordinate.
    /// </summary>
    public void ShowGuides(float? x, float? y)
    {
        if (guideX is null || guideY is null || ui is null)
            return;
        var px = Px;
        guideX.SetActive(x is not null);
        if (x is { } across)
            PaperUI.SetRect(guideX, across - 0.5f * px, 0, px, ui.DesignSize.Y);
        guideY.SetActive(y is not null);
        if (y is { } down)
            PaperUI.SetRect(guideY, 0, down - 0.5f * px, ui.DesignSize.X, px);
    }

    public void HideGuides() => ShowGuides(null, null);

    public void SetReadout(string? text)
    {
        if (readout is null)
            return;
        readout.Text = text ?? "";
        PositionReadout();
    }

    /// <summary>
    /// Runs on a new text and on every UpdateLive, so the readout keeps its size on screen when the
    /// scale changes. It sits 2 pixels past the bottom edge of the page; an empty text hides the
    /// plate too.
    /// </summary>
    private void PositionReadout()
    {
        if (readout is null || readoutRect is null || ui is null)
            return;
        var px = Px;
        readout.FontSize = 10 * px;
        var shown = readout.Text.Length > 0;
        readoutRect.SetActive(shown);
        if (shown)
            PaperUI.SetRect(readoutRect, 0, ui.DesignSize.Y + 2 * px, 4 * px + readout.PreferredWidth, 16 * px);
    }

    /// <summary>
    /// Chooses the distance between ticks so that larger pages do not crowd: a size of 400 gives
    /// steps of 25 and 17 ticks, counting the one at zero.
    /// </summary>
    public static int PickRulerStep(float size) =>
        size switch
        {
            <= 150 => 10,
            <= 400 => 25,
            <= 900 => 50,
            _ => 100,
        };

    /// <summary>
    /// Rebuilds the rulers from nothing, as both their thickness and the number of ticks may have
    /// changed. The old nodes are destroyed before the option is checked, so switching rulers off
    /// also removes them.
    /// </summary>
    private void RefreshRulers()
    {
        foreach (var made in rulerObjects.Where(made => !made.IsDestroyed))
            made.Destroy();
        rulerObjects.Clear();
        if (!editor.showRulers || ui is null || boxLayer is null)
            return;
        var px = Px;
        var (width, height) = (ui.DesignSize.X, ui.DesignSize.Y);
        // The width alone sets the step, and both axes share it.
        var step = PickRulerStep(width);
        Place(NewQuad(boxLayer, "ruler_top", RULER), 0, -4 * px, width, 4 * px);
        Place(NewQuad(boxLayer, "ruler_left", RULER), -4 * px, 0, 4 * px, height);
        // The small allowance keeps the last tick when the width is a multiple of the step but
        // comes out a hair short as a float.
        for (float x = 0; x <= width + 0.01f; x += step)
        {
            Place(NewQuad(boxLayer, "tick", Tick), x - 0.5f * px, -4 * px, px, 4 * px);
            RulerLabel(x, x + px, -11 * px, Alignment.MiddleLeft);
        }
        for (float y = 0; y <= height + 0.01f; y += step)
        {
            Place(NewQuad(boxLayer, "tick", Tick), -4 * px, y - 0.5f * px, 4 * px, px);
            RulerLabel(y, -26 * px, y + px, Alignment.MiddleRight);
        }

        // The value is the design coordinate to print, while x and y place the plate outside the
        // page's edge.
        void RulerLabel(float value, float x, float y, Alignment alignment)
        {
            var label = NewLabel(boxLayer!, "ruler_label", out var plate);
            label.Text = MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
            (label.FontSize, label.Alignment) = (8 * px, alignment);
            // The plate serves only to position the number, so its background is made invisible.
            plate.Get<Image>()!.Color = Color.Clear;
            Place(plate, x, y, 20 * px, 7 * px);
        }

        // Every ruler node must go through here; one not recorded would outlive the next rebuild.
        void Place(Node made, float x, float y, float w, float h)
        {
            PaperUI.SetRect(made, x, y, w, h);
            rulerObjects.Add(made);
        }
    }
}
