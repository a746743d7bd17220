/*
 * Fills containers with water of a chosen grade, and with spirits and nutrient solution. Graded
 * water goes through AddWater, which limits the amount to the free room, rolls a purity and lets
 * Blend split the volume into water and dirt, the dirt passing the container's filter on its way
 * in. Labelling comes last because it reads the finished contents. Volumes are whole microlitres,
 * except where a name says millilitres.
 */
using static Norvane.Liquids.WaterFeatureHelper;

namespace Norvane.Liquids;

// Water is never water alone: each grade comes with its own blend of dirt.
public static partial class WaterHelper
{
    /// <summary>As an amount: whatever there is room for.</summary>
    public const int ToTheBrim = -1;

    /// <summary>
    /// The share of a grade's width used as the scale of the roll in RollNearLowerEdge.
    /// </summary>
    public const double LOWER_EDGE_SCALE = 0.08;
    public const int NUDKA_VOLUME_ML = 750;
    public const int NUDKA_ALCOHOL_PERCENT = 45;

    public static void FillWithPureWater(GameItem container) => AddPureWater(container, ToTheBrim);

    public static void FillWithHighQualityWater(GameItem container) => AddHighQualityWater(container, ToTheBrim);

    public static void FillWithBaseWater(GameItem container) => AddBaseWater(container, ToTheBrim);

    public static void FillWithGhostwater(GameItem container) => AddGhostWater(container, ToTheBrim);

    public static void FillWithRustWater(GameItem container) => AddRustWater(container, ToTheBrim);

    public static void FillWithGutterflow(GameItem container) => AddGutterflow(container, ToTheBrim);

    /// <summary>
    /// The grade still chooses the blend of dirt; only the purity comes from the two numbers, here
    /// 97.00% to 97.99%.
    /// </summary>
    public static void FillWithGhostwaterHighEnd(GameItem container) =>
        AddWater(container, GHOSTWATER_INDEX, ToTheBrim, useRange: true, 9700, 9799);

    public static void FillWithGhostwaterLowEnd(GameItem container) =>
        AddWater(container, GHOSTWATER_INDEX, ToTheBrim, useRange: true, 9600, 9650);

    public static void FillWithRustWaterHighEnd(GameItem container) =>
        AddWater(container, RUST_WATER_INDEX, ToTheBrim, useRange: true, 9550, 9599);

    public static void FillWithRustWaterLowEnd(GameItem container) =>
        AddWater(container, RUST_WATER_INDEX, ToTheBrim, useRange: true, 9000, 9200);

    public static void AddPureWater(GameItem container, int amount) => AddWater(container, PURE_WATER_INDEX, amount);

    public static void AddHighQualityWater(GameItem container, int amount) =>
        AddWater(container, HIGH_QUALITY_WATER_INDEX, amount);

    public static void AddBaseWater(GameItem container, int amount) => AddWater(container, BASE_WATER_INDEX, amount);

    public static void AddGhostWater(GameItem container, int amount) => AddWater(container, GHOSTWATER_INDEX, amount);

    public static void AddRustWater(GameItem container, int amount) => AddWater(container, RUST_WATER_INDEX, amount);

    public static void AddGutterflow(GameItem container, int amount) =>
        AddWater(container, GUTTERFLOW_WATER_INDEX, amount);

    /// <param name="useRange">Roll the purity between the two numbers that follow, instead of within the grade.</param>
    /// <param name="initWaterFeature">Label the result truthfully. Without it neither label nor picture is touched.</param>
    public static void AddWater(
        GameItem container,
        int grade,
        int addAmount,
        bool useRange = false,
        int lowPara = 0,
        int highPara = 0,
        bool initWaterFeature = true
    )
    {
        // The old volume has to be read before Blend adds to it, since the label is later weighted
        // by it.
        var (before, volume) = (GetTotalVolume(container), RoomFor(container, addAmount));
        if (volume < 1)
            return;

        // This is the purity of the portion being poured, before the filter, not of the mixture
        // that results.
        var purity = useRange ? RNG.GetRandomInt(lowPara, highPara) : RollPurity(grade);
        var (water, filteredOut) = Blend(
            container,
            volume,
            purity,
            WaterPremadeHelper.DistributionOf(grade),
            GetFilterItem(container)
        );
        if (!initWaterFeature)
            return;
        // Must precede SetPresumedPurity, which replaces the label written here. For a container
        // that was empty, the presumed purity is water * Whole / volume: 980,000 microlitres of
        // water in a pour of 1,000,000 stay labelled 9800 even if the filter took dirt out.
        InitWaterFeature(container, isExpose: false);

        // Nobody has seen what the filter caught, so the label still says what came out of the tap.
        if (filteredOut >= 1)
            SetPresumedPurity(
                container,
                (int)(
                    ((long)GetWaterFeature(container)!.customIntValue1 * before + (long)water * Whole)
                    / (volume + before)
                )
            );
    }

    /// <summary>How water was made before grades had their own dirt.</summary>
    public static void AddWaterOld(GameItem container, int grade, int amount)
    {
        // Draws from the grade's whole range, bypasses the filter and leaves the label alone.
        var (low, high) = PurityRangeOf(grade);
        if (RoomFor(container, amount) is >= 1 and var volume)
            Blend(
                container,
                volume,
                RNG.GetRandomInt(low, high),
                WaterPremadeHelper.waterContaminantDistribution,
                filter: null
            );
    }

