/*
 * Keeps the saved progress of Zozuzoz's story and decides when each visit may happen. The early
 * visits hang on fixed station days, shifted if her uncle was reported; the later ones run from
 * plan to savings, drive, threat, choice and conclusion, each counted from a day stored by the
 * step before. The methods only read the record, so the code that plays a visit must store its
 * day.
 */
namespace Norvane.Clients;

public partial class StoreClientData
{
    public const int ZOZUZOZ_STORYLINE_STARTING_DAY = 23;
    /// <summary>
    /// Works out as day 28.
    /// </summary>
    public const int ZozuzozUncleDay = ZOZUZOZ_STORYLINE_STARTING_DAY + 5;
    public const int ZOZUZOZ_WARNED_RETURN_DELAY = 3;
    public const int ZOZUZOZ_PLAN_DELAY = 4;
    public const int ZOZUZOZ_SCAV_INTERVAL = 4;
    public const int ZOZUZOZ_INVESTIGATOR_COST = 800;
    public const int ZOZUZOZ_DRIVE_DELAY = 4;
    public const int ZOZUZOZ_THREAT_DELAY = 1;
    public const int ZOZUZOZ_DRIVE_BOUNTY = 300;
    public const int ZOZUZOZ_CHOICE_DELAY = 1;
    public const int ZOZUZOZ_CONCLUSION_DELAY = 2;

    public const int ZOZUZOZ_CHOICE_NONE = 0;
    public const int ZOZUZOZ_CHOICE_RETURNED = 1;
    public const int ZOZUZOZ_CHOICE_LEAKED = 2;

    public int zozuzozFund = 500;
    public int zozuzozHelpedTimes;
    public bool zozuzozArrested;
    public bool zozuzozUncleReported;
    public int zozuzozWarnedDay = NotYet;
    public int zozuzozSavings;
    public int zozuzozPlanDay = NotYet;
    public int zozuzozScavLastDay = NotYet;
    public int zozuzozSavingsDoneDay = NotYet;
    public int zozuzozDriveVisitDay = NotYet;
    public int zozuzozThreatVisitDay = NotYet;
    public int zozuzozDriveChoice = ZOZUZOZ_CHOICE_NONE;
    public int zozuzozChoiceDay = NotYet;
    public int zozuzozConclusionDay = NotYet;
    public bool nutrifruitSeedsFreed;

    /// <summary>The day after her uncle's visit, unless he was reported: then she has to be warned first.</summary>
    public static int GetZozuzozVisit4Day()
    {
        if (!Record.zozuzozUncleReported)
            return ZozuzozUncleDay + 1;
        // A warning on day 30 puts the fourth visit on day 33. Until she is warned there is no
        // date at all.
        return Record.zozuzozWarnedDay < 0 ? NotYet : Record.zozuzozWarnedDay + ZOZUZOZ_WARNED_RETURN_DELAY;
    }

    /// <summary>
    /// NotYet has to be passed on as it is, since adding 2 to -1 would give day 1, which looks like
    /// a real date.
    /// </summary>
    public static int GetZozuzozVisit5Day() => GetZozuzozVisit4Day() is not NotYet and var fourth ? fourth + 2 : NotYet;

    public static int GetZozuzozSavingsRemaining() => Math.Max(0, ZOZUZOZ_INVESTIGATOR_COST - Record.zozuzozSavings);

    public static bool CanZozuzozWarnedVisit(int day) =>
        Record is { zozuzozUncleReported: true, zozuzozWarnedDay: < 0, zozuzozArrested: false }
        && day > ZozuzozUncleDay;

    /// <summary>
    /// Without a report the fifth visit falls on day 31, so the plan can come from day 35, provided
    /// she was helped at least once.
    /// </summary>
    public static bool CanZozuzozPlanVisit(int day) =>
        Record is { zozuzozPlanDay: < 0, zozuzozHelpedTimes: >= 1, zozuzozArrested: false }
        && IsDue(day, GetZozuzozVisit5Day(), ZOZUZOZ_PLAN_DELAY);

    /// <summary>
    /// Before the first of these visits the last day is -1, so Max falls back to the plan day: a
    /// plan on day 35 opens day 39, and a visit then opens day 43. Reaching 800 in savings ends the
    /// series.
    /// </summary>
    public static bool CanZozuzozScavVisit(int day) =>
        Record is { zozuzozPlanDay: >= 0, zozuzozSavings: < ZOZUZOZ_INVESTIGATOR_COST, zozuzozArrested: false }
        && IsDue(day, Math.Max(Record.zozuzozScavLastDay, Record.zozuzozPlanDay), ZOZUZOZ_SCAV_INTERVAL);

    /// <summary>
    /// Counts from the stored day of completion, not from the amount saved.
    /// </summary>
    public static bool CanZozuzozDriveVisit(int day) =>
        Record is { zozuzozDriveVisitDay: < 0, zozuzozArrested: false }
        && IsDue(day, Record.zozuzozSavingsDoneDay, ZOZUZOZ_DRIVE_DELAY);

    public static bool CanZozuzozThreatVisit(int day) =>
        Record.zozuzozThreatVisitDay < 0 && IsDue(day, Record.zozuzozDriveVisitDay, ZOZUZOZ_THREAT_DELAY);

    public static bool CanZozuzozChoiceVisit(int day) =>
        Record.zozuzozDriveChoice == ZOZUZOZ_CHOICE_NONE
        && IsDue(day, Record.zozuzozThreatVisitDay, ZOZUZOZ_CHOICE_DELAY);

    /// <summary>
    /// Compares the days directly, without IsDue, so the choice and its day must be stored
    /// together. A choice on day 50 opens this from day 52.
    /// </summary>
    public static bool CanZozuzozConclusionVisit(int day) =>
        Record is { zozuzozDriveChoice: not ZOZUZOZ_CHOICE_NONE, zozuzozConclusionDay: < 0 }
        && day >= Record.zozuzozChoiceDay + ZOZUZOZ_CONCLUSION_DELAY;
}
