using static Norvane.Trade.BargainType;

namespace Norvane.Tests.Trade;

public class BargainTests : TradeTest
{
    private static BargainUIManager Bargains => BargainUIManager.Instance;

    private static StoreReputation Standing => StoreReputation.GetStoreReputation(StoreClient.FACTION_LOWER)!;

    private string? Reply => Game.Conversation.GetCurrentDialog()?.plainText;

    // A citizen and, the next day, a scrap buyer each took a discount with "First thing that's gone my way since the
    // lift broke.": each of the answers is heard once before any again, whichever client gives it.
    [Fact]
    public void Each_client_who_takes_a_discount_answers_with_a_line_not_yet_heard()
    {
        var answers = new List<string?>();
        for (var client = 0; client < 3; client++)
        {
            MeetBuyer(budget: 100);
            Game.LayOut(Stocked(40));
            Game.Bargain(Discount, 10);
            answers.Add(Reply);
            Game.HearOut();
            Game.Dismiss();
        }

        Assert.Equal(3, answers.Distinct().Count());
    }

    [Fact]
    public void A_discount_lowers_prices_raises_the_budget_and_ends_the_haggling()
    {
        var (laid, later) = (Stocked(40), Stocked(80));
        var buyer = MeetBuyer(budget: 100);
        Game.LayOut(laid);
        Game.OpenBargains();
        Game.AssertSees("Selling: x1.00 [1.65]");

        Game.Hover(Game.BargainKey(BargainType.Markup, 25));
        Assert.Equal("Accepts: 50%\nRefuses: 20%\nWalks out: 30%", TooltipManager.Instance.content.Text);
        Game.AssertSees("Selling: x-1.50");

        Game.Bargain(Discount, 25);
        Assert.False(Game.BargainKey(Blackmail).Interactable);
        Game.HearOut();
        Assert.Equal(
            [Blackmail],
            Bargains.groups.Where(group => group.buttons[0].Interactable).Select(group => group.type)
        );
        Assert.Equal(150, buyer.GetBudget());

        Game.Sell(later);
        Assert.Equal(90, Earned);
        Assert.Equal(120 * 2.2 * 0.66 / 400, Standing.GetReputationExact(), tolerance: 0.005);
    }

    // Clicked open, the panel stood beside the tablet while the button's name stayed up over the tablet's own bar.
    [Fact]
    public void The_bargain_button_puts_its_name_away_once_the_panel_is_open()
    {
        var laid = Stocked(40);
        MeetBuyer(budget: 100);
        Game.LayOut(laid);
        Game.OpenTablet();

        Game.Hover(Tablet.frame!.bargainButton);
        Assert.True(TooltipManager.Instance.IsShownBy(Tablet.frame.bargainTooltip));
        Game.OpenBargains();
        Game.Step(2);

        Assert.True(BargainUIManager.Instance.IsOpen);
        Assert.Null(TooltipManager.Instance.Shown);
    }

    // At a small size the tablet's three keys read as a cross and two squares, and only the bargain key said anything
    // under the pointer: another shrank the tablet to a stamp with no word of what it was for.
    [Fact]
    public void Each_key_on_the_tablets_top_edge_says_what_it_does()
    {
        MeetBuyer(budget: 100);
        Game.LayOut(Stocked(40));
        Game.OpenTablet();
        var frame = Tablet.frame!;

        string Said(Button key)
        {
            Game.Hover(key);
            Game.Step(2);
            var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
            Assert.False(tooltip.Overlaps(ScreenArea.Of(frame.panel)), $"the words at {tooltip} lie over the tablet");
            return TooltipManager.Instance.content.Text;
        }

        Assert.Equal("Put the tablet away.", Said(frame.closeButton));
        Assert.Equal("Tablet size: full size. Click to make it half size.", Said(frame.resizeButton));
        Game.Click(frame.resizeButton);
        Assert.Equal("Tablet size: half size. Click to make it three quarters of full size.", Said(frame.resizeButton));
    }

    // Clicked, a demand greys every button out, and the odds of the one under the pointer stayed up over the stock as if
    // it could still be made.
    [Fact]
    public void The_odds_of_a_demand_go_once_it_is_made()
    {
        var laid = Stocked(40);
        MeetBuyer(budget: 100);
        Game.LayOut(laid);
        Game.OpenBargains();

        Game.Hover(Game.BargainKey(Discount, 10));
        Assert.NotNull(TooltipManager.Instance.Shown);
        Game.Bargain(Discount, 10);
        Game.Step(2);

        Assert.False(Game.BargainKey(Discount, 10).Interactable);
        Assert.Null(TooltipManager.Instance.Shown);
    }

