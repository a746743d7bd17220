/*
 * Checks where the floating notes of the store screen come to lie: speech bubbles, tutorial hints,
 * tooltips and the hold ring. A test brings the screen into a state, steps some frames so that the
 * notes are laid out, and then compares screen rectangles or asks NoteBreaches.Now for broken
 * rules. A note without a place waits unseen, so many tests also check IsWaiting: a hidden note
 * would pass an overlap check for nothing. Most layouts are tried at two window sizes, and
 * rectangles are in screen pixels with y growing upwards.
 */
namespace Norvane.Tests.Ui;

public class FloatingNoteTests
{
    /// <summary>Notes every breach of the rule, at each step of a walk through the screens.</summary>
    private sealed class Walk(TestGame game)
    {
        public readonly List<string> breaches = [];

        public void Look(string step)
        {
            // Notes are laid out as frames go by, so two steps pass before the breaches are read.
            // They are collected under the step's name and not asserted here, so one walk can
            // report them all.
            game.Step(2);
            breaches.AddRange(NoteBreaches.Now().Select(breach => $"{step}: {breach}"));
        }

        /// <summary>Hears the mentor out, line by line, until she asks how people should talk.</summary>
        public void HearOutTheMentor()
        {
            // Ends when the settings' Apply button can be clicked. The limit of 80 lines turns a
            // dialogue that never gets there into a failure and not an endless loop.
            for (var line = 0; !game.CanClick("Apply"); line++)
            {
                Assert.InRange(line, 0, 80);
                game.Wait(0.4f);
                // The look comes before the key press, while the line is still on the screen.
                Look($"the mentor, line {line}");
                game.Press(Key.Space);
            }
            Look("the dialogue settings");
            Assert.False(game.StoreScreen.clientObject.Node.ActiveSelf, "The settings open over the mentor.");
        }
    }

    /// <summary>A first morning at this size, the controls card put away and the shutter up, with nobody queueing.</summary>
    private static TestGame OpenWithTheTutorial(int w, int h)
    {
        var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        return game;
    }

    /// <summary>A run begun at this size, without the tutorial.</summary>
    private static TestGame RunAt(int w, int h)
    {
        var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        return game;
    }

    /// <summary>A visitor who says the sentence over and over in one line.</summary>
    private static StoreClient Talker(string sentence, int times) =>
        GameSession.Visitor(string.Join(' ', Enumerable.Repeat(sentence, times)));

    /// <summary>
    /// Measured anew at each read, as is Shutter below, so the area is right after a resize too. A
    /// test that needs a fixed area keeps it in a variable.
    /// </summary>
    private static Rect Security => ScreenArea.Of(StoreSecButton.Instance.Node);

