/*
 * Plays scripted conversations at the store counter and checks which lines show, when their
 * actions run, and how answers, interruptions and settings change the course of a talk. Talking
 * opens a store, serves a visitor and forces a given script onto the counter;
 * AskedHowPeopleShouldTalk instead plays a first morning up to the mentor's settings window. A
 * test then moves the game on with waits, key presses and clicks, and reads the result from the
 * screen or the conversation's state. The test that receives a game owns it and disposes of it
 * through its using declaration.
 */
using static Norvane.Counter.Script;

namespace Norvane.Tests.Counter;

public class ConversationTests
{
    // Lines name items and texts, so they can only be written once there is a game.
    private static TestGame Talking(Func<Dialogue> write, bool automatic = true)
    {
        // The store has to be open before write() runs, because the script looks up items and
        // texts as it is built. The options are set before the talk starts, so its first line
        // already plays under them.
        var game = TestGame.OpenStore();
        (NorvaneOption.Instance.dialogSpeed, NorvaneOption.Instance.autoNextDialog) = (0.5f, automatic);
        game.Serve(GameSession.Visitor());
        // The visitor just served has a talk of their own, so the script is forced in over it
        // instead of competing by rank.
        game.Conversation.StartDialogue(write(), forcedStart: true);
        return game;
    }

    /// <summary>
    /// Waits only until the current line is fully out. It does not move on to the next line, so
    /// with automatic advance off the talk is still standing on that line afterwards.
    /// </summary>
    private static void ReadOut(TestGame game) =>
        game.WaitUntil(() => game.Conversation.displayingUncompletedDialog is null);

    [Fact]
    public void A_conversation_plays_by_itself_and_closes_just_before_its_last_action()
    {
        var acted = false;
        using var game = Talking(() =>
            ClientText("<color=red>Fell</color> off a <b>hauler</b>.")
                .ThenText("PLAYER", "Twice?")
                .ThenText("SEC", "Move along.")
                .Doing(() => acted = true)
        );

        // The end is pending while the last line still stands. The line must survive 0.9 s of
        // that, then vanish with the action not yet run, and the action must follow within another
        // 0.15 s.
        game.WaitUntil(() => game.Conversation.isEndPending);
        game.Wait(0.9f);
        game.AssertSees("Move along.");
        game.WaitUntil(() => !game.Sees("Move along."));
        Assert.False(acted);
        game.Wait(0.15f);

        Assert.True(acted);
        // The history drops the colour tags but keeps the bold ones, and it names the speaker
        // rather than the script's code, so "SEC" reads "Security Officer". Only the last three
        // entries are compared, as earlier ones may precede this talk.
        Assert.Equal(
            ["Visitor: Fell off a <b>hauler</b>.", "Player: Twice?", "Security Officer: Move along."],
            game.Store.dialogHistory.TakeLast(3)
        );
    }

    [Fact]
    public void The_advance_key_completes_a_line_and_then_moves_on_and_each_action_runs_once()
    {
        List<string> done = [];
        using var game = Talking(
            () =>
                ClientText("A line long enough to be interrupted.")
                    .Doing(() => done.Add("first"))
                    .ThenText("Bye.")
                    .Doing(() => done.Add("last")),
            automatic: false
        );

        // The first press lands while the line is still being written out: it completes the line
        // and runs its action, but does not go on. The 3 s wait shows that nothing moves without a
        // key when automatic advance is off.
        game.Press(Key.Space);
        Assert.Equal(["first"], done);
        game.Wait(3);
        Assert.False(game.Sees("Bye."));

        // This press brings up "Bye."; the one after it ends the talk and runs the last action.
        // The closing wait would expose an action that ran a second time.
        game.Press(Key.Space);
        ReadOut(game);
        game.Wait(1.6f);
        game.Press(Key.Space);
        Assert.Equal(["first", "last"], done);
        Assert.Null(game.Conversation.currentDialog);
        game.Wait(2);
        Assert.Equal(2, done.Count);
    }

