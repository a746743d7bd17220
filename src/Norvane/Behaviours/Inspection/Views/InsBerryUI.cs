/*
 * Draws a berry as one of six whole pictures, picked from its condition and visual variant tags.
 */
namespace Norvane.Behaviours;

public sealed class InsBerryUI : GoodsView
{
    public const string Pictures = "Inspection/berries";
    public const string KindTag = "BERRY_TAG";

    public readonly Node normal;
    public readonly Node under1;
    public readonly Node under2;
    public readonly Node over1;
    public readonly Node mold;
    public readonly Node small;

    public InsBerryUI()
        : base(KindTag, Pictures, new(120, 120))
    {
        (normal, under1, under2) = (Layer("normal"), Layer("under1"), Layer("under2"));
        (over1, mold, small) = (Layer("over1"), Layer("mold"), Layer("small"));
    }

    protected override void Show(GameItem item)
    {
        // The variant matters only for condition -1: variant 2 gives over1, 1 gives under2, and
        // others under1, so that catch-all must stay below the two exact cases. A condition such
        // as 0 or 1 falls through to normal.
        var look = (item.GetTagInt("BERRY_CONDITION_INT"), item.GetTagInt("BERRY_VISUAL_VARIANT_INT")) switch
        {
            (2, _) => small,
            (-1, 2) => over1,
            (-1, 1) => under2,
            (-1, _) => under1,
            (-2, _) => mold,
            _ => normal,
        };
        look.SetActive(true);
    }
}
