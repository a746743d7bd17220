namespace Norvane.Days;

/// <summary>
/// The computer before the marketplace terminal is installed. It says what it will be and how to have it, so that a
/// screen that does nothing yet does not look broken.
/// </summary>
public sealed class StoreDarkComputer : StoreFixture
{
    // Until the network's line answers, the number would only ring out: say who brings the network instead.
    public override string GetTooltip() =>
        PhoneUIManager.WillAnswerCall(StorePhoneClient.ZOZA_CLIENT_NUMBER)
            ? LocHelper.GetLocalizedUI("inte_pc_dark_dial", StorePhoneClient.ZOZA_CLIENT_NUMBER)
            : LocHelper.GetLocalizedUI("inte_pc_dark");

    public override void OnClick() { }
}
