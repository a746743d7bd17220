/*
 * Builds the finisher and turns reagent from the container into one product for each press. The
 * chosen product is an id in a tag on the item, from which the status display and the output step
 * look up the recipe. CanOutput is the common test for both, so the word "ready" and the button
 * follow the same rule. Output creates the product, checks its place, fills it, adds contaminant
 * and only then grades it. The module grid and the count behind the contaminant share come from
 * MachineBlender.
 */
namespace Norvane.Machines;

/// <summary>
/// Presses a container's dry content into the chemical product the player has chosen, at once and with no power.
/// A share of each product is contaminant; chemical modules make that share smaller.
/// </summary>
public static class MachineChemFinisher
{
    public const string FINISHER_ID = "chem_finisher";
    public const string SELECTED_CHEM_ID_TAG = "SELECTED_CHEM_ID_TAG";

    /// <summary>Percent of a product's content that is contaminant, by the number of chemical modules.</summary>
    private static readonly int[] ImpurityByModules = [12, 6, 3, 1, 0];

    public sealed record Parts(
        PixelWindow Window,
        GameGridInventory Modules,
        GameSlotInventory Container,
        GameGridInventory Output,
        MachineryButton Configure,
        MachineryButton Produce,
        MachineryText Target,
        (MachineryText Status, MachineryStack Control) State
    );

    public static GameItem ChemFinisher()
    {
        var parts = CreateMachineInventoryWindow(0, 0, isDraggable: true, isCentered: false, 0);
        var finisher = ItemDirectory
            .CreateEmptyItem()
            .SetContentWindow(parts.Window)
            .SetSpriteAndShape(Sheet.Tools2, FINISHER_ID);
        MachineBlender.ShowsContainer(finisher, parts.Container, FINISHER_ID);
        SetupWaterSlot(parts.Container);
        MachineBlender.SetupChemModuleGrid(parts.Modules, finisher);
        finisher
            .Named(FINISHER_ID)
            .WithDescription()
            .SetValue(300)
            .OfTypes(TypeHelper.MACHINE)
            .Tagged(ContainerHelper.CONTAINER_TAG)
            .With(AudioHelper.InitMetalMachine);
        parts.Configure.SetCallback(() => ChemFinisherUIManager.InstanceOrNull?.OpenUI(finisher));
        // The status is refreshed once a second, so it can lag behind a change in the container.
        // Output therefore runs its own check and does not rely on what is shown.
        finisher.onOneSecondItemFunc += (self, _, _) => ShowStatus(self, parts);
        parts.Produce.SetCallback(() => Output(finisher, parts));
        // Set on the output grid, so it also governs whether a finished product can be placed
        // there.
        parts.Output.mayInventoryAddItemFunc = ContainerHelper.CanContainerStoredItem;
        return finisher;
    }

