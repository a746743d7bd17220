namespace Norvane.Items;

/// <summary>
/// Breadth-first searches of the containment graph. The start is never a result. A node of the kind sought ends the
/// search along its path, whether or not <c>filter</c> took it, unless <c>passthrough</c> lets the search go on.
/// </summary>
public static partial class GraphUtils
{
    enum Direction
    {
        Up,
        Down,
    }

    public static T? FindParentType<T>(
        GraphNodeStorage? currentNode,
        Func<T, bool>? filter = null,
        Func<T, bool>? passthrough = null
    )
        where T : class => Search(currentNode, Direction.Up, filter, passthrough).FirstOrDefault();

    public static List<T> FindParentsType<T>(
        GraphNodeStorage? currentNode,
        Func<T, bool>? filter = null,
        Func<T, bool>? passthrough = null
    )
        where T : class => [.. Search(currentNode, Direction.Up, filter, passthrough).Distinct()];

    public static T? FindChildType<T>(
        GraphNodeStorage? currentNode,
        Func<T, bool>? filter = null,
        Func<T, bool>? passthrough = null
    )
        where T : class => Search(currentNode, Direction.Down, filter, passthrough).FirstOrDefault();

    /// <summary>The nearest nodes of the kind on every way down: a bag, but not what is in it.</summary>
    public static List<T> FindChildrenType<T>(
        GraphNodeStorage? currentNode,
        Func<T, bool>? filter = null,
        Func<T, bool>? passthrough = null
    )
        where T : class => [.. Search(currentNode, Direction.Down, filter, passthrough).Distinct()];

    /// <summary>The nodes of the kind at any depth: a bag, then what is in it.</summary>
    public static List<T> FindAllChildrenType<T>(
        GraphNodeStorage? currentNode,
        Func<T, bool>? filter = null,
        Func<T, bool>? passthrough = null
    )
        where T : class => FindChildrenType(currentNode, filter, passthrough ?? (static _ => true));

    /// <summary>Whether <paramref name="node"/> lies above <paramref name="currentNode"/>.</summary>
    public static bool FindParentEquals(GraphNodeStorage? currentNode, GraphNodeStorage? node) =>
        Reaches(currentNode, Direction.Up, node, static _ => true);

    /// <summary>Whether <paramref name="node"/> lies below <paramref name="currentNode"/>.</summary>
    public static bool FindChildEquals(GraphNodeStorage? currentNode, GraphNodeStorage? node) =>
        Reaches(currentNode, Direction.Down, node, static _ => true);

    /// <summary>Whether <paramref name="node"/> lies above with no node of the kind on the way.</summary>
    public static bool FindParentEqualsIgnoreType<T>(GraphNodeStorage? currentNode, GraphNodeStorage? node)
        where T : class => Reaches(currentNode, Direction.Up, node, static step => step is not T);

    /// <summary>Whether <paramref name="node"/> lies below with no node of the kind on the way.</summary>
    public static bool FindChildEqualsIgnoreType<T>(GraphNodeStorage? currentNode, GraphNodeStorage? node)
        where T : class => Reaches(currentNode, Direction.Down, node, static step => step is not T);

    public static int CountAll(IEnumerable<GameItem> items) => items.Sum(item => item.unitCount);

    static bool Reaches(
        GraphNodeStorage? start,
        Direction direction,
        GraphNodeStorage? target,
        Func<GraphNodeStorage, bool> mayEnter
    ) => target != null && mayEnter(target) && Search(start, direction, null, mayEnter).Contains(target);

    static IEnumerable<T> Search<T>(
        GraphNodeStorage? start,
        Direction direction,
        Func<T, bool>? filter,
        Func<T, bool>? passthrough
    )
        where T : class
    {
        if (start == null)
            yield break;

        var queue = Neighbours(start, direction);
        for (int next = 0; next < queue.Count; next++)
        {
            var node = queue[next];
            if (node is T found)
            {
                if (filter == null || filter(found))
                    yield return found;
                if (passthrough == null || !passthrough(found))
                    continue;
            }
            queue.AddRange(Neighbours(node, direction));
        }
    }

    static List<GraphNodeStorage> Neighbours(GraphNodeStorage node, Direction direction) =>
        direction == Direction.Up ? node.parents : node.children;
}
