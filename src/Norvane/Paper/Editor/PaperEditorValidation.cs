/*
 * Collects Issue records about the book being edited, without changing the book. Run is the way
 * in: it checks the book as a whole, then the chrome, then page by page the template links and
 * elements, then the templates, and last the overlaps on the pages. The helpers append to one
 * shared list, so issues come out in that order. Rules about a single element are left to
 * CheckElements, which Run calls once for each list of elements.
 */
namespace Norvane.Paper;

/// <summary>
/// Finds what makes a book draw wrongly or not at all: missing sprites and templates, unknown names, bad colours, ids
/// used twice, unfilled slots, missing flows, elements off the page, overlaps and text that overflows.
/// </summary>
public static partial class PaperEditorValidation
{
    /// <summary>
    /// One finding. With error left false it is only a warning. The page is a zero-based index, and
    /// -1 stands for no particular page.
    /// </summary>
    public sealed class Issue
    {
        public bool error;
        public string message = "";
        public PaperElementData? element;
        public int page = -1;
        public string? templateId;

        /// <summary>
        /// The template is tested first because template issues also carry page -1. Below zero, an
        /// attached element makes the difference between "chrome" and "book". Index 0 reads as
        /// "page 1".
        /// </summary>
        public string Where =>
            templateId is not null ? "template " + templateId
            : page < 0 ? (element is null ? "book" : "chrome")
            : "page " + (page + 1);
    }

    public static List<Issue> Run(PaperEditor editor)
    {
        var issues = new List<Issue>();
        // With no book open the result is an empty list, and the reads below rely on IsEditing to
        // mean that data, entry and UI are there.
        if (!editor.IsEditing)
            return issues;
        var data = editor.EditingData!;
        var modId = editor.Editing!.modId;
        var design = editor.EditingUi!.DesignSize;
        BookChecks(issues, data, modId);
        CheckElements(issues, data.chrome, editor, modId, design, -1, null, null);
        foreach (var (index, page) in data.pages.Index())
        {
            PageChecks(issues, data, page, index);
            // The page's template goes along so that page elements may name its flows. Chrome and
            // templates pass null and can name only flows of their own list.
            CheckElements(issues, page.elements, editor, modId, design, index, null, data.GetTemplate(page.template));
        }
        foreach (var template in data.templates)
        {
            if (string.IsNullOrEmpty(template.id))
                issues.Add(new Issue { error = true, message = "A template has no id" });
            CheckElements(issues, template.elements, editor, modId, design, -1, template.id, null);
        }
        foreach (var (index, page) in data.pages.Index())
            Overlaps(issues, data, page, index);
        return issues;
    }

    private static void BookChecks(List<Issue> issues, PaperBookData data, string? modId)
    {
        // An empty background is reported as not found without asking PaperAssets.
        if (string.IsNullOrEmpty(data.background) || !PaperAssets.TryResolve(data.background, modId, out _))
            issues.Add(new Issue { error = true, message = "Background '" + data.background + "' not found" });
        if (data.pages.Count == 0)
            issues.Add(new Issue { error = true, message = "The book has no page" });
        var locales = StringTables.Locales;
        // Without a list of the game's locales there is nothing to compare with, and every locale
        // in the book would be reported.
        if (locales.Count > 0)
        {
            foreach (var code in data.locales.Where(code => !locales.Contains(code, StringComparer.Ordinal)))
                issues.Add(
                    new Issue
                    {
                        message =
                            "Locale '"
                            + code
                            + "' in locales is not one of the game's ("
                            + string.Join(", ", locales)
                            + ")",
                    }
                );
            foreach (var element in data.AllElements())
            foreach (
                var key in (element.translations?.Keys.ToList() ?? []).Where(key =>
                    !locales.Contains(key, StringComparer.Ordinal)
                )
            )
                issues.Add(
                    new Issue
                    {
                        element = element,
                        message = Named(element, "translation locale '" + key + "' is not one of the game's"),
                    }
                );
        }
        if (data.item is { } item)
        {
            if (string.IsNullOrEmpty(item.id))
                issues.Add(new Issue { error = true, message = "The item block needs an id" });
            else if (item.id != PaperEditorFiles.SanitizeId(item.id))
                issues.Add(
                    new Issue { message = "Item id '" + item.id + "' should use letters, digits and underscores" }
                );
        }
        // Chrome and pages share one set of ids: "title" on page 1 and again on page 3 gives a
        // single issue saying it is used 2 times. Elements of templates are not counted.
        var ids = data
            .chrome.Concat(data.pages.SelectMany(page => page.elements))
            .Select(element => element.id)
            .Where(id => !string.IsNullOrEmpty(id))
            .GroupBy(id => id, StringComparer.Ordinal);
        foreach (var id in ids.Where(group => group.Count() > 1))
            issues.Add(
                new Issue { error = true, message = string.Format("Id '{0}' is used {1} times", id.Key, id.Count()) }
            );
    }

    private static void PageChecks(List<Issue> issues, PaperBookData data, PaperPageData page, int index)
    {
        if (string.IsNullOrEmpty(page.template))
            return;
        // The slot tests below need the template, so a missing one is reported once and ends the
        // checks for this page.
        if (data.GetTemplate(page.template) is not { } template)
        {
            issues.Add(
                new Issue
                {
                    error = true,
                    page = index,
                    message = "Template '" + page.template + "' does not exist",
                }
            );
            return;
        }
        // Several elements may show the same slot; Distinct keeps an unfilled one from being
        // reported more than once.
        var slots = template
            .elements.Select(element => element.slot)
            .Where(slot => !string.IsNullOrEmpty(slot))
            .Distinct();
        // Only the key has to be present, so a slot filled with an empty value counts as filled.
        foreach (var slot in slots.Where(slot => !page.slots.ContainsKey(slot!)))
            issues.Add(new Issue { page = index, message = "Slot '" + slot + "' is not filled" });
        // The opposite direction: values the page still holds for slots that the template does not
        // have.
        foreach (var key in page.slots.Keys.Where(key => !template.elements.Exists(element => element.slot == key)))
            issues.Add(
                new Issue
                {
                    page = index,
                    message = "Slot value '" + key + "' matches no slot of template '" + template.id + "'",
                }
            );
    }

    // Texts are compared with texts and pictures with pictures: a caption laid over its picture is meant.
    private static void Overlaps(List<Issue> issues, PaperBookData data, PaperPageData page, int index)
    {
        // Template elements are drawn with the page, so they take part too, and two that overlap
        // each other are reported on each page using that template. Left out are hidden elements,
        // lines, flows, and elements assigned to a flow, whose own bounds don't decide where they
        // end up.
        var candidates = page
            .elements.Concat(data.GetTemplate(page.template)?.elements ?? [])
            .Where(element =>
                element.visible && string.IsNullOrEmpty(element.flow) && !element.IsFlow && !element.IsLine
            )
            .ToList();
        for (var first = 0; first < candidates.Count; first++)
        for (var second = first + 1; second < candidates.Count; second++)
        {
            var (a, b) = (candidates[first], candidates[second]);
            if (a.IsText != b.IsText || !Overlap(a.Bounds, b.Bounds))
                continue;
            issues.Add(
                new Issue
                {
                    page = index,
                    element = a,
                    message = "'" + a.DisplayName + "' overlaps '" + b.DisplayName + "'",
                }
            );
        }
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch don't overlap: X from 0 to 100 beside X
    /// from 100 to 150 fails at b.X &lt; a.XMax.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static string Named(PaperElementData element, string rest) => "'" + element.DisplayName + "': " + rest;
}
