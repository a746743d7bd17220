/*
 * Lets a machinery element list the storage nodes inside it and refer to an owner that can relink
 * them.
 */
namespace Norvane.Machines;

public partial interface MachineryContainer
{
    MachineryStorageOwner? owner { get; set; }

    void CollectStorage(List<GraphNodeStorage> list);
}

public partial interface MachineryStorageOwner
{
    void RelinkStorage();
}

public partial interface MachineryWidget;
