/*
 * Builds owned containers of water and holds the recipes for the dirt in them. The factories go
 * through Filled, which makes the item and runs one of WaterHelper's fill methods on it; the
 * mislabelled ones reach it by way of Disguised, which then lays a false purity over the true
 * contents. GetRandomWater picks one of five factories by odds, and DistributionOf gives the dirt
 * recipe for a grade index.
 */
using static Norvane.Liquids.WaterFeatureHelper;

namespace Norvane.Liquids;

/// <summary>Water as it is sold: what each grade's dirt is made of, and full containers, honestly labelled or not.</summary>
public static class WaterPremadeHelper
{
    /// <summary>
    /// Shares of the dirt, not of the whole volume. They add up to 1 (0.2 + 0.15 + 0.1 + 0.3 + 0.15
    /// + 0.1), as they do in the recipes below, so a change to one share has to be balanced by
    /// another.
    /// </summary>
    public static readonly OrderedDictionary<string, float> waterContaminantDistribution = Dirt(
        organic: 0.2f,
        microbe: 0.15f,
        physical: 0.1f,
        chemical: 0.3f,
        mineral: 0.15f,
        metal: 0.1f
    );
    public static readonly OrderedDictionary<string, float> baseWaterContaminantDistribution = Dirt(
        organic: 0.2f,
        microbe: 0.1f,
        physical: 0.1f,
        chemical: 0.3f,
        mineral: 0.15f,
        metal: 0.15f
    );
    public static readonly OrderedDictionary<string, float> ghostwaterContaminantDistribution = Dirt(
        organic: 0.25f,
        microbe: 0.3f,
        physical: 0.1f,
        chemical: 0.15f,
        mineral: 0.05f,
        metal: 0.15f
    );
    public static readonly OrderedDictionary<string, float> rustWaterContaminantDistribution = Dirt(
        organic: 0.22f,
        microbe: 0.15f,
        physical: 0.1f,
        chemical: 0.3f,
        mineral: 0.15f,
        metal: 0.08f
    );
    /// <summary>
    /// Metal is almost absent here, and organic waste takes 0.299 to bring the sum back to 1.
    /// </summary>
    public static readonly OrderedDictionary<string, float> gutterflowContaminantDistribution = Dirt(
        organic: 0.299f,
        microbe: 0.15f,
        physical: 0.1f,
        chemical: 0.3f,
        mineral: 0.15f,
        metal: 0.001f
    );

    /// <summary>
    /// Matched with waterActions by position: 30 belongs to AccurateBaseWater, 20 to
    /// AccurateGhostWater and so on. An entry added or moved in one list has to be added or moved
    /// in the other.
    /// </summary>
    private static readonly int[] waterOdds = [30, 20, 10, 10, 10];
    private static readonly Func<string, GameItem>[] waterActions =
    [
        AccurateBaseWater,
        AccurateGhostWater,
        AccurateRustWater,
        GhostWaterAsBaseWater,
        BaseWaterAsHQWater,
    ];

    /// <summary>
    /// Hands out the shared dictionary itself, so a caller that changes it changes the recipe for
    /// everyone. Pure and high quality water have one recipe between them, and an index not listed
    /// here gets that of gutterflow.
    /// </summary>
    public static OrderedDictionary<string, float> DistributionOf(int grade) =>
        grade switch
        {
            PURE_WATER_INDEX or HIGH_QUALITY_WATER_INDEX => waterContaminantDistribution,
            BASE_WATER_INDEX => baseWaterContaminantDistribution,
            GHOSTWATER_INDEX => ghostwaterContaminantDistribution,
            RUST_WATER_INDEX => rustWaterContaminantDistribution,
            _ => gutterflowContaminantDistribution,
        };

    public static GameItem GetRandomWater(string container) => waterActions[RNG.GetOdd(waterOdds)](container);

    public static GameItem AccurateHighQualityWater(string container) =>
        Filled(container, WaterHelper.FillWithHighQualityWater);

    public static GameItem AccurateBaseWater(string container) => Filled(container, WaterHelper.FillWithBaseWater);

    public static GameItem AccurateGhostWater(string container) => Filled(container, WaterHelper.FillWithGhostwater);

    public static GameItem AccurateRustWater(string container) =>
        Filled(container, WaterHelper.FillWithRustWaterLowEnd);

    public static GameItem GhostWaterAsBaseWater(string container) =>
        Disguised(container, WaterHelper.FillWithGhostwaterHighEnd, BASE_WATER_INDEX);

    public static GameItem GhostWaterAsPureWater(string container) =>
        Disguised(container, WaterHelper.FillWithGhostwater, PURE_WATER_INDEX);

    public static GameItem BaseWaterAsHQWater(string container) =>
        Disguised(container, WaterHelper.FillWithBaseWater, HIGH_QUALITY_WATER_INDEX);

    public static GameItem RustWaterAsBaseWater(string container) =>
        Disguised(container, WaterHelper.FillWithRustWater, BASE_WATER_INDEX);

    public static GameItem GutterflowAsBaseWater(string container) =>
        Disguised(container, WaterHelper.FillWithGutterflow, BASE_WATER_INDEX);

    private static GameItem Filled(string container, Action<GameItem> fill) =>
        DirectoryMaster.Item(container, isOwned: true).With(fill);

    /// <summary>
    /// The claim is drawn from the range of the claimed grade, not of the real one. It goes on
    /// after the fill, so that the fake feature is applied to water that already has its contents.
    /// </summary>
    private static GameItem Disguised(string container, Action<GameItem> fill, int claimedGrade)
    {
        var (low, high) = PurityRangeOf(claimedGrade);
        var claim = RNG.GetRandomInt(low, high);
        return Filled(container, fill).With(water => UpdateWaterFeatureFake(water, claim));
    }

    /// <summary>The first entry takes what rounding leaves over.</summary>
    private static OrderedDictionary<string, float> Dirt(
        float organic,
        float microbe,
        float physical,
        float chemical,
        float mineral,
        float metal
    ) =>
        new()
        {
            ["CURRENT_PART_ORGANIC_WASTE"] = organic,
            ["CURRENT_PART_MICROBE"] = microbe,
            ["CURRENT_PART_PHYSICAL_CONTAMINANT"] = physical,
            ["CURRENT_PART_CHEMICAL_CONTAMINANT"] = chemical,
            ["CURRENT_PART_MINERAL"] = mineral,
            ["CURRENT_PART_HEAVY_METAL"] = metal,
        };
}
