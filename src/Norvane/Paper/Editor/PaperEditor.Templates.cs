/*
 * Assigns templates to pages, fills their slots, and creates, deletes or dissolves the templates
 * themselves. A page refers to its template by id and keeps its slot values in its own dictionary,
 * so a change of template leaves those values in place until DetachTemplate writes them into
 * copies. Each change ends in Commit with a rebuild, and those that swap elements or templates
 * clear the selection first.
 */
namespace Norvane.Paper;

// Templates that pages share, and the values that pages give their slots.
public sealed partial class PaperEditor
{
    public void SetPageTemplate(string? templateId)
    {
        if (CurrentPageData is not { } page)
            return;
        page.template = string.IsNullOrEmpty(templateId) ? null : templateId;
        Selection.Clear();
        Commit("page template", rebuild: true);
    }

    public void SetSlot(string? slot, string? value)
    {
        if (CurrentPageData is not { } page || string.IsNullOrEmpty(slot))
            return;
        // An empty value removes the entry instead of storing an empty text.
        if (string.IsNullOrEmpty(value))
            page.slots.Remove(slot);
        else
            page.slots[slot] = value;
        Commit("slot " + slot, rebuild: true);
    }

    /// <summary>
    /// Names each slot once, even if several elements share it. No page or no template gives an
    /// empty list.
    /// </summary>
    public List<string> CurrentSlots()
    {
        if (CurrentPageData is not { } page || EditingData!.GetTemplate(page.template) is not { } template)
            return [];
        return
        [
            .. template
                .elements.Select(element => element.slot)
                .Where(slot => !string.IsNullOrEmpty(slot))
                .Select(slot => slot!)
                .Distinct(),
        ];
    }

    public List<string> TemplateIds(bool includeBuiltIn)
    {
        if (EditingData is not { } data)
            return [];
        var ids = data.templates.Select(template => template.id).ToList();
        // A built-in id that the book also uses is listed once.
        if (includeBuiltIn)
            ids.AddRange(PaperStarters.BuiltInTemplateIds().Where(id => !ids.Contains(id)));
        return ids;
    }

    public void CreateTemplateFromSelection(string? templateId)
    {
        if (EditingData is not { } data)
            return;
        var id = PaperEditorFiles.SanitizeId(templateId);
        if (id.Length == 0 || data.templates.Any(template => template.id == id))
        {
            SetStatus("Template id missing or already used.");
            return;
        }
        var page = CurrentPageData;
        // Selected elements that are not on the current page, such as chrome, are ignored.
        var members = page is null ? [] : Selection.Where(element => IndexIn(page.elements, element) >= 0).ToList();
        // The template gets clones, so a page that keeps its elements does not share records with
        // it.
        data.templates.Add(
            new PaperTemplateData { id = id, elements = [.. members.Select(element => element.Clone())] }
        );
        // A page without a template hands its elements over, and looks the same through the template.
        if (page is { template: null or "" })
        {
            page.elements.RemoveAll(element => members.Exists(member => ReferenceEquals(member, element)));
            page.template = id;
        }
        Selection.Clear();
        Commit("new template", rebuild: true);
    }

    public void DeleteTemplate(string? templateId)
    {
        if (
            EditingData is not { } data
            || data.templates.FirstOrDefault(template => template.id == templateId) is not { } owned
        )
            return;
        data.templates.Remove(owned);
        // If a built-in template has the same id, the pages keep their reference; otherwise it is
        // cleared, as it would point at nothing.
        var builtIn = PaperStarters.GetBuiltInTemplate(templateId) is not null;
        foreach (var page in data.pages.Where(page => page.template == templateId && !builtIn))
            page.template = null;
        if (EditingTemplate == templateId)
        {
            EditingTemplate = null;
            EditingUi?.PreviewTemplate = null;
        }
        Selection.Clear();
        Commit("delete template", rebuild: true);
    }

    public void DetachTemplate()
    {
        if (CurrentPageData is not { } page || EditingData!.GetTemplate(page.template) is not { } template)
            return;
        var copies = CloneSet(template.elements, null, 0, 0);
        foreach (var copy in copies)
        {
            // The page's value replaces the sprite or the text; without one, the copy keeps what
            // the template had. This has to happen before the slot name and the page's slots are
            // cleared.
            if (!string.IsNullOrEmpty(copy.slot) && page.slots.TryGetValue(copy.slot, out var value))
            {
                if (copy.IsImage)
                    copy.sprite = value;
                else
                    copy.text = value;
            }
            copy.slot = null;
        }
        // Inserted ahead of the page's own elements, in template order.
        page.elements.InsertRange(0, copies);
        page.template = null;
        page.slots.Clear();
        Selection.Clear();
        Commit("detach template", rebuild: true);
    }
}
