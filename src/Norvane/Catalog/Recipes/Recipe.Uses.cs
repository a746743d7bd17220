namespace Norvane.Catalog;

// What the player can do with an item. Each step adds to the item's hook lists. A "may" test decides whether the action
// is offered, a "can" test whether it goes through; where only one is given it answers both.
public static partial class Recipe
{
    public static bool Owned(GameItem item) => GeneralHelper.IsItemOwned(item);

    /// <summary>It can be taken up as the pointer's tool.</summary>
    public static GameItem Holdable(this GameItem item, Func<GameItem, bool>? when = null)
    {
        item.maySelectSlotItemFunc += (self, _, _) => when?.Invoke(self) ?? true;
        item.canSelectSlotItemFunc += (self, _, _) => when?.Invoke(self) ?? true;
        return item;
    }

    /// <summary>It can be used on other items.</summary>
    public static GameItem UsedOn(
        this GameItem item,
        Func<GameItem, GameItem, bool> may,
        Action<GameItem, GameItem> use,
        Func<GameItem, GameItem, bool>? can = null
    )
    {
        item.mayThisTargetItemFunc += OnAnItem(may);
        item.canThisTargetItemFunc += OnAnItem(can ?? may);
        item.onThisTargetItemFunc += OnAnItem(use);
        return item;
    }

    /// <summary>
    /// Like <see cref="UsedOn"/>, but the tests are also put when the item is the target, so it refuses whatever tool
    /// they do not fit.
    /// </summary>
    public static GameItem MeetsItems(
        this GameItem item,
        Func<GameItem, GameItem, bool> may,
        Action<GameItem, GameItem> use,
        Func<GameItem, GameItem, bool>? can = null
    )
    {
        item.mayItemTargetItemFunc += OnAnItem(may);
        item.canItemTargetItemFunc += OnAnItem(can ?? may);
        item.onItemTargetItemFunc += OnAnItem(use);
        return item;
    }

    /// <summary>It can be used where it lies.</summary>
    public static GameItem Activated(
        this GameItem item,
        Func<GameItem, bool> may,
        Action<GameItem> use,
        Func<GameItem, bool>? can = null
    )
    {
        item.mayActivateSlotItemFunc += (self, _, _) => may(self);
        item.canActivateSlotItemFunc += (self, _, _) => (can ?? may)(self);
        item.onActivateSlotItemFunc += (self, _, _) => use(self);
        return item;
    }

    public static GameItem Toggled(this GameItem item, Func<GameItem, bool> may, Action<GameItem> toggle)
    {
        item.mayToggleSlotItemFunc += (self, _, _) => may(self);
        item.canToggleSlotItemFunc += (self, _, _) => may(self);
        item.onToggleSlotItemFunc += (self, _, _) => toggle(self);
        return item;
    }

    public static GameItem Nightly(this GameItem item, Action<GameItem> work)
    {
        item.onCycleEndSlotItemFunc += (self, _, _) => work(self);
        return item;
    }

    /// <summary>Runs once a saved item has its tags back.</summary>
    public static GameItem OnLoaded(this GameItem item, Action<GameItem> restore)
    {
        item.onLoaded += restore;
        return item;
    }

    /// <summary>Uses the item up and leaves its empty in the same place, or wherever there is room.</summary>
    public static void LeaveBehind(this GameItem item, string emptyIdentifier, GameInventory shelf)
    {
        var place = new GridShapeBuilder(item.modifiedShape);
        shelf.Expel(item);

        var empty = DirectoryMaster.Item(emptyIdentifier, isOwned: true);
        shelf.TryInventorySlot(empty, place).TryAcceptOnce();
        if (empty.parentInventory == null)
            GraphUtils.NorvaneTryAdd(shelf, empty);
        empty.Validate();
    }

    private static Func<GameItem, GameItem?, bool> OnAnItem(Func<GameItem, GameItem, bool> test) =>
        (tool, target) => target != null && test(tool, target);

    private static Action<GameItem, GameItem?> OnAnItem(Action<GameItem, GameItem> use) =>
        (tool, target) =>
        {
            if (target != null)
                use(tool, target);
        };
}
