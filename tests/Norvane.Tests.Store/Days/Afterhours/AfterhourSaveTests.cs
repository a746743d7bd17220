/*
 * Fills the evening side of a store with values a new game would not have, saves and reloads it,
 * and compares what comes back. One test covers visits and counters of a place, a running event,
 * the commissary's credit and shelves, and an expedition under way.
 */
namespace Norvane.Tests.Days.Afterhours;

public sealed class AfterhourSaveTests
{
    [Fact]
    public void The_evenings_places_their_events_the_commissary_and_the_hirelings_survive_a_save()
    {
        using var game = TestGame.OpenStore();
        var store = game.Store;
        var dump = store.GetAfterhourState(AfterhourLocation.DUMPING_GROUND);
        (dump.visits, dump.lastVisitDay) = (3, 1);
        dump.SetCounter("rats_seen", 7);
        Assert.True(AfterhourEvents.Start(VanillaAfterhourEvents.RUZUDUD_ASSISTANCE, 3));
        store.commissaryData.redeemedCredit = 55;
        store.commissaryData.GetItemData("nutrifruit")!.StockCount = 17;
        store.expeditionData.UnlockExpedition();
        store.expeditionData.CreateExpedition(
            store.expeditionData.hirelings[0],
            store.expeditionData.expeditionLocations[0]
        );

        game.SaveAndReload();

        // The store is fetched again after the reload. The earlier variable still holds the object
        // filled in above, and checking that would prove nothing.
        var loaded = game.Store;
        var reloadedDump = loaded.GetAfterhourState(AfterhourLocation.DUMPING_GROUND);
        Assert.Equal(
            (3, 1, 7),
            (reloadedDump.visits, reloadedDump.lastVisitDay, reloadedDump.GetCounter("rats_seen", 0))
        );
        // A counter that was never set gives the fallback passed in, and loading must not change
        // that.
        Assert.Equal(0, reloadedDump.GetCounter("never_set", 0));
        Assert.Equal(3, AfterhourEvents.GetDaysLeft(VanillaAfterhourEvents.RUZUDUD_ASSISTANCE));
        // The count of seven shelves guards against a load that adds the saved lines to the
        // default ones or drops some.
        Assert.Equal(
            (55, 17, 7),
            (
                loaded.commissaryData.redeemedCredit,
                loaded.commissaryData.GetStock("nutrifruit"),
                loaded.commissaryData.commissaryItemDatas.Count
            )
        );
        var expeditions = loaded.expeditionData;
        // The hireling's status and the expedition are checked separately, since both must come
        // back for the two to agree.
        Assert.Equal(Hireling.HirelingStatus.OnExpedition, expeditions.hirelings[0].status);
        Assert.Single(expeditions.expeditionLocations);
        Assert.Equal("dumping_grounds", expeditions.ongoingExpeditions.Single().expeditionLocation.id);
        Assert.NotNull(ExpeditionHelper.GetHirelingEquipment("hireling_zevu"));
    }
}
