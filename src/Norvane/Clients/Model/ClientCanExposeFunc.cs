/*
 * Decides whether a client notices that an item's label does not tell the truth. CapacityOf picks
 * a check by scav tag or faction, and the caller runs it on an item feature and the client. The
 * capacities are built by joining small checks for water, cigarettes, injectors and chemicals with
 * "or", often on top of a weaker capacity, so widening one of them widens those built on it.
 * Nothing here changes the feature or the client.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Clients;

/// <summary>Who sees through which false label.</summary>
public static class ClientCanExposeFunc
{
    /// <summary>
    /// These are compared with the identifiers of real and fake conditions, so they must match them
    /// exactly.
    /// </summary>
    private const string Unusable = "unusableInjector";
    private const string Counterfeit = "counterfeitInjector";
    private const string Expired = "expiredInjector";

    /// <summary>The eye that goes with a client's role and faction.</summary>
    public static Func<ItemFeature, StoreClient, bool> CapacityOf(StoreClient client) =>
        client.clientFaction switch
        {
            _ when client.IsTag(StoreClientFactionSetup.SCAV) => ScavClientExposeCapacity,
            StoreClient.FACTION_LOWER or StoreClient.FACTION_CRIME => LLClientExposeCapacity,
            StoreClient.FACTION_TOURIST => TouristClientExposeCapacity,
            StoreClient.FACTION_SECURITY => SecClientExposeCapacity,
            StoreClient.FACTION_UPPER => ULClientExposeCapacity,
            _ => BasicClientExposeCapacity,
        };

    public static bool BasicClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        ClientCanExposeWaterFlashlight(feature, client) || ClientCanExposeCigarette(feature);

    /// <summary>
    /// The base for lower-level, security, Rev and Vuzu capacities too, so a check added here
    /// reaches them as well.
    /// </summary>
    public static bool ScavClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        BasicClientExposeCapacity(feature, client)
        || ClientCanExposeUnusableInjector(feature)
        || ClientCanExposeChemPurity(feature, client);

    /// <summary>
    /// The testing strip catches every false water label on a filled container, which already
    /// covers the flashlight check inherited from below.
    /// </summary>
    public static bool LLClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        ClientCanExposeWaterTestingStrip(feature, client) || ScavClientExposeCapacity(feature, client);

    public static bool SecClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        LLClientExposeCapacity(feature, client);

    public static bool RevClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        LLClientExposeCapacity(feature, client);

    /// <summary>
    /// Not built on the basic capacity: cigarettes are left out, and only the plain injector faults
    /// are added.
    /// </summary>
    public static bool TouristClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        ClientCanExposeWaterFlashlight(feature, client) || ClientNoExposeInjector(feature);

    public static bool ULClientExposeCapacity(ItemFeature feature, StoreClient client) =>
        TouristClientExposeCapacity(feature, client) || ClientCanExposeChemPurity(feature, client);

    public static bool ALLExposeCapacity(ItemFeature feature, StoreClient client) =>
        ClientCanExposeWaterTestingStrip(feature, client) || ClientCanExposeCigarette(feature);

    /// <summary>
    /// Tests chemical purity without asking client.CanExposeChem, which the inherited check
    /// requires.
    /// </summary>
    public static bool VuzuExposeCapacity(ItemFeature feature, StoreClient client) =>
        LLClientExposeCapacity(feature, client) || IsFalse(feature, CATEGORY_CHEMICAL_PURITY);

    /// <summary>
    /// Goes by the condition table instead of a list of checks, so a category added to
    /// conditionLookup is covered at once. The client is not consulted.
    /// </summary>
    public static bool TradeBoardExposeCapacity(ItemFeature feature, StoreClient client) =>
        ItemConditionList.conditionLookup.ContainsKey(feature.category)
        && !(feature.IsCategory(CATEGORY_WATER_PURITY) && IsEmptyLiquidContainer(feature))
        && !feature.IsFeatureMatch();

    /// <summary>
    /// An empty container has no water to test, so its label is left alone.
    /// </summary>
    public static bool ClientCanExposeWaterTestingStrip(ItemFeature feature, StoreClient client) =>
        IsFalse(feature, CATEGORY_WATER_PURITY) && !IsEmptyLiquidContainer(feature);

    /// <summary>Only the two worst waters show in a flashlight's beam.</summary>
    // Known by its class, not its name: a bottle labelled before a change of language names it in the other one.
    public static bool ClientCanExposeWaterFlashlight(ItemFeature feature, StoreClient client) =>
        ClientCanExposeWaterTestingStrip(feature, client)
        && feature.realCondition?.customValue
            is ItemConditionList.RustWaterPurity
                or ItemConditionList.GutterflowPurity;

    public static bool ClientCanExposeCigarette(ItemFeature feature) => feature.IsCategory(CATEGORY_GENUINE_CIGARETTE);

    /// <summary>
    /// Needs both a false label and a client who has CanExposeChem set, so two clients of one
    /// faction can differ.
    /// </summary>
    public static bool ClientCanExposeChemPurity(ItemFeature feature, StoreClient client) =>
        IsFalse(feature, CATEGORY_CHEMICAL_PURITY) && client.CanExposeChem;

    /// <summary>
    /// Adds the counterfeit to the faults that show to anyone. A counterfeit labelled as expired is
    /// noticed, but one labelled as unusable is not, because that label already claims something
    /// worse.
    /// </summary>
    public static bool ClientCanExposeUnusableInjector(ItemFeature feature) =>
        IsFalse(feature, CATEGORY_GENUINE_INJECTOR)
        && (
            ClientNoExposeInjector(feature)
            || (feature.realCondition?.identifier, feature.fakeCondition?.identifier) is (Counterfeit, not Unusable)
        );

    /// <summary>The faults of an injector that show even to someone who cannot tell a counterfeit. A recall never shows.</summary>
    public static bool ClientNoExposeInjector(ItemFeature feature) =>
        (feature.realCondition?.identifier, feature.fakeCondition?.identifier) switch
        {
            (Unusable, _) => feature.GetParentItem() is not { } injector
                || !InsInjectorHelper.IsOnlyIssueRecalled(injector),
            (Expired, not (Unusable or Counterfeit)) => true,
            _ => false,
        };

    /// <summary>
    /// A feature without a parent item counts as empty, so the water checks do not expose it.
    /// </summary>
    public static bool IsEmptyLiquidContainer(ItemFeature feature) =>
        feature.GetParentItem() is not { } container || WaterHelper.IsEmpty(container);

    /// <summary>
    /// The category is tested first, so a mismatch in another category does not count.
    /// </summary>
    private static bool IsFalse(ItemFeature feature, string category) =>
        feature.IsCategory(category) && !feature.IsFeatureMatch();
}
