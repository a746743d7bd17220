/*
 * Checks the plant analyser's panel, both through what can be seen on screen and through the text
 * it picks for a plant's sensitivity. The panel is a single shared instance, reached through
 * Screen, which can be opened by using the analyser on a seed or by calling OpenUI. It refreshes
 * about once a second, so the tests wait after a change before they look.
 */
namespace Norvane.Tests.Crops;

public sealed class PlantAnalyserTests : CropTest
{
    private static PlantAnalyserUIManager Screen => PlantAnalyserUIManager.Instance;

    [Fact]
    public void The_analyser_reads_a_kotton_seed_and_follows_it_while_it_grows()
    {
        // 350 basis points is 3.5 percent, inside kotton's range of 2.0 to 5.0, so the minerals
        // cost the plant no health.
        var water = Water(mineralBasisPoints: 350);
        var machine = Hydroponic(charge: 100, water);
        var seed = Game.Stock("kotton_seed");

        Game.Use(Game.Stock("plant_analyser"), on: seed);
        Game.Step();

        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_seed_nutriment_range", 2.0, 5.0));
        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_seed_water_usage", 250));
        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_seed_sensitivity_very_sensitive"));
        // A seed that has not been grown has no score to show. The line appears only after the
        // night, on the same panel, which was never closed.
        Assert.False(Game.Sees(LocHelper.GetLocalizedMechanic("mech_seed_growth_score", 100f)));

        Put(seed, MachineHydroponic.GetInputSlot(machine));
        Sleep();
        Game.Wait(2);

        Game.AssertSees(
            LocHelper.GetLocalizedMechanic("mech_seed_growth_score", HydroponicHelper.GetHealthPercent(seed))
        );
        Screen.HideUI();
        Assert.False(Screen.ConditionMet());
    }

    [Theory]
    [InlineData(0, 1, "immune")]
    [InlineData(1, 1, "average")]
    [InlineData(1.25, 1, "slightly_sensitive")]
    [InlineData(1.3, 1, "sensitive")]
    [InlineData(1, 1.5, "very_sensitive")]
    [InlineData(0.8, 1, "slightly_resistant")]
    [InlineData(0.6, 1, "resistant")]
    [InlineData(0.5, 1, "very_resistant")]
    public void Sensitivity_is_told_in_bands(double effect, double sensitivity, string band)
    {
        var seed = Game.Stock("fillerweed_seed");
        seed.SetTag(HydroponicHelper.PLANT_ID_STRING, "");
        seed.SetTag(HydroponicHelper.CONTAMINANT_EFFECT_MULT, effect * sensitivity);
        // All ranks are set to 0 so that no trait shifts the multiplier written above. The band
        // then depends only on effect times sensitivity, for example 1 * 1.5 = 1.5, which is very
        // sensitive.
        foreach (var (trait, _) in PlantGeneticsHelper.GetTraits(seed))
            PlantGeneticsHelper.SetTraitRank(seed, trait.id, 0);

        Assert.Equal(
            LocHelper.GetLocalizedMechanic("mech_seed_sensitivity_" + band),
            Screen.GetContaminantSentitivity(seed)
        );
    }

    [Fact]
    public void Opening_on_a_second_seed_shows_only_the_second()
    {
        var (first, second) = (Game.Stock("kotton_seed"), Game.Stock("fillerweed_seed"));
        Screen.OpenUI(first);
        // The panel is opened again without being closed first, so nothing of the first seed, such
        // as its 250 water use, may remain.
        Screen.OpenUI(second);
        Game.Wait(2);

        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_seed_water_usage", 451));
        Assert.False(Game.Sees(LocHelper.GetLocalizedMechanic("mech_seed_water_usage", 250)));
    }

    [Fact]
    public void The_open_panel_follows_changes_to_its_seed_every_second()
    {
        var seed = Game.Stock("kotton_seed");
        Screen.OpenUI(seed);
        Game.Wait(0.5f);

        // The rank is changed behind the open panel's back. Without the thirsty trait kotton's use
        // drops from 250 to 176, and the 1.5 seconds that follow are long enough for a refresh to
        // pick that up.
        PlantGeneticsHelper.SetTraitRank(seed, "thirsty", 0);
        Game.Wait(1.5f);

        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_seed_water_usage", 176));
    }
}
