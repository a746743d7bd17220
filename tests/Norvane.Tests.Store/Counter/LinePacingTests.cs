namespace Norvane.Tests.Counter;

public class LinePacingTests
{
    private const string Long = "That's me down to small change and a bad knee.";
    private const string Lesson =
        "If one of them comes in, hold down the security button while they're at the counter, before you deal with them.";

    /// <summary>A client who says the line, then "Anyway.", and whose bubble the test watches.</summary>
    private static TextBubble Hear(TestGame game, Dialogue line)
    {
        var client = GameSession.Visitor();
        client.mainDialogue = line;
        game.Serve(client);
        return game.Conversation.clientBubble;
    }

    private static Dialogue ThenAnyway(string line)
    {
        var first = new Dialogue().SetText("CLIENT", line);
        first.nextDialogue = new Dialogue().SetText("CLIENT", "Anyway.");
        return first;
    }

    /// <summary>Has Hesper lay her notes, and opens one of them while her line is on show; gives that line.</summary>
    // Her notes open clear of her bubble where the screen has room; one laid over it is dragged there, as a player may.
    // Her first talk waits for the key; here it goes on by itself, as her later talks that hand notes over do.
    private static Dialogue? ReadOneOfHespersNotes(TestGame game, int note, bool overTheBubble = false)
    {
        game.Click("Got it");
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        game.WaitUntil(() => game.Conversation.currentDialog is not null, timeout: 30);
        for (var said = game.Conversation.currentDialog; said is not null; said = said.nextDialogue)
            said.waitsForTheKey = false;
        game.WaitUntil(() => game.FrontCounter.childItems.Count >= 2, timeout: 60);
        var line = game.Conversation.GetCurrentDialog();
        game.DoubleClick(GameSession.PictureOf(game.FrontCounter.childItems[note]));
        game.Step(2);
        if (overTheBubble)
        {
            var papers = PaperUIManager.Instance;
            var bubble = ScreenArea.Of(game.Conversation.clientBubble.Node);
            var grip = papers.title.Node.ScreenRect().Center;
            game.Drag(grip, grip + bubble.Center - papers.panel.ScreenRect().Center);
            game.Step(2);
        }
        return line;
    }