    public static Parts CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        // The module grid is the first panel in the window below, as in the blender, because the
        // shared GetUpgradeCount looks for it in storage 0.
        var modules = new GameGridInventory(MachineBlender.CHEM_GRID_SIZE, MachineBlender.CHEM_GRID_SIZE);
        var (container, output) = (new GameSlotInventory(), new GameGridInventory(6, 4));
        var configure = new MachineryButton(Mechanic("mech_chem_finisher_btn_configure"), width: 75);
        var target = new MachineryText(Mechanic("mech_chem_finisher_no_target"), 6, uppercase: false);
        var status = new MachineryText(Mechanic("mech_chem_finisher_status_not_enough_reagent"), 6);
        var produce = new MachineryButton(Mechanic("mech_chem_finisher_btn_output"));
        var control = MachineryStack.Vertical(configure, target, status, produce);
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.Panel(Mechanic("mech_chem_finisher_label_module"), modules, "module"),
            MachineHelper.Panel(Mechanic("mech_chem_finisher_label_container"), container, "container"),
            MachineHelper.Panel(Mechanic("mech_chem_finisher_label_output"), output, "output"),
            MachineHelper.Panel(Mechanic("mech_chem_finisher_label_control"), control, "control")
        );
        return new(window, modules, container, output, configure, produce, target, (status, control));
    }

    public static void SetupWaterSlot(GameSlotInventory waterSlot)
    {
        MachineBlender.SetupWaterSlot(waterSlot);
        // Set after the shared set-up, and for this machine's container slot alone. The blender
        // gives its own slot a different priority.
        waterSlot.slotPriorityFunc = static (_, _, _) => 5;
    }

    /// <summary>
    /// Needs a container, a chosen product, some content and a known recipe that accepts it. An id
    /// without a recipe yields null, and the comparison with true turns that into false.
    /// </summary>
    public static bool CanOutput(GameItem machine, GameSlotInventory containerSlot) =>
        containerSlot.currentItem is { } container
        && machine.GetTagString(SELECTED_CHEM_ID_TAG) is { Length: > 0 } selected
        && !WaterHelper.IsEmpty(container)
        && ChemFinisherRecipe.GetRecipeById(selected)?.CanOutput(container) == true;

    /// <summary>The volume stays the same: the removed share, taken evenly from every liquid, becomes contaminant.</summary>
    public static void IntroduceImpurity(GameItem chem, int percentAmount)
    {
        // Measured before the removal, because the percentage refers to the full volume. Being a
        // long, it keeps the product below from overflowing: 300,000,000 times 12 is
        // 3,600,000,000, more than an int can hold.
        long total = ChemicalHelper.GetTotalVolume(chem);
        ChemicalHelper.RemoveVolume(chem, percentAmount);
        // Whole-number division drops the fraction: 1,000 at 12 percent adds 120, while 50 at 3
        // percent adds 1. At 0 percent nothing is added.
        ChemicalHelper.AddChemContentUL(chem, Liquid.LIQUID_PHYSICAL_CONTAMINANT, (int)(total * percentAmount / 100));
    }

    /// <summary>
    /// Without modules the share is 12, with two it is 3, and from four on it is 0. The cap on the
    /// index covers grids that hold more modules than the table has steps.
    /// </summary>
    public static int GetLoss(GameItem item) =>
        ImpurityByModules[Math.Min(MachineBlender.GetUpgradeCount(item), ImpurityByModules.Length - 1)];

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(FINISHER_ID))
            return;
        var loss = GetLoss(item);
        builder.AddMechanic(
            loss > 0 ? ColorPalette.LightRed : ColorPalette.LightGreen,
            "mech_chem_finisher_contaminant",
            loss
        );
    }

    private static void ShowStatus(GameItem finisher, Parts parts)
    {
        string word;
        // Covers both no choice and an id without a recipe: each ends in the "no target" text
        // below.
        if (ChemFinisherRecipe.GetRecipeById(finisher.GetTagString(SELECTED_CHEM_ID_TAG)) is { } recipe)
        {
            parts.Target.SetText(recipe.displayName);
            parts.State.Control.Validate();
            // Tested from best to worst. Wetness is named only if the recipe demands dry content
            // and the container is wet. Everything else, including an empty slot, reads as not
            // enough reagent.
            word =
                CanOutput(finisher, parts.Container) ? "mech_turbo_booster_status_ready"
                : parts.Container.currentItem is { } container && recipe.isRequireDry && WaterHelper.IsWet(container)
                    ? "mech_chem_finisher_status_wet_ingredient"
                : "mech_chem_finisher_status_not_enough_reagent";
        }
        else
        {
            parts.Target.SetText(Mechanic("mech_chem_finisher_no_target"));
            word = "mech_chem_finisher_status_no_target";
        }
        parts.State.Status.SetText(Mechanic("mech_turbo_booster_status", Mechanic(word)));
    }

    private static void Output(GameItem finisher, Parts parts)
    {
        // This check is what allows the null-forgiving marks below: it has shown that the
        // container and the recipe exist.
        if (!CanOutput(finisher, parts.Container))
            return;
        var container = parts.Container.currentItem!;
        var recipe = ChemFinisherRecipe.GetRecipeById(finisher.GetTagString(SELECTED_CHEM_ID_TAG))!;
        var product = DirectoryMaster.Item(recipe.identifier, isOwned: true);

        // Refused before anything leaves the container: a full tray must not swallow the reagent.
        if (!GraphUtils.CanAccept(parts.Output, product))
        {
            product.Destroy();
            NorvaneAudioPlayer.InstanceOrNull?.audioNegativeTwoBeep.Play();
            return;
        }
        // Empties the new product of any liquid it was created with, so that its content comes
        // from the container alone.
        ChemicalHelper.RemoveAllLiquid(product);
        ChemicalHelper.TransferLiquidToChem(container, product, recipe.requiredVolume);
        // Must follow the transfer, since the share is taken from what the product now holds. With
        // no modules, 1,000 units end as about 880 of reagent and 120 of contaminant.
        IntroduceImpurity(product, GetLoss(finisher));
        GraphUtils.TryAcceptAll(parts.Output, product);
        // Grading comes after the contaminant has been added, so it judges the final mixture. The
        // achievement check then receives the graded product.
        ChemicalProductHelper.GradeProduct(product);
        AchievementTracker.InstanceOrNull?.CheckLabPure(product);
    }

    private static string Mechanic(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedMechanic(key, arguments);
}
