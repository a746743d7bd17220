/*
 * Tests the developer console's commands, by typing into the console, by calling the command's
 * method or by running lines through DevConsole. The last test walks the whole command list, so a
 * newly registered command is run there without being added by hand. Such a command needs an entry
 * in the arguments table only if it gives an error when run bare.
 */
using Norvane.DevTools;

namespace Norvane.Tests.DevTools;

public class ConsoleHelperTests
{
    [Fact]
    public void The_plural_test_prints_the_locale_and_one_line_a_number()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();

        game.Press(Key.F8);
        game.Type("loc-plural-test UI ui_page_indicator");
        game.Press(Key.Return);

        // Drops what the console printed before the typed line, and the typed line itself, leaving
        // only the answer.
        var printed = DevConsole.Instance.Lines.SkipWhile(line => line.Kind != ConsoleLineKind.Typed).Skip(1);
        var lines = printed.Select(line => line.Text).ToList();
        // One locale line and thirteen numbers, from 0 up to 101.
        Assert.Equal(14, lines.Count);
        Assert.Equal(["Locale: en", "  0 -> 0/0", "  1 -> 1/1"], lines[..3]);
        Assert.Equal("101 -> 101/101", lines[^1]);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("OFF", true)]
    [InlineData("on", true)]
    public void Only_a_lower_case_off_hides_a_bubble(string state, bool shown)
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        // The bubble starts in the opposite state, so every case has to change something: for
        // "off" it is shown first, for "OFF" and "on" it is hidden.
        TutorialUIManager.Instance.ShowTabletHintForDebug("nightly", !shown);

        TutorialDebug.Show("nightly", state);

        Assert.Equal(shown, TutorialUIManager.Instance.tutorialNightlyService.ActiveSelf);
        Assert.Equal("Unknown bubble 'daily'. Use nightly, bargain or bargain2.", TutorialDebug.Show("daily"));
    }

    [Fact]
    public void Every_command_answers_in_a_running_store_without_an_error()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        game.OpenShutter();
        var someEvent = AfterhourEvents.GetAll()[0].id;
        var someTable = LootRegistry.TableIds[0];
        // Each string is one run of the command, and "" runs it bare. A command missing here falls
        // back to a single bare run, where Trim removes the space left after the name.
        Dictionary<string, string[]> arguments = new()
        {
            ["afterhour-event-start"] = [$"{someEvent} 2"],
            ["afterhour-event-end"] = [someEvent],
            ["loot-list"] = ["", someTable],
            ["loot-roll"] = [$"{someTable} 3"],
            ["loc-plural-test"] = ["UI ui_page_indicator"],
            ["tutorial-bubble"] = ["nightly", "nightly off", "bargain"],
            ["paper-open"] = ["mod:book"],
            ["paper-close"] = ["", "mod:book"],
            ["paper-edit"] = ["", "mod:book"],
            ["paper-item"] = ["mod:book"],
            ["varello-test"] = ["off"],
            ["mod-scan"] = ["no_such_mod"],
            ["mod-trust-list-load"] = ["no_such_list.json"],
            ["gun-order-test"] = ["1", "2 true"],
            ["gun-service-test"] = ["3"],
        };

        // The list is copied first, so a command that registers or removes others can't upset the
        // loop.
        foreach (var command in DevConsole.Instance.Commands.All.ToList())
        foreach (var line in arguments.GetValueOrDefault(command.Name, [""]))
        {
            DevConsole.Instance.Run($"{command.Name} {line}".Trim());
            game.Step();
        }

        Assert.DoesNotContain(DevConsole.Instance.Lines, line => line.Kind == ConsoleLineKind.Error);
        // No mod has a book "mod:book": the paper commands say so, and the registry warns of it.
        game.AssertLogged("[PaperUI] No book 'mod:book'");
        game.AssertLogged("[PaperUI] Book 'mod:book' has no item");
        Assert.Empty(game.TakeComplaints());
    }
}
