namespace Norvane.Engine.Controls;

/// <summary>One of a list of texts, chosen from a list that opens over everything else. Its value is the index.</summary>
public sealed class Dropdown : ValueControl<int>, IPointerClickHandler
{
    private Node? list;

    private Dropdown(ControlLook look, Label caption)
        : base(initial: 0) => (Look, Caption, FadedWhenOff) = (look, caption, caption);

    /// <summary>The look of the open list.</summary>
    public ControlLook Look { get; set; }

    public Label Caption { get; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            Configure(ref field, [.. value]);
        }
    } = [];

    public bool IsOpen => list is { IsDestroyed: false };

    /// <summary>The list opened last, kept after it closes: a choice is made by a click on it, which closes it.</summary>
    public Node? LastList => list;

    public static Dropdown Build(Node node, ControlLook look, params IEnumerable<string> options)
    {
        var arrowWidth = MathF.Round(look.FontSize * 0.6f);
        var text = new Node("Text", node).Stretch(new Insets(look.Padding, 0, 2 * look.Padding + arrowWidth, 0));
        AddArrow(
            new Node("Arrow", node).Pin(Anchor.Right, new(-look.Padding, 0), new(arrowWidth, arrowWidth / 2)),
            look.Ink
        );
        return node.Add(
            new Dropdown(look, look.AddText(text, "")) { TargetGraphic = look.AddFace(node), Options = [.. options] }
        );
    }

    public void Open()
    {
        if (IsOpen || !IsUsable || Options.Count == 0)
            return;
        list = DropdownList.Open(this);
    }

    public void Close() => list?.Destroy();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Open();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    protected override void ShowValue() => Caption.Text = Options.ElementAtOrDefault(Value) ?? "";

    // Stepped, like the rest of the game's pictures.
    private static void AddArrow(Node arrow, Color color)
    {
        const int steps = 3;
        for (var step = 0; step < steps; step++)
        {
            var size = new Vector2(arrow.Width * (steps - step) / steps, arrow.Height / steps);
            ControlLook.AddPlate(new Node("Step", arrow).Pin(Anchor.Top, new Vector2(0, -step * size.Y), size), color);
        }
    }
}
