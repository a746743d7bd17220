/*
 * Checks which mistakes the editor's validation reports, how it words them and in what order.
 * Findings opens a book in the editor, runs the validation and flattens each issue to one string
 * with E for an error or W for a warning, then the place and the message. Plain supplies a
 * one-page book on valid paper, so that a finding comes only from what a test puts in or changes.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorValidationTests : PaperEditorTest
{
    private List<string> Findings(PaperBookData book)
    {
        StartEditing(book);
        return
        [
            .. PaperEditorValidation
                .Run(Editor)
                .Select(issue => $"{(issue.error ? "E" : "W")} [{issue.Where}] {issue.message}"),
        ];
    }

    /// <summary>
    /// The paper notebook_manual is 314 by 402, which sets the edges that the position tests
    /// measure against.
    /// </summary>
    private static PaperBookData Plain(params PaperElementData[] elements) =>
        new()
        {
            id = "notes",
            background = "notebook_manual",
            pages = [new PaperPageData { name = "Page 1", elements = [.. elements] }],
        };

    [Fact]
    public void A_plain_book_on_known_paper_passes()
    {
        Assert.Empty(
            Findings(
                Plain(
                    new PaperElementData
                    {
                        text = "Hello",
                        x = 10,
                        y = 10,
                    }
                )
            )
        );
    }

    /// <summary>
    /// With x and w, the box spans -10 to 40 and crosses the left edge, then -60 to -10 and lies
    /// wholly outside. The last spans 214 to 314 and ends exactly on the right edge, which is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(-10, 50, "W [page 1] 'box': crosses the page edge")]
    [InlineData(-60, 50, "W [page 1] 'box': outside the page")]
    [InlineData(214, 100, null)]
    public void Elements_are_told_when_they_leave_the_page(float x, float w, string? finding)
    {
        var found = Findings(
            Plain(
                new PaperElementData
                {
                    id = "box",
                    text = "x",
                    x = x,
                    y = 10,
                    w = w,
                }
            )
        );

        Assert.Equal(finding is null ? [] : [finding], found);
    }

    [Fact]
    public void Each_kind_of_mistake_is_found_in_its_place_and_order()
    {
        // The elements are arranged so that each brings its own finding. The line's ends differ by
        // 0.005 and 0.009, which still counts as zero length, and the two elements named 'twice'
        // lie 10 apart so that they also overlap.
        var book = Plain(
            new PaperElementData
            {
                id = "twice",
                text = "a",
                x = 10,
                y = 10,
            },
            new PaperElementData
            {
                id = "twice",
                text = "b",
                x = 10,
                y = 20,
            },
            new PaperElementData
            {
                id = "stub",
                x = 10,
                y = 100,
            },
            new PaperElementData
            {
                type = PaperElementType.LINE,
                x = 10,
                y = 10,
                x2 = 10.005f,
                y2 = 10.009f,
            },
            new PaperElementData
            {
                id = "lost",
                text = "c",
                flow = "nowhere",
                color = "12345g",
            }
        );
        book.background = "";
        book.item = new PaperItemData { id = "Guide" };
        // The template reuses the id 'twice', yet the expected count stays at 2: ids inside
        // templates are not added to those on the pages.
        book.templates.Add(new PaperTemplateData { id = "", elements = [new() { id = "twice", text = "t" }] });
        // The unknown flow is also logged while the book is in use, so the message has to be
        // allowed before Findings opens it.
        game.Allow("refers to unknown flow 'nowhere'");

        var found = Findings(book);

        // The order is part of the check: background, item and ids of the book, then the elements
        // in page order, then templates, and overlaps last. The line has no id and is named by its
        // type.
        Assert.Equal(
            [
                "E [book] Background '' not found",
                "W [book] Item id 'Guide' should use letters, digits and underscores",
                "E [book] Id 'twice' is used 2 times",
                "W [page 1] 'stub': empty text (fine if set from code)",
                "E [page 1] 'line': zero length",
                "W [page 1] 'lost': colour '12345g' is not #rrggbb",
                "E [page 1] 'lost': flow 'nowhere' does not exist here",
                "E [book] A template has no id",
                "W [page 1] 'twice' overlaps 'twice'",
            ],
            found
        );
    }
}
