/*
 * Holds the table of terms for each rank and answers questions about fees, accepted grades and the
 * chance of an appraisal client. Table lookups clamp the rank and the grade, so a number out of
 * range lands on the nearest entry instead of throwing. The player's rank is read from PlayerStore
 * at each call, so a promotion takes effect at once. OnCustomerRolled keeps the count of missed
 * days that GetAttractionChance turns into a higher chance.
 */
namespace Norvane.Trade;

/// <summary>The appraiser's career. The terms of each rank are here; how far the player has come is the run's.</summary>
public static partial class AppraisalRankHelper
{
    public const int RANK_JUNIOR = 0;
    public const int RANK_APPRAISER = 1;
    public const int RANK_SENIOR = 2;
    public const int RANK_MASTER = 3;

    /// <summary>
    /// Grades start at 1 and must stay consecutive, best first: IndexOf turns them into array
    /// positions and the certificate tooltip loops over them.
    /// </summary>
    public const int GRADE_PERFECT = 1;
    public const int GRADE_EXCELLENT = 2;
    public const int GRADE_GOOD = 3;
    public const int GRADE_MEDIOCRE = 4;
    public const int GRADE_AWFUL = 5;

    public const string APPRAISAL_CUSTOMER_ID = "scavAppraisalRandom";

    /// <param name="feePercent">By grade, best first. Clients refuse a grade that pays nothing.</param>
    /// <param name="costShare">The price of reaching this rank, as a multiple of the price of joining.</param>
    public sealed record Rank(
        int baseFee,
        int[] feePercent,
        float[] progress,
        float walkoutProgress,
        float progressToPromote,
        float costShare,
        int attractionChance,
        string certificateId
    );

    /// <summary>
    /// An entry's position is its rank, so the order must follow the RANK constants. Both arrays
    /// need five values, one for each grade. A grade that pays nothing carries zero or negative
    /// progress, and the last rank has no further threshold to reach.
    /// </summary>
    public static readonly Rank[] Ranks =
    [
        new(20, [15, 12, 10, 8, 5], [10, 7, 5, 4, 3], 0, progressToPromote: 100, costShare: 1, 33, "cert1"),
        new(40, [18, 15, 12, 10, 0], [10, 7, 5, 4, -3], -5, progressToPromote: 150, costShare: 1.25f, 42, "cert2"),
        new(60, [21, 18, 15, 0, 0], [10, 7, 5, -3, -4], -5, progressToPromote: 250, costShare: 1.5f, 48, "cert3"),
        new(100, [25, 21, 0, 0, 0], [0, 0, 0, 0, 0], 0, progressToPromote: 0, costShare: 1.75f, 55, "cert4"),
    ];

    public static Rank Current => Ranks[GetRank()];

    private static PlayerStore Store => PlayerStore.Instance;

    public static int ClampRank(int rank) => Math.Clamp(rank, RANK_JUNIOR, RANK_MASTER);

    public static int GetRank() => ClampRank(Store.appraiserLevel);

    public static Rank GetRankData(int rank) => Ranks[ClampRank(rank)];

    public static string GetRankName(int rank) =>
        LocHelper.GetLocalizedMechanic(
            rank switch
            {
                RANK_JUNIOR => "mech_appraisal_rank_junior",
                RANK_APPRAISER => "mech_appraisal_rank_appraiser",
                RANK_SENIOR => "mech_appraisal_rank_senior",
                _ => "mech_appraisal_rank_master",
            }
        );

    public static string GradeName(int grade) =>
        LocHelper.GetLocalizedMechanic(
            grade switch
            {
                GRADE_PERFECT => "appraisal_quality_perfect",
                GRADE_EXCELLENT => "appraisal_quality_excellent",
                GRADE_GOOD => "appraisal_quality_good",
                GRADE_MEDIOCRE => "appraisal_quality_mediocre",
                _ => "appraisal_quality_awful",
            }
        );

    public static int GetBaseFee() => Current.baseFee;

    public static int GetFeePercent(int grade) => GetFeePercent(GetRank(), grade);

    public static int GetFeePercent(int rank, int grade) => GetRankData(rank).feePercent[IndexOf(grade)];

    /// <summary>
    /// The percentage alone decides, and the base fee plays no part. A senior has 0 at grade 4, so
    /// a mediocre estimate is refused.
    /// </summary>
    public static bool IsGradeAccepted(int grade) => GetFeePercent(grade) > 0;

    public static int GetBaseAttractionChance() => Current.attractionChance;

    /// <summary>Every day without a client adds half the base chance, so that no dry spell lasts.</summary>
    public static int GetAttractionChance() => Math.Min(100, GetBaseAttractionChance() * (GetDaysMissed() + 2) / 2);

    /// <summary>
    /// Without a store it counts as 0, which leaves the base chance as it is. From a base of 55,
    /// one missed day gives 82, as the integer division drops the half, and two reach the cap of
    /// 100.
    /// </summary>
    public static int GetDaysMissed() => PlayerStore.HasInstance ? Store.storeClientManager.appraisalDaysMissed : 0;

    public static void OnCustomerRolled(
        List<(string clientId, int chance, string attractedItemId)> prediction,
        HashSet<string> spawnedIds
    )
    {
        // The count changes only if the appraisal client was among the predicted entries.
        // Otherwise the roll is neither a hit nor a miss.
        if (PlayerStore.HasInstance && prediction.Exists(entry => entry.clientId == APPRAISAL_CUSTOMER_ID))
            Store.storeClientManager.appraisalDaysMissed = spawnedIds.Contains(APPRAISAL_CUSTOMER_ID)
                ? 0
                : GetDaysMissed() + 1;
    }

    /// <summary>
    /// Clamps before subtracting, so grade 0 gives index 0 and grade 9 gives index 4.
    /// </summary>
    private static int IndexOf(int grade) => Math.Clamp(grade, GRADE_PERFECT, GRADE_AWFUL) - 1;
}
