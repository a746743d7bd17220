/*
 * Checks what follows when the keeper reports a client, from the press of the button to the money,
 * the reputation and the letter. Most tests seat a client, call the store's report or arrest
 * method, and then invoke onSecAlarmLeftAction by hand, which plays the part of security leaving.
 * The two steps must stay in that order, because the first sets the action and the second pays or
 * fines. The last test leaves clients aside and reads the security record screen.
 */
namespace Norvane.Tests.Store;

public sealed class ReportTests : StoreTest
{
    /// <summary>
    /// Single throws unless exactly one owned item lies at the front, so reading the letter also
    /// proves that one was delivered and not two.
    /// </summary>
    private static string Letter =>
        Entry.frontInvinvElement.childItems.Single(GeneralHelper.IsItemOwned).GetTagString("body");

    /// <summary>
    /// The fine is 50 and is taken from 100 upwards: 100 leaves 50 and 600 leaves 550, while 99 is
    /// left whole. The number of earlier reports changes the warning.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 99, "mech_report_wrongful")]
    [InlineData(100, 2, 50, "mech_report_severe_consequences")]
    [InlineData(600, 3, 550, "mech_report_next_arrest")]
    public void A_wrongful_report_is_fined_once_security_has_left(int cash, int earlier, int left, string warning)
    {
        Seat(ClientIntent.BUY);
        (Store.playerCash, Store.wrongfulReportCount) = (cash, earlier);

        Store.OnCustomerReported();
        // The cash must not move until security has left, so a fine taken at the press of the
        // button fails here.
        Assert.Equal(cash, Store.playerCash);
        Store.onSecAlarmLeftAction!();

        Assert.Equal((left, earlier + 1), (Store.playerCash, Store.wrongfulReportCount));
        Assert.Equal(-8, StoreReputation.GetSecReputation());
        Assert.Contains(LocHelper.GetLocalizedMechanic(warning), Letter);
    }

    [Fact]
    public void A_wanted_client_earns_the_bounty_and_is_not_reported_as_missed()
    {
        var client = Seat(ClientIntent.SELL);
        (client.isWanted, client.reportReward, client.realName, client.wantedPosterId) = (true, 200, "Oda", "poster");
        // The visit is put on record first; without it the night log would have nothing to list
        // and the last check would prove nothing.
        Store.OnCriminalVisit(client);
        // With the cash at zero, the 200 found at the end can only be the reward.
        Store.playerCash = 0;

        Store.OnCustomerReported();
        Store.onSecAlarmLeftAction!();

        Assert.Equal((200, 1, 5), (Store.playerCash, Store.wantedStatus["poster"], StoreReputation.GetSecReputation()));
        Assert.Contains("Oda", Letter);
        Sleep();
        Assert.False(Reported("mech_nightlog_wanted_visited", "Oda"));
    }

    // A new keeper told only that a wanted face had come and gone did not know what had been missed, or what to press.
    [Fact]
    public void A_wanted_client_let_go_is_told_of_in_the_morning_with_what_to_do_next_time()
    {
        var client = Seat(ClientIntent.SELL);
        (client.isWanted, client.realName) = (true, "Oda");
        Store.OnCriminalVisit(client);
        Store.DismissCurrentClient();
        // Dismissal does not finish within the call, so the bell lock has to clear before the
        // store is closed for the night.
        Game.WaitUntil(() => Store.lockNextBellFlag == 0);

        Store.storeState = PlayerStore.StoreState.CLOSED;
        Game.Sleep();

        Game.AssertSees("Oda, who is on the wanted posters, stood at your counter yesterday and left unreported.");
        Game.AssertSees("A face that matches a poster is reported with the security button.");
    }

    [Fact]
    public void A_thiefs_reward_is_reckoned_before_the_goods_are_taken_away()
    {
        Seat(ClientIntent.SELL);
        var loot = Goods(250);
        Store.AddDirectSellingItemToTable(loot);
        loot.EnableTag("STOLEN_TAG");
        Store.playerCash = 0;

        Assert.True(Store.ArrestCurrentClientForStolenGoods());
        // The table is emptied between the arrest and the payment. A reward worked out only when
        // security leaves would find no goods to count; the 60 must already be fixed by then.
        Store.RemoveNotOwnedItemFromTable();
        Store.onSecAlarmLeftAction!();

        Assert.Equal(50 + 10, Store.playerCash);
        Assert.StartsWith(LocHelper.GetLocalizedMechanic("mech_report_thief_body", 60), Letter);
    }

    [Fact]
    public void A_client_can_head_off_one_report_and_an_aug_leaves_before_security_comes()
    {
        var client = Seat(ClientIntent.BUY);
        (client.isAug, client.tryInterceptReport) = (true, () => true);

        Store.OnCustomerReported();
        Assert.False(client.reported);

        // The callback still returns true, so this second report goes through only because the
        // store lets a client intercept once. The client is then gone and no action is left
        // pending.
        Store.OnCustomerReported();
        Assert.Equal((true, false), (client.reported, Store.IsClientPresent()));
        Assert.Null(Store.onSecAlarmLeftAction);
    }

    [Fact]
    public void The_security_record_shows_the_file_as_it_stands_when_opened()
    {
        Store.secData.CommitCrime("FRAUD", 320);
        Store.secData.evidenceLevel = 42;

        // The crime and the evidence are written before the screen opens, so the figures must be
        // read at opening and not kept from an earlier state.
        RecordUIManager.Instance.OpenUI();
        Game.Step();
        Game.AssertSees("42/100");
        Game.AssertSees(Store.secData.GetCaseOfficer(320));

        Game.Click("Security record/close");
        Assert.False(Game.Sees("42/100"));
    }
}
