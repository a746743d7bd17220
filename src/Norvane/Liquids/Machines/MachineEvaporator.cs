/*
 * Builds the evaporator item and runs its night. Evaporator creates the window and hands its parts
 * to Work, which reads the same slots each night. Work picks how much to boil, splits that over
 * the volatile liquids in proportion to their amounts, lowers their tags in the container and
 * passes a recovered share of each to Condense. Whatever Condense turns away is lost, since the
 * container has already given it up.
 */
namespace Norvane.Liquids;

/// <summary>
/// Boils the water, alcohol and lipobond agent out of one container overnight, leaving the rest stronger, and
/// condenses as much of the steam as its modules allow into a second.
/// </summary>
public static class MachineEvaporator
{
    public const string IDENTIFIER = "evaporator";
    public const string SOLVENT_RECOVERY_MODULE = "evaporator_module_solvent_recovery";
    public const int NIGHTLY_CAPACITY_UL = 300_000;

    private const int DrawnPower = 6;
    private const int ContainerPriority = 3;
    private const int DistillatePriority = 2;

    /// <summary>
    /// Gathered once, when the class is initialised, so a liquid given a boiling point after that
    /// is not boiled. The order here is also the order of condensing.
    /// </summary>
    private static readonly Liquid[] Volatile = [.. Liquid.Liquids.Where(liquid => liquid.isEvaporative)];

    public static GameItem Evaporator()
    {
        var parts = CreateMachineInventoryWindow(4, 4, isDraggable: true, isCentered: false, minWidth: 0);
        var evaporator = parts
            .Fit(
                Recipe
                    .Goods(IDENTIFIER, Sheet.Tools2, "evaporator", value: 300)
                    .WithDescription()
                    .Tagged(MachineTurboBoosterAdv.TURBO_BOOST_ELIGIBLE_TAG),
                DrawnPower,
                [ModuleHelper.MODULE_TYPE_UNIVERSAL, "MODULE_TYPE_EVAPORATOR"]
            )
            .With(AudioHelper.InitMetalMachine)
            .Nightly(self => Work(self, parts));
        parts.Container.slotPriorityFunc = (_, _, _) => ContainerPriority;
        // Distillate can be null on a WaterMachine; this one is built with a distillate label,
        // which the ! relies on.
        parts.Distillate!.slotPriorityFunc = (_, _, _) => DistillatePriority;
        parts.ShowContainer(evaporator, Sheet.Tools2, "evaporator", "evaporator_b");
        return evaporator;
    }

    public static WaterMachine CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    ) =>
        WaterMachine.Build(
            isDraggable,
            new GameGridInventory(width, height),
            "mech_evaporator_label_module",
            "mech_evaporator_label_container",
            "mech_evaporator_label_distillate"
        );

    public static void SetupWaterSlot(GameSlotInventory slot) => WaterMachine.SetupWaterSlot(slot);

    public static bool CanEvaporateContainer(GameItem? container) =>
        container != null && !WaterHelper.IsEmpty(container) && WaterHelper.SumParts(container, Volatile) >= 1;

    private static void Work(GameItem machine, WaterMachine parts)
    {
        var container = parts.Container.childItems.FirstOrDefault();
        // Drawing power is the last test, so a missing battery or a container with nothing to boil
        // costs no charge.
        if (
            parts.Battery.childItems.Count == 0
            || !CanEvaporateContainer(container)
            || !MachineHelper.TryDrawCyclePower(machine, parts.Battery)
        )
            return;

        var performance = MachineryHelper.GetCurrentPerformanceBonus(machine);
        // The bonus is a percentage: 50 gives 450,000 microlitres, and -100 or lower gives 0.
        var capacity = (int)MathF.Round(MathF.Max(0, performance / 100f + 1) * NIGHTLY_CAPACITY_UL);
        // The clamp keeps the condensate from exceeding what was boiled off.
        var recovery = Math.Clamp(MachineryHelper.GetCurrentQualityBonus(machine), 0, 100);
        var steam = WaterHelper.SumParts(container!, Volatile);
        // The sum is a divisor below, so it must not be zero.
        if (steam < 1)
        {
            Debug.Log("ERROR: CanEvaporateContainer() should not let this log happen.");
            return;
        }

        var boiled = Math.Min(steam, capacity);
        // The module limits what is caught, not what is boiled: water still leaves the container
        // but does not reach the flask.
        var alcoholOnly = MachineHelper.GetModules(machine).Exists(module => module.IsID(SOLVENT_RECOVERY_MODULE));
        var present = Volatile.Where(liquid => WaterHelper.AmountOf(container!, liquid) >= 1).ToList();
        var gone = 0;
        foreach (var (index, liquid) in present.Index())
        {
            var amount = WaterHelper.AmountOf(container!, liquid);
            // With 400,000 of water, 200,000 of alcohol and a capacity of 300,000, the shares are
            // 200,000 and 100,000. Division rounds down, so the last liquid takes the remainder,
            // and the clamp below holds that to what is there. The product needs long: 300,000
            // times 400,000 overflows an int.
            var share = index == present.Count - 1 ? boiled - gone : (int)((long)boiled * amount / steam);
            var taken = Math.Clamp(share, 0, amount);
            container!.SetTag(liquid.currentPart, amount - taken, skipValidate: true);
            gone += taken;
            Condense(
                parts.Distillate?.childItems.FirstOrDefault(),
                liquid,
                (int)Math.Round(recovery / 100.0 * taken),
                alcoholOnly
            );
        }

        WaterFeatureHelper.OnLiquidContainerPourOutOf(container!);
        SpriteHelper.UpdateWaterContainerSprite(container!);
        MachineHelper.OnMachineActioned(machine, parts.Modules);
        NightLog.Cheer("mech_nightlog_evaporator_boiled", NightLog.Millilitres(gone), container!.GetDisplayName());
    }

    // The still never overfills the flask: what finds no room runs off.
    private static void Condense(GameItem? distillate, Liquid liquid, int amount, bool alcoholOnly)
    {
        if (distillate == null || amount < 1 || (alcoholOnly && !liquid.IsLiquid(Liquid.LIQUID_ALCOHOL)))
            return;
        // Free room is read again for each liquid, so those condensed earlier can leave none for
        // later ones.
        var fits = Math.Min(amount, WaterHelper.GetFreeCapacity(distillate));
        if (fits < 1)
            return;
        WaterHelper.AddLiquid(distillate, liquid.identifier, fits);
        WaterFeatureHelper.OnLiquidChanged(distillate, true);
    }

    public static GameItem CreateNote() => WaterMachine.CreateNote(IDENTIFIER, hasShortText: false);
}
