using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

/// <summary>
/// The general catalogue: everyone who comes to the store without belonging to a story. Factories also run for picks
/// that are then rejected, so whatever a client does to the store belongs in the actions of their lines.
/// </summary>
public static partial class StoreClientList
{
    /// <summary>Whoever no faction claims. The barterers and the poorest thin out as the store grows smarter.</summary>
    public static readonly RandomClientPool generalPool = new RandomClientPool(FACTION_LOWER, getChance: null)
        .Add(CreateMerchant, 100)
        .Add(StoreClientListBarter.CreateAddictGeneral, 75, 30, 1)
        .Add(StoreClientListBarter.CreateNormalFoodBarter, 75, 30, 1)
        .Add(CreateMiner, 100)
        .Add(CreateShadyPharmacist, 50)
        .Add(CreateLowerLevelChemist, 150)
        .Add(CreateSpacerClientFood, 100)
        .Add(CreateSpacerClientFoodVariety, 100)
        .Add(CreateSpacerClientAmenityVariety, 100)
        .Add(CreateJunker, 100, 80, 60)
        .Add(CreateScavGeneral, 200)
        .Add(CreateScavCrate, 150)
        .Add(CreateWaterSeller, 100)
        .Add(CreateScavBlood, 100, 66, 33)
        .Add(CreateStampSeller, 70)
        .Add(CreateMercBuyer, 100)
        .Add(CreateFoodBankBuyer, 50)
        .Add(CreateInsScav, 100);

    public static readonly RandomClientPool blackMarketPool = new RandomClientPool(
        FACTION_CRIME,
        StoreClientManager.GetBlackMarketClientChance
    )
        .Add(CreateThief, 50)
        .Add(CreateShadyMerchant, 50)
        .Add(CreatePettyThief, 75, 50, 25)
        .Add(CreateFoodThief, 75, 50, 25);

    public static readonly RandomClientPool upperLevelPool = new RandomClientPool(
        FACTION_UPPER,
        StoreClientManager.GetUpperLevelClientChance
    )
        .Add(CreateUpperLowerVisitor, 100)
        .Add(CreateUpperLowerVisitorLuxury, 50)
        .Add(CreateCluelessTouristBuyer, 50)
        .Add(CreateBrokeUpperLevel, 30);

    public static readonly RandomClientPool revolutionPool = new RandomClientPool(
        FACTION_REVOLUTION,
        StoreClientManager.GetRevolutionClientChance
    ).Add(StoreClientListRev.CreateRevolutionaryBuyer, 50);

    /// <summary>Asked in this order whether the next client is theirs.</summary>
    public static readonly List<RandomClientPool> factionPools = [blackMarketPool, upperLevelPool, revolutionPool];

    /// <summary>Who is sent when the store is owed a seller.</summary>
    public static readonly List<Func<StoreClient>> sellClientList =
    [
        CreateMiner,
        CreateShadyPharmacist,
        CreateLowerLevelChemist,
        CreateFarmerClientStandard,
    ];

    public static readonly List<int> sellClientListProba = [100, 100, 100, 100];

    private static readonly string[] PlainModules =
    [
        "random_performance_module",
        "random_efficiency_module",
        "random_quality_module",
    ];

    private static readonly string[] TradeOffModules =
    [
        "random_overclock_module",
        "random_eco_module",
        "random_fineness_module",
    ];

    private static PlayerStore Store => PlayerStore.Instance;

    public static RandomClientPool GetRandomClientPool(string factionId) =>
        factionPools.Find(pool => pool.factionId == factionId) ?? generalPool;
}
