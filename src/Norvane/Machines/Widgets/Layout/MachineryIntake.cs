/*
 * Sizes a recess around its content and fills the spare height with vent bars. SetContent styles
 * an inventory before the frame adopts it, and adoption leads to LayOut. Each layout hides the
 * pooled bars and shows as many as now fit.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>The recess in which an inventory lies. Spare height above and below it is filled with vents.</summary>
public class MachineryIntake : MachineryFrame<MachineryIntake>
{
    public bool vents;
    public bool styleInventories;

    private readonly NodePool ventBars;

    public MachineryIntake(PixelElement? content = null, bool vents = true, bool styleInventories = true)
        : base("MachineryIntake")
    {
        (this.vents, this.styleInventories) = (vents, styleInventories);
        SetSliced(plate, Intake);
        ventBars = new NodePool(plate, bar => SetSimple(bar, Vent, Color.White));
        // Comes last: it reads the styling flag and lays out through the vent pool, so both must
        // be ready.
        SetContent(content);
    }

    public sealed override MachineryIntake SetContent(PixelElement? element)
    {
        if (styleInventories)
            ApplyInventoryStyle(element);
        return base.SetContent(element);
    }

    protected override void LayOut()
    {
        MachineryContainerUtils.Refresh(content);
        var (width, height) = (content?.widthPixels ?? 0, content?.heightPixels ?? 0);
        widthPixels = Math.Max(requestedWidth, width + 2 * INTAKE_PAD);
        heightPixels = Math.Max(requestedHeight, height + 2 * INTAKE_PAD);
        // Spare room is halved: content 60 wide in a recess of 100 starts at x = 20.
        var (x, y) = ((widthPixels - width) / 2, (heightPixels - height) / 2);
        Cover(plate);
        Place(inner, x, y, width, height);

        ventBars.HideAll();
        // An empty recess has no width to give the bars, so it gets none.
        if (vents && width > 0)
            LayOutVents(x, width, top: y, bottom: y + height);
    }

    private void LayOutVents(int x, int width, int top, int bottom)
    {
        if (top >= VENT_MIN_SPACE)
        {
            // Bars run from the content outwards, so an uneven remainder ends up at the edge.
            for (var y = top - VENT_CONTENT_GAP - VENT_H; y >= VENT_EDGE_PAD; y -= VENT_STEP)
                ventBars.Show(x, y, width, VENT_H);
        }
        if (heightPixels - bottom >= VENT_MIN_SPACE)
        {
            for (var y = bottom + VENT_CONTENT_GAP; y + VENT_H <= heightPixels - VENT_EDGE_PAD; y += VENT_STEP)
                ventBars.Show(x, y, width, VENT_H);
        }
    }
}
