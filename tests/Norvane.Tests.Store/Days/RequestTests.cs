/*
 * Checks marketplace requests from posting to delivery or lapse. Screen tests unlock the upgrade,
 * stock goods, click the terminal and press a card's accept button, and the first card there is
 * the request for toilet paper. Others skip the screen and either call StoreRequest.StartDay with
 * loaded dice, to see who posts, or ask a request directly whether it can be filled. Outcomes are
 * read from the till, the owned items, the terminal's markers and the list of open requests.
 */
namespace Norvane.Tests.Days;

public sealed class RequestTests : StationTest
{
    private const string Computer = "Store fixtures/Computer";

    private static PCUIManager Screen => PCUIManager.Instance;

    /// <summary>
    /// The dot goes out once the screen has been opened while the letter stays for as long as a
    /// request is open. With no request left, both are out.
    /// </summary>
    private static (bool Letter, bool Dot) Markers => (Screen.storePC.letter.ActiveSelf, Screen.storePC.dot.ActiveSelf);

    private static int Held(string id) => Entry.GetAllOwnedItems().Count(item => item.identifier == id);

    /// <summary>
    /// Right after this the opening requests are on the screen, with no day passed. The tests that
    /// count postings call the base class's Unlock instead, which leaves the list empty, as their
    /// day 8 case shows.
    /// </summary>
    private static void JoinTheMarketplace() => Store.networkUpgrade["MARKETPLACE_REQUESTS"].Unlock();

    private List<GameItemElement> Stock(int count, string id) =>
        [.. Enumerable.Range(0, count).Select(_ => Game.Stock(id))];

    [Fact]
    public void Delivering_on_the_computer_takes_the_goods_and_pays()
    {
        Assert.False(Game.StoreScreen.pcScreenObject!.ActiveSelf);
        Store.playerCash = 5000;
        ZozaNetworkUI.Open();
        Game.Step();
        Game.Click("slot_MARKETPLACE_REQUESTS");
        Game.Click(Game.Find("info/buy").ScreenRect().Center);
        Game.Press(Key.Escape);
        Assert.True(Game.StoreScreen.pcScreenObject.ActiveSelf);
        Stock(5, "toilet_paper");
        Assert.Equal((true, true), Markers);
        // Read after the upgrade is bought and the goods are stocked, so that the later difference
        // of 200 is the payment for the delivery alone.
        var (cash, standing) = (Game.Cash, StoreReputation.GetLLReputation());

        Game.Click(Computer);
        Assert.Equal((true, false), Markers);
        // Five rolls cover the first request, which takes four and leaves one. Nothing in stock
        // fits the second, so its button stays off.
        Assert.Equal([true, false], Screen.storeRequestElements.Select(card => card.acceptButton.Interactable));
        Game.Click(Screen.storeRequestElements[0].acceptButton);

        Assert.Equal((cash + 200, 1), (Game.Cash, Held("toilet_paper")));
        // The card used to vanish with no word, and only the till said that anything had happened.
        Game.AssertSees("Delivered. The runner has the goods: 200 credits paid.");
        Assert.True(StoreReputation.GetLLReputation() > standing);
        Assert.False(Game.Sees("Ruzudud"));
        // The reload shows that the delivered request is gone from the save too, and that the
        // unfilled one is still open.
        Game.SaveAndReload();
        Assert.Equal(["lower_worker_stayawake"], OpenRequests);
    }

    [Fact]
    public void The_dark_computer_says_how_it_comes_on_until_the_terminal_is_installed()
    {
        Game.Hover("Store fixtures/Dark computer");
        // He calls on the fourth day about insurance, so the words must not read as his first visit being the seventh.
        Game.AssertSees(
            "Its agent, Zoz Iziv, may call sooner about insurance, but he brings the catalogue on the store's seventh day."
        );
        Assert.False(Game.Sees("dial 8376"));
        Game.Click("Store fixtures/Dark computer");
        Assert.False(Screen.panel.ActiveSelf);

        // The hint follows the state of this phone client: before the change it speaks of the
        // agent's visits, and in the Regular state it tells the player to dial.
        StorePhoneClient.GetZozaPhoneClient().phoneState = StorePhoneClient.PhoneState.Regular;
        // Leaving and coming back makes a new hover, so the hint that is read was built after the
        // state changed.
        Game.MoveTo(new Vector2(5, 5));
        Game.Hover("Store fixtures/Dark computer");
        Game.AssertSees(
            "network: dial 8376 on the phone, then, on the network's screen, scroll down to the heading Services to find it."
        );

        JoinTheMarketplace();
        Game.Step();
        // The terminal comes in under a pointer at rest, which it waits for to move before it speaks.
        Game.MoveTo(new Vector2(5, 5));
        Game.Hover(Computer);
        Game.AssertSees(LocHelper.GetLocalizedUI("inte_pc"));
        Assert.False(Game.Sees(LocHelper.GetLocalizedUI("inte_pc_dark")));
    }

