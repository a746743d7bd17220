namespace Norvane.Counter;

/// <summary>The clipboard of who the display case is likely to draw.</summary>
public sealed class StoreClienteleDisplay : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("store_clientele_hover");

    public override void OnClick() => ClienteleUIManager.InstanceOrNull?.ToggleUI();
}
