/*
 * Charges an item turn by turn from a power source in its battery inventory, with the state held
 * in tags on the item. InitEquipment must run first: it sets the tags and hooks, after which each
 * turn end runs Charge, which adds to the stored figure and takes energy from the source.
 * EQUIPMENT_CAN_GET_CHARGE_BOOL is a cached answer that the tooltip reads, refreshed when the
 * switch is toggled, the battery changes or a charge is tried. IsEquipmentCharged tells when the
 * accumulator is full, and ResetEquipmentDrawProgress empties it. Combat effects are stored as
 * identifiers and put on or taken off the item by a separate pair of methods.
 */
namespace Norvane.Equipment;

/// <summary>
/// Gear with an accumulator that a power source in its battery slot fills, a little every turn, while it is switched
/// on; its ability works only once the accumulator is full, and using it empties it again.
/// </summary>
public static class EquipmentHelper
{
    public const string EQUIPMENT_TAG = "EQUIPMENT_TAG";
    public const string CHARGE_EFFECT_ENABLED_BOOL = "CHARGE_EFFECT_ENABLED_BOOL";
    public const string EQUIPMENT_DRAW_CURRENT_INT = "EQUIPMENT_DRAW_CURRENT_INT";
    public const string EQUIPMENT_DRAW_TARGET_INT = "EQUIPMENT_DRAW_TARGET_INT";
    public const string EQUIPMENT_DRAW_CONSUMPTION_INT = "EQUIPMENT_DRAW_CONSUMPTION_INT";
    public const string EQUIPMENT_DRAW_CONSUMPTION_BACKUP_INT = "EQUIPMENT_DRAW_CONSUMPTION_BACKUP_INT";
    public const string EQUIPMENT_CHARGE_SPEED_INT = "EQUIPMENT_CHARGE_SPEED_INT";
    public const string EQUIPMENT_CHARGE_SPEED_BACKUP_INT = "EQUIPMENT_CHARGE_SPEED_BACKUP_INT";
    public const string EQUIPMENT_POWER_SWITCH_BOOL = "EQUIPMENT_POWER_SWITCH_BOOL";
    public const string EQUIPMENT_CAN_GET_CHARGE_BOOL = "EQUIPMENT_CAN_GET_CHARGE_BOOL";
    public const string EQUIPMENT_COMBAT_EFFECT = "EQUIPMENT_COMBAT_EFFECT";
    public const string EQUIPMENT_MODULE_TAG = "EQUIPMENT_MODULE_TAG";
    const string PowerSource = "power_source_item";
    const string PowerSourceEnergy = "power_source_item_energy";
    const string PowerSourceBandwidth = "power_source_item_bandwidth";
    const int BarLength = 10;

    public static void InitEquipment(
        GameItem item,
        GameInventory itemInventoryBattery,
        GameInventory moduleInv,
        int drawnPower,
        int targetPower,
        bool switchOn
    )
    {
        AudioHelper.InitEquipment(item);
        // Charge speed and consumption both start at drawnPower but are separate tags, so the gain
        // per turn and the energy spent for it can be changed apart.
        item.SetTag(EQUIPMENT_TAG, true)
            .SetTag(CHARGE_EFFECT_ENABLED_BOOL, false)
            .SetTag(EQUIPMENT_DRAW_CURRENT_INT, 0)
            .SetTag(EQUIPMENT_DRAW_TARGET_INT, targetPower)
            .SetTag(EQUIPMENT_DRAW_CONSUMPTION_INT, drawnPower)
            .SetTag(EQUIPMENT_DRAW_CONSUMPTION_BACKUP_INT, drawnPower)
            .SetTag(EQUIPMENT_CHARGE_SPEED_INT, drawnPower)
            .SetTag(EQUIPMENT_CHARGE_SPEED_BACKUP_INT, drawnPower)
            .SetTag(EQUIPMENT_POWER_SWITCH_BOOL, switchOn)
            .SetTag(EQUIPMENT_CAN_GET_CHARGE_BOOL, false);

        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = static (_, _, _) => true;
        // This handler and those below close over the battery inventory given here, so the item
        // has to keep that same inventory for its charging to work.
        item.onToggleSlotItemFunc = (self, _, _) =>
        {
            self.SetTag(EQUIPMENT_POWER_SWITCH_BOOL, !self.GetTagBool(EQUIPMENT_POWER_SWITCH_BOOL));
            UpdateCanChargeEquipmentTag(self, itemInventoryBattery);
        };
        // Added with += so that turn-end handlers already on the item still run, whereas the
        // toggle handler above replaces any earlier one.
        item.onTurnEndSlotItemFunc += (self, _, _) => Charge(self, itemInventoryBattery);

        (itemInventoryBattery as GameSlotInventory)?.SetBackgroundFadeSprite("Items/itematlas", "energy_credit");
        ContainerHelper.AllowOnlyTaggedItem(itemInventoryBattery, PowerSource);
        itemInventoryBattery.onSlotAddItemEndFunc = (_, _, _) =>
            UpdateCanChargeEquipmentTag(item, itemInventoryBattery);
        itemInventoryBattery.onSlotRemoveItemEndFunc = (_, _, _) =>
            UpdateCanChargeEquipmentTag(item, itemInventoryBattery);
        ContainerHelper.AllowOnlyTaggedItem(moduleInv, EQUIPMENT_MODULE_TAG);
    }

