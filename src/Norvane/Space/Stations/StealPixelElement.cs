namespace Norvane.Space;

/// <summary>
/// A place in a voyage screen that shows another item's view, such as the ship's interior or a character's
/// inventory, by borrowing the view itself rather than copying it. The view stays in the item graph under this
/// holder, so searches and drops still reach it, and the window it came from is locked until it is given back.
/// </summary>
public class StealPixelElement : PixelElement, GraphNodeStorage
{
    public GraphNodeStorage? parent;
    public PixelElement? stolenUI;
    public PixelElement? stolenUIParentElement;
    public bool centered;
    public bool validateLock;

    public StealPixelElement(bool centered)
    {
        this.centered = centered;
        handler = TreeNodeRender.Instantiate(this, "Element");
        inner = TreeNodeRender.Instantiate(handler);
    }

    public bool canResize => true;
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }
    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }

    public int XClamp(int x) => 0;

    public int YClamp(int y) => 0;

    public int WidthPixelsClamp(int width) => Math.Max(width, stolenUI?.widthPixels ?? 0);

    public int HeightPixelsClamp(int height) => Math.Max(height, stolenUI?.heightPixels ?? 0);

    public void ResizePixels(int width, int height)
    {
        (widthPixels, heightPixels) = (width, height);
        Validate();
    }

    public void Validate()
    {
        if (validateLock)
            return;
        validateLock = true;
        Clamp();
        if (stolenUI is not null)
        {
            stolenUI.Validate();
            Clamp();
            // Halves round toward zero, and the toolkit's y points up, so a lower place is a negative one.
            if (centered)
                inner.MoveTo((widthPixels - stolenUI.widthPixels) / 2, -((heightPixels - stolenUI.heightPixels) / 2));
            else
                inner.MoveTo(0, 0);
        }
        validateLock = false;
    }

    void Clamp() => (widthPixels, heightPixels) = (WidthPixelsClamp(widthPixels), HeightPixelsClamp(heightPixels));

    /// <summary>Borrows the content of the item's window, if it has one to lend.</summary>
    public bool StealItem(GameItem? item) =>
        (item?.child as GraphNodeWindow)?.child is PixelElement content && Attach(content);

    public bool Attach(PixelElement? element)
    {
        UnStealItem();
        if (element is null)
            return false;

        stolenUI = element;
        stolenUIParentElement = element is GraphNodeStorage { parents.Count: > 0 } node
            ? GraphUtils.FindParentType<PixelElement>(node)
            : null;
        element.SetRenderingParent(this);
        (stolenUIParentElement as PixelWindow)?.Lock();
        return true;
    }

    public bool Detach(PixelElement? element)
    {
        if (element is null || element != stolenUI)
            return false;

        if (stolenUIParentElement is not null)
            element.SetRenderingParent(stolenUIParentElement);
        else
            element.handler.ResetParent();
        (stolenUIParentElement as PixelWindow)?.Unlock();
        (stolenUI, stolenUIParentElement) = (null, null);
        return true;
    }

    public bool UnStealItem() => stolenUI is not null && Detach(stolenUI);

    /// <summary>Gives the item's view back, only if it is the one borrowed.</summary>
    public bool UnStealItem(GameItem? item) =>
        (item?.child as GraphNodeWindow)?.child is PixelElement content && content == stolenUI && Detach(content);

    public List<GraphNodeStorage> parents => parent is null ? [] : [parent];

    public List<GraphNodeStorage> children => stolenUI is GraphNodeStorage node ? [node] : [];

    public bool MayHaveValidInventorySlot(GameItem item) =>
        stolenUI is GraphNodeStorage node && node.MayHaveValidInventorySlot(item);

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) =>
        (stolenUI as GraphNodeStorage)?.TryFindOneValidInventorySlot(item);

    public bool AddParent(GraphNodeStorage? node)
    {
        if (parent is not null || node is null)
            return false;
        parent = node;
        return true;
    }

    public bool RemoveParent(GraphNodeStorage? node)
    {
        if (node is null || parent != node)
            return false;
        parent = null;
        return true;
    }
}
