/*
 * Sorts water into six classes by purity and gives each class its names, price and condition. The
 * class index ties everything together: GetPurityArrayIndex turns a purity into a position, and
 * the arrays are read at that position, so they must all keep the same order, best class first.
 * Names are looked up in the current language on each call. Describe alone keeps state, a cache
 * whose length comes from WATER_PURITIES, so that array has to be initialised above it.
 */
using static System.FormattableString;
using static Norvane.Items.ItemConditionList;

namespace Norvane.Liquids;

// The six classes of water, best first. Purities are basis points.
public static partial class WaterFeatureHelper
{
    /// <summary>
    /// These are positions in WATER_PURITIES, WATER_DISPLAY, WaterDisplayKeys and
    /// conditionWaterPurity, so renumbering one means reordering them all.
    /// </summary>
    public const int PURE_WATER_INDEX = 0;
    public const int HIGH_QUALITY_WATER_INDEX = 1;
    public const int BASE_WATER_INDEX = 2;
    public const int GHOSTWATER_INDEX = 3;
    public const int RUST_WATER_INDEX = 4;
    public const int GUTTERFLOW_WATER_INDEX = 5;

    // Only the price of basewater is used; the class acts on it as a condition.
    public const int PURE_WATER_PRICE_PER_LITER = 200;
    public const int HIGH_QUALITY_WATER_PRICE_PER_LITER = 100;
    public const int BASE_WATER_PRICE_PER_LITER = 40;
    public const int GHOST_WATER_PRICE_PER_LITER = 27;
    public const int RUST_WATER_PRICE_PER_LITER = 20;
    public const int GUTTERFLOW_WATER_PRICE_PER_LITER = 10;

    public static readonly int[] WATER_PRICES =
    [
        PURE_WATER_PRICE_PER_LITER,
        HIGH_QUALITY_WATER_PRICE_PER_LITER,
        BASE_WATER_PRICE_PER_LITER,
        GHOST_WATER_PRICE_PER_LITER,
        RUST_WATER_PRICE_PER_LITER,
        GUTTERFLOW_WATER_PRICE_PER_LITER,
    ];

    /// <summary>The least purity of each class.</summary>
    public static readonly int[] WATER_PURITIES =
    [
        PureWaterPurity,
        HighQualityWaterPurity,
        BaseWaterPurity,
        GhostWaterPurity,
        RustWaterPurity,
        GutterflowPurity,
    ];

    /// <summary>
    /// Fixed text in class order. Nothing derives it from WATER_PURITIES, so a changed threshold
    /// has to be written here too.
    /// </summary>
    public static readonly string[] WATER_VALUE_DISPLAY =
    [
        "99.9%+",
        "99%-99.9%",
        "98%-99%",
        "96%-98%",
        "90%-96%",
        "90%-",
    ];

    public static string PURE_WATER_DISPLAY => LocHelper.GetLocalizedMechanic("mech_condition_pure_water");
    public static string HIGH_QUALITY_WATER_DISPLAY =>
        LocHelper.GetLocalizedMechanic("mech_condition_high_quality_water");
    public static string BASE_WATER_DISPLAY => LocHelper.GetLocalizedMechanic("mech_condition_basewater");
    public static string GHOSTWATER_DISPLAY => LocHelper.GetLocalizedMechanic("mech_condition_ghostwater");
    public static string RUST_WATER_DISPLAY => LocHelper.GetLocalizedMechanic("mech_condition_rustwater");
    public static string GUTTERFLOW_WATER_DISPLAY => LocHelper.GetLocalizedMechanic("mech_condition_gutterflow");

    /// <summary>
    /// Built anew on each read, so the names follow a change of language. Callers search it with
    /// Array.IndexOf to get from a shown name back to its class index.
    /// </summary>
    public static string[] WATER_DISPLAY =>
        [
            PURE_WATER_DISPLAY,
            HIGH_QUALITY_WATER_DISPLAY,
            BASE_WATER_DISPLAY,
            GHOSTWATER_DISPLAY,
            RUST_WATER_DISPLAY,
            GUTTERFLOW_WATER_DISPLAY,
        ];

