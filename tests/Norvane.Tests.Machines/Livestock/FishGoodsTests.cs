/*
 * Checks the rules for fish and what is made from them: stages, weight, fillets, scrap,
 * trash-grade meat, caviar and feed sacks. Most tests call the helpers directly on a spawned fish
 * or a stocked item, without a night passing. A fish's body is recorded as kcal in tags, and
 * weight, meat and taint are worked out from those, so the tests set the tags to reach the case
 * they want.
 */
using static Norvane.Livestock.AquacultureHelper;

namespace Norvane.Tests.Livestock;

public class FishGoodsTests : FishTest
{
    [Fact]
    public void Stages_follow_each_species_calendar()
    {
        // Paired by position with the stages below, and chosen around the points of change: fry at
        // 1, juvenile at 3, adult from 8 to 12, elder at 13. An age below zero still counts as
        // roe.
        int[] ages = [-1, 0, 1, 2, 3, 5, 8, 12, 13];
        Assert.Equal(
            [
                FishStage.Roe,
                FishStage.Roe,
                FishStage.Fry,
                FishStage.Fry,
                FishStage.Juvenile,
                FishStage.Adolescent,
                FishStage.Adult,
                FishStage.Adult,
                FishStage.Elder,
            ],
            ages.Select(FishSpecies.Tilapia.GetStage)
        );
        // Calendars differ by species: an eel is a juvenile at 0, and a sturgeon still is one at
        // 9.
        Assert.Equal(
            (FishStage.Juvenile, FishStage.Juvenile),
            (FishSpecies.Eel.GetStage(0), FishSpecies.Sturgeon.GetStage(9))
        );
        Assert.Equal(
            ["FISH_TILAPIA", "FISH_GUTTER_TILAPIA", "FISH_GRAFT_TILAPIA"],
            FishSpecies.All.Values.Where(species => species.CanBreed).Select(species => species.speciesID)
        );
        Assert.Equal([FishSpecies.Sturgeon], FishSpecies.All.Values.Where(species => species.LaysEggs));
        Assert.Null(FishSpecies.Eel.GetFlavorText());
    }

    [Fact]
    public void A_fish_weighs_what_it_has_built_into_its_body()
    {
        var tilapia = FishSpecies.Tilapia;
        // Ages 3 to 13. Growth is 75 g a step up to 5, then a third of 250 g up to 8, which rounds
        // to 283 and 367, and 30 g a step after that.
        Assert.Equal(
            [50, 125, 200, 283, 367, 450, 480, 510, 540, 570, 600],
            Enumerable.Range(3, 11).Select(age => GetWeightAtAge(tilapia, age))
        );
        // The curve starts at age 3, so its first entry, 60 kcal, is what the fish spawned below
        // has eaten.
        Assert.Equal([60f, 152.5f, 246.5f], GetFullyFedCurve(tilapia).Take(3));

        var fish = AquacultureItems.SpawnFish(tilapia, MALE, age: 3)!;
        Assert.Equal(
            (595f, 60f, 50, 54),
            (GetHunger(fish), GetKcalEaten(fish), GetWeightGrams(fish), GetMeatKcal(fish))
        );
        // Growth does not stop where the curve ends: 120 kcal beyond the last entry adds 100 g to
        // the 600 g of age 13.
        fish.SetTag(FISH_KCAL_GROWN_TAG, GetFullyFedCurve(tilapia)[^1] + 120);
        Assert.Equal(700, GetWeightGrams(fish));
        Assert.Equal(1f, GetGrowthSpeed(fish));
    }

    /// <summary>
    /// Takes the largest piece that fits, again and again. For tilapia at 1750 kcal that is 900 +
    /// 400 + 400, which leaves 50 as scrap. At 99 kcal not even the tiny fillet of 100 fits, so the
    /// whole amount is scrap.
    /// </summary>
    [Theory]
    [InlineData("FISH_TILAPIA", 1750, "large_fish_fillet fish_fillet fish_fillet", 50)]
    [InlineData("FISH_EEL", 1374, "eel_fillet eel_fillet small_eel_fillet tiny_fish_fillet", 0)]
    [InlineData("FISH_STURGEON", 1000, "large_fish_fillet tiny_fish_fillet", 0)]
    [InlineData("FISH_TILAPIA", 99, "", 99)]
    [InlineData("FISH_TILAPIA", 100, "tiny_fish_fillet", 0)]
    public void Meat_is_cut_largest_piece_first_and_the_rest_is_scrap(string species, int kcal, string cuts, int scrap)
    {
        var fish = FishSpecies.All[species];
        Assert.Equal(cuts, string.Join(' ', AquacultureItems.BreakDownMeat(fish, kcal)));
        Assert.Equal(scrap, AquacultureItems.GetLeftoverScrapKcal(fish, kcal));
    }

    [Fact]
    public void Scrap_is_worth_four_credits_a_hundred_kcal_and_never_nothing()
    {
        // Rounds to the nearest credit with a floor of 1: 62 kcal is worth 2.48 and gives 2, 63 is
        // worth 2.52 and gives 3, and 0 still gives 1.
        Assert.Equal([1, 1, 2, 2, 3], new[] { 0, 30, 50, 62, 63 }.Select(AquacultureItems.GetFishScrapValue));
    }

