/*
 * Tests what the overlay draws over the book: the rulers, the outline and handles of the
 * selection, and the colours of the element boxes. Tests find the drawn parts by node name under
 * the overlay's root and tell shown from hidden ones by ActiveSelf. The ruler step, the colours
 * and the handle under a point are also asked for directly.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorOverlayTests : PaperEditorTest
{
    private Node Overlay => Editor.Overlay!.Root!;

    /// <summary>
    /// Hidden nodes are included, so callers have to look at ActiveSelf themselves.
    /// </summary>
    private List<Node> Named(string name) => [.. Overlay.SelfAndDescendants().Where(node => node.Name == name)];

    /// <summary>
    /// The upper bound belongs to the smaller step: a page 900 wide is ruled by 50, one of 901 by
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(150, 10)]
    [InlineData(400, 25)]
    [InlineData(900, 50)]
    [InlineData(901, 100)]
    public void Rulers_step_by_the_page_s_width(float width, int step) =>
        Assert.Equal(step, PaperEditorOverlay.PickRulerStep(width));

    [Fact]
    public void A_tall_page_is_ruled_on_both_edges_at_the_step_its_width_gives()
    {
        var book = Notes();
        (book.designWidth, book.designHeight) = (300, 1000);
        StartEditing(book);

        var ticks = Named("tick");
        // Ticks narrower than high stand along the width: 300 / 25 + 1 = 13. The others run down
        // the height: 1000 / 25 + 1 = 41. The height alone would have called for a step of 100.
        Assert.Equal(13, ticks.Count(tick => tick.Width < tick.Height));
        Assert.Equal(41, ticks.Count(tick => tick.Width > tick.Height));
    }

    [Fact]
    public void Handles_show_only_for_one_element_that_can_be_resized()
    {
        StartEditing();
        // TrueForAll also holds for an empty list. The false expected for the outline at first
        // therefore shows that its edges exist and are hidden.
        bool HandlesShown() => Named("handle").TrueForAll(handle => handle.ActiveSelf);
        bool OutlineShown() => Named("sel_edge").TrueForAll(edge => edge.ActiveSelf);

        Assert.Equal((false, false), (OutlineShown(), Named("handle").Exists(handle => handle.ActiveSelf)));
        Editor.Select(Element("heading"), add: false);
        Assert.Equal((true, true), (OutlineShown(), HandlesShown()));
        // A second element joins the selection: the outline stays, the handles go.
        Editor.Select(Element("list"), add: true);
        Assert.Equal((true, false), (OutlineShown(), Named("handle").Exists(handle => handle.ActiveSelf)));
    }

    [Fact]
    public void Boxes_are_coloured_by_what_their_element_is()
    {
        var book = Notes();
        book.chrome[0].visible = false;
        // The heading is both locked and too full for its box, and the overflow colour must win.
        book.pages[0].elements[0].locked = true;
        book.pages[0].elements[0].text = string.Concat(Enumerable.Repeat("A line far too long for its box. ", 20));
        StartEditing(book);
        var overlay = Editor.Overlay!;

        Assert.Equal(PaperEditorOverlay.BOX_OVERFLOW, overlay.ColorFor(Element("heading")));
        // The hidden close button is told by its alpha alone, compared to three decimals.
        Assert.Equal(0.32f, overlay.ColorFor(Element("close")).A, 3);
        Assert.Equal(PaperEditorOverlay.BOX_FLOW, overlay.ColorFor(Element("list")));
        // A member of a flow has the colour of a page element; only the flow itself has its own.
        Assert.Equal(PaperEditorOverlay.BOX_PAGE, overlay.ColorFor(Element("first")));
    }

    [Fact]
    public void A_point_just_within_reach_of_two_handles_takes_the_first()
    {
        StartEditing();
        // In a box of 4 by 4 the handles lie so close that their areas overlap.
        var heading = Element("heading");
        (heading.w, heading.h) = (4, 4);
        Editor.Commit("shrink", rebuild: true);
        Editor.Select(heading, add: false);
        // Px turns a reach in pixels into page units, so the points stay just within it at any
        // scale.
        var px = Editor.Overlay!.Px;

        Assert.True(Editor.Overlay.HitHandle(new Vector2(20 + 8 * px, 20 + 8 * px), out var hit));
        Assert.Equal(PaperEditorOverlay.Handle.TopLeft, hit);
        // The point is 2 units from both the top and the bottom right corner. The order in which
        // handles are tried settles it, not nearness.
        Assert.True(Editor.Overlay.HitHandle(new Vector2(24 + 8 * px, 22), out hit));
        Assert.Equal(PaperEditorOverlay.Handle.TopRight, hit);
    }
}
