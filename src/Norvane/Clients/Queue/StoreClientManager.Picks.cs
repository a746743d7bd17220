/*
 * Draws the clients who are not named in advance. PickClient is the main path: ComputeClientType
 * rolls for a faction, PickRandomValidClient draws from that faction's pool until someone passes
 * IsClientValid, and TrackClient starts the cooldown. The percentages come from the store's
 * reputation and perks, while the weights within a pool depend on the attractiveness tier.
 */
namespace Norvane.Clients;

// Random clients are drawn in two stages: a faction by the store's standing with it, then someone from its pool.
public partial class StoreClientManager
{
    public const int RICH_CUSTOMER_400_THRESHOLD = 400;
    public const int RICH_CUSTOMER_650_THRESHOLD = 650;

    private const int TriesPerPool = 50;

    private static int Attractiveness => Store.GetCurrentStoreAttractiveness();

    /// <summary>
    /// The tier is the index into each pool entry's tierWeights, so it must stay within 0 to 2:
    /// attractiveness 399 gives 0, 400 gives 1 and 650 gives 2.
    /// </summary>
    public static int GetAttractivenessTier() =>
        Attractiveness switch
        {
            >= RICH_CUSTOMER_650_THRESHOLD => 2,
            >= RICH_CUSTOMER_400_THRESHOLD => 1,
            _ => 0,
        };

    public static int GetBlackMarketClientChance() =>
        StoreReputation.GetBMReputation() switch
        {
            >= 50 => 17,
            >= 25 => 14,
            >= 0 => 7,
            _ => 4,
        };

    public static int GetUpperLevelClientChance() =>
        (HasPerk("UL_TOURISTTRAP") ? 5 : 8)
        + StoreReputation.GetULReputation() switch
        {
            >= 50 => 7,
            >= 25 => 4,
            _ => 0,
        };

    /// <summary>
    /// The perk's arm stands first because arms are tried in order; lower down, a reputation arm
    /// would win before it.
    /// </summary>
    public static int GetRevolutionClientChance() =>
        StoreReputation.GetRevReputation() switch
        {
            _ when HasPerk("REV_BLACKLISTED") => 0,
            >= 50 => 9,
            >= 25 => 6,
            >= 0 => 3,
            _ => 2,
        };

    /// <summary>
    /// Pools roll in list order and the first success wins, so a later pool's real share is smaller
    /// than its chance: after a pool at 10, one at 20 gets 20% of the remaining 90%, or 18%.
    /// </summary>
    public string ComputeClientType() =>
        StoreClientList.factionPools.FirstOrDefault(pool => pool.RollChance())?.factionId ?? StoreClient.FACTION_LOWER;

    public StoreClient? PickRandomClient(string faction) =>
        StoreClientList.GetRandomClientPool(faction).Pick(GetAttractivenessTier());

    public bool IsClientValid(StoreClient? storeClient) =>
        storeClient != null && !IsClientBlockedByBannedCommissary(storeClient) && !IsClientOnCooldown(storeClient);

    /// <summary>Starts the client's cooldown, so that the next pick of the morning finds someone else.</summary>
    public StoreClient? PickClient()
    {
        var faction = ComputeClientType();
        var client = PickRandomValidClient(faction);
        if (client == null && faction != StoreClient.FACTION_LOWER)
            client = PickRandomValidClient(faction: "");
        if (client == null)
            Debug.Log("Failed to find a cooldown client");
        TrackClient(client);
        return client;
    }

    /// <summary>
    /// The sequence is lazy, so drawing stops at the first valid client. Each try builds a new one,
    /// and 50 failures in a row give null.
    /// </summary>
    public StoreClient? PickRandomValidClient(string faction) =>
        Enumerable.Range(0, TriesPerPool).Select(_ => PickRandomClient(faction)).FirstOrDefault(IsClientValid);

    /// <summary>A buyer of whatever the store has most of.</summary>
    public StoreClient? PickShopperClient()
    {
        var type = Store.CheckMostStockTypeMainInv();
        Debug.Log("Shopper Client Type " + type);
        return ShowcaseHelper.CreateClientByStockType(type) is { } id
            ? StoreClientListDict.CreateStoreClient(id)
            : null;
    }

    /// <summary>
    /// The odds and the factories are matched by position, so both lists must be kept in the same
    /// order and length.
    /// </summary>
    public StoreClient PickSupplierClient() =>
        StoreClientList.sellClientList[RNG.GetOdd(StoreClientList.sellClientListProba)]();

    private static bool HasPerk(string perkId) => StoreReputation.IsPerkUnlocked(perkId);
}
