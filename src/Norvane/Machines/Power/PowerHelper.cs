/*
 * Keeps a cell's energy, capacity, bandwidth and recharge as integer tags on the item and derives
 * its sprite, value and tooltip from them. InitPowerSourceItem must run first, since its tag is
 * what marks an item as a source. Later changes of charge go through SetPowerSourceAt, so that the
 * sprite follows; the draw, charge and grid methods all end there. Converters and hypertech cells
 * carry the same tag with zero energy and capacity, and the draw methods pass them to their own
 * helpers.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>Items that store energy and pay it out. One unit of a machine's draw takes one unit of the store.</summary>
public static partial class PowerHelper
{
    public const string POWER_SOURCE_ITEM_TAG = "power_source_item";
    public const string POWER_SOURCE_ITEM_ENERGY = "power_source_item_energy";
    public const string POWER_SOURCE_ITEM_MAX_ENERGY = "power_source_item_max_energy";
    public const string POWER_SOURCE_ITEM_BANDWIDTH = "power_source_item_bandwidth";
    public const string POWER_SOURCE_ITEM_RECHARGE = "power_source_item_recharge";
    public const string BREEDER_POWER_SOURCE_ITEM_TAG = "BREEDER_POWER_SOURCE_ITEM_TAG";
    public const string POWER_SOURCE_ITEM_DISPOSABLE_TAG = "POWER_SOURCE_ITEM_DISPOSABLE_TAG";
    public const string POWER_SOURCE_ITEM_VALUE_PERCENT_INT = "POWER_SOURCE_ITEM_VALUE_PERCENT_INT";
    public const int BREEDER_RECHARGE_RATE = 4;
    public const string ENERGY_UNIT = "kJ";
    public const string POWER_UNIT = "kW";

    public static void InitPowerSourceItem(GameItem item, int energy, int bandwidth)
    {
        item.OfTypes(TypeHelper.ENERGY_CELL).Tagged(POWER_SOURCE_ITEM_TAG);
        // The one figure sets both charge and capacity, so a cell starts full. Bottomless sources
        // pass 0 for both.
        item.SetTag(POWER_SOURCE_ITEM_ENERGY, energy).SetTag(POWER_SOURCE_ITEM_MAX_ENERGY, energy);
        item.SetTag(POWER_SOURCE_ITEM_BANDWIDTH, bandwidth);
        item.canUseOutsideCombat = true;
        // Using one cell on another swaps their places, provided MayBatterySwap finds them in
        // different inventories and unable to stack.
        item.UsedOn(MayBatterySwap, SwapBatteries).With(AudioHelper.InitBattery);
    }

    /// <summary>
    /// The rate and the breeder tag are set together because they are read apart: ChargeBattery
    /// looks for the rate, NightsOfWork for the tag first.
    /// </summary>
    public static void InitRecharge(GameItem item, int rechargeRate) =>
        item.SetTag(POWER_SOURCE_ITEM_RECHARGE, rechargeRate).EnableTag(BREEDER_POWER_SOURCE_ITEM_TAG);

    public static void InitDisposable(GameItem item) => item.EnableTag(POWER_SOURCE_ITEM_DISPOSABLE_TAG);

    public static void SetPowerSourceValuePercent(GameItem item, int valuePercent) =>
        item.SetTag(POWER_SOURCE_ITEM_VALUE_PERCENT_INT, valuePercent);

    /// <summary>
    /// Does not clamp the energy, so callers keep it between zero and capacity: charging takes the
    /// minimum with Capacity, and draws check the store first.
    /// </summary>
    public static void SetPowerSourceAt(GameItem item, int energy) =>
        UpdateEnergyCreditSprite(item.SetTag(POWER_SOURCE_ITEM_ENERGY, energy));

    public static void RandomizedEnergyCredit(GameItem item)
    {
        // A cell found half spent looks it, rather than as full as a new one.
        if (IsAvailableEnergyFromItem(item))
            SetPowerSourceAt(item, RNG.GetRandomInt(0, Capacity(item)));
    }

    /// <summary>
    /// Goes by the tag and not by the charge, so an empty cell is true here as well.
    /// </summary>
    public static bool IsAvailableEnergyFromItem(GameItem item) => item.IsTag(POWER_SOURCE_ITEM_TAG);

    public static bool IsDisposablePowerSource(GameItem? item) => item?.IsTag(POWER_SOURCE_ITEM_DISPOSABLE_TAG) == true;

    /// <summary>
    /// A source with zero capacity counts as full, since 0 &gt;= 0.
    /// </summary>
    public static bool IsPowerSourceFull(GameItem item) =>
        IsAvailableEnergyFromItem(item) && Stored(item) >= Capacity(item);

    /// <summary>
    /// With useBandwidth the result is what the cell can give in one turn: 40 stored with a
    /// bandwidth of 10 gives 10. Anything that is not a power source gives 0.
    /// </summary>
    public static int GetAvailableEnergyFromItem(GameItem item, bool useBandwidth = false) =>
        !IsAvailableEnergyFromItem(item) ? 0
        : useBandwidth ? Math.Min(Stored(item), item.GetTagInt(POWER_SOURCE_ITEM_BANDWIDTH))
        : Stored(item);

    /// <summary>The energy in the machine's battery slot.</summary>
    public static int CheckAvailablePower(GameItem machine) =>
        MachineHelper.GetBatterySlot(machine)?.currentItem is { } battery ? GetAvailableEnergyFromItem(battery) : 0;

    public static int GetPowerSourceItemValue(GameItem item)
    {
        if (!IsAvailableEnergyFromItem(item))
            return 0;
        // The tag is tested first so that a cell without one is valued at 100 percent, while a
        // percentage of 0 that was set on purpose still counts.
        var percent = item.IsTag(POWER_SOURCE_ITEM_VALUE_PERCENT_INT)
            ? item.GetTagInt(POWER_SOURCE_ITEM_VALUE_PERCENT_INT)
            : 100;
        // Multiplies before dividing to keep precision, and drops the fraction: 33 stored at 50
        // percent adds 16. The base value is added whole, so an empty cell keeps it.
        return Stored(item) * percent / 100 + (int)item.unitBaseValue;
    }

    public static void UpdateEnergyCreditSprite(GameItem item)
    {
        // Identifiers not listed get a null prefix and keep the sprite they have.
        var (sheet, prefix) = item.identifier switch
        {
            "energy_credit" => (Sheet.Tools, "battery"),
            "energy_credit_ext" => (Sheet.Tools, "battery_ext"),
            "energy_credit_breeder" => (Sheet.Tools2, "sbattery"),
            _ => ("", null),
        };
        // The capacity test also guards the division below against zero.
        if (prefix is null || Capacity(item) < 1)
            return;
        // Picks the picture from the whole percentage: 45 of 60 is 75, which shows band 80.
        // Integer division makes 1 of 200 come to 0, so a nearly spent cell can look empty.
        var band = (Stored(item) * 100 / Capacity(item)) switch
        {
            >= 90 => 100,
            >= 70 => 80,
            >= 50 => 60,
            >= 30 => 40,
            >= 10 => 20,
            > 0 => 10,
            _ => 0,
        };
        item.SetSpriteAndShape(sheet, prefix + band);
    }

    public static void CreatePowerSourceItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsAvailableEnergyFromItem(item))
            return;
        // Bottomless sources have no capacity, so they get no gauge.
        if (Capacity(item) > 0)
        {
            builder.AddSpacer().AddMechanic(Cyan, "mech_power_energy_data");
            AddCharge(builder, LocHelper.GetLocalizedMechanic("mech_power_energy_label"), Stored(item), Capacity(item));
        }
        if (item.GetTagInt(POWER_SOURCE_ITEM_RECHARGE) is not 0 and var recharge)
            builder.AddMechanic(Purple, "mech_power_self_recharge", recharge + ENERGY_UNIT);
        if (IsDisposablePowerSource(item))
            builder.AddLine("Disposable: cannot be recharged", color: LightOrange);
    }

    private static void AddCharge(RichTextBuilder builder, string label, int stored, int capacity) =>
        builder.Add(label, LightCyan).AddGauge(LightCyan, stored, capacity, $"({stored}/{capacity}{ENERGY_UNIT})");

    private static int Stored(GameItem item) => item.GetTagInt(POWER_SOURCE_ITEM_ENERGY);

    private static int Capacity(GameItem item) => item.GetTagInt(POWER_SOURCE_ITEM_MAX_ENERGY);
}
