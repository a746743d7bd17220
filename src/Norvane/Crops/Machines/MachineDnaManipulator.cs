/*
 * Builds the DNA manipulator and runs its nights. DnaManipulator wires the slot rules, tags,
 * battery and module bay, then registers RunNight for the night, Lacks for the report on what is
 * missing and UpdateSprite for loading. RunNight takes an idle machine through PlanOperation, a
 * power draw, StartOperation and a first WorkOneCycle, and a working one through a further
 * WorkOneCycle. The job is kept in the machine's tags, while the slot getters and module queries
 * look at the present contents each time they are called.
 */
using static Norvane.Machines.MachineProgressHelper;

namespace Norvane.Crops;

/// <summary>
/// Edits one seed at a time, at night: writes a disk's trait into it, or reads one of its traits onto a disk. Each job
/// takes nights by the seed's complexity and may fail; the modules choose what is read and whether the seed lives.
/// </summary>
public static partial class MachineDnaManipulator
{
    public const int BASE_PROCESSING_SPEED = 10;
    public const int BASE_POWER_USAGE = 12;
    public const string DNA_MANIPULATOR_TAG = "DNA_MANIPULATOR_TAG";
    /// <summary>
    /// Empty on a new machine. The tooltip compares it with OPERATION_APPLY and shows any other
    /// value as an extraction.
    /// </summary>
    public const string OPERATION_STRING = "DNA_OPERATION_STRING";
    public const string OPERATION_TRAIT_STRING = "DNA_OPERATION_TRAIT_STRING";
    public const string OPERATION_SUCCESS_INT = "DNA_OPERATION_SUCCESS_INT";
    public const string OPERATION_STACKING_BOOL = "DNA_OPERATION_STACKING_BOOL";
    public const string OPERATION_APPLY = "apply";
    public const string OPERATION_EXTRACT = "extract";
    /// <summary>
    /// Holds the opposite of what IsEjectEnabled returns: it starts as false, so a new machine
    /// ejects its disks.
    /// </summary>
    public const string KEEP_DISK_BOOL = "DNA_MANIPULATOR_KEEP_DISK_BOOL";
    public const string STABILIZER_MODULE_ID = "dna_manipulator_module_stabilizer";
    public const string POSITIVE_FILTER_MODULE_ID = "dna_manipulator_module_positive_filter";
    public const string NEGATIVE_FILTER_MODULE_ID = "dna_manipulator_module_negative_filter";
    public const string PRECISION_MODULE_ID = "dna_manipulator_module_precision";
    public const string PRECISION_TRAIT_STRING = "DNA_PRECISION_TRAIT_STRING";
    public const string ATLAS = Sheet.Plants;
    public const string SPRITE_IDLE = "dna_manipulator";
    public const string SPRITE_WORKING = "dna_manipulator_working";
    /// <summary>
    /// The COL_ values are the indexes given to GetBodyStorage, so they have to follow the panel
    /// order of the window.
    /// </summary>
    public const int COL_BATTERY = 0;
    public const int COL_MODULE = 1;
    public const int COL_INPUT_DISK = 2;
    public const int COL_SEED = 3;
    public const int COL_OUTPUT_DISK = 4;
    public const int COL_NOTE = 5;
    public const int COL_EJECT = 6;

    private const int ModuleRatio = 2;

    /// <summary>One night's plan, made afresh each time it is asked for.</summary>
    public sealed record OperationPlan
    {
        public string operation = "";
        /// <summary>
        /// Null in an extraction plan when the trait is not known beforehand; the tooltip then
        /// announces a random one.
        /// </summary>
        public PlantTrait? trait;
        public bool isStacking;
        public int successChance;
        public int progress;
        /// <summary>
        /// Empty means the job can start. RunNight requires that, while the tooltip and Lacks show
        /// the text to the player when there is any.
        /// </summary>
        public string blockedReason = "";
    }

