/*
 * Types two finished console lines and leaves a third, "cle", without its line break.
 */
namespace Norvane.Tools;

internal static class ConsoleShots
{
    [Shot("dev-console")]
    private static void AfterHelp(GameSession game)
    {
        DevConsole.Install(typeof(NorvaneGame).Assembly);
        game.Press(Key.F8);
        game.Type("help\nrent 200\ncle");
    }
}
