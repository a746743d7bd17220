/*
 * Builds the open list as a canvas with two children: a clear backdrop, which carries this
 * component and closes the list on a click, and the frame with the options. Dropdown.Open keeps
 * the returned canvas, and its Close destroys it. Fill makes the rows first, because the widest
 * label helps decide the frame's size, then places the frame and scrolls to the chosen row. It
 * relies on the owner having at least one option and a Value that is a valid index.
 */
namespace Norvane.Engine.Controls;

/// <summary>The open list of a <see cref="Dropdown"/>, on a canvas of its own so that no mask cuts it off.</summary>
internal sealed class DropdownList(Dropdown owner) : Component, IPointerClickHandler
{
    private const int SortingOrder = 30_000;
    private const int MostRowsShown = 8;
    private const float Border = 2;

    // Escape closes the list before the window beneath it can take the key.
    public override int ExecutionOrder => int.MinValue;

    private ControlLook Look => owner.Look;
    private float RowHeight => MathF.Round(Look.FontSize * 1.6f);

    public static Node Open(Dropdown owner)
    {
        var canvas = new Node("Dropdown List");
        canvas.Add(new Canvas { SortingOrder = SortingOrder });
        var backdrop = new Node("Backdrop", canvas).Stretch();
        // Invisible, yet a raycast target, so clicks beside the list land here.
        ControlLook.AddPlate(backdrop, Color.Clear);
        backdrop.Add(new DropdownList(owner)).Fill(new Node("Options", canvas));
        return canvas;
    }

    public void OnPointerClick(PointerEvent pointer) => owner.Close();

    protected override void Update()
    {
        // Goes on to close on Escape, and also when the owner stops being usable while its list is
        // open.
        if (!Input.WasPressed(Key.Escape) && owner.IsUsable)
            return;
        Input.Consume(Key.Escape);
        owner.Close();
    }

    private void Fill(Node frame)
    {
        Look.AddFace(frame);
        var inside = new Node("Inside", frame).Stretch(new Insets(Border));
        Look.AddWell(inside);
        var view = ScrollView.Build(inside, Look);
        view.Sensitivity = RowHeight;
        view.Content.Height = owner.Options.Count * RowHeight;
        // ToList makes each row once; the query is read several times below and would otherwise
        // add new nodes each time.
        var rows = owner.Options.Select((option, index) => AddRow(view.Content, option, index)).ToList();

        var shown = Math.Min(rows.Count, MostRowsShown);
        // Takes back the strip that ScrollView.Build leaves free for the bar.
        if (shown == rows.Count)
            view.Viewport.Stretch();
        // Room for a scroll bar only where the list has one.
        var scrollBar = shown < rows.Count ? Look.Padding + Look.HandleWidth : 0;
        var widest = rows.Max(row => row.GetInChildren<Label>()!.PreferredWidth) + 2 * Look.Padding + scrollBar;
        // At font size 20 a row is 32 high, so ten options give a frame of 8 * 32 + 2 * 2 = 260.
        PlaceByOwner(frame, new Vector2(MathF.Max(owner.Node.Width, widest), shown * RowHeight + 2 * Border));
        // Comes last, as how far to scroll depends on the viewport's final size.
        view.Reveal(rows[owner.Value]);
    }

    private Node AddRow(Node content, string option, int index)
    {
        var row = new Node($"Option {index}", content)
        {
            AnchorMin = Anchor.TopLeft,
            AnchorMax = Anchor.TopRight,
            Pivot = Anchor.Top,
            AnchoredPosition = new Vector2(0, -index * RowHeight),
            SizeDelta = new Vector2(0, RowHeight),
        };
        Look.AddAccent(row);
        Look.AddText(new Node("Text", row).Stretch(new Insets(Look.Padding, 0)), option);
        // These multiply the accent plate's colour: alpha 0 hides it on ordinary rows, 0.25 marks
        // the chosen one.
        var tints = new StateTints
        {
            Normal = Color.White.WithAlpha(index == owner.Value ? 0.25f : 0),
            Hovered = Color.White.WithAlpha(0.5f),
            Pressed = Color.White.WithAlpha(0.7f),
        };
        row.Add(new Button { Tints = tints, TakesFocus = false }).Clicked += () =>
        {
            // Closing comes first, so code that runs on the new value comes after it.
            owner.Close();
            owner.Value = index;
        };
        return row;
    }

    // Below the drop-down, or above it where the screen ends too soon.
    private void PlaceByOwner(Node frame, Vector2 size)
    {
        var beside = owner.Node.ScreenRect();
        // Screen size per unit of the owner: 32 units shown 64 high give a scale of 2. The 1 keeps
        // a height of zero from dividing.
        frame.Pin(Anchor.BottomLeft, size: size).Scale = new Vector2(beside.Height / MathF.Max(1, owner.Node.Height));
        var onScreen = size * frame.Scale;
        var corner = new Vector2(beside.X, beside.Y >= onScreen.Y ? beside.Y - onScreen.Y : beside.YMax);
        // Zero is applied last, so a list larger than the screen keeps its lower left corner
        // visible.
        frame.WorldPosition = Vector2.Max(Vector2.Zero, Vector2.Min(corner, frame.Parent!.WorldRect.Max - onScreen));
    }
}
