namespace Norvane.Trade;

// What lies on the counters, what it is worth, and so which kind of deal is under way.
public sealed partial class NegociationUIManager
{
    /// <summary>Named from the client's side: in <see cref="Buying"/> it is the player who sells.</summary>
    public enum Mode
    {
        None,
        Buying,
        Selling,
        Barter,
        InfoDealer,
        GunOrder,
    }

    /// <summary>The item last laid down or picked out. It decides the mode with a client who both buys and sells.</summary>
    public GameItem? currentNegociatedItem;

    public static bool OnBackCounter(GameItem? item) => item?.parentInventory == Entry.backInvinvElement;

    public static List<GameItem> GetOwnedBackInvItems() => Entry.GetOwnedItemsBack();

    public static List<GameItem> GetNonOwnedBackInvItems() => Entry.GetNonOwnedItemsBack();

    /// <summary>What the client would take in one sale: of each kind only the first, from one who buys one of each.</summary>
    public static List<GameItem> GetSellableBackInvItems(StoreClient client)
    {
        var wanted = GetOwnedBackInvItems().FindAll(client.IsClientBuyingThisItem);
        return client.isRequireVariety ? [.. wanted.DistinctBy(item => item.identifier)] : wanted;
    }

    public static int GetFinalOfferValue(GameItem item) => (int)item.GetNegociatedValue();

    public static int SumNegociatedValue(List<GameItem> items) => (int)items.Sum(item => item.GetNegociatedValue());

    public static bool IsDonationClient(StoreClient client) => client.clientItemFeatureBuying.Contains("bribeDonation");

    public static long SumDonationCreditValue(List<GameItem> items) => items.Sum(item => item.GetDonationCreditValue());

    public List<GameItem> GetSellableItem() => Client is { } client ? GetSellableBackInvItems(client) : [];

    public int GetMultiSellValue() => SumNegociatedValue(GetSellableItem());

    public bool IsClientHaveEnoughToBuy() =>
        Client is { } client && (!client.useClientBudget || client.GetBudget() >= GetMultiSellValue());

    public bool IsNegociatingItemOwned() =>
        Entry.backInvinvElement.childItems.Count > 0
        && Store.currentNegociatedItem is { } item
        && GeneralHelper.IsItemOwned(item);

    public Mode ResolveMode(StoreClient? client) =>
        client is null || client.isBusinessComplete
            ? Mode.None
            : client.clientIntent switch
            {
                ClientIntent.BUY => Mode.Buying,
                ClientIntent.SELL => Mode.Selling,
                ClientIntent.SELLNBUY => IsPlayerSellingTo(client) ? Mode.Buying : Mode.Selling,
                ClientIntent.BARTER => Mode.Barter,
                ClientIntent.INFORMATION_DEALER => Mode.InfoDealer,
                ClientIntent.GUNSMITH => Mode.GunOrder,
                _ => Mode.None,
            };

    private static bool OffersWholesale(StoreClient client) =>
        client.isOfferWholesale && Entry.GetAllNonOwendItemCount() > 0;

    private bool IsPlayerSellingTo(StoreClient trader)
    {
        var inHand = OnBackCounter(currentNegociatedItem) ? currentNegociatedItem : null;
        if (inHand is not null && !GeneralHelper.IsItemOwned(inHand))
            return false;

        // A wholesale offer stays on the screen until the player lays down something that the client wants.
        return OffersWholesale(trader)
            ? GetSellableBackInvItems(trader).Count > 0
            : GetOwnedBackInvItems().Count > 0 || GetNonOwnedBackInvItems().Count == 0;
    }

    private List<GameItem> ItemsToBuy(StoreClient client)
    {
        var offered = GetNonOwnedBackInvItems();
        if (!client.isMultiBuyDisabled || offered.Count <= 1)
            return offered;
        return [offered.Find(item => item == selectedItem) ?? offered[0]];
    }

    private static bool CanBuy(StoreClient client, List<GameItem> items) =>
        items.Count > 0 && !client.isRegularSellDisable && Store.CanPay(SumNegociatedValue(items));

    private static bool CanBarter(StoreClient client) =>
        client.barterOffer?.IsBarterAcceptable() == true && client.isIntroduced;

    private static bool CanBuyTip(StoreClient client) => Store.CanPay(client.serviceCost) && client.isIntroduced;
}
