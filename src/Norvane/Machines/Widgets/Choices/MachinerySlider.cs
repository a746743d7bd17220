/*
 * Holds one value, moved by its thumb or by a press on the track. Pointer places go through
 * PointerValue to SetValue, which snaps, lays out and then reports, so a handler sees the slider
 * already in place.
 */
namespace Norvane.Machines;

/// <summary>One thumb, choosing one value.</summary>
public class MachinerySlider : MachinerySliderBase<MachinerySlider>
{
    public readonly TreeNodeRender thumb;
    public Action<float>? onChanged;
    public Action<float>? onReleased;

    public MachinerySlider(float value = 0, int width = -1)
        : base("MachinerySlider", width)
    {
        (this.value, thumb) = (value, AddThumb());
        track.Events.mouseBeginDragFunc.Handle(_ => Grab(thumb));
        track.Events.mouseDownFunc.Handle(pointer =>
        {
            // The press sets the value without grabbing the thumb, so it needs its own check of
            // isDisabled.
            if (!isDisabled)
                SetFromPointer(pointer.Position, notify: true);
        });
        Validate();
    }

    public float value { get; private set; }
    public float normalized => Normalized(value);

    public MachinerySlider SetValue(float newValue, bool notify = false)
    {
        (var old, value) = (value, Snap(newValue));
        Validate();
        // Compares snapped values, so a drag that stays within one step raises no event.
        if (notify && !Numbers.Approximately(old, value))
            onChanged?.Invoke(value);
        return this;
    }

    /// <summary>Makes it a slider of so many positions, counted from 0.</summary>
    public MachinerySlider SetSteps(int count) => SetRange(0, Math.Max(1, count - 1), step: 1);

    public MachinerySlider SetInt(int newValue, bool notify = false) => SetValue(newValue, notify);

    public int GetInt() => Numbers.RoundToInt(value);

    public sealed override void SetFromPointer(Vector2 screenPosition, bool notify) =>
        SetValue(PointerValue(screenPosition), notify);

    protected override void SnapValues() => SetValue(value);

    protected override void Released() => onReleased?.Invoke(value);

    /// <summary>
    /// The fill starts 1 pixel in, as the groove does, and ends at the thumb's middle.
    /// </summary>
    protected override (int From, int To) LayOutThumbs() => (1, PlaceThumb(thumb, value));
}
