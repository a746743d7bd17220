namespace Norvane.Ui;

/// <summary>The upward half of a node in the graph of what holds what, for elements that lie in one place at a time.</summary>
public abstract class SingleParentStorage
{
    public GraphNodeStorage? parent { get; private set; }

    public List<GraphNodeStorage> parents => parent is null ? [] : [parent];

    public bool AddParent(GraphNodeStorage? node)
    {
        if (parent is not null)
            return false;
        parent = node;
        return true;
    }

    public bool RemoveParent(GraphNodeStorage? node)
    {
        if (parent != node)
            return false;
        parent = null;
        return true;
    }
}
