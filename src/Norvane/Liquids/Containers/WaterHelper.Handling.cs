/*
 * Sets an item up as a liquid container and carries out what follows when it is dropped on another
 * container, a drain or a faucet. InitLiquidContainerItem writes the tags and the empty amounts,
 * then hooks the ownership check and PourOn onto the item. PourOn chooses the action by the target
 * and leaves the moving of liquid to TransferLiquid, EmptyContainer or AddWater. The bottle sound
 * and the goods type are derived from the amounts, so they must be refreshed after the contents
 * change.
 */
namespace Norvane.Liquids;

// Making an item a container, and what happens when the player drops one on something.
public static partial class WaterHelper
{
    /// <summary>
    /// 2,147,483 ml: the division rounds down, so multiplying back into microlitres still fits an
    /// int.
    /// </summary>
    private const int LargestCapacityMl = int.MaxValue / Millilitre;
    private const int MostFromTheTap = 9_999_999;
    /// <summary>
    /// The percentage it is compared with is rounded down, so a bottle at 10.9% still sounds empty.
    /// </summary>
    private const int SoundsEmptyBelowPercent = 11;

    private static readonly HashSet<string> WaterBottleIds =
    [
        "small_bottled_water",
        "bottled_water",
        "mini_bottle",
        "large_bottled_water",
        "water_jug",
    ];

    /// <param name="sheetPage">Which sheet holds the fill levels of a transparent container.</param>
    public static void InitLiquidContainerItem(
        GameItem item,
        int capacityInMl,
        int basePrice,
        bool isFilterContainer,
        bool isGraduated,
        bool isDropper,
        bool isTransparentContainer,
        int sheetPage
    )
    {
        item.Tagged(LIQUID_CONTAINER_TAG).SetTag(LIQUID_CONTAINER_BASE_PRICE_TAG, basePrice);
        item.SetEnableDisableTag(LIQUID_CONTAINER_DROPPER_TAG, isDropper);
        item.SetEnableDisableTag(FILTER_CONTAINER_TAG, isFilterContainer);
        item.SetEnableDisableTag(GRADUATED_CONTAINER_TAG, isGraduated);
        ChemicalFeedbackHelper.InitChemicalIntentItem(item, ChemicalIntent.HYDRATION);
        ChemicalHelper.InitContainerTemp(item);
        item.SetTag(LIQUID_CONTAINER_CAPACITY, StorableCapacity(item, capacityInMl) * Millilitre);
        // Creates an amount tag for each liquid at zero. SetAmount relies on these tags being
        // there when it skips validation.
        SetParts(item, new int[Liquid.Liquids.Count]);

        // Ownership is checked at the moment of use, not now, so the item may change hands after
        // setup.
        item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = (_, _, _) => CanUseWaterContainer(item);
        item.UsedOn(CanPourOn, PourOn, can: PoursAnyOn);
        ChemicalHelper.InitContainerTempFunction(item);
        WaterFeatureHelper.InitWaterFeature(item, isExpose: false);
        // A dropper keeps its own picture even if it is also marked transparent.
        if (isDropper)
            item.getItemSpriteModifierForItemFunc = SpriteHelper.DropperLayers;
        else if (isTransparentContainer)
            item.getItemSpriteModifierForItemFunc = self => SpriteHelper.FillLayers(self, sheetPage);
        // Comes after the capacity and amounts are written, because the sound is chosen from the
        // fill percentage.
        UpdateWaterBottleSound(item);
    }

    public static bool IsDrain(GameItem item) => item.IsID("drain");

    public static bool IsFaucet(GameItem item) => item.IsID("faucet");

    /// <summary>A container sells as water while anything is in it, and as a household good when empty.</summary>
    public static void UpdateContainerGoodType(GameItem item) => UpdateContainerGoodType(item, IsEmpty(item));

    internal static void UpdateContainerGoodType(GameItem item, bool isEmpty)
    {
        // A container without a base price tag keeps whatever type it has.
        if (!item.IsTag(LIQUID_CONTAINER_BASE_PRICE_TAG))
            return;
        // Has to be read before the types are swapped below, or a change could no longer be told
        // from a repeat.
        var wasHousehold = item.IsGameItemType("HOUSEHOLD_GOOD");
        item.RemoveGameItemType(isEmpty ? "WATER" : "HOUSEHOLD_GOOD");
        item.SetGameItemType(isEmpty ? "HOUSEHOLD_GOOD" : "WATER");

        // When a household good is still empty, or water still has something in it, the type did
        // not flip and the features stay as they are. The same goes for an item outside the back
        // inventory or inside another item.
        if (wasHousehold == isEmpty || !item.IsRootedInBackInv() || item.parentInventory?.GetParentItem() != null)
            return;
        item.RemoveFeatureRelatedToEvent();
        item.AddFeatureRelatedToEvent();
    }

