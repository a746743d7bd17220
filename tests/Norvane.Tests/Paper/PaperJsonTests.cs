/*
 * Pins down the JSON form of a paper book and the small helpers on its data classes. The reading
 * and writing tests pass text through ParseBook and Serialize, and check that defaults, unknown
 * keys and exact numbers survive the trip. The rest build data directly and check template and
 * page lookup, the order in which elements are walked, line bounds, moving and display names. A
 * game is started for each case, as the refusal tests read its log.
 */
using Newtonsoft.Json.Linq;

namespace Norvane.Tests.Paper;

public sealed class PaperJsonTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_empty_book_reads_with_its_defaults_and_writes_only_what_differs()
    {
        var book = PaperJson.ParseBook("{}", "empty.json")!;

        Assert.Equal(
            ("", "", "", true, true, true, null),
            (book.id, book.title, book.background, book.sounds, book.draggable, book.zoomable, book.item)
        );
        // Values equal to those of a new book are left out, apart from id, title, background and
        // the four lists, which are written even when empty.
        var written = JObject.Parse(PaperJson.Serialize(book));
        Assert.Equal(
            ["id", "title", "background", "chrome", "templates", "pages", "locales"],
            written.Properties().Select(key => key.Name)
        );
        Assert.All(new[] { "chrome", "templates", "pages", "locales" }, key => Assert.Empty((JArray)written[key]!));
    }

    [Fact]
    public void Unknown_keys_survive_a_read_and_a_write_in_their_places()
    {
        // "Title" is capitalised to show that keys are matched without regard to case. The unknown
        // keys sit at each level and include an object, an array and a null, so none of these may
        // be dropped.
        const string text = """
            {
              "Title": "Field notes",
              "author": { "name": "Ives", "year": 2 },
              "pages": [ { "name": "One", "mood": "grim", "elements": [ { "id": "a", "wrap": false, "visible": false, "glow": [1, 2] } ] } ],
              "item": { "id": "notes", "value": 12.5, "smell": null }
            }
            """;

        var book = PaperJson.ParseBook(text, "notes.json")!;
        var written = PaperJson.Serialize(book);
        var element = JObject.Parse(written)["pages"]![0]!["elements"]![0]!;

        Assert.Equal("Field notes", book.title);
        // The value is a whole number, so 12.5 in the file is read as 12.
        Assert.Equal(12, book.item!.value);
        // Known keys are written first, so "author" moves from second place in the text to after
        // "locales".
        Assert.Equal(
            ["title", "locales", "author"],
            JObject
                .Parse(written)
                .Properties()
                .Select(key => key.Name)
                .Where(name => name is "title" or "locales" or "author")
        );
        Assert.Equal(["id", "wrap", "visible", "glow"], ((JObject)element).Properties().Select(key => key.Name));
        Assert.Equal("grim", (string?)JObject.Parse(written)["pages"]![0]!["mood"]);
        Assert.Equal(JTokenType.Null, JObject.Parse(written)["item"]!["smell"]!.Type);
        // Writing what was just read gives the same text, so repeated saves do not shuffle or lose
        // keys.
        Assert.Equal(written, PaperJson.Serialize(PaperJson.ParseBook(written, "again.json")!));
    }

    [Fact]
    public void Values_that_equal_a_default_come_back_and_nulls_take_the_new_value()
    {
        // A zero is easily mistaken for a value not worth writing. If it were left out, the copy
        // would come back with the new element's own value instead.
        var element = new PaperElementData
        {
            id = "zero",
            w = 0,
            h = 0,
            spacing = 0,
            scale = 0,
            thickness = 0,
            arrowSize = 0,
            type = null!,
        };
        var book = new PaperBookData
        {
            title = null!,
            sounds = false,
            item = new PaperItemData { value = 0, important = false },
        };

        var copy = element.Clone();
        var bookCopy = book.Clone();

        Assert.Equal(
            ("text", 0f, 0f, 0f, 0f, 0f, 0f),
            (copy.type, copy.w, copy.h, copy.spacing, copy.scale, copy.thickness, copy.arrowSize)
        );
        Assert.Equal(
            ("", false, 0L, false),
            (bookCopy.title, bookCopy.sounds, bookCopy.item!.value, bookCopy.item.important)
        );
        Assert.Equal(
            "{\n  \"id\": \"only\"\n}",
            PaperJson.Serialize(new PaperElementData { id = "only" }).ReplaceLineEndings("\n")
        );
        Assert.Contains("\"w\": 100.5", PaperJson.Serialize(new PaperElementData { w = 100.5f }));
        Assert.Contains("\"x\": 100.0", PaperJson.Serialize(new PaperElementData { x = 100 }));
    }

    /// <summary>
    /// Seven digits are enough for 0.1, but 1.00000012 would shrink to 1 and 16777216 would be
    /// rounded, so those need nine. Whole numbers keep ".0", and very small ones use an exponent.
    /// </summary>
    [Theory]
    [InlineData(100f, "100.0")]
    [InlineData(100.5f, "100.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(1.00000012f, "1.00000012")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(0.00001f, "1E-05")]
    public void Numbers_are_written_with_seven_digits_or_nine_where_seven_do_not_read_back(float value, string text)
    {
        // The number is written both as a property and as a list item, so the two ways of writing
        // a float are held to the same form.
        var written = PaperJson.Serialize(new PaperBookData { posX = value, border = [value, 1, 1, 1] });

        Assert.Contains($"\"posX\": {text},", written);
        Assert.Contains($"[\n    {text},", written.ReplaceLineEndings("\n"));
        // Exact equality is meant: the text must read back to the very same float.
        Assert.Equal(value, PaperJson.Deserialize<PaperBookData>(written)!.posX);
    }

    /// <summary>
    /// A wrong type, a null page and text that is cut short all fail to parse. Empty text and a
    /// bare "null" parse to no book at all, and so get a different reason.
    /// </summary>
    [Theory]
    [InlineData("""{ "pages": [ { "elements": [ { "x": "left" } ] } ] }""", "cannot parse book")]
    [InlineData("""{ "item": "notes" }""", "cannot parse book")]
    [InlineData("""{ "pages": [ null ] }""", "cannot parse book")]
    [InlineData("""{ "title": """, "cannot parse book")]
    [InlineData("", "empty book file")]
    [InlineData("null", "empty book file")]
    public void A_book_that_cannot_be_read_is_refused_with_its_reason(string text, string reason)
    {
        Assert.Null(PaperJson.ParseBook(text, "broken.json"));
        game.AssertLogged("[PaperUI] broken.json: " + reason);
    }

    [Fact]
    public void Nulls_in_a_file_leave_the_new_values_and_a_short_border_is_kept()
    {
        // A null in place of a list or a string keeps the value of a new object, unlike a null
        // inside the pages list, which makes the book unreadable. The border is not padded to four
        // numbers.
        var book = PaperJson.ParseBook(
            """{ "chrome": null, "border": [1, 2, 3], "pages": [ { "elements": [ { "type": null } ] } ] }""",
            "nulls.json"
        )!;

        Assert.Empty(book.chrome);
        Assert.True(book.pages[0].elements[0].IsText);
        Assert.Empty(book.pages[0].slots);
        Assert.Equal([1f, 2f, 3f], PaperJson.Clone(book)!.border);
    }

    [Fact]
    public void Templates_are_found_in_the_book_before_the_starters()
    {
        var own = new PaperTemplateData { id = "T" };
        var book = new PaperBookData { templates = [own], pages = [new PaperPageData()] };

        // Template ids are matched with their case, and an empty id finds nothing.
        Assert.Same(own, book.GetTemplate("T"));
        Assert.Null(book.GetTemplate("t"));
        Assert.Null(book.GetTemplate(""));
        // An index below zero or past the last page gives null instead of throwing.
        Assert.Null(book.GetPage(-1));
        Assert.Null(book.GetPage(1));
        Assert.NotNull(book.GetPage(0));
    }

    [Fact]
    public void Every_element_is_walked_chrome_first_then_templates_then_pages()
    {
        PaperElementData Named(string id) => new() { id = id };
        var book = new PaperBookData
        {
            chrome = [Named("c")],
            templates = [new PaperTemplateData { elements = [Named("t1"), Named("t2")] }],
            pages = [new PaperPageData { elements = [Named("p1")] }, new PaperPageData { elements = [Named("p2")] }],
        };

        Assert.Equal(["c", "t1", "t2", "p1", "p2"], book.AllElements().Select(element => element.id));
    }

    /// <summary>
    /// The line runs from 10 to 110 at height 20. Without arrows the bounds reach 0.5 beyond it on
    /// each side, giving 9.5 to 110.5. With an arrow the margin is 8.5 on all four sides, also at
    /// the end without a head, giving 1.5 to 118.5.
    /// </summary>
    [Theory]
    [InlineData("end", 1.5f, 11.5f, 118.5f, 28.5f)]
    [InlineData("none", 9.5f, 19.5f, 110.5f, 20.5f)]
    public void A_line_is_bounded_by_its_stroke_and_arrow_heads(
        string arrow,
        float left,
        float top,
        float right,
        float bottom
    )
    {
        var line = new PaperElementData
        {
            type = "line",
            x = 10,
            y = 20,
            x2 = 110,
            y2 = 20,
            thickness = 0.5f,
            arrow = arrow,
        };

        var bounds = line.Bounds;

        Assert.Equal(
            (left, top, right, bottom),
            (bounds.X, bounds.Y, bounds.X + bounds.Width, bounds.Y + bounds.Height)
        );
    }

    [Fact]
    public void Moving_a_line_moves_both_ends_and_a_box_only_its_corner()
    {
        var line = new PaperElementData
        {
            type = "line",
            x2 = 10,
            y2 = 10,
        };
        // No type is set, so this is a text box, for which x2 and y2 are not a second end and must
        // stay at 10.
        var box = new PaperElementData { x2 = 10, y2 = 10 };

        line.Translate(5, 5);
        box.Translate(5, 5);

        Assert.Equal((5f, 5f, 15f, 15f), (line.x, line.y, line.x2, line.y2));
        Assert.Equal((5f, 5f, 10f, 10f), (box.x, box.y, box.x2, box.y2));
    }

    /// <summary>
    /// The action is used before the text when both are set, and the type is the last resort. Text
    /// of up to 18 characters is shown whole; with 19 the first 18 are kept and "..." is added.
    /// </summary>
    [Theory]
    [InlineData("close", null, null, null, "close")]
    [InlineData(null, "zoom", "hello", null, "zoom")]
    [InlineData(null, null, "Eighteen letters!!", null, "Eighteen letters!!")]
    [InlineData(null, null, "Nineteen letters!!!", null, "Nineteen letters!!...")]
    [InlineData(null, null, null, "guide_logo", "guide_logo")]
    [InlineData(null, null, null, null, "text")]
    public void An_element_is_named_by_what_sets_it_apart(
        string? id,
        string? action,
        string? text,
        string? sprite,
        string name
    ) =>
        Assert.Equal(
            name,
            new PaperElementData
            {
                id = id,
                action = action,
                text = text,
                sprite = sprite,
            }.DisplayName
        );
}
