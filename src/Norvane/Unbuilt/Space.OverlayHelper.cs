namespace Norvane.Space;

public static partial class OverlayHelper
{
    public static void CheckFuelConfirmation(Action next, int distance) { }
}