    /// <summary>
    /// Rank 6 cuts in even on a half-said line with an action to come, while rank 5 does not. Rank
    /// 4 gets in once the line is read out and no action is left, although "Here." is still unsaid:
    /// unsaid words do not count as a loss, a pending action does. With an action left, rank 5 is
    /// refused even then.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, false)]
    [InlineData(6, false, true, true)]
    [InlineData(4, true, false, true)]
    [InlineData(5, true, true, false)]
    public void A_line_cuts_in_only_if_it_outranks_the_talk_or_nothing_would_be_lost(
        int priority,
        bool waiting,
        bool hasWorkLeft,
        bool accepted
    )
    {
        using var game = Talking(
            () => ClientText("One moment.").ThenText("Here.").Doing(hasWorkLeft ? HoldTheFloor : null!),
            automatic: false
        );
        if (waiting)
            ReadOut(game);

        // Play returns whether the line was taken, and the next check makes sure the screen agrees
        // with that answer.
        Assert.Equal(accepted, ClientText("Oi!").Ranked(priority).Play());
        Assert.Equal(accepted, game.Sees("Oi!"));
    }

    [Fact]
    public void Answering_a_client_warns_of_nothing_and_the_answer_is_a_blank_item()
    {
        // Captured from inside the script so that the answer's item can be inspected once the talk
        // has moved on.
        Dialogue? question = null;
        using var game = Talking(() =>
            question = ClientText("Rent?").Offering("refuse", ClientText("Not today.").ThenText("Pity."))
        );

        game.HurryUntil(() => game.Sees("Not today."));
        game.Click("Not today.");
        game.WaitUntil(() => game.Sees("Pity."));

        Assert.Empty(game.TakeComplaints());
        var token = Assert.Single(question!.choices).item;
        Assert.Equal(("$", ItemDirectory.PlaceholderSprite), (token.identifier, token.spritePath));
    }

    [Fact]
    public void Only_an_enabled_answer_is_taken_and_the_talk_goes_on_after_it()
    {
        List<string> taken = [];
        using var game = Talking(() =>
            ClientText("Rent?")
                .Offering("pay", ClientText("Here it is."), () => taken.Add("pay"), enabled: () => false)
                .Offering("refuse", ClientText("Not today.").ThenText("Pity."), () => taken.Add("refuse"))
        );

        game.HurryUntil(() => game.Sees("Not today."));
        // Clicks the first answer by its place on the screen. Were the disabled "pay" taken, its
        // action would be in the list and its reply on the screen.
        game.Click(game.Conversation.dialogChoiceBubbles[0].Node.WorldRect.Center);
        game.Click("Not today.");
        game.Wait(0.6f);

        Assert.Equal(["refuse"], taken);
        game.AssertSees("Pity.");
        Assert.False(game.Sees("Here it is."));
    }

