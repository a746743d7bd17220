/*
 * Photographs the map, the places to visit after hours, and the store's door. Evening makes three
 * trips in one session, going home and reopening the map between them. Events and Door each start
 * a run of their own and leave one screen open.
 */
namespace Norvane.Tools;

internal static class AfterhourShots
{
    [Shot("afterhours")]
    private static IEnumerable<string> Evening(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.Store.isStampIntroduced = true;
        game.OpenMap();
        yield return "map";

        game.TravelTo(AfterhourLocation.DUMPING_GROUND);
        game.Click("Search the Heap");
        game.Step();
        yield return "dumping-ground";
        game.GoHome();

        // Gives the evening another visit after the trip just made; the same is done before the
        // workshop.
        game.Store.visitLeftTonight = 1;
        game.OpenMap();
        game.TravelTo(AfterhourLocation.COMMISSARY);
        // Set before the counter is opened, so that there is credit for the "Buy" click further
        // down.
        game.Store.commissaryData.redeemedCredit = 60;
        game.Click("Go to the Counter");
        game.Step();
        yield return "commissary";
        game.Click("Buy");
        game.Click("Commissary counter/close");
        game.Step();
        yield return "commissary-bought";
        game.GoHome();

        game.Store.visitLeftTonight = 1;
        game.OpenMap();
        game.TravelTo(AfterhourLocation.DR_VAREVUR);
        yield return "workshop";
    }

    /// <summary>A Monday with the fresh dump lengthened and the burglary still on: every kind of card.</summary>
    [Shot("afterhours-map-events")]
    private static void Events(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.Store.isStampIntroduced = true;
        // The day has to be set before OnNewDay runs, and the events are started after it, on top
        // of whatever the new day brings.
        StoreStation.Instance.dayCounter = 8;
        AfterhourEvents.OnNewDay();
        AfterhourEvents.Start(VanillaAfterhourEvents.FRESH_DUMP, 3);
        AfterhourEvents.Start(VanillaAfterhourEvents.RUZUDUD_ASSISTANCE, 1);
        AfterhourEvents.Start(VanillaAfterhourEvents.COMMISSARY_BURGLARY, 2);
        game.OpenMap();
        game.Click("Card_" + AfterhourLocation.DUMPING_GROUND);
    }

    [Shot("afterhours-door")]
    private static void Door(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.OpenShutter(keepQueue: false);
        // Opening and closing the shutter takes the run past its trading hours before the door is
        // clicked.
        game.CloseShutter();
        game.Stock(SampleGoods.Cheese, into: game.BackCounter);
        game.Click("Store fixtures/Door");
        game.Step();
    }
}
