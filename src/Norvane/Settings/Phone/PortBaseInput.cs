namespace Norvane.Settings;

/// <summary>Lets buttons and other controls answer the touch layer's virtual mouse, as the rest of the game does.</summary>
public sealed class PortBaseInput : IPointerSource
{
    public Vector2 Position => GameInput.mousePosition;
    public Vector2 Wheel => GameInput.mouseScrollDelta;

    public bool IsHeld(MouseButton button) => GameInput.GetMouseButton((int)button);

    public bool WasPressed(MouseButton button) => GameInput.GetMouseButtonDown((int)button);

    public bool WasReleased(MouseButton button) => GameInput.GetMouseButtonUp((int)button);
}
