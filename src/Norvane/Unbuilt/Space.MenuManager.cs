/*
 * Starts the menu by setting isActive on the scene given at construction.
 */
namespace Norvane.Space;

public partial class MenuManager(MenuScene menuScene)
{
    public Scenario? selectedScenario;

    public void StartMenu() => menuScene.isActive = true;
}
