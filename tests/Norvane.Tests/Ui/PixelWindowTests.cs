/*
 * Checks how pixel windows take their size, move, stack, close and join the item graph. Most cases
 * open windows through the base class, act with the pointer or the Escape key, and read the result
 * from the window or from the handler's list of visible windows. Pointer distances are in screen
 * pixels and window places in window pixels, two to one at 1920 by 1080, so expected moves are
 * half the drag. Cases that change the screen size step the game before they look at the layout.
 */
namespace Norvane.Tests.Ui;

public sealed class PixelWindowTests : PixelStageTest
{
    static List<PixelWindow> Visible => WindowsHandler.current.visibleWindows;

    /// <summary>
    /// The size is the 64 by 48 block plus the frame. Classic with a title: 64 + 2 + 2 = 68 and 48
    /// + 20 + 2 = 70; without one the top takes 2, which gives 52. Machinery: 64 + 8 + 8 = 80 and
    /// 48 + 29 + 8 = 85.
    /// </summary>
    [Theory]
    [InlineData(true, "Bag", WindowStyle.Classic, 68, 70, 2, 20)]
    [InlineData(false, null, WindowStyle.Classic, 68, 52, 2, 2)]
    [InlineData(true, "Furnace", WindowStyle.Machinery, 80, 85, 8, 29)]
    public void A_window_takes_the_size_of_its_content(
        bool canMove,
        string? title,
        WindowStyle style,
        int width,
        int height,
        int left,
        int top
    )
    {
        var window = new PixelWindow(300, 300, canMove, title, style);
        window.Attach(Block(64, 48));
        // The block cannot be resized, so neither this request nor the 300 by 300 of the
        // constructor may show in the result.
        window.ResizePixels(500, 10);

        Assert.Equal((width, height), window.Size());
        Assert.Equal(new Vector2(left, -top), PlaceOf(window.inner));
        Assert.Equal(canMove, window.topCloseButton.image.Enabled);
        Assert.False(window.IsVisible());
    }

    /// <summary>
    /// The classic frame adds 4, so the window is exactly the given width. At 100 there is room for
    /// nine characters, and the dots count: "Twelve..." is nine long. At 50 nothing of the title is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(100, "Nine long", "Nine long")]
    [InlineData(100, "Twelve chars", "Twelve...")]
    [InlineData(50, "Bag", "")]
    public void A_title_is_cut_to_the_window(int width, string title, string shown) =>
        Assert.Equal(shown, Open(Block(width - 4, 10)).SetTitle(title).titleString);

    // A name too long to be centred goes to the left, and the window grows by what it still lacks: cut short, a small
    // bag's name read "FANN...".
    [Theory]
    [InlineData("Kiln", 56, 88, 0)]
    [InlineData("Industrial moisture farm", 4, 143, 3)]
    public void A_machine_title_is_centred_while_it_fits_between_the_header_buttons_and_never_cut(
        string title,
        int left,
        int width,
        int grown
    )
    {
        var window = new PixelWindow(canMove: true, title, WindowStyle.Machinery);
        window.Attach(Block(184, 20));
        window.AddHeaderButton(new MachineryButton()).AddHeaderButton(new MachineryButton());

        // The window is 184 + 16 = 200 wide, and the short title has its middle at 56 + 88 / 2 =
        // 100. The long one runs from 4 to 147, past the button at 146, so the window grows by 3
        // and that button moves to 149.
        Assert.Equal((left, width), ((int)PlaceOf(window.titleText).X, (int)window.titleText.rectangle.Width));
        Assert.Equal([164 + grown, 146 + grown], window.headerButtons.Select(button => PlaceOf(button.handler).X));
    }

    [Fact]
    public void A_window_stays_under_the_pointer_that_drags_it_and_on_the_screen()
    {
        var window = Open();
        // Two screen pixels below the top edge is still the title bar, which is what the window is
        // dragged by.
        var grip = window.rectangle.WorldPosition + new Vector2(200, -2);

        game.MouseDown(grip);
        game.DragTo(grip + new Vector2(300, -100));
        // The pointer went 300 right and 100 down on the screen, which is 150 and 50 in window
        // pixels, counted from the start at (100, -100).
        Assert.Equal(new Vector2(250, -150), PlaceOf(window.handler));

        // The grip is 100 window pixels in from the left, so following the pointer into the corner
        // would push the window off the screen; it stops at zero instead.
        game.DragTo(new Vector2(0, 1079));
        Assert.Equal(Vector2.Zero, PlaceOf(window.handler));

        game.DragTo(new Vector2(1919, 500));
        Assert.Equal(1920, window.outsideBorder.rectangle.WorldRect.XMax);
    }

    [Fact]
    public void The_handle_resizes_a_window_as_far_as_its_content_allows()
    {
        var plate = new ColoredPixelElement(100, 40, maxWidth: 200, maxHeight: 60);
        var handle = Open(plate).bottomResizeButton.rectangle;

        // The drag asks for 50 more in width and 150 more in height. The width of 150 is below its
        // limit of 200, while 190 in height is cut to 60.
        game.Drag(handle, handle.WorldRect.Center + new Vector2(100, -300));

        Assert.Equal((150, 60), (plate.widthPixels, plate.heightPixels));
    }

