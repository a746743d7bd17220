namespace Norvane.Tests.Ui;

public class FloatingNoteTests
{
    /// <summary>Notes every breach of the rule, at each step of a walk through the screens.</summary>
    private sealed class Walk(TestGame game)
    {
        public readonly List<string> breaches = [];

        public void Look(string step)
        {
            game.Step(2);
            breaches.AddRange(NoteBreaches.Now().Select(breach => $"{step}: {breach}"));
        }

        /// <summary>Hears the mentor out, line by line, until she asks how people should talk.</summary>
        public void HearOutTheMentor()
        {
            for (var line = 0; !game.CanClick("Apply"); line++)
            {
                Assert.InRange(line, 0, 80);
                game.Wait(0.4f);
                Look($"the mentor, line {line}");
                game.Press(Key.Space);
            }
            Look("the dialogue settings");
            Assert.False(game.StoreScreen.clientObject.Node.ActiveSelf, "The settings open over the mentor.");
            game.Click("Apply");
        }
    }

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
        game.Serve(GameSession.Visitor(string.Join(' ', Enumerable.Repeat("That's me down to small change.", 8))));
        walk.Look("a long line");
        Assert.All(new[] { Shutter, Security }, button =>
            Assert.False(button.Overlaps(ScreenArea.Of(game.Conversation.clientBubble.Node)))
        );

        game.Dismiss();
        game.Store.storeClientManager.clientStack.Clear();
        game.CloseShutter();
        walk.Look("the evening");
        game.Sleep();
        walk.Look("the night's report");
        game.Click("Start the day");
        LookAtThePapers("on the second morning");

        Assert.Empty(walk.breaches);

        void LookAtThePapers(string when)
        {
            foreach (var paper in new[] { "Daily Drift", "Notebook" })
            {
                game.Click($"Store fixtures/{paper}");
                walk.Look($"the {paper} {when}");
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
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun(tutorial: true);
        game.Click("Got it");
        game.OpenShutter(keepQueue: false);
        var hint = TutorialUIManager.Instance.tutorialDisplayCase;

        hint.SetActive(true);
        game.Step(2);

        Assert.Empty(NoteBreaches.Now());
        foreach (var tool in new[] { "Scale", "Notebook" })
            Assert.False(hint.Get<FloatingNote>()!.Area.Overlaps(ScreenArea.Of(game.Find($"Store fixtures/{tool}"))));
    }

    [Fact]
    public void A_long_question_stays_readable_over_its_answers()
    {
        using var game = TestGame.OpenStore();
        var question = string.Join(' ', Enumerable.Repeat("Would you take it, given the state of my knee?", 7));
        game.Serve(GameSession.Visitor());
        game.Conversation.StartDialogue(
            Script.ClientText(question).Offering("yes", Script.ClientText("Good."), () => { }),
            forcedStart: true
        );

        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveInHierarchy));

        Assert.False(game.Conversation.clientBubble.Node.Get<FloatingNote>()!.IsWaiting);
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

        game.Press(Key.O);
        game.Step(2);

        Assert.False(tooltip.ActiveInHierarchy && tooltip.Get<FloatingNote>()!.IsWaiting is false);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Security Slip"));
    }

    [Fact]
    public void A_tooltip_lies_beside_its_button_and_its_hold_ring_and_goes_when_a_window_opens_over_the_pointer()
    {
        using var game = TestGame.OpenStore();
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        var client = game.Serve(GameSession.Visitor());

        game.Hover("Store fixtures/Security button");
        var pointer = Pointer.Position;
        game.MouseDown(pointer);
        game.Wait(1);
        var ring = CustomUIManager.Instance.EnsureHoldRing();
        Assert.True(tooltip.ActiveSelf && ring.ActiveSelf);
        Assert.False(ScreenArea.Of(tooltip).Overlaps(Security));
        Assert.False(ScreenArea.Of(tooltip).Overlaps(ScreenArea.Of(ring)));
        game.Wait(1.2f);
        game.MouseUp();
        Assert.True(client.reported);

        game.Click("Store fixtures/Daily Drift");
        game.Hover(pointer);
        Assert.False(tooltip.ActiveInHierarchy && tooltip.Get<FloatingNote>()!.IsWaiting is false);
    }
}
