/*
 * Queues the visitors whose coming is tied to set days and to what earlier events left in the
 * saved story data. GenerateClient reaches these steps at different points: the cartel and the
 * early Zozuzoz visits come first, the character lines and minor visitors after the suppliers, and
 * the uncle among the latecomers. The steps mostly turn Day and the flags in Store and Story into
 * factories, and Add drops a factory's result when it is null. A second call on the same day would
 * repeat the visits that depend on the day alone.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.StoreClientUniqueList;

namespace Norvane.Clients;

// The people whose stories run over many days. An endless run does without most of them.
public partial class StoreClientManager
{
    /// <summary>
    /// Shifts the minor visitors' schedule in a run with the introduction: day 11 there counts as
    /// day 3, the first with a chance above zero.
    /// </summary>
    public const int DAY_UNTIL_MINOR_CLIENT_SPAWN = 8;

    public void HandleCharacterLine()
    {
        if (Store.endlessMode)
            return;

        CheckStoryLineRuzudud();
        CheckStoryLineOfficerLun();
        CheckStoryLineZozuzoz();
        CheckStoryLineVarello();
        // More than 25 days must have passed, so a loan offered on day 43 is called in from day
        // 69. The visit is queued again on each such day while loanOfferedToRuzudud stays non-zero
        // and GetRentDayCounter is not 0.
        AddIf(Store.GetRentDayCounter() != 0 && HasRuzududOwedFor(days: 25), CreateRuzududLoanPayback);
    }

    public void HandleZozuzozEarlyClient()
    {
        if (Store.endlessMode)
            return;

        AddIf(CanZozuzozWarnedVisit(Day), ZozuzozWarned);
        AddIf(Day == GetZozuzozVisit4Day(), Zozuzoz4);
        AddIf(Day == GetZozuzozVisit5Day() && Story is { zozuzozHelpedTimes: > 0, zozuzozArrested: false }, Zozuzoz5);
    }

    public void HandleZozuzozUncleClient() => AddIf(!Store.endlessMode && Day == ZozuzozUncleDay, CreateZozuzozUncle);

    public void HandleCartelClient()
    {
        // Endless mode is not checked here, so a chemist start keeps these visits in an endless
        // run until the cartel is exited.
        if (!Store.IsChemistStart() || Store.isCartelExited)
            return;

        // The first matching arm wins, so day 1 brings the intro and not the weekly handler,
        // although its weekday is also 1. The weekly visit therefore starts on day 8, and the
        // check-in falls on days 4, 11, 18 and so on.
        Add(
            (Day, Weekday) switch
            {
                (1, _) => [StoreClientListCartel.CreateCartelIntro],
                (2, _) => [StoreClientListCartel.CreateCartelSec, StoreClientListBarter.CreateAddictGeneral],
                (3, _) => [StoreClientListCartel.CreateDealer],
                (_, 4) => [StoreClientListCartel.CreateCartelHandlerCheckin],
                (_, 1) => [StoreClientListCartel.CreateCartelHandlerWeekly],
                _ => [],
            }
        );
        // Stands outside the switch, so it adds to the weekday visit: day 18 has weekday 4 and
        // brings both the check-in and the soldier.
        AddIf(Day is 9 or 18 or 27, StoreClientListCartel.CreateCartelWoundedSoldier);
    }

    /// <summary>One-off visitors fill the early days, and grow rarer as the store finds its own custom.</summary>
    public void HandleMinorClient()
    {
        // With the introduction, days up to 10 give 0, days 11 to 15 give 100, 16 to 23 give 50,
        // 24 to 33 give 25, and later days 10. Without it the same steps come eight days sooner.
        var chance = (Store.skipIntro ? Day : Day - DAY_UNTIL_MINOR_CLIENT_SPAWN) switch
        {
            < 3 => 0,
            <= 7 => 100,
            <= 15 => 50,
            <= 25 => 25,
            _ => 10,
        };
        AddIf(!Store.endlessMode && RNG.Roll(chance), GetRandomNewMinorClient);
    }

    /// <summary>
    /// The identifier leaves the pool before the client is built, so each entry is drawn once. An
    /// empty or missing pool gives null, which Add skips.
    /// </summary>
    public StoreClient? GetRandomNewMinorClient()
    {
        if (Store.unseenMinorClient is not { Count: > 0 } unseen)
            return null;
        var identifier = RNG.GetRandomElement(unseen);
        unseen.Remove(identifier);
        return StoreClientListMinor.CreateClientFromId(identifier);
    }

    /// <summary>Zodevo's days, for a mod that wants her: the morning's queue does not ask.</summary>
    public void CheckStoryLineZodevo() =>
        Add(() =>
            Day switch
            {
                ZODEVO_STORYLINE_STARTING_DAY => Zodevo1(),
                25 => Zodevo2(),
                29 => Zodevo3(),
                33 => Zodevo4(),
                _ => null,
            }
        );

    private static bool HasRuzududOwedFor(int days) =>
        Store.loanOfferedToRuzudud != 0 && Day > Store.dayWhenLoanOfferedRuzudud + days;

    private void CheckStoryLineRuzudud()
    {
        // One factory wraps the whole switch, so it queues at most one visit a day. Days are
        // matched exactly: a visit whose condition fails on its day, such as day 15 for a maimed
        // start, is not made up later.
        Add(() =>
            Day switch
            {
                RUZUDUD_STORYLINE_STARTING_DAY => CreateRuzududIntro(),
                9 => CreateRuzududIntro2(),
                12 => CreateRuzududBackpack(),
                15 when !StartingPerk.IsMaimed() => CreateRuzududAssistance(),
                18 => CreateRuzudud2(),
                22 => CreateRuzudud3(),
                27 => CreateRuzududLuckIntro(),
                32 => CreateRuzududLuckSale(),
                37 => CreateRuzudud4(),
                43 => CreateRuzududLoan(),
                _ => null,
            }
        );

        // Not tied to a single day, so it can join a visit from the switch above. The flag keeps
        // it from repeating.
        if (Day >= 3 && Story is { nuclearWasteDumped: > 0, ruzududNuclearWasteVisited: false })
        {
            Story.ruzududNuclearWasteVisited = true;
            Add(CreateRuzududNuclearWaste);
        }
    }

    private void CheckStoryLineVarello() => VarelloStoryline.HandleDay(this, Day);

    private void CheckStoryLineOfficerLun() =>
        Add(() =>
            Day switch
            {
                LUN_STORYLINE_STARTING_DAY => CreateOfficerLunVisit(),
                12 => CreateOfficerLunShot(),
                13 => CreateLunCriminel(),
                16 => CreateOfficerLunBackOnDuty(),
                20 when Story.lunAddictionLevel > 0 => CreateOfficerLunSurplus(),
                24 when Story is { lunAddictionLevel: > 0, officerLunArrested: false } => CreateOfficerLunInspection(),
                _ => null,
            }
        );

    private void CheckStoryLineZozuzoz()
    {
        AddIf(Day == ZOZUZOZ_STORYLINE_STARTING_DAY, ZozuzozIntro);
        AddIf(Day == 25, Zozuzoz2);
        AddIf(Day == 27, Zozuzoz3);
        // Several of these tests may hold on one day; the order of the arms then decides who
        // comes.
        Add(() =>
            Day switch
            {
                _ when CanZozuzozPlanVisit(Day) => Zozuzoz6(),
                _ when CanZozuzozScavVisit(Day) => ZozuzozScav(),
                _ when CanZozuzozDriveVisit(Day) => Zozuzoz7(),
                _ when CanZozuzozThreatVisit(Day) => CreateZozuzozThreat(),
                _ when CanZozuzozChoiceVisit(Day) => Zozuzoz8(),
                _ when CanZozuzozConclusionVisit(Day) => Zozuzoz9(),
                _ => null,
            }
        );

        // Starts on the day after the choice, so day 31 for a choice on day 30. This method does
        // not set nutrifruitSeedsFreed itself, so the call repeats daily until the flag is set.
        if (
            Story is { zozuzozDriveChoice: ZOZUZOZ_CHOICE_LEAKED, nutrifruitSeedsFreed: false }
            && Day > Story.zozuzozChoiceDay
        )
            PlantList.FreeNutrifruit();
    }

    private void QueueCaseEnjoyer()
    {
        // The two visits have a flag each, and the else keeps them out of the same call. A first
        // visit on day 5 sets the return to day 12, and a later call still honours a return day
        // that has passed.
        if (!Story.caseEnjoyerVisited && Day >= 2 && CountCaseEnjoyerItems() >= 2)
        {
            Story.caseEnjoyerVisited = true;
            Story.caseEnjoyerReturnDay = Day + 7;
            Add(CreateCaseEnjoyer);
        }
        else if (
            Story is { caseEnjoyerVisited: true, caseEnjoyerReturned: false, caseEnjoyerReturnDay: > 0 }
            && Day >= Story.caseEnjoyerReturnDay
        )
        {
            Story.caseEnjoyerReturned = true;
            Add(CreateCaseEnjoyerReturning);
        }
    }
}
