/*
 * Draws the tab for a book's pages and templates. PagesTab runs from top to bottom on each build
 * of the window, reads the book from the editor and wires every control to a callback that calls
 * the editor back. It shows CurrentPage's fields only while no template is being edited, and ends
 * with Templates, which lists the book's own templates before the built-in ones. The typed id of a
 * new template is the only state kept here between builds.
 */
namespace Norvane.Paper;

// The Pages tab: the list of pages, the current page's name, template and slots, and the book's templates.
public static partial class PaperEditorWindow
{
    /// <summary>
    /// Static because a rebuild makes the text field anew: the id typed so far has to outlive the
    /// control that it was typed into.
    /// </summary>
    private static string newTemplateId = "";

    private static void PagesTab(CustomUIBuilder b, PaperEditor editor)
    {
        if (!HasBook(b, editor))
            return;
        // HasBook has to pass first, since EditingData and EditingUi are read below without a null
        // check.
        var data = editor.EditingData!;
        if (editor.EditingTemplate is { } editing)
        {
            Header(b, "Editing template '" + editing + "'");
            Note(b, "Elements with a slot name take their text or sprite from each page's slot values.");
            b.AddButton("Back to pages", () => editor.StopEditingTemplate(select: true)).Small();
        }
        Header(b, "Pages");
        foreach (var (index, page) in data.pages.Index())
        {
            // Indexes count from 0 and labels from 1: an unnamed first page that uses template
            // "card" reads "1. (unnamed)  [card]".
            var text = string.Format("{0}. {1}", index + 1, page.name.Length == 0 ? "(unnamed)" : page.name);
            if (!string.IsNullOrEmpty(page.template))
                text += "  [" + page.template + "]";
            b.AddButton(text, () => editor.GoToPage(index)).Small();
            // While a template is edited, every page button works, the current page's too.
            // Otherwise the current page's button is disabled: with CurrentPage at 2, that is the
            // one labelled "3.".
            b.Last?.SetInteractable(editor.EditingTemplate is not null || index != editor.EditingUi!.CurrentPage);
        }
        Buttons(
            b,
            ("Add", () => editor.AddPage(null)),
            ("Duplicate", editor.DuplicatePage),
            ("Delete", editor.DeletePage),
            ("Up", () => editor.MovePage(-1)),
            ("Down", () => editor.MovePage(1))
        );
        if (editor.CurrentPageData is { } current && editor.EditingTemplate is null)
            CurrentPage(b, editor, current);
        Templates(b, editor, data);
    }

    private static void CurrentPage(CustomUIBuilder b, PaperEditor editor, PaperPageData page)
    {
        Header(b, string.Format("Page {0}", editor.EditingUi!.CurrentPage + 1));
        TextField(b, "Name", page.name, editor.RenamePage);
        // Entry 0 stands for no template, so the callback turns a pick of 0 into null and uses
        // other picks as indexes into this same list. With ids a and b, pick 2 gives b.
        var options = new List<string> { "(none)" };
        options.AddRange(editor.TemplateIds(includeBuiltIn: true));
        // IndexOf gives -1 for a template that is not in the list, and Max lifts that to 0, as the
        // dropdown needs a valid index.
        var index = string.IsNullOrEmpty(page.template) ? 0 : Math.Max(options.IndexOf(page.template), 0);
        DropdownField(b, "Template", options, index, picked =>
            editor.SetPageTemplate(picked == 0 ? null : options[picked])
        );
        if (string.IsNullOrEmpty(page.template))
            return;
        Buttons(
            b,
            ("Edit template", () => editor.EditTemplate(page.template)),
            ("Detach (copy elements into the page)", editor.DetachTemplate)
        );
        var slots = editor.CurrentSlots();
        if (slots.Count > 0)
            Note(b, "Slots");
        var template = editor.EditingData!.GetTemplate(page.template);
        foreach (var slot in slots)
        {
            var value = page.slots.GetValueOrDefault(slot);
            // One image element with this slot name is enough for a sprite field, even if a text
            // element shares the name. A template that is not found gives a text field.
            if (template?.elements.Exists(element => element.IsImage && element.slot == slot) == true)
                SpriteField(b, slot, value, text => editor.SetSlot(slot, text));
            else
                TextField(
                    b,
                    slot,
                    value,
                    text => editor.SetSlot(slot, text),
                    placeholder: "text for this slot (\\n for a new line)"
                );
        }
    }

    private static void Templates(CustomUIBuilder b, PaperEditor editor, PaperBookData data)
    {
        Header(b, "Templates");
        foreach (var template in data.templates)
        {
            var id = template.id;
            b.BeginRow(4, Alignment.MiddleLeft);
            b.AddLabel(string.Format("{0}  ({1} elements)", id, template.elements.Count)).Small();
            b.Last?.SetFlexible(1, -1);
            b.AddButton("Edit", () => editor.EditTemplate(id)).Small(70);
            b.AddButton("Delete", () => editor.DeleteTemplate(id)).Small(80);
            b.End();
        }
        // A built-in id that the book has as a template of its own is left out, because the loop
        // above has listed it already.
        foreach (var id in PaperStarters.BuiltInTemplateIds().Where(id => !data.templates.Exists(t => t.id == id)))
        {
            b.BeginRow(4, Alignment.MiddleLeft);
            b.AddLabel(id + "  (built-in)").Small();
            b.Last?.SetFlexible(1, -1);
            b.AddButton("Copy and edit", () => editor.EditTemplate(id)).Small(150);
            b.End();
        }
        TextField(
            b,
            "New template",
            newTemplateId,
            text => newTemplateId = PaperEditorFiles.SanitizeId(text),
            placeholder: "id"
        );
        // The id is handed over before it is cleared. A change announced during the call only sets
        // the rebuild flag, so the next build comes after the reset and shows an empty field.
        b.AddButton("Create from the selected page elements", () =>
            {
                editor.CreateTemplateFromSelection(newTemplateId);
                newTemplateId = "";
            })
            .Small();
        Note(b, "Mark elements of a template with a slot name (Inspector) so pages can fill them.");
    }
}