    /// <summary>
    /// At or above the target counts as full, because a charge adds its whole speed: 9 of 10 at
    /// speed 3 becomes 12.
    /// </summary>
    public static bool IsEquipmentCharged(GameItem item) =>
        item.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT) >= item.GetTagInt(EQUIPMENT_DRAW_TARGET_INT);

    /// <summary>
    /// A partly filled accumulator keeps its charge. A full one drops to 0 with its surplus, so 12
    /// of 10 does not leave 2.
    /// </summary>
    public static void ResetEquipmentDrawProgress(GameItem item)
    {
        if (item.IsTag(EQUIPMENT_TAG) && IsEquipmentCharged(item))
            item.SetTag(EQUIPMENT_DRAW_CURRENT_INT, 0);
    }

    public static bool CanChargeEquipment(GameItem item, GameInventory itemInventoryBattery) =>
        FirstPowerSource(itemInventoryBattery) is { } source && CanPay(source, item);

    /// <summary>
    /// The tag is not worked out when read, so call this again after changing the source's energy
    /// or bandwidth, or the item's consumption.
    /// </summary>
    public static void UpdateCanChargeEquipmentTag(GameItem item, GameInventory itemInventoryBattery) =>
        item.SetTag(EQUIPMENT_CAN_GET_CHARGE_BOOL, CanChargeEquipment(item, itemInventoryBattery));

    /// <summary>
    /// Sets the state outright where the slot toggle flips it, so a second call changes nothing.
    /// </summary>
    public static void SwitchOnEquipment(GameItem item) => item.SetTag(EQUIPMENT_POWER_SWITCH_BOOL, true);

    public static void SwitchOffEquipment(GameItem item) => item.SetTag(EQUIPMENT_POWER_SWITCH_BOOL, false);

    /// <summary>
    /// Store the list before EnableCombatEffect and leave it alone until DisableCombatEffect has
    /// run: both read it afresh, and a list changed in between would leave the earlier effects on
    /// the item.
    /// </summary>
    public static void AddCombatEffect(GameItem item, List<string> effects) =>
        MetaHelper.StoreListInTagSystem(effects, EQUIPMENT_COMBAT_EFFECT, item);

    public static void EnableCombatEffect(GameItem item)
    {
        // The flag keeps a second call from adding the same effects again.
        if (!item.IsTag(EQUIPMENT_TAG) || item.GetTagBool(CHARGE_EFFECT_ENABLED_BOOL))
            return;
        foreach (var identifier in MetaHelper.RetrieveListInTagSystem(EQUIPMENT_COMBAT_EFFECT, item))
            item.effects.Add(DirectoryMaster.CombatAbilityEffect(identifier));
        item.SetTag(CHARGE_EFFECT_ENABLED_BOOL, true);
    }

    public static void DisableCombatEffect(GameItem item)
    {
        if (!item.IsTag(EQUIPMENT_TAG) || !item.GetTagBool(CHARGE_EFFECT_ENABLED_BOOL))
            return;
        // Takes off one match for each stored identifier, mirroring what EnableCombatEffect added;
        // an effect that is already gone is passed over.
        foreach (var identifier in MetaHelper.RetrieveListInTagSystem(EQUIPMENT_COMBAT_EFFECT, item))
            if (item.effects.Find(effect => effect.identifier == identifier) is { } effect)
                item.effects.Remove(effect);
        item.SetTag(CHARGE_EFFECT_ENABLED_BOOL, false);
    }

    public static void CreateEquipmentTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(EQUIPMENT_TAG))
            return;
        var (stored, target) = (item.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT), item.GetTagInt(EQUIPMENT_DRAW_TARGET_INT));
        var isOn = item.GetTagBool(EQUIPMENT_POWER_SWITCH_BOOL);

        builder
            .AddLine($"Charge Speed: {item.GetTagInt(EQUIPMENT_CHARGE_SPEED_INT)}/Turn", color: ColorPalette.LightCyan)
            .AddLine($"Power Use: {item.GetTagInt(EQUIPMENT_DRAW_CONSUMPTION_INT)}/Turn", color: ColorPalette.LightCyan)
            .AddLine(
                isOn ? "Switched On" : "Switched Off",
                color: isOn ? ColorPalette.LightCyan : ColorPalette.LightRed
            )
            .AddLine(" ")
            .AddLine("Internal Accumulator:", color: ColorPalette.LightCyan)
            .AddProgressBar(
                (float)stored / target,
                BarLength,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({stored}/{target})", color: ColorPalette.LightCyan);
        // Status looks at the switch first, then at fullness, and only then at the cached tag, so
        // a full item that is switched on reads "Ready" even with an empty battery.
        var (status, color) = Status(item, isOn);
        builder.AddLine(status, color: color);
        MachineryHelper.AddTooltipModuleBonus(builder, item);
    }

    /// <summary>An accumulator charged past its target is as ready as one charged to it.</summary>
    static (string, ColorPalette) Status(GameItem item, bool isOn) =>
        !isOn ? ("Charging Paused", ColorPalette.LightOrange)
        : IsEquipmentCharged(item) ? ("Ready", ColorPalette.LightCyan)
        : item.GetTagBool(EQUIPMENT_CAN_GET_CHARGE_BOOL) ? ("Charging...", ColorPalette.LightRed)
        : ("Insufficient Power to Charge", ColorPalette.LightRed);

    static void Charge(GameItem item, GameInventory battery)
    {
        // A full accumulator draws nothing more, so the source keeps its energy until the charge
        // has been used.
        if (!item.GetTagBool(EQUIPMENT_POWER_SWITCH_BOOL) || IsEquipmentCharged(item))
            return;
        if (FirstPowerSource(battery) is not { } source)
            return;
        if (CanPay(source, item))
        {
            var energy = source.GetTagInt(PowerSourceEnergy);
            item.SetTag(
                EQUIPMENT_DRAW_CURRENT_INT,
                item.GetTagInt(EQUIPMENT_DRAW_CURRENT_INT) + item.GetTagInt(EQUIPMENT_CHARGE_SPEED_INT)
            );
            source.SetTag(PowerSourceEnergy, energy - item.GetTagInt(EQUIPMENT_DRAW_CONSUMPTION_INT));
        }
        // Refreshed after the payment, as the source may now be too low for the next one: energy
        // 10 at consumption 6 leaves 4, and the tag turns false.
        UpdateCanChargeEquipmentTag(item, battery);
    }

    /// <summary>
    /// The lower of energy and bandwidth has to cover a whole turn's consumption, as there is no
    /// partial charge: energy 50 with bandwidth 5 cannot pay 6. Bandwidth is a limit per turn and
    /// is not used up.
    /// </summary>
    static bool CanPay(GameItem source, GameItem item) =>
        Math.Min(source.GetTagInt(PowerSourceEnergy), source.GetTagInt(PowerSourceBandwidth))
        >= item.GetTagInt(EQUIPMENT_DRAW_CONSUMPTION_INT);

    /// <summary>
    /// Only the first source found is ever drawn on; a second one is not tried when the first
    /// cannot pay. Null means that the battery holds none.
    /// </summary>
    static GameItem? FirstPowerSource(GameInventory battery) =>
        GraphUtils.FindAllChildrenType<GameItem>(battery, item => item.IsTag(PowerSource)).FirstOrDefault();
}
