/*
 * Sets up the hydroponics and the bio printer on one shared frame: each gives a function that
 * reads a job off an input item, and the rest is common. InitProcessingSystem wires the module
 * bay, the intake and StartJob; FinishProcessing adds the progress machinery and Harvest. The
 * first must be called before the second, because turn-end handlers run in the order they were
 * added. The job under way lives wholly in tags on the system item, which StartJob writes and
 * Harvest reads.
 */
using static Norvane.Machines.MachineryHelper;

namespace Norvane.Space;

// The systems that turn one thing into another over several turns. Each turn they first take up a job if they are
// idle, then work on it if fed, then hand over what is done; so a new job can begin only in the turn after a harvest.
public static partial class ShipHelper
{
    /// <summary>
    /// Used on two items: a seed carries what it will yield, and StartJob copies that to the
    /// system, so the harvest no longer needs the seed.
    /// </summary>
    public const string HARVEST_QUANTITY = "HARVEST_QUANTITY";
    public const string HARVEST_ITEM_ID = "HARVEST_ITEM_ID";
    public const string SEED_ITEM_TAG = "SEED_ITEM_TAG";
    public const string ORGAN_ITEM_TAG = "ORGAN_ITEM_TAG";
    public const string ORGANIC_ORGAN_TAG = "ORGANIC_ORGAN_TAG";
    public const string BIO_PRINTABLE_TAG = "BIO_PRINTABLE_TAG";
    public const string IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER = "IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER";

    const string RequiredProgress = "REQUIRED_PROGRESS";
    const string RequiredPrintingWork = "BIO_PRINTING_REQUIRED_WORK_INT";

    /// <summary>Which job an intake's item starts, or none: how much work, how many come of it, and what they are.</summary>
    delegate (int work, int quantity, string identifier)? JobOf(GameItem input);

