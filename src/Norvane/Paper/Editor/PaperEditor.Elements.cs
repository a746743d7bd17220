/*
 * Puts elements into the book, takes them out and copies them, within the chrome, a page or a
 * template. New elements and copies get ids through UniqueId, since flows find their members by id
 * and a doubled id would mix them up. Paste and Duplicate both build their copies with CloneSet,
 * select them and commit once. ContainerOf tells which list holds an element, and the changes are
 * made in that list itself.
 */
namespace Norvane.Paper;

// Adding, removing and copying elements.
public sealed partial class PaperEditor
{
    /// <summary>
    /// The clipboard is static, so it is not tied to one editor or one open book.
    /// </summary>
    public static bool CanPaste => clipboard.Count > 0;

    /// <summary>
    /// Inserts the given object itself, not a copy, and leaves it as the only selected element.
    /// Returns null if no book is being edited or there is no element.
    /// </summary>
    public PaperElementData? AddElement(PaperElementData? element, bool toChrome, bool centered)
    {
        if (!IsEditing || element is null)
            return null;
        List<PaperElementData> target;
        if (toChrome)
            target = EditingData!.chrome;
        else
        {
            // With neither a template nor a page open there is no list to add to, so a page is
            // made first.
            if (EditingTemplate is null && CurrentPageData is null)
                AddPage(null);
            target = EditableElements();
        }
        if (centered)
            Centre(element, EditingUi!.DesignSize);
        // This must come before the element is added, or it would find its own id taken and get a
        // suffix.
        element.id = UniqueId(element.id, null);
        target.Add(element);
        Selection.Clear();
        Selection.Add(element);
        Commit("add " + element.type, rebuild: true);
        return element;
    }

    /// <summary>
    /// Positions are rounded to whole units: 101 wide on a page of 314 gives 106.5, which becomes
    /// 106. A line is shifted by the distance its box has to go, so its length and slope stay.
    /// </summary>
    private static void Centre(PaperElementData element, Vector2 page)
    {
        if (element.IsLine)
        {
            var bounds = element.LineBounds();
            element.Translate(
                Whole((page.X - bounds.Width) / 2) - bounds.X,
                Whole((page.Y - bounds.Height) / 2) - bounds.Y
            );
            return;
        }
        element.x = Whole((page.X - element.w) / 2);
        element.y = Whole((page.Y - element.h) / 2);
    }

    /// <summary>The id, or the first of "id_2", "id_3"… that no other element of the book has.</summary>
    public string? UniqueId(string? wanted, PaperElementData? except)
    {
        // An empty id is returned as it is, so unnamed elements stay unnamed and don't count as
        // doubles.
        if (string.IsNullOrEmpty(wanted) || EditingData is not { } data)
            return wanted;
        var taken = data.AllElements()
            .Where(element => !ReferenceEquals(element, except) && !string.IsNullOrEmpty(element.id))
            .Select(element => element.id!)
            .ToHashSet(StringComparer.Ordinal);
        if (!taken.Contains(wanted))
            return wanted;
        // The number goes after the whole wanted id, so a taken "note_2" becomes "note_2_2" and
        // not "note_3". The loop ends because the book has a finite number of ids.
        for (var n = 2; ; n++)
        {
            var candidate = string.Format("{0}_{1}", wanted, n);
            if (!taken.Contains(candidate))
                return candidate;
        }
    }

    /// <summary>Copies that lie offset from their sources, with fresh ids; copied members follow their copied flow.</summary>
    public List<PaperElementData> CloneSet(
        IEnumerable<PaperElementData> sources,
        List<PaperElementData>? target,
        float offsetX,
        float offsetY
    )
    {
        // With a target, each copy is added at once and the next id takes it into account. With
        // null, the caller inserts the copies itself.
        var copies = new List<PaperElementData>();
        var renamed = new Dictionary<string, string>();
        foreach (var source in sources)
        {
            var copy = source.Clone();
            copy.Translate(offsetX, offsetY);
            if (!string.IsNullOrEmpty(copy.id))
            {
                var fresh = UniqueId(copy.id, null)!;
                // Remembers only ids that changed, for the pass over the members below.
                if (fresh != copy.id)
                    renamed[copy.id] = fresh;
                copy.id = fresh;
            }
            copies.Add(copy);
            target?.Add(copy);
        }
        // This is a second pass because a member may come before its flow in the sources. If the
        // flow "list" was copied as "list_2", its copied members switch to "list_2"; a member
        // copied without its flow stays in "list".
        foreach (var copy in copies)
            if (!string.IsNullOrEmpty(copy.flow) && renamed.TryGetValue(copy.flow, out var flow))
                copy.flow = flow;
        return copies;
    }

