/*
 * Checks the named text styles of paper books: lookup with its fallback, hex colours read and
 * written, the style guessed from a fixed font, and alignment keys. The calls are static and most
 * cases are plain input and output. A TestGame surrounds each case, and the lookup test uses it to
 * read the log.
 */
using Norvane.Engine.Typography;

namespace Norvane.Tests.Paper;

public sealed class PaperTextStyleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unknown_style_draws_as_body_and_is_reported_once()
    {
        Assert.Equal("body", PaperTextStyle.Get("").id);
        // Ids are case sensitive, so "Body" is unknown and falls back to "body" with a log line.
        Assert.Equal("body", PaperTextStyle.Get("Body").id);
        game.AssertLogged("[PaperUI] Unknown text style 'Body', using body");
        Assert.Equal("body", PaperTextStyle.Get("Body").id);
        Assert.Equal("meta_warning", PaperTextStyle.Get("meta_warning").id);
        // Exists does not follow the fallback: the empty id is drawn as body, yet it is not a
        // style.
        Assert.Equal((false, true), (PaperTextStyle.Exists(""), PaperTextStyle.Exists("meta_warning")));
        // Adding or removing a style changes this count.
        Assert.Equal(14, PaperTextStyle.Ids().Distinct().Count());
    }

    /// <summary>
    /// The hash is optional, three digits are doubled (f00 becomes FF0000) and eight digits carry
    /// alpha. A colour name, a wrong number of digits or null gives the fallback, here blue.
    /// </summary>
    [Theory]
    [InlineData("ff0000", "#FF0000")]
    [InlineData("#f00", "#FF0000")]
    [InlineData("#FF0000", "#FF0000")]
    [InlineData("#FF000080", "#FF000080")]
    [InlineData("red", "#0000FF")]
    [InlineData("#12345", "#0000FF")]
    [InlineData(null, "#0000FF")]
    public void Colours_read_from_hex_or_fall_back(string? hex, string expected) =>
        Assert.Equal(expected, PaperTextStyle.ToHex(PaperTextStyle.ParseColor(hex, Color.Blue)));

    [Fact]
    public void A_colour_is_written_without_alpha_only_when_it_is_opaque()
    {
        Assert.Equal("#FF0000", PaperTextStyle.ToHex(new Color(1, 0, 0, 1)));
        // Half alpha is 127.5 of 255 and is written as 80, which is 128.
        Assert.Equal("#FF000080", PaperTextStyle.ToHex(new Color(1, 0, 0, 0.5f)));
        // An alpha of 0.9995 is about 254.9 of 255 and rounds to full, so the colour is written as
        // opaque.
        Assert.Equal("#FF0000", PaperTextStyle.ToHex(new Color(1, 0, 0, 0.9995f)));
        Assert.Equal("#211C1A", PaperTextStyle.ToHex(PaperTextStyle.Get("body").color));
    }

    /// <summary>
    /// The pairs of sizes mark where a face changes style: Caveat at 25 and above is a page number,
    /// SansBold up to 13 a caption, Serif up to 16 body text. Without a font the guess is body.
    /// </summary>
    [Theory]
    [InlineData(nameof(Fonts.Caveat), 25, "page_number")]
    [InlineData(nameof(Fonts.Caveat), 24.9f, "handwritten")]
    [InlineData(nameof(Fonts.SansBold), 13, "caption")]
    [InlineData(nameof(Fonts.SansBold), 14, "label")]
    [InlineData(nameof(Fonts.SansMedium), 14, "title")]
    [InlineData(nameof(Fonts.SerifBold), 40, "serif_title")]
    [InlineData(nameof(Fonts.Serif), 17, "section")]
    [InlineData(nameof(Fonts.Serif), 16, "body")]
    [InlineData(nameof(Fonts.Tektur), 10, "header")]
    [InlineData(nameof(Fonts.Display), 10, "stamp")]
    [InlineData(null, 10, "body")]
    public void A_fixed_screen_font_is_matched_to_a_style(string? face, float size, string style)
    {
        // An attribute cannot hold a Font, so the case names a static property of Fonts, which is
        // read by reflection.
        var font = face is null ? null : (Font)typeof(Fonts).GetProperty(face)!.GetValue(null)!;
        Assert.Equal(style, PaperTextStyle.GuessFromFont(font, size));
    }

    /// <summary>
    /// The last case swaps the words of the two axes. Neither is known on the other axis, so they
    /// fall back to left and top.
    /// </summary>
    [Theory]
    [InlineData("right", "bottom", Alignment.LowerRight)]
    [InlineData("center", "middle", Alignment.MiddleCenter)]
    [InlineData("middle", "center", Alignment.UpperLeft)]
    public void Alignment_keys_map_to_the_text_alignment(string align, string valign, Alignment expected) =>
        Assert.Equal(expected, PaperTextStyle.Alignment(align, valign));
}
