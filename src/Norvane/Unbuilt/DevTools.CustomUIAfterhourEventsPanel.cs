/*
 * Offers a panel toggle with an empty body that keeps no open or closed state.
 */
namespace Norvane.DevTools;

public static partial class CustomUIAfterhourEventsPanel
{
    public static void Toggle() { }
}
