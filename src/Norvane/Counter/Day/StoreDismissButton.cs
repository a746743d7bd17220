/*
 * Sends off the present client with callNextWhenPossible false, so the press asks for nobody to
 * follow; while the bell is locked it does nothing.
 */
namespace Norvane.Counter;

/// <summary>Sends the client away without calling another.</summary>
public sealed class StoreDismissButton : StoreFixture, IHoldClickable
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    public float HoldDuration => DeliberateHold;

    protected override string HoldSettingKey => "option_instant_customer";

    /// <summary>
    /// True only where a press would really send someone away.
    /// </summary>
    public bool ShouldRequireHold() => !NorvaneOption.Instance.instantDismissCustomer && !IsBellLocked && MaySendAway;

    public override string GetTooltip() =>
        Explain(
            IsBellLocked || State.CurrentClient is { dismissable: false } ? "inte_dimiss_cant" : "inte_dimiss_no_call"
        );

    public override void OnClick()
    {
        if (IsBellLocked)
            return;
        // Sounds even when the client may not be sent away.
        audioSource.Play();
        if (MaySendAway)
            State.TryPlayerDismissCurrentClient(callNextWhenPossible: false);
    }
}
