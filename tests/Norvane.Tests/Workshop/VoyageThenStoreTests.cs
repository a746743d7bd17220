/*
 * Checks that a voyage leaves nothing behind in the process that changes a later store run.
 * StoreRun plays two days from a fixed seed and returns the text written meanwhile; the test takes
 * that text before and after a voyage and expects the two to be equal.
 */
namespace Norvane.Tests.Workshop;

public sealed class VoyageThenStoreTests
{
    [Fact]
    public void A_store_run_after_a_voyage_in_the_same_process_plays_as_one_started_first()
    {
        var first = StoreRun();

        // The block disposes of the voyage's game before the second store run, so only state that
        // outlives a game can alter the result.
        using (var game = new TestGame(seed: 3))
        {
            // The crew's kit is not all in the catalogues yet.
            game.Allow("Could not find");
            game.Allow("in atlas '");
            game.OpenMenu();
            game.Click("ButtonVoyage");
            game.WaitUntil(() => Stage.SceneName == NorvaneGame.VoyageScene && GameMaster.Exists);
            game.Step(2);
            foreach (var step in new[] { "New Game", "Next", "Next", "Next", "Begin!", "Confirm" })
                game.Click(step);
            game.Wait(1);
            Assert.True(GameMaster.current.shipScene.isActive);
            // Days of the voyage go by: its clock, world tags and effects all turn over.
            GameMaster.current.turnManager.NextNTurns(30);
            game.Wait(1);
            Assert.True(GameMaster.current.turnManager.turns > 30);
        }

        Assert.Equal(first, StoreRun());
    }

    static string StoreRun()
    {
        using var game = new TestGame(seed: 3);
        var output = new StringWriter();
        var player = new Autoplayer(game, seed: 3, output);
        var failure = player.Play(() =>
        {
            player.StartRun("apprentice", "normal");
            new Shopkeeper(game, player, seed: 3).Play(days: 2);
        });
        // Play hands a failure back, so it is checked here; otherwise two runs that broke off
        // alike would compare as equal.
        Assert.Null(failure);
        return output.ToString();
    }
}
