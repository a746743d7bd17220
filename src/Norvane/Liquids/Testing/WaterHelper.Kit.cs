/*
 * Builds a fixed set of test items, from eight filled bottles to filters, purifiers and a printer,
 * and offers them one by one to the inventory element of NorvaneEntry, whose instance must
 * therefore exist already.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Liquids;

public static partial class WaterHelper
{
    /// <summary>For developers: a bottle of every grade, and everything there is to test and treat it with.</summary>
    public static void SpawnWaterTestingKit()
    {
        Action<GameItem>[] grades =
        [
            FillWithPureWater,
            FillWithHighQualityWater,
            FillWithBaseWater,
            FillWithGhostwater,
            FillWithGhostwater,
            FillWithRustWaterHighEnd,
            FillWithRustWaterLowEnd,
            FillWithGutterflow,
        ];
        // The whole array is built before the first item is handed over. Each fill in grades gets
        // a bottle of its own, so ghostwater, listed twice, yields two.
        GameItem[] kit =
        [
            .. grades.Select(fill => Owned("large_bottled_water").With(fill)),
            PreBuiltItemHelper.FullWaterPurificationTabletBox(),
            PreBuiltItemHelper.FullWaterTestStripBox(),
            .. Several("water_guide", "small_bottled_water", "large_bottled_water", "water_jug", "water_filter"),
            .. Several("water_pitcher", "aquascan"),
            PreBuiltItemHelper.CreateWaterPurifier(),
            PreBuiltItemHelper.CreateMoistureFarm(),
            PreBuiltItemHelper.EnergyCredit(250),
            .. Several("bottle_printer", "uv_filter", "heating_plate", "uv_filter"),
            .. Several(
                "bottled_water",
                "bottled_water",
                "bottled_water",
                "water_filter_adv",
                "portable_water_purifier"
            ),
        ];
        foreach (var item in kit)
            GraphUtils.TryAcceptAll(NorvaneEntry.Instance.invElement, item);

        // Owned runs once for each name, so a repeated one such as bottled_water makes a separate
        // item each time.
        static IEnumerable<GameItem> Several(params string[] identifiers) => identifiers.Select(Owned);
    }
}
