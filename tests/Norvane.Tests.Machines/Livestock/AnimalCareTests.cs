/*
 * Exercises hand-applied care: feeding a rat, using the surgery tool and fitting a part to the
 * vacuum robot. Each test stocks its items, acts through TryFeed or Game.Use, then reads the
 * outcome from tags, destroyed items and values. Rat, Grid and Hunger come from AnimalTest, and
 * the tag names from the static import of HusbandryHelper.
 */
using static Norvane.Livestock.HusbandryHelper;

namespace Norvane.Tests.Livestock;

public class AnimalCareTests : AnimalTest
{
    [Fact]
    public void A_rat_eats_one_piece_of_food_but_no_fish_feed_and_catches_prion_from_infected_rat_meat()
    {
        var cage = Cage();
        var rat = Rat(Grid(cage), FEMALE, age: 5);
        rat.SetTag(ANIMAL_HUNGER_TAG, 100f);
        var pellet = Game.Stock("gutterflow_pellet", Grid(cage));
        var morsel = Game.Stock("small_morsel", Grid(cage));
        morsel.SetTag(MEAT_TYPE_TAG, ANIMAL_RAT);
        morsel.EnableTag(ANIMAL_PRION_TAG);
        // Read before feeding, because the morsel is destroyed when eaten and its calories are
        // needed for the hunger sum below.
        var kcal = morsel.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);

        TryFeed(rat, Grid(cage));

        Assert.Equal((true, false), (morsel.IsDestroyed(), pellet.IsDestroyed()));
        Assert.Equal(100f + kcal, Hunger(rat));
        Assert.True(rat.IsTag(ANIMAL_PRION_TAG));
        Assert.Equal(0.8f, GeneticHelper.GetCurrentStat(rat, "ANIMAL_GROWTH_RATE_TAG"), 0.0001f);
        Assert.Equal(24f, GeneticHelper.GetCurrentStat(rat, "ANIMAL_IMMUNITY_TAG"), 0.0001f);
    }

    [Fact]
    public void The_surgery_tool_ends_a_pregnancy_first_and_neuters_only_on_a_second_use()
    {
        var mother = Rat(Entry.invElement, FEMALE, age: 5);
        var father = Rat(Entry.invElement, MALE, age: 5);
        OnPregnant(mother, father);
        var tool = Game.Stock("surgery_tool");

        Game.Use(tool, on: mother);
        Assert.Equal(
            (false, true, false),
            (mother.IsTag(ANIMAL_PREGNANT_TAG), mother.IsTag(ANIMAL_MISCARRIED_TAG), mother.IsTag(ANIMAL_NEUTERED_TAG))
        );
        // The same tool acts on the same rat again. The first use cleared the pregnancy and left
        // her fertile, so this one neuters her, after which the tool refuses her.
        Game.Use(tool, on: mother);
        Assert.True(mother.IsTag(ANIMAL_NEUTERED_TAG));
        Assert.False(tool.CanTarget(mother));

        OnAnimalDead(father, playSound: false);
        Assert.False(tool.MayTarget(father));
    }

    [Fact]
    public void An_electronic_part_fits_the_vacuum_robot_with_an_incinerator_once()
    {
        var robot = Game.Stock("vacuum_robot");
        var part = Game.Stock("common_electronic");
        // Summed before use, since fitting the part destroys it and adds its value to the robot's.
        var value = robot.unitValue + part.unitValue;

        Game.Use(part, on: robot);

        Assert.True(robot.IsTag(VACUUM_INCINERATOR_UPGRADED_TAG) && IsIncineratorOn(robot));
        Assert.Equal((value, true), (robot.unitValue, part.IsDestroyed()));
        Assert.False(Game.Stock("common_electronic").MayTarget(robot));
    }
}
