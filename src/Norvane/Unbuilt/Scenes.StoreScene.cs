namespace Norvane.Scenes;

public static partial class StoreScene
{
    public static void Build()
    {
        PixelStage.Build();
        KitLayers.CreateForStore();
        GenericConfirmationUIManager.Create();
    }
}
