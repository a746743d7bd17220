/*
 * Init has an empty body, so calling it early, late or repeatedly has no effect.
 */
namespace Norvane.DevTools;

public static partial class DevConsoleStripper
{
    public static void Init() { }
}
