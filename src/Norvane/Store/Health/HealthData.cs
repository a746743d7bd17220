namespace Norvane.Store;

/// <summary>
/// The player's body: luck, wounds, addictions and the Sentinel condition. The last two are starting perks, and are
/// cured by taking the perk away.
/// </summary>
public sealed partial class HealthData
{
    private const int LotteryWeekday = 5;

    // Nights since the last dose; negative while that dose still covers nights to come.
    public int daysSinceNicotineConsumption;
    public int daysSinceAlcoholConsumption;
    public int daysSinceNarcoticConsumption;

    /// <summary>Relief holds off withdrawal without putting back the cure.</summary>
    public int daysSinceNarcoticRelief = NO_NARCOTIC_RELIEF;

    public int daysSinceSentinelInjection;

    /// <summary>The harm done by late injections. It never heals.</summary>
    public int sentinelPool;

    public int woundState;
    public bool isWoundStable = true;
    public bool isWoundedFresh;
    public bool wentToAfterhoursLastNight;

    /// <summary>In percentage points.</summary>
    public int luck;

    public int liquidLuckDaysLeft;

    private static PlayerStore Store => PlayerStore.Instance;

    private static HealthData Player => Store.healthData;

    public static int GetLuck() =>
        PlayerStore.HasInstance && Player is { } player
            ? player.luck + LotteryHelper.GetCarriedLuckBonus() + LiquidLuckHelper.GetActiveLuckBonus(player)
            : 0;

    public static bool RollLuck() => RNG.Roll(GetLuck());

    public static bool RollBadLuck() => GetLuck() is < 0 and var jinx && RNG.Roll(-jinx);

    public static bool CanRead() => !StartingPerk.IsIlliterate();

    public void OnSleep()
    {
        HandleNightlyWound();
        LiquidLuckHelper.OnSleep(this);
        SleepWithAddictions();
        if (IsSentinel())
            SleepAsSentinel();
        if (
            LotteryHelper.IsLotteryUnlocked()
            && StoreStation.GetDayCounter() % PlayerStore.DAY_IN_WEEK == LotteryWeekday
        )
            LotteryHelper.OnDrawWiningNumber();
    }

    private static void Feel(string feeling, string color = "default") =>
        StoreUIManager.InstanceOrNull?.Notify(feeling, color);
}
