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

    /// <param name="at">The tip of the arrow, in the room's pixels.</param>
    public static Node Create(Node parent, string name, Pointing pointing, Vector2 at, Func<string> text)
    {
        var edge = pointing switch
        {
            Pointing.Down => Anchor.Bottom,
            Pointing.Right => Anchor.Right,
            Pointing.Up => Anchor.Top,
            _ => Anchor.Left,
        };
        var outward = (edge - Anchor.Center) * 2;

        var plate = parent.AddPlate(name, SpriteSheets.Get(StorePanels.Sheet, "hint"));
        plate.RaycastTarget = false;
        var tip = new Vector2(at.X, -at.Y) * Theme.ArtScale;
        var node = plate.Node.Pin(Anchor.TopLeft, tip - outward * ArrowLength, new Vector2(Width, 0));
        node.Pivot = edge;
        node.SetActive(false);
        node.AsColumn().Padded(new Insets(20, 16)).Fitted();

        var arrow = node.AddPicture("Arrow", SpriteSheets.Get(StorePanels.Sheet, "hint_arrow")).Node.OutsideLayout();
        arrow.Pin(edge, -outward * Rim);
        (arrow.Pivot, arrow.Rotation) = (Anchor.Top, 90 * (int)pointing);

        node.Add(new TutorialHint(node.AddLabel(size: 21, color: StorePanels.PaperInk), text));
        return node;
    }

    protected override void OnEnable() => label.Text = text();
}
