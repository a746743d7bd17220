/*
 * Works out what a sale or delivery gives away and records it in one of two ways. Contraband and
 * stolen goods go straight to CommitCrime, after ApplyCrimeModifier has cut the value by the
 * client's faction. Water, chemicals, ammunition, bribes and endangering items add to the trackers
 * instead, without that cut. The checks don't depend on one another, so one item can count in
 * several of them.
 */
namespace Norvane.Store;

// What a sale adds to the file.
public sealed partial class SecData
{
    public const string ENDANGERMENT_ITEM_TAG = "ENDANGERMENT_ITEM_TAG";

    /// <summary>
    /// The highest level that still counts as fraud in CheckSoldChem; anything above it is
    /// endangerment.
    /// </summary>
    private const int WorstMildChemicalEffect = 3;

    public void CommitBribery(int amount) => bribeTracker += amount;

    public void SellDirtyWater(int volumeML) => dirtyWaterTracker += volumeML;

    public void SellMislabeledWater(int volumeML)
    {
        mislabeledWaterTracker += volumeML;
        Debug.Log($"{mislabeledWaterTracker} ml of mislabeled water sold tracked.");
    }

    public void SellBadAmmo(int value, bool isIllegalDeal)
    {
        badAmmoTracker += value;
        // The second tracker is a part of the first, so the two must not be summed: a legal sale
        // of 100 and an illegal one of 50 leave 150 and 100.
        if (!isIllegalDeal)
            badAmmoTrackerLegal += value;
    }

    /// <summary>How much of a crime gets out: some people talk to Security less than others.</summary>
    public int ApplyCrimeModifier(string? factionId, int value) =>
        factionId switch
        {
            StoreReputation.FACTION_BLACK_MARKET => value / 2,
            StoreReputation.FACTION_REVOLUTION => value / 3,
            StoreReputation.FACTION_LOWER_LEVEL when StoreReputation.IsPerkUnlocked(StoreReputationPerk.LLTIGHTLIPS) =>
                value / 2,
            StoreReputation.FACTION_CARTEL => 0,
            _ => value,
        };

    /// <summary>
    /// No client means a null faction, which falls through to the full value.
    /// </summary>
    public int ApplyCrimeModifier(StoreClient? client, int value) => ApplyCrimeModifier(client?.clientFaction, value);

    public void CheckSoldContraband(GameItem gameItem, StoreClient? client)
    {
        if (client is { isNoContributeToEvidence: true })
            return;

        var value = PriceOf(gameItem);
        // Stolen goods are checked apart from contraband, so a stolen weapon that is also
        // contraband goes on record twice, as FENCING and as WEAPON_TRAFFICKING.
        CheckDeliveredStolen(gameItem, value, client?.clientFaction);
        if (ContrabandHelper.IsContraband(gameItem))
            CommitCrime(TraffickingKind(gameItem), ApplyCrimeModifier(client, value));
    }

    public void CheckDeliveredStolen(GameItem gameItem, int value, string? factionId)
    {
        if (!gameItem.IsTag(StolenHelper.STOLEN_TAG))
            return;

        // The tag holds a percentage: an item worth 200 with a tag of 50 gives 100, which a black
        // market client halves to 50 before CommitCrime applies the starting perks.
        var heat = gameItem.GetTagInt(StolenHelper.STOLEN_VALUE_INT) / 100f;
        CommitCrime(FENCING, ApplyCrimeModifier(factionId, RNG.MultiplyAndRound(value, heat)));
    }

    public void CheckSoldEndangermentItem(GameItem gameItem, StoreClient? client)
    {
        // A null client passes this test as well, so a sale without a client still counts.
        if (client is not { isNoContributeToEvidence: true } && gameItem.IsTag(ENDANGERMENT_ITEM_TAG))
            endangermentItemTracker += PriceOf(gameItem);
    }

