/*
 * Reports the hopper as not busy and escape as not consumed, and its input and window calls have
 * no effect.
 */
namespace Norvane.Machines;

public static partial class HopperHelper
{
    public static bool IsBusy => false;

    public static void HandleInput() { }

    public static bool ConsumedEscapeThisFrame() => false;

    public static void OpenWindow(GameItem intake) { }

    public static void RefreshWindowLink(GameItem intake) { }
}
