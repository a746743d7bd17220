namespace Norvane.Days;

/// <summary>A posting on the marketplace: so many of one item, within so many days, for credits and goodwill.</summary>
public sealed partial class StoreRequest
{
    public string title = "";

    /// <summary>Only one request of an id is open at a time.</summary>
    public string id = "";
    public string description = "";
    public string factionId = "";

    /// <summary>What the poster calls the item, when they would rather not use its name.</summary>
    public string? requestedItem;
    public bool useCustomItemName;
    public string requesterName = "";

    /// <summary>Days left, today included.</summary>
    public int duration;
    public string requiredItem = "";
    public int requiredItemCount = 1;
    public int creditReward;
    public int reputationReward;
    public bool isUnique;

    /// <summary>The station event that opened it. When that is prolonged, so is this.</summary>
    public string sourceEventId = "";

    private static PlayerStore Store => PlayerStore.Instance;

    public void SetCreditReward(int creditAmount, float multiplier) =>
        creditReward = (int)(creditAmount * multiplier * requiredItemCount);

    /// <summary>A box with a lock is wanted unopened, and what is locked inside one cannot be handed over.</summary>
    public bool CanThisItemFillRequest(GameItem item) =>
        item.identifier == requiredItem
        && !item.IsTag(LockHelper.ITEM_BEHIND_LOCK_TAG)
        && (!item.IsTag(LockHelper.LOCKED_CONTAINER_TAG) || item.GetTagBool(LockHelper.LOCK_STATUS));

    public bool CanFillRequest() => MatchingItems().Count >= requiredItemCount;

    /// <summary>Hands over everything that is asked for, or nothing.</summary>
    public void FillRequest()
    {
        // The goods may have been sold or used since the screen last looked.
        if (!CanFillRequest())
            return;

        foreach (var item in MatchingItems().TakeLast(requiredItemCount).Reverse())
        {
            CheckDeliveredItem(item);
            item.Destroy();
        }
        DispenseReward();
        Store.storeRequests.Remove(this);
    }

    /// <summary>To the law a delivery is a sale like any other.</summary>
    public void CheckDeliveredItem(GameItem item)
    {
        var paid = GetPaidValuePerItem(item);
        VendingMachineHelper.TrackMislabelledRequestItem(item, paid, factionId);
        SoldItem.MarkStolenOrContrabandSale(item);
        Store.secData.CheckDeliveredStolen(item, paid, factionId);
        foreach (var inside in SoldItem.WithOpenContents(item).Skip(1))
            Store.secData.CheckDeliveredStolen(inside, VendingMachineHelper.GetVendingPrice(inside), factionId);
    }

    public void DispenseReward()
    {
        StoreReputation.ModReputation(factionId, reputationReward, notify: false);
        Store.ModCash(creditReward, playSound: true);
    }

    public int GetPaidValuePerItem(GameItem item)
    {
        var share = creditReward / Math.Max(1, requiredItemCount);
        return share >= 1 ? share : VendingMachineHelper.GetVendingPrice(item);
    }

    private List<GameItem> MatchingItems() => NorvaneEntry.Instance.GetAllOwnedItems().FindAll(CanThisItemFillRequest);
}
