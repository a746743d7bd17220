/*
 * Follows the tutorial hints from the first morning to the second, then checks when the tutorial
 * switches itself off and that a run without it shows none. Some steps are played through the
 * game's own controls and others are reported straight to TutorialUIManager through its event
 * methods. After each stage AssertHints compares the hints present in the scene with those
 * expected, so the order of the calls is itself what is tested.
 */
namespace Norvane.Tests.Run;

public class TutorialTests
{
    private static TutorialUIManager Tutorial => TutorialUIManager.Instance;

    /// <summary>
    /// The full set is compared, so an extra hint fails as surely as a missing one, and a call
    /// without names demands that no hint is present. Both sides are sorted because the order in
    /// the scene does not matter.
    /// </summary>
    private static void AssertHints(params string[] names) =>
        Assert.Equal(
            names.Select(name => $"{name} hint").Order(),
            Stage.FindAll<TutorialHint>().Select(hint => hint.Node.Name).Order()
        );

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
        // Both events are sent in each pass. In the first the double click comes too early to
        // count and its hint still appears; only the second pass moves on to the recorder.
        foreach (var next in new[] { "Double click", "Recorder" })
        {
            Tutorial.OnDoubleClick();
            Tutorial.OnPageRead();
            AssertHints(next);
        }
        game.Click("Tape recorder");
        // The recorder has to be closed again before the hint for the bell returns.
        game.Press(Key.Escape);
        AssertHints("Ring bell");

        Tutorial.BuyCustomerArrived();
        AssertHints("Multi select", "Buy drag");
        Tutorial.BuyItemDrag();
        Tutorial.BuyDealed();
        Tutorial.OnTutorialCustomerArrived();
        AssertHints("Sort menu");
        Tutorial.OnInventorySorted();

        game.Dismiss();
        AssertHints("Close shutter");
        game.CloseShutter();
        AssertHints("Sleep");
        game.Sleep();
        AssertHints("Open shutter");
    }

    [Fact]
    public void The_tutorial_stays_on_until_the_night_after_the_display_case_hint()
    {
        using var game = TestGame.OpenStore(tutorial: true);
        // Two nights alone do not end the tutorial.
        Tutorial.OnSleep();
        Tutorial.OnSleep();
        Assert.True(game.Store.tutorialEnable);

        // The counter is set directly to skip the days between, and OnDayBegin then lets the
        // tutorial react to the new day.
        StoreStation.Instance.dayCounter = 6;
        Tutorial.OnDayBegin();
        AssertHints("Display case");
        // Goods placed in the showcase answer the display case hint and bring up the last one; the
        // night after that switches the tutorial off.
        game.Stock(SampleGoods.Cheese, into: game.Showcase);
        AssertHints("Clientele");
        Tutorial.OnSleep();

        Assert.False(game.Store.tutorialEnable);
    }

    [Fact]
    public void A_run_without_the_tutorial_shows_no_hint_when_the_queue_runs_out()
    {
        using var game = TestGame.OpenStore();
        game.Serve(GameSession.Visitor());

        game.Dismiss();

        AssertHints();
    }
}
