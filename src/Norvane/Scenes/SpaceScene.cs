namespace Norvane.Scenes;

/// <summary>The voyage's scene. Its parts are only built here; the voyage's own menu opens when its root starts.</summary>
public static class SpaceScene
{
    public static void Build()
    {
        new Node("Camera").Add(new Camera { Background = Theme.Night });
        Catalogues.Build();
        SpriteDict.Create();
        PixelStage.Build();
        ItemHandlers.Build();
        KitLayers.CreateForStore();
        IconProvider.Create();
        new Node("Voyage goods").Add<StationItemDirectory>();
        new Node("Event triggers").Add<EventTriggerManager>();
        new Node("Voyage").Add<GameMaster>();
        new Node("Debug keys").Add(new DebugHandler());
    }
}
