/*
 * Draws a line element as thin rotated images: one bar for the shaft and two wings for each
 * arrowhead. BuildLine creates the parts and LayoutLine places them from the record, so
 * RefreshLine can move a line without a rebuild. The two methods share nothing but the names of
 * the child nodes.
 */
namespace Norvane.Paper;

public sealed partial class PaperUI
{
    private Binding BuildLine(PaperElementData element, Node parent)
    {
        var binding = NewBinding("line_", element, parent);
        var colour = PaperTextStyle.ParseColor(element.color, PaperTextStyle.Get(PaperTextStyle.BODY).color);
        // Only the shaft can catch the pointer; the wings never do.
        binding.image = Bar("bar", element.raycast);
        if (element.arrow is PaperLineArrow.END or PaperLineArrow.BOTH)
            (_, _) = (Bar("head_end_a", catchesPointer: false), Bar("head_end_b", catchesPointer: false));
        if (element.arrow is PaperLineArrow.START or PaperLineArrow.BOTH)
            (_, _) = (Bar("head_start_a", catchesPointer: false), Bar("head_start_b", catchesPointer: false));
        LayoutLine(binding);
        Bind(binding);
        return binding;

        Image Bar(string name, bool catchesPointer) =>
            new Node(name, binding.go).Add(new Image { Color = colour, RaycastTarget = catchesPointer });
    }

    /// <summary>Lays a line's bars out again from its record, as while one of its ends is dragged.</summary>
    public void RefreshLine(PaperElementData? element)
    {
        // This moves existing parts only, so a change of arrow or colour needs a rebuild.
        if (GetBinding(element) is { data.IsLine: true } binding)
            LayoutLine(binding);
    }

    private static void LayoutLine(Binding binding)
    {
        var element = binding.data;
        var bounds = element.LineBounds();
        SetRect(binding.rect, bounds.X, bounds.Y, bounds.Width, bounds.Height);
        // Ends are made relative to the bounds, whose node holds the parts: x 100 with bounds
        // starting at 90 becomes 10.
        var start = new Vector2(element.x - bounds.X, element.y - bounds.Y);
        var end = new Vector2(element.x2 - bounds.X, element.y2 - bounds.Y);
        var length = Vector2.Distance(start, end);
        // Ends that nearly meet have no usable direction, so the line is taken as pointing right,
        // which also avoids dividing by zero.
        var direction = length < 0.01f ? Vector2.UnitX : (end - start) / length;
        var thickness = MathF.Max(element.thickness, 0.5f);
        var head = MathF.Max(element.arrowSize, 0);

        // The length is at least the thickness, so a line of no length and thickness 4 still shows
        // as a 4 by 4 square.
        PlaceBar(Part("bar"), (start + end) / 2, direction, MathF.Max(length, thickness), thickness);
        // Wings run from the tip back along the line, turned by equal angles to either side. A
        // wing that was not built is null and is skipped.
        PlaceWing(Part("head_end_a"), end, -direction, head, thickness, ARROW_WING_ANGLE);
        PlaceWing(Part("head_end_b"), end, -direction, head, thickness, -ARROW_WING_ANGLE);
        PlaceWing(Part("head_start_a"), start, direction, head, thickness, ARROW_WING_ANGLE);
        PlaceWing(Part("head_start_b"), start, direction, head, thickness, -ARROW_WING_ANGLE);

        Node? Part(string name) => binding.go.Children.FirstOrDefault(child => child.Name == name);
    }

    private static void PlaceBar(Node? bar, Vector2 centre, Vector2 direction, float length, float width)
    {
        if (bar is null)
            return;
        bar.AnchorMin = bar.AnchorMax = Anchor.TopLeft;
        bar.Pivot = Anchor.Center;
        // Records count y downwards and nodes upwards, hence the sign change here and in the
        // angle: a line straight down, direction (0, 1), gives -90 degrees.
        bar.AnchoredPosition = new Vector2(centre.X, -centre.Y);
        bar.SizeDelta = new Vector2(length, width);
        bar.Rotation = MathF.Atan2(-direction.Y, direction.X) * 180 / MathF.PI;
    }

    // Each wing reaches half a width past the tip, so that the wings and the bar meet without a gap.
    private static void PlaceWing(Node? wing, Vector2 tip, Vector2 back, float length, float width, float angle)
    {
        if (wing is null)
            return;
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
        var turned = new Vector2(back.X * cos - back.Y * sin, back.X * sin + back.Y * cos);
        // With length 12 and width 2 the wing is 13 long and centred 5.5 from the tip, so it runs
        // from 1 past the tip to 12 behind it.
        PlaceBar(wing, tip + turned * (length - width / 2) / 2, turned, length + width / 2, width);
    }
}
