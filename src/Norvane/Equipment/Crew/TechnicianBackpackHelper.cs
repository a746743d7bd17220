/*
 * Runs a piece of equipment that stores energy for the systems in its grid, with charge, rates and
 * draws held as tags on the items. A change in the grid calls CheckInventoryStatus, which works
 * out the equipment's rate and capacity from its modules, and the draw and effect values of its
 * systems from the modules beside them. At the end of a turn Charge moves energy from a cell into
 * the equipment while the switch is on. Aiming a system at a target checks the equipment's charge,
 * casts, and then spends. The tooltips read the same tags.
 */
namespace Norvane.Equipment;

/// <summary>
/// The technician's backpack: a cell slot and a grid. Modules in the grid give it an accumulator and a charge rate;
/// systems in the grid are abilities that spend the charge, and modules beside a system change its draw and strength.
/// </summary>
public static class TechnicianBackpackHelper
{
    public const string COMPLEXE_EQUIPMENT_TAG = "COMPLEXE_EQUIPMENT_TAG";
    public const string CHARGE_RATE_INT = "CHARGE_RATE_INT";
    public const string CURRENT_CHARGE_INT = "CURRENT_CHARGE_INT";
    public const string MAX_CHARGE_INT = "MAX_CHARGE_INT";
    public const string POWER_SWITCH_BOOL = "POWER_SWITCH_BOOL";
    public const string COMPLEXE_MODULE_TAG = "COMPLEXE_MODULE_TAG";
    public const string CHARGE_RATE_MODIFIER_INT = "CHARGE_RATE_MODIFIER_INT";
    public const string MAX_CHARGE_MODIFIER_INT = "MAX_CHARGE_MODIFIER_INT";
    public const string COMPLEXE_MODULE_ADJACENCY_TAG = "COMPLEXE_MODULE_ADJACENCY_TAG";
    public const string COMPLEXE_MODULE_POWER_ECO_AMOUNT_INT = "COMPLEXE_MODULE_POWER_ECO_AMOUNT_INT";
    public const string COMPLEXE_MODULE_EFFECTIVENESS_AMOUNT_INT = "COMPLEXE_MODULE_EFFECTIVENESS_AMOUNT_INT";
    public const string COMPLEXE_SYSTEM_TAG = "COMPLEXE_SYSTEM_TAG";
    /// <summary>
    /// The draw a system was made with. POWER_USE_INT is worked out from it again when the grid
    /// changes, so a lasting change belongs here.
    /// </summary>
    public const string POWER_USE_BASE_INT = "POWER_USE_BASE_INT";
    public const string POWER_USE_INT = "POWER_USE_INT";
    const string PowerSource = "power_source_item";
    const string PowerSourceEnergy = "power_source_item_energy";
    const string PowerSourceBandwidth = "power_source_item_bandwidth";
    const int BarLength = 10;

    /// <summary>
    /// The handlers capture both inventories, so they must be the ones that stay with this item.
    /// Rate and capacity begin at 0 and wait for a grid change to run CheckInventoryStatus.
    /// </summary>
    public static void InitComplexeEquipment(GameItem item, GameInventory slotInventory, GameInventory itenInventory)
    {
        item.SetTag(COMPLEXE_EQUIPMENT_TAG, true)
            .SetTag(CHARGE_RATE_INT, 0)
            .SetTag(CURRENT_CHARGE_INT, 0)
            .SetTag(MAX_CHARGE_INT, 0);
        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = static (_, _, _) => true;
        item.onTurnEndSlotItemFunc += (self, _, _) => Charge(self, slotInventory);
        // These two are assigned, which replaces any handlers set on the grid before; the turn-end
        // handler above is added to those already there.
        itenInventory.onSlotAddItemEndFunc = (_, _, _) => CheckInventoryStatus(item, itenInventory);
        itenInventory.onSlotRemoveItemEndFunc = (_, _, _) => CheckInventoryStatus(item, itenInventory);
        item.onToggleSlotItemFunc = static (self, _, _) =>
            self.SetTag(POWER_SWITCH_BOOL, !self.GetTagBool(POWER_SWITCH_BOOL));
    }

    public static void InitComplexeModule(
        GameItem item,
        int chargeRateMod,
        int maxChargeMod,
        bool adjacent,
        int powerEcoAmount,
        int effectivenessAmount
    )
    {
        item.SetTag(COMPLEXE_MODULE_TAG, true)
            .SetTag(CHARGE_RATE_MODIFIER_INT, chargeRateMod)
            .SetTag(MAX_CHARGE_MODIFIER_INT, maxChargeMod);
        if (adjacent)
            item.SetTag(COMPLEXE_MODULE_ADJACENCY_TAG, true)
                .SetTag(COMPLEXE_MODULE_POWER_ECO_AMOUNT_INT, powerEcoAmount)
                .SetTag(COMPLEXE_MODULE_EFFECTIVENESS_AMOUNT_INT, effectivenessAmount);
    }

