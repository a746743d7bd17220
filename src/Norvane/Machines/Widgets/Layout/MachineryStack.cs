/*
 * Lays elements out along one axis and aligns them on the other, with the same code for both
 * directions. Sizes are handled as across and along, and Turned swaps them into x and y when the
 * stack is horizontal. Adding, removing and realigning lead to LayOut, which measures the visible
 * children, shares out the spare length and then places them one by one.
 */
using static Norvane.Machines.MachineryContainerUtils;

namespace Norvane.Machines;

/// <summary>Elements one after another, down or across. One of them may take up whatever length is left over.</summary>
public class MachineryStack(bool vertical = true, int gap = MachineryStyle.STACK_GAP)
    : MachineryContainerElement(vertical ? "MachineryStack (vertical)" : "MachineryStack (horizontal)")
{
    public enum Align
    {
        Start,
        Center,
        End,
    }

    private readonly List<PixelElement> children = [];
    private PixelElement? stretch;

    public bool vertical { get; } = vertical;
    public int gap { get; } = gap;
    public Align align { get; private set; } = Align.Center;
    public Align mainAlign { get; private set; } = Align.Center;
    public IReadOnlyList<PixelElement> elements => children;

    protected internal override IEnumerable<PixelElement?> Contents => children;

    public static MachineryStack Vertical(params PixelElement[] elements) =>
        elements.Aggregate(new MachineryStack(vertical: true), (stack, element) => stack.Add(element));

    public static MachineryStack Horizontal(params PixelElement[] elements) =>
        elements.Aggregate(new MachineryStack(vertical: false), (stack, element) => stack.Add(element));

    public MachineryStack Add(PixelElement? element)
    {
        Attach(element);
        return this;
    }

    public override bool Attach(PixelElement? element)
    {
        if (element is null || children.Contains(element))
            return false;
        // Joins the list before Adopt, which hands on the owner and lays out from that list.
        children.Add(element);
        Adopt(element);
        return true;
    }

    public override bool Detach(PixelElement? element)
    {
        if (element is null || !children.Remove(element))
            return false;
        // Forgotten before Release lays out, or the departed element would still count as the
        // stretched one and the rest would lose their main alignment.
        if (stretch == element)
            stretch = null;
        Release(element);
        return true;
    }

    public MachineryStack SetAlign(Align align)
    {
        this.align = align;
        return this.LaidOut();
    }

    public MachineryStack SetMainAlign(Align align)
    {
        mainAlign = align;
        return this.LaidOut();
    }

    /// <summary>
    /// With null, the first visible intake takes the spare length, if there is one.
    /// </summary>
    public MachineryStack SetStretch(PixelElement? element)
    {
        stretch = element;
        return this.LaidOut();
    }

    protected override void LayOut()
    {
        // Hidden children take up neither length nor a gap.
        var visible = children.FindAll(child => !IsHidden(child));
        visible.ForEach(Refresh);
        // Children of 20, 30 and 50 with a gap of 4 take 108. The floor of 0 keeps an empty stack
        // from counting a negative gap.
        var taken = visible.Sum(Along) + gap * Math.Max(0, visible.Count - 1);
        var (requestedAcross, requestedAlong) = Turned(requestedWidth, requestedHeight);
        var along = Math.Max(requestedAlong, taken);
        // The requested size is appended before Max, which would throw on an empty sequence if no
        // child were visible.
        var across = visible.Select(Across).Append(requestedAcross).Max();
        var stretched = stretch ?? visible.Find(child => child is MachineryIntake);

        // Spare length goes either to the stretched child or to the alignment. With 200 to fill
        // and 108 taken, the stretched child grows by 92, or else centring starts the first child
        // at 46.
        var offset = stretched is null ? Offset(mainAlign, along - taken) : 0;
        foreach (var child in visible)
        {
            // Containers are offered the full breadth, widgets if they ask for it; others keep
            // their own.
            var fills = child is MachineryContainer or MachineryWidget { fillWidth: true };
            if (fills || child == stretched)
            {
                var slack = child == stretched ? along - taken : 0;
                var (width, height) = Turned(fills ? across : Across(child), Along(child) + slack);
                TryResize(child, width, height);
            }
            // Read after the offer, since the child may have settled on another size.
            var (x, y) = Turned(Offset(align, across - Across(child)), offset);
            child.handler.MoveTo(x, -y);
            // Uses the new length, so a stretched child pushes the following ones along.
            offset += Along(child) + gap;
        }
        (widthPixels, heightPixels) = Turned(across, along);
        Cover(inner);
    }

    /// <summary>Turns (across, along) into (x, y), and back again.</summary>
    private (int, int) Turned(int first, int second) => vertical ? (first, second) : (second, first);

    private int Along(PixelElement child) => vertical ? child.heightPixels : child.widthPixels;

    private int Across(PixelElement child) => vertical ? child.widthPixels : child.heightPixels;

    /// <summary>
    /// Halving rounds down: a slack of 5 puts a centred element at 2.
    /// </summary>
    private static int Offset(Align align, int slack) =>
        align switch
        {
            Align.Center => slack / 2,
            Align.End => slack,
            _ => 0,
        };
}
