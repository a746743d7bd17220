/*
 * Tests an editing session as a whole: delayed saving and its retries, undo with the selection and
 * panel position it restores, element keys, bounds, closing, and reloading when the file changes
 * on disk. Time passes only through game.Wait and game.Step, so a test must let enough of it go by
 * before it looks. Disk.BeforeStep lets a test count writes or make them fail. Undo and reload put
 * new objects into the editor, so elements are looked up again through Element, Editor.Data or
 * Editor.Ui.
 */
using Norvane.Engine.Storage;

namespace Norvane.Tests.Paper;

public sealed class PaperEditorSessionTests : PaperEditorTest
{
    [Fact]
    public void A_burst_of_changes_is_written_once_soon_after_the_last()
    {
        StartEditing();
        var writes = 0;
        // Counts the write steps whose path contains the book's file name.
        Disk.BeforeStep = (step, path) => writes += step == DiskStep.Write && path.Contains("notes.json") ? 1 : 0;

        foreach (var _ in Enumerable.Range(0, 3))
        {
            Editor.Select(Element("heading"), add: false);
            Editor.Nudge(1, 0);
            game.Wait(0.15f);
        }
        // The three changes took 0.45 seconds together, and none of them has been written yet.
        Assert.Equal(0, writes);
        game.Wait(0.7f);

        Assert.Equal(1, writes);
        Assert.StartsWith("Saved ", Editor.Status);
        // One write holds all three nudges: 20 + 3 = 23.
        Assert.Contains("\"x\": 23.0", File.ReadAllText(BookPath));
    }

    [Fact]
    public void A_book_without_a_file_says_so_and_editing_it_again_changes_nothing()
    {
        var entry = StartEditing(onFile: false);
        Assert.Equal("Editing mymod:notes (not file-backed: changes are not saved)", Editor.Status);
        Editor.Select(Element("heading"), add: false);
        Editor.Nudge(0, 5);

        // The entry is already being edited, so its history must survive the second call.
        Editor.Edit(entry);

        Assert.True(Editor.History.CanUndo);
        Assert.Equal("Editing mymod:notes (not file-backed: changes are not saved)", Editor.Status);
        game.Wait(1);
        // The change mark is cleared even though there is no file to write, so the session does
        // not stay unsaved for good.
        Assert.False(Editor.Dirty);
        Assert.False(File.Exists(BookPath));
    }

    [Fact]
    public void A_write_that_fails_is_tried_again_even_after_editing_stops_until_it_lands()
    {
        StartEditing();
        var locked = true;
        // The lambda reads the variable at each write, so setting it to false later lets the next
        // try through.
        Disk.BeforeStep = (step, path) =>
        {
            if (locked && step == DiskStep.Write && path.Contains("notes.json"))
                throw new IOException("the file is locked");
        };
        game.Allow("[PaperUI] Cannot write");
        Editor.Select(Element("heading"), add: false);
        Editor.Nudge(0, 7);

        // Editing stops while the change is still unwritten. The failed save stays in the static
        // PendingSaves, where tries go on without a session.
        Editor.StopEditing();
        game.Wait(3.5f);

        Assert.Equal("Save failed (file locked?), retrying; see the console.", Editor.Status);
        Assert.Single(PaperEditor.PendingSaves);
        locked = false;
        // Long enough for another try to come round.
        game.Wait(3.5f);
        Assert.Empty(PaperEditor.PendingSaves);
        Assert.StartsWith("Saved ", Editor.Status);
        Assert.Contains("\"y\": 27.0", File.ReadAllText(BookPath));
    }

    [Fact]
    public void Undoing_a_move_of_the_panel_puts_the_panel_back()
    {
        var entry = StartEditing();
        entry.open!.Rect!.AnchoredPosition = new Vector2(200, 50);
        // Commit takes the panel's present position into the book's data, which the next check
        // reads.
        Editor.Commit("move panel", rebuild: true);
        Assert.Equal(200f, Editor.Data!.posX);

        Editor.Undo();

        Assert.Equal("Undo: open", Editor.Status);
        // The panel is reached through Editor.Ui again and not through the earlier entry, in case
        // the undo has built another.
        Assert.Equal(Vector2.Zero, Editor.Ui!.Rect!.AnchoredPosition);
        Editor.Redo();
        Assert.Equal(("Redo: move panel", new Vector2(200, 50)), (Editor.Status, Editor.Ui!.Rect!.AnchoredPosition));
    }

    [Fact]
    public void The_selection_survives_a_rebuild_and_an_undo_brings_back_the_one_it_had()
    {
        StartEditing();
        Editor.Select(Element("heading"), add: false);
        Editor.Nudge(1, 1);
        Editor.Select(Element("list"), add: false);
        Editor.Nudge(1, 1);
        // A key names the kind, the page and the place in its list, so this is the second element
        // of the first page.
        Assert.Equal(["page/0/1"], Editor.Keys());

        Editor.Undo();

        Assert.Equal(["page/0/0"], Editor.Keys());
        // The undo has replaced the book's data. The selection must hold the new object, since a
        // change to the old one would miss the book.
        Assert.Same(Editor.Data!.pages[0].elements[0], Editor.Selection[0]);
    }

