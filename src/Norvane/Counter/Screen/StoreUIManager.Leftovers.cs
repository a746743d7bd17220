namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    // The keeper's goods left on the back counter, a lot bought whole among them, go into the next buyer's deal: its
    // list and its total take in whatever of them the buyer wants. A keeper who had forgotten them met a buyer's total
    // far over her budget with no word why. Said once the buyer's greeting has been read, while they stand there and
    // any of those goods still lie behind, beside the back counter that holds them.
    static void SayWhatIsLeftOnTheBackCounter(StoreClient client)
    {
        if (client.clientIntent is not (ClientIntent.BUY or ClientIntent.SELLNBUY))
            return;
        var entry = NorvaneEntry.Instance;
        var left = NegociationUIManager.GetSellableBackInvItems(client);
        if (left.Count == 0)
            return;
        List<GameItem> StillBehind() =>
            left.FindAll(item => item.parentInventory == entry.backInvinvElement && GeneralHelper.IsItemOwned(item));
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            says: () =>
                LocHelper.GetLocalizedUI("inte_back_counter_offered", GeneralHelper.CountedNames(StillBehind())),
            holds: () => State.CurrentClient == client && State.IsClientPresent() && StillBehind().Count > 0,
            subject: entry.backInvWindow.outsideBorder.rectangle,
            beside: entry.invWindow.outsideBorder.rectangle,
            waitsWhile: () => State.CurrentClient == client && Wares.HasMoreToSay()
        );
    }
}
