/*
 * Static entry points for after-hour events; Start reports false.
 */
namespace Norvane.Days;

public static partial class AfterhourEvents
{
    public static void OnNewDay() { }

    public static bool Start(string eventId, int duration) => false;
}
