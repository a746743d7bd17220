/*
 * Builds the nodes the overlay is made of: stretched layers, plain quads, labels on a plate, and
 * element boxes composed of these. New pieces get placeholder rectangles, and the drawing code
 * sets their real place and size later. Their images and labels are not raycast targets, so they
 * do not catch the pointer.
 */
namespace Norvane.Paper;

public sealed partial class PaperEditorOverlay
{
    private static Node Stretch(Node rect, Node parent)
    {
        rect.SetParent(parent, keepPlace: false);
        rect.Pivot = Anchor.Center;
        rect.Stretch();
        rect.Scale = Vector2.One;
        return rect;
    }

    private Node NewLayer(string name) => Stretch(new Node(name), root!);

    private static Node NewQuad(Node parent, string name, Color colour)
    {
        var quad = new Node(name, parent);
        quad.Add(new Image { Color = colour, RaycastTarget = false });
        PaperUI.SetRect(quad, 0, 0, 1, 1);
        return quad;
    }

    /// <summary>
    /// Returns the label and hands out its plate, which is the node to move, size or hide; the text
    /// stretches along with it.
    /// </summary>
    private Label NewLabel(Node parent, string name, out Node plate)
    {
        plate = new Node(name, parent);
        plate.Add(new Image { Color = LABEL_PLATE, RaycastTarget = false });
        PaperUI.SetRect(plate, 0, 0, 40, 8);
        var text = new Node("text", plate);
        text.Pivot = Anchor.Center;
        text.Stretch(new Insets(1, 0, 1, 0));
        var label = text.Add(
            new Label
            {
                FontSize = 5,
                Color = LABEL,
                Wrap = false,
                Overflow = TextOverflow.Visible,
                Alignment = Alignment.MiddleLeft,
                RaycastTarget = false,
            }
        );
        if (font is not null)
            label.Font = font;
        return label;
    }

    private Box MakeBox(PaperUI.Binding binding)
    {
        var go = Stretch(new Node("box"), boxLayer!);
        var edges = new Node[4];
        var images = new Image[4];
        for (var index = 0; index < edges.Length; index++)
        {
            // The page colour is only a start; DrawBox sets the right one for the element.
            edges[index] = NewQuad(go, "edge", BOX_PAGE);
            images[index] = edges[index].Get<Image>()!;
        }
        var label = NewLabel(go, "id", out var plate);
        return new Box(binding, go, edges, images, label, plate);
    }

    /// <summary>
    /// Draws the frame outside the rectangle, so it covers none of the element. For a rectangle at
    /// 10, 20 of 100 by 50 and a thickness of 2, the first strip lies at 8, 18 and measures 104 by
    /// 2. The side strips keep the height of 50, so translucent corners are not painted twice.
    /// </summary>
    private static void Outline(Node?[] edges, Rect r, float t)
    {
        PaperUI.SetRect(edges[0]!, r.X - t, r.Y - t, r.Width + 2 * t, t);
        PaperUI.SetRect(edges[1]!, r.X - t, r.YMax, r.Width + 2 * t, t);
        PaperUI.SetRect(edges[2]!, r.X - t, r.Y, t, r.Height);
        PaperUI.SetRect(edges[3]!, r.XMax, r.Y, t, r.Height);
    }
}
