using static Norvane.Tools.GameSession;

namespace Norvane.Tests.Counter;

public sealed class FixtureTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    // The window it opened is the answer: its tooltip would stand over the wall beside it while the window is read.
    [Theory]
    [InlineData("Clientele display", "See who your display case is likely to draw in.", "Expected clients")]
    [InlineData("Daily Drift", "Read the local newspaper", "The Daily Drift")]
    [InlineData("Telephone", "Make a call.", "DECKLINE 9")]
    public void A_fixture_that_opened_its_window_says_nothing_more_until_the_pointer_comes_back(
        string fixture,
        string says,
        string window
    )
    {
        game.Hover($"Store fixtures/{fixture}");
        game.Step(30);
        game.AssertSees(says);

        game.Click($"Store fixtures/{fixture}");
        game.Step(30);
        game.AssertSees(window);
        Assert.False(game.Sees(says));

        game.Hover("Store fixtures/Calendar");
        game.Hover($"Store fixtures/{fixture}");
        game.Step(30);
        game.AssertSees(says);
    }

    // After "Buy the Lot" the tablet went from under a pointer at rest over the glass, and "Take a closer look at the
    // client." stood over the goods just laid on the back counter: a tooltip is for a pointer brought to its fixture.
    [Fact]
    public void A_fixture_bared_under_a_still_pointer_says_nothing_until_the_pointer_moves()
    {
        const string says = "Take a closer look at the client.";
        var glass = ScreenArea.Of(game.Find("Store fixtures/Magnifying glass")).Center;
        game.Hover(glass);
        game.Step(30);
        game.AssertSees(says);

        var cover = Widgets.CreateCanvas("Window", sortingOrder: 10_000);
        new Node("Page", cover).Stretch().CatchPointer();
        game.Step(30);
        Assert.False(game.Sees(says));
        cover.Destroy();
        game.Step(30);
        Assert.False(game.Sees(says));

        game.Hover(glass + Vector2.One);
        game.Step(30);
        game.AssertSees(says);
    }

    // It came onto the counter on the twelfth day, and its tooltip said only that nobody was there to point it at: where
    // it came from and what it was for were a guess by evening.
    [Fact]
    public void The_shotgun_with_nobody_to_point_it_at_says_whose_it_was_and_what_it_is_for()
    {
        Shotgun.Unlock();

        game.Hover("Store fixtures/Shotgun");
        game.Step(30);

        game.AssertSees("Hesper's shotgun, for augs");
        game.AssertSees("There's nobody here you can point it at");
    }

    [Fact]
    public void Every_fixture_can_be_reached_and_is_outlined_only_while_it_is_pointed_at()
    {
        Shotgun.Unlock();
        var fixtures = StoreRoom.Instance.Interactables.GetAllInChildren<Interactable>().ToList();

        foreach (var fixture in fixtures)
        {
            game.MoveTo(fixture);
            game.Step();
            Assert.Equal([fixture], fixtures.Where(each => each.Node.Get<WorldSprite>()!.Effects.Outline is not null));
        }
    }

    // Clicked while Officer Lun spoke, the send-off button said it could send nobody away from over the computer
    // beside it, for as long as the pointer stayed: the desk's other controls are kept clear where there is room.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_send_off_buttons_tooltip_keeps_off_the_desks_other_controls(int width, int height)
    {
        game.Resize(width, height);
        game.Serve(Visitor().With(visitor => visitor.dismissable = false));
        // Pointed at above its middle, the place over the computer was the nearest to the pointer.
        var button = ScreenArea.Of(game.Find("Dismiss button"));
        var upper = button.Center + new Vector2(0, button.Height / 4);

        game.Click(upper);
        game.Hover(upper);

        game.AssertSees("You can't send anyone away right now.");
        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        foreach (var control in (string[])["Dark computer", "Bell", "Telephone", "Tape recorder"])
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(game.Find($"Store fixtures/{control}"))),
                $"The tooltip {tooltip} lies over the {control}."
            );
    }

    [Fact]
    public void A_hold_is_called_off_by_leaving_the_button_or_by_a_pause()
    {
        NorvaneOption.Instance.instantDismissCustomer = false;
        game.Serve(Visitor());

        game.MouseDown("Dismiss button");
        game.MoveTo("Store fixtures/Bed");
        game.Hover("Dismiss button");
        game.MouseUp();
        Interactable.isPaused = true;
        game.HoldFixture("Dismiss button");

        Assert.True(game.Store.IsClientPresent());
    }

    // That the hold is a setting was said only in the options, never by the buttons that ask for it.
    [Theory]
    [InlineData("Store fixtures/Bell", "Ring the bell without holding")]
    [InlineData("Dismiss button", "Dismiss clients without holding")]
    [InlineData("Store fixtures/Security button", "Call security without holding")]
    public void A_button_that_asks_for_a_hold_names_the_setting_that_does_away_with_it(string button, string setting)
    {
        NorvaneOption.Instance.instantCallNextCustomer = false;
        NorvaneOption.Instance.instantDismissCustomer = false;
        NorvaneOption.Instance.instantCallSecurity = false;
        game.Serve(Visitor());

        // Serving leaves the pointer where the bell was rung: it is pointed at afresh.
        game.Hover(Vector2.One);
        game.Hover(button);
        game.AssertSees(
            $"Press and hold until the ring turns green, then let go, or turn on \"{setting}\" in Options."
        );
    }

    // The ring was full within half a second and then looked the same for as long as it was held, and a keeper who held
    // on for seconds took the press for one that had done nothing: full, it is another colour, as its hint says.
    [Fact]
    public void The_hold_ring_turns_green_once_letting_go_would_press()
    {
        NorvaneOption.Instance.instantCallSecurity = false;
        game.Serve(StoreClientListWanted.CreateWanted3());
        var fill = CustomUIManager.Instance.EnsureHoldRing().Find("fill")!.Get<Image>()!;

        game.MouseDown(ScreenArea.Of(StoreSecButton.Instance.Node).Center);
        game.Wait(0.1f);
        var filling = (fill.Color, fill.FillAmount < 1);
        game.Wait(0.5f);
        var full = (fill.Color, fill.FillAmount);
        game.MouseUp();

        Assert.Equal((Theme.Gold, true), filling);
        Assert.Equal((Theme.Good, 1f), full);
    }

    // A click where a hold was wanted did nothing at all, not even a sound, and the player took the bell for stuck.
    [Theory]
    [InlineData("Store fixtures/Bell", "Ring the bell without holding")]
    [InlineData("Dismiss button", "Dismiss clients without holding")]
    public void A_click_where_a_hold_is_wanted_says_so_in_the_notice(string button, string setting)
    {
        NorvaneOption.Instance.instantCallNextCustomer = false;
        NorvaneOption.Instance.instantDismissCustomer = false;
        game.Meet(Visitor());

        game.Click(button);
        game.Hover("Store fixtures/Calendar");
        game.Step(2);

        Assert.True(game.Store.IsClientPresent());
        game.AssertSees(
            $"Press and hold until the ring turns green, then let go, or turn on \"{setting}\" in Options."
        );
    }

    // Where the hold would be refused, a click that fell short sent the player to a hold that then did nothing: it says
    // what the hold would have said.
    [Theory]
    [InlineData(false, "Not until you've heard them out.")]
    [InlineData(true, "Someone is still coming or going: ring again in a moment.")]
    public void A_short_press_on_the_bell_asks_for_no_hold_that_would_be_refused(bool locked, string hold)
    {
        NorvaneOption.Instance.instantCallNextCustomer = false;
        game.Serve(locked ? Visitor() : Visitor().Undismissable());
        if (locked)
            game.Store.ClientFlagUp();

        game.Click("Store fixtures/Bell");
        game.Hover("Store fixtures/Calendar");
        game.Step(2);

        Assert.True(game.Store.IsClientPresent());
        Assert.False(game.Sees("Press and hold"), "a short press asks for a hold that the bell then refuses");
        game.AssertSees(hold);
    }

    [Fact]
    public void The_tool_in_hand_is_still_known_after_the_click_that_uses_it()
    {
        var scale = StoreScale.Instance;
        scale.Node.Get<Interactable>()!.isControlable = true;

        game.Click(scale);
        game.Click("Store fixtures/Bell");
        Assert.Same(scale, NorvaneRTSController.GetNegociationElement());

        game.Click(new Vector2(200, 950));
        Assert.False(NorvaneRTSController.IsNegociationToolSelected());
        Assert.Same(scale, NorvaneRTSController.GetNegociationElementPrevious());
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0, true)]
    public void The_lamp_breaks_when_it_is_switched_too_fast(float pause, bool breaks)
    {
        var lamp = Stage.Find<StoreLamp>()!;

        for (var click = 0; click < 12; click++)
        {
            // The driver spaces out clicks on one spot, so the hand trembles a little.
            game.Click(game.PointOn(lamp) + new Vector2(click % 2, 0));
            game.Wait(pause);
        }

        Assert.Equal((breaks, breaks), (lamp.isBroken, Stage.Find("lamp_light") is null));
    }

    // Hovered or clicked, the empty case said nothing: a player took it for part of the wall until a good dropped into it
    // told them what it did. A good on show still tells about itself.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_display_case_says_what_it_is_for_where_nothing_lies_in_it(int width, int height)
    {
        game.Resize(width, height);
        var case_ = game.Entry.showcaseElement;
        game.Hover(Stockroom.At(case_, 0.5f, 0.5f));
        game.Step(30);
        game.AssertSees("Display case");
        var tooltip = TooltipPlate("Display case");
        Assert.False(tooltip.Overlaps(ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle)));
        // Over the calendar and the clipboard of clients due above it.
        foreach (var readout in new[] { "Store fixtures/Calendar", "Store fixtures/Clientele display" })
            Assert.False(tooltip.Overlaps(ScreenArea.Of(game.Find(readout))), $"the tooltip lies over the {readout}");

        var cheese = game.Stock(SampleGoods.Cheese, into: case_);
        game.Hover(PictureOf(cheese));
        game.Step(30);
        Assert.False(game.Sees("Display case"));
        game.AssertSees(cheese.GetDisplayName());
    }

    // The plate of the tooltip that says these words, which holds them.
    static Rect TooltipPlate(string words) =>
        Stage
            .FindAll<Label>()
            .Last(label => label.Node.ActiveInHierarchy && label.PlainText.Contains(words))
            .Node.GetInParents<Image>()!
            .Node.ScreenRect();

    // Hovered, the papers tray told what it holds over the bell and the send-off button beside it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_papers_tray_says_what_it_holds_clear_of_the_bell_and_the_send_off_button(int width, int height)
    {
        game.Resize(width, height);
        game.Hover(PictureOf(game.Entry.dossier));
        game.Step(30);
        game.AssertSees("Holds your papers");
        var tooltip = TooltipPlate("Holds your papers");
        foreach (var fixture in new[] { "Store fixtures/Bell", "Store fixtures/Dismiss button" })
            Assert.False(tooltip.Overlaps(ScreenArea.Of(game.Find(fixture))), $"the tooltip lies over the {fixture}");
    }

    // With a client's line up beside the hatch, the tray's tooltip stood at the far left of the back counter, half the
    // screen from the tray: hemmed in, it may lie over the counter, but stays beside the tray. Below it, it lay over the
    // send-off button.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_papers_trays_tooltip_stands_beside_the_tray_and_off_the_bell_while_a_client_talks(
        int width,
        int height
    )
    {
        game.Resize(width, height);
        game.Serve(
            Visitor(
                "Do go by the face, and hold each new one up against the posters. They don't usually give the name that's printed under it."
            )
        );
        game.Wait(1);
        var bubble = ScreenArea.Of(game.Conversation.clientBubble.Node);
        Assert.True(game.Conversation.clientBubble.Node.ActiveInHierarchy, "no line up");
        game.Hover(PictureOf(game.Entry.dossier));
        game.Step(30);
        game.AssertSees("Holds your papers");
        var tooltip = TooltipPlate("Holds your papers");
        var tray = ScreenArea.Of(((GameItemElement)game.Entry.dossier).background.Node);
        var apart = Vector2.Distance(Vector2.Clamp(tray.Center, tooltip.Min, tooltip.Max), tray.Center);
        Assert.True(apart < width * 0.08f, $"the tooltip at {tooltip} stands {apart} px off the tray at {tray}");
        Assert.False(tooltip.Overlaps(bubble), $"the tooltip at {tooltip} lies over the line at {bubble}");
        // Nor does it lie over the bell and the send-off button, reached for as the client's line ends.
        foreach (var fixture in new[] { "Store fixtures/Bell", "Store fixtures/Dismiss button" })
        {
            var under = ScreenArea.Of(game.Find(fixture));
            Assert.False(tooltip.Overlaps(under), $"the tooltip at {tooltip} lies over the {fixture} at {under}");
        }
    }

    [Fact]
    public void A_lifted_poster_shows_the_hidden_stock_and_stays_lifted_in_the_save()
    {
        game.Click(StorePoster.Instance);
        game.SaveAndReload();
        Assert.True(game.Entry.hiddenWindow.IsVisible());

        game.Click(StorePoster.Instance);
        Assert.False(game.Entry.hiddenWindow.IsVisible());
    }

    [Fact]
    public void The_transfer_button_moves_goods_over_the_scale_into_stock()
    {
        game.OpenShutter(keepQueue: false);
        var cheese = game.Stock(SampleGoods.Cheese, into: game.FrontCounter);
        GeneralHelper.SetItemWeight(cheese, 1250);

        game.Click("Transfer button");
        game.Step();
        Assert.Equal("1.25 kg", game.Read("Readouts/Weight"));

        game.Click("Transfer button");
        game.Step();
        Assert.Contains(cheese, game.MainStock.childItems);
        Assert.Equal("0.00 kg", game.Read("Readouts/Weight"));
    }

    // With the newspaper on the front counter the button laid it on the back counter, and the goods left there stayed:
    // the keeper thought it broken. It does as it says, and says beforehand what of the keeper's own it will take, clear
    // of both counters: it stood over the front one and hid the very things it named.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_transfer_button_names_the_keeper_s_own_goods_it_will_lay_on_the_back_counter(int width, int height)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        var paper = game.Stock("newspaper", into: game.FrontCounter);
        game.Stock("tutorial_page", into: game.FrontCounter).SetTag(IntelHelper.TUTORIAL_PAGE_TITLE, "Food");
        var cheese = game.Stock(SampleGoods.Cheese, into: game.BackCounter);

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        game.AssertSees("A press now lays yours from the front counter on the back counter: Newspaper and \"Food\".");
        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        foreach (var counter in new[] { game.Entry.frontInvWindow, game.Entry.backInvWindow })
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(counter.outsideBorder.rectangle)),
                $"the tooltip at {tooltip} lies over the {counter.rectangle.Name}"
            );

        game.Click("Transfer button");
        Assert.Equal([game.BackCounter, game.BackCounter], [paper.parentInventory, cheese.parentInventory]);
        game.Click("Transfer button");
        Assert.Equal([game.MainStock, game.MainStock], [paper.parentInventory, cheese.parentInventory]);
    }

    // MOVE pulls the front counter over, or, with it clear, puts the back counter in stock: its words gave both, and a
    // newspaper in front twice took the press meant for goods just bought, and once the next seller's fruit came over
    // instead. Its words say first which one a press does now, and what it leaves.
    [Theory]
    [InlineData(false, false, "A press now moves nothing: the front counter is clear")]
    [InlineData(false, true, "A press now puts your goods on the back counter in stock: Cheese (2).")]
    [InlineData(
        true,
        false,
        "A press now pulls the client's goods onto your back counter, still theirs until you buy: Hot Sauce (3)."
    )]
    [InlineData(true, true, "Your goods on the back counter stay there until the front counter is clear: Cheese (2).")]
    public void MOVE_says_what_a_press_does_now(bool seller, bool bought, string says)
    {
        game.OpenShutter(keepQueue: false);
        if (seller)
            game.Meet(Seller(SampleGoods.Sauce, SampleGoods.Sauce, SampleGoods.Sauce));
        if (bought)
            for (var i = 0; i < 2; i++)
                game.Stock(SampleGoods.Cheese, into: game.BackCounter);
        game.Tablet.CloseUI();

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        game.AssertSees(says);
        game.AssertSees("With the front counter clear, put your own goods back in stock.");
        if (seller)
            game.AssertSees("pulls the client's goods onto your back counter");
        else
            Assert.False(game.Sees("pulls the client's goods"));
    }

    // With the keeper's Cat Bar behind and a seller's goods in front, a press meant to put the bar away pulled the
    // seller's goods over: only the tooltip said which move a press makes. The button's face says it, unpointed at, and
    // follows the counters as goods come and go: BACK while it pulls the front counter over, STOCK while it puts the
    // back counter away, MOVE where a press moves nothing, the back counter being full.
    [Theory]
    [InlineData(false, false, false, "transfer")]
    [InlineData(false, true, false, "transfer_stock")]
    [InlineData(true, false, false, "transfer_back")]
    [InlineData(true, true, false, "transfer_back")]
    [InlineData(true, false, true, "transfer")]
    public void MOVE_s_face_says_which_move_a_press_makes_now(bool seller, bool bought, bool full, string face)
    {
        game.OpenShutter(keepQueue: false);
        if (seller)
            game.Meet(Seller(SampleGoods.Sauce, SampleGoods.Sauce, SampleGoods.Sauce));
        if (bought)
            for (var i = 0; i < 2; i++)
                game.Stock(SampleGoods.Cheese, into: game.BackCounter);
        if (full)
            while (GraphUtils.CanAccept(game.Entry.backInvinvElement, DirectoryMaster.Item(SampleGoods.Sauce, true)))
                game.Stock(SampleGoods.Sauce, into: game.BackCounter);
        game.Tablet.CloseUI();
        game.Hover("Store fixtures/Calendar");
        game.Step(30);

        Assert.Equal(face, Face());
        Assert.Equal(
            face switch
            {
                "transfer_back" => StoreTransferButton.Press.PullsOntoTheBackCounter,
                "transfer_stock" => StoreTransferButton.Press.PutsInStock,
                _ => StoreTransferButton.Press.MovesNothing,
            },
            StoreTransferButton.WhatAPressDoesNow()
        );
        if (face != "transfer_back")
            return;

        // Pressed, the seller's goods lie behind with the keeper's: a second press would put only the keeper's away.
        game.Click("Transfer button");
        game.Step(2);
        Assert.Equal(bought ? "transfer_stock" : "transfer", Face());

        // The seller's goods bought where they lie on the back counter are the keeper's to put away: the face follows
        // whose they are as well as where they lie.
        foreach (var sauce in game.BackCounter.childItems)
            GeneralHelper.SetItemOwned(sauce, own: true);
        game.Step(30);
        Assert.Equal("transfer_stock", Face());
    }

    // The case drew food buyers two days running for a keeper who had sold the last of his food outside it, with no
    // word, and he could sell them only the case's own meat. The case draws by what it shows: that buyer's visit says
    // so beside the case, and the word goes once food is in stock again. The keeper's own food on the back counter, as
    // a lot bought whole leaves it, is offered to that buyer as the stock's is: the word said the stock had none, and
    // with the case empty, that they came for the food in it.
    [Theory]
    [InlineData(
        true,
        false,
        false,
        "This buyer came for the Food in your display case, and your stock has no Food left"
    )]
    [InlineData(false, false, false, "This buyer came for the Food your display case showed when you opened")]
    [InlineData(true, true, false, null)]
    [InlineData(true, false, true, null)]
    [InlineData(false, false, true, null)]
    public void A_buyer_the_case_drew_for_goods_none_of_which_are_in_stock_is_said_to_be(
        bool inTheCase,
        bool inStock,
        bool behind,
        string? says
    )
    {
        game.OpenShutter(keepQueue: false);
        foreach (var food in GraphUtils.FindAllChildrenType<GameItem>(game.Entry.invElement, IsFood))
            food.Destroy();
        GameItem? meat = null;
        if (inTheCase)
        {
            meat = game.Stock("processed_meat", into: game.Entry.showcaseElement);
            game.Step(2);
            game.Click("Confirm");
        }
        if (inStock)
            game.Stock("processed_cheese");
        if (behind)
            game.Stock("processed_cheese", into: game.BackCounter);

        game.Meet(Buyer().With(buyer => buyer.attractedType = TypeHelper.FOOD));
        // The first time, the word on the tablet below the case passes over it.
        game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);

        Assert.Equal(says is not null, game.Sees("This buyer came for the Food"));
        if (says is null)
            return;
        game.AssertSees(says);
        var word = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        Assert.False(word.Overlaps(ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle)));
        // Laid from the case on the back counter for the buyer, the meat is still the case's, and the word stands.
        if (meat is not null)
        {
            game.LayOut(meat);
            game.Step(30);
            game.AssertSees(says);
        }

        game.Stock("processed_cheese");
        game.Step(30);
        Assert.False(game.Sees("This buyer came for the Food"));
    }

    // Goods the keeper had left on the back counter went into the next buyer's deal, and Officer Lun's total stood at 85
    // against a budget of 50 with no word why. As the buyer comes the word names the keeper's goods they are offered,
    // not those they don't want, beside the back counter and clear of it, the tablet and the stock; it goes once the
    // goods are put away.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_buyer_is_told_the_keepers_goods_left_on_the_back_counter_are_in_their_deal(int width, int height)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        game.Stock("processed_cheese", into: game.BackCounter);
        game.Stock("processed_cheese", into: game.BackCounter);
        game.Stock(SampleGoods.Revolver, into: game.BackCounter);

        game.Meet(Buyer(wants: TypeHelper.FOOD, budget: 5));
        game.OpenTablet();
        game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);

        const string Says = "Your goods left on the back counter are in this buyer's deal";
        game.AssertSees(Says);
        var said = ReputationUIManager.Instance.reputationNotifier;
        var words = game.Read(said);
        Assert.Contains("Processed Cheese ×2", words);
        Assert.DoesNotContain("Revolver", words, StringComparison.OrdinalIgnoreCase);
        var word = ScreenArea.Of(said);
        Assert.False(word.Overlaps(ScreenArea.Of(game.Entry.backInvWindow.outsideBorder.rectangle)));
        Assert.False(word.Overlaps(ScreenArea.Of(game.Tablet.uiObject!)));
        Assert.False(word.Overlaps(ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle)));

        game.Click("Transfer button");
        game.Step(30);
        Assert.False(game.Sees(Says));
    }

    static bool IsFood(GameItem item) => item.HaveType(TypeHelper.FOOD);

    string? Face() => game.Find("Store fixtures/Transfer button")!.Get<WorldSprite>()!.Sprite?.Name;

    // With the back counter full MOVE said it would pull the seller's goods over, and a press moved nothing: what finds
    // no room stays in front. The words name what a press will move and what it leaves, and why nothing moves. One
    // free cell takes the first token only: the cheese needs two, and the second token finds the cell taken.
    [Theory]
    [InlineData(
        0,
        "A press now moves nothing: your back counter has no room for what lies on the front counter: Cheese and Token (2)."
    )]
    [InlineData(
        1,
        "A press now pulls the client's goods onto your back counter, still theirs until you buy: Token.\nYour back counter has no room for the rest, which stays on the front counter: Cheese and Token."
    )]
    [InlineData(
        -1,
        "A press now pulls the client's goods onto your back counter, still theirs until you buy: Cheese and Token (2)."
    )]
    public void MOVE_names_only_what_the_back_counter_has_room_for(int freeCells, string says)
    {
        game.OpenShutter(keepQueue: false);
        game.Meet(Seller(SampleGoods.Cheese, SampleGoods.Token, SampleGoods.Token));
        var tokens = new List<GameItem>();
        if (freeCells >= 0)
        {
            while (GraphUtils.CanAccept(game.Entry.backInvinvElement, DirectoryMaster.Item(SampleGoods.Token, true)))
                tokens.Add(game.Stock(SampleGoods.Token, into: game.BackCounter));
            foreach (var token in tokens.Take(freeCells))
                token.parentInventory!.Expel(token);
        }
        game.Tablet.CloseUI();
        var inFront = game.FrontCounter.childItems.ToList();

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        foreach (var line in says.Split('\n'))
            game.AssertSees(line);
        Assert.Equal(freeCells == 0, game.Sees("A press now moves nothing"));
        Assert.Equal(freeCells > 0, game.Sees("has no room for the rest"));

        game.Click("Transfer button");
        var moved = inFront.Count(item => item.parentInventory == game.BackCounter);
        Assert.Equal(
            freeCells switch
            {
                0 => 0,
                1 => 1,
                _ => 3,
            },
            moved
        );
    }

    // With a seller's tablet open at the left, MOVE's words went below the button, over the stock's first row, which they
    // speak of as well as the counters; kept off the stock, they went 500 to 750 pixels to the right, over BYE, the
    // recorder and the phone, and read as theirs. They stand by MOVE, clear of all four.
    [Theory]
    [MemberData(nameof(SizesWithAndWithoutTheTablet))]
    public void MOVE_s_tooltip_stands_by_it_clear_of_the_stock_the_counters_and_the_tablet(int w, int h, bool tablet)
    {
        game.Resize(w, h);
        game.OpenShutter(keepQueue: false);
        game.Stock(SampleGoods.Cheese);
        game.Meet(Seller(SampleGoods.Cheese, SampleGoods.Cheese));
        if (tablet)
            game.OpenTablet();
        else
            game.Tablet.CloseUI();
        game.Step(5);

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        game.AssertSees("put your own goods back in stock");
        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        var entry = game.Entry;
        foreach (
            var (name, area) in new[]
            {
                ("front counter", entry.frontInvWindow.outsideBorder.rectangle),
                ("back counter", entry.backInvWindow.outsideBorder.rectangle),
                ("stock", entry.invWindow.outsideBorder.rectangle),
                ("tablet", game.Tablet.frame!.panel),
            }
        )
            if (area.ActiveInHierarchy)
                Assert.False(tooltip.Overlaps(ScreenArea.Of(area)), $"the tooltip at {tooltip} lies over the {name}");
        Assert.True(
            tooltip.X >= 0 && tooltip.Y >= 0 && tooltip.XMax <= w && tooltip.YMax <= h,
            $"the tooltip at {tooltip} is not all on the screen"
        );
        var button = ScreenArea.Of(game.Find("Store fixtures/Transfer button"));
        var apart = Vector2.Distance(Vector2.Clamp(button.Center, tooltip.Min, tooltip.Max), button.Center);
        Assert.True(apart < w * 0.08f, $"the tooltip at {tooltip} stands {apart} px off MOVE at {button}");
    }

    public static TheoryData<int, int, bool> SizesWithAndWithoutTheTablet =>
        new()
        {
            { 1920, 1080, true },
            { 1280, 720, true },
            { 1920, 1080, false },
            { 1280, 720, false },
        };

    // With the tablet down below the display case, as it stands once the case has held goods, MOVE's words went below
    // the tablet, which reaches the foot of the screen, and stood behind it: nothing showed. They show, clear of the
    // tablet, the counters and the stock, with the seller's goods in front and with a newspaper there; and with twenty
    // kinds of goods on the back counter, whose names made the words taller than the room above the tablet.
    [Theory]
    [InlineData(1920, 1080, true, 1)]
    [InlineData(1280, 720, true, 1)]
    [InlineData(1920, 1080, false, 1)]
    [InlineData(1280, 720, false, 1)]
    [InlineData(1920, 1080, true, 20)]
    [InlineData(1280, 720, false, 20)]
    public void MOVE_s_words_show_with_the_tablet_below_the_display_case(int w, int h, bool seller, int kindsBehind)
    {
        game.Resize(w, h);
        game.Store.tabletBelowTheCaseExplained = true;
        game.OpenShutter(keepQueue: false);
        for (var kind = 0; kind < kindsBehind; kind++)
        {
            var good = SampleGoods.Make(SampleGoods.Token);
            good.name = $"Bottled Good of the {kind + 1}th Kind";
            Assert.Equal(0, GraphUtils.TryAcceptAll(game.BackCounter, good));
        }
        if (seller)
            game.Meet(Seller(SampleGoods.Cheese, SampleGoods.Sauce));
        else
            game.Stock("newspaper", into: game.FrontCounter);
        game.OpenTablet();
        game.Step(5);

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        // Stood on the display case, which lies on the tablet's top, they say what a press does now.
        game.AssertSees("Your goods on the back counter stay there until the front counter is clear:");
        if (kindsBehind > StoreTransferButton.NamedAtMost)
            game.AssertSees($"and {kindsBehind - StoreTransferButton.NamedAtMost} more.");
        AssertMOVE_s_words_stand_clear(w, h, tablet: true);
    }

    // Clear of the display case, both counters, the stock and an open tablet, whole on the screen and drawn in front.
    void AssertMOVE_s_words_stand_clear(int w, int h, bool tablet)
    {
        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        var entry = game.Entry;
        List<(string, Node)> kept =
        [
            ("display case", entry.showcaseWindow.outsideBorder.rectangle),
            ("front counter", entry.frontInvWindow.outsideBorder.rectangle),
            ("back counter", entry.backInvWindow.outsideBorder.rectangle),
            ("stock", entry.invWindow.outsideBorder.rectangle),
        ];
        if (tablet)
            kept.Add(("tablet", game.Tablet.frame!.panel));
        foreach (var (name, area) in kept)
        {
            Assert.True(area.ActiveInHierarchy, $"the {name} is not shown");
            Assert.False(
                tooltip.Overlaps(ScreenArea.Of(area)),
                $"the tooltip at {tooltip} lies over the {name} {ScreenArea.Of(area)}"
            );
        }
        Assert.True(
            tooltip.X >= 0 && tooltip.Y >= 0 && tooltip.XMax <= w && tooltip.YMax <= h,
            $"the tooltip at {tooltip} is not all on the screen"
        );
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        Canvas.DrawnAt(tooltip.Center, drawn);
        var seen = drawn.First(painted => painted.Opacity > 0).Graphic.Node;
        Assert.True(
            seen.IsWithin(TooltipManager.Instance.tooltipGameobject),
            $"{seen.Path} is drawn over MOVE's words."
        );
    }

    // With fourteen kinds of the keeper's goods on each counter and the tablet below the display case, MOVE's words were
    // set on the tablet's top and lay over the case and its goods. They stand whole on the screen, clear of the case,
    // both counters, the stock and the tablet, and in front of everything.
    [Theory]
    [MemberData(nameof(SizesWithAndWithoutTheTablet))]
    public void MOVE_s_words_show_with_many_kinds_on_both_counters(int w, int h, bool tablet)
    {
        game.Resize(w, h);
        var shown = SampleGoods.Make(SampleGoods.Token);
        shown.name = "Good on Show";
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.Entry.showcaseElement, shown));
        game.OpenShutter(keepQueue: false);
        foreach (var (counter, side) in new[] { (game.FrontCounter, "Front"), (game.BackCounter, "Back") })
            for (var kind = 0; kind < 14; kind++)
            {
                var good = SampleGoods.Make(SampleGoods.Token);
                good.name = $"{side} Good of the {kind + 1}th Kind";
                Assert.Equal(0, GraphUtils.TryAcceptAll(counter, good));
            }
        game.Meet(Visitor());
        if (tablet)
            game.OpenTablet();
        game.Step(5);

        game.Hover("Store fixtures/Transfer button");
        game.Step(30);
        // Hemmed in on the case, they say what a press does now, a kind from each counter named.
        game.AssertSees(tablet ? "Front Good of the 1th Kind and 13 more." : "and 10 more.");
        game.AssertSees(tablet ? "Back Good of the 1th Kind and 13 more." : "and 10 more.");
        AssertMOVE_s_words_stand_clear(w, h, tablet);
    }

    [Fact]
    public void The_magnifier_zooms_on_a_click_and_shields_the_fixtures_behind_it()
    {
        var screen = game.StoreScreen;
        game.Serve(Visitor());
        game.Click("Magnifying glass");
        game.Wait(0.6f);
        var zoom = Camera.Main!.Zoom;
        Assert.False(game.CanClick(StoreShutterButton.Instance));

        game.Click(new Vector2(400, 700));
        Assert.Equal(2 * zoom, Camera.Main.Zoom, 0.1f);

        game.RightClick(new Vector2(400, 700));
        game.Wait(0.6f);
        Assert.Same(screen.mainCamera, Camera.Main);
        Assert.Equal(RoomPlan.CloseUpSize, screen.shootingCamera.OrthographicSize);
        Assert.True(game.Store.IsClientPresent());
    }

    [Theory]
    [InlineData(1920, 1080, "femaleUpper5")]
    [InlineData(1280, 720, "femaleUpper5")]
    [InlineData(1280, 720, "maleLower8")]
    public void Through_the_glass_a_long_line_leaves_the_whole_face_in_view(int w, int h, string portrait)
    {
        game.Resize(w, h);
        var client = Visitor("Begin small talk. The weather is indoors. End small talk. We require medical supplies.");
        client.spriteName = portrait;
        game.Serve(client);
        NorvaneOption.Instance.autoNextDialog = false;
        game.Click("Magnifying glass");
        game.Wait(1);

        var bubble = game.Conversation.clientBubble.Node;
        Assert.True(bubble.ActiveInHierarchy && !bubble.Get<FloatingNote>()!.IsWaiting);
        foreach (var shown in new[] { bubble, game.Conversation.clientNameBubble })
            Assert.DoesNotContain(HeadPixels(), pixel => ScreenArea.Of(shown).Contains(pixel));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_wanted_posters_held_up_beside_a_face_leave_it_and_the_security_button_in_view(int w, int h)
    {
        game.Resize(w, h);
        var client = Visitor();
        client.spriteName = "femaleUpper5";
        game.Serve(client);

        game.Stock("wanted_paper").ActivateSlotItem();
        game.Wait(1);

        var posters = ScreenArea.Of(WantedUIManager.Instance.panel);
        Assert.True(WantedUIManager.Instance.panel.ActiveInHierarchy);
        Assert.True(
            game.CanClick("Store fixtures/Security button"),
            $"The posters {posters} hide the security button."
        );
        Assert.DoesNotContain(HeadPixels(), posters.Contains);
    }

    // Opened while a seller still talked, the posters went under the tablet that came up on its own with his goods:
    // its title, their left column and his first goods were hidden. A window the player opened stays over it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_coming_up_with_a_sellers_goods_stays_under_the_posters_opened_while_he_talked(int w, int h)
    {
        game.Resize(w, h);
        NorvaneOption.Instance.autoNextDialog = false;
        // A lot of goods: laid one by one, each brought the tablet up to date, and to the front again.
        game.Serve(Seller(SampleGoods.Cheese, SampleGoods.Cheese, SampleGoods.Cheese));
        game.Wait(1);
        // As the player opened them: from the Papers Tray, which stays open beside them.
        var poster = game.Stock("wanted_paper", into: SampleGoods.Inside(game.Entry.dossier));
        game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        game.Wait(0.5f);
        game.DoubleClick(poster.background);
        game.Wait(1);
        Assert.True(WantedUIManager.Instance.panel.ActiveInHierarchy);
        Assert.False(game.Tablet.IsOpen, "The tablet was up before the goods were laid.");

        game.HearOut();
        game.Wait(1);

        Assert.True(game.Tablet.IsOpen);
        var posters = WantedUIManager.Instance.panel;
        var shared = ScreenArea.Of(posters).Intersect(ScreenArea.Of(game.Tablet.uiObject!));
        Assert.True(shared.Width > 0 && shared.Height > 0, "The test wants the tablet and the posters to meet.");
        Assert.True(
            Pointer.Hit(shared.Center)?.Node.IsWithin(posters) == true,
            $"The tablet lies over the posters at {shared}."
        );
    }

    // Opened from the tray while a seller's goods were up on the tablet, the posters lay over the whole tablet, read
    // with them. They open clear of the tablet, of the face they are held against, of the client's words and of the
    // security button, a pack to be checked on the counter or not: laid below the face, they took the bubble's left edge,
    // and the whole line went for as long as they lay there.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void The_wanted_posters_opened_during_a_deal_leave_the_tablet_the_face_and_the_security_button_in_view(
        int w,
        int h,
        bool aPack
    )
    {
        game.Resize(w, h);
        game.Store.isVisualInspectionIntroduced = true;
        game.Serve(
            aPack ? StoreClientListStory.CreateStoryCigaretteVendor() : Seller(SampleGoods.Cheese, SampleGoods.Cheese)
        );
        var (posters, bubble) = OpenThePostersOverALongLine();
        // Laid under the line, the sheet had a face on it covered by the bubble: neither covers the other.
        Assert.False(posters.Overlaps(bubble.Area), $"The posters {posters} and the client's line {bubble.Area} meet.");
        Assert.Empty(NoteBreaches.Now());
        Assert.True(WantedUIManager.Instance.panel.ActiveInHierarchy);
        Assert.True(ScreenArea.IsOnScreen(posters), $"The posters {posters} run off the screen.");
        var tablet = ScreenArea.Of(game.Tablet.uiObject!);
        Assert.False(posters.Overlaps(tablet), $"The posters {posters} lie over the tablet {tablet}.");
        Assert.DoesNotContain(HeadPixels(), posters.Contains);
        foreach (var control in new[] { "Store fixtures/Security button", "Store fixtures/Shutter button" })
            Assert.True(game.CanClick(control), $"The posters {posters} hide {control}.");
        // Kept off the pack, they went over the desk's telephone and the papers tray beside it.
        Assert.False(
            posters.Overlaps(ScreenArea.Of(game.Find("Store fixtures/Telephone"))),
            $"The posters {posters} hide the telephone."
        );
        // Laid smaller to keep off the bubble, at 1920 by 1080 they went down over the goods laid on the counter.
        foreach (var good in game.FrontCounter.childItems.Concat(game.BackCounter.childItems).OfType<PixelElement>())
            Assert.False(
                posters.Overlaps(ScreenArea.Of(good.rectangle)),
                $"The posters {posters} lie over the goods at {ScreenArea.Of(good.rectangle)}."
            );
        // Kept off the cigarette vendor's pack at full size, they went over the papers tray they came from.
        foreach (var window in WindowsHandler.current.visibleWindows.Where(window => window.canMove))
            Assert.False(
                posters.Overlaps(ScreenArea.Of(window.outsideBorder.rectangle)),
                $"The posters {posters} lie over a window at {ScreenArea.Of(window.outsideBorder.rectangle)}."
            );
    }

    // The player who set the posters' size keeps it: where at that size no place is clear of the client's line as well
    // as the face, the tablet and the desk, the sheet lies under the talk, and the line stands in front of it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_wanted_posters_at_a_size_the_player_chose_lie_under_the_line_where_nothing_is_clear_of_it(
        int w,
        int h
    )
    {
        game.Resize(w, h);
        game.Serve(Seller(SampleGoods.Cheese, SampleGoods.Cheese));
        var (posters, bubble) = OpenThePostersOverALongLine(() =>
            WantedUIManager.Instance.panel.Get<StoreUI>()!.ZoomTo(StoreUI.ThreeQuarters)
        );
        Assert.True(posters.Overlaps(bubble.Area), $"The posters {posters} and the line {bubble.Area} do not meet.");
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        Canvas.DrawnAt(posters.Intersect(bubble.Area).Center, drawn);
        var seen = drawn.First(painted => painted.Opacity > 0).Graphic.Node;
        Assert.True(seen.IsWithin(bubble.Node), $"{seen.Path} is drawn over the client's line {bubble.Area}.");
        var tablet = ScreenArea.Of(game.Tablet.uiObject!);
        Assert.False(posters.Overlaps(tablet), $"The posters {posters} lie over the tablet {tablet}.");
        Assert.DoesNotContain(HeadPixels(), posters.Contains);
    }

    // With the client's goods up on the tablet and a long line on show, as a client tells of their plans, that the
    // faces are weighed against, opens the posters from the papers tray: the line still shows beside them.
    private (Rect posters, FloatingNote bubble) OpenThePostersOverALongLine(Action? beforeOpening = null)
    {
        game.HearOut();
        game.Wait(1);
        Assert.True(game.Tablet.IsOpen);
        game.Conversation.PlayClientSingleText(
            "So I'm launching my own expeditions, one ship, two crew and a map I won off a pilot. Are you buying?"
        );
        game.Step(2);
        beforeOpening?.Invoke();
        var poster = game.Stock("wanted_paper", into: SampleGoods.Inside(game.Entry.dossier));
        game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        game.Wait(0.5f);
        game.DoubleClick(poster.background);
        game.Wait(1);

        var posters = ScreenArea.Of(WantedUIManager.Instance.panel);
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        Assert.True(
            bubble.Node.ActiveInHierarchy && !bubble.IsWaiting,
            $"The posters {posters} hide the client's line."
        );
        return (posters, bubble);
    }

    // Left open from the day before, the Papers Tray won over the tablet that came up with the next seller's goods, and
    // hid its list and the funds: only what the player opened while that client talked stays over the tablet.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tablet_coming_up_with_a_sellers_goods_lies_over_a_window_left_open_before_he_came(int w, int h)
    {
        game.Resize(w, h);
        game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        game.Wait(0.5f);
        var tray = Assert.Single(WindowsHandler.current.visibleWindows, window => window.canMove);
        // As the player had it: dragged down to the left, where the tablet comes up.
        var top = ScreenArea.Of(tray.outsideBorder.rectangle);
        game.Drag(new Vector2(top.Center.X, top.Y + 6), new Vector2(w * 0.15f, h * 0.45f));
        game.Wait(0.5f);

        game.Serve(Seller(SampleGoods.Cheese));
        game.HearOut();
        game.Wait(1);

        Assert.True(game.Tablet.IsOpen);
        var shared = ScreenArea.Of(tray.outsideBorder.rectangle).Intersect(ScreenArea.Of(game.Tablet.uiObject!));
        Assert.True(shared.Width > 0 && shared.Height > 0, "The test wants the tablet and the tray to meet.");
        Assert.True(
            Pointer.Hit(shared.Center)?.Node.IsWithin(game.Tablet.uiObject!) == true,
            $"The tray lies over the tablet at {shared}."
        );
    }

    // Where the portrait's head and neck are drawn on the screen: its opaque pixels above its lower third.
    IEnumerable<Vector2> HeadPixels()
    {
        var image = game.StoreScreen.clientObject.image;
        var (sprite, area) = (image.Sprite!, ScreenArea.Of(image.Node));
        var scale = area.Width / sprite.Width;
        for (var y = sprite.Height / 3; y < sprite.Height; y++)
        for (var x = 0; x < sprite.Width; x++)
            if (sprite.GetPixel(x, y).A > 0)
                yield return area.Min + new Vector2(x + 0.5f, y + 0.5f) * scale;
    }

    [Fact]
    public void The_corridor_is_busy_while_clients_wait_and_empties_when_none_do()
    {
        game.Store.storeClientManager.clientStack.AddRange([Visitor(), Visitor(), Visitor()]);
        game.Wait(8);
        Assert.InRange(Stage.FindAll<Walker>().Count, 4, 10);

        game.Store.storeClientManager.clientStack.Clear();
        game.Wait(15);
        Assert.Empty(Stage.FindAll<Walker>());
    }

    [Theory]
    [InlineData(AugIdleTell.Normal, false, true)]
    [InlineData(AugIdleTell.Freeze, false, false)]
    [InlineData(AugIdleTell.Seizure, true, false)]
    public void How_a_client_waits_can_give_them_away(AugIdleTell tell, bool shakes, bool breathes)
    {
        game.Serve(Visitor().With(client => client.augIdleTell = tell));
        var before = StoreClientMono.Instance.Node.LocalPosition;

        game.Step(5);

        var moved = StoreClientMono.Instance.Node.LocalPosition - before;
        Assert.Equal((shakes, breathes), (moved.X != 0, moved.Y != 0));
    }

    // Officer Lun asks on day 9 for sellers of contraband and stolen goods to be reported, and the thief from the
    // evidence locker came on day 7 and was let go with nothing said: the first such seller before her word is told
    // of beside the button, once in a run, and an honest seller before him says nothing.
    [Fact]
    public void The_first_seller_of_contraband_before_the_officers_word_is_told_of_beside_security_once()
    {
        const string told = "security pays for a report";
        NorvaneOption.Instance.instantCallSecurity = false;
        (game.Store.skipIntro, game.Store.isContrabandIntroduced) = (false, false);
        game.Meet(Seller("processed_cheese"));
        Assert.False(game.Sees(told));
        game.Dismiss();

        var thief = game.Meet(StoreClientUniqueList.UniqueEvidenceSeller());

        Assert.True(thief.IsSellingContraband());
        game.AssertSees(told);
        game.AssertSees("Hold the Security button");
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        Assert.False(notice.Overlaps(ScreenArea.Of(StoreSecButton.Instance.Node)), "the notice hides the button");
        game.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        game.AssertSees(told);
        game.Dismiss();
        Assert.False(game.Sees(told));

        game.Meet(StoreClientUniqueList.UniqueEvidenceSeller());
        Assert.False(game.Sees(told));
        // What it says is so: the report is paid.
        var cash = game.Cash;
        game.HoldFixture("Security button");
        game.WaitUntil(() => game.Cash > cash);
    }

    // At 1920 the Logo Checker, opened while that word stood beside the button, was laid over the word and hid it
    // whole: the film opens clear of the words on show, as the guides do.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_logo_checker_opens_clear_of_the_word_beside_security(int width, int height)
    {
        game.Resize(width, height);
        NorvaneOption.Instance.instantCallSecurity = false;
        (game.Store.skipIntro, game.Store.isContrabandIntroduced) = (false, false);
        game.Meet(StoreClientUniqueList.UniqueEvidenceSeller());
        game.AssertSees("security pays for a report");
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);

        game.Stock("logo_checker").ActivateSlotItem();
        game.Wait(0.05f);

        var film = ScreenArea.Of(RepublicLogoUIManager.Instance.panel);
        Assert.False(
            film.Overlaps(notice),
            $"The checker at {film} lies over the word at {notice} on {width} x {height}"
        );
        game.AssertSees("security pays for a report");
    }

    // Opened before the word came, as the seller's first line stood or before they came in, the checker hid it whole,
    // and the word waited unseen under it until it was closed; at 1280 the seller's own lines waited so, and the talk
    // stood still. A word that comes up under a paper opened before it is not left there: the paper steps off it.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    public void The_word_beside_security_that_comes_after_the_logo_checker_is_seen_beside_it(
        int width,
        int height,
        bool whileTheyTalk
    )
    {
        game.Resize(width, height);
        NorvaneOption.Instance.instantCallSecurity = false;
        (game.Store.skipIntro, game.Store.isContrabandIntroduced) = (false, false);
        var checker = game.Stock("logo_checker");
        if (!whileTheyTalk)
            OpenTheChecker();
        game.Serve(StoreClientUniqueList.UniqueEvidenceSeller());
        if (whileTheyTalk)
        {
            game.WaitUntil(() => game.Conversation.clientBubble.Node.ActiveInHierarchy);
            OpenTheChecker();
        }

        game.HearOut();
        game.AssertSees("security pays for a report");
        game.Wait(0.5f);

        var notice = ReputationUIManager.Instance.reputationNotifier.Get<FloatingNote>()!;
        var film = ScreenArea.Of(RepublicLogoUIManager.Instance.panel);
        Assert.True(RepublicLogoUIManager.Instance.panel.ActiveInHierarchy, "The checker closed.");
        Assert.False(notice.IsWaiting, $"The word waits under the checker at {film} on {width} x {height}");
        Assert.False(
            film.Overlaps(notice.Area),
            $"The checker at {film} lies over the word at {notice.Area} on {width} x {height}"
        );
        Assert.True(ScreenArea.IsOnScreen(film), $"The checker at {film} runs off the screen.");
        Assert.Empty(NoteBreaches.Now());

        void OpenTheChecker()
        {
            checker.ActivateSlotItem();
            game.Wait(0.05f);
        }
    }

    // Dragged over the word beside security, which came up after it was opened, the checker stepped off it under the
    // player's hand: it leapt to the corner, and the rest of the drag carried its bar off the top of the screen. Held,
    // it goes where the pointer takes it, and is left where the player lets it go.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_logo_checker_dragged_over_a_later_word_stays_under_the_pointer(int width, int height)
    {
        game.Resize(width, height);
        var panel = OpenTheCheckerBeforeTheEvidenceSeller();
        game.HearOut();
        game.AssertSees("security pays for a report");
        game.Wait(0.5f);
        var notice = ReputationUIManager.Instance.reputationNotifier.Get<FloatingNote>()!;
        var film = ScreenArea.Of(panel);
        Assert.False(notice.IsWaiting || film.Overlaps(notice.Area), $"The checker at {film} hides the word.");

        // Held by its bar, well off its close button, and carried until the film lies over the word.
        var grip = new Vector2(film.X + film.Width / 3, film.Y + 8);
        var over = notice.Area.Center - film.Size / 2;
        var within = Vector2.Clamp(
            over,
            new Vector2(Slack),
            new Vector2(Screen.Width, Screen.Height) - film.Size - new Vector2(Slack)
        );
        var to = grip + (within - film.Min);
        game.MouseDown(grip);
        var covered = false;
        for (var step = 1; step <= 12; step++)
        {
            var pointer = Numbers.Lerp(grip, to, step / 12f);
            game.MoveTo(pointer);
            game.Step(2);
            var now = ScreenArea.Of(panel);
            Assert.True(
                Vector2.Distance(now.Min - pointer, film.Min - grip) < Slack,
                $"At step {step} the checker at {now} left the pointer at {pointer}."
            );
            covered |= now.Overlaps(notice.Area);
        }
        game.MouseUp();
        game.Step(2);

        var laid = ScreenArea.Of(panel);
        Assert.True(covered, $"The drag never brought the checker over the word at {notice.Area}.");
        Assert.True(
            Vector2.Distance(laid.Min - to, film.Min - grip) < Slack,
            $"Let go at {to}, the checker stepped to {laid}."
        );
        Assert.True(ScreenArea.IsOnScreen(laid), $"The checker at {laid} runs off the screen.");
    }

    // What the drag's threshold and the pixel grid take from the pointer's way: a step off a word is hundreds.
    private const float Slack = 8;

    private Node OpenTheCheckerBeforeTheEvidenceSeller()
    {
        NorvaneOption.Instance.instantCallSecurity = false;
        (game.Store.skipIntro, game.Store.isContrabandIntroduced) = (false, false);
        game.Stock("logo_checker").ActivateSlotItem();
        game.Wait(0.05f);
        var panel = RepublicLogoUIManager.Instance.panel;
        Assert.True(panel.ActiveInHierarchy, "The checker did not open.");
        game.Serve(StoreClientUniqueList.UniqueEvidenceSeller());
        return panel;
    }
}
