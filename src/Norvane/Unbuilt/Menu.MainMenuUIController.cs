/*
 * Loads the game scene when a new game is started from the menu.
 */
namespace Norvane.Menu;

public partial class MainMenuUIController : SceneService<MainMenuUIController>
{
    public Voice? themeSource;

    public void StartNewGameClick() => Stage.Load(NorvaneGame.GameScene);
}