    public static void UpdateWaterBottleSound(GameItem item)
    {
        if (!WaterBottleIds.Contains(item.identifier))
            return;
        if (GetCurrentCapacity(item) < SoundsEmptyBelowPercent)
            AudioHelper.InitEmptyPlasticBottle(item);
        else
            AudioHelper.InitFullPlasticBottle(item);
    }

    /// <summary>
    /// A request for 3,000,000 ml is logged and cut to 2,147,483 ml. Unclamped, the 3,000,000,000
    /// µl would wrap round to a negative capacity.
    /// </summary>
    private static int StorableCapacity(GameItem item, int capacityInMl)
    {
        if (capacityInMl > LargestCapacityMl)
            Debug.LogError(
                $"Liquid container capacity {capacityInMl} ml exceeds the storage ceiling, clamping to {LargestCapacityMl} ml: {item.identifier}"
            );
        return Math.Min(capacityInMl, LargestCapacityMl);
    }

    /// <summary>
    /// Another container must be owned as well, while a drain or faucet need not be. An empty
    /// source is refused at the drain but welcome at the faucet.
    /// </summary>
    private static bool CanPourOn(GameItem source, GameItem target) =>
        CanUseWaterContainer(source)
        && (
            (IsContainer(target) && CanUseWaterContainer(target))
            || (IsDrain(target) && !IsEmpty(source))
            || IsFaucet(target)
        );

    // Let go on a full bottle in the bag, a bottle was poured into it, nothing moved, and it lay back on the ground with
    // not a word: a pour that can move nothing is no use, and the drop is refused for where it was let go.
    private static bool PoursAnyOn(GameItem source, GameItem target) =>
        CanPourOn(source, target)
        && (
            !IsContainer(target)
            || (
                source.IsTag(LIQUID_CONTAINER_DROPPER_TAG) && IsEmpty(source)
                    ? !IsEmpty(target) && !IsFull(source)
                    : !IsEmpty(source) && !IsFull(target)
            )
        );

    /// <summary>
    /// Droppers are tested before other containers because they can move liquid either way. A
    /// dropper over a drain or faucet acts like any other source.
    /// </summary>
    private static void PourOn(GameItem source, GameItem target)
    {
        if (IsContainer(target) && source.IsTag(LIQUID_CONTAINER_DROPPER_TAG))
            Squeeze(source, target);
        else if (IsContainer(target))
            Pour(source, target);
        else if (IsDrain(target))
        {
            EmptyContainer(source);
            AudioHelper.DumpWater();
        }
        else if (IsFaucet(target) && TapPurity() is { } purity)
        {
            // Reached only when TapPurity gives a value. Without an unlocked tap, the drop does no
            // more than refresh the sounds below.
            AudioHelper.UseFaucet();
            AddWater(
                source,
                WaterFeatureHelper.HIGH_QUALITY_WATER_INDEX,
                MostFromTheTap,
                useRange: true,
                purity,
                purity,
                initWaterFeature: true
            );
        }
        UpdateWaterBottleSound(source);
        UpdateWaterBottleSound(target);
    }

    /// <summary>
    /// The empty check comes first so that no pouring sound plays when there is nothing to pour.
    /// </summary>
    private static void Pour(GameItem source, GameItem target)
    {
        if (IsEmpty(source))
            return;
        if (source.IsID("water_pitcher"))
            AudioHelper.UseWaterFilter();
        else
            AudioHelper.PourWater();
        TransferLiquid(source, target);
    }

    /// <summary>
    /// An empty dropper draws from the container, and one with anything in it gives back. The sound
    /// follows the measured change in the dropper's volume, so a squeeze that moves nothing is
    /// silent.
    /// </summary>
    private static void Squeeze(GameItem dropper, GameItem container)
    {
        var before = GetTotalVolume(dropper);
        if (IsEmpty(dropper))
            TransferLiquid(container, dropper);
        else
            TransferLiquid(dropper, container);

        if (GetTotalVolume(dropper) > before)
            AudioHelper.DropperDraw();
        else if (GetTotalVolume(dropper) < before)
            AudioHelper.DropperDrop();
    }

    /// <summary>
    /// With both taps unlocked, the Rustwater purity is used.
    /// </summary>
    private static int? TapPurity() =>
        NetworkUpgrade.IsUnlocked("RUSTWATER_TAP") ? StoreStation.Instance.todayRustwaterPurity
        : NetworkUpgrade.IsUnlocked("GUTTERFLOW_TAP") ? StoreStation.Instance.todayGutterflowPurity
        : null;
}
