namespace Norvane.Ui;

/// <summary>The canvases that the kit's windows stand on, and their order among the game's other canvases.</summary>
public static class KitLayers
{
    /// <summary>Just under the layer that an item window is lifted onto when it is clicked.</summary>
    public const int PanelOrder = 2;
    public const int MenuOrder = 20;
    public const int DialogOrder = 30;
    public const int OverlayOrder = 900;

    public static void CreateForStore()
    {
        Create(new CustomUICanvasAnchor { layerId = CustomUIManager.LAYER_REAR, attachStoreUI = true }, PanelOrder);
        Create(
            new CustomUICanvasAnchor
            {
                layerId = CustomUIManager.LAYER_PAPER,
                attachStoreUI = true,
                isPaperUI = true,
            },
            PanelOrder
        );
        Create(new CustomUICanvasAnchor { layerId = CustomUIManager.LAYER_META }, MenuOrder);
    }

    public static void CreateForMenu() =>
        Create(new CustomUICanvasAnchor { layerId = CustomUIManager.LAYER_MENU }, MenuOrder);

    // Registered at once, not on waking: the rest of the scene hangs its panels here while it is being built.
    private static void Create(CustomUICanvasAnchor anchor, int order) =>
        CustomUIManager.RegisterAnchor(Widgets.CreateCanvas($"Layer {anchor.layerId}", order).Add(anchor));
}
