using static Norvane.Store.PlayerStore;
using static Norvane.Tools.GameSession;

namespace Norvane.Tests.Counter;

public sealed class DayControlTests : IDisposable
{
    const string Bell = "Store fixtures/Bell";
    const string Gone = "Visitor has finished and gone. Nobody comes until you ring the bell.";
    const string RungTooEarly =
        "Visitor has finished and gone. Your ring came before they had: ring again to bring the next client.";

    // What a player reads of a short notice in a second, at an ordinary pace.
    const int WordsReadPerSecond = 4;

    readonly TestGame game = TestGame.OpenStore();

    List<StoreClient> Queue => game.Store.storeClientManager.clientStack;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_shutter_rolls_up_and_cannot_be_sent_back_until_it_is_there()
    {
        var shutter = StoreShutterButton.Instance;
        var down = shutter.blockerObject.AnchoredPosition.Y;

        game.Click(shutter);
        Queue.Clear();
        game.Wait(shutter.duration / 2);
        game.Click(shutter);

        Assert.Equal(StoreState.OPEN, game.Store.storeState);
        Assert.InRange(shutter.blockerObject.AnchoredPosition.Y - down, 110, 140);
        game.Wait(shutter.duration / 2);
        Assert.False(shutter.blockerMaskObject.ActiveSelf);

        game.CloseShutter();
        Assert.Equal((StoreState.CLOSED, 1), (game.Store.storeState, game.Store.visitLeftTonight));
        Assert.Equal(down, shutter.blockerObject.AnchoredPosition.Y);
        Assert.False(game.Entry.frontInvWindow.IsVisible());
    }

    // The shutter came down on a client at the counter with nothing on the screen to say what became of them: their
    // parting line went with the shutter, and the keeper was left to guess whether they were still in the queue.
    [Fact]
    public void Closing_with_a_client_at_the_counter_says_that_they_leave()
    {
        game.Serve(Visitor());
        game.HearOut();
        Queue.Clear();

        game.Click(StoreShutterButton.Instance);
        game.Step(2);

        game.AssertSees("Visitor leaves as the shutter comes down.");
        game.Wait(StoreShutterButton.Instance.duration + 2);
        Assert.Equal((StoreState.CLOSED, false), (game.Store.storeState, game.Store.IsClientPresent()));
    }

    // A buyer still on her closing lines was sent off by the shutter with "Hey! I wasn't finished.", and nothing had
    // said that it would: the shutter, as its rules have it, comes down on her, and says so beforehand.
    [Theory]
    [InlineData(true, "Visitor is still at the counter, and is sent off as it comes down")]
    [InlineData(false, "Lower the shutter and close for the day.")]
    public void The_shutter_says_beforehand_that_it_sends_off_whoever_is_at_the_counter(bool served, string says)
    {
        game.OpenShutter(keepQueue: false);
        if (served)
            game.Serve(Visitor());
        game.Wait(StoreShutterButton.Instance.duration);

        game.MoveTo(new Target(Point: Vector2.One));
        game.Hover(StoreShutterButton.Instance);
        game.Step(30);

        game.AssertSees(says);
        Assert.Equal(served, game.Sees("sent off"));
    }

    // The glass taken up as the shutter came down, the notice of the client's leaving lay over the top of their parting
    // line and its speaker's name.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_notice_of_a_client_leaving_keeps_off_their_parting_line_in_the_magnified_view(int width, int height)
    {
        game.Resize(width, height);
        game.Meet(Visitor());
        Queue.Clear();

        game.Click(StoreShutterButton.Instance);
        game.Click("Store fixtures/Magnifying glass");
        game.WaitUntil(() => game.StoreScreen.isMagnifyingMode);
        game.Wait(0.6f);

        game.AssertSees("Visitor leaves as the shutter comes down.");
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        var talk = DialogUIManager.Instance;
        Assert.True(talk.clientBubble.Node.ActiveInHierarchy, "no parting line");
        foreach (var (name, part) in new[] { ("line", talk.clientBubble.Node), ("name", talk.clientNameBubble) })
            Assert.False(notice.Overlaps(ScreenArea.Of(part)), $"the notice at {notice} lies over the {name}");
    }

    // A client just rung in, closed on while they greeted the keeper, laid out their goods as the shutter came down
    // and had the tablet open for them, "Buy the Lot" live, over the closing shutter.
    [Fact]
    public void Nothing_opens_for_a_client_who_lays_out_goods_as_the_shutter_comes_down()
    {
        Assert.True(NorvaneOption.AutoOpenNegotiationUI);
        game.OpenShutter(keepQueue: false);
        Queue.Add(Seller("processed_cheese"));
        game.Click(Bell);
        game.WaitUntil(() => game.Store.isClientArrived);
        game.Wait(1.5f);
        Assert.Empty(game.FrontCounter.childItems);

        game.Click(StoreShutterButton.Instance);
        if (game.Sees("Close up"))
            game.Click("Close up");
        var tabletOpened = false;
        for (var waited = 0f; waited < StoreShutterButton.Instance.duration + 2; waited += 0.1f)
        {
            game.Wait(0.1f);
            tabletOpened |= game.Tablet.IsOpen;
        }

        Assert.False(tabletOpened, "the tablet opened after the shutter began to come down");
        Assert.Equal((StoreState.CLOSED, false), (game.Store.storeState, game.Store.IsClientPresent()));
    }

