/*
 * Carries a print forward one step a night: Work either starts one through TryStart or continues
 * the one under way, and calls FinishPrinting once the progress helper reports it finished. The
 * ingots are used up at the start, so CaptureIngotQuality first saves what they are worth as tags
 * on the printer, and the finishing methods read those tags. The chip and the module bay stay
 * locked from start to finish, because FinishPrinting still needs both. Lacks repeats the
 * conditions of TryStart in order to name the first one that fails, so the two must be kept in
 * step.
 */
using static Norvane.Machines.IngotPurityHelper;
using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>
/// Prints what a chip describes, over one or more nights. Its modules and the purity of the ingots fed to it decide
/// how good the print comes out.
/// </summary>
public static class MachinePrinter
{
    public const string PRINTER_CHIP_TAG = "PRINTER_CHIP_TAG";
    public const string PRINTER_MATERIAL_TAG = "PRINTER_MATERIAL_TAG";
    public const string PRINTER_TAG = "PRINTER_TAG";
    public const string PRINTER_FRAME_CHIP_TAG = "PRINTER_FRAME_CHIP_TAG";
    public const string PRINTER_GUN_PART_CHIP_TAG = "PRINTER_GUN_PART_CHIP_TAG";
    public const string PRINTER_MELEE_CHIP_TAG = "PRINTER_MELEE_CHIP_TAG";
    public const string PRINTER_MELEE_BATCH_MODULE_TAG = "PRINTER_MELEE_BATCH_MODULE_TAG";
    public const string PRINTER_METAL_PRINTING_TAG = "Metal Printing Module";
    public const string PRINTER_CNC_TAG = "CNC Module";
    public const string PRINTER_INGOT_QUALITY_BONUS_INT = "PRINTER_INGOT_QUALITY_BONUS_INT";
    public const string PRINTER_GUN_PART_COUNT_INT = "PRINTER_GUN_PART_COUNT_INT";

    public const int QUALITY_RATIO = 4;
    public const int OUTPUT_WIDTH = 9;
    public const int OUTPUT_HEIGHT = 5;
    public const int GUN_PART_COUNT_DEFAULT = 3;
    public const int MELEE_BATCH_OUTPUT_BONUS = 1;
    public const int MELEE_ROLL_MIN = 20;
    public const int MELEE_ROLL_MAX = 30;
    public const int MELEE_CONDITION_FAIR_SCORE = 25;
    public const int MELEE_CONDITION_GOOD_SCORE = 60;
    public const int MELEE_CONDITION_EXCELLENT_SCORE = 90;

    private const int DrawnPower = 8;
    private const int ProcessingSpeed = 24;

    /// <summary>
    /// Parts made by one gun part print, by the purity of its first ingot. A purity not listed here
    /// falls back to GUN_PART_COUNT_DEFAULT.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> GUN_PART_COUNT_BY_PURITY = new Dictionary<string, int>
    {
        [INGOT_PURITY_VERY_LOW] = 2,
        [INGOT_PURITY_LOW] = 3,
        [INGOT_PURITY_FAIR] = 3,
        [INGOT_PURITY_HIGH] = 4,
        [INGOT_PURITY_VERY_HIGH] = 4,
        [INGOT_PURITY_PERFECT] = 5,
    };

    /// <summary>
    /// Points added to the quality of frames and to the score of melee weapons. A purity missing
    /// here is left out of the average altogether, while a fair ingot counts in it as 0.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> INGOT_QUALITY_BONUS = new Dictionary<string, int>
    {
        [INGOT_PURITY_VERY_LOW] = -30,
        [INGOT_PURITY_LOW] = -20,
        [INGOT_PURITY_FAIR] = 0,
        [INGOT_PURITY_HIGH] = 20,
        [INGOT_PURITY_VERY_HIGH] = 30,
        [INGOT_PURITY_PERFECT] = 100,
    };

    public sealed record Parts(
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Modules,
        GameGridInventory Input,
        GameSlotInventory Chip,
        GameGridInventory Output,
        GameSlotInventory Note
    );

