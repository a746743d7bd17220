namespace Norvane.Run;

/// <summary>A saved item whose inventory no longer exists, as when its container came from a mod that is gone.</summary>
public sealed record StrayItem(GameItem Item, GameItem Container)
{
    /// <summary>Puts it into the nearest inventory around its old container that has room, or else into the stock.</summary>
    public void Rehome()
    {
        for (
            var around = Container.parentInventory;
            around is not null;
            around = around.GetParentItem()?.parentInventory
        )
        {
            if (GraphUtils.TryAcceptAll(around, Item) == 0)
                return;
        }

        if (NorvaneEntry.Exists)
            GraphUtils.NorvaneTryAdd(Item);
        else
            GraphUtils.TryAcceptAllOrDestroy(Container, Item, "load: no inventory is left for a saved item");
    }
}
