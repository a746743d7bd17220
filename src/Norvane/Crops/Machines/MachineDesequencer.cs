/*
 * Builds the desequencer, its window and its nightly job. Desequencer() wires the slots to
 * RunNight, which does the work, and to Lacks, which says why no work can be done. RunNight
 * follows the state tag: a ready machine goes through Begin, a busy one through Work, and both end
 * in ReportOrFinish, which notes the progress or calls FinishDesequencer. The job's state, target
 * card and progress are kept on the machine item, so a job carries on from night to night without
 * the chip.
 */
using static Norvane.Machines.MachineProgressHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Crops;

/// <summary>
/// Rewrites an access card into another over powered nights. The chip in its chip slot names the card it makes and
/// how much work that takes; the chip itself is never used up.
/// </summary>
public static class MachineDesequencer
{
    /// <summary>
    /// RunNight acts on the two states below and does nothing for any other value, so a new state
    /// needs its own branch there, in Lacks and in the tooltip.
    /// </summary>
    public const string DESEQUENCER_STATE_TAG = "DESEQUENCER_STATE_TAG";
    public const string STATE_READY = "STATE_READY";
    public const string STATE_DESEQUENCING = "STATE_DESEQUENCING";

    // Spelt so in saved games.
    public const string DESEQUENCER_PROGRESS_TAG = "DESEQUQUENCER_PROGRESS_TAG";
    /// <summary>
    /// Used on two items: on a chip it names the card to make and lets the chip into its slot; on
    /// the machine it holds the copy that Begin took for the running job.
    /// </summary>
    public const string DESEQUENCER_TARGET_ID_TAG = "DESEQUENCER_TARGET_ID_TAG";

    private const int BaseSpeed = 33;
    /// <summary>
    /// Given to InitMachinery and used for the powered sprite. The nightly draw asks
    /// GetMachinePowerUsage instead.
    /// </summary>
    private const int DrawnPower = 10;
    /// <summary>
    /// A card that is not blank fits both the input and the output slot, so the two report
    /// different priorities.
    /// </summary>
    private const int InputPriority = 2;
    private const int OutputPriority = 1;
    private const string Sprite = "desequencer";
    private const string PoweredSprite = "desequencer_r";

    public static GameItem Desequencer()
    {
        // The window comes first because the recipe needs it, and the callbacks below capture
        // these same slot objects.
        var (window, battery, bay, chip, input, output) = CreateMachineInventoryWindow(
            isDraggable: true,
            isCentered: false,
            minWidth: 0
        );
        var machine = Recipe
            .Goods("desequencer", Sheet.Tools, Sprite, value: 350)
            .SetContentWindow(window)
            .WithFlavour()
            .WithDescription()
            .OfTypes(TypeHelper.MACHINE)
            .Tagged(ContainerHelper.CONTAINER_TAG, "manufacture", MachineHelper.STANDARD_MACHINE_TAG)
            .AsContraband(level: 2);
        MachineHelper.SetupBatterySlot(battery, machine);
        // A new machine must start as ready, or RunNight would find no state that it knows and the
        // machine would stay idle.
        machine.SetTag(DESEQUENCER_STATE_TAG, STATE_READY).SetTag(DESEQUENCER_PROGRESS_TAG, 0);
        MachineryHelper.InitMachinery(machine, DrawnPower, isTogglable: false);
        InitProgressTypeMachine(machine, BaseSpeed, useDefaultTooltip: false);

        chip.onSlotAddItemFunc += static (_, _, _) => MachineSounds.Play(AudioHelper.MODULE_INSERT);
        chip.onSlotRemoveItemFunc += static (_, _, _) => MachineSounds.Play(AudioHelper.MODULE_REMOVE);
        MachineHelper.SetupModuleBay(
            bay,
            machine,
            allowedModuleTypes: [ModuleHelper.MODULE_TYPE_UNIVERSAL, "MODULE_TYPE_ALARM"]
        );
        // Lights the machine when the cell put in can give the drawn power; a cell too weak for
        // that leaves the plain sprite.
        battery.onSlotAddItemEndFunc += (item, _, _) =>
            machine.SetSprite(Sheet.Tools, PowerHelper.CanDrawPowerSource(item, DrawnPower) ? PoweredSprite : Sprite);
        battery.onSlotRemoveItemEndFunc += (_, _, _) => machine.SetSprite(Sheet.Tools, Sprite);
        // Lacks names the first want it meets: a full output slot, then for a running job just
        // power, as its chip has already been read. For a new job it asks for the card, then the
        // chip, then power. An empty, unpowered machine thus asks for a card first.
        return machine
            .Nightly(self => RunNight(self, battery, bay, chip, input, output))
            .WorksOvernight(self => Lacks(self, chip, input, output));
    }

