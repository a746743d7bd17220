/*
 * Tests the layer beneath the windows: event callbacks, double clicks, hit tests, sprite lookup
 * and the rims of grid cells. The event cases put a bare node under the window root, attach
 * callbacks to it and feed it mouse input. Double clicks are tried both in live steps and with
 * time stamps queued ahead of the frames. The hit tests lay the same node over a window to see
 * what lies beneath it.
 */
namespace Norvane.Tests.Ui;

public sealed class RenderNodeTests : PixelStageTest
{
    /// <summary>
    /// In window pixels the node covers 50 to 150 both ways, which the hit test below relies on to
    /// overlap its window.
    /// </summary>
    static TreeNodeRender Target() =>
        RenderHandler.current.windowRoot.AddChild().ShowSprite(null).MoveTo(50, -50).Resize(100, 100);

    [Fact]
    public void The_first_callback_to_handle_an_event_ends_it()
    {
        var (node, heard) = (Target(), new List<string>());
        // A watcher hears the event and lets it pass on, while a handler ends it, so the second
        // handler stays silent.
        node.Events.mouseDownFunc.Watch(_ => heard.Add("watcher"));
        node.Events.mouseDownFunc.Handle(_ => heard.Add("handler"));
        node.Events.mouseDownFunc.Handle(_ => heard.Add("too late"));

        game.Click(node);

        Assert.Equal(["watcher", "handler"], heard);
    }

    /// <summary>
    /// A click is used up by the pair it completes: three clicks make one double click, and a
    /// fourth is needed for the second. Another button, a pause of 0.6 seconds or a turn of the
    /// wheel in between breaks the pair.
    /// </summary>
    [Theory]
    [InlineData("left left", 1)]
    [InlineData("left left left", 1)]
    [InlineData("left left left left", 2)]
    [InlineData("left right", 0)]
    [InlineData("left wait left", 0)]
    [InlineData("left scroll left", 0)]
    public void Two_quick_clicks_of_one_button_with_nothing_between_are_a_double_click(string steps, int expected)
    {
        var (node, doubleClicks) = (Target(), 0);
        node.Events.mouseDoubleClickFunc.Handle(_ => doubleClicks++);
        game.Hover(node);

        foreach (var step in steps.Split(' '))
        {
            if (step == "wait")
                game.Wait(0.6f);
            else if (step == "scroll")
                game.Scroll(node, notches: 1);
            else
                Tap(Enum.Parse<MouseButton>(step, ignoreCase: true));
        }

        Assert.Equal(expected, doubleClicks);
    }

    // Measured by the frames that saw them, a quick double click on slow frames (each press seen in a frame of its own)
    // was two clicks, and two clicks more than a second apart, waiting together, were a double click.
    [Theory]
    [InlineData(1f, 0.1, 1)]
    [InlineData(0.4f, 0.1, 1)]
    [InlineData(0.2f, 1.5, 0)]
    [InlineData(1f, 1.5, 0)]
    public void Two_clicks_are_a_double_click_by_when_they_were_pressed_not_when_they_were_seen(
        float frameSeconds,
        double secondPressAfter,
        int expected
    )
    {
        var (node, doubleClicks) = (Target(), 0);
        node.Events.mouseDoubleClickFunc.Handle(_ => doubleClicks++);
        game.Hover(node);

        // Both clicks are queued with their own times before any frame runs. The frame length
        // therefore decides when they are seen but not how far apart they were pressed.
        var first = Time.UnscaledElapsed;
        foreach (
            var (down, at) in new[]
            {
                (true, 0),
                (false, 0.05),
                (true, secondPressAfter),
                (false, secondPressAfter + 0.05),
            }
        )
            InputFeed.SetButton(MouseButton.Left, down, first + at);
        for (var frame = 0; frame < 5; frame++)
            App.Step(frameSeconds);

        Assert.Equal(expected, doubleClicks);
    }

    [Fact]
    public void A_hit_test_stops_at_the_nearest_node_unless_told_to_ignore_it()
    {
        var button = new ButtonElement("Smelt", 100, 100);
        // The window starts at (40, 30) and holds a 100 by 100 button, so the centre of the cover,
        // at (100, 100), lies over the button too.
        var window = Open(button, canMove: false, left: 40, top: 30);
        var cover = Target().InitEventHandler();
        var point = cover.rectangle.WorldRect.Center;

        // The cover is nearest and is no button, and the search does not go on to what lies behind
        // it.
        Assert.Null(RenderHandler.RaycastElement<ButtonElement>(point));
        Assert.Same(button, RenderHandler.RaycastElement<TooltipListener>(point, ignore: cover));
        // With the cover ignored the nearest element is the button, so asking for a window gives
        // null. The parent search climbs from there to the window that holds it.
        Assert.Null(RenderHandler.RaycastElement<PixelWindow>(point, ignore: cover));
        Assert.Same(window, RenderHandler.RaycastFindParentElement<PixelWindow>(point, ignore: cover));
    }

    [Fact]
    public void A_missing_sprite_is_a_warning_and_a_placeholder()
    {
        Assert.Null(RenderHandler.TryLoadFromAtlas("Window/border", "gilded"));
        Assert.Same(RenderHandler.unknownSprite, RenderHandler.LoadFromAtlas("Window/border", "gilded"));
        game.AssertLogged("Sprite name 'gilded' in atlas 'Window/border' was not found.");
    }

    /// <summary>
    /// The nine digits are the 3 by 3 grid row by row, and the cell drawn is the middle one. In
    /// "110111011" the free cells are the top right and the bottom left, which gives those two
    /// corners. With free sides the rims are drawn without corners, and a free middle gets the
    /// plain grid sprite.
    /// </summary>
    [Theory]
    [InlineData("111111111", "")]
    [InlineData("000010000", "outside_right outside_left outside_bottom outside_top")]
    [InlineData("110111011", "outside_top_right outside_bottom_left")]
    [InlineData("111101111", "grid_tan")]
    public void A_solid_cell_has_a_rim_wherever_it_meets_free_ones(string cells, string sprites)
    {
        var nodes = Enumerable.Range(0, 5).Select(_ => TreeNodeRender.Instantiate()).ToArray();
        var shape = new GridShapeBuilder(3, 3).SetData(cells, 3);

        RenderHandler.SetGridFillBackground(shape, 1, 1, nodes[0], nodes[1], nodes[2], nodes[3], nodes[4]);

        // Nodes that are not needed are switched off, so the active ones, in the order they were
        // passed, are the rim.
        var drawn = nodes.Where(node => node.rectangle.ActiveSelf).ToList();
        Assert.Equal(sprites, string.Join(' ', drawn.Select(node => node.image.Sprite!.Name)));
        // Column 1 and row 1 at 16 pixels a cell give (16, -16).
        Assert.All(drawn, node => Assert.Equal(new Vector2(16, -16), PlaceOf(node)));
    }

    /// <summary>
    /// Presses wherever the pointer already is, so the caller must first have moved it onto the
    /// node.
    /// </summary>
    void Tap(MouseButton button)
    {
        InputFeed.SetButton(button, true);
        game.Step(2);
        game.MouseUp(button);
    }
}
