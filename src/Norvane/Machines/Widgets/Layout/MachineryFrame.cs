/*
 * Holds at most one element: a new one displaces the old, and both steps relink storage and lay
 * the frame out again.
 */
namespace Norvane.Machines;

/// <summary>A plate around one element.</summary>
/// <typeparam name="TSelf">The concrete frame, so that calls chain.</typeparam>
public abstract class MachineryFrame<TSelf>(string name) : MachineryContainerElement(name)
    where TSelf : MachineryFrame<TSelf>
{
    public PixelElement? content { get; private set; }

    protected internal override IEnumerable<PixelElement?> Contents => [content];

    public virtual TSelf SetContent(PixelElement? element)
    {
        Detach(content);
        // The property is assigned before Adopt runs, because Adopt lays out from Contents, which
        // reads it.
        Adopt(content = element);
        return (TSelf)this;
    }

    public override bool Attach(PixelElement? element) => SetContent(element).content is not null;

    public override bool Detach(PixelElement? element)
    {
        if (element is null || element != content)
            return false;
        // Cleared first, so that the layout in Release no longer finds the element.
        content = null;
        Release(element);
        return true;
    }
}
