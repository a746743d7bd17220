/*
 * Drives a single-line or multi-line text field through key chords, typing, the clipboard and the
 * mouse, and checks the resulting text. The constructor builds one field for each test case and
 * records in ended what each finished edit reports. Several tests type a marker after moving the
 * caret, so the final string shows where the caret or selection was.
 */
namespace Norvane.Engine.Tests.Controls;

public sealed class TextFieldTests : IDisposable
{
    private readonly Desk desk = new();
    private readonly List<string> ended = [];
    private readonly TextField field;

    public TextFieldTests()
    {
        field = TextField.Build(desk.Place("Name", height: 80), desk.Look, "Your name");
        field.EditEnded += ended.Add;
    }

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// The first row presses no keys, yet X replaces everything: focusing selects the whole text.
    /// That is also why Control+C in the "ab" row copies both letters, and RightArrow then drops
    /// the selection before pasting. The fish is two chars but must go with one Backspace.
    /// </summary>
    [Theory]
    [InlineData("old shop", "", "X")]
    [InlineData("old shop", "End Backspace", "old shoX")]
    [InlineData("old shop", "Home Delete RightArrow", "lXd shop")]
    [InlineData("old shop", "End LeftControl+Backspace", "old X")]
    [InlineData("old shop", "Home LeftControl+LeftShift+RightArrow", "Xshop")]
    [InlineData("ab", "LeftControl+C RightArrow LeftControl+V", "ababX")]
    [InlineData("ab", "End LeftShift+LeftArrow LeftControl+X Home LeftControl+V", "bXa")]
    [InlineData("a🐟", "End Backspace", "aX")]
    [InlineData("", "Backspace Delete LeftArrow RightArrow", "X")]
    public void Editing_keys_do_what_they_do_everywhere(string text, string chords, string expected)
    {
        field.Value = text;
        field.Focus();

        foreach (var chord in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            desk.Press([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        desk.Type("X");

        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void Enter_and_a_click_elsewhere_keep_the_text_and_Escape_puts_the_old_one_back()
    {
        // The line break acts as Enter and ends the edit. The next edit ends by the click
        // elsewhere, and the last by Escape, which reports the restored "<b>Billy" once more.
        desk.Fill("Your name", "Zoza\n");
        desk.Fill(field, "<b>Billy");
        // Typed tags must appear as plain characters, not be taken as markup.
        Assert.True(desk.Sees("<b>Billy"));
        desk.Click(Vector2.Zero);
        desk.Fill(field, "Nobody");
        desk.KeyDown(Key.Escape);

        Assert.Equal(["Zoza", "<b>Billy", "<b>Billy"], ended);
        Assert.True(field.WasCancelled);
        Assert.False(Input.WasPressed(Key.Escape));
        Assert.Null(TextField.Focused);
    }

    [Fact]
    public void Pasted_text_is_put_on_one_line_and_cut_to_the_limit()
    {
        field.CharacterLimit = 7;
        desk.Host.Clipboard = "ab\r\ncd🐟e";
        // The "!" leaves room for 6 of the 7 chars. The pasted line break becomes one space, so
        // "ab cd" takes 5. The fish needs 2 and is dropped whole instead of being split, and the
        // paste stops there without adding the e.
        desk.Fill(field, "!");

        desk.Press(Key.Home);
        desk.Press(Key.LeftControl, Key.V);

        Assert.Equal("ab cd!", field.Value);
    }

    [Fact]
    public void Dragging_selects_and_a_long_text_slides_to_keep_the_caret_in_view()
    {
        desk.Fill(field, "one two");
        // Selects " two", from caret 3 to caret 7, so the typed letters replace it and leave
        // "one".
        desk.Drag(CaretOnScreen(3), to: CaretOnScreen(7));
        desk.Type(new string('w', 40));

        Assert.Equal("one" + new string('w', 40), field.Value);
        Assert.True(field.Node.Contains(CaretOnScreen(field.Caret)));
    }

    [Fact]
    public void In_a_multi_line_field_Enter_breaks_the_line_and_the_arrows_cross_lines()
    {
        field.MultiLine = true;
        desk.Fill(field, "aa\nbb\ncc\ndd\nee");
        Assert.True(field.Node.Contains(CaretOnScreen(field.Caret)));

        // Filling leaves the caret on the last line, so Up reaches "dd" and Home goes to the start
        // of that line, not of the text.
        desk.Press(Key.UpArrow);
        desk.Press(Key.Home);
        desk.Type("X");

        Assert.Equal("aa\nbb\ncc\nXdd\nee", field.Value);
        Assert.Empty(ended);
    }

    private Vector2 CaretOnScreen(int index) => field.Label.Node.ToWorld(field.Label.CaretRect(index).Center);
}
