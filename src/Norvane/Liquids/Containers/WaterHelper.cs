/*
 * Holds the tag names, units and read-only measurements that the rest of the container code is
 * built on. A container's state is its capacity tag plus one amount tag per liquid, and totals,
 * room, purity and percentages are computed from these on each call instead of being stored. Many
 * of the public measurements answer 0 for an item that is not a container, whereas the private
 * Capacity and Room read the tags without that check. Ratios go through Share, which rounds down.
 */
namespace Norvane.Liquids;

/// <summary>Everything that is done with a container of liquid. Amounts are microlitres unless they say otherwise.</summary>
public static partial class WaterHelper
{
    public const string LIQUID_CONTAINER_TAG = "LIQUID_CONTAINER_TAG";
    public const string LIQUID_CONTAINER_CAPACITY = "LIQUID_CONTAINER_CAPACITY";
    public const string LIQUID_CONTAINER_BASE_PRICE_TAG = "LIQUID_CONTAINER_BASE_PRICE_TAG";
    public const string LIQUID_CONTAINER_DROPPER_TAG = "LIQUID_CONTAINER_DROPPER_TAG";
    public const string FILTER_CONTAINER_TAG = "FILTER_CONTAINER_TAG";
    public const string GRADUATED_CONTAINER_TAG = "GRADUATED_CONTAINER_TAG";
    public const string STRIP_TESTED_TAG = "STRIP_TESTED_TAG";
    public const string LAST_SCAN_RESULT_TAG = "LAST_SCAN_RESULT_TAG";

    /// <summary>
    /// A tenth of a millilitre. Exactly this much still counts as dry.
    /// </summary>
    public const int DRY_TOLERANCE_UL = 100;
    /// <summary>
    /// In basis points, this stands for a contaminant at 100 times the water or more, and for one
    /// with no water at all.
    /// </summary>
    public const int CONTAMINANT_PERCENTAGE_MAX = 1_000_000;

    public const int Millilitre = 1000;

    /// <summary>A purity of 100%, in basis points.</summary>
    public const int Whole = 10_000;

    public static bool IsContainer(GameItem item) => item.IsTag(LIQUID_CONTAINER_TAG);

    /// <summary>A wine bottle is a container, but keeps its own label, picture and tooltip.</summary>
    public static bool IsWine(GameItem item) => item.IsTag("WINE_CONTAINER_TAG");

    public static bool CanUseWaterContainer(GameItem item) => GeneralHelper.IsItemOwned(item);

    /// <summary>
    /// An item that is not a container counts as empty, so callers need no separate check before
    /// refusing to pour from it.
    /// </summary>
    public static bool IsEmpty(GameItem item) =>
        !IsContainer(item) || Liquid.Liquids.TrueForAll(liquid => AmountOf(item, liquid) < 1);

    /// <summary>
    /// Overfilled containers count as full too.
    /// </summary>
    public static bool IsFull(GameItem container) => Room(container) <= 0;

    public static bool IsWet(GameItem container) =>
        SumParts(container, Liquid.Liquids.Where(liquid => liquid.isEvaporative)) > DRY_TOLERANCE_UL;

    public static int AmountOf(GameItem container, Liquid liquid) => container.GetTagInt(liquid.currentPart);

    /// <summary>
    /// The position in the array is the liquid's position in Liquid.Liquids, which
    /// SplitProportionally keeps and SetParts depends on.
    /// </summary>
    public static int[] GetLiquidParts(GameItem container) =>
        [.. Liquid.Liquids.Select(liquid => AmountOf(container, liquid))];

    /// <summary>
    /// LINQ's int Sum is checked, so a total beyond the int range throws instead of wrapping.
    /// </summary>
    public static int SumParts(GameItem container, IEnumerable<Liquid> liquids) =>
        liquids.Sum(liquid => AmountOf(container, liquid));

    public static int GetTotalVolume(GameItem item) => SumParts(item, Liquid.Liquids);

    public static int GetCurrentCapacityUL(GameItem item) => IsContainer(item) ? GetTotalVolume(item) : 0;

    /// <summary>
    /// Rounds down: 999 µl gives 0 ml, so use IsEmpty to learn whether anything is left.
    /// </summary>
    public static int GetCurrentCapacityML(GameItem item) => GetCurrentCapacityUL(item) / Millilitre;

    /// <summary>How full it is, in percent.</summary>
    public static int GetCurrentCapacity(GameItem item) =>
        Share(GetTotalVolume(item), GetTotalCapacity(item), outOf: 100);

    public static int GetTotalCapacity(GameItem item) => IsContainer(item) ? Capacity(item) : 0;

    public static int GetTotalCapacityML(GameItem item) => GetTotalCapacity(item) / Millilitre;

    /// <summary>Negative when it is overfilled.</summary>
    public static int GetFreeCapacity(GameItem item) => IsContainer(item) ? Room(item) : 0;

    /// <summary>The share of water, in basis points. Everything else counts as dirt.</summary>
    public static int GetWaterPurity(GameItem item) =>
        Share(AmountOf(item, Liquid.Water), GetCurrentCapacityUL(item), Whole);

    public static int GetContainerPrice(GameItem item) =>
        IsContainer(item) ? item.GetTagInt(LIQUID_CONTAINER_BASE_PRICE_TAG) : 0;

    /// <summary>
    /// An unknown liquid counts as absent, and no error is logged here.
    /// </summary>
    public static int GetContaminantAmount(GameItem item, string liquidId) =>
        Liquid.GetLiquidFromId(liquidId) is { } liquid ? AmountOf(item, liquid) : 0;

    /// <summary>In basis points of the water, not of the whole.</summary>
    public static int GetContaminantPercentage(GameItem item, string liquidId)
    {
        // 500 µl in 100,000 µl of water is 50 basis points. The product is taken as long because
        // contaminant times 10,000 can pass the int range.
        var (contaminant, water) = (GetContaminantAmount(item, liquidId), AmountOf(item, Liquid.Water));
        return contaminant < 1 ? 0
            : water < 1 ? CONTAMINANT_PERCENTAGE_MAX
            : (int)Math.Min(CONTAMINANT_PERCENTAGE_MAX, (long)contaminant * Whole / water);
    }

    /// <summary>
    /// Water is the one liquid left out, whatever the others are.
    /// </summary>
    public static int GetContaminantCount() => Liquid.Liquids.Count - 1;

    private static int Capacity(GameItem container) => container.GetTagInt(LIQUID_CONTAINER_CAPACITY);

    private static int Room(GameItem container) => Capacity(container) - GetTotalVolume(container);

    /// <summary>
    /// Long parameters keep the product from overflowing: 2,000,000 of 3,000,000 in basis points
    /// passes through 20,000,000,000 and gives 6666. A whole below 1 gives 0 instead of dividing by
    /// zero, and an overfilled container can come out above 100%.
    /// </summary>
    private static int Share(long part, long whole, int outOf) => whole < 1 ? 0 : (int)(part * outOf / whole);
}
