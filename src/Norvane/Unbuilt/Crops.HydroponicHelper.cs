/*
 * Static helpers for seeds and plant removal, working on ordinary game items.
 */
namespace Norvane.Crops;

public static partial class HydroponicHelper
{
    public static bool IsGrowingSeed(GameItem item) => false;

    public static void CreateSeedItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitSeedItem(GameItem seed, string plantId) { }

    public static void InitHatchetPlantRemoval(GameItem hatchet) { }

    /// <summary>
    /// Overload taking explicit growth values in place of a plant identifier. Six of its arguments
    /// are consecutive or nearby numbers, so named arguments help avoid swapping them.
    /// </summary>
    public static void InitSeedItem(
        GameItem item,
        int requiredProgress,
        int harvestQuantity,
        string harvestId,
        int nutrimentLevel,
        int nutrimentRange,
        int mineralUseRate,
        double contaminantEffect,
        int waterUseRate
    ) { }
}
