/*
 * Keeps what four unrelated characters remember and the rules for their return. Raraze and John
 * Smith come back at fixed intervals from the day they were met, Li's next visit is stored as a
 * number and a day, and Zevu depends on flags alone. Only ScheduleLiVisit writes to the record
 * here.
 */
namespace Norvane.Clients;

// The wanted persons whose stories are short: Raraze, Li, Zevu and John Smith.
public partial class StoreClientData
{
    public const int RARAZE_RETURN_INTERVAL = 14;

    public const int LI_SUPPLY_VISIT = 1;
    public const int LI_FINALE_VISIT = 2;
    public const int LI_FIRST_RETURN_DELAY = 3;
    public const int LI_SUPPLY_RETRY_DELAY = 7;
    /// <summary>
    /// One common and one restricted supply give 17 - 7 - 4 = 6 days. Two restricted and one common
    /// would give -1, which the minimum lifts to 2.
    /// </summary>
    public const int LI_FINALE_BASE_DAYS = 17;
    public const int LI_FINALE_MIN_DAYS = 2;
    public const int LI_DAYS_PER_COMMON = 4;
    public const int LI_DAYS_PER_RESTRICTED = 7;

    public const int JOHN_SMITH_WEEKLY_INTERVAL = 7;
    public const int JOHN_SMITH_RETURN_DELAY = 2;

    public int jamesRarazeMetDay = NotYet;

    public int liNextVisitDay = NotYet;
    public int liNextVisit;

    public bool isZevuMet;
    public bool isZevuReportPleaDone;

    public int johnSmithMetDay = NotYet;
    public int johnSmithReportedDay = NotYet;
    public bool isJohnSmithReturnQueued;
    public int johnSmithReturnReportedDay = NotYet;
    public bool isJohnSmithVandalismDone;
    public bool isJohnSmithVandalVisitPending;

    public static bool CanRarazeReturn(int day) =>
        IsAnniversary(day, Record.jamesRarazeMetDay, RARAZE_RETURN_INTERVAL) && !IsCaptured("wanted1");

    /// <summary>The better Li is supplied, the sooner the finale comes.</summary>
    public static int GetLiFinaleDelay(int common, int restricted) =>
        Math.Max(
            LI_FINALE_MIN_DAYS,
            LI_FINALE_BASE_DAYS - LI_DAYS_PER_RESTRICTED * restricted - LI_DAYS_PER_COMMON * common
        );

    /// <summary>
    /// Visit and day are set together, replacing any earlier plan.
    /// </summary>
    public static void ScheduleLiVisit(int visit, int delayDays) =>
        (Record.liNextVisit, Record.liNextVisitDay) = (visit, Today + delayDays);

    public static bool CanRecurrentZevuAppear() => Record.isZevuMet && !IsCaptured("wanted7");

    /// <summary>
    /// A report ends the weekly visits, and CanJohnSmithReturn then counts from that day.
    /// </summary>
    public static bool CanJohnSmithWeekly(int day) =>
        IsAnniversary(day, Record.johnSmithMetDay, JOHN_SMITH_WEEKLY_INTERVAL) && Record.johnSmithReportedDay < 0;

    /// <summary>
    /// Remains true from the second day after the report until the return is queued.
    /// </summary>
    public static bool CanJohnSmithReturn(int day) =>
        !Record.isJohnSmithReturnQueued && IsDue(day, Record.johnSmithReportedDay, JOHN_SMITH_RETURN_DELAY);
}
