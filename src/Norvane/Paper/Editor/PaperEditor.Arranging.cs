/*
 * Changes the place, size, order, marks, ids and flow of elements in the book being edited. Most
 * methods follow one path: pick the selected elements the action may touch, return if there are
 * too few, change their data directly, then call Commit once so that the whole action is one undo
 * step. Align and Distribute measure with BoundsOf and write through SetBoxX and SetBoxY, because
 * a line is placed by two ends and not by a corner and a size. Ordering works on the list that
 * holds the element, which ContainerOf finds.
 */
namespace Norvane.Paper;

/// <summary>
/// Left, CenterX and Right change only the x of an element; Top, CenterY and Bottom change only its
/// y.
/// </summary>
public enum AlignMode
{
    Left = 0,
    CenterX = 1,
    Right = 2,
    Top = 3,
    CenterY = 4,
    Bottom = 5,
}

// Moving, sizing, ordering and marking the selected elements.
public sealed partial class PaperEditor
{
    /// <summary>
    /// Moves by exactly the given distance, with no snapping or rounding. With nothing movable it
    /// returns before Commit, so no empty undo step is recorded.
    /// </summary>
    public void Nudge(float dx, float dy)
    {
        var movable = MovableSelection();
        if (movable.Count == 0)
            return;
        foreach (var element in movable)
            element.Translate(dx, dy);
        Commit("nudge", rebuild: true);
    }

    /// <summary>
    /// Width and height are raised to at least MIN_SIZE, while x and y are taken as given. The
    /// element is the caller's choice and need not be selected.
    /// </summary>
    public void SetRect(PaperElementData element, float x, float y, float w, float h)
    {
        (element.x, element.y) = (x, y);
        (element.w, element.h) = (MathF.Max(w, MIN_SIZE), MathF.Max(h, MIN_SIZE));
        Commit("edit rect", rebuild: true);
    }

    /// <summary>Puts the left edge of the element's box at x; a line moves both of its ends.</summary>
    public static void SetBoxX(PaperElementData element, Rect bounds, float x)
    {
        if (element.IsLine)
            element.Translate(x - bounds.X, 0);
        else
            element.x = x;
    }

    /// <summary>
    /// The vertical twin of SetBoxX. Bounds must be the element's box before the move, since a line
    /// is shifted by the difference: with its box at 30 and y at 10, both ends move by -20.
    /// </summary>
    public static void SetBoxY(PaperElementData element, Rect bounds, float y)
    {
        if (element.IsLine)
            element.Translate(0, y - bounds.Y);
        else
            element.y = y;
    }

    public void Align(AlignMode mode)
    {
        var movable = MovableSelection();
        if (movable.Count == 0)
            return;
        // A single element is aligned to the page, several to the box around the selection. This
        // is measured before the loop, so elements already moved don't shift the target for the
        // rest.
        var reference =
            movable.Count == 1 ? new Rect(0, 0, EditingUi!.DesignSize.X, EditingUi.DesignSize.Y) : SelectionBounds();
        foreach (var element in movable)
        {
            var b = BoundsOf(element);
            switch (mode)
            {
                case AlignMode.Left:
                    SetBoxX(element, b, reference.X);
                    break;
                case AlignMode.CenterX:
                    // Centring may land between half units, so it is rounded: a centre of 157 and
                    // a width of 25.5 give 144.25, which becomes 144. The edge cases copy an edge
                    // and are not rounded.
                    SetBoxX(element, b, Round(reference.Center.X - b.Width / 2));
                    break;
                case AlignMode.Right:
                    SetBoxX(element, b, reference.XMax - b.Width);
                    break;
                case AlignMode.Top:
                    SetBoxY(element, b, reference.Y);
                    break;
                case AlignMode.CenterY:
                    SetBoxY(element, b, Round(reference.Center.Y - b.Height / 2));
                    break;
                case AlignMode.Bottom:
                    SetBoxY(element, b, reference.YMax - b.Height);
                    break;
            }
        }
        Commit("align", rebuild: true);
    }

    /// <summary>
    /// Evens out the gaps between elements along one axis. It needs three, because the first and
    /// last box mark the ends and only those between them have room to move.
    /// </summary>
    public void Distribute(bool horizontal)
    {
        var movable = MovableSelection();
        if (movable.Count < 3)
            return;
        var boxes = movable
            .Select(element => (element, bounds: BoundsOf(element)))
            .OrderBy(pair => horizontal ? pair.bounds.X : pair.bounds.Y)
            .ToList();
        float Start(Rect box) => horizontal ? box.X : box.Y;
        float Length(Rect box) => horizontal ? box.Width : box.Height;
        var span = Start(boxes[^1].bounds) + Length(boxes[^1].bounds) - Start(boxes[0].bounds);
        // Boxes 10, 20 and 10 wide at 0, 15 and 90 span 100, so the gap is (100 - 40) / 2 = 30 and
        // they start at 0, 40 and 90. When the boxes are longer than the span the gap is negative
        // and they overlap evenly.
        var gap = (span - boxes.Sum(pair => Length(pair.bounds))) / (boxes.Count - 1);
        var cursor = Start(boxes[0].bounds);
        foreach (var (element, bounds) in boxes)
        {
            if (horizontal)
                SetBoxX(element, bounds, Round(cursor));
            else
                SetBoxY(element, bounds, Round(cursor));
            // The cursor keeps its unrounded value; only the written position is rounded, so the
            // error doesn't grow from box to box.
            cursor += gap + Length(bounds);
        }
        Commit("distribute", rebuild: true);
    }

