/*
 * Checks how a label reads its tags, wraps, measures, shrinks, cuts off and draws its text. Nearly
 * all tests build their label through Mono, whose fixed-width face lets expected widths be counted
 * in cells. Lines are told apart by the Y of their carets, and looks are compared as whole screen
 * captures. Caret positions index the text as written, tags included.
 */
namespace Norvane.Engine.Tests.Typography;

public sealed class LabelTests : IDisposable
{
    // In the fixed-width face at this size a character is 12 units wide.
    private const float Size = 20;
    private const float Cell = 12;

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// Tags may overlap, close without having been opened, and be written in any case. An unknown
    /// name, a bad colour or a missing sprite leaves the tag standing as text. In the last case the
    /// brackets left around "a" once the bold tags are gone are not read again as a tag.
    /// </summary>
    [Theory]
    [InlineData("<b>bold <i>both</b> slanted</i>", "bold both slanted")]
    [InlineData("</color></b>closed first", "closed first")]
    [InlineData("<color=grey >a</color ><COLOR=\"#FF0000\">b<size=80%>c<indent=14px>d", "abcd")]
    [InlineData("5<sprite name=\"c\" tint=1 > <link=\"a b\">each</link>", "5 each")]
    [InlineData("1 < 2 and 3 > 2 <> <b", "1 < 2 and 3 > 2 <> <b")]
    [InlineData(
        "<name> <color=nonsense>x <sprite name=\"nothing\">",
        "<name> <color=nonsense>x <sprite name=\"nothing\">"
    )]
    [InlineData("<<b>a</b>>", "<a>")]
    public void Tags_are_taken_out_and_whatever_is_no_tag_stays(string text, string shown) =>
        Assert.Equal(shown, Mono(text).PlainText);

    /// <summary>
    /// A bar marks each line break. Blanks stay on the line they end, even beyond its width, as
    /// with "aaa   " in 3 cells. A hyphen inside a word allows a break after it, but the minus of
    /// "-15" does not, though "is -" would fit in 5 cells. A line takes at least one character,
    /// even at half a cell.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", 7, "aaa bbb")]
    [InlineData("aaa bbb", 6, "aaa |bbb")]
    [InlineData("aaa   bbb", 3, "aaa   |bbb")]
    [InlineData("well-worn", 6, "well-|worn")]
    [InlineData("is -15", 5, "is |-15")]
    [InlineData("abcdefg", 3, "abc|def|g")]
    [InlineData("ab", 0.5f, "a|b")]
    [InlineData("a\n\nb\n", 9, "a\n|\n|b\n|")]
    public void Text_wraps_between_words_and_splits_only_a_word_that_fits_no_line(
        string text,
        float cells,
        string lines
    )
    {
        var label = Mono(text, cells * Cell);
        label.Wrap = true;

        // Groups the caret positions by height to recover the lines. The one extra position, after
        // the last character, adds an empty string, which is how the final break in "a\n\nb\n"
        // shows up as a fourth, empty line.
        var rows = Enumerable.Range(0, text.Length + 1).GroupBy(index => label.CaretRect(index).Y);

        Assert.Equal(
            lines,
            string.Join(
                '|',
                rows.Select(row => string.Concat(row.Select(at => text[at..Math.Min(at + 1, text.Length)])))
            )
        );
        Assert.Equal(rows.Count() * Size * Fonts.Mono.LineHeight, label.PreferredHeight, tolerance: 0.01f);
    }

    [Fact]
    public void An_inline_sprite_keeps_its_air_before_it_and_punctuation_follows_it_close()
    {
        var sprite = SpriteSheets.Find("Text/inline", "c")!;
        var label = Mono("5<sprite name=\"c\" tint=1 >,");

        // The sprite's height is a fixed share of the font size, and its width follows from its
        // own proportions.
        var drawn = TextBlock.SpriteHeight * sprite.Width / sprite.Height * Size;
        // Two cells for "5" and the comma, and a single gap: none is added after the sprite.
        Assert.Equal(2 * Cell + TextBlock.SpriteGap * Size + drawn, label.PreferredWidth, tolerance: 0.01f);
    }