    // Its lit screen, "MARKET" glowing, read as a terminal at work long before it is one.
    [Fact]
    public void The_terminal_is_drawn_switched_off_until_it_is_installed()
    {
        Assert.Equal("pc_dark", Drawn());
        Game.SaveAndReload();
        Assert.Equal("pc_dark", Drawn());

        JoinTheMarketplace();
        Game.Step();
        Assert.Equal("pc", Drawn());
        Game.SaveAndReload();
        Assert.Equal("pc", Drawn());

        // The picture on top where the pointer would find the terminal: lit or dark, one of them stands.
        string? Drawn()
        {
            // The dark computer is reached through the StorePC component of the lit one, which can
            // be read while the lit object is inactive.
            var lit = Game.StoreScreen.pcScreenObject;
            var dark = lit.Get<StorePC>()!.darkComputer!;
            Assert.NotEqual(lit.ActiveInHierarchy, dark.ActiveInHierarchy);
            return (lit.ActiveInHierarchy ? lit : dark).Get<WorldSprite>()!.Sprite?.Name;
        }
    }

    [Fact]
    public void Goods_used_up_while_the_screen_is_open_cost_none_of_the_rest()
    {
        JoinTheMarketplace();
        var rolls = Stock(4, "toilet_paper");
        var cash = Game.Cash;
        Game.Click(Computer);

        // The card was drawn with four rolls in stock, so its button is still live when the stock
        // falls to three. The click has to count again: it takes nothing, pays nothing and
        // switches the button off.
        rolls[0].Destroy();
        Game.Click(Screen.storeRequestElements[0].acceptButton);

        Assert.Equal((cash, 3), (Game.Cash, Held("toilet_paper")));
        Assert.False(Screen.storeRequestElements[0].acceptButton.Interactable);
    }

    [Fact]
    public void A_request_that_lapsed_behind_an_open_screen_takes_nothing_and_never_returns()
    {
        JoinTheMarketplace();
        Stock(4, "toilet_paper");
        Game.Click(Computer);
        Store.endlessMode = true;

        PassDays(7);
        // The week has ended the request, but its card is still on the open screen, so this click
        // reaches a request that is no longer open and must leave the four rolls alone.
        Game.Click(Screen.storeRequestElements[0].acceptButton);
        PassDays(2);
        // The same request is offered afresh and the list stays empty, so having been posted once
        // bars it even though it was not filled.
        StoreRequest.ActivateRequest(StoreRequestList.RuzududToiletPaper());

        Assert.Equal(4, Held("toilet_paper"));
        Assert.Empty(OpenRequests);
        Assert.Equal((false, false), Markers);
    }

    [Fact]
    public void A_box_is_wanted_locked_and_what_is_locked_in_does_not_count()
    {
        var (box, meat) = (Game.Stock("evidence_box"), Game.Stock("raw_meat"));
        LockHelper.LockUpContainer(box);
        Assert.True(StoreRequestList.SecEvidence().CanFillRequest());
        Assert.True(StoreRequestList.LunRetirementParty().CanFillRequest());

        // Both conditions are turned round: the box is now open, which the evidence request
        // refuses, and the meat is behind a lock, which keeps it from counting for the party.
        LockHelper.UnlockContainer(box, force: true);
        meat.SetTag(LockHelper.ITEM_BEHIND_LOCK_TAG, true);

        Assert.False(StoreRequestList.SecEvidence().CanFillRequest());
        Assert.False(StoreRequestList.LunRetirementParty().CanFillRequest());
    }