    private static Rect Shutter => ScreenArea.Of(StoreShutterButton.Instance.Node);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void On_the_first_day_no_note_lies_over_its_subject_the_shutter_the_alarm_or_a_later_window(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        var walk = new Walk(game);
        game.Click("Got it");
        walk.Look("the open-shutter hint");

        // The papers are opened while the hint to open the shutter is still due, since that is the
        // hint which must not lie over them.
        LookAtThePapers("on the first morning");
        foreach (var fixture in new[] { "Security button", "Shutter button", "Bell", "Telephone" })
        {
            game.Hover($"Store fixtures/{fixture}");
            walk.Look($"the tooltip of the {fixture}");
        }

        game.OpenShutter();
        walk.Look("the ring-bell hint");
        game.Click("Store fixtures/Bell");
        walk.HearOutTheMentor();
        // Eight repeats make a bubble large enough to compete for room with the settings, which
        // stay open until Apply is clicked below.
        game.Serve(Talker("That's me down to small change.", 8));
        walk.Look("a long line beside the dialogue settings");
        var settings = ScreenArea.Of(game.Find("Dialogue settings"));
        Assert.False(
            settings.Overlaps(ScreenArea.Of(game.StoreScreen.clientObject.Node)),
            "The settings hide the client."
        );
        // The bubble has to be on show for the overlap checks after it to mean anything.
        Assert.False(game.Conversation.clientBubble.Node.Get<FloatingNote>()!.IsWaiting);
        Assert.All(new[] { Shutter, Security, settings }, area =>
            Assert.False(area.Overlaps(ScreenArea.Of(game.Conversation.clientBubble.Node)))
        );
        game.Click("Apply");

        game.Dismiss();
        // Clients still in the queue are removed before the shutter closes, so the evening begins
        // with nobody waiting.
        game.Store.storeClientManager.clientStack.Clear();
        game.CloseShutter();
        walk.Look("the evening");
        game.Sleep();
        walk.Look("the night's report");
        game.Click("Start the day");
        LookAtThePapers("on the second morning");

        // The breaches of the whole walk are reported together, each with the step at which it was
        // found.
        Assert.True(walk.breaches.Count == 0, string.Join(Environment.NewLine, walk.breaches));

        void LookAtThePapers(string when)
        {
            foreach (var paper in new[] { "Daily Drift", "Notebook" })
            {
                game.Click($"Store fixtures/{paper}");
                walk.Look($"the {paper} {when}");
                // The hint is looked for by its words, as it may move or hide; while a paper is
                // open it must not be readable at all. Escape closes the paper before the next one
                // is opened.
                Assert.False(game.Sees("to open the store"), $"The shutter's hint lies over the {paper} {when}.");
                game.Press(Key.Escape);
            }
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_display_case_hint_keeps_off_the_scale_and_the_notebook(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        var hint = TutorialUIManager.Instance.tutorialDisplayCase;

        // The hint is switched on directly, without playing up to the moment that calls for it,
        // and gets two frames to find its place.
        hint.SetActive(true);
        game.Step(2);

        Assert.Empty(NoteBreaches.Now());
        foreach (var tool in new[] { "Scale", "Notebook" })
            Assert.False(hint.Get<FloatingNote>()!.Area.Overlaps(ScreenArea.Of(game.Find($"Store fixtures/{tool}"))));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bubble_waits_under_a_paper_opened_before_it_and_a_tooltip_keeps_off_the_bubble(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        // The client speaks first with no paper open, so the bubble has its usual place when the
        // tooltips are tried against it.
        game.Serve(GameSession.Visitor("Fell off a hauler. Twice. You want it or do I walk?"));
        game.Step(2);
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        Assert.False(bubble.IsWaiting);
        foreach (var fixture in new[] { "Security button", "Shutter button", "Bell" })
        {
            game.Hover($"Store fixtures/{fixture}");
            Assert.Empty(NoteBreaches.Now());
        }

        // A paper laid where the client talks, read before the next line comes.
        var paper = StorePanels.Window("Paper", "", new Vector2(900, 500), new Vector2(0, 300), () => { }).Panel;
        // The paper is on show before the next line is said. A window opened earlier keeps its
        // place, and the bubble that comes later has to give way.
        StorePanels.Show(paper);
        game.Serve(GameSession.Visitor("That's me down to small change."));
        game.Step(2);

        Assert.True(bubble.IsWaiting, "The bubble lies over the paper that the player is reading.");
        // The name above the bubble is faded to nothing along with it; otherwise a name would
        // float over the paper without a line.
        Assert.Equal(0, game.Conversation.clientNameBubble.Get<FadeGroup>()!.Alpha);
        Assert.Empty(NoteBreaches.Now());
        // Once the paper is gone the bubble must come back by itself, with no new line said.
        paper.SetActive(false);
        game.Step(2);
        Assert.False(bubble.IsWaiting);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void No_hint_lies_over_what_the_client_is_saying(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        game.Serve(Talker("Put it on the tablet and close it.", 5));
        var tutorial = TutorialUIManager.Instance;
        // Four hints are switched on at once, more than play would need, to crowd the space around
        // the bubble.
        foreach (
            var hint in new[] { tutorial.tutorial21, tutorial.tutorial3, tutorial.tutorial2, tutorial.tutorialDrag }
        )
            hint.SetActive(true);
        game.Step(2);

        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        Assert.False(bubble.IsWaiting);
        // Hints that wait are left out, as they aren't seen. The names of those that do lie over
        // the bubble are gathered so that a failure says which ones.
        var over = Stage
            .FindAll<TutorialHint>()
            .Select(hint => hint.Node.Get<FloatingNote>()!)
            .Where(hint => !hint.IsWaiting && hint.Area.Overlaps(bubble.Area))
            .Select(hint => hint.Node.Name);
        Assert.Empty(over);
        Assert.Empty(NoteBreaches.Now());
    }

    // With goods on show the slate stands below the display case, and "Bargain" stood over the case, whose goods the
    // keeper takes out next for the client who came for them.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void The_bargain_buttons_tooltip_leaves_the_slates_close_button_and_the_display_case_in_view(
        int w,
        int h,
        bool belowTheCase
    )
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.OpenShutter(keepQueue: false);
        // The bargain button takes part only once bargaining has been introduced, so the flag is
        // set without playing the introduction.
        game.Store.isBargainIntroduced = true;
        if (belowTheCase)
            game.Store.tabletBelowTheCaseExplained = true;
        // The goods are in stock before the buyer comes and are then laid out, which brings up the
        // slate whose button is pointed at.
        var cheese = game.Stock(SampleGoods.Cheese);
        game.Meet(GameSession.Buyer());
        game.LayOut(cheese);
        var frame = game.Tablet.frame!;

        game.Hover(frame.bargainButton);
        game.Step(2);

        var tooltip = TooltipManager.Instance.tooltipGameobject;
        var case_ = ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle);
        // An inactive tooltip would pass the overlap checks below, so it has to be on the screen
        // first.
        Assert.True(tooltip.ActiveInHierarchy);
        Assert.False(ScreenArea.Of(tooltip).Overlaps(ScreenArea.Of(frame.closeButton.Node)));
        Assert.False(ScreenArea.Of(tooltip).Overlaps(case_), $"{ScreenArea.Of(tooltip)} lies over the case {case_}.");
        Assert.Empty(NoteBreaches.Now());
    }

    // With a seller's goods on the front counter and the bargain panel drawn out, the slate below the display case had
    // "Bargain" sent down to its foot, over the label on its casing, a whole slate away from the button.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bargain_buttons_tooltip_stays_by_its_button_with_the_panel_out_below_the_case(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.OpenShutter(keepQueue: false);
        (game.Store.isBargainIntroduced, game.Store.tabletBelowTheCaseExplained) = (true, true);
        // The case is upgraded and laid out before the seller arrives, so the slate is placed
        // against the larger case.
        game.Entry.UpgradeDisplayCaseI();
        game.Step(2);
        game.Meet(GameSession.Seller(SampleGoods.Cheese, SampleGoods.Cheese, SampleGoods.Cheese));
        game.OpenBargains();
        var frame = game.Tablet.frame!;

        // The pointer goes to the screen's corner first, so that it enters the button afresh and
        // the tooltip is laid out for the panel as it now stands.
        game.Hover(Vector2.One);
        game.Hover(frame.bargainButton);
        game.Step(2);

        var tooltip = ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        var button = ScreenArea.Of(frame.bargainButton.Node);
        var casing = ScreenArea.Of(frame.art.Node);
        var screen = ScreenArea.Of(frame.frame.Node);
        Assert.True(TooltipManager.Instance.tooltipGameobject.ActiveInHierarchy);
        // The foot of the slate is the strip below its screen and within the width of its casing.
        // A tooltip that reaches into that strip fails, even if it only begins there.
        Assert.False(
            tooltip.Y < screen.Y && tooltip.XMax > casing.X && tooltip.X < casing.XMax,
            $"{tooltip} lies on the slate's foot, below its screen {screen}, far from the button {button}"
        );
        var close = ScreenArea.Of(frame.closeButton.Node);
        Assert.False(tooltip.Overlaps(close), $"{tooltip} lies over the close button {close}");
        var case_ = ScreenArea.Of(game.Entry.showcaseWindow.outsideBorder.rectangle);
        Assert.False(tooltip.Overlaps(case_), $"{tooltip} lies over the case {case_}");
        // The tooltip's lower edge may be no higher than the button's top, and its upper edge no
        // more than one tooltip's height below the button's foot. For a button from 100 to 140 and
        // a tooltip 60 high, the lower edge is at most 140 and the upper edge at least 40.
        Assert.True(
            tooltip.Y <= button.YMax && tooltip.YMax >= button.Y - tooltip.Height,
            $"{tooltip} is far from {button}"
        );
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_hint_waits_under_the_options_opened_after_it(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        // The hint is on show before the options open, which is the opposite order to a paper
        // opened before a bubble: here the later window wins.
        var hint = TutorialUIManager.Instance.tutorialQuickTransfer;
        hint.SetActive(true);
        game.Step(2);
        Assert.False(hint.Get<FloatingNote>()!.IsWaiting);

        // K opens the options, and the check on IsOpen below makes sure that it did, since the
        // hint has no other reason to hide.
        game.Press(Key.K);
        game.Step(2);

        Assert.True(GameOptionUIManager.Instance.IsOpen);
        Assert.True(hint.Get<FloatingNote>()!.IsWaiting, "The hint lies over the options.");
        Assert.Empty(NoteBreaches.Now());
        GameOptionUIManager.Instance.CloseUI();
        game.Step(2);
        // Closing the options must bring the hint back without it being switched on again.
        Assert.False(hint.Get<FloatingNote>()!.IsWaiting);
    }

    [Fact]
    public void A_bag_opened_with_a_double_click_shows_what_is_in_it_clear_of_the_bags_tooltip()
    {
        using var game = TestGame.OpenStore();
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        // The bandage is put inside the pack, so that the opened bag has something to show and
        // something to point at.
        var pack = game.Stock("fanny_pack");
        var bandage = game.Stock("topical_bandage_item", into: pack);
        game.Hover(GameSession.PictureOf(pack));
        game.AssertSees("Double-click to open.");

        game.DoubleClick(GameSession.PictureOf(pack));
        game.Step(2);

        var contents = ScreenArea.Of(pack.contentWindow!.outsideBorder.rectangle);
        // The tooltip may wait, be switched off or lie clear of the bag's contents; any of the
        // three leaves the contents in view.
        Assert.True(
            tooltip.IsWaiting || !tooltip.Node.ActiveInHierarchy || !tooltip.Area.Overlaps(contents),
            "The bag's tooltip lies over its contents."
        );
        Assert.Empty(NoteBreaches.Now());
        // The same tooltip window serves the bandage, so it must not go on waiting after the bag's
        // own tooltip gave way.
        game.Hover(GameSession.PictureOf(bandage));
        Assert.False(tooltip.IsWaiting);
    }

    [Fact]
    public void A_long_question_stays_readable_over_its_answers()
    {
        using var game = TestGame.OpenStore();
        // Seven repeats make the question tall, so that it and its answers compete for the same
        // room.
        var question = string.Join(' ', Enumerable.Repeat("Would you take it, given the state of my knee?", 7));
        game.Serve(GameSession.Visitor());
        game.Conversation.StartDialogue(
            Script.ClientText(question).Offering("yes", Script.ClientText("Good."), () => { }),
            forcedStart: true
        );

        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveInHierarchy));

