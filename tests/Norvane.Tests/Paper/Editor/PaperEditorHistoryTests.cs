/*
 * Tests the undo history alone, without an editor or a running game. Rename changes the one book
 * and then pushes it, so a snapshot holds the state after its step and bears that step's label.
 * Reset must come first, as it records the opening state that the undos lead back to. The history
 * hands snapshots out and leaves the live book alone, so a test that needs the book to match must
 * change it itself.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorHistoryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the history nor the book
    /// carries over.
    /// </summary>
    private readonly PaperEditorHistory history = new();

    private readonly PaperBookData book = new() { id = "b", pages = [new PaperPageData { name = "Page 1" }] };

    private void Rename(string name, string label = "rename page", params string[] selection)
    {
        book.pages[0].name = name;
        history.Push(book, selection, label);
    }

    private static string PageName(PaperEditorHistory.Snapshot snapshot) =>
        PaperJson.ParseBook(snapshot.json, "snapshot")!.pages[0].name;

    [Fact]
    public void A_fresh_history_has_nothing_to_undo_or_redo()
    {
        history.Reset(book, null, "open");

        Assert.Equal(
            (false, false, null, null),
            (history.CanUndo, history.CanRedo, history.UndoLabel, history.RedoLabel)
        );
        Assert.Null(history.Undo());
        Assert.Null(history.Redo());
    }

    [Fact]
    public void Undo_and_redo_walk_the_steps_and_name_the_one_they_would_take()
    {
        history.Reset(book, null, "open");
        Rename("Two", "move");
        Rename("Three", "nudge");
        Assert.Equal("nudge", history.UndoLabel);

        var back = history.Undo()!;
        // Undo returns the state it arrives at, labelled "move", while the redo label names the
        // step just taken back, "nudge".
        Assert.Equal(("Two", "move", "nudge"), (PageName(back), back.label, history.RedoLabel));
        var forth = history.Redo()!;
        Assert.Equal("Three", PageName(forth));
        Assert.Same(back, history.Undo());
        Assert.Same(forth, history.Redo());
        Assert.Null(history.Redo());
    }

    [Fact]
    public void A_step_that_changes_nothing_keeps_the_redo_and_takes_the_new_selection()
    {
        history.Reset(book, null, "open");
        Rename("Two");
        var back = history.Undo()!;

        // Undo has not touched the book, so its name is set back by hand to make the next push
        // equal to the current snapshot.
        book.pages[0].name = "Page 1";
        history.Push(book, ["page/0/1"], "select");

        Assert.True(history.CanRedo);
        // The equal push adds no snapshot but replaces the selection in the current one, which is
        // the very object Undo returned.
        Assert.Equal(["page/0/1"], back.selection);
        Rename("Other");
        Assert.False(history.CanRedo);
    }

    [Fact]
    public void Only_the_last_two_hundred_steps_can_be_undone()
    {
        history.Reset(book, null, "open");
        // The loop runs 201 times and names the page "Page 2" to "Page 202". With the opening
        // state that makes one step too many, so the opening state drops out and "Page 2" is the
        // oldest left.
        for (var step = 0; step <= PaperEditorHistory.LIMIT; step++)
            Rename($"Page {step + 2}");

        Assert.Equal(200, history.UndoCount);
        PaperEditorHistory.Snapshot? oldest = null;
        while (history.Undo() is { } snapshot)
            oldest = snapshot;
        Assert.Equal("Page 2", PageName(oldest!));
    }

    [Fact]
    public void A_snapshot_keeps_its_own_copy_of_the_selection()
    {
        var selection = new List<string> { "chrome/0" };

        var snapshot = PaperEditorHistory.Make(book, selection, "select");
        // Changing the list afterwards must not reach into the snapshot.
        selection.Add("page/0/0");

        Assert.Equal(["chrome/0"], snapshot.selection);
        Assert.Empty(PaperEditorHistory.Make(book, null, "open").selection);
    }
}
