/*
 * Tests the helper that assembles ready-made items: filled boxes, cigarettes and modules with
 * random traits, and variants of a plain item. Random choices are steered by scripted dice, set
 * just before the item is made. The table-like cases sit right on the edges of each range, so
 * moving a threshold by one breaks them.
 */
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tests.Loot;

public sealed class PreBuiltTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("full_beer", "beerCase", 8)]
    [InlineData("full_water_test_strip_box", "water_test_container", 10)]
    [InlineData("full_water_purification_tablet_box", "water_tablet_container", 9)]
    [InlineData("full_nutrient_tablet_box", "nutrient_tablet_container", 9)]
    [InlineData("full_nutrifruit_seed_packet", "nutrifruit_seed_packet", 9)]
    public void A_full_box_holds_everything_and_is_saved_as_the_plain_box(string set, string box, int count)
    {
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, ItemSpawner.Spawn(set)));

        game.SaveAndReload();

        // The identifier used for spawning only selects the filling. After loading, the item is
        // found under the plain box identifier, and a second filling would show in the count.
        var loaded = game.MainStock.childItems.Single(item => item.identifier == box);
        Assert.Equal(count, GraphUtils.CountAll(loaded.FindAllChildItems()));
    }

    /// <summary>
    /// Before the lesson, draws up to 30 are genuine and higher ones counterfeit, both honestly
    /// labelled. After it the ranges end at 20, 60 and 90, and only the first and third of the four
    /// are honest.
    /// </summary>
    [Fact]
    public void Cigarettes_are_lied_about_only_after_the_lesson()
    {
        (bool Taught, int Draw, string Kind)[] cases =
        [
            (false, 30, "realGenuine"),
            (false, 31, "realCounterfeit"),
            (true, 20, "realCounterfeit"),
            (true, 21, "fakeGenuine"),
            (true, 60, "fakeGenuine"),
            (true, 61, "realGenuine"),
            (true, 90, "realGenuine"),
            (true, 91, "fakeCounterfeit"),
        ];
        foreach (var (taught, draw, kind) in cases)
        {
            game.Store.isVisualInspectionIntroduced = taught;
            // A forger keeps rolling until something goes wrong, so the later throws are low.
            ScriptedDice.Show(draw, 0);
            Assert.Contains(RandomCigarette().itemFeatures, feature => feature.identifier == kind);
        }
    }

    /// <summary>
    /// The suffix is added to the sprite path that a freshly spawned module of the same identifier
    /// has. For the first four cases the edges lie at 25 and 75, for the last three at 33 and 66,
    /// and a draw above the last edge keeps the plain shape.
    /// </summary>
    [Fact]
    public void A_found_module_takes_the_shape_it_drew()
    {
        (Func<GameItem> Make, int Draw, string Suffix)[] cases =
        [
            (RandomPerformanceModule, 25, "_l"),
            (RandomEfficiencyModule, 26, "_t"),
            (RandomQualityModule, 75, "_c"),
            (RandomQualityModule, 76, ""),
            (RandomOverclockModule, 33, "_s"),
            (RandomEcoModule, 66, "_h"),
            (RandomFinenessModule, 67, ""),
        ];
        foreach (var (make, draw, suffix) in cases)
        {
            ScriptedDice.Show(draw);
            var module = make();
            Assert.Equal(ItemSpawner.Spawn(module.identifier).spritePath + suffix, module.spritePath);
        }
    }

    [Fact]
    public void A_meal_cap_is_a_dream_cap_that_is_food_and_legal()
    {
        var (meal, dream) = (CreateLargeDreamCap(isComestible: true), CreateDreamCap(isComestible: false));

        // The identifier stays dream_cap, so code that needs to tell a meal from contraband has to
        // look at the types, not at the identifier.
        Assert.Equal(("dream_cap", "Large Meal Cap", 27), (meal.identifier, meal.name, meal.unitValue));
        Assert.True(meal.HaveType("FOOD") && !meal.HaveType("CHEMICAL_SUPPLIES") && !meal.HaveType("CONTRABAND"));
        Assert.True(dream.HaveType("CHEMICAL_SUPPLIES") && dream.HaveType("CONTRABAND"));
    }

    [Fact]
    public void A_ruined_furnace_says_so_and_yields_more_than_an_alarm_would()
    {
        var furnace = CreateBrokenFurnace();

        Assert.Equal($"{CreateFurnace().name} (Ruined)", furnace.name);
        // The value and its backup are both set to 135; changing one without the other breaks
        // this.
        Assert.Equal((135, 135), (furnace.unitValue, furnace.backupUnitValue));
        Assert.Equal(5, furnace.GetTagInt("BROKEN_MACHINE_WELD_COUNT"));
    }

    [Fact]
    public void A_clients_gun_is_still_the_clients_after_a_part_is_fitted()
    {
        // Fitting returns the gun, and the ownership given when it was made must carry through to
        // that result.
        var gun = FitGunMod(DirectoryMaster.Item("handmade_pistol", isOwned: false), "silencer_makeshift");

        Assert.False(GeneralHelper.IsItemOwned(gun));
    }
}