    // Neither what blackmail's 20% did, nor what the two figures of "Selling: x1.00 [1.65]" were, could be told. With the
    // back counter still bare the buttons looked as they would over goods, and the keeper waited to lay some first: the
    // terms hold for goods laid later as well.
    [Fact]
    public void The_panel_s_info_marks_say_what_blackmail_and_the_reputation_figures_mean()
    {
        var laid = Stocked(40);
        MeetBuyer(budget: 100);
        Game.OpenBargains();
        Game.Hover(Bargains.groups.Single(group => group.type == Discount).root.Find("Info")!);
        Game.AssertSees("on the back counter now or laid there later in the visit.");
        Game.LayOut(laid);

        Game.Hover(Bargains.groups.Single(group => group.type == Blackmail).root.Find("Info")!);
        Game.AssertSees("they pay 20% more for what you sell them, and you pay 20% less for what you buy");

        Game.Hover(Bargains.repIcon!);
        Game.AssertSees("x1.00 is a plain deal");
        Game.AssertSees("In brackets, the standing that comes to for every 1000 credits traded.");
    }

    // One "+25%" sent a client away, and nothing on the panel had said that asking could. The rows keep their order for
    // buyer and seller alike, so the top row gives away either way: a keeper who learnt "top row, ask for more" selling
    // gave a discount buying. Each row's words now say at a glance whose side it is on.
    [Theory]
    [InlineData(true, "Give a discount (costs you)", "Ask for more (may walk out)")]
    [InlineData(false, "Pay over the price (costs you)", "Talk them down (may walk out)")]
    public void Each_row_says_whose_side_it_is_on_and_which_may_send_the_client_away(
        bool buyer,
        string generous,
        string hard
    )
    {
        if (buyer)
        {
            var laid = Stocked(40);
            MeetBuyer(budget: 100);
            Game.LayOut(laid);
        }
        else
            MeetSeller();
        Game.OpenBargains();

        Assert.Equal(
            [generous, hard],
            Bargains.groups.Take(2).Select(group => group.root.Find("Header")!.Get<Label>()!.Text)
        );
    }

