/*
 * Checks where tooltips stand, when they come and go, and what they say. Two kinds are covered:
 * the window that Overlay.ShowTooltip places beside a given point, and the one TooltipManager
 * shows for a hovered fixture or a named owner. Tests of the second kind change the pointer, the
 * fixture or the owner, mostly step the game so that the change takes hold, and then read the
 * tooltip node's state. The last two tests check only the marked-up text of hints and item types.
 */
namespace Norvane.Tests.Ui;

public sealed class TooltipTests : PixelStageTest
{
    static readonly Vector2 Beside = new(32, 0);

    static Rect TooltipFrame => Overlay.GetTooltipWindow().outsideBorder.rectangle.WorldRect;

    static Node FixtureTooltip => TooltipManager.Instance.tooltipGameobject;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_tooltip_is_always_whole_and_on_the_screen(int width, int height)
    {
        game.Resize(width, height);
        game.Step(2);
        // Three shapes strain the layout differently: a short word, 95 letters with no place to
        // break, and 50 short lines.
        string[] texts = ["WW", new('W', 95), string.Join('\n', Enumerable.Range(0, 50))];
        Vector2[] pointers = [Vector2.Zero, Screen.Size, Screen.Bounds.Center, new(width, 0)];

        // Pairs each text with each pointer position, 3 x 4 = 12 tooltips for a screen size.
        foreach (var (text, pointer) in texts.SelectMany(_ => pointers, (text, pointer) => (text, pointer)))
        {
            Overlay.ShowTooltip(pointer, Beside, new RichTextBuilder().Add(text).Build());

            var panel = (RichTextElement)Overlay.GetTooltipWindow().childElement!;
            // Measured at the width the panel gave its text, so a frame that fits the screen but
            // cuts its text short still fails.
            var needed = panel.textNode.text.Measure(text, panel.textNode.rectangle.Width);
            AssertWithin(Screen.Bounds, TooltipFrame);
            Assert.InRange(needed.X, 1, panel.widthPixels - 15);
            Assert.InRange(needed.Y, 1, panel.heightPixels - 15);
        }
    }

    [Fact]
    public void At_the_right_edge_a_tooltip_flips_to_the_left_of_the_pointer()
    {
        var text = new RichTextBuilder().Add("Canned Meat").Build();

        Overlay.ShowTooltip(new Vector2(500, 500), Beside, text);
        // The frame starts 64 from the pointer, twice the 32 in Beside: 500 + 64 = 564. Flipped,
        // it ends as far off on the other side: 1900 - 64 = 1836.
        Assert.Equal(new Vector2(564, 500), new Vector2(TooltipFrame.X, TooltipFrame.YMax));

        Overlay.ShowTooltip(new Vector2(1900, 500), Beside, text);
        Assert.Equal(1836, TooltipFrame.XMax);
        // The tooltip must not catch the pointer itself, or it would come between the pointer and
        // what lies beneath.
        Assert.Null(Pointer.Hit(TooltipFrame.Center));
    }

    [Fact]
    public void A_fixture_tells_about_itself_while_the_pointer_is_on_it()
    {
        var bell = Fixture("Bell");
        game.Hover(bell);
        Assert.Equal(("Bell", 240f), (TooltipManager.Instance.content.PlainText, FixtureTooltip.Width));

        // Both changes are made while the pointer rests on the bell, so the open tooltip has to
        // pick them up by the next step, and widen from 240 to 400 for the longer text.
        bell.Get<Interactable>()!.isAvailable = false;
        bell.Get<TooltipContainer>()!.content = "Calls the next client to the counter";
        game.Step();
        game.AssertSees("*Unavailable* Calls the next");
        Assert.Equal(400, FixtureTooltip.Width);
        AssertWithin(Screen.Bounds, FixtureTooltip.WorldRect);

        game.MoveTo(Screen.Bounds.Center);
        Assert.False(FixtureTooltip.ActiveSelf);

        // The pointer has already left the bell, so the hover below is a new one that would bring
        // the tooltip up but for the pause.
        TooltipContainer.isPaused = true;
        game.Hover(bell);
        Assert.False(FixtureTooltip.ActiveSelf);
    }

