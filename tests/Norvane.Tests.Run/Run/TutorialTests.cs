using Norvane.Tests.Counter;

namespace Norvane.Tests.Run;

public class TutorialTests
{
    private static TutorialUIManager Tutorial => TutorialUIManager.Instance;

    private static void AssertHints(params string[] names) =>
        Assert.Equal(
            names.Select(name => $"{name} hint").Order(),
            Stage.FindAll<TutorialHint>().Select(hint => hint.Node.Name).Order()
        );

    [Theory]
    [InlineData(true, "Click the bell", "Hold the bell")]
    [InlineData(false, "Hold the bell", "Click the bell")]
    public void The_controls_card_tells_how_the_bell_sends_a_client_off_as_the_options_have_it(
        bool ringWithoutHolding,
        string shown,
        string notShown
    )
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        NorvaneOption.Instance.instantCallNextCustomer = ringWithoutHolding;

        game.Press(KeyBindHelper.Get(KeyBindHelper.CONTROL_HINTS));

        game.AssertSees(shown);
        Assert.False(game.Sees(notShown));
    }

    // Raised by the page just opened, the hint asked for a page to be opened "now", as if none had been.
    [Fact]
    public void The_double_click_hint_speaks_of_the_page_just_read_and_asks_for_one_more()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.Serve(GameSession.Visitor());
        Tutorial.OnMentorDone();
        Tutorial.OnControlClick();
        Tutorial.OnDoubleClick();
        Tutorial.OnPageRead();

        AssertHints("Double click");
        Assert.False(game.Sees("open one now"), "The hint asked for a first page once one had been read.");
        game.AssertSees("once more");
    }

    // At the heap a player Ctrl-clicked a find, as the card's "Move between stock and counter" seemed to promise, and
    // nothing moved: out of the store the key moves nothing from the ground, and the card says where it works.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_controls_card_says_the_quick_move_is_for_the_store(int width, int height)
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Resize(width, height);
        game.Step(2);

        const string Words = "Between stock and counter, in the store";
        game.AssertSees(Words);
        var line = Stage.FindAll<Label>().Single(label => label.Text == Words && label.Node.ActiveInHierarchy);
        Assert.True(ScreenArea.IsOnScreen(ScreenArea.Of(line.Node)), $"{ScreenArea.Of(line.Node)} runs off the screen");
        Assert.True(
            line.PreferredWidth <= line.Node.Size.X + 1,
            $"the line needs {line.PreferredWidth} of {line.Node.Size.X}"
        );
    }

    [Fact]
    public void The_hints_lead_through_the_first_day_and_into_the_second()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        AssertHints("Open shutter");
        game.OpenShutter(keepQueue: false);
        AssertHints("Ring bell");
        game.Serve(GameSession.Visitor());
        AssertHints();

        Tutorial.OnMentorDone();
        game.AssertSees($"Hold {KeyBindHelper.KeyName(Key.LeftControl)} and click");
        Tutorial.OnControlClick();
        foreach (var next in new[] { "Double click", "Recorder" })
        {
            Tutorial.OnDoubleClick();
            Tutorial.OnPageRead();
            AssertHints(next);
        }
        game.Click("Tape recorder");
        game.Press(Key.Escape);
        AssertHints("Ring bell");

        Tutorial.BuyCustomerArrived();
        AssertHints("Multi select", "Buy drag");
        Tutorial.BuyItemDrag();
        Tutorial.BuyDealed();
        Tutorial.OnTutorialCustomerArrived();
        AssertHints("Sort menu");

        game.Dismiss();
        AssertHints("Close shutter", "Sort menu");
        game.CloseShutter();
        AssertHints("Sleep");
        game.Sleep();
        AssertHints("Open shutter");
    }

    [Fact]
    public void Opening_the_recorder_with_the_seller_already_talking_does_not_ask_for_the_bell()
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(GameSession.Visitor());
        Tutorial.OnMentorDone();
        Tutorial.OnControlClick();
        Tutorial.OnDoubleClick();
        Tutorial.OnPageRead();
        Tutorial.OnDoubleClick();
        AssertHints("Recorder");
        game.Store.storeClientManager.clientStack.Add(GameSession.Visitor("New face. Good. The old one could count."));
        game.Dismiss();

        game.Ring();
        game.Click("Tape recorder");
        game.Press(Key.Escape);

        AssertHints();
        Tutorial.BuyCustomerArrived();
        AssertHints("Multi select", "Buy drag");
    }

    // Sent off with the button, no next client comes by itself: the hint to ring went with the trader, and the queue
    // waited with nothing on the screen to say why.
    [Theory]
    [InlineData("seller")]
    [InlineData("buyer")]
    public void A_first_trader_sent_off_with_the_button_leaves_the_hint_to_ring_for_the_next(string trader)
    {
        using var game = OpenWithTheShutterUp();
        var food = game.Stock(SampleGoods.Cheese);
        var seller = trader == "seller";
        Tutorial.tutorialStage = seller ? TutorialStage.RingForSeller : TutorialStage.RingForBuyer;
        game.Serve(seller ? StoreClientListStory.CreateFoodSellerStory() : StoreClientListStory.CreateFoodBuyerStory());
        game.HearOut();
        if (seller)
            game.Buy(game.FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item)).ToList());
        else
            game.Sell(food);
        Assert.Contains("Ring bell hint", Stage.FindAll<TutorialHint>().Select(hint => hint.Node.Name));

        game.Dismiss();

        Assert.Contains("Ring bell hint", Stage.FindAll<TutorialHint>().Select(hint => hint.Node.Name));
    }

    // Rung while the last client was still walking off, the bell did nothing, and the lesson took it as rung: its hint
    // was gone and nobody came. Such a ring now calls the seller once the counter is free, and the hint goes with it.
    [Fact]
    public void A_ring_while_someone_is_walking_off_calls_the_seller_and_puts_the_bell_hint_away()
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(GameSession.Visitor());
        game.Store.storeClientManager.clientStack.Add(StoreClientListStory.CreateFoodSellerStory());
        Tutorial.tutorialStage = TutorialStage.RingForSeller;
        Tutorial.tutorial2.SetActive(true);

        game.HoldFixture("Dismiss button");
        Assert.True(game.Store.lockNextBellFlag > 0);
        game.Click("Store fixtures/Bell");
        game.WaitUntil(() => game.Store.CurrentClient is not null && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Step(2);

        Assert.Equal("food_scav_story", game.Store.CurrentClient?.identifier);
        AssertHints();
    }

    // Her first pages sent to the stock raised the pair of hints about the stock and the papers tray while she still
    // talked: three things spoke at once. The pair waits for her to finish, and comes up together.
    [Fact]
    public void The_stock_and_papers_tray_hints_wait_together_until_the_mentor_has_had_her_say()
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(StoreClientListStory.CreateMentorClient());
        var pair = new[] { Tutorial.tutorial3, Tutorial.tutorial21 }.Select(hint => hint.Get<FloatingNote>()!).ToList();

        Tutorial.OnMentorDone();
        Tutorial.OnControlClick();
        game.Step(2);
        Assert.All(pair, hint =>
            Assert.True(hint.Node.ActiveSelf && hint.IsWaiting, $"{hint.Node.Name} spoke over her.")
        );

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        AnswerTheDialogueSettings(game);
        Assert.All(pair, hint => Assert.False(hint.IsWaiting, $"{hint.Node.Name} stayed unseen."));
    }

    // Filed as soon as she laid them down, her pages brought the recorder's hint up beside her while she talked on.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hints_after_her_pages_are_filed_wait_until_the_mentor_has_had_her_say(int w, int h)
    {
        using var game = WhileSheHandsOverHerPages(w, h);
        var folder = ((GameItemElement)game.Entry.dossier).background;
        foreach (var page in game.FrontCounter.childItems.Cast<GameItemElement>().ToList())
            game.Drag(page.background, folder);
        game.HurryUntil(() => game.Store.dialogHistory.Any(line => line.Contains("A buyer tells you")));
        game.Hover(Vector2.One);
        game.Step(2);
        var recorder = Tutorial.tutorialRecorder.Get<FloatingNote>()!;
        Assert.True(game.Store.IsClientPresent(), "Hesper had gone before the test could look.");
        Assert.True(recorder.Node.ActiveSelf && recorder.IsWaiting, "The recorder's hint spoke over her.");

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        AnswerTheDialogueSettings(game);
        Assert.False(recorder.IsWaiting, "The recorder's hint stayed unseen.");
    }

    // One page sent to the stock and the other read on the counter and filed, the recorder's hint came up as the page in
    // the stock was opened, and stood unseen until it was closed: every hint did while any paper was open, wherever it
    // lay. The hint to open a page stood unseen as well, while the page filed from the counter was still open.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_recorders_hint_stays_in_view_while_a_page_is_read_clear_of_it(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter();
        game.Ring();
        HearOutTheMentor(game);
        game.Step(2);
        var pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        game.KeyDown(Key.LeftControl);
        game.Click(pages[0].background);
        game.KeyUp(Key.LeftControl);
        game.Step(2);
        game.DoubleClick(pages[1].background);
        game.Step(2);
        game.Drag(pages[1].background, ((GameItemElement)game.Entry.dossier).background);
        game.Step(2);
        game.AssertSees("even one you've read");

        game.DoubleClick(pages[0].background);
        game.Step(2);
        game.Hover(Vector2.One);
        game.Step(2);

        var page = ScreenArea.Of(PaperUIManager.Instance.panel);
        var hint = Tutorial.tutorialRecorder.Get<FloatingNote>()!.Area;
        Assert.True(PaperUIManager.Instance.panel.ActiveInHierarchy, "The page did not open.");
        Assert.False(page.Overlaps(hint), $"The page at {page} lies over the hint at {hint}.");
        game.AssertSees("Missed something?");

        // The page whose opening raised the hint, dragged over it, lay under it: the hint covered the page's words and
        // the recorder under the page that it points at.
        game.Drag(page.Center, hint.Center);
        game.Step(2);
        page = ScreenArea.Of(PaperUIManager.Instance.panel);
        Assert.True(page.Overlaps(hint), $"The page at {page} was not dragged over the hint at {hint}.");
        Assert.False(game.Sees("Missed something?"), "The hint lies over the page dragged onto it.");
    }

    // Opening the recorder mid-lesson asks for the bell, which does nothing while she has more to say. As she goes,
    // the dialogue settings open and ask to be chosen before the next client is rung for: the hint waits for them.
    [Fact]
    public void The_bell_hint_waits_while_the_mentor_talks_and_then_for_the_dialogue_settings()
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(StoreClientListStory.CreateMentorClient());
        var hint = Tutorial.tutorial2.Get<FloatingNote>()!;

        Tutorial.OnMentorDone();
        Tutorial.tutorialStage = TutorialStage.OpenRecorder;
        Tutorial.OnRecorderOpen();
        game.Step(2);
        Assert.True(hint.Node.ActiveSelf && hint.IsWaiting, "The bell hint waits while Hesper still talks.");

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        game.WaitUntil(() => DialogSettingUIManager.Instance.optionPanel.ActiveInHierarchy);
        game.Step(2);
        Assert.True(hint.IsWaiting, "The bell hint stood beside the settings that ask to be chosen first.");

        game.Click("Apply");
        game.Step(2);
        Assert.False(hint.IsWaiting);
    }

    // As Hesper went, a keeper opened her first note, and the dialogue settings opened over it at the same moment: one
    // window at a time. The settings wait while a paper is read, and step aside for one opened as they came.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dialogue_settings_that_open_as_she_goes_wait_while_her_note_is_read(bool settingsFirst)
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(StoreClientListStory.CreateMentorClient());
        var settings = DialogSettingUIManager.Instance.optionPanel;
        game.HearOut();
        if (settingsFirst)
            game.WaitUntil(() => settings.ActiveInHierarchy);

        var note = game.FrontCounter.childItems.First(item => item.identifier == "tutorial_page");
        game.DoubleClick(GameSession.PictureOf(note));
        game.Step(2);
        Assert.True(PaperUIManager.Instance.IsReading, "Her note did not open.");
        game.Wait(4);
        Assert.False(game.Store.IsClientPresent());
        Assert.False(settings.ActiveInHierarchy, "The settings stood with her note.");

        game.Press(Key.Escape);
        game.WaitUntil(() => settings.ActiveInHierarchy, timeout: 2);
        Assert.False(PaperUIManager.Instance.IsReading);
        game.Click("Apply");
        game.Step(2);
        Assert.False(settings.ActiveInHierarchy);
    }

    // As Hesper went, the dialogue settings opened and the hint to send her pages to the stock came up beside them:
    // two things asking at once, on the screen of a first day. The settings ask first, and every hint waits for them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void No_hint_speaks_while_the_dialogue_settings_that_open_as_she_goes_wait_to_be_chosen(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClient());
        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        game.WaitUntil(() => DialogSettingUIManager.Instance.optionPanel.ActiveInHierarchy);
        game.Step(2);

        var speaking = Stage
            .FindAll<TutorialHint>()
            .Where(hint => hint.Node.ActiveInHierarchy && !hint.Node.Get<FloatingNote>()!.IsWaiting)
            .Select(hint => hint.Node.Name);
        Assert.Empty(speaking);

        game.Click("Apply");
        game.Step(2);
        Assert.False(Tutorial.tutorialQuickTransfer.Get<FloatingNote>()!.IsWaiting);
        Assert.Empty(NoteBreaches.Now());
    }

    // The hint to Ctrl+click her pages came up as she walked away, and the settings window opened over it a moment
    // later and hid it: a player following the hint found it gone. The hint waits until the settings are answered.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hint_to_send_her_pages_to_the_stock_waits_for_the_dialogue_settings_that_open_as_she_goes(
        int w,
        int h
    )
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateMentorClient());
        var hint = Tutorial.tutorialQuickTransfer.Get<FloatingNote>()!;
        var settings = DialogSettingUIManager.Instance.optionPanel;

        game.HurryUntil(() => settings.ActiveInHierarchy || hint.Node.ActiveInHierarchy && !hint.IsWaiting);
        Assert.True(settings.ActiveInHierarchy, "The hint spoke before the settings that open as she goes.");

        game.Click("Apply");
        game.Step(2);
        Assert.True(
            hint.Node.ActiveInHierarchy && !hint.IsWaiting,
            "The hint did not come once the settings were set."
        );
        var pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        ControlClick(game, pages);
        game.Step(2);
        Assert.Equal(2, game.MainStock.childItems.Count(item => item.identifier == "tutorial_page"));
    }

    // A keeper who had not yet tried the band selection still had its hint up when the officers came for a client:
    // their words pushed it aside, onto the display case and the goods on show there.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_band_selection_hint_keeps_off_the_display_case_while_the_officers_come_and_speak(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        Tutorial.tutorialMultiSelect.SetActive(true);
        var hint = Tutorial.tutorialMultiSelect.Get<FloatingNote>()!;
        game.Serve(GameSession.Visitor());
        var showcase = ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle);

        game.HoldFixture("Security button");
        var (heard, over) = (false, new HashSet<string>());
        for (var frame = 0; frame < 400; frame += 3)
        {
            game.Step(3);
            heard |= DialogUIManager.Instance.secBubble.Node.ActiveInHierarchy;
            if (hint.Node.ActiveInHierarchy && !hint.IsWaiting && hint.Area.Overlaps(showcase))
                over.Add($"{hint.Area}");
            if (frame % 30 == 0)
                game.Press(Key.Space);
        }

        Assert.True(heard, "The officers never spoke.");
        Assert.Empty(over);
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(false, "Sell drag")]
    [InlineData(true, "Ring bell")]
    public void The_first_buyer_is_asked_for_food_only_if_nothing_was_sold_to_them_yet(bool soldFirst, string hint)
    {
        using var game = OpenWithTheShutterUp();
        var food = game.Stock(SampleGoods.Cheese);
        Tutorial.tutorialStage = TutorialStage.RingForBuyer;

        game.Serve(StoreClientListStory.CreateFoodBuyerStory());
        if (soldFirst)
        {
            game.LayOut(food);
            game.Click("Sell (1)");
        }
        game.HearOut();

        AssertHints(hint);
    }

    // Sent off unbought, the seller left the lesson one deal behind: the first sale was taken for the purchase, and the
    // hint to sell came after it, with the bell's hint while the buyer still stood there.
    [Fact]
    public void A_first_seller_sent_off_without_a_purchase_leaves_the_sale_its_own_hints()
    {
        using var game = OpenWithTheShutterUp();
        var food = game.Stock(SampleGoods.Cheese);
        Tutorial.tutorialStage = TutorialStage.RingForSeller;
        game.Store.storeClientManager.clientStack.Add(StoreClientListStory.CreateFoodBuyerStory());
        game.Serve(StoreClientListStory.CreateFoodSellerStory());
        game.HearOut();
        AssertHints("Multi select", "Buy drag");

        game.HoldFixture("Bell");
        game.WaitUntil(() => game.Store.CurrentClient?.identifier == "spacerFoodStory" && game.Store.isClientArrived);
        game.Wait(1);
        AssertHints();
        game.LayOut(food);
        game.Click("Sell (1)");
        game.HearOut();

        AssertHints("Ring bell");
    }

    // Food laid on the mat while the buyer still talked drew the hint to lay food there, and it stayed up after the sale.
    [Fact]
    public void Food_laid_out_before_the_first_buyer_asks_for_it_leaves_only_the_sale_and_then_the_bell()
    {
        using var game = OpenWithTheShutterUp();
        var food = game.Stock(SampleGoods.Cheese);
        Tutorial.tutorialStage = TutorialStage.RingForBuyer;
        game.Serve(StoreClientListStory.CreateFoodBuyerStory());

        game.LayOut(food);
        game.HearOut();
        AssertHints();
        game.Click("Sell (1)");
        game.HearOut();

        AssertHints("Ring bell");
    }

    [Theory]
    [InlineData("seller", false)]
    [InlineData("buyer", false)]
    [InlineData("buyer", true)]
    public void A_first_trader_sent_off_with_the_bell_before_their_last_line_is_done_leaves_no_hint_for_the_next(
        string trader,
        bool soldFirst
    )
    {
        using var game = OpenWithTheShutterUp();
        var food = game.Stock(SampleGoods.Cheese);
        var seller = trader == "seller";
        Tutorial.tutorialStage = seller ? TutorialStage.RingForSeller : TutorialStage.RingForBuyer;
        game.Serve(seller ? StoreClientListStory.CreateFoodSellerStory() : StoreClientListStory.CreateFoodBuyerStory());
        if (soldFirst)
        {
            game.LayOut(food);
            game.Click("Sell (1)");
        }
        game.Store.storeClientManager.clientStack.Insert(0, GameSession.Visitor());

        // Their last line is up, and what it does is still to come.
        game.WaitUntil(() => game.Conversation.currentDialog is { nextDialogue: null });
        game.HoldFixture("Bell");
        game.WaitUntil(() => game.Store.CurrentClient?.identifier == "visitor" && game.Store.isClientArrived);
        game.Wait(1);

        AssertHints();
    }

    [Fact]
    public void The_tutorial_stays_on_until_the_night_after_the_display_case_hint()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        Tutorial.OnSleep();
        Tutorial.OnSleep();
        Assert.True(game.Store.tutorialEnable);

        StoreStation.Instance.dayCounter = 6;
        Tutorial.OnDayBegin();
        AssertHints("Display case");
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        AssertHints("Clientele");
        Tutorial.OnSleep();

        Assert.False(game.Store.tutorialEnable);
    }

    // Hesper's lesson on the case comes the day before, and a keeper who took it had the case filled already: the hint
    // asked for what was done.
    [Fact]
    public void The_display_case_hint_on_a_case_filled_already_goes_on_to_the_clientele()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        StoreStation.Instance.dayCounter = 6;

        Tutorial.OnDayBegin();

        AssertHints("Clientele");
    }

    // The keeper who dressed the case on Hesper's day and read the clipboard there was asked the next morning to click it.
    [Fact]
    public void The_clipboard_hint_is_not_given_to_a_keeper_who_has_read_the_clipboard()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        game.Click("Store fixtures/Clientele display");
        game.Press(Key.Escape);
        StoreStation.Instance.dayCounter = 6;

        Tutorial.OnDayBegin();

        AssertHints("Open shutter");
    }

    // It stays up until the clipboard is opened, and over the hatch it hid the face of whoever had come in meanwhile.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_clipboard_hint_waits_while_someone_stands_at_the_counter(int w, int h)
    {
        using var game = WithTheCaseFilledOnItsDay(w, h);
        game.OpenShutter(keepQueue: false);
        var hint = Tutorial.tutorialClienteleUI.Get<FloatingNote>()!;

        game.Serve(StoreClientListStory.CreateMentorClientEventTip());
        game.WaitUntil(() => game.Store.isClientArrived);
        game.Step(2);
        var client = ScreenArea.Of(StoreClientMono.Instance.image.Node);
        Assert.True(Tutorial.tutorialClienteleUI.ActiveInHierarchy);
        Assert.True(hint.IsWaiting || !hint.Area.Overlaps(client), $"{hint.Area} lies over the client {client}.");

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        game.Step(2);
        Assert.True(Tutorial.tutorialClienteleUI.ActiveInHierarchy && !hint.IsWaiting, "It stays unseen once they go.");
        Assert.Empty(NoteBreaches.Now());
    }

    // Left up until the clipboard was opened, it came back between clients through three of them, over the corridor,
    // long after the morning it spoke of: seen once between clients and passed by at the bell, it goes.
    [Fact]
    public void The_clipboard_hint_goes_once_the_keeper_has_rung_past_it_between_clients()
    {
        using var game = WithTheCaseFilledOnItsDay(1280, 720);
        game.OpenShutter(keepQueue: false);
        game.Step(2);
        Assert.True(Tutorial.tutorialClienteleUI.ActiveInHierarchy, "No hint to pass by.");

        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Serve(GameSession.Visitor());
            game.HearOut();
            game.Dismiss();
            game.Step(2);
        }

        Assert.False(Tutorial.tutorialClienteleUI.ActiveInHierarchy);
    }

    [Fact]
    public void The_display_case_hint_goes_with_the_day_it_was_for()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        StoreStation.Instance.dayCounter = 6;
        Tutorial.OnDayBegin();
        game.OpenShutter(keepQueue: false);
        Assert.True(Tutorial.tutorialDisplayCase.ActiveSelf);

        game.CloseShutter();

        Assert.False(Tutorial.tutorialDisplayCase.ActiveSelf);
    }

    [Fact]
    public void No_bubble_hides_the_calendar_the_papers_or_a_control_of_the_wall_or_the_desk()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        // The bargaining and bedtime bubbles are set beside their tablets, over the room's shade.
        string[] besideTablets = ["Bargain hint", "Bargain2 hint", "Nightly service hint"];
        var hints = TutorialUIManager.Instance.Node.Children.Where(hint => !besideTablets.Contains(hint.Name)).ToList();
        RoomPiece[] fixtures =
        [
            RoomPlan.Calendar,
            RoomPlan.ShutterButton,
            RoomPlan.SecurityButton,
            RoomPlan.Newspaper,
            RoomPlan.Bell,
            RoomPlan.DismissButton,
            RoomPlan.Recorder,
            RoomPlan.Phone,
            RoomPlan.Computer,
        ];

        // One at a time, as they come up in a run.
        var hidden = new List<string>();
        foreach (var hint in hints)
        {
            hint.SetActive(true);
            game.Step();
            hidden.AddRange(
                fixtures
                    .Where(fixture => hint.WorldRect.Overlaps(RoomOnScreen.Of(fixture)))
                    .Select(fixture => $"{hint.Name} over the {fixture.Name}")
            );
            hint.SetActive(false);
        }
        Assert.Empty(hidden);
    }

    // What each hint must leave in view, in the room's pixels from its top left corner: the display case, grown to its
    // largest, the bin with the storage crate under it, which the sorting hint stays beside for clients on end, and the
    // shutter's painted words.
    [Theory]
    [InlineData("Display case", 116, 114, 168, 146, 1920, 1080)]
    [InlineData("Display case", 116, 114, 168, 146, 1280, 720)]
    [InlineData("Sort menu", 170, 340, 85, 195, 1920, 1080)]
    [InlineData("Sort menu", 170, 340, 85, 195, 1280, 720)]
    // The words painted on the closed shutter, a first morning's first joke.
    [InlineData("Open shutter", 428, 128, 104, 21, 1920, 1080)]
    [InlineData("Open shutter", 428, 128, 104, 21, 1280, 720)]
    public void A_hint_leaves_the_fixture_it_is_about_or_that_the_player_keeps_using_in_view(
        string name,
        int x,
        int y,
        int width,
        int height,
        int w,
        int h
    )
    {
        using var game = OpenAt(w, h);
        var node = Tutorial.Node.Find($"{name} hint")!;

        node.SetActive(true);
        game.Step();

        var (hint, scale) = (node.WorldRect, w / 960f);
        var fixture = new Rect(x * scale, h - (y + height) * scale, width * scale, height * scale);
        Assert.False(hint.Overlaps(fixture), $"{hint} lies over {fixture}.");
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_papers_hint_leaves_the_papers_folder_it_points_at_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);

        Tutorial.tutorial21.SetActive(true);
        game.Step(2);

        AssertClearOf(Tutorial.tutorial21, ScreenArea.Of(((GameItemElement)game.Entry.dossier).rectangle));
        Assert.Empty(NoteBreaches.Now());
    }

    // Asking for the clipboard to be clicked, the hint lay over the clipboard's right half and over the calendar.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_clipboard_s_hint_leaves_the_clipboard_and_the_calendar_in_view(int w, int h)
    {
        using var game = WithTheCaseFilledOnItsDay(w, h);
        game.Step(2);
        // A ring too soon is answered at the top, where the hint stood beside the clipboard: it gave way over both.
        StoreUIManager.Instance.Notify(LocHelper.GetLocalizedUI("inte_bell_refused_busy"));
        game.Step(2);

        var screen = StoreUIManager.Instance;
        AssertClearOf(Tutorial.tutorialClienteleUI, ScreenArea.Of(screen.clienteleDisplay.Node));
        AssertClearOf(Tutorial.tutorialClienteleUI, ScreenArea.Of(screen.storeCalendar.Node));
        Assert.Empty(NoteBreaches.Now());
    }

    // The hint to select several goods came up where the seller's line had just stood, as if in its place, and it
    // gave way to every line the seller said after it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_sellers_hints_keep_off_the_place_of_their_speech_and_both_stay_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        Tutorial.tutorialStage = TutorialStage.RingForSeller;
        game.Serve(StoreClientListStory.CreateFoodSellerStory());
        game.HearOut();
        game.Step(2);
        var bubble = game.Conversation.clientBubble;
        var hint = Tutorial.tutorialMultiSelect.Get<FloatingNote>()!;
        var spoken = ScreenArea.Of(bubble.Node);

        // One hint at a time: the band selection's waits until the first good is on the mat, the rest still to take.
        Assert.True(hint.IsWaiting, "The band selection's hint came with the one that asks for the goods.");
        Assert.False(Tutorial.tutorialBuyDrag.Get<FloatingNote>()!.IsWaiting);
        Assert.True(game.TryLayOut(game.Entry.frontInvinvElement.childItems[0]));
        game.Step(2);
        Assert.False(Tutorial.tutorialBuyDrag.ActiveSelf);
        Assert.False(hint.IsWaiting);
        var seller = StoreClientMono.Instance.DrawnArea();
        var face = seller with { Y = seller.Y + seller.Height / 2, Height = seller.Height / 2 };
        Assert.False(hint.Area.Overlaps(face), $"The hint at {hint.Area} stands over the seller's face at {face}.");
        Assert.False(hint.Area.Overlaps(spoken), $"The hint at {hint.Area} stands where the line stood at {spoken}.");

        game.Conversation.PlayClientSingleText("That'll do. The rest goes to the next one who asks.");
        game.Step(2);
        Assert.False(hint.IsWaiting, "The hint gave way to the seller's next line.");
        Assert.False(hint.Area.Overlaps(ScreenArea.Of(bubble.Node)));
        Assert.Empty(NoteBreaches.Now());
    }

    // Banded across the empty counter as the hint says, the first seller's goods showed no sign of being chosen: the
    // blue of their cells showed only as slivers round them, lost against the counter's own blue.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Goods_banded_on_the_counter_show_that_they_are_selected_until_let_go(int w, int h)
    {
        using var game = WithTheFirstSellersLot(w, h);
        var counter = game.FrontCounter;
        var goods = counter.childItems.Cast<GameItemElement>().ToList();

        game.MouseDown(Stockroom.At(counter, 17.5f, 3.5f));
        game.DragTo(Stockroom.At(counter, 9f, 2f));
        game.DragTo(Stockroom.At(counter, 0.2f, 0.2f));
        game.MouseUp();
        game.Step(2);

        Assert.Equal(goods.Count, ItemHandlers.Instance.MultiSelect.selectedItems.Intersect(goods).Count());
        Assert.All(goods, good => Assert.True(good.IsSelectedRimShown, $"{good.identifier} shows no mark."));

        game.Click(Stockroom.At(counter, 17.5f, 3.5f));
        game.Step(2);
        Assert.All(goods, good => Assert.False(good.IsSelectedRimShown, $"{good.identifier} is still marked."));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_purchases_hints_leave_the_goods_and_the_mat_they_talk_about_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        // Hesper's pages, sent to the stock and read a moment ago, lie in its top row after the starting goods.
        GameItem[] pages = [IntelHelper.CreateMentorNoteBasicTrading(), IntelHelper.CreateMentorNoteFood()];
        for (var i = 0; i < pages.Length; i++)
            game.MainStock.AcceptAt(pages[i], new GridShapeBuilder().SetPosition(16 + i, 0));
        game.Meet(GameSession.Seller("galaxy_blend", "galaxy_blend", "cat_bar", "soda_red", "soda_red"));

        Tutorial.BuyCustomerArrived();
        game.Step(2);

        var (goods, mat) = (
            ScreenArea.Of(game.Entry.frontInvWindow.outsideBorder.rectangle),
            ScreenArea.Of(game.Entry.backInvWindow.outsideBorder.rectangle)
        );
        AssertClearOf(Tutorial.tutorialBuyDrag, goods);
        AssertClearOf(Tutorial.tutorialBuyDrag, mat);
        foreach (var page in pages)
            AssertClearOf(Tutorial.tutorialBuyDrag, ScreenArea.Of(((GameItemElement)page).rectangle));
        Assert.Empty(NoteBreaches.Now());

        // The select hint comes once the first good is on the mat, and keeps off the mat as well: it lay over it.
        Assert.True(game.TryLayOut(game.FrontCounter.childItems[0]));
        game.Step(2);
        AssertClearOf(Tutorial.tutorialMultiSelect, goods);
        AssertClearOf(Tutorial.tutorialMultiSelect, mat);
        Assert.Empty(NoteBreaches.Now());
    }

    // With a machine's window open during the first purchase, the hint asking for the goods to be dragged came back over
    // the machine in the stock, the goods filling the row beside it, and hid what the player was working with.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_purchases_hint_keeps_off_a_machine_whose_window_is_open(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        var furnace = (GameItemElement)Norvane.Loot.PreBuiltItemHelper.CreateFurnace();
        Assert.True(game.MainStock.AcceptAt(furnace, new GridShapeBuilder().SetPosition(16, 0)));
        // The starting goods fill the stock's top row up to the furnace, and Hesper's pages lie after it.
        for (var i = 0; i < 16; i++)
            game.Stock("soda_red");
        GameItem[] pages = [IntelHelper.CreateMentorNoteBasicTrading(), IntelHelper.CreateMentorNoteFood()];
        for (var i = 0; i < pages.Length; i++)
            game.MainStock.AcceptAt(pages[i], new GridShapeBuilder().SetPosition(19 + i, 0));
        game.Meet(GameSession.Seller("galaxy_blend", "galaxy_blend", "cat_bar", "soda_red", "soda_red"));
        Tutorial.BuyCustomerArrived();
        game.Step(2);
        game.OpenTablet();
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        Assert.True(furnace.contentWindow!.IsVisible());
        game.Hover(Vector2.One);
        game.Step(2);

        var (hint, machine) = (Tutorial.tutorialBuyDrag.Get<FloatingNote>()!, ScreenArea.Of(furnace.rectangle));
        Assert.True(hint.Node.ActiveInHierarchy && !hint.IsWaiting, "The hint waits unseen.");
        Assert.False(hint.Area.Overlaps(machine), $"The hint at {hint.Area} lies over the furnace at {machine}.");
        AssertClearOf(Tutorial.tutorialBuyDrag, ScreenArea.Of(game.Entry.backInvWindow.outsideBorder.rectangle));

        game.Hover(GameSession.PictureOf(furnace));
        game.Wait(1);
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, "The furnace's tooltip waits unseen.");
        Assert.Empty(NoteBreaches.Now());
    }

    // Boxed in by the day's two hints and the tablet, the tooltip of a can at the right of the first seller's lot
    // went to the foot of the screen, over the stock, far from the can, while the others stood beside their goods.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_sellers_goods_each_have_their_tooltip_beside_them(int w, int h)
    {
        using var game = WithTheFirstSellersLot(w, h);
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        // The pointer stands on the good, and the tooltip a little way off the pointer.
        var reach = 64 * w / 1280f;

        foreach (var good in game.FrontCounter.childItems.ToList())
        {
            game.Hover(GameSession.PictureOf(good));
            game.Wait(1);
            game.AssertSees(good.GetDisplayName());
            var (item, note) = (ScreenArea.Of(((GameItemElement)good).background.rectangle), tooltip.Area);
            Assert.False(tooltip.IsWaiting, $"{good.identifier}'s tooltip waits unseen.");
            var gap = Math.Max(
                Math.Max(note.X - item.XMax, item.X - note.XMax),
                Math.Max(note.Y - item.YMax, item.Y - note.YMax)
            );
            Assert.True(
                gap <= reach,
                $"{good.identifier}'s tooltip at {note} stands {gap} px from it at {item}: {game.Read(OverlayHandler.current.GetTooltipWindow().handler)}"
            );
        }
        Assert.Empty(NoteBreaches.Now());
    }

    // The tooltip of a good on the front counter stood over the seller's face, and their line waited unseen under it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_sellers_goods_have_their_tooltip_clear_of_the_sellers_face_and_words(int w, int h)
    {
        using var game = WithTheFirstSellersLot(w, h);
        var line = "Food and fizz, five pieces, seals mostly on. Drag what you want to the back counter and pay me.";
        game.Conversation.StartDialogue(new Dialogue().SetText("CLIENT", line), forcedStart: true);
        game.HurryUntil(() => game.Conversation.clientBubble.Node.ActiveInHierarchy);
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        var head = StoreClientMono.Instance.DrawnArea();
        var face = head with { Y = head.Y + head.Height / 2, Height = head.Height / 2 };

        foreach (var good in game.FrontCounter.childItems.ToList())
        {
            game.Hover(GameSession.PictureOf(good));
            game.Step(2);
            game.AssertSees("You do not own this.");
            var note = tooltip.Area;
            Assert.False(tooltip.IsWaiting, $"{good.identifier}'s tooltip waits unseen.");
            Assert.False(note.Overlaps(face), $"{good.identifier}'s tooltip at {note} lies over the face at {face}");
            Assert.False(bubble.IsWaiting, $"the line waits unseen under {good.identifier}'s tooltip at {note}");
            Assert.False(note.Overlaps(bubble.Area), $"{good.identifier}'s tooltip at {note} lies over the line");
        }
    }

    // Her pages, handed over as she talked and left beside one another on the counter, lay among the first seller's
    // goods and were taken for part of his lot.
    [Fact]
    public void The_pages_she_hands_over_are_not_left_among_the_next_sellers_lot()
    {
        using var game = OpenWithTheShutterUp();
        game.Serve(StoreClientListStory.CreateMentorClient());
        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        Assert.Contains(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        if (DialogSettingUIManager.Instance.optionPanel.ActiveInHierarchy)
            game.Click("Apply");

        game.Serve(GameSession.Seller("scrap_metal"));
        game.HearOut();

        Assert.DoesNotContain(game.FrontCounter.childItems, item => item.identifier == "tutorial_page");
        Assert.Equal(2, game.MainStock.childItems.Count(item => item.identifier == "tutorial_page"));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_transfer_hint_leaves_the_button_the_counters_and_the_stock_it_moves_between_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);
        BuyTheJunkersLot(game);
        WaitForTheTransferHint(game);
        game.Hover(Vector2.One);
        game.Step(2);

        // Bought whole, the lot stays on the back counter: the hint says so, and that the bell need not wait for it.
        game.AssertSees("A lot bought whole stays on your back counter.");
        game.AssertSees("You can ring for the next client before or after.");

        AssertClearOf(Tutorial.tutorialTransferButton, ScreenArea.Of(Stage.Find<StoreTransferButton>()!.Node));
        foreach (var window in new[] { game.Entry.frontInvWindow, game.Entry.backInvWindow, game.Entry.invWindow })
            AssertClearOf(Tutorial.tutorialTransferButton, ScreenArea.Of(window.outsideBorder.rectangle));
        Assert.Empty(NoteBreaches.Now());
    }

    // Told only to get his lot off the counter, the keeper put it away piece by piece before the hint on the button was
    // read: he names the button as he says so.
    [Fact]
    public void The_junker_who_sells_the_first_lot_whole_says_which_button_puts_it_away()
    {
        using var game = OpenAt(1280, 720);
        BuyTheJunkersLot(game);

        game.HurryUntil(() => game.Conversation.GetCurrentDialog() is null);

        Assert.Contains(game.Store.dialogHistory, line => line.Contains("reads STOCK") && line.Contains("in one go"));
        // The hint on the button, up beside him, says what he did not, rather than tell it again at length.
        WaitForTheTransferHint(game);
        game.Hover(Vector2.One);
        game.Step(2);
        game.AssertSees("A lot bought whole stays on your back counter.");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("in one go") && !text.Contains("reads STOCK"));
        game.Click(Stage.Find<StoreTransferButton>()!.Node);
        Assert.Empty(game.BackCounter.childItems);
    }

    // The hint came up with his line on the button, two things to read at once: it comes once his line has been read.
    [Fact]
    public void The_transfer_hint_waits_for_the_junkers_line_on_the_button_to_be_read()
    {
        using var game = OpenAt(1280, 720);
        BuyTheJunkersLot(game);
        var hint = Tutorial.tutorialTransferButton.Get<FloatingNote>()!;
        var saidOver = 0;

        game.WaitUntil(() =>
        {
            if (game.Conversation.clientBubble.IsTyping && hint.Node.ActiveInHierarchy && !hint.IsWaiting)
                saidOver++;
            return game.Conversation.GetCurrentDialog()?.plainText?.Contains("reads STOCK") == true
                && !game.Conversation.clientBubble.IsTyping;
        });

        Assert.Equal(0, saidOver);
        WaitForTheTransferHint(game);
    }

    // The hint goes at the lesson's first press of the button. Rung for first, as the hint allows, a seller laid goods
    // in front, and a press of BACK took the hint away with the lot still behind: the hint says the lot waits for STOCK.
    [Fact]
    public void Pressed_while_it_reads_BACK_the_button_leaves_the_lot_behind_as_its_hint_said()
    {
        using var game = OpenAt(1280, 720);
        BuyTheJunkersLot(game);
        WaitForTheTransferHint(game);
        var lot = game.BackCounter.childItems.ToList();
        game.Meet(GameSession.Seller("galaxy_blend"));
        game.HearOut();
        game.Tablet.CloseUI();
        WaitForTheTransferHint(game);
        game.Hover(Vector2.One);
        game.Step(2);
        Assert.Equal(StoreTransferButton.Press.PullsOntoTheBackCounter, StoreTransferButton.WhatAPressDoesNow());
        game.AssertSees("the lot waits there for STOCK.");

        game.Click(Stage.Find<StoreTransferButton>()!.Node);
        game.Step(2);

        Assert.False(Tutorial.tutorialTransferButton.ActiveSelf);
        Assert.All(lot, good => Assert.Equal(game.BackCounter, good.parentInventory));
        Assert.Equal(StoreTransferButton.Press.PutsInStock, StoreTransferButton.WhatAPressDoesNow());
    }

    private static void WaitForTheTransferHint(TestGame game) =>
        game.WaitUntil(() =>
            Tutorial.tutorialTransferButton.ActiveInHierarchy
            && !Tutorial.tutorialTransferButton.Get<FloatingNote>()!.IsWaiting
        );

    private static void BuyTheJunkersLot(TestGame game)
    {
        game.OpenShutter(keepQueue: false);
        game.Store.playerCash = 1000;
        game.Meet(StoreClientListDict.CreateStoreClient("junker2"));
        game.OpenTablet();
        game.Click("Buy the Lot");
    }

    // Once the lot had gone into stock by hand, or to the next buyer, the hint on the button came back with every
    // client's goods for the rest of the day, over the bucket and the mop: it goes with the lot it speaks of.
    [Fact]
    public void The_transfer_hint_goes_once_the_lot_it_speaks_of_has_left_the_back_counter()
    {
        const string Says = "A lot bought whole stays on your back counter.";
        using var game = OpenAt(1280, 720);
        BuyTheJunkersLot(game);
        WaitForTheTransferHint(game);
        game.Hover(Vector2.One);
        game.Step(2);
        game.AssertSees(Says);
        // The notice of any lot bought whole would say it twice.
        Assert.False(game.Sees("The lot is yours"));

        game.KeyDown(Key.LeftControl);
        foreach (var good in game.BackCounter.childItems.Cast<GameItemElement>().ToList())
            game.Click(good.background);
        game.KeyUp(Key.LeftControl);
        game.Hover(Vector2.One);
        game.Step(2);

        Assert.Empty(game.BackCounter.childItems);
        Assert.False(game.Sees(Says));
        Assert.True(game.TryLayOut(game.MainStock.childItems[0]));
        game.Meet(GameSession.Seller("galaxy_blend", "cat_bar"));
        game.HearOut();
        game.Hover(Vector2.One);
        game.Step(2);
        Assert.NotEmpty(game.FrontCounter.childItems);
        Assert.False(Tutorial.tutorialTransferButton.ActiveSelf, "The hint waited to come back with the next goods.");
    }

    // The band selection's hint stood over the front counter through the whole first purchase and after it, though
    // its goods had been moved off the counter with the button and bought.
    [Fact]
    public void The_band_selection_hint_goes_once_the_front_counter_holds_nothing_to_select()
    {
        const string Says = "Drag across an empty spot";
        using var game = OpenAt(1920, 1080);
        game.OpenShutter(keepQueue: false);
        Tutorial.tutorialStage = TutorialStage.RingForSeller;
        game.Serve(StoreClientListStory.CreateFoodSellerStory());
        game.HearOut();
        Assert.True(game.TryLayOut(game.FrontCounter.childItems[0]));
        game.Step(2);
        game.AssertSees(Says);

        game.Click(Stage.Find<StoreTransferButton>()!.Node);
        game.Step(2);

        Assert.Empty(game.FrontCounter.childItems);
        Assert.False(Tutorial.tutorialMultiSelect.ActiveSelf, "The hint stayed over a counter with nothing to select.");
        game.OpenTablet();
        game.Click("Buy (5)");
        game.Step(2);
        Assert.False(game.Sees(Says));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_page_hints_leave_the_stock_with_its_pages_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);

        foreach (var hint in new[] { Tutorial.tutorial3, Tutorial.tutorialDoubleClick })
        {
            hint.SetActive(true);
            game.Step(2);
            AssertClearOf(hint, ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle));
            Assert.Empty(NoteBreaches.Now());
            hint.SetActive(false);
        }
    }

    // The till is where a new keeper looks after a deal, and the queue beside it says how many are left to serve.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hint_to_go_to_the_next_line_leaves_the_till_and_the_queue_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);
        NorvaneOption.Instance.autoNextDialog = false;
        Tutorial.ArmAdvanceDialogHint();

        game.Serve(GameSession.Visitor("Sold. Or bought. It's been a long shift."));
        game.Step(2);

        AssertClearOf(Tutorial.tutorialAdvanceDialog, ScreenArea.Of(game.StoreScreen.storeCreditDisplay.Node));
        AssertClearOf(Tutorial.tutorialAdvanceDialog, ScreenArea.Of(game.StoreScreen.clientCounter.Node));
        Assert.Empty(NoteBreaches.Now());
    }

    private static void AssertClearOf(Node hint, Rect subject)
    {
        var note = hint.Get<FloatingNote>()!;
        Assert.True(hint.ActiveInHierarchy && !note.IsWaiting, $"'{hint.Name}' is not on show.");
        var area = note.Area;
        Assert.False(area.Overlaps(subject), $"'{hint.Name}' at {area} lies over {subject}.");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_evening_hint_leaves_a_machines_window_open_since_the_day_in_view(int w, int h)
    {
        using var game = OpenAt(w, h);
        var furnace = game.Stock("furnace");
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        game.CloseShutter();

        Tutorial.tutorialAfterhoursActivity.SetActive(true);
        game.Step(2);

        var (hint, window) = (
            Tutorial.tutorialAfterhoursActivity.Get<FloatingNote>()!,
            ScreenArea.Of(furnace.contentWindow!.outsideBorder.rectangle)
        );
        Assert.True(furnace.contentWindow.IsVisible());
        Assert.False(!hint.IsWaiting && hint.Area.Overlaps(window), $"{hint.Area} lies over the furnace's {window}.");
    }

    // Raised at the first purchase, it stood beside the stock through three clients, with their bubbles, goods and the
    // word on a gift: it speaks between clients, when the stock is the keeper's to tidy.
    [Fact]
    public void The_hint_on_sorting_waits_while_someone_stands_at_the_counter()
    {
        using var game = OpenAt(1280, 720);
        game.OpenShutter(keepQueue: false);
        Tutorial.sortMenuHintActive = true;
        Tutorial.tutorialSortMenu.SetActive(true);
        var hint = Tutorial.tutorialSortMenu.Get<FloatingNote>()!;

        game.Serve(GameSession.Visitor());
        game.WaitUntil(() => game.Store.isClientArrived);
        game.Step(2);
        Assert.True(Tutorial.tutorialSortMenu.ActiveInHierarchy && hint.IsWaiting, "It spoke over the client.");

        game.Dismiss();
        game.WaitUntil(() => !game.Store.IsClientPresent());
        game.Step(2);
        Assert.True(Tutorial.tutorialSortMenu.ActiveInHierarchy && !hint.IsWaiting, "It stayed unseen once they went.");
    }

    // The Papers Tray, open where it opens beside the stock, took the hint's place, and the hint went over the stock's
    // top-right cells, where the player was to point: it waits for its place, and comes as the tray is closed.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hint_on_sorting_keeps_off_the_stock_with_the_papers_tray_open_beside_it(int w, int h)
    {
        using var game = OpenAt(w, h);
        var hint = Tutorial.tutorialSortMenu.Get<FloatingNote>()!;
        var stock = ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle);
        game.OpenShutter(keepQueue: false);
        game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        game.Wait(0.5f);
        Tutorial.sortMenuHintActive = true;
        Tutorial.tutorialSortMenu.SetActive(true);

        foreach (var trayOpen in (bool[])[true, false])
        {
            if (!trayOpen)
                game.Press(Key.Escape);
            game.Step(5);
            Assert.True(hint.Node.ActiveInHierarchy && hint.IsWaiting == trayOpen, $"tray open {trayOpen}");
            Assert.False(!hint.IsWaiting && hint.Area.Overlaps(stock), $"the hint at {hint.Area} lies over the stock");
        }
    }

    // Officer Lun's word on his posters, beside the stock, took the place of the hint on sorting there, which moved
    // over the stock it points at. The hint waits while he talks and while the word is up, and then comes back to its
    // place.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_word_on_a_gift_beside_the_stock_leaves_the_hint_on_sorting_where_it_was(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        Tutorial.sortMenuHintActive = true;
        Tutorial.tutorialSortMenu.SetActive(true);
        game.Step(2);
        var hint = Tutorial.tutorialSortMenu.Get<FloatingNote>()!;
        var (before, stock) = (hint.Area, ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle));
        Assert.True(
            hint.Node.ActiveInHierarchy && !hint.IsWaiting && before.Height > 0,
            "the hint on sorting is not up"
        );
        Assert.False(before.Overlaps(stock), $"the hint on sorting at {before} lies over the stock at {stock}");
        var notifier = ReputationUIManager.Instance.reputationNotifier;
        var (seen, moved) = (0, new HashSet<string>());

        game.Serve(StoreClientListStory.CreateSecWantedIntroduction());
        game.HurryUntil(() =>
        {
            if (notifier.ActiveInHierarchy && !notifier.Get<FloatingNote>()!.IsWaiting && game.Sees("yours to keep"))
            {
                seen++;
                if (!hint.IsWaiting && hint.Area != before)
                    moved.Add($"the hint at {hint.Area}");
                if (!hint.IsWaiting && ScreenArea.Of(notifier).Overlaps(before))
                    moved.Add($"the word at {ScreenArea.Of(notifier)} over the hint's place");
            }
            return game.Store is { CurrentClient: null, lockNextBellFlag: 0 };
        });

        Assert.True(seen > 0, "the word on the posters was never seen");
        Assert.Empty(moved);
        game.Step(2);
        Assert.True(game.Sees("yours to keep") && hint.IsWaiting, "the hint on sorting spoke beside the word");

        GraphUtils.NorvaneTryAdd(Assert.Single(game.FrontCounter.childItems));
        game.Step(30);
        Assert.False(game.Sees("yours to keep"));
        Assert.True(!hint.IsWaiting && hint.Area == before, $"the hint on sorting came back at {hint.Area}");
    }

    // A long notice with the tablet open at the top went below the desk, right of the stock, into the place of the hint
    // on sorting, which moved over the stock it points at for the notice's time. And a hint that came up after the
    // word on a gift beside the stock stood over the stock.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_notice_beside_the_stock_leaves_the_hint_on_sorting_clear_of_the_stock(int w, int h, bool hintLast)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        var notifier = ReputationUIManager.Instance.reputationNotifier;
        void RaiseTheHint()
        {
            Tutorial.sortMenuHintActive = true;
            Tutorial.tutorialSortMenu.SetActive(true);
            game.Step(2);
        }
        if (!hintLast)
            RaiseTheHint();
        game.Serve(StoreClientListStory.CreateSecWantedIntroduction());
        game.HurryUntil(() => notifier.ActiveInHierarchy && game.Sees("yours to keep"));
        if (hintLast)
            RaiseTheHint();
        else
        {
            NegociationUIManager.Instance.OpenUI();
            ReputationUIManager.Instance.Notify(
                "Hesper came by before you opened. What she left on the front counter is yours: double-click her notes "
                    + "\"Read the Paper\" and \"Contraband\" to read them before you ring."
            );
        }
        var hint = Tutorial.tutorialSortMenu.Get<FloatingNote>()!;
        var stock = ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle);
        var (seen, faults) = (0, new HashSet<string>());

        for (var i = 0; i < 14; i++)
        {
            game.Step(30);
            if (!notifier.ActiveInHierarchy || notifier.Get<FloatingNote>()!.IsWaiting)
                continue;
            seen++;
            if (!hint.IsWaiting && hint.Area.Overlaps(stock))
                faults.Add($"the hint at {hint.Area} over the stock at {stock}");
            if (!hint.IsWaiting && hint.Area.Overlaps(ScreenArea.Of(notifier)))
                faults.Add($"the notice at {ScreenArea.Of(notifier)} over the hint at {hint.Area}");
        }

        Assert.True(seen > 0, "the notice was never seen");
        Assert.Empty(faults);
    }

    /// <summary>A first morning of the lesson, the controls card put away and the shutter up, with nobody queueing.</summary>
    private static TestGame OpenWithTheShutterUp()
    {
        var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        return game;
    }

    private static TestGame WhileSheHandsOverHerPages(int w, int h)
    {
        var game = OpenAt(w, h);
        game.OpenShutter();
        game.Ring();
        game.HurryUntil(() => Tutorial.tutorialStage == TutorialStage.QuickTransfer);
        return game;
    }

    // The first seller's lot on the counter, between the day's two hints and the tablet.
    private static TestGame WithTheFirstSellersLot(int w, int h)
    {
        var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        game.Meet(GameSession.Seller("galaxy_blend", "galaxy_blend", "cat_bar", "soda_red", "soda_red"));
        Tutorial.BuyCustomerArrived();
        // The room a tooltip has between the client and the stock comes and goes by a few pixels as the client sways:
        // it is measured with the client standing still.
        foreach (var sway in Stage.FindAll<IdleAnimator>())
            sway.Stop();
        game.Step(2);
        return game;
    }

    private static TestGame OpenAt(int w, int h)
    {
        var game = TestGame.OpenStore(tutorial: true);
        game.Resize(w, h);
        game.Click("Got it");
        return game;
    }

    // The morning of the display case's lesson with goods in the case already: the clipboard's hint is up.
    private static TestGame WithTheCaseFilledOnItsDay(int w, int h)
    {
        var game = OpenAt(w, h);
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        StoreStation.Instance.dayCounter = 6;
        Tutorial.OnDayBegin();
        return game;
    }

    // The client at the counter as the shutter came down was hidden before they walked off, and their walk ended only
    // when they were shown again, the next morning: the end of the queue came then, and with it the closing hints.
    [Fact]
    public void A_client_seen_off_by_the_shutter_leaves_no_closing_hints_for_the_next_morning()
    {
        using var game = OpenWithTheShutterUp();
        game.CloseShutter();
        game.Sleep();
        game.SaveAndReload();
        game.OpenShutter(keepQueue: false);
        game.Serve(GameSession.Visitor());

        game.Click(StoreShutterButton.Instance);
        game.Wait(4);
        Assert.Equal(0, game.Store.lockNextBellFlag);
        game.Sleep();
        game.OpenShutter(keepQueue: false);

        AssertHints();
    }

    // The tray is painted PAPERS, its tooltip said "Dossier" and the hint "in here": a new keeper had two names for it.
    [Fact]
    public void The_papers_tray_goes_by_the_name_painted_on_it_in_its_tooltip_the_hint_and_its_upgrade()
    {
        using var game = TestGame.OpenStore(tutorial: true);

        Assert.Equal("Papers Tray", game.Entry.dossier.GetDisplayName());
        Assert.Contains("Papers Tray", LocHelper.GetLocalizedUI("tutorial_dossier"));
        Assert.Contains("Papers Tray", LocHelper.GetLocalizedNetworkUpgrade("network_DOSSIER_UPGRADE_title"));
    }

    // Read on the counter and filed straight away, the pages left the hints to read one in the stock and to file it.
    [Fact]
    public void Pages_filed_in_the_folder_take_the_lesson_on_to_the_recorder()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Ring();
        HearOutTheMentor(game);
        var pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        foreach (var page in pages)
        {
            game.DoubleClick(page.background);
            game.Press(Key.Escape);
        }
        game.KeyDown(Key.LeftControl);
        foreach (var page in pages)
            game.Click(page.background);
        game.KeyUp(Key.LeftControl);
        game.Step();
        AssertHints("Dossier", "Open page");

        var folder = ((GameItemElement)game.Entry.dossier).background;
        game.Drag(pages[0].background, folder);
        game.Step();
        // Both pages had been read: the hint to open one again asked for what the keeper had done twice.
        AssertHints("Recorder");
        game.Drag(pages[1].background, folder);
        game.Step();

        Assert.All(pages, page => Assert.Same(SampleGoods.Inside(game.Entry.dossier), page.parentInventory));
        AssertHints("Recorder");
    }

    // The goods on sale in the case lay under the hint to send her pages to the stock, which keeps off the pages too.
    // Handed her pages, the keeper was told by Hesper to double-click them and by the hint to control-click them, at
    // once; and the hint stood over the back counter while she spoke of it. It waits for her to finish.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hint_to_send_pages_to_the_stock_waits_for_the_mentor_and_keeps_off_the_display_case(int w, int h)
    {
        using var game = WhileSheHandsOverHerPages(w, h);
        game.Step(2);
        var note = Tutorial.tutorialQuickTransfer.Get<FloatingNote>()!;
        Assert.True(game.Store.IsClientPresent(), "Hesper had gone before the test could look.");
        Assert.True(note.Node.ActiveSelf && note.IsWaiting, "The hint stood up while Hesper still talked.");

        HearOutTheMentor(game);
        game.Step(2);

        AssertClearOf(Tutorial.tutorialQuickTransfer, ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle));
        foreach (var page in game.FrontCounter.childItems.Cast<GameItemElement>())
            AssertClearOf(Tutorial.tutorialQuickTransfer, ScreenArea.Of(page.rectangle));
    }

    // Read on the counter as Hesper bid, and sent to the stock, the pages were met by the hint to double-click one
    // to read it.
    // One page read on the counter was enough: the hint to double-click a page to read it came after it all the same.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Pages_read_before_they_reach_the_stock_are_not_asked_to_be_read_there(int readFirst, bool asked)
    {
        using var game = HandedHerPages(out var pages);
        foreach (var page in pages.Take(readFirst))
        {
            game.DoubleClick(page.background);
            game.Press(Key.Escape);
        }
        ControlClick(game, pages);
        game.Step(2);

        Assert.False(game.Sees("Double-click a page to read it."));
        game.AssertSees("drag it into the Papers Tray");

        // The first filed, a page left unread in the stock is asked to be opened; none is once both were read.
        game.Drag(pages[0].background, ((GameItemElement)game.Entry.dossier).background);
        game.Step(2);
        Assert.Equal(asked, game.Sees("Open one once more"));
        // Asked for, it comes as if nothing had been read: "another page" sent the keeper looking for one not there.
        Assert.Equal(asked, game.Sees("even one you've read"));
        Assert.False(game.Sees("another page"));
    }

    // Filed from the counter as soon as they were handed over, the pages left the hint to control-click them over an
    // empty counter, and one filed before the other was sent to the stock brought the hint on where papers are filed.
    [Theory]
    [InlineData(2, "Recorder")]
    [InlineData(1, "Open page")]
    public void Pages_filed_from_the_counter_are_not_asked_to_be_sent_to_the_stock_or_filed(int filed, string next)
    {
        using var game = HandedHerPages(out var pages);
        var folder = ((GameItemElement)game.Entry.dossier).background;

        foreach (var page in pages.Take(filed))
            game.Drag(page.background, folder);
        ControlClick(game, pages.Skip(filed));
        game.Step(2);

        AssertHints(next);
    }

    // The last page filed brought the hint to click the recorder while the pointer, still on the tray, kept the tray's
    // tooltip up over the recorder; kept off it, at 1280 x 720 the tooltip stood down over the stock, far from the tray.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_papers_trays_tooltip_keeps_off_the_recorder_that_the_hint_after_filing_points_at(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter();
        game.Ring();
        HearOutTheMentor(game);
        var pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        game.KeyDown(Key.LeftControl);
        foreach (var page in pages)
            game.Click(page.background);
        game.KeyUp(Key.LeftControl);
        var folder = ((GameItemElement)game.Entry.dossier).background;
        foreach (var page in pages)
            game.Drag(page.background, folder);
        game.Hover(folder);
        game.Wait(1);

        AssertHints("Recorder");
        AssertTheTraysTooltipStandsBesideItClearOf(folder, Stage.Find<StoreRecorder>()!.Node);
    }

    private static void AssertTheTraysTooltipStandsBesideItClearOf(TreeNodeRender folder, Node control)
    {
        var tooltip = OverlayHandler.current.GetTooltipWindow();
        Assert.True(tooltip.IsVisible());
        var (words, kept) = (ScreenArea.Of(tooltip.outsideBorder.rectangle), ScreenArea.Of(control));
        Assert.False(words.Overlaps(kept), $"The tray's tooltip {words} lies over the {control.Name} {kept}.");
        var tray = ScreenArea.Of(folder.Node);
        var apart = Vector2.Distance(Vector2.Clamp(tray.Center, words.Min, words.Max), tray.Center);
        Assert.True(apart < Screen.Width * 0.08f, $"The tray's tooltip {words} stands {apart} px off the tray {tray}.");
    }

    // With the officer's posters left on the counter and the word on them beside the stock, the hint to close the
    // shutter pointed at its button, and the tray's tooltip stood over that very button.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_papers_trays_tooltip_keeps_off_the_shutter_that_the_closing_hint_points_at(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter();
        game.Ring();
        HearOutTheMentor(game);
        var folder = ((GameItemElement)game.Entry.dossier).background;
        foreach (var page in game.FrontCounter.childItems.Cast<GameItemElement>().ToList())
            game.Drag(page.background, folder);
        game.Serve(StoreClientListStory.CreateSecWantedIntroduction());
        game.WaitUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0, timeout: 120);
        Tutorial.NoMoreCustomer();
        game.Wait(10);
        Assert.True(Tutorial.tutorialCloseShutterDoor.ActiveInHierarchy);
        game.AssertSees("From Officer Lun");

        game.Hover(folder);
        game.Wait(1);
        AssertTheTraysTooltipStandsBesideItClearOf(folder, StoreShutterButton.Instance.Node);
    }

    [Fact]
    public void The_hint_to_open_the_store_waits_for_the_morning_when_the_bed_is_left_for_the_evening()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        game.Click(EndOfDayUIManager.Instance.frame!.closeButton);
        game.Step(2);

        Assert.False(game.Sees("to open the store"), "The morning's hint stands over the closed store.");
        Assert.True(Tutorial.tutorialOpenShutterDoor.ActiveInHierarchy, "It is kept for the morning.");
    }

    [Fact]
    public void A_run_without_the_tutorial_shows_no_hint_when_the_queue_runs_out()
    {
        using var game = TestGame.OpenStore();
        game.Serve(GameSession.Visitor());

        game.Dismiss();

        AssertHints();
    }

    [Fact]
    public void The_hints_lead_a_new_keeper_from_the_shutter_to_the_bed_and_back()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Press(Key.O);
        game.Step();
        AssertHints("Open shutter");
        game.OpenShutter();
        AssertHints("Ring bell");

        game.Ring();
        AssertHints();
        HearOutTheMentor(game);
        AssertHints("Quick transfer");
        var pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        var (sent, read) = (pages[0], pages[1]);
        game.KeyDown(Key.LeftControl);
        game.Click(sent.background);
        game.KeyUp(Key.LeftControl);
        game.Step();
        Assert.Same(game.MainStock, sent.parentInventory);
        AssertHints("Dossier", "Open page");
        foreach (var next in new[] { "Double click", "Recorder" })
        {
            game.DoubleClick(read.background);
            game.Step();
            game.AssertSees("Somebody is always hungry.");
            // Seen beside the page, far from it, the hint is read after it; over it, it is not.
            var (page, hint) = (ScreenArea.Of(PaperUIManager.Instance.panel), Tutorial.tutorialDoubleClick);
            Assert.False(
                game.Sees("even one you've read") && page.Overlaps(hint.Get<FloatingNote>()!.Area),
                "The next hint lies over the page being read."
            );
            game.Press(Key.Escape);
            game.Step();
            AssertHints(next);
        }
        game.Click("Tape recorder");
        Assert.False(game.Sees("to call the next client"), "The next hint lies over the recording.");
        game.Press(Key.Escape);
        AssertHints("Ring bell");
        game.AssertSees("to call the next client");

        game.Ring();
        game.HearOut();
        AssertHints("Buy drag", "Multi select");
        var bought = game.FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item)).ToList();
        game.Buy(bought);
        Leave(game);
        AssertHints("Ring bell", "Sort menu");
        game.Hover(Stockroom.At(game.MainStock, 12, 5));
        game.Press(Key.S);
        game.Click("Sort: big first");
        AssertHints("Ring bell");

        game.Ring();
        game.HearOut();
        AssertHints("Sell drag");
        game.Sell(bought.First(item => item.IsGameItemType("FOOD")));
        game.HearOut();
        AssertHints("Ring bell");
        while (game.Store.storeClientManager.clientStack.Count > 0)
        {
            Leave(game);
            game.Ring();
            game.HearOut();
        }
        Leave(game);
        AssertHints("Close shutter");
        game.CloseShutter();
        AssertHints("Sleep");
        game.Sleep();
        AssertHints("Open shutter");
        game.Step();
        Assert.False(game.Sees("to open the store"), "The morning's hint lies over the night's report.");
        game.Click("Start the day");
        game.AssertSees("to open the store");
    }

    // The lesson went on at the click, before the shutter asked about the keeper's things on the front counter: kept
    // open, the store was told to go to bed on the first day and out on the second, with the shutter still up.
    [Theory]
    [InlineData(1, "Sleep")]
    [InlineData(2, "Afterhours")]
    public void Keeping_the_store_open_over_the_things_on_the_counter_keeps_the_hint_on_the_shutter(
        int day,
        string afterClosing
    )
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.Serve(GameSession.Visitor());
        game.Dismiss();
        if (day == 2)
        {
            game.CloseShutter();
            game.Sleep();
            game.Serve(GameSession.Visitor());
            game.Dismiss();
        }
        game.Stock(SampleGoods.Bag, into: game.FrontCounter);
        AssertHints("Close shutter");

        game.Click(StoreShutterButton.Instance);
        game.Click("Close shutter/no");
        game.Step(2);

        AssertHints("Close shutter");
        game.CloseShutter();
        AssertHints(afterClosing);
    }

    [Fact]
    public void The_mentor_waits_behind_the_pause_menu_and_goes_on_once_it_is_closed()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        game.Press(Key.O);
        game.OpenShutter();
        game.Ring();
        game.HurryUntil(() => game.Sees("the recorder has it"));

        game.Press(Key.Escape);
        game.Wait(15);
        Assert.True(EscapeUIManager.Instance.menuPanel.ActiveSelf);
        Assert.Equal("mentor", game.Store.CurrentClient?.identifier);

        game.Press(Key.Escape);
        HearOutTheMentor(game);
        Assert.False(game.Store.IsClientPresent());
    }

    // The mentor asks how people should talk before leaving.
    // On the busy first day a frame took a few tenths of a second, and each click waits for a frame of its own: the two
    // clicks of a double-click at a hand's pace were seen frames apart, and her page on the front counter never opened.
    // Two clicks more than a second apart, both waiting for one slow frame, are still two clicks.
    [Theory]
    [InlineData(1920, 1080, 0.3f, 0.15, true)]
    [InlineData(1280, 720, 0.5f, 0.15, true)]
    [InlineData(1920, 1080, 1f, 0.15, true)]
    [InlineData(1280, 720, 1f, 1.5, false)]
    [InlineData(1920, 1080, 2f, 1.5, false)]
    public void Her_page_on_the_counter_opens_to_a_double_click_by_when_its_clicks_were_made_however_slow_the_frames(
        int w,
        int h,
        float frameSeconds,
        double secondPressAfter,
        bool opens
    )
    {
        using var game = HandedHerPages(out var pages);
        game.Resize(w, h);
        game.Hover(pages[0].background);

        var first = Time.UnscaledElapsed;
        foreach (
            var (down, at) in new[]
            {
                (true, 0),
                (false, 0.07),
                (true, secondPressAfter),
                (false, secondPressAfter + 0.07),
            }
        )
            InputFeed.SetButton(MouseButton.Left, down, first + at);
        for (var frame = 0; frame < 5; frame++)
            App.Step(frameSeconds);
        game.Step(2);

        Assert.Equal(opens, PaperUIManager.Instance.panel.ActiveInHierarchy);
    }

    // Two single clicks seconds apart, each seen in the frame after it on a very slow day, had opened her page: the
    // game's clock takes at most a third of a second from a frame, so two frames of a second came to under 0.75 s.
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(1f, 0)]
    [InlineData(2f, 0)]
    public void Two_single_clicks_on_her_page_over_very_slow_frames_do_not_open_it(float frameSeconds, int idleFrames)
    {
        using var game = HandedHerPages(out var pages);
        game.Hover(pages[0].background);

        foreach (var down in new[] { true, false })
        {
            InputFeed.SetButton(MouseButton.Left, down);
            App.Step(frameSeconds);
        }
        for (var frame = 0; frame < idleFrames; frame++)
            App.Step(frameSeconds);
        foreach (var down in new[] { true, false })
        {
            InputFeed.SetButton(MouseButton.Left, down);
            App.Step(frameSeconds);
        }
        game.Step(2);

        Assert.False(PaperUIManager.Instance.panel.ActiveInHierarchy, "Two single clicks opened the page.");
    }

    /// <summary>A new run whose keeper has heard Hesper out, her pages on the front counter.</summary>
    private static TestGame HandedHerPages(out List<GameItemElement> pages)
    {
        var game = TestGame.OpenStore(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Ring();
        HearOutTheMentor(game);
        pages = game.FrontCounter.childItems.Cast<GameItemElement>().ToList();
        return game;
    }

    private static void ControlClick(TestGame game, IEnumerable<GameItemElement> goods)
    {
        game.KeyDown(Key.LeftControl);
        foreach (var good in goods)
            game.Click(good.background);
        game.KeyUp(Key.LeftControl);
    }

    /// <summary>Sets the dialogue settings that open as she goes, as they stand.</summary>
    private static void AnswerTheDialogueSettings(TestGame game)
    {
        game.WaitUntil(() => game.CanClick("Apply"));
        game.Click("Apply");
        game.Step(2);
    }

    private static void HearOutTheMentor(TestGame game)
    {
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        game.WaitUntil(() => game.CanClick("Apply"));
        game.Click("Apply");
    }

    private static void Leave(TestGame game)
    {
        if (game.Store.CurrentClient is { dismissable: true })
            game.Dismiss();
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
    }

    // Her first page lay in its top left corner, over the calendar that her lesson tells the player to click.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void Her_first_page_opens_clear_of_the_calendar_and_the_controls(int w, int h, bool afterSheHasGone)
    {
        using var game = WhileSheHandsOverHerPages(w, h);
        if (afterSheHasGone)
        {
            game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
            game.WaitUntil(() => game.CanClick("Apply"));
            game.Click("Apply");
        }
        var page = game.FrontCounter.childItems.Cast<GameItemElement>().First();

        game.DoubleClick(page.background);
        game.Step(2);

        var note = ScreenArea.Of(PaperUIManager.Instance.panel);
        Assert.True(PaperUIManager.Instance.panel.ActiveInHierarchy, "The page did not open.");
        Assert.True(ScreenArea.IsOnScreen(note), $"The page at {note} leaves the screen.");
        var calendar = ScreenArea.Of(game.StoreScreen.storeCalendar.Node);
        Assert.False(note.Overlaps(calendar), $"The page at {note} lies over the calendar at {calendar}.");
        foreach (var control in KeepClear.Controls.Where(control => control.ActiveInHierarchy))
            Assert.False(note.Overlaps(ScreenArea.Of(control)), $"The page at {note} lies over {control.Name}.");
    }

    // She spoke of "the guide" and "the chart", and the first paper opened of the two showed only colours: her lesson
    // names each paper she leaves as the stock shows it, the one with the seal, the logo and the lettering first.
    [Fact]
    public void Her_lesson_on_fakes_names_the_papers_she_leaves_as_the_stock_names_them()
    {
        using var game = OpenAt(1280, 720);
        game.OpenShutter(keepQueue: false);
        var visit = StoreClientListStory.CreateMentorClientVisualInspection();
        var said = new List<string>();
        for (var line = visit.mainDialogue; line is not null; line = line.nextDialogue)
            said.Add(line.plainText ?? "");

        game.Serve(visit);
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);

        string NameOf(string id) =>
            game
                .FrontCounter.childItems.Concat(game.MainStock.childItems)
                .Single(item => item.identifier == id)
                .GetDisplayName();
        var (guide, chart) = (NameOf("cigarette_guide"), NameOf("cigarette_color"));
        var lesson = Assert.Single(said, line => line.Contains("the seal, the logo and the lettering"));
        Assert.Contains($"{guide} shows the seal, the logo and the lettering", lesson);
        Assert.Contains(chart, lesson);
    }

    // Her notes opened wherever each found room: those of the first and third days in the top right corner, the
    // after-hours note of the second low over the hatch, and the player had to look for it. Her lessons of the first
    // three days open in one place, over none of the controls or the calendar.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Her_notes_of_the_first_days_open_in_one_place_clear_of_the_controls(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter(keepQueue: false);
        var places = new List<(string note, Rect area)>();
        foreach (
            var visit in new Func<StoreClient>[]
            {
                StoreClientListStory.CreateMentorClient,
                StoreClientListStory.CreateMentorAfterhours,
                StoreClientListStory.CreateMentorClientVisualInspection,
            }
        )
        {
            var read = places.Select(place => place.note).ToHashSet();
            game.Serve(visit());
            game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
            if (game.CanClick("Apply"))
                game.Click("Apply");
            foreach (
                var note in game
                    .FrontCounter.childItems.Concat(game.MainStock.childItems)
                    .Where(item => item.identifier == "tutorial_page" && !read.Contains(item.GetDisplayName()))
                    .ToList()
            )
            {
                game.DoubleClick(GameSession.PictureOf(note));
                game.Step(2);
                var panel = PaperUIManager.Instance.panel;
                Assert.True(panel.ActiveInHierarchy, $"{note.GetDisplayName()} did not open.");
                var area = ScreenArea.Of(panel);
                places.Add((note.GetDisplayName(), area));
                Assert.True(ScreenArea.IsOnScreen(area), $"{note.GetDisplayName()} at {area} leaves the screen.");
                var calendar = ScreenArea.Of(game.StoreScreen.storeCalendar.Node);
                Assert.False(area.Overlaps(calendar), $"{note.GetDisplayName()} at {area} lies over the calendar.");
                foreach (var control in KeepClear.Controls.Where(control => control.ActiveInHierarchy))
                    Assert.False(
                        area.Overlaps(ScreenArea.Of(control)),
                        $"{note.GetDisplayName()} at {area} lies over {control.Name}."
                    );
                game.Click(panel.FindDeep("close")!);
                game.Step(2);
            }
        }
        var said = string.Join(", ", places.Select(p => $"{p.note} at {p.area}"));
        Assert.True(places.Count == 4, $"Not all four of her notes were read: {said}");
        // A shorter note is a shorter sheet: each hangs from the same top right corner, at the same width.
        var corner = new Vector2(places[0].area.XMax, places[0].area.YMax);
        Assert.True(
            places.All(place =>
                Vector2.Distance(new Vector2(place.area.XMax, place.area.YMax), corner) < 2
                && Math.Abs(place.area.Width - places[0].area.Width) < 2
            ),
            $"Her notes opened in more than one place: {said}"
        );
    }

    // Her notes of the first days were seen to open in one place, but not those she leaves on later days. Every note
    // of hers, read from the stock or as a morning's pair from the front counter, hangs from the one top right corner.
    // There, at 1280 by 720, her hand stood in letters about 9 pixels high: it is written larger where the sheet is
    // read small.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void Every_note_of_hers_opens_in_the_one_corner(int w, int h, bool onTheCounter)
    {
        using var game = OpenAt(w, h);
        if (onTheCounter)
            StoreStation.Instance.dayCounter = 9;
        game.OpenShutter(keepQueue: false);
        game.Wait(3);
        GameItem[] notes =
        [
            IntelHelper.CreateMentorNoteBasicTrading(),
            IntelHelper.CreateMentorNoteAfterhours(),
            IntelHelper.CreateMentorNote13(),
            IntelHelper.CreateMentorNote2(),
            IntelHelper.CreateMentorNote21(),
            IntelHelper.CreateMentorNoteStolenItem(),
            IntelHelper.CreateMentorNoteInspection(),
            IntelHelper.CreateMentorNoteContraband(),
            IntelHelper.CreateMentorNoteDisplayCase(),
            IntelHelper.CreateMentorNoteUpgrade(),
            IntelHelper.CreateMentorNoteStamp(),
            IntelHelper.CreateMentorNoteCommissary(),
            IntelHelper.CreateMentorNoteShotgun(),
        ];
        // Those she leaves in the morning lie on the front counter as the shutter goes up; all of them, in the stock.
        if (onTheCounter)
            notes = [.. game.FrontCounter.childItems.Where(IntelHelper.IsHespersNote)];
        else
            for (var i = 0; i < notes.Length; i++)
                game.MainStock.AcceptAt(notes[i], new GridShapeBuilder().SetPosition(i, 5));
        Assert.True(notes.Length > 1, "Her notes were not left.");
        var places = new List<(string note, Rect area)>();
        var hands = new List<float>();
        foreach (var note in notes)
        {
            game.DoubleClick(GameSession.PictureOf(note));
            game.Step(2);
            var panel = PaperUIManager.Instance.panel;
            Assert.True(panel.ActiveInHierarchy, $"{note.GetDisplayName()} did not open.");
            places.Add((note.GetDisplayName(), ScreenArea.Of(panel)));
            var hand = PaperUIManager.Instance.body;
            var letters = hand.FontSize * hand.Node.ScreenRect().Height / hand.Node.Height;
            hands.Add(letters);
            foreach (var control in KeepClear.Controls.Where(control => control.ActiveInHierarchy))
                Assert.False(
                    ScreenArea.Of(panel).Overlaps(ScreenArea.Of(control)),
                    $"{note.GetDisplayName()} at {ScreenArea.Of(panel)} lies over {control.Name}."
                );
            game.Click(panel.FindDeep("close")!);
            game.Step(2);
        }
        var said = string.Join(", ", places.Select(p => $"{p.note} at {p.area}"));
        var corner = new Vector2(places[0].area.XMax, places[0].area.YMax);
        Assert.True(
            places.All(place => Vector2.Distance(new Vector2(place.area.XMax, place.area.YMax), corner) < 2),
            $"Her notes opened in more than one place: {said}"
        );
        // The longest of them has the corner's room for little more than the small hand.
        Assert.True(
            hands.Min() >= 13 && hands.Average() >= 16,
            $"Her hand in letters of {string.Join(", ", hands)} px."
        );
    }

    // The tooltip of a can at the right of the first seller's lot hung below the pointer over the bell and the send-off
    // button, which the player reaches for next, and turned aside, over the transfer button; lower, over the stock.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_sellers_goods_have_their_tooltips_clear_of_the_desk_controls_and_the_stock(int w, int h)
    {
        using var game = WithTheFirstSellersLot(w, h);
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;

        foreach (var good in game.FrontCounter.childItems.ToList())
        {
            game.Hover(GameSession.PictureOf(good));
            game.Wait(1);
            game.AssertSees(good.GetDisplayName());
            // The juice's tooltip has room beside it off the stock, where it lay over the stock's top rows; the soda's has none.
            var kept = KeepClear.KeptClearBy(hint: true);
            if (good.identifier == "galaxy_blend")
                kept = kept.Append(game.Entry.invWindow.outsideBorder.rectangle);
            foreach (var control in kept)
                Assert.False(
                    tooltip.Area.Overlaps(ScreenArea.Of(control)),
                    $"{good.identifier}'s tooltip at {tooltip.Area} lies over {control.Name} at {ScreenArea.Of(control)}."
                );
        }
    }

    // One of her pages sent to the stock by hand and the bell rung for the rest: the word on her things, the stock's
    // hint and the Papers Tray's all stood at once as the next client walked in. The two hints are the lesson's; the
    // word keeps off them and what they point at, and each goes once what it asks is done.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_word_on_her_things_keeps_off_the_two_hints_on_her_pages_and_each_goes_once_done(int w, int h)
    {
        using var game = OpenAt(w, h);
        game.OpenShutter();
        game.Ring();
        game.HearOut();
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        if (DialogSettingUIManager.Instance.optionPanel.ActiveInHierarchy)
            game.Click("Apply");
        game.KeyDown(Key.LeftControl);
        game.Click(((GameItemElement)game.FrontCounter.childItems[0]).background);
        game.KeyUp(Key.LeftControl);
        // The bell holds once for the page left unread on the counter.
        game.Click("Store fixtures/Bell");
        game.Wait(StoreShutterButton.HeldWordsStand);
        game.Click("Store fixtures/Bell");
        game.Hover(Vector2.One);
        game.Wait(1);

        var notice = ReputationUIManager.Instance.reputationNotifier.Get<FloatingNote>()!;
        game.AssertSees("Hesper's things went into your stock");
        var (stockHint, trayHint) = (Tutorial.tutorial3.Get<FloatingNote>()!, Tutorial.tutorial21.Get<FloatingNote>()!);
        foreach (var hint in new[] { stockHint, trayHint })
        {
            Assert.True(hint.Node.ActiveInHierarchy && !hint.IsWaiting, $"{hint.Node.Name} is not up");
            foreach (var kept in hint.about().Append(hint.Area))
                Assert.False(
                    notice.Area.Overlaps(kept),
                    $"the word at {notice.Area} lies over {hint.Node.Name}'s {kept}"
                );
        }
        Assert.Empty(NoteBreaches.Now());

        game.DoubleClick(
            ((GameItemElement)game.MainStock.childItems.First(page => page.identifier == "tutorial_page")).background
        );
        game.Press(Key.Escape);
        game.Step(2);
        Assert.False(
            stockHint.Node.ActiveInHierarchy || trayHint.Node.ActiveInHierarchy,
            "a hint stayed after its page was read"
        );
        // It stays while the next client walks in, and its time once they stand there.
        game.WaitUntil(() => game.Store.isClientArrived && game.StoreScreen.IsClientInSight, timeout: 30);
        game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);
        Assert.False(
            game.Sees("Hesper's things went into your stock"),
            $"the word stayed past its time: waiting={notice.IsWaiting} insight={game.StoreScreen.IsClientInSight} timer={ReputationUIManager.Instance.notifierTimer} {string.Join(";", NoteBreaches.Now())} {game.Store.CurrentClient?.identifier}"
        );
    }
}
