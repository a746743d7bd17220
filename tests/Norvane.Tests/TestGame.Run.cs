/*
 * Builds a game from the seed and starts a run in it; the caller has to dispose it.
 */
namespace Norvane.Tests;

public sealed partial class TestGame
{
    /// <inheritdoc cref="GameSession.StartRun"/>
    public static TestGame OpenStore(int seed = 1, Action<NewGameData>? choose = null, bool tutorial = false)
    {
        var game = new TestGame(seed);
        game.StartRun(choose, tutorial);
        return game;
    }
}
