/*
 * Drives the paper editor through its public calls and checks the book's data, the drawn panel and
 * the status text. Each test calls StartEditing first, since the editor's data and panel are read
 * right after it. The tests for new books pass onFile: false and then look at the disk as well.
 */
using Norvane.Engine.Storage;

namespace Norvane.Tests.Paper;

public sealed class PaperEditorBookTests : PaperEditorTest
{
    /// <summary>
    /// Looked up on each use, so an assertion after an edit sees the page as it is then.
    /// </summary>
    private PaperPageData Page => Editor.CurrentPageData!;

    /// <summary>
    /// Only four zeros give null. The second case shows that a negative side is kept and not raised
    /// to zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, null)]
    [InlineData(-1, 0, 5, 0, new[] { -1f, 0, 5, 0 })]
    [InlineData(4, 3, 2, 1, new[] { 4f, 3, 2, 1 })]
    public void A_border_of_nothing_is_no_border_and_any_other_is_kept_as_given(
        float left,
        float bottom,
        float right,
        float top,
        float[]? kept
    )
    {
        StartEditing();

        Editor.SetBorder(left, bottom, right, top);

        Assert.Equal(kept, Editor.Data!.border);
    }

    [Fact]
    public void Sizes_below_nothing_are_left_to_the_renderer_and_the_panel_jumps_to_its_place()
    {
        StartEditing();

        // The width of -10 is stored as 0, while the height of 300 stays as given.
        Editor.SetDisplaySize(-10, 300);
        Editor.SetPanelPosition(40, -20);

        Assert.Equal((0f, 300f), (Editor.Data!.width, Editor.Data.height));
        Assert.Equal(new Vector2(40, -20), Editor.Ui!.Rect!.AnchoredPosition);
        // One undo takes back the last edit, the move, and returns the panel to zero.
        Editor.Undo();
        Assert.Equal(Vector2.Zero, Editor.Ui!.Rect!.AnchoredPosition);
    }

    [Fact]
    public void A_template_made_from_a_plain_page_takes_its_elements_and_the_page_looks_the_same()
    {
        StartEditing();
        Editor.SelectMany([Element("heading"), Element("close")], add: false);

        Editor.CreateTemplateFromSelection("Stock Sheet");

        // Two elements were selected, but only the heading went into the template; the close
        // element did not. "Stock Sheet" became the id stock_sheet, which is why the second
        // attempt below is refused.
        Assert.Equal(("stock_sheet", 4), (Page.template, Page.elements.Count));
        Assert.Equal(["heading"], Editor.Data!.GetTemplate("stock_sheet")!.elements.Select(element => element.id));
        Assert.Equal("Stock count", Editor.Ui!.GetBinding("heading")!.text!.Text);

        Editor.Select(Element("list"), add: false);
        Editor.CreateTemplateFromSelection("stock_sheet");
        Assert.Equal("Template id missing or already used.", Editor.Status);
    }

    [Fact]
    public void Deleting_a_book_s_copy_of_a_built_in_template_shows_the_built_in_one_again()
    {
        StartEditing();
        Editor.SetPageTemplate("letter_sheet");
        Editor.EditTemplate("letter_sheet");
        Assert.Single(Editor.Data!.templates);

        Editor.DeleteTemplate("letter_sheet");

        Assert.Empty(Editor.Data.templates);
        // The page still names letter_sheet. With the book's copy gone, that id now finds the
        // built-in template, so its sender slot is drawn again.
        Assert.Equal(("letter_sheet", null), (Page.template, Editor.EditingTemplate));
        Assert.Contains(Editor.Ui!.VisibleBindings(), binding => binding.data.slot == "sender");
    }

    [Fact]
    public void Detaching_a_template_puts_the_slot_values_into_the_copies()
    {
        StartEditing();
        Editor.SetPageTemplate("letter_sheet");
        Editor.SetSlot("sender", "The landlord");
        Assert.Contains("sender", Editor.CurrentSlots());

        Editor.DetachTemplate();

        // Found by the start of its id, so the test does not depend on the copy's exact id.
        var sender = Page.elements.First(element => element.id?.StartsWith("sender") == true);
        Assert.Equal(("The landlord", null, null), (sender.text, sender.slot, Page.template));
        Assert.Empty(Page.slots);
    }

    [Fact]
    public void A_new_book_is_cleaned_checked_written_and_opened()
    {
        StartEditing(onFile: false);

        // The id is trimmed, put in lower case and its space replaced: " My Book " gives my_book.
        // "MY BOOK" below cleans to the same id and is refused, and "!!!" leaves nothing to use.
        var entry = Editor.NewBook("mymod", " My Book ", "My book", null, null)!;

        Assert.Equal(("mymod:my_book", $"Created {entry.path}"), (entry.fullId, Editor.Status));
        Assert.True(File.Exists(entry.path));
        Assert.Same(entry, Editor.Entry);
        Assert.Null(Editor.NewBook("mymod", "MY BOOK", null, null, null));
        Assert.Equal("A book 'my_book' already exists in mymod.", Editor.Status);
        Assert.Null(Editor.NewBook("mymod", "!!!", null, null, null));
        Assert.Equal("The book needs an id (letters, digits, underscore).", Editor.Status);
        Assert.Null(Editor.NewBook("elsewhere", "book", null, null, null));
    }

    [Fact]
    public void A_new_book_whose_file_cannot_be_written_stays_unsaved_and_says_so()
    {
        StartEditing(onFile: false);
        var locked = true;
        // The hook reads the flag at each disk step, so clearing it later lets writes through.
        // Only the write step of a path with "ledger" in it fails.
        Disk.BeforeStep = (step, path) =>
        {
            if (locked && step == DiskStep.Write && path.Contains("ledger"))
                throw new IOException("the disk is full");
        };
        game.Allow("[PaperUI] Cannot write");

        var entry = Editor.NewBook("mymod", "ledger", null, null, null)!;

        Assert.Equal((true, "Save failed (file locked?), retrying; see the console."), (Editor.Dirty, Editor.Status));
        locked = false;
        // No save is asked for here: the editor's own retry has to write the file while game time
        // passes.
        game.Wait(3.5f);
        Assert.True(File.Exists(entry.path));
        Assert.False(Editor.Dirty);
    }
}
