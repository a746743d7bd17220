/*
 * Drives the fluent window builder the way a player and a calling script would. Each test chains
 * Begin, Add and End calls on a window from the shared kit, shows or lays it out, then reads
 * elements back by id or acts through the simulated game. Building keeps a current container: a
 * Begin call opens one, the matching End returns to its parent, and what is added next lands
 * there. Mistakes in that order are logged and do not stop the chain.
 */
using static Norvane.Ui.CustomUIManager;

namespace Norvane.Tests.Ui;

public sealed class KitBuilderTests : KitTest
{
    [Theory]
    [InlineData(Style.Game)]
    [InlineData(Style.Meta)]
    [InlineData(Style.Machinery)]
    public void Controls_start_silently_and_report_what_the_player_does(Style style)
    {
        var heard = new List<object>();
        var window = Kit.CreateWindow("w", style: style)
            .SetSize(600, 600)
            .AddButton("Sell", () => heard.Add("sold"))
            .AddToggle("Open", initial: true, isOn => heard.Add(isOn))
            .AddSlider(min: 10, max: 20, initial: 12, value => heard.Add(value), wholeNumbers: true, id: "price")
            .AddInput("Name", "Shelf", text => heard.Add(text))
            .AddDropdown(["Food", "Scrap", "Tools"], initialIndex: 2, index => heard.Add(index))
            .Show();
        game.Step();
        // Setting the initial values (true, 12, index 2) must not raise the callbacks, or opening
        // a window would act as if the player had changed something.
        Assert.Empty(heard);

        game.Click("Sell");
        game.Click("Open");
        // The middle of a slider from 10 to 20 is 15, which differs from the initial 12 and so
        // counts as a change.
        game.Click(window.Get("price")!.Rect!.WorldRect.Center);
        game.Fill("input", "Top shelf");
        game.Choose("dropdown", "Scrap");

        // The toggle began as true, so one click reports false; "Scrap" is reported by its index,
        // 1, not by its text.
        Assert.Equal(["sold", false, 15f, "Top shelf", 1], heard);
    }

    [Fact]
    public void Tabs_show_one_page_and_building_goes_on_after_them()
    {
        var window = Kit.CreateWindow("w")
            .BeginTabs()
            .BeginTab("Today")
            .AddLabel("Four sales")
            .End()
            .BeginTab("Week")
            .AddLabel("Rent is due")
            .End()
            .EndTabs()
            .AddLabel("Below", "below")
            .Show();
        game.Step();
        // The tab being shown cannot be clicked, so "Today" is only clickable once "Week" has
        // taken its place.
        Assert.Equal((true, false, false), (game.Sees("Four sales"), game.Sees("Rent is due"), game.CanClick("Today")));

        game.Click("Week");

        Assert.Equal((false, true, true), (game.Sees("Four sales"), game.Sees("Rent is due"), game.CanClick("Today")));
        // EndTabs has to return to the container that held the tabs; otherwise the label would sit
        // on a page and vanish with it.
        Assert.Same(window.ContentRoot, window.Get("below")!.Rect!.Parent);
    }

