/*
 * Draws a food stamp: a sheet of paper that is always shown, details chosen by tag, and the amount
 * printed as localized text.
 */
using static Norvane.Behaviours.InsStampHelper;

namespace Norvane.Behaviours;

public sealed class StampUI : GoodsView
{
    public const string Pictures = "Inspection/stamps";

    public readonly Label amount;
    public readonly List<Node> seals;
    public readonly List<Node> letterings;
    public readonly List<Node> logos;
    public readonly List<Node> chips;

    private readonly Node paper;

    public StampUI()
        : base(FOOD_STAMP_TAG, Pictures, new(176, 100))
    {
        // Created first so that the other layers lie over it.
        paper = Layer("paper");
        logos = Layers("logo", STAMP_LOGO_COUNT, left: 20, top: 24);
        letterings = Layers("lettering", STAMP_LETTERING_COUNT, left: 58, top: 14);
        chips = Layers("chip", STAMP_CHIP_COUNT, left: 134, top: 50);
        // There is a single seal sprite, so only tag value 0 shows a seal; with any other value
        // EnableAt finds nothing and the place stays bare.
        seals = Layers("seal", 1, left: 133, top: 13);
        amount = Print(56, 44, 72, 22, fontSize: 10);
    }

    protected override void Show(GameItem item)
    {
        // OnInit has just hidden the paper with the other layers, so it is turned on again for
        // each item.
        paper.SetActive(true);
        EnableAt(seals, item.GetTagInt(STAMP_SEAL));
        EnableAt(letterings, item.GetTagInt(STAMP_LETTERING));
        EnableAt(logos, item.GetTagInt(STAMP_LOGO));
        EnableAt(chips, item.GetTagInt(STAMP_CHIP));
        amount.Text = LocHelper.GetLocalizedMechanic("ins_stamp_credits", item.GetTagInt(STAMP_AMOUNT));
    }
}
