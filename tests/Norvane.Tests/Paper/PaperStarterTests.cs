/*
 * Checks how PaperStarters turns shelved book texts into starters, lays out their chrome, shares
 * their templates and makes new books from them. Shelve swaps the delegate behind
 * PaperStarters.Resources, so a test calls it before it reads All, Get, NewBook or a template
 * lookup. The last test shelves nothing and so works on the books the game itself supplies. xUnit
 * builds the class anew for each case, which gives each its own TestGame, disposed at the end.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperStarterTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Name becomes the starter's id and, with ".json" added, the name used in log messages; Text
    /// is the book as JSON. With no arguments the shelf is empty.
    /// </summary>
    private static void Shelve(params (string Name, string Text)[] books) => PaperStarters.Resources = () => books;

    private static (float, float, float, float) Box(PaperElementData element) =>
        (element.x, element.y, element.w, element.h);

    [Fact]
    public void Without_starter_books_the_blank_notebook_is_made_with_its_chrome()
    {
        // An empty shelf still yields one starter, because the blank notebook does not depend on
        // the resources.
        Shelve();

        var blank = Assert.Single(PaperStarters.All);
        Assert.Equal(("blank", "Blank notebook", "notebook_manual"), (blank.id, blank.title, blank.data.background));
        Assert.Equal("Page 1", Assert.Single(blank.data.pages).name);
        // These boxes fit a page of 314 by 402 with the buttons at half scale. The close button is
        // 14 wide and 3 from the right edge, so x = 314 - 14 - 3 = 297. The page indicator is
        // centred: (314 - 33) / 2 = 140.5.
        Assert.Equal(
            [
                (297f, 2.5f, 14f, 15f),
                (273.5f, 3.5f, 14f, 15f),
                (124f, 380f, 16f, 16f),
                (176f, 380.5f, 14f, 15f),
                (140.5f, 374f, 33f, 25f),
            ],
            blank.data.chrome.Select(Box)
        );
        // The actions stand in the same order as the boxes above, so a change of order has to be
        // made in both lists.
        Assert.Equal(
            ["close", "zoom", "flip_left", "flip_right", "page_indicator"],
            blank.data.chrome.Select(e => e.action)
        );
        // The indicator is the last element, which draws it after the buttons in list order; it is
        // the one looked at here for its text settings.
        var indicator = blank.data.chrome[^1];
        Assert.Equal(
            ("text", "page_number", "center", "middle", false),
            (indicator.type, indicator.style, indicator.align, indicator.valign, indicator.wrap)
        );
    }

    /// <summary>
    /// A scale of zero or less counts as 1, so all three cases expect the same boxes. At scale 1
    /// the close button is 28 wide and 6 from the right edge: 314 - 28 - 6 = 280.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void Chrome_for_a_book_shown_at_its_design_size(float scale)
    {
        var chrome = PaperStarters.DefaultChrome(
            new Vector2(314, 402),
            scale,
            close: true,
            zoom: true,
            flip: true,
            pageIndicator: true
        );

        Assert.Equal(
            [
                (280f, 5f, 28f, 30f),
                (233f, 7f, 28f, 30f),
                (91f, 358f, 32f, 32f),
                (195.5f, 359f, 28f, 30f),
                (124f, 346.5f, 66f, 50f),
            ],
            chrome.Select(Box)
        );
        // Each part has its own flag, and with all of them off the result is an empty list, not
        // null.
        Assert.Empty(
            PaperStarters.DefaultChrome(
                new Vector2(314, 402),
                scale,
                close: false,
                zoom: false,
                flip: false,
                pageIndicator: false
            )
        );
    }

    /// <summary>
    /// The value is rounded as a count of halves. 176.25 is 352.5 halves, a tie that goes to the
    /// even 352 and gives 176; 2.75 is 5.5 halves, which goes to 6 and gives 3. Values already on a
    /// half stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(176.25f, 176f)]
    [InlineData(374.25f, 374f)]
    [InlineData(380.5f, 380.5f)]
    [InlineData(2.75f, 3f)]
    public void Chrome_lands_on_half_units_with_ties_to_even(float value, float rounded) =>
        Assert.Equal(rounded, PaperStarters.Round(value));

    [Fact]
    public void Starters_sort_blank_first_then_by_title_in_character_order()
    {
        // The shelved "blank" takes the place of the built-in one and still comes first, although
        // its title would sort late. Among the others capitals come before small letters, so
        // "Zeta" precedes "alpha".
        Shelve(
            ("zeta", """{ "title": "Zeta" }"""),
            ("lower", """{ "title": "alpha" }"""),
            ("blank", """{ "title": "Zzz plain" }"""),
            ("letter", """{ "id": "letter_a", "title": "Alpha" }"""),
            ("untitled", "{}")
        );

        // A starter is listed and found by its shelf name, while the id written in the text stays
        // on the book data: "letter" finds the book whose own id is "letter_a".
        Assert.Equal(["blank", "letter", "zeta", "lower", "untitled"], PaperStarters.All.Select(s => s.id));
        Assert.Equal("letter_a", PaperStarters.Get("letter")!.data.id);
        // An empty object is still a valid book; its missing title and id are both filled from the
        // shelf name.
        Assert.Equal(
            ("untitled", "untitled"),
            (PaperStarters.Get("untitled")!.title, PaperStarters.Get("untitled")!.data.id)
        );
    }

    [Fact]
    public void A_starter_that_does_not_read_is_skipped_and_the_others_load()
    {
        // A number where a list of pages belongs makes the whole text unreadable. The failure must
        // stay with that one book, or a single bad text would take every starter away.
        Shelve(("broken", """{ "pages": 3 }"""), ("fine", """{ "title": "Fine" }"""));

        Assert.Equal(["blank", "fine"], PaperStarters.All.Select(s => s.id));
        game.AssertLogged("[PaperUI] broken.json: cannot parse book");
    }

    [Fact]
    public void The_first_starter_to_define_a_template_provides_it_to_every_book()
    {
        Shelve(
            ("a", """{ "templates": [ { "id": "sheet", "elements": [ { "id": "first" } ] } ] }"""),
            ("b", """{ "templates": [ { "id": "sheet", "elements": [ { "id": "second" } ] }, { "id": "card" } ] }""")
        );
        // The book defines no templates of its own, so the lookup has to go on to those of the
        // starters.
        var book = new PaperBookData();

        Assert.Equal("first", book.GetTemplate("sheet")!.elements[0].id);
        // An id defined twice is listed once, at the place of its first definition.
        Assert.Equal(["sheet", "card"], PaperStarters.BuiltInTemplateIds());
        Assert.Null(PaperStarters.GetBuiltInTemplate(""));
    }

    [Fact]
    public void A_new_book_is_a_renamed_copy_of_its_starter()
    {
        Shelve(("letter", """{ "title": "Letter", "item": { "id": "x" }, "templates": [ { "id": "sheet" } ] }"""));

        // An unknown starter id falls back to the blank notebook, seen here by its five chrome
        // elements, and an empty title is replaced by the new book's id.
        var fromUnknown = PaperStarters.NewBook("nothing", "my_book", "");
        var letter = PaperStarters.NewBook("letter", "reply", "A reply");

        Assert.Equal(
            ("my_book", "my_book", null, 5),
            (fromUnknown.id, fromUnknown.title, fromUnknown.item, fromUnknown.chrome.Count)
        );
        // The item is not carried over to the new book. The starter has no pages but does have a
        // template, so the copy opens with one page made on "sheet".
        Assert.Equal(("A reply", null, "sheet"), (letter.title, letter.item, Assert.Single(letter.pages).template));
        // The starter must come through unchanged, since later books are made from the same data.
        Assert.Equal("letter", PaperStarters.Get("letter")!.data.id);
        Assert.NotNull(PaperStarters.Get("letter")!.data.item);
        Assert.Empty(PaperStarters.Get("letter")!.data.pages);
    }

    [Fact]
    public void The_game_s_letter_lends_its_sheet_to_any_book()
    {
        var letter = PaperStarters.NewBook("letter", "reply", null);
        var sheet = new PaperBookData().GetTemplate("letter_sheet");

        Assert.Equal(["blank", "letter"], PaperStarters.All.Select(s => s.id));
        Assert.Equal("letter_sheet", letter.pages[0].template);
        // OfType drops the elements without a slot, leaving the fillable ones in drawing order.
        Assert.Equal(
            ["sender", "date", "salutation", "body", "signature"],
            sheet!.elements.Select(e => e.slot).OfType<string>()
        );
        // The page's slot keys must match the template's slots in name and order, so renaming a
        // slot means changing both.
        Assert.Equal(letter.pages[0].slots.Keys, sheet.elements.Select(e => e.slot).OfType<string>());
    }
}
