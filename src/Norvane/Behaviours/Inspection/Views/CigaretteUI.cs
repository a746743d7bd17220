/*
 * Draws a cigarette pack from stacked layers: the constructor creates each variant once, and Show
 * turns on those the item's tags number, after OnInit has turned all layers off.
 */
using static Norvane.Behaviours.InsCigaretteHelper;

namespace Norvane.Behaviours;

public sealed class CigaretteUI : GoodsView
{
    public const string Pictures = "Inspection/cigarettes";

    public readonly List<Node> seals;
    public readonly List<Node> letterings;
    public readonly List<Node> logos;
    public readonly List<Node> boxes;

    public CigaretteUI()
        : base(CIGARETTE_TAG, Pictures, new(104, 146))
    {
        boxes = Layers("box", BOX_COUNT + COLOR_COUNT);
        seals = Layers("seal", SEAL_COUNT, left: 33, top: 10);
        logos = Layers("logo", LOGO_COUNT, left: 23, top: 50);
        letterings = Layers("lettering", LETTERING_COUNT, left: 11, top: 114);
    }

    protected override void Show(GameItem item)
    {
        // The genuine box is always on, with the tagged one added to it; an index outside the list
        // enables nothing and leaves the genuine box alone.
        EnableAt(boxes, InspectableHelper.Genuine);
        EnableAt(boxes, item.GetTagInt(CIGARETTE_BOX));
        EnableAt(seals, item.GetTagInt(CIGARETTE_SEAL));
        EnableAt(letterings, item.GetTagInt(CIGARETTE_LETTERING));
        EnableAt(logos, item.GetTagInt(CIGARETTE_LOGO));
    }
}
