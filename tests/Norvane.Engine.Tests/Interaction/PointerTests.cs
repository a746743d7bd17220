/*
 * Checks which node hears which pointer event, and in what order. Listen attaches handlers that
 * write "name event" into the heard list, the Desk moves and presses the mouse, and the test
 * compares the whole sequence. Order is therefore part of what is checked.
 */
namespace Norvane.Engine.Tests.Interaction;

public sealed class PointerTests : IDisposable
{
    private readonly Desk desk = new();
    private readonly List<string> heard = [];

    public void Dispose() => desk.Dispose();

    [Fact]
    public void Events_rise_to_the_nearest_ancestor_that_wants_them()
    {
        var window = Listen(desk.Plate("window"));
        var icon = new Node("icon", window).Stretch().Add<Image>().Node;
        // The icon lies over the whole window but listens only for scrolling, so the click passes
        // up to the window while the scroll stops here.
        icon.Add<PointerEvents>().Scrolled += _ => heard.Add("icon scroll");
        Pointer.Pressing += _ => heard.Add("pressing");

        desk.Click(icon);
        desk.Scroll(icon, notches: 1);

        Assert.Equal(["window enter", "pressing", "window down", "window up", "window click", "icon scroll"], heard);
    }

    [Fact]
    public void A_release_elsewhere_is_no_click()
    {
        desk.Drag(Listen(desk.Plate("a")), to: Listen(desk.Plate("b", top: 300)));

        // The release goes to the node that was pressed, although the pointer is over b by then,
        // and neither of them hears a click.
        Assert.Equal(["a enter", "a down", "a exit", "b enter", "a up"], heard);
    }

    [Theory]
    [InlineData(9, "button down,button up,button click")]
    [InlineData(10, "button down,begin,button up,drag,drop,end")]
    public void Past_the_threshold_a_press_drags_the_window_instead_of_clicking(float distance, string expected)
    {
        var window = desk.Plate("window").Add<PointerEvents>();
        window.DragBegan += _ => heard.Add("begin");
        window.Dragged += _ => heard.Add("drag");
        window.Dropped += _ => heard.Add("drop");
        window.DragEnded += _ => heard.Add("end");
        var button = Listen(new Node("button", window.Node).Stretch().Add<Image>().Node);

        desk.MouseDown(button);
        // The distance is in screen pixels, which at the desk's scale of 2 is half as many canvas
        // units. At 9 the press is still a click; at 10 the drag begins, and the button gets its
        // release at once without a click.
        desk.MoveTo(Input.MousePosition + new Vector2(distance, 0));
        desk.MouseUp();

        // Skips "button enter", which comes first in both cases.
        Assert.Equal(expected.Split(','), heard.Skip(1));
    }

    [Fact]
    public void Something_hidden_under_the_pointer_hears_it_leave()
    {
        var plate = Listen(desk.Plate("plate"));
        desk.MoveTo(plate);

        plate.SetActive(false);
        // The mouse does not move again; the exit comes from the frame that finds the plate gone.
        desk.Step();

        Assert.Equal(["plate enter", "plate exit"], heard);
    }

    [Fact]
    public void Canvases_come_before_colliders_and_nearer_colliders_before_farther()
    {
        new Node("Camera").Add<Camera>();
        // Created neither in rising nor in falling order, so the sequence of hits can only come
        // from SortingOrder.
        foreach (var (name, order) in new[] { ("shelf", 1), ("bell", 5), ("wall", 0) })
            new Node(name).Add(new Collider { Box = new Rect(-1, -1, 2, 2), SortingOrder = order });
        var window = desk.Plate("window").Pin(Anchor.Center);

        Assert.Equal(
            ["window", "bell", "shelf", "wall"],
            Pointer.HitAll(Screen.Bounds.Center).Select(hit => hit.Node.Name)
        );

        Listen(Stage.Find("bell")!);
        // The window covers the middle of the bell, so the driver has to find a point beside it.
        // The last assertion confirms that the mouse ended outside the window.
        desk.Click("bell");
        Assert.Contains("bell click", heard);
        Assert.False(window.Contains(Input.MousePosition));
    }

    [Fact]
    public void Only_a_quick_second_press_counts_as_a_double_click()
    {
        var counts = new List<int>();
        desk.Plate("item").Add<PointerEvents>().Clicked += pointer => counts.Add(pointer.ClickCount);

        desk.Click("item");
        desk.DoubleClick("item");

        // The single click just before does not count towards the double click, whose first press
        // starts again at 1.
        Assert.Equal([1, 1, 2], counts);
    }

    /// <summary>
    /// Returns the node so that a call can be wrapped around its creation. The handlers read the
    /// name when an event arrives.
    /// </summary>
    private Node Listen(Node node)
    {
        var events = node.Add<PointerEvents>();
        events.Entered += _ => heard.Add($"{node.Name} enter");
        events.Exited += _ => heard.Add($"{node.Name} exit");
        events.Pressed += _ => heard.Add($"{node.Name} down");
        events.Released += _ => heard.Add($"{node.Name} up");
        events.Clicked += _ => heard.Add($"{node.Name} click");
        return node;
    }
}
