/*
 * Builds real controls on a simulated desk and works them by mouse, wheel and keyboard, then
 * checks their values, looks and events. Each test places a control with desk.Place, sends input
 * through the desk and reads the control back. Handlers that collect into a list show both what
 * was reported and how often. The desk is created for each test case and disposed after it, so
 * pointer position and open lists do not carry over on it.
 */
namespace Norvane.Engine.Tests.Controls;

public sealed class ControlTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void A_button_shows_its_state_and_answers_only_the_left_button_while_it_is_on()
    {
        var clicks = 0;
        var button = Button.Build(desk.Place("Button"), desk.Look, "Sell", () => clicks++);
        var plate = button.TargetGraphic!;

        // The right click leaves the pointer over the button, so it shows as hovered without
        // running the action. The press and release that follow make the one click counted at the
        // end.
        desk.RightClick("Sell");
        Assert.Equal(button.Tints.Hovered, plate.Tint);
        desk.MouseDown("Sell");
        Assert.Equal(button.Tints.Pressed, plate.Tint);
        desk.MouseUp();

        // Switching off a group on the root disables the button beneath it. The next click goes to
        // the unmoved pointer position and must leave the count at 1.
        desk.Root.Add<FadeGroup>().Interactable = false;
        desk.Click(Input.MousePosition);
        Assert.Equal(button.Tints.Disabled, plate.Tint);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_swaps_sprites_keeps_its_colour()
    {
        var button = Button.Build(desk.Place("Button"), desk.Look, "Sell");
        var lit = new Sprite(Texture.White);
        // The pointer is already over the button when the sprites and the transition are set, so
        // both must take effect without a new pointer event.
        desk.MoveTo(button);

        button.Sprites = new StateSprites(Hovered: lit);
        button.Transition = Transition.SpriteSwap;
        var plate = (Image)button.TargetGraphic!;
        Assert.Equal((lit, Color.White), (plate.OverrideSprite, plate.Tint));

        desk.MoveTo(Vector2.Zero);
        Assert.Null(plate.OverrideSprite);
    }

    [Fact]
    public void A_toggle_tells_of_clicks_but_not_of_being_set_silently()
    {
        var told = new List<bool>();
        var toggle = Toggle.Build(desk.Place("Toggle"), desk.Look, "Hints");
        toggle.Changed += told.Add;

        toggle.SetSilently(true);
        Assert.True(toggle.Mark!.Enabled);
        // The silent call has already turned the toggle on, so this click turns it off, and false
        // is the only value told.
        desk.Click("Hints");

        Assert.Equal([false], told);
        Assert.False(toggle.Mark.Enabled);
    }

    [Fact]
    public void A_slider_jumps_to_a_click_and_follows_a_drag_to_its_end()
    {
        var told = new List<float>();
        var slider = Slider.Build(desk.Place("Slider"), desk.Look);
        (slider.Min, slider.Max, slider.WholeNumbers) = (10, 20, true);
        slider.Changed += told.Add;

        // The centre of 10 to 20 is 15. A click 5 to the right still rounds to 15, and the handle
        // must snap back to the exact centre instead of staying under the pointer.
        desk.Click(slider.Node.WorldRect.Center + new Vector2(5, 0));
        Assert.Equal([15], told);
        Assert.Equal(slider.Node.WorldRect.Center.X, slider.Handle!.WorldRect.Center.X, precision: 2);

        desk.Drag(slider.Handle, to: new Vector2(1900, 0));
        Assert.Equal(20, slider.Value);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_and_never_past_its_ends()
    {
        var list = ScrollView.Build(desk.Place("List", height: 100), desk.Look);
        (list.Content.Height, list.Inertia) = (400, false);
        // With 400 of content in a height of 100, the offset can run from 0 to 300. Inertia is off
        // so that each drag ends at an exact offset.
        var middle = list.Viewport.WorldRect.Center;

        desk.Scroll(middle, notches: 3);
        Assert.Equal(0, list.Offset.Y);
        // Negative notches scroll down, by 40 each here. The upward scroll before it had no room
        // to move.
        desk.Scroll(middle, notches: -2);
        Assert.Equal(80, list.Offset.Y, precision: 2);
        // The sideways 30 must be ignored, as only the vertical offset may change.
        desk.Drag(middle, to: middle + new Vector2(30, 60));
        Assert.Equal(new Vector2(0, 110), list.Offset);
        desk.Drag(list.VerticalBar!.Handle!, to: Vector2.Zero);
        Assert.Equal((300, 0), (list.Offset.Y, list.VerticalPosition));

        list.Content.Height = 50;
        // Content of 50 fits in the view, so after a step the offset returns to 0 and the bar is
        // hidden.
        desk.Step();
        Assert.Equal(0, list.Offset.Y);
        Assert.False(list.VerticalBar.Node.ActiveSelf);
    }

    [Fact]
    public void A_flung_list_glides_and_comes_to_rest()
    {
        var list = ScrollView.Build(desk.Place("List", height: 100), desk.Look);
        // Content this long keeps the end far beyond the upper bound of 1000, so the list must
        // come to rest by slowing down, not by hitting its end.
        list.Content.Height = 9000;
        var middle = list.Viewport.WorldRect.Center;

        desk.Drag(middle, to: middle + new Vector2(0, 80));
        desk.Wait(5);

        Assert.InRange(list.Offset.Y, 60, 1000);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(490)]
    public void A_drop_down_opens_clear_of_masks_and_screen_edges(float top)
    {
        var told = new List<int>();
        // The mask covers only the window, so the opened list has to escape it to be usable. The
        // two heights make it open from different places on the screen.
        var window = desk.Place("Window", top: top).Add<RectMask>().Node;
        var days = Dropdown.Build(
            new Node("Day", window).Stretch(),
            desk.Look,
            Enumerable.Range(0, 30).Select(day => $"Day {day}")
        );
        days.Changed += told.Add;

        desk.Choose("Day", "Day 29");

        Assert.Equal([29], told);
        // Seeing a single text proves that the list has closed and that the box shows the choice.
        Assert.Equal(["Day 29"], desk.Texts());
    }

    [Fact]
    public void Escape_or_a_click_outside_closes_a_drop_down_and_does_nothing_else()
    {
        var behind = Button.Build(desk.Place("Button", left: 600), desk.Look, "Quit", () =>
            Assert.Fail("Clicked through.")
        );
        var dropdown = Dropdown.Build(desk.Place("Size"), desk.Look, "Small", "Large");

        desk.Click(dropdown);
        // Aimed at the button behind, whose action fails the test: the click may close the list
        // but must not pass through.
        desk.Click(behind.Node.WorldRect.Center);
        Assert.False(dropdown.IsOpen);

        desk.Click(dropdown);
        desk.KeyDown(Key.Escape);
        // The key that closes the list is used up, so other code asking for Escape in that frame
        // does not see it.
        Assert.False(dropdown.IsOpen || Input.WasPressed(Key.Escape));
    }
}