    [Fact]
    public void Measures_follow_every_change_at_once()
    {
        var label = Mono("abcd");
        Assert.Equal(4 * Cell, label.PreferredWidth, tolerance: 0.01f);

        label.Text = "ab<size=200%>c</size>\nd";
        label.Margin = new Insets(3);
        // The "c" at 200% takes two cells, so the first line is 2 + 2 = 4 cells wide, plus a
        // margin of 3 on either side.
        Assert.Equal(4 * Cell + 6, label.PreferredWidth, tolerance: 0.01f);
        // The enlarged line counts as two line heights and the plain one below it as one.
        Assert.Equal(3 * Size * Fonts.Mono.LineHeight + 6, label.PreferredHeight, tolerance: 0.01f);

        label.Markup = false;
        // Without markup the tags are shown as text: 2 + 11 + 1 + 7 = 21 characters on the first
        // line.
        Assert.Equal(21 * Cell + 6, label.PreferredWidth, tolerance: 0.01f);
    }

    [Fact]
    public void An_indent_holds_for_the_wrapped_lines_too()
    {
        var label = Mono("-<indent=30px>aaa bbb", width: 80);
        label.Wrap = true;

        var (first, second) = (label.CaretRect(label.Text.IndexOf('a')), label.CaretRect(label.Text.IndexOf('b')));

        // From the indent at 30, "aaa bbb" would reach 30 + 84 = 114, over the width of 80, so
        // "bbb" wraps.
        Assert.Equal([30f, 30f], [first.X, second.X]);
        Assert.True(second.Y < first.Y);
    }

    [Fact]
    public void A_hanging_indent_starts_each_line_it_goes_on_to_where_it_began()
    {
        var label = Mono("xy <indent=hang>ww vv\nqq</indent>\nzz", width: 80);
        label.Wrap = true;

        var x = "xwvqz".Select(letter => MathF.Round(label.CaretRect(label.Text.IndexOf(letter)).X)).ToArray();

        // "xy " is three cells wide, and the hanging indent starts there. The wrapped "vv" and the
        // "qq" after a line break both return to that place; "zz", after the closing tag, is back
        // at the left edge.
        Assert.Equal([x[0], x[0] + 3 * Cell, x[0] + 3 * Cell, x[0] + 3 * Cell, x[0]], x);
        Assert.True(label.CaretRect(label.Text.IndexOf('v')).Y < label.CaretRect(label.Text.IndexOf('w')).Y);
    }

    [Fact]
    public void Text_shrinks_until_it_fits_but_not_below_its_minimum()
    {
        var label = Mono("abcdefghij", width: 90);
        (label.AutoSize, label.MinFontSize, label.Wrap) = (true, 10, true);
        // Ten characters in 90 units leave 9 each, which is size 15 in a face 12 wide at size 20.
        // The range lets the search stop slightly short of it.
        Assert.InRange(label.FittedFontSize, 14.7f, 15.02f);

        label.Node.Width = 20;
        // Even at size 10 the word needs 60 units, so the minimum holds although the text does not
        // fit.
        Assert.Equal(10, label.FittedFontSize);

        label.Node.Width = 400;
        Assert.Equal(Size, label.FittedFontSize);
    }

