/*
 * Static logging entry point taking a message and its colour.
 */
namespace Norvane.Combat;

public static partial class CombatLog
{
    public static void log(string message, ColorPalette color) { }
}
