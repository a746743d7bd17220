/*
 * Keeps the selection, decides what may be edited, and measures elements. KeyOf and FromKey turn
 * an element into a text key and back by its position in the book, which is how Keys and
 * RestoreSelection carry a selection over to another set of records. Select, SelectMany and
 * ToggleSelect keep each element in Selection once and end in SelectionChanged, which updates the
 * overlay and notifies listeners. The permission checks build on each other: IsOwned asks whose
 * list holds the element, IsEditable adds the lock, and MovableSelection adds the flow.
 */
using System.Globalization;

namespace Norvane.Paper;

// Which elements may be edited, the selection, and the keys that find the same elements again after the book record
// has been replaced by an undo or a reload.
public sealed partial class PaperEditor
{
    /// <summary>
    /// Searches the chrome, the pages, the book's templates and then the built-in ones. The third
    /// element of the second page gives "page/1/2". An element found in none of them gives null,
    /// which Keys leaves out.
    /// </summary>
    public string? KeyOf(PaperElementData? element)
    {
        if (EditingData is not { } data || element is null)
            return null;
        if (IndexIn(data.chrome, element) is var chrome and >= 0)
            return KeyText("chrome/{0}", chrome);
        foreach (var (page, index) in data.pages.Select((page, index) => (page, index)))
            if (IndexIn(page.elements, element) is var found and >= 0)
                return KeyText("page/{0}/{1}", index, found);
        foreach (var template in data.templates)
            if (IndexIn(template.elements, element) is var found and >= 0)
                return KeyText("template/{0}/{1}", template.id, found);
        foreach (var id in PaperStarters.BuiltInTemplateIds())
            if (
                PaperStarters.GetBuiltInTemplate(id) is { } builtIn
                && IndexIn(builtIn.elements, element) is var found and >= 0
            )
                return KeyText("builtin/{0}/{1}", id, found);
        return null;
    }

    /// <summary>
    /// Reads back what KeyOf writes. A key whose page, template or index no longer exists gives
    /// null instead of throwing. Keys hold positions, so after a reorder the same key may name
    /// another element.
    /// </summary>
    public PaperElementData? FromKey(string? key)
    {
        if (EditingData is not { } data || string.IsNullOrEmpty(key))
            return null;
        var parts = key.Split('/');
        return parts[0] switch
        {
            "chrome" when parts.Length == 2 => At(data.chrome, parts[1]),
            "page" when parts.Length == 3 && Index(parts[1]) is { } page && page < data.pages.Count => At(
                data.pages[page].elements,
                parts[2]
            ),
            "template" when parts.Length == 3 => At(
                data.templates.FirstOrDefault(template => template.id == parts[1])?.elements,
                parts[2]
            ),
            "builtin" when parts.Length == 3 => At(PaperStarters.GetBuiltInTemplate(parts[1])?.elements, parts[2]),
            _ => null,
        };

        static PaperElementData? At(List<PaperElementData>? list, string index) =>
            list is not null && Index(index) is { } at && at < list.Count ? list[at] : null;

        // NumberStyles.None refuses signs and spaces, so an index is never negative and callers
        // check only the upper bound.
        static int? Index(string text) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : null;
    }

    public List<string> Keys() => [.. Selection.Select(KeyOf).OfType<string>()];

    /// <summary>
    /// Replaces the selection without calling SelectionChanged, so the caller has to refresh
    /// whatever shows it.
    /// </summary>
    public void RestoreSelection(IEnumerable<string> keys)
    {
        // Read in full before the clearing, since a lazy sequence drawn from Selection would come
        // out empty afterwards.
        var wanted = keys.ToList();
        Selection.Clear();
        foreach (var element in wanted.Select(FromKey))
            if (element is not null && !IsSelected(element))
                Selection.Add(element);
    }

    public bool IsSelected(PaperElementData? element) => element is not null && IndexIn(Selection, element) >= 0;

    public void Select(PaperElementData? element, bool add)
    {
        if (!add)
            Selection.Clear();
        if (element is not null && !IsSelected(element))
            Selection.Add(element);
        SelectionChanged();
    }

    public void SelectMany(IEnumerable<PaperElementData?> elements, bool add)
    {
        // Listed before the clearing, for the same reason as in RestoreSelection.
        var chosen = elements.ToList();
        if (!add)
            Selection.Clear();
        foreach (var element in chosen)
            if (element is not null && !IsSelected(element))
                Selection.Add(element);
        SelectionChanged();
    }

    public void ToggleSelect(PaperElementData? element)
    {
        if (element is null)
            return;
        if (IsSelected(element))
            Selection.RemoveAt(IndexIn(Selection, element));
        else
            Selection.Add(element);
        SelectionChanged();
    }

