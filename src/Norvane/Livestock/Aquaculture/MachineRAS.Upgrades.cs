/*
 * Raises a tank's width, height or power efficiency in exchange for an upgrade item, and writes
 * the tooltip that reports water, stock and upgrades. Three counts kept as tags on the machine are
 * the source of truth: grid size and power draw are recomputed from them, not adjusted step by
 * step. The three public upgrade methods all go through Upgrade, which checks the limit, raises
 * the count, resizes if needed, then recomputes the draw and hands the item to
 * MachineHelper.BuildIn.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

// Scrap widens the tank, an ingot deepens it, and electronics make the pumps thriftier. Upgrades are never undone.
public static partial class MachineRAS
{
    /// <summary>
    /// Null and items that are not this machine give false before the count is read, so ras! cannot
    /// meet a null there. Counts 0 to 3 allow another upgrade and 4 refuses it.
    /// </summary>
    public static bool CanUpgradeWidth(GameItem? ras) =>
        IsRas(ras) && ras!.GetTagInt(WIDTH_COUNT_TAG) < MAX_SIZE_UPGRADES;

    public static bool CanUpgradeHeight(GameItem? ras) =>
        IsRas(ras) && ras!.GetTagInt(HEIGHT_COUNT_TAG) < MAX_SIZE_UPGRADES;

    public static bool CanUpgradePowerEfficiency(GameItem? ras) =>
        IsRas(ras) && ras!.GetTagInt(POWER_COUNT_TAG) < MAX_POWER_UPGRADES;

    public static void UpgradeWidth(GameItem ras, GameItem upgradeItem) =>
        Upgrade(ras, upgradeItem, CanUpgradeWidth(ras), WIDTH_COUNT_TAG, resizes: true);

    public static void UpgradeHeight(GameItem ras, GameItem upgradeItem) =>
        Upgrade(ras, upgradeItem, CanUpgradeHeight(ras), HEIGHT_COUNT_TAG, resizes: true);

    public static void UpgradePowerEfficiency(GameItem ras, GameItem upgradeItem) =>
        Upgrade(ras, upgradeItem, CanUpgradePowerEfficiency(ras), POWER_COUNT_TAG, resizes: false);

    public static void BumpCount(GameItem ras, string tag) => ras.SetTag(tag, ras.GetTagInt(tag) + 1);

    /// <summary>
    /// Sets the size from the base and the counts, so a second call gives the same grid and it can
    /// also run on load. With 4 width and 2 height upgrades the 8 by 4 tank becomes 12 by 6.
    /// </summary>
    public static void ApplyTankSize(GameItem ras)
    {
        if (GetTankGrid(ras) is not { } tank)
            return;
        tank.SetShape(TANK_WIDTH + ras.GetTagInt(WIDTH_COUNT_TAG), TANK_HEIGHT + ras.GetTagInt(HEIGHT_COUNT_TAG));
        // Validation works outwards from the grid to the window and then the machine, once the new
        // shape is in place.
        tank.Validate();
        ras.contentWindow?.Validate();
        ras.Validate();
    }

    public static void ConsumeUpgradeItem(GameItem ras, GameItem upgradeItem)
    {
        // Works from the count tags, so the count must already be raised when this method is
        // called.
        UpdatePowerUsage(ras);
        MachineHelper.BuildIn(ras, upgradeItem);
    }

    public static void UpdatePowerUsage(GameItem ras)
    {
        // Example: 2 width, 1 height and 3 efficiency upgrades give 5 + 4 + 3 - 6 = 6.
        var draw =
            POWER_USE
            + WIDTH_UPGRADE_POWER_INCREASE * ras.GetTagInt(WIDTH_COUNT_TAG)
            + HEIGHT_UPGRADE_POWER_INCREASE * ras.GetTagInt(HEIGHT_COUNT_TAG)
            - POWER_UPGRADE_REDUCTION * ras.GetTagInt(POWER_COUNT_TAG);
        // Efficiency without size upgrades can push the sum below zero: 3 of them give 5 - 6 = -1,
        // stored as 1. The full set gives 5 + 8 + 12 - 24 = 1, exactly the floor.
        ras.SetTag(MachineryHelper.MACHINERY_DRAWN_POWER, Math.Max(draw, MIN_POWER_USE));
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsRas(item))
            return;
        builder.AddLine(" ");
        WaterLines(builder, item);
        if (GetTankGrid(item) is { } tank)
            StockLines(builder, tank);
        MachineFeedDispenser.CreateSlottedTooltip(builder, GetDispenserSlot(item)?.currentItem);
        builder.AddLine(" ");
        builder.AddLine(GetLocalizedMechanic("mech_fridge_tooltip_upgrade_header"), color: ColorPalette.LightCyan);
        // Width and height share one text key, so the material named in the line is what tells
        // them apart.
        UpgradeLine(
            builder,
            "mech_fridge_tooltip_upgrade_storage",
            "item_scrap_metal_name",
            item,
            WIDTH_COUNT_TAG,
            MAX_SIZE_UPGRADES
        );
        UpgradeLine(
            builder,
            "mech_fridge_tooltip_upgrade_storage",
            "item_metal_ingot_name",
            item,
            HEIGHT_COUNT_TAG,
            MAX_SIZE_UPGRADES
        );
        UpgradeLine(
            builder,
            "mech_fridge_tooltip_upgrade_efficiency",
            "item_common_electronic_name",
            item,
            POWER_COUNT_TAG,
            MAX_POWER_UPGRADES
        );
    }

    /// <summary>An upgrade past its limit leaves the material where it is.</summary>
    private static void Upgrade(GameItem ras, GameItem upgradeItem, bool allowed, string countTag, bool resizes)
    {
        if (!allowed)
            return;
        // The count goes up first because the resize and the power draw are both worked out from
        // it.
        BumpCount(ras, countTag);
        if (resizes)
            ApplyTankSize(ras);
        ConsumeUpgradeItem(ras, upgradeItem);
    }

    private static bool IsRas(GameItem? item) => item?.IsTag(RAS_TAG) == true;

    private static void WaterLines(RichTextBuilder builder, GameItem ras)
    {
        // Without a container there is nothing to measure, so the waste line is left out too.
        if (GetWaterSlot(ras)?.currentItem is not { } water)
        {
            builder.AddLine(GetLocalizedMechanic("mech_ras_no_water_tank"), color: ColorPalette.LightRed);
            return;
        }
        var (have, need) = (
            AquacultureHelper.GetWaterMl(water),
            AquacultureHelper.GetTotalWaterNeedMl(GetTankGrid(ras))
        );
        // With a need of 1000, a volume of 1000 is cyan, 500 yellow and 499 red. Doubling the
        // volume tests for half the need without a division that could round.
        var waterColour =
            need == 0 || have >= need ? ColorPalette.LightCyan
            : have * 2 >= need ? ColorPalette.Yellow
            : ColorPalette.LightRed;
        builder.AddLine(GetLocalizedMechanic("mech_ras_water", have, need), color: waterColour);
        var waste = AquacultureHelper.GetWastePercent(water);
        // Each threshold belongs to the worse colour: waste equal to the damage percent is already
        // yellow, and equal to the death percent already red.
        var wasteColour =
            waste < AquacultureHelper.WASTE_DAMAGE_PERCENT ? ColorPalette.LightCyan
            : waste < AquacultureHelper.WASTE_DEATH_PERCENT ? ColorPalette.Yellow
            : ColorPalette.LightRed;
        // The invariant culture keeps a point as the decimal mark whatever the system's language.
        builder.AddLine(
            GetLocalizedMechanic("mech_ras_waste", waste.ToString("0.0", CultureInfo.InvariantCulture)),
            color: wasteColour
        );
    }

    private static void StockLines(RichTextBuilder builder, GameGridInventory tank)
    {
        // An item that passes neither test below is left out of both counts.
        var items = tank.childItems;
        var live = items.Count(AquacultureHelper.IsLiveStock);
        var dead = items.Count(AquacultureHelper.IsCarcass);
        if (dead == 0)
            builder.AddLine(GetLocalizedMechanic("mech_ras_stock", live), color: ColorPalette.LightCyan);
        else
            builder.AddLine(GetLocalizedMechanic("mech_ras_stock_dead", live, dead), color: ColorPalette.Yellow);
        // An output below 1 adds no line.
        if (AquacultureHelper.GetTankPowerOutput(tank) is >= 1 and var power)
            builder.AddLine(GetLocalizedMechanic("mech_ras_eel_power", power), color: ColorPalette.LightBlue);
    }

    private static void UpgradeLine(
        RichTextBuilder builder,
        string key,
        string material,
        GameItem ras,
        string tag,
        int most
    ) =>
        builder.AddLine(
            GetLocalizedMechanic(key, GetLocalizedItem(material), ras.GetTagInt(tag), most),
            color: ColorPalette.LightCyan
        );
}
