/*
 * Builds the menu in one pass: new-game data is reset first, then come the camera, the kit layers
 * and a canvas with two buttons. The first calls StartNewGameClick on the controller added to that
 * canvas, and the second opens LoadGameUI.
 */
namespace Norvane.Scenes;

/// <summary>A new run and the load screen, until there is a menu.</summary>
public static partial class MainMenuScene
{
    public static void Build()
    {
        NewGameData.HardReset();
        new Node("Camera").Add(new Camera { Background = Theme.Night });
        KitLayers.CreateForMenu();

        var canvas = Widgets.CreateCanvas("Menu", sortingOrder: 0);
        var controller = canvas.Add<MainMenuUIController>();
        var buttons = new Node("buttons", canvas).Pin(Anchor.Center, size: new Vector2(360, 0)).AsColumn().Fitted();
        buttons.AddButton(Skin.Meta, "New Run", controller.StartNewGameClick).Node.Sized(360, 64);
        buttons.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("load_game"), LoadGameUI.Open).Node.Sized(360, 64);
    }
}
