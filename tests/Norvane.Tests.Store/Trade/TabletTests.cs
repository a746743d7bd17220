using static Norvane.Trade.NegociationUIManager;

namespace Norvane.Tests.Trade;

public class TabletTests : TradeTest
{
    private NegotiationTabletFrame Frame => Tablet.frame!;

    // A tin let go over the tablet, which lies over the empty display case, went into the case under it: a drop lands
    // only on what the player sees under the pointer.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Goods_let_go_over_the_tablet_do_not_land_in_the_display_case_under_it(int width, int height)
    {
        Game.Resize(width, height);
        var tin = Game.Stock("processed_meat");
        Game.Meet(GameSession.Seller(SampleGoods.Cheese));
        Game.HearOut();
        Game.Wait(1);
        Assert.True(Game.Tablet.IsOpen);
        var both = ScreenArea
            .Of(Game.Tablet.uiObject!)
            .Intersect(ScreenArea.Of(Game.Entry.showcaseWindow.outsideBorder.rectangle));
        Assert.True(both.Width > 8 && both.Height > 8, "The test wants the tablet over the display case.");

        Game.Drag(tin.background, new Target(Point: both.Center));
        Game.Step(2);

        Assert.Same(Game.MainStock, tin.parentInventory);
    }

    [Fact]
    public void Selling_over_budget_asks_first_and_pays_only_the_budget()
    {
        var (first, unwanted, second) = (Stocked(20), Stocked(99, "TOOL"), Stocked(25));
        MeetBuyer(budget: 30);

        Game.LayOut(first, unwanted);
        Assert.Equal(["Goods20", "20", "Goods99", "Not interested"], WordsOf(Frame.content));
        Assert.Equal(["Client's budget", "30", "Total", "20"], WordsOf(Frame.footer));
        Assert.Equal(TabletStyle.INK, LabelsOf(Frame.footer)[^1].Color);

        Game.LayOut(second);
        Assert.Equal(TabletStyle.RED, LabelsOf(Frame.footer)[^1].Color);
        Game.Click("Sell (2)");
        Game.AssertSees("only 30 credits left, 15 short");
        Game.Click("No");
        Assert.Equal(0, Earned);

        Game.Click("Sell (2)");
        Game.Click("Yes");
        Assert.Equal(30, Earned);
        Assert.Equal([25, 5], Store.soldItemsTracker.Select(sale => sale.soldPrice));
        Assert.Equal([unwanted], Game.BackCounter.childItems);
    }

    // A merchant who buys anything was offered Hesper's note, left on the back counter, at 0¢ with Sell live: one click
    // sold her lesson for nothing. Her pages and the binder that holds them are the keeper's, not goods.
    [Fact]
    public void Hesper_s_note_and_binder_are_not_offered_to_a_buyer_of_anything()
    {
        var note = (GameItemElement)IntelHelper.CreateMentorNote2();
        var binder = (GameItemElement)DirectoryMaster.Item("tutorial_book", isOwned: true);
        Put(note);
        Put(binder);
        Game.Meet(GameSession.Buyer(wants: TypeHelper.ALL_TYPE).With(buyer => buyer.acceptRetailMarkup = false));

        Game.LayOut(note, binder);

        Assert.Equal(
            ["Read the Paper", "Not interested", "Hesper's Binder", "Not interested"],
            WordsOf(Frame.content)[..4]
        );
        Assert.False(CanDeal);
    }

    // The buyer's reply to a sale waits while her opening talk has more to say: the till moved, and her bubble kept
    // her opening line, with no word of the sale. Told only what she paid, a keeper could not tell whether the deal was
    // over: the word says what she has left, and that the bell calls the next.
    [Theory]
    [InlineData(1920, 1080, null, "")]
    [InlineData(1280, 720, null, "")]
    [InlineData(
        1920,
        1080,
        27,
        " 7¢ of their budget is left: sell more, or hear them out (Space goes on), then ring the bell for the next client."
    )]
    [InlineData(
        1280,
        720,
        20,
        " That was all they had to spend: hear them out (Space goes on), then ring the bell for the next client."
    )]
    public void A_sale_is_said_beside_the_tablet_while_the_buyer_s_reply_waits_for_her_talk(
        int width,
        int height,
        int? budget,
        string thenWhat
    )
    {
        Game.Resize(width, height);
        var goods = Stocked(20);
        var buyer = MeetBuyer(budget);
        var more = new Dialogue().SetText("CLIENT", "And another thing.").SetStartAction(() => { });
        var opening = new Dialogue().SetText("CLIENT", "I want something with corners.").SetNextDialogue(more);
        Assert.True(Game.Conversation.StartDialogue(opening, forcedStart: true));

        Game.LayOut(goods);
        Game.Click("Sell (1)");

        Assert.Equal(20, Earned);
        Assert.Same(opening, Game.Conversation.GetCurrentDialog());
        Game.AssertSees($"{buyer.displayName} paid 20¢ for Goods20.{thenWhat}");
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        Assert.False(notice.Overlaps(ScreenArea.Of(Frame.panel)), $"the notice at {notice} lies over the tablet");
        var face = StoreClientMono.Instance.DrawnArea();
        Assert.False(notice.Overlaps(face with { Y = face.Y + face.Height / 2, Height = face.Height / 2 }));
        if (budget is null)
            return;

        // Done as the word says, the bell sends her off with nothing to scold.
        for (var press = 0; Game.Conversation.currentDialog is not null || Game.Conversation.HoldsAReply; press++)
        {
            Assert.True(press < 10, "The talk never ended.");
            Game.Wait(3);
            Game.Press(Key.Space);
            Game.Step(2);
        }
        Game.Click("Store fixtures/Bell");
        Game.Step(2);
        Assert.False(Game.Sees($"{buyer.displayName} was sent away before finishing what they came to say."));
    }

    // A seller's bottles found no room behind the keeper's leftovers on the front counter, and neither the counter nor
    // the tablet showed them, nor said why.
    [Theory]
    [InlineData(false, "Your things on the front counter went into your stock to make room for what Visitor brought.")]
    [InlineData(
        true,
        "Visitor kept some goods back: your things take up the front counter, and your stock has no room"
    )]
    public void A_sellers_goods_are_laid_behind_the_keepers_leftovers_or_the_keeper_is_told_why_not(
        bool stockFull,
        string word
    )
    {
        FillWithCheese(Game.FrontCounter);
        if (stockFull)
            FillWithCheese(Game.MainStock);

        Game.Serve(GameSession.Seller("bottled_water"));
        Game.HearOut();

        Game.AssertSees(word);
        var laid = Game.FrontCounter.childItems.Where(item => item.identifier == "bottled_water");
        Assert.Equal(stockFull ? 0 : 1, laid.Count());
        if (!stockFull)
            Game.LayOut(laid.Single());
        Assert.Equal(stockFull ? [] : ["bottled_water"], Tablet.listedItems.Select(item => item.identifier));
    }

    static void FillWithCheese(GameGridInventory grid)
    {
        while (true)
        {
            var cheese = SampleGoods.Make(SampleGoods.Cheese, units: 1, owned: true);
            if (GraphUtils.TryAcceptAll(grid, cheese) == 0)
                continue;
            cheese.Destroy();
            return;
        }
    }

    [Fact]
    public void A_buyer_with_one_credit_left_has_one_credit_in_the_question()
    {
        var goods = Stocked(20);
        MeetBuyer(budget: 1);

        Game.LayOut(goods);
        Game.Click("Sell (1)");

        Game.AssertSees("only 1 credit left, 19 short");
    }

