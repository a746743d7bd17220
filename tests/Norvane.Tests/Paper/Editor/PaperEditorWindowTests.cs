/*
 * Tests the editor's window from the outside: its place on screen, its tabs, fields and shortcuts,
 * the check list and the list of books. Most tests begin with OpenOnBook, which starts editing the
 * sample book, opens the window and steps the game so that it is built. Fields are found by their
 * row's label and filled through Commit, while results are read from the editor's data, its
 * history or the visible text. A change of selection or tab shows only after a step or an explicit
 * Build.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

public sealed class PaperEditorWindowTests : PaperEditorTest
{
    private CustomUIWindow Window => Kit.GetWindow(PaperEditorWindow.WINDOW_ID)!;

    private PaperBookRegistry.Entry OpenOnBook()
    {
        var entry = StartEditing();
        PaperEditorWindow.Open(Editor);
        game.Step();
        return entry;
    }

    /// <summary>The text box in the row that a label names.</summary>
    private TextField FieldOf(string label) =>
        Window
            .Rect!.SelfAndDescendants()
            .First(row =>
                row.Children.Any(child => child.Get<Label>()?.Text == label)
                && row.GetInChildren<TextField>() is not null
            )
            .GetInChildren<TextField>()!;

    /// <summary>
    /// Return is what makes the field hand over its text; filling alone would leave the value
    /// pending. FieldOf throws if the open tab has no such row, so switch to the right tab first.
    /// </summary>
    private void Commit(string field, string text)
    {
        game.Fill(FieldOf(field), text);
        game.Press(Key.Return);
        game.Step();
    }

    [Fact]
    public void The_window_first_opens_beside_the_book_and_stays_where_it_is_dragged_through_rebuilds()
    {
        OpenOnBook();
        Assert.Equal(new Vector2(715, 0), Window.Rect!.AnchoredPosition);
        Window.Rect.AnchoredPosition = new Vector2(600, -30);

        // Selecting an element causes a rebuild, which must not send the window back to its
        // opening position.
        Editor.Select(Element("heading"), add: false);
        game.Step();

        Assert.Equal(new Vector2(600, -30), Window.Rect!.AnchoredPosition);
        game.AssertSees("mymod:notes page 1/2 1 selected");
    }

    // A save replaces the status line alone, without a rebuild, and the line about the book no longer says unsaved.
    [Fact]
    public void After_a_save_the_line_about_the_book_says_nothing_is_unsaved()
    {
        OpenOnBook();
        // The element is changed directly, so Commit has to follow to record the step and mark the
        // book as unsaved.
        Element("heading").x += 4;
        Editor.Commit("nudge", true);
        game.Step();
        game.AssertSees("0 selected (unsaved)");

        game.Click("Save now");
        game.Step();

        game.AssertSees("Saved ");
        Assert.False(game.Sees("(unsaved)"), "the window still says the book is unsaved after saving it");
    }

    [Fact]
    public void A_hidden_window_stays_hidden_through_rebuilds_and_opening_it_again_shows_it()
    {
        OpenOnBook();
        PaperEditorWindow.SetVisible(false);

        Editor.Select(Element("heading"), add: false);
        game.Step();
        Assert.False(PaperEditorWindow.IsOpen);

        // The toggle shows the window again, since it was hidden and not closed; the editing
        // session went on meanwhile.
        PaperEditor.ToggleWindow();
        Assert.True(PaperEditorWindow.IsOpen);
    }

    [Fact]
    public void Tabs_switch_at_once_and_the_active_one_cannot_be_clicked()
    {
        OpenOnBook();
        // Book is the tab shown on opening, so its button is the inactive one here.
        Assert.False(game.CanClick("Book"));

        game.Click("Inspector");

        Assert.Equal(3, Editor.ActiveTab);
        game.AssertSees("Nothing selected. Click an element on the book, or pick one in the Elements tab.");
        // Check has index 6, so 9 lies beyond the last tab. The content falls back to Check, while
        // the Check button stays clickable.
        Editor.ActiveTab = 9;
        PaperEditorWindow.Build();
        game.AssertSees("Run checks");
        Assert.True(game.CanClick("Check"));
    }

    [Fact]
    public void Closing_the_window_ends_the_session_and_escape_leaves_it_open()
    {
        var entry = OpenOnBook();
        game.Press(Key.Escape);
        game.Step();
        Assert.True(PaperEditorWindow.IsOpen);

        game.Click(Window.frame!.closeButton!);

        // Closing ends the editing but not the book, which stays on screen in its normal mode.
        Assert.False(Editor.IsEditing);
        Assert.True(entry.open!.IsVisible);
        Assert.False(entry.open.EditorMode);
    }

    [Fact]
    public void A_number_field_records_only_a_real_change_and_ignores_words()
    {
        OpenOnBook();
        game.Click("Tools");

        // As a float 2.00001 differs from 2, so the exact comparison shows that so small a change
        // is dropped. Words leave the value alone, and 0.2 is raised to the minimum of 0.5.
        Commit("Grid size", "2.00001");
        Assert.Equal(2f, Editor.gridSize);
        Commit("Grid size", "four");
        Assert.Equal(2f, Editor.gridSize);
        Commit("Grid size", "0.2");
        Assert.Equal(0.5f, Editor.gridSize);
    }

    [Fact]
    public void Typing_in_the_inspector_shows_at_once_and_records_one_step_when_done()
    {
        OpenOnBook();
        Editor.Select(Element("heading"), add: false);
        Editor.ActiveTab = 3;
        game.Step();
        // Taken after the selection and tab change, so that only the typing can alter the count.
        var steps = Editor.History.UndoCount;

        game.Click("Stock count");
        // The field receives a backslash and an n as two characters, and the book turns them into
        // a line break.
        game.Type(" two\\nlines");
        game.Step();
        Assert.Equal("Stock count two\nlines", Editor.Ui!.GetBinding("heading")!.text!.Text);
        // The book on screen already shows the text, but no undo step exists until Return is
        // pressed.
        Assert.Equal(steps, Editor.History.UndoCount);
        game.Press(Key.Return);
        game.Step();

        Assert.Equal(("Stock count two\nlines", "text"), (Element("heading").text, Editor.History.UndoLabel));
    }

    [Fact]
    public void Shortcuts_nudge_undo_and_switch_grid_snapping()
    {
        OpenOnBook();
        Editor.Select(Element("heading"), add: false);

        // Both arrows go down before a single step, and each still records its own nudge of 1:
        // from (20, 20) to (19, 19) with two undo steps.
        game.KeyDown(Key.LeftArrow);
        game.KeyDown(Key.UpArrow);
        game.Step();
        game.KeyUp(Key.LeftArrow);
        game.KeyUp(Key.UpArrow);
        Assert.Equal((19f, 19f, 2), (Element("heading").x, Element("heading").y, Editor.History.UndoCount));

        game.KeyDown(Key.LeftControl);
        game.Press(Key.Z);
        game.Press(Key.G);
        game.KeyUp(Key.LeftControl);

        // Control stays held for both keys. Z takes back only the later nudge, the one upwards, so
        // y returns to 20 and x stays at 19; G then turns snapping off.
        Assert.Equal((19f, 20f), (Element("heading").x, Element("heading").y));
        Assert.Equal((false, "Grid snapping off"), (Editor.snapToGrid, Editor.Status));
    }

    [Fact]
    public void The_check_tab_lists_findings_and_takes_the_player_to_each()
    {
        var book = Notes();
        // Added to the second page while the book opens on the first, so that Select has to turn
        // the page. From -60 with a width of 50 the element ends at -10, outside the page.
        book.pages[1]
            .elements.Add(
                new PaperElementData
                {
                    id = "far",
                    x = -60,
                    w = 50,
                    color = "#12345z",
                }
            );
        StartEditing(book);
        PaperEditorWindow.Open(Editor);
        Editor.ActiveTab = 6;
        PaperEditorWindow.Build();

        game.Click("Run checks");

        game.AssertSees("[page 2] 'far': outside the page");
        game.AssertSees("[page 2] 'far': colour '#12345z' is not #rrggbb");
        // The last Select button belongs to a finding on 'far'. CurrentPage counts from zero, so 1
        // is what the messages call page 2.
        game.Click(game.FindAll("Select").Last());
        Assert.Equal((1, "far"), (Editor.Ui!.CurrentPage, Editor.Selection.Single().id));
    }

    [Fact]
    public void The_books_list_heads_each_mod_once_and_marks_workshop_mods_read_only()
    {
        mod.Manifest.Name = "My mod";
        // Added without a name, so the list has to head this mod by its id.
        EnabledMod.Add("shared", source: ModSource.Workshop);
        PaperBookRegistry.Register(null, new PaperBookData { id = "built_in", title = "Built in" }, null);
        PaperBookRegistry.Register("shared", new PaperBookData { id = "recipes", title = "Recipes" }, null);
        // My mod gets this book and the sample one from OpenOnBook, both registered after the
        // workshop mod's. One heading, placed first, shows that the list groups by mod and does
        // not follow the order of registration.
        PaperBookRegistry.Register(mod.Manifest.ID, new PaperBookData { id = "extra", title = "Extra" }, null);
        OpenOnBook();

        // The list lies below the fold of the tab, so it is read from the window rather than the screen.
        var texts = Window
            .Rect!.SelfAndDescendants()
            .Select(node => node.Get<Label>()?.Text)
            .OfType<string>()
            .TakeWhile(text => text != "New book")
            .ToList();
        // The word 'code' is let through on purpose: its absence from the result shows that the
        // book without a mod gets no such heading.
        var heads = texts.Where(text => text is "code" or "My mod" or "shared  (Workshop, read-only)").ToList();
        Assert.Equal(["My mod", "shared  (Workshop, read-only)"], heads);
        Assert.True(texts.IndexOf("Built in  (built_in)") < texts.IndexOf("My mod"));
        Assert.True(texts.IndexOf("My mod") < texts.IndexOf("Extra  (extra)"));
    }
}
