/*
 * Plays the visits of the security officers, from holding the alarm button to their leaving, and
 * what follows when the shotgun is drawn. The usual path is to serve a client, hold a fixture and
 * wait on the store's state. A lockNextBellFlag of 0 marks the visit as over, and
 * onSecAlarmLeftAction carries the outcome that runs once the officers have left. xUnit builds a
 * new instance for each test, so each has its own store, opened by the field and closed by
 * Dispose.
 */
using static Norvane.Tools.GameSession;

namespace Norvane.Tests.Counter;

public sealed class SecurityVisitTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore();

    public SecurityVisitTests() { }

    /// <summary>
    /// Inside this class the name means the store's UI manager and hides the Screen type that gives
    /// the display's bounds.
    /// </summary>
    StoreUIManager Screen => game.StoreScreen;

    public void Dispose() => game.Dispose();

    // Heard out with Space, he said "Cooperation is noted on your file", and a keeper took a press of Space for an
    // answer given unseen. He asks nothing: only a deal with him goes on the file.
    [Fact]
    public void The_requisition_officer_heard_out_with_space_asks_nothing_and_claims_no_answer()
    {
        game.Serve(StoreClientList.CreateSecRequisitionOfficer());
        var conversation = game.Conversation;
        var said = new List<string>();
        // The limit of 30 presses makes a talk that never ends fail at the null check below
        // instead of looping for ever.
        for (var press = 0; press < 30 && conversation.GetCurrentDialog() is not null; press++)
        {
            // Checked before each press, so a choice that Space would have answered at once is
            // still caught.
            Assert.DoesNotContain(conversation.dialogChoiceBubbles, bubble => bubble.Node.ActiveInHierarchy);
            said.Add(conversation.clientBubble.textfield.Text);
            game.Press(Key.Space);
            game.Wait(0.3f);
        }

        Assert.Null(conversation.GetCurrentDialog());
        Assert.Contains(said, line => line.StartsWith("Cooperation will be noted on your file."));
    }

    // Its tooltip, kept off the filling ring, stood over the monitor, the lamp and the recorder for as long as the
    // button was held.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_held_fixture_says_nothing_over_the_desk_until_it_is_let_go(int width, int height)
    {
        game.Resize(width, height);
        // With the instant call off the button has to be held, so there is a time when it is down
        // and nothing has been called yet.
        NorvaneOption.Instance.instantCallSecurity = false;
        game.Serve(Visitor());
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        game.Hover("Store fixtures/Security button");
        game.Step(2);
        // The tooltip must be up first, or its absence during the hold would prove nothing.
        Assert.True(tooltip.ActiveSelf, "Pointed at, the button said nothing.");

        game.MouseDown("Store fixtures/Security button");
        game.Wait(0.3f);
        Assert.False(tooltip.ActiveSelf, "The tooltip stayed up while the button was held.");
        game.MouseUp();
    }

    // Hung from one corner on the left wall, his words lay over the display case.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_officer_speaks_clear_of_the_display_case_the_calendar_and_the_regulars_board(int width, int height)
    {
        game.Resize(width, height);
        game.Serve(Visitor());
        game.HoldFixture("Security button");
        var bubble = DialogUIManager.Instance.secBubble;
        game.WaitUntil(() => bubble.Node.ActiveInHierarchy, timeout: 60);
        game.Step();

        Node[] words = [bubble.Node, DialogUIManager.Instance.secNameBubble];
        Node[] walls =
        [
            NorvaneEntry.Instance.showcaseWindow.outsideBorder.rectangle,
            Screen.storeCalendar.Node,
            game.Find("Clientele display"),
        ];
        foreach (var said in words)
        {
            // The wall's name is the failure message, so it is plain which of the three was
            // covered.
            Assert.All(walls, wall => Assert.False(ScreenArea.Of(said).Overlaps(ScreenArea.Of(wall)), wall.Name));
            Assert.Equal(0, ScreenArea.OffScreen(ScreenArea.Of(said)));
        }
        Assert.Empty(NoteBreaches.Now());
    }

    // The officer speaks on the left wall, where the tablet lies: over a reported aug's empty tablet his words stood
    // hidden, and the visit waited on them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_officers_words_are_not_left_under_the_tablet(bool aug)
    {
        game.Serve(Buyer().With(client => client.isAug = aug));
        game.HearOut();
        // The tablet has to be open before the call, otherwise finding it closed afterwards would
        // say nothing about the visit.
        Assert.True(NegociationUIManager.Instance.IsOpen);

        game.HoldFixture("Security button");
        var bubble = DialogUIManager.Instance.secBubble;
        game.WaitUntil(() => bubble.Node.ActiveInHierarchy, timeout: 60);
        game.Step();

        Assert.False(NegociationUIManager.Instance.IsOpen);
        Assert.Empty(NoteBreaches.Now());
    }

    // Words went mid-sentence as the officers took a client, "What's that noise? Wha" at a slow talking speed: every
    // line, the alarm's and the arrest's, is said whole and stands a moment before the next takes its place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reported_clients_words_are_said_whole_before_the_officers_take_them(bool wanted)
    {
        NorvaneOption.Instance.dialogSpeed = 0;
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        // The new speed is passed on to the typewriter by hand, after the option has been applied.
        Screen.SetTypewriterSpeed();
        game.Serve(wanted ? StoreClientListWanted.CreateWanted4() : Visitor());
        var bubbles = new[] { game.Conversation.clientBubble, game.Conversation.secBubble };
        // The client's first line is let finish, so a cut found later comes from the visit and not
        // from a report made too soon.
        game.WaitUntil(() => bubbles[0].textfield.PlainText != "" && !bubbles[0].IsTyping);

        // Holds what each bubble showed at the last poll: its text and how many characters were
        // out, or null while it was hidden.
        var said = new (string Text, int Seen)?[bubbles.Length];
        var cut = new List<string>();
        game.HoldFixture("Security button");
        game.WaitUntil(
            () =>
            {
                // The wait's condition doubles as the recorder and runs at each poll. A line
                // counts as cut when it was unfinished last time and its text has since changed or
                // gone. "Come along" with 4 characters out, followed by "Quiet", adds "Come"; with
                // all 10 out it adds nothing.
                for (var i = 0; i < bubbles.Length; i++)
                {
                    var field = bubbles[i].textfield;
                    (string, int)? now = bubbles[i].Node.ActiveInHierarchy
                        ? (field.PlainText, field.VisibleCharacters)
                        : null;
                    if (said[i] is var (text, seen) && seen < text.Length && now?.Item1 != text)
                        cut.Add(text[..seen]);
                    // Stored after the comparison, which needs the values of the poll before.
                    said[i] = now;
                }
                return game.Store.lockNextBellFlag == 0 && !game.Store.IsClientPresent();
            },
            timeout: 120
        );
        Assert.Empty(cut);
    }

    [Fact]
    public void A_reported_client_is_taken_away_behind_glass_and_the_outcome_waits_for_the_officers_to_go()
    {
        game.Serve(Visitor());

        game.HoldFixture("Security button");
        Assert.True(Screen.StoreGlass.IsClosed);
        var outcomes = new List<bool>();
        // Added to the action after the hold, so it runs along with the outcome and notes whether
        // the officer was still in view at that moment.
        game.Store.onSecAlarmLeftAction += () => outcomes.Add(Screen.secObject.Node.ActiveSelf);
        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 60);
        game.Wait(1);

        // One false means two things: the action ran exactly once, and the officer had gone by
        // then.
        Assert.Equal([false], outcomes);
        Assert.False(game.Store.IsClientPresent() || game.Store.isClientBeingArrested || Screen.StoreGlass.IsClosed);
    }

    // Shut while the officers walked off with the one reported, the shop was closed first and their report laid on the
    // counter after, past the close question, which never named it. The shutter waits for them to go: the report
    // comes first, then the question, which names the slip.
    [Fact]
    public void The_shutter_waits_for_the_officers_to_go_and_the_close_question_names_their_report()
    {
        game.Serve(Visitor());
        game.HoldFixture("Security button");
        // Catches the gap in which the client is gone and the arrest is over but an officer is
        // still in view. The outcome is pending then, which the next check confirms.
        game.WaitUntil(
            () =>
                !game.Store.IsClientPresent() && !game.Store.isClientBeingArrested && Screen.secObject.Node.ActiveSelf,
            timeout: 60
        );
        Assert.NotNull(game.Store.onSecAlarmLeftAction);

        game.Click(StoreShutterButton.Instance);
        game.Step(2);

        Assert.Equal(PlayerStore.StoreState.OPEN, game.Store.storeState);
        Assert.False(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf, "the shutter asked before the report");
        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 60);
        game.Step(2);
        game.AssertSees("The officers' report is on the front counter.");
        // The first press left the shop open and asked nothing, so the shutter is pressed again
        // now that the report lies on the counter.
        game.Click(StoreShutterButton.Instance);
        game.Step(2);
        Assert.True(game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf);
        game.AssertSees("Security Slip");
    }

    // The slip was left on the counter without a word, and the keeper could not tell whether the report was right.
    [Fact]
    public void Once_the_officers_have_gone_the_keeper_is_told_how_the_report_went_until_the_slip_is_picked_up()
    {
        game.Serve(Visitor());

        game.HoldFixture("Security button");
        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 60);
        // Waits out the reputation notice and a little more, so the words looked for are those
        // that stay.
        game.Wait(ReputationUIManager.GetNotifierDuration() + 1);
        game.AssertSees("Your standing with Security has fallen. The officers' report is on the front counter.");

        // Fails on two slips as well as on none, and hands back the one found.
        var slip = Assert.Single(game.FrontCounter.childItems, item => item.identifier == "sec_slip");
        // Moving the slip off the counter into the stock is what counts as picking it up.
        game.Drag(PictureOf(slip), to: Stockroom.At(game.MainStock, 2, 2));
        game.Step(2);
        Assert.False(game.Sees("The officers' report is on the front counter."));
    }

    [Fact]
    public void The_two_officers_who_come_for_a_client_are_seen_and_do_not_share_a_face()
    {
        game.Serve(Visitor());

        game.HoldFixture("Security button");
        // The second officer is waited for because both sprites are read below, and a figure not
        // yet shown may have none.
        game.WaitUntil(() => Screen.secObject2.Node.ActiveSelf);

        string[] faces = [Screen.secObject.image.Sprite!.Name, Screen.secObject2.image.Sprite!.Name];
        Assert.NotEqual(faces[0], faces[1]);
        // The history must end with these two faces in the order they came.
        Assert.Equal(faces, StoreClientManager.Current.spriteShownHistory.TakeLast(2));
    }

    [Fact]
    public void A_reported_aug_is_gone_before_the_officers_set_out()
    {
        game.Serve(Visitor().With(client => client.isAug = true));

        game.HoldFixture("Security button");
        game.WaitUntil(() => Screen.secObject.Node.ActiveSelf);
        // Checked as soon as the first officer shows, so the client must have left before and not
        // been led away.
        Assert.False(game.Store.IsClientPresent());

        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 60);
        Assert.False(game.Store.isClientBeingArrested || Screen.isReportedAug || Screen.secObject.Node.ActiveSelf);
    }

    [Fact]
    public void A_visit_that_runs_into_the_night_is_dropped_without_its_outcome()
    {
        game.Serve(Visitor());
        game.HoldFixture("Security button");
        // Replaces the action instead of adding to it, so any run of the outcome fails the test.
        game.Store.onSecAlarmLeftAction = () => Assert.Fail("The outcome ran.");

        Screen.ClearArrestState();
        // Leaves time for anything still running from the dropped visit to show itself before the
        // state is checked.
        game.Wait(6);

        Assert.False(Screen.secObject.Node.ActiveSelf || Screen.StoreGlass.IsClosed);
        Assert.Equal(0, game.Store.lockNextBellFlag);
    }

    [Fact]
    public void Lowering_the_gun_sends_the_client_off()
    {
        Shotgun.Unlock();
        game.Serve(Visitor());
        game.Click("Clientele display");
        game.Click("Tape recorder");
        game.HoldFixture("Shotgun");
        game.Wait(0.6f);
        // The aim must have been taken first, or the checks after lowering the gun would pass
        // without it.
        Assert.True(Screen.isShootingMode);

        game.RightClick(new Vector2(960, 540));
        game.Wait(4);

        Assert.False(Screen.isShootingMode || game.Store.IsClientPresent());
        Assert.Equal(0, game.Store.lockNextBellFlag);
        // Aiming must not leave another camera in charge: the store's own has to be the main one
        // again, and the fixtures clickable.
        Assert.Same(Screen.mainCamera, Camera.Main);
        Assert.True(game.CanClick("Store fixtures/Bed"));
    }

    [Fact]
    public void A_shot_leaves_a_body_and_brings_one_officer_who_clears_it_away_and_pays()
    {
        StoreStation.Instance.dayCounter = 13;
        var cash = game.Cash;
        DrawOn(Visitor().With(client => client.isAug = true));

        game.Click(new Vector2(960, 540));
        game.Click(new Vector2(960, 540));
        game.Wait(1.5f);

        // The client still counts as present while the body lies there. Only the officer's visit
        // clears both.
        Assert.True(Screen.body.ActiveSelf && game.Store.isHandlingShootout && game.Store.IsClientPresent());
        Assert.Equal((true, false), (Screen.secObject.Node.ActiveSelf, Screen.secObject2.Node.ActiveSelf));
        // The flag is a number, not a yes or no: it stands at 2 here and must come down to 0
        // before the visit is over.
        Assert.Equal((false, 2), (Screen.isShootingMode, game.Store.lockNextBellFlag));

        game.WaitUntil(() => game.Store.lockNextBellFlag == 0, timeout: 90);
        Assert.False(Screen.body.ActiveSelf || Screen.isShot || game.Store.IsClientPresent());
        // The payment is checked twice, in the cash and in the text of the slip, and the two must
        // name the same sum.
        Assert.Equal(cash + 101, game.Cash);
        Assert.Contains(game.FrontCounter.childItems, slip => slip.GetTagString("body").Contains("101 credits"));
    }

    [Fact]
    public void The_gun_stays_put_for_someone_who_may_not_be_shot()
    {
        DrawOn(Visitor().With(client => client.nonShootable = true));

        Assert.False(Screen.isShootingMode);
        game.AssertSees("Leave it where it is");
    }

    /// <summary>
    /// Brings the client in and holds the gun long enough for aiming to begin, but does not check
    /// that it did: one caller expects a refusal. The gun is unlocked first so that there is a
    /// fixture to hold.
    /// </summary>
    void DrawOn(StoreClient client)
    {
        Shotgun.Unlock();
        game.Serve(client);
        game.HoldFixture("Shotgun");
        game.Wait(0.6f);
    }
}
