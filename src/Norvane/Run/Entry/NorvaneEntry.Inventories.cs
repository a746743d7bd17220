namespace Norvane.Run;

// The store's inventories and their windows. All are made as the scene starts, and never replaced.
public sealed partial class NorvaneEntry
{
    public const int COUNTER_WIDTH = 18;
    public const int COUNTER_HEIGHT = 4;

    /// <summary>The stock behind the counter.</summary>
    public GameGridInventory invElement = null!;
    public PixelWindow invWindow = null!;

    /// <summary>The player's side of the counter, where goods are priced.</summary>
    public GameGridInventory backInvinvElement = null!;
    public PixelWindow backInvWindow = null!;

    /// <summary>The client's side of the counter.</summary>
    public GameGridInventory frontInvinvElement = null!;
    public PixelWindow frontInvWindow = null!;

    public GameGridInventory showcaseElement = null!;
    public PixelWindow showcaseWindow = null!;

    /// <summary>The hole behind the poster.</summary>
    public GameGridInventory hiddenElement = null!;
    public PixelWindow hiddenWindow = null!;

    /// <summary>What hired crews carry.</summary>
    public GameGridInventory hirelingInv = null!;
    public PixelWindow hirelingWindow = null!;

    public GameSlotInventory docInvElement = null!;
    public PixelWindow docInvWindow = null!;
    public GameSlotInventory trashInvElement = null!;
    public PixelWindow trashInvWindow = null!;
    public GameSlotInventory drainInvElement = null!;
    public PixelWindow drainInvWindow = null!;
    public GameSlotInventory faucetElement = null!;
    public PixelWindow faucetWindow = null!;
    public GameSlotInventory cassettePlayerElement = null!;
    public PixelWindow cassettePlayerWindow = null!;
    public GameSlotInventory vendingMachineElement = null!;
    public PixelWindow vendingMachineWindow = null!;
    public GameSlotInventory vendingFountainElement = null!;
    public PixelWindow vendingFountainWindow = null!;

    /// <summary>Parks one item while two change places.</summary>
    public GameSlotInventory swapBufferElement = null!;

    /// <summary>Keeps the back counter's goods while an afterhour location borrows the counter.</summary>
    public GameGridInventory backInvinvElementCounter = null!;

    /// <summary>What the player has sold, kept for the next morning's follow-ups.</summary>
    public GameGridInventory soldElement = null!;

    private const int StockRows = 10;
    private const int OrdinaryPriority = 4;
    private const int FrontCounterPriority = 8;

    // The room is painted behind these windows, so they are as good as invisible and their grids only faint.
    private const float Unseen = 1;
    private const float AlmostUnseen = 0.99f;
    private const float FaintGrid = 0.8f;
    private const float FaintCounter = 0.85f;

    public static bool CanInsertIntoPlayerInventories(GameItem item, GameInventory inventory) =>
        GeneralHelper.IsItemOwned(item);

    private void BuildStore()
    {
        BuildInventories();
        BuildAfterhourWindow();
        soldElement = new GameGridInventory(50, 50);
        DisableAllHandlers();
        EnableAllHandlers();
        InstallHooks();
        InstallPlacementRules();
        BuildResponseWindows();
        AddAlwayItems();
    }

    /// <summary>The order is also the order in which the windows are drawn.</summary>
    private void BuildInventories()
    {
        (vendingFountainWindow, vendingFountainElement) = UnseenSlot("Node VendingFountainWindow");
        (vendingMachineWindow, vendingMachineElement) = UnseenSlot("Node VendingMachineWindow");

        frontInvinvElement = new GameGridInventory(COUNTER_WIDTH, COUNTER_HEIGHT).SetTransparency(AlmostUnseen);
        frontInvWindow = FixedWindow("Node FrontInvWindow", frontInvinvElement).SetTransparency(AlmostUnseen).Show();
        frontInvinvElement.slotPriorityFunc = (_, _, _) => FrontCounterPriority;

        (showcaseWindow, showcaseElement) = BareGrid(
            "Display case",
            SHOWCASE_X,
            SHOWCASE_Y,
            AlmostUnseen,
            FaintGrid,
            new DisplayCaseGrid(SHOWCASE_X, SHOWCASE_Y)
        );
        (docInvWindow, docInvElement) = FixtureSlot("Document slot");
        (trashInvWindow, trashInvElement) = FixtureSlot("Trash slot");

        swapBufferElement = new GameSlotInventory { mayInventoryAddItemFunc = (_, _) => true };
        swapBufferElement.handler.rectangle.Name = "Node SwapBuffer";
        swapBufferElement.handler.rectangle.SetActive(false);

        (drainInvWindow, drainInvElement) = FixtureSlot("Drain slot");
        invElement = Prioritised(new GameGridInventory(24, StockRows));
        invWindow = FixedWindow("Main stock", invElement).Show();
        (backInvWindow, backInvinvElement) = BareGrid(
            "Back counter",
            COUNTER_WIDTH,
            COUNTER_HEIGHT,
            FaintCounter,
            FaintCounter
        );
        backInvinvElementCounter = new GameGridInventory(COUNTER_WIDTH, COUNTER_HEIGHT);
        invWindow.outsideBorder.rectangle.Add(new OpensClear { weight = 10 });
        frontInvWindow.outsideBorder.rectangle.Add<OpensClear>();
        backInvWindow.outsideBorder.rectangle.Add<OpensClear>();
        // Goods are dropped into the case as into the counters: a machine's window that opened over it left a strip of
        // it beside the machine's slots, where a drop a little short of a slot went into the case.
        showcaseWindow.outsideBorder.rectangle.Add<OpensClear>();
        (hiddenWindow, hiddenElement) = BareGrid("Hidden stock", 2, 2, AlmostUnseen, FaintGrid);
        hiddenWindow.rectangle.SetActive(false);
        (faucetWindow, faucetElement) = FixtureSlot("Faucet slot");
        (cassettePlayerWindow, cassettePlayerElement) = FixtureSlot("Cassette player slot");

        hirelingInv = new GameGridInventory(10, 10).SetTransparency(Unseen);
        hirelingWindow = FixedWindow("Hireling equipment", hirelingInv).SetTransparency(Unseen);
    }

