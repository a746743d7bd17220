using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

// Taking an item in and letting it go: the links, and the order in which the hooks hear of it.
public abstract partial class DrawnInventory
{
    protected bool IsLoose([NotNullWhen(true)] GameItem? item) =>
        item is { parentInventory: null } && IndexOf(item) < 0;

    protected bool Holds([NotNullWhen(true)] GameItem? item) => item?.parentInventory == this && IndexOf(item) >= 0;

    protected void Link(GameItem item, Action hold)
    {
        Raise(onSlotAddItemFunc, item);
        hold();
        item.AddParent(this);
        (item as PixelElement)?.SetRenderingParent(this);
        Raise(item.onSlotAddItemFunc, item);
        Raise(onSlotAddItemEndFunc, item);
    }

    /// <summary>Runs the late hook, and lets the deal at the counter follow what has been laid on it.</summary>
    protected void FinishAccept(GameItem item)
    {
        Raise(onSlotAddItemLateFunc, item);
        if (item.IsRootedInBackInv())
            PlayerStore.Instance.OnWeightedAreaChanged();
    }

    /// <summary>False when a remove hook has already taken the item away.</summary>
    protected bool Unlink(GameItem item, Func<bool> release)
    {
        Raise(item.onSlotRemoveItemFunc, item);
        Raise(onSlotRemoveItemFunc, item);
        if (!release())
            return false;
        item.RemoveParent(this);
        (item as PixelElement)?.RemoveRenderingParent(this);
        Raise(onSlotRemoveItemEndFunc, item);
        return true;
    }

    /// <summary>The owner's shape, tags and picture may have depended on the item that left.</summary>
    protected void RefreshOwner()
    {
        GetParentItem()?.ValidateShapeState();
        OverlayHandler.current.UpdateInventoryStateUI();
    }

    protected void Raise(Action<GameItem, GameInventory, SlotMarker>? hooks, GameItem item) =>
        hooks?.Invoke(item, this, GetIncompleteItemInventorySlot(item));
}
