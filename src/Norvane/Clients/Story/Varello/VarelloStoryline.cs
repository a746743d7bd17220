/*
 * Works out the storyline's calendar and, for the day it is given, queues the visitors and news
 * that are due. Every date is counted from StartDay, so test mode shifts and shortens the whole
 * chain through that property and Gap. HandleDay walks the chain in story order and returns early
 * where a report, an undelivered letter or too little food ends it. Progress lives in Data,
 * written by the dialogues, the dumping ground methods and the test command.
 */
namespace Norvane.Clients;

/// <summary>
/// Officer Varello's story, one morning at a time: he audits the evidence locker, finds what he should not, runs,
/// is fed at the dumping grounds or dies there, and comes back with a document that the player must place.
/// </summary>
public static partial class VarelloStoryline
{
    public const int FOOD_KCAL_NEEDED = 2000;
    public const int BOUNTY_RAISED = 600;
    public const int REPUTATION_REWARD = 12;

    public const int CHOICE_NONE = 0;
    public const int CHOICE_REVOLUTION = 1;
    public const int CHOICE_BLACK_MARKET = 2;
    public const int CHOICE_SECURITY = 3;
    public const int CHOICE_REPORTED = 4;

    public static StoreClientData Data => PlayerStore.GetStoreClientData()!;

    /// <summary>
    /// A start day of zero or less means normal days.
    /// </summary>
    public static bool IsTestMode => Data.varelloTestStartDay > 0;

    public static int StartDay =>
        IsTestMode ? Data.varelloTestStartDay : StoreClientData.VARELLO_STORYLINE_STARTING_DAY;

    public static int Varello1Day => StartDay;
    /// <summary>
    /// With a start on day S, normal visits fall on S, S+2, S+3, S+5 and S+6, the letter on S+8,
    /// the food outcome on S+11, the officer on S+12, the document on S+14, its news on S+15 and
    /// the ending on S+17.
    /// </summary>
    public static int Varello3Day => StartDay + Gap(2);
    public static int Varello4Day => Varello3Day + Gap(1);
    public static int Varello5Day => Varello4Day + Gap(2);
    public static int Varello6Day => Varello5Day + Gap(1);
    public static int LetterDay => Varello6Day + Gap(2);
    public static int FoodNights => Gap(3);
    public static int OutcomeFoodDay => LetterDay + FoodNights;
    /// <summary>
    /// In test mode the officer comes on the outcome day itself, and the ending shares its day with
    /// the document news.
    /// </summary>
    public static int OfficerDay => OutcomeFoodDay + (IsTestMode ? 0 : 1);
    public static int DocumentDay => OfficerDay + Gap(2);
    public static int DocumentNewsDay => DocumentDay + 1;
    public static int ConclusionDay => DocumentDay + Gap(3);

    /// <summary>In test mode every encounter follows the last by a day.</summary>
    public static int Gap(int normal) => IsTestMode ? 1 : normal;

    /// <summary>
    /// Dates are matched exactly, so a day that is never passed in loses its visit.
    /// </summary>
    public static void HandleDay(StoreClientManager manager, int day)
    {
        QueueOn(manager, day, Varello1Day, StoreClientUniqueList.Varello1);
        QueueOn(manager, day, Varello3Day, StoreClientUniqueList.Varello3);
        QueueOn(manager, day, Varello4Day, StoreClientUniqueList.Varello4);
        QueueOn(manager, day, Varello5Day, StoreClientUniqueList.Varello5);
        QueueOn(manager, day, Varello6Day, StoreClientUniqueList.Varello6);
        if (IsReported())
            return;

        QueueOn(manager, day, LetterDay, CreateRuzududLetter);
        // On the letter day itself this still returns, as the flag is set only when the queued
        // visitor speaks.
        if (!Data.varelloLetterDelivered)
            return;

        if (day == OutcomeFoodDay && !IsFed())
            StoreStation.Instance.storeEventManager.ActivateEvent(CreateDeathNews());
        if (!IsFed())
            return;

        QueueOn(manager, day, OfficerDay, CreateOfficerReturn);
        QueueOn(manager, day, DocumentDay, StoreClientUniqueList.Varello7);
        if (day == DocumentNewsDay)
            StoreStation.Instance.storeEventManager.ActivateEvent(
                Data.varelloDocumentChoice switch
                {
                    CHOICE_REVOLUTION => CreateRevolutionNews(),
                    CHOICE_SECURITY => CreateSecurityNews(),
                    _ => null,
                }
            );
        // CHOICE_NONE and CHOICE_REPORTED bring no closing visit.
        if (day == ConclusionDay && IsConcludingChoice(Data.varelloDocumentChoice))
            manager.AddClient(CreateConclusion(Data.varelloDocumentChoice));
    }

    public static bool IsReported() =>
        Data.varelloReported || PlayerStore.Instance.wantedStatus?.GetValueOrDefault("varello6") == 1;

    public static bool IsFed() => Data.varelloFoodKcal >= FOOD_KCAL_NEEDED;

    /// <summary>
    /// Open from the letter day up to, but not including, the outcome day: S+8, S+9 and S+10 on
    /// normal days. It shuts early once he is fed, so later food is not counted.
    /// </summary>
    public static bool IsFoodWindowOpen() =>
        !IsReported()
        && Data.varelloLetterDelivered
        && !IsFed()
        && StoreStation.GetDayCounter() >= LetterDay
        && StoreStation.GetDayCounter() < OutcomeFoodDay;

    public static bool IsConcludingChoice(int choice) =>
        choice is CHOICE_REVOLUTION or CHOICE_BLACK_MARKET or CHOICE_SECURITY;

    /// <summary>
    /// Takes a factory rather than a client, so a visitor is built only on the day it is due.
    /// </summary>
    private static void QueueOn(StoreClientManager manager, int day, int due, Func<StoreClient> visit)
    {
        if (day == due)
            manager.AddClient(visit());
    }
}
