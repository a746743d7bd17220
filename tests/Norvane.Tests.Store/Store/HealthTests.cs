/*
 * Pins down how addictions, sentinel, injections and wounds change from night to night. Each test
 * opens a store through Begin, which hands back its HealthData, then doses or wounds the keeper
 * and lets nights pass by calling OnSleep, without playing the store's day. Results are read from
 * the health counters, the night log and the run-lost flag, so the exact number of nights slept
 * before each check matters.
 */
namespace Norvane.Tests.Store;

public class HealthTests
{
    [Fact]
    public void An_addiction_is_overcome_on_the_seventeenth_night_and_relief_does_not_delay_it()
    {
        using var game = Begin("nicotine_addiction narcotic_addiction", out var health);
        Assert.Equal(16, health.GetTotalAddictionPenalty());

        // Each addiction weighs 8. Relief taken after night 15 hides the narcotic half on night
        // 16, so the penalty reads 8 while both addictions still exist; night 17 must clear them
        // both regardless.
        Sleep(health, nights: 15);
        health.ConsumeNarcoticRelief(cover: 2);
        Sleep(health, nights: 1);
        Assert.Equal(8, health.GetTotalAddictionPenalty());
        Assert.Equal(2, health.GetAddictions().Count);

        Sleep(health, nights: 1);
        Assert.False(HealthData.HasAnyAddiction());
        Assert.True(game.NightLogHas("health_addiction_overcome_narcotic"));
    }

    [Fact]
    public void A_dose_lifts_the_penalty_from_the_counter_and_withdrawal_returns_on_the_fifth_night()
    {
        using var game = Begin("nicotine_addiction alcohol_addiction", out var health);
        game.PlaceAtCounter(new StoreClient { clientIntent = ClientIntent.SELL });
        var offered = game.Stock(SampleGoods.Cheese, game.FrontCounter, owned: false);
        var own = game.Stock(SampleGoods.Sauce, game.BackCounter);

        health.ConsumeNicotine(2);
        // Nicotine is covered by the dose, so the 8 left on the client's goods is the alcohol
        // penalty alone. The keeper's own goods get no such feature.
        Assert.Equal(8, offered.FindItemFeatureByID("addictionBuyPenalty")?.GetCurrentValueMod());
        Assert.DoesNotContain(own.itemFeatures, feature => feature.identifier.StartsWith("addiction"));

        Sleep(health, nights: 4);
        Assert.False(game.NightLogHas("health_addiction_withdrawal_nicotine"));
        Sleep(health, nights: 1);
        Assert.True(game.NightLogHas("health_addiction_withdrawal_nicotine"));
    }

    /// <summary>
    /// A lower counter means more nights covered, and it may go below zero: the same dose value of
    /// 2 leaves -4 at purity 95 but 3 at purity 29.
    /// </summary>
    [Theory]
    [InlineData(95, -4)]
    [InlineData(50, -1)]
    [InlineData(29, 3)]
    public void A_purer_narcotic_covers_more_nights(double purity, int counter)
    {
        using var game = Begin("narcotic_addiction", out var health);
        var dose = game.Stock(SampleGoods.Token)
            .SetTag("NARCOTIC_VALUE", 2)
            .SetTag("CHEMICAL_PRODUCT_PURITY_TAG", purity);
        dose.EnableTag("CHEMICAL_PRODUCT_TAG");

        health.ConsumeNarcotic(dose);

        Assert.Equal(counter, health.daysSinceNarcoticConsumption);
    }

    [Fact]
    public void Without_injections_the_sixteenth_night_is_the_last()
    {
        using var game = Begin("sentinel", out var health);

        Sleep(health, nights: 15);
        // Night 15 gives the final warning with the run still alive; one more night loses it.
        Assert.Equal((17, false), (health.sentinelPool, game.Store.IsRunLost));
        Assert.True(game.NightLogHas("health_sentinel_collapse_final"));

        Sleep(health, nights: 1);
        Assert.True(game.Store.IsRunLost);
    }

    [Theory]
    [InlineData("genuineInjector", 0, 0)]
    [InlineData("expiredInjector", 3, 3)]
    [InlineData("counterfeitInjector", 3, 5)]
    [InlineData("unusableInjector", 9, 9)]
    public void An_injection_works_as_what_it_really_is_and_undoes_no_harm(string truth, int fewest, int most)
    {
        using var game = Begin("sentinel", out var health);
        Sleep(health, nights: 9);
        var injector = game.Stock(SampleGoods.Token);
        // The first condition is the same in each case and the second varies; the result must
        // follow the second.
        injector.AddItemFeature(
            new ItemFeature(ItemFeatureList.CATEGORY_GENUINE_INJECTOR).SetConditions(
                new() { identifier = "genuineInjector" },
                new() { identifier = truth }
            )
        );

        health.ConsumeImmunivax(injector);

        // Nine nights have passed, so 9 means the injection did nothing and 0 a full reset. The
        // counterfeit is given a range instead of one value. The pool must read 3 whatever was
        // injected.
        Assert.InRange(health.daysSinceSentinelInjection, fewest, most);
        Assert.Equal(3, health.sentinelPool);
    }

    /// <summary>
    /// An unstable wound of 12 drops by only 3 and turns stable that night; a stable one of 12
    /// drops by 6.
    /// </summary>
    [Theory]
    [InlineData(12, false, 9, "health_wound_stabilized")]
    [InlineData(12, true, 6, "health_wound_minor_healing")]
    [InlineData(7, true, 3, "health_wound_mobility_regained")]
    [InlineData(3, true, 0, "health_wound_healed")]
    public void A_wound_heals_once_it_is_stable(int wound, bool isStable, int after, string line)
    {
        using var game = Begin("", out var health);
        (health.woundState, health.isWoundStable) = (wound, isStable);

        health.OnSleep();

        Assert.Equal((after, true, true), (health.woundState, health.isWoundStable, game.NightLogHas(line)));
    }

    /// <summary>
    /// Perks go in before the withdrawal set-up, which works on the addictions they bring. The
    /// caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame Begin(string perks, out HealthData health)
    {
        var game = TestGame.OpenStore();
        game.GivePerks(perks);
        health = game.Store.healthData;
        health.InitStartingAddictionWithdrawal();
        return game;
    }

    private static void Sleep(HealthData health, int nights)
    {
        for (var night = 0; night < nights; night++)
            health.OnSleep();
    }
}
