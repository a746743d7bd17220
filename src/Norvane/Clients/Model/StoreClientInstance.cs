namespace Norvane.Clients;

/// <summary>The client at the counter. Everything that changes during the visit is kept on the blueprint.</summary>
public class StoreClientInstance
{
    private readonly StoreClient storeClient;

    private StoreClientInstance(StoreClient storeClient) => this.storeClient = storeClient;

    /// <summary>The blueprint of whoever is being served.</summary>
    public static StoreClient? Served => PlayerStore.Instance.currentClientInstance?.storeClient;

    /// <summary>Settles the portrait, because the names' gender follows from it.</summary>
    public static StoreClientInstance CreateClientInstance(StoreClient storeClient)
    {
        LocGenderHelper.ResolveClientNames(storeClient);
        return new StoreClientInstance(storeClient);
    }

    public static bool IsClientBusinessDone(StoreClientInstance currentInstance)
    {
        var client = currentInstance.storeClient;
        return client.clientIntent switch
        {
            ClientIntent.BUY => client.useClientBudget && client.GetBudget() < 1,
            ClientIntent.SELL => !IsCurrentClientStillHaveThingToSell(),
            ClientIntent.BARTER
            or ClientIntent.INFORMATION_DEALER
            or ClientIntent.PROCUREMENT_OFFER
            or ClientIntent.PROCUREMENT_COLLECT
            or ClientIntent.GUNSMITH
            or ClientIntent.EXPEDITION => true,
            _ => false,
        };
    }

    public static bool IsCurrentClientStillHaveThingToSell() => Served != null && GoodsOnOffer().Any();

    /// <summary>Whatever lies on either counter and is not the player's.</summary>
    public static IEnumerable<GameItem> GoodsOnOffer() =>
        NorvaneEntry
            .Instance.frontInvinvElement.childItems.Concat(NorvaneEntry.Instance.backInvinvElement.childItems)
            .Where(item => !GeneralHelper.IsItemOwned(item));

    /// <summary>
    /// Their business is over and they are only waiting a moment before they walk off, as after their last words: they
    /// hold nothing up, the shutter included.
    /// </summary>
    public bool IsOnTheWayOut { get; set; }

    public StoreClient GetClientBlueprint() => storeClient;
}
