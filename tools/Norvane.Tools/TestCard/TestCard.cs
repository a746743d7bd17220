/*
 * Builds the engine's test card on one canvas, laid out in units of 960 by 540 that the canvas
 * multiplies by the scale. Build makes each panel with Section and hands the body that it returns
 * to the method that fills it. Caption makes the small labels used throughout the card. World
 * differs from the rest: its panel has no background, and a second camera draws world sprites into
 * the panel's rectangle.
 */
namespace Norvane.Tools;

/// <summary>One screen with everything that the engine can draw, for judging it by eye at any scale.</summary>
internal static partial class TestCard
{
    /// <summary>
    /// The sections in Build are placed by numbers that rely on this size and margin: the right
    /// column ends at 648 + 300 = 948 and the lowest panels at 528, each 12 short of the edge, with
    /// gaps of 8 between panels.
    /// </summary>
    private const float Width = 960;
    private const float Height = 540;
    private const float Margin = 12;
    private const float TitleHeight = 22;

    public static void Build(float scale)
    {
        var canvas = new Node("Test card").Add(new Canvas { ScaleFactor = scale }).Node;
        Images(Section(canvas, "Images", left: Margin, top: Margin, width: Width - 2 * Margin, height: 176));
        Controls(Section(canvas, "Controls", left: Margin, top: 196, width: 300, height: 332));
        Texts(Section(canvas, "Text", left: 320, top: 196, width: 320, height: 332));
        Layouts(Section(canvas, "Layouts", left: 648, top: 196, width: 300, height: 172));
        World(Section(canvas, "World", left: 648, top: 376, width: 300, height: 152, isOpen: true));
    }

    /// <summary>The screen that the card just fills at a scale.</summary>
    public static Vector2Int ScreenFor(float scale) => Vector2Int.Round(new Vector2(Width, Height) * scale);

    /// <summary>
    /// Returns the body and not the section itself: the area under the title, 8 in from the sides.
    /// A section of 300 by 332 leaves a body of 284 by 294. An open section gets no background,
    /// which would hide the world drawn behind the canvas.
    /// </summary>
    private static Node Section(
        Node canvas,
        string title,
        float left,
        float top,
        float width,
        float height,
        bool isOpen = false
    )
    {
        var section = new Node(title, canvas).Place(left, top, width, height);
        if (!isOpen)
            section.Add(new Image { Color = Patterns.Wall });
        var bar = new Node("Title", section).Place(0, 0, width, TitleHeight).Add(new Image { Color = Patterns.Steel });
        Caption(new Node("Text", bar.Node).Stretch(new Insets(8, 0)), title, size: 13, Alignment.MiddleLeft).Font =
            Fonts.TekturBold;
        return new Node("Body", section).Stretch(new Insets(Left: 8, Top: TitleHeight + 8, Right: 8, Bottom: 8));
    }

    /// <summary>
    /// Captions ignore the pointer, so that one lying over a control does not take its clicks.
    /// </summary>
    private static Label Caption(
        Node node,
        string text,
        float size = 10,
        Alignment alignment = Alignment.MiddleCenter
    ) =>
        node.Add(
            new Label
            {
                Text = text,
                FontSize = size,
                Color = Patterns.Paper,
                Alignment = alignment,
                RaycastTarget = false,
            }
        );

    private static void World(Node body)
    {
        // This camera shows no world and only paints the background of the whole screen. The next
        // one, at depth 1, draws over it inside the panel.
        new Node("Backdrop").Add(new Camera { ShowsWorld = false, Background = Patterns.Night });
        var panel = body.Parent!;
        var camera = new Node("Camera").Add(new Camera { Depth = 1, Background = Color.Hex(0x244970) });
        // An orthographic size is half the height in view, so the panel's 152 units show 152
        // sprite pixels at the default density, one to each canvas unit.
        camera.OrthographicSize = panel.Height / (2 * Sprite.DefaultPixelsPerUnit);
        // The viewport is set again before the canvases are drawn, so that it follows the panel
        // when the layout or the window changes.
        App.BeforeCanvases += () => camera.Viewport = panel.WorldRect;

        Figure(-1.05f, "outline").Effects.Outline = Color.Hex(0xE1D19C);
        Figure(-0.35f, "flipped").FlipX = true;
        Figure(0.35f, "silhouette").Effects.SolidBlend = 0.8f;
        Figure(1.05f, "glow").Effects.Glow = new Color(0.2f, 1.2f, 1.2f);

        static WorldSprite Figure(float x, string name)
        {
            // The name hangs on a canvas of its own in the world. At a scale of 0.01 its width of
            // 70 becomes 0.7, which is just the distance between neighbouring figures.
            var sign = new Node(name)
            {
                WorldPosition = new Vector2(x, -0.55f),
                Scale = new Vector2(0.01f),
                Size = new Vector2(70, 14),
            };
            sign.Add(new Canvas { InWorld = true });
            Caption(sign, name);
            var figure = new Node(name) { WorldPosition = new Vector2(x, -0.06f), Scale = new Vector2(2) };
            return figure.Add(new WorldSprite { Sprite = Patterns.Emblem });
        }
    }
}