    public static GameItem DnaManipulator()
    {
        var (window, battery, bay, inputDisk, seed, outputDisk, note, eject) = CreateMachineInventoryWindow(
            isDraggable: true,
            isCentered: false
        );
        // These rules need only the other slots, so they can be set before the machine exists. The
        // battery slot and the module bay need the machine itself and are set up after it.
        SetupInputDiskSlot(inputDisk, seed);
        SetupSeedSlot(seed, inputDisk, outputDisk);
        SetupOutputDiskSlot(outputDisk, seed);
        SetupEjectGrid(eject);
        MachineHelper.SetupManualSlot(note);

        var machine = Recipe
            .Plain(PlantGeneticsText.ManipulatorName(), ATLAS, SPRITE_IDLE, value: 1000)
            .SetContentWindow(window)
            .DescribedAs(PlantGeneticsText.ManipulatorDescription())
            .FlavouredAs("")
            .OfTypes(TypeHelper.MACHINE)
            .Tagged(
                ContainerHelper.CONTAINER_TAG,
                "manufacture",
                DNA_MANIPULATOR_TAG,
                MachineHelper.STANDARD_MACHINE_TAG
            );
        MachineHelper.SetupBatterySlot(battery, machine);
        MachineryHelper.InitMachinery(machine, BASE_POWER_USAGE, isTogglable: false);
        // The default tooltip is turned off because CreateMachineTooltip writes its own progress
        // bar and odds.
        InitProgressTypeMachine(machine, BASE_PROCESSING_SPEED, useDefaultTooltip: false);
        machine
            .SetTag(KEEP_DISK_BOOL, false)
            .SetTag(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT, ModuleRatio)
            .SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, ModuleRatio)
            .SetTag(OPERATION_STRING, "");
        MachineHelper.SetupModuleBay(
            bay,
            machine,
            allowedModuleTypes: [ModuleHelper.MODULE_TYPE_UNIVERSAL, "MODULE_TYPE_DNA_MANIPULATOR"]
        );
        // Both callbacks always say yes, whatever the machine's state, so the eject setting can be
        // changed in the middle of a job.
        machine.mayToggleSlotItemFunc = machine.canToggleSlotItemFunc = static (_, _, _) => true;
        machine.onToggleSlotItemFunc = static (self, _, _) => ToggleKeepDisk(self);
        // The night's work uses the battery slot and module bay created above through the closure,
        // so it does not look them up by index. Loading calls UpdateSprite because the right
        // picture depends on state and power.
        machine.Nightly(self => RunNight(self, battery, bay)).WorksOvernight(Lacks).OnLoaded(UpdateSprite);
        UpdateSprite(machine);
        return machine;
    }

    public static GameItem CreateNote()
    {
        var note = DirectoryMaster
            .Item("postit", isOwned: true)
            .SetName(PlantGeneticsText.InstructionName())
            .FlavouredAs(PlantGeneticsText.InstructionText())
            .DescribedAs(PlantGeneticsText.InstructionShort())
            .OfTypes("DOCUMENT")
            .Important()
            .Tagged(MachineHelper.MANUAL_TAG)
            .SetValue(0);
        return note;
    }

    public static GameSlotInventory? GetSeedSlot(GameItem? machine) => Slot(machine, COL_SEED);

    public static GameSlotInventory? GetInputDiskSlot(GameItem? machine) => Slot(machine, COL_INPUT_DISK);

    public static GameSlotInventory? GetOutputDiskSlot(GameItem? machine) => Slot(machine, COL_OUTPUT_DISK);

    /// <summary>
    /// The cast yields null for a missing machine storage or one that is not a grid, so callers
    /// have to allow for null.
    /// </summary>
    public static GameGridInventory? GetEjectGrid(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_EJECT) as GameGridInventory;

    public static bool IsEjectEnabled(GameItem machine) => !machine.GetTagBool(KEEP_DISK_BOOL);

    public static bool HasModule(GameItem machine, string moduleId) =>
        MachineHelper.GetModules(machine).Exists(module => module.IsID(moduleId));

    public static bool HasStabilizer(GameItem machine) => HasModule(machine, STABILIZER_MODULE_ID);

    /// <summary>
    /// An extractor whose tag resolves to no trait is passed over, so one not yet aimed leaves the
    /// filters in force. With several aimed extractors, the first in module order wins.
    /// </summary>
    public static PlantTrait? GetPrecisionTrait(GameItem machine) =>
        MachineHelper
            .GetModules(machine)
            .Where(module => module.IsID(PRECISION_MODULE_ID))
            .Select(module => PlantTraitRegistry.Get(module.GetTagString(PRECISION_TRAIT_STRING)))
            .FirstOrDefault(trait => trait is not null);

    /// <summary>The precision extractor overrides the filters; both filters together let nothing through.</summary>
    public static Func<PlantTrait, bool>? GetExtractionFilter(GameItem machine)
    {
        // The filter compares ids, so exactly one trait can pass it.
        if (GetPrecisionTrait(machine) is { } aimed)
            return trait => trait.id == aimed.id;
        var (positive, negative) = (
            HasModule(machine, POSITIVE_FILTER_MODULE_ID),
            HasModule(machine, NEGATIVE_FILTER_MODULE_ID)
        );
        // Null and a filter that refuses everything are different answers: with no filter module
        // the result is null and there is no restriction, while with both modules a filter exists
        // and rejects each trait.
        return (positive, negative) switch
        {
            (true, true) => static _ => false,
            (true, false) => static trait => !trait.IsNegative,
            (false, true) => static trait => trait.IsNegative,
            _ => null,
        };
    }

    /// <summary>
    /// Takes null so that the content of an empty slot can be passed in without a test at the call.
    /// </summary>
    public static void LockIfPresent(GameItem? item)
    {
        if (item is not null)
            GeneralHelper.LockItem(item);
    }

    public static void UnlockIfPresent(GameItem? item)
    {
        if (item is not null)
            GeneralHelper.UnlockItem(item);
    }

    public static void UpdateSprite(GameItem machine)
    {
        // A job in progress without power shows the idle picture, so the sprite tells whether work
        // can go on and not merely that a job exists.
        var working = GetMachineState(machine) == STATE_WORKING && MachineHelper.CanPower(machine);
        machine.SetSprite(ATLAS, working ? SPRITE_WORKING : SPRITE_IDLE);
        machine.Validate();
    }

    /// <summary>
    /// A running job can lack only power, as its plan is already settled. An idle machine is asked
    /// for its plan first: no plan and a blocked plan each give their own message, and power is
    /// looked at only when the plan could start. TrimEnd takes the closing full stop off the reason
    /// before it is passed into the message.
    /// </summary>
    private static OvernightWork.Lack? Lacks(GameItem machine) =>
        GetMachineState(machine) == STATE_WORKING
            ? OvernightWork.PowerLack(machine)
            : PlanOperation(machine) switch
            {
                null => new("mech_lacks_dna_nothing"),
                { blockedReason.Length: > 0 } plan => new("mech_lacks_as_said", plan.blockedReason.TrimEnd('.')),
                _ => OvernightWork.PowerLack(machine),
            };

    private static void RunNight(GameItem machine, GameSlotInventory battery, GameGridInventory bay)
    {
        // The state is read once, before anything changes it, so the branch taken depends on how
        // the machine entered the night.
        var state = GetMachineState(machine);
        if (state == STATE_READY)
        {
            // The order of the two tests matters: TryDrawCyclePower comes last, so a missing or
            // blocked plan costs no power. The pattern also fails on a null plan.
            if (
                PlanOperation(machine) is { blockedReason.Length: 0 } plan
                && MachineHelper.TryDrawCyclePower(machine, battery)
            )
            {
                // The job starts and does its first cycle in the same night on a single power
                // draw, so the starting night counts as work. On later nights a failed draw only
                // skips the cycle and leaves the job as it stands.
                StartOperation(machine, plan);
                WorkOneCycle(machine, bay);
            }
        }
        else if (state == STATE_WORKING && MachineHelper.TryDrawCyclePower(machine, battery))
            WorkOneCycle(machine, bay);
        UpdateSprite(machine);
    }

    private static void ToggleKeepDisk(GameItem machine)
    {
        machine.SetTag(KEEP_DISK_BOOL, !machine.GetTagBool(KEEP_DISK_BOOL));
        AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
        machine.Validate();
    }

    /// <summary>
    /// Gives null when the storage at that index is absent or is not a single slot, which is why
    /// callers go on with a null-conditional access.
    /// </summary>
    private static GameSlotInventory? Slot(GameItem? machine, int index) =>
        MachineHelper.GetBodyStorage(machine, index) as GameSlotInventory;
}
