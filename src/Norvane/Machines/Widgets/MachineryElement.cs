namespace Norvane.Machines;

/// <summary>A part of a machine window that works out its own size, no smaller than the one last offered to it.</summary>
public abstract class MachineryElement : PixelElement
{
    protected int requestedWidth;
    protected int requestedHeight;

    protected MachineryElement(string name) => handler = TreeNodeRender.Instantiate(this, name);

    public TreeNodeRender handler { get; }
    public virtual TreeNodeRender inner => handler;
    public int widthPixels { get; protected set; }
    public int heightPixels { get; protected set; }

    public abstract void Validate();

    public virtual void ResizePixels(int width, int height)
    {
        (requestedWidth, requestedHeight) = (width, height);
        Validate();
    }

    public virtual bool Attach(PixelElement? element) => false;

    public virtual bool Detach(PixelElement? element) => false;

    protected void Cover(TreeNodeRender node) => MachineryStyle.Place(node, 0, 0, widthPixels, heightPixels);
}

internal static class MachineryElementExtensions
{
    /// <summary>Ends a chained setter.</summary>
    public static T LaidOut<T>(this T element)
        where T : PixelElement
    {
        element.Validate();
        return element;
    }

    /// <summary>Ends a chained setter after which the window may have to grow.</summary>
    public static T Resized<T>(this T element)
        where T : PixelElement
    {
        element.Validate();
        MachineryContainerUtils.NotifySizeChanged(element);
        return element;
    }
}