    // In a window smaller than the screen, a tooltip stayed over the game once the pointer had gone out to another.
    [Fact]
    public void A_tooltip_goes_when_the_pointer_leaves_the_window()
    {
        game.Hover(Fixture("Bell"));
        Assert.True(FixtureTooltip.ActiveSelf);

        game.LeaveWindow();
        game.Step(2);
        Assert.False(FixtureTooltip.ActiveSelf, "The bell's tooltip stayed with the pointer out of the window.");

        // Leaving the window must only hide the tooltip, not stop later ones: a second fixture,
        // laid at the same place, still shows its own.
        game.Hover(Fixture("Bell"));
        Assert.True(FixtureTooltip.ActiveSelf);
    }

    // A click that brings up a window, as the door's brings up the choice of bag, has been answered, and the fixture
    // keeps quiet over it. A window that cannot be moved, as the counters that come and go with a client, is no answer
    // to the click, and the fixture goes on telling about itself.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void After_a_click_a_fixture_keeps_quiet_once_a_floating_window_comes_up(bool floating, bool stillTold)
    {
        var door = Fixture("Head out into the station");
        game.Hover(door);
        game.Click(door);
        game.Step(2);
        // Without this check the floating case would pass even if the click, and not the window,
        // had hidden the tooltip.
        Assert.True(FixtureTooltip.ActiveSelf, "the click alone quiets the fixture");

        Open(canMove: floating, left: 20, top: 20);
        game.Step(2);

        Assert.Equal(stillTold, FixtureTooltip.ActiveSelf);
    }

    [Fact]
    public void A_tooltip_goes_with_its_owner_and_no_other_can_take_it_down()
    {
        var (owner, other) = (new Node("Owner").Add<UIController>(), new Node("Other").Add<UIController>());
        TooltipManager.Instance.SetAndShowTooltip("Rent is due", owner);

        TooltipManager.Instance.HideTooltip(other);
        game.Step();
        Assert.True(FixtureTooltip.ActiveSelf);

        // Nobody asks for the tooltip to be hidden here; disabling its owner has to be enough.
        owner.Enabled = false;
        game.Step();
        Assert.False(FixtureTooltip.ActiveSelf);
    }

    /// <summary>
    /// Hints are compared by their beginnings because the refurbishing one goes on after its
    /// bracket. The two screwdriver rows differ only in whether the drop is allowed, which turns
    /// the offer into a refusal in another colour.
    /// </summary>
    [Theory]
    [InlineData("rag", true, "<color=#7a9d4a>Use Tool on <u>Gun</u></color>")]
    [InlineData("screwdriver", true, "<color=#c07d7d>Take <u>Gun</u> apart</color>")]
    [InlineData("gun_part", true, "<color=#b8855a>Refurbish <u>Gun</u> (")]
    [InlineData("screwdriver", false, "<color=#be514c>Can't use Tool on Gun</color>")]
    public void A_drag_hint_says_what_the_drop_would_do(string identifier, bool allowed, string hint)
    {
        var (tool, gun) = (ItemDirectory.CreateEmptyItem(identifier), ItemDirectory.CreateEmptyItem("gun"));
        (tool.name, gun.name) = ("Tool", "Gun");
        gun.EnableTag("ADV_GUN_TAG");
        RichTextGenerator.InsertItemInOtherItem(tool, gun, canInsert: true);

        Assert.StartsWith(hint, RichTextGenerator.UseItemOnOtherItem(tool, gun, targetSlot: null, allowed).nakedText);
    }

    [Fact]
    public void An_items_types_share_a_line_each_after_a_blank_with_contraband_in_red()
    {
        var (item, builder) = (ItemDirectory.CreateEmptyItem(), new RichTextBuilder());
        item.SetGameItemType("FOOD");
        item.SetGameItemType("CONTRABAND");

        CommonTooltipHelper.CreateItemTypeTooltip(builder, item);

        // The word added afterwards shows where the types' line ends: the break comes once, after
        // both of them.
        Assert.Equal(
            "<color=#42a2aa> [Food]</color><color=#c07d7d> [Contraband]</color>\nnext",
            builder.Add("next").Build().nakedText
        );
    }

    /// <summary>
    /// Lays a fixture under the window root with the tooltip text in its container. Tests fetch the
    /// container and the Interactable back with Get to change them while the tooltip is up.
    /// </summary>
    static Node Fixture(string tooltip)
    {
        var fixture = new Node("Fixture", RenderHandler.current.windowRoot.rectangle).Place(920, 510, 40, 30);
        fixture.Add<Image>();
        fixture.Add(new TooltipContainer(tooltip));
        fixture.Add<Interactable>();
        return fixture;
    }
}
