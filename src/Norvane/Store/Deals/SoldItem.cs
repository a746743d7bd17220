namespace Norvane.Store;

/// <summary>
/// One sale, remembered until the next morning in case the buyer has something to say about it. The item itself waits
/// in the sold-goods grid.
/// </summary>
public sealed partial class SoldItem
{
    internal const string BehindLockTag = "ITEM_BEHIND_LOCK_TAG";

    public string itemId = "";
    public string itemName = "";
    public int itemUniqueId;
    public string clientId = "";
    public string clientName = "";
    public string? clientSprite;
    public string? factionId;
    public bool isPersonalUse;
    public bool isClientAddict;
    public int soldPrice;
    public bool CanReturn = true;
    public bool CanReturnAsBuyer = true;
    public bool alwaysFeedback;

    /// <summary>How strongly the item affected the buyer. Set in the morning.</summary>
    public int feedbackLevel;

    private static PlayerStore Store => PlayerStore.Instance;

    public static void TrackItem(GameItem? gameItem, StoreClient? storeClient, int soldPrice)
    {
        if (gameItem is null || storeClient is null)
        {
            Debug.LogError("Error: TrackItem received null parameter");
            return;
        }

        Debug.Log($"tracked price: {gameItem.GetNegociatedValue()}");
        var sale = new SoldItem
        {
            itemId = gameItem.identifier,
            itemName = gameItem.name,
            itemUniqueId = gameItem.uniqueId,
            clientId = storeClient.identifier,
            clientName = storeClient.displayName,
            clientSprite = storeClient.spriteName,
            factionId = storeClient.clientFaction,
            isPersonalUse = storeClient.IsPersonalConsumption,
            isClientAddict = storeClient.IsClientAddict,
            soldPrice = soldPrice,
            CanReturn = storeClient.CanReturn && !storeClient.isAug,
            CanReturnAsBuyer = storeClient.CanReturnAsBuyer && !storeClient.isAug,
            alwaysFeedback = storeClient.alwaysFeedback,
        };
        MarkStolenOrContrabandSale(gameItem);
        GraphUtils.TryAcceptAll(NorvaneEntry.Instance.soldElement, gameItem);
        Store.soldItemsTracker.Add(sale);
    }

    public static void MarkStolenOrContrabandSale(GameItem? gameItem)
    {
        if (gameItem is not null && WithOpenContents(gameItem).Exists(IsIllicit))
            Store.soldStolenOrContrabandThisRun = true;

        static bool IsIllicit(GameItem item) => item.IsOneOfTags("STOLEN_TAG", "CONTRABAND_ITEM_TAG");
    }

    public GameItem? GetGameItem()
    {
        var item = NorvaneEntry.Instance.GetItemFromSoldElement(itemUniqueId);
        if (item is null)
            Debug.LogWarning("GetGameItem found null item for sold item: " + itemName);
        return item;
    }

    /// <summary>An item and all it holds, except what is locked away: nobody is blamed for what they could not see.</summary>
    internal static List<GameItem> WithOpenContents(GameItem item) =>
        [item, .. item.FindAllChildItems().Where(inside => !inside.IsTag(BehindLockTag))];
}
