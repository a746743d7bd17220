/*
 * Creates the store's general clients and groups some of them for random selection. The factories
 * end in PlainClient.Create, which gives them one display name key, one faction setup and one
 * spoken line, so the identifier is what tells them apart. generalPool collects five factories
 * with numbers attached, and GetRandomClientPool returns a faction's own pool or falls back to
 * that one. The pools and lists are static and shared by all callers.
 */
namespace Norvane.Clients;

public static partial class StoreClientList
{
    /// <summary>
    /// Takes no arguments, so it can be handed over as a Func&lt;StoreClient&gt;, which is how
    /// generalPool uses it.
    /// </summary>
    public static StoreClient CreateSpacerClientFood() => PlainClient.Create("spacerFood");

    public static StoreClient CreateUpperLowerVisitor() => PlainClient.Create("upperLowerVisitor");

    public static StoreClient CreateUpperLowerVisitorLuxury() => PlainClient.Create("upperLowerVisitorLuxury");

    /// <summary>
    /// The identifier does not follow the method name, so search for the string when tracing this
    /// client.
    /// </summary>
    public static StoreClient CreateDiscerningShopper() => PlainClient.Create("ulDiscerningShopper");

    public static StoreClient CreatePoisonBuyer() => PlainClient.Create("poisonBuyer");

    public static StoreClient CreateSpacerClientFoodVariety() => PlainClient.Create("spacerFoodVariety");

    public static StoreClient CreateSpacerClientAmenityVariety() => PlainClient.Create("spacerAmenityVariety");

    public static StoreClient CreateJunker() => PlainClient.Create("junker");

    /// <summary>
    /// Uses "junker2" so that the sell-only visitor is not taken for the one from CreateJunker.
    /// </summary>
    public static StoreClient CreateJunkerSellOnly() => PlainClient.Create("junker2");

    public static StoreClient CreateFarmerClientStandard() => PlainClient.Create("farmer_standard");

    /// <summary>
    /// Known by "scavStamp", not by a seller name; code that compares identifiers needs that exact
    /// string.
    /// </summary>
    public static StoreClient CreateStampSeller() => PlainClient.Create("scavStamp");

    public static StoreClient CreateInventor() => PlainClient.Create("inventor");

    public static StoreClient CreateMerchant() => PlainClient.Create("merchant");

    public static StoreClient CreateShadyMerchant() => PlainClient.Create("shadyMerchant");

    public static StoreClient CreateShadyPharmacist() => PlainClient.Create("shadyPharma");

    public static StoreClient CreateScrapper() => PlainClient.Create("machine_scrapper");

    /// <summary>
    /// Shares its name with an overload taking a bool; where a Func&lt;StoreClient&gt; is expected,
    /// the compiler picks this one.
    /// </summary>
    public static StoreClient CreateLowerLevelChemist() => PlainClient.Create("lowerLevelChemist");

    public static StoreClient CreateMiner() => PlainClient.Create("miner");

    public static StoreClient CreateScavGeneral() => PlainClient.Create("scavGeneral");

    public static StoreClient CreateScavCrate() => PlainClient.Create("scavCrate");

    public static StoreClient CreateInsScav() => PlainClient.Create("scavInspectable");

    public static StoreClient CreateThief() => PlainClient.Create("thief");

    public static StoreClient CreatePettyThief() => PlainClient.Create("pettyThief");

    public static StoreClient CreateFoodThief() => PlainClient.Create("foodThief");

    public static StoreClient CreateSupplier() => PlainClient.Create("supplier");

    public static StoreClient CreateSupplierIntro() => PlainClient.Create("supplierIntro");

    public static StoreClient CreateWaterSeller() => PlainClient.Create("waterSeller");

    public static StoreClient CreateLandlordClient() => PlainClient.Create("landlord");

    public static StoreClient CreateScavBlood() => PlainClient.Create("scavBlood");

    /// <summary>
    /// The three loan shark visits have separate identifiers, so code can tell introduction, second
    /// visit and collection apart.
    /// </summary>
    public static StoreClient CreateLoanSharkIntro() => PlainClient.Create("loan_shark");

    public static StoreClient CreateLoanShark2() => PlainClient.Create("loan_shark2");

    public static StoreClient CreateLoanSharkCollect() => PlainClient.Create("loan_shark_collect");

    public static StoreClient CreateMercBuyer() => PlainClient.Create("mercenaryBuyer");

    public static StoreClient CreateGunsmith() => PlainClient.Create("lower_level_gunsmith");

