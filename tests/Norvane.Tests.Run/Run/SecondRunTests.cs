namespace Norvane.Tests.Run;

/// <summary>A player who goes back to the title and begins again gets the game that a fresh start gives.</summary>
public sealed class SecondRunTests
{
    [Fact]
    public void A_run_begun_again_from_the_menu_begins_and_plays_as_the_first_did()
    {
        using var game = new TestGame(seed: 3);
        var output = new StringWriter();
        var player = new Autoplayer(game, seed: 3, output);
        var runs = new List<List<string>>();
        var failure = player.Play(() =>
        {
            player.StartRun("apprentice", "normal");
            runs.Add(PlayTwoDays(game, player, output));
            // On through a quit and a load, the rent and the landlord, so that there is more to leave behind.
            new Shopkeeper(game, player, seed: 5).Play(days: 5);
            player.QuitToMenu();
            player.StartRunFromMenu("apprentice", "normal");
            runs.Add(PlayTwoDays(game, player, output));
        });

        Assert.Null(failure);
        Assert.Equal(runs[0], runs[1]);
    }

    static List<string> PlayTwoDays(TestGame game, Autoplayer player, StringWriter output)
    {
        player.PutAwayNotices();
        var lines = Beginning.OfARun(game);
        player.Sleep();
        output.GetStringBuilder().Clear();
        new Shopkeeper(game, player, seed: 3).Play(days: 2);
        lines.AddRange(Beginning.AsPlayed(output));
        return lines;
    }
}
