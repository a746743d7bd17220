/*
 * Presses, drags and holds buttons with simulated pointer input, then compares the callbacks that
 * ran and the scale, sprite and tint on show. The plain buttons share one list, to which a
 * button's callback adds its own caption, so the list tells both who acted and how often. The push
 * button case writes "down" and "up" to the same list. xUnit builds a new instance for each test
 * case, so the list starts empty without being cleared.
 */
namespace Norvane.Tests.Ui;

public sealed class PixelButtonTests : PixelStageTest
{
    readonly List<string> happened = [];

    /// <summary>
    /// A second button needs another top: at 100 a 30-pixel plate ends well above 200, so neither
    /// covers the other.
    /// </summary>
    ButtonElement Button(string caption, int top = 100)
    {
        var button = new ButtonElement(
            caption,
            100,
            30,
            () => happened.Add(caption),
            ButtonElement.Color.Red,
            "interface_click"
        );
        Open(button, title: null, top: top);
        return button;
    }

    [Fact]
    public void A_button_acts_each_time_it_is_pressed_and_released_under_the_pointer()
    {
        var (sell, _) = (Button("Sell"), Button("Keep", top: 200));

        game.Click("Sell");
        game.Click("Sell");
        // The press lands on one button and the release on the other, so neither may add its
        // caption.
        game.Drag("Sell", "Keep");
        game.Step();

        Assert.Equal(["Sell", "Sell"], happened);
        Assert.Equal((SelectableElement.PreStatus.None, false), (sell.currentPreStatus, sell.isSelected));
    }

    [Fact]
    public void A_held_button_looks_pressed_only_while_the_pointer_is_on_it()
    {
        var plate = Button("Sell").buttonNode.rectangle;
        var place = plate.WorldRect;

        game.MouseDown("Sell");
        // A scale of -1 on both axes turns the plate round in place. Its world rectangle must not
        // move, or the area that takes the pointer would shift during a press.
        Assert.Equal((-Vector2.One, place), (plate.Scale, plate.WorldRect));
        game.DragTo(Vector2.One);
        Assert.Equal(Vector2.One, plate.Scale);
        // The press began on the button, so coming back before the release still counts as one
        // click.
        game.DragTo("Sell");
        game.MouseUp();

        Assert.Equal(["Sell"], happened);
    }

    [Fact]
    public void A_disabled_button_or_one_under_the_store_screen_does_nothing()
    {
        var button = Button("Sell");
        button.Disable();
        game.Click("Sell");
        Assert.Equal("button_disabled_red", button.buttonNode.image.Sprite!.Name);

        // The normal sprite checked at the end shows that the button was enabled again, so it is
        // the hovering flag that stops the second click.
        button.Enable();
        new Node("Store screen").Add(new StoreUIManager { Enabled = false, hoveringStoreUI = true });
        game.Click("Sell");

        Assert.Equal("button_up_red", button.buttonNode.image.Sprite!.Name);
        Assert.Empty(happened);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.3f, 1)]
    public void A_button_that_must_be_held_ignores_an_early_release(float seconds, int clicks)
    {
        // Even with a duration of 0 there is a wait: one second of holding gives no click, 1.3
        // seconds give one.
        Button("Scrap").SetRequiresHold(true, duration: 0);

        game.Hold("Scrap", seconds);

        Assert.Equal(clicks, happened.Count);
    }

    [Theory]
    [InlineData(0, 0, 27, 19)]
    [InlineData(100, 30, 100, 30)]
    public void A_caption_stands_in_the_middle_of_its_plate(int forcedWidth, int forcedHeight, int width, int height)
    {
        // The 500 by 500 given to Set does not stretch the plate. With nothing forced it shrinks
        // to the caption, 27 by 19; forced sizes are kept as they are.
        var button = new ButtonElement("OK", forcedWidth, forcedHeight).Set("OK", 500, 500);

        Assert.Equal((width, height), (button.widthPixels, button.heightPixels));
        Assert.Equal(button.buttonNode.rectangle.WorldRect.Center, button.textNode.rectangle.WorldRect.Center);
    }

    [Fact]
    public void A_state_without_a_sprite_of_its_own_tints_the_normal_one()
    {
        var sprite = RenderHandler.unknownSprite;
        // Without a normal sprite the element falls back on a default set that has its own hover
        // sprite, so no tint is needed there.
        var (plain, dressed) = (new AdvButtonElement(sprite, "Go"), new AdvButtonElement(normalSprite: null, "Go"));

        plain.Hover();
        dressed.Hover();

        Assert.Equal(
            (sprite, Color.Bytes(200, 200, 200)),
            (plain.buttonNode.image.Sprite, plain.buttonNode.image.Color)
        );
        Assert.Equal(
            ("default_hl", Color.White),
            (dressed.buttonNode.image.Sprite!.Name, dressed.buttonNode.image.Color)
        );
    }

    /// <summary>
    /// Without latching one click gives both sounds of the pair, even if the release comes off the
    /// button. With latching one click leaves the cap down and the next lets it up. In the last row
    /// the resets made while the cap is up add nothing, which leaves "down up".
    /// </summary>
    [Theory]
    [InlineData(false, "click", "down up")]
    [InlineData(false, "slide-off", "down up")]
    [InlineData(false, "lock click activate", "down up")]
    [InlineData(true, "click", "down")]
    [InlineData(true, "click click", "down up")]
    [InlineData(true, "reset activate reset reset", "down up")]
    public void A_push_button_acts_as_its_cap_moves(bool latches, string steps, string expected)
    {
        var button = new PushButtonElement { onDown = () => happened.Add("down"), onUp = () => happened.Add("up") };
        Open(button.SetToggle(latches), title: null);
        // The keys are the words used in the rows above; a word missing here would throw when it
        // is looked up.
        var actions = new Dictionary<string, Action>
        {
            ["click"] = () => game.Click(button.buttonNode),
            ["slide-off"] = () =>
            {
                game.MouseDown(button.buttonNode);
                game.DragTo(Vector2.One);
            },
            ["lock"] = () => button.Lock(),
            ["activate"] = button.Activate,
            ["reset"] = button.Reset,
        };

        Array.ForEach(steps.Split(' '), step => actions[step]());

        Assert.Equal(expected, string.Join(' ', happened));
    }
}
