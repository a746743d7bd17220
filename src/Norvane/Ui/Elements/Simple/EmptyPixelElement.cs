/*
 * Takes up room without drawing anything: it keeps a size and a node to which it adds nothing, so
 * Validate has nothing to lay out.
 */
namespace Norvane.Ui;

/// <summary>A spacer.</summary>
public class EmptyPixelElement : PixelElement
{
    public EmptyPixelElement(int width = 0, int height = 0, bool canResize = true)
    {
        (widthPixels, heightPixels, this.canResize) = (width, height, canResize);
        handler = TreeNodeRender.Instantiate(this);
    }

    public TreeNodeRender handler { get; }
    public bool canResize { get; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    /// <summary>
    /// A request of -5 gives 0, and there is no upper limit; a fixed spacer keeps the width it was
    /// built with.
    /// </summary>
    public int WidthPixelsClamp(int width) => canResize ? Math.Max(0, width) : widthPixels;

    public int HeightPixelsClamp(int height) => canResize ? Math.Max(0, height) : heightPixels;

    public void ResizePixels(int width, int height) =>
        (widthPixels, heightPixels) = (WidthPixelsClamp(width), HeightPixelsClamp(height));

    public void Validate() { }
}
