namespace Norvane.Engine.Interaction;

/// <summary>What <see cref="Pointer"/> takes for the mouse. A touch layer puts its own in <see cref="Pointer.Source"/>.</summary>
public interface IPointerSource
{
    Vector2 Position { get; }
    Vector2 Wheel { get; }
    bool IsHeld(MouseButton button);
    bool WasPressed(MouseButton button);
    bool WasReleased(MouseButton button);
}

internal sealed class MouseSource : IPointerSource
{
    public Vector2 Position => Input.MousePosition;
    public Vector2 Wheel => Input.Wheel;

    public bool IsHeld(MouseButton button) => Input.IsHeld(button);

    public bool WasPressed(MouseButton button) => Input.WasPressed(button);

    public bool WasReleased(MouseButton button) => Input.WasReleased(button);
}
