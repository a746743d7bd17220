/*
 * Runs caged rats through whole nights with Sleep, checking feeding, growth, breeding, starvation
 * and survival across a reload, then covers butchering and cage upkeep, which need no night. Tests
 * that sleep load the dice first, so that chance does not decide the result. State lives in tags
 * on the rats, the cage and its dispenser, and the assertions read it back from there.
 */
using static Norvane.Livestock.HusbandryHelper;

namespace Norvane.Tests.Livestock;

public class AnimalNightTests : AnimalTest
{
    [Fact]
    public void Young_rats_fed_from_the_cage_dispenser_grow_and_leave_droppings()
    {
        LoadDice(99);
        var cage = Cage();
        var dispenser = Game.Stock("livestock_feed_dispenser", AnimalCage.GetDispenserSlot(cage));
        // The feed is written twice, into a bucket and into the stored total. GetStored reports
        // the total while draws are split over the buckets, so a test that draws feed has to keep
        // the two in step.
        dispenser.SetTag("STORED_OTHER", 5000).SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 5000);
        var rat = Rat(Grid(cage), MALE, age: 1);
        rat.SetTag(ANIMAL_HUNGER_TAG, 300f);
        var before = Weight(rat);

        Sleep();

        Assert.Equal(before + 75, Weight(rat));
        // Hunger is a reserve that food fills, so a higher figure means a better fed rat. The
        // dispenser gives 190 kcal, and 300 + 190 - 425 means that 65 kcal went on the night
        // itself.
        Assert.Equal((425f, 5000 - 190), (Hunger(rat), MachineFeedDispenser.GetStored(dispenser)));
        Assert.Contains(Grid(cage).childItems, item => item.IsID("feces_small"));
    }

    [Fact]
    public void A_pair_of_grown_rats_breeds_and_the_mother_bears_pups_with_inherited_genes()
    {
        // A roll of 0 lets the chance of breeding come off, where the tests that want a quiet
        // night load 99.
        LoadDice(0);
        var cage = Cage();
        Game.Stock("livestock_feed_dispenser", AnimalCage.GetDispenserSlot(cage))
            .SetTag("STORED_OTHER", 20_000)
            .SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 20_000);
        var mother = Rat(Grid(cage), FEMALE, age: 5);
        Rat(Grid(cage), MALE, age: 5);

        Sleep();
        Assert.True(mother.IsTag(ANIMAL_PREGNANT_TAG));
        // The first night brings the pregnancy and two more are slept for the birth.
        Sleep();
        Sleep();

        // Age tells pups from parents: the parents started at 5, while a newborn may have aged by
        // a night at most.
        var pups = Grid(cage)
            .childItems.FindAll(item => item.IsTag(ANIMAL_ITEM_TAG) && item.GetTagInt(ANIMAL_AGE_TAG) <= 1);
        Assert.NotEmpty(pups);
        Assert.All(pups, pup => Assert.True(pup.IsTag("ANIMAL_GROWTH_RATE_TAG" + GeneticHelper.ALLELE_A_SUFFIX)));
    }

    [Fact]
    public void A_rat_that_starves_two_nights_running_dies()
    {
        LoadDice(99);
        var cage = Cage();
        var rat = Rat(Grid(cage), FEMALE, age: 5);
        // A reserve of 10 does not last the first night, and the cage has no dispenser to refill
        // it. That night sets the starving tag, and the second one kills.
        rat.SetTag(ANIMAL_HUNGER_TAG, 10f);
        Sleep();
        Assert.True(rat.IsTag(ANIMAL_IS_STARVING_TAG));
        Sleep();
        Assert.True(IsAnimalDead(rat));
        Assert.EndsWith("_d", rat.spritePath);
    }

    [Fact]
    public void A_rat_lives_the_same_nights_whether_or_not_the_game_is_saved_between_them()
    {
        LoadDice(99);
        // Raises the same two rats for four nights and returns their state as text, so two runs
        // can be compared line by line. With reload set, the cage goes through a save after each
        // night.
        List<string> Raise(bool reload)
        {
            GameItem cage = Cage();
            Game.Stock("livestock_feed_dispenser", AnimalCage.GetDispenserSlot(cage))
                .SetTag("STORED_MEAT", 3000)
                .SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 3000);
            Rat(Grid(cage), FEMALE, age: 2);
            Rat(Grid(cage), MALE, age: 4);
            for (var night = 0; night < 4; night++)
            {
                Sleep();
                if (!reload)
                    continue;
                // The variable is replaced because the next night and the census must use the cage
                // that came back from the save.
                cage = Reloaded(cage);
            }
            // Lines are sorted, so the order of items in the grid, which a reload may change,
            // cannot fail the comparison.
            var census = Grid(cage)
                .childItems.Select(item =>
                    $"{item.identifier} {item.spritePath} {item.GetTagInt(ANIMAL_AGE_TAG)} {Weight(item)} {Hunger(item)} {item.GetTagFloat(ANIMAL_HEALTH_TAG)}"
                )
                .Order()
                .Append($"cage {cage.GetTagInt(AnimalCage.CAGE_HEALTH_TAG)}")
                .ToList();
            // Clears the first run's cage away before the second run begins in the same game.
            GraphUtils.TryDestroyAll([cage]);
            return census;
        }

        var straight = Raise(reload: false);
        Assert.Equal(straight, Raise(reload: true));
    }

    /// <summary>
    /// Cuts are compared in order. At 450 a healthy rat gives raw_meat and a small_morsel, a
    /// diseased one of the same weight gives smaller cuts, and a weight of 1 still gives one
    /// small_morsel.
    /// </summary>
    [Theory]
    [InlineData(450, false, "raw_meat small_morsel")]
    [InlineData(450, true, "small_raw_meat morsel small_morsel")]
    [InlineData(1, false, "small_morsel")]
    public void Butchering_cuts_a_rat_by_weight(float weight, bool diseased, string cuts)
    {
        var rat = Rat(Entry.invElement, MALE, weight: weight);
        if (diseased)
            rat.EnableTag(ANIMAL_DISEASED_TAG);
        Assert.Equal(cuts, string.Join(' ', CreateButcherCuts(rat)!.Select(cut => cut.identifier)));
    }

    [Fact]
    public void A_cleaver_first_kills_a_rat_then_butchers_it()
    {
        var rat = Rat(Entry.invElement, FEMALE, weight: 450);
        var cleaver = Game.Stock("kitchen_cleaver");
        // The counter belongs to the store and not to this rat, so the test compares against its
        // earlier value.
        var tally = Store.animalsButcheredTotal;

        Game.Use(cleaver, on: rat);
        Assert.True(IsAnimalDead(rat));
        Game.Use(cleaver, on: rat);

        Assert.True(rat.IsDestroyed());
        Assert.Equal(tally + 1, Store.animalsButcheredTotal);
        Assert.Contains(Entry.invElement.childItems, item =>
            item.IsID("raw_meat") && item.GetTagString(MEAT_TYPE_TAG) == ANIMAL_RAT
        );
    }

    [Fact]
    public void A_cage_wears_by_the_cells_of_live_animals_and_grows_with_ingots()
    {
        var cage = Cage();
        AnimalCage.UpgradeSize(cage, Game.Stock("metal_ingot"));
        Assert.Equal(
            (4, 120, 120),
            (
                Grid(cage).inventoryShape.globalHeight,
                cage.GetTagInt(AnimalCage.CAGE_HEALTH_TAG),
                cage.GetTagInt(AnimalCage.CAGE_MAX_HEALTH_TAG)
            )
        );
        // Low health opens a chance of escape: 19 out of 120 gives 6. One piece of scrap restores
        // 60, so 19 becomes 79 and the chance falls back to 0.
        cage.SetTag(AnimalCage.CAGE_HEALTH_TAG, 19);
        Assert.Equal(6, AnimalCage.GetEscapeChance(cage));
        AnimalCage.Repair(cage, Game.Stock("scrap_metal"));
        Assert.Equal((79, 0), (cage.GetTagInt(AnimalCage.CAGE_HEALTH_TAG), AnimalCage.GetEscapeChance(cage)));

        Assert.Equal(4, Grid(Reloaded(cage)).inventoryShape.globalHeight);
    }
}
