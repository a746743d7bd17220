/*
 * Lays out the track and turns pointer events into values. Grab marks the thumb in use, a drag
 * passes the pointer to SetFromPointer, and the concrete slider stores the value and calls
 * Validate, which asks LayOutThumbs for the thumbs and the fill. Letting go runs EndDrag, which
 * calls Released. draggedThumb is the shared sign that a drag is on, and while it is null, drag
 * events do nothing.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>The track, the scale and the thumbs' habits, which sliders of one and of two thumbs share.</summary>
/// <typeparam name="TSelf">The concrete slider, so that calls chain.</typeparam>
public abstract class MachinerySliderBase<TSelf> : MachineryBar<TSelf>
    where TSelf : MachinerySliderBase<TSelf>
{
    public readonly TreeNodeRender track;
    public string? description;

    protected TreeNodeRender? draggedThumb;
    protected TreeNodeRender? hoveredThumb;

    private readonly TreeNodeRender groove;
    private readonly TreeNodeRender filled;

    /// <summary>
    /// Does not lay out here: LayOutThumbs needs the thumbs, which the concrete constructors add
    /// before they call Validate.
    /// </summary>
    protected MachinerySliderBase(string name, int width)
        : base(name, width)
    {
        SetSliced(track = handler.AddChild(), PlateNotched, SLIDER_TRACK);
        SetFlat(groove = handler.AddChild(), SLIDER_EMPTY);
        filled = handler.AddChild();
        FollowDrags(track);
    }

    public float min { get; private set; }
    public float max { get; private set; } = 1;

    /// <summary>With 0, any value between the ends can be chosen.</summary>
    public float step { get; private set; }
    public bool isDisabled { get; private set; }

    /// <summary>
    /// A max below min is raised to min, and a negative step counts as 0. The values are snapped
    /// again, as they may lie outside the new range.
    /// </summary>
    public TSelf SetRange(float min, float max, float step = 0)
    {
        (this.min, this.max, this.step) = (min, Math.Max(min, max), Math.Max(0, step));
        SnapValues();
        return Self;
    }

    /// <summary>
    /// Drops a drag under way without calling Released.
    /// </summary>
    public TSelf SetDisabled(bool disabled)
    {
        (isDisabled, draggedThumb) = (disabled, null);
        return Self.LaidOut();
    }

    public float Snap(float raw)
    {
        var value = Math.Clamp(raw, min, max);
        // Steps count from min, and the last may overshoot: from 0 to 11 by 4, 7 becomes 8, while
        // 11 rounds to 12 and is clamped to 11.
        return step > 0 ? Math.Clamp(min + MathF.Round((value - min) / step) * step, min, max) : value;
    }

    /// <summary>
    /// An empty range gives 0 instead of a division by zero.
    /// </summary>
    public float Normalized(float value) => min < max ? (value - min) / (max - min) : 0;

    /// <summary>The value at which a thumb's middle would lie under the pointer.</summary>
    public float PointerValue(Vector2 screenPosition)
    {
        // A thumb's left edge travels the width less one thumb, so half a thumb is taken off to
        // match the middle.
        var x = handler.rectangle.ScreenToLocal(screenPosition).X - SLIDER_THUMB_W / 2;
        return Numbers.Lerp(min, max, x / Math.Max(1, widthPixels - SLIDER_THUMB_W));
    }

    public abstract void SetFromPointer(Vector2 screenPosition, bool notify);

    public void EndDrag()
    {
        // Letting go can arrive both as mouse up and as end of drag; the second finds no thumb, so
        // Released runs once.
        if (draggedThumb is null)
            return;
        draggedThumb = null;
        Released();
        Validate();
    }

    public sealed override void Validate()
    {
        (widthPixels, heightPixels) = (ChooseWidth(SLIDER_W), SLIDER_H);
        Place(track, 0, SLIDER_TRACK_Y, widthPixels, SLIDER_TRACK_H);
        SetFlat(filled, SLIDER_FILL * TintFor(isDisabled));
        PlaceInTrack(groove, (1, widthPixels - 2));
        // Comes after the width is set, since PlaceThumb measures against it.
        PlaceInTrack(filled, LayOutThumbs());
    }

    protected abstract void SnapValues();

    protected abstract void Released();

    /// <returns>The stretch of the track that is filled.</returns>
    protected abstract (int From, int To) LayOutThumbs();

    /// <returns>Where the thumb's middle lies.</returns>
    protected int PlaceThumb(TreeNodeRender thumb, float value)
    {
        var lit = thumb == hoveredThumb || thumb == draggedThumb;
        var x = Numbers.RoundToInt(Normalized(value) * (widthPixels - SLIDER_THUMB_W));
        SetSimple(thumb, lit ? SliderThumbHover : SliderThumbNormal, TintFor(isDisabled));
        Place(thumb, x, 0, SLIDER_THUMB_W, SLIDER_THUMB_H);
        return x + SLIDER_THUMB_W / 2;
    }

    protected TreeNodeRender AddThumb()
    {
        var thumb = handler.AddChild();
        FollowDrags(thumb);
        thumb.Events.mouseBeginDragFunc.Handle(_ => Grab(thumb));
        thumb.Events.mouseDownFunc.Handle(_ => handler.FindParentWindow()?.ToFront());
        thumb.Events.mouseEnterFunc.Handle(_ => SetHovered(thumb));
        // Clears only its own hover, so a late exit does not undo the other thumb's enter.
        thumb.Events.mouseExitFunc.Handle(_ => SetHovered(hoveredThumb == thumb ? null : hoveredThumb));
        return thumb;
    }

    protected void Grab(TreeNodeRender thumb) => draggedThumb = isDisabled ? null : thumb;

    private void FollowDrags(TreeNodeRender node)
    {
        node.Events.mouseEndDragFunc.Handle(_ => EndDrag());
        node.Events.mouseUpFunc.Handle(_ => EndDrag());
        node.Events.mouseDragFunc.Handle(pointer =>
        {
            if (draggedThumb is not null)
                SetFromPointer(pointer.Position, notify: true);
        });
    }

    private void SetHovered(TreeNodeRender? thumb)
    {
        hoveredThumb = thumb;
        Validate();
    }

    private static void PlaceInTrack(TreeNodeRender node, (int From, int To) span) =>
        Place(node, span.From, SLIDER_TRACK_Y + 1, Math.Max(0, span.To - span.From), SLIDER_TRACK_H - 2);
}