    public static void InitHydroponicSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory seedIntake,
        GameGridInventory outputInventory,
        int drawnPower,
        int progressSpeed
    )
    {
        InitProcessingSystem(item, invModule, seedIntake, SEED_ITEM_TAG, consumesInput: true, Seed);
        FinishProcessing(item, drawnPower, progressSpeed, outputInventory, invModule);

        // Null for anything but a seed, which StartJob passes over.
        static (int, int, string)? Seed(GameItem seed) =>
            seed.IsTag(SEED_ITEM_TAG)
                ? (
                    seed.GetTagInt(RequiredProgress),
                    seed.GetTagInt(HARVEST_QUANTITY),
                    seed.GetTagString(HARVEST_ITEM_ID)
                )
                : null;
    }

    /// <summary>The specimen stays in its slot, and the printer makes one copy of it a job for as long as it does.</summary>
    public static void InitBioPrinterSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory intake,
        GameGridInventory outputInventory,
        int drawnPower,
        int progressSpeed
    )
    {
        InitProcessingSystem(item, invModule, intake, ORGAN_ITEM_TAG, consumesInput: false, Specimen);
        KeepOrgansFresh(intake);
        // Hooked up before any harvest, so a printed organ is marked as it lands in the output.
        KeepOrgansFresh(outputInventory);
        FinishProcessing(item, drawnPower, progressSpeed, outputInventory, invModule);

        // The work comes from the specimen's own tag, and its identifier is what gets printed, one
        // per job.
        static (int, int, string)? Specimen(GameItem specimen) =>
            specimen.IsOneOfTags(ORGANIC_ORGAN_TAG, BIO_PRINTABLE_TAG)
                ? (specimen.GetTagInt(RequiredPrintingWork), 1, specimen.identifier)
                : null;
    }

    static void InitProcessingSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory intake,
        string triggerTag,
        bool consumesInput,
        JobOf jobOf
    )
    {
        MarkSystem(item, SYSTEM_TAG_INDUSTRIAL);
        item.SetType(SYSTEM_TAG_INDUSTRIAL);
        OnModuleChange(invModule, item, system => ModuleHelper.ApplyBasicModuleEffect(invModule, null, system));
        // Added after OnModuleChange, so the draw is worked out from figures the module has
        // already changed.
        invModule.onSlotAddItemEndFunc += (_, _, _) => UpdatePowerUsageProcessTypeMachine(item);
        invModule.onSlotRemoveItemEndFunc += (_, _, _) => UpdatePowerUsageProcessTypeMachine(item);

        intake.onSlotAddItemEndFunc += (input, _, _) =>
        {
            // Only the flag changes here; the job itself waits for StartJob at the end of the
            // turn.
            if (input.IsTag(triggerTag))
                item.SetTag(LOW_POWER_MODE_BOOL, false);
            UpdatePowerUsageProcessTypeMachine(item);
        };
        intake.onSlotRemoveItemEndFunc += (input, _, _) =>
        {
            if (!input.IsTag(triggerTag))
                item.SetTag(LOW_POWER_MODE_BOOL, false);
            UpdatePowerUsageProcessTypeMachine(item);
        };
        item.onTurnEndSlotItemFunc += (self, _, _) => StartJob(self, intake, consumesInput, jobOf);
    }

    static void FinishProcessing(
        GameItem item,
        int drawnPower,
        int progressSpeed,
        GameGridInventory outputInventory,
        GameGridInventory invModule
    )
    {
        InitProgressTypeMachinery(item, drawnPower, progressSpeed, isBatteryPowered: false);
        item.onTurnEndSlotItemFunc += (self, _, _) => Harvest(self, outputInventory, invModule);
        // A new system starts idle, and its draw is worked out only once the machinery above is
        // set up.
        SetLowPower(item, isLowPower: true, reevaluateDraw: true);
    }

    static void StartJob(GameItem system, GameSlotInventory intake, bool consumesInput, JobOf jobOf)
    {
        // Leaves the job's tags alone, so taking a system out of its slot does not wipe the
        // progress made.
        if (!IsSloted(system))
        {
            // Sets the flag without working out the draw, which Harvest does later in the same
            // turn.
            system.SetTag(LOW_POWER_MODE_BOOL, true);
            return;
        }
        // A running job is never replaced: further seeds wait in the intake. This comes before the
        // switch check, so switching off bars only new jobs here.
        if (system.GetTagBool(IS_ACTIVE_PROCESSING_BOOL))
        {
            system.SetTag(LOW_POWER_MODE_BOOL, false);
            return;
        }
        if (!IsMachineryToggleOn(system))
            return;
        // Takes the first item that offers a job. If none does, FirstOrDefault gives a pair of
        // nulls, the pattern fails and the system stays idle.
        if (
            intake.childItems.Select(input => (input, job: jobOf(input))).FirstOrDefault(pair => pair.job is not null)
            is not
            ({ } first, { } job)
        )
            return;

        // Progress must go back to 0: left at 40 from the last job, it would finish a new job of
        // 30 at once.
        system.SetTag(IS_ACTIVE_PROCESSING_BOOL, true).SetTag(PROCESSING_CURRENT_PROGRESS_INT, 0);
        system.SetTag(PROCESSING_MAX_PROGRESS_INT, job.work);
        system.SetTag(HARVEST_QUANTITY, job.quantity).SetTag(HARVEST_ITEM_ID, job.identifier);
        // The job's figures are already copied to the system, so the input can go.
        if (consumesInput)
        {
            intake.Expel(first);
            first.Destroy();
        }
        SetLowPower(system, isLowPower: false, reevaluateDraw: true);
    }

    static void Harvest(GameItem system, GameGridInventory outputInventory, GameGridInventory invModule)
    {
        // Tests for at least the required work, so a step past the mark still counts: 12 of 10 is
        // done. A job of 0 work is ready in the turn it starts.
        if (
            system.GetTagBool(IS_ACTIVE_PROCESSING_BOOL)
            && system.GetTagInt(PROCESSING_CURRENT_PROGRESS_INT) >= system.GetTagInt(PROCESSING_MAX_PROGRESS_INT)
        )
        {
            system.SetTag(IS_ACTIVE_PROCESSING_BOOL, false);
            // Worked out now and not at the start, so the modules fitted at harvest decide the
            // bonus.
            var yield = HydroponicHelper.ApplyBonusModuleYield(system.GetTagInt(HARVEST_QUANTITY), system, invModule);
            // Units are made and offered one by one, and a yield of 0 makes none. The job is over
            // even when the output has no room.
            for (var made = 0; made < yield; made++)
                GraphUtils.TryAcceptAllOrDestroy(
                    outputInventory,
                    DirectoryMaster.Item(system.GetTagString(HARVEST_ITEM_ID), isOwned: true),
                    "harvest output full"
                );
            system.SetTag(LOW_POWER_MODE_BOOL, true);
        }
        // Runs every turn, harvest or not, so it also picks up the flag StartJob may have changed.
        UpdatePowerUsageProcessTypeMachine(system);
    }

    // An organ waiting to be copied, or just copied, keeps as it would in a transport box.
    static void KeepOrgansFresh(GameInventory inventory)
    {
        inventory.onSlotAddItemEndFunc += static (organ, _, _) =>
        {
            if (organ.IsTag(ORGAN_ITEM_TAG))
                organ.EnableTag(IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER);
        };
        // The mark lasts only while the organ lies in this inventory.
        inventory.onSlotRemoveItemEndFunc += static (organ, _, _) =>
        {
            if (organ.IsTag(ORGAN_ITEM_TAG))
                organ.DisableTag(IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER);
        };
    }
}
