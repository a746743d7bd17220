using System.Globalization;

namespace Norvane.Engine.Controls;

/// <summary>A text being edited, with its caret and selection. The caret never splits an accented letter or emoji.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Anchor, Caret);
    public int SelectionEnd => Math.Max(Anchor, Caret);
    public bool HasSelection => Anchor != Caret;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public int NextCharacter => Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    public int PreviousCharacter => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int NextWord => SkipForward(SkipForward(Caret, blank: false), blank: true);
    public int PreviousWord => SkipBack(SkipBack(Caret, blank: true), blank: false);

    public void Reset(string text)
    {
        Text = text;
        Select(Anchor, Caret);
    }

    public void Select(int anchor, int caret) =>
        (Anchor, Caret) = (Math.Clamp(anchor, 0, Text.Length), Math.Clamp(caret, 0, Text.Length));

    public void MoveTo(int index, bool extend = false) => Select(extend ? Anchor : index, index);

    public void SelectWord() => Select(SkipBack(Caret, blank: false), SkipForward(Caret, blank: false));

    /// <summary>Puts text in place of the selection: as much of it as a limit above 0 leaves room for.</summary>
    public void Insert(string text, int limit = 0)
    {
        if (limit > 0)
            text = Shorten(text, limit - Text.Length + SelectionEnd - SelectionStart);

        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }

    /// <summary>Deletes the selection or, without one, everything between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            MoveTo(index, extend: true);
        Insert("");
    }

    public static string Shorten(string text, int room) =>
        text.Length <= room ? text : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(at => at <= room)];

    private int SkipForward(int index, bool blank)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == blank)
            index++;
        return index;
    }

    private int SkipBack(int index, bool blank)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == blank)
            index--;
        return index;
    }
}