    public static (
        PixelWindow window,
        GameSlotInventory battery,
        GameGridInventory modules,
        GameSlotInventory chip,
        GameSlotInventory input,
        GameSlotInventory output
    ) CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth)
    {
        var battery = new GameSlotInventory();
        var modules = MachineHelper.CreateModuleBay();
        var chip = new GameSlotInventory().SetBackgroundFadeSprite(Sheet.Tools, "sec_module", 0.5f, 0.5f);
        // A machine that has run a job carries the target tag itself, so without the MACHINE test
        // a used desequencer would pass as a chip.
        chip.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && !item.IsGameItemType(TypeHelper.MACHINE)
            && item.IsTag(DESEQUENCER_TARGET_ID_TAG);
        var input = new GameSlotInventory().SetBackgroundFadeSprite(Sheet.Misc, "blank_card", 0.5f, 0.5f);
        // Any owned access card will do here, blank ones included, since the chip alone decides
        // what comes out.
        input.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item) && item.IsGameItemType(TypeHelper.ACCESS_CARD);
        input.slotPriorityFunc = static (_, _, _) => InputPriority;
        var output = new GameSlotInventory().SetBackgroundFadeSprite(Sheet.Misc, "sec_keycard", 0.5f, 0.5f);
        // A player's own card may be laid here too, and it then holds up the machine just as a
        // finished one does.
        output.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && item.IsGameItemType(TypeHelper.ACCESS_CARD)
            && !item.IsID("blank_keycard");
        output.slotPriorityFunc = static (_, _, _) => OutputPriority;
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            Labelled("mech_desequencer_label_module", modules, "module"),
            Labelled("mech_desequencer_label_chip", chip, "chip"),
            Labelled("mech_desequencer_label_input", input, "input"),
            Labelled("mech_desequencer_label_output", output, "output")
        );
        return (window, battery, modules, chip, input, output);
    }

    /// <summary>The chip is read at the start, so taking it out mid-job does not stop the job.</summary>
    public static void FinishDesequencer(GameItem machine, GameSlotInventory inputSlot, GameSlotInventory outputSlot)
    {
        // The target tag is not cleared with the other two, because the next line still reads it
        // to make the card. Begin overwrites it for the next job.
        machine.SetTag(DESEQUENCER_STATE_TAG, STATE_READY).SetTag(DESEQUENCER_PROGRESS_TAG, 0);
        var card = DirectoryMaster.Item(machine.GetTagString(DESEQUENCER_TARGET_ID_TAG), isOwned: true);
        GraphUtils.TryAcceptAll(outputSlot, card);
        // The new card has been handed out by now; an empty input slot just means that there is
        // nothing to use up.
        if (inputSlot.currentItem is not { } used)
            return;
        // Begin locked this card, so its removal rule is replaced by one that agrees before the
        // card is destroyed.
        used.mayInventoryRemoveItemFunc = static (_, _) => true;
        used.Destroy();
    }

    public static void CreateMachineDesequencerTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(DESEQUENCER_STATE_TAG))
            return;
        var state = item.GetTagString(DESEQUENCER_STATE_TAG);
        if (state == STATE_DESEQUENCING)
        {
            // The numbers come from the progress helper, not from this machine's own progress tag.
            var (current, target) = GetProgress(item);
            builder.Add(LocHelper.GetLocalizedMechanic("mech_desequencer_status_working"), LightCyan);
            builder.AddMechanic(LightCyan, "mech_desequencer_status_progress", current, target);
        }
        else if (state == STATE_READY)
            builder.AddMechanic(LightCyan, "mech_desequencer_status_ready");
    }

    /// <summary>A note that names the desequencer's workings; no part of the game hands it out.</summary>
    public static GameItem CreateNote() =>
        DirectoryMaster
            .Item("postit", isOwned: true)
            .SetName(LocHelper.GetLocalizedItem("item_desequencer_instruction_name"))
            .WithFlavour("item_desequencer_instruction_flavor")
            .OfTypes("DOCUMENT")
            .Important()
            .SetValue(0);

    /// <summary>What keeps a card from its night's work, the slots' wants first.</summary>
    private static OvernightWork.Lack? Lacks(
        GameItem machine,
        GameSlotInventory chip,
        GameSlotInventory input,
        GameSlotInventory output
    ) =>
        output.currentItem is not null ? new("mech_lacks_desequencer_output")
        : machine.GetTagString(DESEQUENCER_STATE_TAG) == STATE_DESEQUENCING ? OvernightWork.PowerLack(machine)
        : input.currentItem?.IsGameItemType(TypeHelper.ACCESS_CARD) != true ? new("mech_lacks_desequencer_card")
        : chip.currentItem is null ? new("mech_lacks_desequencer_chip")
        : OvernightWork.PowerLack(machine);

    /// <summary>A finished card must be taken out before the next one makes any progress.</summary>
    private static void RunNight(
        GameItem machine,
        GameSlotInventory battery,
        GameGridInventory bay,
        GameSlotInventory chip,
        GameSlotInventory input,
        GameSlotInventory output
    )
    {
        var amount = MachineryHelper.GetMachinePowerUsage(machine);
        // Checks the power without drawing it. Begin and Work draw it once the slots have been
        // checked too, so a night that is held up costs no charge.
        if (battery.currentItem is not { } cell || !PowerHelper.CanDrawPowerSource(cell, amount))
            return;
        var state = machine.GetTagString(DESEQUENCER_STATE_TAG);
        if (state == STATE_DESEQUENCING)
        {
            // The input and chip are not looked at for a running job; a full output slot is what
            // stops it here.
            if (output.currentItem is not null)
                return;
            Work(machine, cell, amount, bay);
            ReportOrFinish(machine, input, output);
        }
        else if (state == STATE_READY)
        {
            // Card, chip and free output are all needed to start. If one is missing, the state
            // stays ready and the same test runs the next night.
            if (
                input.currentItem is not { } card
                || !card.IsGameItemType(TypeHelper.ACCESS_CARD)
                || chip.currentItem is not { } cipher
                || output.currentItem is not null
            )
                return;
            // The first night counts as work, because Begin also advances the job. A job short
            // enough for one night finishes in this same call.
            Begin(machine, cell, amount, bay, cipher, card);
            ReportOrFinish(machine, input, output);
        }
    }

    private static void Begin(
        GameItem machine,
        GameItem cell,
        int amount,
        GameGridInventory bay,
        GameItem cipher,
        GameItem card
    )
    {
        PowerHelper.DrawPowerSource(cell, amount);
        MachineHelper.OnMachineActioned(machine, bay);
        // Copies the target from the chip, so that a chip swapped later cannot change which card
        // comes out.
        machine
            .SetTag(DESEQUENCER_STATE_TAG, STATE_DESEQUENCING)
            .SetTag(DESEQUENCER_TARGET_ID_TAG, cipher.GetTagString(DESEQUENCER_TARGET_ID_TAG));
        // Start takes the work needed from the chip and has to come before Continue, which adds
        // the first night's work to it.
        StartProgressTypeMachine(machine, cipher);
        ContinueProgressTypeMachine(machine);
        var (current, target) = GetProgress(machine);
        Debug.Log("Current progress: " + current + " Target progress: " + target);
        card.SetSprite(Sheet.Misc, "blank_card_wip");
        // The lock holds the card until the end. RunNight does not check the input of a running
        // job, and FinishDesequencer makes the new card even with the input empty, so a card taken
        // out would not be used up.
        GeneralHelper.LockItem(card);
        card.flavorText = "";
        card.SetName(LocHelper.GetLocalizedItem("item_modified_access_card_name"));
    }

    /// <summary>
    /// A later night's work: the same as Begin without the start, the target copy and the changes
    /// to the card.
    /// </summary>
    private static void Work(GameItem machine, GameItem cell, int amount, GameGridInventory bay)
    {
        PowerHelper.DrawPowerSource(cell, amount);
        MachineHelper.OnMachineActioned(machine, bay);
        ContinueProgressTypeMachine(machine);
    }

    private static void ReportOrFinish(GameItem machine, GameSlotInventory input, GameSlotInventory output)
    {
        // Tested before reporting, so the last night goes straight to the finished card and writes
        // no progress text.
        if (IsProgressTypeMachineFinished(machine))
        {
            FinishDesequencer(machine, input, output);
            return;
        }
        var (current, target) = GetProgress(machine);
        // The tag and the card's description are copies for this night; GetProgress remains the
        // source.
        machine.SetTag(DESEQUENCER_PROGRESS_TAG, current);
        if (input.currentItem is { } card)
            card.shortDescription = LocHelper.GetLocalizedMechanic("mech_desequencer_progress", current, target);
    }

    private static MachineryPanel Labelled(string key, PixelElement content, string role) =>
        MachineHelper.Panel(LocHelper.GetLocalizedMechanic(key), content, role);
}
