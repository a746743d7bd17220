namespace Norvane.Scenes;

public static partial class MainMenuScene
{
    public static void Build() => KitLayers.CreateForMenu();
}
