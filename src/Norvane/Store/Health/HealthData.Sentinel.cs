/*
 * Two numbers carry the condition: the nights since the last injection and a pool of lasting harm.
 * An injection lowers only the first, by an amount that depends on the injector's real condition.
 * Each night raises the first and, once it reaches 7, adds to the pool, which ends the game at 20.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// The Sentinel condition: a week without an injection starts doing harm that no later one undoes.
public sealed partial class HealthData
{
    public const int IMMUNIVAX_REGULAR_RESET = 0;
    /// <summary>
    /// Starting at 3 instead of 0, harm begins on the fourth night after the injection and not the
    /// seventh.
    /// </summary>
    public const int IMMUNIVAX_EXPIRED_RESET = 3;
    public const int IMMUNIVAX_COUNTERFEIT_RESET = 3;

    private const int WorstCounterfeitReset = 5;
    private const int FirstHarmfulNight = 7;
    private const int FatalPool = 20;

    public static bool IsSentinel() => StartingPerk.IsPerkActive("sentinel");

    public static bool CanUseImmunivax() => IsSentinel();

    public void ConsumeImmunivax(GameItem item)
    {
        // An item without an injector feature does nothing and gives no message.
        if (item.FindItemFeatureByCategory(ItemFeatureList.CATEGORY_GENUINE_INJECTOR) is not { } injector)
            return;

        // Chosen before the counter is reset below, since the relief felt depends on how long the
        // player went without.
        var feeling = GetLocalizedMechanic(
            daysSinceSentinelInjection switch
            {
                < 2 => "health_immunivax_feel_none",
                < FirstHarmfulNight => "health_immunivax_feel_slightly",
                < 10 => "health_immunivax_feel_better",
                _ => "health_immunivax_feel_much_better",
            }
        );
        (daysSinceSentinelInjection, var sensation) = injector.realCondition?.identifier switch
        {
            "genuineInjector" => (IMMUNIVAX_REGULAR_RESET, GetLocalizedMechanic("health_immunivax_smooth")),
            "expiredInjector" => (IMMUNIVAX_EXPIRED_RESET, GetLocalizedMechanic("health_immunivax_mostly_smooth")),
            "counterfeitInjector" => (
                RNG.GetRandomInt(IMMUNIVAX_COUNTERFEIT_RESET, WorstCounterfeitReset),
                GetLocalizedMechanic("health_immunivax_off")
            ),
            _ => (daysSinceSentinelInjection, ""),
        };
        Feel(sensation + feeling);
    }

    private void SleepAsSentinel()
    {
        // Raised first, so the cases see tonight's count, and the highest match wins. From 0 with
        // an empty pool, nights 7 to 9 add 3, nights 10 to 13 add 8, and nights 14 to 16 add 9:
        // 20, fatal on night 16.
        switch (++daysSinceSentinelInjection)
        {
            case >= 14:
                Deteriorate(harm: 3, "health_sentinel_critical");
                break;
            case >= 10:
                Deteriorate(harm: 2, "health_sentinel_severe");
                break;
            case >= FirstHarmfulNight:
                Deteriorate(harm: 1, "health_sentinel_moderate");
                break;
            // The last night before harm only warns. Earlier nights match no case and pass
            // silently.
            case FirstHarmfulNight - 1:
                NightLog.Warn("health_sentinel_mild");
                break;
        }

        // The collapse messages need an overdue injection, so a player back on schedule isn't
        // warned about an old pool. The fatal test has no such condition.
        var isOverdue = daysSinceSentinelInjection >= FirstHarmfulNight;
        if (sentinelPool >= FatalPool)
            Store.ExecuteGameOver("sentinel");
        else if (isOverdue && sentinelPool >= 15)
            NightLog.Lament("health_sentinel_collapse_final");
        else if (isOverdue && sentinelPool >= 10)
            NightLog.Warn("health_sentinel_collapse_advanced");
    }

    private void Deteriorate(int harm, string symptomsKey)
    {
        NightLog.Lament(symptomsKey);
        sentinelPool += harm;
    }
}
