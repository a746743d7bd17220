/*
 * Holds at most one element at a time. Attach swaps the element, links it both in the storage
 * graph and for rendering, copies its size and then validates; Detach undoes both links but leaves
 * the size as it was. Questions about inventory slots go to the element if it is a
 * GraphNodeStorage, and otherwise find nothing.
 */
namespace Norvane.Ui;

/// <summary>Shows one element, clipped, beside a scroll bar. The bar is only drawn: it moves nothing.</summary>
public class ScrollElement : SingleParentStorage, PixelElement, GraphNodeStorage
{
    const int BarRoom = 20;

    public readonly TreeNodeRender scrollBar;
    public readonly TreeNodeRender scrollButton;

    /// <summary>
    /// Set while Validate runs, so that a call that comes back to it through ValidateEnclosing
    /// returns at once rather than recursing.
    /// </summary>
    bool validateLock;

    public ScrollElement()
    {
        handler = TreeNodeRender.Instantiate(this);
        inner = handler.AddChild();
        inner.mask.Enabled = true;
        (scrollBar, scrollButton) = handler.AddScrollBar();
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }
    public PixelElement? childElement { get; private set; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }
    public bool canResize => childElement?.canResize ?? false;
    public List<GraphNodeStorage> children => Storage is { } storage ? [storage] : [];

    GraphNodeStorage? Storage => childElement as GraphNodeStorage;

    public bool Attach(PixelElement? element)
    {
        // The old element has to go before childElement is overwritten, because Storage is worked
        // out from that field.
        Detach(childElement);
        childElement = element;
        Storage?.AddParent(this);
        element?.SetRenderingParent(this);
        ResizePixels(element?.widthPixels ?? 0, element?.heightPixels ?? 0);
        Validate();
        return true;
    }

    public bool Detach(PixelElement? element)
    {
        if (element is null || element != childElement)
            return false;

        // Must come before childElement is cleared: Storage would then be null, and the element
        // would keep its parent link.
        Storage?.RemoveParent(this);
        childElement = null;
        element.RemoveRenderingParent(this);
        Validate();
        return true;
    }

    public int WidthPixelsClamp(int width) => width;

    public int HeightPixelsClamp(int height) => height;

    public void ResizePixels(int width, int height) => (widthPixels, heightPixels) = (width, height);

    public void Validate()
    {
        if (validateLock)
            return;

        validateLock = true;
        // A width of 200 leaves 180 for the clipped area beside the bar.
        if (childElement is not null)
            inner.Resize(widthPixels - BarRoom, heightPixels);
        this.ValidateEnclosing();
        validateLock = false;
    }

    public bool MayHaveValidInventorySlot(GameItem item) => Storage?.MayHaveValidInventorySlot(item) ?? false;

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) => Storage?.TryFindOneValidInventorySlot(item);
}
