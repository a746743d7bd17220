/*
 * Builds books from data or from the fluent calls, shows them in the test game and checks the
 * resulting nodes, bindings and events. Show turns the data into a window, and changes made to the
 * data or to EditorMode afterwards take effect through Rebuild. Bindings, looked up by element id
 * or action, lead from the data to the drawn nodes. Several tests compare the reading view with
 * the editor view of the same book, where hidden parts are drawn and clicks do not turn pages.
 */
using Norvane.Tests.Ui;

namespace Norvane.Tests.Paper;

public sealed class PaperRendererTests : KitTest
{
    /// <summary>
    /// Both pages use the id "hello", so a lookup by that id has to give the element of the page
    /// that is open.
    /// </summary>
    private static PaperBookData TwoPages() =>
        new()
        {
            id = "notes",
            chrome = PaperStarters.DefaultChrome(new Vector2(314, 402), 2, true, true, true, true),
            pages =
            [
                new PaperPageData { elements = [new PaperElementData { id = "hello", text = "First leaf" }] },
                new PaperPageData { elements = [new PaperElementData { id = "hello", text = "Second leaf" }] },
            ],
        };

    /// <summary>
    /// Zeros mean "not given". Without a design size it is 314 by 402, and a missing display side
    /// is twice its design side: 314 gives 628. The sides are filled in separately, so a width of
    /// 300 stands beside a height of 2 × 200 = 400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 314, 402, 628, 804)]
    [InlineData(100, 200, 0, 0, 100, 200, 200, 400)]
    [InlineData(100, 200, 300, 0, 100, 200, 300, 400)]
    public void A_book_without_a_background_takes_its_sizes_from_what_it_gives(
        float designWidth,
        float designHeight,
        float width,
        float height,
        float expectedDesignWidth,
        float expectedDesignHeight,
        float expectedWidth,
        float expectedHeight
    )
    {
        var data = new PaperBookData
        {
            id = "sizes",
            designWidth = designWidth,
            designHeight = designHeight,
            width = width,
            height = height,
        };
        var paper = PaperUI.FromData("sizes", data, null).Show();

        Assert.Equal(new Vector2(expectedDesignWidth, expectedDesignHeight), paper.DesignSize);
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), paper.DisplaySize);
        // The scale follows the width alone: in the third row it is 300 / 100 = 3, although the
        // height is only doubled.
        Assert.Equal(expectedWidth / expectedDesignWidth, paper.DisplayScale);
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), paper.Root!.Size);
    }

    [Fact]
    public void Pages_turn_with_the_flip_buttons_and_the_indicator_counts_them()
    {
        var paper = PaperUI.FromData("notes", TwoPages(), null).Show();
        game.Step();
        game.AssertSees("First leaf");
        game.AssertSees("1/2");
        // A flip button is hidden when there is no page on its side: the left one on page 0, the
        // right one on the last page.
        Assert.False(paper.GetBinding("flip_left")!.go.ActiveSelf);

        game.Click(paper.GetBinding("flip_right")!.go);

        game.AssertSees("Second leaf");
        game.AssertSees("2/2");
        Assert.False(game.Sees("First leaf"));
        Assert.Equal(
            (1, true, false),
            (
                paper.CurrentPage,
                paper.GetBinding("flip_left")!.go.ActiveSelf,
                paper.GetBinding("flip_right")!.go.ActiveSelf
            )
        );
        // Page 5 does not exist in a book of two, and asking for it leaves the last page, index 1,
        // open.
        paper.FlipTo(5);
        Assert.Equal(1, paper.CurrentPage);
    }

    [Fact]
    public void In_the_editor_every_flip_button_shows_and_no_click_turns_a_page()
    {
        var paper = PaperUI.FromData("notes", TwoPages(), null);
        paper.EditorMode = true;
        paper.Show();
        game.Step();
        Assert.True(paper.GetBinding("flip_left")!.go.ActiveSelf);

        // The button's own Click is called, so the result rests on what the handler does in editor
        // mode and not on whether the pointer can reach it.
        paper.GetBinding("flip_right")!.button!.Click();

        Assert.Equal(0, paper.CurrentPage);
    }

    [Fact]
    public void A_book_without_pages_shows_only_its_chrome_and_an_empty_indicator()
    {
        var data = TwoPages();
        data.pages.Clear();
        var paper = PaperUI.FromData("notes", data, null).Show();

        Assert.Equal("", paper.GetBinding(PaperAction.PAGE_INDICATOR)!.text!.Text);
        // With no pages, whatever is bound must come from the chrome list itself; Contains looks
        // for the very data the binding was made from.
        Assert.All(paper.VisibleBindings(), binding => Assert.Contains(binding.data, data.chrome));
    }

    /// <summary>
    /// The template element has a slot, a translation key and a text at once, and the page's entry
    /// for the slot beats both others. In the template preview the slot has no page to fill it, so
    /// its name is shown in brackets.
    /// </summary>
    [Fact]
    public void A_slot_that_the_page_fills_wins_and_an_unfilled_one_reads_as_its_name_in_the_preview()
    {
        var data = TwoPages();
        data.templates.Add(
            new PaperTemplateData
            {
                id = "letter",
                elements =
                [
                    new PaperElementData
                    {
                        id = "to",
                        slot = "to",
                        loc = "ui_yes",
                        text = "Nobody",
                    },
                ],
            }
        );
        data.pages[0].template = "letter";
        data.pages[0].slots["to"] = "The landlord";
        // A page whose template cannot be found still draws its own elements. It is added third,
        // so it is reached with FlipTo(2).
        data.pages.Add(new PaperPageData { template = "missing", elements = [new() { text = "Own words" }] });

        var paper = PaperUI.FromData("notes", data, null).Show();
        game.Step();
        game.AssertSees("The landlord");
        paper.FlipTo(2);
        game.Step();
        game.AssertSees("Own words");

        paper.EditorMode = true;
        // The replacement has neither text nor translation key, which leaves the slot name as the
        // only thing to show.
        data.templates[0].elements[0] = new PaperElementData { id = "to", slot = "to" };
        paper.PreviewTemplate = "letter";
        paper.Rebuild();
        game.Step();

        game.AssertSees("[to]");
        // The page nodes are still built during a preview but switched off, so Find must return
        // them and ActiveSelf must be false.
        Assert.All(paper.Data.pages, (_, index) => Assert.False(paper.Content!.Find($"page_{index}")!.ActiveSelf));
        Assert.Contains(paper.VisibleBindings(), binding => binding.data.id == "to");
    }

    [Fact]
    public void A_hidden_flow_hides_its_children_but_the_editor_shows_them_faded()
    {
        var data = new PaperBookData { id = "flows" };
        var paper = PaperUI
            .FromData("flows", data, null)
            .AddFlow(10, 10, 200, 300, "column")
            .AddFlowText("column", "Shown in the column", id: "shown")
            .AddFlowText("column", "Hidden in the column", id: "hidden");
        // Index 0 is the flow, 1 the text "shown" and 2 the text "hidden". The flags are set
        // before Show, which reads them while building.
        data.pages[0].elements[0].visible = false;
        data.pages[0].elements[2].visible = false;
        paper.Show();
        // "shown" is visible by its own flag, yet it is not built either, because its flow is
        // hidden.
        Assert.False(paper.Has("shown") || paper.Has("column"));

        paper.EditorMode = true;
        paper.Rebuild();

        // In the editor the fade lies on the hidden child alone. The flow is hidden too but gets
        // no FadeGroup, and the visible child inside it stays unfaded.
        Assert.Null(paper.GetBinding("column")!.go.Get<FadeGroup>());
        Assert.Equal(PaperUI.HIDDEN_ALPHA, paper.GetBinding("hidden")!.go.Get<FadeGroup>()!.Alpha);
        Assert.Null(paper.GetBinding("shown")!.go.Get<FadeGroup>());
        Assert.Same(paper.GetBinding("column")!.rect, paper.GetBinding("shown")!.rect.Parent);
    }

    /// <summary>
    /// The element is not lost when its flow is missing: it is hung directly on the page node, and
    /// the log names both the element and the flow.
    /// </summary>
    [Fact]
    public void An_element_in_an_unknown_flow_lies_on_the_page_with_a_warning()
    {
        var paper = PaperUI
            .FromData("flows", new PaperBookData { id = "flows" }, null)
            .AddFlowText("nowhere", "Lost words", id: "lost")
            .Show();

        game.AssertLogged("element 'lost' refers to unknown flow 'nowhere'");
        Assert.Equal("page_0", paper.GetBinding("lost")!.rect.Parent!.Name);
    }

    /// <summary>
    /// Both ends lie at 50, 50, so the line has no length or direction. The bar then takes the
    /// thickness, 4, as its length and no rotation. The wing lengths fit the arrow size plus half
    /// the thickness: 0 + 2 = 2 and 8 + 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(PaperLineArrow.NONE, 0f, 4f, 4f)]
    [InlineData(PaperLineArrow.BOTH, 0f, 4f, 2f)]
    [InlineData(PaperLineArrow.END, 8f, 4f, 10f)]
    public void A_line_whose_ends_meet_is_a_level_bar_as_long_as_it_is_thick(
        string arrow,
        float arrowSize,
        float barLength,
        float wingLength
    )
    {
        var paper = PaperUI
            .FromData("lines", new PaperBookData { id = "lines" }, null)
            .AddLine(50, 50, 50, 50, thickness: 4, arrow: arrow, id: "dot");
        // AddLine has no argument for the arrow size here, so it is set on the recorded element
        // before Show draws it.
        paper.Last!.arrowSize = arrowSize;
        paper.Show();

        var line = paper.GetBinding("dot")!.go;
        var bar = line.Find("bar")!;
        Assert.Equal((barLength, 4f, 0f), (bar.Width, bar.Height, bar.Rotation));
        // The row without an arrow has no wing to measure, so its wing length is not compared; the
        // last assertion makes sure that only this row may lack one.
        if (line.Find("head_end_a") is { } wing)
            Assert.Equal(wingLength, wing.Width);
        Assert.Equal(arrow == PaperLineArrow.NONE, line.Find("head_end_a") is null);
    }

    [Fact]
    public void A_native_image_at_scale_nothing_is_drawn_at_a_hundredth_of_its_pixels()
    {
        var data = new PaperBookData { id = "images" };
        var paper = PaperUI.FromData("images", data, null);
        var image = new PaperElementData
        {
            type = PaperElementType.IMAGE,
            x = 0,
            y = 0,
            w = 100,
            h = 100,
            fit = PaperImageFit.NATIVE,
            scale = 0,
        };
        var node = new Node("image", Kit.GetLayerRoot(PaperUI.LAYER));
        var picture = node.Add(new Image());
        var sprite = new Sprite(new Texture(200, 100));

        PaperUI.ApplySprite(picture, sprite, image);

        // A scale of 0 is raised to 0.01, so 200 by 100 pixels become 2 by 1.
        Assert.Equal(new Vector2(2, 1), node.Size);
        // The picture is centred in its 100 by 100 box, with y running down as negative: (100 - 2)
        // / 2 = 49 and -(100 - 1) / 2 = -49.5.
        Assert.Equal(new Vector2(49, -49.5f), node.AnchoredPosition);
        // ApplySprite worked on a loose node, and the book itself was never shown, so it has no
        // bindings.
        Assert.Empty(paper.VisibleBindings());
    }

    [Fact]
    public void Buttons_made_in_code_get_actions_from_their_place_and_a_throwing_one_leaves_the_book_usable()
    {
        var clicks = 0;
        var paper = PaperUI
            .Create("mymod:notes", "", modId: "mymod")
            .AddButton(10, 10, 80, 20, "Ring", () => clicks++)
            .AddButton(10, 40, 80, 20, "Break", () => throw new InvalidOperationException("the bell is gone"));
        // The part before the colon stays in the full id and is left out of the id in the data.
        Assert.Equal(("notes", "mymod:notes"), (paper.Data.id, paper.Id));
        // Both buttons lie on page 0, so the first number in an action is not the page: it rises
        // together with the second.
        Assert.Equal(["button_0_0", "button_1_1"], paper.Data.pages[0].elements.Select(element => element.action));
        paper.Show();
        game.Step();

        game.Click("Ring");
        game.Click("Break");

        game.AssertLogged("[PaperUI] Action 'button_1_1' of book 'mymod:notes' threw: the bell is gone");
        Assert.Equal((1, true), (clicks, paper.IsVisible));

        // After the reset the button is still there to be clicked, but its callback is gone and
        // the count stays at 1.
        paper.ResetBindings();
        game.Click("Ring");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Nothing is shown here: positions are worked out from the recorded x, y, w and h as the calls
    /// are made. The first text starts at 20, 20 and is 274 wide, which leaves 20 on either side of
    /// a design width of 314.
    /// </summary>
    [Fact]
    public void Text_below_stacks_under_the_recorded_box_of_the_last_element()
    {
        var paper = PaperUI
            .Create("notes", "")
            .AddTextBelow("Top")
            .AddTextBelow("Under", gap: 4, minHeight: 20)
            .AddText(0, 100, 50, 30, "Placed")
            .AddTextBelow("Last");

        var elements = paper.Data.pages[0].elements;
        Assert.Equal((20f, 20f, 274f, 12f), (elements[0].x, elements[0].y, elements[0].w, elements[0].h));
        // 20 + 12 + the gap of 4 gives 36, and the minimum height of 20 takes the place of the
        // usual 12.
        Assert.Equal((20f, 36f, 20f), (elements[1].x, elements[1].y, elements[1].h));
        // The text follows the placed one in x and width as well as in height: 100 + 30 + the
        // default gap of 6 gives 136.
        Assert.Equal((0f, 136f, 50f), (elements[3].x, elements[3].y, elements[3].w));
    }

    /// <summary>
    /// The handler stays on the PaperUI across its windows, so the count runs on: 1 after the close
    /// button, 3 after the root is destroyed, 4 after Close. Code that listens to Closed must
    /// therefore bear a second call.
    /// </summary>
    [Fact]
    public void Hiding_tells_once_that_the_book_closed_and_taking_the_window_down_from_outside_tells_twice()
    {
        var paper = PaperUI.FromData("notes", TwoPages(), null).Show();
        var closed = 0;
        paper.Closed += _ => closed++;

        game.Click(paper.GetBinding(PaperAction.CLOSE)!.go);
        Assert.Equal((1, false), (closed, paper.IsVisible));

        paper.Show();
        paper.Root!.Destroy();
        game.Step();
        Assert.Equal((3, false), (closed, paper.IsAlive));

        paper.Show();
        paper.Close();
        game.Step();
        Assert.Equal(4, closed);
    }

    [Fact]
    public void A_rebuild_keeps_a_dragged_window_where_it_lies_and_writes_that_into_the_record()
    {
        var data = TwoPages();
        var paper = PaperUI.FromData("notes", data, null).Show();
        paper.FlipRight();
        paper.Root!.AnchoredPosition = new Vector2(120, -40);

        paper.Rebuild();

        // The dragged position is copied into posX and posY of the data during the rebuild, and
        // the open page and the visibility carry over.
        Assert.Equal((120f, -40f, 1, true), (data.posX, data.posY, paper.CurrentPage, paper.IsVisible));
        Assert.Equal(new Vector2(120, -40), paper.Root.AnchoredPosition);
        Assert.Equal("Second leaf", paper.GetBinding("hello")!.text!.Text);
    }
}
