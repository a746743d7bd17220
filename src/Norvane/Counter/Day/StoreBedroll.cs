/*
 * Opens the end-of-day screen when clicked in the evening, closing the paper windows first; at
 * other times a click does nothing, and the tooltip's wording depends on whether the shop is open.
 */
namespace Norvane.Counter;

/// <summary>The bed, which ends the day once the shutter is down.</summary>
public sealed class StoreBedroll : StoreFixture
{
    public override string GetTooltip() =>
        LocHelper.GetLocalizedUI(
            IsEvening ? "inte_sleep_normal"
            : IsOpen ? "inte_sleep_cant_open"
            : "inte_sleep_cant"
        );

    public override void OnClick()
    {
        if (!IsEvening)
            return;
        PaperUIManager.InstanceOrNull?.CloseAllPaperUI();
        EndOfDayUIManager.Instance.OpenUI();
        NorvaneAudioPlayer.Instance.audioBedroll.Play();
        Tutorial?.OnSleep();
    }
}
