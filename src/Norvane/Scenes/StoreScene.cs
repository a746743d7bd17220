namespace Norvane.Scenes;

/// <summary>The game scene. Its parts are only built here; the run begins when <see cref="NorvaneEntry"/> starts.</summary>
public static class StoreScene
{
    public static void Build()
    {
        Catalogues.Build();
        SpriteDict.Create();
        new Node("Entry").Add<NorvaneEntry>();

        PixelStage.Build();
        ItemHandlers.Build();
        KitLayers.CreateForStore();
        new Node("Store screen").Add<StoreUIManager>().Node.Add<GameOptionUIManager>();

        GenericConfirmationUIManager.Create();
        EscapeUIManager.Create();
        GameOverUIManager.Create();
    }
}
