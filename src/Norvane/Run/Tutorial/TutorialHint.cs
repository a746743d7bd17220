namespace Norvane.Run;

/// <summary>A bubble of the tutorial. It is worded as it appears, so it names the keys as they are bound now.</summary>
public sealed class TutorialHint(Label label, Func<string> text) : Component
{
    public const float ArrowLength = 20;

    private const float Width = 370;
    private const float Rim = 6;

    public enum Pointing
    {
        Down,
        Right,
        Up,
        Left,
    }

    // Where along its edge the arrow may sit, as a share of the edge: in the middle first, then near either end, so
    // that a bubble can lean away from a control beside what it points at.
    private static readonly float[] Leanings = [0.5f, NearTheEnd, 1 - NearTheEnd];

    // How far past the arrow's end a control may stand and still be what it points at, in screen pixels: the tip stops
    // a few short of the control's face.
    private const float TipReach = 10;

    /// <summary>The share of its edge at which an arrow near the edge's start sits.</summary>
    public const float NearTheEnd = 0.12f;

    // The slanting arrow's lower left corner, from the bubble's upper right, and its tip, from that corner.
    private static readonly Vector2 SlantFoot = new(-30, -6);
    private static readonly Vector2 SlantReach = new(53, 28);

    /// <param name="at">The tip of the arrow, in the room's pixels.</param>
    /// <param name="pointing">The way the arrow points when nothing is in the way. The others are tried after it.</param>
    /// <param name="about">What the arrow points at, which the bubble never lies over.</param>
    public static Node Create(
        Node parent,
        string name,
        Pointing pointing,
        Vector2 at,
        Func<string> text,
        Func<IEnumerable<Rect>>? about = null
    )
    {
        var plate = parent.AddPlate(name, SpriteSheets.Get(StorePanels.Sheet, "hint"));
        plate.RaycastTarget = false;
        var tip = new Vector2(at.X, -at.Y) * Theme.ArtScale;
        var node = plate.Node.Pin(Anchor.TopLeft, tip, new Vector2(Width, 0));
        node.SetActive(false);
        node.AsColumn().Padded(new Insets(20, 16)).Fitted();

        var (straight, slanted) = (
            SpriteSheets.Get(StorePanels.Sheet, "hint_arrow"),
            SpriteSheets.Get(StorePanels.Sheet, "hint_arrow_slant")
        );
        var arrow = node.AddPicture("Arrow", straight).Node.OutsideLayout();
        var ways = Enum.GetValues<Pointing>().OrderBy(way => way != pointing).ToList();
        var places =
            from along in Leanings
            from way in ways
            select (Action)(() => Point(node, arrow, straight, tip, way, along));
        node.Add(
            new FloatingNote
            {
                clearOfBubbles = true,
                places = [.. places],
                about = about ?? (() => []),
                pointsAt = () => KeepClear.Touching(ScreenArea.Of(arrow).Shrink(new Insets(-TipReach))),
            }
        );
        Point(node, arrow, straight, tip, pointing, along: 0.5f);

        node.Add(new TutorialHint(node.AddLabel(size: 21, color: StorePanels.PaperInk), text)).slant = () =>
            Slant(node, arrow, slanted, tip);
        return node;
    }

    // Hanging below and left of the tip, its arrow slanting up off the right end of its top edge.
    private Action? slant;

    /// <summary>
    /// Has the bubble try, before all else, to hang below and left of its tip with its arrow slanting up to it: the way
    /// to a control hemmed in on every side by what the bubble may not cover.
    /// </summary>
    public static void SlantFirst(Node bubble)
    {
        var note = bubble.Get<FloatingNote>()!;
        note.places = [bubble.Get<TutorialHint>()!.slant!, .. note.places];
    }

    protected override void OnEnable() => label.Text = text();

    // Words that tell how things stand, as the closing hint's of goods left on the front counter, keep up with them.
    protected override void Update()
    {
        var words = text();
        if (label.Text != words)
            label.Text = words;
    }

    /// <summary>
    /// Moves the arrow to a point on the bubble's edge, for a bubble whose place is given rather than found: a point
    /// whose y is 1 or 0 lies on the top or bottom edge, else on the left or right.
    /// </summary>
    public static void ArrowAt(Node bubble, Vector2 spot)
    {
        if (bubble.Find("Arrow") is not { } arrow)
            return;
        var (outward, way) =
            spot.Y == 1 ? (new Vector2(0, 1), Pointing.Up)
            : spot.Y == 0 ? (new Vector2(0, -1), Pointing.Down)
            : spot.X == 0 ? (new Vector2(-1, 0), Pointing.Left)
            : (new Vector2(1, 0), Pointing.Right);
        arrow.Pin(spot, -outward * Rim);
        (arrow.Pivot, arrow.Rotation) = (Anchor.Top, 90 * (int)way);
    }

    // The tip stays where it is and the bubble swings round it, its arrow at the given share of the edge it leaves.
    private static void Point(Node bubble, Node arrow, Sprite look, Vector2 tip, Pointing way, float along)
    {
        var edge = way switch
        {
            Pointing.Down => Anchor.Bottom,
            Pointing.Right => Anchor.Right,
            Pointing.Up => Anchor.Top,
            _ => Anchor.Left,
        };
        var outward = (edge - Anchor.Center) * 2;
        var spot = outward.X == 0 ? edge with { X = along } : edge with { Y = along };
        (bubble.Pivot, bubble.AnchoredPosition) = (spot, tip - outward * ArrowLength);
        Draw(arrow, look);
        arrow.Pin(spot, -outward * Rim);
        (arrow.Pivot, arrow.Rotation) = (Anchor.Top, 90 * (int)way);
    }

    private static void Slant(Node bubble, Node arrow, Sprite look, Vector2 tip)
    {
        (bubble.Pivot, bubble.AnchoredPosition) = (Anchor.TopRight, tip - SlantFoot - SlantReach);
        Draw(arrow, look);
        arrow.Pin(Anchor.TopRight, SlantFoot);
        (arrow.Pivot, arrow.Rotation) = (Anchor.BottomLeft, 0);
    }

    private static void Draw(Node arrow, Sprite look)
    {
        var image = arrow.Get<Image>()!;
        if (image.Sprite == look)
            return;
        image.Sprite = look;
        arrow.Size = look.Size * Theme.ArtScale;
    }
}