    [Fact]
    public void Hurrying_past_a_line_does_not_lose_the_answer_it_adds()
    {
        using var game = Talking(() =>
        {
            // The question is linked as the next dialogue before it has its second answer; the
            // first line's action adds that one. Hurrying must therefore still run the action
            // before the answers are shown.
            var question = ClientText("So?").Offering("refuse", ClientText("No."));
            return ClientText("It was bad.")
                .Doing(() => question.Offering("refund", ClientText("Have a refund.")))
                .SetNextDialogue(question);
        });
        NorvaneOption.Instance.dialogSpeed = 1;

        ReadOut(game);
        game.HurryUntil(() => game.Sees("No."));

        game.AssertSees("Have a refund.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_goodbye_sends_away_only_the_client_who_said_it(bool replaced)
    {
        using var game = Talking(() => ClientText("Bye."));
        // The goodbye falls due after 9 s, and the 10 s wait below outlasts it. A visitor served
        // in the meantime must still be there, so presence is expected exactly when the client was
        // replaced.
        game.Conversation.CurrentClientLeave(9);
        if (replaced)
        {
            game.Dismiss();
            game.Serve(GameSession.Visitor());
        }

        game.Wait(10);

        Assert.Equal(replaced, game.Store.IsClientPresent());
    }

    // A short line keeps its bubble narrow, clear of the shutter button; a long name stood out past its edge, over the
    // till's corner. Over a line as short as "That'll do." the name was then set too small to read.
    [Theory]
    [InlineData(1920, 1080, "Corporate Waste Manager", WasteManagersLine, false)]
    [InlineData(1280, 720, "Corporate Waste Manager", WasteManagersLine, false)]
    [InlineData(1920, 1080, "Lower Levels Citizen", "That'll do.", true)]
    [InlineData(1280, 720, "Lower Levels Citizen", "That'll do.", true)]
    public void A_speakers_name_keeps_to_the_bubble_and_a_short_lines_bubble_widens_for_it(
        int w,
        int h,
        string speaker,
        string line,
        bool atFullSize
    )
    {
        using var game = new TestGame();
        game.StartRun();
        game.Resize(w, h);
        var client = GameSession.Visitor(line);
        client.displayName = speaker;

        game.Serve(client);
        game.HurryUntil(() => !game.Conversation.clientBubble.IsTyping);
        game.Step(2);

        var (plate, bubble) = (
            ScreenArea.Of(game.Conversation.clientNameBubble),
            ScreenArea.Of(game.Conversation.clientBubble.Node)
        );
        // Half a unit of overhang is tolerated, so that rounding in the layout does not fail the
        // test.
        Assert.True(plate.XMax <= bubble.XMax + 0.5f, $"The name at {plate} stands out past its bubble at {bubble}.");
        game.AssertSees(speaker);
        var name = game.Conversation.clientNameBubble.GetInChildren<Label>()!;
        // Equal sizes mean the name was not shrunk to fit. The long name is exempt, as it may be
        // set smaller to stay within its bubble.
        if (atFullSize)
            Assert.Equal(name.FontSize, name.FittedFontSize);
        Assert.Empty(NoteBreaches.Now());
    }

    /// <summary>
    /// A constant because attribute arguments must be known at compile time.
    /// </summary>
    private const string WasteManagersLine =
        "Good morning. I manage waste disposal for a company you'll never be able to name.";

    [Fact]
    public void The_mentors_window_is_not_buried_by_the_tablet_of_the_next_seller()
    {
        using var game = AskedHowPeopleShouldTalk();

        game.Meet(GameSession.Seller(SampleGoods.Cheese));
        game.Wait(1);

        // The settings were left unanswered, so "Apply" can be clicked only if the window is still
        // open and nothing covers the button.
        Assert.True(game.CanClick("Apply"), "The tablet lies over the unanswered dialogue settings.");
    }

    // It comes up by itself as the mentor goes, often under a key pressed to hurry her, and looked opened by that key.
    // It waits for a clear counter, so it may come after the next client was rung in: it asked for a choice "before
    // you ring for the next client" once the bell had been rung.
    [Fact]
    public void The_mentors_window_says_what_it_is_there_for_and_nothing_the_bell_may_have_made_untrue()
    {
        using var game = AskedHowPeopleShouldTalk();

        game.AssertSees("Hesper has gone. Choose here how people at the counter talk to you");
        Assert.False(game.Sees("Before you ring"), "The window speaks of a ring that may already have been made.");
        Assert.Empty(NoteBreaches.Now());
    }

    /// <summary>A first morning at 1280 x 720, the mentor heard out and her dialogue settings open.</summary>
    private static TestGame AskedHowPeopleShouldTalk()
    {
        var game = new TestGame();
        game.Resize(1280, 720);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        // An empty counter is not enough: the bell's lock must also be back at zero, which it is
        // not while someone is still walking off. The window comes up only after that, hence the
        // separate wait.
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        game.WaitUntil(() => game.CanClick("Apply"));
        return game;
    }

    [Fact]
    public void Switching_to_automatic_in_the_mentors_window_resumes_a_waiting_line()
    {
        using var game = Talking(() => ClientText("Ready?").ThenText("Then listen."), automatic: false);
        ReadOut(game);

        DialogSettingUIManager.Instance.OpenUI();
        // No key is pressed after this. Applying the choice has to move the waiting line on by
        // itself, not just affect later lines.
        game.Click("Move to the next line by itself");
        game.Click("Apply");

        game.AssertSees("Then listen.");
    }

    [Fact]
    public void The_recorder_keeps_the_last_hundred_lines_and_follows_them_unless_scrolled_up()
    {
        using var game = TestGame.OpenStore();
        var recorder = RecorderUIManager.Instance;
        game.Click("Tape recorder");
        for (var line = 0; line <= 100; line++)
            DialogHistory.Add($"line {line}");
        game.Wait(0.1f);

        Assert.Equal(("line 1", "line 100"), (recorder.elementList[0].Text, recorder.elementList[^1].Text));
        Assert.Equal(0, recorder.scrollRect.VerticalPosition, precision: 2);

        // Position 0 is the bottom, where the recorder follows new entries, and 1 is the top. An
        // entry added while the reader is up there must not pull the view back down.
        recorder.scrollRect.VerticalPosition = 1;
        recorder.AddSeperator();
        game.Wait(0.1f);
        Assert.Equal(1, recorder.scrollRect.VerticalPosition, precision: 2);

        // One press closes the recorder and must not also open the escape menu; both have to be
        // inactive.
        game.Press(Key.Escape);
        Assert.False(recorder.UIPanel.ActiveSelf || EscapeUIManager.Instance.menuPanel.ActiveSelf);
    }
}
