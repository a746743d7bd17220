/*
 * Photographs the store's daily round: the newspaper, an unswept morning, the calendar with its
 * morning report, and the marketplace. The shots start a run, let the opening fade pass, put
 * events or requests in place and then click the store's fixtures as a player would. State is
 * prepared before the screen that shows it is opened, and a screen to be shown twice is closed in
 * between.
 */
namespace Norvane.Tools;

internal static class DayShots
{
    /// <summary>
    /// Passed to Wait, to let the fade finish before a click or a picture.
    /// </summary>
    private const float FadeIn = 3;

    [Shot("days-newspaper")]
    private static IEnumerable<string> Newspaper(GameSession game)
    {
        game.StartRun();
        game.Wait(FadeIn);
        StoreEvent[] stories =
        [
            EventListNormal.CreateMinerReturnFromIceAsteroid(),
            EventListNormal.CreateWaterTreatmentPlantBreakdown(),
            OperationListUL.HouseholdRelief(),
            EventListNormal.CruiseShipDocked(),
        ];
        // A new manager drops the events the run started with, so they don't mix with the four
        // stories.
        StoreStation.Instance.storeEventManager = new StoreEventManager();
        // The pictures are numbered from 1 to 4. Earlier stories are not taken back, so the fourth
        // paper opens with all four activated. It is closed after each picture so that the next
        // click opens it again.
        foreach (var (place, story) in stories.Index())
        {
            StoreEventManager.Current.ActivateEvent(story);
            game.Click("Store fixtures/Daily Drift");
            yield return $"{place + 1}";
            game.Click("Front page/close");
        }
    }

    [Shot("days-morning-unswept")]
    private static void MorningUnswept(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        game.Click("End Day");
        // Ending the day brings up a black screen. Waiting for it to go, and not for a fixed time,
        // keeps the shot right if the night takes longer.
        game.WaitUntil(() => !game.StoreScreen.blackscreen.Node.ActiveSelf);
        game.Wait(FadeIn);
    }

    [Shot("days-calendar")]
    private static IEnumerable<string> Calendar(GameSession game)
    {
        game.StartRun();
        game.Wait(FadeIn);
        game.Store.isStampIntroduced = true;
        game.Store.startingPerks.AddRange(StartingPerkList.InitStartingPerk().Take(3));
        var events = StoreEventManager.Current;
        // Two events are active now and two are queued, 2 and 5 days ahead, as known ones. They
        // are all in place before the calendar is opened.
        events.ActivateEvent(EventListNormal.CreateMiningExpeditionReturn());
        events.ActivateEvent(EventListNormal.CreateWaterTreatmentPlantBreakdown());
        events.QueueFuturEvent(EventListNormal.CruiseShipDocked(), 2, IsKnown: true);
        events.QueueFuturEvent(EventListNormal.CreateNutrifruitHarvest(5), 5, IsKnown: true);
        game.Click("Store fixtures/Calendar");
        game.Click("Water Plant Down");
        yield return "fortnight";

        game.Click("Calendar page/calendar_tab_status");
        yield return "status";

        (game.Store.baseStoreAttractiveness, game.Store.projectorAttractivenessBonus, game.Store.garbageLevel) = (
            420,
            150,
            4
        );
        // The report is shown only after the figures and these three night entries are in, so it
        // has them to draw on.
        NightLog.InsurancePaid();
        NightLog.BlackoutActive();
        NightLog.FactionOperationDateShared();
        StartOfDayUIManager.Instance.ShowMorningReport();
        yield return "report";
    }

    [Shot("days-marketplace")]
    private static IEnumerable<string> Marketplace(GameSession game)
    {
        game.StartRun();
        game.Wait(FadeIn);
        // The computer has to be switched on in the scene before it can be clicked.
        game.StoreScreen.pcScreenObject.SetActive(true);
        game.Click("Store fixtures/Computer");
        yield return "empty";

        // Closed and reopened, so that the second picture shows a marketplace opened after the
        // requests were activated.
        game.Click("Marketplace/close");
        game.Stock("raw_meat");
        StoreRequest[] requests =
        [
            StoreRequestList.LunRetirementParty(),
            StoreRequestList.RevSecCard(),
            StoreRequestList.MeteorLL(),
            StoreRequestList.ButcherCleaver(),
            StoreRequestList.ULRareItemCharityRequest(),
        ];
        foreach (var request in requests)
            StoreRequest.ActivateRequest(request, force: true);
        game.Click("Store fixtures/Computer");
        yield return "requests";
    }
}
