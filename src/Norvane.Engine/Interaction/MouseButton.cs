/*
 * Names mouse buttons in the order Input.KeyOf adds to Key.Mouse0.
 */
namespace Norvane.Engine.Interaction;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}
