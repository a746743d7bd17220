namespace Norvane.Run;

// What is done on every frame: the layout, who may handle items, and the clock of items that work in real time.
public sealed partial class NorvaneEntry
{
    public float oneSecondTimer;

    // Kept from one second to the next, so that the walk through the store makes no garbage.
    private readonly List<GameItem> ticking = [];

    private static ItemHandlers Handlers => ItemHandlers.Instance;

    public void DisableAllHandlers()
    {
        foreach (var handler in Handlers.SwitchedSet)
            handler.Disable();
    }

    public void EnableAllHandlers()
    {
        foreach (var handler in Handlers.SwitchedSet)
            handler.Enable();
        Handlers.Select.auto = false;
    }

    /// <summary>What the player has in hand stays there while the pointer crosses a panel.</summary>
    public void DisableAllHandlersExceptDrag()
    {
        foreach (var handler in Handlers.SwitchedSet)
        {
            if (handler is not (ItemMouseDragHandler or ItemSelectHandler { isEquipped: true }))
                handler.Disable();
        }
    }

    /// <summary>Every scanner that is still running says so again during the tick.</summary>
    public static void OneSecPrefixFunction() => PlayerStore.Instance.isGeneScannerScanning = false;

    protected override void Update()
    {
        Validate(force: false);
        GateHandlers();

        oneSecondTimer += Time.Delta;
        if (oneSecondTimer >= 1)
        {
            oneSecondTimer -= 1;
            TickItems();
        }
    }

    private void GateHandlers()
    {
        if (StoreUIManager.InstanceOrNull is { hoveringStoreUI: true })
            DisableAllHandlersExceptDrag();
        else if (DebugOwnershipToggleMode.Exists)
            DisableAllHandlers();
        else
            EnableAllHandlers();
    }

    private void TickItems()
    {
        OneSecPrefixFunction();
        GatherAllItems(ticking);
        try
        {
            foreach (var item in ticking)
            {
                if (item.onOneSecondItemFunc is not null && !(item is GameItemElement element && element.IsDestroyed()))
                    Log.Guard(item, static item => item.onOneSecondItemFunc?.Invoke(item, item.parentInventory, null));
            }
        }
        finally
        {
            ticking.Clear();
        }
    }
}
