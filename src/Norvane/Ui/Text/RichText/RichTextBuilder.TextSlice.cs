namespace Norvane.Ui;

public partial class RichTextBuilder
{
    /// <summary>One run of text in one style, or one line break.</summary>
    public class TextSlice(bool isNewLine)
    {
        public string text = "";
        public bool bold;
        public bool italic;
        public bool underline;
        public bool strikethrough;
        public char underlineChar = '_';
        public char strikethroughChar = '\u2500';
        public ColorPalette color = ColorPalette.None;
        public ColorPalette backgroundColor = ColorPalette.None;
        public ColorPalette underlineColor = ColorPalette.None;
        public ColorPalette strikethroughColor = ColorPalette.None;
        public bool isNewLine = isNewLine;

        /// <summary>Wrapping may move the run to the next line, but never splits it.</summary>
        public bool noBreak;

        int length = -1;

        public TextSlice Copy(string? text = null)
        {
            var copy = (TextSlice)MemberwiseClone();
            copy.text = text ?? this.text;
            copy.length = -1;
            return copy;
        }

        /// <summary>The number of characters a reader sees: markup and control characters don't count.</summary>
        public int GetLength()
        {
            if (length < 0)
                length = isNewLine ? 0 : Markup.VisibleLength(text);
            return length;
        }
    }
}
