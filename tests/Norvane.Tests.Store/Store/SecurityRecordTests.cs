/*
 * Checks how the security record takes in crimes, lets them fade and turns them into evidence and
 * a visit. Each record test opens a store, commits crimes on its secData and, where time matters,
 * calls OnNewDay directly instead of playing a night. The record keeps its crimes in lists that
 * share an index, so type, current amount and lifetime amount are compared by position. The water
 * label test needs only a bare game, since it calls a static method on a feature it builds itself.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Tests.Store;

public class SecurityRecordTests
{
    /// <summary>
    /// The perks multiply and the result is rounded: two thirds of 50 gives 33, four thirds gives
    /// 67, and both together give 44.
    /// </summary>
    [Theory]
    [InlineData("", 50)]
    [InlineData("intimidating", 33)]
    [InlineData("blabbermouth", 67)]
    [InlineData("intimidating blabbermouth", 44)]
    public void Starting_perks_change_how_much_of_a_crime_is_recorded(string perks, int recorded)
    {
        using var game = TestGame.OpenStore();
        game.GivePerks(perks);

        game.Store.secData.CommitCrime(SecData.FRAUD, 50);

        Assert.Equal(recorded, game.Store.secData.GetFineValue());
    }

    /// <summary>
    /// For goods worth 90 the lower level brings the full 45 and 90. The black market brings half,
    /// with 22.5 recorded as 22, and the revolution a third. A sale to the cartel still enters both
    /// crimes, at zero.
    /// </summary>
    [Theory]
    [InlineData(FACTION_LOWER_LEVEL, 45, 90)]
    [InlineData(FACTION_BLACK_MARKET, 22, 45)]
    [InlineData(FACTION_REVOLUTION, 15, 30)]
    [InlineData(FACTION_CARTEL, 0, 0)]
    public void Selling_a_stolen_gun_is_two_crimes_as_far_as_the_buyer_talks(
        string faction,
        int fencing,
        int trafficking
    )
    {
        using var game = TestGame.OpenStore();
        var record = game.Store.secData;

        record.CheckSoldContraband(
            game.StockShady(level: 2, value: 90, heat: 50, type: "WEAPON"),
            new StoreClient { clientFaction = faction }
        );

        Assert.Equal(
            [(SecData.FENCING, fencing), (SecData.WEAPON_TRAFFICKING, trafficking)],
            record.crimeTypes.Zip(record.crimeAmount)
        );
    }

    /// <summary>
    /// Evidence starts to grow at a crime value of 120: 119 adds none, 120 adds 2. Crimes fade by
    /// 20 a night while evidence is below 80, but at 80 the 300 stays whole. Good standing with
    /// security slows the growth to 4 where bad standing makes it 14.
    /// </summary>
    [Theory]
    [InlineData(119, 0, 0, 99, 0)]
    [InlineData(120, 79, 0, 100, 81)]
    [InlineData(300, 80, 0, 300, 86)]
    [InlineData(900, 0, 60, 880, 4)]
    [InlineData(900, 0, -20, 880, 11)]
    [InlineData(900, 0, -60, 880, 14)]
    public void Overnight_crimes_fade_and_evidence_grows(
        int crime,
        int evidence,
        int security,
        int crimeAfter,
        int evidenceAfter
    )
    {
        using var game = TestGame.OpenStore();
        var record = game.Store.secData;
        ModSecReputation(security);
        record.CommitCrime(SecData.FRAUD, crime);
        record.evidenceLevel = evidence;

        record.OnNewDay();

        // The fading touches the current amount only; crimeAmountTotal still holds what was
        // committed.
        Assert.Equal(
            (crimeAfter, evidenceAfter, crime),
            (record.GetTotalCrimeValue(), record.evidenceLevel, record.crimeAmountTotal[0])
        );
    }

    [Fact]
    public void Full_evidence_sends_one_officer_and_another_only_if_the_first_never_came()
    {
        using var game = TestGame.OpenStore();
        var (record, booked) = (game.Store.secData, game.Store.futurStoreClientIdQueue);
        record.CommitCrime(SecData.FRAUD, 900);
        record.evidenceLevel = 95;

        record.OnNewDay();
        // Evidence is full on this second night as well, so it shows both that the level stops at
        // 100 and that an officer already booked is not booked twice.
        record.OnNewDay();
        Assert.Equal(100, record.evidenceLevel);
        Assert.Single(booked, SecData.IsSentenceOfficerId);

        // Both queues are emptied so that no id or day of the first booking is left, as if the
        // officer had never come. The next night must then book one again.
        booked.Clear();
        game.Store.futurStoreClientDayQueue.Clear();
        record.OnNewDay();
        Assert.Equal(["securityOfficer"], booked);
    }

    [Fact]
    public void The_fixer_cuts_each_crime_and_the_officer_names_the_largest()
    {
        using var game = TestGame.OpenStore();
        var record = game.Store.secData;
        record.CommitCrime(SecData.BRIBERY, 40);
        record.CommitCrime(SecData.FENCING, 100);
        Assert.Equal("Fencing and Bribery", record.GetBiggestCrime());

        // This fourth and smallest crime must stay out of the text, which names three at most, the
        // largest first and not in the order they were committed.
        record.CommitCrime("LITTERING", 1);
        record.CommitCrime(SecData.FRAUD, 70);
        Assert.Equal("Fencing, Fraud and Bribery", record.GetBiggestCrime());

        record.OnFixerUsed();
        // The amounts stand in the order of first commitment: 40, 100, 1 and 70 become 0, 35, 0
        // and 10. Small ones stop at zero and keep their place in the list.
        Assert.Equal([0, 35, 0, 10], record.crimeAmount);
    }

    /// <summary>
    /// Water of class 3 weighs 4 and counts as ghostwater under either label. Class 5 sold as 4
    /// weighs a quarter, 1 sold as 0 weighs 1.5, and 0 sold as 2 weighs nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, true)]
    [InlineData(3, 4, 0, true)]
    [InlineData(5, 4, 0.25, false)]
    [InlineData(1, 0, 1.5, false)]
    [InlineData(0, 2, 0, false)]
    public void A_false_water_label_weighs_by_how_far_it_flatters(int real, int labelled, float weight, bool ghostwater)
    {
        using var game = new TestGame();
        var classes = ItemConditionList.conditionWaterPurity;
        // The first condition is the one claimed and the second the real one; swapped, the rows
        // would test the opposite lie.
        var label = new ItemFeature().SetConditions(classes[labelled], classes[real]);

        Assert.Equal(
            (weight, ghostwater),
            (SecData.GetMislabeledWaterWeight(label, out var isGhostwater), isGhostwater)
        );
    }
}
