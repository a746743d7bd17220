/*
 * Reports purchases, appraisals, confrontations and item finds. Each method fills in what is
 * particular to its event, then chains the shared facts it needs, and Send passes the result on if
 * analytics is running. Cash is added for the Zoza, permit and item of interest events, but not
 * for appraisals or confrontations.
 */
namespace Norvane.Run;

public static partial class NorvaneAnalytics
{
    public static void TrackZozaUIOpened() =>
        Send(() => new ZozaUIOpenedEvent().OnToday().WithStart().WithCash().WithPlayTime());

    /// <summary>
    /// Cash is read during this call, so whether it includes the price depends on calling before or
    /// after payment.
    /// </summary>
    public static void TrackZozaUpgradePurchased(string upgradeId) =>
        Send(() =>
            new ZozaUpgradePurchasedEvent { UpgradeId = upgradeId }
                .OnToday()
                .WithStart()
                .WithCash()
                .WithPlayTime()
        );

    public static void TrackBusinessPermitBought() =>
        Send(() => new BusinessPermitBoughtEvent().OnToday().WithStart().WithCash().WithPlayTime());

    public static void TrackAppraisalGuildInteraction(string action) =>
        Send(() =>
            new AppraisalGuildInteractionEvent { AppraisalAction = action }
                .OnToday()
                .WithStart()
                .WithPlayTime()
        );

    /// <summary>
    /// The sent value comes before the actual one. Both are ints, so swapping them compiles and
    /// misreports the appraisal.
    /// </summary>
    public static void TrackAppraisalSent(GameItem gameItem, int sentValue, int actualValue) =>
        Send(() =>
            new AppraisalSentEvent
            {
                ItemId = gameItem.identifier,
                AppraisalActualValue = actualValue,
                AppraisalSentValue = sentValue,
            }
                .OnToday()
                .WithStart()
                .WithPlayTime()
        );

    /// <summary>
    /// Three strings in a row: item, type, outcome. The compiler can't catch a mix-up.
    /// </summary>
    public static void TrackConfront(string itemId, string confrontType, string outcome) =>
        Send(() =>
            new ConfrontEvent
            {
                ItemId = itemId,
                Outcome = outcome,
                ConfrontType = confrontType,
            }
                .OnToday()
                .WithStart()
                .WithPlayTime()
        );

    /// <summary>
    /// The item's identifier goes out as the machine id, not as the shared item id. Only the run's
    /// play time is set, as WithPlayTime would add the total too.
    /// </summary>
    public static void TrackItemOfInterestAcquisition(GameItem gameItem) =>
        Send(() =>
            new ItemOfInterestAcquisitionEvent
            {
                MachineId = gameItem.identifier,
                MachineryBoughtCount = Run.machineryBoughtCount,
                RunPlayTimeSeconds = Run.GetCurrentRunPlayTime(),
            }
                .OnToday()
                .WithStart()
                .WithCash()
        );
}
