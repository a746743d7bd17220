/*
 * Keeps the saved progress of Ruv's story and decides when its steps may happen.
 * ScheduleRuvFirstVisit fixes the day of the first visit; after his arrest the later visits form a
 * chain in which each waits a number of days from the one before. Those gates go through IsRuvDue,
 * which also applies the test mode. The Can methods only read the record, so whoever runs a visit
 * must store its day to close that gate and start the next wait.
 */
namespace Norvane.Clients;

public partial class StoreClientData
{
    public const int RUV_TEMPTING_CASH = 75;
    public const int RUV_FIRST_VISIT_DEADLINE = 14;
    public const int RUV_ESCAPE_DELAY = 3;
    public const int RUV_BOX_DROP_DELAY = 4;
    public const int RUV_BOX_COLLECT_DELAY = 3;
    public const int RUV_DISGUISE_DELAY = 4;
    public const int RUV_DEMAND_DELAY = 7;
    public const int RUV_DEMAND_VALUE = 1500;
    public const int RUV_DEMAND_MINIMUM = 500;

    /// <summary>Every step of the story comes the next day.</summary>
    public static bool ruvTestMode;

    public int ruvEligibleDay = NotYet;
    public int ruvFirstVisitDay = NotYet;
    public int ruvMetDay = NotYet;
    public int ruvArrestedDay = NotYet;
    public int ruvMorningDay = NotYet;

    /// <summary>One entry for each purchase; they turn up again in his toy box.</summary>
    public List<string> ruvBoughtItemIds = [];
    public int ruvBombVisitDay = NotYet;
    public int ruvBoxDropDay = NotYet;
    public int ruvBoxCollectDay = NotYet;
    public bool isRuvBoxNotPlaced;
    public bool isRuvBombPlaced;
    public bool isRuvBombVisitPending;
    public int ruvDisguiseDay = NotYet;
    public int ruvDemandGiven;
    public int ruvDemandDay = NotYet;

    public static int RuvDelay(int days) => ruvTestMode ? 1 : days;

    /// <summary>Ruv waits for a morning on which the player can least afford to turn money down.</summary>
    public static bool IsRuvTemptingMorning()
    {
        var store = PlayerStore.Instance;
        if (store.playerCash < RUV_TEMPTING_CASH)
            return true;
        // With enough cash in hand, only an unpaid property on the day the rent counter stands at
        // 0 can still tempt.
        if (store.GetRentDayCounter() != 0 || store.IsPropertyPaid)
            return false;
        return store.isPayingMortgage ? store.playerCash < store.mortgageWeeklyPayment : !store.CanPayRent();
    }

    public static void ScheduleRuvFirstVisit(bool isPermitPurchase)
    {
        if (ruvTestMode)
        {
            // Outside a permit purchase, a missing or future day is pulled forward to today. A day
            // that has already come is kept.
            if (!isPermitPurchase && Record.ruvMetDay < 0 && !IsDue(Today, Record.ruvFirstVisitDay, delay: 0))
                Record.ruvFirstVisitDay = Today;
            return;
        }

        if (Record.ruvFirstVisitDay >= 0 || !PlayerStore.Instance.hasBusinessPermit)
            return;
        // Buying the permit on day 10 makes him eligible from day 11. A player who already holds
        // it without a recorded day is eligible at once.
        if (Record.ruvEligibleDay < 0)
            Record.ruvEligibleDay = isPermitPurchase ? Today + 1 : Today;
        if (isPermitPurchase || Today < Record.ruvEligibleDay)
            return;
        // If no tempting morning comes, the deadline decides: eligible on day 11, he is scheduled
        // by the check on day 25.
        if (IsRuvTemptingMorning() || IsDue(Today, Record.ruvEligibleDay, RUV_FIRST_VISIT_DEADLINE))
            Record.ruvFirstVisitDay = Today;
    }

    /// <summary>
    /// Stays true after the scheduled day until he is met or captured, so a missed day does not
    /// lose the visit.
    /// </summary>
    public static bool CanRuvFirstVisit(int day) =>
        IsDue(day, Record.ruvFirstVisitDay, delay: 0) && Record.ruvMetDay < 0 && !IsCaptured("wanted5");

    public static bool CanRuvMorningVisit(int day) =>
        IsRuvDue(day, Record.ruvMorningDay, after: Record.ruvArrestedDay, RUV_ESCAPE_DELAY);

    public static bool CanRuvDropBox(int day) =>
        IsRuvDue(day, Record.ruvBoxDropDay, after: Record.ruvBombVisitDay, RUV_BOX_DROP_DELAY);

    public static bool CanRuvCollectBox(int day) =>
        IsRuvDue(day, Record.ruvBoxCollectDay, after: Record.ruvBoxDropDay, RUV_BOX_COLLECT_DELAY);

    public static bool CanRuvDisguise(int day) =>
        IsRuvDue(day, Record.ruvDisguiseDay, after: Record.ruvBoxCollectDay, RUV_DISGUISE_DELAY);

    public static bool CanRuvCollectDemand(int day) =>
        IsRuvDue(day, Record.ruvDemandDay, after: Record.ruvDisguiseDay, RUV_DEMAND_DELAY);

    public static int GetRuvDemandRemaining() => Math.Max(0, RUV_DEMAND_VALUE - Record.ruvDemandGiven);

    /// <summary>
    /// The negative visitDay makes each step happen once. Arrested on day 20 with a delay of 3, he
    /// is due from day 23, or from day 21 in test mode.
    /// </summary>
    private static bool IsRuvDue(int day, int visitDay, int after, int delay) =>
        visitDay < 0 && IsDue(day, after, RuvDelay(delay));
}
