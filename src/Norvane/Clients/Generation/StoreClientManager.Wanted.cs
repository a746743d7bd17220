/*
 * Queues wanted people, both random ones and those with something left pending from before.
 * HandleWantedClient makes a roll that grows likelier with each day without success, and sets
 * isTodayWantedQueued, for which HandleNormalClient gives up a place. The appointments and returns
 * follow days and flags in the story data instead, and leave that flag and the day counter alone.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.StoreClientListWanted;

namespace Norvane.Clients;

// The faces on the posters: a new one now and then, and those who have unfinished business.
public partial class StoreClientManager
{
    /// <summary>
    /// After at most one day without a wanted person the chance is 4, after two days 6, after
    /// fifteen 32, and from sixteen on 100.
    /// </summary>
    public const int WANTED_BASE_CHANCE = 4;
    public const int WANTED_CHANCE_PER_DAY = 2;
    public const int WANTED_GUARANTEED_DAYS = 16;

    /// <summary>
    /// Matters when the introduction is skipped, since the lessons otherwise hold wanted people off
    /// until day 14.
    /// </summary>
    private const int DaysWithoutWanted = 4;

    public void HandleWantedClient()
    {
        if (isTodayWantedQueued)
            return;

        // The counter is held at 0 in the quiet days, so the chance starts from its base. Later, a
        // successful roll that finds nobody leaves the counter as it is, and the chance is not
        // lost.
        if (AreLessonsRunning || Day <= DaysWithoutWanted)
            daySinceWantedWasQueued = 0;
        else if (RNG.Roll(GetRandomClientSpawnChance()) && GetRandomValidWantedClient() is { } wanted)
        {
            AddClient(wanted);
            isTodayWantedQueued = true;
            daySinceWantedWasQueued = 0;
            Debug.Log("Wanted Client Queued");
        }
    }

    /// <summary>Today's chance of a wanted person, which grows with every day without one.</summary>
    public int GetRandomClientSpawnChance() =>
        daySinceWantedWasQueued >= WANTED_GUARANTEED_DAYS
            ? 100
            : WANTED_BASE_CHANCE + WANTED_CHANCE_PER_DAY * Math.Max(daySinceWantedWasQueued - 1, 0);

    public StoreClient? GetRandomValidWantedClient()
    {
        if (StartingPerk.IsKnownSnitch())
            return null;
        // Arrested people leave the pool itself, while a person picked below stays in it and may
        // come again. Each identifier in the pool needs an entry in wantedClientList.
        possibleRandomWantedClient.RemoveAll(arrestedClients.Contains);
        return possibleRandomWantedClient.Count == 0
            ? null
            : wantedClientList[RNG.GetRandomElement(possibleRandomWantedClient)]();
    }

    public void HandleJohnSmithVandalVisit()
    {
        if (!Story.isJohnSmithVandalVisitPending)
            return;
        Story.isJohnSmithVandalVisitPending = false;
        // This runs after ClientGenCheck, so the visit is not compared with clients already
        // queued.
        AddNextClient(CreateWanted8Vandal());
    }

    private void QueueCriminalsAppointments()
    {
        // A negative day means no appointment, and a day that was missed is still honoured later.
        // The date is cleared even when wanted6 is captured, so that visit is dropped and not
        // postponed.
        if (Story.liNextVisitDay >= 0 && Day >= Story.liNextVisitDay)
        {
            Story.liNextVisitDay = NotYet;
            AddIf(
                !IsCaptured("wanted6"),
                Story.liNextVisit == LI_FINALE_VISIT ? CreateWanted6Finale : CreateWanted6Supply
            );
        }

        if (CanJohnSmithReturn(Day))
        {
            Story.isJohnSmithReturnQueued = true;
            Add(CreateWanted8Return);
        }
    }

    private void QueueReturningCriminals()
    {
        // Days 1, 9, 17 and so on: an eight-day rhythm that drifts against the seven-day week.
        AddIf(CanRecurrentZevuAppear() && Day % 8 == 1, CreateWanted7);

        // Scheduling stands before the check, so a first visit that it makes due today can be
        // queued in the same pass.
        ScheduleRuvFirstVisit(isPermitPurchase: false);
        AddIf(CanRuvFirstVisit(Day), CreateWanted5);
        AddIf(CanRuvDropBox(Day), CreateRuvBoxDrop);
        AddIf(CanRuvCollectBox(Day), CreateRuvBoxCollect);
        AddIf(CanRuvDisguise(Day), CreateRuvDisguise);
        AddIf(CanRuvCollectDemand(Day), CreateRuvDemandCollect);

        AddIf(CanRarazeReturn(Day), CreateWanted1Return);
        AddIf(CanButcherFirstVisitForTest(), CreateWanted2);
        AddIf(CanButcherReturn(Day), CreateWanted2Return);
        AddIf(CanJohnSmithWeekly(Day), CreateWanted8Weekly);
        AddIf(CanRoreroOfferButcherHelp(Day), CreateRoreroButcherOffer);
    }
}
