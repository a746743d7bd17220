/*
 * Draws an injector as a body, an indicator and three printed texts, all chosen by the item's
 * tags. OnInit hides the layers and blanks the texts before Show runs, so Show only sets what this
 * item needs.
 */
using static Norvane.Behaviours.InsInjectorHelper;

namespace Norvane.Behaviours;

public sealed class InjectorUI : GoodsView
{
    public const string Pictures = "Inspection/injectors";

    public readonly Label serialText;
    public readonly Label companyText;
    public readonly Label modelText;
    public readonly List<Node> display;
    public readonly List<Node> color;
    public readonly List<Node> broken;
    public readonly Node body;

    public InjectorUI()
        : base(INS_INJECTOR_TAG, Pictures, new(184, 72))
    {
        body = Layer("body");
        broken = Layers("broken", BrokenBodies);
        color = Layers("color", WrongColors);
        // One more than UnusableIndicator, since sprites count from 0 and that value must itself
        // be a valid index.
        display = Layers("indicator", UnusableIndicator + 1, left: 27, top: 28);
        modelText = Print(58, 27, 90, 14, fontSize: 10);
        companyText = Print(48, 40, 102, 10, fontSize: 6.2f);
        serialText = Print(48, 49, 102, 11, fontSize: 8);
    }

    protected override void Show(GameItem item)
    {
        var (damage, wrongColor) = (item.GetTagInt(INJECTOR_BODY), item.GetTagInt(INJECTOR_COLOR));
        // The plain body appears only when neither damage nor a wrong colour replaces it.
        body.SetActive(damage == InspectableHelper.Genuine && wrongColor == InspectableHelper.Absent);
        // Damage counts from 1 but sprites from 0: damage 1 shows broken0, while 0 gives -1, which
        // EnableAt ignores.
        EnableAt(broken, damage - 1);
        EnableAt(color, wrongColor);
        EnableAt(display, item.GetTagInt(INJECTOR_INDICATOR));
        serialText.Text = item.GetTagString(INJECTOR_SERIAL);
        companyText.Text = item.GetTagString(INJECTOR_COMPANY);
        modelText.Text = item.GetTagString(INJECTOR_MODEL);
    }
}
