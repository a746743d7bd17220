namespace Norvane.Ui;

/// <summary>
/// Marks a small window that is read as a whole, as a ship system's with its modules, tank and bottling: the tooltip
/// of a thing in it keeps off the whole window where the screen leaves it room, and else off the thing alone.
/// </summary>
public sealed class ReadWhole : Component
{
    /// <summary>The node that has the window's size, where that is not the marked one's own, as with a frame.</summary>
    public Node? frame;

    public Node Area => frame ?? Node;

    /// <summary>The marked window that holds the node, if one does.</summary>
    public static ReadWhole? Around(Node? node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.Get<ReadWhole>() is { } marked)
                return marked;
        return null;
    }
}
