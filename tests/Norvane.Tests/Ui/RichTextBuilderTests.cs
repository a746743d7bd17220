/*
 * Checks the text that the builder makes out of added pieces: line breaks, styles, progress bars
 * and partial reveals. A case chains its pieces, calls Build, and compares the strings and the
 * recommended size, in characters and lines. Tags count with all their characters, both in the
 * width and in a reveal. The pixel stage is needed because screen size and locale change the
 * outcome.
 */
namespace Norvane.Tests.Ui;

public sealed class RichTextBuilderTests : PixelStageTest
{
    /// <summary>
    /// The tag is 25 characters long, a number that the cases on wrapping and revealing depend on.
    /// </summary>
    const string Credit = "<sprite name=\"c\" tint=1 >";

    /// <summary>
    /// A line may be filled exactly: "ten chars!" is ten wide. A piece with a tag may be wider than
    /// the line and is then left whole, as "25" with its icon is at a width of 12.
    /// </summary>
    [Theory]
    [InlineData(10, "hello world again", "hello\nworld\nagain")]
    [InlineData(10, "abcdefghijklmnop", "abcdefghij\nklmnop")]
    [InlineData(10, "ten chars! more", "ten chars!\nmore")]
    [InlineData(10, "one\ntwo three four", "one\ntwo three\nfour")]
    [InlineData(12, $"Pay 25{Credit} by tomorrow", $"Pay\n25{Credit}\nby tomorrow")]
    [InlineData(10, $"abcdefgh{Credit}ijkl", $"abcdefgh{Credit}\nijkl")]
    [InlineData(4, "<color=#be514c>abcde", "<color=#be514c>a\nbcde")]
    [InlineData(4, "abc<b>def", "abc\n<b>def")]
    public void Lines_break_at_blanks_then_inside_words_and_never_inside_a_tag(int width, string text, string wrapped)
    {
        var built = new RichTextBuilder(width).Add(text).Build();

        Assert.Equal(wrapped, built.richTextForeground);
        Assert.Equal(wrapped.Split('\n').Length, built.recommendedHeight);
    }

    [Fact]
    public void No_width_tears_a_tag_or_loses_a_letter()
    {
        const string text = $"Costs <color=#be514c>1200{Credit}</color> or <b><i>two</i></b> favours{Credit}{Credit}";
        // The range starts at 0, so widths too small for a single letter are covered as well.
        for (var width = 0; width < 40; width++)
        {
            var wrapped = new RichTextBuilder(width).Add("Rent ").Add(text).Build().richTextForeground;

            // The pattern finds a line break between the opening and the closing bracket of a tag.
            Assert.DoesNotMatch("<[^>]*\n", wrapped);
            // Wrapping may turn a blank into a line break, so both are taken out before the
            // letters are compared.
            Assert.Equal($"Rent{text}".Replace(" ", ""), wrapped.Replace("\n", "").Replace(" ", ""));
        }
    }

    [Fact]
    public void An_empty_line_only_ends_the_line_and_no_text_at_all_adds_a_blank_one()
    {
        // The first empty AddLine ends the line of "a". After "b" the line has already ended, so
        // the next empty one adds nothing, and the call without text makes the blank line.
        var built = new RichTextBuilder().Add("a").AddLine("").AddLine("b").AddLine("").AddLine().AddLine("c").Build();

        Assert.Equal("a\nb\n\nc", built.richTextForeground);
        Assert.Equal(
            (0, 1),
            new RichTextBuilder().Build() is var empty ? (empty.recommendedWidth, empty.recommendedHeight) : default
        );
    }

    /// <summary>
    /// The share is rounded down to whole cells: 0.55 of 10 gives 5. Ratios above 1 fill the bar,
    /// NaN leaves it empty, and without the full length the empty cells are left out.
    /// </summary>
    [Theory]
    [InlineData(0.55f, true, "[=====     ]")]
    [InlineData(7, true, "[==========]")]
    [InlineData(float.NaN, true, "[          ]")]
    [InlineData(0, false, "[]")]
    public void A_bar_shows_its_share(float ratio, bool fullLength, string bar) =>
        Assert.Equal(bar, new RichTextBuilder().AddProgressBar(ratio, 10, addFullLength: fullLength).Build().nakedText);

    [Fact]
    public void A_bar_moves_whole_to_the_next_line_and_ends_it_at_the_next_blank()
    {
        // The bar is 12 wide with its brackets, more than the line allows, yet it stays whole on a
        // line of its own. "20%" follows it without a blank and so stays beside it.
        var builder = new RichTextBuilder(10).Add("Fuel:").AddProgressBar(0.2f, 10).Add("20% left");

        Assert.Equal("Fuel:\n[==        ]20%\nleft", builder.Build().nakedText);
    }

    [Fact]
    public void Styles_nest_with_the_colour_outermost_and_count_towards_the_width()
    {
        var built = new RichTextBuilder()
            .Add("Hi", ColorPalette.Red, bold: true, italic: true, underline: true, backgroundColor: ColorPalette.Cyan)
            .Build();

        Assert.Equal("<color=#be514c><i><b><u>Hi</u></b></i></color>", built.richTextForeground);
        // The background is a text of its own, with one block for each of the two letters.
        Assert.Equal("<color=#008990>██</color>", built.richTextBackground);
        Assert.Equal(built.richTextForeground.Length, built.recommendedWidth);
    }

    [Fact]
    public void Nothing_is_bold_on_the_smallest_screen()
    {
        game.Resize(960, 540);
        game.Step(2);

        Assert.Equal("Hi", new RichTextBuilder().Add("Hi", bold: true).Build().nakedText);
    }

    /// <summary>
    /// A line break costs nothing: 5 + 2 + 25 = 32 letters show everything. At 9 the two left after
    /// "25" fall inside the tag, which is held back until it can be shown whole.
    /// </summary>
    [Theory]
    [InlineData(3, "Hel", true)]
    [InlineData(5, "Hello\n", true)]
    [InlineData(9, "Hello\n25", true)]
    [InlineData(32, $"Hello\n25{Credit}", false)]
    public void A_text_can_be_revealed_letter_by_letter(int letters, string shown, bool isTruncated)
    {
        var built = new RichTextBuilder().AddLine("Hello").Add($"25{Credit}").Build(letters);

        // The height is 2 even when just "Hel" is shown, so a panel keeps its size while the text
        // appears.
        Assert.Equal((shown, isTruncated, 2), (built.nakedText, built.isTruncated, built.recommendedHeight));
    }

    [Theory]
    [InlineData("en", 8, 60)]
    [InlineData("zh-Hans", 16, 39)]
    public void Wide_scripts_get_wider_cells_and_shorter_lines(string locale, int cellWidth, int lineLength)
    {
        // The new cell width applies at once, without a game step, but the locale must be set
        // before the text is built.
        StringTables.Locale = locale;

        Assert.Equal(cellWidth, UISettings.current.effectiveFontWidth);
        Assert.Equal(lineLength, new RichTextBuilder(60).Add(new string('x', 100)).Build().recommendedWidth);
    }
}
