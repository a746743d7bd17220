/*
 * Windows are placed on named layers, and this code finds the node that each layer's windows hang
 * from. Scene anchors register themselves when enabled and unregister when disabled, in a static
 * table shared by whole scenes. ResolveAnchor looks a layer up there, and GetLayerRoot falls back
 * to the manager's own overlay canvas, which is created on first use.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIManager
{
    public const string LAYER_FRONT = "front";
    public const string LAYER_PAPER = "paper";
    public const string LAYER_REAR = "rear";
    public const string LAYER_META = "meta";
    public const string LAYER_MENU = "menu";

    /// <summary>The manager's own layer: it needs no anchor, and its windows outlive the scene.</summary>
    public const string LAYER_OVERLAY = "overlay";

    private static readonly OrderedDictionary<string, CustomUICanvasAnchor> anchors = [];

    private Canvas? overlayCanvas;

    public Node OverlayRoot => EnsureOverlayCanvas().Node;

    public static void RegisterAnchor(CustomUICanvasAnchor? anchor)
    {
        // An anchor without a layer id is left out without a warning.
        if (string.IsNullOrEmpty(anchor?.layerId))
            return;
        // The check has to come before the assignment below, which replaces the older entry.
        // Registering the same anchor again, or replacing a destroyed one, gives no warning.
        if (LivingAnchor(anchor.layerId) is { } other && other != anchor)
            Log.Warning(
                $"[CustomUI] Layer '{Norvane.Mods.ModLoader.OneLine(anchor.layerId)}' registered twice, keeping the newest anchor"
            );
        anchors[anchor.layerId] = anchor;
    }

    public static void UnregisterAnchor(CustomUICanvasAnchor anchor)
    {
        // Only the current holder may clear the entry: if A and then B registered for "front",
        // disabling A leaves B in place.
        if (anchors.GetValueOrDefault(anchor.layerId) == anchor)
            anchors.Remove(anchor.layerId);
    }

    public static List<string> GetAvailableLayers() => [LAYER_OVERLAY, .. anchors.Keys.Where(HasLayer)];

    public static bool HasLayer(string layerId) => layerId == LAYER_OVERLAY || LivingAnchor(layerId) is not null;

    public static bool IsMetaLayer(string? layerId) => layerId is LAYER_META or LAYER_MENU;

    /// <summary>Has a canvas scale with the screen's width.</summary>
    public static Canvas AddScreenScaler(Node canvasObject)
    {
        var canvas = canvasObject.GetOrAdd<Canvas>();
        canvas.ReferenceWidth = Theme.ScreenWidth;
        return canvas;
    }

    /// <returns>Null when the layer is the overlay, or has to make do with it.</returns>
    public CustomUICanvasAnchor? ResolveAnchor(string? layerId)
    {
        // Asking for the overlay, or for no layer at all, is a normal request and gives no
        // warning, unlike a named layer without an anchor.
        if (string.IsNullOrEmpty(layerId) || layerId == LAYER_OVERLAY)
            return null;
        var anchor = LivingAnchor(layerId);
        if (anchor is null)
            Log.Warning(
                $"[CustomUI] No canvas anchor for layer '{layerId}' in the current scene, using the overlay layer"
            );
        return anchor;
    }

    public Node GetLayerRoot(string? layerId) => ResolveAnchor(layerId)?.Root ?? OverlayRoot;

    public Canvas EnsureOverlayCanvas()
    {
        if (overlayCanvas is null)
        {
            // The canvas hangs under the manager's node, which Awake keeps across scenes, so it
            // survives a scene change too.
            overlayCanvas = AddScreenScaler(new Node("CustomUIOverlayCanvas", Node));
            overlayCanvas.SortingOrder = KitLayers.OverlayOrder;
        }
        return overlayCanvas;
    }

    /// <summary>
    /// An entry can outlast its anchor's node, so lookups come through here to have a destroyed
    /// anchor count as absent.
    /// </summary>
    private static CustomUICanvasAnchor? LivingAnchor(string layerId) =>
        anchors.GetValueOrDefault(layerId) is { IsDestroyed: false } anchor ? anchor : null;
}
