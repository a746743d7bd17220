/*
 * Runs the validation over the open book on request and lists what it found, one row per finding.
 * The result sits in a static field that outlives each drawing of the tab, so the button stores a
 * new list and then calls Build to draw it. A finding tied to an element gets a Select button,
 * which leads through GoTo.
 */
namespace Norvane.Paper;

// The Check tab: the findings of the last run of the checks, each with a way to the element it is about.
public static partial class PaperEditorWindow
{
    /// <summary>
    /// Null means no run yet and shows the hint; an empty list means a run found nothing. It
    /// describes the book as it was at that run, until the button replaces it.
    /// </summary>
    private static List<PaperEditorValidation.Issue>? lastIssues;

    public static IReadOnlyList<PaperEditorValidation.Issue>? LastIssues => lastIssues;

    private static void CheckTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (!HasBook(b, editor))
            return;
        b.AddButton("Run checks", () =>
            {
                lastIssues = PaperEditorValidation.Run(editor);
                Build();
            })
            .Small();
        if (lastIssues is null)
        {
            Note(
                b,
                "Checks ids, sprites, styles, loc keys, templates, slots, flows, page bounds, overlaps and text overflow."
            );
            return;
        }
        Note(
            b,
            string.Format("{0} finding(s), {1} error(s).", lastIssues.Count, lastIssues.Count(issue => issue.error))
        );
        if (lastIssues.Count == 0)
            Note(b, "All good.");
        foreach (var issue in lastIssues)
        {
            b.BeginRow(4, Alignment.MiddleLeft);
            var text = "[" + issue.Where + "] " + issue.message;
            if (issue.error)
                b.AddWarning(text).Small();
            else
                b.AddLabel(text).Small();
            b.Last?.SetFlexible(1, -1);
            // Findings name ids and keys of any length, so they wrap rather than shrink out of reading.
            if (b.Last?.text is { } label)
                (label.FontSize, label.Wrap, label.Overflow) = (NoteSize, true, TextOverflow.Visible);
            if (issue.element is { } element)
                b.AddButton("Select", () => GoTo(editor, issue, element)).Small(80);
            b.End();
        }
    }

    private static void GoTo(PaperEditor editor, PaperEditorValidation.Issue issue, PaperElementData element)
    {
        // The view is switched before the element is selected. A template id wins over a page
        // number, and a negative page with no template leaves the view alone.
        if (issue.templateId is not null)
            editor.EditTemplate(issue.templateId);
        else if (issue.page >= 0)
            editor.GoToPage(issue.page);
        editor.Select(element, add: false);
    }
}
