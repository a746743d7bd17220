namespace Norvane.Liquids;

/// <summary>
/// Pills, powders, beans and mushrooms hold liquids the way a bottle does: one amount in microlitres for every kind.
/// This is how that content is set, measured, taken off, blended into a container and drawn back out of one.
/// </summary>
public static partial class ChemicalHelper
{
    public const string CHEM_ITEM_TAG = "CHEM_ITEM_TAG";
    public const string BLENDABLE_TAG = "BLENDABLE_TAG";
    public const string SOLUBLE_TAG = "SOLUBLE_TAG";
    public const string CONTAINER_TEMP_TAG = "CONTAINER_TEMP_TAG";
    public const string HEATING_TAG = "HEATING_TAG";
    public const string CHEMICAL_MACHINE_UPGRADE_COUNT = "CHEMICAL_MACHINE_UPGRADE_COUNT";

    private const int BlendPasses = 10;

    private static readonly Func<GameItem, GameInventory, SlotMarker, bool> AlwaysSelectable = static (_, _, _) => true;

    private static readonly Func<GameItem, GameItem?, bool> CanDissolveInto = static (item, target) =>
        target != null
        && WaterHelper.IsContainer(target)
        && GeneralHelper.IsItemOwned(target)
        && GeneralHelper.IsItemOwned(item);

    public static void InitChemItem(GameItem item, bool blendable, bool soluble)
    {
        item.EnableTag(CHEM_ITEM_TAG);
        if (blendable)
            item.EnableTag(BLENDABLE_TAG);
        if (soluble)
        {
            item.EnableTag(SOLUBLE_TAG);
            item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = AlwaysSelectable;
            item.mayThisTargetItemFunc = item.canThisTargetItemFunc = CanDissolveInto;
            item.onItemTargetItemFunc = (_, target) =>
            {
                if (target != null && target != item && WaterHelper.IsContainer(target))
                    DissolveInto(item, target);
            };
        }
        foreach (var liquid in Liquid.Liquids)
            item.SetTag(liquid.currentPart, 0);
    }

    /// <summary>Makes the item a chemical item that blends but does not dissolve, and hands it back.</summary>
    internal static GameItem Chemical(GameItem item)
    {
        InitChemItem(item, true, false);
        return item;
    }

    public static void SetChemContentUL(GameItem item, string liquidID, int volume)
    {
        if (Liquid.GetCurrentPartFromId(liquidID) is { } part)
            item.SetTag(part, volume);
    }

    /// <summary>Millilitres, of which only whole microlitres are kept.</summary>
    public static void SetChemContentML(GameItem item, string liquidID, double volume) =>
        SetChemContentUL(item, liquidID, (int)(volume * WaterHelper.Millilitre));

    public static void AddChemContentUL(GameItem item, string liquidID, int volume)
    {
        if (Liquid.GetCurrentPartFromId(liquidID) is { } part)
            item.SetTag(part, item.GetTagInt(part) + volume);
    }

    public static int GetTotalVolume(GameItem chemicalItem) =>
        chemicalItem.IsTag(CHEM_ITEM_TAG) ? WaterHelper.GetTotalVolume(chemicalItem) : 0;

    /// <summary>Takes a share off every liquid alike, and answers how much went.</summary>
    public static int RemoveVolume(GameItem chemicalItem, int percentToRemove)
    {
        if (!chemicalItem.IsTag(CHEM_ITEM_TAG))
            return 0;
        var total = GetTotalVolume(chemicalItem);
        if (total <= 0)
            return 0;
        var amount = (int)((long)Math.Clamp(percentToRemove, 0, 100) * total / 100);
        if (amount <= 0)
            return 0;

        var parts = WaterHelper.GetLiquidParts(chemicalItem);
        var shares = WaterHelper.SplitProportionally(parts, amount);
        for (var index = 0; index < parts.Length; index++)
            if (shares[index] > 0)
                chemicalItem.SetTag(
                    Liquid.Liquids[index].currentPart,
                    parts[index] - shares[index],
                    skipValidate: true
                );
        return amount;
    }

    public static void RemoveAllLiquid(GameItem chemicalItem)
    {
        foreach (var liquid in Liquid.Liquids)
            chemicalItem.SetTag(liquid.currentPart, 0);
    }

    /// <summary>
    /// Grinds the item into the container, losing a share on the way. The liquids go in by tenths, turn about, so
    /// that a container too small for all of it still gets each in its proportion.
    /// </summary>
    public static void BlendInto(GameItem chemicalItem, GameItem liquidContainer, int loss)
    {
        var kept = 1 - Math.Clamp(loss, 0, 100) / 100.0;
        var portions = new List<(Liquid Liquid, int Amount)>();
        foreach (var liquid in Liquid.Liquids)
        {
            var amount = (int)
                Math.Round(kept * chemicalItem.GetTagInt(liquid.currentPart), MidpointRounding.AwayFromZero);
            if (amount >= 1)
                portions.Add((liquid, amount));
        }

        for (var pass = 0; pass < BlendPasses; pass++)
            foreach (var (liquid, amount) in portions)
            {
                var add = amount / BlendPasses + (pass < amount % BlendPasses ? 1 : 0);
                if (add >= 1)
                    WaterHelper.AddLiquid(liquidContainer, liquid.identifier, add);
            }
        WaterHelper.RemoveExcessLiquid(liquidContainer);
        chemicalItem.Destroy();
    }

    /// <summary>
    /// All of the item goes in. What the container already held makes room for it, and whatever is still too much
    /// is poured off afterwards, so the container never holds more than it can.
    /// </summary>
    public static void DissolveInto(GameItem chemicalItem, GameItem liquidContainer)
    {
        var (free, total) = (WaterHelper.GetFreeCapacity(liquidContainer), GetTotalVolume(chemicalItem));
        if (free < total)
            WaterHelper.Remove(liquidContainer, total - free);
        foreach (var liquid in Liquid.Liquids)
            liquidContainer.SetTag(
                liquid.currentPart,
                liquidContainer.GetTagInt(liquid.currentPart) + chemicalItem.GetTagInt(liquid.currentPart),
                skipValidate: true
            );
        chemicalItem.Destroy();
        WaterHelper.RemoveExcessLiquid(liquidContainer);
        WaterFeatureHelper.UpdateWaterFeature(liquidContainer, false);
        SpriteHelper.UpdateWaterContainerSprite(liquidContainer);
    }

    public static void TransferLiquidToChem(GameItem container, GameItem chemicalItem, int volumeInPart) =>
        AddLiquidToChemFromList(chemicalItem, WaterHelper.RemoveAndReturn(container, volumeInPart));

    /// <summary>Sets, not adds: the listed liquids take exactly these amounts.</summary>
    public static void AddLiquidToChemFromList(GameItem chemicalItem, List<(string liquidId, int amount)> liquidList)
    {
        foreach (var (liquidId, amount) in liquidList)
            SetChemContentUL(chemicalItem, liquidId, amount);
    }
}
