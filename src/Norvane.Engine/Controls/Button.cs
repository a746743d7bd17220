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
    /// The player's click is theirs on the button it landed on alone: a listener of one button that clicks another
    /// hands that one no click of the player's.
    /// </remarks>
    public void Click()
    {
        if (!IsUsable)
            return;
        var clicking = Pointer.Clicking;
        if (clicking is null || clicking == Node)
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
}
