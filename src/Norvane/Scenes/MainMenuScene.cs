namespace Norvane.Scenes;

/// <summary>The title screen, and the screens that open over it.</summary>
public static class MainMenuScene
{
    public static void Build()
    {
        new Node("Camera").Add(new Camera { Background = Theme.Night });
        KitLayers.CreateForMenu();
        if (!TooltipManager.Exists)
            TooltipManager.Create();
        IconProvider.Create();
        new Node("Options").Add<GameOptionUIManager>();
        MainMenuUIController.Create();
        ModUIManager.Create();
    }
}