    public static GameItem Printer()
    {
        var printer = Recipe
            .Goods("3d_printer", Sheet.Tools2, "printer_off", value: 350)
            .WithDescription()
            .Tagged(ContainerHelper.CONTAINER_TAG, "manufacture", MachineHelper.STANDARD_MACHINE_TAG, PRINTER_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitMetalMachine);
        MachineryHelper.InitMachinery(printer, DrawnPower, isTogglable: false);
        MachineProgressHelper.InitProgressTypeMachine(printer, ProcessingSpeed, useDefaultTooltip: true);
        printer.SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, QUALITY_RATIO);
        var parts = CreateMachineInventoryWindow(0, 0, isDraggable: true, isCentered: false, 0);
        Fit(printer, parts.Window, parts.Battery, parts.Modules, ModuleHelper.MODULE_TYPE_PRINTER);
        ContainerHelper.AllowOnlyTaggedItem(parts.Chip, PRINTER_CHIP_TAG, ownedOnly: true);
        parts.Chip.SetBackgroundFadeSprite(Sheet.Tools, "printer_chip_pistol", 0.5f, 0.5f);
        parts.Chip.onSlotAddItemEndFunc += (_, _, _) => MachineSounds.Play(AudioHelper.MODULE_INSERT);
        parts.Chip.onSlotRemoveItemEndFunc += (_, _, _) => MachineSounds.Play(AudioHelper.MODULE_REMOVE);
        ContainerHelper.AllowOnlyOwnedItemsExcludeContainers(parts.Input);
        ContainerHelper.AllowOnlyOwnedItemsExcludeContainers(parts.Output);
        return printer.Nightly(self => Work(self, parts)).WorksOvernight(self => Lacks(self, parts));
    }

    public static Parts CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        var (battery, modules, chip, note) = (
            new GameSlotInventory(),
            MachineHelper.CreateModuleBay(),
            new GameSlotInventory(),
            NoteSlot()
        );
        var input = new GameGridInventory(TrayWidth, TrayHeight);
        var output = new GameGridInventory(OUTPUT_WIDTH, OUTPUT_HEIGHT);
        foreach (var slot in new GameInventory[] { battery, modules, chip, note })
            slot.slotPriorityFunc = static (_, _, _) => 3;
        input.slotPriorityFunc = static (_, _, _) => 2;
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_printer_label_module"), modules, "module"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_printer_label_input"), input, "input"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_printer_label_chip"), chip, "chip"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_printer_label_output"), output, "output"),
            MachineHelper.NotePanel(note)
        );
        return new(window, battery, modules, input, chip, output, note);
    }

    public static GameItem CreateNote() => Note("3d_printer");

    private static void Work(GameItem printer, Parts parts)
    {
        // Written again each night before quality is read, so a printer that carries another ratio
        // is brought back to QUALITY_RATIO.
        printer.SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, QUALITY_RATIO);
        // Comes before the state is looked at, so a night without power neither starts a print nor
        // advances one. The results of the power draws further on are not examined, which makes
        // this the check that holds progress back.
        if (!MachineHelper.CanPower(printer, parts.Battery))
            return;
        switch (MachineProgressHelper.GetMachineState(printer))
        {
            case MachineProgressHelper.STATE_READY:
                // A refused start has used nothing up, and it leaves before OnMachineActioned, so
                // the night does not count as one of work.
                if (!TryStart(printer, parts))
                    return;
                break;
            case MachineProgressHelper.STATE_WORKING:
                MachineHelper.TryDrawCyclePower(printer, parts.Battery);
                printer.SetSprite(Sheet.Tools2, "printer_on");
                MachineProgressHelper.ContinueProgressTypeMachine(printer);
                break;
            default:
                return;
        }
        // Asked on the starting night as well, since TryStart already adds a night's progress: a
        // print short enough is finished the night it begins.
        if (MachineProgressHelper.IsProgressTypeMachineFinished(printer))
            FinishPrinting(printer, parts.Chip, parts.Output, parts.Modules);
        MachineHelper.OnMachineActioned(printer, parts.Modules);
    }

    /// <summary>What keeps a print from starting or going on tonight, the chip's wants first.</summary>
    private static OvernightWork.Lack? Lacks(GameItem printer, Parts parts)
    {
        // A print under way has already consumed its materials, so only power can hold it back.
        // The chip, the materials and the module are asked about only before a start.
        if (MachineProgressHelper.GetMachineState(printer) != MachineProgressHelper.STATE_WORKING)
        {
            if (parts.Chip.currentItem is not { } chip)
                return new("mech_lacks_printer_chip");
            if (!MachineProgressHelper.HasRequiredAdditionalItems(chip, parts.Input.childItems))
                return new("mech_lacks_printer_materials");
            if (!MachineProgressHelper.CanStart(chip, printer))
                return new("mech_lacks_printer_module");
        }
        return OvernightWork.PowerLack(printer);
    }

    private static bool TryStart(GameItem printer, Parts parts)
    {
        var tray = parts.Input.childItems;
        // All the conditions are tested before anything is changed, so a failed start leaves the
        // tray, chip and power as they were.
        if (
            parts.Chip.currentItem is not { } chip
            || !MachineProgressHelper.HasRequiredAdditionalItems(chip, tray)
            || !MachineProgressHelper.CanStart(chip, printer)
        )
            return false;
        // Has to run before the materials are consumed, because it reads the purity of ingots that
        // the next step takes away.
        CaptureIngotQuality(printer, chip, tray);
        // Hands over a copy of the tray's list, so items leaving the tray do not alter the list
        // being worked through.
        MachineProgressHelper.ConsumeRequiredAdditionalItems(chip, [.. tray]);
        // The chip must still be in its slot at the end, where FinishPrinting reads from it what
        // to make.
        GeneralHelper.LockItem(chip);
        MachineHelper.TryDrawCyclePower(printer, parts.Battery);
        MachineProgressHelper.StartProgressTypeMachine(printer, chip);
        // Keeps the modules in place until FinishPrinting, where they affect the quality and the
        // number of melee weapons.
        MachineHelper.LockModuleInv(printer);
        MachineProgressHelper.ContinueProgressTypeMachine(printer);
        printer.SetSprite(Sheet.Tools2, "printer_on");
        return true;
    }

    /// <summary>Reads the ingots a print is about to use. The first ingot alone decides how many gun parts it yields.</summary>
    public static void CaptureIngotQuality(GameItem printer, GameItem? chip, IReadOnlyList<GameItem> tray)
    {
        // Only the items the chip would use are looked at, not the whole tray. Without a chip the
        // list is empty and the bonus comes out as 0.
        var consumed = chip is null ? [] : MachineProgressHelper.GetItemsToConsume(chip, tray);
        var ingots = consumed.FindAll(item => item.IsTag(INGOT_PURITY_TAG));
        if (chip?.IsTag(PRINTER_GUN_PART_CHIP_TAG) == true)
        {
            // A high ingot followed by a very low one yields 4 parts, and the same two the other
            // way round yield 2.
            var count =
                ingots.Count > 0 && GUN_PART_COUNT_BY_PURITY.TryGetValue(GetPurity(ingots[0]), out var byGrade)
                    ? byGrade
                    : GUN_PART_COUNT_DEFAULT;
            printer.SetTag(PRINTER_GUN_PART_COUNT_INT, count);
        }
        // Written for every chip, so a print that takes no bonus also clears the one left by the
        // print before.
        var bonus = 0;
        if (chip?.IsTag(PRINTER_MELEE_CHIP_TAG) == true || chip?.IsTag(PRINTER_FRAME_CHIP_TAG) == true)
        {
            var graded = ingots.Where(ingot => INGOT_QUALITY_BONUS.ContainsKey(GetPurity(ingot))).ToList();
            // Whole-number division cuts toward zero: very low and perfect give 70 / 2 = 35, while
            // two high and one fair give 40 / 3 = 13.
            bonus = graded.Count == 0 ? 0 : graded.Sum(ingot => INGOT_QUALITY_BONUS[GetPurity(ingot)]) / graded.Count;
        }
        printer.SetTag(PRINTER_INGOT_QUALITY_BONUS_INT, bonus);
    }

    /// <summary>
    /// Needs the chip still in its slot, as both the product and its kind are read from it. With no
    /// chip it returns before anything is made, finished or unlocked.
    /// </summary>
    public static void FinishPrinting(
        GameItem item,
        GameSlotInventory chipInv,
        GameGridInventory itemInventoryRight,
        GameGridInventory itemInventoryModule
    )
    {
        if (chipInv.currentItem is not { } chip)
            return;
        var finished = MachineProgressHelper.GetFinishedItem(chip);
        var melee = chip.IsTag(PRINTER_MELEE_CHIP_TAG);
        if (melee)
        {
            // Each batch module adds one more copy of the chip's target to what the chip yields by
            // itself, so two modules add two weapons.
            for (var extra = CountMeleeBatchModules(item) * MELEE_BATCH_OUTPUT_BONUS; extra > 0; extra--)
                finished.Add(Make(chip.GetTagString(MachineProgressHelper.PROGRESS_ITEM_TARGET_ITEM_ID_TAG)));
        }
        else if (chip.IsTag(PRINTER_GUN_PART_CHIP_TAG))
        {
            var count = item.IsTag(PRINTER_GUN_PART_COUNT_INT)
                ? item.GetTagInt(PRINTER_GUN_PART_COUNT_INT)
                : GUN_PART_COUNT_DEFAULT;
            var target = chip.GetTagString(MachineProgressHelper.PROGRESS_ITEM_TARGET_ITEM_ID_TAG);
            // The chip's own yield is thrown away, not added to: after a perfect first ingot there
            // are exactly 5 parts, however many the chip would have given.
            GraphUtils.TryDestroyAll(finished);
            finished = [.. Enumerable.Range(0, count).Select(_ => Make(target))];
        }
        foreach (var printed in finished)
        {
            // A print that finds the tray full goes elsewhere in the store rather than into thin air.
            if (GraphUtils.TryAcceptAll(itemInventoryRight, printed) > 0)
                GraphUtils.NorvaneTryAdd(printed);
            // Works on the item itself after it has been placed, so a print that went elsewhere in
            // the store is graded like one in the tray.
            HandlePrintedItemQuality(printed, item, itemInventoryModule, melee);
        }
        // The locks come off only after every print has been graded, since grading reads the
        // printer's modules.
        MachineProgressHelper.FinishProgressTypeMachine(item);
        GeneralHelper.UnlockItem(chip);
        MachineHelper.UnlockModuleInv(item);
        item.SetSprite(Sheet.Tools2, "printer_off");
    }

    public static int CountMeleeBatchModules(GameItem printer) =>
        MachineHelper.GetModules(printer).Count(module => module.IsTag(PRINTER_MELEE_BATCH_MODULE_TAG));

    /// <summary>
    /// Treats three kinds of print and leaves others as they were made. The melee case is decided
    /// by the caller from the chip and goes first. The ingot bonus counts for melee weapons and
    /// frames; advanced guns go by the adjusted quality alone.
    /// </summary>
    public static void HandlePrintedItemQuality(
        GameItem? printedItem,
        GameItem printer,
        GameGridInventory moduleInv,
        bool rollsCondition
    )
    {
        if (printedItem is null)
            return;
        var quality = ModuleHelper.GetAjustedQuality(printer);
        if (rollsCondition)
            ApplyPrintedMeleeCondition(printedItem, printer);
        else if (printedItem.IsTag(GunFrameHelper.GUN_FRAME_TAG))
            GunFrameHelper.SetPrintQuality(printedItem, quality + printer.GetTagInt(PRINTER_INGOT_QUALITY_BONUS_INT));
        else if (printedItem.IsTag(GunHelper.ADV_GUN_TAG))
            GunHelper.MultiplyBaseStat(printedItem, quality);
    }

    public static void ApplyPrintedMeleeCondition(GameItem weapon, GameItem printer)
    {
        // A roll of 25 with quality 20 and an ingot bonus of 20 scores 65, which is Good. With
        // neither modules nor bonus to help, a roll of 24 is Poor and 25 is already Fair, as each
        // limit belongs to the better grade.
        var score =
            RNG.GetRandomInt(MELEE_ROLL_MIN, MELEE_ROLL_MAX)
            + ModuleHelper.GetAjustedQuality(printer)
            + printer.GetTagInt(PRINTER_INGOT_QUALITY_BONUS_INT);
        var condition = score switch
        {
            < MELEE_CONDITION_FAIR_SCORE => EquipmentCondition.Poor,
            < MELEE_CONDITION_GOOD_SCORE => EquipmentCondition.Fair,
            < MELEE_CONDITION_EXCELLENT_SCORE => EquipmentCondition.Good,
            _ => EquipmentCondition.Excellent,
        };
        // Clears the condition the weapon was made with, so that it ends up with just the one
        // rolled here. FindAll builds a separate list, so the removals do not disturb the loop.
        foreach (
            var feature in weapon.itemFeatures.FindAll(f => f.category == ItemFeatureList.CATEGORY_EQUIPMENT_CONDITION)
        )
            weapon.RemoveItemFeature(feature);
        weapon.AddItemFeature(ItemFeatureList.EquipementConditionFeature(condition));
    }
}
