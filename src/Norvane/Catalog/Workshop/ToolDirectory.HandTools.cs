/*
 * Builds the tools that are picked up and used on other items, along with the toolbox and the mind
 * reprogrammer. Each UsedOn pairs a test with an action, and the ownership rule sits in the test:
 * most tools demand an owned target, while the magnifier and the X-ray scanner ask only about the
 * target itself. Broken machines are passed to MachineBrokenHelper, with one method for each of
 * screwdriver, welder and wire cutter. Where a tool has several kinds of target, its action sorts
 * them out again in a fixed order.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class ToolDirectory
{
    private const string BrokenTag = "BROKEN_MACHINE_TAG";
    private const string NeuteredTag = "ANIMAL_NEUTERED_TAG";

    public static GameItem CreateScrewdriver() =>
        Tool("screwdriver", "screwdriver_s", value: 25)
            .WithFlavour()
            .Holdable()
            .UsedOn((_, target) => HasScrews(target) && Owned(target), Unscrew);

    public static GameItem CreateWelder() =>
        Tool("welder", "welder_s", value: 80)
            .WithFlavour()
            .Holdable()
            .UsedOn(
                (_, target) => target.IsTag(BrokenTag) && Owned(target),
                (welder, wreck) => MachineBrokenHelper.OnWelderUsed(wreck, welder)
            )
            .With(DebrisHelper.InitClearingTool);

    public static GameItem CreateWireCutter() =>
        Tool("wire_cutter", "wirecutter", value: 40)
            .WithFlavour()
            .Holdable()
            .UsedOn(CanWireCutterTargetItem, OnWireCutterTargetItem)
            .With(DebrisHelper.InitClearingTool);

    /// <summary>
    /// The window, slots and labels are made together and belong to this one box. The same window
    /// goes to the item and to InitToolbox, so a box must not be built from another box's set.
    /// </summary>
    public static GameItem CreateToolbox()
    {
        var (window, slots, labels) = ToolboxHelper.CreateToolboxWindow();
        return Goods("toolbox", Sheet.Tools2, "toolbox_old", value: 150)
            .SetContentWindow(window)
            .WithDescription()
            .WithFlavour()
            .OfTypes("STORAGE")
            .Important()
            .With(box => ToolboxHelper.InitToolbox(box, window, slots, labels), AudioHelper.InitSmallMachine);
    }

    /// <summary>
    /// Needs at least one editable label on the target, so an owned item with a count of 0 is not
    /// offered. It carries the MAGNIFYING_GLASS tag as the magnifier does, so that tag does not
    /// tell the two apart.
    /// </summary>
    public static GameItem CreateLabeler() =>
        DeskTool("labeler")
            .Tagged("MAGNIFYING_GLASS")
            .With(LabelerHelper.InitLabelerItem)
            .UsedOn(
                (_, target) => Owned(target) && LabelerHelper.GetEditableLabelCount(target) > 0,
                (_, target) => LabelerHelper.OnTargetItem(target)
            );

    public static GameItem CreateLabelerBlue() =>
        DeskTool("labeler_blue")
            .Tagged("LABELER_BLUE")
            .UsedOn((labeler, target) => Owned(labeler) && Owned(target), (_, target) => Rename(target));

    public static GameItem CreateMagnifier() =>
        DeskTool("magnifier")
            .Tagged("MAGNIFYING_GLASS")
            .ForAnyonesGoods()
            .UsedOn(
                (_, target) => target.IsTag("INSPECTABLE_TAG"),
                (_, target) => InspectionUIManager.Instance.OnInspectItem(target)
            );

    /// <summary>
    /// Works only on a supply crate whose LOCK_STATUS is true, whoever owns it.
    /// </summary>
    public static GameItem CreateXRayScanner() =>
        Tool("xray_scanner", "spectral_analyser", value: 400)
            .ForAnyonesGoods()
            .Holdable()
            .UsedOn(
                (_, target) => target.GetTagBool("LOCK_STATUS") && target.IsGameItemType("SUPPLY_CRATE"),
                (_, crate) => LookInside(crate)
            );

    public static GameItem CreateMindReprogrammer() =>
        Tool("mind_reprogrammer", "mind_reprogrammer", value: 5000)
            .With(
                MindReprogrammerHelper.InitMindReprogrammer,
                AudioHelper.InitPlasticMachinery,
                ContainerHelper.AddContainerTooltipTag
            );

    public static bool CanWireCutterTargetItem(GameItem source, GameItem target) =>
        Owned(target) && (target.IsTag(BrokenTag) || CanBeNeutered(target));

    /// <summary>
    /// Being broken is looked at first, in the same order as the test, so a broken target goes to
    /// the machine helper and is not considered for neutering.
    /// </summary>
    public static void OnWireCutterTargetItem(GameItem source, GameItem target)
    {
        if (target.IsTag(BrokenTag))
            MachineBrokenHelper.OnWireCutterUsed(target, source);
        else if (CanBeNeutered(target))
        {
            // Setting the tag makes CanBeNeutered false from now on, so the same animal is not
            // offered again. The sound is optional: an unknown species, or a null or empty sound
            // name, is passed over in silence.
            target.EnableTag(NeuteredTag);
            if (HusbandryHelper.GetSpecies(target)?.killSoundEffect is { Length: > 0 } squeal)
                AudioManager.Instance.Play(squeal);
        }
    }

    /// <summary>
    /// The identifier doubles as the sprite name, so a new desk tool needs a sprite called the same
    /// on the Tools sheet.
    /// </summary>
    private static GameItem DeskTool(string identifier) =>
        Goods(identifier, Sheet.Tools, identifier, value: 50).WithDescription().Important().Holdable();

    private static bool CanBeNeutered(GameItem item) =>
        item.IsTag("ANIMAL_ITEM_TAG") && !item.IsOneOfTags("ANIMAL_IS_DEAD_TAG", NeuteredTag);

    /// <summary>
    /// Has to cover the same three cases as Unscrew: a kind added only here would be offered, yet
    /// nothing would happen to it.
    /// </summary>
    private static bool HasScrews(GameItem item) =>
        item.IsOneOfTags(BrokenTag, "ADV_GUN_TAG") || item.IsID("system_module_ruined");

    /// <summary>
    /// The gun tag is tested first, so a gun that also bears the broken tag is taken apart and not
    /// sent to the machine helper.
    /// </summary>
    private static void Unscrew(GameItem screwdriver, GameItem target)
    {
        if (target.IsTag("ADV_GUN_TAG"))
            GunHelper.DisassembleWeapon(target);
        else if (target.IsID("system_module_ruined"))
        {
            // The three parts, one of each, go to the screwdriver's inventory and not the
            // module's, so the module can be destroyed first without losing their destination.
            target.Destroy();
            foreach (var part in new[] { "common_electronic", "printer_plastic", "junk" })
                GraphUtils.NorvaneTryAdd(screwdriver.parentInventory, DirectoryMaster.Item(part, isOwned: true));
        }
        else if (target.IsTag(BrokenTag))
            MachineBrokenHelper.OnScrewdriverUsed(target, screwdriver);
    }

    private static void Rename(GameItem item)
    {
        // An owned dossier passes the tool's test and is turned away here, so no renaming window
        // opens for it.
        if (!item.IsID("dossier"))
            LabelerBlueUIManager.Instance.OpenUI(item);
    }

    /// <summary>
    /// The response window already showing is hidden before the crate's own response is put up.
    /// </summary>
    private static void LookInside(GameItem crate)
    {
        NorvaneEntry.Instance.HideResponseWindow();
        StoreResponse.ShowSupplyCrateResponse(crate);
    }
}
