/*
 * Pictures the options window at three groups of settings, and once on a taller screen.
 */
namespace Norvane.Tools;

internal static class OptionsShots
{
    [Shot("options")]
    private static IEnumerable<string> Window(GameSession game)
    {
        game.OpenOptions();
        game.Hover(game.InfoMarkOf("newspaper_to_trash"));
        yield return "gameplay";

        game.MoveTo(game.Option("auto_advance_dialogue"));
        game.Click(game.Option("resolution"));
        yield return "display";

        // Picks an entry from the list left open for the last picture, which must be dealt with
        // before other rows are clicked.
        game.Click("960 x 540 (recommended)");
        game.MoveTo(game.Option("key_quick_move_storage"));
        game.Click(game.Option("key_rotate_cw"));
        game.Press(Key.LeftShift);
        yield return "keys";
    }

    [Shot("options-letterboxed")]
    private static void OnATallMonitor(GameSession game)
    {
        // Ten sixteenths of the width, set before the window opens: 1920 wide gives 1200 high.
        Screen.NativeSize = Screen.NativeSize with { Y = Screen.NativeSize.X * 10 / 16 };
        game.OpenOptions();
        game.MoveTo(game.Option("dialogue_speed"));
    }
}