    /// <summary>Bottlers do just enough to make the grade.</summary>
    public static int RollNearLowerEdge(int low, int high)
    {
        // The offset is the sum of two exponential draws, so it gathers near the low end with a
        // thin tail upwards. For 9600 to 9799 the scale is 15.92 and the offset averages about 32.
        // The floor of 1 keeps some spread in a very narrow range.
        var scale = Math.Max(1, (high - low) * LOWER_EDGE_SCALE);
        for (var attempt = 0; attempt < 10; attempt++)
            if ((int)(-scale * (LogOfDraw() + LogOfDraw())) is var offset && offset <= high - low)
                return low + offset;
        // Reached when ten draws in a row overshot the top of the range.
        return low;

        // The floor keeps a draw of zero from giving an infinite logarithm, which could not be
        // cast to a usable int.
        static double LogOfDraw() => Math.Log(Math.Max(1e-9, Dice.Value));
    }

    /// <summary>One part water to three of minerals.</summary>
    public static void FillWithNutrientSolution(GameItem container, int fillAmount = ToTheBrim)
    {
        var volume = RoomFor(container, fillAmount);
        if (volume < 1)
            return;
        // The division rounds down and the minerals take the rest, so the parts always add up: 10
        // becomes 2 of water and 8 of minerals.
        Change(container, Liquid.Water, by: volume / 4);
        Change(container, Liquid.LiquidDict[Liquid.LIQUID_MINERAL], by: volume - volume / 4);
        InitWaterFeature(container, isExpose: false);
    }

    /// <summary>
    /// The product is taken as long so that a large volume cannot overflow and seem to fit.
    /// </summary>
    public static bool CanPourVolume(GameItem container, int volumeMl) =>
        IsContainer(container) && CanUseWaterContainer(container) && Room(container) >= (long)volumeMl * Millilitre;

    /// <summary>
    /// Pours all or nothing. Nudka, 750 ml at 45 percent, becomes 337.5 ml of alcohol and 412.5 ml
    /// of basewater, dirt included. The water goes in last, so the labelling in AddWater sees the
    /// alcohol too.
    /// </summary>
    public static void PourSpirit(GameItem container, int volumeMl, int alcoholPercent)
    {
        if (!CanPourVolume(container, volumeMl))
            return;
        var alcohol = Share(alcoholPercent, 100, outOf: volumeMl * Millilitre);
        AddLiquid(container, Liquid.LIQUID_ALCOHOL, alcohol);
        AddBaseWater(container, volumeMl * Millilitre - alcohol);
    }

    public static bool CanPourNudka(GameItem container) => CanPourVolume(container, NUDKA_VOLUME_ML);

    public static void PourNudka(GameItem container) => PourSpirit(container, NUDKA_VOLUME_ML, NUDKA_ALCOHOL_PERCENT);

    /// <summary>
    /// Throws if no liquid has this part, so each key of a dirt distribution must match one.
    /// </summary>
    internal static Liquid LiquidOfPart(string tag) => Liquid.Liquids.First(liquid => liquid.currentPart == tag);

    /// <summary>
    /// Can return zero or less, for a full container or a negative amount, so callers go on only
    /// from 1 upwards.
    /// </summary>
    private static int RoomFor(GameItem container, int amount) =>
        amount == ToTheBrim ? GetFreeCapacity(container) : Math.Min(amount, GetFreeCapacity(container));

    /// <summary>
    /// Rounds up, so the portion is never less pure than the roll: 999 at 9850 gives 985 of water,
    /// not 984. A tiny volume can therefore hold no dirt at all.
    /// </summary>
    private static int WaterIn(int volume, int purity) =>
        (int)Math.Min(volume, ((long)purity * volume + Whole - 1) / Whole);

    /// <summary>
    /// The three middle grades cluster at their lower edge; pure, rust and gutterflow water use the
    /// whole range.
    /// </summary>
    private static int RollPurity(int grade)
    {
        var (low, high) = PurityRangeOf(grade);
        return grade is HIGH_QUALITY_WATER_INDEX or BASE_WATER_INDEX or GHOSTWATER_INDEX
            ? RollNearLowerEdge(low, high)
            : RNG.GetRandomInt(low, high);
    }

    /// <summary>
    /// Returns the water of this pour alone, and the dirt that the filter held back. Keys and
    /// amounts are paired by position, so DivideDirt must keep the distribution's order.
    /// </summary>
    private static (int Water, int FilteredOut) Blend(
        GameItem container,
        int volume,
        int purity,
        OrderedDictionary<string, float> distribution,
        GameItem? filter
    )
    {
        var water = WaterIn(volume, purity);
        var filteredOut = 0;
        foreach (
            var (liquid, amount) in distribution.Keys.Select(LiquidOfPart).Zip(DivideDirt(volume - water, distribution))
        )
        {
            // Only what passes is added, so a filtered pour ends up smaller than the volume asked
            // for.
            var passed = HandleFilter(liquid.identifier, amount, container, filter);
            Change(container, liquid, by: passed);
            filteredOut += amount - passed;
        }
        Change(container, Liquid.Water, by: water);
        container.SyncModifiedState();
        return (water, filteredOut);
    }

    // In single precision the shares can come to a little more or less than the whole.
    private static int[] DivideDirt(int dirt, OrderedDictionary<string, float> distribution)
    {
        // The cast drops fractions, so the sum usually falls short. Dirt of 10 in shares of 0.25,
        // 0.25 and 0.5 gives 2, 2 and 5, and over is -1.
        int[] amounts = [.. distribution.Values.Select(fraction => (int)(fraction * dirt))];
        var over = amounts.Sum() - dirt;
        // Too much is cut from each amount in proportion to its size. With no dirt over is 0, so
        // the division by dirt is not reached.
        if (over > 0)
            return Array.ConvertAll(amounts, amount => Math.Max(0, amount - (int)((float)amount / dirt * over)));
        // Subtracting a negative number hands the missing remainder to the first liquid, making
        // the example 3, 2 and 5. The distribution must therefore have at least one entry.
        amounts[0] -= over;
        return amounts;
    }
}
