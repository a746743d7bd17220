namespace Norvane.Items;

/// <summary>
/// Wear. It is kept in tags and mirrored into a feature of the item, so that it lowers the price and so that a seller
/// can lie about it.
/// </summary>
public static partial class DurabilityHelper
{
    /// <summary>The real durability; also the identifier and category of the feature.</summary>
    public const string DURABILITY_TAG = "DURABILITY_TAG";

    /// <summary>The durability that the seller claims.</summary>
    public const string DURABILITY_FAKE_TAG = "DURABILITY_FAKE_TAG";
    public const string MAX_DURABILITY_TAG = "MAX_DURABILITY_TAG";
    public const string MAX_DURABILITY_FAKE_TAG = "MAX_DURABILITY_FAKE_TAG";

    /// <summary>The maximum that the item had when new.</summary>
    public const string DEFAULT_DURABILITY_TAG = "DEFAULT_DURABILITY_TAG";
    public const string DURABILITY_PRICING_MODE_TAG = "DURABILITY_PRICING_MODE_TAG";
    public const string DURABILITY_ZERO_VALUE_TAG = "DURABILITY_ZERO_VALUE_TAG";
    public const string DURABILITY_INCONCLUSIVE = "DURABILITY_INCONCLUSIVE";

    /// <summary>Wear takes up to half the value, and so does a lowered maximum.</summary>
    public const int PRICING_MODE_1 = 1;

    /// <summary>The value falls evenly to what the worn-out item is worth.</summary>
    public const int PRICING_MODE_2 = 2;

    public static void InitItemWithDurability(GameItem gameItem, int maxDurability)
    {
        gameItem.EnableTag(DURABILITY_TAG);
        if (FeatureOf(gameItem) == null)
            gameItem.AddItemFeature(FeatureDurability());
        SetDurability(gameItem, maxDurability, maxDurability, maxDurability);
    }

    public static void InitItemWithDurabilityPricingMode2(
        GameItem gameItem,
        int maxDurability,
        int valueAtZeroDurability
    )
    {
        gameItem
            .SetTag(DURABILITY_PRICING_MODE_TAG, PRICING_MODE_2)
            .SetTag(DURABILITY_ZERO_VALUE_TAG, valueAtZeroDurability);
        InitItemWithDurability(gameItem, maxDurability);
    }

    public static ItemFeature FeatureDurability() =>
        new()
        {
            identifier = DURABILITY_TAG,
            category = DURABILITY_TAG,
            publicDisplay = "Durability: ",
            actualDisplay = "Durability",
            isFeatureMatch = true,
            preExposeValueModifier = 0,
            usePreExposeValue = true,
        };

    public static int GetRealDurability(GameItem gameItem) => gameItem.GetTagInt(DURABILITY_TAG);

    public static int GetFakeDurability(GameItem gameItem) => gameItem.GetTagInt(DURABILITY_FAKE_TAG);

    public static int GetMaxDurability(GameItem gameItem) => gameItem.GetTagInt(MAX_DURABILITY_TAG);

    public static int GetDefDurability(GameItem gameItem) => gameItem.GetTagInt(DEFAULT_DURABILITY_TAG);

    public static void SetDurability(GameItem gameItem, int real, int max, int def) =>
        SetDurability(gameItem, real, real, max, def);

    public static void SetDurability(GameItem gameItem, int real, int fake, int max, int def)
    {
        gameItem.ModifyTag(DURABILITY_TAG, tag => tag.SetInt(real), skipValidate: true);
        gameItem.ModifyTag(DURABILITY_FAKE_TAG, tag => tag.SetInt(fake), skipValidate: true);
        if (real == fake)
            gameItem.ModifyTag(DEFAULT_DURABILITY_TAG, tag => tag.SetInt(def), skipValidate: true);
        gameItem.ModifyTag(MAX_DURABILITY_TAG, tag => tag.SetInt(max));
        if (FeatureOf(gameItem) is not { } feature)
            return;

        feature.isFeatureMatch = real == fake;
        feature.usePreExposeValue = true;
        feature.preExposeValueModifier = GetValueModifier(gameItem, fake, max, def);
        feature.valueModifier = GetValueModifier(gameItem, real, max, def);
        feature.publicDisplay = GetDisplayString(fake, max, def);
        feature.actualDisplay = GetDisplayString(real, max, def);
    }

    /// <summary>A false claim wears down with the truth, so the gap stays until one of them meets a bound.</summary>
    public static void ChangeDurability(GameItem gameItem, int amount) =>
        SetWithinBounds(gameItem, GetRealDurability(gameItem) + amount, GetFakeDurability(gameItem) + amount);

    public static void SetCurrentDurability(GameItem gameItem, int value) => SetWithinBounds(gameItem, value, value);

    /// <summary>What wear does to the item's value, in percent.</summary>
    public static int GetValueModifier(GameItem gameItem, int cur, int max, int def) =>
        gameItem.GetTagInt(DURABILITY_PRICING_MODE_TAG) == PRICING_MODE_2
            ? GetValueModifierMode2(gameItem, cur, max)
            : GetValueModifier(cur, max, def);

    public static int GetValueModifier(int cur, int max, int def) =>
        (Percent(cur, max) - 100) / 2 - (100 - Percent(max, def)) / 2;

    public static int GetValueModifierMode2(GameItem gameItem, int cur, int max)
    {
        if (max < 1 || gameItem.unitValue < 1)
            return 0;

        float whenNew = gameItem.unitValue;
        float whenSpent = gameItem.GetTagInt(DURABILITY_ZERO_VALUE_TAG);
        float now = Numbers.Clamp01((float)cur / max) * (whenNew - whenSpent) + whenSpent;
        return Numbers.RoundToInt((now - whenNew) / whenNew * 100);
    }

    static void SetWithinBounds(GameItem item, int real, int fake)
    {
        int max = GetMaxDurability(item);
        SetDurability(item, Bound(real), Bound(fake), max, GetDefDurability(item));

        int Bound(int durability) => durability < 0 ? 0 : Math.Min(durability, max);
    }

    static int Percent(int part, int whole) => whole == 0 ? 0 : part * 100 / whole;

    static ItemFeature? FeatureOf(GameItem item) =>
        item.itemFeatures.Find(feature => feature.identifier == DURABILITY_TAG);
}
