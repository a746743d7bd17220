/*
 * Draws a bar as a frame with a flat fill on top, whose width Validate works out anew from the
 * clamped value whenever SetValue or a layout calls it.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

public class MachineryProgressBar : MachineryBar<MachineryProgressBar>
{
    public readonly TreeNodeRender frame;
    public readonly TreeNodeRender fill;

    public MachineryProgressBar(float value = 0, int width = -1)
        : base("MachineryProgressBar", width)
    {
        SetSliced(frame = handler.AddChild(), ProgressFrame);
        SetFlat(fill = handler.AddChild(), PROGRESS_FILL);
        SetValue(value);
    }

    /// <summary>From 0 to 1.</summary>
    public float value { get; private set; }

    public MachineryProgressBar SetValue(float value)
    {
        this.value = Numbers.Clamp01(value);
        return this.LaidOut();
    }

    public MachineryProgressBar SetColor(Color color)
    {
        fill.image.Color = color;
        return this;
    }

    public override void Validate()
    {
        (widthPixels, heightPixels) = (ChooseWidth(PROGRESS_W), PROGRESS_H);
        Cover(frame);
        // At a width of 70 the fill has 70 - 4 = 66 pixels to cover, so 0.5 fills 33. A value of
        // 0.005 gives 0.33, which rounds to 0 and hides the fill.
        var filled = Numbers.RoundToInt(value * (widthPixels - 2 * PROGRESS_INSET));
        fill.image.Enabled = filled > 0;
        Place(fill, PROGRESS_INSET, PROGRESS_INSET, filled, PROGRESS_H - 2 * PROGRESS_INSET);
    }
}
