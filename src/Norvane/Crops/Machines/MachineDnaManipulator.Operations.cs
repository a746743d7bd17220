/*
 * Carries a job of the DNA manipulator from plan to end. PlanOperation reads the slots and changes
 * nothing; StartOperation writes the plan into the machine's tags and locks what lies in it.
 * WorkOneCycle advances the job and, once the work is done, calls FinishOperation, which rolls,
 * unlocks, hands over to FinishApply or FinishExtract, ejects the disk and clears the job. The
 * tags are the link between start and finish, so a value needed at the end must be stored there or
 * be read again from the slots.
 */
namespace Norvane.Crops;

// A job: planned each night from what lies in the slots, started with its odds fixed, finished on the night its work
// is done. The roll comes at the end, so a failed job still costs its nights.
public static partial class MachineDnaManipulator
{
    /// <summary>
    /// Null means that there is no job to speak of: no seed, or no disk to work with. A plan with a
    /// blockedReason is a job that was recognised but is held up. A written disk in the input slot
    /// comes first, then a blank output disk, then a refill of a written output disk.
    /// </summary>
    public static OperationPlan? PlanOperation(GameItem machine)
    {
        if (GetSeedSlot(machine)?.currentItem is not { } seed)
            return null;
        var (traitDisk, blankDisk) = (GetInputDiskSlot(machine)?.currentItem, GetOutputDiskSlot(machine)?.currentItem);
        var complexity = PlantGeneticsHelper.GetEffectiveComplexity(seed);
        var plan = new OperationPlan
        {
            successChance = PlantGeneticsHelper.GetSuccessChance(complexity, ModuleHelper.GetAjustedQuality(machine)),
            progress = PlantGeneticsHelper.GetOperationProgress(complexity),
        };

        // A disk waiting to be written in blocks the machine when it cannot be: an extraction never stands in for it.
        if (PlantGeneticsHelper.GetDiskTrait(traitDisk) is { } applied)
        {
            plan = plan with
            {
                operation = OPERATION_APPLY,
                trait = applied,
                isStacking = PlantGeneticsHelper.GetTraitRank(seed, applied.id) > 0,
            };
            // The returned bool is dropped, as the reason alone goes into the plan.
            PlantGeneticsHelper.CanApplyTrait(seed, applied, out var reason);
            return plan with { blockedReason = reason };
        }
        if (PlantGeneticsHelper.IsBlankDisk(blankDisk))
        {
            // May be null when no trait is aimed at. The plan then has no trait, and FinishExtract
            // picks one at the end.
            var aimed = GetPrecisionTrait(machine);
            plan = plan with { operation = OPERATION_EXTRACT, trait = aimed };
            if (PlantGeneticsHelper.HasExtractableTrait(seed, GetExtractionFilter(machine)))
                return plan;
            return plan with { blockedReason = WhyNothingToExtract(machine, aimed) };
        }
        if (PlantGeneticsHelper.GetDiskTrait(blankDisk) is { } refilled)
        {
            PlantGeneticsHelper.CanExtractOntoDisk(seed, blankDisk, out var reason);
            return plan with { operation = OPERATION_EXTRACT, trait = refilled, blockedReason = reason };
        }
        return null;
    }

    public static void StartOperation(GameItem machine, OperationPlan plan)
    {
        // The first three writes skip validation, so it does not run while part of the job's tags
        // are still missing.
        machine
            .SetTag(OPERATION_STRING, plan.operation, skipValidate: true)
            .SetTag(OPERATION_TRAIT_STRING, plan.trait?.id ?? "", skipValidate: true)
            .SetTag(OPERATION_SUCCESS_INT, plan.successChance, skipValidate: true)
            .SetTag(OPERATION_STACKING_BOOL, plan.isStacking);
        MachineProgressHelper.StartProgressTypeMachine(machine, plan.progress);
        // FinishOperation reads the slots again, so the items must stay put until then, or the
        // stored odds would be rolled for another seed or disk.
        foreach (var item in HeldItems(machine))
            LockIfPresent(item);
        MachineHelper.LockModuleInv(machine);
        MachineSounds.Play(AudioHelper.MODULE_INSERT);
        machine.Validate();
    }

    public static void WorkOneCycle(GameItem machine, GameGridInventory moduleGrid)
    {
        MachineProgressHelper.ContinueProgressTypeMachine(machine);
        MachineHelper.OnMachineActioned(machine, moduleGrid);
        if (MachineProgressHelper.IsProgressTypeMachineFinished(machine))
            FinishOperation(machine);
    }

    public static void FinishOperation(GameItem machine)
    {
        var operation = machine.GetTagString(OPERATION_STRING);
        // One roll decides the whole job, against the chance stored at the start.
        var success = RNG.Roll(machine.GetTagInt(OPERATION_SUCCESS_INT));
        // Unlocks before the job is settled, since the steps below may destroy or move these
        // items.
        foreach (var item in HeldItems(machine))
            UnlockIfPresent(item);
        MachineHelper.UnlockModuleInv(machine);

        var (traitSlot, blankSlot) = (GetInputDiskSlot(machine), GetOutputDiskSlot(machine));
        // With no seed the job has no effect, yet the disk is still ejected and the tags cleared,
        // so the machine comes free.
        if (GetSeedSlot(machine)?.currentItem is { } seed)
        {
            if (operation == OPERATION_APPLY)
                FinishApply(machine, seed, traitSlot?.currentItem, success);
            else if (operation == OPERATION_EXTRACT)
                FinishExtract(machine, seed, blankSlot?.currentItem, success);
        }
        // Comes after the finish, so an extraction's disk leaves already written and a disk used
        // up by FinishApply has been destroyed first.
        EjectDisk(machine, operation == OPERATION_APPLY ? traitSlot : blankSlot);

        MachineProgressHelper.FinishProgressTypeMachine(machine);
        machine.SetTag(OPERATION_STRING, "", skipValidate: true).SetTag(OPERATION_TRAIT_STRING, "");
        MachineSounds.Play(success ? AudioHelper.SCANNER_ACTIVATE : AudioHelper.MODULE_REMOVE);
        machine.Validate();
    }

