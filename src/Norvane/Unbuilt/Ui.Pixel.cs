/*
 * Supplies the interface types that other code builds on: windows, render handlers, a text builder
 * and settings. A PixelWindow makes its own node and reaches it through its TreeNodeRender.
 */
namespace Norvane.Ui;

/// <summary>
/// Has no members, so it serves just to mark types a renderer can carry.
/// </summary>
public interface PixelElement;

public class TreeNodeRender : Component
{
    public Node rectangle => Node;
    public PixelElement? element { get; set; }
}

public class PixelWindow : GraphNodeWindow
{
    public bool canMove;
    public bool isLocked;
    /// <summary>
    /// Built once with the window; rectTransform then reads this same node, so both names move
    /// together.
    /// </summary>
    public TreeNodeRender handler { get; } = new Node("Window").Add<TreeNodeRender>();
    public Node rectTransform => handler.Node;
    public List<GameItem> parentItems { get; } = [];
    public GraphNodeStorage? child => null;
    public int xPadding => 0;
    public int yPadding => 0;
    /// <summary>
    /// Each read gives a new list, so adding to it leaves the window unchanged.
    /// </summary>
    public List<GraphNodeStorage> parents => [];
    public List<GraphNodeStorage> children => [];

    public void Validate() { }

    public void Hide() { }

    public void FixBounds() { }

    public bool IsVisible() => false;

    public bool MayHaveValidInventorySlot(GameItem item) => false;

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) => null;

    public bool AddParent(GraphNodeStorage? node) => false;

    public bool RemoveParent(GraphNodeStorage? node) => false;
}

public class RichTextBuilder
{
    /// <summary>
    /// Returns the same builder so that calls can be chained.
    /// </summary>
    public RichTextBuilder Add(string text, ColorPalette color = default) => this;

    public RichTextBuilder AddLine(string text, ColorPalette color = default, bool underline = false) => this;

    public RichTextBuilder AddProgressBar(float ratio, int length, ColorPalette color, ColorPalette back, string end) =>
        this;
}

public static class RenderHandler
{
    public static Sprite LoadFromAtlas(string atlasPath, string name) => SpriteSheets.Get(atlasPath, name);
}

public class UISettings
{
    public int gridSize = 16;
    /// <summary>
    /// Each read makes new settings, so gridSize is 16 there whatever was set on an earlier
    /// instance.
    /// </summary>
    public static UISettings current => new();
}

public class WindowsHandler
{
    public List<PixelWindow> visibleWindows = [];
    public static WindowsHandler current => new();
}

public class OverlayHandler : SceneService<OverlayHandler>
{
    public void UpdateInventoryStateUI() { }
}
