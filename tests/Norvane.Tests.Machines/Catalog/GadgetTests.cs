/*
 * Plays the store game through goods that work by themselves, and checks the state each leaves
 * behind. A test stocks an item in the running game, acts on it by activating, toggling or
 * targeting, lets a night or some game time pass, and then reads contents, tags or sprites. The
 * vacuum robot and gene scanner tests depend on that order, since their effects come only after
 * the wait. The bottle and storage bay tests instead make many items in a loop and measure them.
 */
using Norvane.Tests.Livestock;
using static Norvane.Machines.MachineTurboBoosterAdv;

namespace Norvane.Tests.Catalog;

/// <summary>Goods that do a job of their own: cleaners, scanners, bottles that come filled.</summary>
public sealed class GadgetTests : AnimalTest
{
    [Fact]
    public void A_vacuum_robot_sweeps_its_cage_at_night_and_burns_the_sweepings_once_it_has_an_incinerator()
    {
        var cage = Cage();
        // The robot lies in the cage's own grid, among what it is to sweep. Its bin is a second
        // grid inside it, and Single fails the test if the robot ever has more than one.
        var robot = Game.Stock("vacuum_robot", Grid(cage));
        var bin = GraphUtils.FindAllChildrenType<GameGridInventory>(robot).Single();
        Assert.False(robot.CanActivateSlotItem());
        Game.Stock("feces_large", Grid(cage));
        // The same call was refused a moment ago in the empty cage, so the droppings alone make
        // the robot usable.
        Assert.True(robot.CanActivateSlotItem());
        Assert.False(robot.MayToggleSlotItem());
        Assert.False(GraphUtils.CanAccept(bin, Game.Stock("cat_bar")));

        Sleep();
        Assert.Equal(["feces_large"], bin.childItems.Select(item => item.identifier));
        Assert.DoesNotContain(Grid(cage).childItems, item => item.IsTag("ANIMAL_FECES_TAG"));

        // The electronic part is spent on the robot as an upgrade: it sets the incinerator tag and
        // opens the toggle that was refused above.
        Game.Stock("common_electronic").Target(robot);
        Assert.True(robot.IsTag("VACUUM_INCINERATOR_ON_TAG") && robot.CanToggleSlotItem());
        Game.Stock("feces_small", Grid(cage));
        Sleep();

        // The bin still held feces_large from the first night, so an empty bin shows that the old
        // sweepings burned along with the new.
        Assert.Empty(bin.childItems);
        Assert.DoesNotContain(Grid(cage).childItems, item => item.IsTag("ANIMAL_FECES_TAG"));
    }

    [Fact]
    public void Plants_show_their_genes_while_any_owned_gene_scanner_is_on()
    {
        var (first, second) = (Game.Stock("gene_scanner"), Game.Stock("gene_scanner"));
        first.ToggleSlotItem();
        second.ToggleSlotItem();
        Assert.Equal("genetic_scanner_on", first.spritePath);

        first.ToggleSlotItem();
        // Turning one scanner off drops the shared flag at once, although the second is still on.
        // The second raises it again as the game runs, hence the wait before the next assertion.
        Assert.False(Store.isGeneScannerScanning);
        Game.Wait(1.5f);
        Assert.True(Store.isGeneScannerScanning);

        second.ToggleSlotItem();
        // This wait gives a scanner still running the time to raise the flag again, so false here
        // means that none does.
        Game.Wait(1.5f);
        Assert.False(Store.isGeneScannerScanning);
        Assert.Equal("genetic_scanner", second.spritePath);
    }

    [Theory]
    [InlineData("acid", 250_000)]
    [InlineData("lipobond_agent", 150_000)]
    [InlineData("methylol", 250_000)]
    public void A_reagent_bottle_comes_full_with_two_to_eight_percent_of_impurities(string reagent, int microlitres)
    {
        // The mixture varies from bottle to bottle, so twenty are made to test the range rather
        // than one lucky draw.
        for (var bottle = 0; bottle < 20; bottle++)
        {
            var made = reagent switch
            {
                "acid" => PreBuildChemHelper.CreateAcidBottle(),
                "lipobond_agent" => PreBuildChemHelper.CreateLipobondAgentBottle(),
                _ => PreBuildChemHelper.CreateFantaPrecusorBottle(),
            };
            // Stabilizing agent counts as pure, and whatever else fills the bottle is impurity.
            // For 250,000 microlitres that must be 5,000 to 20,000, and for 150,000 it must be
            // 3,000 to 12,000.
            var pure = Amount(made, reagent) + Amount(made, "stabilizing_agent");
            var impure = microlitres - pure;

            Assert.Equal(microlitres, WaterHelper.GetCurrentCapacityUL(made));
            Assert.InRange(impure, microlitres / 50, microlitres * 8 / 100);
            // Methylol shares its bottle equally with the stabilizer, give or take one microlitre
            // of rounding.
            if (reagent == "methylol")
                Assert.InRange(Amount(made, "methylol") - Amount(made, "stabilizing_agent"), -1, 1);
        }

        var alcohol = PreBuildChemHelper.CreateMiniAlcoholBottle();
        Assert.Equal(
            (175_000, 75_000, 250_000),
            (Amount(alcohol, "alcohol"), Amount(alcohol, "water"), WaterHelper.GetCurrentCapacityUL(alcohol))
        );
    }

    [Fact]
    public void A_hypertech_booster_stores_several_boosts_and_an_advanced_booster_spent_on_it_speeds_its_charging()
    {
        var machine = new SampleMachine(Game);
        Battery(100, machine.Battery);
        var hypertech = Game.Stock("turbo_booster_hypertech").SetTag(CURRENT_CHARGE_TAG, 40);
        RefreshHypertechReady(hypertech);

        List<int> left = [];
        // Each boost costs 15 charge: 40 falls to 25, then to 10, which is too little for a third,
        // so CanTarget ends the loop after two machine cycles.
        while (hypertech.CanTarget(machine.Item))
        {
            hypertech.Target(machine.Item);
            left.Add(hypertech.GetTagInt(CURRENT_CHARGE_TAG));
        }
        Assert.Equal([25, 10], left);
        Assert.Equal(2, machine.Cycles);

        var advanced = Game.Stock("turbo_booster_adv");
        // The advanced booster is not ready for a boost of its own, yet it can still be used up to
        // raise the hypertech one's charge rate, and its power draw with it, to 10.
        Assert.False(IsTurboReady(advanced));
        advanced.Target(hypertech);

        Assert.Null(advanced.parentInventory);
        Assert.Equal(
            (10, 10),
            (GetHypertechChargeRate(hypertech), hypertech.GetTagInt(MachineryHelper.MACHINERY_DRAWN_POWER))
        );
    }

    [Fact]
    public void A_makeshift_bay_stores_on_its_seventy_sound_cells_only()
    {
        var bay = Game.Stock("makeshift_storage_bay");
        var grid = GraphUtils.FindAllChildrenType<GameGridInventory>(bay).Single();
        var placed = 0;
        // TryAcceptAll gives 0 while everything fits, so the loop counts bottles until the first
        // one is refused.
        while (GraphUtils.TryAcceptAll(grid, SampleGoods.Make("mini_bottle", 1, owned: true)) == 0)
            placed++;

        Assert.Equal(70, placed);
    }

    private static int Amount(GameItem bottle, string liquid) =>
        WaterHelper.AmountOf(bottle, Liquid.GetLiquidFromId(liquid)!);
}
