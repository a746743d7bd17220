/*
 * Holds a low and a high value on one track. A press grabs the nearer thumb, SetFromPointer turns
 * the pointer's place into a value for it, and SetValues snaps both, lays them out and reports
 * changes. Which thumb moves depends on draggedThumb, so a grab must come first.
 */
namespace Norvane.Machines;

/// <summary>Two thumbs, choosing a range. They never cross: the one dragged pushes the other along.</summary>
public class MachineryRangeSlider : MachinerySliderBase<MachineryRangeSlider>
{
    public enum Thumb
    {
        None,
        Low,
        High,
    }

    public readonly TreeNodeRender lowThumb;
    public readonly TreeNodeRender highThumb;
    public Action<float, float>? onChanged;
    public Action<float, float>? onReleased;

    public MachineryRangeSlider(float low = 0, float high = 1, int width = -1)
        : base("MachineryRangeSlider", width)
    {
        (this.low, this.high, lowThumb, highThumb) = (low, high, AddThumb(), AddThumb());
        // A press may have grabbed a thumb already; it is kept, as the pointer may by now be
        // nearer to the other.
        track.Events.mouseBeginDragFunc.Handle(pointer => Grab(draggedThumb ?? NodeNearest(pointer.Position)));
        track.Events.mouseDownFunc.Handle(pointer =>
        {
            Grab(NodeNearest(pointer.Position));
            SetFromPointer(pointer.Position, notify: true);
        });
        Validate();
    }

    public float low { get; private set; }
    public float high { get; private set; }

    public MachineryRangeSlider SetValues(float newLow, float newHigh, bool notify = false)
    {
        var (oldLow, oldHigh) = (low, high);
        high = Snap(newHigh);
        // High is settled first and caps low: SetValues(0.8, 0.3) gives 0.3 for both in a range of
        // 0 to 1.
        low = Math.Min(Snap(newLow), high);
        Validate();
        if (notify && !(Numbers.Approximately(oldLow, low) && Numbers.Approximately(oldHigh, high)))
            onChanged?.Invoke(low, high);
        return this;
    }

    public MachineryRangeSlider SetInts(int newLow, int newHigh, bool notify = false) =>
        SetValues(newLow, newHigh, notify);

    public int GetLowInt() => Numbers.RoundToInt(low);

    public int GetHighInt() => Numbers.RoundToInt(high);

    public Thumb NearestThumb(Vector2 screenPosition)
    {
        var value = PointerValue(screenPosition);
        var (toLow, toHigh) = (Math.Abs(value - low), Math.Abs(value - high));
        // At equal distances the side decides. With both thumbs at 0.5, a pointer at 0.3 takes low
        // and one at 0.7 takes high, so they can be pulled apart.
        var isLow = Numbers.Approximately(toLow, toHigh) ? value < low : toLow < toHigh;
        return isLow ? Thumb.Low : Thumb.High;
    }

    public sealed override void SetFromPointer(Vector2 screenPosition, bool notify)
    {
        var value = Snap(PointerValue(screenPosition));
        // Low pushes high by raising it too: from 0.4 and 0.6, low dragged to 0.9 gives 0.9 and
        // 0.9. High pushes low through the cap in SetValues.
        if (draggedThumb == lowThumb)
            SetValues(value, Math.Max(high, value), notify);
        else if (draggedThumb == highThumb)
            SetValues(low, value, notify);
    }

    protected override void SnapValues() => SetValues(low, high);

    protected override void Released() => onReleased?.Invoke(low, high);

    protected override (int From, int To) LayOutThumbs()
    {
        // When both lie on the same pixels, the one in use must stay within reach.
        (draggedThumb ?? hoveredThumb ?? highThumb).rectangle.SetAsLastSibling();
        return (PlaceThumb(lowThumb, low), PlaceThumb(highThumb, high));
    }

    private TreeNodeRender NodeNearest(Vector2 point) => NearestThumb(point) == Thumb.Low ? lowThumb : highThumb;
}
