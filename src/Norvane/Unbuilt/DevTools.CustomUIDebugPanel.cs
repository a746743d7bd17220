/*
 * Offers two separate panel toggles with empty bodies; neither records an open or closed state.
 */
namespace Norvane.DevTools;

public static partial class CustomUIDebugPanel
{
    public static void Toggle() { }

    public static void ToggleLegacyPanel() { }
}
