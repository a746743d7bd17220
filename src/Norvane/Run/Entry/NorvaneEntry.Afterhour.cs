namespace Norvane.Run;

// What goes along on an outing: the ground at the player's feet, two pockets and a place for a backpack.
public sealed partial class NorvaneEntry
{
    public PixelWindow afterhourWindow = null!;
    public GameGridInventory afterhourInventory = null!;
    public GameSlotInventory afterhourPocketSlotInvLeft = null!;
    public GameSlotInventory afterhourPocketSlotInvBackpack = null!;
    public GameSlotInventory afterhourPocketSlotInvRight = null!;

    /// <summary>The backpack picked at the door, until the outing begins.</summary>
    public GameItem? selectedBackpack;

    public GameSlotInventory[] Pockets =>
        [afterhourPocketSlotInvBackpack, afterhourPocketSlotInvRight, afterhourPocketSlotInvLeft];

    private static AfterhourLocation? CurrentLocation => MapUIManager.InstanceOrNull?.Here;

    public void ShowAfterhourInv() => afterhourWindow.Show();

    public void HideAfterhourInv() => afterhourWindow.Hide();

    public void TransferBackpackToInv()
    {
        if (selectedBackpack?.parentInventory is not null)
            GraphUtils.TryAcceptAll(afterhourPocketSlotInvBackpack, selectedBackpack);
        selectedBackpack = null;
    }

    /// <summary>Empties the pockets as far as the store has room. What lies on the ground is left behind.</summary>
    /// <returns>What was carried home, each as it was carried, bags with their contents inside.</returns>
    public List<GameItem> TransferAfterhourToInv(bool countsDumpedWaste)
    {
        List<GameItem> carriedHome = [.. Pockets.SelectMany(pocket => pocket.childItems)];
        foreach (var carried in carriedHome)
            TryAddToPlayerInv(carried);

        foreach (var item in afterhourInventory.childItems.ToList())
        {
            if (countsDumpedWaste && item.identifier == NuclearWaste && PlayerStore.GetStoreClientData() is { } clients)
                clients.nuclearWasteDumped++;
            afterhourInventory.Expel(item);
        }
        return carriedHome;
    }

    public void TryAddToAfterhourInv(GameItem gameItem) => GraphUtils.TryAccept(afterhourInventory, gameItem);

    public List<GameItem> GetAllAfterhourOwnedItems() => Owned(AllBelow([afterhourInventory, .. Pockets]));

    public bool IsAfterhourHaveOwnedItems(string identifier) => GetAfterhourItemById(identifier) is not null;

    public GameItem? GetAfterhourItemById(string identifier) =>
        GetAllAfterhourOwnedItems().Find(item => item.identifier == identifier);

    private void BuildAfterhourWindow()
    {
        var leftLabel = LocHelper.GetLocalizedItem("item_expedition_box_label_pocket1");
        var rightLabel = LocHelper.GetLocalizedItem("item_expedition_box_label_pocket2");
        afterhourPocketSlotInvLeft = Pocket(leftLabel);
        afterhourPocketSlotInvRight = Pocket(rightLabel);

        afterhourPocketSlotInvBackpack = new GameSlotInventory(3, 3, stealUI: true)
            .SetMachineryStyle()
            .SetBackgroundFadeSprite("Items/items_backpack2", "simple_backpack_medium");
        ContainerHelper.AllowOnlyTaggedItem(
            afterhourPocketSlotInvBackpack,
            ContainerHelper.BACKPACK_TAG,
            ownedOnly: true
        );

        afterhourInventory = Prioritised(new GameGridInventory(12, 9).SetMachineryStyle());
        afterhourInventory.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && (!GeneralHelper.IsHazardousWaste(item) || CurrentLocation is { AllowsHazardousWaste: true });

        afterhourWindow = new PixelWindow(
            canMove: false,
            LocHelper.GetLocalizedUI("ui_afterhour_ground_title"),
            WindowStyle.Machinery
        );
        afterhourWindow.Attach(
            new MachineryPanelRow(
                new MachineryPanel(labelText: null, afterhourInventory, role: "ground"),
                new MachineryPanel(leftLabel, afterhourPocketSlotInvLeft, role: "pocket1"),
                new MachineryPanel(
                    LocHelper.GetLocalizedItem("item_expedition_box_label_backpack"),
                    afterhourPocketSlotInvBackpack,
                    role: "backpack"
                ),
                new MachineryPanel(rightLabel, afterhourPocketSlotInvRight, role: "pocket2")
            )
        );
        // Out of the store it is the stock: a bag opened on the ground stood over the pockets and the bag it would
        // go into, or be swapped for.
        afterhourWindow.outsideBorder.rectangle.Add(new OpensClear { weight = 10 });
    }

    private static GameSlotInventory Pocket(string label)
    {
        var pocket = new GameSlotInventory()
            .SetMachineryStyle()
            .SetTooltipName($"[{label}]")
            .SetBackgroundFadeSprite("Items/items_container", "pouch");
        ContainerHelper.AllowOnlyOwnedItems(pocket);
        return pocket;
    }
}
