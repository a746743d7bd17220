/*
 * Keeps two upgrade counts as tags on the fridge and derives its zone sizes and power draw from
 * them. Each upgrade method checks its limit, raises its count, recalculates what depends on it
 * and then builds the used part in. Because the results come from the counts alone, the same
 * recalculation also restores a loaded fridge.
 */
namespace Norvane.Machines;

// Scrap metal makes the fridge bigger and hungrier; electronic parts make it frugal again.
public static partial class MachineFridge
{
    public static int GetStorageUpgrades(GameItem fridge) => fridge.GetTagInt(FRIDGE_STORAGE_UPGRADE_COUNT_TAG);

    public static int GetPowerUpgrades(GameItem fridge) => fridge.GetTagInt(FRIDGE_POWER_UPGRADE_COUNT_TAG);

    /// <summary>
    /// The count must still be below the limit of 7, so the seventh upgrade is accepted at a count
    /// of 6 and an eighth is refused.
    /// </summary>
    public static bool CanUpgradeStorage(GameItem fridge) =>
        fridge.IsTag(FRIDGE_TAG) && GetStorageUpgrades(fridge) < FRIDGE_MAX_UPGRADES;

    public static bool CanUpgradePowerEfficiency(GameItem fridge) =>
        fridge.IsTag(FRIDGE_TAG) && GetPowerUpgrades(fridge) < FRIDGE_MAX_UPGRADES;

    public static void UpgradeStorage(GameItem fridge, GameItem upgradeItem)
    {
        // A refused upgrade returns before BuildIn, so the part is not handed over for nothing.
        if (!CanUpgradeStorage(fridge))
            return;
        // The count has to be raised first, since both calls below read it back from the tag.
        fridge.SetTag(FRIDGE_STORAGE_UPGRADE_COUNT_TAG, GetStorageUpgrades(fridge) + 1);
        ApplyStorageSize(fridge);
        UpdateFridgePowerUsage(fridge);
        MachineHelper.BuildIn(fridge, upgradeItem);
    }

    public static void UpgradePowerEfficiency(GameItem fridge, GameItem upgradeItem)
    {
        if (!CanUpgradePowerEfficiency(fridge))
            return;
        fridge.SetTag(FRIDGE_POWER_UPGRADE_COUNT_TAG, GetPowerUpgrades(fridge) + 1);
        UpdateFridgePowerUsage(fridge);
        MachineHelper.BuildIn(fridge, upgradeItem);
    }

    /// <summary>
    /// Sets heights from the base plus one row per upgrade instead of growing the present shape, so
    /// calling it twice is harmless. With 3 upgrades the chill zone is 5 by 5 and the freeze zone 3
    /// by 5. A zone that is not found is skipped.
    /// </summary>
    public static void ApplyStorageSize(GameItem fridge)
    {
        var rows = GetStorageUpgrades(fridge);
        GetChillZone(fridge)?.SetShape(CHILL_ZONE_WIDTH, CHILL_ZONE_BASE_HEIGHT + rows);
        GetFreezeZone(fridge)?.SetShape(FREEZE_ZONE_WIDTH, FREEZE_ZONE_BASE_HEIGHT + rows);
        fridge.contentWindow?.Validate();
        fridge.Validate();
    }

    /// <summary>
    /// Three storage and one power upgrade give 2 + 6 - 2 = 6. One storage and four power upgrades
    /// would give -4, so the minimum of 2 holds; the surplus still counts and offsets storage added
    /// later.
    /// </summary>
    public static void UpdateFridgePowerUsage(GameItem fridge) =>
        fridge.SetTag(
            MachineryHelper.MACHINERY_DRAWN_POWER,
            Math.Max(
                FRIDGE_MIN_POWER_USE,
                FRIDGE_POWER_USE
                    + STORAGE_UPGRADE_POWER_INCREASE * GetStorageUpgrades(fridge)
                    - POWER_UPGRADE_REDUCTION * GetPowerUpgrades(fridge)
            )
        );

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(FRIDGE_TAG))
            return;
        builder.AddSpacer();
        builder.AddMechanic(ColorPalette.LightCyan, "mech_fridge_tooltip_upgrade_header");
        builder.AddMechanic(
            ColorPalette.LightCyan,
            "mech_fridge_tooltip_upgrade_storage",
            LocHelper.GetLocalizedItem("item_scrap_metal_name"),
            GetStorageUpgrades(item),
            FRIDGE_MAX_UPGRADES
        );
        builder.AddMechanic(
            ColorPalette.LightCyan,
            "mech_fridge_tooltip_upgrade_efficiency",
            LocHelper.GetLocalizedItem("item_common_electronic_name"),
            GetPowerUpgrades(item),
            FRIDGE_MAX_UPGRADES
        );
    }
}
