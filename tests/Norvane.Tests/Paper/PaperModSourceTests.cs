/*
 * Checks the C# source that the paper editor writes for a book, by comparing generated lines with
 * expected text. Small books are built in memory, handed to PaperEditorFiles.GenerateModSource and
 * read back through two line helpers. The helpers rely on a fixed layout: header comments, the
 * create call, chrome, pages with their elements, then Show. The last test plants line breaks and
 * comment ends in the book's texts and checks that none of them starts a line of code.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperModSourceTests
{
    /// <summary>
    /// The source ends with a line break, so Split leaves an empty string at the end, which the
    /// range drops. Ranges such as [6..^1] then leave out just ui.Show().
    /// </summary>
    private static string[] Lines(PaperBookData book, string? modId = "mymod") =>
        PaperEditorFiles.GenerateModSource(book, modId).Split(Environment.NewLine)[..^1];

    /// <summary>
    /// Six lines come before the first element: three of header, then the create, chrome and page
    /// calls. The element's own call therefore has index 6.
    /// </summary>
    private static string Line(PaperElementData element) => Lines(Page(element))[6];

    private static PaperBookData Page(params PaperElementData[] elements) =>
        new() { id = "guide", pages = [new PaperPageData { name = "One", elements = [.. elements] }] };

    [Fact]
    public void A_plain_book_is_a_header_a_create_line_its_chrome_and_its_pages()
    {
        var book = Page();
        book.chrome = PaperStarters.DefaultChrome(
            new Vector2(314, 402),
            2,
            close: true,
            zoom: false,
            flip: true,
            pageIndicator: false
        );

        // A null mod id falls back to my_mod, while an empty one stays an empty string, as the
        // last assertion shows.
        var lines = Lines(book, modId: null);

        Assert.Equal(7, lines.Length);
        Assert.All(lines[..3], line => Assert.StartsWith("// ", line));
        Assert.Equal(
            [
                "PaperUI ui = ModHelper.CreatePaper(\"my_mod\", \"guide\", \"\", 0f, 0f);",
                "ui.SetChrome(close: true, zoom: false, flip: true, pageIndicator: false);",
                "ui.AddPage(\"One\");",
                "ui.Show();",
            ],
            lines[3..]
        );
        Assert.Contains("CreatePaper(\"\",", Lines(book, modId: "")[3]);
    }

    /// <summary>
    /// Trailing zeros are dropped, so 100 gives 100f and not 100.00f, and 12.345 is rounded up to
    /// 12.35f.
    /// </summary>
    [Theory]
    [InlineData(100f, "100f")]
    [InlineData(12.345f, "12.35f")]
    [InlineData(-0.5f, "-0.5f")]
    public void Numbers_are_written_with_at_most_two_decimals(float value, string written) =>
        Assert.Equal(written, PaperEditorFiles.F(value));

    [Fact]
    public void Elements_become_the_fluent_calls_that_build_them()
    {
        Assert.Equal(
            "ui.AddText(10f, 20f, 200f, 30f, \"Hello\", \"body\", id: \"greeting\", align: \"left\", fontSize: 0f);",
            Line(
                new PaperElementData
                {
                    id = "greeting",
                    x = 10,
                    y = 20,
                    w = 200,
                    h = 30,
                    text = "Hello",
                }
            )
        );
        Assert.Equal(
            "ui.AddButton(0f, 0f, 100f, 30f, \"Go\", () => { /* next */ }, id: null, action: \"next\");",
            Line(
                new PaperElementData
                {
                    type = "button",
                    text = "Go",
                    action = "next",
                }
            )
        );
        // A scale of 1.0005 would round to 1 at two decimals, and no scale line follows the call.
        // The 1.5 below does add one, at index 7.
        Assert.Equal(
            ["ui.AddImage(0f, 0f, 100f, 30f, \"pic\", fit: \"stretch\", id: null);"],
            Lines(
                Page(
                    new PaperElementData
                    {
                        type = "image",
                        sprite = "pic",
                        scale = 1.0005f,
                    }
                )
            )[6..^1]
        );
        Assert.Equal(
            "ui.Last.scale = 1.5f;",
            Lines(
                Page(
                    new PaperElementData
                    {
                        type = "image",
                        sprite = "pic",
                        scale = 1.5f,
                    }
                )
            )[7]
        );
    }

    [Fact]
    public void Texts_from_a_book_cannot_break_out_of_their_quotes_or_comments()
    {
        var book = Page(
            new PaperElementData
            {
                type = "button",
                text = "a\"b\\c\nd",
                action = "x */ System.IO.File.Delete(\"f\"); /* y",
            }
        );
        // The compiler also ends a line at the next-line, line and paragraph separators.
        book.templates =
        [
            new PaperTemplateData { id = "t\nSystem.Environment.Exit(1);" },
            new PaperTemplateData { id = "u\u2028System.Environment.Exit(2);" },
        ];
        book.pages[0]
            .elements.Add(
                new PaperElementData
                {
                    translations = new() { ["de\r\nEvil();"] = "x", ["fr\u0085Evil();"] = "y" },
                }
            );
        book.pages[0].elements.Add(new PaperElementData { type = "button", action = "z\u2029Evil();" });

        var source = PaperEditorFiles.GenerateModSource(book, "mymod");

        Assert.Contains("\"a\\\"b\\\\c\\nd\"", source);
        // The comment end inside the action becomes one space, which with its two neighbours makes
        // three. The later comment start may stay, because C# block comments do not nest.
        Assert.Contains("/* x   System.IO.File.Delete(\"f\"); /* y */", source);
        Assert.Contains("action: \"z\\u2029Evil();\"", source);
        // Splitting at the separators the compiler knows, and not just at \n, gives the lines as
        // the compiler would see them. A planted statement would then stand at the start of one.
        Assert.DoesNotContain(source.Split(['\r', '\n', '\u0085', '\u2028', '\u2029']), line =>
            line.StartsWith("System.") || line.StartsWith("Evil")
        );
    }
}
