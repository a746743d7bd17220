/*
 * Gives items their cold features and takes them away again, using a marker tag beside each
 * feature to record that it was renewed. Chilling, freezing and ice-cooling each set the marker
 * and add the feature through Mark. The nightly order is ClearColdMarkers, then the fridges' work,
 * then HandleColdFeatureExpiry, which spends the markers it finds and strips features that have
 * none.
 */
namespace Norvane.Machines;

public static partial class MachineFridge
{
    public const string CHILLED_FEATURE_ID = "chilled";
    public const string FROZEN_FEATURE_ID = "frozen";
    public const string ICE_COLD_FEATURE_ID = "iceCold";
    public const string LEGACY_FROZEN_DESSERT_FEATURE_ID = "frozenDessert";
    public const string CHILLED_KEPT_COLD_TAG = "CHILLED_KEPT_COLD_TAG";
    public const string FROZEN_KEPT_FROZEN_TAG = "FROZEN_KEPT_FROZEN_TAG";
    public const string ICE_COLD_KEPT_TAG = "ICE_COLD_KEPT_TAG";
    public const int CHILLED_VALUE_BONUS = 20;
    public const int FROZEN_VALUE_BONUS = 25;
    public const int ICE_COLD_VALUE_BONUS = 25;

    /// <summary>
    /// Pairs each marker with the feature it protects. Both the clearing and the expiry walk this
    /// table, so a new kind of cold needs a row here or its feature would never expire.
    /// </summary>
    private static readonly (string Marker, string Feature)[] Colds =
    [
        (CHILLED_KEPT_COLD_TAG, CHILLED_FEATURE_ID),
        (FROZEN_KEPT_FROZEN_TAG, FROZEN_FEATURE_ID),
        (ICE_COLD_KEPT_TAG, ICE_COLD_FEATURE_ID),
    ];

    public static ItemFeature CreateChilledFeature() =>
        Cold(CHILLED_FEATURE_ID, "item_feature_chilled", CHILLED_VALUE_BONUS);

    public static ItemFeature CreateFrozenFeature() =>
        Cold(FROZEN_FEATURE_ID, "item_feature_frozen", FROZEN_VALUE_BONUS);

    public static ItemFeature CreateIceColdFeature() =>
        Cold(ICE_COLD_FEATURE_ID, "item_feature_ice_cold", ICE_COLD_VALUE_BONUS);

    /// <summary>A crate of drinks chills with everything in it.</summary>
    public static void ChillItem(GameItem item)
    {
        // Chilled and ice cold exclude each other on the item itself, so the other marker and
        // feature go first; otherwise a spirit moved between zones could carry both value bonuses,
        // 20 and 25.
        item.DisableTag(ICE_COLD_KEPT_TAG, skipValidate: true);
        item.RemoveItemFeatureByID(ICE_COLD_FEATURE_ID);
        Mark(item, CHILLED_KEPT_COLD_TAG, CreateChilledFeature());
        // Contents are filtered by IsChillable, so other things packed in the same container stay
        // unmarked. Each gets a feature object of its own.
        foreach (var inside in item.FindAllChildItems().Where(IsChillable))
            Mark(inside, CHILLED_KEPT_COLD_TAG, CreateChilledFeature());
    }

    public static void FreezeItem(GameItem item)
    {
        Mark(item, FROZEN_KEPT_FROZEN_TAG, CreateFrozenFeature());
        foreach (var inside in item.FindAllChildItems().Where(IsFreezable))
            Mark(inside, FROZEN_KEPT_FROZEN_TAG, CreateFrozenFeature());
    }

    public static void IceColdItem(GameItem item)
    {
        item.DisableTag(CHILLED_KEPT_COLD_TAG, skipValidate: true);
        item.RemoveItemFeatureByID(CHILLED_FEATURE_ID);
        Mark(item, ICE_COLD_KEPT_TAG, CreateIceColdFeature());
    }

    /// <summary>
    /// Must run before the fridges do. A marker left from earlier would let an item taken out of
    /// the fridge pass the next expiry as if it had been kept cold.
    /// </summary>
    public static void ClearColdMarkers()
    {
        foreach (var item in PlayerStore.Instance.FindAllItem(true))
        {
            foreach (var (marker, _) in Colds)
                item.DisableTag(marker, skipValidate: true);
        }
    }

    /// <summary>Whatever no powered fridge kept cold tonight is back at room temperature by morning.</summary>
    public static void HandleColdFeatureExpiry()
    {
        foreach (var item in PlayerStore.Instance.FindAllItem(true))
        {
            foreach (var (marker, feature) in Colds)
            {
                // A marker buys one expiry: it is removed and the feature stays. A drink chilled
                // last night but left out tonight has no marker, so it falls to the second branch
                // and loses the feature.
                if (item.IsTag(marker))
                    item.DisableTag(marker);
                else if (item.IsAlreadyContainFeatureWithId(feature))
                    item.RemoveItemFeatureByID(feature);
            }
            // No marker can save this feature, so it goes at the first expiry wherever the item
            // was kept.
            if (item.IsAlreadyContainFeatureWithId(LEGACY_FROZEN_DESSERT_FEATURE_ID))
                item.RemoveItemFeatureByID(LEGACY_FROZEN_DESSERT_FEATURE_ID);
        }
    }

    private static void Mark(GameItem item, string marker, ItemFeature feature)
    {
        item.EnableTag(marker);
        item.AddItemFeature(feature);
    }

    /// <summary>
    /// Shared recipe for the three features, which differ only in identifier, text and bonus. The
    /// identifier doubles as the category, and the same text serves as public and actual display.
    /// </summary>
    private static ItemFeature Cold(string identifier, string textKey, int bonus)
    {
        var text = LocHelper.GetLocalizedMechanic(textKey);
        return new ItemFeature(FeatureType.Normale)
        {
            identifier = identifier,
            category = identifier,
            isFeatureMatch = true,
            isExposable = false,
        }
            .SetValueStage(ValueStage.Innate)
            .SetPublicDisplay(text)
            .SetActualDisplay(text)
            .SetPreExposedValueMod(bonus);
    }
}
