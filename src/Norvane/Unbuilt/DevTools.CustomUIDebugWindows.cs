/*
 * Offers a static entry point for a sprite viewer that returns without opening a window.
 */
namespace Norvane.DevTools;

public static partial class CustomUIDebugWindows
{
    public static void OpenSpriteDictViewer() { }
}
