namespace Norvane.Engine.Controls;

public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Makes a node a plate with a caption.</summary>
    public static Button Build(Node node, ControlLook look, string caption, Action? onClick = null)
    {
        var text = look.AddText(
            new Node("Text", node).Stretch(new Insets(look.Padding, 0)),
            caption,
            Alignment.MiddleCenter
        );
        return node.Add(
            new Button
            {
                TargetGraphic = look.AddFace(node),
                FadedWhenOff = text,
                Clicked = onClick,
            }
        );
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Click();
    }

    /// <summary>Does what a click does, unless the button is switched off or hidden.</summary>
    /// <remarks>
    /// The player's click is theirs on the button it landed on alone, or the plate or caption it is part of: a listener
    /// of one button that clicks another hands that one no click of the player's.
    /// </remarks>
    public void Click()
    {
        if (!IsUsable)
            return;
        var clicking = Pointer.Clicking;
        if (clicking is null || Holds(Node, clicking) || Holds(clicking, Node))
        {
            RunningCode.Raise(Clicked);
            return;
        }
        Pointer.Clicking = null;
        try
        {
            RunningCode.Raise(Clicked);
        }
        finally
        {
            Pointer.Clicking = clicking;
        }
    }

    // A click on a button's caption, or on a plate that clicks the button it holds, is a click on that button.
    private static bool Holds(Node outer, Node inner)
    {
        for (var node = inner; node is not null; node = node.Parent)
            if (node == outer)
                return true;
        return false;
    }
}