    // Every bargain tried ended in a walk-out, and nothing seen said how likely that was: pointing at a demand shows its
    // odds under the panel's rows, at either size, and with the tablet down below the display case, where the panel
    // lies over the stock, too.
    [Theory]
    [InlineData(1920, 1080, true, false)]
    [InlineData(1920, 1080, false, false)]
    [InlineData(1280, 720, true, false)]
    [InlineData(1280, 720, false, false)]
    [InlineData(1920, 1080, true, true)]
    [InlineData(1280, 720, true, true)]
    [InlineData(1920, 1080, true, true, true)]
    [InlineData(1280, 720, true, true, true)]
    public void Pointing_at_a_demand_shows_how_likely_the_client_is_to_walk_out(
        int width,
        int height,
        bool buyer,
        bool belowTheCase,
        bool everyRowUnderTheGrandCase = false
    )
    {
        Game.Resize(width, height);
        Store.tabletBelowTheCaseExplained = belowTheCase;
        // With the grand case the tablet is made smaller, and with threats known all four rows fill the list: there the
        // odds stood over the blackmail and the threat, and past the panel's edge over the stock.
        if (everyRowUnderTheGrandCase)
        {
            Store.isAugIntroduced = true;
            Game.Entry.UpgradeDisplayCaseI();
            Game.Entry.UpgradeDisplayCaseII();
            Game.Step(2);
        }
        if (buyer)
        {
            var laid = Stocked(40);
            MeetBuyer(budget: 100);
            Game.LayOut(laid);
        }
        else
            MeetSeller();
        Game.OpenBargains();
        Game.Step();
        if (everyRowUnderTheGrandCase)
            Assert.Equal(4, Bargains.groups.Count(group => group.root.ActiveInHierarchy));

        Game.Hover(Game.BargainKey(buyer ? BargainType.Markup : BuyingDiscount, 25));
        Game.Step(2);

        var tooltip = TooltipManager.Instance.tooltipGameobject.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The odds wait unseen.");
        Assert.True(ScreenArea.IsOnScreen(tooltip.Area), $"The odds at {tooltip.Area} run off the screen.");
        Assert.Matches(@"^Accepts: \d+%\nRefuses: \d+%\nWalks out: \d+%$", TooltipManager.Instance.content.Text);
        // Beside the button pointed at, in the panel, not across the screen from it; and over none of the rows, neither
        // the other demands of its own nor the blackmail below, which the keeper weighs next.
        var key = ScreenArea.Of(Game.BargainKey(buyer ? BargainType.Markup : BuyingDiscount, 25).Node);
        var panel = ScreenArea.Of(Bargains.frame!.panel);
        if (everyRowUnderTheGrandCase)
        {
            // No room under the rows: just outside the panel, away from the tablet, level with the button.
            Assert.True(
                tooltip.Area.X >= panel.XMax && tooltip.Area.X <= panel.XMax + 10,
                $"The odds at {tooltip.Area} are not beside the panel {panel}."
            );
            Assert.True(
                tooltip.Area.Y < key.YMax && tooltip.Area.YMax > key.Y,
                $"The odds at {tooltip.Area} are not level with {key}."
            );
            Assert.False(tooltip.Area.Overlaps(ScreenArea.Of(Game.Tablet.uiObject!)), "The odds lie over the tablet.");
        }
        else
        {
            Assert.True(
                tooltip.Area.X >= panel.X - 1
                    && tooltip.Area.XMax <= panel.XMax + 1
                    && tooltip.Area.Y >= panel.Y - 1
                    && tooltip.Area.YMax <= panel.YMax + 1,
                $"The odds at {tooltip.Area} stand outside the panel {panel}."
            );
            Assert.True(
                tooltip.Area.X < key.XMax && tooltip.Area.XMax > key.X,
                $"The odds at {tooltip.Area} are not below {key}."
            );
        }
        foreach (var group in Bargains.groups)
            Assert.False(
                ScreenArea.Of(group.root).Overlaps(tooltip.Area),
                $"The odds at {tooltip.Area} lie over the row {group.type}."
            );
        Assert.False(
            ScreenArea.Of(Bargains.frame.footer).Overlaps(tooltip.Area),
            $"The odds at {tooltip.Area} lie over the footer's preview."
        );
        Assert.Empty(NoteBreaches.Now());
    }

    // "Talk them down (may walk out)" ran to its plate's edges, and at 1280 x 720 its "T" and its info mark were cut off.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    public void Every_row_s_words_and_info_mark_lie_clear_inside_its_plate(int width, int height, bool buyer)
    {
        Game.Resize(width, height);
        Store.isAugIntroduced = true;
        if (buyer)
            MeetBuyer(budget: 100);
        else
            MeetSeller();
        Game.OpenBargains();
        Game.Step();

        const float Clearance = 2;
        Assert.Equal(4, Bargains.groups.Count);
        foreach (var group in Bargains.groups)
        {
            var plate = group.root.Find("HeaderPlate")!.ScreenRect();
            var header = group.root.Find("Header")!.Get<Label>()!;
            var words = header
                .SelectionRects(0, header.Text.Length)
                .Select(box => Rect.Between(header.Node.LocalToScreen(box.Min), header.Node.LocalToScreen(box.Max)));
            foreach (var part in words.Append(group.root.Find("Info")!.ScreenRect()))
                Assert.True(
                    part.X >= plate.X + Clearance && part.XMax <= plate.XMax - Clearance,
                    $"{header.Text}: {part} is not clear inside its plate {plate}"
                );
        }
    }

    // A bargain clicked while the client still spoke did nothing and said nothing, and was taken for broken.
    [Fact]
    public void A_bargain_clicked_while_the_client_speaks_says_why_it_waits()
    {
        var laid = Stocked(40);
        MeetBuyer(budget: 100);
        Game.LayOut(laid);
        Game.Bargain(Discount, 10);

        Game.Click(Game.PointOn(Game.BargainKey(Blackmail)));
        Game.AssertSees("Not until you've heard them out.");
    }

    // The budget grew after a discount and shrank after an agreed ask, and nothing on the tablet said what the figure was.
    [Fact]
    public void The_client_s_budget_says_what_moves_it()
    {
        var laid = Stocked(40);
        MeetBuyer(budget: 100);
        Game.LayOut(laid);
        Game.OpenTablet();

        Game.Hover("Client's budget");
        Game.AssertSees("A discount you give raises it");
    }

