namespace Norvane.Machines;

/// <summary>An element that holds others, and through which the inventories among them are found.</summary>
public interface MachineryContainer
{
    MachineryStorageOwner? owner { get; set; }

    void CollectStorage(List<GraphNodeStorage> list);
}

/// <summary>The nearest node above a container in the graph of what holds what.</summary>
public interface MachineryStorageOwner
{
    void RelinkStorage();
}

/// <summary>A leaf of a machine window.</summary>
public interface MachineryWidget
{
    /// <summary>Whether a stack may stretch it across.</summary>
    bool fillWidth { get; }
}
