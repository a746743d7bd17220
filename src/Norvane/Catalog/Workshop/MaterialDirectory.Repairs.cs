/*
 * Builds the metals, electronics and gun parts that are spent on other items, and holds the rules
 * for what each may be spent on. A factory hands UsedOn a test and an action; with no separate
 * "can" test, the one test decides both whether the use is offered and whether it goes through.
 * The action then finds out what kind of target it has and calls that machine's helper. Test and
 * action are written apart, so a new target needs a place in both. UsedOn passes the tool first,
 * while most machine helpers take the target first.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// The materials that mend or enlarge something. Each machine checks its own limit and uses the material up.
public sealed partial class MaterialDirectory
{
    private const string CageTag = "CAGE_TAG";
    /// <summary>
    /// The same tag leads to two separate upgrades: an ingot raises the height, scrap metal the
    /// width.
    /// </summary>
    private const string FishFarmTag = "RAS_TAG";
    private const string WaterTankTag = "WATER_TANK_TAG";

    public static GameItem MetalIngot() =>
        Refined("metal_ingot", "metal_ingot", value: 50)
            .With(AudioHelper.InitSolidMetal, IngotPurityHelper.InitIngotItem)
            .Holdable()
            .UsedOn(CanIngotTarget, OnIngotTarget);

    public static GameItem ScrapMetal() =>
        Scrap("scrap_metal", "scrap_metal", value: 10)
            .WithDescription()
            .UsedOn(CanScrapMetalTargetItem, OnScrapMetalTargetItem);

    public static GameItem Junk() =>
        Scrap("junk", "scrap_metal_2", value: 3)
            .WithFlavour()
            .UsedOn(
                (_, target) => ReactorHelper.CanRepair(target),
                (junk, reactor) => ReactorHelper.RepairWithJunk(reactor, junk)
            );

    public static GameItem Electronic() =>
        Refined("common_electronic", "electronic1", value: 33)
            .WithFlavour()
            .Holdable()
            .UsedOn(ModuleHelper.CanElectronicPartTarget, FitElectronics);

    /// <summary>
    /// One test covers two unrelated targets, so FitHypertech has to tell them apart again before
    /// it spends the part.
    /// </summary>
    public static GameItem HypertechElectronic() =>
        Refined("hypertech_electronic", "electronic3", value: 2500)
            .WithDescription()
            .WithFlavour()
            .Holdable()
            .UsedOn(
                (_, target) =>
                    HypertechBatteryHelper.CanUpgradeOutput(target) || MindReprogrammerHelper.CanAddCharge(target),
                FitHypertech
            );

    /// <summary>
    /// The part carries the tag for use on goods the player does not own, so the limits on
    /// ownership for repairs are kept in CanRepairWithPart instead.
    /// </summary>
    public static GameItem GunPart() =>
        Goods("gun_part", Sheet.Materials, "gun_part", value: 25)
            .WithDescription()
            .WithFlavour()
            .OfTypes("MATERIAL")
            .ForAnyonesGoods()
            .With(AudioHelper.InitTinyMetal)
            .Holdable()
            .UsedOn(
                (part, target) => CanRepairWithPart(part, target) || GunFrameHelper.CanFinish(target, part),
                FitGunPart
            );

    /// <summary>
    /// A vending machine is upgraded through its core: the core is the target, but the limit is
    /// read from the item that holds it. A core with no parent item fails the pattern and is
    /// refused.
    /// </summary>
    public static bool CanIngotTarget(GameItem source, GameItem target) =>
        (
            target.IsID("vending_machine_core")
            && GeneralHelper.GetParentItem(target) is { } machine
            && VendingMachineHelper.CanUpgradedCapacity(machine)
        )
        || (target.IsTag(CageTag) && AnimalCage.CanUpgradeSize(target))
        || WaterTankHelper.CanUpgrade(target)
        || (target.IsTag(FishFarmTag) && MachineRAS.CanUpgradeHeight(target));

    /// <summary>
    /// Chooses by identifier or tag alone and does not repeat the tests of CanIngotTarget. A target
    /// that fits no branch is left as it is, and the ingot is not spent here.
    /// </summary>
    public static void OnIngotTarget(GameItem source, GameItem target)
    {
        if (target.IsID("vending_machine_core"))
            VendingMachineHelper.UpgradeCapacity(target, source);
        else if (target.IsTag(CageTag))
            AnimalCage.UpgradeSize(target, source);
        else if (target.IsTag(WaterTankTag))
            WaterTankHelper.Upgrade(target, source);
        else if (target.IsTag(FishFarmTag))
            MachineRAS.UpgradeHeight(target, source);
    }

    public static bool CanScrapMetalTargetItem(GameItem source, GameItem target) =>
        target.IsID("small_bottled_water")
        || (target.IsTag(CageTag) && AnimalCage.CanRepair(target))
        || ReactorHelper.CanRepair(target)
        || (target.IsTag("FRIDGE_TAG") && MachineFridge.CanUpgradeStorage(target))
        || ToolboxHelper.CanUpgradeToolbox(target)
        || WaterTankHelper.CanUpgrade(target)
        || (target.IsTag(FishFarmTag) && MachineRAS.CanUpgradeWidth(target));

    /// <summary>A toolbox is not among these: it enlarges itself when scrap is used on it.</summary>
    public static void OnScrapMetalTargetItem(GameItem source, GameItem target)
    {
        // The first match wins. The water bottle is the odd one out: it is not improved but used
        // up with the scrap to make something else.
        if (target.IsID("small_bottled_water"))
            MakeSilencer(source, target);
        else if (target.IsTag(CageTag))
            AnimalCage.Repair(target, source);
        else if (ReactorHelper.IsReactor(target))
            ReactorHelper.RepairWithScrap(target, source);
        else if (target.IsTag("FRIDGE_TAG"))
            MachineFridge.UpgradeStorage(target, source);
        else if (target.IsTag(WaterTankTag))
            WaterTankHelper.Upgrade(target, source);
        else if (target.IsTag(FishFarmTag))
            MachineRAS.UpgradeWidth(target, source);
    }

    /// <summary>
    /// The part must be owned, but the gun need not be if it is a service gun. An owned part on a
    /// client's gun without SERVICE_GUN_TAG gives false; with that tag the answer rests on the gun
    /// tag and GunHelper.CanRepair.
    /// </summary>
    public static bool CanRepairWithPart(GameItem part, GameItem gun) =>
        gun.IsTag("ADV_GUN_TAG")
        && GunHelper.CanRepair(gun)
        && Owned(part)
        && (Owned(gun) || gun.IsTag("SERVICE_GUN_TAG"));

    /// <summary>
    /// Junk is built here too, so it carries the SCRAP_METAL tag just as scrap metal does. Holdable
    /// is already included; callers add only what the item is used on.
    /// </summary>
    private static GameItem Scrap(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Materials, sprite, value)
            .OfTypes("MATERIAL", "BASIC_MATERIAL", "JUNK")
            .Tagged(SCRAP_METAL)
            .With(AudioHelper.InitScrapMetal)
            .Holdable();

    private static void MakeSilencer(GameItem scrap, GameItem bottle)
    {
        // Read before the bottle is destroyed, so the silencer goes where the bottle was and not
        // where the scrap was.
        var shelf = bottle.parentInventory;
        scrap.Destroy();
        bottle.Destroy();
        GraphUtils.NorvaneTryAdd(shelf, DirectoryMaster.Item("silencer_makeshift", isOwned: true));
    }

    // Each of these knows its own kind of machine and ignores all others.
    private static void FitElectronics(GameItem part, GameItem target)
    {
        // The part is offered to each helper in turn, with no branch.
        // ModuleHelper.CanElectronicPartTarget alone guards the whole list, so a machine added
        // here must also be accepted by that test.
        ModuleHelper.RestoreModule(target, part);
        ModuleHelper.RepairExtractor(target, part);
        VendingMachineHelper.UpgradeAttractiveness(target, part);
        ScavHelper.UpgradeScavScanner(target, part);
        HusbandryHelper.UpgradeVacuumRobot(target, part);
        MachineFridge.UpgradePowerEfficiency(target, part);
        MachineBottlePrinter.UpgradePrinter(target, part);
        CurrentConverterHelper.UpgradeEfficiency(target, part);
        MachineRAS.UpgradePowerEfficiency(target, part);
        ReactorHelper.Upgrade(target, part);
    }

    private static void FitHypertech(GameItem part, GameItem target)
    {
        // A battery is known by the same upgrade test that let it through, a reprogrammer by its
        // tag.
        if (HypertechBatteryHelper.CanUpgradeOutput(target))
            HypertechBatteryHelper.UpgradeOutput(target, part);
        else if (target.IsTag("MIND_REPROGRAMMER_TAG"))
            MindReprogrammerHelper.AddCharge(target, part);
    }

    private static void FitGunPart(GameItem part, GameItem target)
    {
        // Finishing a frame comes before any repair, so a target that passes CanFinish is finished
        // even if it could also be repaired. Service guns have their own repair, and the last
        // branch takes the other guns that CanRepairWithPart let through.
        if (GunFrameHelper.CanFinish(target, part))
            GunFrameHelper.Finish(target, part);
        else if (target.IsTag("SERVICE_GUN_TAG"))
            GunHelper.RepairServiceGun(target, part);
        else
            GunHelper.TryRepairGun(target, part);
    }
}