    // Clicked while the officers led the client off, Blackmail asked the keeper to hear out a client whose trade was over.
    [Fact]
    public void A_bargain_clicked_during_an_arrest_says_the_trade_is_over()
    {
        MeetBuyer(budget: 100);
        Game.LayOut(Stocked(40));
        Game.HearOut();
        Game.OpenBargains();

        Game.HoldFixture("Security button");
        Game.WaitUntil(() => Game.Conversation.GetCurrentDialog() is not null, timeout: 60);
        Assert.True(Store.isClientBeingArrested);
        Game.OpenBargains();
        Game.Click(Game.PointOn(Game.BargainKey(Blackmail)));

        Game.AssertSees("Not now: the trade is over.");
        Assert.False(Game.Sees("Not until you've heard them out."));
    }

    // A buyer who agreed to +10% quietly cut her budget to match, so the ask earned nothing; she says so now.
    [Fact]
    public void A_buyer_who_agrees_to_pay_more_says_what_her_budget_is_now()
    {
        var (buyer, goods) = (MeetBuyer(budget: 30), Stocked(20));
        Game.LayOut(goods);
        LoadDice(49);

        Game.Bargain(BargainType.Markup, 25);
        Assert.Equal(25, buyer.GetBudget());
        Assert.Contains("25 credits", Game.Conversation.GetCurrentDialog()?.nextDialogue?.plainText);
    }

    [Theory]
    [InlineData(49, 25, 25, 0, "accept_reluctant")]
    [InlineData(50, 20, 30, 0, "reject")]
    [InlineData(69, 20, 30, 0, "reject")]
    [InlineData(70, 20, 30, -3, "leave")]
    public void One_roll_decides_a_markup(int roll, int price, int budget, int standing, string mood)
    {
        var (buyer, goods) = (MeetBuyer(budget: 30), Stocked(20));
        Game.LayOut(goods);
        LoadDice(roll);

        Game.Bargain(BargainType.Markup, 25);
        Assert.Equal(
            (price, budget, standing),
            (goods.GetNegociatedValue(), buyer.GetBudget(), Standing.GetReputation())
        );
        Assert.Contains(Reply, Lines(mood));
        Assert.False(Bargains.CanOfferDiscount());

        Game.HearOut();
        Assert.Equal(mood == "leave", Store.CurrentClient is null);
    }

    [Theory]
    [InlineData(BargainType.Markup, 75, 0, "", 0, 90)]
    [InlineData(BuyingDiscount, 50, 35, "", 5, 55)]
    [InlineData(BargainType.Markup, 25, -12, "", 46, 34)]
    [InlineData(BargainType.Markup, 25, -5, "aug", 50, 30)]
    [InlineData(BargainType.Markup, 25, 0, "event", 65, 15)]
    [InlineData(BargainType.Markup, 25, 0, "deal maker", 80, 20)]
    [InlineData(BargainType.Markup, 10, 0, "stubborn", 0, 12)]
    [InlineData(BargainType.Markup, 50, 0, "patient", 0, 0)]
    [InlineData(Blackmail, 20, 35, "event", 83, 0)]
    [InlineData(Blackmail, 20, 35, "stubborn", 0, 0)]
    [InlineData(Threaten, 20, 0, "", 100, 0)]
    public void Chances_follow_the_demand_and_the_client(
        BargainType kind,
        int percent,
        int standing,
        string quirk,
        int accepts,
        int leaves
    )
    {
        var client = Seat(ClientIntent.SELLNBUY);
        Standing.SetReputation(standing);
        (client.isAug, client.alwaysRejectBadBargain, client.staysAfterFailedBargain) = (
            quirk == "aug",
            quirk == "stubborn",
            quirk == "patient"
        );
        client.eventSourceId = quirk == "event" ? "shortage" : null;
        Store.dealMakerBargainBonus = quirk == "deal maker" ? 30 : 0;

        Assert.Equal(
            (accepts, leaves),
            (Bargains.GetBargainSuccessChance(kind, percent), Bargains.GetBargainLeaveChance(kind, percent))
        );
    }