    // Laid over the row below, the tooltip of "One of each item" hid the buyer's wants while it told of the restriction.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_tag_s_tooltip_keeps_off_the_client_s_other_tags(int width, int height)
    {
        Game.Resize(width, height);
        string[] wants = [TypeHelper.FOOD, TypeHelper.MEDICAL, TypeHelper.MATERIAL];
        MeetBuyer(budget: 85).With(buyer => buyer.clientBuyingTagList = [.. wants]).isRequireVariety = true;
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Game.Find("One of each item"));
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        Assert.True(tooltip.ActiveInHierarchy);
        foreach (var want in wants.Select(TypeHelper.GetTypeDisplayName))
        {
            var tag = Game.Find(want).Parent!.ScreenRect();
            Assert.False(tooltip.ScreenRect().Overlaps(tag), $"the tooltip at {tooltip.ScreenRect()} is over {want}");
        }
    }

    // After "I've two kids and one bottle. Help me." she laid two bottles down, and the tablet said nothing of what
    // she had come to buy: water buyers go by a taste of their own, which named no kind of goods.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_water_buyer_s_wants_stand_on_the_tablet_and_say_which_water_she_takes(int width, int height)
    {
        Game.Resize(width, height);
        Game.Serve(StoreClientListEvent.CreatePanicBuyerClient());
        Game.HearOut();
        Game.OpenTablet();
        LetTabletLook();

        Game.AssertSees("Buying and Selling");
        Game.Hover(Game.Find("Drinking water"));
        Game.AssertSees(
            "Buys water rations, and water that tests as Pure water, High-quality water, Basewater or Ghostwater: "
                + "not Rustwater or Gutterflow."
        );
        Assert.Empty(NoteBreaches.Now());
    }

    // Both mark-ups showed only on the rows of goods laid out, so a keeper guessed which goods the budget would cover.
    [Fact]
    public void A_variety_buyer_s_tag_says_before_anything_is_laid_out_how_far_over_its_value_each_thing_costs()
    {
        Game.Meet(GameSession.Buyer(budget: 86)).SetVariety();
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Game.Find("One of each item"));

        Game.AssertSees("pays 15% over its value for the variety. With your 15% mark-up, each costs them 30% over");
    }

    [Fact]
    public void The_slate_shows_a_buyer_once_they_stand_at_the_counter_and_not_while_they_walk_in()
    {
        Game.OpenShutter(keepQueue: false);
        Game.OpenTablet();
        Store.storeClientManager.clientStack.Insert(0, GameSession.Buyer(budget: 30));

        Game.Click("Store fixtures/Bell");
        Game.Wait(NegociationUIManager.RefreshInterval * 2);
        Assert.False(Store.isClientArrived);
        Assert.False(Game.Sees("Client's budget"));

        Game.WaitUntil(() => Store.isClientArrived);
        LetTabletLook();
        Game.AssertSees("Client's budget");
    }

    // A buyer sold to while her first line was on show named what she had left ("I have 11 credits" after paying 58
    // of 69), which read as if she had come in with 11.
    [Theory]
    [InlineData("story food buyer")]
    [InlineData("spacer after food")]
    public void A_buyer_s_budget_line_names_the_budget_she_came_in_with(string who)
    {
        var meat = Stocked(20);
        var buyer = Game.Serve(
            who == "story food buyer"
                ? StoreClientListStory.CreateFoodBuyerStory()
                : StoreClientListTier.CreateScavFood()
        );
        var cameWith = buyer.GetBudget();
        Game.WaitUntil(() => Store.isClientArrived && Game.Conversation.clientBubble.Node.ActiveInHierarchy);

        Game.Sell(meat);
        Assert.True(Earned > 0);
        Game.WaitUntil(() => Game.Conversation.clientBubble.textfield.PlainText.Contains("credits"), timeout: 20);
        Assert.Contains($"{cameWith} credits", Game.Conversation.clientBubble.textfield.PlainText);
    }

    // Sold to while their greeting was on show, the first day's food buyers went on to offer the whole budget they came
    // in with: the crew's shopper said "up to 94 credits" with 4 left.
    [Theory]
    [InlineData(false, "I came in with {0} credits and have {1} left")]
    [InlineData(true, "The crew gave me {0} credits and I have {1} left")]
    public void The_first_food_buyers_sold_to_before_their_budget_line_say_what_they_have_left(bool second, string says)
    {
        var meat = Stocked(20);
        // Something left in stock that they could still buy, and not twice the same thing for the crew's shopper.
        Stocked(20).identifier = "other goods";
        var buyer = Game.Serve(
            second ? StoreClientListStory.CreateFoodBuyerStory2() : StoreClientListStory.CreateFoodBuyerStory()
        );
        var cameWith = buyer.GetBudget();
        Game.WaitUntil(() => Store.isClientArrived && Game.Conversation.clientBubble.Node.ActiveInHierarchy);

        Game.Sell(meat);
        Game.WaitUntil(() => Game.Conversation.clientBubble.textfield.PlainText.Contains("credits"), timeout: 20);

        Assert.Contains(
            string.Format(says, cameWith, buyer.GetBudget()),
            Game.Conversation.clientBubble.textfield.PlainText
        );
    }

    // After a sale her bubble went on saying the budget it had named, and with 3 credits left she asked for more food
    // when nothing in stock cost so little.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_food_buyer_s_budget_line_follows_each_sale_and_says_when_she_is_done(bool moreInStock)
    {
        // With the last good in stock sold, she once went on asking for more.
        var (cheap, dear) = (Stocked(20), moreInStock ? Stocked(40) : null);
        var buyer = Game.Serve(StoreClientListStory.CreateFoodBuyerStory());
        var cameWith = buyer.GetBudget();
        string Said() => Game.Conversation.clientBubble.textfield.PlainText;
        Game.HurryUntil(() => Said().Contains($"I have {cameWith} credits"));

        Game.Sell(cheap);
        if (dear is not null)
        {
            Game.WaitUntil(() =>
                Said().Contains($"I came in with {cameWith} credits and have {buyer.GetBudget()} left")
            );
            Game.Sell(dear);
        }
        Game.WaitUntil(() => Said().Contains($"I'm down to {buyer.GetBudget()}. That's me done"), timeout: 20);
    }

    // A drag that began on the casing, beside the goods or over the display case under it, took the whole tablet into
    // the middle of the screen, over the mat and the stock, for the rest of the day.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_is_dragged_by_its_bar_and_not_by_its_casing(int width, int height)
    {
        Game.Resize(width, height);
        MeetBuyer(budget: 30);
        Game.OpenTablet();
        LetTabletLook();
        var tablet = Frame.panel;
        var at = tablet.ScreenRect();

        Game.Drag(new Vector2(at.X + 6, at.Center.Y), new Vector2(at.Center.X + 300, at.Center.Y));
        Game.Drag(new Vector2(at.Center.X, at.Y + 6), new Vector2(at.Center.X + 300, at.Y + 6));
        Assert.Equal(at, tablet.ScreenRect());

        Game.Drag(new Vector2(at.X + 60, at.YMax - 8), new Vector2(at.X + 360, at.YMax - 8));
        Assert.True(tablet.ScreenRect().X > at.X + 200, "the tablet's bar did not move it");
    }

    // Below the larger cases the tablet covered the label hanging under the glass, "GOOD STUFF" and the rest: it was
    // kept clear of the glass alone. The case is to look the same, label and all, with the tablet up.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1920, 1080, 2)]
    public void The_tablet_below_the_case_leaves_its_label_in_view(int width, int height, int upgrades)
    {
        using var game = OpenWithACase(width, height, upgrades);
        var glass = ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle);
        // From the foot of the glass down by a twentieth of its height: the label that hangs there.
        var (left, right) = ((int)glass.X, (int)glass.XMax);
        var (low, high) = ((int)(glass.Y - glass.Height / 20), (int)glass.Y);
        Pixel[] Strip()
        {
            var picture = game.Picture();
            return
            [
                .. Enumerable
                    .Range(low, high - low)
                    .SelectMany(y => Enumerable.Range(left, right - left).Select(x => picture.GetPixel(x, y))),
            ];
        }
        var bare = Strip();

        game.Meet(GameSession.Buyer());
        game.LayOut(game.Stock(SampleGoods.Cheese));
        game.Step(5);

        Assert.True(game.Tablet.frame!.panel.ActiveInHierarchy);
        var changed = bare.Zip(Strip()).Count(pair => pair.First != pair.Second);
        Assert.True(changed == 0, $"{changed} pixels of the case's foot changed with the tablet up.");
    }

    // The store open at a size, its case made bigger by so many upgrades, the tablet to stand below it.
    private static TestGame OpenWithACase(int width, int height, int upgrades)
    {
        var game = new TestGame();
        game.StartRun();
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        game.Store.tabletBelowTheCaseExplained = true;
        if (upgrades >= 1)
            game.Entry.UpgradeDisplayCaseI();
        if (upgrades >= 2)
            game.Entry.UpgradeDisplayCaseII();
        game.Step(2);
        return game;
    }

    // Made smaller to clear a larger case's label, the tablet was drawn at fewer screen pixels than its own, one for
    // one: whole rows and columns of its pixel lettering fell out, and it read "TRADE TFBLET" and "NU IHBS". Every
    // pixel of the title and of the tab must still be seen, light where it is light and dark where it is dark.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1920, 1080, 2)]
    public void The_tablet_below_a_larger_case_keeps_its_lettering_whole(int width, int height, int upgrades)
    {
        using var game = OpenWithACase(width, height, upgrades);
        game.Meet(GameSession.Buyer());
        game.LayOut(game.Stock(SampleGoods.Cheese));
        game.Step(5);

        var art = game.Tablet.frame!.art;
        var sprite = art.Sprite!;
        var shown = art.Node.ScreenRect();
        var (perX, perY) = (shown.Width / sprite.Width, shown.Height / sprite.Height);
        var picture = game.Picture();
        static float Lightness(Pixel p) => (p.R + p.G + p.B) / 3f;
        // The title across the top of the casing and the tab stuck on below the screen, counted from the top left.
        foreach (var (name, left, top, across, down) in new[] { ("title", 42, 6, 104, 12), ("tab", 49, 389, 54, 12) })
        {
            var bottom = sprite.Height - top - down;
            var own = (
                from x in Enumerable.Range(left, across)
                from y in Enumerable.Range(bottom, down)
                select (x, y, lightness: Lightness(sprite.GetPixel(x, y)))
            ).ToList();
            var (dark, light) = (own.Min(p => p.lightness), own.Max(p => p.lightness));
            // Any screen pixel that the sprite's pixel lies under may show it: drawn one for one, a pixel that fell out
            // lies under neighbours only, showing theirs.
            bool Shows((int x, int y, float lightness) p)
            {
                var was = (p.lightness - dark) / (light - dark);
                var (x0, y0) = ((int)MathF.Floor(shown.X + p.x * perX), (int)MathF.Floor(shown.Y + p.y * perY));
                var (x1, y1) = (
                    (int)MathF.Ceiling(shown.X + (p.x + 1) * perX),
                    (int)MathF.Ceiling(shown.Y + (p.y + 1) * perY)
                );
                return (
                    from x in Enumerable.Range(x0, x1 - x0)
                    from y in Enumerable.Range(y0, y1 - y0)
                    select (Lightness(picture.GetPixel(x, y)) - dark) / (light - dark)
                ).Any(share => was > 0.75f ? share > 0.35f : was >= 0.15f || share < 0.8f);
            }
            var lost = own.Where(p => !Shows(p)).ToList();
            Assert.True(
                lost.Count == 0,
                $"{lost.Count} pixels of the {name} at {perX:0.00} screen pixels to each are lost, the first at "
                    + $"({lost.FirstOrDefault().x}, {lost.FirstOrDefault().y})"
            );
        }
    }

    // With goods in the display case the tablet lay over it: the pack a client came for could not be taken out until
    // the tablet was closed, every time. Once below the case, it went back up whenever the case was empty, and lower
    // still once the case was bigger: a click on "Buy the Lot" where it had stood the day before fell on the MOVE
    // button, and the seller's goods went onto the back counter unbought.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_opens_clear_of_a_display_case_with_goods_in_it_and_stays_there(int width, int height)
    {
        Game.Resize(width, height);
        MeetBuyer(budget: 30);
        Rect Opened()
        {
            Tablet.CloseUI();
            Game.OpenTablet();
            LetTabletLook();
            var tablet = Frame.panel.ScreenRect();
            var showcase = ScreenArea.Of(Game.Entry.showcaseWindow.outsideBorder.rectangle);
            Assert.False(tablet.Overlaps(showcase), $"The tablet {tablet} lies over the display case {showcase}.");
            Assert.True(ScreenArea.IsOnScreen(tablet), $"{tablet} is off the screen.");
            return tablet;
        }
        Game.OpenTablet();
        Tablet.CloseUI();
        var pack = Put(Goods(), Game.Showcase);
        Game.Click("Confirm");

        var below = Opened();
        Game.Drag(GameSession.PictureOf(pack), Stockroom.At(Game.BackCounter, 1.5f, 1.5f));
        Assert.Same(Game.BackCounter, pack.parentInventory);
        Assert.Empty(Game.Showcase.childItems);
        Assert.Equal(below, Opened());

        Put(Goods(), Game.Showcase);
        Game.Entry.UpgradeDisplayCaseI();
        // A bigger case, its label hanging lower, may leave less room below it: the tablet is no larger, and stays in
        // its corner.
        var medium = Opened();
        Assert.True(Vector2.Distance(below.Min, medium.Min) < 1, $"{medium} left the corner of {below}");
        Assert.True(medium.Height <= below.Height + 0.5f, $"{medium} grew from {below}");
        // The biggest case leaves less room below it: the tablet is smaller while open, and stays in its corner.
        Game.Entry.UpgradeDisplayCaseII();
        Game.Step();
        var smaller = Frame.panel.ScreenRect();
        Assert.True(Vector2.Distance(below.Min, smaller.Min) < 1, $"{smaller} left the corner of {below}");
        Assert.True(smaller.Height < medium.Height);
        var again = Opened();
        // Within the pixel its corner is snapped to, as the other sizes are.
        Assert.True(Vector2.Distance(again.Min, smaller.Min) < 1, $"{again} is not where {smaller} was");
    }

    // On the morning after the case was first dressed the tablet stood in another place, at another size, and a player
    // had to look for it and its Sell button: the first time it stands aside it says why.
    [Fact]
    public void The_tablet_says_why_it_opens_below_the_display_case()
    {
        Game.Resize(1280, 720);
        MeetBuyer(budget: 30);
        Put(Goods(), Game.Showcase);
        if (Game.Sees("Confirm"))
            Game.Click("Confirm");

        Game.OpenTablet();
        LetTabletLook();

        Game.AssertSees("the tablet opens below it");
    }

    // Told on day 6 why the tablet stood below the case, a keeper who loaded day 8 was told it all again; and one who
    // had dressed the case on day 5, loaded day 6 and met its first buyer found the tablet below the case with no word
    // of why.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tablet_says_why_it_opens_below_the_display_case_once_in_a_run_across_its_loads(bool heardBefore)
    {
        Game.Resize(1280, 720);
        Game.OpenShutter(keepQueue: false);
        Game.Stock("processed_cheese", Game.Showcase);
        if (Game.Sees("Confirm"))
            Game.Click("Confirm");
        Assert.True(Store.displayCaseTimingTipShown);
        if (heardBefore)
        {
            MeetBuyer(budget: 30);
            Game.OpenTablet();
            LetTabletLook();
            Game.AssertSees("the tablet opens below it");
        }
        Store.SaveGame();

        Game.LoadRun(slot: 0);
        Store.isBargainIntroduced = true;
        MeetBuyer(budget: 30);
        Game.OpenTablet();
        LetTabletLook();

        Assert.NotEmpty(Game.Showcase.childItems);
        var (tablet, showcase) = (
            ScreenArea.Of(Frame.panel),
            ScreenArea.Of(Game.Entry.showcaseWindow.outsideBorder.rectangle)
        );
        Assert.False(tablet.Overlaps(showcase), $"The tablet {tablet} lies over the display case {showcase}.");
        Assert.Equal(!heardBefore, Game.Sees("the tablet opens below it"));
    }

    // Galaxy Blend stood at 32 on a base of 25 in a list of shut rows, where the difficulty had promised a 15% mark-up:
    // the rest, what a buyer of variety pays over, showed only in a row once it was opened.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    public void Shut_rows_say_when_more_than_the_mark_up_moves_their_prices(int width, int height, bool variety)
    {
        Game.Resize(width, height);
        var (juice, bar) = (Game.Stock("galaxy_blend"), Game.Stock("cat_bar"));
        var buyer = Game.Meet(GameSession.Buyer(budget: 86));
        if (variety)
            buyer.SetVariety();
        Game.LayOut(juice, bar);
        LetTabletLook();

        Assert.Equal(variety, Game.Sees("More than your mark-up moves these prices: click a row to see what."));
        Game.Click("Galaxy Blend");
        LetTabletLook();

        Assert.Equal(variety, Game.Sees("Something different (+15%)"));
        Assert.False(Game.Sees("More than your mark-up"));
        if (!variety)
            return;

        // Pointed at, the line says what it is.
        Game.Hover("- Something different (+15%)");
        Game.Step(30);
        Game.AssertSees("never two of the same, and pays 15% over its value for the variety.");
        Assert.Contains(TooltipManager.Instance.tooltipGameobject.GetAllInChildren<Label>(), label =>
            label.Text.Contains("pays 15% over its value for the variety")
        );
    }

    // Her note on the case said to take what a buyer wants "out into your stock" first, though it goes straight from the
    // case onto the back counter, and the tablet, below the case by then, lists it there.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_good_in_the_display_case_goes_straight_onto_the_back_counter_as_her_note_says(int width, int height)
    {
        Game.Resize(width, height);
        var shown = Stocked(20);
        Game.Drag(shown.background, to: Stockroom.At(Game.Showcase, 3, 2.5f));
        if (Game.Sees("Confirm"))
            Game.Click("Confirm");
        MeetBuyer(budget: 30);
        Game.OpenTablet();
        LetTabletLook();

        Assert.True(Game.TryLayOut(shown));
        LetTabletLook();

        Assert.Equal(["Goods20", "20"], WordsOf(Frame.content));
        var note = LocHelper.GetLocalizedUI("intel_mentor_note_display_case_body");
        Assert.Contains("straight onto the back counter", note);
        Assert.DoesNotContain("into your stock", note);
    }

    // Goods put into the display case while the tablet was open were hidden under it, as the tablet only went below the
    // case when it was opened.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_moves_below_the_display_case_when_goods_go_into_it_while_it_is_open(int width, int height)
    {
        Game.Resize(width, height);
        MeetBuyer(budget: 30);
        var pack = Stocked();
        Game.OpenTablet();
        LetTabletLook();

        Game.KeyDown(Key.LeftShift);
        Game.Click(GameSession.PictureOf(pack));
        Game.KeyUp(Key.LeftShift);
        if (Game.Sees("Confirm"))
            Game.Click("Confirm");
        LetTabletLook();

        Assert.Same(Game.Showcase, pack.parentInventory);
        var tablet = Frame.panel.ScreenRect();
        var showcase = ScreenArea.Of(Game.Entry.showcaseWindow.outsideBorder.rectangle);
        Assert.False(tablet.Overlaps(showcase), $"The tablet {tablet} lies over the display case {showcase}.");
        Assert.True(ScreenArea.IsOnScreen(tablet), $"{tablet} is off the screen.");
    }

    // A twin's row read "One of each", the restriction's own name, and was taken for a good that met the rule.
    [Fact]
    public void One_who_buys_one_of_each_is_offered_and_sold_one_of_a_kind()
    {
        var (first, twin, other) = (Stocked(20), Stocked(25), Stocked(30));
        other.identifier = "other_goods";
        MeetBuyer().isRequireVariety = true;

        Game.LayOut(first, twin, other);
        Assert.Equal(["Goods20", "20", "Goods25", "Takes only one", "Goods30", "30"], WordsOf(Frame.content));
        Assert.Equal(["Total", "50"], WordsOf(Frame.footer)[^2..]);
        Game.Hover(Game.Find("Takes only one"));
        Game.AssertSees("The client takes one of each item, never two of the same");
        Game.Click("Sell (2)");

        Assert.Equal(50, Earned);
        Assert.Equal([twin], Game.BackCounter.childItems);
        // Once its first was sold, the one left read "Not interested", "The client does not want this.", while the
        // buyer said they had bought one already.
        Assert.Equal(["Goods25", "Takes only one"], WordsOf(Frame.content));
        Game.Hover(Game.Find("Takes only one"));
        Game.AssertSees("The client takes one of each item, never two of the same");
        Assert.False(Game.Sees("The client does not want this."));
    }

    [Fact]
    public void The_retail_mark_up_is_asked_on_the_counter_and_forgotten_in_the_stock()
    {
        var goods = Stocked(100);
        Game.Meet(GameSession.Buyer(budget: 500));

        Game.LayOut(goods);
        var words = WordsOf(Frame.content);
        Assert.Equal(["Goods100", "115"], words[..2]);
        Assert.EndsWith("(+15%)", Assert.Single(words[3..]));
        goods.AddItemFeature(
            new ItemFeature
            {
                identifier = "seal",
                publicDisplay = "Sealed",
                actualDisplay = "Opened",
            }
        );
        Game.Hover(GameSession.PictureOf(goods));
        Assert.Contains("Label says: Sealed", Tooltip());
        Assert.DoesNotContain("Label says: Retail mark-up", Tooltip());

        Game.Drag(GameSession.PictureOf(goods), Stockroom.At(Game.MainStock, 5, 4));
        Assert.Same(Game.MainStock, goods.parentInventory);
        Game.Hover(GameSession.PictureOf(goods));
        Assert.Contains("Estimated value: 100 ", Tooltip());

        string Tooltip() => Game.Read(OverlayHandler.current.GetTooltipWindow().handler);
    }

    // "Estimated value: 115 (base 100)" on the keeper's own goods laid out for a buyer, beside a seller's "100 (base
    // 100)", said nothing of what the 15 was.
    [Fact]
    public void An_estimate_off_its_base_names_what_moves_it()
    {
        var goods = Stocked(100);
        Game.Meet(GameSession.Buyer(budget: 500));

        Game.LayOut(goods);
        Game.Hover(GameSession.PictureOf(goods));
        Assert.Contains("Estimated value: 115 (base 100) Off the base by: Retail mark-up (+15%).", Tooltip());

        Game.Drag(GameSession.PictureOf(goods), Stockroom.At(Game.MainStock, 5, 4));
        Game.Hover(GameSession.PictureOf(goods));
        Assert.Contains("Estimated value: 100 (base 100)", Tooltip());
        Assert.DoesNotContain("Off the base", Tooltip());

        string Tooltip() => Game.Read(OverlayHandler.current.GetTooltipWindow().handler).Replace('\n', ' ');
    }

    // A furnace holding an ingot through a metals glut read "Estimated value: 323 (base 344)" with nothing under it, and
    // laid out for a buyer "353 (base 344) Off the base by: Retail mark-up (+15%).", which does not add up.
    [Fact]
    public void An_estimate_names_what_moves_the_value_of_what_it_holds()
    {
        var furnace = Game.Stock("furnace");
        // An ingot the night made: its tray takes none from the keeper's hand.
        var tray = (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 3)!;
        var gate = tray.mayInventoryAddItemFunc;
        tray.mayInventoryAddItemFunc = (_, _) => true;
        var ingot = Game.Stock("metal_ingot", tray);
        tray.mayInventoryAddItemFunc = gate;
        var ingotBase = (int)ingot.GetBaseValue();
        StoreEventManager.Current.ActivateEvent(
            new StoreEvent
            {
                identifier = "glut",
                displayName = "Metal glut",
                negociationDatas = [new NegociationData { itemType = TypeHelper.MATERIAL, value = -50 }],
            }
        );
        var (held, whole) = (ingotBase / 2 - ingotBase, (int)furnace.GetBaseValue());
        Game.Meet(GameSession.Buyer(budget: 5000));

        Game.Hover(GameSession.PictureOf(furnace));
        Assert.Contains(
            $"Estimated value: {whole + held} (base {whole}) Off the base by what it holds, {held}: Metal glut (-50%)"
                + " on Metal Ingot.",
            Tooltip()
        );

        Game.LayOut(furnace);
        Game.Hover(GameSession.PictureOf(furnace));
        var markup = (int)furnace.GetCurrentValue() - whole - held;
        Assert.True(markup > 0, $"the mark-up came to {markup}");
        Assert.Contains(
            $"Estimated value: {whole + markup + held} (base {whole}) Off the base by: Retail mark-up (+15%),"
                + $" +{markup}; and by what it holds, {held}: Metal glut (-50%) on Metal Ingot.",
            Tooltip()
        );

        string Tooltip() => Game.Read(OverlayHandler.current.GetTooltipWindow().handler).Replace('\n', ' ');
    }

    [Theory]
    [InlineData("stock")]
    [InlineData("display case")]
    public void A_sellers_goods_held_where_they_cannot_go_are_sent_to_the_back_counter(string place)
    {
        MeetSeller();
        var goods = Offered();
        var over = place == "stock" ? Game.MainStock : Game.Showcase;

        Game.MouseDown(GameSession.PictureOf(goods));
        Game.DragTo(new Target(Point: Stockroom.At(over, 1.5f, 1.5f)));
        var hint = OverlayHandler.current.GetTooltipWindow();
        var said = hint.IsVisible() ? Game.Read(hint.handler) : "";
        Game.MouseUp();

        Assert.Equal(
            "Goods20 won't go in there: it isn't yours yet. Lay it on the back counter to weigh it up on the tablet.",
            said
        );
        Assert.Same(Game.FrontCounter, goods.parentInventory);
    }

    [Theory]
    [InlineData("more goods")]
    [InlineData("another client")]
    [InlineData("a smaller budget")]
    [InlineData("business done")]
    public void The_question_over_the_budget_does_not_outlive_its_figures(string change)
    {
        var client = MeetBuyer(budget: 5);
        Game.LayOut(Stocked());
        Game.PressDeal();
        Action happen = change switch
        {
            "more goods" => () => Put(Goods(), Game.BackCounter),
            "another client" => () => Seat(ClientIntent.BUY).SetClientBudget(5),
            "a smaller budget" => () => client.ModBudget(-5),
            _ => client.CompleteBusiness,
        };
        Assert.True(Frame.confirmRoot.ActiveSelf);

        happen();
        LetTabletLook();
        Assert.False(Frame.confirmRoot.ActiveSelf);
        Tablet.OnConfirmPanelYes();
        Assert.Empty(Store.soldItemsTracker);
    }

    // Rung off while the tablet still asked whether to hand the goods over for what they had, a buyer went with nothing,
    // and nothing said that the sale had not been made: the goods lay on the back counter for the next client.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_buyer_rung_off_while_the_budget_question_stands_is_said_to_leave_without_the_goods(bool unanswered)
    {
        var buyer = MeetBuyer(budget: 5);
        var goods = Stocked();
        Game.LayOut(goods);
        Game.PressDeal();
        Game.AssertSees("only 5 credits left");
        if (!unanswered)
            Game.Click("No");

        Game.HoldFixture("Bell");
        Game.Step(2);

        var said =
            $"{buyer.displayName} left without paying: nothing was sold, and your goods are still on the back counter.";
        Assert.Equal(unanswered, Game.Sees(said));
        Assert.Equal(0, Earned);
        Assert.Same(Game.BackCounter, goods.parentInventory);
    }

    [Fact]
    public void A_buyer_accepts_once_and_then_only_asks_for_more()
    {
        var (buyer, accepted) = (MeetBuyer(budget: 100), 0);
        buyer.acceptDealDialogue!.startAction += () => accepted++;

        foreach (var value in new[] { 20, 30 })
        {
            Game.Sell(Stocked(value));
            Assert.NotNull(Game.Conversation.GetCurrentDialog());
            Game.HearOut();
        }

        Assert.Equal((50, 50, 1), (Earned, buyer.GetBudget(), accepted));
    }

    [Fact]
    public void A_lone_good_shows_what_makes_its_price_and_is_bought_at_it()
    {
        MeetSeller().buyPriceModifier = -20;
        var goods = Offered(50);
        goods.AddItemFeature(
            new ItemFeature
            {
                identifier = "secret",
                publicDisplay = "Secret",
                isPublicHidden = true,
            }
        );

        Game.LayOut(goods);
        var words = WordsOf(Frame.content);
        Assert.Equal(["Goods50", "40"], words[..2]);
        Assert.EndsWith("(-20%)", Assert.Single(words[3..]));

        Game.Click(Game.RowOf(goods));
        LetTabletLook();
        Assert.Equal(["Goods50", "40"], WordsOf(Frame.content));

        Game.Click("Buy (1)");
        Assert.Equal(-40, Earned);
        Assert.Same(Game.MainStock, goods.parentInventory);
        Game.HurryUntil(() => Store.CurrentClient is null);
    }

    [Fact]
    public void A_seller_of_one_thing_at_a_time_sells_the_picked_one_if_the_cash_is_there()
    {
        MeetSeller().isMultiBuyDisabled = true;
        var (dear, cheap) = (Offered(Game.Cash + 1), Offered(10));
        Game.LayOut(dear, cheap);
        Assert.False(CanDeal);

        Game.Click(Game.RowOf(cheap));
        Game.Click("Buy (1)");

        Assert.Equal(-10, Earned);
        Assert.Equal([dear], Game.BackCounter.childItems);
    }

    [Theory]
    [InlineData(ClientIntent.SELL, true)]
    [InlineData(ClientIntent.SELLNBUY, false)]
    public void A_wholesale_lot_is_discounted_as_a_whole_and_booked_item_by_item(ClientIntent intent, bool endsBusiness)
    {
        var seller = MeetSeller().ComingFor(intent);
        GameItem[] lot = [Offered(101), Offered(99)];
        seller.SetWholesale(15);
        Store.playerCash = 169;
        Game.OpenTablet();
        Assert.False(Game.CanClick("Buy the Lot"));

        Store.playerCash = 170;
        LetTabletLook();
        Game.Click("Buy the Lot");

        Assert.Equal((0, endsBusiness, false), (Game.Cash, seller.isBusinessComplete, seller.isOfferWholesale));
        Assert.Equal([86, 85], lot.Select(item => item.GetTagInt(PlayerStore.BOUGHT_PRICE_TAG)));
        Assert.Equal(lot, Entry.GetOwnedItemsBack());
    }

    // A lot still lying on the front counter leaves the tablet's list empty: the banner alone has to say that the lot is
    // those goods, and that each can be drawn over and checked before it is bought, or a fake in it is bought unseen.
    [Fact]
    public void A_lot_on_the_front_counter_is_named_as_the_goods_there_to_check_before_buying()
    {
        MeetSeller().SetWholesale(19);
        Offered(101);
        Offered(99);
        Game.OpenTablet();
        LetTabletLook();

        var banner = LabelsOf(Frame.content).Single(label => label.Text.Contains("19% off"));
        Assert.Contains("on the counter", banner.Text);
        Assert.Contains("check", banner.Text, StringComparison.OrdinalIgnoreCase);
        Assert.True(banner.FittedFontSize >= TabletStyle.SUB_HEADER_SIZE - 1, $"'{banner.Text}' shrunk");
    }

    // "Buy (5)" sends the goods to stock and "Buy the Lot" leaves them on the back counter, as the trade goes: with no
    // word of it, a lot bought whole was taken for a lot left behind, and the next client was offered it.
    // Once MOVE had put the lot in stock, the word still stood, and then told the keeper to press it.
    [Fact]
    public void A_lot_bought_whole_is_said_to_stay_on_the_back_counter_until_it_is_moved()
    {
        var seller = Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        Game.HearOut();

        Assert.True(seller.isBusinessComplete);
        Assert.NotEmpty(Entry.GetOwnedItemsBack());
        Game.AssertSees("stays on your back counter");
        Game.AssertSees("The button beside the back counter puts it all in stock while it reads STOCK.");

        Game.Click("Transfer button");
        Game.Step(2);

        Assert.Empty(Entry.GetOwnedItemsBack());
        Assert.False(Game.Sees("stays on your back counter"));
    }

    // Bought whole, the lot carried the keeper's morning paper from the front counter onto the back counter with it,
    // where the next buyer's tablet listed it as "Not interested".
    [Fact]
    public void A_lot_bought_whole_leaves_the_keeper_s_own_things_on_the_front_counter()
    {
        var seller = Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
        GameItem paper = Game.Stock("newspaper", into: Game.FrontCounter);
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        Game.HearOut();

        Assert.True(seller.isBusinessComplete);
        Assert.Equal(Game.FrontCounter, paper.parentInventory);
        Assert.DoesNotContain(paper, Entry.GetOwnedItemsBack());
        Assert.NotEmpty(Entry.GetOwnedItemsBack());
    }

    // With the keeper's paper on the front counter, the button beside the back counter read BACK while the word on the
    // lot bought whole said it puts the lot in stock "while it reads STOCK": the word names what the button reads.
    [Fact]
    public void The_word_on_a_lot_bought_whole_names_what_the_transfer_button_reads()
    {
        Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
        Game.Stock("newspaper", into: Game.FrontCounter);
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        Game.HearOut();

        Assert.Equal(StoreTransferButton.Press.PullsOntoTheBackCounter, StoreTransferButton.WhatAPressDoesNow());
        Game.AssertSees("The button beside the back counter reads BACK now");
        Assert.False(Game.Sees("while it reads STOCK"));

        Game.Click("Transfer button");
        Game.Step(2);

        Assert.Equal(StoreTransferButton.Press.PutsInStock, StoreTransferButton.WhatAPressDoesNow());
        Game.AssertSees("The button beside the back counter puts it all in stock while it reads STOCK.");
        Assert.False(Game.Sees("reads BACK"));
    }

    // With the back counter full, part of a lot bought whole stayed on the front counter, the keeper's now, with no
    // word of it, where the next client stood and the night would take it: it goes into stock, and the word says so;
    // where the stock is full too, the word says it is still in front and that it walks overnight.
    [Theory]
    [InlineData(false, "Your back counter had no room for all of the lot, so this went into your stock: Scrap Metal")]
    [InlineData(true, "so this is still on the front counter: Scrap Metal")]
    public void A_lot_bought_whole_onto_a_full_back_counter_is_not_left_in_front_without_a_word(
        bool stockFull,
        string said
    )
    {
        var seller = Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
        var lot = Game.FrontCounter.childItems.ToList();
        Fill(Game.BackCounter);
        if (stockFull)
            Fill(Entry.invElement);
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        Game.HearOut();

        Assert.True(seller.isBusinessComplete);
        Assert.NotEmpty(lot);
        Assert.All(lot, item => Assert.True(GeneralHelper.IsItemOwned(item)));
        Assert.All(lot, item => Assert.Same(stockFull ? Game.FrontCounter : Entry.invElement, item.parentInventory));
        Game.AssertSees(said);
        if (stockFull)
            Game.AssertSees("Make room and drag it in before you close, or it walks overnight.");
    }

    // In the window the word that part of the lot went into stock was never read: MOVE, pressed at once, put it away
    // with the lot, and the seller's going said over it. It stands until the next client comes, and comes back from
    // under a passing word.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_word_that_part_of_a_lot_went_into_stock_stands_until_the_next_client(bool moved)
    {
        const string said = "so this went into your stock: Scrap Metal";
        Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
        Store.storeClientManager.clientStack.Add(GameSession.Visitor("Me next."));
        FillAllBut(Game.BackCounter, cells: 2);
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        Game.HearOut();
        if (moved)
            Game.Click("Transfer button");
        Game.Wait(1);
        Game.AssertSees(said);

        Game.WaitUntil(() => !Store.IsClientPresent() && Game.Sees("has finished and gone"));
        Game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);
        Game.AssertSees(said);

        Game.Ring();
        Game.Wait(0.5f);
        Assert.False(Game.Sees(said));
    }

    static void FillAllBut(GameGridInventory counter, int cells)
    {
        Fill(counter);
        foreach (var item in counter.childItems.Take(cells).ToList())
            item.Destroy();
    }

    static void Fill(GraphNodeStorage place)
    {
        for (var tries = 0; tries < 5000 && GraphUtils.TryAcceptAll(place, Goods(1, "TOOL")) == 0; tries++) { }
    }

    [Theory]
    [InlineData(false, "", Mode.Buying)]
    [InlineData(false, "theirs", Mode.Selling)]
    [InlineData(false, "theirs unwanted", Mode.Buying)]
    [InlineData(false, "wanted theirs", Mode.Selling)]
    [InlineData(true, "", Mode.Selling)]
    [InlineData(true, "unwanted", Mode.Selling)]
    [InlineData(true, "wanted unwanted", Mode.Buying)]
    public void With_a_client_who_buys_and_sells_the_counter_decides(bool wholesale, string laid, Mode expected)
    {
        Seat(ClientIntent.SELLNBUY).isOfferWholesale = wholesale;
        Offered();
        foreach (var kind in laid.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Store.AddDirectToWeightedTable(
                Goods(type: kind == "unwanted" ? "TOOL" : "FOOD"),
                isOwend: kind != "theirs"
            );

        Game.OpenTablet();

        Assert.Equal(expected, Tablet.mode);
    }

    // With her lot out, goods of the keeper's that a client who buys and sells does not buy left the tablet on her lot,
    // and nothing said why: the notice says whom, that she wants none of them, and what she buys.
    // The kinds are the slate's labels, so the sentence says they are marks; two or more read as a choice.
    [Theory]
    [InlineData(new[] { TypeHelper.FOOD }, "goods marked Food.")]
    [InlineData(new[] { TypeHelper.HOUSEHOLD_GOOD, TypeHelper.SUBSTANCE }, "goods marked Household or Substance.")]
    [InlineData(
        new[] { TypeHelper.FOOD, TypeHelper.MEDICAL, TypeHelper.SUBSTANCE },
        "goods marked Food, Medical or Substance."
    )]
    public void Ones_own_goods_beside_a_traders_lot_that_she_does_not_buy_are_refused_in_the_notice(
        string[] wants,
        string kinds
    )
    {
        var trader = MeetTrader();
        (trader.clientBuyingTagList, trader.isOfferWholesale) = ([.. wants], true);
        Offered();
        var tool = Stocked(value: 30, type: TypeHelper.TOOL);

        Game.LayOut(tool);
        LetTabletLook();

        Assert.Equal(Mode.Selling, Tablet.mode);
        Game.AssertSees($"{trader.displayName} wants none of what you laid out, and buys only {kinds}");
    }

    // Buy the Lot sweeps the front counter onto the back one, the keeper's morning paper with it: the notice took the
    // paper for goods laid out for her, and said she wanted none of them.
    [Fact]
    public void Goods_of_ones_own_swept_back_with_a_lot_bought_whole_are_not_taken_for_an_offer()
    {
        var trader = MeetTrader();
        (trader.clientBuyingTagList, trader.isOfferWholesale) = ([TypeHelper.SUBSTANCE], true);
        Offered();
        Offered();
        var paper = Stocked(value: 5, type: TypeHelper.TOOL);
        GraphUtils.TryAcceptAll(Game.FrontCounter, paper);
        Game.OpenTablet();
        LetTabletLook();

        Game.Click("Buy the Lot");
        LetTabletLook();

        Assert.False(Game.Sees("wants none of what you laid out"));
    }

    // The merchant, who takes anything legal, and a scavenger who goes by a bottle's grade showed only "Buying", and a
    // keeper had to guess what they had come for. Every water buyer names the grades as a water test shows them.
    [Theory]
    [InlineData("merchant", new[] { "Wants", "Anything" }, null)]
    [InlineData("scavenger", new[] { "Wants", "Weapon", "Armour", "Ammunition" }, "Buys goods marked Ammunition")]
    [InlineData(
        "waterScavenger",
        new[] { "Wants", "Drinking water" },
        "Buys water rations, and water that tests as Basewater or Ghostwater."
    )]
    [InlineData(
        "generic_water_buyer",
        new[] { "Wants", "Drinking water" },
        "Buys water rations, and water that tests as High-quality water or Basewater: not Pure water."
    )]
    [InlineData(
        "corporateBuyer",
        new[] { "Restrictions", "No contraband", "Wants", "Drinking water" },
        "Buys water rations, premium bottled water, and water that tests as Pure water, High-quality water or Basewater."
    )]
    // An off-duty officer, asking aloud for treats or cigarettes, showed only "Treat", and a keeper holding no treat sent
    // him off: what a buyer takes besides the kinds of goods is named too.
    [InlineData(
        "offDutyOfficerStoryTreat",
        new[] { "Restrictions", "Security", "Wants", "Treat", "Cigarettes" },
        "Buys packs of cigarettes, of any brand. Your stock holds 0 of them."
    )]
    [InlineData(
        "patrolOfficer",
        new[] { "Restrictions", "Security", "Wants", "Treat", "Cigarettes", "Caffeine Pill" },
        "Buys goods named Caffeine Pill. Your stock holds 0 of them."
    )]
    public void A_buyer_says_on_the_tablet_what_they_have_come_for(string id, string[] row, string? told)
    {
        Game.Meet(StoreClientListDict.CreateStoreClient(id));
        Game.OpenTablet();
        LetTabletLook();

        Assert.Equal(row, WordsOf(Frame.infoHost));
        if (told is null)
            return;
        Game.Hover(Game.Find(row[^1]));
        Game.AssertSees(told);
    }

    // "Treat", with no treat in stock, told the keeper only that none was held: no good names itself a treat in its name,
    // so the kind says which goods it covers.
    [Fact]
    public void A_want_for_treats_names_the_goods_that_are_treats()
    {
        Game.Meet(StoreClientListDict.CreateStoreClient("offDutyOfficerStoryTreat"));
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Game.Find("Treat"));
        Game.AssertSees("Your stock holds 0 such goods. Among treats: Cat Bar, Li-Eat Snack Bar");
    }

    // At 1920 x 1080 the stockpiler's "Wants" tooltip stood above the tag, over the client's name and the tablet's
    // "Buying" title that it is read under.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_wants_tooltip_keeps_off_the_client_s_name_and_the_tablet_s_title(int width, int height)
    {
        Game.Resize(width, height);
        Game.Meet(StoreClientListDict.CreateStoreClient("waterStockpiler"));
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Game.Find("Drinking water"));
        Game.Step(2);

        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        Assert.True(TooltipManager.Instance.tooltipGameobject.ActiveSelf, "no tooltip");
        foreach (var (name, part) in new[] { ("name", Frame.clientName.Node), ("title", Frame.sectionHeader.Node) })
            Assert.False(tooltip.Overlaps(ScreenArea.Of(part)), $"the tooltip at {tooltip} lies over the {name}");
        Assert.False(tooltip.Overlaps(ScreenArea.Of(Frame.infoHost)), $"the tooltip at {tooltip} lies over its row");
    }

    // "Wants Substance" said nothing of what counts as one, and a keeper who held none could not tell why nothing fit.
    [Theory]
    [InlineData(0, "Your stock holds 0 such goods.")]
    [InlineData(1, "Your stock holds 1 such good.")]
    public void A_wanted_kind_says_how_to_tell_goods_of_that_kind_and_how_many_the_stock_holds(int held, string says)
    {
        foreach (var _ in Enumerable.Range(0, held))
            Stocked(type: TypeHelper.SUBSTANCE);
        Stocked(type: TypeHelper.FOOD);
        MeetBuyer().clientBuyingTagList = [TypeHelper.SUBSTANCE];
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Game.Find("Substance"));

        Game.AssertSees("Buys goods marked Substance: a good's kind stands in brackets in its tooltip.");
        Game.AssertSees(says);
    }

    // "One of each" was read as one of each kind the buyer wants, Food and Beverage, and not as one of each item.
    [Fact]
    public void A_buyers_terms_are_listed_by_their_names_and_explained()
    {
        var buyer = MeetBuyer();
        (buyer.isRequireVariety, buyer.attractedType) = (true, TypeHelper.FOOD);
        (buyer.clientBlackTagList, buyer.clientBuyingTagList) = ([TypeHelper.WEAPON], ["SOME_TAG", TypeHelper.FOOD]);

        Game.OpenTablet();
        LetTabletLook();
        Game.Hover(Game.Find("One of each item").ScreenRect().Center);

        Assert.Equal(["Restrictions", "One of each item", "Weapon", "Wants", "Food"], WordsOf(Frame.infoHost));
        Game.AssertSees("Drawn in by your display: Food");
        Game.AssertSees("one of each item, never two of the same");
    }

    [Fact]
    public void A_donation_is_shown_at_what_it_counts_for_and_brings_no_cash()
    {
        MeetBuyer().clientItemFeatureBuying.Add("bribeDonation");
        var goods = Stocked(40);
        Game.LayOut(goods);
        goods.AddClientItemBuyingFeature();
        LetTabletLook();

        Game.AssertSees("Donate (40");
        Game.PressDeal();

        Assert.Equal(0, Earned);
        Assert.Same(Entry.soldElement, goods.parentInventory);
    }

    [Fact]
    public void A_tip_is_paid_for_once_by_those_who_can()
    {
        var dealer = MeetSeller().ComingFor(ClientIntent.INFORMATION_DEALER);
        dealer.serviceCost = Game.Cash + 1;
        Game.OpenTablet();
        Assert.False(CanDeal);

        dealer.serviceCost = 40;
        LetTabletLook();
        Game.Click("Pay for the Tip");
        Tablet.OnOfferAcceptClick();

        Assert.Equal((-40, Mode.None), (Earned, Tablet.mode));
        Assert.Same(dealer.acceptDealDialogue, Game.Conversation.GetCurrentDialog());
    }

    [Fact]
    public void Nothing_is_traded_during_an_arrest()
    {
        MeetBuyer();
        Game.LayOut(Stocked());

        Store.isClientBeingArrested = true;
        Tablet.OnSellAllClick();
        LetTabletLook();

        Assert.Equal((0, false), (Earned, CanDeal));
    }

    [Fact]
    public void A_client_who_sees_through_a_label_at_the_last_moment_keeps_their_money()
    {
        var (buyer, goods) = (MeetBuyer(), Stocked());
        Game.LayOut(goods);
        goods.AddItemFeature(
            new ItemFeature("label").SetConditions(
                new() { identifier = "fine" },
                new() { identifier = "foul", modValue = -50 }
            )
        );
        buyer.canClientExposeFeature = (_, _) => true;

        Game.PressDeal();
        Assert.Equal(0, Earned);
        Game.HearOut();
        Game.PressDeal();

        Assert.Equal(10, Earned);
    }

    [Fact]
    public void A_change_of_one_price_keeps_the_other_rows_and_the_place_in_the_list()
    {
        MeetBuyer();
        var goods = Enumerable.Range(1, 14).Select(value => Put(Goods(value), Game.BackCounter)).ToList();
        Game.OpenTablet();
        Game.Scroll(Frame.body, -3);
        Game.Wait(1);
        var (rows, scrolled) = (Frame.content.Children.ToList(), Frame.scroll.VerticalPosition);

        goods[3].SetValue(77);
        LetTabletLook();

        Assert.InRange(scrolled, 0, 0.9f);
        Assert.Equal(scrolled, Frame.scroll.VerticalPosition, tolerance: 0.01f);
        Assert.Equal([3], Enumerable.Range(0, 14).Where(row => Frame.content.Children[row] != rows[row]));
        Assert.Equal(["Goods4", "77"], WordsOf(Frame.content.Children[3]));
    }

    // Once a seller's lot was bought the tablet stood blank beside them, under "Selling", while they said their piece.
    [Fact]
    public void The_tablet_goes_away_once_there_is_nothing_left_on_it_to_deal_in()
    {
        Game.Serve(StoreClientListStory.CreateFoodSellerStory3());
        Game.WaitUntil(() => Tablet.IsOpen, timeout: 30);
        Game.Click("Buy the Lot");
        Game.Step(2);
        Assert.False(Tablet.IsOpen, "the tablet stayed up with the lot bought");
        Game.Dismiss();

        Game.Serve(StoreClientListStory.CreateMentorClientEventTip());
        Game.HurryUntil(() => Game.Conversation.GetCurrentDialog() is null || Tablet.IsOpen);
        Assert.False(Tablet.IsOpen, "the tablet came up for Hesper, who only talks");

        // Brought out by hand it stays, with nothing on it, until it is put away.
        Game.OpenTablet();
        Game.Step(2);
        Assert.True(Tablet.IsOpen);
    }

    [Fact]
    public void The_heading_plate_is_there_only_while_there_is_a_deal_to_head()
    {
        Game.Meet(GameSession.Visitor());
        Game.OpenTablet();
        Tablet.RefreshNow();
        Assert.False(Frame.sectionHeaderPlate.Node.ActiveSelf);

        MeetBuyer();
        Tablet.RefreshNow();
        Assert.Equal((true, "Buying"), (Frame.sectionHeaderPlate.Node.ActiveSelf, Frame.sectionHeader.Text));
    }

    // Over a seller's goods the title read "Selling", and the keeper, who was buying, could not tell whose side it
    // spoke from; the bargain panel reads the same words as the keeper's. The title is the client's business as it
    // stands, and pointed at it says what that means for the keeper.
    [Theory]
    [InlineData(
        ClientIntent.SELL,
        "Selling",
        "The client is selling: you buy their goods, pulled onto your back counter.",
        "Buying"
    )]
    [InlineData(
        ClientIntent.BUY,
        "Buying",
        "The client is buying: you sell them your goods from the back counter.",
        "Selling"
    )]
    [InlineData(
        ClientIntent.SELLNBUY,
        "Buying and Selling",
        "The client both buys and sells: you may sell them your goods and buy theirs.",
        "Selling"
    )]
    [InlineData(
        ClientIntent.BUY,
        "Buying",
        "The client is buying: you sell them your goods from the back counter.",
        "Selling",
        1280,
        720
    )]
    public void The_title_says_whose_side_it_is_told_from(
        ClientIntent intent,
        string title,
        string side,
        string keeperSide,
        int w = 1920,
        int h = 1080
    )
    {
        Game.Resize(w, h);
        var client = intent == ClientIntent.SELL ? MeetSeller() : MeetBuyer();
        if (intent == ClientIntent.SELLNBUY)
            client.ComingFor(intent);
        if (intent != ClientIntent.SELL)
            Game.LayOut(Stocked());
        Game.OpenTablet();
        LetTabletLook();
        Assert.Equal(title, Frame.sectionHeader.Text);
        Assert.False(Game.Sees(side));

        Game.Hover(Frame.sectionHeader.Node);
        Game.Step(30);
        Game.AssertSees(side);
        var tooltip = ScreenArea.Of(Game.Find(side));
        Assert.False(
            tooltip.Overlaps(ScreenArea.Of(Frame.sectionHeader.Node)),
            $"the words at {tooltip} hide the title"
        );
        // Laid down over the first row, they hid the very goods they spoke of; beside the tablet, the client's face; and
        // above the title, the client's name and the tablet's buttons.
        Assert.Equal(intent != ClientIntent.SELL, Frame.content.Children.Count > 0);
        Node[] beside =
        [
            Frame.infoHost,
            StoreClientMono.Instance.image.Node,
            Frame.clientName.Node,
            Frame.closeButton.Node,
        ];
        foreach (var row in Frame.content.Children.Concat(beside))
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(row)),
                $"the words at {tooltip} hide the part at {ScreenArea.Of(row)}"
            );

        Game.OpenBargains();
        Game.Step(2);
        Assert.Contains($">{keeperSide}: x", BargainUIManager.Instance.repLine!.Text);
    }

    // With the tablet down below the display case the room beside it is MOVE and the back counter, and the title's
    // words stood there over the button and the goods just pulled onto it; with a full list, above the tablet again,
    // over the client's name and the close button.
    [Theory]
    [InlineData(1920, 1080, true, 4)]
    [InlineData(1280, 720, true, 4)]
    [InlineData(1920, 1080, true, 8)]
    [InlineData(1280, 720, true, 8)]
    [InlineData(1920, 1080, false, 8)]
    [InlineData(1280, 720, false, 8)]
    public void The_title_s_words_keep_off_MOVE_the_counters_and_the_bar_below_the_case_or_with_a_full_list(
        int w,
        int h,
        bool belowTheCase,
        int rows
    )
    {
        Game.Resize(w, h);
        string side;
        if (belowTheCase)
        {
            Store.tabletBelowTheCaseExplained = true;
            Game.Stock(SampleGoods.Cheese, into: Game.Entry.showcaseElement);
            string[] kinds = [SampleGoods.Cheese, SampleGoods.Sauce];
            Game.Meet(GameSession.Seller([.. Enumerable.Range(0, rows).Select(row => kinds[row % 2])]));
            Game.OpenTablet();
            LetTabletLook();
            Game.Click("Store fixtures/Transfer button");
            side = "The client is selling: you buy their goods, pulled onto your back counter.";
        }
        else
        {
            MeetBuyer();
            Game.LayOut(Enumerable.Range(0, rows).Select(value => Stocked(10 + value)));
            Game.OpenTablet();
            side = "The client is buying: you sell them your goods from the back counter.";
        }
        LetTabletLook();
        Assert.True(Frame.content.Children.Count >= 4, $"{Frame.content.Children.Count} rows");

        Game.Hover(Frame.sectionHeader.Node);
        Game.Step(30);
        Game.AssertSees(side);
        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        var goods = Game.FrontCounter.childItems.Concat(Game.BackCounter.childItems).OfType<GameItemElement>();
        Node[] kept =
        [
            Frame.sectionHeader.Node,
            Frame.infoHost,
            StoreClientMono.Instance.image.Node,
            Frame.clientName.Node,
            Frame.closeButton.Node,
            Game.Find("Store fixtures/Transfer button"),
            Game.Entry.showcaseWindow.outsideBorder.rectangle,
            .. Frame.content.Children,
            .. goods.Select(good => good.rectangle),
        ];
        foreach (var part in kept.Where(part => part.ActiveInHierarchy && ScreenArea.Of(part).Width > 0))
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(part)),
                $"the words at {tooltip} hide {part.Name} at {ScreenArea.Of(part)}"
            );
        Assert.Equal(0, ScreenArea.OffScreen(tooltip));
    }

    // The tape across the tablet's foot reads "NO TABS", and nothing on screen said what it meant.
    [Fact]
    public void The_tape_on_the_tablet_s_foot_says_what_it_means()
    {
        MeetSeller();
        Game.OpenTablet();
        LetTabletLook();

        Game.Hover(Frame.panel.Find("Tape")!);
        Game.Step(30);
        Game.AssertSees("The last keeper's tape: no tabs. Nothing goes out on credit here");
    }

    [Fact]
    public void The_bargain_panel_follows_the_tablet_and_goes_with_it()
    {
        MeetBuyer();
        Game.OpenBargains();
        var (tablet, panel) = (Tablet.uiObject!, BargainUIManager.Instance.uiObject!);

        Game.Click(Frame.resizeButton);
        Game.Drag(Frame.sectionHeader, Screen.Bounds.Center);
        Assert.Equal(0.5f, panel.Scale.X, tolerance: 0.001f);
        Assert.InRange(Vector2.Distance(tablet.AnchoredPosition + new Vector2(238, 0), panel.AnchoredPosition), 0, 1);
        Assert.Equal(tablet.SiblingIndex - 1, panel.SiblingIndex);

        Game.Press(Key.Escape);
        Assert.Equal((false, false), (tablet.ActiveSelf, panel.ActiveSelf));
    }

    // A good laid out from a machine's window opened over the tablet brought the tablet up to date, and Escape then put
    // away the tablet under the window rather than the window in front.
    [Fact]
    public void Escape_closes_a_machines_window_opened_over_the_tablet_after_a_good_is_laid_out_from_it()
    {
        var good = Stocked();
        MeetBuyer();
        Game.OpenTablet();
        var furnace = (GameItemElement)PreBuiltItemHelper.CreateFurnace();
        Game.MainStock.TryAcceptAll(furnace);
        Game.DoubleClick(GameSession.PictureOf(furnace));
        Game.Step(2);
        var window = furnace.contentWindow!;
        Assert.True(window.IsVisible());

        Game.KeyDown(Key.LeftControl);
        Game.Click(good.background);
        Game.KeyUp(Key.LeftControl);
        Assert.Same(Game.BackCounter, good.parentInventory);
        Game.Step(2);
        Game.Press(Key.Escape);
        Game.Step(2);

        Assert.Equal((false, true), (window.IsVisible(), Tablet.IsOpen));
    }

    [Fact]
    public void A_tablet_moved_between_black_bars_comes_back_where_it_was_once_the_bars_go()
    {
        MeetBuyer();
        Game.OpenTablet();
        Game.Click(Frame.closeButton);
        Game.Resize(1280, 640);
        Game.Step();
        Game.OpenTablet();
        Game.Step();
        Game.Drag(Frame.sectionHeader, Frame.sectionHeader.Node.WorldRect.Center + new Vector2(40, -30));
        var left = ShareOfScreen(Frame.panel.WorldRect.Center);

        Game.Resize(1920, 1080);
        Game.Step();
        Game.Click(Frame.closeButton);
        Assert.True(Game.TryLayOut(Stocked()));
        Game.Step();

        Assert.True(Tablet.IsOpen);
        Assert.InRange(Vector2.Distance(left, ShareOfScreen(Frame.panel.WorldRect.Center)), 0, 0.01f);
    }

    [Fact]
    public void Between_black_bars_a_closed_tablet_opens_again_where_it_was_dragged()
    {
        MeetBuyer();
        Game.Resize(1280, 640);
        Game.Step();
        Game.OpenTablet();
        Game.Step();
        Game.Drag(Frame.sectionHeader, Frame.sectionHeader.Node.WorldRect.Center + new Vector2(40, -30));
        var left = Frame.panel.WorldRect.Center;

        Game.Click(Frame.closeButton);
        Game.Step();
        Assert.True(Game.TryLayOut(Stocked()));
        Game.Step();

        Assert.True(Tablet.IsOpen);
        Assert.InRange(Vector2.Distance(left, Frame.panel.WorldRect.Center), 0, 1);
    }

    private static Vector2 ShareOfScreen(Vector2 point) => point / (Vector2)Screen.Size;
}
