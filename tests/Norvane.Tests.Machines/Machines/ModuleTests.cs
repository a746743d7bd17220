/*
 * Checks how modules change the machine whose bay they sit in: speed and power draw, tooltips,
 * effects between neighbours, burning out, bay upgrades and the repair of corrupt modules. xUnit
 * constructs the class anew for each test, so every case starts with its own SampleMachine. Most
 * tests build a module with Fit, which finishes it before offering it to the bay, then read the
 * result from the machine's tags, from ModuleStats or from a tooltip. Burn-outs and repairs depend
 * on dice, so those tests load a roll of 0 just before the step that rolls.
 */
using static Norvane.Machines.ModuleEffectHelper;

namespace Norvane.Tests.Machines;

public class ModuleTests : MachineTest
{
    private readonly SampleMachine machine;

    public ModuleTests() => machine = new SampleMachine(Game);

    /// <summary>
    /// The draw of 8 less 32% is 5.44 and comes out as 6, while 120% cheaper still leaves a draw of
    /// 1. A ratio of 2 halves what the 25% adds, so speed drops from 12 to 11, but it leaves the
    /// draw at 6.
    /// </summary>
    [Theory]
    [InlineData(25, 32, 0, 12, 6)]
    [InlineData(25, 32, 2, 11, 6)]
    [InlineData(-30, 120, 0, 7, 1)]
    public void Modules_set_speed_and_draw_until_they_are_taken_out(
        int faster,
        int cheaper,
        int ratio,
        int speed,
        int draw
    )
    {
        // A ratio of 0 means the tag is left unset, so those rows cover a machine that has no
        // ratio at all.
        if (ratio > 0)
            machine.Item.SetTag(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT, ratio);
        var module = Fit(new(faster, cheaper, 0));
        Assert.Equal((speed, draw), Rates());
        Assert.Contains($"{draw} a day (base 8)", Tooltip(machine.Item));

        // Moving the module to the main stock takes it out of the bay, and both rates must then
        // return to the machine's own values.
        GraphUtils.TryAcceptAll(Game.MainStock, module);
        Assert.Equal((SampleMachine.Speed, SampleMachine.Draw), Rates());
    }

    [Fact]
    public void The_machine_tooltip_lists_only_the_module_totals_that_are_not_zero()
    {
        // A quality ratio of 4 is shown as "counts x 0.25" beside the module's raw -5%; the
        // tooltip does not print the scaled figure. Efficiency totals 0, so it gets no line.
        machine.Item.SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, 4);
        Fit(new(10, 0, -5));
        var tooltip = Tooltip(machine.Item);

