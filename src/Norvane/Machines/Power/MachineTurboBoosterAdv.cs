/*
 * Holds the rules for charging a booster and for running a machine's cycle on demand. Charge,
 * readiness and the hypertech rate are tags on the booster; RefreshHypertechReady derives
 * readiness from the charge, and UpdateSprite and the tooltip read it. CanBoostNow tests the
 * target machine, and BoostMachine then runs its cycle callbacks without testing again, so the
 * caller has to ask first.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>What the three boosters share. A boost runs one of a machine's nights there and then.</summary>
public static class MachineTurboBoosterAdv
{
    public const string TURBO_BOOST_ADV = "TURBO_BOOST_ADV";
    public const string TURBO_BOOST_HYPERTECH = "TURBO_BOOST_HYPERTECH";
    public const string CURRENT_CHARGE_TAG = "CURRENT_CHARGE_TAG";
    public const string TURBO_READY_TAG = "TURBO_READY_TAG";
    public const string HYPERTECH_CHARGE_RATE_TAG = "HYPERTECH_CHARGE_RATE_TAG";
    public const string TURBO_BOOST_ELIGIBLE_TAG = "TURBO_BOOST_ELIGIBLE_TAG";
    public const int POWER_USE = 5;
    public const int POWER_TARGET = 15;
    public const int HYPERTECH_BASE_RATE = 5;
    public const int HYPERTECH_UPGRADE_RATE = 5;

    /// <summary>Machines that older saves hold without the tag.</summary>
    private static readonly HashSet<string> turboEligibleLegacyIds = ["fridge", "evaporator"];

    /// <summary>The window fits its slot, so only <paramref name="isDraggable"/> has any effect.</summary>
    public static (PixelWindow window, GameSlotInventory batterySlot) CreateTurboBoosterWindow(
        int width = 15,
        int height = 15,
        bool isDraggable = true,
        bool isCentered = true,
        int minWidth = 15
    )
    {
        var slot = new GameSlotInventory();
        return (MachineHelper.CreateMachineryWindow(isDraggable, MachineHelper.PowerPanel(slot)), slot);
    }

    public static bool IsTurboBoostEligible(GameItem item) =>
        item.IsOneOfTags(MachineHelper.STANDARD_MACHINE_TAG, TURBO_BOOST_ELIGIBLE_TAG);

    /// <summary>
    /// Besides the tag, this asks whether a converter or hypertech cell in the machine can meet its
    /// full usage. A machine with neither passes both tests, and the charge of an ordinary battery
    /// is not looked at.
    /// </summary>
    public static bool CanBoostNow(GameItem machine) =>
        IsTurboBoostEligible(machine)
        && CurrentConverterHelper.CanHostDraw(machine)
        && HypertechBatteryHelper.CanHostDraw(machine);

    /// <summary>
    /// Puts the tag on by identifier, so that IsTurboBoostEligible needs to look only at tags.
    /// </summary>
    public static void LoadTurboBoostEligibleTag(GameItem item)
    {
        if (turboEligibleLegacyIds.Contains(item.identifier))
            item.EnableTag(TURBO_BOOST_ELIGIBLE_TAG);
    }

    public static void BoostMachine(GameItem machine)
    {
        // Read once before the callbacks, so the second gets the same inventory and slot even if
        // the first moves the machine.
        var (inventory, slot) = (machine.parentInventory, machine.GetIncompleteSlotInInventory());
        // The early callback must run before the main one, as breeder cells regain their charge in
        // the early pass, before machines draw. A callback that is not set is skipped.
        machine.onCycleEndEarlySlotItemFunc?.Invoke(machine, inventory, slot);
        machine.onCycleEndSlotItemFunc?.Invoke(machine, inventory, slot);
    }

    public static bool IsTurboReady(GameItem item) => item.IsTag(TURBO_READY_TAG);

    public static string GetStatus(GameItem item) =>
        GetLocalizedMechanic(
            IsTurboReady(item) ? "mech_turbo_booster_status_ready" : "mech_turbo_booster_status_recharging"
        );

    /// <summary>
    /// A missing, zero or negative rate reads as the base rate, so a booster without the tag still
    /// charges and counts as level 1.
    /// </summary>
    public static int GetHypertechChargeRate(GameItem item) =>
        item.GetTagInt(HYPERTECH_CHARGE_RATE_TAG) is > 0 and var rate ? rate : HYPERTECH_BASE_RATE;

    /// <summary>
    /// The level is worked out from the rate and not stored: 5 gives level 1, 10 gives 2 and 15
    /// gives 3.
    /// </summary>
    public static int GetHypertechLevel(GameItem item) =>
        (GetHypertechChargeRate(item) - HYPERTECH_BASE_RATE) / HYPERTECH_UPGRADE_RATE + 1;

    public static bool CanUpgradeHypertech(GameItem item) => item.IsTag(TURBO_BOOST_HYPERTECH);

    /// <summary>
    /// The new rate is written first, because SetHypertechPowerTags reads it back to set the power
    /// usage. A faster booster therefore draws more, unit for unit.
    /// </summary>
    public static void UpgradeHypertech(GameItem item) =>
        SetHypertechPowerTags(
            item.SetTag(HYPERTECH_CHARGE_RATE_TAG, GetHypertechChargeRate(item) + HYPERTECH_UPGRADE_RATE)
        );

    public static void SetHypertechPowerTags(GameItem item) =>
        MachineryHelper.SetPowerUsage(item, GetHypertechChargeRate(item));

    /// <summary>
    /// Call this after each change of the charge, since the ready tag does not follow by itself. It
    /// goes on at 15 or more and off below that.
    /// </summary>
    public static void RefreshHypertechReady(GameItem item) =>
        item.SetEnableDisableTag(TURBO_READY_TAG, item.GetTagInt(CURRENT_CHARGE_TAG) >= POWER_TARGET);

    /// <summary>
    /// Ready wins over charging. An empty slot is allowed, as CanDrawPowerSource is false for null,
    /// and shows the idle sprite.
    /// </summary>
    public static void UpdateSprite(GameItem item, GameSlotInventory batterySlot) =>
        item.SetSpriteAndShape(
            Sheet.Tools,
            IsTurboReady(item) ? "turbo_booster_adv_ready"
                : PowerHelper.CanDrawPowerSource(batterySlot.currentItem, POWER_USE) ? "turbo_booster_adv_charging"
                : "turbo_booster_adv"
        );

    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsOneOfTags(TURBO_BOOST_ADV, TURBO_BOOST_HYPERTECH))
            return;
        var charge = item.GetTagInt(CURRENT_CHARGE_TAG);
        builder.AddMechanic(
            IsTurboReady(item) ? LightGreen : LightOrange,
            "mech_turbo_booster_status",
            GetStatus(item)
        );
        // This kind shows its charge against a single target and stops here; the lines after it
        // are for the hypertech booster.
        if (item.IsTag(TURBO_BOOST_ADV))
        {
            var progress = GetLocalizedMechanic("mech_turbo_booster_progress", charge, POWER_TARGET);
            builder.AddGauge(LightGreen, charge, POWER_TARGET, progress);
            return;
        }

        // A hypertech booster can hold several boosts: a charge of 40 is 2 stored boosts with 10
        // of 15 towards the next.
        var (stored, rest) = Math.DivRem(charge, POWER_TARGET);
        var count = GetLocalizedMechanic("mech_turbo_hypertech_charge", rest, POWER_TARGET);
        builder.AddGauge(LightGreen, rest, POWER_TARGET, count);
        if (stored > 0)
            builder.AddMechanic(LightGreen, "mech_turbo_hypertech_stored", stored);
        builder.AddMechanic(
            LightGreen,
            "mech_turbo_hypertech_speed",
            GetHypertechChargeRate(item),
            GetHypertechLevel(item)
        );
        builder.AddMechanic(LightGray, "mech_turbo_hypertech_upgrade_hint");
    }
}
