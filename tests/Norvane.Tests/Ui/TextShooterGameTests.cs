/*
 * Plays a text-mode shooter with simulated keys and game time and reads the outcome mostly from
 * one label's text. Play loads a scene holding the label and a shooter set up by the test, and
 * Lines splits the current text into rows on each read. xUnit builds a new instance for each test,
 * so the game and label start fresh.
 */
namespace Norvane.Tests.Ui;

public sealed class TextShooterGameTests : IDisposable
{
    readonly TestGame game = new();
    readonly Label screen = new();

    string[] Lines => screen.Text.Split('\n');

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cannon_moves_between_the_walls_and_fires_one_shot_at_a_time()
    {
        Play(new TextShooterGame { enemyShootChancePerStep = 0 });
        Assert.Equal((20, 4), (Lines[22].IndexOf('^'), Lines[2].IndexOf('W')));

        game.Press(Key.Space);
        game.Press(Key.Space);
        game.KeyDown(Key.A);
        game.Wait(3);

        // A is still held after three seconds, so the cannon has gone from column 20 as far left
        // as it can, to column 1.
        Assert.Equal(1, Lines[22].IndexOf('^'));
        Assert.All(Lines[..24], line => Assert.Equal(40, line.Length));
        Assert.InRange(screen.Text.Count('|'), 0, 1);
    }

    [Fact]
    public void Clearing_a_wave_scores_and_brings_a_faster_one()
    {
        var shooter = Play(
            new TextShooterGame
            {
                cols = 20,
                rows = 6,
                enemyRows = 1,
                enemyCols = 1,
                enemyOffsetX = 10,
                enemyShootChancePerStep = 0,
            }
        );

        game.Press(Key.Space);
        game.Wait(0.2f);

        Assert.StartsWith(" SCORE: 10", screen.Text);
        // The W at column 10, the enemyOffsetX given above, shows the new wave at its starting
        // place.
        Assert.Equal((0.19, 10), (Math.Round(shooter.stepInterval, 3), Lines[2].IndexOf('W')));
    }

    [Theory]
    [InlineData(0, "LIVES: 3")]
    [InlineData(1, "LIVES: 0")]
    public void The_game_ends_under_the_formation_or_its_fire_and_can_be_restarted(float fireChance, string lives)
    {
        Play(
            new TextShooterGame
            {
                rows = 10,
                enemyRows = 1,
                enemyShootChancePerStep = fireChance,
            }
        );

        game.WaitUntil(() => screen.Text.Contains("GAME OVER"), timeout: 60);
        Assert.Contains(lives, screen.Text);
        game.Press(Key.R);
        game.Wait(0.25f);

        Assert.Contains("LIVES: 3", screen.Text);
        // This is one column right of the 4 that a new game shows, so the formation has started
        // over and taken a step.
        Assert.Equal(5, Lines[2].IndexOf('W'));
    }

    TextShooterGame Play(TextShooterGame shooter)
    {
        game.LoadScene(() => new Node("Arcade").Add(screen).Node.Add(shooter));
        return shooter;
    }
}