    public void CheckSoldDirtyWater(GameItem gameItem, StoreClient? client)
    {
        if (!gameItem.IsTag("LIQUID_CONTAINER_TAG") || WaterHelper.IsEmpty(gameItem))
            return;

        // A tourist is three stations away by the time it disagrees with them.
        if (
            client?.IsFaction(StoreReputation.FACTION_TOURIST) == true
            || WaterFeatureHelper.GetWaterFeature(gameItem) is not { } label
        )
            return;

        // isGhostwater can come back true with a weight of 0, so the weight is tested before the
        // flag picks a tracker.
        var weight = GetMislabeledWaterWeight(label, out var isGhostwater);
        if (weight <= 0)
            return;

        Debug.Log(
            $"Sold unexposed mislabeled/dangerous water! {label.GetBaseRealDisplay()} labelled {label.GetBaseFakeDisplay()}"
        );
        // 250 ml of gutterflow labelled as rust water has a weight of 0.25, which makes 62.5, cut
        // to 62.
        var weighted = (int)(weight * WaterHelper.GetCurrentCapacityML(gameItem));
        if (isGhostwater)
            SellDirtyWater(weighted);
        else
            SellMislabeledWater(weighted);
    }

    public void CheckSoldChem(GameItem gameItem, SoldItem soldItem)
    {
        var level = ChemicalFeedbackHelper.GetItemFeedbackLevel(gameItem);
        // A narcotic is forgiven its euphoria: a level of 5 with a euphoria of 2 counts as 3,
        // which is fraud at the item's price. Without that it would be endangerment at twice the
        // price.
        if (ChemicalFeedbackHelper.IsNarcotic(gameItem))
            level -= ChemicalFeedbackHelper.GetEuphoriaLevel(gameItem);

        if (level > WorstMildChemicalEffect)
            badChemTrackerEndangerment += 2 * PriceOf(gameItem);
        else if (level > 0)
            badChemTrackerFraud += PriceOf(gameItem);
    }

    /// <summary>How badly a water label lies; 0 for a lie that nobody would bother to report.</summary>
    public static float GetMislabeledWaterWeight(ItemFeature? itemFeature, out bool isGhostwater)
    {
        isGhostwater = false;
        // Only a lie still undiscovered has weight, so an exposed label or a true one ends here.
        if (itemFeature is null || itemFeature.IsExposed() || itemFeature.IsFeatureMatch())
            return 0;

        // By purity and not by name: a saved bottle keeps the names of the language it was filled in.
        var real = itemFeature.realCondition?.customValue;
        isGhostwater = real == ItemConditionList.GhostWaterPurity;
        // Pairs that aren't listed weigh 0, and so do those where either condition is missing and
        // its purity is null.
        return (real, itemFeature.fakeCondition?.customValue) switch
        {
            (ItemConditionList.GhostWaterPurity, ItemConditionList.BaseWaterPurity) => 1,
            (ItemConditionList.GhostWaterPurity, ItemConditionList.HighQualityWaterPurity) => 2,
            (ItemConditionList.GhostWaterPurity, ItemConditionList.PureWaterPurity) => 4,
            (ItemConditionList.GutterflowPurity, ItemConditionList.RustWaterPurity) => 0.25f,
            (ItemConditionList.BaseWaterPurity, ItemConditionList.HighQualityWaterPurity) => 1,
            (ItemConditionList.BaseWaterPurity, ItemConditionList.PureWaterPurity) => 2,
            (ItemConditionList.HighQualityWaterPurity, ItemConditionList.PureWaterPurity) => 1.5f,
            _ => 0,
        };
    }

    private static int PriceOf(GameItem item) => (int)item.GetNegociatedValue();

    /// <summary>
    /// The first matching type wins. All four results are kinds that IsContrabandCrime accepts, so
    /// they count towards the sting operation.
    /// </summary>
    private static string TraffickingKind(GameItem item) =>
        item.IsGameItemType(TypeHelper.SUBSTANCE) ? DRUG_TRAFFICKING
        : item.IsGameItemType(TypeHelper.WEAPON) ? WEAPON_TRAFFICKING
        : item.IsGameItemType(TypeHelper.ACCESS_CARD) ? CARD_TRAFFICKING
        : CONTRABAND_TRAFFICKING;
}
