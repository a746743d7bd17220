/*
 * Tests inspect mode, in which the editor describes the game object under the pointer, pins it on
 * a click and adds an element like it to the book. InspectAt turns the mode on, moves the pointer
 * and steps a frame, after which Hovered holds what was found. Clicking turns that into Pinned,
 * and AddLikeThis works from there. Both are static, so they are read from the class and not from
 * the editor.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorInspectTests : PaperEditorTest
{
    /// <summary>A sign of the game's own, on the layer under the book, at the screen's left where the book is not.</summary>
    private Label Sign(float fontSize, Vector2 size)
    {
        var panel = new Node("Notice board", Kit.GetLayerRoot(CustomUIManager.LAYER_REAR));
        panel.Pin(Anchor.Left, new Vector2(40, 0), new Vector2(300, 200));
        // The frame between panel and sign gives the path its four names: layer, panel, frame,
        // sign.
        var sign = new Node("sign", new Node("frame", panel)).Pin(Anchor.Center, Vector2.Zero, size);
        return sign.Add(
            new Label
            {
                Text = "Closed for stocktaking",
                FontSize = fontSize,
                Alignment = Alignment.MiddleCenter,
            }
        );
    }

    /// <summary>
    /// The frame must pass after the move, since the tests read what was hovered straight
    /// afterwards.
    /// </summary>
    private void InspectAt(Node node)
    {
        Editor.inspectMode = true;
        game.MoveTo(node);
        game.Step();
    }

    /// <summary>
    /// A text of 60 is left whole. One of 61 comes out as 63 long, because the cut text is given a
    /// three-character ending.
    /// </summary>
    [Theory]
    [InlineData(59, 59)]
    [InlineData(60, 60)]
    [InlineData(61, 63)]
    public void Long_texts_are_cut_to_sixty_letters(int length, int shown) =>
        Assert.Equal(shown, PaperEditorInspect.Info.Trim(new string('a', length)).Length);

    [Fact]
    public void A_path_names_the_object_and_at_most_three_above_it()
    {
        // The innermost constructor is the root, so "a" is the topmost of five and the one the
        // path drops.
        var deep = new Node("e", new Node("d", new Node("c", new Node("b", new Node("a")))));

        Assert.Equal("b/c/d/e", PaperEditorInspect.Path(deep));
    }

    [Fact]
    public void A_game_panel_is_described_pinned_and_copied_as_text_in_design_units()
    {
        StartEditing();
        var sign = Sign(fontSize: 24.5f, size: new Vector2(2.4f, 0.8f));
        var scale = sign.Node.GetInParents<Canvas>()!.ScaleFactor;
        // The size set on the label is multiplied by the canvas's scale factor, so the copy's font
        // size has to be worked out in the page's own units.
        sign.FontSize = 24.5f * scale;

        InspectAt(sign.Node);
        Assert.Contains("text: Closed for stocktaking", PaperEditorInspect.Hovered!.Summary);
        game.Click(sign.Node);
        Assert.Equal("Pinned: Layer rear/Notice board/frame/sign", Editor.Status);
        game.MoveTo(new Vector2(1, 1));
        // A click in the screen's corner must not undo the pin.
        game.Click(new Vector2(1, 1));
        Assert.NotNull(PaperEditorInspect.Pinned);

        PaperEditorInspect.AddLikeThis(Editor);

        var copy = Editor.Selection.Single();
        Assert.Equal(("Closed for stocktaking", 12.2f, "center"), (copy.text, copy.fontSize, copy.align));
        // The sign is 2.4 by 0.8, three times as wide as high, yet the copy is 10 by 6: a tiny
        // source does not give an equally tiny element.
        Assert.Equal((10f, 6f), (copy.w, copy.h));
        Assert.Equal("Added an element like Layer rear/Notice board/frame/sign", Editor.Status);
    }

    [Fact]
    public void The_book_is_looked_through_and_the_editor_window_hides_what_lies_under_it()
    {
        StartEditing();
        PaperEditorWindow.Open(Editor);
        game.Step();
        var under = new Node("under window", Kit.GetLayerRoot(CustomUIManager.LAYER_REAR));
        under.Add(new Image());
        under.Pin(Anchor.Center, new Vector2(715, 0), new Vector2(200, 200));
        // As the first child it is drawn beneath its siblings on the layer.
        under.SetAsFirstSibling();

        InspectAt(PaperEditorWindow.Window!.Rect!);

        // The image lies under the window, but the window stops the search, so nothing is found,
        // not even what is behind it.
        Assert.Null(PaperEditorInspect.Hovered);
    }
}