    [Fact]
    public void Spaces_panels_and_separators_take_the_room_they_are_given()
    {
        var window = Kit.CreateWindow("w", style: Style.Meta)
            .BeginRow(spacing: 0)
            .AddSpace(10)
            .BeginPanel(width: 200, padding: 2.5f, id: "fixed")
            .AddLabel("x", "inner")
            .End()
            .BeginPanel(id: "rest")
            .End()
            .End()
            .AddSeparator(verticalPadding: 6)
            .BeginScrollFlexible()
            .End()
            .AddButton("Apply", null, "apply")
            .Show();

        // No frame has run since Show, so the layout is forced here before sizes are read.
        CustomUIBuilder.RebuildLayout(window.Rect);

        var (content, panel) = (window.ContentRoot!, window.Get("fixed")!.Rect!);
        Assert.Equal((10f, 200f), (panel.OffsetMin.X, panel.Width));
        // A padding of 2.5 counts as 2 at the top and 2 at the bottom: the panel is 4 taller than
        // its label, not 5.
        Assert.Equal(window.Get("inner")!.Rect!.Height + 4, panel.Height, tolerance: 0.01f);
        // The panel without a width takes what is left over: the content width less the space of
        // 10 and the fixed 200.
        Assert.Equal(content.Width - 210, window.Get("rest")!.Rect!.Width);
        // 6 above and 6 below leave 2 of the 14 for the line itself.
        Assert.Equal(14, content.Find("separator_pad")!.Height);
        // The flexible scroll takes all spare height, which pushes the last button down to the
        // bottom edge of the content.
        Assert.Equal(content.WorldRect.Y, window.Get("apply")!.Rect!.WorldRect.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Mistakes_are_logged_and_the_window_is_built_all_the_same()
    {
        // Without its template BeginScroll must fall back to a plain column, which still needs its
        // own End.
        Kit.scrollViewTemplate = null;

        var window = Kit.CreateWindow("w")
            .End()
            .EndTabs()
            .BeginTab("Lost")
            .End()
            .BeginScroll(100)
            .AddLabel("First", "twin")
            .End()
            .AddSeparator("rule")
            .AddLabel("Second", "twin")
            .Show();
        window.Get("rule")!.SetText("ignored");

        // On a duplicate id the later element wins the lookup. It also has to be a child of the
        // content root, which shows that the stray End calls did not upset the nesting.
        Assert.Equal("Second", window.Get("twin")!.GetText());
        Assert.Same(window.ContentRoot, window.Get("twin")!.Rect!.Parent);
        string[] complaints =
        [
            "End() called with no open container",
            "EndTabs called without BeginTabs",
            "BeginTab called outside BeginTabs",
            "falls back to a plain column",
            "No prefab assigned for 'separator'",
            "already has an element 'twin'",
            "Element 'rule' has no text component",
        ];
        Assert.All(complaints, game.AssertLogged);
    }

    [Fact]
    public void Only_a_button_without_a_disabled_look_of_its_own_is_faded()
    {
        var window = Kit.CreateWindow("w")
            .AddButton("Sell", null, "swapped")
            .AddIconButton(Kit.spriteFile, 32, null, id: "tinted")
            .Show();
        var swapped = window.Get("swapped")!.SetInteractable(false);
        var tinted = window.Get("tinted")!.SetInteractable(false);
        game.Step();
        // The first button is dimmed through a FadeGroup, while the icon button must not get one,
        // or it would be dimmed on top of its own disabled look.
        Assert.Equal((0.45f, false), (swapped.Rect!.Get<FadeGroup>()!.Alpha, game.CanClick("Sell")));
        Assert.Null(tinted.Rect!.Get<FadeGroup>());

        swapped.SetInteractable(true);

        Assert.Equal((1f, true), (swapped.Rect.Get<FadeGroup>()!.Alpha, game.CanClick("Sell")));
    }

    [Fact]
    public void A_list_built_into_a_container_can_be_refilled_and_measured_in_one_frame()
    {
        var list = new Node("List", Kit.OverlayRoot).Fitted(width: true);
        Kit.BuildInto(list)!.AddButton("Old", null).AddButton("Older", null);

        // Refilling in the same frame only works if cleared children stop counting at once; were
        // the old buttons still measured, the list would be taller than one control.
        CustomUIBuilder.ClearContainer(list);
        Kit.BuildInto(list)!.AddButton("New", null);
        CustomUIBuilder.RebuildLayout(list);

        Assert.Equal(Theme.ControlHeight, list.Height);
        // BuildInto fills a node that the caller owns and registers no window under the node's
        // name.
        Assert.Null(Kit.GetWindow("List"));
    }

    [Fact]
    public void The_test_windows_last_button_is_inside_the_window()
    {
        var window = CustomUITestWindow.Open(Kit);
        game.Step();

        Assert.True(window.Rect!.Contains(game.PointOn("Open SpriteDict Viewer")));
    }
}
