/*
 * Follows a run lost over unpaid rent from the landlord's visits through the ending screen and the
 * summary to the main menu. The difficulty decides how many refusals it takes: two on normal, one
 * on hard.
 */
namespace Norvane.Tests.Run;

public class LostRunTests
{
    [Theory]
    [InlineData(Difficulty.NORMAL, 2)]
    [InlineData(Difficulty.HARD, 1)]
    public void Rent_that_is_not_paid_ends_the_run_in_a_summary_with_no_way_on(string difficulty, int refusals)
    {
        using var game = TestGame.OpenStore();
        game.StartRun(choices => choices.difficultyId = difficulty);
        var ending = GameOverUIManager.Instance;
        for (var refusal = 0; refusal < refusals; refusal++)
        {
            // One short of the rent, the closest the till can come without covering it.
            game.Store.playerCash = game.Store.GetRentValue() - 1;
            game.ServeAndAnswer(StoreClientList.CreateLandlordClient(), "not paying");
            // The first refusal on normal ends with the landlord leaving and not with the ending
            // panel, so both are accepted.
            game.HurryUntil(() =>
                ending.uiPanel.ActiveSelf || (!game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0)
            );
        }

        game.WaitUntil(() => ending.description.PlainText.EndsWith("two hundred a week can be."), timeout: 30);
        Assert.True(ending.darkScreen.ActiveSelf);
        Assert.True(StoreSoundPlayer.Instance.gameOverAudioSource.IsPlaying);
        Assert.False(game.Sees("Keep Playing"));

        game.Click("Continue");
        // Escape must not close the summary, or the player could get back into a lost run.
        game.Press(Key.Escape);
        Assert.True(RunSummaryUI.IsOpen);
        foreach (var tab in new[] { "Overview", "Credits", "Expenses", "Station", "Nights Out", "Security" })
            game.AssertSees(tab);
        Assert.False(game.Sees("Keep Playing") || game.Sees("Continue"));
        game.AssertSees("Days Survived");
        game.AssertSees("Total Sales");

        game.Click("Credits");
        Assert.Equal(2, game.FindAll("bars").Count);
        game.Click("Main Menu");
        game.WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
    }
}
