namespace Norvane.Counter;

public sealed class StorePhoneObject : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("store_phone_hover");

    public override void OnClick() => PhoneUIManager.Instance.OpenUI();
}
