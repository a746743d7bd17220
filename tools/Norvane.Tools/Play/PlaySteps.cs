/*
 * Translates the steps of a play script into calls on one GameSession, which all steps share, so
 * each acts on the state the earlier ones left. Steps that point at something pass their text
 * through Aim first, which decides between a point and a text or node name. The checks throw
 * DriverException when they fail, and a step that returns a string reports it as its result.
 */
using System.Globalization;

namespace Norvane.Tools;

/// <summary>The steps of play scripts. Areas add their own in files named <c>PlaySteps.Area.cs</c>.</summary>
public sealed partial class PlaySteps(GameSession game)
{
    [PlayStep("click", "Clicks a text on the screen, a node by name, or a point written x,y from the bottom left")]
    private void Click(string target, MouseButton button = MouseButton.Left) => game.Click(Aim(target), button);

    [PlayStep("double-click", "Clicks twice, quickly")]
    private void DoubleClick(string target) => game.DoubleClick(Aim(target));

    [PlayStep("hold", "Keeps the button down on something")]
    private void Hold(string target, float seconds) => game.Hold(Aim(target), seconds);

    [PlayStep("hover", "Rests the pointer on something")]
    private void Hover(string target, float seconds = 1) => game.Hover(Aim(target), seconds);

    /// <summary>
    /// Each end is aimed on its own, so a named node can be dragged to a point.
    /// </summary>
    [PlayStep("drag", "Drags one thing onto another")]
    private void Drag(string from, string to) => game.Drag(Aim(from), Aim(to));

    [PlayStep("scroll", "Turns the wheel over something; positive is up")]
    private void Scroll(string target, float notches) => game.Scroll(Aim(target), notches);

    /// <summary>
    /// Only the drop-down goes through Aim; the option stays plain text, even one written like
    /// "1,2".
    /// </summary>
    [PlayStep("choose", "Picks an option of a drop-down")]
    private void Choose(string dropdown, string option) => game.Choose(Aim(dropdown), option);

    [PlayStep("press", "Presses a key, or a chord of two")]
    private void Press(Key key, Key second = Key.None) => game.Press(key, second);

    [PlayStep("key-down", "Holds a key until key-up")]
    private void KeyDown(Key key) => game.KeyDown(key);

    [PlayStep("key-up", "Lets a held key go")]
    private void KeyUp(Key key) => game.KeyUp(key);

    [PlayStep("type", "Types a text")]
    private void Type(string text) => game.Type(text);

    [PlayStep("fill", "Types over what a text field holds")]
    private void Fill(string field, string text) => game.Fill(Aim(field), text);

    [PlayStep("wait", "Lets game time pass")]
    private void Wait(float seconds) => game.Wait(seconds);

    [PlayStep("wait-for", "Waits until some text holds the words")]
    private void WaitFor(string words, float timeout = 30) => game.WaitFor(words, timeout);

    /// <summary>
    /// game.Sees alone decides; TextsWith only words the report, and a failure quotes the whole
    /// screen through Look.
    /// </summary>
    [PlayStep("expect", "Fails unless some text on the screen holds the words")]
    private string Expect(string words) =>
        game.Sees(words)
            ? $"saw: {TextsWith(words)}"
            : throw new DriverException($"Expected '{words}', saw:\n{Look()}");

    /// <summary>
    /// Asks once, without waiting, so a text that appears later goes unnoticed.
    /// </summary>
    [PlayStep("expect-no", "Fails if some text on the screen holds the words")]
    private void ExpectNo(string words)
    {
        if (game.Sees(words))
            throw new DriverException($"Expected no '{words}', saw: {TextsWith(words)}");
    }

    /// <summary>
    /// An empty target means the whole screen, one text to a line, which Expect relies on for its
    /// message.
    /// </summary>
    [PlayStep("look", "Prints every text on the screen, or those under a node")]
    private string Look(string target = "") => target == "" ? string.Join('\n', game.Texts()) : game.Read(Aim(target));

    [PlayStep("picture", "Saves the screen as a PNG file")]
    private void Picture(string file) => game.SavePicture(file);

    [PlayStep("resize", "Changes the window's size")]
    private void Resize(int width, int height) => game.Resize(width, height);

    [PlayStep("allow", "Lets warnings and errors that hold the words pass from here on")]
    private void Allow(string words) => game.Allow(words);

    /// <summary>
    /// Builds a fresh set from the commands declared in the game's own assembly, so no open console
    /// is needed. The answer is taken before the game steps on, so it holds what the command itself
    /// said.
    /// </summary>
    [PlayStep("console", "Runs a developer console command, given in quotes, whether or not the console is there")]
    private string RunCommand(string line)
    {
        var commands = new CommandSet();
        commands.Add(ConsoleCommand.DeclaredIn(typeof(NorvaneGame).Assembly));
        var answer = commands.Run(line);
        game.Step();
        return answer;
    }

    /// <summary>
    /// Ignores case and joins the matches with bars; the result is empty when none match.
    /// </summary>
    private string TextsWith(string words) =>
        string.Join(" | ", game.Texts().Where(text => text.Contains(words, StringComparison.OrdinalIgnoreCase)));

    /// <summary>
    /// Exactly two comma-separated numbers make a point: "12.5,300" becomes (12.5, 300), with a dot
    /// for decimals in any culture. "Save, quit" has two parts that are not numbers and "1,2,3" has
    /// three, so both stay text. A label that itself reads as two such numbers is taken as a point.
    /// </summary>
    private static Target Aim(string target) =>
        target.Split(',') is [var x, var y]
        && float.TryParse(x, CultureInfo.InvariantCulture, out var across)
        && float.TryParse(y, CultureInfo.InvariantCulture, out var up)
            ? (Target)new Vector2(across, up)
            : target;
}