    /// <summary>The seed always survives being written into; a failure only leaves it hotter.</summary>
    public static void FinishApply(GameItem machine, GameItem seed, GameItem? disk, bool success)
    {
        // The trait comes from the tag set at the start, not from the disk. An id that the
        // registry does not know ends the job without heat.
        if (PlantTraitRegistry.Get(machine.GetTagString(OPERATION_TRAIT_STRING)) is not { } trait)
            return;
        if (success)
        {
            // Checked again at the end. If the trait no longer fits, the seed still heats up and
            // the disk still loses a use; a failed roll costs heat but no use.
            if (PlantGeneticsHelper.CanApplyTrait(seed, trait, out _))
                PlantGeneticsHelper.ApplyTrait(seed, trait, disk is null ? 1 : PlantGeneticsHelper.GetDiskRank(disk));
            PlantGeneticsHelper.AddHeat(seed, trait);
            if (disk is not null && PlantGeneticsHelper.SpendDiskUse(disk))
                disk.Destroy();
        }
        else
            PlantGeneticsHelper.AddHeat(seed, trait);
        seed.Validate();
    }

    /// <summary>Reading a trait off kills the seed, success or not, unless a stabilizer is fitted.</summary>
    public static void FinishExtract(GameItem machine, GameItem seed, GameItem? disk, bool success)
    {
        var stabilized = HasStabilizer(machine);
        var refill = PlantGeneticsHelper.IsWrittenDisk(disk);
        var trait = refill
            ? PlantGeneticsHelper.GetDiskTrait(disk)
            : PlantGeneticsHelper.PickRandomTrait(seed, GetExtractionFilter(machine));
        // A refill disk takes just its own trait. If the seed has none of it, nothing is written,
        // and the seed ends without a heat trait.
        if (refill && PlantGeneticsHelper.GetTraitRank(seed, trait!.id) < 1)
        {
            EndWithSeed(seed, stabilized, heatFrom: null);
            return;
        }
        if (success && trait is not null && disk is not null)
        {
            // Counted before RemoveTraitRank below, because the uses are worked out from the seed
            // as it stands.
            var uses = PlantGeneticsHelper.ExtractionUses(seed, trait);
            if (refill)
                PlantGeneticsHelper.AddDiskUses(disk, uses);
            else
                PlantGeneticsHelper.WriteDisk(disk, trait, 1, uses);
        }
        // A stabilized seed pays for a success with a rank of the trait; after a failure it keeps
        // the trait and takes heat. A seed without a stabilizer is destroyed next, so it needs no
        // change.
        if (stabilized && success && trait is not null)
            PlantGeneticsHelper.RemoveTraitRank(seed, trait);
        EndWithSeed(seed, stabilized, heatFrom: trait);
    }

    /// <summary>A disk that the eject grid cannot take stays where it is.</summary>
    public static void EjectDisk(GameItem machine, GameSlotInventory? slot)
    {
        if (!IsEjectEnabled(machine) || slot?.currentItem is not { } disk || !PlantGeneticsHelper.IsDisk(disk))
            return;
        GraphUtils.TryAcceptAll(GetEjectGrid(machine), disk);
    }

    private static void EndWithSeed(GameItem seed, bool stabilized, PlantTrait? heatFrom)
    {
        if (!stabilized)
        {
            seed.Destroy();
            return;
        }
        PlantGeneticsHelper.AddHeat(seed, heatFrom);
        seed.Validate();
    }

    private static string WhyNothingToExtract(GameItem machine, PlantTrait? aimed)
    {
        // The narrowest cause is named first: an aimed trait outranks the filters, and both
        // filters together outrank either one.
        var (positive, negative) = (
            HasModule(machine, POSITIVE_FILTER_MODULE_ID),
            HasModule(machine, NEGATIVE_FILTER_MODULE_ID)
        );
        return aimed is not null ? PlantGeneticsText.BlockPrecisionMissing(aimed.displayName)
            : positive && negative ? PlantGeneticsText.BlockBothFilters()
            : positive ? PlantGeneticsText.BlockNoPositiveTrait()
            : negative ? PlantGeneticsText.BlockNoNegativeTrait()
            : PlantGeneticsText.BlockNoTrait();
    }

    /// <summary>
    /// Reads the slots on each call and keeps the nulls of empty ones, which the loops pass on to
    /// LockIfPresent and UnlockIfPresent.
    /// </summary>
    private static GameItem?[] HeldItems(GameItem machine) =>
        [
            GetSeedSlot(machine)?.currentItem,
            GetInputDiskSlot(machine)?.currentItem,
            GetOutputDiskSlot(machine)?.currentItem,
        ];
}
