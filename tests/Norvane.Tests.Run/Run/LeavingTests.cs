/*
 * Covers the ways out of a run: the escape menu, which leaves without saving, and the ending panel
 * when there is no summary to follow it. The tests act through buttons and keys and judge by the
 * scene reached, the text on screen and the run as loaded again.
 */
namespace Norvane.Tests.Run;

public class LeavingTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_escape_menu_leaves_without_saving_and_waits_only_for_analytics(bool consent, float seconds)
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.consentAnalytics = consent;
        // This amount is never saved. Finding 600 after the reload shows that leaving did not
        // write the run.
        game.Store.playerCash = 5;
        EscapeUIManager.Instance.OpenEscapeMenu();
        game.Step();
        Assert.False(game.Sees("Send Feedback"));

        // Unscaled time is measured, so a paused or hurried game does not distort it. With
        // consent, leaving takes about one second, without it next to none.
        var clickedAt = Time.UnscaledNow;
        game.Click("Main Menu");
        game.WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
        Assert.Equal(seconds, Time.UnscaledNow - clickedAt, tolerance: 0.25f);

        game.LoadRun(slot: 0);
        Assert.Equal(600, game.Cash);
    }

    [Fact]
    public void The_versions_of_the_game_and_the_save_are_read_in_the_escape_menu_not_on_the_floor()
    {
        using var game = TestGame.OpenStore();
        const string Versions = $"Game: {PlayerStore.VERSION}\nSave: {PlayerStore.VERSION}";
        game.Step();
        Assert.DoesNotContain(Stage.FindAll<Label>(), label => label.Node.ActiveInHierarchy && label.Text == Versions);

        game.Press(Key.Escape);
        game.Step();

        // The label breaks the line between the two versions; the text is looked for with a space
        // in its place.
        game.AssertSees(Versions.Replace('\n', ' '));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_summary_the_ending_itself_offers_to_play_on_if_it_may(bool mayPlayOn)
    {
        using var game = TestGame.OpenStore();
        // Without this template no summary can be built, so the ending panel must carry the way on
        // itself: back to the game if play may continue, otherwise to the menu.
        CustomUIManager.Instance.metaPanelTemplate = null;

        GameOverUIManager.Instance.DisplayUI("The End", "It is over.", mayPlayOn);
        game.Step();
        Assert.Equal(mayPlayOn, game.Sees("Keep Playing"));
        game.Click(mayPlayOn ? "Keep Playing" : "Continue");
        game.Step();

        Assert.False(game.Sees("The End"));
        Assert.Equal(mayPlayOn ? NorvaneGame.GameScene : NorvaneGame.MenuScene, Stage.SceneName);
    }
}
