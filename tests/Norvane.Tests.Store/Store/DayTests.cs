/*
 * Checks what changes as store days pass: booked clients, the queue, dismissals, closing, crimes,
 * rewards, dividends and ageing requests. The tests set fields on the shared Store, call the one
 * step under test directly, and read back the queue, the counters or the records. Some call the
 * step several times on the same store, because the result depends on what earlier calls left
 * behind.
 */
using static Norvane.Store.PlayerStore;

namespace Norvane.Tests.Store;

public sealed class DayTests : StoreTest
{
    private static List<StoreClient> Queue => Store.storeClientManager.clientStack;

    /// <summary>
    /// A booking made in the morning takes one opening more than its day number, so day 1 comes at
    /// the second. Made while open or closed, it comes at the opening of that number.
    /// </summary>
    [Theory]
    [InlineData(StoreState.MORNING, 0, 1)]
    [InlineData(StoreState.MORNING, 1, 2)]
    [InlineData(StoreState.OPEN, 1, 1)]
    [InlineData(StoreState.CLOSED, 3, 3)]
    public void A_booked_client_comes_once_after_the_right_number_of_openings(StoreState state, int day, int openings)
    {
        Store.storeState = state;
        // The empty identifier must yield no client, yet its entry still has to leave both queues,
        // which run side by side.
        Store.QueueFuturClient("", day);
        Store.QueueFuturClient("securityOfficer", day);

        for (int opening = 1; opening <= 4; opening++)
        {
            Queue.Clear();
            Store.HandleFutureClientQueue();
            Assert.Equal(opening == openings ? 1 : 0, Queue.Count);
        }
        Assert.Empty(Store.futurStoreClientIdQueue);
        Assert.Empty(Store.futurStoreClientDayQueue);
    }

    [Fact]
    public void Clients_are_called_in_order_and_one_at_a_time()
    {
        Queue.AddRange(new StoreClient { identifier = "first" }, new StoreClient { identifier = "second" });

        Store.TryCallNextClient();
        // The first client is still at the counter, so this call must leave the second one
        // waiting.
        Store.TryCallNextClient();

        Assert.Equal("first", Store.CurrentClient?.identifier);
        Assert.Equal(1, Store.GetClientInQueueCount());
    }

    [Fact]
    public void A_client_can_talk_their_way_out_of_one_dismissal_and_then_leaves_with_their_goods()
    {
        var client = Seat(ClientIntent.SELL);
        client.tryInterceptDismiss = () => true;
        // The first two belong to the client and go when the client leaves. The third is the
        // player's and must stay on the counter.
        var (offered, weighed, own) = (Goods(), Goods(), Put(Goods(), Entry.backInvinvElement));
        Store.AddDirectSellingItemToTable(offered);
        Store.AddDirectToWeightedTable(weighed);

        // The intercept would answer true every time, so the success of the second dismissal shows
        // that it is asked just once.
        Store.TryPlayerDismissCurrentClient();
        Assert.True(Store.IsClientPresent());

        Store.TryPlayerDismissCurrentClient();
        Assert.False(Store.IsClientPresent());
        Assert.Equal([own], Entry.GetCountersItems());
        Assert.True(offered.IsDestroyed() && weighed.IsDestroyed());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_automatic_call_overrides_a_dismissal_that_asks_for_nobody(bool automatic)
    {
        NorvaneOption.Instance.autoCallNext = automatic;
        Seat(ClientIntent.BUY);

        Store.DismissCurrentClient(callNextWhenPossible: false);

        Assert.Equal(automatic, Store.callNextWhenPossible);
    }

    [Fact]
    public void The_store_cannot_close_on_someone_who_must_be_seen_and_closing_drops_the_rest()
    {
        var landlord = new StoreClient { dismissable = false };
        Queue.AddRange(new StoreClient(), landlord);
        Assert.False(Store.CanEndDay());

        // With the landlord gone, the remaining client can be sent away, so the day may end and
        // closing empties the queue.
        Queue.Remove(landlord);
        Assert.True(Store.CanEndDay());

        Store.EndDay();
        Assert.Equal(StoreState.CLOSED, Store.storeState);
        Assert.Empty(Queue);
    }

    [Fact]
    public void Full_trackers_become_crimes_in_the_morning_and_keep_their_remainder()
    {
        var record = Store.secData;
        (record.dirtyWaterTracker, record.mislabeledWaterTracker) = (2999, 2504);
        (record.badChemTrackerFraud, record.badAmmoTrackerLegal, record.bribeTracker) = (650, 700, 255);

        Store.CheckCrime();

        Assert.Equal(["ENDANGERMENT", "FRAUD", "BRIBERY"], record.crimeTypes);
        // Types and amounts are two lists matched by position, so BRIBERY goes with 250.
        Assert.Equal([100, 2 + 300, 250], record.crimeAmount);
        Assert.Equal((494, 2499), (record.dirtyWaterTracker, record.mislabeledWaterTracker));
        // Two trackers carry a rest over, 650 leaving 50 and 700 leaving 400. The bribe tracker
        // goes from 255 to zero, though the crime records 250.
        Assert.Equal((50, 400, 0), (record.badChemTrackerFraud, record.badAmmoTrackerLegal, record.bribeTracker));
        Assert.True(GeneralHelper.IsItemOwned(Assert.Single(Entry.frontInvinvElement.childItems)));
    }

    [Fact]
    public void The_skinning_knife_is_given_once()
    {
        Game.Allow("skinning_knife");
        // The three totals run on one store: 99 is too few, 100 brings the knife, and 200 must not
        // bring a second.
        foreach (var (butchered, knives) in new[] { (99, 0), (100, 1), (200, 1) })
        {
            Store.animalsButcheredTotal = butchered;
            Store.CheckSkinningKnifeReward();
            Assert.Equal(knives, Entry.frontInvinvElement.childItems.Count);
        }
    }

    [Theory]
    [InlineData(12, 6)]
    [InlineData(13, 0)]
    [InlineData(14, 0)]
    public void A_shareholder_is_paid_on_the_suppliers_day_only(int day, int ore)
    {
        Game.Allow("common_ore");
        Game.Allow("network_MINER_title");
        Unlock("MINER_SHAREHOLDER");
        Day = day;

        ShareholderHelper.HandleDividends();

        Assert.Equal(ore, GraphUtils.CountAll(Entry.frontInvinvElement.childItems));
        Assert.Equal(ore > 0 ? 1 : 0, Store.nightLogs.Count);
        // The unlocked miner perk deepens the discount by 15 points, from -20 to -35. The brewer
        // perk is not unlocked, so its discount stays at -20.
        Assert.Equal(-35, ShareholderHelper.WholesaleDiscount("MINER_SHAREHOLDER", -20));
        Assert.Equal(-20, ShareholderHelper.WholesaleDiscount("BREWER_SHAREHOLDER", -20));
    }

    [Fact]
    public void The_stations_morning_ages_requests_and_forgives_a_report_every_fifth_day()
    {
        var (expiring, lasting) = (new StoreRequest { duration = 1 }, new StoreRequest { duration = 3 });
        Store.storeRequests.AddRange(expiring, lasting);
        (Day, Store.wrongfulReportCount) = (4, 2);

        StoreStation.Instance.StartDay();
        Assert.DoesNotContain(expiring, Store.storeRequests);
        StoreStation.Instance.StartDay();

        // The two mornings take the day from 4 to 6. Passing day 5 lowers the reports from 2 to 1,
        // and the lasting request loses one day each time, from 3 to 1.
        Assert.Equal((6, 1, 1), (Day, Store.wrongfulReportCount, lasting.duration));
    }
}
