/*
 * Settles what follows when the player shoots a client or lets an aug go. GetShootResult tells an
 * aug from an ordinary person. OnGoodKill then pays out and lowers the store's aug presence,
 * CleanupKill charges a crime and costs reputation, and OnAugLeftAlive raises the presence again.
 * That presence is shared with the daily client queue, which waits for it to reach zero before it
 * ends the aug threat.
 */
namespace Norvane.Clients;

public static partial class AugHelper
{
    public const int GoodKill = 0;
    public const int BadKill = 1;

    private const int LeastReward = 100;
    private const int GreatestReward = 250;

    /// <summary>
    /// The client held by the shooting screen comes first, and the one being served is only a
    /// fallback. With neither, the error is logged and the result is a good kill, so the player is
    /// not charged with a crime.
    /// </summary>
    public static int GetShootResult()
    {
        var shot = StoreUIManager.InstanceOrNull?.shotClientInstance?.GetClientBlueprint()
            ?? StoreClientInstance.Served;
        if (shot != null)
            return shot.isAug ? GoodKill : BadKill;

        Debug.LogError("[AugHelper] GetShootResult: no shot client available, defaulting to good kill.");
        return GoodKill;
    }

    public static void OnGoodKill()
    {
        var store = PlayerStore.Instance;
        // Grows by one for each day since augs were introduced: day 40 gives 140, and from day 150
        // it stays at 250. The lower bound also covers a negative day count. The perk bonus comes
        // after ByRecord, so it multiplies the adjusted sum.
        var reward = ByRecord(Math.Clamp(LeastReward + DaysSinceIntroduced, LeastReward, GreatestReward));
        if (StartingPerk.IsAugMenace())
            reward = RNG.MultiplyAndRound(reward, 1.25);

        store.ModCash(reward, playSound: true);
        RunStats.OnAugShot();
        ModReputations(underworld: ByRecord(2), lowerLevel: ByRecord(2), security: ByRecord(8));
        // Floored at zero, so extra kills cannot be saved up against augs left alive later.
        store.augPresence = Math.Max(0, store.augPresence - Difficulty.RunRules.augKillPresenceDrop);

        // Built after the perk bonus, so the slip names the sum that was paid.
        var slip = DirectoryMaster
            .Item("sec_slip", isOwned: true)
            .SetTag("title", LocHelper.GetLocalizedMechanic("mech_report_title"))
            .SetTag("body", LocHelper.GetLocalizedMechanic("mech_aug_kill_slip", reward));
        NegociationUIManager.InstanceOrNull?.audioSourceCashRegister.Play();
        store.Deliver(slip);
    }

    /// <summary>The body is carried off behind a moment of black.</summary>
    public static void OnShootoutLeave()
    {
        var scene = StoreUIManager.Instance;
        scene.StartBlackscreenSequence(
            playFullSequence: true,
            actionDuringBlack: () => scene.body.SetActive(false),
            actionAfterBlack: scene.OnArrestDialoguePlayed,
            waitTime: 0.25f,
            sequenceTime: 0.1f
        );
    }

    /// <summary>It was an ordinary person.</summary>
    public static void CleanupKill()
    {
        OnShootoutLeave();
        // The limits are exclusive: day 24 gives 250, day 25 gives 500 and day 50 gives 750.
        var gravity = StoreStation.GetDayCounter() switch
        {
            < 25 => 250,
            < 50 => 500,
            _ => 750,
        };
        PlayerStore.Instance.secData.CommitCrime("MANSLAUGHTER", gravity);
        // These losses skip ByRecord, so neither the convict nor the model citizen perk changes
        // them here.
        ModReputations(underworld: -10, lowerLevel: -15, security: -15);
    }

    public static void OnAugLeftAlive()
    {
        Debug.Log("Aug left alive, increasing presence");
        NightLog.AugLeftAlive();
        PlayerStore.Instance.augPresence += Difficulty.RunRules.augLeftAlivePresenceRise;
    }

    /// <summary>Security is meaner with a convict and kinder to a model citizen.</summary>
    private static int ByRecord(int reward) =>
        StartingPerkContent.HandleReportRewardModelCitizen(StartingPerkContent.HandleReportRewardConvict(reward));

    /// <summary>
    /// The underworld figure is applied twice, to the Rev and the BM reputation alike.
    /// </summary>
    private static void ModReputations(int underworld, int lowerLevel, int security)
    {
        StoreReputation.ModRevReputation(underworld);
        StoreReputation.ModBMReputation(underworld);
        StoreReputation.ModLLReputation(lowerLevel);
        StoreReputation.ModSecReputation(security);
    }
}
