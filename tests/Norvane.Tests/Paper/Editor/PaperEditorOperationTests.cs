/*
 * Tests the editor's operations on elements and pages by calling them directly, without pointer or
 * keys. The sample's first page holds, from back to front, a heading, the flow "list", its members
 * "first" and "second", and a text without an id; the expected orders build on that. A test
 * selects, runs an operation, then reads the book, the status or the history's label. Where a test
 * writes into an element itself after editing has begun and then needs the layout, it calls Commit
 * with a rebuild first.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorOperationTests : PaperEditorTest
{
    /// <summary>
    /// Read afresh on each use, because an undo puts other data objects in the editor.
    /// </summary>
    private List<PaperElementData> FirstPage => Editor.Data!.pages[0].elements;

    private void Choose(params string[] ids) => Editor.SelectMany(ids.Select(Element), add: false);

    [Fact]
    public void A_taken_id_gets_the_next_free_number_and_an_element_without_one_stays_anonymous()
    {
        StartEditing();
        // With heading and heading_2 both taken, the next heading has to become heading_3.
        Editor.AddElement(new PaperElementData { id = "heading_2" }, toChrome: false, centered: false);

        var added = Editor.AddElement(new PaperElementData { id = "heading" }, toChrome: false, centered: false)!;
        var anonymous = Editor.AddElement(new PaperElementData(), toChrome: false, centered: false)!;

        Assert.Equal(("heading_3", null), (added.id, anonymous.id));
        Assert.Equal("add text", Editor.History.UndoLabel);
    }

    /// <summary>
    /// Both widths give a tie, and ties go to the even number: (315 - 100) / 2 = 107.5 becomes 108,
    /// and (313 - 100) / 2 = 106.5 becomes 106.
    /// </summary>
    [Theory]
    [InlineData(315, 108)]
    [InlineData(313, 106)]
    public void A_centred_element_lands_on_the_whole_unit_nearest_the_middle(float pageWidth, float x)
    {
        var book = Notes();
        book.designWidth = pageWidth;
        StartEditing(book);

        var added = Editor.AddElement(new PaperElementData { w = 100 }, toChrome: false, centered: true)!;

        Assert.Equal(x, added.x);
    }

    [Fact]
    public void Adding_to_a_book_without_pages_first_adds_a_page_as_its_own_step()
    {
        var book = Notes();
        book.pages.Clear();
        StartEditing(book);

        Editor.AddElement(new PaperElementData { text = "Hello" }, toChrome: false, centered: false);

        Assert.Equal("Page 1", Editor.Data!.pages.Single().name);
        Editor.Undo();
        // The status names the state arrived at, not the step taken back. "add page" therefore
        // shows that the page had a step of its own before the element's.
        Assert.Equal("Undo: add page", Editor.Status);
    }

    [Fact]
    public void A_pasted_flow_takes_its_pasted_members_along_and_pasting_twice_lands_in_one_place()
    {
        StartEditing();
        Choose("list", "first", "second");
        Editor.Copy();
        Assert.Equal("Copied 3 element(s)", Editor.Status);

        Editor.Paste();
        Editor.Paste();

        // The first five elements are the page's own. The two pastes follow, each with a fresh set
        // of ids.
        Assert.Equal(
            ["list_2", "first_2", "second_2", "list_3", "first_3", "second_3"],
            FirstPage.Skip(5).Select(element => element.id)
        );
        // Comparing with true passes over elements without a flow, and the underscore leaves out
        // the members of the first "list".
        Assert.Equal(
            ["list_2", "list_2", "list_3", "list_3"],
            FirstPage.Where(e => e.flow?.StartsWith("list_") == true).Select(e => e.flow)
        );
        // Index 8 is the flow of the second paste. It stands 6 units right of and below the copied
        // one at 20, 60, since the shift is counted from the copied place and does not add up to
        // 32, 72.
        Assert.Equal((26f, 66f), (FirstPage[8].x, FirstPage[8].y));
    }

    [Fact]
    public void Duplicates_go_just_above_their_sources_in_the_order_they_had()
    {
        StartEditing();
        // Selected topmost first, to show that the copies follow the page's order and not the
        // order of selection. Both land above the higher source.
        Editor.SelectMany([FirstPage[4], FirstPage[1]], add: false);

        Editor.Duplicate();

        Assert.Equal(
            ["heading", "list", "first", "second", null, "list_2", null],
            FirstPage.Select(element => element.id)
        );
        Assert.Equal(2, Editor.Selection.Count);
    }

    [Fact]
    public void Deleting_a_flow_leaves_its_members_where_it_began()
    {
        StartEditing();
        Choose("list");

        Editor.DeleteSelection();

        var first = Element("first");
        // The first member takes over the flow's corner, 20, 60, and the size it had been laid out
        // with. Without its own position and size it would have nothing to stand on once the flow
        // is gone.
        Assert.Equal((null, 20f, 60f, 150f, 20f), (first.flow, first.x, first.y, first.w, first.h));
    }

    [Fact]
    public void A_locked_element_is_copied_but_neither_cut_nor_moved_while_locked_chrome_still_goes()
    {
        // The heading is on the page and the close button in the chrome. Locking keeps the first
        // from being cut but not the second, while all three reach the clipboard.
        StartEditing();
        Element("heading").locked = true;
        Element("close").locked = true;
        Choose("heading", "close", "list");

        Editor.Cut();

        Assert.Equal("Copied 3 element(s)", Editor.Status);
        Assert.Equal(3, PaperEditor.clipboard.Count);
        Assert.Contains(FirstPage, element => element.id == "heading");
        Assert.DoesNotContain(Editor.Data!.chrome, element => element.id == "close");
        Assert.DoesNotContain(FirstPage, element => element.id == "list");
    }

    [Fact]
    public void A_single_element_centres_on_the_page_to_the_half_unit()
    {
        StartEditing();
        var heading = Element("heading");
        heading.w = 101;
        var book = Editor.Data!;
        book.designWidth = 300;
        // The values were written straight into the data, so the book is rebuilt before the
        // alignment measures it.
        Editor.Commit("resize", rebuild: true);
        Choose("heading");

        Editor.Align(AlignMode.CenterX);

        // (300 - 101) / 2 = 99.5 is kept as it is, whereas adding a centred element rounds to a
        // whole unit.
        Assert.Equal(99.5f, heading.x);
    }

    [Fact]
    public void Spreading_three_elements_leaves_equal_gaps()
    {
        StartEditing();
        var (left, middle, right) = (
            Element("heading"),
            FirstPage[4],
            Editor.AddElement(new() { id = "stamp" }, false, false)!
        );
        (left.x, left.w, middle.x, middle.w, right.x, right.w) = (0, 10, 12, 10, 40, 10);
        Editor.Commit("place", rebuild: true);
        // Given out of order, so the result depends on the elements' places and not on the order
        // of selection.
        Editor.SelectMany([right, left, middle], add: false);

        Editor.Distribute(horizontal: true);

        // From 0 to 50 there are 50 units, of which the elements fill 30. The other 20 make two
        // gaps of 10, so the middle one starts at 20 and the outer two stay.
        Assert.Equal((0f, 20f, 40f), (left.x, middle.x, right.x));
    }

    /// <summary>
    /// 2 and -2 go all the way to the front or back, 1 and -1 one place. With -1 the heading is
    /// already at the back and stays, and the other selected element passes only the flow.
    /// </summary>
    [Theory]
    [InlineData(-2, new[] { "heading", "first", "list", "second", null })]
    [InlineData(2, new[] { "list", "second", null, "heading", "first" })]
    [InlineData(1, new[] { "list", "heading", "second", "first", null })]
    [InlineData(-1, new[] { "heading", "first", "list", "second", null })]
    public void Elements_moved_back_or_forth_together_keep_their_order(int direction, string?[] order)
    {
        StartEditing();
        Editor.SelectMany([Element("first"), Element("heading")], add: false);

        Editor.ZOrder(direction);

        Assert.Equal(order, FirstPage.Select(element => element.id));
    }

    [Fact]
    public void Moving_the_topmost_element_up_adds_no_step()
    {
        StartEditing();
        Editor.Select(FirstPage[4], add: false);

        Editor.ZOrder(1);

        // The order is unchanged, so an undo step here would appear to do nothing.
        Assert.False(Editor.History.CanUndo);
    }

    [Fact]
    public void Renaming_cleans_the_id_makes_it_unique_and_takes_the_flow_s_members_along()
    {
        StartEditing();

        Editor.RenameElement(Element("list"), "Shopping List!");
        Assert.Equal(["shopping_list", "shopping_list"], FirstPage.Where(e => e.flow is not null).Select(e => e.flow));
        // "Second" is lowered to "second", which another element has, so it gets the number 2.
        Editor.RenameElement(Element("first"), "Second");
        Assert.Equal("second_2", FirstPage[2].id);

        var steps = Editor.History.UndoCount;
        // An element's own id does not count as taken. Otherwise this rename would make a new
        // number and a step.
        Editor.RenameElement(Element("second_2"), "second_2");
        Assert.Equal(steps, Editor.History.UndoCount);
    }

    [Fact]
    public void Unlocking_everything_reaches_every_page_and_template()
    {
        var book = Notes();
        // The locked elements are put on the second page and in a template, neither of which is
        // the page being shown.
        book.pages[1].elements.Add(new() { id = "far", locked = true });
        book.templates.Add(new() { id = "form", elements = [new() { id = "field", locked = true }] });
        StartEditing(book);

        Editor.UnlockAll();

        Assert.DoesNotContain(Editor.Data!.AllElements(), element => element.locked);
        Assert.Equal("unlock", Editor.History.UndoLabel);
    }

    [Fact]
    public void Pages_are_copied_with_fresh_ids_moved_and_removed_but_the_last_one_stays()
    {
        StartEditing();

        Editor.DuplicatePage();
        Assert.Equal(("Page 1 copy", 1), (Editor.Data!.pages[1].name, Editor.Ui!.CurrentPage));
        // Index 2 is the copy of "first"; it must point at the copied flow, not at the one on the
        // source page.
        Assert.Equal("list_2", Editor.Data.pages[1].elements[2].flow);
        Editor.MovePage(-1);
        Assert.Equal(("Page 1 copy", 0), (Editor.Data.pages[0].name, Editor.Ui.CurrentPage));
        // The page is already in front, so this move has nowhere to go.
        Editor.MovePage(-1);
        Assert.Equal("move page", Editor.History.UndoLabel);

        // Three pages are left: the copy, "Page 1" and "Page 2". Two deletions take the first two,
        // and the third finds only one page and leaves it.
        Editor.DeletePage();
        Editor.DeletePage();
        Editor.DeletePage();
        Assert.Equal("Page 2", Editor.Data.pages.Single().name);
    }
}
