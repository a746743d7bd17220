/*
 * Turns pointer movement into new element positions and sizes while a drag is going on.
 * CaptureOrigins must run when the drag begins; after that each frame calls ApplyMove or
 * ApplyResize with the total distance from the start, not the step since the last frame. Both
 * write straight into the element data, show the result through LiveRect and the overlay, and
 * leave the commit to the caller. Snapping goes through SnapValue, which picks the nearest of the
 * grid and the lines from SnapTargets.
 */
using static Norvane.Paper.PaperEditorOverlay;

namespace Norvane.Paper;

// Moving and resizing under the pointer, with snapping to the grid, the page and the other elements. Each frame of a
// drag starts again from where the elements were when it began, so rounding and snapping never pile up.
public sealed partial class PaperEditor
{
    /// <summary>
    /// Forgets the last drag and records the movable elements. If there are none, dragOrigins stays
    /// empty and the apply methods return at once.
    /// </summary>
    public void CaptureOrigins()
    {
        dragOrigins.Clear();
        dragOriginEnds.Clear();
        foreach (var element in MovableSelection())
        {
            dragOrigins[element] = new Rect(element.x, element.y, element.w, element.h);
            // A line also has a second end, which must move by the same distance or the line would
            // stretch.
            if (element.IsLine)
                dragOriginEnds[element] = new Vector2(element.x2, element.y2);
        }
        dragOriginBounds = SelectionBounds();
    }

    public void ApplyMove(Vector2 delta, bool snap)
    {
        if (dragOrigins.Count == 0)
            return;
        float? guideX = null,
            guideY = null;
        if (snap)
        {
            var moved = dragOriginBounds with { X = dragOriginBounds.X + delta.X, Y = dragOriginBounds.Y + delta.Y };
            // The selection snaps as one box, and every element gets the same correction, so they
            // keep their places relative to each other.
            delta += SnapOffset(moved, out guideX, out guideY);
        }
        Overlay?.ShowGuides(guideX, guideY);
        foreach (var (element, origin) in dragOrigins)
        {
            (element.x, element.y) = (Round(origin.X + delta.X), Round(origin.Y + delta.Y));
            // Only lines have an entry here.
            if (dragOriginEnds.TryGetValue(element, out var end))
                (element.x2, element.y2) = (Round(end.X + delta.X), Round(end.Y + delta.Y));
            LiveRect(element);
        }
        Overlay?.UpdateLive();
    }

    public void ApplyResize(Vector2 delta, bool snap)
    {
        // Resizing works on exactly one element.
        if (dragOrigins.Count != 1)
            return;
        var (element, o) = dragOrigins.First();
        // The work is done on four edges and not on position and size, so the edges the handle
        // doesn't touch stay where they were.
        var (left, right, top, bottom) = (o.X, o.XMax, o.Y, o.YMax);
        var h = dragHandle;
        // A corner handle moves one edge on each axis, a side handle just one edge. Left and right
        // never move together, nor do top and bottom.
        var movesLeft = h is Handle.TopLeft or Handle.BottomLeft or Handle.Left;
        var movesRight = h is Handle.TopRight or Handle.Right or Handle.BottomRight;
        var movesTop = h is Handle.TopLeft or Handle.Top or Handle.TopRight;
        var movesBottom = h is Handle.BottomRight or Handle.Bottom or Handle.BottomLeft;
        if (movesLeft)
            left += delta.X;
        if (movesRight)
            right += delta.X;
        if (movesTop)
            top += delta.Y;
        if (movesBottom)
            bottom += delta.Y;

        float? guideX = null,
            guideY = null;
        if (snap)
        {
            // At most one edge on each axis moves, so the two calls never overwrite each other's
            // guide.
            if (movesLeft)
                left = Snapped(left, horizontal: true, ref guideX);
            if (movesRight)
                right = Snapped(right, horizontal: true, ref guideX);
            if (movesTop)
                top = Snapped(top, horizontal: false, ref guideY);
            if (movesBottom)
                bottom = Snapped(bottom, horizontal: false, ref guideY);
        }
        Overlay?.ShowGuides(guideX, guideY);

        // This comes after snapping, which could otherwise push the box below the minimum. The
        // dragged edge gives way: with the right edge at 100 and the left dragged to 120, the left
        // ends at 100 - MIN_SIZE.
        if (right - left < MIN_SIZE)
        {
            if (movesLeft)
                left = right - MIN_SIZE;
            else
                right = left + MIN_SIZE;
        }
        if (bottom - top < MIN_SIZE)
        {
            if (movesTop)
                top = bottom - MIN_SIZE;
            else
                bottom = top + MIN_SIZE;
        }
        (element.x, element.y) = (Round(left), Round(top));
        (element.w, element.h) = (Round(right - left), Round(bottom - top));
        LiveRect(element);
        Overlay?.UpdateLive();
    }