    private void InstallHooks()
    {
        backInvinvElement.onSlotAddItemEndFunc += (item, _, _) => PlayerStore.Instance.AddedItemToWeightedArea(item);
        backInvinvElement.onSlotRemoveItemEndFunc += (item, _, _) =>
            PlayerStore.Instance.RemovedItemToWeightedArea(item);
        invElement.onSlotAddItemEndFunc += (item, _, _) => PlayerStore.Instance.AddedItemToMainInvArea(item);
        invElement.onSlotRemoveItemEndFunc += (item, _, _) => PlayerStore.Instance.RemovedItemToMainInvArea(item);
        frontInvinvElement.onSlotAddItemEndFunc += (item, _, _) => PlayerStore.Instance.AddedItemToClientArea(item);
        frontInvinvElement.onSlotRemoveItemEndFunc += (item, _, _) =>
            PlayerStore.Instance.RemovedItemToClientArea(item);
        showcaseElement.onSlotAddItemLateFunc += (item, _, _) => PlayerStore.Instance.AddedItemToDisplayCase(item);
        showcaseElement.onSlotRemoveItemEndFunc += (item, _, _) => PlayerStore.Instance.RemovedItemToDisplayCase(item);
        hiddenElement.onSlotRemoveItemEndFunc += (item, _, _) =>
        {
            if (!ContrabandHelper.IsSmugglerBay(item))
                item.DisableTag("ITEM_HIDDEN_TAG");
        };
    }

    private void InstallPlacementRules()
    {
        foreach (var own in (GameInventory[])[invElement, showcaseElement, hiddenElement])
            own.mayInventoryAddItemFunc = CanInsertIntoPlayerInventories;

        // On an outing the counters are somebody else's table, and no place to be rid of waste.
        foreach (var counter in (GameInventory[])[frontInvinvElement, backInvinvElement])
            counter.mayInventoryAddItemFunc = (item, _) =>
                CurrentLocation is null || !GeneralHelper.IsHazardousWaste(item);
    }

    private static PixelWindow FixedWindow(string name, PixelElement inventory)
    {
        var window = new PixelWindow(canMove: false);
        window.rectangle.Name = name;
        window.Attach(inventory);
        return window;
    }

    private static (PixelWindow, GameSlotInventory) UnseenSlot(string name)
    {
        var slot = new GameSlotInventory().SetTransparency(Unseen);
        return (FixedWindow(name, slot).SetTransparency(Unseen), slot);
    }

    private static (PixelWindow, GameSlotInventory) FixtureSlot(string name)
    {
        var (window, slot) = UnseenSlot(name);
        return (window.Show(), Prioritised(slot));
    }

    private static (PixelWindow, GameGridInventory) BareGrid(
        string name,
        int columns,
        int rows,
        float windowTransparency,
        float gridTransparency,
        GameGridInventory? cells = null
    )
    {
        var grid = Prioritised((cells ?? new GameGridInventory(columns, rows)).SetTransparency(gridTransparency));
        grid.HideBorder();
        return (FixedWindow(name, grid).SetTransparency(windowTransparency).HideBorder().Show(), grid);
    }

    private static T Prioritised<T>(T inventory)
        where T : GameInventory
    {
        inventory.slotPriorityFunc = (_, _, _) => OrdinaryPriority;
        return inventory;
    }
}