    public void ClearSelection()
    {
        // With nothing selected, no change is announced.
        if (Selection.Count == 0)
            return;
        Selection.Clear();
        SelectionChanged();
    }

    public void SelectAll() => SelectMany(EditableElements().Where(element => !element.locked), add: false);

    private void SelectionChanged()
    {
        Overlay?.UpdateLive();
        RaiseChanged();
    }

    /// <summary>Where the element is drawn, in design units: a grown text or one laid out by a flow, as shown.</summary>
    public Rect BoundsOf(PaperElementData element)
    {
        // The live rectangle is used only while both the content and the element's own node exist;
        // otherwise the stored bounds answer.
        if (
            EditingUi is { Content: { IsDestroyed: false } content } ui
            && ui.GetBinding(element) is { rect.IsDestroyed: false } binding
        )
        {
            Layout.Flush();
            var own = binding.rect.Rect;
            // Two opposite corners go through world space into the content's space. They are
            // sorted afterwards because a rotation or flip can swap them.
            var a = content.ToLocal(binding.rect.ToWorld(own.Min));
            var b = content.ToLocal(binding.rect.ToWorld(own.Max));
            var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
            var design = ui.DesignSize;
            // Converts from centred, y-up to top-left, y-down. In a 400 by 600 design, low (-150,
            // 200) and high (-50, 250) give x 50, y 300 - 250 = 50, width 100, height 50.
            return new Rect(low.X + design.X / 2, design.Y / 2 - high.Y, high.X - low.X, high.Y - low.Y);
        }
        return element.Bounds;
    }

    public Rect SelectionBounds()
    {
        // Min and Max throw on an empty list, so no selection gives an empty rectangle.
        if (Selection.Count == 0)
            return new Rect(0, 0, 0, 0);
        var all = Selection.Select(BoundsOf).ToList();
        var min = new Vector2(all.Min(rect => rect.X), all.Min(rect => rect.Y));
        var max = new Vector2(all.Max(rect => rect.X + rect.Width), all.Max(rect => rect.Y + rect.Height));
        return Rect.Between(min, max);
    }

    /// <summary>
    /// Returns the record's own list, not a copy: the template being edited if there is one,
    /// otherwise the current page. Chrome is not included, so SelectAll leaves it out.
    /// </summary>
    public List<PaperElementData> EditableElements()
    {
        if (EditingData is not { } data)
            return [];
        if (EditingTemplate is not null)
            return data.templates.FirstOrDefault(template => template.id == EditingTemplate)?.elements ?? [];
        return CurrentPageData?.elements ?? [];
    }

    public bool IsChrome(PaperElementData? element) =>
        element is not null && EditingData is { } data && IndexIn(data.chrome, element) >= 0;

    /// <summary>
    /// True only while a page is being edited; when the template itself is open, its elements count
    /// as the book's own.
    /// </summary>
    public bool IsTemplateElementOnPage(PaperElementData? element) =>
        element is not null
        && EditingTemplate is null
        && CurrentPageData?.template is { Length: > 0 } id
        && EditingData?.GetTemplate(id) is { } template
        && IndexIn(template.elements, element) >= 0;

    public bool IsOwned(PaperElementData? element) =>
        element is not null
        && IsEditing
        && (IsChrome(element) || (!IsTemplateElementOnPage(element) && IndexIn(EditableElements(), element) >= 0));

    public bool IsEditable(PaperElementData? element) => element is { locked: false } && IsOwned(element);

    /// <summary>
    /// A template of the book with the same id hides the built-in one, so this is then false.
    /// </summary>
    public bool IsBuiltInTemplate(string? templateId) =>
        EditingData is { } data
        && !data.templates.Any(template => template.id == templateId)
        && PaperStarters.GetBuiltInTemplate(templateId) is not null;

    /// <summary>
    /// Elements in a flow are left out, since the flow decides where they stand.
    /// </summary>
    public List<PaperElementData> MovableSelection() =>
        [.. Selection.Where(element => IsEditable(element) && string.IsNullOrEmpty(element.flow))];

    /// <summary>
    /// One movable element is enough: with two selected and one locked, this is true and
    /// MovableSelection holds the other.
    /// </summary>
    public bool CanMoveSelection() => MovableSelection().Count > 0;

    public bool CanResizeSelection() => Selection.Count == 1 && CanMoveSelection() && !Selection[0].IsLine;

    // Elements are told apart by identity: two can hold equal values.
    private static int IndexIn(List<PaperElementData> list, PaperElementData element) =>
        list.FindIndex(candidate => ReferenceEquals(candidate, element));

    private static string KeyText(string format, params object[] parts) =>
        string.Format(CultureInfo.InvariantCulture, format, parts);
}
