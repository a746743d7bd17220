/*
 * Tracks progress towards the next rank and carries out the promotion. Accepted estimates,
 * refusals and walkouts all feed AddProgress, which makes the offer due the next day once the
 * threshold is reached. HandlePromotionClient then adds the offering client, and the outcome is
 * Promote, a delay, or a refusal for good that stops further progress. The level, progress, due
 * day and declined flag are kept on PlayerStore.
 */
namespace Norvane.Trade;

public static partial class AppraisalRankHelper
{
    public const string PROMOTION_CLIENT_ID = "appraisalBoardPromotion";
    public const int PROMOTION_RETRY_DAYS = 7;

    private const int NoPromotionDay = -1;

    public static bool CanProgress() => GetRank() < RANK_MASTER && !Store.appraisalPromotionDeclined;

    public static float GetThreshold() => Current.progressToPromote;

    public static bool IsPromotionReady() => CanProgress() && Store.appraisalProgress >= GetThreshold();

    /// <summary>
    /// Rounds down, so 149 of 150 shows 99 and not 100. The top rank's threshold is 0, which would
    /// be a division by zero, so it returns 100 at once.
    /// </summary>
    public static int GetProgressPercent() =>
        GetThreshold() <= 0
            ? 100
            : Math.Clamp((int)MathF.Floor((float)Store.appraisalProgress * 100 / GetThreshold()), 0, 100);

    /// <summary>A promotion once earned cannot be lost, so progress stands still while one waits.</summary>
    public static void AddProgress(float raw)
    {
        if (raw == 0 || !CanProgress() || IsPromotionReady())
            return;

        var rules = Difficulty.RunRules;
        var change = raw * (raw > 0 ? rules.appraisalProgressGainMultiplier : rules.appraisalProgressLossMultiplier);
        // Surplus is dropped and losses stop at zero. With a multiplier of 1, a junior on 95 who
        // gains 10 ends at exactly 100, and the offer falls due tomorrow.
        Store.appraisalProgress = Math.Clamp(Store.appraisalProgress + change, 0, GetThreshold());
        if (IsPromotionReady())
            Store.appraisalPromotionDay = StoreStation.GetDayCounter() + 1;
    }

    public static void OnEstimateAccepted(int grade) => AddProgress(Current.progress[IndexOf(grade)]);

    /// <summary>
    /// A refused estimate can cost progress but not earn it. Grade 5 is worth 3 to a junior when
    /// accepted, so here it counts as 0; for an appraiser it is -3 and stays so.
    /// </summary>
    public static void OnEstimateRefused(int grade) => AddProgress(Math.Min(0, Current.progress[IndexOf(grade)]));

    public static void OnCustomerWalkout() => AddProgress(Current.walkoutProgress);

    public static void HandlePromotionClient(StoreClientManager manager)
    {
        // An unset day is -1, and without the first test it would pass as long overdue.
        var isDue = Store.appraisalPromotionDay >= 0 && StoreStation.GetDayCounter() >= Store.appraisalPromotionDay;
        if (Store.isAppraisalIntroduced && IsPromotionReady() && isDue)
            manager.AddClient(StoreClientListAppraisal.CreatePromotionOffer());
    }

    public static int GetPromotionCost(int toRank) =>
        Numbers.RoundToInt(GetRankData(toRank).costShare * Store.GetAppraisalJoinCost());

    public static bool PromotionUnlocksItems(int toRank) => AppraisalItemRegistry.UnlockedAt(toRank).Count > 0;

    public static void Promote()
    {
        var rank = ClampRank(GetRank() + 1);
        (Store.appraiserLevel, Store.appraisalProgress, Store.appraisalPromotionDay) = (rank, 0, NoPromotionDay);
        ReplaceCertificate(rank);
        foreach (var kind in AppraisalItemRegistry.UnlockedAt(rank))
        {
            // Kinds with a null or empty guide id are passed over, as are guides the player's game
            // already counts at least once.
            if (kind.guideItemId is { Length: > 0 } guide && NorvaneEntry.Instance.GetItemCountById(guide) == 0)
                Store.AddDirectSellingItemToTable(guide, isOwend: true);
        }
    }

    /// <summary>
    /// Progress stays at the threshold, so only the date moves: put off on day 12, the offer is due
    /// again on day 19.
    /// </summary>
    public static void DeclinePromotionForNow() =>
        Store.appraisalPromotionDay = StoreStation.GetDayCounter() + PROMOTION_RETRY_DAYS;

    public static void DeclinePromotionForGood() =>
        (Store.appraisalPromotionDeclined, Store.appraisalPromotionDay) = (true, NoPromotionDay);
}
