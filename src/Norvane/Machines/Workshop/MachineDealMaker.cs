/*
 * Builds a handheld machine that spends battery power to raise the odds of a bargain with the
 * client now present. DealMaker creates the window parts first, then the machine, then wires both
 * the window button and the item's own use action to TryActivate. CanActivate holds the conditions
 * for a use, and TryActivate records the result in PlayerStore as a bonus and a once-per-customer
 * flag, which the tooltip reads back. Separately, a change in the module bay calls UpdatePowerUse,
 * which rewrites the draw that the next activation checks and pays.
 */
using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>Read the client at the counter, once, and the client is likelier to take a bargain.</summary>
public static class MachineDealMaker
{
    public const string DEAL_MAKER_ID = "deal_maker";
    public const int BASE_POWER_USE = 25;
    public const int BASE_CHANCE_INCREASE = 10;

    private const int QualityRatio = 10;

    /// <summary>
    /// Hands the window back together with the controls inside it, so that DealMaker can wire the
    /// same battery slot and button the player sees without searching the window for them.
    /// </summary>
    public sealed record Parts(
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Modules,
        MachineryButton Activate,
        GameSlotInventory Note
    );

    public static GameItem DealMaker()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        var machine = Recipe
            .Plain("Deal Maker", Sheet.Tools, "dealmaker", value: 400)
            .FlavouredAs(
                "Handheld customer-analysis unit. Scans posture, speech, and spending tells to generate a real-time negotiation script. "
            )
            .DescribedAs("Activate while a customer is present for a better chance at a successful bargain.")
            .Tagged(MachineHelper.STANDARD_MACHINE_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitSmallMachine);
        machine.SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, QualityRatio);
        MachineryHelper.InitMachinery(machine, BASE_POWER_USE, isTogglable: false);
        // The callback closes over the machine, so each change of modules recalculates the power
        // tag on this very item.
        Fit(machine, parts.Window, parts.Battery, parts.Modules, onBayChanged: () => UpdatePowerUse(machine));
        // The button is built before the machine exists, so its action can only be attached here.
        // Both this callback and the use action below share one battery slot, and so follow the
        // same power rule.
        parts.Activate.SetCallback(() => TryActivate(machine, parts.Battery));
        return machine.Activated(
            may: GeneralHelper.IsItemOwned,
            use: self => TryActivate(self, parts.Battery),
            can: self => CanActivate(self, parts.Battery)
        );
    }

    public static Parts CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth)
    {
        var activate = new MachineryButton("Activate");
        var (window, battery, modules, note) = BayWindow(
            isDraggable,
            "Modules",
            MachineHelper.Panel("Control", activate, "control")
        );
        return new(window, battery, modules, activate, note);
    }

    /// <summary>
    /// The order matters: HasInstance is tested before Instance is touched, and the battery is
    /// asked last, against the machine's present usage rather than the base of 25. An activation
    /// already made for this customer blocks a second one even with power to spare.
    /// </summary>
    public static bool CanActivate(GameItem machine, GameSlotInventory powerInv) =>
        PlayerStore.HasInstance
        && PlayerStore.Instance.IsClientPresent()
        && !PlayerStore.Instance.dealMakerActivatedThisCustomer
        && PowerHelper.CanDrawPowerSource(powerInv.currentItem, MachineryHelper.GetMachinePowerUsage(machine));

    public static void TryActivate(GameItem machine, GameSlotInventory powerInv)
    {
        // The window button calls in without asking CanActivate first, so the test is repeated
        // here. Without it a second click would draw power again for the same customer.
        if (!CanActivate(machine, powerInv))
            return;
        PowerHelper.DrawPowerSource(powerInv.currentItem, MachineryHelper.GetMachinePowerUsage(machine));
        // The bonus is fixed at the moment of activation. Swapping modules afterwards changes what
        // GetChanceIncrease returns, but not what this customer is under.
        PlayerStore.Instance.dealMakerBargainBonus = GetChanceIncrease(machine);
        PlayerStore.Instance.dealMakerActivatedThisCustomer = true;
        AudioManager.InstanceOrNull?.Play2(AudioHelper.MODULE_INSERT);
    }

    /// <summary>
    /// Adds the adjusted module quality to the base of 10 and stops at zero, so poor modules can
    /// cancel the bonus but never turn it into a penalty. An adjusted quality of 5 gives 15, and
    /// one of -12 gives 0 rather than -2.
    /// </summary>
    public static int GetChanceIncrease(GameItem machine) =>
        Math.Max(0, ModuleHelper.GetAjustedQuality(machine) + BASE_CHANCE_INCREASE);

    /// <summary>Here performance saves power as efficiency does: a quicker read is a shorter one.</summary>
    public static void UpdatePowerUse(GameItem machine)
    {
        // Starts from the stored base and not from the last result, so repeated calls do not pile
        // one saving on another.
        var basePower = machine.GetTagInt(MachineryHelper.MACHINERY_DRAWN_POWER_BASE);
        var saving =
            machine.GetTagInt(ModuleHelper.TOTAL_PERCENTAGE_POWER_BONUS_INT)
            + MachineryHelper.GetCurrentPerformanceBonus(machine);
        // Whole-number division drops the fraction of the saving: a base of 25 with 30 percent
        // saved gives 25 - 750 / 100 = 25 - 7 = 18. A negative total raises the draw, and savings
        // of 100 percent or more still leave a draw of 1.
        machine.SetTag(MachineryHelper.MACHINERY_DRAWN_POWER, Math.Max(1, basePower - basePower * saving / 100));
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(DEAL_MAKER_ID))
            return;
        // The first branch also covers a missing store, which is why the branches after it may
        // read Instance freely. The active case shows the bonus stored at activation, while the
        // last line of the tooltip shows what the modules would give now, so the two figures can
        // differ.
        if (!PlayerStore.HasInstance || !PlayerStore.Instance.IsClientPresent())
            builder.AddLine("No customer present.", color: ColorPalette.LightOrange);
        else if (PlayerStore.Instance.dealMakerActivatedThisCustomer)
            builder.AddLine(
                $"Customer already under effect (+{PlayerStore.Instance.dealMakerBargainBonus}%).",
                color: ColorPalette.LightGreen
            );
        else
            builder.AddLine("Ready: activate to boost this customer's bargain odds.", color: ColorPalette.LightCyan);
        builder.AddLine(
            $"Bargain success chance when activated: +{GetChanceIncrease(item)}%",
            color: ColorPalette.LightCyan
        );
    }

    public static GameItem CreateNote() =>
        DirectoryMaster
            .Item("postit", isOwned: true)
            .SetName("Deal Maker Manual")
            .FlavouredAs(
                "[Module Impact]: \n  Efficiency: Power Consumption\n  Performance: Power Consumption\n  Quality (0.1 Ratio): Bargain Success Chance\nActivate while a customer is present for a better chance at a successful bargain."
            )
            .OfTypes("DOCUMENT")
            .Important()
            .Tagged(MachineHelper.MANUAL_TAG)
            .SetValue(0);
}
