/*
 * Marks items as stolen and keeps their heat, a number that serves as the chance of discovery.
 * InitStolenItem sets the heat from the item's base value or a forced figure, UpdateStolenItem
 * lowers it, and the mark goes when one more loss would use it up. The discount and the reputation
 * bonus both come from BandOf, so they follow the current heat and shrink as it fades.
 */
namespace Norvane.Behaviours;

/// <summary>Stolen goods are hot. Their heat is the chance that security spots them, and it fades night by night.</summary>
public static class StolenHelper
{
    public const string STOLEN_TAG = "STOLEN_TAG";
    public const string STOLEN_VALUE_INT = "STOLEN_VALUE_INT";
    public const int DEFAULT_HEAT_LOSS = 18;

    // Base values. Nobody reports the loss of anything at or below the first.
    public const int MINIMAL_THRESHOLD = 17;
    public const int LOW_THRESHOLD = 50;
    public const int MID_THRESHOLD = 85;
    public const int HIGH_THRESHOLD = 140;

    public static bool IsStolenItem(GameItem item) => item.IsTag(STOLEN_TAG);

    public static int GetFoundChance(GameItem item) => item.GetTagInt(STOLEN_VALUE_INT);

    public static bool IsFound(GameItem item) => IsStolenItem(item) && RNG.Roll(GetFoundChance(item));

    /// <param name="forcedHeat">Below 1, the item's value decides.</param>
    public static void InitStolenItem(GameItem item, int forcedHeat = 0)
    {
        // An item already stolen keeps its present heat. A value of 60 gives heat 50, a forced 80
        // gives 80 whatever the value, and a value of 17 gives 0, which leaves the item unmarked.
        if (!IsStolenItem(item) && (forcedHeat >= 1 ? forcedHeat : HeatOf(item.GetBaseValue())) is > 0 and var heat)
            SetHeat(item, heat);
    }

    public static void SetHeat(GameItem item, int heat) => item.Tagged(STOLEN_TAG).SetTag(STOLEN_VALUE_INT, heat);

    public static void RemoveStolenStatus(GameItem item)
    {
        // The heat is reset only if DisableTag reports true.
        if (item.DisableTag(STOLEN_TAG))
            item.SetTag(STOLEN_VALUE_INT, 0);
    }

    /// <summary>One night's cooling. Security forgets contraband more slowly.</summary>
    public static void UpdateStolenItem(GameItem item)
    {
        if (!IsStolenItem(item))
            return;
        // An item at heat 50 without a contraband level goes to 32, then 14, and is clear on the
        // third night. At the critical level it loses 10 a night and is clear on the fifth.
        var loss = (item.IsTag("CONTRABAND_LEVEL") ? item.GetTagString("CONTRABAND_LEVEL") : "") switch
        {
            "CONTRABAND_LEVEL_LOW" => 16,
            "CONTRABAND_LEVEL_MID" => 14,
            "CONTRABAND_LEVEL_HIGH" => 12,
            "CONTRABAND_LEVEL_CRITICAL" => 10,
            _ => DEFAULT_HEAT_LOSS,
        };
        // A strict comparison, so heat equal to the loss clears the item and this method never
        // stores a heat of 0 or less.
        if (GetFoundChance(item) > loss)
            SetHeat(item, GetFoundChance(item) - loss);
        else
            RemoveStolenStatus(item);
    }

    public static void ApplyStolenDiscount(GameItem item)
    {
        if (IsStolenItem(item))
            item.AddItemFeature(BandOf(item).Discount());
    }

    /// <summary>
    /// Goods that aren't stolen give 1, which leaves a product unchanged.
    /// </summary>
    public static float GetStolenItemTradingRepBonus(GameItem item) => IsStolenItem(item) ? BandOf(item).Reputation : 1;

    public static void CreateStolenItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsStolenItem(item))
            builder.Add(
                LocHelper.GetLocalizedMechanic("mech_stolen_tooltip", GetFoundChance(item)),
                ColorPalette.LightRed
            );
    }

    /// <summary>
    /// The first limit is inclusive and the others are exclusive: 17 gives 0, 18 to 49 give 25, and
    /// exactly 50 already gives 50.
    /// </summary>
    private static int HeatOf(long value) =>
        value switch
        {
            <= MINIMAL_THRESHOLD => 0,
            < LOW_THRESHOLD => 25,
            < MID_THRESHOLD => 50,
            < HIGH_THRESHOLD => 75,
            _ => 100,
        };

    /// <summary>
    /// The limits are the heats HeatOf gives out, so a fresh item starts at the top of its band and
    /// drops to a lower one as it cools: heat 50 earns 2, and after one ordinary night 32 still
    /// does, but 14 earns 1.5. The discount is returned as a function, so the feature is created
    /// only when ApplyStolenDiscount calls it.
    /// </summary>
    private static (Func<ItemFeature> Discount, float Reputation) BandOf(GameItem item) =>
        GetFoundChance(item) switch
        {
            <= 25 => (ItemFeatureList.StolenBonusBuyingLow, 1.5f),
            <= 50 => (ItemFeatureList.StolenBonusBuyingMid, 2),
            <= 75 => (ItemFeatureList.StolenBonusBuyingHigh, 2.5f),
            _ => (ItemFeatureList.StolenBonusBuying, 3),
        };
}
