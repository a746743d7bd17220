/*
 * Treats the water in a container by lowering contaminant amounts, kept in microlitres, and in
 * some cases raising the water by the same volume. PurifyToBaseWater trades dirt for water until a
 * target purity is met, RemoveContaminantFromContainer takes out one contaminant and reports the
 * volume, and the UV and tablet methods apply fixed recipes. The tablet recipes run through Treat,
 * which turns away items that are not containers. A treatment ends by telling WaterFeatureHelper,
 * so that the container's feature can follow its contents.
 */
using static Norvane.Liquids.Liquid;

namespace Norvane.Liquids;

public static partial class WaterHelper
{
    private const int NutrientTablet = 15 * Millilitre;

    /// <summary>Turns dirt into water until the whole is basewater. Chemicals and metals go last.</summary>
    public static void PurifyToBaseWater(GameItem container)
    {
        var total = GetCurrentCapacityUL(container);
        var need = WaterIn(total, ItemConditionList.BaseWaterPurity) - AmountOf(container, Water);
        if (total < 1 || need <= 0)
            return;

        var stubborn = Liquid.Liquids.FindAll(liquid =>
            liquid.identifier is LIQUID_CHEMICAL_CONTAMINANT or LIQUID_HEAVY_METAL
        );
        List<Liquid> easy = [.. Liquid.Liquids.Skip(1).Except(stubborn)];
        var (stubbornSum, easySum) = (SumParts(container, stubborn), SumParts(container, easy));
        // With a total of 1000, 550 of water and 300 needed, 200 of easy and 250 of stubborn dirt
        // shrink to 0 and 150, and the water becomes 850. What ShrinkProportionally returns is
        // counted as the dirt left, so the sum stays at the total.
        var dirt = ShrinkProportionally(container, easy, easySum, Math.Max(0, easySum - need));
        dirt +=
            easySum >= need
                ? stubbornSum
                : ShrinkProportionally(container, stubborn, stubbornSum, easySum + stubbornSum - need);
        SetAmount(container, Water, total - dirt);
        WaterFeatureHelper.SetPresumedPurity(container, GetWaterPurity(container));
    }

    /// <summary>Answers how much came out.</summary>
    /// <param name="minPercentage">Basis points that always stay, of the base volume or, if that is negative, of the water.</param>
    public static int RemoveContaminantFromContainer(
        GameItem container,
        string contaminantId,
        int volumeToRemove,
        int minPercentage,
        int floorBaseVolume = -1
    )
    {
        if (GetLiquidFromId(contaminantId) is not { } liquid)
        {
            Debug.LogError("Invalid contaminant ID: " + contaminantId);
            return 0;
        }
        var (before, water) = (AmountOf(container, liquid), AmountOf(container, Water));
        if (!liquid.canBeRemovedByPurifier || water == 0)
            return 0;

        // Capped at the present amount, so that a high floor cannot add contaminant. In basis
        // points, 5 of 1,000,000 uL keeps 500 uL. The long keeps the product from overflowing.
        var floor = Math.Min(before, (long)(floorBaseVolume >= 0 ? floorBaseVolume : water) * minPercentage / Whole);
        var after = (int)Math.Max(0, Math.Max(floor, before - volumeToRemove));
        SetAmount(container, liquid, after);
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
        // The container now holds this much less; a caller that wants the volume kept adds it back
        // as water.
        return before - after;
    }

    public static void OnUVUsed(GameItem container)
    {
        var microbes = LiquidDict[LIQUID_MICROBE];
        // Read before the microbes are set to 0, so that their whole volume becomes water and the
        // total is unchanged.
        Change(container, Water, by: AmountOf(container, microbes));
        SetAmount(container, microbes, 0);
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
    }

    // The three below are how tablets worked before they dissolved like any other solid.

    public static void OnWaterPurificationTabletAdded(GameItem container) => Treat(container, () =>
        {
            var killed = RemoveContaminantFromContainer(container, LIQUID_MICROBE, 75 * Millilitre, minPercentage: 0);
            var bound = RemoveContaminantFromContainer(
                container,
                LIQUID_CHEMICAL_CONTAMINANT,
                10 * Millilitre,
                minPercentage: 5
            );
            Change(container, Water, by: killed + bound);
        });

    public static void OnWaterPurificationTabletAdded2(GameItem container) => Treat(container, () =>
        {
            var (microbes, chemicals) = (LiquidDict[LIQUID_MICROBE], LiquidDict[LIQUID_CHEMICAL_CONTAMINANT]);
            SetAmount(container, microbes, Math.Max(AmountOf(container, microbes) - 50 * Millilitre, 0));
            SetAmount(container, chemicals, Math.Max(AmountOf(container, chemicals) - 5 * Millilitre, 500));
        });

    public static void OnHydroponicNutrientTabletAdded(GameItem container) => Treat(container, () =>
        {
            // With 4 mL of room the water gives up 11 mL, and 15 mL of mineral then just fits.
            // Room has to be read before the mineral goes in.
            Change(container, Water, by: Math.Clamp(Room(container), 0, NutrientTablet) - NutrientTablet);
            Change(container, LiquidDict[LIQUID_MINERAL], by: NutrientTablet);
        });

    private static void Treat(GameItem container, Action treatment)
    {
        if (!IsContainer(container))
            return;
        treatment();
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
    }
}
