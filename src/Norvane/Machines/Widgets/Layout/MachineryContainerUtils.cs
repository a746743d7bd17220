/*
 * Does for single elements what containers need as they walk their contents: inventories are
 * gathered upwards into one flat list, owners are handed down, and sizes are offered to containers
 * and widgets. A null element is accepted throughout, so an empty frame needs no check of its own.
 * Relink then turns two such lists into changes of parent.
 */
namespace Norvane.Machines;

public static class MachineryContainerUtils
{
    /// <summary>Lets the row or window around the element follow its new size.</summary>
    public static void NotifySizeChanged(PixelElement? element) => element?.ValidateEnclosing();

    public static void Collect(PixelElement? element, List<GraphNodeStorage> list)
    {
        // A storage is added whole and not searched, so what it holds does not appear beside it.
        if (element is GraphNodeStorage storage)
            list.Add(storage);
        else
            (element as MachineryContainer)?.CollectStorage(list);
    }

    public static List<GraphNodeStorage> Collect(PixelElement? element)
    {
        var list = new List<GraphNodeStorage>();
        Collect(element, list);
        return list;
    }

    public static void SetOwner(PixelElement? element, MachineryStorageOwner? owner) =>
        (element as MachineryContainer)?.owner = owner;

    public static void Relink(GraphNodeStorage owner, List<GraphNodeStorage> previous, List<GraphNodeStorage> current)
    {
        // From [A, B] to [B, C], A loses the parent, C gains it and B is left alone.
        foreach (var gone in previous.Except(current))
            gone.RemoveParent(owner);
        foreach (var arrived in current.Except(previous))
            arrived.AddParent(owner);
    }

    public static bool IsHidden(PixelElement? element) =>
        element is null or SelectableElement { isHidden: true } || !element.rectangle.ActiveSelf;

    public static void Refresh(PixelElement? element)
    {
        if (element is MachineryContainer or MachineryWidget)
            element.Validate();
    }

    /// <summary>Offers a size to a container or a widget. Inventories keep their own.</summary>
    public static void TryResize(PixelElement? element, int width, int height)
    {
        if (element is MachineryContainer or MachineryWidget)
            element.ResizePixels(width, height);
    }
}
