namespace Norvane.Ui;

/// <summary>
/// Anything that can be placed in a pixel window. Unless it says otherwise, an element keeps its own size and place
/// and holds no other elements.
/// </summary>
public interface PixelElement
{
    /// <summary>Whether the player may resize it.</summary>
    bool canResize => false;

    int widthPixels { get; }
    int heightPixels { get; }

    /// <summary>The element's root node.</summary>
    TreeNodeRender handler { get; }

    Node rectangle => handler.rectangle;

    /// <summary>The node under which child elements are placed.</summary>
    TreeNodeRender inner => handler;

    // The clamps answer the nearest position or size that the element accepts.

    int XClamp(int x) => 0;

    int YClamp(int y) => 0;

    int WidthPixelsClamp(int width) => widthPixels;

    int HeightPixelsClamp(int height) => heightPixels;

    /// <summary>Asks for a size. The element may settle on another.</summary>
    void ResizePixels(int width, int height);

    /// <summary>Lays the element out again.</summary>
    void Validate();

    bool Attach(PixelElement? element) => throw this.Unsupported();

    bool Detach(PixelElement? element) => throw this.Unsupported();
}