    public static StoreClient CreateLowerLevelRareMerchant() => PlainClient.Create("lower_level_rare_merchant");

    public static StoreClient CreateRareLowerLevelChemist() => PlainClient.Create("rareLowerLevelChemist");

    public static StoreClient CreateSecSurplusMerchant() => PlainClient.Create("secSurplusMerchant");

    public static StoreClient CreateSecRequisitionOfficer() => PlainClient.Create("secRequisitionOfficer");

    public static StoreClient CreateCluelessTouristBuyer() => PlainClient.Create("cluelessTouristBuyer");

    public static StoreClient CreateBrokeUpperLevel() => PlainClient.Create("brokeUpperLevel");

    public static StoreClient CreateTouristWeaponSouvenirBuyer() => PlainClient.Create("touristWeaponSouvenirBuyer");

    public static StoreClient CreateTouristJunkSouvenirBuyer() => PlainClient.Create("touristJunkSouvenirBuyer");

    public static StoreClient CreateFoodBankBuyer() => PlainClient.Create("foodBankBuyer");

    public static StoreClient CreateCriminalBuyerThief() => PlainClient.Create("criminalBuyerThief");

    /// <summary>
    /// The method name and the identifier spell the word differently, so a search for one does not
    /// find the other.
    /// </summary>
    public static StoreClient CreateCriminelMerc() => PlainClient.Create("criminalBuyerMerc");

    public static StoreClient CreateUpperLevelCharity() => PlainClient.Create("upperLevelCharity");

    public static StoreClient CreateLotteryRep() => PlainClient.Create("lotteryRep");

    public static StoreClient CreateInventorStorage() => PlainClient.Create("inventorStorage");

    public static StoreClient CreateLandlordVendingMachineClient() => PlainClient.Create("landlordVending");

    public static StoreClient CreateFlexiBuyer() => PlainClient.Create("lower_level_flexi_buyer");

    public static StoreClient CreateBusinessPermit() => PlainClient.Create("businessPermitOfficial");

    /// <summary>
    /// Forwards to the overload without arguments, so true and false both give "lowerLevelChemist".
    /// A change made there reaches this one too.
    /// </summary>
    public static StoreClient CreateLowerLevelChemist(bool carryContraband) => CreateLowerLevelChemist();

    /// <summary>
    /// Neither argument is read: each personality, from the showcase or not, gives the same
    /// "securityInspector" client.
    /// </summary>
    public static StoreClient CreateInspectionClient(int personality, bool fromShowcase) =>
        PlainClient.Create("securityInspector");

    /// <summary>
    /// The tier is not read, so tier 1 and tier 3 give the same client; CreateAugMaterial treats
    /// its tier alike.
    /// </summary>
    public static StoreClient CreateAugMed(int forcedTier) => PlainClient.Create("aug_med");

    public static StoreClient CreateAugMaterial(int forcedTier) => PlainClient.Create("aug_material");

    public static int GetBribeAmount() => 0;

    /// <summary>
    /// Passes the factories themselves, so no client is built when this class is initialised. The
    /// numbers add up to 570; read as relative weights, they give CreateScavGeneral 200 of 570,
    /// about 35 percent, and CreateStampSeller about 12. Adding an entry lowers the share of the
    /// others.
    /// </summary>
    public static readonly RandomClientPool generalPool = new RandomClientPool(StoreClient.FACTION_LOWER, null)
        .Add(CreateMerchant, 100)
        .Add(CreateMiner, 100)
        .Add(CreateSpacerClientFood, 100)
        .Add(CreateScavGeneral, 200)
        .Add(CreateStampSeller, 70);

    /// <summary>
    /// Starts empty, so each faction gets generalPool until a pool is added. The readonly keyword
    /// fixes the list object, not its contents.
    /// </summary>
    public static readonly List<RandomClientPool> factionPools = [];

    /// <summary>
    /// Pairs by index with sellClientListProba: entry 0, CreateMiner, goes with 100. Change both
    /// lists together, or the numbers shift onto other clients.
    /// </summary>
    public static readonly List<Func<StoreClient>> sellClientList = [CreateMiner];

    public static readonly List<int> sellClientListProba = [100];

    /// <summary>
    /// Find returns the first pool with this id, or null, which ?? turns into generalPool; an
    /// unknown faction therefore gets a usable pool. With two pools for one faction the earlier
    /// wins. The result is the shared pool itself, so adding to it affects later callers.
    /// </summary>
    public static RandomClientPool GetRandomClientPool(string factionId) =>
        factionPools.Find(pool => pool.factionId == factionId) ?? generalPool;
}
