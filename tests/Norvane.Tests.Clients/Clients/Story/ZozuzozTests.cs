/*
 * Follows Zozuzoz's story along its forks: fed or not, the crate shown to her or kept, the uncle
 * reported, her savings filled, and the drive returned or leaked. TakeTheCrate, Feed and
 * HearOfTheDrive play the earlier visits that a fork needs and leave their results in Story and
 * among the keeper's goods. They follow the order of the story's days, so the crate is taken on 28
 * before she is fed on 29.
 */
namespace Norvane.Tests.Clients;

public sealed class ZozuzozTests : StoryTest
{
    private const string Crate = StoreClientUniqueList.ZOZUZOZ_CRATE_ID;
    private const string Perfume = "self_refilling_neuroactive_perfume";

    [Fact]
    public void Unfed_she_never_comes_back()
    {
        MeetOn(29, "zozuzoz4");
        Game.Dismiss();

        Assert.Null(ArrivalOn(31, "zozuzoz5"));
        Assert.Null(ArrivalOn(35, "zozuzoz6"));
    }

    [Fact]
    public void The_crate_on_the_counter_has_her_arrested()
    {
        TakeTheCrate();
        MeetOn(29, "zozuzoz4");

        // She is still at the counter when the crate is laid out, and SeeOut waits until the
        // arrest is over before the result is read.
        Game.LayOut(Game.Entry.GetAllItems().Single(item => item.identifier == Crate));
        SeeOut();

        Assert.True(Story.zozuzozArrested);
        Assert.False(Game.Entry.HaveItem(Crate));
    }

    [Fact]
    public void A_crate_kept_from_her_stops_being_stolen()
    {
        TakeTheCrate();
        Feed(day: 29);

        MeetOn(31, "zozuzoz5");
        Game.Dismiss();

        Assert.False(StolenHelper.IsStolenItem(Game.Entry.GetAllItems().Single(item => item.identifier == Crate)));
    }

    [Fact]
    public void Reporting_the_uncle_after_taking_his_crate_loses_it_and_earns_her_gift()
    {
        MeetOn(28, "zozuzozUncle");
        Game.Buy(OnOffer());
        Listen();
        Game.HoldFixture("Security button");
        SeeOut();
        Assert.False(Game.Entry.HaveItem(Crate));

        MeetOn(29, "zozuzozWarned");
        Game.OpenTablet();
        // The tablet looks again five times a second: its Accept comes up once her talk is over.
        Game.Wait(0.3f);
        Game.PressDeal();
        SeeOut();

        Assert.Equal(1, Owned("portable_water_purifier"));
        // After the warning her hungry visit comes on day 32, where the other tests meet it on 29.
        Assert.NotNull(ArrivalOn(32, "zozuzoz4"));
    }

    [Fact]
    public void She_counts_what_she_is_paid_until_it_is_enough()
    {
        Feed(day: 29);
        MeetOn(35, "zozuzoz6");
        var cash = Game.Cash;
        BuyOneOfTwo();
        // The price is measured and not assumed: if she were paid 30, her line would have to say
        // 770.
        var paid = cash - Game.Cash;
        WaitToHear("dialog_zozuzoz6_to_go", 800 - paid);
        Listen();
        Game.Dismiss();

        // One credit below the 800 she needs, so a single purchase completes the sum and on day 43
        // zozuzoz7 comes in place of zozuzozScav.
        Story.zozuzozSavings = 799;
        MeetOn(39, "zozuzozScav");
        Assert.Contains(Store.dialogHistory, line => line.Contains("I am still 1 credit short"));
        BuyOneOfTwo();
        WaitToHear("dialog_zozuzoz_scav_enough_2");
        Listen();
        Game.Dismiss();

        Assert.Null(ArrivalOn(43, "zozuzozScav"));
        Assert.NotNull(ArrivalOn(43, "zozuzoz7"));
    }

    [Fact]
    public void Returning_the_drive_pays_the_bounty()
    {
        HearOfTheDrive();
        var cash = Game.Cash;
        Answer("dialog_zozuzoz8_choice_return");
        Assert.Equal(cash + 300, Game.Cash);

        MeetOn(47, "zozuzoz9");
        SeeOut();

        Assert.Equal(1, Owned(Perfume));
        Assert.Null(ArrivalOn(48, "zozuzoz9"));
    }

    [Fact]
    public void Leaking_the_drive_makes_news_and_a_revolutionary_who_insists_on_saying_goodbye()
    {
        HearOfTheDrive();
        Answer("dialog_zozuzoz8_choice_leak");
        // The leak is still waiting among the future events at this point, not yet among the
        // active ones.
        Assert.Contains(StoreStation.Instance.storeEventManager.futurEvents, news => news.identifier == "zozuzozLeak");

        var zozuzoz = MeetOn(47, "zozuzoz9");
        // Holding the button does not cut her off: the farewell line must still be heard before
        // she leaves.
        Game.HoldFixture("Dismiss button");
        WaitToHear("dialog_zozuzoz9_farewell_3");
        SeeOut();

        Assert.Equal((StoreClient.FACTION_REVOLUTION, 1), (zozuzoz.clientFaction, Owned(Perfume)));
    }

    private void TakeTheCrate()
    {
        MeetOn(28, "zozuzozUncle");
        var cash = Game.Cash;
        Game.Buy(OnOffer());
        Listen();
        Game.Dismiss();
        // The uncle's crate costs nothing, so the cash has to be unchanged after the purchase.
        Assert.Equal((cash, 1), (Game.Cash, Owned(Crate)));
    }

    private void Feed(int day)
    {
        MeetOn(day, "zozuzoz4");
        Game.Sell(Game.Stock("processed_cheese"));
        SeeOut();
    }

    // Her own finds are a matter of luck.
    private void BuyOneOfTwo()
    {
        // With her own wares cleared away first, OnOffer() holds the two cheeses alone and its
        // first item is certain to be one of them.
        Store.RemoveNotOwnedItemFromTable();
        Wares.ForSale.Lay("processed_cheese", 2);
        Game.Step();
        Game.Buy(OnOffer()[0]);
    }

    private void HearOfTheDrive()
    {
        // Marks the savings as complete on day 39, which spares the visits that fill them. The
        // last meeting ends with the choice about the drive still open, for the caller to answer.
        Story.zozuzozSavingsDoneDay = 39;
        MeetOn(43, "zozuzoz7");
        SeeOut();
        MeetOn(44, "zozuzozThreat");
        SeeOut();
        MeetOn(45, "zozuzoz8");
    }

    /// <summary>
    /// Compares the whole line with its arguments filled in, so a wrong sum is never taken for the
    /// right one. It returns while the line is still being spoken, so callers go on to Listen or
    /// SeeOut.
    /// </summary>
    private void WaitToHear(string key, params object[] arguments) =>
        Game.HurryUntil(() =>
            Game.Conversation.currentDialog?.plainText == LocHelper.GetLocalizedDialogue(key, arguments)
        );
}