    [Fact]
    public void Delivering_stolen_goods_is_selling_them()
    {
        // The stolen mark sits on the item, and filling the request has to carry it over into the
        // run's record of sales.
        Game.Stock("raw_meat").SetTag(StolenHelper.STOLEN_TAG, true);

        StoreRequestList.LunRetirementParty().FillRequest();

        Assert.True(Store.soldStolenOrContrabandThisRun);
    }

    /// <summary>
    /// The upper level posts on a 7 at standing -25 but not on an 8 at 24. From 25 even an 11 is
    /// enough, and at -26 a 4 is too high. The lower level, held at 0, posts on a 3 and not on a 4.
    /// Day 8 is too early even for a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0, "")]
    [InlineData(9, 0, 3, "ul_rare_item lower_worker_stayawake")]
    [InlineData(9, 0, 4, "ul_rare_item")]
    [InlineData(9, -25, 7, "ul_rare_item")]
    [InlineData(9, -26, 4, "")]
    [InlineData(9, 24, 8, "")]
    [InlineData(9, 25, 11, "ul_rare_item")]
    public void Factions_post_more_often_the_better_they_like_the_store(int day, int standing, int roll, string posted)
    {
        Unlock("MARKETPLACE_REQUESTS");
        (Day, Store.endlessMode) = (day, true);
        // The call adds to the standing, so the current value is taken off first: from 10 to -26
        // it adds -36.
        StoreReputation.ModReputationRaw(
            "FACTION_UPPER_LEVEL",
            standing - StoreReputation.GetULReputation(),
            notify: false
        );
        StoreReputation.ModReputationRaw("FACTION_LOWER_LEVEL", -StoreReputation.GetLLReputation(), notify: false);
        LoadDice(roll);

        StoreRequest.StartDay();

        Assert.Equal(posted, string.Join(' ', OpenRequests));
    }

    /// <summary>
    /// Day 12 is a Friday, where a roll of 79 posts and 80 does not. Day 15 is a Monday, where a
    /// sympathizer gets a request even on a 99 and anyone else gets none on a 50.
    /// </summary>
    [Theory]
    [InlineData(12, 79, false, true)]
    [InlineData(12, 80, false, false)]
    [InlineData(15, 99, true, true)]
    [InlineData(15, 50, false, false)]
    public void The_revolution_posts_on_fridays_and_to_sympathizers_on_mondays(
        int day,
        int roll,
        bool sympathizes,
        bool posts
    )
    {
        Unlock("MARKETPLACE_REQUESTS");
        GrantPerk("REV_REQUEST");
        if (sympathizes)
            Game.GivePerks("revolution_sympathizer");
        Day = day;
        LoadDice(roll);

        StoreRequest.StartDay();

        Assert.Equal(posts, Store.storeRequests.Exists(request => request.factionId == "FACTION_REVOLUTION"));
    }

    [Fact]
    public void Favours_are_asked_by_the_days_since_joining()
    {
        // The day is set before joining because the favours count from the day of joining. Joined
        // on day 12, the blend is missing on day 15 and there on day 16.
        Day = 12;
        JoinTheMarketplace();

        PassDays(3);
        Assert.DoesNotContain("unique_mother_galaxy_blend", OpenRequests);
        PassDays();
        Assert.Contains("unique_mother_galaxy_blend", OpenRequests);
        PassDays(38);
        // Counts the requests seen over the 42 days, whether or not they are still open. The dice
        // stay at 99, which keeps chance postings out of the number.
        Assert.Equal(12, Store.seenRequest.Count);
    }

    [Fact]
    public void A_drawn_request_is_priced_by_its_item()
    {
        var (worker, rare) = (StoreRequestList.LowerWorkerStayAwakeRequest(), StoreRequestList.ULRareItemRequest());

        // Multiplying before dividing keeps the half: a unit value of 15 gives 135 / 2 = 67, while
        // 9 / 2 worked out first would give 60.
        Assert.Equal(Game.Stock(worker.requiredItem).unitValue * 9 / 2, worker.creditReward);
        var luxury = Game.Stock(rare.requiredItem);
        // The reward varies between one and a half times and twice the value, both ends included:
        // an item worth 101 pays 151 to 202.
        Assert.InRange(rare.creditReward, luxury.unitValue * 3 / 2, luxury.unitValue * 2);
        Assert.Equal(luxury.name, rare.title);
    }
}
