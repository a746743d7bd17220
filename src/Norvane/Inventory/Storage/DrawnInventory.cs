namespace Norvane.Inventory;

/// <summary>An inventory that draws itself in a pixel window: a background for the items, in a one-pixel frame.</summary>
public abstract partial class DrawnInventory : GameInventory, PixelElement
{
    protected DrawnInventory()
    {
        handler = TreeNodeRender.Instantiate(this, "Element");

        background = handler.NewChild("Background").InitEventHandler();
        background.eventHandler!.mouseDownFunc.Add(RaiseWindow);

        inner = handler.NewChild("Items");

        insideBorder = handler.NewChild("Frame");
        insideBorder.image.Sprite = RenderHandler.current.inside;
        insideBorder.image.Mode = ImageMode.Sliced;
        insideBorder.image.FillCenter = false;
        insideBorder.image.Enabled = true;
    }

    public int widthPixels { get; protected set; }
    public int heightPixels { get; protected set; }
    public TreeNodeRender handler { get; }

    /// <summary>The node under which the held items are drawn.</summary>
    public TreeNodeRender inner { get; }
    public TreeNodeRender background { get; }
    public TreeNodeRender insideBorder { get; }

    protected static int CellSize => UISettings.current.gridSize;

    public virtual void ResizePixels(int width, int height) { }

    public virtual int HeightPixelsClamp(int height) => heightPixels;

    /// <summary>A screen point in pixels from the top left corner, with Y negative downwards.</summary>
    public Vector2 GetLocalPosition(Vector2 screenPosition) => handler.rectangle.ToLocal(screenPosition);

    protected bool RaiseWindow(PointerEvent press)
    {
        handler.FindParentWindow()?.ToFront(false);
        return true;
    }

    protected void SizeBackground(int width, int height)
    {
        background.rectangle.SizeDelta = new(width, height);
        insideBorder.rectangle.Place(-1, -1, width + 2, height + 2);
    }

    protected void FadeBackground(float transparency) =>
        background.image.Color = insideBorder.image.Color = Color.White.WithAlpha(1 - transparency);
}
