/*
 * Raises a vending machine's row count and attractiveness when a material is used on its core, and
 * reports both in the core's tooltip. UpgradeCapacity and UpgradeAttractiveness find the machine
 * through the core, check that there is room to grow, then hand over to Upgrade, which raises the
 * tag and uses up the material. Upgrade counts and extra power are not stored but worked out from
 * the machine's tags, so a tag has to change before the grid, the sprite or the power is refreshed
 * from it.
 */
using System.Diagnostics.CodeAnalysis;
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// Materials used on the core: an ingot adds a row, an electronic part a brighter sign.
public static partial class VendingMachineHelper
{
    public const int MAX_CAPACITY = 12;
    /// <summary>
    /// Has to equal MAX_CAPACITY less STARTING_HEIGHT, 12 - 2 = 10, or the tooltip's total would
    /// disagree with the rows that can be added.
    /// </summary>
    public const int MAX_CAPACITY_UPGRADES = 10;
    public const int CAPACITY_UPGRADE_POWER_INCREASE = 1;
    public const int MAX_ATTRACTIVENESS = 100;
    public const int ATTRACTIVENESS_PER_UPGRADE = 5;
    /// <summary>
    /// Follows from the other figures: (100 - 15) / 5 = 17 steps from STARTING_ATTRACTIVENESS to
    /// the maximum.
    /// </summary>
    public const int MAX_ATTRACTIVENESS_UPGRADES = 17;

    internal const ColorPalette FactColor = ColorPalette.LightTurquoise;
    internal const ColorPalette UpgradeColor = ColorPalette.LightCyan;

    /// <summary>
    /// With no machine the comparison is against null and so false, which is why a true result also
    /// promises the compiler a machine.
    /// </summary>
    public static bool CanUpgradedCapacity([NotNullWhen(true)] GameItem? vendingMachine) =>
        vendingMachine?.GetTagInt(VENDING_CAPACITY) < MAX_CAPACITY;

    public static bool CanUpgradedAttractiveness([NotNullWhen(true)] GameItem? vendingMachine) =>
        vendingMachine?.GetTagInt(VENDING_ATTRACTIVENESS) < MAX_ATTRACTIVENESS;

    public static void UpgradeCapacity(GameItem core, GameItem item)
    {
        var machine = GeneralHelper.GetParentItem(core);
        if (!CanUpgradedCapacity(machine) || !machine.IsID(MachineId))
            return;

        // The limit was checked above, so a machine that already has 12 rows returns before its
        // material is spent.
        Upgrade(machine, VENDING_CAPACITY, by: 1, upTo: MAX_CAPACITY, material: item);
        FitToCapacity(machine);
    }

    public static void UpgradeAttractiveness(GameItem core, GameItem item)
    {
        var machine = GeneralHelper.GetParentItem(core);
        // Tests the core and not the machine's id, because the fountain's core comes through here
        // as well.
        if (!VendingFixture.IsCore(core) || !CanUpgradedAttractiveness(machine))
            return;

        Upgrade(
            machine,
            VENDING_ATTRACTIVENESS,
            by: ATTRACTIVENESS_PER_UPGRADE,
            upTo: MAX_ATTRACTIVENESS,
            material: item
        );
        // The fountain's power is worked out again once the tag holds its new value. Other cores
        // need no such step, as UpdatePowerUsage here depends on rows alone.
        if (core.IsID(VendingFountainHelper.FountainCoreId))
            VendingFountainHelper.UpdatePowerUsage(machine);
    }

    /// <summary>
    /// Counts the rows beyond the starting two, so 5 rows give 3 upgrades and a tag below 2 gives
    /// 0.
    /// </summary>
    public static int GetCapacityUpgradeCount(GameItem vendingMachine) =>
        Math.Clamp(vendingMachine.GetTagInt(VENDING_CAPACITY) - STARTING_HEIGHT, 0, MAX_CAPACITY_UPGRADES);

