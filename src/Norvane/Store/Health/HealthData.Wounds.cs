/*
 * New wounds add to one severity number and reopen the wound; sleeping then settles what becomes
 * of it. An open wound may worsen, close or stay as it is, while a closed one loses 4 a night
 * until it is gone. Severity above 5 counts as serious, and the messages follow the crossing of
 * that line.
 */
namespace Norvane.Store;

// A wound lingers or worsens until it closes, and then heals quickly.
public sealed partial class HealthData
{
    public const int SERIOUS_WOUND_THRESHOLD = 5;

    private const int WorstWound = 10;
    private const int NightlyHealing = 4;
    private const int WorseningChance = 10;
    private const int ClosingChance = 50;

    /// <summary>
    /// One major wound on a healthy player gives exactly 5, which is not yet serious; a minor one
    /// on top makes 7, which is.
    /// </summary>
    private bool IsSerious => woundState > SERIOUS_WOUND_THRESHOLD;

    public static bool IsSeriouslyWounded() => Player.IsSerious;

    public static void ReceiveMinorWound() => Player.Wound(severity: 2, "health_wound_minor_received");

    public static void ReceiveMajorWound() => Player.Wound(severity: 5, "health_wound_major_received");

    public static void HandleNightlyWound() => Player.SleepOnWound();

    public void OnHealingItemUsed() => isWoundedFresh = false;

    private void Wound(int severity, string noticeKey)
    {
        isWoundedFresh = true;
        isWoundStable = false;
        // Not capped here. The excess over 10 lasts until the next sleep, which depends on it.
        woundState += severity;
        Feel(LocHelper.GetLocalizedMechanic(noticeKey), color: "sec");
    }

    private void SleepOnWound()
    {
        isWoundedFresh = false;
        // Must be read before the cap on the next line hides it.
        var isOffTheScale = woundState > WorstWound;
        woundState = Math.Min(woundState, WorstWound);

        // Anything over 10 closes for certain: 12 is capped to 10, leaves the night at 9, then
        // heals to 5, 1 and 0. Other open wounds roll to worsen first and to close only if that
        // fails, so about 45 percent close.
        if (woundState == 0)
            isWoundStable = true;
        else if (isWoundStable)
            Heal();
        else if (isOffTheScale)
        {
            Stabilize();
            woundState--;
        }
        else if (RNG.Roll(WorseningChance))
            Worsen();
        else if (RNG.Roll(ClosingChance))
            Stabilize();
    }

    private void Stabilize()
    {
        isWoundStable = true;
        NightLog.Cheer("health_wound_stabilized");
    }

    private void Heal()
    {
        // Taken before healing so the crossing can be seen: 7 to 3 regains mobility, while 3 to 0
        // is simply healed.
        var wasSerious = IsSerious;
        woundState = Math.Max(0, woundState - NightlyHealing);
        NightLog.Cheer(
            woundState == 0 ? "health_wound_healed"
            : wasSerious && !IsSerious ? "health_wound_mobility_regained"
            : "health_wound_minor_healing"
        );
    }

    private void Worsen()
    {
        // From 5 to 6 the player loses mobility; from 6 to 7 a serious wound just worsens.
        var wasSerious = IsSerious;
        woundState++;
        NightLog.Lament(
            wasSerious ? "health_wound_major_worsened"
            : IsSerious ? "health_wound_major_lost_mobility"
            : "health_wound_minor_worsened"
        );
    }
}
