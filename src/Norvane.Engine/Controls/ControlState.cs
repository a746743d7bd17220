namespace Norvane.Engine.Controls;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>How a control shows its state on its graphic.</summary>
public enum Transition
{
    None,
    Tint,
    SpriteSwap,
}

/// <summary>What the graphic's own colour is multiplied by in each state.</summary>
public sealed record StateTints
{
    public Color Normal { get; init; } = Color.White;
    public Color Hovered { get; init; } = new(0.88f, 0.88f, 0.88f);
    public Color Pressed { get; init; } = new(0.72f, 0.72f, 0.72f);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(0.72f, 0.72f, 0.72f, 0.5f);

    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>What the image shows in each state; where there is none, it shows its own sprite.</summary>
public sealed record StateSprites(
    Sprite? Hovered = null,
    Sprite? Pressed = null,
    Sprite? Selected = null,
    Sprite? Disabled = null
)
{
    public Sprite? this[ControlState state] =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => null,
        };
}
