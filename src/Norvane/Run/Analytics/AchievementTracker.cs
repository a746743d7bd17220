/*
 * Carries achievements and their counts to the store platform. Start asks for the player's
 * statistics, and until a successful answer sets statsReady, CanEarn turns every unlock and count
 * away.
 */
namespace Norvane.Run;

/// <summary>Unlocks the store platform's achievements. Without the platform, every check comes to nothing.</summary>
public sealed partial class AchievementTracker : SceneService<AchievementTracker>
{
    private bool statsReady;

    private static IStorePlatform Platform => OutsideServices.Platform;

    public void Unlock(string apiName)
    {
        if (!CanEarn(apiName))
            return;

        Platform.Achieve(apiName);
        Platform.StoreStats();
    }

    public void IncrementCountAndUnlock(string statName, int threshold, string achApiName)
    {
        if (!CanEarn(achApiName))
            return;

        // With a threshold of 10, a stored 9 becomes 10 and unlocks in the same call. After that
        // CanEarn refuses, so the count stops growing.
        int count = Platform.GetStat(statName) + 1;
        Platform.SetStat(statName, count);
        if (count >= threshold)
            Platform.Achieve(achApiName);
        // Stored last, so that the new count and any unlock go together.
        Platform.StoreStats();
    }

    protected override void Start()
    {
        Log.Info($"[AchievementTracker] Store platform available: {Platform.IsAvailable}");
        if (Platform.IsAvailable)
            Platform.RequestStats(OnUserStatsReceived);
    }

    /// <summary>
    /// A later failed answer does not undo an earlier success.
    /// </summary>
    private void OnUserStatsReceived(bool succeeded) => statsReady |= succeeded;

    // Counting before the player's statistics have arrived would write over them.
    private bool CanEarn(string achievement) => Platform.IsAvailable && statsReady && !Platform.IsAchieved(achievement);

    private void UnlockIf(bool earned, string achievement)
    {
        if (earned)
            Unlock(achievement);
    }
}
