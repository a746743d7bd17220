/*
 * Shows a localized tooltip, and a click toggles the recorder's panel.
 */
namespace Norvane.Counter;

public sealed class StoreRecorder : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("store_recorder_hover");

    public override void OnClick() => RecorderUIManager.Instance.Toggle();
}