    /// <summary>A system acts only from the backpack itself, and spends its charge only when the cast comes off.</summary>
    public static void InitComplexeSystem(GameItem item, int energyPerUse)
    {
        item.SetTag(COMPLEXE_SYSTEM_TAG, true)
            .SetTag(POWER_USE_INT, energyPerUse)
            .SetTag(POWER_USE_BASE_INT, energyPerUse);
        // Assigning an empty handler first drops whatever was there, so a second call for the same
        // item can't leave two handlers that cast and pay twice.
        item.onItemTargetItemFunc = static (_, _) => { };
        item.onItemTargetItemFunc += static (system, target) =>
        {
            if (EquipmentOf(system) is not { } equipment || !HasPowerToUseComplexeSystem(system, equipment))
                return;
            if (GameMaster.InstanceOrNull?.raidManager.CastAbility(system, target) == true)
                UsePowerForComplexeSystem(system, equipment);
        };
    }

    public static void CheckInventoryStatus(GameItem item, GameInventory inventory)
    {
        // Both passes read the whole grid instead of the one item that moved, so a module taken
        // out simply no longer counts.
        CheckBasicModule(GraphUtils.FindAllChildrenType<GameItem>(inventory, IsTagged(COMPLEXE_MODULE_TAG)), item);
        CheckAdjacentModule(GraphUtils.FindAllChildrenType<GameItem>(inventory, IsTagged(COMPLEXE_SYSTEM_TAG)), item);
    }

    /// <summary>Charge above a smaller accumulator is lost.</summary>
    public static void CheckBasicModule(List<GameItem> modules, GameItem item)
    {
        // An empty list sums to 0, so taking out the last module brings rate, capacity and charge
        // down to 0. Modules of 50 and 30 give a capacity of 80, and a charge of 65 drops to 50
        // when the second one leaves.
        var rate = modules.Sum(module => module.GetTagInt(CHARGE_RATE_MODIFIER_INT));
        var capacity = modules.Sum(module => module.GetTagInt(MAX_CHARGE_MODIFIER_INT));
        var charge = item.GetTagInt(CURRENT_CHARGE_INT);
        if (charge >= capacity)
            charge = capacity;
        item.SetTag(CURRENT_CHARGE_INT, charge).SetTag(CHARGE_RATE_INT, rate).SetTag(MAX_CHARGE_INT, capacity);
    }

    public static void CheckAdjacentModule(List<GameItem> systems, GameItem item)
    {
        foreach (var system in systems)
        {
            // A module that touches two systems counts for both. A system with no adjacency module
            // beside it gets sums of 0, which puts it back to its base values.
            var beside = system.FindAdjacentType<GameItem>().Where(IsTagged(COMPLEXE_MODULE_ADJACENCY_TAG)).ToList();
            ApplyPowerEcoAmount(system, beside.Sum(module => module.GetTagInt(COMPLEXE_MODULE_POWER_ECO_AMOUNT_INT)));
            ApplyEffectivenessAmount(
                system,
                beside.Sum(module => module.GetTagInt(COMPLEXE_MODULE_EFFECTIVENESS_AMOUNT_INT))
            );
        }
    }

    /// <summary>
    /// The amount is added, so a module that saves power carries a negative one: base 10 with -3
    /// and -4 beside it gives 3, and with -12 gives 0, not -2. Starting from the base keeps
    /// repeated grid changes from piling up.
    /// </summary>
    public static void ApplyPowerEcoAmount(GameItem system, int powerReduction) =>
        system.SetTag(POWER_USE_INT, Math.Max(0, system.GetTagInt(POWER_USE_BASE_INT) + powerReduction));

    public static void ApplyEffectivenessAmount(GameItem system, int totalEffectivenessAmount)
    {
        foreach (var effect in system.effects)
        {
            // The new value is also built from the base. A uniform effect moves both ends, so its
            // spread stays: 4 to 8 with +2 becomes 6 to 10. Effects of other value types are left
            // alone.
            if (effect.valueType == CombatAbilityEffect.ValueType.standard)
                effect.value = effect.valueBase + totalEffectivenessAmount;
            else if (effect.valueType == CombatAbilityEffect.ValueType.uniform)
                (effect.valueLow, effect.valueHigh) = (
                    effect.valueLowBase + totalEffectivenessAmount,
                    effect.valueHighBase + totalEffectivenessAmount
                );
        }
    }

    /// <summary>
    /// A backpack without capacity has 0 of 0 and counts as charged, so Charge stops before it
    /// looks for a cell.
    /// </summary>
    public static bool IsEquipmentCharged(GameItem item) =>
        item.GetTagInt(CURRENT_CHARGE_INT) >= item.GetTagInt(MAX_CHARGE_INT);

    public static bool HasPowerToUseComplexeSystem(GameItem system, GameItem equipment) =>
        equipment.GetTagInt(CURRENT_CHARGE_INT) >= system.GetTagInt(POWER_USE_INT);