    public static int GetAttractivenessUpgradeCount(GameItem vendingMachine)
    {
        // A part step counts as a whole one: 27 gives 12 / 5 = 2.4, which becomes 3. The cast
        // keeps the fraction that integer division would drop, and the clamp turns values below 15
        // into 0.
        var gained = vendingMachine.GetTagInt(VENDING_ATTRACTIVENESS) - STARTING_ATTRACTIVENESS;
        return Math.Clamp(
            Numbers.CeilToInt((float)gained / ATTRACTIVENESS_PER_UPGRADE),
            0,
            MAX_ATTRACTIVENESS_UPGRADES
        );
    }

    /// <summary>
    /// Sets the extra from the full count instead of adding to it, so repeated calls do not pile
    /// up. A machine with 12 rows gets 10 extra.
    /// </summary>
    public static void UpdatePowerUsage(GameItem vendingMachine) =>
        VendingFixture.SetPower(
            vendingMachine,
            extra: GetCapacityUpgradeCount(vendingMachine) * CAPACITY_UPGRADE_POWER_INCREASE
        );

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // The figures below are read from the machine's tags, so a core that lies outside a
        // machine gets no lines.
        if (!item.IsID(MachineCoreId) || GeneralHelper.GetParentItem(item) is not { } machine)
            return;

        var ingot = GetLocalizedItem("item_metal_ingot_name");
        builder.AddLine(GetLocalizedMechanic("mech_vending_tooltip_markup"), color: FactColor);
        builder.AddLine(GetLocalizedMechanic("mech_vending_tooltip_popular"), color: FactColor);
        AddAttractivenessLine(builder, machine);
        AddUpgradeHeader(builder);
        builder.AddLine(
            GetLocalizedMechanic(
                "mech_fridge_tooltip_upgrade_storage",
                ingot,
                GetCapacityUpgradeCount(machine),
                MAX_CAPACITY_UPGRADES
            ),
            color: UpgradeColor
        );
        AddAttractivenessUpgradeLine(builder, machine);
        builder.AddLine(
            GetLocalizedMechanicOrDefault(
                "mech_vending_tooltip_upgrade_power",
                "Each {0} upgrade raises the nightly energy use by {1}.",
                ingot,
                CAPACITY_UPGRADE_POWER_INCREASE
            ),
            color: UpgradeColor
        );
        MachineryHelper.CreateMachineryTooltip(builder, machine);
    }

    public static void AddUpgradeHeader(RichTextBuilder builder) =>
        builder.AddLine(" ").AddLine(GetLocalizedMechanic("mech_fridge_tooltip_upgrade_header"), color: UpgradeColor);

    public static void AddAttractivenessUpgradeLine(RichTextBuilder builder, GameItem vendingMachine) =>
        builder.AddLine(
            GetLocalizedMechanicOrDefault(
                "mech_vending_tooltip_upgrade_attractiveness_count",
                "Attractiveness ({0}): {1}/{2}",
                GetLocalizedItem("item_common_electronic_name"),
                GetAttractivenessUpgradeCount(vendingMachine),
                MAX_ATTRACTIVENESS_UPGRADES
            ),
            color: UpgradeColor
        );

    internal static void AddAttractivenessLine(RichTextBuilder builder, GameItem machine) =>
        builder.AddLine(
            GetLocalizedMechanic("mech_vending_tooltip_attractiveness", machine.GetTagInt(VENDING_ATTRACTIVENESS)),
            color: FactColor
        );

    private static void Upgrade(GameItem machine, string tagName, int by, int upTo, GameItem material)
    {
        // Stops at the limit when a step would pass it: 98 + 5 is stored as 100. A higher tag
        // would break the checks that compare it with the maximum.
        machine.ModifyTag(tagName, tag => tag.SetInt(Math.Min(tag.GetInt() + by, upTo)));
        StartingPerkContent.ConsumeUpgradeMaterial(material);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
    }

    private static void FitToCapacity(GameItem machine)
    {
        // Runs after an upgrade and after loading, since the grid is built with two rows and the
        // tag alone knows how many it should have. The sprite comes after the reshape so that it
        // is picked from the resized grid.
        GetVendingInventory(machine)?.SetShape(MAX_WIDTH, machine.GetTagInt(VENDING_CAPACITY)).Validate();
        machine.contentWindow?.Validate();
        UpdateSprite(machine, SpritePrefix);
        UpdatePowerUsage(machine);
    }
}
