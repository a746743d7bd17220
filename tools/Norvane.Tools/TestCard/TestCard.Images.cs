/*
 * Fills the card's Images section with one captioned cell for each way of drawing an image. Sample
 * builds a cell and returns its image, Native builds on it for the emblem at its own size, and
 * Filled and Masked adjust what Native made. Cells take their places in the grid in the order of
 * the calls.
 */
namespace Norvane.Tools;

internal static partial class TestCard
{
    private static void Images(Node body)
    {
        // The grid is filled exactly: ten cells of 84 with nine gaps of 8 take 912 of the body's
        // 920, and two rows of 66 with a gap of 6 take its full 138. There are twenty samples, so
        // one more would start a third row below the section.
        body.Add(
            new GridLayout
            {
                CellSize = new Vector2(84, 66),
                Spacing = new Vector2(8, 6),
                Columns = 10,
            }
        );
        var (frame, emblem) = (Patterns.Frame(), Patterns.Emblem);

        Native("simple");
        Sample("keep aspect", new() { Sprite = emblem, PreserveAspect = true });
        Sample("sliced", new() { Sprite = frame, Mode = ImageMode.Sliced });
        Sample(
            "hollow, doubled",
            new()
            {
                Sprite = frame,
                Mode = ImageMode.Sliced,
                FillCenter = false,
                SliceScale = 2,
            }
        );
        Sample("tiled frame", new() { Sprite = frame, Mode = ImageMode.Tiled });
        Sample("tiled cells", new() { Sprite = Patterns.Cell(), Mode = ImageMode.Tiled });
        Sample("single pixels", new() { Sprite = Patterns.Checks(), Mode = ImageMode.Tiled });
        Filled("bar", FillDirection.Right);
        Filled("column", FillDirection.Up);
        Filled("ring", FillDirection.Clockwise);

        Native("tinted").Color = Patterns.Cyan;
        Native("solid blend").Effects.SolidBlend = 0.6f;
        Native("glow").Effects.Glow = Color.White;
        Native("outline").Effects.Outline = Color.Green;
        Native("mirrored").Node.Scale = new Vector2(-1, 1);
        Native("quarter turn").Node.Rotation = 90;
        Native("turned").Node.Rotation = 30;
        Native("group at 40%").Node.Add(new FadeGroup { Alpha = 0.4f });
        Masked(Native("masked").Node, degrees: 0);
        Masked(Native("masked, turned").Node, degrees: 30);

        Image Sample(string name, Image image)
        {
            var cell = new Node(name, body);
            Caption(new Node("Name", cell).Pin(new Vector2(0.5f, 0), size: new Vector2(84, 16)), name);
            // The stage keeps the picture apart from its name, and gives effects and masks a box
            // of known size, 80 by 48.
            var stage = new Node("Stage", cell).Place(2, 0, 80, 48);
            return new Node("Image", stage).Stretch().Add(image);
        }

        Image Native(string name)
        {
            var image = Sample(name, new() { Sprite = emblem });
            // Pinning at the native size replaces the stretch from Sample, so that the emblem is
            // not distorted before it is tinted, turned or masked.
            image.Node.Pin(new Vector2(0.5f), size: image.NativeSize);
            return image;
        }

        void Filled(string name, FillDirection direction)
        {
            var image = Native(name);
            (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, 0.65f);
        }

        static void Masked(Node image, float degrees)
        {
            (image.Scale, image.Rotation) = (new Vector2(2), degrees);
            // The mask sits on the stage, not on the image, so it stays upright and keeps its size
            // while the image is doubled and turned beneath it.
            image.Parent!.Add(new RectMask { Padding = new Insets(14, 4) });
        }
    }
}