    /// <summary>
    /// Makes no check of its own: call it only after HasPowerToUseComplexeSystem has said yes for
    /// the same pair, or the charge goes below 0.
    /// </summary>
    public static void UsePowerForComplexeSystem(GameItem system, GameItem equipment) =>
        equipment.SetTag(CURRENT_CHARGE_INT, equipment.GetTagInt(CURRENT_CHARGE_INT) - system.GetTagInt(POWER_USE_INT));

    public static void CreateComplexeEquipmentTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(COMPLEXE_EQUIPMENT_TAG))
            return;
        var isOn = item.GetTagBool(POWER_SWITCH_BOOL);
        var (charge, capacity) = (item.GetTagInt(CURRENT_CHARGE_INT), item.GetTagInt(MAX_CHARGE_INT));
        // The speed shown is the modules' sum. The real gain may be lower, as Charge is also held
        // back by the cell's bandwidth, its energy and the room left.
        builder
            .AddLine(
                isOn ? "Switched On" : "Switched Off",
                color: isOn ? ColorPalette.LightCyan : ColorPalette.LightRed
            )
            .AddLine($"Charge Speed: {item.GetTagInt(CHARGE_RATE_INT)}/Turn", color: ColorPalette.LightCyan)
            .AddLine(" ")
            .AddLine("Internal Accumulator:", color: ColorPalette.LightCyan)
            .AddProgressBar(
                (float)charge / capacity,
                BarLength,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({charge}/{capacity})", color: ColorPalette.LightCyan);
        if (!isOn)
            builder.AddLine("Charging Paused", color: ColorPalette.LightOrange);
    }

    public static void CreateComplexeModuleTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(COMPLEXE_MODULE_TAG))
            return;
        Unless0(builder, "Charge Rate: {0}/Turn", item.GetTagInt(CHARGE_RATE_MODIFIER_INT));
        Unless0(builder, "Capacitor Size: {0}", item.GetTagInt(MAX_CHARGE_MODIFIER_INT));
        if (!item.IsTag(COMPLEXE_MODULE_ADJACENCY_TAG))
            return;
        builder.AddLine("Adjacency Bonus:", color: ColorPalette.LightCyan);
        Unless0(builder, "Power Use Modifier: {0}/Turn", item.GetTagInt(COMPLEXE_MODULE_POWER_ECO_AMOUNT_INT));
        Unless0(builder, "Effectiveness Modifier: {0}/Turn", item.GetTagInt(COMPLEXE_MODULE_EFFECTIVENESS_AMOUNT_INT));
    }

    public static void CreateComplexeSystemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(COMPLEXE_SYSTEM_TAG))
            return;
        if (item.GetTagInt(POWER_USE_INT) is not 0 and var use)
            builder.AddLine($"Power Use: {use}", color: ColorPalette.LightCyan);
        // Outside such equipment there is no charge to compare with, so the tooltip ends after the
        // draw. The verdict below uses the same test as the cast.
        if (EquipmentOf(item) is not { } equipment)
            return;
        if (HasPowerToUseComplexeSystem(item, equipment))
            builder.AddLine("Ready.", color: ColorPalette.LightCyan);
        else
            builder.AddLine("Not Enough Power.", color: ColorPalette.LightOrange);
    }

    /// <summary>Takes from the first cell what it can give this turn, up to the rate and the room left.</summary>
    static void Charge(GameItem item, GameInventory slot)
    {
        if (!item.GetTagBool(POWER_SWITCH_BOOL) || IsEquipmentCharged(item))
            return;
        if (GraphUtils.FindAllChildrenType<GameItem>(slot, IsTagged(PowerSource)).FirstOrDefault() is not { } source)
            return;
        var energy = source.GetTagInt(PowerSourceEnergy);
        var (charge, capacity) = (item.GetTagInt(CURRENT_CHARGE_INT), item.GetTagInt(MAX_CHARGE_INT));
        // The smallest of energy, bandwidth and rate wins, then the room left caps it. Energy 100,
        // bandwidth 20, rate 15 and a charge of 70 out of 80 give 15, cut to 10; the backpack ends
        // at 80 and the cell at 90.
        var taken = Math.Min(Math.Min(energy, source.GetTagInt(PowerSourceBandwidth)), item.GetTagInt(CHARGE_RATE_INT));
        if (taken >= capacity - charge)
            taken = capacity - charge;
        item.SetTag(CURRENT_CHARGE_INT, charge + taken);
        source.SetTag(PowerSourceEnergy, energy - taken);
    }

    /// <summary>
    /// Null covers both a system with no item above it and one held by something that is not such
    /// equipment; the cast and the tooltip both stop on it.
    /// </summary>
    static GameItem? EquipmentOf(GameItem system) =>
        GraphUtils.FindParentType<GameItem>(system.parentInventory) is { } holder
        && holder.IsTag(COMPLEXE_EQUIPMENT_TAG)
            ? holder
            : null;

    static void Unless0(RichTextBuilder builder, string line, int value)
    {
        if (value != 0)
            builder.AddLine(string.Format(line, MetaHelper.FormatTooltipInt(value)), color: ColorPalette.LightCyan);
    }

    static Func<GameItem, bool> IsTagged(string tag) => item => item.IsTag(tag);
}
