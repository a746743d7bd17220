namespace Norvane.Engine.Controls;

public sealed class Toggle() : ValueControl<bool>(initial: false), IPointerClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>Makes a node a tick box with a caption to its right. The whole node takes the click.</summary>
    public static Toggle Build(Node node, ControlLook look, string caption = "")
    {
        var side = MathF.Round(look.FontSize * 1.2f);
        ControlLook.AddPlate(node, Color.Clear);
        var box = look.AddWell(new Node("Box", node).Pin(Anchor.Left, size: new Vector2(side)));
        var mark = look.AddAccent(new Node("Mark", box.Node).Stretch(new Insets(MathF.Round(side / 4))));
        var text = look.AddText(new Node("Text", node).Stretch(new Insets(side + look.Padding, 0, 0, 0)), caption);
        return node.Add(
            new Toggle
            {
                TargetGraphic = box,
                FadedWhenOff = text,
                Mark = mark,
            }
        );
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Value = !Value;
    }

    protected override void ShowValue() => Mark?.Enabled = Value;
}
