namespace Norvane.Counter;

/// <summary>Moves everything one step inwards: from the front counter onto the back counter, or from there into stock.</summary>
public sealed class StoreTransferButton : StoreFixture
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_transfer");

    public override void OnClick()
    {
        audioSource.Play();
        var entry = NorvaneEntry.Instance;
        if (entry.frontInvWindow.IsVisible() && entry.frontInvinvElement.childItems.Count > 0)
            foreach (var item in entry.frontInvinvElement.childItems.ToList())
                GraphUtils.TryAcceptAll(entry.backInvinvElement, item);
        else
            entry.TransferOwnedItemBackToInv();
        Tutorial?.OnTransferButtonClicked();
    }
}
