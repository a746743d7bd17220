/*
 * Runs developer console commands both directly and through the on-screen prompt. Install is given
 * this test assembly, which is how the two private command methods at the end become available.
 * One test calls Run and reads the last line; the other types into the focused prompt, so opening,
 * completion, history and closing are checked through real key input.
 */
namespace Norvane.Engine.Tests.Diagnostics;

public sealed class DevConsoleTests : IDisposable
{
    private readonly Desk desk = new();
    /// <summary>
    /// Field initialisers run in order, so the desk exists before the console is installed.
    /// </summary>
    private readonly DevConsole console = DevConsole.Install(typeof(DevConsoleTests).Assembly);

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData("give-item cheese", "1 x cheese")]
    [InlineData("GIVE-ITEM  \"old boot\" 3", "3 x old boot")]
    [InlineData("give-item", "Usage: give-item <item> [count = 1]")]
    [InlineData("give-item a 1 2", "Usage: give-item <item> [count = 1]")]
    [InlineData("give-item a many", "'many' will not do for count. Usage: give-item <item> [count = 1]")]
    [InlineData("take", "Unknown command 'take'.")]
    [InlineData("help give-c", "give-cash: Pays out")]
    public void A_line_is_answered(string line, string answer)
    {
        console.Run(line);

        Assert.Equal(answer, console.Lines[^1].Text);
    }

    [Fact]
    public void It_opens_on_F8_completes_recalls_and_closes()
    {
        desk.Press(Key.F8);
        Assert.True(DevConsole.HasFocus);
        var prompt = TextField.Focused!;

        // Tab completes only as far as give-item and give-cash agree. After the i the match is
        // unique, and completion also adds the space before "fish".
        desk.Type("g\t");
        Assert.Equal("give-", prompt.Value);
        desk.Type("i\tfish\ngive-cash\n");
        Assert.True(desk.Sees("1 x fish"));
        desk.Press(Key.UpArrow);
        // The first Up recalls give-cash, the second the line before it.
        desk.Press(Key.UpArrow);
        Assert.Equal("give-item fish", prompt.Value);

        desk.Press(Key.Escape);
        Assert.False(console.IsOpen || DevConsole.HasFocus);
        desk.Press(Key.F8);
        Assert.True(console.IsOpen);

        DevConsole.Remove();
        desk.Press(Key.F8);
        Assert.Empty(desk.Texts());
    }

    /// <summary>
    /// The parameter names and the default value appear in the expected usage text, so renaming
    /// them changes the answers tested above.
    /// </summary>
    [ConsoleCommand("give-item", "Hands over goods")]
    private static string GiveItem(string item, int count = 1) => $"{count} x {item}";

    [ConsoleCommand("give-cash", "Pays out")]
    private static string GiveCash() => "Paid.";
}