    /// <summary>
    /// In turn: a page that is no number, an index past the end, a missing part, an unknown kind,
    /// an unknown template and a negative index. Each gives null and no exception.
    /// </summary>
    [Theory]
    [InlineData("page/x/0")]
    [InlineData("page/0/9")]
    [InlineData("page/0")]
    [InlineData("shelf/0/0")]
    [InlineData("template/none/0")]
    [InlineData("chrome/-1")]
    public void A_key_that_names_nothing_finds_nothing(string key)
    {
        StartEditing();

        Assert.Null(Editor.FromKey(key));
    }

    [Fact]
    public void Keys_name_elements_of_the_chrome_the_pages_and_the_templates()
    {
        var book = Notes();
        book.templates.Add(new PaperTemplateData { id = "form", elements = [new() { id = "field" }] });
        StartEditing(book);

        // Going from key to element and back must give the same key. Templates are named by id,
        // pages by index.
        foreach (var key in new[] { "chrome/2", "page/0/4", "template/form/0" })
            Assert.Equal(key, Editor.KeyOf(Editor.FromKey(key)));
    }

    [Fact]
    public void Zoom_and_pages_stay_within_their_bounds()
    {
        StartEditing();
        // Values outside 0.25 to 4 are brought to the nearer bound, and the panel's scale follows.
        // Page numbers are held to the two pages, 0 and 1.
        Editor.SetEditorZoom(0.1f);
        Assert.Equal((0.25f, 0.25f), (Editor.editorZoom, Editor.Ui!.Rect!.Scale.X));
        Editor.SetEditorZoom(10);
        Assert.Equal(4f, Editor.editorZoom);

        Editor.GoToPage(-5);
        Assert.Equal(0, Editor.Ui.CurrentPage);
        Editor.GoToPage(9);
        Assert.Equal(1, Editor.Ui.CurrentPage);
        // With nothing selected the bounds are an empty rectangle at the origin.
        Assert.Equal(new Rect(0, 0, 0, 0), Editor.SelectionBounds());
    }

    [Fact]
    public void Escape_lets_the_book_go_for_a_frame_and_its_close_button_ends_the_session()
    {
        var entry = StartEditing();
        Editor.Select(Element("heading"), add: false);

        game.KeyDown(Key.Escape);
        game.Step();
        // Hidden while Escape is down, the book must come back and the session go on; Escape only
        // clears the selection.
        entry.open!.Hide();
        game.Step();
        game.KeyUp(Key.Escape);
        game.Step();
        Assert.Equal((true, true), (Editor.IsEditing, entry.open.IsVisible));
        Assert.Empty(Editor.Selection);

        // With no key held, the same call counts as closing the book and ends the session.
        entry.open.Hide();
        game.Step();
        Assert.False(Editor.IsEditing);
        Assert.Equal("Book closed; pick it in the Book tab to continue.", Editor.Status);
        Assert.False(entry.open.EditorMode);
    }

    [Fact]
    public void A_change_of_the_file_by_another_program_reloads_and_can_be_undone()
    {
        StartEditing();
        var changed = Notes();
        changed.pages[0].elements[0].text = "Changed elsewhere";
        File.WriteAllText(BookPath, PaperJson.Serialize(changed));
        // The time is set a minute ahead so that it surely differs from the one the editor's own
        // write left.
        File.SetLastWriteTimeUtc(BookPath, DateTime.UtcNow.AddMinutes(1));

        game.Wait(1.2f);

        Assert.StartsWith("Reloaded from disk ", Editor.Status);
        Assert.Equal("Changed elsewhere", Element("heading").text);
        // The reload is a step in the history, so the text from before it can be brought back.
        Editor.Undo();
        Assert.Equal("Stock count", Element("heading").text);
    }

    [Fact]
    public void A_file_that_no_longer_parses_is_tried_once_until_it_is_written_again()
    {
        StartEditing();
        game.Allow("cannot parse book");
        File.WriteAllText(BookPath, "{ broken");
        File.SetLastWriteTimeUtc(BookPath, DateTime.UtcNow.AddMinutes(1));

        // In the test above 1.2 seconds are enough to notice a change, so this wait leaves time
        // for further checks of the same broken file.
        game.Wait(3.2f);

        Assert.Equal("The file on disk has errors (see the console); fix it and it reloads.", Editor.Status);
        // One log entry shows that the file was parsed once and not at each check.
        Assert.Single(game.Host.Logged, entry => entry.Message.Contains("cannot parse book"));
    }
}
