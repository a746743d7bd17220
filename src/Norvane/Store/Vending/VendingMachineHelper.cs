/*
 * Builds the vending machine and its core, unlocks them for the player, and looks after the stock,
 * the takings and the sprite. VendingMachine creates the goods grid and hooks it up, so that
 * adding or removing goods redraws the sprite and the end of a cycle runs the night's sales.
 * Progress and money live in tags on the machine item, while the goods lie in the second storage
 * of its body. UnlockVendingMachine installs a machine with its core and may add an energy credit.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

/// <summary>The machine outside the shutter, which sells a few of its goods to passers-by every night.</summary>
public static partial class VendingMachineHelper
{
    public const string VENDING_MACHINE_TAG = "VENDING_MACHINE_TAG";
    public const string VENDING_ATTRACTIVENESS = "VENDING_ATTRACTIVENESS";
    /// <summary>
    /// Counts rows, not cells: a value of 3 means a grid of 8 by 3, or 24 cells.
    /// </summary>
    public const string VENDING_CAPACITY = "VENDING_CAPACITY";
    public const string VENDING_CASH = "VENDING_CASH";
    public const string VENDING_BLACKLISTED_TAG = "VENDING_BLACKLISTED_TAG";

    public const int MAX_WIDTH = 8;
    public const int STARTING_WIDTH = 8;
    public const int STARTING_HEIGHT = 2;
    public const int STARTING_ATTRACTIVENESS = 15;
    public const int POWER_USE = 2;

    public const string MachineId = "vending_machine";
    public const string MachineCoreId = "vending_machine_core";

    private const string SpritePrefix = "vending";

    private static PlayerStore Store => PlayerStore.Instance;

    public static GameItem VendingMachine()
    {
        var goods = new GameGridInventory(STARTING_WIDTH, STARTING_HEIGHT);
        var fixture = new VendingFixture(MachineId, "vending0", goods);
        // The tag starts level with the grid's height. FitToCapacity later shapes the grid from
        // the tag, so a different number here would resize the machine on loading.
        var machine = fixture.Machine.ModifyTag(VENDING_CAPACITY, tag => tag.SetInt(STARTING_HEIGHT));
        fixture.BuildWindow(
            [
                MachineHelper.Panel(
                    GetLocalizedMechanic("mech_vending_label_inventory"),
                    goods,
                    "inventory",
                    styleInventories: true
                ),
            ],
            GetLocalizedMechanic("mech_vending_label_control"),
            GetLocalizedMechanic("mech_vending_label_core")
        );

        // Goods are vetted before they enter the grid, while the two handlers below run after the
        // change, when the sprite can reflect the new contents.
        goods.mayInventoryAddItemFunc += (item, _) => MayStock(item);
        goods.onSlotAddItemEndFunc += (_, _, _) => UpdateSprite(machine, SpritePrefix);
        goods.onSlotRemoveItemEndFunc += (_, _, _) => UpdateSprite(machine, SpritePrefix);
        // Restores bought rows and their power from the saved tag, because a new grid has only the
        // starting two.
        machine.onLoaded += FitToCapacity;
        machine.onCycleEndSlotItemFunc += (_, _, _) =>
        {
            // An empty machine skips the night altogether, so RunOnBattery is not called when
            // there is nothing to sell.
            if (goods.childItems.Count > 0)
                fixture.RunOnBattery(() => HandleNight(machine, goods));
        };
        return machine;
    }

    public static GameItem VendingMachineCore() =>
        VendingFixture.Core(MachineCoreId, GetLocalizedItem("item_vending_machine_core_name"));

    /// <param name="charge">The charge of the energy credit that comes with it; 0 for none.</param>
    public static void UnlockVendingMachine(int charge = 0)
    {
        var entry = NorvaneEntry.Instance;
        entry.vendingMachineWindow.Validate();
        Store.isVendingMachineUnlocked = true;
        NetworkUpgrade.MarkUnlockedSilently("VENDING_MACHINE");
        StoreVendingMachine.InstanceOrNull?.Node.SetActive(true);

        // The credit below is offered to the machine that this call returns, so installation has
        // to come first.
        var machine = VendingFixture.Install(MachineId, MachineCoreId, entry.vendingMachineElement);
        if (charge > 0)
            GraphUtils.TryAcceptAll(machine, PreBuiltItemHelper.EnergyCredit(charge));
        entry.Validate(true);
    }

    /// <summary>
    /// Index 1 is the goods grid. The result is null if that storage is not a grid, and callers
    /// here check for it.
    /// </summary>
    public static GameGridInventory? GetVendingInventory(GameItem vendingMachine) =>
        MachineHelper.GetBodyStorage(vendingMachine, 1) as GameGridInventory;

    public static void TransferCashToPlayer(GameItem vendingMachine)
    {
        var takings = vendingMachine.GetTagInt(VENDING_CASH);
        // Returning early keeps the cash sound from playing when there are no takings.
        if (takings <= 0)
            return;

        Store.ModCash(takings, playSound: true);
        // Clearing the tag after paying means a second call finds 0 and pays nothing.
        vendingMachine.SetTag(VENDING_CASH, 0);
    }

    public static void UpdateSprite(GameItem gameItem, string prefix)
    {
        if (GetVendingInventory(gameItem) is { } goods)
            SetSpriteFromCapacity(gameItem, prefix, SpriteHelper.GetInventoryCapacity(goods));
        // Refreshed even if no goods grid was found, in which case the item keeps its sprite.
        StoreVendingMachine.InstanceOrNull?.UpdateSprite();
    }

    public static void SetSpriteFromCapacity(GameItem gameItem, string prefix, int currentCapacity) =>
        gameItem.SetSprite(VendingFixture.Sheet, GetSpriteNameFromCapacity(prefix, currentCapacity));

    /// <summary>
    /// The first matching bound wins, and the chosen number is then joined to the prefix: "vending"
    /// with 40 passes 0, 14 and 35, stops at 65 and gives "vending50". The numbers have to match
    /// sprite names in the sheet.
    /// </summary>
    public static string GetSpriteNameFromCapacity(string prefix, int currentCapacity) =>
        prefix
        + currentCapacity switch
        {
            0 => 0,
            <= 14 => 10,
            <= 35 => 25,
            <= 65 => 50,
            <= 80 => 75,
            <= 97 => 90,
            _ => 100,
        };

    /// <summary>
    /// Liquid containers are turned away unless they also carry the wine tag. The other conditions
    /// hold for wine too, so a bottle that is not owned is still refused.
    /// </summary>
    private static bool MayStock(GameItem item) =>
        GeneralHelper.IsItemOwned(item)
        && !item.IsOneOfTags(VENDING_BLACKLISTED_TAG, ContainerHelper.CONTAINER_TAG)
        && !ContrabandHelper.IsContraband(item)
        && !item.IsGameItemType(TypeHelper.MACHINE)
        && (!item.IsTag("LIQUID_CONTAINER_TAG") || item.IsTag("WINE_CONTAINER_TAG"));
}
