namespace Norvane.Items;

// The store is walked every second for what works in real time. This walk finds what FindAllChildrenType finds, in
// the same order, into the caller's list and with lists of its own that it keeps.
public static partial class GraphUtils
{
    private static readonly List<GraphNodeStorage> gatherQueue = [];
    private static readonly HashSet<object> gathered = new(ReferenceEqualityComparer.Instance);
    private static bool isGathering;

    /// <summary>Adds the nodes of the kind at any depth below the start, each once, to the end of the list.</summary>
    public static void GatherAllChildrenType<T>(GraphNodeStorage? start, List<T> into)
        where T : class
    {
        if (start == null)
            return;
        // A node's own list of children is reached only through its interface, which could walk the graph again.
        if (isGathering)
        {
            into.AddRange(FindAllChildrenType<T>(start));
            return;
        }

        isGathering = true;
        try
        {
            start.AddChildrenTo(gatherQueue);
            for (var next = 0; next < gatherQueue.Count; next++)
            {
                var node = gatherQueue[next];
                if (node is T found && gathered.Add(found))
                    into.Add(found);
                node.AddChildrenTo(gatherQueue);
            }
        }
        finally
        {
            gatherQueue.Clear();
            gathered.Clear();
            isGathering = false;
        }
    }
}
