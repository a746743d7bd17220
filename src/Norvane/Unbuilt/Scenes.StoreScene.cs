/*
 * Assembles the store scene, from the pixel stage up to the confirmation dialog.
 */
namespace Norvane.Scenes;

public static partial class StoreScene
{
    public static void Build()
    {
        PixelStage.Build();
        ItemHandlers.Build();
        // Comes after ItemHandlers.Build because the bench's Start uses ItemHandlers.Instance.
        new Node("Item bench").Add(new ItemBench());
        KitLayers.CreateForStore();
        new Node("Store screen").Add<StoreUIManager>().Node.Add<GameOptionUIManager>();
        GenericConfirmationUIManager.Create();
    }
}