    [Fact]
    public void A_fish_fed_mostly_on_pellets_gives_trash_grade_meat_but_clean_skin()
    {
        var graft = AquacultureItems.SpawnFish(FishSpecies.GraftTilapia, FEMALE, age: 13)!;
        // Pellets making up half of what the fish has eaten are already enough to taint its meat.
        graft.SetTag(FISH_KCAL_PELLET_TAG, GetKcalEaten(graft) / 2);
        var pieces = CreateFilletPieces(graft)!;

        Assert.Equal(3, pieces.Count(piece => piece.IsID(AquacultureItems.SKIN_GRAFT)));
        Assert.All(pieces.Where(piece => !piece.IsID(AquacultureItems.SKIN_GRAFT)), piece =>
            Assert.True(GutterflowPelletHelper.IsTainted(piece) && !piece.IsGameItemType("FOOD"))
        );
        Assert.All(pieces.Where(piece => piece.IsID(AquacultureItems.SKIN_GRAFT)), piece =>
            Assert.False(GutterflowPelletHelper.IsTainted(piece))
        );

        // A gutter tilapia is exempt: even when everything it ate was pellets, its meat does not
        // count as tainted.
        var gutter = AquacultureItems.SpawnFish(FishSpecies.GutterTilapia, FEMALE, age: 13)!;
        gutter.SetTag(FISH_KCAL_PELLET_TAG, GetKcalEaten(gutter));
        Assert.False(IsPelletTainted(gutter));
    }

    [Fact]
    public void A_trash_grade_fillet_is_still_no_food_after_a_reload()
    {
        var fillet = Game.Stock("large_fish_fillet");
        GutterflowPelletHelper.ApplyTrashGrade(fillet);
        // Applied twice on purpose, since a second call must not add the feature again.
        GutterflowPelletHelper.ApplyTrashGrade(fillet);
        Assert.Single(fillet.itemFeatures, feature => feature.identifier == GutterflowPelletHelper.TRASH_GRADE_ID);

        var again = Reloaded(fillet);
        Assert.True(GutterflowPelletHelper.IsTainted(again));
        Assert.False(again.IsGameItemType("FOOD"));
    }

    [Fact]
    public void Surgery_takes_whole_jars_of_eggs_from_a_gravid_sturgeon_and_the_first_ten_are_caviar()
    {
        var ras = Ras();
        var sturgeon = Fish(ras, FishSpecies.Sturgeon, age: 18);
        sturgeon.SetTag(FISH_EGG_GRAMS_TAG, 525f);
        // Taken before the surgery, which lowers the kcal eaten but must leave the weight as it
        // was.
        var (eaten, weight) = (GetKcalEaten(sturgeon), GetWeightGrams(sturgeon));
        Assert.True(IsGravid(sturgeon));
        Assert.Equal(30f, GetSurgeryHealthCost(sturgeon, FishSpecies.Sturgeon), precision: 3);

        StripEggs(sturgeon);

        Assert.Equal(5, Tank(ras).childItems.Count(item => item.IsID(AquacultureItems.CAVIAR)));
        // A jar takes 100 g, so 525 g fills five and leaves 25 g. The five jars cost 1250 kcal, or
        // 250 each.
        Assert.Equal(
            (25f, eaten - 1250, weight),
            (GetEggGrams(sturgeon), GetKcalEaten(sturgeon), GetWeightGrams(sturgeon))
        );
        // The tag counts jars taken in earlier surgeries and shifts the yield. After 10, six more
        // jars split 3 and 3. After 16, two more both fall in the second group.
        sturgeon.SetTag(FISH_SURGERY_JARS_TAG, 10);
        Assert.Equal((3, 3), GetSurgeryYield(sturgeon, FishSpecies.Sturgeon, 6));
        sturgeon.SetTag(FISH_SURGERY_JARS_TAG, 16);
        Assert.Equal((0, 2), GetSurgeryYield(sturgeon, FishSpecies.Sturgeon, 2));
    }

    [Fact]
    public void Feed_sacks_split_in_halves_and_merge_up_to_a_full_sack()
    {
        var sack = Game.Stock("gutterflow_pellet");
        GutterflowPelletHelper.Split(sack);
        var halves = Entry.invElement.childItems.FindAll(GutterflowPelletHelper.IsPellet);
        Assert.Equal(
            [(2000, 20L), (2000, 20L)],
            halves.Select(half => (GutterflowPelletHelper.GetKcal(half), half.unitValue))
        );

        // An odd amount shows where the spare kcal goes: the sack being split keeps 501 and the
        // new one gets 500.
        GutterflowPelletHelper.SetKcal(halves[0], 1001);
        GutterflowPelletHelper.Split(halves[0]);
        Assert.Equal(501, GutterflowPelletHelper.GetKcal(halves[0]));
        Assert.False(GutterflowPelletHelper.CanMerge(halves[1], Game.Stock("industrial_fish_feed")));
        // Split does not hand back the new sack, so it is found by its kcal.
        var small = Entry.invElement.childItems.Find(item =>
            GutterflowPelletHelper.IsPellet(item) && GutterflowPelletHelper.GetKcal(item) == 500
        )!;
        GutterflowPelletHelper.Merge(small, halves[1]);
        Assert.Equal((2500, true), (GutterflowPelletHelper.GetKcal(halves[1]), ((GameItemElement)small).IsDestroyed()));

        // A draw gives no more than the sack holds, 501 of the 600 asked for, and an emptied sack
        // is destroyed.
        Assert.Equal(501, GutterflowPelletHelper.Draw(halves[0], 600));
        Assert.True(((GameItemElement)halves[0]).IsDestroyed());
    }
}
