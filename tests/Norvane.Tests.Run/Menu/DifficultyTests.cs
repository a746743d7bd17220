/*
 * Checks how difficulties brought by mods live beside the game's own. One test saves a run on a
 * mod's difficulty, removes the mod and loads the run again; the other registers clashing ids.
 * Both read the outcome from the Difficulty registry and from the log.
 */
namespace Norvane.Tests.Menu;

public class DifficultyTests
{
    [Theory]
    [InlineData(150, "normal")]
    [InlineData(350, "hard")]
    public void A_run_on_a_mods_difficulty_goes_on_at_the_nearest_once_the_mod_is_gone(int order, string nearest)
    {
        using var game = new TestGame();
        Difficulty.Register(
            new Difficulty
            {
                id = "brutal",
                order = order,
                source = "a_mod",
            }
        );
        game.StartRun(choices => choices.difficultyId = "brutal");
        Assert.Equal("brutal", Difficulty.Current.id);

        // Removal has to come before the load, so that the load meets an id it cannot resolve and
        // must choose by order.
        Difficulty.RemoveMod("a_mod");
        game.LoadRun(slot: 0);

        Assert.Equal(nearest, Difficulty.Current.id);
        game.AssertLogged("Unknown difficulty 'brutal'");
    }

    [Fact]
    public void A_mod_may_replace_its_own_difficulty_but_not_the_games()
    {
        using var game = new TestGame();

        Difficulty.Register(new Difficulty { id = "grim", order = 50 });
        Difficulty.Register(new Difficulty { id = "grim", order = 300 });
        // Had this been accepted, normal would leave its place between cozy and grim.
        Difficulty.Register(new Difficulty { id = "normal", order = 999 });

        Assert.Equal(
            ["cozy", "normal", "grim", "hard", "challenge"],
            Difficulty.GetAll().Select(difficulty => difficulty.id)
        );
        game.AssertLogged("is a vanilla difficulty id");
    }
}
