/*
 * Builds the grades of ingots, water, chemicals and wine, each from a category, an identifier, a
 * text key and a percentage. Water goes through the Water method, which also records a purity in
 * customValue; the others call Condition directly. ItemCondition.IsSameAs compares water by that
 * purity and other goods by identifier. In each category the percentages fall from the best grade
 * to the worst, and one grade at 0 serves as the baseline.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

// How pure or fine a product is, best first.
public static partial class ItemConditionList
{
    // In basis points. These, not the translated identifiers, tell the classes of water apart.
    public const int PureWaterPurity = 9990;
    /// <summary>
    /// A basis point is a hundredth of a percent, so 9900 means 99 percent.
    /// </summary>
    public const int HighQualityWaterPurity = 9900;
    public const int BaseWaterPurity = 9800;
    public const int GhostWaterPurity = 9600;
    public const int RustWaterPurity = 9000;
    /// <summary>
    /// Each class needs a figure of its own, since two classes with the same purity would count as
    /// the same condition.
    /// </summary>
    public const int GutterflowPurity = 3500;

    public static ItemCondition CreatePerfectQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_PERFECT", "mech_condition_perfect_purity", percent: 200);

    public static ItemCondition CreateVeryHighQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_VERY_HIGH", "mech_condition_very_high_purity", percent: 50);

    public static ItemCondition CreateHighQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_HIGH", "mech_condition_high_purity", percent: 25);

    /// <summary>
    /// The baseline for ingots: 0 percent leaves the value as it is, and Signed writes it without a
    /// plus sign.
    /// </summary>
    public static ItemCondition CreateFairQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_FAIR", "mech_condition_fair_purity", percent: 0);

    public static ItemCondition CreateLowQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_LOW", "mech_condition_low_purity", percent: -15);

    public static ItemCondition CreateVeryLowQualityIngot() =>
        Condition(CATEGORY_INGOT_PURITY, "INGOT_PURITY_VERY_LOW", "mech_condition_very_low_purity", percent: -25);

    /// <summary>
    /// The identifier is a display text that varies with the language, so code that looks for this
    /// class should compare the purity.
    /// </summary>
    public static ItemCondition CreatePureWater() =>
        Water(WaterFeatureHelper.PURE_WATER_DISPLAY, "mech_condition_pure_water", percent: 100, PureWaterPurity);

    public static ItemCondition CreateHighQualityWater() =>
        Water(
            WaterFeatureHelper.HIGH_QUALITY_WATER_DISPLAY,
            "mech_condition_high_quality_water",
            percent: 50,
            HighQualityWaterPurity
        );

    /// <summary>
    /// The baseline for water, although its purity is 98 percent: the percentage is measured
    /// against ordinary water, not against perfect purity.
    /// </summary>
    public static ItemCondition CreateBaseWater() =>
        Water(WaterFeatureHelper.BASE_WATER_DISPLAY, "mech_condition_basewater", percent: 0, BaseWaterPurity);

    /// <summary>
    /// The percentage is not worked out from the purity. Going from 98 to 96 percent pure costs 33
    /// points, while the long drop from rust water at 90 to gutterflow at 35 costs only 15 more.
    /// </summary>
    public static ItemCondition CreateGhostWater() =>
        Water(WaterFeatureHelper.GHOSTWATER_DISPLAY, "mech_condition_ghostwater", percent: -33, GhostWaterPurity);

    public static ItemCondition CreateRustWater() =>
        Water(WaterFeatureHelper.RUST_WATER_DISPLAY, "mech_condition_rustwater", percent: -75, RustWaterPurity);

    public static ItemCondition CreateGutterflow() =>
        Water(WaterFeatureHelper.GUTTERFLOW_WATER_DISPLAY, "mech_condition_gutterflow", percent: -90, GutterflowPurity);

    /// <summary>
    /// Chemical grades are told apart by these fixed identifiers, so changing one here means
    /// changing it wherever it is compared.
    /// </summary>
    public static ItemCondition CreateLabPure() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "lab_pure", "mech_condition_lab_pure", percent: 135);

    public static ItemCondition CreatePharmaGrade() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "pharma_grade", "mech_condition_pharma_grade", percent: 85);

    public static ItemCondition CreateNearPharma() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "near_pharma", "mech_condition_near_pharma", percent: 40);

    /// <summary>
    /// The baseline for chemicals, with three grades above it and three below.
    /// </summary>
    public static ItemCondition CreateStreetStandard() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "street_standard", "mech_condition_street_standard", percent: 0);

    public static ItemCondition CreateCutProduct() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "cut_product", "mech_condition_cut_product", percent: -45);

    public static ItemCondition CreateJunkGrade() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "junk_grade", "mech_condition_junk_grade", percent: -75);

    /// <summary>
    /// The lowest chemical grade still leaves a twentieth of the value.
    /// </summary>
    public static ItemCondition CreateStarchGrade() =>
        Condition(CATEGORY_CHEMICAL_PURITY, "starch_grade", "mech_condition_starch_grade", percent: -95);

    /// <summary>
    /// The top wine adds 75 percent, less than the best grade of ingots at 200, chemicals at 135 or
    /// water at 100.
    /// </summary>
    public static ItemCondition CreateMasterVintage() =>
        Condition(
            CATEGORY_WINE_QUALITY,
            "wine_quality_master_vintage",
            "mech_condition_wine_master_vintage",
            percent: 75
        );

    public static ItemCondition CreateReserve() =>
        Condition(CATEGORY_WINE_QUALITY, "wine_quality_reserve", "mech_condition_wine_reserve", percent: 50);

    public static ItemCondition CreateProductionWine() =>
        Condition(CATEGORY_WINE_QUALITY, "wine_quality_production", "mech_condition_wine_production", percent: 25);

    public static ItemCondition CreateHomebrew() =>
        Condition(CATEGORY_WINE_QUALITY, "wine_quality_homebrew", "mech_condition_wine_homebrew", percent: 0);

    public static ItemCondition CreateBucketBrew() =>
        Condition(CATEGORY_WINE_QUALITY, "wine_quality_bucket_brew", "mech_condition_wine_bucket_brew", percent: -15);

    /// <summary>
    /// Takes away the whole value: by the sum in RNG.CalculatePercentageOff, 40 changed by -100
    /// percent is 40 - 40 = 0. The grade just above loses only 15 percent.
    /// </summary>
    public static ItemCondition CreateUndrinkable() =>
        Condition(CATEGORY_WINE_QUALITY, "wine_quality_undrinkable", "mech_condition_wine_undrinkable", percent: -100);

    /// <summary>
    /// The category is fixed here because IsSameAs switches to comparing purities only for it. The
    /// purity is written after Condition returns, and without it the classes could not be told
    /// apart.
    /// </summary>
    private static ItemCondition Water(string identifier, string textKey, int percent, int purity)
    {
        var condition = Condition(CATEGORY_WATER_PURITY, identifier, textKey, percent);
        condition.customValue = purity;
        return condition;
    }
}