        Assert.False(game.Conversation.clientBubble.Node.Get<FloatingNote>()!.IsWaiting);
        // The whole text is looked for, so a question cut short or hidden behind its answer fails.
        game.AssertSees(question);
    }

    [Fact]
    public void A_tooltip_waits_unseen_under_a_window_opened_over_it_without_the_pointer_moving()
    {
        using var game = TestGame.OpenStore();
        var slip = game.Stock("sec_slip");
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle;
        game.Hover(GameSession.PictureOf(slip));
        Assert.True(tooltip.ActiveInHierarchy);

        // The key opens a window without a move of the pointer, so the tooltip gets no new hover
        // that would hide it and has to notice the window by itself.
        game.Press(Key.O);
        game.Step(2);

        // The tooltip must not be both active and on show; being switched off or waiting will do.
        // The words are looked for as well, since a waiting note must not leave its text behind.
        Assert.False(tooltip.ActiveInHierarchy && tooltip.Get<FloatingNote>()!.IsWaiting is false);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Security Slip"));
    }

    /// <summary>The goods that lie on the front counter, where the screen shows them.</summary>
    private static List<Rect> GoodsLaidOut(TestGame game) =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameItemElement>(game.Entry.frontInvWindow)
                .Select(good => ScreenArea.Of(good.rectangle)),
        ];

    /// <summary>
    /// Long enough to need lifting off a full counter, yet it fits without a lift over a single
    /// item. The tests of the bubble's height and room share it.
    /// </summary>
    private const string LongLine = "It's me, Varevur, I'm back with the... don't touch that one. With the equipment.";

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_line_rises_off_the_goods_the_client_has_laid_out_and_comes_down_once_they_are_taken(int w, int h)
    {
        using var game = RunAt(w, h);
        // Twenty goods fill enough of the counter to reach up to where a long line would hang.
        game.Meet(GameSession.Seller([.. Enumerable.Repeat("soda_red", 14), .. Enumerable.Repeat("cat_bar", 6)]));
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;

        game.Conversation.PlayClientSingleText(LongLine);
        game.Step(2);
        var goods = GoodsLaidOut(game);
        // Without goods on the counter the overlap checks would pass with nothing to compare.
        Assert.NotEmpty(goods);
        Assert.False(bubble.IsWaiting);
        Assert.DoesNotContain(goods, bubble.Area.Overlaps);
        Assert.False(bubble.Area.Overlaps(Shutter));
        // A positive lift shows that the bubble was raised to get clear and didn't merely happen
        // to fit.
        Assert.True(game.Conversation.lift.Lift > 0);
        Assert.Empty(NoteBreaches.Now());

        // The transfer takes the goods off the counter, and the bubble must come down to a lift of
        // 0 without another line being said.
        game.Click("Transfer button");
        game.Step(2);
        Assert.Empty(GoodsLaidOut(game));
        Assert.Equal(0, game.Conversation.lift.Lift);
    }

    [Fact]
    public void The_bubble_finds_its_height_again_when_goods_are_laid_under_a_line_already_said_or_the_window_is_resized()
    {
        using var game = RunAt(1920, 1080);
        game.Meet(GameSession.Seller("soda_red"));
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        game.Conversation.PlayClientSingleText(LongLine);
        game.Step(2);
        // With one item on the counter the line needs no lift. This is the state from which the
        // goods added next have to move it.
        Assert.Equal(0, game.Conversation.lift.Lift);

        // Nineteen more goods make twenty, laid out while the line is already on the screen. The
        // height has to be found again without a new line to set it off.
        foreach (var _ in Enumerable.Range(0, 19))
            PlayerStore.Instance.AddDirectSellingItemToTable("cat_bar");
        game.Step(2);
        Assert.DoesNotContain(GoodsLaidOut(game), bubble.Area.Overlaps);

        // A resize moves both goods and bubble, so a lift found for the larger window can't simply
        // be kept.
        game.Resize(1280, 720);
        game.Step(2);
        Assert.DoesNotContain(GoodsLaidOut(game), bubble.Area.Overlaps);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_tooltip_lies_beside_its_button_and_its_hold_ring_and_goes_when_a_window_opens_over_the_pointer(
        int w,
        int h
    )
    {
        using var game = RunAt(w, h);
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        var client = game.Serve(GameSession.Visitor());

        game.Hover("Store fixtures/Security button");
        game.Step(2);
        Assert.True(tooltip.ActiveSelf);
        Assert.False(ScreenArea.Of(tooltip).Overlaps(Security));
        // The point is kept, as the ring is measured against it and the pointer returns to it
        // after a window has opened there.
        var pointer = Pointer.Position;
        game.MouseDown(pointer);
        game.Wait(1);
        // Held, the button says nothing, and nothing lies over its filling ring.
        var ring = CustomUIManager.Instance.EnsureHoldRing();
        Assert.True(ring.ActiveSelf && !tooltip.ActiveSelf);
        AssertAroundThePointer(ring, pointer);
        // Together with the second before it the button is held for 2.2 s, long enough to complete
        // the hold and report the client. Let go earlier, the hold would come to nothing.
        game.Wait(1.2f);
        game.MouseUp();
        Assert.True(client.reported);

        game.Click("Store fixtures/Daily Drift");
        // The pointer is back over the button's place, but a paper now covers it, so the tooltip
        // must not show.
        game.Hover(pointer);
        Assert.False(tooltip.ActiveInHierarchy && tooltip.Get<FloatingNote>()!.IsWaiting is false);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_hold_ring_fills_on_the_security_button_around_the_pointer_with_room_for_its_arrow(int w, int h)
    {
        using var game = RunAt(w, h);
        game.Resize(w, h);
        game.Serve(StoreClientListWanted.CreateWanted3());
        var button = Security;
        // The ring opens around the pointer, so pressing the middle of the button gives it the
        // best chance to stay on it.
        var pointer = button.Center;

        game.MouseDown(pointer);
        // After 0.2 s the hold is under way but not complete, so the ring is still on the screen
        // to be measured.
        game.Wait(0.2f);

        var ring = CustomUIManager.Instance.EnsureHoldRing();
        Assert.True(ring.ActiveInHierarchy);
        Assert.True(
            button.Contains(ScreenArea.Of(ring).Center),
            $"The ring {ScreenArea.Of(ring)} fills off the button."
        );
        AssertAroundThePointer(ring, pointer);
        game.MouseUp();
    }

    // The arrow of a pointer reaches some 24 pixels down and to the right of its tip, at any size of window.
    private static void AssertAroundThePointer(Node ring, Vector2 pointer)
    {
        var area = ScreenArea.Of(ring);
        Assert.True(
            Vector2.Distance(area.Center, pointer) < 1,
            $"The ring {area} is not around the pointer {pointer}."
        );
        // The ring's width on the screen is scaled by the hole's share of the full ring to get the
        // width of the hole in pixels. If the hole were half the ring, for example, a ring 48
        // pixels wide would just leave the 24 that the arrow needs.
        Assert.True(
            area.Width * CustomUIManager.HOLD_RING_HOLE / CustomUIManager.HOLD_RING_SIZE >= 24,
            $"{area} leaves the arrow no room."
        );
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_security_buttons_tooltip_leaves_the_till_and_the_queue_in_view_wherever_the_button_is_held(
        int w,
        int h
    )
    {
        using var game = RunAt(w, h);
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        game.Serve(StoreClientListWanted.CreateWanted3());
        // The client's opening lines and the actions due after them are waited out, so that no
        // later change of the dialogue moves the tooltip during the checks.
        game.HurryUntil(() => game.Conversation is { currentDialog: null, scheduledEndActionLines.Count: 0 });
        // The query runs anew each time it is used, so the till and the queue display are measured
        // at each check and not once.
        var readouts = new[] { "Till", "Queue display" }.Select(name =>
            ScreenArea.Of(game.Find($"Store fixtures/{name}"))
        );

        var button = Security;
        // The points are shares of the button's width and height: three across its upper part,
        // then its middle and its lower part. The tooltip's place may depend on where the button
        // is touched, so one point wouldn't do.
        foreach (var (across, up) in new[] { (0.2f, 0.85f), (0.5f, 0.85f), (0.8f, 0.85f), (0.5f, 0.5f), (0.5f, 0.15f) })
        {
            var point = new Vector2(button.X + button.Width * across, button.Y + button.Height * up);
            // Leaving the button between two points makes each hover a new entry, with the tooltip
            // laid out afresh.
            game.Hover(Vector2.One);
            game.Hover(point);
            Assert.True(tooltip.ActiveSelf);
            Assert.DoesNotContain(readouts, readout => ScreenArea.Of(tooltip).Overlaps(readout));
            game.MouseDown(point);
            game.Wait(0.5f);
            // The same has to hold half a second into a press, when the hold has begun and the
            // screen may have changed.
            Assert.DoesNotContain(readouts, readout => ScreenArea.Of(tooltip).Overlaps(readout));
            game.MouseUp();
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bells_refusal_stays_whole_on_the_screen_while_the_mentor_talks_and_goes_with_the_pointer(
        int w,
        int h
    )
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        // The pointer rests on the bell while the lines go by, as a player's does who reads with the keyboard. Before
        // she speaks the bell says the next client is on the way, in a tooltip short enough to lie between the bell
        // and the stock; the refusal, taller, keeps off the stock too, and stays where it is laid.
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        var refusal = TooltipManager.Instance.content;
        // Collects the upper left corners at which the refusal was seen. A set drops repeats, so
        // one entry at the end means that it never moved, and also that it was seen at least once.
        var places = new HashSet<Vector2>();
        // The pointer goes to the top of the screen first, so that it comes onto the bell anew and
        // raises the tooltip.
        game.MoveTo(new Vector2(w / 2f, h - 5));
        game.Hover("Store fixtures/Bell");
        // Stops after eight lines, or sooner if the dialogue settings open, since they end the
        // talk.
        for (var line = 0; line < 8 && !game.CanClick("Apply"); line++)
        {
            game.Wait(0.4f);
            game.Step(2);
            if (tooltip.ActiveInHierarchy)
            {
                var area = ScreenArea.Of(tooltip);
                Assert.True(ScreenArea.IsOnScreen(area), $"line {line}: {area} off {Screen.Bounds}");
                var stock = ScreenArea.Of(NorvaneEntry.Instance.invWindow.outsideBorder.rectangle);
                Assert.False(area.Overlaps(stock), $"line {line}: {area} over the stock at {stock}");
                // Only the refusal's place is recorded. The shorter message shown before it may
                // lie elsewhere, and would add a second place.
                if (refusal.Text.StartsWith("This one isn't going anywhere"))
                    places.Add(new Vector2(area.X, area.YMax));
            }
            game.Press(Key.Space);
        }
        Assert.Single(places);
        // The pointer is moved off the bell while the mentor is still there, so the tooltip has to
        // go because of the pointer and not because the talk ended.
        game.MoveTo(new Vector2(w / 2f, h - 5));
        game.Step(3);
        Assert.False(tooltip.ActiveInHierarchy, "The bell's tooltip outlives the pointer.");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void What_a_client_says_to_the_shutter_goes_with_them(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.Serve(GameSession.Visitor("Fell off a hauler. Twice. You want it or do I walk?"));
        var bubble = game.Conversation.clientBubble.Node;

        game.Click(StoreShutterButton.Instance);
        game.Step(2);
        Assert.True(bubble.ActiveInHierarchy, "They have their say as it comes down.");
        // Waits out the shutter's own duration and a little more, so the check falls after it has
        // come down, however long that takes.
        game.Wait(StoreShutterButton.Instance.duration + 0.1f);

        // When the client is gone, the bubble may be switched off or waiting, but not on show.
        Assert.False(bubble.ActiveInHierarchy && bubble.Get<FloatingNote>()!.IsWaiting is false);
        Assert.Null(game.Store.currentClientInstance);
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(1920, 1080, 2)]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 1)]
    public void The_answers_to_a_question_leave_the_stock_in_view_and_the_question_readable(int w, int h, int answers)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.Serve(GameSession.Visitor());
        // The question gets the first one or two of the answers, as the row asks. A single answer
        // takes up less room and may be placed differently.
        var question = Script.ClientText("Seven days have gone by, as they will, and the rent is due.");
        foreach (var answer in new[] { "Here's your 200 credits.", "I'm not paying this week." }.Take(answers))
            question.Offering(answer, Script.ClientText("Good."), () => { });
        game.Conversation.StartDialogue(question, forcedStart: true);

        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveInHierarchy));
        // The answers have appeared, but the bubbles still need two frames to settle against each
        // other.
        game.Step(2);

        var stock = ScreenArea.Of(NorvaneEntry.Instance.invWindow.outsideBorder.rectangle);
        var shown = game.Conversation.dialogChoiceBubbles.Where(bubble => bubble.Node.ActiveInHierarchy).ToList();
        // Each answer has to be on the screen; one left out to save room would pass the overlap
        // checks.
        Assert.Equal(answers, shown.Count);
        Assert.All(shown, bubble => Assert.False(ScreenArea.Of(bubble.Node).Overlaps(stock)));
        var line = game.Conversation.clientBubble.Node;
        Assert.False(line.Get<FloatingNote>()!.IsWaiting);
        // The answers must keep clear of the line they belong to as well as of the stock.
        Assert.All(shown, bubble => Assert.False(ScreenArea.Of(bubble.Node).Overlaps(ScreenArea.Of(line))));
        Assert.Empty(NoteBreaches.Now());
    }

    // The closing hint stands until the shutter is down, and a machine's tooltip is tall: kept off the hint, it waited
    // unseen all that while, and the furnace could not be asked what it would do that night.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_tall_tooltip_with_no_place_clear_of_a_hint_is_read_over_it_while_it_is_pointed_at(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        var furnace = (GameItemElement)PreBuiltItemHelper.CreateFurnace();
        // The furnace is put at a set cell and not wherever there is room, so its tall tooltip
        // meets the hint in the same way on each run.
        game.MainStock.AcceptAt(furnace, new GridShapeBuilder().SetPosition(6, 5));
        var hint = TutorialUIManager.Instance.tutorialCloseShutterDoor.Get<FloatingNote>()!;
        hint.Node.SetActive(true);
        game.Step(2);

        game.Hover(GameSession.PictureOf(furnace));
        game.Step(3);
        var tooltip = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        // The tooltip must be on show while the furnace is pointed at. The check after it confirms
        // that the way it shares the space with the hint counts as within the rules.
        Assert.True(tooltip.Node.ActiveInHierarchy && !tooltip.IsWaiting, $"The tooltip waits at {tooltip.Area}.");
        Assert.Empty(NoteBreaches.Now());

        // With the pointer in the corner the tooltip goes, and the hint must be on show again if
        // it had given way.
        game.Hover(Vector2.One);
        game.Step(3);
        Assert.False(hint.IsWaiting);
    }

    // Narrowed to keep off the shutter button, Dr Varevur's long line of gifts grew down over the bell, which the
    // player rings at the end of it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_line_rises_clear_of_the_bell(int w, int h)
    {
        using var game = RunAt(w, h);
        game.Serve(
            GameSession.Visitor(
                "These are yours, free: an Energy Credit, which is the battery it does nothing without. And the book on "
                    + "ingots, and two lots of flux. I can't carry them, my pockets melted."
            )
        );
        game.Step(2);

        var line = game.Conversation.clientBubble.Node;
        // The bell is found by its node and measured where the window size puts it. The bubble
        // must clear it by moving, as the line is too long to end above it from its usual height.
        var bell = ScreenArea.Of(Stage.Find("Bell")!);
        Assert.False(ScreenArea.Of(line).Overlaps(bell), $"{ScreenArea.Of(line)} over the bell at {bell}");
        Assert.Empty(NoteBreaches.Now());
    }

    // The first day's pages lie in the stock's top row, under the hint that says to open them, as the player thanks
    // Hesper.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_players_own_line_leaves_the_stock_in_view(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.Serve(GameSession.Visitor());
        // The player's line has its own bubble, apart from the client's. A visitor is served
        // first, and the forced start puts this dialogue in place of what the visitor was saying.
        game.Conversation.StartDialogue(Script.Player("dialog_mentor_intro_player"), forcedStart: true);
        game.Step(2);

        var line = game.Conversation.playerBubble.Node;
        Assert.True(line.ActiveInHierarchy);
        var stock = ScreenArea.Of(NorvaneEntry.Instance.invWindow.outsideBorder.rectangle);
        Assert.False(ScreenArea.Of(line).Overlaps(stock), $"{ScreenArea.Of(line)} over the stock at {stock}");
        // Keeping off the stock could push the bubble over the edge of the screen, so both limits
        // are checked.
        Assert.True(ScreenArea.IsOnScreen(ScreenArea.Of(line)));
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_line_and_every_hint_stay_whole_on_the_screen(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        // Longer than any line the game has, so that no width of the bubble is clear of the shutter and the alarm.
        game.Serve(Talker("That's me down to small change.", 20));
        game.Step(2);
        var bubble = game.Conversation.clientBubble.Node.Get<FloatingNote>()!;
        // Starts the list with the bubble itself if it is cut off, and hints are added below, so a
        // failure names each note at fault.
        List<string> clipped = ScreenArea.IsOnScreen(bubble.Area) ? [] : [$"the bubble at {bubble.Area}"];

        // The hints are gathered once, before any is switched. Each is shown alone and put away
        // again, so that no hint takes the room of the next.
        foreach (var hint in Stage.FindAll<TutorialHint>().Select(hint => hint.Node).ToList())
        {
            hint.SetActive(true);
            game.Step(2);
            var note = hint.Get<FloatingNote>()!;
            // A hint that waits isn't drawn, so its area may lie anywhere and isn't judged.
            if (!note.IsWaiting && !ScreenArea.IsOnScreen(note.Area))
                clipped.Add($"{hint.Name} at {note.Area}");
            hint.SetActive(false);
        }

        Assert.Empty(clipped);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_hint_that_comes_up_later_is_never_covered_by_one_already_on_show(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        var tutorial = TutorialUIManager.Instance;
        // After the first purchase: the band selection was shown while the goods lay out, and the bell comes after. The
        // bell's hint from the opening of the shutter went with the ring that called the seller.
        tutorial.tutorial2.SetActive(false);
        // The order is the point here: the older hint is on show and settled before the newer one
        // comes up, so the older has to give way.
        tutorial.tutorialMultiSelect.SetActive(true);
        game.Step(2);
        tutorial.tutorial2.SetActive(true);
        game.Step(2);

        var (older, newer) = (
            tutorial.tutorialMultiSelect.Get<FloatingNote>()!,
            tutorial.tutorial2.Get<FloatingNote>()!
        );
        Assert.False(newer.IsWaiting);
        // The older hint may wait or move aside. Only being on show over the newer one fails.
        Assert.False(!older.IsWaiting && older.Area.Overlaps(newer.Area), $"{older.Area} lies over {newer.Area}");
        Assert.Empty(NoteBreaches.Now());
    }

    // The cue sat on the bubble's bottom rule, and under a short line it touched the words; a long line's bubble ran
    // over the jamb of the hatch.
    [Theory]
    [InlineData(
        1920,
        1080,
        "But everybody has to shop. Sooner or later they'll stand here, and so will their friends."
    )]
    [InlineData(1280, 720, "But everybody has to shop. Sooner or later they'll stand here, and so will their friends.")]
    [InlineData(1920, 1080, "That'll do.")]
    [InlineData(1280, 720, "That'll do.")]
    public void The_advance_cue_keeps_off_the_words_and_the_rim_and_the_bubble_keeps_within_the_hatch(
        int w,
        int h,
        string line
    )
    {
        using var game = new TestGame();
        game.StartRun();
        game.Resize(w, h);
        var client = game.Serve(GameSession.Visitor(line));
        // A second line makes the first one end with a cue to go on. With the automatic advance
        // off, the bubble stays at that cue until it is measured.
        client.mainDialogue.ThenText("Where I'm standing.");
        NorvaneOption.Instance.autoNextDialog = false;
        var bubble = game.Conversation.clientBubble;

        game.WaitUntil(() => bubble.cue!.Node.ActiveInHierarchy);

        // Distances are given for a window 1920 wide and scaled to the one in use: at 1280 a unit
        // is two thirds of a pixel, and the gap of 4 units below the text about 2.7 pixels.
        var unit = w / 1920f;
        var (text, cue) = (ScreenArea.Of(bubble.textfield.Node), ScreenArea.Of(bubble.cue!.Node));
        var (whole, rim) = (ScreenArea.Of(bubble.Node), TextBubble.Rim * unit);
        // The bubble's area less its rim on each side, in which the whole cue has to fit.
        var inside = new Rect(whole.X + rim, whole.Y + rim, whole.Width - 2 * rim, whole.Height - 2 * rim);
        Assert.True(cue.YMax + 4 * unit <= text.Y, $"The cue {cue} touches the text {text}.");
        Assert.True(ScreenArea.Holds(inside, cue), $"The cue {cue} lies on the rim of {inside}.");
        // The room plan is 960 wide, so its measures are doubled in a window of 1920 and
        // multiplied by 4/3 in one of 1280.
        var hatchRight = RoomPlan.Hatch.XMax * w / 960f;
        Assert.True(whole.XMax <= hatchRight, $"The bubble {whole} runs past the hatch's edge at {hatchRight}.");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_evening_hint_beside_the_door_stays_whole_on_the_screen(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.CloseShutter();
        var hint = TutorialUIManager.Instance.tutorialAfterhoursActivity;
        // Switched on directly after the shutter is closed, so its place is checked against the
        // evening's screen.
        hint.SetActive(true);
        game.Step(2);

        var note = hint.Get<FloatingNote>()!;
        Assert.False(note.IsWaiting);
        Assert.True(ScreenArea.IsOnScreen(note.Area), $"{note.Area} is cut off by the screen's edge.");
        Assert.Empty(NoteBreaches.Now());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_sellers_goods_tell_what_they_are_between_the_hints_that_frame_them(int w, int h)
    {
        using var game = OpenWithTheTutorial(w, h);
        game.Resize(w, h);
        // Several goods, some of them alike, spread over the counter, so tooltips are tried at
        // different distances from the hints.
        game.Meet(GameSession.Seller("galaxy_blend", "galaxy_blend", "cat_bar", "soda_red", "soda_red"));
        // Called directly, as the seller here comes from the test and not from the tutorial's own
        // course.
        TutorialUIManager.Instance.BuyCustomerArrived();

        // Works on a copy of the counter's list, so a change to the counter during the loop can't
        // break it.
        foreach (var good in game.FrontCounter.childItems.ToList())
        {
            game.Hover(GameSession.PictureOf(good));
            game.Wait(1);

            // The name has to be readable: a tooltip that keeps the rules by waiting unseen would
            // leave the player without an answer.
            Assert.True(game.Sees(good.GetDisplayName()), $"Pointing at the {good.identifier} tells nothing.");
            Assert.Empty(NoteBreaches.Now());
        }
    }

    // While the landlord's two answers stood under his line, his bubble was drawn taller than the line: the room its
    // foot keeps for the cue of a next line stood empty, as no cue comes under a question. Over answers, and under a
    // line with no cue, the paper ends as far below the line as it begins above it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bubble_over_answers_is_as_tall_as_its_line(int w, int h)
    {
        using var game = RunAt(w, h);
        game.Serve(StoreClientList.CreateLandlordClient());
        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(answer => answer.Node.ActiveSelf));
        // A few more frames let the bubble take its final height after the answers have appeared.
        game.Step(5);
        var (foot, head) = RoomAboutTheLine(game.Conversation.clientBubble);
        Assert.True(foot <= head + 0.5f, $"the paper reaches {foot} below the line and {head} above it");

        // A second game serves as the comparison, with a line that has neither answers nor a cue.
        // From here on only this one is played and measured.
        using var plain = RunAt(w, h);
        plain.Meet(GameSession.Seller("soda_red"));
        plain.Conversation.PlayClientSingleText(LongLine);
        plain.HurryUntil(() => !plain.Conversation.clientBubble.IsTyping);
        var (plainFoot, plainHead) = RoomAboutTheLine(plain.Conversation.clientBubble);
        // The room above the line is the same in both cases, so the limit on the foot is measured
        // against the same margin.
        Assert.Equal(head, plainHead, 0.5);
        Assert.False(plain.Conversation.clientBubble.cue!.Node.ActiveInHierarchy);
        Assert.True(plainFoot <= plainHead + 0.5f, $"under a line with no cue the paper reaches {plainFoot} below it");
    }

    // The paper's room below the typed lines and above them.
    private static (float foot, float head) RoomAboutTheLine(TextBubble bubble)
    {
        var (paper, text) = (bubble.backgroundImage.Node.ScreenRect(), bubble.textfield.Node.ScreenRect());
        // The text begins at the top of its field, so its typed foot is the field's top less the
        // height shown so far. With a paper from 100 to 200, a field whose top is at 190 and 70 of
        // text shown, the foot is at 120: 20 of room below and 10 above.
        var typedFoot = text.YMax - bubble.textfield.VisibleHeight;
        return (typedFoot - paper.Y, paper.YMax - text.YMax);
    }

    // Hesper's first bubble stood at the height of her whole line while it typed: an empty box half its height.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bubble_grows_down_with_the_lines_it_types_and_stays_where_it_stands(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        var bubble = game.Conversation.clientBubble;
        // Waits until the line being typed has more than two rows, as a shorter one would hardly
        // show the paper growing.
        game.WaitUntil(() => bubble.IsTyping && bubble.textfield.LineTops.Count > 2);
        // The first value is the whole bubble's place, which must not change. The second keeps the
        // paper's height from the frame before, starting at 0 so that the first frame passes.
        var (place, paper) = (bubble.Node.ScreenRect(), 0f);
        var shorter = false;
        while (bubble.IsTyping)
        {
            var now = bubble.backgroundImage.Node.ScreenRect();
            var text = bubble.textfield.Node.ScreenRect();
            // While the line types, the bubble stands still and the paper hangs from its top edge.
            // The paper may only grow, and has to reach at least as far down as the typed text.
            Assert.Equal(place, bubble.Node.ScreenRect());
            Assert.Equal(place.YMax, now.YMax, 0.01);
            Assert.True(now.Height >= paper, $"the paper shrank from {paper} to {now.Height}");
            Assert.True(now.Y <= text.YMax - bubble.textfield.VisibleHeight, "a typed line lies below the paper");
            // Once the paper has been more than a pixel shorter than the full bubble, growth is
            // proven; a paper at full height from the start never sets this.
            shorter |= now.Height < place.Height - 1;
            paper = now.Height;
            game.Step();
        }
        Assert.True(shorter, "the paper stood at the whole line's height while it typed");
        game.Step();
        // One frame after the typing ends, the paper has to fill the height that was kept for the
        // whole line.
        Assert.Equal(place.Height, bubble.backgroundImage.Node.ScreenRect().Height, 0.01);
    }

    // Kept off the shutter and security buttons, Hesper's "The trade is simple. People bring you things, ..." wrapped
    // at the narrowest width there is, in seven short lines, where the hatch had room for a wider one.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_line_takes_the_widest_room_the_hatch_leaves_beside_the_speaker(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter();
        game.Click("Store fixtures/Bell");
        var bubble = game.Conversation.clientBubble;
        // Plays the mentor's lines on until this one begins. It is known by its opening words, so
        // those words in the game's text have to stay as they are.
        game.HurryUntil(() => bubble.Node.ActiveInHierarchy && bubble.textfield.Text.StartsWith("The trade is simple"));
        game.Step(2);

        var paper = bubble.backgroundImage.Node.ScreenRect();
        Assert.All(new[] { Shutter, Security }, button => Assert.False(paper.Overlaps(button)));
        // A narrow bubble needs more rows for the same words, so the number of rows stands for the
        // width: six or fewer show that the wider room was taken, without touching either button.
        Assert.True(bubble.textfield.LineTops.Count <= 6, $"{bubble.textfield.LineTops.Count} lines tall");
    }
}