    /// <summary>What is too foul for any class counts as gutterflow.</summary>
    public static int GetPurityArrayIndex(int purity)
    {
        // Every container asks this every second of the night, so without a closure.
        for (var index = 0; index < WATER_PURITIES.Length; index++)
            if (purity >= WATER_PURITIES[index])
                return index;
        return GUTTERFLOW_WATER_INDEX;
    }

    /// <summary>
    /// The top of a class is one basis point below the threshold of the next better one, and pure
    /// water stops one below Whole, so the ranges never overlap. A grade outside the six is treated
    /// as gutterflow.
    /// </summary>
    public static (int Low, int High) PurityRangeOf(int grade)
    {
        var index = grade is >= PURE_WATER_INDEX and < GUTTERFLOW_WATER_INDEX ? grade : GUTTERFLOW_WATER_INDEX;
        return (WATER_PURITIES[index], (index == PURE_WATER_INDEX ? WaterHelper.Whole : WATER_PURITIES[index - 1]) - 1);
    }

    public static ItemCondition GetConditionFromPurity(int purity) => conditionWaterPurity[GetPurityArrayIndex(purity)];

    private static readonly string[] WaterDisplayKeys =
    [
        "mech_condition_pure_water",
        "mech_condition_high_quality_water",
        "mech_condition_basewater",
        "mech_condition_ghostwater",
        "mech_condition_rustwater",
        "mech_condition_gutterflow",
    ];

    /// <summary>
    /// The check against GutterflowPurity comes first because GetPurityArrayIndex would fold such
    /// water into gutterflow and hide that it is unknown.
    /// </summary>
    public static string GetWaterDisplayName(int purity) =>
        LocHelper.GetLocalizedMechanic(
            purity < GutterflowPurity ? "mech_unknown_water" : WaterDisplayKeys[GetPurityArrayIndex(purity)]
        );

    public static string GetWaterDisplayName(GameItem item) => GetWaterDisplayName(WaterHelper.GetWaterPurity(item));

    /// <summary>The classes by the names a water test shows, as one or the other: "Basewater or Ghostwater".</summary>
    public static string GradeNames(params int[] grades) =>
        TypeHelper.EitherOfNames([.. grades.Select(grade => GetWaterDisplayName(WATER_PURITIES[grade]))]);

    /// <summary>
    /// Purity plays no part in the price. 750,000 microlitres come to 30, and 12,500 come to 0.5,
    /// which rounds up to 1. The cast to long keeps the product from overflowing at large volumes.
    /// </summary>
    public static long GetWaterPrice(int microlitres) =>
        (long)Math.Round((long)microlitres * BASE_WATER_PRICE_PER_LITER / 1_000_000.0, MidpointRounding.AwayFromZero);

    public static long GetWaterPrice(GameItem item) => GetWaterPrice(WaterHelper.GetTotalVolume(item));

    /// <summary>
    /// Basis points to percent: 9850 gives "98.50%", with a point as the separator in any language.
    /// </summary>
    public static string FormatPurityPercentage(int purity) => Invariant($"{purity / 100f:F2}%");

    public static string FormatPurityPercentageFromDouble(double percent) => Invariant($"{percent:F2}%");

    // Containers are described every second, and there are only seven descriptions in any one language.
    private static readonly (string Name, string Text)[] described = new (string, string)[WATER_PURITIES.Length + 1];

    /// <summary>
    /// Water below GutterflowPurity has the extra last slot, since it shares gutterflow's index but
    /// not its name.
    /// </summary>
    private static string Describe(int purity)
    {
        var (name, index) = (GetWaterDisplayName(purity), GetPurityArrayIndex(purity));
        ref var known = ref described[purity < GutterflowPurity ? WATER_PURITIES.Length : index];
        // An unused slot has a null name and a change of language gives a different one, so either
        // case rebuilds the text. Because known is a ref, the assignment writes into the array.
        if (known.Name != name)
            known = (name, $"{name} ({WATER_VALUE_DISPLAY[index]} Purity)");
        return known.Text;
    }
}
