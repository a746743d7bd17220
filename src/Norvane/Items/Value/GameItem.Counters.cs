/*
 * Puts price features on an item as it reaches a counter and takes the passing ones off as it
 * leaves the back one. The arrival methods read the current client, use intent and ownership to
 * decide whether the player is buying or selling, add the matching features and only then call the
 * client's handlers. Store events are handled apart from the client, so they count on the back
 * counter even when nobody is there. GetNegociatedValue later reads the features left in
 * itemFeatures, so what is added here is what the deal costs.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

// What lying on a counter does to an item's price. The client area is the front counter, the weighted area the back one.
public abstract partial class GameItem
{
    /// <summary>
    /// Compared with the client's perfumeInfluence, a single number, so at most one perfume acts on
    /// a client at a time.
    /// </summary>
    private const int NeuroActivePerfume = 1;
    private const int PheromonePerfume = 2;

    /// <summary>
    /// Null when no client stands at the counter; callers must allow for that.
    /// </summary>
    private static StoreClient? ClientAtCounter => PlayerStore.Instance.currentClientInstance?.GetClientBlueprint();

    /// <summary>
    /// The second test keeps an addiction whose total penalty is 0 from adding a feature of 0%.
    /// </summary>
    private static bool SuffersWithdrawal =>
        HealthData.HasAnyAddiction() && PlayerStore.Instance.healthData.GetTotalAddictionPenalty() != 0;

    public void OnAddedToClientArea()
    {
        if (ClientAtCounter is not { } client)
            return;
        // Features go on before the handlers run, so a handler that reads the price sees the
        // discounts and penalties.
        if (IsOfferedBy(client))
            AddBuyingFeatures(client);
        client.onItemAddedToClient?.Invoke(this);
        client.onItemAddedToCounters?.Invoke(this);
    }

    public void OnAddedToShowcaseArea() => ClientAtCounter?.OnItemAddedToShowcase?.Invoke(this);

    public void OnAddedToWeightedArea(bool ignoreOnItemAddedToWeighted = false)
    {
        if (ClientAtCounter is { } client)
        {
            // Ownership keeps the two cases apart: with a SELLNBUY client, the store's own item
            // gets the selling features and the client's item the buying ones.
            if (IsOfferedTo(client))
                AddSellingFeatures(client);
            if (IsOfferedBy(client))
                AddBuyingFeatures(client);
            // The flag silences only this handler; the features and the general counter handler
            // below still apply.
            if (!ignoreOnItemAddedToWeighted)
                client.onItemAddedToWeighted?.Invoke(this);
            client.onItemAddedToCounters?.Invoke(this);
        }
        AddFeatureRelatedToEvent();
    }

    public void OnRemovedFromWeightedArea()
    {
        // Only the store's own goods are cleared here; an item without the tag keeps its features
        // when it is lifted off.
        if (itemFeatures.Count > 0 && IsTag(GeneralHelper.IS_OWNED_TAG))
        {
            itemFeatures.RemoveAll(EndsWithTheOffer);
            RemoveContrabandFeatureFromChildren();
        }
        if (ClientAtCounter is { } client)
        {
            client.onItemRemovedToWeighted?.Invoke(this);
            client.onItemRemovedToCounters?.Invoke(this);
        }
        RemoveFeatureRelatedToEvent();
    }

    /// <summary>Adds the discounts and premiums that this client applies to everything.</summary>
    public void AddClientItemBuyingFeature()
    {
        // No client or no list means nothing is added, but a name missing from SpecialFeature
        // throws KeyNotFoundException.
        foreach (var featureName in ClientAtCounter?.clientItemFeatureBuying ?? [])
            AddItemFeature(SpecialFeature[featureName]());
    }

    public void AddFeatureRelatedToEvent()
    {
        // Several active events may each add a feature. The negotiated price uses these, while
        // GetCurrentValue skips features of type Event and counts the active events itself.
        foreach (var storeEvent in StoreStation.Instance.storeEventManager.GetActiveEvents())
            if (storeEvent.IsItemAffectedByThisEvent(this))
                ItemFeature.CreateAndAddFeatureFromEvent(this, storeEvent);
    }

    /// <summary>
    /// Each child is judged by itself, because IsPassedOn doesn't hand contraband features down
    /// from the container.
    /// </summary>
    public void ApplyContrabandFeatureToChildren() =>
        FindAllChildItems().ForEach(ContrabandHelper.ApplyContrabandFeature);

    public void RemoveContrabandFeatureFromChildren() =>
        FindAllChildItems().ForEach(item => item.RemoveContrabandFeature());

    /// <summary>Whether the item is inside a container of the store's that lies on the back counter for a buyer.</summary>
    public bool IsInsideContainerPlacedForSelling()
    {
        // An item lying directly on the counter has no parent item and gives false.
        if (
            ClientAtCounter is not { } client
            || !IsRootedInBackInv()
            || parentInventory?.GetParentItem() is not { } container
        )
            return false;
        // Climbs to the outermost container: for a coin in a pouch in a chest, the chest's
        // ownership decides, not the pouch's or the coin's.
        while (container.parentInventory?.GetParentItem() is { } outer)
            container = outer;
        return container.IsOfferedTo(client);
    }

    /// <summary>Buyers bring no features of their own; see <see cref="AddClientItemBuyingFeature"/>.</summary>
    public void AddFeatureRelatedToBuyer() { }

    /// <inheritdoc cref="AddFeatureRelatedToBuyer"/>
    public void RemoveFeatureRelatedToBuyer() { }

    /// <summary>
    /// Contraband has the type Special and is therefore matched by category. The buying discounts
    /// named here are matched by identifier, since the type TemporaryBuying isn't listed.
    /// </summary>
    private static bool EndsWithTheOffer(ItemFeature feature) =>
        feature.featureType is FeatureType.Temporary or FeatureType.TemporarySelling
        || feature.identifier is RetailMarkUpId or "discountedBuy" or "discountedBuy20" or "merchantDiscountBuy"
        || feature.IsCategory(ContrabandCategory);

    /// <summary>
    /// The pattern binds tighter than &amp;&amp;, so ownership is required for both intents.
    /// </summary>
    private bool IsOfferedTo(StoreClient client) =>
        client.clientIntent is ClientIntent.BUY or ClientIntent.SELLNBUY && GeneralHelper.IsItemOwned(this);

    private bool IsOfferedBy(StoreClient client) =>
        client.clientIntent is ClientIntent.SELL or ClientIntent.SELLNBUY && !GeneralHelper.IsItemOwned(this);

    private void AddBuyingFeatures(StoreClient client)
    {
        // These percentages add up: a penalty of 10, the awful negotiator's +5 and the neuroactive
        // perfume's -15 cancel out to 0.
        if (SuffersWithdrawal)
            AddItemFeature(AddictionBuyPenalty());
        if (StartingPerk.IsAwfulNegotiator())
            AddItemFeature(AwfulNegotiatorBuyPenalty());
        if (client.perfumeInfluence == PheromonePerfume)
            AddItemFeature(PheromonePerfumeBuying());
        if (client.perfumeInfluence == NeuroActivePerfume)
            AddItemFeature(NeuroActivePerfumeBuying());
        if (client.buyPriceModifier != 0)
            AddItemFeature(Discount(client.buyPriceModifier));
        StolenHelper.ApplyStolenDiscount(this);
    }

    private void AddSellingFeatures(StoreClient client)
    {
        // Once this feature is on the item, GetCurrentValue finds its identifier and leaves out
        // its own mark-up.
        if (PlayerStore.Instance.IsCurrentClientAcceptMarkup())
            AddItemFeature(RetailMarkUp());
        if (client.perfumeInfluence == PheromonePerfume)
            AddItemFeature(PheromonePerfumeSelling());
        if (client.perfumeInfluence == NeuroActivePerfume)
            AddItemFeature(NeuroActivePerfumeSelling());
        if (SuffersWithdrawal)
            AddItemFeature(AddictionSellPenalty());
        if (StartingPerk.IsAwfulNegotiator())
            AddItemFeature(AwfulNegotiatorSellPenalty());
        // Tips need both a client of this faction and the unlocked perk.
        if (client.clientFaction == "FACTION_UPPER_LEVEL" && StoreReputation.IsPerkUnlocked("UL_TIPS"))
            AddItemFeature(Pourboire());
        ContrabandHelper.ApplyContrabandFeature(this);
        ApplyContrabandFeatureToChildren();
        PermitHelper.ApplyRestrictedFeature(this);
    }
}