    [Theory]
    [InlineData(Blackmail, true, 59, true, 0, -6.0, "accept_reluctant")]
    [InlineData(Blackmail, true, 60, false, -5, 1.0, "reject")]
    [InlineData(Blackmail, false, 50, false, -7, 1.0, "innocent_blackmail")]
    [InlineData(Blackmail, false, 49, false, -10, 1.0, "innocent_blackmail")]
    [InlineData(Threaten, true, 99, true, 0, 0.0, "accept_reluctant_aug")]
    [InlineData(Threaten, false, 50, false, -7, 1.0, "false_threaten")]
    [InlineData(Threaten, false, 49, false, -10, 1.0, "false_threaten")]
    public void Coercion_works_only_on_a_client_with_that_secret(
        BargainType kind,
        bool hasSecret,
        int roll,
        bool works,
        int standing,
        double multiplier,
        string mood
    )
    {
        Store.isAugIntroduced = true;
        var client = MeetTrader();
        (client.isWanted, client.isAug) = (hasSecret && kind == Blackmail, hasSecret && kind == Threaten);
        var (mine, theirs) = (Put(Goods(100), Game.BackCounter), Offered(100));
        Game.OpenBargains();
        Game.Scroll(Bargains.frame!.groupsScroll, -10);
        Game.Wait(1);
        LoadDice(roll);

        Game.Bargain(kind);
        Assert.Equal(works ? (120L, 80L) : (100L, 100L), (mine.GetNegociatedValue(), theirs.GetNegociatedValue()));
        Assert.Equal(
            (standing, multiplier),
            (Standing.GetReputation(), client.GetTradeRepMultiplier(isPlayerSold: false))
        );
        Assert.Contains(Reply, Lines(mood));
        Assert.False(client.CanReport() || Bargains.CanOffer(kind) || Bargains.CanOfferBuyingMarkup());

        Game.HearOut();
        Assert.Equal(standing == -10, Store.CurrentClient is null);
    }

    [Fact]
    public void Hard_terms_add_up_on_their_own_side_and_end_with_the_visit()
    {
        var client = MeetTrader();
        client.isWanted = true;
        var (mine, theirs) = (Put(Goods(100), Game.BackCounter), Offered(100));
        LoadDice(0);

        Game.Bargain(Blackmail);
        Game.HearOut();
        Game.Bargain(BuyingDiscount, 25);
        Assert.Equal(
            (-6, -7.5),
            (client.GetTradeRepMultiplier(isPlayerSold: true), client.GetTradeRepMultiplier(isPlayerSold: false))
        );
        Assert.Equal((60, 60), (theirs.GetNegociatedValue(), Offered(100).GetNegociatedValue()));
        Assert.Equal(100, BargainUIManager.GetPreBargainValue(theirs, 60));

        Game.HearOut();
        Game.Dismiss();
        MeetBuyer();
        Assert.Equal(100, mine.GetNegociatedValue());
        Assert.True(Bargains.CanOfferDiscount() && Bargains.CanBlackmail());
    }

    [Fact]
    public void An_aug_refuses_any_demand_and_holds_no_grudge()
    {
        MeetBuyer().isAug = true;
        LoadDice(99);

        Game.Bargain(BargainType.Markup, 50);

        Assert.Contains(Reply, Lines("hard_reject"));
        Assert.Equal((0, ClientIntent.BUY), (Standing.GetReputation(), Store.CurrentClient!.clientIntent));
    }

    [Fact]
    public void The_panel_is_only_for_clients_who_haggle_and_players_who_have_learnt_to()
    {
        var buyer = MeetBuyer();
        Game.OpenBargains();
        buyer.isBargainAvailable = false;
        LetTabletLook();
        Assert.False(Bargains.IsOpen);

        (buyer.isBargainAvailable, Store.isBargainIntroduced) = (true, false);
        LetTabletLook();
        Assert.False(Tablet.frame!.bargainButton.Node.ActiveSelf);
    }

    [Fact]
    public void The_tablet_key_that_opens_the_panel_says_what_it_is()
    {
        MeetBuyer();
        Game.OpenTablet();

        Game.Hover(Tablet.frame!.bargainButton);

        Assert.Equal("Bargain", TooltipManager.Instance.content.Text);
    }

    [Fact]
    public void Replies_are_in_the_language_of_the_moment()
    {
        MeetBuyer();
        foreach (var key in BargainUIManager.acceptGratefulLines)
            StringTables.Table("Dialogue")!.Set(key, "Merci.");

        Game.Bargain(Discount, 10);

        Assert.Equal("Merci.", Reply);
    }

    private static IEnumerable<string> Lines(string mood) =>
        Enumerable.Range(1, 3).Select(number => LocHelper.GetLocalizedDialogue($"dialog_bargain_{mood}_{number}"));
}
