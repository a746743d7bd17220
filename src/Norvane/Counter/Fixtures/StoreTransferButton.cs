namespace Norvane.Counter;

/// <summary>Moves everything one step inwards: from the front counter onto the back counter, or from there into stock.</summary>
public sealed class StoreTransferButton : StoreFixture
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    // The newspaper on the front counter went onto the back counter with the client's goods, and the keeper's goods
    // left there stayed put: the button looked broken. What of the keeper's own it will move is said beforehand.
    public override string GetTooltip()
    {
        var said = LocHelper.GetLocalizedUI("inte_transfer");
        var yours = InFront().Where(GeneralHelper.IsItemOwned).ToList();
        return yours.Count == 0
            ? said
            : $"{said}\n{LocHelper.GetLocalizedUI("inte_transfer_yours_in_front", StoreShutterButton.NamedTogether(yours))}";
    }

    // Both counters it moves goods between and the stock it puts the keeper's own goods back in, where the words are
    // read with the goods they name in sight.
    public override IEnumerable<Node> TellsAbout()
    {
        var entry = NorvaneEntry.Instance;
        return
        [
            entry.frontInvWindow.outsideBorder.rectangle,
            entry.backInvWindow.outsideBorder.rectangle,
            entry.invWindow.outsideBorder.rectangle,
        ];
    }

    public override void OnClick()
    {
        audioSource.Play();
        var entry = NorvaneEntry.Instance;
        var inFront = InFront();
        if (inFront.Count > 0)
            foreach (var item in inFront)
                GraphUtils.TryAcceptAll(entry.backInvinvElement, item);
        else
            entry.TransferOwnedItemBackToInv();
        Tutorial?.OnTransferButtonClicked();
    }

    /// <summary>What the button would pull onto the back counter; nothing while the front counter is out of sight.</summary>
    static List<GameItem> InFront()
    {
        var entry = NorvaneEntry.Instance;
        return entry.frontInvWindow.IsVisible() ? [.. entry.frontInvinvElement.childItems] : [];
    }
}
