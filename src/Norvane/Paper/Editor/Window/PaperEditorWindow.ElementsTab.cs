/*
 * Lists elements as rows drawn by ElementRow, in up to three groups: those the current page takes
 * from its template, those of the page or template being edited, and the chrome.
 */
namespace Norvane.Paper;

// The Elements tab: everything on the page, the template or the chrome, bottom first.
public static partial class PaperEditorWindow
{
    private static void ElementsTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (!HasBook(b, editor))
            return;
        Header(b, editor.EditingTemplate is null ? "Page elements (bottom first)" : "Template elements (bottom first)");
        // Shown only while a page is edited, its template name is not empty and GetTemplate finds
        // it. These rows are read-only: they can be selected but have no lock, visibility or order
        // controls.
        if (
            editor.EditingTemplate is null
            && editor.CurrentPageData is { template.Length: > 0 } page
            && editor.EditingData!.GetTemplate(page.template) is { } template
        )
        {
            Note(b, "From template '" + page.template + "' (edit the template to change them):");
            foreach (var element in template.elements)
                ElementRow(b, element, readOnly: true);
        }
        var own = editor.EditableElements();
        if (own.Count == 0)
            Note(b, "No own elements yet; add some from the Palette.");
        foreach (var element in own)
            ElementRow(b, element, readOnly: false);
        Header(b, "Chrome (every page)");
        foreach (var element in editor.EditingData!.chrome)
            ElementRow(b, element, readOnly: false);
    }
}
