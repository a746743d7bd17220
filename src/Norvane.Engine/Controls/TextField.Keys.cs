/*
 * Turns the keystrokes of a selected text field into caret moves and edits. Each stroke goes first
 * to CaretTarget; if that finds no index, Edit handles it. Edits change the buffer first and then
 * assign its text to Value, whose setter constrains it, hands the result back to the buffer and
 * raises Changed if it differs.
 */
namespace Norvane.Engine.Controls;

public sealed partial class TextField
{
    void IUpdateSelectedHandler.OnUpdateSelected()
    {
        // Enter or Escape can end the edit midway; the strokes after it are then dropped.
        for (var i = 0; i < Input.Keystrokes.Count && IsFocused; i++)
        {
            var stroke = Input.Keystrokes[i];
            cursor.RestartBlink();
            if (CaretTarget(stroke) is { } index)
                buffer.MoveTo(index, extend: stroke.Shift);
            else
                Edit(stroke);
        }
    }

    /// <summary>
    /// In "ab cd" with the caret at 5, Control+Left gives 3 and Left gives 4. Null passes the
    /// stroke to Edit, as Up and Down do in a single-line field.
    /// </summary>
    private int? CaretTarget(Keystroke stroke) =>
        stroke.Key switch
        {
            Key.LeftArrow when stroke.Control => buffer.PreviousWord,
            Key.RightArrow when stroke.Control => buffer.NextWord,
            Key.LeftArrow => buffer.HasSelection && !stroke.Shift ? buffer.SelectionStart : buffer.PreviousCharacter,
            Key.RightArrow => buffer.HasSelection && !stroke.Shift ? buffer.SelectionEnd : buffer.NextCharacter,
            Key.Home => MultiLine && !stroke.Control ? IndexFromCaret(across: -Label.Node.Width) : 0,
            Key.End => MultiLine && !stroke.Control ? IndexFromCaret(across: Label.Node.Width) : Value.Length,
            Key.UpArrow when MultiLine => IndexFromCaret(linesUp: 1),
            Key.DownArrow when MultiLine => IndexFromCaret(linesUp: -1),
            _ => null,
        };

    /// <summary>
    /// Asks the label which index lies at a point moved away from the caret's middle; a positive
    /// linesUp raises it by that many caret heights.
    /// </summary>
    private int IndexFromCaret(float across = 0, int linesUp = 0)
    {
        var caret = Label.CaretRect(buffer.Caret);
        return Label.IndexAt(caret.Center + new Vector2(across, linesUp * caret.Height));
    }

    private void Edit(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text);
                break;
            case Key.Backspace:
                DeleteTo(stroke.Control ? buffer.PreviousWord : buffer.PreviousCharacter);
                break;
            case Key.Delete:
                DeleteTo(stroke.Control ? buffer.NextWord : buffer.NextCharacter);
                break;
            case Key.A when stroke.Control:
                buffer.Select(0, Value.Length);
                break;
            case Key.C or Key.X when stroke.Control && buffer.HasSelection:
                App.Host.Clipboard = buffer.Selection;
                // The index is ignored here, because a selection exists and is what gets deleted.
                if (stroke.Key == Key.X)
                    DeleteTo(buffer.Caret);
                break;
            case Key.V when stroke.Control:
                Insert(App.Host.Clipboard);
                break;
            case Key.Return or Key.KeypadEnter when MultiLine && !stroke.Control:
                Insert("\n");
                break;
            case Key.Return or Key.KeypadEnter:
                RunningCode.Raise(Submitted, Value);
                if (!KeepsFocusOnSubmit)
                    EndEdit();
                break;
            case Key.Escape:
                Cancel();
                break;
        }
    }

    /// <summary>
    /// Filtering comes first, so dropped characters use up no room. With a limit of 5 and "bc"
    /// selected in "abcd", pasting "wxyz" gives "awxyd".
    /// </summary>
    private void Insert(string text)
    {
        buffer.Insert(Printable(text), CharacterLimit);
        Value = buffer.Text;
    }

    private void DeleteTo(int index)
    {
        buffer.DeleteTo(index);
        Value = buffer.Text;
    }

    private void Cancel()
    {
        Input.Consume(Key.Escape);
        // Set before the text is restored and the edit ends, so handlers of Changed and EditEnded
        // can already read it.
        WasCancelled = true;
        Value = textBeforeEdit;
        EndEdit();
    }
}
