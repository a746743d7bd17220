/*
 * Draws a wrapped sandwich with its logos, barcode and facility mark. The constructor stacks the
 * layers in drawing order and Show picks among them by tag, after OnInit has hidden them all. The
 * meat tag decides how far Show goes: a double portion ends it before the bun and pickles are
 * chosen.
 */
using static Norvane.Behaviours.RibwichHelper;

namespace Norvane.Behaviours;

public sealed class RibwichUI : GoodsView
{
    public const string Pictures = "Inspection/sandwiches";

    public readonly Node meatNormal;
    public readonly Node meatDouble;
    public readonly List<Node> topBun;
    public readonly List<Node> wrap;
    public readonly List<Node> pickles;
    public readonly List<Node> davreLogo;
    public readonly List<Node> ribwichLogo;
    public readonly Node barcode;
    public readonly Label barcodeText;
    public readonly Node facility;
    public readonly Label facilityText;

    public RibwichUI()
        : base(RIBWICH_TAG, Pictures, new(176, 150))
    {
        meatNormal = Layer("meat_normal");
        meatDouble = Layer("meat_double");
        // Pickles lie on the meat, under the bun, as the guide's pictures show them.
        pickles = Layers("pickles", 2);
        topBun = Layers("bun", 2);
        wrap = Layers("wrap", 3);
        davreLogo = Layers("maker", INCORRECT_DAVRE_LOGO_COUNT + 1, left: 15, top: 5);
        ribwichLogo = Layers("product", INCORRECT_RIBWICH_LOGO_COUNT + 1, left: 88, top: 5);
        barcode = Layer("barcode", left: 16, top: 121);
        // Placed on the barcode's node, so its position counts from there (16 + 40 = 56 from the
        // picture's left edge) and it disappears when the barcode is hidden.
        barcodeText = Print(40, 0, 27, 24, fontSize: 8, on: barcode);
        facility = Layer("facility", left: 122, top: 121);
        facilityText = Print(0, 0, 38, 24, fontSize: 12, on: facility);
    }

    protected override void Show(GameItem item)
    {
        var (month, year) = DateOf(item);
        barcode.SetActive(item.GetTagInt(RIBWICH_PRODUCTION_TAG) == InspectableHelper.Genuine);
        // Written whether or not the barcode shows, as the text is hidden along with its parent
        // node.
        barcodeText.Text = $"{month}/ \n{year}";
        facility.SetActive(item.GetTagInt(RIBWICH_FACILITY_TAG) == InspectableHelper.Genuine);
        facilityText.Text = $"#{item.GetTagInt(RIBWICH_FACILITY_NUMBER_TAG)}";
        // The wrap and logos are set before the early return below, because a double portion shows
        // them too.
        EnableAt(wrap, item.GetTagInt(RIBWICH_WRAP_TAG));
        EnableAt(davreLogo, item.GetTagInt(RIBWICH_DAVRE_LOGO_TAG));
        EnableAt(ribwichLogo, item.GetTagInt(RIBWICH_RIBWICH_LOGO_TAG));

        var meat = item.GetTagInt(RIBWICH_MEAT_TAG);
        Debug.Log($"RibwichUI: Ribwich initialized with meat option {meat}");
        // Any meat value other than these two leaves both meat layers off, yet still goes on to
        // the bun and pickles.
        meatNormal.SetActive(meat == RIBWICH_MEAT_NORMAL);
        meatDouble.SetActive(meat == RIBWICH_MEAT_DOUBLE);

        // The double portion is drawn with a bun of its own.
        if (meat == RIBWICH_MEAT_DOUBLE)
            return;
        EnableAt(topBun, item.GetTagInt(RIBWICH_BUN_TAG));
        EnableAt(pickles, item.GetTagInt(RIBWICH_PICKLES_TAG));
    }
}
