/*
 * Checks the workshop's rules: starting and finishing a job, using up materials, stripping a
 * wrecked machine, and grading ingots. A job lives on a source item, which holds the work needed,
 * the machine tags, the materials and the product; the helpers compare it with a machine and a set
 * of inputs. Work then advances by repeated calls until the machine reports that it is finished.
 */
using static Norvane.Machines.IngotPurityHelper;
using static Norvane.Machines.MachineProgressHelper;

namespace Norvane.Tests.Machines;

public class WorkshopTests : MachineTest
{
    [Fact]
    public void A_job_needs_its_fittings_and_materials_and_runs_until_the_work_is_done()
    {
        var machine = new SampleMachine(Game).Item;
        var chip = Game.Stock("junk");
        InitProgressSourceItem(chip, 36, "wire", useDefaultTooltip: true, targetItemCount: 2, "Lathe");
        AddRequiredMachineTag(chip, "Drill");
        // The same id is asked for twice, and the two demands add up: one ingot is not enough, two
        // are.
        SetDualAdditionalRequiredItem(chip, ("metal_ingot", 1), ("metal_ingot", 1));
        GameItem[] ingots = [Game.Stock("metal_ingot"), Game.Stock("metal_ingot"), Game.Stock("metal_ingot")];
        // Both halves must be false here: Lathe alone does not meet the added Drill, and one ingot
        // falls short.
        Assert.False(CanStart(chip, machine.Tagged("Lathe")) || HasRequiredAdditionalItems(chip, ingots[..1]));
        Assert.True(CanStart(chip, machine.Tagged("Drill")) && HasRequiredAdditionalItems(chip, ingots[..2]));
        // Materials are taken from the end of the list, so the third ingot comes first, then the
        // second, and the first is spared.
        Assert.Equal([ingots[2], ingots[1]], GetItemsToConsume(chip, ingots));
        Assert.Contains("Machine needs: Drill", Tooltip(chip));

        StartProgressTypeMachine(machine, chip);
        while (!IsProgressTypeMachineFinished(machine))
            ContinueProgressTypeMachine(machine);
        // The last cycle goes past the goal of 36, and the surplus is kept in the progress rather
        // than cut off.
        Assert.Contains("(40/36)", Tooltip(machine));
        Assert.Equal(["wire", "wire"], GetFinishedItem(chip).Select(item => item.identifier));
    }

    [Fact]
    public void A_material_list_with_a_hole_is_checked_up_to_the_hole_but_used_up_past_it()
    {
        var chip = Game.Stock("junk");
        SetAdditionalRequiredItems(chip, [("wire", 1), ("scrap_metal", 1), ("metal_ingot", 1)]);
        // Removes the id of the second material, leaving entries 0 and 2 with a gap between them.
        chip.DisableTag(REQUIRED_ITEM_ID_PREFIX + 1);
        GameItem[] inputs = [Game.Stock("wire"), Game.Stock("scrap_metal"), Game.Stock("metal_ingot")];

        // The check stops at the gap, so the wire alone is enough. The list of what to use up
        // skips the gap and still takes the ingot.
        Assert.True(HasRequiredAdditionalItems(chip, inputs[..1]));
        Assert.Equal([inputs[0], inputs[2]], GetItemsToConsume(chip, inputs));
    }

    [Fact]
    public void A_wreck_does_no_work_and_is_stripped_once_by_each_tool()
    {
        var machine = new SampleMachine(Game);
        var wreck = machine.Item.With(MachineBrokenHelper.InitBrokenMachine);
        wreck.unitValue = wreck.backupUnitValue = 95;
        // The battery is full, so the zero cycles below come from the machine being broken and not
        // from a lack of power.
        Battery(100, wreck);
        Sleep();
        // The screwdriver is used twice, and its second use must yield nothing. The three
        // different tools together finish the wreck off.
        foreach (var tool in new[] { "screwdriver", "screwdriver", "wire_cutter", "welder" })
            Game.Stock(tool).Target(wreck);

        Assert.Equal((0, 33, true), (machine.Cycles, (int)wreck.unitValue, machine.Item.IsDestroyed()));
        Assert.Equal((3, 3, 4), (Count("nuts_metal"), Count("wire"), Count("scrap_metal")));
    }

    /// <summary>
    /// Flux does not lift plain scrap, and ore mixed with scrap stays at the same grade without
    /// flux. Ore alone with flux reaches the higher grades, and the price follows: 50, 75, 150.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, INGOT_PURITY_FAIR, 50)]
    [InlineData(2, 1, 0, INGOT_PURITY_FAIR, 50)]
    [InlineData(2, 0, 1, INGOT_PURITY_VERY_HIGH, 75)]
    [InlineData(3, 0, 5, INGOT_PURITY_PERFECT, 150)]
    public void Ore_and_flux_set_an_ingots_grade_and_price(int ores, int scraps, int flux, string grade, int price)
    {
        var ingot = Game.Stock("metal_ingot");
        var inputs = Enumerable.Repeat("common_ore", ores).Concat(Enumerable.Repeat("scrap_metal", scraps));
        SetPurityFromInput(ingot, [.. inputs.Select(id => Game.Stock(id))], flux);
        Assert.Equal((grade, price), (GetPurity(ingot), (int)ingot.GetCurrentValue()));
    }

    [Fact]
    public void Only_an_analyser_tells_a_good_ingots_grade()
    {
        var ingot = Game.Stock("metal_ingot");
        // The check is run twice to show that a repeat does not add a second inconclusive feature.
        ingot.With(HandleIngotCheckFlashlight, HandleIngotCheckFlashlight);
        Assert.Single(ingot.itemFeatures, feature => feature.identifier == INGOT_PURITY_INCONCLUSIVE);
        Assert.DoesNotContain("[Tested]", Tooltip(ingot));

        // The analyser's result replaces the inconclusive mark instead of standing beside it.
        HandleIngotCheckAnalyser(ingot);
        Assert.False(ingot.IsAlreadyContainFeatureWithId(INGOT_PURITY_INCONCLUSIVE));
        Assert.Contains("[Tested]", Tooltip(ingot));
    }
}