    [Theory]
    [InlineData(Long, 3)]
    [InlineData("Right.", 1)]
    public void A_line_that_goes_on_by_itself_stays_until_it_can_have_been_read(string line, float readFor)
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(line));

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(readFor - 0.1f);
        Assert.Equal(line, bubble.textfield.PlainText);
        game.Wait(2);
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
    }

    // Her first talk comes before the keeper is asked how people are to talk, and its lines went on by themselves while
    // a new player read her notes: each waits for the key, even with lines set to go on by themselves.
    [Fact]
    public void Hesper_s_first_talk_waits_for_the_key_at_each_line_before_the_keeper_is_asked_about_it()
    {
        using var game = TestGame.OpenStore();
        Assert.True(NorvaneOption.Instance.autoNextDialog);
        game.Serve(StoreClientListStory.CreateMentorClient());
        var bubble = game.Conversation.clientBubble;

        for (var line = 0; line < 3; line++)
        {
            game.WaitUntil(() => bubble.Node.ActiveInHierarchy && bubble.textfield.PlainText != "" && !bubble.IsTyping);
            var text = bubble.textfield.PlainText;
            game.Wait(30);
            Assert.Equal(text, bubble.textfield.PlainText);
            game.Press(Key.Space);
            game.Step(2);
            Assert.NotEqual(text, bubble.textfield.PlainText);
        }
    }

    // A player who knew only the mouse clicked Hesper's bubble, the bell and the shutter, and stayed on her first line:
    // a click on a bubble that waits, or on the key's cue in it, goes on as the key does, to the end of the talk.
    [Fact]
    public void A_click_on_a_waiting_bubble_or_its_cue_goes_on_as_the_advance_key_does()
    {
        using var game = TestGame.OpenStore();
        game.Serve(StoreClientListStory.CreateMentorClient());
        var bubble = game.Conversation.clientBubble;
        game.WaitUntil(() => bubble.Node.ActiveInHierarchy && bubble.textfield.PlainText != "");

        for (var clicks = 0; game.Conversation.currentDialog is { } line; clicks++)
        {
            Assert.True(clicks < 40, "The talk never ended.");
            if (game.Conversation.IsChoice())
            {
                game.WaitUntil(() => game.Conversation.dialogChoiceBubbles[0].Node.ActiveInHierarchy);
                game.Click(game.Conversation.dialogChoiceBubbles[0]);
                game.Step(2);
                continue;
            }
            var speaking = Array.Find([bubble, game.Conversation.playerBubble], said => said.Node.ActiveInHierarchy);
            game.WaitUntil(() => speaking!.cue!.Node.ActiveInHierarchy);
            game.Wait(2);
            Assert.Same(line, game.Conversation.currentDialog);
            var area = (clicks % 2 == 0 ? speaking!.backgroundImage.Node : speaking!.cue!.Node).ScreenRect();
            game.Click(area.Center);
            game.Step(2);
            Assert.NotSame(line, game.Conversation.currentDialog);
        }
    }

    [Fact]
    public void A_complete_line_with_another_to_come_names_the_key_that_goes_on()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(Long));
        var cue = bubble.cue!.Node;

        game.WaitUntil(() => bubble.textfield.PlainText.Length > 3);
        Assert.False(cue.ActiveInHierarchy);
        game.WaitUntil(() => !bubble.IsTyping);
        game.WaitUntil(() => cue.ActiveInHierarchy, timeout: 0.5f);
        game.AssertSees("Space ›");

        game.Wait(0.5f);
        game.Press(Key.Space);
        game.WaitUntil(() => !bubble.IsTyping);
        game.Step();
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
        game.WaitUntil(() => cue.ActiveInHierarchy, timeout: 2, "The key ends the talk on its last line too.");
    }

    // A player read the key's cue under a line that went on by itself as a sign that the talk waited, and lost the line.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_that_goes_on_by_itself_shows_its_time_running_out_and_one_that_waits_shows_none(bool byItself)
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.autoNextDialog = byItself;
        var bubble = Hear(game, ThenAnyway(Long));
        var clock = bubble.clock!.Node;

        game.WaitUntil(() => !bubble.IsTyping);
        game.WaitUntil(() => bubble.cue!.Node.ActiveInHierarchy, timeout: 0.5f);
        Assert.Equal(byItself, clock.ActiveInHierarchy);
        if (!byItself)
        {
            // The last line still puts itself away once read, but with lines set not to move on by themselves a rule
            // running down under it was taken for a count that nothing explained.
            game.Press(Key.Space);
            game.WaitUntil(() => bubble.textfield.PlainText == "Anyway." && bubble.cue!.Node.ActiveInHierarchy, 5);
            Assert.False(clock.ActiveInHierarchy, "A rule ran down under the last line.");
            return;
        }

        var full = clock.Width;
        Assert.True(full > bubble.Node.Width / 3, $"A rule of {full} under a bubble {bubble.Node.Width} wide.");
        var (rule, plate) = (ScreenArea.Of(clock), ScreenArea.Of(bubble.Node));
        Assert.True(rule.Intersect(plate) == rule, $"The rule {rule} runs out of its bubble {plate}.");
        Assert.False(rule.Overlaps(ScreenArea.Of(bubble.textfield.Node)));
        game.Wait(2);
        Assert.InRange(clock.Width, full * 0.2f, full * 0.8f);
        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway.", timeout: 10);
    }

    // The key pressed to finish a line as its typing ended, or as the next came by itself, went on to a line unread.
    [Fact]
    public void The_advance_key_pressed_as_the_talk_moves_by_itself_is_taken_for_the_line_that_was_on_show()
    {
        const string Next = "Mind the step on your way out, it has had three of them this week.";
        using var game = TestGame.OpenStore();
        var first = new Dialogue().SetText("CLIENT", Long);
        first.nextDialogue = new Dialogue().SetText("CLIENT", Next);
        first.nextDialogue.nextDialogue = new Dialogue().SetText("CLIENT", "Anyway.");
        var bubble = Hear(game, first);

        game.WaitUntil(() => !bubble.IsTyping);
        game.Press(Key.Space);
        game.Step();
        Assert.Equal(Long, bubble.textfield.PlainText);

        game.WaitUntil(() => bubble.textfield.PlainText == Next, timeout: 10);
        game.Press(Key.Space);
        game.Step();
        Assert.True(bubble.IsTyping, "The key finished a line that came as it was pressed.");

        game.Wait(0.5f);
        game.Press(Key.Space);
        game.Step();
        Assert.False(bubble.IsTyping, "The key did nothing once the line had stood a moment.");
    }

    // A keeper pressed the key for the line they had read just as the next came up by itself and typed out, and that one
    // went unseen: a press then only shows the new line whole, and the key takes it away once its cue shows.
    [Theory]
    [InlineData(Lesson, 0, false)]
    [InlineData(Lesson, 1, false)]
    [InlineData("Right, then.", 0.4f, true)]
    public void The_advance_key_pressed_about_when_a_line_comes_by_itself_shows_it_whole_and_skips_nothing(
        string next,
        float after,
        bool afterTheTyping
    )
    {
        using var game = TestGame.OpenStore();
        var first = new Dialogue().SetText("CLIENT", Long);
        first.nextDialogue = new Dialogue().SetText("CLIENT", next);
        first.nextDialogue.nextDialogue = new Dialogue().SetText("CLIENT", "Anyway.");
        var bubble = Hear(game, first);

        game.WaitUntil(() => game.Conversation.currentDialog == first.nextDialogue, timeout: 15);
        if (afterTheTyping)
            game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(after);
        game.Press(Key.Space);
        game.Step(2);
        Assert.Equal(next, bubble.textfield.PlainText);
        Assert.False(bubble.IsTyping && after > 0.5f, "The key left the line half typed.");
        game.Wait(0.5f);
        Assert.Equal(next, bubble.textfield.PlainText);

        game.WaitUntil(() => !bubble.IsTyping && bubble.cue!.Node.ActiveInHierarchy);
        game.Press(Key.Space);
        game.Step(2);
        Assert.StartsWith("A", bubble.textfield.PlainText);
    }

    // Under the key's cue, a press on a line that had typed out by itself did nothing for a second and a half, and was
    // not kept: the key felt dead. The cue shows once the key goes on, and from then on it always does.
    [Theory]
    [InlineData("the first line, typed out by itself")]
    [InlineData("a line that came by itself")]
    [InlineData("a line the key finished")]
    [InlineData("a last line")]
    public void A_press_under_the_keys_cue_always_goes_on(string way)
    {
        using var game = TestGame.OpenStore();
        var ended = false;
        var first = way switch
        {
            "a last line" => new Dialogue().SetText("CLIENT", Long).Doing(() => ended = true),
            "a line that came by itself" => ThenAnyway("Right, then."),
            _ => ThenAnyway(Long),
        };
        if (way == "a line that came by itself")
            first.nextDialogue = ThenAnyway(Long);
        var bubble = Hear(game, first);
        var line = way == "a line that came by itself" ? first.nextDialogue : first;

        game.WaitUntil(() => game.Conversation.currentDialog == line && bubble.textfield.PlainText.Length > 3, 15);
        if (way == "a line the key finished")
            game.Press(Key.Space);
        game.WaitUntil(() => !bubble.IsTyping);
        Assert.False(bubble.cue!.Node.ActiveInHierarchy, "The cue showed the moment the line was whole.");
        game.WaitUntil(() => bubble.cue!.Node.ActiveInHierarchy, timeout: 2);
        game.Press(Key.Space);
        game.Step(2);
        Assert.True(
            way == "a last line" ? ended : bubble.textfield.PlainText.StartsWith('A'),
            $"Under its cue, {way} stayed: \"{bubble.textfield.PlainText}\"."
        );
    }

    // A line that took over from a whole one stood for a frame with none of its words and the old line's cue.
    [Fact]
    public void A_bubble_never_stands_empty_under_the_cue_as_the_next_line_comes()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(Long));
        var cue = bubble.cue!.Node;

        game.WaitUntil(() => !bubble.IsTyping);
        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway.", timeout: 10);
        Assert.True(bubble.textfield.VisibleCharacters > 0, "The new line showed none of its words.");
        Assert.False(cue.ActiveInHierarchy, "The cue stood over a line still to be typed.");
    }

    [Fact]
    public void A_last_line_that_sends_its_speaker_away_stays_until_it_can_have_been_read()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, new Dialogue().SetText("CLIENT", Long).Leaving());

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(4.3f);
        Assert.True(bubble.Node.ActiveInHierarchy, "The last line went before it could be read.");
        Assert.Equal(Long, bubble.textfield.PlainText);
        game.Wait(3);
        Assert.False(bubble.Node.ActiveInHierarchy);
        Assert.Null(game.Store.currentClientInstance);
    }

    [Fact]
    public void A_last_line_held_up_to_be_read_names_the_key_that_moves_it_on()
    {
        using var game = TestGame.OpenStore();
        var laid = false;
        var bubble = Hear(game, new Dialogue().SetText("CLIENT", Long).Doing(() => laid = true));

        game.WaitUntil(() => !bubble.IsTyping);
        game.Step();
        Assert.False(laid);

        game.Wait(0.5f);
        game.Press(Key.Space);
        game.Step();
        Assert.False(laid, "The key took the last line away before it could be found.");
        game.WaitUntil(() => bubble.cue!.Node.ActiveInHierarchy, timeout: 1.2f);
        game.Press(Key.Space);
        game.Step();
        Assert.True(laid);
    }

    // Space pressed through the network agent's lines let the last of them go by unseen, and the client with it.
    [Fact]
    public void The_advance_key_pressed_through_a_talk_leaves_its_last_line_up_until_it_has_been_seen()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, StoreClientDialogList.ZozaNetworkContinue());
        var last = LocHelper.GetLocalizedDialogue("dialog_zoza_network_8");

        var stood = 0f;
        while (game.Store.IsClientPresent() && Time.Now < 120)
        {
            game.Press(Key.Space);
            game.Wait(0.6f);
            if (bubble.Node.ActiveInHierarchy && bubble.textfield.PlainText == last && !bubble.IsTyping)
                stood += 0.6f;
        }
        Assert.False(game.Store.IsClientPresent());
        Assert.True(stood >= DialogUIManager.ScaleByDialogSpeed(1.5f), $"\"{last}\" stood {stood:0.0} s.");
    }

    // The network agent's card, opened as he says his last line, lay over his bubble, and the line stood until the card
    // was put away: read at the counter, the card held him there for as long as the player kept his number in view.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_agents_card_opens_clear_of_his_bubble_and_leaves_his_last_line_to_go_by_itself(
        int width,
        int height
    )
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        var bubble = Hear(game, StoreClientDialogList.ZozaNetworkContinue());
        var last = LocHelper.GetLocalizedDialogue("dialog_zoza_network_8");
        game.WaitUntil(() => game.FrontCounter.childItems.Any(item => item.IsID("zov_card")), timeout: 60);
        game.WaitUntil(() => bubble.textfield.PlainText == last && !bubble.IsTyping, timeout: 30);

        game.DoubleClick(GameSession.PictureOf(game.FrontCounter.childItems.Single(item => item.IsID("zov_card"))));
        game.Step(2);

        var card = PaperUIManager.Instance.ZozIzivBusinessCard;
        Assert.True(card.ActiveInHierarchy, "The card did not open.");
        var (over, under) = (ScreenArea.Of(card), ScreenArea.Of(bubble.Node));
        Assert.False(over.Overlaps(under), $"The card at {over} lies over his bubble at {under}.");
        game.WaitUntil(() => !game.Store.IsClientPresent(), timeout: 20);
        Assert.True(card.ActiveInHierarchy, "The card was put away for him.");
    }

    // The first seller's line on what to do with the goods went the moment they were laid, before it could be read.
    [Fact]
    public void A_last_line_that_hands_goods_over_as_it_is_said_stays_until_it_can_have_been_read()
    {
        using var game = TestGame.OpenStore();
        var laid = false;
        var bubble = Hear(game, new Dialogue().SetText("CLIENT", Long).Handing(() => laid = true));

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(2);
        Assert.True(laid);
        Assert.True(bubble.Node.ActiveInHierarchy, "The line went with the goods.");
        Assert.Equal(Long, bubble.textfield.PlainText);
        game.Wait(4);
        Assert.False(bubble.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_talk_that_handing_goods_over_starts_takes_the_place_of_the_line_that_handed_them()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(
            game,
            new Dialogue()
                .SetText("CLIENT", Long)
                .Handing(() => game.Conversation.StartDialogue(new Dialogue().SetText("CLIENT", "Anyway.")))
        );

        game.WaitUntil(() => !bubble.IsTyping);
        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway.", timeout: 3);
    }

    [Fact]
    public void A_line_finished_early_with_the_advance_key_stays_to_be_read_until_the_key_comes_again()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(Long));

        game.WaitUntil(() => bubble.textfield.PlainText.Length > 3);
        game.Press(Key.Space);
        game.Wait(1.5f);
        Assert.Equal(Long, bubble.textfield.PlainText);
        game.Press(Key.Space);
        game.Step(2);
        Assert.StartsWith("A", bubble.textfield.PlainText);
    }

    // Space finishes a line and goes on to the next, so a keeper who tapped it twice to hurry the typing lost the line.
    [Fact]
    public void A_quick_second_press_after_the_one_that_finished_a_line_leaves_that_line_on_show()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(Long));

        game.WaitUntil(() => bubble.textfield.PlainText.Length > 3);
        game.Press(Key.Space);
        game.Wait(0.2f);
        game.Press(Key.Space);
        game.Step(2);
        Assert.Equal(Long, bubble.textfield.PlainText);

        game.Wait(1);
        game.Press(Key.Space);
        game.Step(2);
        Assert.StartsWith("A", bubble.textfield.PlainText);
    }

    [Fact]
    public void Lines_that_go_on_by_themselves_wait_while_a_modal_covers_the_talk()
    {
        using var game = TestGame.OpenStore();
        var bubble = Hear(game, ThenAnyway(Long));
        game.WaitUntil(() => !bubble.IsTyping);

        game.Press(Key.O);
        game.Wait(10);
        Assert.False(game.Conversation.IsTalkSeen);
        Assert.Equal(Long, bubble.textfield.PlainText);
        game.Press(Key.O);
        game.Wait(1);
        Assert.Equal(Long, bubble.textfield.PlainText);
        game.Wait(4);
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
    }

    // With one of Hesper's notes read over her bubble, the advance key went on to lines that were never seen.
    [Fact]
    public void The_advance_key_leaves_a_line_alone_while_a_paper_is_read_over_it()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        var bubble = game.Conversation.clientBubble;
        var line = ReadOneOfHespersNotes(game, 0, overTheBubble: true);
        Assert.False(game.Conversation.IsTalkSeen);
        game.Press(Key.Space);
        game.Step();
        game.Press(Key.Space);
        game.Step();
        Assert.Same(line, game.Conversation.GetCurrentDialog());

        game.Press(Key.Escape);
        game.Step(2);
        Assert.Same(line, game.Conversation.GetCurrentDialog());
        Assert.True(bubble.Node.ActiveInHierarchy);
    }

    // A line that went on by itself while one of Hesper's notes was read would never be seen: over her bubble it is out
    // of sight, and beside it (at 1280 x 720 her second one opens there) the player's eyes are on the note.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void A_line_that_goes_on_by_itself_waits_while_a_note_handed_over_in_the_talk_is_read(
        int note,
        bool small,
        bool overTheBubble
    )
    {
        using var game = TestGame.OpenStore(tutorial: true);
        if (small)
            game.Resize(1280, 720);
        var line = ReadOneOfHespersNotes(game, note, overTheBubble);
        Assert.True(PaperUIManager.Instance.IsReading);
        Assert.Equal(overTheBubble, !game.Conversation.IsTalkSeen);
        game.Wait(20);
        Assert.Same(line, game.Conversation.GetCurrentDialog());

        game.Press(Key.Escape);
        game.WaitUntil(() => game.Conversation.GetCurrentDialog() != line, timeout: 30);
    }

    // A paper opened in the talk and left open beside the bubble held its last line for ever: the key and the bell
    // waited for it to be seen, and the time it was seen stood still while the paper was read.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_key_ends_a_last_line_beside_a_paper_opened_in_the_talk(bool small)
    {
        using var game = TestGame.OpenStore();
        if (small)
            game.Resize(1280, 720);
        var bubble = Hear(game, ThenAnyway(Long));
        game.WaitUntil(() => bubble.Node.ActiveInHierarchy);
        PaperUIManager.Instance.OpenUI("Notes", "Whatever the keeper reads.");
        game.Step(2);
        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(1.6f);
        game.Press(Key.Space);
        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway." && !bubble.IsTyping, timeout: 10);
        Assert.True(PaperUIManager.Instance.IsReading && game.Conversation.IsTalkSeen);

        game.Wait(3);
        game.Press(Key.Space);
        game.Step(2);
        Assert.Null(game.Conversation.GetCurrentDialog());
    }

    [Fact]
    public void A_paper_already_open_when_the_client_comes_leaves_the_lines_to_go_on_by_themselves()
    {
        using var game = TestGame.OpenStore();
        PaperUIManager.Instance.OpenUI("Notes", "Whatever the keeper reads as the day goes on.");
        game.Step(2);
        var bubble = Hear(game, ThenAnyway(Long));

        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway.", timeout: 10);
        Assert.True(PaperUIManager.Instance.IsReading);
    }

    // A line went by itself while the keeper read a good's tooltip, or looked into the Papers Tray for the wanted
    // sheet: they hold the line a while. But a pointer resting on the bed held its hint up, and the line with it, for
    // ever: a fixture's hint holds nothing, and the rest hold no longer than the line takes to read again.
    [Theory]
    [InlineData("good", true)]
    [InlineData("tray", true)]
    [InlineData("bed", false)]
    public void A_line_that_goes_on_by_itself_waits_a_while_for_a_goods_words_or_an_items_window_and_not_for_a_hint(
        string readAside,
        bool holds
    )
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        var good = game.Stock(SampleGoods.Cheese);
        var bubble = Hear(game, ThenAnyway(Long));
        game.WaitUntil(() => !bubble.IsTyping);

        if (readAside == "tray")
            game.DoubleClick(((GameItemElement)game.Entry.dossier).background);
        else if (readAside == "good")
            game.Hover(GameSession.PictureOf(good));
        else
        {
            game.Hover("Store fixtures/Bed");
            Assert.Equal("Close the shutter before you lie down.", TooltipManager.Instance.content.PlainText);
        }
        // The line reads in under five seconds at the default pace.
        game.Wait(6);
        Assert.Equal(holds ? Long : "Anyway.", bubble.textfield.PlainText);
        game.WaitUntil(() => bubble.textfield.PlainText == "Anyway.", timeout: 5);
    }

    [Fact]
    public void The_officers_lesson_on_reporting_the_wanted_is_not_lost_under_a_modal()
    {
        using var game = TestGame.OpenStore();
        var howToReport = LocHelper.GetLocalizedDialogue("dialog_sec_wanted_intro_7");
        game.Serve(StoreClientListStory.CreateSecWantedIntroduction());
        game.WaitUntil(() => game.Store.dialogHistory.Count > 0 && game.Conversation.IsTalkSeen);

        game.Press(Key.O);
        var covered = game.Conversation.currentDialog;
        game.Wait(20);
        Assert.Same(covered, game.Conversation.currentDialog);
        game.Press(Key.O);
        game.WaitUntil(() => game.Sees(howToReport), timeout: 60);
        game.Wait(2);
        game.AssertSees(howToReport);
    }

    [Fact]
    public void A_last_line_stays_until_it_can_have_been_read_and_then_goes()
    {
        using var game = TestGame.OpenStore();
        const string Want = "Food, any food, 87 credits' worth. Don't wrap it.";
        game.Serve(GameSession.Visitor(Want));
        var bubble = game.Conversation.clientBubble;

        game.WaitUntil(() => !bubble.IsTyping);
        game.Wait(4.5f);
        Assert.True(bubble.Node.ActiveInHierarchy, "The last line was taken down before it could be read.");
        Assert.Equal(Want, bubble.textfield.PlainText);
        game.Wait(2);
        Assert.False(bubble.Node.ActiveInHierarchy);
    }

    // Shown whole at once, each line took two presses: one that came while the line the key had brought up was held
    // was lost, with no sign that anything had been pressed at all. It goes on once the line has stood its while.
    [Fact]
    public void A_line_shown_whole_at_once_goes_on_at_the_first_press_once_it_can_be_read()
    {
        using var game = TestGame.OpenStore();
        (NorvaneOption.Instance.enableTypewriterEffect, NorvaneOption.Instance.autoNextDialog) = (false, false);
        var talk = ThenAnyway(Long);
        talk.nextDialogue!.nextDialogue = new Dialogue().SetText("CLIENT", "Right, then.");
        var bubble = Hear(game, talk);

        game.WaitUntil(() => bubble.textfield.PlainText == Long && bubble.cue!.Node.ActiveInHierarchy, timeout: 5);
        game.Press(Key.Space);
        game.Step(2);
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
        game.Wait(0.6f);
        game.Press(Key.Space);
        game.Step(2);
        Assert.Equal("Anyway.", bubble.textfield.PlainText);
        game.Wait(0.6f);
        Assert.Equal("Right, then.", bubble.textfield.PlainText);
    }
}
