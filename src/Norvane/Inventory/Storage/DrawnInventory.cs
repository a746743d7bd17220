namespace Norvane.Inventory;

/// <summary>An inventory that draws itself in a pixel window: a background for the items, in a one-pixel frame.</summary>
public abstract partial class DrawnInventory : GameInventory, PixelElement
{
    protected DrawnInventory()
    {
        handler = TreeNodeRender.Instantiate(this, "Element");

        background = handler.NewChild("Background");
        background.Events.mouseDownFunc.Add(RaiseWindow);
        inner = handler.NewChild("Items");
        insideBorder = handler.AddInsideBorder();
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
    public Vector2 GetLocalPosition(Vector2 screenPosition) => handler.rectangle.ScreenToLocal(screenPosition);

    protected bool RaiseWindow(PointerEvent press)
    {
        handler.FindParentWindow()?.ToFront();
        return true;
    }

    protected void SizeBackground(int width, int height)
    {
        background.Resize(width, height);
        insideBorder.Surround(width, height);
    }

    protected void FadeBackground(float transparency) =>
        background.image.Color = insideBorder.image.Color = Color.White.WithAlpha(1 - transparency);
}