    // Whatever sizes a label is given, the search for the largest that fits comes to an end, at a size it can draw.
    [Theory]
    [InlineData(float.NegativeInfinity, Size)]
    [InlineData(float.NaN, Size)]
    [InlineData(-1e30f, Size)]
    [InlineData(10f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity)]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(10f, float.NaN)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(float.PositiveInfinity, Size)]
    [InlineData(Size, 10f)]
    [InlineData(5e6f, 1e7f)]
    [InlineData(4.5e6f, float.PositiveInfinity)]
    [InlineData(1e7f, 1e30f)]
    [InlineData(3e38f, float.PositiveInfinity)]
    [InlineData(float.MaxValue, float.MaxValue)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void Text_shrinks_to_a_size_it_can_draw_whatever_its_limits(float minimum, float largest)
    {
        var label = Mono("abcdefghij", width: 20);
        // Stays out of the accepted range if the thread never stores a result.
        var fitted = -1f;
        // The search runs on a thread of its own so that an endless one fails the timed Join
        // below; as a background thread it cannot keep the test process alive.
        var sizing = new Thread(() =>
        {
            (label.AutoSize, label.MinFontSize, label.FontSize, label.Wrap) = (true, minimum, largest, true);
            fitted = label.FittedFontSize;
        })
        {
            IsBackground = true,
        };
        sizing.Start();

        Assert.True(sizing.Join(TimeSpan.FromSeconds(10)));
        // Refuses NaN as well, since it sorts below every number, and infinity, which lies above
        // the largest finite value.
        Assert.InRange(fitted, 0, float.MaxValue);
        // Any comparison with NaN is false, so a NaN limit cannot be checked this way.
        if (!float.IsNaN(largest))
            Assert.True(fitted <= largest, $"{fitted} is above the largest size, {largest}");
    }

    [Theory]
    [InlineData("abcdefghij", false, "abcd…")]
    [InlineData("abc defgh ijk", true, "abc…")]
    [InlineData("abcde", false, "abcde")]
    public void Text_that_overflows_ends_in_an_ellipsis(string text, bool wrap, string looksLike)
    {
        // The expected look is first drawn as ordinary text in the same label. At five cells wide,
        // four letters and the ellipsis fill the line exactly.
        var label = Mono(looksLike, 5 * Cell);
        var expected = Screen.Capture().Pixels.ToArray();

        (label.Text, label.Wrap, label.Overflow) = (text, wrap, TextOverflow.Ellipsis);

        Assert.True(Screen.Capture().Pixels.SequenceEqual(expected));
    }

    [Fact]
    public void Links_and_carets_are_found_where_the_text_is_aligned()
    {
        var label = Mono("ab<link=\"more\">cd</link>", width: 200);
        label.Alignment = Alignment.MiddleRight;
        // A point inside the label's 200-unit box, given in cells from its right edge, where
        // right-aligned text ends.
        Vector2 At(float cellsFromRight) => new(200 - cellsFromRight * Cell, -20);

        // The link covers the last two cells, so 1.9 cells from the right is inside it and 2.1 is
        // over the "b".
        Assert.Equal("more", label.LinkAt(label.Node.ToWorld(At(1.9f))));
        Assert.Null(label.LinkAt(label.Node.ToWorld(At(2.1f))));
        // A point left of the text gives the first index. One 2.6 cells from the right is in the
        // left half of "b" and gives the index before it; one 0.4 from the right is nearer the end
        // of the text.
        Assert.Equal(
            [0, 1, label.Text.Length],
            [label.IndexAt(At(9)), label.IndexAt(At(2.6f)), label.IndexAt(At(0.4f))]
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_centred_line_is_centred_by_its_words_and_a_left_one_keeps_its_blanks(bool centred)
    {
        var label = Mono("    xy\nxy", width: 200);
        label.Alignment = centred ? Alignment.UpperCenter : Alignment.UpperLeft;

        // The carets before the "x" of either line: index 4 follows the four blanks, and the other
        // is two characters from the end.
        var (padded, plain) = (label.CaretRect(4).X, label.CaretRect(label.Text.Length - 2).X);

        Assert.Equal(centred ? 0 : 4 * Cell, padded - plain, tolerance: 0.01f);
    }

    [Fact]
    public void Every_face_draws_blocks_degrees_Cyrillic_and_Polish()
    {
        // Reads the faces by reflection, so a newly added one is checked too. Every public
        // property of Fonts has to hold a Font, or the cast fails.
        var faces = typeof(Fonts).GetProperties().Select(face => (Font)face.GetValue(null)!);

        Assert.All(faces, face => Assert.All("█▉°…→ЖщёąćęłńóśźżŁ", letter => Assert.True(face.CanDraw(letter))));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.335f)]
    public void A_run_of_blocks_is_one_seamless_bar_in_its_tags_colour(float scale)
    {
        desk.Root.Get<Canvas>()!.ScaleFactor = scale;
        var label = Mono("<color=#FF0000>█████</color>");
        label.Color = Color.Green;

        var inked = Screen.Capture().Pixels.ToArray().Chunk(Screen.Width).Where(row => row.Any(pixel => pixel.R > 0));

        Assert.NotEmpty(inked);
        Assert.All(inked, row =>
        {
            // Only black at the two ends is trimmed, so a gap or a blended pixel between blocks
            // stays in the bar and fails the colour check.
            var bar = row.AsSpan().Trim(Pixel.Black).ToArray();
            // Five cells are 60 pixels at scale 1 and 80.1 at 1.335; one pixel either way allows
            // for rounding.
            Assert.InRange(bar.Length, 5 * Cell * scale - 1, 5 * Cell * scale + 1);
            Assert.All(bar, pixel => Assert.Equal(new Pixel(255, 0, 0), pixel));
        });
    }

    [Fact]
    public void Glyphs_are_drawn_for_the_screen_rather_than_enlarged()
    {
        var label = Mono("Rent is due");
        var doubled = Screen.Capture().Pixels.ToArray();

        desk.Root.Get<Canvas>()!.ScaleFactor = 1;
        label.Node.Place(200, 200, 800, 80);
        label.FontSize *= 2;

        // Rules out two blank screens passing as equal.
        Assert.Contains(Pixel.White, doubled);
        Assert.True(Screen.Capture().Pixels.SequenceEqual(doubled));
    }

    [Theory]
    [InlineData(false, "plain", "\nmore|\n<color=#FF0000>red</color> line|\n")]
    [InlineData(true, "aaa bbb ccc", "\nddd eee fff|\ng")]
    [InlineData(true, "ends with a break\n", "\nafter it|\n<u>under</u> <sprite name=\"c\">")]
    [InlineData(false, "<b>left open", "\nstill bold|\n</b>not now")]
    [InlineData(false, "1 < 2", "\n3 > 2 <b>b</b>")]
    [InlineData(false, "no break", " before it|\nthen one")]
    public void Text_added_at_the_end_is_set_and_drawn_as_the_whole_text_would_be(bool wrap, string first, string added)
    {
        var label = Mono(first, width: 6 * Cell);
        label.Node.Place(100, 100, 6 * Cell, 300);
        label.Wrap = wrap;
        // A bar separates the pieces, each appended by a call of its own; a tag opened in one may
        // be closed in a later one.
        var pieces = added.Split('|');
        foreach (var piece in pieces)
        {
            // Measured and drawn first, so that there is something to go on from.
            _ = (label.PreferredWidth, label.PreferredHeight, Screen.Capture());
            label.AppendText(piece);
        }
        var appended = Look(label);

        // After the appends the text already equals the whole string, so it is emptied first to
        // make the next assignment a real change.
        label.Text = "";
        label.Text = first + string.Concat(pieces);

        var whole = Look(label);
        Assert.Equal(whole.Size, appended.Size);
        Assert.Equal(whole.Carets, appended.Carets);
        Assert.True(whole.Picture.SequenceEqual(appended.Picture));
    }

    private static (Vector2 Size, Rect[] Carets, Pixel[] Picture) Look(Label label) =>
        (
            new Vector2(label.PreferredWidth, label.PreferredHeight),
            [.. Enumerable.Range(0, label.Text.Length + 1).Select(label.CaretRect)],
            Screen.Capture().Pixels.ToArray()
        );

    private Label Mono(string text, float width = 400) =>
        desk.Place("Label", width: width)
            .Add(
                new Label
                {
                    Text = text,
                    Font = Fonts.Mono,
                    FontSize = Size,
                }
            );
}
