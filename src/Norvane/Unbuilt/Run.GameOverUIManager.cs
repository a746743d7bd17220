/*
 * Takes an ending and the game-over texts, and displays nothing.
 */
namespace Norvane.Run;

public partial class GameOverUIManager : SceneService<GameOverUIManager>
{
    public void SetEnding(string? ending) { }

    public void DisplayUI(string givenReason, string givenDescription, bool showContinuePlay) { }
}