        Assert.Contains("From modules\n- Performance: +10%\n- Quality: -5% (counts x 0.25)", tooltip);
        Assert.DoesNotContain("Efficiency", tooltip);
    }

    /// <summary>
    /// Each row starts from a module of 16, -5, 0, and its last two numbers are the performance and
    /// efficiency totals after the fifth cycle, not just after fitting.
    /// </summary>
    [Theory]
    [InlineData(MODULE_EFFECT_PREMIUM, MODULE_EFFECT_INFERIOR, 19, -6)]
    [InlineData(MODULE_EFFECT_DEGRADING, MODULE_EFFECT_DEGRADING, 27, -10)]
    [InlineData(MODULE_EFFECT_LEARNING_ALGORITHM, MODULE_EFFECT_OVERVOLTED, 5, 0)]
    [InlineData(MODULE_EFFECT_PREMIUM, MODULE_EFFECT_TOP_MOUNT, 22, -7)]
    [InlineData(MODULE_EFFECT_SIDE_MOUNT, MODULE_EFFECT_RECEIVER, 16, -5)]
    public void Effects_shape_a_module_over_five_cycles(string first, string second, int performance, int efficiency)
    {
        var module = Fit(new(16, -5, 0), first, second);
        // Calling the machine's action hook directly runs the per-cycle effects without passing
        // nights or spending power.
        for (var cycle = 0; cycle < 5; cycle++)
            MachineHelper.OnMachineActioned(machine.Item, machine.Bay);
        Assert.Equal(new(performance, efficiency, 0), ModuleStats.Totals.Of(machine.Item));
        Assert.Contains(moduleEffects[first].displayName, Tooltip(module));
    }

    [Fact]
    public void Neighbours_feed_on_each_other()
    {
        // The bay is expanded before either module goes in, as both must lie in it together for
        // their effects to meet.
        MachineHelper.ExpandModule(machine.Bay, machine.Item);
        var receiver = Fit(new(20, -44, 0), MODULE_EFFECT_RECEIVER);
        var node = Game.Stock(SampleGoods.Token).With(InitNode, item => AddEffectToModule(item, NODE_EFFECT_SUPPORT));
        GraphUtils.TryAcceptAll(machine.Bay, node);
        // The figures match a tenth more for the receiver (20 to 22, 44 to 48.4 cut to 48) and a
        // fifth of its stats for the node (4, and 8.8 cut to 8). Temporary holds these
        // neighbour-dependent values.
        Assert.Equal([new(22, -48, 0), new(4, -8, 0)], new[] { receiver, node }.Select(ModuleStats.Temporary.Of));

        // The node goes before the next module is fitted, leaving the receiver as the only
        // neighbour that can shape the expected 10 and -11.
        node.Destroy();
        Assert.Equal(new(10, -11, 0), ModuleStats.Temporary.Of(Fit(new(8, 0, 0), MODULE_EFFECT_NEGATIVE_FEEDBACK)));
    }

    // "Once fitted in a machine's bay: Burnt out.": a ruined module's tooltip had the heading over nothing, run on
    // into its description.
    [Fact]
    public void Only_a_module_that_does_something_in_a_bay_says_what_it_does_once_fitted()
    {
        var heading = LocHelper.GetLocalizedMechanic("mech_module_effect_header");

        Assert.DoesNotContain(heading, Tooltip(Game.Stock("system_module_ruined")));
        Assert.Contains(heading, Tooltip(Fit(new(16, 0, 0))));
    }

    [Fact]
    public void A_module_that_burns_out_in_a_locked_bay_stays_there_ruined_and_does_nothing_more()
    {
        var module = Fit(new(16, 0, 0), MODULE_EFFECT_OVERVOLTED, MODULE_EFFECT_DEGRADING);
        // The lock is set after fitting, since a locked bay takes no inserts, and before the
        // cycle, so that the ruined item has to appear inside a bay that is already locked.
        MachineHelper.LockModuleInv(machine.Item);
        LoadDice(0);
        MachineHelper.OnMachineActioned(machine.Item, machine.Bay);

        Assert.Equal("system_module_ruined", Assert.Single(machine.Bay.childItems).identifier);
        // The stats are read through the reference taken before the burn-out, while the line above
        // looks at the item that now lies in the bay.
        Assert.Equal((64, true), (ModuleStats.Base.Of(module).Performance, machine.Bay.IsInsertLocked()));
        // The lookup gives the machine when a node is offered to its locked bay, and null when
        // junk is offered to the machine itself.
        Assert.Same(machine.Item, MachineHelper.GetLockedModuleBayMachine(Game.Stock("node_small"), null, machine.Bay));
        Assert.Null(MachineHelper.GetLockedModuleBayMachine(Game.Stock("junk"), machine.Item, null));
    }

    [Fact]
    public void A_module_that_burns_out_in_a_full_locked_bay_is_not_lost()
    {
        var modules = new List<GameItemElement>();
        // Fitting goes on until a module ends up somewhere other than the bay, which shows that
        // the bay is full. The body runs first so that the list has a last element to test, and
        // the cap of 40 ends the loop if the bay never refuses.
        do modules.Add(Fit(new(16, 0, 0), MODULE_EFFECT_OVERVOLTED));
        while (modules[^1].parentInventory == machine.Bay && modules.Count < 40);
        MachineHelper.LockModuleInv(machine.Item);
        LoadDice(0);
        MachineHelper.OnMachineActioned(machine.Item, machine.Bay);

        // The module that did not fit is in the list too, so burnt ones are counted by their
        // destruction and not by the length of the list.
        var burnt = modules.Count(module => module.IsDestroyed());
        Assert.True(burnt > 0);
        Assert.Equal(burnt, Count("system_module_ruined"));
    }

    [Fact]
    public void Kits_open_the_bay_twice_and_loading_restores_the_bay_and_its_lock()
    {
        // The shape's filled cells are the closed ones, so the open cells are what remains of 35.
        static int OpenCells(SampleMachine of) => 35 - of.Bay.inventoryShape.FilledCells().Count();
        var sizes = new List<int> { OpenCells(machine) };
        // Each check stocks a new kit. The third finds no stage left to open and stays unused,
        // which is why exactly one kit remains afterwards.
        while (Game.Stock("module_bay_expansion_kit") is var kit && kit.CanTarget(machine.Item))
        {
            kit.Target(machine.Item);
            sizes.Add(OpenCells(machine));
        }
        Assert.Equal([26, 31, 35], sizes);
        Assert.Equal(1, Count("module_bay_expansion_kit"));

        var loaded = new SampleMachine(Game);
        // Stage and lock are written as bare tags, as a save would hold them; the bay takes them
        // on only when the two load steps run. Stage 1 must give the 31 cells that one kit gives.
        loaded.Item.SetTag(MachineHelper.MODULE_UPGRADE_STAGE_INT, 1).Tagged(MachineHelper.LOCKED_WORKING_TAG);
        loaded.Item.With(MachineHelper.LoadUpgrade, MachineHelper.OnLoad);
        Assert.Equal((31, true), (OpenCells(loaded), loaded.Bay.IsRemoveLocked()));
    }

    [Fact]
    public void A_corrupt_module_is_restored_only_once_it_has_been_freed()
    {
        ModuleHelper.AddStuckCorruptedModule(machine.Item);
        var (module, part) = (machine.Bay.childItems.Single(), Game.Stock("common_electronic"));
        // Neither may be true while the module is stuck: the part cannot be used on it and it
        // cannot be pulled out.
        Assert.False(part.CanTarget(module) || module.MayRemove());

        // The extractor has to come first, because it frees the module and only then does the
        // electronic part work. The part is used up in the repair.
        Game.Stock("module_extractor").Target(module);
        LoadDice(0);
        part.Target(module);
        Assert.Equal((1, 0), (Count("system_module_performance"), Count("common_electronic")));
    }

    private (int Speed, int Draw) Rates() =>
        (
            machine.Item.GetTagInt(MachineProgressHelper.CURRENT_PROCESSING_SPEED_TAG),
            MachineryHelper.GetMachinePowerUsage(machine.Item)
        );

    /// <summary>
    /// Builds a universal module with the given stats and offers it to the bay. A refusal is not
    /// reported, so a caller that may meet a full bay must check the module's parentInventory.
    /// </summary>
    private GameItemElement Fit(ModuleStats stats, params string[] effects)
    {
        var module = Game.Stock(SampleGoods.Token);
        var (performance, efficiency, quality) = stats;
        ModuleHelper.InitModuleItem(
            module,
            ModuleHelper.MODULE_TYPE_UNIVERSAL,
            performance,
            efficiency,
            quality,
            true,
            "",
            1
        );
        // Effects go on before the bay takes the module, so that it is complete when the machine
        // first counts it.
        Array.ForEach(effects, effect => AddEffectToModule(module, effect));
        GraphUtils.TryAcceptAll(machine.Bay, module);
        return module;
    }
}
