/*
 * Checks AchievementTracker against an in-memory platform that records achievements and
 * statistics. The constructor installs the fake before the run starts, so that the tracker's
 * request for statistics reaches it. A test then calls Deliver to answer that request, with
 * success or failure, before it runs the checks.
 */
using static Norvane.Run.AchievementTracker;

namespace Norvane.Tests.Run;

public sealed class AchievementTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly FakePlatform platform = new();

    public AchievementTests()
    {
        OutsideServices.Platform = platform;
        game.StartRun();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(49, 10_000, ACH_PRODIGIOUS)]
    [InlineData(50, 10_001, ACH_SETTLED)]
    public void Achievements_are_earned_at_their_thresholds(int day, int netWorth, string earned)
    {
        platform.Deliver(true);
        StoreStation.Instance.dayCounter = day;
        // Cash makes up the gap to the wanted net worth: a store valued at 7,000 gets 3,000 more
        // to reach 10,000. This relies on cash counting one for one in the estimate.
        game.Store.playerCash += netWorth - game.Store.GetTotalEstimatedValue();

        AchievementTracker.Instance.CheckProdigious();
        AchievementTracker.Instance.CheckSettled();
        AchievementTracker.Instance.CheckRich();
        AchievementTracker.Instance.CheckAugHunter();

        // All four checks have run, so the list must hold the expected achievement and no other.
        Assert.Equal([earned], platform.Achieved);
        Assert.Empty(platform.Stats);
    }

    [Fact]
    public void Reports_count_once_the_statistics_have_arrived_and_until_the_tenth()
    {
        // A report made after a failed delivery must not be counted. Deliver keeps the callback,
        // so the second call can answer again with success.
        platform.Deliver(false);
        AchievementTracker.Instance.CheckModelCitizen();
        Assert.Empty(platform.Stats);

        platform.Deliver(true);
        for (int report = 1; report <= 12; report++)
        {
            AchievementTracker.Instance.CheckModelCitizen();
            Assert.Equal(report >= 10, platform.IsAchieved(ACH_MODEL_CITIZEN));
        }

        // Twelve reports were made, but the count stops at the ten that earn the achievement.
        Assert.Equal(10, platform.Stats[STAT_CRIMINALS_REPORTED]);
    }

    private sealed class FakePlatform : IStorePlatform
    {
        private Action<bool>? waiting;

        public List<string> Achieved { get; } = [];

        public Dictionary<string, int> Stats { get; } = [];

        public bool IsAvailable => true;

        public string GameLanguage => "english";

        public void Deliver(bool succeeded) => waiting!(succeeded);

        public void RequestStats(Action<bool> received) => waiting = received;

        public bool IsAchieved(string achievement) => Achieved.Contains(achievement);

        public void Achieve(string achievement) => Achieved.Add(achievement);

        public int GetStat(string stat) => Stats.GetValueOrDefault(stat);

        public void SetStat(string stat, int value) => Stats[stat] = value;

        public void StoreStats() { }

        public void OpenInOverlay(string address) { }
    }
}
