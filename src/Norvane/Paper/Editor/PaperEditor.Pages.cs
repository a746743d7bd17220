/*
 * Changes the page list of the edited book. Each method checks that there is something to act on,
 * edits the record, then calls Commit with the name of the step. Methods that change the list then
 * call GoToPage with an index into the new list, while a rename needs no rebuild.
 */
namespace Norvane.Paper;

// Adding, copying, removing and ordering pages.
public sealed partial class PaperEditor
{
    public void AddPage(string? template)
    {
        if (!IsEditing)
            return;
        EditingData!.pages.Add(
            new PaperPageData
            {
                name = string.Format("Page {0}", EditingData.pages.Count + 1),
                template = template ?? CurrentPageData?.template,
            }
        );
        Selection.Clear();
        Commit("add page", rebuild: true);
        GoToPage(EditingData.pages.Count - 1);
    }

    public void DuplicatePage()
    {
        if (CurrentPageData is not { } page)
            return;
        var copy = PaperJson.Clone(page)!;
        copy.name = page.name + " copy";
        // The cloned list is replaced by an empty one, which CloneSet then fills from the source
        // page.
        copy.elements = [];
        CloneSet(page.elements, copy.elements, 0, 0);
        var at = EditingUi!.CurrentPage + 1;
        EditingData!.pages.Insert(at, copy);
        Selection.Clear();
        Commit("duplicate page", rebuild: true);
        GoToPage(at);
    }

    public void DeletePage()
    {
        // A book's last page cannot be deleted.
        if (EditingData is not { pages.Count: > 1 } data || CurrentPageData is null)
            return;
        var index = EditingUi!.CurrentPage;
        data.pages.RemoveAt(index);
        Selection.Clear();
        Commit("delete page", rebuild: true);
        // Deleting index 2 of three pages gives Min(2, 1) = 1; deleting index 0 stays at 0.
        GoToPage(Math.Min(index, data.pages.Count - 1));
    }

    public void MovePage(int direction)
    {
        if (EditingData is not { } data || CurrentPageData is not { } page)
            return;
        var target = EditingUi!.CurrentPage + direction;
        if (target < 0 || target >= data.pages.Count)
            return;
        // Target needs no adjustment after the removal: moving B right in A B C leaves A C, and
        // inserting at 2 gives A C B.
        data.pages.RemoveAt(EditingUi.CurrentPage);
        data.pages.Insert(target, page);
        Commit("move page", rebuild: true);
        GoToPage(target);
    }

    public void RenamePage(string? name)
    {
        if (CurrentPageData is not { } page)
            return;
        page.name = name ?? "";
        Commit("rename page", rebuild: false);
    }
}
