/*
 * Reports developer tools as disabled: IsEnabled has no setter and computes false on every read.
 */
namespace Norvane.DevTools;

public static partial class DevTools
{
    public static bool IsEnabled => false;
}