    [Fact]
    public void Clicking_raises_a_window_and_escape_closes_them_from_the_top_but_spares_fixed_ones()
    {
        var stock = Open(title: "Stock", canMove: false, top: 400);
        var (rear, front) = (Open(title: "Rear"), Open(title: "Front", left: 200));
        // This point lies inside both movable windows, so the hit test tells which of them is on
        // top.
        var overlap = front.rectangle.WorldPosition + new Vector2(20, -100);

        game.Click("Rear");
        Assert.Same(rear, RenderHandler.RaycastFindParentElement<PixelWindow>(overlap));
        Assert.True(rear.focusStamp > front.focusStamp);

        game.Press(Key.Escape);
        Assert.Equal([stock, front], Visible);
        // The second press closes the front window; the third finds just the fixed one and must
        // leave it open.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal([stock], Visible);
    }

    [Fact]
    public void Only_closing_as_the_player_does_runs_the_close_callback()
    {
        var (window, kept) = (Open(), Open(left: 400));
        var closings = new List<bool>();
        // Recording the visibility shows two things at once: the callback ran a single time, and
        // it ran while the window was still open.
        window.closeCallback = () => closings.Add(window.IsVisible());
        kept.isImportant = true;

        WindowsHandler.HideAllNonImportantMovable();
        Assert.Equal([kept], Visible);
        game.Click(window.Show().topCloseButton);

        Assert.Equal([true], closings);
        Assert.False(window.IsVisible());
    }

    [Fact]
    public void A_locked_window_stays_hidden_until_it_is_unlocked_and_shown()
    {
        // Both forms of Show are ignored while the lock is on, and Unlock does not make up for
        // them; a new Show is needed.
        var window = Open().Lock().Show().Show(Screen.Bounds.Center).Unlock();

        Assert.Empty(Visible);
        Assert.True(window.Show().IsVisible());
    }

    [Fact]
    public void One_window_too_many_closes_the_one_raised_longest_ago()
    {
        // The list must be made at once: a lazy sequence would open new windows whenever it was
        // read.
        var windows = Enumerable.Range(0, 26).Select(_ => Open()).ToList();
        // Raising the first window makes the second the one that has waited longest, so a rule
        // based on opening order would fail here.
        windows[0].ToFront();
        game.Step(3);

        Assert.Equal([windows[1]], windows.Except(Visible));
    }

    [Fact]
    public void Windows_and_paper_panels_take_turns_on_top()
    {
        // The two canvases stand for layers below and above the raised windows: a raised window
        // must cover the sheet at order 2 and still stay under the menu at order 3.
        var paper = new Node("Papers").Add(new Canvas { SortingOrder = 2 }).Node;
        var menu = new Node("Menu").Add(new Canvas { SortingOrder = 3 });
        var sheet = new Node("Sheet", paper).Stretch().Add<Image>().Node;
        var (first, second) = (Open(), Open());
        var point = first.background.rectangle.WorldRect.Center;
        first.ToFront();
        Assert.Same(first.background.rectangle, Pointer.Hit(point)?.Node);
        Assert.True(menu.SortingOrder > UIFamilyLayer.RaisedCanvas!.SortingOrder);

        UIFamilyLayer.BringPanelsToFront();

        // The panels come forward as a group, and the windows keep their own order behind them.
        Assert.Equal(
            [sheet, first.background.rectangle, second.background.rectangle],
            Pointer.HitAll(point).Select(hit => hit.Node)
        );
    }

    [Fact]
    public void A_window_may_lie_over_the_black_bars_and_comes_back_when_they_go()
    {
        game.Resize(1920, 1200);
        game.Step(2);
        var window = Open().Show();
        // A 1080-pixel stage on a 1200-pixel screen leaves a bar of 60 above and below, so the top
        // left corner of the stage is at y = 1200 - 60 = 1140.
        Assert.Equal(new Vector2(0, 1140), window.rectangle.WorldPosition);

        game.Drag("Bag", new Vector2(900, 1199));
        Assert.Equal(1200, window.rectangle.WorldPosition.Y);

        // This size has the stage's own proportions, so the bars vanish, and a window left up in
        // one must be brought back to where its title can be clicked.
        game.Resize(1280, 720);
        game.Step(2);
        AssertWithin(Screen.Bounds, window.outsideBorder.rectangle.WorldRect);
        Assert.True(game.CanClick("Bag"));
    }

    [Fact]
    public void Nothing_is_left_on_the_dock_when_the_scene_ends()
    {
        game.Resize(1920, 1200);
        game.Step(2);
        Open();
        TooltipManager.Instance.SetAndShowTooltip("Bell");
        new Node("Panel", new Node("Papers").Add<Canvas>().Node).Add<UIDragHandler>();
        game.Step(2);
        // The window, the tooltip and the draggable panel make up the three. Without this count
        // the empty dock at the end could pass because nothing had been there.
        Assert.Equal(3, LetterboxManager.DockRoot!.Children.Count);

        game.LoadScene(() => { });
        game.Step();

        Assert.Empty(LetterboxManager.DockRoot.Children);
    }

    [Fact]
    public void A_window_is_a_root_of_the_graph_while_no_item_owns_it()
    {
        var (window, bag) = (Open(), ItemDirectory.CreateEmptyItem("bag"));

        // The calls run from left to right: the item is accepted once, its repeat is refused, and
        // so is a window as parent.
        Assert.Equal([true, false, false], [window.AddParent(bag), window.AddParent(bag), window.AddParent(Open())]);
        Assert.DoesNotContain(window, GraphHandler.windowGraphNodeRoots);
        Assert.True(window.RemoveParent(bag));
        // The window opened for the refused call may be a root as well, so the check asks for
        // exactly one entry equal to this window, not for a list of one.
        Assert.Single(GraphHandler.windowGraphNodeRoots, window);
    }
}