    /// <summary>
    /// Sets the guide only when something was hit, so a miss leaves the earlier value alone.
    /// </summary>
    private float Snapped(float value, bool horizontal, ref float? guide)
    {
        var result = SnapValue(value, horizontal, out var snapped);
        if (snapped)
            guide = result;
        return result;
    }

    /// <summary>
    /// Dividing by the zoom keeps the catching distance the same on screen: at zoom 2 it is half as
    /// many page units. MIN_ZOOM keeps the divisor from getting too small.
    /// </summary>
    private float SnapThreshold => SNAP_THRESHOLD / MathF.Max(editorZoom, MIN_ZOOM);

    /// <summary>
    /// Returns the nearest target within the threshold, or the value unchanged. Each hit narrows
    /// the threshold to its own distance, so a later target must be strictly closer. With a grid of
    /// 10 and a threshold of 4, 12 first snaps to 10; an edge at 13 then wins, while one at 14 is
    /// just as far away and doesn't.
    /// </summary>
    public float SnapValue(float value, bool horizontal, out bool snapped)
    {
        var threshold = SnapThreshold;
        (snapped, var result) = (false, value);
        if (snapToGrid && gridSize > 0)
        {
            var g = MathF.Round(value / gridSize, MidpointRounding.ToEven) * gridSize;
            if (MathF.Abs(g - value) < threshold)
                (result, snapped, threshold) = (g, true, MathF.Abs(g - value));
        }
        foreach (var target in SnapTargets(horizontal))
            if (MathF.Abs(target - value) < threshold)
                (result, snapped, threshold) = (target, true, MathF.Abs(target - value));
        return result;
    }

    public List<float> SnapTargets(bool horizontal)
    {
        var page =
            EditingUi is null ? 0
            : horizontal ? EditingUi.DesignSize.X
            : EditingUi.DesignSize.Y;
        // The two edges and the middle of the page are always targets, even when snapping to
        // elements is off.
        var targets = new List<float> { 0, page / 2, page };
        if (!snapToElements || EditingUi is null)
            return targets;
        // Selected elements are left out, or a dragged element would snap to itself.
        foreach (var binding in EditingUi.VisibleBindings().Where(binding => !IsSelected(binding.data)))
        {
            var r = BoundsOf(binding.data);
            targets.AddRange(horizontal ? [r.X, r.Center.X, r.XMax] : [r.Y, r.Center.Y, r.YMax]);
        }
        return targets;
    }

    /// <summary>
    /// Tests both edges and the middle of the box on each axis and takes the smallest shift. A box
    /// from 12 to 32 with targets at 10 and 31 could move by -2 or -1; it moves by -1 and the guide
    /// shows at 31.
    /// </summary>
    public Vector2 SnapOffset(Rect moved, out float? guideX, out float? guideY)
    {
        var x = Best([moved.X, moved.Center.X, moved.XMax], horizontal: true, out guideX);
        var y = Best([moved.Y, moved.Center.Y, moved.YMax], horizontal: false, out guideY);
        return new Vector2(x, y);

        // Without a hit the offset is 0 and the guide null, so one axis can snap while the other
        // moves freely.
        float Best(float[] lines, bool horizontal, out float? guide)
        {
            var (best, offset) = (SnapThreshold, 0f);
            guide = null;
            foreach (var line in lines)
            {
                var value = SnapValue(line, horizontal, out var snapped);
                if (!snapped || MathF.Abs(value - line) >= best)
                    continue;
                (best, offset, guide) = (MathF.Abs(value - line), value - line, value);
            }
            return offset;
        }
    }

    /// <summary>Shows an element's new place at once; elements in a flow wait for the rebuild.</summary>
    public void LiveRect(PaperElementData element)
    {
        // A line is redrawn from its two ends. Anything else needs a binding whose rect still
        // exists; without one only the data has changed.
        if (element.IsLine)
            EditingUi?.RefreshLine(element);
        else if (
            string.IsNullOrEmpty(element.flow) && EditingUi?.GetBinding(element) is { rect.IsDestroyed: false } binding
        )
            PaperUI.SetRect(binding.rect, element.x, element.y, element.w, element.h);
    }
}
