/*
 * Tests the tablet: the painted casing, the layout of tags and sections, and its rows, buttons and
 * checkboxes. The constructor puts one tablet frame on the paper layer, and the cases build
 * controls inside it through TabletUI. They then click, hover or scroll and read colours, places
 * and callbacks. The check of the painted words works on the sprite's pixels and does not use the
 * frame.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Tests.Ui;

public sealed class TabletTests : KitTest
{
    private readonly TabletFrame tablet;

    public TabletTests()
    {
        var root = new Node("Tablet", Kit.GetLayerRoot(CustomUIManager.LAYER_PAPER));
        tablet = root.Add(new TabletFrame(root, roomForClient: true));
    }

    // Painted on the casing, the tablet's name and the tape under its screen were five pixels high, light grey on grey:
    // at 1280 x 720 a pixel of the casing is two thirds of one on the screen.
    [Theory]
    [InlineData("the name over the screen", 41, 4, 72, 17)]
    [InlineData("the tape under the screen", 55, 390, 32, 9)]
    public void The_words_painted_on_the_casing_are_large_and_dark_enough_to_read_at_the_smaller_size(
        string words,
        int x,
        int y,
        int width,
        int height
    )
    {
        var art = SpriteSheets.Get("Tablet/tablet", "art");
        var pixels = new List<(int Row, Pixel Colour)>();
        // Rows are counted from the top here and from the bottom in GetPixel, hence the flip.
        for (var row = y; row < y + height; row++)
        for (var column = x; column < x + width; column++)
            pixels.Add((row, art.GetPixel(column, art.Height - 1 - row)));
        // The colour found most often is taken as the casing, and what stands out from it at 3 to
        // 1 or more counts as lettering.
        var ground = pixels.GroupBy(pixel => pixel.Colour).MaxBy(group => group.Count())!.Key;
        var ink = pixels.Where(pixel => Contrast(pixel.Colour, ground) >= 3).ToList();

        Assert.True(ink.Count > 0, $"No letters stand out from the casing in {words}.");
        var letters = ink.Max(pixel => pixel.Row) - ink.Min(pixel => pixel.Row) + 1;
        // The height is scaled from 960 to 1280: seven rows come to 9.3 and pass, six come to 8
        // and fail.
        Assert.True(letters * 1280f / 960 >= 9, $"The letters of {words} are {letters} pixels high.");
    }

    /// <summary>
    /// Gives 1 for equal colours and 21 for black on white. The order of the two does not matter,
    /// and the 0.05 keeps black from dividing by zero.
    /// </summary>
    private static float Contrast(Pixel a, Pixel b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    /// <summary>
    /// The channels are turned from sRGB into linear light before they are weighted. The weights
    /// add up to 1, so white gives 1.
    /// </summary>
    private static float Luminance(Pixel pixel)
    {
        static float Channel(byte value) =>
            value / 255f is var c && c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Channel(pixel.R) + 0.7152f * Channel(pixel.G) + 0.0722f * Channel(pixel.B);
    }

    [Fact]
    public void Tags_flow_onto_further_lines_and_a_wide_one_keeps_a_line_to_itself()
    {
        TabletUI.TagSpec Tag(int letters) => new(new string('0', letters), INK, SCREEN);

        var height = TabletUI.InfoRow(
            tablet,
            tablet.infoHost,
            y: 10,
            "Buys",
            [Tag(60), Tag(10), Tag(10), Tag(10), Tag(10)]
        );

        var tags = tablet.infoHost.Children.Where(child => child.Name == "Tag").ToList();
        var step = tags[1].Width + 8;
        // The 60-letter tag fills the first line by itself, three short ones share the second, and
        // the fifth wraps. Lines are 27 apart, and tags follow each other at their width plus 8.
        Vector2[] places =
        [
            new(138, -10),
            new(138, -37),
            new(138 + step, -37),
            new(138 + 2 * step, -37),
            new(138, -64),
        ];
        Assert.Equal(places, tags.Select(tag => tag.AnchoredPosition));
        Assert.Equal(77, height);
    }

    /// <summary>
    /// The height is the bottom less the top: 432 - 54 = 378 and 500 - 110 = 390. In the last row
    /// the top, at 670, is already past the bottom, so the height is 0 and not negative.
    /// </summary>
    [Theory]
    [InlineData(0, false, 432, 54, 378)]
    [InlineData(22, true, 500, 110, 390)]
    [InlineData(600, false, 432, 670, 0)]
    public void The_body_takes_what_the_info_and_the_separator_leave(
        float info,
        bool separator,
        float bottom,
        float top,
        float height
    )
    {
        TabletUI.LayoutSection(tablet, info, separator, bottom);

        Assert.Equal((top, height), (-tablet.body.AnchoredPosition.Y, tablet.body.Height));
    }

    [Fact]
    public void Only_a_row_with_an_action_is_framed_and_clicked_but_a_refused_one_still_explains_itself()
    {
        var clicks = 0;
        var offered = TabletUI.ListRow(tablet, tablet.content, "Cheese", "20", refused: false, null, () => clicks++);
        // No click action is given, but there is a reason, and the click on this row has to bring
        // it up.
        var refused = TabletUI.ListRow(
            tablet,
            tablet.content,
            "Revolver",
            "No",
            refused: true,
            () => "Buys only food.",
            null
        );
        game.Step();

        game.RightClick(offered);
        game.Click(offered);
        // The count is 1 after a right and a left click, so the right one did nothing.
        Assert.Equal((1, true), (clicks, offered.hoverVisual!.ActiveSelf));
        game.Click(refused);

        Assert.Equal((false, false), (offered.hoverVisual.ActiveSelf, refused.hoverVisual!.ActiveSelf));
        game.AssertSees("Buys only food.");
    }

    [Fact]
    public void Dragging_the_list_moves_the_tablet_and_the_wheel_scrolls_it()
    {
        tablet.panel.Add<UIDragHandler>();
        // Thirty rows make the list taller than the body; a short list could not scroll and would
        // prove nothing.
        for (var row = 0; row < 30; row++)
            TabletUI.TextRow(tablet, tablet.content, $"Row {row}", ROW_NAME_SIZE, INK);
        game.Step();
        var middle = tablet.body.WorldRect.Center;

        game.Drag(middle, middle + new Vector2(0, 80));
        // The drag must go to the panel's drag handler and leave the list where it was.
        Assert.Equal(0, tablet.scroll.Offset.Y);
        Assert.InRange(tablet.panel.AnchoredPosition.Y, 50, 81);

        game.Scroll(middle, notches: -2);
        Assert.Equal(2 * SCROLL_SENSITIVITY, tablet.scroll.Offset.Y);
        TabletUI.ScrollToTop(tablet.scroll);
        Assert.Equal(0, tablet.scroll.Offset.Y);
    }

    [Theory]
    [InlineData(TabletButton.Kind.Large, false, 0.3f, "414554")]
    [InlineData(TabletButton.Kind.Small, false, 0.5f, "6E6D6B")]
    [InlineData(TabletButton.Kind.Small, true, 1f, "388156")]
    public void A_button_switched_off_under_the_pointer_loses_its_glow(
        TabletButton.Kind kind,
        bool selected,
        float alpha,
        string face
    )
    {
        var button = TabletUI.BuildButton(tablet, tablet.buttonHost, "Sell", 0, 0, 200, 42, kind, "Sell", null);
        game.Hover(button);
        // The pointer stays on the button from here on, so no leave event will clear the glow;
        // switching the button off has to do it.
        Assert.Equal(INK_HOVER, button.face.Color);

        button.SetSelected(selected);
        button.SetInteractable(false);

        // The fading depends on the kind and the state: 0.3 for a large button, 0.5 for a small
        // one, and none for a small one that is selected.
        Assert.Equal((alpha, face), (button.group.Alpha, button.face.Color.ToHex()));
    }

    [Fact]
    public void A_checkbox_reports_only_the_players_own_changes()
    {
        var heard = new List<bool>();
        var checkbox = TabletUI.Checkbox(tablet, tablet.footer, 0, 0, on: true, heard.Add);

        game.Click(checkbox);
        checkbox.SetInteractable(false);
        // The box went from on to off with the click. Had this call worked, the fill would be on
        // again and the list would hold a second entry.
        checkbox.Toggle();

        Assert.Equal([false], heard);
        Assert.False(checkbox.fill.Enabled);
    }
}
