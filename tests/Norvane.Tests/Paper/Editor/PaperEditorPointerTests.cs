/*
 * Drives the editor with a simulated mouse and keyboard and checks selecting, moving, resizing,
 * the marquee, moving the panel and snapping. DragOnPage takes page units and turns them into
 * screen points with Editor.ScreenOf, so tests can reckon in the book's own coordinates. In the
 * sample the heading starts at 20, 20 and is 200 wide, and the page's middle line is at 157.
 * SnapValue is also called directly, for limits that a drag would blur by rounding.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorPointerTests : PaperEditorTest
{
    /// <summary>
    /// The keys go down before the button and come up only a frame after its release, so that the
    /// modifier holds for the whole drag. The pointer passes through the halfway point, giving a
    /// move in two parts.
    /// </summary>
    private void DragOnPage(Vector2 from, Vector2 to, params Key[] held)
    {
        foreach (var key in held)
            game.KeyDown(key);
        game.MouseDown(Editor.ScreenOf(from.X, from.Y));
        game.MoveTo(Editor.ScreenOf((from.X + to.X) / 2, (from.Y + to.Y) / 2));
        game.MoveTo(Editor.ScreenOf(to.X, to.Y));
        game.MouseUp();
        game.Step();
        foreach (var key in held)
            game.KeyUp(key);
        game.Step();
    }

    [Fact]
    public void A_click_that_barely_moves_selects_without_moving_or_adding_a_step()
    {
        StartEditing();

        // The pointer shifts by 0.2 units, which counts as a click and not as a drag.
        DragOnPage(new(30, 30), new(30.2f, 30.2f));

        Assert.Equal(["page/0/0"], Editor.Keys());
        Assert.Equal((20f, 20f), (Element("heading").x, Element("heading").y));
        Assert.False(Editor.History.CanUndo);
    }

    [Fact]
    public void Dragging_with_control_held_moves_by_the_pointer_to_the_half_unit_and_snaps_to_nothing()
    {
        StartEditing();

        DragOnPage(new(30, 30), new(37.3f, 41.1f), Key.LeftControl);

        var heading = Element("heading");
        // The pointer moves by 7.3 and 11.1. From 20, 20 that gives 27.3 and 31.1, and the nearest
        // half units are 27.5 and 31.
        Assert.Equal((27.5f, 31f), (heading.x, heading.y));
        Assert.Equal("move", Editor.History.UndoLabel);
    }

    [Fact]
    public void Dragging_near_the_page_s_middle_snaps_the_element_s_edge_to_it()
    {
        StartEditing();
        Editor.snapToGrid = false;
        Editor.snapToElements = false;

        // The heading's left edge starts at 20; the page's middle line is at 157.
        DragOnPage(new(30, 30), new(30 + 157 - 20 - 2.5f, 30.3f));

        // The drag of 134.5 units brings the left edge to 154.5. That is 2.5 short of the middle
        // line and within the reach of 3.
        Assert.Equal(157f, Element("heading").x);
    }

    /// <summary>
    /// The threshold itself is outside: at 2.9 units the value jumps to 157, at exactly 3 it stays
    /// at 160.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void Snapping_reaches_just_short_of_its_threshold(float distance, bool snaps)
    {
        StartEditing();
        Editor.snapToGrid = false;
        Editor.snapToElements = false;

        var value = Editor.SnapValue(157 + distance, horizontal: true, out var snapped);

        Assert.Equal((snaps, snaps ? 157 : 157 + distance), (snapped, value));
    }

    [Fact]
    public void A_target_nearer_than_the_grid_point_wins_and_a_small_zoom_widens_the_reach()
    {
        StartEditing();
        Editor.snapToElements = false;

        Assert.Equal(4f, Editor.SnapValue(3.1f, horizontal: true, out _));
        Editor.snapToElements = true;
        Editor.Select(Element("list"), add: false);
        Assert.Equal(20f, Editor.SnapValue(19.9f, horizontal: true, out _));

        // The zoom stops at 0.25, where the reach of 3 units grows to 3 / 0.25 = 12. The value
        // 168.9 is 11.9 from the middle line, so it still snaps.
        Editor.SetEditorZoom(0.1f);
        (Editor.snapToGrid, Editor.snapToElements) = (false, false);
        Assert.Equal(157f, Editor.SnapValue(168.9f, horizontal: true, out _));
    }

    [Fact]
    public void A_left_handle_dragged_past_the_right_edge_leaves_one_unit()
    {
        StartEditing();
        Editor.Select(Element("heading"), add: false);
        game.Step();

        // The left handle sits halfway down the heading's left edge. Control keeps snapping out of
        // the result.
        DragOnPage(new(20, 35), new(260, 35), Key.LeftControl);

        var heading = Element("heading");
        // The right edge stays at 220 while the left one stops a unit before it, so the width
        // cannot reach zero or turn negative.
        Assert.Equal((219f, 1f), (heading.x, heading.w));
        Assert.Equal("resize", Editor.History.UndoLabel);
    }

    [Fact]
    public void A_marquee_takes_what_it_overlaps_and_a_tiny_one_takes_nothing()
    {
        StartEditing();

        // Chrome is caught as well as page elements, as the page-turning button shows.
        DragOnPage(new(5, 300), new(290, 390));
        Assert.Contains(Editor.Selection, element => element.text == "Signed");
        Assert.Contains(Editor.Selection, element => element.action == PaperAction.FLIP_RIGHT);
        Assert.DoesNotContain(Editor.Selection, element => element.id == "heading");

        DragOnPage(new(5, 290), new(5.4f, 290.4f));
        // The tiny marquee also clears what the first one had selected.
        Assert.Empty(Editor.Selection);
    }

    [Fact]
    public void Dragging_with_alt_moves_the_panel_and_records_where_it_went()
    {
        var entry = StartEditing();
        // The start is worked out once, in screen points. The page moves along with the panel, so
        // a point taken from it during the drag would shift too.
        var start = Editor.ScreenOf(30, 30);
        var scale = entry.open!.Root!.GetInParents<Canvas>()!.ScaleFactor;

        game.KeyDown(Key.LeftAlt);
        game.MouseDown(start);
        game.MoveTo(start + new Vector2(40, -20));
        game.MouseUp();
        game.Step();
        game.KeyUp(Key.LeftAlt);

        // Pointer movement is in screen units and the stored position in canvas units, hence the
        // division by the scale.
        Assert.Equal(new Vector2(40, -20) / scale, new Vector2(Editor.Data!.posX, Editor.Data.posY));
        Assert.Equal("move panel", Editor.History.UndoLabel);
    }
}
