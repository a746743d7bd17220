/*
 * A click tells the tutorial, if there is one, before it toggles the negotiation panel.
 */
namespace Norvane.Counter;

public sealed class StoreTablet : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_tablet_hover");

    public override void OnClick()
    {
        Tutorial?.BuyTabletOpened();
        NegociationUIManager.InstanceOrNull?.ToggleUI();
    }
}
