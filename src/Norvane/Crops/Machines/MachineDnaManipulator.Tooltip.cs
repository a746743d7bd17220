/*
 * Writes the machine's tooltip and the refusal shown when something unsuitable is dragged onto it.
 * The tooltip splits on the machine's state: a running job is described from the machine's
 * operation tags, an idle machine from a plan that PlanOperation makes at that moment. For drags,
 * GetIncompatibleDragTarget finds the machine and the reason, and CreateIncompatibleDragTooltip
 * turns that pair into text.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Crops;

// The machine says what it is doing, or what it will do tonight and its odds, or why it cannot start.
public static partial class MachineDnaManipulator
{
    private const int BarLength = 10;

    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(DNA_MANIPULATOR_TAG))
            return;
        builder.AddLine(" ");
        if (IsEjectEnabled(item))
            builder.AddLine(PlantGeneticsText.EjectOn(), color: LightGreen);
        else
            builder.AddLine(PlantGeneticsText.EjectOff(), color: LightOrange);
        builder.AddLine(PlantGeneticsText.EjectHint(), color: Gray);
        builder.AddLine(" ");
        if (MachineProgressHelper.GetMachineState(item) == MachineProgressHelper.STATE_WORKING)
            DescribeWork(builder, item);
        else
            DescribePlan(builder, item, PlanOperation(item));
    }

    private static void DescribeWork(RichTextBuilder builder, GameItem machine)
    {
        var trait = PlantTraitRegistry.Get(machine.GetTagString(OPERATION_TRAIT_STRING));
        // An apply job whose stored trait id no longer resolves is shown with the extracting text,
        // since there is no name to print. The null test here also covers the null-forgiving use
        // of the trait below.
        var applying = machine.GetTagString(OPERATION_STRING) == OPERATION_APPLY && trait is not null;
        builder.AddLine(
            applying ? PlantGeneticsText.StatusApplying(trait!.displayName) : PlantGeneticsText.StatusExtracting(),
            color: LightGreen
        );
        var (current, target) = MachineProgressHelper.GetProgress(machine);
        // The cast keeps the fraction that whole-number division would drop, so 3 of 10 fills 0.3
        // of the bar. Math.Max keeps a target of zero from becoming the divisor.
        builder.AddProgressBar((float)current / Math.Max(1, target), BarLength, LightGreen, VeryDarkGreen, end: " ");
        builder.AddLine(current + "/" + target, color: LightGreen);
        // The odds come from the tag on the machine, not from a new plan, so changing the modules
        // does not by itself alter this line.
        builder.AddLine(PlantGeneticsText.SuccessChance(machine.GetTagInt(OPERATION_SUCCESS_INT)), color: LightCyan);
    }

    private static void DescribePlan(RichTextBuilder builder, GameItem machine, OperationPlan? plan)
    {
        // A null plan means there is nothing to do, which Lacks reports as a lack of its own; here
        // it reads as ready.
        if (plan is null)
        {
            builder.AddLine(PlantGeneticsText.StatusReady(), color: LightCyan);
            return;
        }
        // A blocked plan shows only its reason: the return skips the odds and the work needed,
        // which apply only to a plan that can start.
        if (plan.blockedReason.Length > 0)
        {
            builder.AddLine(PlantGeneticsText.CannotStart(plan.blockedReason), color: LightRed);
            return;
        }
        var name = plan.trait?.displayName ?? "";
        if (plan.operation == OPERATION_APPLY)
            builder.AddLine(
                plan.isStacking ? PlantGeneticsText.NextApplyStack(name) : PlantGeneticsText.NextApply(name),
                color: LightGreen
            );
        else
        {
            // The order of the cases matters. A written disk in the output slot gives the refill
            // text even when the plan names a trait; otherwise a known trait is named, and a null
            // trait means the pick is random.
            var next =
                PlantGeneticsHelper.IsWrittenDisk(GetOutputDiskSlot(machine)?.currentItem)
                    ? PlantGeneticsText.NextExtractRefill(name)
                : plan.trait is not null ? PlantGeneticsText.NextExtractTrait(name)
                : PlantGeneticsText.NextExtractRandom();
            builder.AddLine(next, color: LightGreen);
            // The stabilizer alone decides this line, which tells the player whether the seed
            // outlives the extraction.
            if (HasStabilizer(machine))
                builder.AddLine(PlantGeneticsText.TargetKept(), color: LightGreen);
            else
                builder.AddLine(PlantGeneticsText.TargetDestroyed(), color: LightOrange);
        }
        builder.AddLine(PlantGeneticsText.SuccessChance(plan.successChance), color: LightCyan);
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_machine_required_work") + " " + plan.progress,
            color: LightGreen
        );
    }

    /// <summary>The machine under the pointer that will not take what is dragged onto it, and why.</summary>
    public static GameItem? GetIncompatibleDragTarget(
        GameItem dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory,
        out string reason
    )
    {
        // An empty reason stands for no objection, and the last line turns it into a null result.
        reason = "";
        // The machine is looked for in three places, in this order: the hovered item itself, the
        // owner of the inventory the hovered item lies in, and the owner of the hovered inventory.
        // The last one covers pointing at an empty slot in the machine's window.
        var machine =
            hoveredItem?.IsTag(DNA_MANIPULATOR_TAG) == true ? hoveredItem
            : hoveredItem?.parentInventory?.GetParentItem() is { } owner && owner.IsTag(DNA_MANIPULATOR_TAG) ? owner
            : hoveredInventory?.GetParentItem() is { } holder && holder.IsTag(DNA_MANIPULATOR_TAG) ? holder
            : null;
        if (machine is null)
            return null;
        // The same check runs from either side: a dragged disk is held against the seed in the
        // machine, a dragged seed against the trait disk in the machine. Anything else leaves the
        // reason empty, so no refusal is shown for it.
        if (PlantGeneticsHelper.IsWrittenDisk(dragged))
            reason = PlantGeneticsHelper.GetDiskIncompatibilityReason(dragged, GetSeedSlot(machine)?.currentItem);
        else if (dragged.IsTag(HydroponicHelper.SEED_ITEM_TAG) && HydroponicHelper.GetPlant(dragged) is not null)
            reason = PlantGeneticsHelper.GetDiskIncompatibilityReason(GetInputDiskSlot(machine)?.currentItem, dragged);
        return reason.Length > 0 ? machine : null;
    }

    public static RichText CreateIncompatibleDragTooltip(
        RichTextBuilder builder,
        GameItem dragged,
        GameItem machine,
        string reason
    ) =>
        builder
            .Clear()
            .Add(
                PlantGeneticsText.DragRefused(
                    dragged.GetDisplayName(),
                    "<u>" + machine.GetDisplayName() + "</u>",
                    reason
                ),
                Red
            )
            .Build();
}
