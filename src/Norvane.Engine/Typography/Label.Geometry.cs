namespace Norvane.Engine.Typography;

// Where things are in the set text, in the node's own space. Indices are those of the text's string.
public sealed partial class Label
{
    /// <summary>The identifier of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = Node.ToLocal(Canvas?.ScreenToWorld(screenPoint) ?? screenPoint);
        foreach (var line in Block.Lines)
        {
            for (var index = line.Start; index < line.End; index++)
            {
                var set = block.Letters[index];
                if (set.Letter.Link is { } link && Span(line, set.X, set.Right).Contains(point))
                    return link;
            }
        }
        return null;
    }

    /// <summary>The boxes of a link's characters.</summary>
    public IEnumerable<Rect> LinkRects(string link) => RectsOf(letter => letter.Link == link);

    /// <summary>One box for each line of the characters from one index up to, not including, another.</summary>
    public IEnumerable<Rect> SelectionRects(int from, int to) =>
        RectsOf(letter => letter.Source >= Math.Min(from, to) && letter.Source < Math.Max(from, to));

    /// <summary>The place before the character at an index: as high as its line and without width.</summary>
    public Rect CaretRect(int index)
    {
        foreach (var line in Block.Lines)
        {
            for (var at = line.Start; at < line.End; at++)
            {
                if (block.Letters[at].Letter.Source >= index)
                    return Span(line, block.Letters[at].X, block.Letters[at].X);
            }
        }

        var last = block.Lines[^1];
        var end = last.End > last.Start ? block.Letters[last.End - 1].Right : 0;
        return Span(last, end, end);
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 localPoint)
    {
        var lines = Block.Lines;
        var row = lines.FindIndex(candidate => localPoint.Y >= BlockTop - candidate.Bottom);
        var line = row < 0 ? lines[^1] : lines[row];
        var x = localPoint.X - LeftOf(line);
        for (var at = line.Start; at < line.End; at++)
        {
            var set = block.Letters[at];
            var endsTheLine = at == line.End - 1 && line != lines[^1];
            if (x < set.X + set.Advance / 2 || endsTheLine)
                return set.Letter.Source;
        }
        return Text.Length;
    }

    float BlockTop => Box.YMax - (Box.Height - block.Height) * Alignment.Share(Axis.Vertical);

    // A line that is centred or set to the right is placed by its words: blanks in front of them, which a text may
    // carry to centre itself in a count of characters, would push it off the middle.
    float LeftOf(TextLine line)
    {
        var share = Alignment.Share(Axis.Horizontal);
        var left = Box.X + (Box.Width - line.Width) * share;
        return share > 0 ? left - LeadOf(line) * (1 - share) : left;
    }

    float LeadOf(TextLine line)
    {
        for (var at = line.Start; at < line.End; at++)
        {
            if (!block.Letters[at].Letter.IsBlank)
                return block.Letters[at].X;
        }
        return 0;
    }

    Rect Span(TextLine line, float from, float to) =>
        new(LeftOf(line) + from, BlockTop - line.Bottom, to - from, line.Bottom - line.Top);

    IEnumerable<Rect> RectsOf(Func<Letter, bool> isWanted)
    {
        foreach (var line in Block.Lines)
        {
            var wanted = block.Letters[line.Start..line.End].FindAll(set => isWanted(set.Letter));
            if (wanted.Count > 0)
                yield return Span(line, wanted[0].X, wanted[^1].Right);
        }
    }
}
