using System.Runtime.CompilerServices;

namespace Norvane.Counter;

/// <summary>
/// Raises a client's bubble towards their head, its name plate with it, when a long line would grow down over the goods
/// they have laid on the front counter, which the player is looking at, or over the bell and the send-off button, which
/// the player reaches for at the end of it. The height is chosen again only when the line,
/// the goods or the screen change: the bubble's own note finds its width every frame, and a frame with a client talking
/// must not pay for the heights too.
/// </summary>
public sealed class BubbleLift : Component
{
    private static readonly float[] Lifts = [0, 40, 80, 120];

    public required TextBubble bubble;
    public required Node plate;

    private FloatingNote Note => field ??= bubble.Node.Get<FloatingNote>()!;

    private float bubbleY;
    private float plateY;
    private int heard;

    /// <summary>How far the bubble stands above its resting place now.</summary>
    public float Lift { get; private set; }

    // Before the note in the same late update, so that the bubble is never seen at a height it has left.
    public override int ExecutionOrder => -1;

    /// <summary>Where the bubble and its plate hang when nothing is in the way.</summary>
    public void Rest(float bubbleY, float plateY)
    {
        (this.bubbleY, this.plateY) = (bubbleY, plateY);
        heard = 0;
        Raise(Lift);
    }

    protected override void LateUpdate()
    {
        if (!bubble.Node.ActiveInHierarchy)
            return;
        var now = Circumstances();
        if (now == heard)
            return;
        heard = now;
        Choose();
    }

    // The lowest height whose bubble leaves every good and those controls in view; failing that, the one that hides
    // least of them.
    private void Choose()
    {
        List<Rect> goods = [.. GoodsOnTheCounter(), .. KeepClear.KeptClearBy(hint: true).Select(ScreenArea.Of)];
        var (best, leastHidden) = (0f, float.MaxValue);
        foreach (var lift in Lifts)
        {
            Raise(lift);
            Note.Keep();
            var hidden = Hidden(Note.Area, goods);
            if (hidden == 0)
                return;
            if (hidden < leastHidden)
                (best, leastHidden) = (lift, hidden);
        }
        Raise(best);
    }

    private void Raise(float lift)
    {
        Lift = lift;
        bubble.Node.AnchoredPosition = bubble.Node.AnchoredPosition with { Y = bubbleY + lift };
        plate.AnchoredPosition = plate.AnchoredPosition with { Y = plateY + lift };
    }

    // What the height depends on, folded into one number that is cheap to make every frame: the line by its identity,
    // the screen's size, and where each good lies on the counter and the counter on the screen.
    private int Circumstances()
    {
        var seen = new HashCode();
        seen.Add(RuntimeHelpers.GetHashCode(bubble.textfield.Text));
        seen.Add(Screen.Width);
        seen.Add(Screen.Height);
        if (NorvaneEntry.InstanceOrNull is { } entry && entry.frontInvWindow.IsVisible())
        {
            seen.Add(entry.frontInvWindow.rectangle.AnchoredPosition);
            foreach (var good in entry.frontInvinvElement.items)
            {
                seen.Add(RuntimeHelpers.GetHashCode(good));
                seen.Add((good as PixelElement)?.rectangle.AnchoredPosition);
            }
        }
        // Never the number that stands for "not heard yet".
        return seen.ToHashCode() | 1;
    }

    private static List<Rect> GoodsOnTheCounter()
    {
        if (NorvaneEntry.InstanceOrNull?.frontInvWindow is not { } counter || !counter.IsVisible())
            return [];
        return
        [
            .. GraphUtils.FindAllChildrenType<GameItemElement>(counter).Select(good => ScreenArea.Of(good.rectangle)),
        ];
    }

    private static float Hidden(Rect area, List<Rect> goods)
    {
        var hidden = 0f;
        foreach (var good in goods)
            if (area.Overlaps(good))
                hidden += area.Intersect(good) is var common ? common.Width * common.Height : 0;
        return hidden;
    }
}
