/*
 * Jams modules into machines and frees them, picks random ones, and spends electronic parts on
 * modules and extractors. Being stuck is a tag, read by the removal check that InitModuleItem
 * installs, together with an item feature, and the two must change together.
 * CanElectronicPartTarget decides whether a part may be used on an item; RestoreModule and
 * RepairExtractor then do the work, with only a basic check of their own.
 */
namespace Norvane.Machines;

// Modules come stuck in wrecks; an extractor frees them, and an electronic part mends the corrupt ones.
public static partial class ModuleHelper
{
    internal const string RuinedId = "system_module_ruined";

    private const string CorruptId = "system_module_corrupt";
    private const string ExtractorId = "module_extractor";
    private const int UsesPerExtractorRepair = 4;

    public static void SetModuleStuck(GameItem item)
    {
        if (item.IsTag(MODULE_TAG))
            item.Tagged(MODULE_STUCK_TAG).AddItemFeature(ItemFeatureList.ModuleStuckFeature());
    }

    public static void SetModuleUnstuck(GameItem item)
    {
        if (!item.IsTag(MODULE_TAG))
            return;
        item.DisableTag(MODULE_STUCK_TAG);
        // Must match the ID of the feature that SetModuleStuck adds.
        item.RemoveItemFeatureByID("moduleStuck");
    }

    public static void AddStuckRuinedModule(GameItem target) =>
        Jam(target, DirectoryMaster.Item(RuinedId, isOwned: true));

    public static void AddStuckCorruptedModule(GameItem target) =>
        Jam(target, DirectoryMaster.Item(CorruptId, isOwned: true));

    public static void AddRandomStuckNormalModule(GameItem target) =>
        Jam(target, ItemSpawner.Spawn(GetRandomModuleId()));

    /// <summary>
    /// Each Roll is made only if those before it failed, so a later entry comes up less often than
    /// its number suggests. The performance module stands first and last in the chain, so it also
    /// gets whatever is left.
    /// </summary>
    public static string GetRandomModuleId() =>
        RNG.Roll(23) ? "random_performance_module"
        : RNG.Roll(23) ? "random_efficiency_module"
        : RNG.Roll(23) ? "random_quality_module"
        : RNG.Roll(10) ? "system_module_overclock"
        : RNG.Roll(10) ? "system_module_eco"
        : RNG.Roll(10) ? "system_module_fineness"
        : "random_performance_module";

    public static bool CanElectronicPartTarget(GameItem electronicPart, GameItem target)
    {
        if (!GeneralHelper.IsItemOwned(electronicPart, target))
            return false;
        // An extractor qualifies only when its use count differs from its maximum, and a corrupt
        // module only once it is no longer stuck. A vending core needs a parent machine, whose own
        // upgrade check decides.
        return target.identifier switch
        {
            ExtractorId => target.GetTagInt(UseCountHelper.MAX_USE_COUNT_INT)
                != target.GetTagInt(UseCountHelper.CURRENT_USE_COUNT_INT),
            CorruptId => target.IsTag(MODULE_TAG) && !target.IsTag(MODULE_STUCK_TAG),
            "vending_machine_core" or "vending_fountain_core" => GeneralHelper.GetParentItem(target) is { } machine
                && VendingMachineHelper.CanUpgradedAttractiveness(machine),
            "metal_scanner" => ScavHelper.CanUpgradeScavScanner(target),
            "vacuum_robot" => HusbandryHelper.CanUpgradeVacuumRobot(target),
            _ => (target.IsTag("FRIDGE_TAG") && MachineFridge.CanUpgradePowerEfficiency(target))
                || (target.IsTag("RAS_TAG") && MachineRAS.CanUpgradePowerEfficiency(target))
                || MachineBottlePrinter.CanUpgradePrinter(target)
                || CurrentConverterHelper.CanUpgradeEfficiency(target)
                || ReactorHelper.CanUpgrade(target),
        };
    }

    public static void RestoreModule(GameItem gameItem, GameItem electronicPart)
    {
        if (!gameItem.IsTag(MODULE_TAG))
            return;
        // Read before the module is destroyed, since its place may be forgotten by then. Both
        // items go before the new one is added, so that their room can be used.
        var shelf = gameItem.parentInventory;
        electronicPart.Destroy();
        gameItem.Destroy();
        var restored =
            RNG.Roll(33) ? "system_module_performance"
            : RNG.Roll(33) ? "system_module_efficiancy"
            : "system_module_quality";
        GraphUtils.NorvaneTryAdd(shelf, DirectoryMaster.Item(restored, isOwned: true));
    }

    public static void RepairExtractor(GameItem extractor, GameItem electronicPart)
    {
        if (!extractor.IsID(ExtractorId))
            return;
        // The maximum is changed before the refill, so the uses are put back against the new
        // limit. An item that is not an extractor has already returned, with the part unspent.
        UseCountHelper.ModMaxUseCount(extractor, -1);
        UseCountHelper.ReplenishUseCount(extractor, UsesPerExtractorRepair);
        electronicPart.Destroy();
    }

    private static void Jam(GameItem machine, GameItem module)
    {
        GraphUtils.TryAcceptAll(machine, module);
        // Comes after the placing, and marks only items with MODULE_TAG; anything else stays
        // loose.
        SetModuleStuck(module);
    }
}
