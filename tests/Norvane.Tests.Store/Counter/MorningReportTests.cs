namespace Norvane.Tests.Counter;

public sealed class MorningReportTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_stock_item_half_behind_the_morning_report_tells_nothing_over_it(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.PassAnEmptyDay();
        var report = StartOfDayUIManager.Instance.report.GetInParents<StoreUI>()!.Node.ScreenRect();
        var item = SampleGoods.Make(SampleGoods.Bag);
        // Long enough a tooltip that it cannot all go above the pointer.
        item.shortDescription = string.Join(' ', Enumerable.Repeat("Holds more than it looks.", 30));
        game.MainStock.AcceptAt(item, new GridShapeBuilder().SetPosition(2, 4));
        game.Step();
        var showing = item.background.rectangle.ScreenRect();
        Assert.True(showing.Y < report.Y && showing.YMax > report.Y, $"{showing} is not half under {report}");
        var peeking = new Vector2(showing.Center.X, (showing.Y + report.Y) / 2);

        game.Hover(peeking);
        Assert.False(
            Tooltip.Node.ActiveInHierarchy && !Tooltip.IsWaiting && Tooltip.Area.Overlaps(report),
            $"{Tooltip.Area} over {report}"
        );
        Assert.Empty(NoteBreaches.Now());

        game.Press(Key.Escape);
        game.Hover(peeking);
        Assert.False(Tooltip.IsWaiting);
        game.AssertSees(item.GetDisplayName());
    }

    // A click beside the report opened the shutter, and the day's first client came in behind the report.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_morning_report_holds_the_room_until_it_is_put_away(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.PassAnEmptyDay();
        game.AssertSees("Start the day");

        Assert.False(game.CanClick(StoreShutterButton.Instance), "the shutter can be opened behind the report");
        Assert.False(game.CanClick("Store fixtures/Bell"));
        game.Click(StoreShutterButton.Instance.Node.ScreenRect().Center);
        Assert.Equal(PlayerStore.StoreState.MORNING, game.Store.storeState);

        game.Click("Start the day");
        Assert.True(game.CanClick(StoreShutterButton.Instance));
        game.OpenShutter();
        Assert.Equal(PlayerStore.StoreState.OPEN, game.Store.storeState);
    }

    // The report stood off to the left, over the door and clear of the shutter, which it holds still all the same. It
    // stands in the middle of the screen; the calendar opened in the day goes back beside the shutter.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_morning_report_stands_in_the_middle_and_the_calendar_in_the_day_beside_the_shutter(int w, int h)
    {
        using var game = new TestGame();
        game.StartRun();
        game.Resize(w, h);
        game.PassAnEmptyDay();
        game.AssertSees("Start the day");
        var page = AdvCalendarUIManager.Instance.UIPanel;
        var report = page.ScreenRect();
        var screen = Screen.Bounds;
        Assert.True(
            MathF.Abs(report.Center.X - screen.Center.X) < 1 && MathF.Abs(report.Center.Y - screen.Center.Y) < 1,
            $"The report at {report} is not in the middle of {screen}."
        );

        game.Click("Start the day");
        game.Click("Store fixtures/Calendar");
        Assert.True(page.ActiveInHierarchy);
        var calendar = page.ScreenRect();
        Assert.False(
            calendar.Overlaps(StoreShutterButton.Instance.Node.ScreenRect()),
            $"The calendar at {calendar} lies over the shutter."
        );
        Assert.True(game.CanClick(StoreShutterButton.Instance));
    }

    // On rent day the landlord came last of ten, and nothing said that he stands at the back of the queue.
    [Fact]
    public void On_rent_day_the_report_says_the_rent_is_collected_near_the_back_of_the_queue()
    {
        using var game = TestGame.OpenStore();
        StoreStation.Instance.dayCounter = 6;
        game.PassAnEmptyDay();

        game.AssertSees($"Your rent of {game.Store.rentValue} credits is due today.");
        game.AssertSees("The landlord comes for it near the back of today's queue, behind the day's other clients.");
        game.Click("Start the day");
        game.OpenShutter();
        var queue = game.Store.storeClientManager.clientStack.ConvertAll(client => client.identifier);
        Assert.True(
            queue.IndexOf("landlord") >= queue.Count - 3,
            $"the landlord is not near the back of {queue.Count}"
        );
    }

    // What the keeper left on the front counter was gone by morning, and the report said only that the power was paid.
    // Then it named the same good once for each one there: "Toilet Paper, Toilet Paper".
    [Fact]
    public void What_walked_off_the_front_counter_overnight_is_named_in_the_morning_report()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        foreach (var (id, x) in (ReadOnlySpan<(string, int)>)[(SampleGoods.Bag, 0), (SampleGoods.Bag, 6)])
        {
            var item = SampleGoods.Make(id);
            GeneralHelper.SetItemOwned(item, own: true);
            game.FrontCounter.AcceptAt(item, new GridShapeBuilder().SetPosition(x, 0));
        }
        var name = game.FrontCounter.childItems[0].GetDisplayName();
        var cheese = game.Stock(SampleGoods.Cheese, into: game.FrontCounter).GetDisplayName();
        // The unread paper is not worth a line: a new one comes every morning.
        game.FrontCounter.AcceptAt(
            DirectoryMaster.Item("newspaper", isOwned: true),
            new GridShapeBuilder().SetPosition(12, 0)
        );
        Assert.Equal(4, game.FrontCounter.childItems.Count);
        game.CloseShutter();
        game.Sleep();

        Assert.Empty(game.FrontCounter.childItems);
        game.AssertSees($"Left on the front counter, gone by morning: {name} ×2, {cheese}.");
    }

    // A barrel of nuclear waste left on the front counter was listed as gone by morning, and stood on the counter again
    // as the shutter went up.
    [Fact]
    public void Waste_left_on_the_front_counter_is_not_called_gone_since_it_comes_back()
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        var cheese = game.Stock(SampleGoods.Cheese, into: game.FrontCounter).GetDisplayName();
        var waste = game.Stock("nuclear_waste", into: game.FrontCounter).GetDisplayName();
        game.CloseShutter();
        game.Sleep();

        game.AssertSees($"Left on the front counter, gone by morning: {cheese}.");
        Assert.False(game.Sees(waste));
        game.Click("Start the day");
        game.OpenShutter(keepQueue: false);
        Assert.Single(game.FrontCounter.childItems, item => item.identifier == "nuclear_waste");
    }

    private static TestGame OpenedOnTheDayOfTheLabeller() => OpenedOnDay(4);

    // A seller is called, with the first ring held for her note, unread.
    private static void RingPastHerUnreadNote(TestGame game)
    {
        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));
        game.Click("Store fixtures/Bell");
        game.Wait(StoreShutterButton.HeldWordsStand);
        game.Click("Store fixtures/Bell");
        game.Step(10);
    }

    /// <param name="before">What the run holds as the shutter goes up.</param>
    private static TestGame OpenedOnDay(int day, Action<PlayerStore>? before = null)
    {
        var game = new TestGame();
        game.StartRun(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = day;
        before?.Invoke(game.Store);
        game.OpenShutter(keepQueue: false);
        return game;
    }

    // The morning's word on her binder stood up at the top of the screen, and the count's tooltip, with no place left
    // beside it, lay over the till.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_queue_s_tooltip_under_the_morning_s_word_leaves_the_till_in_view(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = 2;
        game.OpenShutter();
        var screen = StoreUIManager.Instance;
        var queue = game.Store.storeClientManager.clientStack;
        queue.Clear();
        queue.AddRange([GameSession.Visitor(), GameSession.Visitor(), GameSession.Visitor()]);
        queue.Add(StoreClientList.CreateLandlordClient());
        game.AssertSees("left you her binder");

        game.Hover(screen.clientCounter.Node);
        game.Step(30);

        game.AssertSees("ring the bell 4 times");
        var (tip, till) = (
            ScreenArea.Of(TooltipManager.Instance.tooltipGameobject),
            ScreenArea.Of(screen.storeCreditDisplay.Node)
        );
        Assert.False(tip.Overlaps(till), $"The tooltip at {tip} lies over the till at {till}.");
    }

    // Her binder, opened at once, showed an empty grid and no word of what it was for.
    [Fact]
    public void The_morning_Hesper_leaves_her_binder_the_word_says_what_goes_in_it()
    {
        using var game = OpenedOnDay(2);

        Assert.Contains(game.FrontCounter.childItems, item => item.identifier == "tutorial_book");
        game.AssertSees("left you her binder");
        game.AssertSees("Once you've read a note, drag it onto the binder to keep it there.");
    }

    // Nothing said that her note on the counter was to be read, nor that it was about the day: the lot it taught to buy
    // whole was bought before the note was found.
    [Theory]
    [InlineData(2, "\"Wholesale\"")]
    [InlineData(4, "\"Labels\"")]
    [InlineData(9, "\"Contraband\" and \"Inspections\"")]
    public void Hespers_word_on_her_gifts_names_her_notes_and_asks_for_them_to_be_read_before_the_bell(
        int day,
        string notes
    )
    {
        using var game = OpenedOnDay(day);

        game.AssertSees(notes);
        game.AssertSees("before you ring");
    }

    // Opened where she left it, her binder was an empty grid that said nothing of what it was for.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Hespers_binder_opened_empty_says_what_goes_in_it_until_a_note_does(int w, int h)
    {
        using var game = OpenedOnDay(2);
        game.Resize(w, h);
        var binder = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_book");
        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");

        game.DoubleClick(GameSession.PictureOf(binder));
        game.AssertSees("Hesper's notes go in here once you've read them.");
        Assert.Empty(NoteBreaches.Now());

        game.Drag(GameSession.PictureOf(note), "What goes in");
        Assert.Contains(note, binder.FindAllChildItems());
        Assert.False(game.Sees("Hesper's notes go in here"));
    }

    // The word came and went in three seconds while the shutter was still going up, and players who missed it found
    // her things among the first client's goods.
    [Fact]
    public void Hespers_word_on_her_gifts_stays_up_for_as_long_as_they_lie_on_the_counter_before_anyone_comes()
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        game.Wait(20);
        game.AssertSees("Hesper came by before you opened");

        foreach (var gift in game.FrontCounter.childItems)
            game.MainStock.TryAcceptAll(gift);
        game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);
        Assert.False(game.Sees("Hesper came by before you opened"));
    }

    // It stood at the top over the whole view out of the shutter, the window she comes to and the first client too, and
    // stayed there once her note had been opened in the corner. It stands beside the stock, by the things it names.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Hespers_word_on_her_gifts_keeps_off_the_hatch_before_and_after_her_note_is_opened(int w, int h)
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        game.Resize(w, h);
        game.Wait(3);
        var notice = ReputationUIManager.Instance.reputationNotifier;
        var hatch = ScreenArea.Of(StoreShutterButton.Instance.blockerMaskObject);
        game.AssertSees("Hesper came by before you opened");
        Assert.False(
            ScreenArea.Of(notice).Overlaps(hatch),
            $"The word at {ScreenArea.Of(notice)} lies over the hatch."
        );

        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);
        game.AssertSees("Hesper came by before you opened");
        Assert.False(
            ScreenArea.Of(notice).Overlaps(hatch),
            $"The word at {ScreenArea.Of(notice)} lies over the hatch."
        );
        Assert.Empty(NoteBreaches.Now());
    }

    // Read and closed, her note was still to be double-clicked "before you ring", on the binder's morning and the
    // labeller's: the word says what is still to do, and once every note is read, only whose the things are.
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Hespers_word_on_her_gifts_stops_asking_for_her_note_once_it_is_read(int day)
    {
        using var game = OpenedOnDay(day);
        game.Wait(3);
        game.AssertSees("before you ring");

        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        game.DoubleClick(GameSession.PictureOf(note));
        game.Wait(1);
        game.Press(Key.Escape);
        game.Wait(1);

        game.AssertSees("Hesper came by before you opened");
        Assert.False(game.Sees("before you ring"), "Her word still asked for the note just read.");
        Assert.False(game.Sees("Double-click") || game.Sees("double-click"), "Her word still said to open the note.");
        game.AssertSees("goes into your stock");
    }

    // Once the first client had come, it stayed its whole time over their face, beside the goods they laid down.
    [Fact]
    public void Hespers_word_on_her_gifts_goes_as_the_first_client_comes_to_the_counter()
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        game.Wait(5);
        game.AssertSees("Hesper came by before you opened");

        game.Serve(GameSession.Visitor());
        game.WaitUntil(() => game.Store.IsClientPresent());
        game.Step(2);

        Assert.False(game.Sees("Hesper came by before you opened"));
    }

    // Left where the first seller then tipped out his lot, her binder and page looked like part of it.
    [Fact]
    public void Hespers_gifts_still_on_the_counter_go_into_stock_as_the_first_client_is_called()
    {
        using var game = OpenedOnDay(2);
        var gifts = game.FrontCounter.childItems.ToList();
        game.AssertSees("Whatever of hers is still there when you ring goes into your stock.");
        // Her first day's note, gone into the stock before there was a binder to keep it.
        var firstDays = IntelHelper.CreateMentorNoteFood();
        GraphUtils.TryAcceptAll(game.MainStock, firstDays);
        // Not hers, it stays loose.
        var notice = IntelHelper.CreateMentorNoteAppraisal();
        GraphUtils.TryAcceptAll(game.MainStock, notice);

        game.Serve(GameSession.Seller("scrap_metal"));
        game.HearOut();

        var binder = gifts.Single(gift => gift.identifier == "tutorial_book");
        Assert.Same(game.MainStock, binder.parentInventory);
        Assert.All(gifts.Except([binder]).Append(firstDays), note =>
            Assert.Same(binder, note.parentInventory?.GetParentItem())
        );
        Assert.Same(game.MainStock, notice.parentInventory);
        Assert.Equal(["scrap_metal"], game.FrontCounter.childItems.Select(item => item.identifier));
    }

    // Rung for at once, the first client took her things off the counter into the stock, and three players found them
    // there with no word of where they came from.
    [Fact]
    public void Hespers_gifts_taken_into_stock_as_the_first_client_is_called_are_said_to_be_there()
    {
        using var game = OpenedOnDay(9);

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        game.AssertSees("Hesper's things went into your stock.");
        // Nothing said that her notes there were to be read.
        game.AssertSees("Double-click her notes to read them.");
    }

    // Once her binder was kept, her morning word said that what she left went into the stock, and then that her notes
    // went into the binder: it says only where each goes.
    [Theory]
    [InlineData(
        9,
        "Hesper came by before you opened: double-click her notes \"Contraband\" and \"Inspections\" on the front "
            + "counter to read them before you ring. At the ring, they go into her binder."
    )]
    [InlineData(
        11,
        "Hesper came by before you opened: double-click her notes \"Food Stamps\" and \"The Commissary\" on the front "
            + "counter to read them before you ring. At the ring, they go into her binder, and her other things into "
            + "your stock."
    )]
    public void Hespers_morning_word_with_her_binder_kept_says_only_where_her_things_go(int day, string said)
    {
        using var game = OpenedOnDay(day, _ =>
            GraphUtils.NorvaneTryAdd(DirectoryMaster.Item("tutorial_book", isOwned: true))
        );

        game.AssertSees(said);
        Assert.False(game.Sees("goes into your stock."));
    }

    // By day 11 a third of the stock was her notes, lying loose beside the binder she had given to keep them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hespers_notes_go_into_her_binder_once_she_has_given_it_and_are_said_to_be_there(bool given)
    {
        using var game = OpenedOnDay(9, _ =>
        {
            if (given)
                GraphUtils.NorvaneTryAdd(DirectoryMaster.Item("tutorial_book", isOwned: true));
        });
        var notes = game.FrontCounter.childItems.FindAll(item => item.identifier == "tutorial_page");

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        Assert.All(notes, note =>
            Assert.Equal(given, note.parentInventory?.GetParentItem()?.identifier == "tutorial_book")
        );
        Assert.Equal(!given, notes.TrueForAll(note => note.parentInventory == game.MainStock));
        Assert.Equal(!given, game.Sees("Hesper's things went into your stock."));
        Assert.Equal(
            given,
            game.Sees(
                "Her notes \"Contraband\" and \"Inspections\" went into her binder: double-click the binder to read them."
            )
        );
    }

    // With her binder dragged into the Trash Can, her notes went into it there, said to be in her binder, and the
    // janitor empties the can overnight: a binder the keeper cannot open from the stock takes none of them.
    [Fact]
    public void Hespers_notes_go_into_the_stock_when_her_binder_lies_in_the_trash_can()
    {
        GameItem binder = null!;
        using var game = OpenedOnDay(9, _ =>
        {
            binder = DirectoryMaster.Item("tutorial_book", isOwned: true);
            GraphUtils.NorvaneTryAdd(binder);
        });
        game.Drag(GameSession.PictureOf(binder), ((GameItemElement)game.Entry.trashcan).background);
        Assert.Same(game.Entry.trashcanInvElement, binder.parentInventory);
        var notes = game.FrontCounter.childItems.FindAll(item => item.identifier == "tutorial_page");

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        Assert.All(notes, note => Assert.Same(game.MainStock, note.parentInventory));
        game.AssertSees("Hesper's things went into your stock.");
        Assert.False(game.Sees("went into her binder"));
        Assert.False(game.Sees("drag it onto the binder"));
    }

    // With her binder full, the morning said her notes went into it and the ring told the keeper to drag one onto it.
    [Fact]
    public void Hespers_notes_with_her_binder_full_are_said_to_stay_in_the_stock()
    {
        using var game = OpenedOnDay(9, _ =>
        {
            var binder = DirectoryMaster.Item("tutorial_book", isOwned: true);
            GraphUtils.NorvaneTryAdd(binder);
            while (GraphUtils.CanAccept(binder, DirectoryMaster.Item("tutorial_page", isOwned: true)))
                GraphUtils.TryAcceptAll(binder, DirectoryMaster.Item("tutorial_page", isOwned: true));
        });
        var notes = game.FrontCounter.childItems.FindAll(item => item.identifier == "tutorial_page");
        game.AssertSees("Her binder is full: her notes go into your stock.");
        Assert.False(game.Sees("Her notes go into her binder."));

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        Assert.All(notes, note => Assert.Same(game.MainStock, note.parentInventory));
        game.AssertSees("Her binder is full, so her notes lie loose in your stock.");
        Assert.False(game.Sees("drag it onto the binder"));
    }

    // Every loose note in the stock was filed with hers at the ring, the Appraisal Board's notice and a note the keeper
    // had left loose on purpose among them, and was said to be one of hers.
    [Fact]
    public void Only_the_notes_she_hands_over_go_into_her_binder()
    {
        GameItem? notice = null;
        GameItem? leftLoose = null;
        using var game = OpenedOnDay(9, _ =>
        {
            GraphUtils.NorvaneTryAdd(DirectoryMaster.Item("tutorial_book", isOwned: true));
            notice = IntelHelper.CreateMentorNoteAppraisal();
            GraphUtils.NorvaneTryAdd(notice);
            leftLoose = IntelHelper.CreateMentorNoteAfterhours();
            GraphUtils.NorvaneTryAdd(leftLoose);
        });
        var hers = game.FrontCounter.childItems.FindAll(item => item.identifier == "tutorial_page");
        Assert.NotEmpty(hers);

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        Assert.All(hers, note => Assert.Equal("tutorial_book", note.parentInventory?.GetParentItem()?.identifier));
        Assert.Same(game.MainStock, notice!.parentInventory);
        Assert.Same(game.MainStock, leftLoose!.parentInventory);
        Assert.False(game.Sees("Notice to Appraisers"), "The Board's notice is said to be one of her notes.");
    }

    // Rung with her binder and note still on the counter, both went into the stock, and the word went on that the binder
    // keeps her notes out of the stock: the binder had just gone there itself.
    [Fact]
    public void Her_binder_gone_into_the_stock_with_her_note_is_said_to_be_there()
    {
        using var game = OpenedOnDay(2);
        RingPastHerUnreadNote(game);

        game.AssertSees("Hesper's things went into your stock");
        game.AssertSees(
            "Her note \"Wholesale\" went into her binder, which is in your stock now: double-click the binder"
        );
        Assert.False(game.Sees("keeps her notes out of your stock"));
    }

    // Both her notes read by double-click as she said, the word on her stocked things still told the keeper to
    // double-click them to read them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hespers_stocked_notes_are_said_to_be_read_only_while_one_is_unread(bool read)
    {
        using var game = OpenedOnDay(9);
        var notes = game.FrontCounter.childItems.FindAll(item => item.identifier == "tutorial_page");
        Assert.Equal(2, notes.Count);
        if (read)
            foreach (var note in notes)
            {
                game.DoubleClick(GameSession.PictureOf(note));
                game.Step(2);
                game.Press(Key.Escape);
                game.Step(2);
            }

        game.Serve(GameSession.Seller("scrap_metal"));
        game.Step(2);

        game.AssertSees("Hesper's things went into your stock.");
        Assert.Equal(!read, game.Sees("Double-click her notes to read them."));
    }

    // A paper on the front counter each morning, told only by its tooltip, was taken for something a client left. Put
    // into the stock as the bell rang, Hesper's things were kept, and a keeper took the paper left beside them for lost:
    // the word says that it goes overnight, as each morning brings the next.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_morning_paper_on_the_front_counter_is_said_to_be_the_keeper_s(bool comesAlready, bool told)
    {
        using var game = OpenedOnDay(8, store => store.isNewspaperUnlocked = comesAlready);
        game.Step(2);

        Assert.Contains(game.FrontCounter.childItems, item => item.identifier == "newspaper");
        Assert.Equal(told, game.Sees("Your newspaper comes every morning now"));
        if (told)
        {
            game.AssertSees("the paper on the front counter is yours, not a client's");
            game.AssertSees("Left on the counter, it goes overnight, and tomorrow's takes its place.");
            Assert.Empty(NoteBreaches.Now());
        }
    }

    // A paper the keeper had put in the stock was gone the next morning, and the night's report said nothing of it.
    [Fact]
    public void A_paper_kept_in_the_stock_goes_overnight_with_a_line_in_the_night_s_report()
    {
        using var game = OpenedOnDay(10, store => store.isNewspaperUnlocked = true);
        game.Step(2);
        game.Stock("newspaper");

        game.CloseShutter();
        game.Sleep();

        Assert.DoesNotContain(game.Entry.invElement.childItems, item => item.identifier == "newspaper");
        game.AssertSees("Yesterday's newspaper went out with the night, wherever you kept it");
    }

    // The first paper's word went as the first client came to the counter, and the papers of the mornings after lay
    // there with nothing to say they were the keeper's but a name: the paper says so itself.
    [Fact]
    public void A_morning_paper_on_the_front_counter_says_it_is_the_keeper_s()
    {
        using var game = OpenedOnDay(9, store => store.isNewspaperUnlocked = true);
        game.Step(2);

        game.Hover(GameSession.PictureOf(game.FrontCounter.childItems.Single(item => item.identifier == "newspaper")));
        game.Wait(1);

        game.AssertSees("Laid on your front counter every morning");
    }

    // At 1280 x 720 the first paper's notice, wrapped wide to keep off the head of a tall client walking in, hid the
    // day on the calendar and the count of those waiting.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_papers_notice_keeps_off_the_day_the_queue_and_the_client_walking_in(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = 8;
        game.Store.isNewspaperUnlocked = false;
        // Lines advanced by hand leave a notice up longer, through the client's walk to the counter.
        NorvaneOption.Instance.autoNextDialog = false;
        game.OpenShutter(keepQueue: false);
        game.Store.storeClientManager.clientStack.Add(StoreClientListStory.CreateFoodSellerStory());
        game.Step(2);
        game.AssertSees("Your newspaper comes every morning now");
        var (screen, notifier) = (StoreUIManager.Instance, ReputationUIManager.Instance.reputationNotifier);

        game.Ring();
        var over = new HashSet<string>();
        for (var frames = 0; frames < 600 && notifier.ActiveInHierarchy; frames++)
        {
            game.Step();
            var (notice, client) = (ScreenArea.Of(notifier), StoreClientMono.Instance.DrawnArea());
            if (StoreClientMono.Instance.image.Node.ActiveInHierarchy && notice.Overlaps(client))
                over.Add($"{notice} over the client at {client}");
            foreach (var readout in (Node[])[screen.storeCalendar.Node, screen.clientCounter.Node])
                if (notice.Overlaps(ScreenArea.Of(readout)))
                    over.Add($"{notice} over {readout.Path}");
        }

        Assert.True(game.Store.isClientArrived, "Nobody came.");
        Assert.Empty(over.Take(3));
    }

    // Read by double-click as it said, the paper was closed, and the same notice came back still saying to double-click it.
    [Fact]
    public void The_first_papers_notice_goes_once_the_paper_has_been_read()
    {
        using var game = OpenedOnDay(8, store => store.isNewspaperUnlocked = false);
        game.Step(2);
        var paper = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "newspaper");
        game.AssertSees("Your newspaper comes every morning now");

        game.DoubleClick(GameSession.PictureOf(paper));
        game.Step(2);
        game.AssertSees("The Daily Drift");
        game.Press(Key.Escape);
        game.Step(2);

        Assert.Same(game.FrontCounter, paper.parentInventory);
        Assert.False(game.Sees("Your newspaper comes every morning now"));
    }

    // Said whole at every first bell from the second day on, the same lines stood over each morning's first client; gone
    // the moment the client stood there, the short line that named the labeller went unseen. A note already read went
    // into her binder with a word that asked for it to be read.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hespers_things_stocked_again_on_a_later_morning_are_named_in_a_line_that_stays_its_time_after_the_client_comes(
        bool read
    )
    {
        using var game = OpenedOnDay(2);
        game.Serve(GameSession.Seller("scrap_metal"));
        game.HearOut();
        game.Dismiss();
        game.CloseShutter();
        game.Sleep();
        game.PassAnEmptyDay();
        Assert.Equal(4, game.Day);
        game.Click("Start the day");

        game.OpenShutter(keepQueue: false);
        if (read)
        {
            var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
            game.DoubleClick(GameSession.PictureOf(note));
            game.Step(2);
            game.Press(Key.Escape);
            game.Step(2);
            game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));
            game.Click("Store fixtures/Bell");
            game.Step(10);
        }
        else
            RingPastHerUnreadNote(game);

        var said =
            "Hesper's things went into your stock: Labeller. Her note \"Labels\" went into her binder"
            + (read ? "." : ": double-click the binder");
        game.AssertSees(said);
        Assert.Equal(!read, game.Sees("double-click the binder to read it"));
        Assert.False(game.Sees("Double-click her notes"));
        game.WaitUntil(() => game.Store.isClientArrived && StoreUIManager.Instance.IsClientInSight);
        game.Step(2);
        game.AssertSees(said);
        game.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        Assert.False(game.Sees("Hesper's things went into your stock"));
    }

    // Rung at once on her morning, the bell filed her lesson into the stock unread: the first ring with a note of hers
    // unread on the counter says so and brings nobody, the next is taken as meant, and a read note holds nothing up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_ring_over_her_unread_note_says_it_is_unread_and_the_next_ring_calls(bool read)
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));
        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        if (read)
        {
            game.DoubleClick(GameSession.PictureOf(note));
            game.Step(2);
            game.Press(Key.Escape);
            game.Step(2);
        }

        game.Click("Store fixtures/Bell");
        game.Step(2);

        Assert.Equal(read, game.Store.lockNextBellFlag > 0);
        Assert.Equal(!read, game.Sees("Her note \"Labels\" lies unread on the front counter"));
        if (!read)
        {
            Assert.Same(game.FrontCounter, note.parentInventory);
            game.Wait(StoreShutterButton.HeldWordsStand);
            game.Click("Store fixtures/Bell");
            game.Step(2);
            Assert.True(game.Store.lockNextBellFlag > 0, "The second ring called nobody.");
        }
        game.Step(2);
        Assert.Same(game.MainStock, note.parentInventory);
    }

    // For two weeks the ring over her new note said the whole of it, how to read it and what the next ring does, as on
    // her first morning: once the keeper keeps a few of her notes, it says only that this one is unread. Told only to
    // ring again to put it away, a keeper rang twice, and the second ring fell on the client the first had called.
    [Theory]
    [InlineData(2, "Her note \"Stolen Goods\" lies unread on the front counter: double-click it to read it.")]
    [InlineData(
        3,
        "Her note \"Stolen Goods\" is still unread on the front counter. One more ring puts it away and calls the next client."
    )]
    public void The_ring_over_her_unread_note_says_it_shorter_once_the_keeper_keeps_a_few_of_hers(int kept, string said)
    {
        using var game = OpenedOnDay(13, _ =>
        {
            GameItem[] notes =
            [
                IntelHelper.CreateMentorNoteBasicTrading(),
                IntelHelper.CreateMentorNoteFood(),
                IntelHelper.CreateMentorNote13(),
            ];
            foreach (var note in notes.Take(kept))
                GraphUtils.TryAcceptAll(NorvaneEntry.Instance.invElement, note);
        });
        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));

        game.Click("Store fixtures/Bell");
        game.Step(2);

        game.AssertSees(said);
        Assert.Equal(0, game.Store.lockNextBellFlag);
    }

    // Rung as the shutter went up on her binder's morning, the bell's word on "her note" came first, and the word that
    // said who she was and that she had been by only once the note was read.
    [Fact]
    public void A_ring_over_her_unread_note_before_her_word_has_stood_says_first_that_she_came_by()
    {
        using var game = OpenedOnDay(2);
        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));

        game.Click("Store fixtures/Bell");
        game.Step(2);

        game.AssertSees("Hesper came by before you opened. Her note \"Wholesale\" lies unread on the front counter");
    }

    // With nobody in the queue the held ring promised that the next would put her things into stock as a client came,
    // and the next said that nobody was waiting; with the shutter down it gave the same promise in place of saying the
    // shutter was down. A ring that can bring nobody says so, and holds nothing up for the client who comes after.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ring_that_can_bring_nobody_says_why_and_leaves_the_hold_for_a_ring_that_can(bool closed)
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        if (closed)
        {
            game.CloseShutter();
            game.Wait(1);
        }
        var refusal = closed ? "Nobody will come while the shutter is down." : "Nobody is waiting.";

        for (var ring = 0; ring < 2; ring++)
        {
            game.Click("Store fixtures/Bell");
            game.Step(2);
            game.AssertSees(refusal);
            Assert.False(game.Sees("lies unread"), $"ring {ring}");
            game.Wait(2);
        }
        // Shutting the shop put her things into the stock.
        Assert.Same(closed ? game.MainStock : game.FrontCounter, note.parentInventory);
        if (closed)
            return;

        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));
        game.Click("Store fixtures/Bell");
        game.Step(2);
        game.AssertSees("Her note \"Labels\" lies unread on the front counter");
        Assert.Equal(0, game.Store.lockNextBellFlag);
        game.Wait(2);
        game.Click("Store fixtures/Bell");
        game.Step(2);
        Assert.True(game.Store.lockNextBellFlag > 0, "The ring after the held one called nobody.");
        Assert.Same(game.MainStock, note.parentInventory);
    }

    // The bell named her note "After Hours" in quotes, and the shutter's question over the same note named it bare. Her
    // things no longer wait on a question: the shutter puts them into the stock, and names her note as the bell does.
    [Fact]
    public void The_shutter_puts_her_things_into_stock_and_names_her_note_as_the_bell_does()
    {
        using var game = OpenedOnTheDayOfTheLabeller();

        game.Click(StoreShutterButton.Instance);
        game.Step(2);

        game.AssertSees("Hesper's things went into your stock: Labeller and \"Labels\".");
        Assert.False(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf);
    }

    // A double-click on the bell, the two clicks a tenth of a second apart, filed her note unread: the held words
    // never showed. The ring after them counts once they have stood a moment.
    [Fact]
    public void A_double_click_on_the_bell_over_her_unread_note_is_held_and_the_words_stay()
    {
        using var game = OpenedOnTheDayOfTheLabeller();
        game.Store.storeClientManager.clientStack.Add(GameSession.Seller("scrap_metal"));
        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");

        game.DoubleClick("Store fixtures/Bell");
        game.Wait(0.5f);

        Assert.Equal(0, game.Store.lockNextBellFlag);
        Assert.Same(game.FrontCounter, note.parentInventory);
        game.AssertSees("Her note \"Labels\" lies unread on the front counter");
        game.Wait(1);
        game.Click("Store fixtures/Bell");
        game.Step(2);
        Assert.True(game.Store.lockNextBellFlag > 0, "The ring after the words had stood called nobody.");
        Assert.Same(game.MainStock, note.parentInventory);
    }

    // On the second day, her binder on the counter and the bell rung at once, the word on her things was never seen.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Hespers_binder_stocked_as_the_bell_is_rung_on_the_second_day_is_said_to_be_there(float after)
    {
        using var game = new TestGame();
        game.StartRun(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = 2;
        game.OpenShutter();
        game.Ring();
        game.Wait(after);

        Assert.Contains(game.MainStock.childItems, item => item.identifier == "tutorial_book");
        game.AssertSees("Hesper's things went into your stock.");
    }

    // A second click on the bell, while the one it called still walked up, said that they were coming over her word,
    // and her things were found in the stock with no word of where they came from.
    [Fact]
    public void Hespers_word_on_her_stocked_things_comes_back_after_the_bell_says_it_was_already_rung()
    {
        using var game = new TestGame();
        game.StartRun(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = 2;
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        game.Wait(StoreShutterButton.HeldWordsStand);
        game.Click("Store fixtures/Bell");
        game.Step(2);
        game.AssertSees("Rung: the next client is on their way.");

        game.WaitFor("Hesper's things went into your stock.", timeout: 15);
    }

    // Taken for one of her gifts, the morning's newspaper went into the stock with them.
    [Fact]
    public void Only_hespers_gifts_go_into_stock_and_the_newspaper_stays_on_the_counter()
    {
        using var game = new TestGame();
        game.StartRun(tutorial: true);
        game.Click("Got it");
        (StoreStation.Instance.dayCounter, game.Store.isNewspaperUnlocked) = (4, true);
        game.OpenShutter(keepQueue: false);
        var newspaper = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "newspaper");

        game.Serve(GameSession.Visitor());

        Assert.Same(game.FrontCounter, newspaper.parentInventory);
        Assert.Single(game.MainStock.childItems, item => item.identifier == "labeler");
    }

    [Fact]
    public void Hespers_gifts_laid_on_the_counter_in_the_morning_say_whose_they_are()
    {
        using var game = OpenedOnTheDayOfTheLabeller();

        // Nobody said the things were there, nor whose, and players found them by chance.
        game.AssertSees("Hesper came by before you opened");
        var note = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        var labeller = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "labeler");
        game.Hover(GameSession.PictureOf(note));
        // Beside the bell's hint, which stays up until the bell is rung: the tooltip takes another side of the pointer.
        game.AssertSees("A note from Old Hesper, for you.");
        Assert.Empty(NoteBreaches.Now());

        // The first client lays their goods beside it: a tool says no more of whose it is than the goods do.
        game.Hover(GameSession.PictureOf(labeller));
        game.AssertSees("This is yours, not the client's.");
        game.MainStock.TryAcceptAll(labeller);
        game.Step();
        game.Hover(GameSession.PictureOf(labeller));
        Assert.False(game.Sees("This is yours"));
    }

    static FloatingNote Tooltip => OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
}