    // The bell waits for a client's first words; the dismiss button does not, so it says whom it sent off unheard.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void A_client_sent_off_before_their_first_line_is_out_is_named_on_the_screen(
        bool heardOut,
        bool heldBack,
        bool told
    )
    {
        NorvaneOption.Instance.instantDismissCustomer = true;
        game.OpenShutter(keepQueue: false);
        Queue.Add(Visitor(string.Join(' ', Enumerable.Repeat("I have come a long way to say this.", 4))));
        Queue.Add(Visitor("Next."));
        game.Click(Bell);
        if (heldBack)
        {
            // Their greeting waits behind a more pressing line, and they have said nothing yet.
            game.WaitUntil(() => game.StoreScreen.isAboutToStartMainDialog);
            DialogUIManager.Instance.PlayQuickDialogue(99, "Radio", "The station radio goes on about the weather.");
        }
        game.WaitUntil(() => game.Store.CurrentClient is { isMainDialogueStarted: true });
        if (heardOut)
            game.HearOut();

        game.Click("Store fixtures/Dismiss button");
        game.Step(2);

        Assert.Equal(told, game.Sees("Visitor was sent away before saying a word."));
        Assert.Single(Queue);
    }

    [Theory]
    [InlineData(0.25f, "second")]
    [InlineData(1, "second")]
    [InlineData(4, null)]
    public void A_ring_sends_off_only_a_client_whose_first_words_have_stood_to_be_read(float apart, string? atCounter)
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Meet(Visitor()).identifier = "first";
        Queue.Add(Visitor("Station security. Routine visit.").With(client => client.identifier = "second"));
        var walk = game.StoreScreen.clientObject.walkPath;

        // The counter stands empty while the next client walks up; the player, thinking the ring went unheard,
        // rings again just as they get there, and again as they start to speak. A hair apart, so that the two presses
        // are not one double click.
        var there = game.PointOn(Bell);
        game.Click(Bell);
        game.WaitUntil(() =>
            walk is { IsPlaying: true, IsBackwards: false } && (1 - walk.Fraction) * walk.Seconds < 0.1f
        );
        game.Click(new Target(Point: there));
        game.Wait(apart);
        game.Click(new Target(Point: there + new Vector2(3, 0)));
        game.Step(2);

        Assert.Equal(
            atCounter is not null,
            game.Sees("They've only just come up to the counter: hear what they want first.")
        );
        game.Wait(6);
        Assert.Equal(atCounter, game.Store.CurrentClient?.identifier);
    }

    // A more pressing line can hold the counter as the client steps up: their greeting waits, and until it has stood
    // they have said nothing, however long they have stood there.
    [Fact]
    public void A_client_whose_greeting_waits_on_a_more_pressing_line_is_heard_only_once_it_has_stood()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Meet(Visitor()).identifier = "first";
        Queue.Insert(0, Visitor("Station security. Routine visit.").With(client => client.identifier = "second"));

        game.Click(Bell);
        game.WaitUntil(() =>
            game.Store.CurrentClient?.identifier == "second" && game.StoreScreen.isAboutToStartMainDialog
        );
        DialogUIManager.Instance.PlayQuickDialogue(
            99,
            "Radio",
            "The station radio goes on about the weather on deck nine."
        );
        game.WaitUntil(() => game.Store.CurrentClient is { isMainDialogueStarted: true });
        game.Wait(1);
        Assert.False(game.StoreScreen.IsClientHeard, "heard while another line held the counter");
        game.Click(Bell);
        game.Step(2);
        Assert.Equal("second", game.Store.CurrentClient?.identifier);

        var greeting = game.Store.CurrentClient!.mainDialogue;
        game.WaitUntil(() => DialogUIManager.Instance.GetCurrentDialog() == greeting, 30);
        game.AssertSees("Station security. Routine visit.");
        game.WaitUntil(() => game.StoreScreen.IsClientHeard, 30);
        game.Click(new Target(Point: game.PointOn(Bell) + new Vector2(3, 0)));
        game.Wait(6);
        Assert.Null(game.Store.CurrentClient);
    }

    [Fact]
    public void A_ring_as_the_next_client_opens_their_mouth_does_not_send_them_away()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor()).identifier = "first";
        game.HearOut();
        Queue.Add(Visitor("I'm next, and it won't take a minute.").With(client => client.identifier = "second"));
        Queue.Add(Visitor().With(client => client.identifier = "third"));

        // The counter looked empty for seconds after the first ring, so the player rang again.
        game.Click(Bell);
        game.WaitUntil(() => game.Store.CurrentClient is { identifier: "second", isMainDialogueStarted: true });
        game.Click(new Target(Point: game.PointOn(Bell) + new Vector2(3, 0)));
        game.Wait(6);

        Assert.Equal(("second", 1), (game.Store.CurrentClient?.identifier, Queue.Count));
    }

    [Fact]
    public void A_ring_that_sends_one_client_off_for_the_next_says_that_they_are_on_their_way()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor());
        game.HearOut();
        Queue.Add(Visitor("Me next."));

        // The counter stands empty for seconds while one walks off and the next comes: a second ring does nothing.
        game.Click(Bell);
        game.Wait(1.5f);

        // A keeper who rang as a client walked off after a deal saw nobody come, and did not know when to ring again;
        // told to wait and ring again, another saw the next client come all the same, and guessed the ring had failed.
        game.AssertSees("Rung: someone's coming.");
        game.AssertSees("In Options, \"Call the next client automatically\" saves ringing.");
        Assert.False(game.Sees("Wait until people have stopped coming and going, then ring again."));

        // Rung again while they come, the second ring is not heard, but the first was: they are still on their way.
        game.Click(Bell);
        game.Step(2);
        game.AssertSees("Rung: the next client is on their way.");
        Assert.False(game.Sees("Wait until people have stopped coming and going, then ring again."));
    }

    // Rung right after a sale, as the seller said goodbye, the bell sent him off and called the next; but the keeper's
    // pointer had gone back to the counter, the word of it stood only in the bell's tooltip, and the ring looked lost.
    [Theory]
    [InlineData(true, "Rung: someone's coming.")]
    [InlineData(false, "Rung: this client is leaving, and nobody else is waiting.")]
    public void A_ring_that_is_taken_says_so_once_the_pointer_has_left_the_bell(bool waiting, string said)
    {
        game.Meet(Seller(SampleGoods.Cheese));
        game.LayOut(Assert.Single(game.FrontCounter.childItems));
        Queue.Clear();
        if (waiting)
            Queue.Add(Visitor("Me next."));
        game.Click("Buy (1)");

        game.Click(Bell);
        game.Hover("Store fixtures/Calendar");
        game.Wait(0.5f);

        game.AssertSees(said);
        Assert.False(game.Store.IsClientPresent());
    }

    // A client who walked off after a deal, with nobody having rung, took the bell with them: a keeper who rang at their
    // back was told to ring again in a moment, and then that nobody comes until the bell is rung, and took it for broken.
    // With the next called by itself, the ring was told to ring again, and the next came all the same.
    [Theory]
    [InlineData(true, false, "Rung: the next client comes up once this one has gone.")]
    [InlineData(false, false, "Rung: the next client comes up once this one has gone.")]
    [InlineData(true, true, "Rung: the next client is on their way.")]
    public void A_ring_as_a_client_walks_off_by_themselves_calls_the_next_once_they_have_gone(
        bool instant,
        bool calledByItself,
        string said
    )
    {
        NorvaneOption.Instance.instantCallNextCustomer = instant;
        NorvaneOption.Instance.autoCallNext = calledByItself;
        game.Meet(Seller(SampleGoods.Cheese));
        game.LayOut(Assert.Single(game.FrontCounter.childItems));
        Queue.AddRange([Visitor("Me next."), Visitor("And me.")]);
        game.Click("Buy (1)");
        game.WaitUntil(() => !game.Store.IsClientPresent(), timeout: 30);
        game.Step(2);

        game.Click(Bell);
        game.Step(2);

        game.AssertSees(said);
        Assert.False(game.Sees("ring again"));
        game.WaitUntil(() => game.Store.CurrentClient is { isMainDialogueStarted: true }, timeout: 30);
        Assert.Single(Queue);
        Assert.False(game.Sees("has finished and gone"));
    }

    // A seller whose business was done said his parting line and walked off, as his rules have it, without calling
    // anyone; the keeper, five waiting, rang at his back and took the empty counter for a ring that only sent him off.
    // So too a client rung at on their last words, before they went: the bell was refused, or wanted a hold, and the
    // word to ring took the place of the refusal, so the ring seemed lost. That word says the ring came too early,
    // however long those words stood; a ring at an earlier talk was an answer to that talk.
    [Theory]
    [InlineData("seller", Gone)]
    [InlineData("leaver", Gone)]
    [InlineData("refused", RungTooEarly)]
    [InlineData("clicked", RungTooEarly)]
    [InlineData("rung long before", RungTooEarly)]
    [InlineData("seller rung at the deal", RungTooEarly)]
    [InlineData("rung at an earlier talk", Gone)]
    public void A_client_who_leaves_by_their_own_words_with_others_waiting_is_followed_by_word_to_ring(
        string who,
        string said
    )
    {
        switch (who)
        {
            case "seller":
                game.Meet(Seller(SampleGoods.Cheese));
                game.LayOut(Assert.Single(game.FrontCounter.childItems));
                game.Click("Buy (1)");
                break;
            case "leaver":
                game.Serve(Visitor().With(client => client.mainDialogue.Doing(Norvane.Counter.Script.Leave)));
                break;
            case "seller rung at the deal":
                game.Meet(Seller(SampleGoods.Cheese));
                game.LayOut(Assert.Single(game.FrontCounter.childItems));
                NorvaneOption.Instance.instantCallNextCustomer = false;
                game.Click("Buy (1)");
                game.Step(3);
                game.Click(Bell);
                game.Step(2);
                Assert.True(game.Store.IsClientPresent(), "a click where a hold is wanted sent them off");
                break;
            case "rung at an earlier talk":
                game.Serve(Visitor());
                NorvaneOption.Instance.instantCallNextCustomer = false;
                game.Click(Bell);
                game.HearOut();
                Assert.True(
                    Norvane.Counter.Script.ClientText("Now I'll be off.").Doing(Norvane.Counter.Script.Leave).Play()
                );
                break;
            case "refused":
                var talker = Visitor().With(client => client.dismissable = false);
                talker.mainDialogue = Norvane
                    .Counter.Script.ClientText("First.")
                    .ThenText("Last.")
                    .Doing(Norvane.Counter.Script.Dismiss);
                game.Serve(talker);
                game.WaitUntil(() => game.Sees("Last."), timeout: 30);
                game.HoldFixture("Bell");
                game.Step(2);
                game.AssertSees("Not until you've heard them out.");
                break;
            default:
                // A last line that stands for longer than the moment before they go.
                const string LastWords =
                    "That is all I came to say, and I have said it, so I will be on my way now and leave you to the next.";
                var leaver = Visitor()
                    .With(client => client.mainDialogue.ThenText(LastWords).Doing(Norvane.Counter.Script.Leave));
                game.Serve(leaver);
                (NorvaneOption.Instance.instantCallNextCustomer, NorvaneOption.Instance.autoNextDialog) = (
                    false,
                    false
                );
                game.WaitUntil(() => game.Sees(LastWords), timeout: 30);
                game.Click(Bell);
                game.Step(2);
                Assert.True(game.Store.IsClientPresent(), "a click where a hold is wanted sent them off");
                Queue.Add(Visitor("Me next."));
                if (who != "clicked")
                    game.Wait(6);
                break;
        }
        if (Queue.Count == 0)
            Queue.Add(Visitor("Me next."));

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Step(2);

        game.AssertSees(said);
        game.Click(Bell);
        game.WaitUntil(() => game.Store.CurrentClient is { isMainDialogueStarted: true }, timeout: 30);
        Assert.Empty(Queue);
    }

    // A named visitor whom the bell does not send off said their last words and went a moment later: a ring in that
    // moment was refused as if they had more to say ("Not until you've heard them out."), and then nobody came. Rung as
    // they go, the ring is kept, and the next comes up once they have gone.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ring_as_a_named_visitor_goes_by_their_own_words_is_kept_and_calls_the_next(bool instant)
    {
        NorvaneOption.Instance.instantCallNextCustomer = instant;
        var officer = Visitor("That's the speech. Good day.")
            .With(client => (client.dismissable, client.displayName) = (false, "Officer Lun"));
        officer.mainDialogue.Doing(Norvane.Counter.Script.Leave);
        game.Serve(officer);
        Queue.Add(Visitor("Me next."));
        game.HearOut();
        Assert.True(game.Store.currentClientInstance is { IsOnTheWayOut: true }, "gone before the ring");

        if (instant)
            game.Click(Bell);
        else
            game.HoldFixture("Bell");
        game.Step(2);

        game.AssertSees("Rung: the next client comes up once this one has gone.");
        game.WaitUntil(
            () => game.Store.CurrentClient is { isMainDialogueStarted: true } next && next != officer,
            timeout: 30
        );
        Assert.Empty(Queue);
        Assert.False(game.Sees("ring again"));
    }

    // "Zoz Iziv, of Zoza has left of their own accord." read as if Zoza had left; and "their" for a named man, as if he
    // had stormed off when he had only said his piece: the words need no pronoun.
    [Fact]
    public void A_client_whose_name_holds_a_comma_is_named_with_a_closing_comma_when_they_leave()
    {
        game.Serve(
            Visitor()
                .With(client =>
                {
                    client.displayName = "Zoz Iziv, of Zoza";
                    client.mainDialogue.Doing(Norvane.Counter.Script.Leave);
                })
        );
        Queue.Add(Visitor("Me next."));

        game.HearOut();
        game.WaitUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Step(2);

        game.AssertSees("Zoz Iziv, of Zoza, has finished and gone. Nobody comes until you ring the bell.");
    }

    // Said again once the keeper had opened the Papers Tray, the word on a client's plea stood over the tray: a notice
    // keeps off every window the player has open, whenever it was opened, and takes another of its places.
    // The answer to a click keeps off it too, where it has a place that does.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_notice_that_comes_by_itself_keeps_off_a_window_the_player_opened_before_it(int w, int h, bool rung)
    {
        game.Resize(w, h);
        var said = rung
            ? "Nobody will come while the shutter is down."
            : "They begged, so nobody was called. Hold security again to report them, or ring the bell to let them go.";
        var notices = ReputationUIManager.Instance;
        var notice = notices.reputationNotifier.Get<FloatingNote>()!;
        void Say()
        {
            if (rung)
                game.Click(Bell);
            else
                notices.Notify(said);
            game.Step(3);
        }
        Say();
        var atTop = notice.Area;
        game.Wait(ReputationUIManager.GetNotifierDuration() + 0.5f);
        Assert.False(game.Sees(said));

        // The tray, opened and moved to where the notice stood, is there before the notice comes again.
        game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        game.Wait(0.5f);
        var tray = Assert.Single(WindowsHandler.Instance.visibleWindows, window =>
            window.canMove && window.IsVisible()
        );
        game.Drag(tray.titleText.Node, atTop.Center);
        game.Step(3);
        var trayArea = ScreenArea.Of(tray.outsideBorder.rectangle);
        Assert.True(trayArea.Overlaps(atTop), $"the tray at {trayArea} was not moved over {atTop}");

        Say();

        game.AssertSees(said);
        Assert.False(notice.IsWaiting, "the notice waits unseen");
        Assert.False(notice.Area.Overlaps(trayArea), $"the notice at {notice.Area} lies over the tray at {trayArea}");
    }

    // A notice that came by itself behind Zoz's catalogue ran out its time unseen, and was gone when the catalogue closed.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_notice_that_waits_behind_a_window_has_its_time_once_it_is_shown(int w, int h)
    {
        game.Resize(w, h);
        ZozaNetworkUI.Open();
        game.Step(3);
        const string Said =
            "They begged, so nobody was called. Hold security again to report them, or ring the bell to let them go.";
        ReputationUIManager.Instance.Notify(Said);
        game.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        Assert.False(game.Sees(Said), "the notice stands over the catalogue");

        game.Press(Key.Escape);
        game.Step(3);
        game.AssertSees(Said);
        game.Wait(ReputationUIManager.GetNotifierDuration() - 0.5f);
        game.AssertSees(Said);
        game.Wait(1);
        Assert.False(game.Sees(Said));
    }

    // On the first day Hesper left by her own words, and the bell said nobody would come until it was rung, while it
    // was held for her unread notes: the ring as told was refused. Her leaving is no news, and her notes' word speaks.
    [Fact]
    public void Hesper_leaving_by_her_own_words_is_not_followed_by_word_to_ring()
    {
        using var taught = TestGame.OpenStore(tutorial: true);
        taught.Click("Got it");
        taught.OpenShutter();
        taught.Ring();
        Assert.Equal(StoreClientListStory.HespersLook, taught.Store.CurrentClient?.spriteName);
        Assert.NotEmpty(taught.Store.storeClientManager.clientStack);

        var toldToRing = false;
        taught.HurryUntil(() =>
        {
            toldToRing |= taught.Sees("has finished and gone");
            return !taught.Store.IsClientPresent() && taught.Store.lockNextBellFlag == 0;
        });
        taught.Wait(1);

        Assert.False(toldToRing || taught.Sees("has finished and gone"));
        taught.Click(Bell);
        taught.Step(2);
        taught.AssertSees("unread on the front counter");
    }

    // On the third day she hands her note over at the counter: the ring it held said why for three seconds, while the
    // keeper watched the hatch for a client, and the bell seemed dead. The word stands while her note lies there unread;
    // reading it puts the word away, and a second ring, as the word says, calls the next client.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ring_held_for_hesper_s_note_handed_over_at_the_counter_says_why_until_it_is_read_or_rung_again(
        bool read
    )
    {
        using var taught = TestGame.OpenStore(tutorial: true);
        taught.Click("Got it");
        StoreStation.Instance.dayCounter = 3;
        taught.OpenShutter();
        taught.Store.storeClientManager.clientStack.Insert(
            0,
            StoreClientListStory.CreateMentorClientVisualInspection()
        );
        taught.Click(Bell);
        taught.HearOut();
        taught.HurryUntil(() => !taught.Store.IsClientPresent() && taught.Store.lockNextBellFlag == 0);
        taught.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        var waiting = taught.Store.GetClientInQueueCount();

        taught.Click(Bell);
        taught.Wait(ReputationUIManager.GetNotifierDuration() + 2);
        taught.AssertSees("unread on the front counter");
        Assert.Equal(waiting, taught.Store.GetClientInQueueCount());

        if (read)
        {
            var note = taught.FrontCounter.childItems.First(page => page.identifier == "tutorial_page");
            taught.DoubleClick(GameSession.PictureOf(note));
            taught.Step(2);
        }
        else
            taught.Click(new Target(Point: taught.PointOn(Bell) + new Vector2(3, 0)));
        taught.Step(2);

        Assert.False(taught.Sees("unread on the front counter"));
        Assert.Equal(read ? waiting : waiting - 1, taught.Store.GetClientInQueueCount());
    }

    // Of her two notes on the first day, one read: the word still named both, and sent the keeper back to the one read.
    [Fact]
    public void The_word_on_a_ring_held_for_hesper_s_notes_names_only_those_still_unread()
    {
        using var taught = TestGame.OpenStore(tutorial: true);
        taught.Click("Got it");
        taught.OpenShutter();
        taught.Click(Bell);
        taught.HearOut();
        taught.HurryUntil(() => !taught.Store.IsClientPresent() && taught.Store.lockNextBellFlag == 0);
        if (taught.Sees("Apply"))
            taught.Click("Apply");
        taught.Click(Bell);
        taught.Step(2);
        taught.AssertSees("Her notes");

        var notes = taught.FrontCounter.childItems.Where(page => page.identifier == "tutorial_page").ToList();
        Assert.Equal(2, notes.Count);
        taught.DoubleClick(GameSession.PictureOf(notes[0]));
        taught.Step(2);

        var (read, unread) = (GeneralHelper.SaidName(notes[0]), GeneralHelper.SaidName(notes[1]));
        taught.AssertSees($"Her note {unread} lies unread");
        Assert.False(taught.Sees($"{read} and"), $"the word still names {read}");
    }

    // A pack dragged from the front counter to the back counter's right end showed its tooltip, below the pointer left
    // on it, over the bell, the next thing reached for, until the pointer moved.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_good_just_laid_on_the_back_counter_keeps_its_tooltip_off_the_bell_and_the_shutter(int w, int h)
    {
        game.Resize(w, h);
        game.Meet(Seller("packet_red_cigarette", "galaxy_blend", "soda_red"));
        foreach (var good in game.FrontCounter.childItems.ToList())
        {
            Assert.True(game.TryLayOut(good));
            game.Wait(1);

            game.AssertSees(good.GetDisplayName());
            var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!.Area;
            foreach (var control in new[] { game.Find(Bell), StoreShutterButton.Instance.Node })
                Assert.False(
                    tooltip.Overlaps(ScreenArea.Of(control)),
                    $"{good.identifier}'s tooltip at {tooltip} lies over {control.Name} at {ScreenArea.Of(control)}."
                );
        }
    }

    // Rung with the pointer left on it, the bell went on to say of the mentor it had called that she was not going
    // anywhere until they were done, over the computer and the lamp, for the whole of her first talk.
    [Fact]
    public void Once_the_client_it_called_is_at_the_counter_the_bell_keeps_quiet_until_it_is_pointed_at_again()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor());
        game.HearOut();
        Queue.Add(Visitor(string.Join(' ', Enumerable.Repeat("I'll be a while.", 6))));

        game.Click(Bell);
        game.Wait(1.5f);
        game.AssertSees("Rung: someone's coming.");
        game.WaitUntil(() => game.Store.CurrentClient is not null && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Step(2);

        Assert.Null(TooltipManager.Instance.Shown);
        game.Hover(Vector2.One);
        game.Hover(Bell);
        Assert.NotNull(TooltipManager.Instance.Shown);
    }

    // The last client of the day, or Hesper, called to an empty counter, walked in under "Rung: this client is leaving,
    // and nobody else is waiting.": the one called had left the queue, which was taken for nobody coming.
    [Fact]
    public void A_ring_that_calls_the_last_of_the_queue_says_that_they_are_coming()
    {
        game.Serve(Visitor());
        game.HearOut();
        Queue.Add(Visitor("Last of the day."));
        game.Dismiss();
        game.Step(2);

        game.Click(Bell);
        game.Step(2);

        game.AssertSees("Rung: the next client is on their way.");
        Assert.False(game.Sees("nobody else is waiting"));
        game.WaitUntil(() => game.Store.CurrentClient is { isMainDialogueStarted: true }, timeout: 30);
        Assert.False(game.Sees("nobody else is waiting"));
    }

    // Rung with nobody waiting, the bell said "Rung: the next client is on their way." and nobody came.
    [Fact]
    public void A_ring_with_nobody_waiting_says_so_and_promises_nobody()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor());
        game.HearOut();
        Queue.Clear();

        game.Click(Bell);
        game.Wait(1.5f);
        game.AssertSees("Rung: this client is leaving, and nobody else is waiting.");
        Assert.False(game.Sees("Rung: the next client is on their way."));

        game.WaitUntil(() => game.Store.CurrentClient is null && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Click(Bell);
        game.Step(2);
        game.AssertSees("Nobody is waiting.");
        Assert.False(game.Sees("Rung: the next client is on their way."));
    }

    // The way to have clients called by themselves came up again, three lines long over the stock, at every ring; it
    // lay over the stock's top row at 1280 x 720 all the same, and spoke of customers where the store has clients.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bell_tells_of_calling_clients_automatically_at_the_first_ring_it_answers_and_not_at_later_ones(
        int w,
        int h
    )
    {
        game.Resize(w, h);
        game.Serve(Visitor());
        game.HearOut();
        Queue.AddRange([Visitor("Me next."), Visitor("And me.")]);
        // Told only to switch the option on, a keeper did not know where it was to be found.
        const string Advice = "In Options, \"Call the next client automatically\" saves ringing.";

        game.Hold(Bell, 1);
        game.Wait(1.5f);
        game.AssertSees("Rung: someone's coming.");
        game.AssertSees(Advice);
        // Seven lines long, the advice was gone before it was read: a notice's time is fixed, so its words are few.
        var said = ReputationUIManager.Instance.reputationNotifier.Get<TextBubble>()!.textfield.Text;
        Assert.InRange(said.Split(' ').Length, 1, WordsReadPerSecond * ReputationUIManager.NOTIFIER_SECONDS);
        var (tip, stock) = (TooltipManager.Instance.tooltipGameobject, NorvaneEntry.Instance.invWindow.outsideBorder);
        Assert.False(
            ScreenArea.Of(tip).Overlaps(ScreenArea.Of(stock.rectangle)),
            "The bell's tooltip lies over the stock."
        );
        game.WaitUntil(() => game.Store.CurrentClient is not null && game.Store.lockNextBellFlag == 0, timeout: 30);
        game.Wait(3);
        game.HearOut();

        game.Hold(Bell, 1);
        game.Wait(1.5f);
        game.AssertSees("Rung: the next client is on their way.");
        Assert.False(game.Sees(Advice), "the advice came up again at the second ring");
    }

    [Fact]
    public void A_click_that_worked_is_not_answered_by_a_refusal_but_one_that_was_refused_is()
    {
        var shutter = StoreShutterButton.Instance;
        game.Hover(shutter);
        game.AssertSees("Raise the shutter");

        game.Click(shutter);
        game.Step(3);
        Assert.False(game.Sees("Not now"));

        game.Click(shutter);
        game.Step();
        game.AssertSees("Not now");
    }

    // With eight in the queue the player could not tell which of them kept the shutter up, and rang through them all.
    // With two of them, the same words came back once the first was seen, and the player took them for the first again.
    // Counted and not named, the one who kept it up was still a guess.
    [Theory]
    [InlineData(0, 1, "Whoever is at the counter won't leave until you've heard them out.")]
    // "Someone" in the queue, the fourth in it, was to be brought in by four rings, as if four clicks would do: the words
    // say how many come first, each to be heard out.
    [InlineData(
        1,
        1,
        "One client in the queue, Dr Varevur, won't leave until you've seen them. They are next: ring the bell to bring them in."
    )]
    [InlineData(
        4,
        1,
        "One client in the queue, Dr Varevur, won't leave until you've seen them. 3 others come first: ring the bell 4 times, hearing each one out, to bring them in."
    )]
    [InlineData(
        2,
        2,
        "2 clients in the queue, Dr Varevur and Officer Lun, won't leave until you've seen them. One other comes first: ring the bell 2 times, hearing each one out, to bring the first in, and 3 times for the last."
    )]
    [InlineData(
        1,
        2,
        "2 clients in the queue, Dr Varevur and Officer Lun, won't leave until you've seen them. The first of them is next: ring the bell to bring them in, and 2 times for the last."
    )]
    // Two to be seen with others between them: the rings that brought in the first were taken for those that brought
    // in both, and the second was still far back.
    [InlineData(
        2,
        2,
        "2 clients in the queue, Dr Varevur and Officer Lun, won't leave until you've seen them. One other comes first: ring the bell 2 times, hearing each one out, to bring the first in, and 6 times for the last.",
        3
    )]
    public void A_shutter_that_will_not_close_says_where_the_one_who_will_not_leave_stands(
        int place,
        int staying,
        string says,
        int between = 0
    )
    {
        game.OpenShutter(keepQueue: false);
        var stays = Visitor().With(client => (client.dismissable, client.displayName) = (false, "Dr Varevur"));
        if (place == 0)
            game.Serve(stays);
        else
        {
            Queue.AddRange(Enumerable.Range(1, place - 1).Select(_ => Visitor()));
            Queue.Add(stays);
            Queue.AddRange(Enumerable.Range(0, between).Select(_ => Visitor()));
            Queue.AddRange(
                Enumerable
                    .Range(1, staying - 1)
                    .Select(_ =>
                        Visitor().With(client => (client.dismissable, client.displayName) = (false, "Officer Lun"))
                    )
            );
        }

        // The pointer comes to the shutter afresh: the click that raised it has had its answer.
        game.Wait(StoreShutterButton.Instance.duration);
        game.MoveTo(new Target(Point: Vector2.One));
        game.Hover(StoreShutterButton.Instance);
        game.AssertSees(says);
    }

    // A caught fake that the keeper had drawn onto the back counter went off with its seller, and nothing said so.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_client_sent_off_names_what_they_took_back_off_the_back_counter(bool ours, bool told)
    {
        game.Serve(Visitor("Have a look at these."));
        game.WaitFor("Have a look at these.");
        var meat = DirectoryMaster.Item("processed_meat", isOwned: ours);
        game.Store.AddDirectToWeightedTable(meat, isOwend: ours);
        var name = meat.GetDisplayName();

        NorvaneOption.Instance.instantDismissCustomer = true;
        game.Click("Store fixtures/Dismiss button");
        game.Step(2);

        Assert.Equal(told, game.Sees($"Visitor took back what you did not buy: {name}."));
        Assert.Equal(ours, game.Entry.GetCountersItems().Contains(meat));
    }

    // Rung off with more to say, the client was said to be cut short, and the caught fake they took with them went
    // unsaid.
    [Fact]
    public void A_client_cut_short_is_said_to_take_back_what_lay_on_the_back_counter_too()
    {
        var visitor = Visitor("Have a look at these.");
        visitor.mainDialogue.SetNextDialogue(
            new Dialogue().SetText("CLIENT", "And there is more where they came from.")
        );
        game.Serve(visitor);
        game.WaitFor("Have a look at these.");
        var meat = DirectoryMaster.Item("processed_meat", isOwned: false);
        game.Store.AddDirectToWeightedTable(meat, isOwend: false);

        NorvaneOption.Instance.instantDismissCustomer = true;
        game.Click("Store fixtures/Dismiss button");
        game.Step(2);

        game.AssertSees("Visitor was sent away before finishing what they came to say.");
        game.AssertSees($"Visitor took back what you did not buy: {meat.GetDisplayName()}.");
    }

    // The supply runner lays the week's goods only at the end of his introduction: rung off halfway, he went with them,
    // and nothing said he had been cut short.
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_client_rung_off_before_finishing_what_they_came_to_say_is_said_to_have_been_cut_short(
        int line,
        bool told
    )
    {
        var runner = game.Serve(StoreClientList.CreateSupplierIntro());
        if (told)
            game.WaitFor(LocHelper.GetLocalizedDialogue($"dialog_supplier_intro_{line}"));
        else
            game.HearOut();
        game.WaitUntil(() => game.StoreScreen.IsClientHeard);

        game.HoldFixture("Bell");
        game.Step(2);

        Assert.Equal(told, game.Sees($"{runner.displayName} was sent away before finishing what they came to say."));
        Assert.NotSame(runner, game.Store.CurrentClient);
    }

    // A buyer's last line waits for nothing but its reading: rung off once it had been read, after the deal was done,
    // the buyer was said to have been cut short, and the line had shown no cue that it waited.
    [Fact]
    public void A_client_rung_off_on_their_last_line_once_it_has_been_heard_is_not_said_to_be_cut_short()
    {
        var buyer = game.Serve(StoreClientListStory.CreateFoodBuyerStory2());
        var last = buyer.mainDialogue.Lines().Last();
        game.HurryUntil(() => game.Conversation.currentDialog == last);
        var bubble = game.Conversation.clientBubble;
        game.WaitUntil(() => bubble.cue!.Node.ActiveInHierarchy, timeout: 3);

        game.HoldFixture("Bell");
        game.Step(2);

        Assert.False(game.Sees($"{buyer.displayName} was sent away before finishing what they came to say."));
        Assert.NotSame(buyer, game.Store.CurrentClient);
    }

    // Told only that someone was still coming or going, a keeper rang on and on while the officers heard out a thief,
    // and after the day's last client was told so beside the hint that nobody else was waiting.
    [Theory]
    [InlineData("the officers", "Not while the officers are here: hear them out, and ring once they have gone.")]
    [InlineData("the last client", "Nobody is waiting.")]
    public void A_bell_held_while_people_come_and_go_says_what_it_waits_for(string what, string said)
    {
        Queue.Clear();
        var visitor = Visitor("That's all, thanks.");
        if (what == "the officers")
        {
            Queue.Add(Visitor());
            game.Serve(visitor);
            game.HoldFixture("Security button");
            game.WaitUntil(() => game.Conversation.secBubble.Node.ActiveInHierarchy, timeout: 60);
        }
        else
        {
            game.Serve(visitor.Saying(visitor.mainDialogue.Doing(Script.Dismiss)));
            game.HearOut();
            game.WaitUntil(() => StoreClientMono.Instance.IsMoving() && game.Store.lockNextBellFlag > 0);
        }

        game.Click(Bell);
        game.Step(2);

        game.AssertSees(said);
        Assert.False(game.Sees("Someone is still coming or going: ring again in a moment."));
    }

    [Fact]
    public void The_bell_brings_one_client_who_speaks_on_arriving()
    {
        Queue.AddRange([Visitor(), Visitor()]);
        game.Click(Bell);
        Assert.False(game.Store.IsClientPresent());

        game.OpenShutter(keepQueue: false);
        Queue.AddRange([Visitor("Is this the queue?"), Visitor()]);
        game.Click(Bell);
        game.Hold(Bell, 0.5f);

        game.WaitFor("Is this the queue?");
        Assert.Equal("1", game.Read("Readouts/Waiting"));
        Assert.Equal(0, game.Store.lockNextBellFlag);
    }

    [Theory]
    [InlineData(Bell, 0.2f, true, "first")]
    [InlineData(Bell, 0.5f, false, "first")]
    [InlineData(Bell, 0.5f, true, "second")]
    [InlineData("Dismiss button", 0.2f, true, "first")]
    [InlineData("Dismiss button", 0.5f, true, null)]
    public void Sending_a_client_away_takes_a_hold_and_only_the_bell_calls_another(
        string fixture,
        float seconds,
        bool dismissable,
        string? atCounter
    )
    {
        NorvaneOption.Instance.instantCallNextCustomer = NorvaneOption.Instance.instantDismissCustomer = false;
        var first = game.Meet(Visitor());
        (first.identifier, first.dismissable) = ("first", dismissable);
        Queue.Add(Visitor().With(client => client.identifier = "second"));

        game.Hold(fixture, seconds);
        game.Wait(6);

        Assert.Equal((atCounter, 0), (game.Store.CurrentClient?.identifier, game.Store.lockNextBellFlag));
    }

    [Fact]
    public void Closing_on_a_queue_asks_first_and_sees_off_whoever_is_at_the_counter()
    {
        game.Serve(Visitor());
        Queue.Add(Visitor());

        game.Click(StoreShutterButton.Instance);
        // "People are still waiting" named no number: it counts the queue as its display does.
        game.AssertSees("One client is still waiting. Close now and they take their business elsewhere.");
        Assert.Equal("1", game.Read("Readouts/Waiting"));
        game.Press(Key.Escape);
        Assert.False(game.Sees("still waiting. Close now"));
        Assert.False(EscapeUIManager.Instance.menuPanel.ActiveSelf);
        Assert.Equal(StoreState.OPEN, game.Store.storeState);

        game.CloseShutter();
        game.Wait(4);

        Assert.Empty(Queue);
        Assert.Equal((false, 0), (game.Store.IsClientPresent(), game.Store.lockNextBellFlag));
    }

    // Rung off as the shutter was clicked, a client walked in under "2 clients are still waiting. Close now…", though
    // one of the two was at the counter by then: whoever was called waits in the queue until the question is answered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_client_called_as_the_shutter_asks_about_the_queue_waits_until_it_is_answered(bool close)
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor());
        game.HearOut();
        Queue.AddRange([Visitor("Me next."), Visitor("And me.")]);

        game.Click(Bell);
        game.Click(StoreShutterButton.Instance);
        game.Wait(6);

        game.AssertSees("2 clients are still waiting. Close now and they take their business elsewhere.");
        Assert.Equal((false, 2), (game.Store.IsClientPresent(), Queue.Count));
        game.Click(close ? "Close shutter/yes" : "Close shutter/no");
        game.Wait(6);

        Assert.Equal(close ? (false, 0) : (true, 1), (game.Store.IsClientPresent(), Queue.Count));
        Assert.Equal(0, game.Store.lockNextBellFlag);
    }

    [Fact]
    public void The_trade_tablet_goes_down_with_the_shutter_and_leaves_the_door_clear()
    {
        game.Store.isAfterhoursIntroduced = true;
        game.OpenShutter(keepQueue: false);
        game.Click("Store fixtures/Trade tablet");
        Assert.True(NegociationUIManager.Instance.IsOpen);

        game.CloseShutter();

        Assert.False(NegociationUIManager.Instance.IsOpen);
        game.Click("Store fixtures/Door");
        Assert.True(Interactable.isPaused);
    }

    // A buyer rung in as the shutter comes down greets it, and their greeting brings out the tablet for their wants.
    [Fact]
    public void A_buyer_walking_in_as_the_shutter_comes_down_leaves_no_tablet_over_the_door()
    {
        game.Store.isAfterhoursIntroduced = true;
        game.OpenShutter(keepQueue: false);
        Queue.Add(Buyer());

        game.Click(Bell);
        game.Wait(0.5f);
        game.Click(StoreShutterButton.Instance);
        game.Wait(6);

        Assert.Equal((StoreState.CLOSED, false), (game.Store.storeState, game.Store.IsClientPresent()));
        Assert.False(NegociationUIManager.Instance.IsOpen);
    }

    [Fact]
    public void The_store_stays_open_for_someone_who_must_be_seen()
    {
        game.OpenShutter(keepQueue: false);
        Queue.Add(Visitor().With(client => client.dismissable = false));

        game.Click(StoreShutterButton.Instance);

        game.AssertSees("You can't close yet");
        game.AssertSees("ring the bell to bring them in.");
        Assert.Equal(StoreState.OPEN, game.Store.storeState);
    }

    [Theory]
    [InlineData(StoreState.CLOSED, 1, true, "Head out")]
    [InlineData(StoreState.CLOSED, 0, false, "too late")]
    [InlineData(StoreState.OPEN, 1, false, "once you've closed")]
    public void The_door_is_good_for_one_outing_after_closing(StoreState state, int outings, bool opens, string tooltip)
    {
        (game.Store.storeState, game.Store.visitLeftTonight, game.Store.isAfterhoursIntroduced) = (
            state,
            outings,
            true
        );

        game.Allow("Could not find GameItem");
        game.Hover("Store fixtures/Door");
        game.AssertSees(tooltip);
        game.Click("Store fixtures/Door");

        Assert.Equal(opens, Interactable.isPaused);
    }

    // A click that did nothing was explained only while the pointer stayed on it, and a player who clicked and looked
    // back at the counter saw nothing happen; Hesper's own line had told them to ring.
    [Theory]
    [InlineData("Store fixtures/Bell", "Not until you've heard them out.")]
    [InlineData("Store fixtures/Door", "Old Hesper means to tell you first.")]
    [InlineData("Store fixtures/Shutter button", "Whoever is at the counter won't leave until you've heard them out.")]
    public void A_refused_click_says_why_where_it_can_still_be_read_once_the_pointer_has_gone(
        string fixture,
        string why
    )
    {
        if (!fixture.EndsWith("Door"))
            game.Serve(Visitor().With(client => client.dismissable = false));
        else
        {
            game.OpenShutter(keepQueue: false);
            game.CloseShutter();
        }

        game.Click(fixture);
        game.Hover("Store fixtures/Calendar");
        game.Step(2);

        game.AssertSees(why);
    }

    // A quick click on the door said why it stayed shut only at the top of the screen, far from the door, where a player
    // looking at the door never saw it. Beside the door it must not hide the client, her goods or the desk's controls.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_refused_click_on_the_door_is_answered_beside_the_door_clear_of_the_counter(
        int width,
        int height,
        bool clientAtCounter
    )
    {
        game.Resize(width, height);
        game.Store.isAfterhoursIntroduced = false;
        game.OpenShutter(keepQueue: false);
        if (clientAtCounter)
            game.MeetWith([
                .. Enumerable.Range(0, 4).Select(_ => DirectoryMaster.Item("processed_meat", isOwned: false)),
            ]);
        else
            game.CloseShutter();

        game.Click("Store fixtures/Door");
        game.Hover("Store fixtures/Bed");
        game.Step(2);

        game.AssertSees(clientAtCounter ? "once you've closed for the day." : "Old Hesper means to tell you first.");
        var door = ScreenArea.Of(game.Find("Store fixtures/Door"));
        var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
        Assert.True(
            notice.Y < door.YMax && notice.YMax > door.Y,
            $"The notice {notice} is not level with the door {door}."
        );
        Assert.InRange(notice.X - door.XMax, 0, width * 0.05f);
        Node[] counter =
        [
            game.Entry.frontInvWindow.outsideBorder.rectangle,
            game.Entry.backInvWindow.outsideBorder.rectangle,
            game.Entry.invWindow.outsideBorder.rectangle,
            game.Entry.showcaseWindow.outsideBorder.rectangle,
            .. KeepClear.KeptClearBy(hint: true),
            StoreClientMono.Instance.image.Node,
        ];
        foreach (var covered in counter.Where(node => ScreenArea.Of(node).Overlaps(notice)))
            Assert.Fail($"The notice {notice} lies over {covered.Path} {ScreenArea.Of(covered)}.");
    }

    // Level with the door's foot, the notice lay over the drain and the bin, where the keeper drops what they do not
    // keep, and there is no room beside the door clear of them: it gives way once the pointer comes to it.
    [Theory]
    [InlineData(1920, 1080, "drain")]
    [InlineData(1280, 720, "drain")]
    [InlineData(1920, 1080, "bin")]
    [InlineData(1280, 720, "bin")]
    public void The_door_notice_gives_way_to_the_pointer_come_to_the_bin_or_the_drain_under_it(
        int width,
        int height,
        string under
    )
    {
        game.Resize(width, height);
        game.Store.isAfterhoursIntroduced = false;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        var slot = under == "bin" ? game.Entry.trashInvElement : game.Entry.drainInvElement;
        var target = slot.currentItem is GameItemElement inside ? inside.background.Node : slot.rectangle;

        game.Click("Store fixtures/Door");
        game.Hover("Store fixtures/Bed");
        game.Step(2);
        var notice = ReputationUIManager.Instance.reputationNotifier;
        Assert.True(ScreenArea.Of(notice).Overlaps(ScreenArea.Of(target)), $"The notice is off the {under}.");
        game.AssertSees("Old Hesper means to tell you first.");

        game.Hover(target);
        game.Step(2);

        Assert.False(game.Sees("Old Hesper means to tell you first."), $"The notice stood over the {under}.");
    }

    // Wrapped to three lines at the top of the screen, a notice stood over the head of the client walking in.
    [Theory]
    [InlineData(1920, 1080, "")]
    [InlineData(1280, 720, "")]
    [InlineData(
        1920,
        1080,
        "The landlord came by and left a note under the shutter. It says the rent is due soon, as rent is."
    )]
    [InlineData(
        1280,
        720,
        "The landlord came by and left a note under the shutter. It says the rent is due soon, as rent is."
    )]
    [InlineData(
        1600,
        900,
        "The landlord came by and left a note under the shutter. It says the rent is due soon, as rent is."
    )]
    [InlineData(1600, 900, "")]
    [InlineData(
        1024,
        768,
        "The landlord came by and left a note under the shutter. It says the rent is due soon, as rent is."
    )]
    [InlineData(1024, 768, "")]
    [InlineData(
        2560,
        1440,
        "The landlord came by and left a note under the shutter. It says the rent is due soon, as rent is."
    )]
    [InlineData(2560, 1440, "")]
    [InlineData(
        1280,
        720,
        "Hesper came by before you opened and left you her binder on the front counter. Double-click her note \"Wholesale\" beside it to read it before you ring. Once you've read a note, drag it onto the binder to keep it there. Whatever of hers is still there when you ring goes into your stock."
    )]
    [InlineData(
        1920,
        1080,
        "Hesper came by before you opened. What she left on the front counter is yours: double-click her notes \"Read the Paper\" and \"Contraband\" to read them before you ring. Whatever of hers is still there when you ring goes into your stock."
    )]
    [InlineData(
        1280,
        720,
        "Hesper came by before you opened. What she left on the front counter is yours: double-click her notes \"Read the Paper\" and \"Contraband\" to read them before you ring. Whatever of hers is still there when you ring goes into your stock."
    )]
    [InlineData(
        1280,
        720,
        "What Hesper left on the front counter went into your stock as the next client came. Double-click her notes there, under the counter, to read them."
    )]
    [InlineData(
        1024,
        768,
        "What Hesper left on the front counter went into your stock as the next client came. Double-click her notes there, under the counter, to read them."
    )]
    public void A_notice_at_the_top_keeps_off_the_head_of_the_client_walking_in(int width, int height, string said)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        Queue.Insert(0, Visitor());
        var notices = ReputationUIManager.Instance;
        if (said == "")
            notices.NotifyReputation("FACTION_LOWER_LEVELS", 3);
        else
            notices.Notify(said);

        Assert.Empty(NoticeOverWhileTheClientWalksIn(() => []).Take(3));
    }

    // The tablet opened for a buyer as they walked in, over the left of the top, and the notice up before them, kept off
    // it, narrowed into the hatch and stood over the buyer's face for the rest of its time.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_notice_at_the_top_keeps_off_the_face_of_a_buyer_whose_tablet_opens(int width, int height)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        Queue.Insert(0, StoreClientListStory.CreateFoodBuyerStory());
        ReputationUIManager.Instance.Notify(
            "Hesper came by before you opened. What she left on the front counter is yours: double-click her notes "
                + "\"Read the Paper\" and \"Contraband\" to read them before you ring."
        );

        Assert.Empty(NoticeOverWhileTheClientWalksIn(() => []).Take(3));
    }

    // Wrapped wide to keep off the head, Hesper's word on her stocked things stood over the calendar's heading and the
    // count of those waiting, which the keeper reads as the client is called. With the first morning's scavenger, who
    // stands taller in the hatch, it lay over the count's corner at 1280 x 720.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void Hespers_word_at_the_top_keeps_off_the_calendar_and_the_queue_as_the_client_walks_in(
        int width,
        int height,
        bool firstScavenger
    )
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        Queue.Insert(0, firstScavenger ? StoreClientListStory.CreateFoodSellerStory() : Visitor());
        ReputationUIManager.Instance.Notify(
            $"{LocHelper.GetLocalizedUI("inte_mentor_gifts_stocked")} {LocHelper.GetLocalizedUI("inte_mentor_notes_to_read")}"
        );
        var screen = StoreUIManager.Instance;

        var over = NoticeOverWhileTheClientWalksIn(() =>
            [
                ("calendar", ScreenArea.Of(screen.storeCalendar.Node)),
                ("queue", ScreenArea.Of(screen.clientCounter.Node)),
            ]
        );

        Assert.Empty(over.Take(3));
    }

    // Rings the bell and walks the client in for as long as the notice stays up: what it lay over, frame by frame.
    HashSet<string> NoticeOverWhileTheClientWalksIn(Func<IEnumerable<(string Name, Rect Area)>> keptOff)
    {
        var notices = ReputationUIManager.Instance;
        game.Click(Bell);
        var over = new HashSet<string>();
        for (var frame = 0; frame < 200 && notices.reputationNotifier.ActiveInHierarchy; frame++)
        {
            game.Step();
            var (notice, client) = (ScreenArea.Of(notices.reputationNotifier), StoreClientMono.Instance.DrawnArea());
            if (StoreClientMono.Instance.image.Node.ActiveInHierarchy && notice.Overlaps(client))
                over.Add($"{notice} over the client at {client}");
            foreach (var (name, area) in keptOff())
                if (notice.Overlaps(area))
                    over.Add($"{notice} over the {name} at {area}");
        }
        Assert.True(game.Store.isClientArrived, "Nobody came.");
        return over;
    }

    // While Hesper said her farewell, click after click on the bell did nothing, and nothing said why.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_ring_while_hesper_gives_her_lesson_says_why_it_brings_nobody(int width, int height)
    {
        using var taught = TestGame.OpenStore(tutorial: true);
        taught.Resize(width, height);
        taught.Click("Got it");
        taught.Serve(StoreClientListStory.CreateMentorClientOutro());
        taught.Wait(1);

        // On every line of hers, as the player clicked again and again.
        var lines = 0;
        for (; taught.Store.IsClientPresent() && !taught.Store.IsClientDimissable(); lines++)
        {
            Assert.InRange(lines, 0, 12);
            taught.Click(Bell);
            taught.Wait(0.5f);
            taught.AssertSees("Not until you've heard them out.");
            var notice = ScreenArea.Of(ReputationUIManager.Instance.reputationNotifier);
            Assert.False(notice.Overlaps(ScreenArea.Of(taught.Conversation.clientBubble.Node)), $"line {lines}");
            taught.Press(Key.Space);
            taught.Wait(0.4f);
            taught.Press(Key.Space);
            taught.Wait(0.4f);
        }
        Assert.InRange(lines, 6, 12);
    }

    // A ring on Zoz's line before he leaves his card was answered, and the word on the card, laid a moment later, took
    // its place at once: the player saw only the card's word, and took the ring for lost. The card's word waits.
    [Fact]
    public void A_ring_refused_just_before_a_gift_is_laid_is_still_answered_and_the_gift_is_told_after()
    {
        game.Serve(Visitor().With(client => client.dismissable = false));
        game.Click(Bell);
        game.Step(2);
        Wares.GiftsInTheMiddle.Lay("zov_card");
        game.Wait(1);

        game.AssertSees("Not until you've heard them out.");
        Assert.False(game.Sees("yours to keep"));
        game.Wait(ReputationUIManager.GetNotifierDuration());
        game.AssertSees("yours to keep: Zoz Iziv's Card");
    }

    // Dr Varevur's battery, book and flux lay on the front counter beside the next seller's lot when the keeper rang,
    // where the night takes whatever is left, while Hesper's things went into the stock: a giver's gifts go in with the
    // next client too, the posters a visitor says to keep in the Papers Tray into the tray, and a word says where.
    [Theory]
    [InlineData("flux_agent", "What Visitor gave you went into your stock: Flux.", "stock")]
    [InlineData("wanted_paper", "What Visitor gave you went into your Papers Tray: Wanted Posters.", "tray")]
    public void A_visitor_s_gifts_left_on_the_front_counter_are_put_away_as_the_next_client_comes(
        string gift,
        string said,
        string where
    )
    {
        game.Serve(Visitor());
        Wares.Gifts.Lay(gift);
        var given = game.FrontCounter.childItems.Single(item => item.identifier == gift);
        game.HearOut();
        Queue.Insert(0, Visitor("Next, please."));

        game.HoldFixture("Bell");
        game.WaitFor("Next, please.");

        game.AssertSees(said);
        if (where == "stock")
            Assert.Same(game.Entry.invElement, given.parentInventory);
        else
            Assert.Same(game.Entry.dossier, given.parentInventory?.GetParentItem());
    }

    // Clicked on Zoz's last line, read to its end, the shutter refused to close, as if he still had something to say,
    // and the player found out only from the bed: the click ends the line, as the key would, and the shutter comes down.
    // Over a gift of theirs left on the front counter, which the night would take unseen behind it, it asks first.
    [Theory]
    [InlineData(false, StoreState.CLOSED)]
    [InlineData(true, StoreState.OPEN)]
    public void The_shutter_clicked_on_the_last_line_of_a_talk_ends_it_and_comes_down(bool gift, StoreState after)
    {
        game.Serve(StoreClientListStory.CreateInsuranceIntroduction());
        game.HurryUntil(() => game.Conversation.isEndPending);
        Assert.False(game.Store.IsClientDimissable());
        if (gift)
            game.Stock(SampleGoods.Cheese, into: game.FrontCounter);

        game.Click(StoreShutterButton.Instance);
        game.Step(2);
        Assert.False(game.Sees("You can't close yet"));
        Assert.Null(game.Conversation.GetCurrentDialog());
        Assert.Equal(gift, game.Sees("Your things are still on the front counter"));
        game.Wait(StoreShutterButton.Instance.duration + 3);

        Assert.Equal(after, game.Store.storeState);
    }

    // Hesper's note, bandage and bag lay on the front counter; the shutter held for one click on her last line, and
    // the next click brought it down over them, gone by morning with nothing asked. It asks every time they lie there,
    // a queue or none, and closes without a word once they are off; the day's paper is not asked about.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_shutter_asks_every_time_the_keepers_things_lie_on_the_front_counter(int waiting)
    {
        game.OpenShutter(keepQueue: false);
        var bag = game.Stock(SampleGoods.Bag, into: game.FrontCounter);
        game.Stock(SampleGoods.Cheese, into: game.FrontCounter);
        game.Stock("newspaper", into: game.FrontCounter);
        for (var i = 0; i < waiting; i++)
            Queue.Add(Visitor());
        var panel = game.StoreScreen.closeShutterConfirmationPanel;

        for (var click = 0; click < 3; click++)
        {
            game.Click(StoreShutterButton.Instance);
            game.Step(2);
            Assert.True(panel.ActiveSelf, $"click {click}");
            game.AssertSees($"Your things are still on the front counter: {bag.GetDisplayName()}, ");
            Assert.Equal(waiting > 0, game.Sees("still waiting"));
            game.Click("Close shutter/no");
            game.Wait(StoreShutterButton.Instance.duration + 1);
            Assert.Equal(StoreState.OPEN, game.Store.storeState);
        }

        game.Click(StoreShutterButton.Instance);
        game.Click("Close shutter/yes");
        game.Wait(StoreShutterButton.Instance.duration + 1);
        Assert.Equal(StoreState.CLOSED, game.Store.storeState);
    }

    [Fact]
    public void Once_the_keepers_things_are_off_the_front_counter_the_shutter_closes_unasked()
    {
        game.OpenShutter(keepQueue: false);
        var bag = game.Stock(SampleGoods.Bag, into: game.FrontCounter);
        game.Click(StoreShutterButton.Instance);
        game.Click("Close shutter/no");

        game.Drag(bag.background, to: Stockroom.At(game.Entry.invElement, 1, 1));
        Assert.Same(game.Entry.invElement, bag.parentInventory);
        game.Click(StoreShutterButton.Instance);
        game.Step(2);

        Assert.False(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf);
        game.Wait(StoreShutterButton.Instance.duration + 1);
        Assert.Equal(StoreState.CLOSED, game.Store.storeState);
    }

    // Said in the notice, the reason stood a second time in the tooltip beside the bell.
    [Fact]
    public void A_refused_ring_said_in_the_notice_is_not_said_again_by_the_tooltip()
    {
        game.Serve(Visitor().With(client => client.dismissable = false));

        game.Click(Bell);
        game.Wait(0.5f);

        game.AssertSees("Not until you've heard them out.");
        Assert.False(game.Sees("until you're done with each other"));
    }

    // Rung as a client walked off, the bell did nothing, not even ring, and said why only to a pointer left on it.
    [Fact]
    public void A_ring_while_someone_is_still_walking_off_says_so_in_the_notice()
    {
        NorvaneOption.Instance.instantCallNextCustomer = true;
        game.Serve(Visitor());
        Queue.Add(Visitor());
        game.Store.TryPlayerDismissCurrentClient(callNextWhenPossible: false);
        Assert.True(game.Store.lockNextBellFlag > 0);

        game.Click(Bell);
        game.Hover("Store fixtures/Calendar");
        game.Step(2);

        game.AssertSees("Rung: the next client comes up once this one has gone.");
    }

    // Told that Space brings the next line, a keeper who had bound it to another key pressed the wrong one.
    [Fact]
    public void The_bell_at_someone_still_talking_names_the_key_chosen_for_the_next_line()
    {
        KeyBindHelper.Set(KeyBindHelper.ADVANCE_DIALOGUE, Key.Return);
        try
        {
            game.Serve(Visitor().With(client => client.dismissable = false));
            game.Hover(Vector2.One);
            game.Hover(Bell);
            game.AssertSees($"Hear them out: {KeyBindHelper.KeyName(Key.Return)} brings the next line");
        }
        finally
        {
            KeyBindHelper.Set(KeyBindHelper.ADVANCE_DIALOGUE, KeyBindHelper.GetDefault(KeyBindHelper.ADVANCE_DIALOGUE));
        }
    }

    [Fact]
    public void A_client_sent_away_while_drawing_breath_says_nothing()
    {
        game.OpenShutter(keepQueue: false);
        Queue.Add(Visitor("About my refund."));
        game.Click(Bell);
        game.WaitUntil(() => game.StoreScreen.isAboutToStartMainDialog);

        game.Store.DismissCurrentClient();
        game.Wait(1.5f);

        Assert.False(game.Sees("About my refund."));
        Assert.False(game.StoreScreen.isAboutToStartMainDialog);
    }

    [Theory]
    [InlineData(13, false, 1)]
    [InlineData(13, true, 0)]
    [InlineData(14, false, 0)]
    public void The_mentors_notes_come_on_their_day_unless_the_intro_was_skipped(int day, bool skipIntro, int notes)
    {
        (StoreStation.Instance.dayCounter, game.Store.skipIntro) = (day, skipIntro);
        (game.Store.isNewspaperUnlocked, game.Store.isStolenItemIntroduced) = (false, false);

        StoreShutterButton.Instance.OnShutterDoorOpenMorning();

        Assert.Equal((notes, notes > 0), (game.FrontCounter.childItems.Count, game.Store.isStolenItemIntroduced));
    }

    // Ten were waiting on rent day with the landlord near the back, and the keeper, who could not close before he came,
    // could not tell how far off he was: the display counts the rings that bring in whoever must be seen. In the middle
    // of its sentence he is "the landlord", as the game's own sentences write him.
    [Theory]
    [InlineData(1, -1, "One client is still waiting.")]
    [InlineData(3, -1, "3 clients are still waiting.")]
    [InlineData(
        10,
        8,
        "10 clients are still waiting. One of them, the landlord, won't leave until you've seen them: ring the bell 9 times to bring them in."
    )]
    [InlineData(
        1,
        0,
        "One client is still waiting, the landlord, who won't leave until you've seen them: ring the bell once to bring them in."
    )]
    // With a second to be seen far behind the first, the rings for the first were taken for those for both.
    [InlineData(
        10,
        1,
        "10 clients are still waiting. 2 of them, the landlord and the landlord, won't leave until you've seen them: ring the bell 2 times to bring the first in, and 10 times for the last.",
        9
    )]
    public void The_queue_display_says_how_many_are_still_waiting(
        int waiting,
        int mustSee,
        string said,
        int alsoSee = -1
    )
    {
        game.OpenShutter();
        Queue.Clear();
        for (var client = 0; client < waiting; client++)
            Queue.Add(client == mustSee || client == alsoSee ? StoreClientList.CreateLandlordClient() : Visitor());

        game.Hover(game.StoreScreen.clientCounter.Node);
        game.Step(30);

        // Seeing is blind to case.
        Assert.Contains(game.Texts(), text => text.Contains(said, StringComparison.Ordinal));
    }

    // Rung by a press held down 3.3 s, the bell called the next at the press, and its word ran out its time under the
    // keeper's still hand: let go, there was nothing to read. The word's time starts when the bell is let go.
    [Fact]
    public void The_word_of_a_ring_held_down_is_read_after_the_bell_is_let_go()
    {
        Assert.True(NorvaneOption.Instance.instantCallNextCustomer);
        game.Serve(Visitor());
        game.HearOut();
        Queue.Add(Visitor("Me next."));
        Queue.Add(Visitor("Me too."));

        game.Hold(Bell, 3.3f);
        game.Hover("Store fixtures/Calendar");
        game.Wait(1);

        game.AssertSees("Rung: someone's coming.");
        game.Wait(ReputationUIManager.GetNotifierDuration());
        Assert.False(game.Sees("Rung: someone's coming."), "the word stayed past its time");
    }
}