    /// <summary>
    /// Returns the book's own list, so callers change the book through it. The result is null with
    /// no book open or when the element is in none of the lists.
    /// </summary>
    public List<PaperElementData>? ContainerOf(PaperElementData element)
    {
        if (EditingData is not { } data)
            return null;
        if (IndexIn(data.chrome, element) >= 0)
            return data.chrome;
        return data.pages.FirstOrDefault(page => IndexIn(page.elements, element) >= 0)?.elements
            ?? data.templates.FirstOrDefault(template => IndexIn(template.elements, element) >= 0)?.elements;
    }

    // Chrome goes even when locked; a locked element of a page or a template stays.
    private List<PaperElementData> Deletable() =>
        [.. Selection.Where(element => IsEditable(element) || IsChrome(element))];

    public void DeleteSelection()
    {
        var victims = Deletable();
        if (victims.Count == 0 || EditingData is not { } data)
            return;
        foreach (var victim in victims)
        {
            // Elements are compared by reference, so another element with equal content is kept.
            data.chrome.RemoveAll(element => ReferenceEquals(element, victim));
            foreach (var page in data.pages)
                page.elements.RemoveAll(element => ReferenceEquals(element, victim));
            foreach (var template in data.templates)
                template.elements.RemoveAll(element => ReferenceEquals(element, victim));
            // Without the check for an id, Release would compare with an empty one and could move
            // elements that belong to no flow at all.
            if (victim.IsFlow && !string.IsNullOrEmpty(victim.id))
                Release(data, victim);
        }
        Selection.Clear();
        Commit("delete", rebuild: true);
    }

    // The members of a deleted flow are left where it began, so that they stay in sight.
    private static void Release(PaperBookData data, PaperElementData flow)
    {
        foreach (var member in data.AllElements().Where(element => element.flow == flow.id))
        {
            (member.flow, member.x, member.y) = (null, flow.x, flow.y);
            // Members may have no size of their own, so a missing width is taken from the flow and
            // a missing height becomes 20.
            if (member.w <= 0)
                member.w = flow.w;
            if (member.h <= 0)
                member.h = 20;
        }
    }

    /// <summary>
    /// Stores clones, so later edits to the elements don't reach the clipboard. An empty selection
    /// leaves the old contents in place.
    /// </summary>
    public void Copy()
    {
        if (Selection.Count == 0)
            return;
        clipboard.Clear();
        clipboard.AddRange(Selection.Select(element => element.Clone()));
        SetStatus(string.Format("Copied {0} element(s)", clipboard.Count));
    }

    public void Cut()
    {
        // The copy comes first, because deleting clears the selection.
        Copy();
        DeleteSelection();
    }

    public void Paste()
    {
        if (!IsEditing || clipboard.Count == 0)
            return;
        if (EditingTemplate is null && CurrentPageData is null)
            AddPage(null);
        var target = EditableElements();
        Selection.Clear();
        // The clipboard is cloned again, so it can be pasted many times, each time offset by 6
        // from what was copied.
        var copies = CloneSet(clipboard, target, 6, 6);
        // A paste goes to a page or a template, where the copies must not keep a chrome action.
        foreach (var copy in copies.Where(copy => copy.IsChromeAction))
            copy.action = null;
        Selection.AddRange(copies);
        Commit("paste", rebuild: true);
    }

    public void Duplicate()
    {
        var sources = Deletable();
        if (sources.Count == 0)
            return;
        Selection.Clear();
        // Each list gets its own copies, placed right after the last of their sources: A and B
        // copied in A, B, C give A, B, the two copies, then C.
        foreach (var group in sources.GroupBy(ContainerOf))
        {
            if (group.Key is not { } container)
                continue;
            var ordered = group.OrderBy(element => IndexIn(container, element)).ToList();
            var copies = CloneSet(ordered, null, 6, 6);
            container.InsertRange(IndexIn(container, ordered[^1]) + 1, copies);
            // Copies inside the chrome keep their action; those elsewhere lose it, as with Paste.
            if (container != EditingData!.chrome)
                foreach (var copy in copies.Where(copy => copy.IsChromeAction))
                    copy.action = null;
            Selection.AddRange(copies);
        }
        Commit("duplicate", rebuild: true);
    }

    /// <summary>To the nearest whole unit, halves to even.</summary>
    public static float Whole(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>To the nearest half unit, halves to even: the rounding of every drag.</summary>
    public static float Round(float value) => Whole(value * 2) / 2;
}