    public void MatchSize(bool width, bool height)
    {
        var movable = MovableSelection();
        if (movable.Count < 2)
            return;
        // The first movable element sets the size for the others and stays as it is.
        var model = movable[0];
        foreach (var element in movable.Skip(1))
        {
            if (width)
                element.w = model.w;
            if (height)
                element.h = model.h;
        }
        Commit("match size", rebuild: true);
    }

    /// <param name="direction">-2 to the back, -1 one down, 1 one up, 2 to the front.</param>
    public void ZOrder(int direction)
    {
        var moving = Deletable();
        if (moving.Count == 0)
            return;
        // Going up, the elements are taken from the last to the first. With A and B selected in
        // the list A, B, C, moving B and then A gives C, A, B; moving A first would have them swap
        // places and end where they started.
        if (direction is -2 or 2)
            MoveToEnd(moving, toFront: direction == 2);
        else
            Step(direction <= 0 ? moving : Enumerable.Reverse(moving), direction);
        Commit("z-order", rebuild: true);
    }

    /// <summary>
    /// Moves each element one place within its own list. The index is looked up anew each time,
    /// because an earlier step may have shifted it.
    /// </summary>
    private void Step(IEnumerable<PaperElementData> moving, int direction)
    {
        foreach (var element in moving)
        {
            if (ContainerOf(element) is not { } container)
                continue;
            var index = IndexIn(container, element);
            // An element already at the end of its list stays there.
            var target = Math.Clamp(index + direction, 0, container.Count - 1);
            if (target == index)
                continue;
            container.RemoveAt(index);
            container.Insert(target, element);
        }
    }

    // Several elements sent to the back or the front go as one block, keeping the order they had in their list.
    private void MoveToEnd(List<PaperElementData> moving, bool toFront)
    {
        // Elements of the chrome, a page and a template live in separate lists, so each list gets
        // a block of its own.
        foreach (var group in moving.GroupBy(ContainerOf))
        {
            if (group.Key is not { } container)
                continue;
            // The order has to be read into a list before the removal below, after which the
            // elements have no index.
            var block = group.OrderBy(element => IndexIn(container, element)).ToList();
            container.RemoveAll(element => block.Exists(moved => ReferenceEquals(moved, element)));
            // The count is read after the removal, so it is the end of the shortened list.
            container.InsertRange(toFront ? container.Count : 0, block);
        }
    }

    public void SetLocked(bool locked)
    {
        // The filter is IsOwned and not the movable selection, since unlocking has to reach
        // elements that are locked.
        var owned = Selection.Where(IsOwned).ToList();
        if (owned.Count == 0)
            return;
        owned.ForEach(element => element.locked = locked);
        Commit(locked ? "lock" : "unlock", rebuild: false);
    }

    public void SetVisible(bool visible)
    {
        var owned = Selection.Where(IsOwned).ToList();
        if (owned.Count == 0)
            return;
        owned.ForEach(element => element.visible = visible);
        Commit(visible ? "show" : "hide", rebuild: true);
    }

    /// <summary>Clears the lock of every element of the book, on every page and template as well as the chrome.</summary>
    public void UnlockAll()
    {
        if (EditingData is not { } data)
            return;
        foreach (var element in data.AllElements())
            element.locked = false;
        Commit("unlock", rebuild: false);
    }

    /// <summary>
    /// An empty new id clears the id. Otherwise it is sanitized and made unique against all other
    /// elements, so "note" becomes "note_2" if another element has "note". The element itself is
    /// left out of that check and can keep its own id.
    /// </summary>
    public void RenameElement(PaperElementData? element, string? newId)
    {
        if (element is null)
            return;
        var old = element.id;
        var id = string.IsNullOrEmpty(newId) ? null : UniqueId(PaperEditorFiles.SanitizeId(newId), element);
        if (id == old)
            return;
        element.id = id;
        // Members name their flow by id, so those in the same list must follow the new one. If the
        // id was cleared, their flow becomes null and they leave the flow.
        if (element.IsFlow && !string.IsNullOrEmpty(old) && ContainerOf(element) is { } container)
            foreach (var member in container.Where(member => member.flow == old))
                member.flow = id;
        Commit("id", rebuild: true);
    }

    /// <summary>
    /// An empty id takes the selected elements out of their flow. Flow elements are skipped, so one
    /// flow is never put inside another here.
    /// </summary>
    public void SetFlow(string? flowId)
    {
        foreach (var element in Selection.Where(element => IsEditable(element) && !element.IsFlow))
        {
            element.flow = string.IsNullOrEmpty(flowId) ? null : flowId;
            // On joining a flow, text gets automatic height and everything else has it turned off.
            // Leaving a flow keeps the setting as it is.
            if (!string.IsNullOrEmpty(flowId))
                element.autoHeight = element.IsText;
        }
        Commit("flow", rebuild: true);
    }
}
