/*
 * Covers water quality labels, their tooltips and dialogue. GetWaterFeature and
 * GetWaterFeatureDialog can return null, so callers must test the result. The display names are
 * read-only properties, and a label update leaves the feature unchanged.
 */
namespace Norvane.Liquids;

public static partial class WaterFeatureHelper
{
    public static Dialogue? GetWaterFeatureDialog(ItemFeature feature) => null;

    public static string PURE_WATER_DISPLAY => "";

    public static string HIGH_QUALITY_WATER_DISPLAY => "";

    public static string BASE_WATER_DISPLAY => "";

    public static string GHOSTWATER_DISPLAY => "";

    public static string RUST_WATER_DISPLAY => "";

    public static string GUTTERFLOW_WATER_DISPLAY => "";

    public static void CreateWaterFeatureTooltip(RichTextBuilder builder, GameItem item) { }

    public static ItemFeature? GetWaterFeature(GameItem item) => null;

    public static void OnWaterLabelUpdated(ItemFeature itemFeature, int dropdownValue) { }

    public static bool IsLabelledHazardousWater(GameItem item) => false;
}
