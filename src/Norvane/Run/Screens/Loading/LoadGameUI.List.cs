/*
 * Keeps a scrolling list of save slots in which plates exist just for the indices in or near the
 * view. RebuildList reads the slot order and SetExpanded opens or closes one box of earlier days;
 * both end in RefreshVisible, which unbinds plates that left the view and binds spare or new ones
 * to indices that entered it. Plate positions are computed from the index and the expanded box, so
 * entries, expandedIndex and expandedHistory must be in step before anything is laid out.
 */
namespace Norvane.Run;

// Only the plates in or near the view exist, so a folder of hundreds of runs costs one screenful.
public static partial class LoadGameUI
{
    private const int None = -1;
    private const float PlatePitch = 104;
    private const float BindMargin = 96;

    /// <summary>
    /// Keyed by the index in entries, not by slot id, so the keys lose their meaning when entries
    /// is replaced.
    /// </summary>
    private static readonly Dictionary<int, Plate> bound = [];
    /// <summary>
    /// Hidden plates that wait for reuse; Unbind pushes them and RefreshVisible pops them before it
    /// builds a new one.
    /// </summary>
    private static readonly Stack<Plate> free = [];
    private static List<int> entries = [];
    private static int expandedIndex = None;
    private static List<SaveHistoryEntry>? expandedHistory;

    /// <summary>The height that the open box of earlier days adds below its plate.</summary>
    private static float expandedExtra =>
        expandedHistory is null ? 0 : Plate.ExpandedBoxHeight(expandedHistory.Count) - Plate.BoxOverlap;

    private static int? ExpandedSlot => expandedIndex == None ? null : entries[expandedIndex];

    public static void RefreshVisible()
    {
        if (frame is null)
            return;

        // The range reaches 96 units past the view at both ends: at offset 500 it runs from 404 to
        // 596 plus the viewport height.
        var top = frame.scroll.Offset.Y - BindMargin;
        var bottom = top + LoadGameFrame.ViewportHeight + 2 * BindMargin;
        // Copied to a list first, because Unbind removes from bound during the loop.
        foreach (var plate in bound.Values.Where(plate => !IsInView(plate.index)).ToList())
            Unbind(plate);

        // Tops grow with the index, so the first plate below the range ends the search.
        for (var index = 0; index < entries.Count && PlateTop(index) < bottom; index++)
        {
            if (IsInView(index) && !bound.ContainsKey(index))
                Bind(free.TryPop(out var spare) ? spare : new Plate(frame.content), index);
        }

        bool IsInView(int index) => PlateBottom(index) > top && PlateTop(index) < bottom;
    }

    /// <summary>
    /// Plates after the expanded one move down by the box: with index 1 open on 3 days, plate 2
    /// stands at 208 + 246 = 454. With nothing expanded each index is greater than None, but
    /// expandedExtra is then 0.
    /// </summary>
    private static float PlateTop(int index) => PlatePitch * index + (index > expandedIndex ? expandedExtra : 0);

    private static float PlateBottom(int index) =>
        PlateTop(index) + Plate.Height + (index == expandedIndex ? expandedExtra : 0);

    /// <summary>The expanded slot stays so, wherever it now stands.</summary>
    private static void RebuildList()
    {
        // Must be read before entries is replaced, since it looks up the old index in the old
        // list.
        var expandedSlot = ExpandedSlot;
        entries = SaveUIManager.GetOrderedSlotIds();
        frame?.emptyNote.Node.SetActive(entries.Count == 0);
        frame?.orderNote.Node.SetActive(entries.Count > 0);
        // IndexOf answers -1 for a slot that is gone, which equals None and so collapses the list.
        SetExpanded(expandedSlot is { } slotId ? entries.IndexOf(slotId) : None, expandedHistory);
    }

    private static void ExpandMostRecent()
    {
        if (entries.Count > 0)
            Expand(0);
    }

    private static void Expand(int index)
    {
        // A slot with no earlier days cannot be expanded; trying it collapses whichever plate was
        // open.
        var history = SaveFiles.LoadHistory(entries[index]);
        SetExpanded(history.Count > 0 ? index : None, history);
    }

    private static void Collapse() => SetExpanded(None, null);

    private static void SetExpanded(int index, List<SaveHistoryEntry>? history)
    {
        (expandedIndex, expandedHistory) = (index, index == None ? null : history);
        // Lets go of all plates, even those still in view, because their tops, their box or the
        // slot behind their index may have changed. The height and the new plates are then worked
        // out from the new state.
        bound.Values.ToList().ForEach(Unbind);
        UpdateContentHeight();
        RefreshVisible();
    }

    private static void UpdateContentHeight() =>
        frame?.content.Height = Math.Max(
            LoadGameFrame.ViewportHeight,
            entries.Count == 0 ? 0 : PlateBottom(entries.Count - 1)
        );

    private static void Bind(Plate plate, int index)
    {
        // The index and slot id are set before Show, which names the plate by its slot.
        bound[index] = plate;
        (plate.index, plate.slotId) = (index, entries[index]);
        plate.Show(
            PlateTop(index),
            SaveUIManager.GetPreview(plate.slotId),
            index == expandedIndex ? expandedHistory : null
        );
    }

    private static void Unbind(Plate plate)
    {
        // The rename must end while the plate still has its slot and data, for Hide clears both.
        if (plate == renamingPlate)
            EndRename(cancel: true);

        bound.Remove(plate.index);
        plate.Hide();
        free.Push(plate);
    }
}
