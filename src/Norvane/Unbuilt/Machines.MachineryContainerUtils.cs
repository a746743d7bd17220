/*
 * Gathers storage nodes from elements, updates their parent links when the set changes, and
 * revalidates machinery elements.
 */
namespace Norvane.Machines;

public static partial class MachineryContainerUtils
{
    public static void Collect(PixelElement? element, List<GraphNodeStorage> list)
    {
        // A storage node is added itself and not searched further; a container adds its own nodes;
        // null or any other element adds nothing.
        if (element is GraphNodeStorage storage)
            list.Add(storage);
        else
            (element as MachineryContainer)?.CollectStorage(list);
    }

    public static void Relink(GraphNodeStorage owner, List<GraphNodeStorage> previous, List<GraphNodeStorage> current)
    {
        // Except is a set difference, so nodes in both lists keep their link. Going from [A, B] to
        // [B, C], A loses the owner, C gains it and B is untouched.
        foreach (var gone in previous.Except(current))
            gone.RemoveParent(owner);
        foreach (var arrived in current.Except(previous))
            arrived.AddParent(owner);
    }

    public static void Refresh(PixelElement? element)
    {
        // The type test also screens out null before Validate is called.
        if (element is MachineryContainer or MachineryWidget)
            element.Validate();
    }
}
