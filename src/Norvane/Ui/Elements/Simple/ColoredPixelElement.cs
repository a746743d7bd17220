/*
 * Draws a plate and a rim around it, both laid out from one stored size. The size starts at the
 * minimum and changes only through ResizePixels, which clamps the request and then calls Validate
 * to pass the result to both nodes. A press on the plate brings the window that holds it to the
 * front.
 */
namespace Norvane.Ui;

/// <summary>A plain plate, sunk into its window, that may be resized between two sizes.</summary>
public class ColoredPixelElement : PixelElement
{
    public readonly TreeNodeRender background;
    public readonly TreeNodeRender insideBorder;
    /// <summary>
    /// The limits are read at each clamp, so a change here shows only after the next ResizePixels.
    /// Keep a minimum at or below its maximum, since Math.Clamp throws otherwise.
    /// </summary>
    public int minWidth;
    public int minHeight;
    public int maxWidth;
    public int maxHeight;

    public ColoredPixelElement(int minWidth, int minHeight, int maxWidth, int maxHeight, bool canResize = true)
    {
        (this.minWidth, this.minHeight, this.maxWidth, this.maxHeight) = (minWidth, minHeight, maxWidth, maxHeight);
        (widthPixels, heightPixels, this.canResize) = (minWidth, minHeight, canResize);
        handler = TreeNodeRender.Instantiate(this);
        background = handler
            .AddChild()
            .ShowSprite(RenderHandler.LoadFromAtlas(RenderHandler.InnerSheet, "button_disabled_orange"));
        background.Events.mouseDownFunc.Handle(_ => handler.FindParentWindow()?.ToFront());
        insideBorder = handler.AddInsideBorder();
        Validate();
    }

    public TreeNodeRender handler { get; }
    public bool canResize { get; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    /// <summary>
    /// With limits of 50 and 200, a request for 300 gives 200; a plate that cannot resize answers
    /// its present width.
    /// </summary>
    public int WidthPixelsClamp(int width) => canResize ? Math.Clamp(width, minWidth, maxWidth) : widthPixels;

    public int HeightPixelsClamp(int height) => canResize ? Math.Clamp(height, minHeight, maxHeight) : heightPixels;

    public void ResizePixels(int width, int height)
    {
        (widthPixels, heightPixels) = (WidthPixelsClamp(width), HeightPixelsClamp(height));
        Validate();
    }

    public void Validate()
    {
        background.Resize(widthPixels, heightPixels);
        insideBorder.Surround(widthPixels, heightPixels);
    }
}
