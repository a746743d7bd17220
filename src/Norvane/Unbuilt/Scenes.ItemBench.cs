/*
 * Registers seven item factories by id, then lays out four fixed grid windows and fills two of
 * them. InitDirectory must have run before Start, which loops over the registered ids and asks
 * DirectoryMaster for each. Update passes input handling to ItemPinHelper.
 */
namespace Norvane.Scenes;

/// <summary>A few inventories and goods to handle, on which the game scene opens until the store stands.</summary>
public sealed class ItemBench : ItemDirectory
{
    public override void InitDirectory()
    {
        Add("bench_cheese", () => Goods("Cheese", "Items/items_food", "cheese", 20));
        Add("bench_noodles", () => Goods("Cup Noodles", "Items/items_food", "cup_noodle", 15));
        Add("bench_beer", () => Goods("Red Beer", "Items/items_food", "red_beer", 18));
        Add("bench_revolver", () => Goods("Revolver", "Items/items_weapons_ranged_energy", "revolver", 300));
        Add("bench_ore", Ore);
        Add("bench_cutter", Cutter);
        Add("bench_satchel", Satchel);
    }

    protected override void Start()
    {
        var (stock, showcase) = (Show(24, 10, left: 288, top: 350), Show(7, 5, left: 140, top: 170));
        var (front, back) = (Show(18, 4, left: 336, top: 170), Show(18, 4, left: 336, top: 250));
        ItemHandlers.Instance.Select.auto = false;
        // Places is a delegate, so its value is built on each call over the same four windows. The
        // cast relies on Show having attached a grid to `back`.
        ItemHandlers.Instance.Places = () => new(stock, showcase, front, back, (GameInventory)back.child!);
        // Joining the keys to themselves yields two of each: seven ids make fourteen owned items
        // for the stock.
        foreach (var identifier in factoryDictionary.Keys.Concat(factoryDictionary.Keys))
            GraphUtils.TryAcceptAll(stock, DirectoryMaster.Item(identifier, isOwned: true), -1);
        // The only item here that is not owned, so both kinds of ownership can be handled.
        GraphUtils.TryAcceptAll(front, DirectoryMaster.Item("bench_beer", isOwned: false), -1);
    }

    protected override void Update() => ItemPinHelper.HandleInput();

    static PixelWindow Show(int columns, int rows, int left, int top)
    {
        var window = new PixelWindow(canMove: false);
        window.Attach(new GameGridInventory(columns, rows));
        // `top` counts downwards while MoveTo takes y upwards, hence the minus sign: top 350
        // becomes y -350.
        window.Show().handler.MoveTo(left, -top);
        return window;
    }

    static GameItem Goods(string name, string sheet, string sprite, long value, PixelWindow? window = null) =>
        new GameItemElement(null, sheet, sprite, window) { name = name, unitValue = value };

    static GameItem Ore()
    {
        var ore = Goods("Ore", "Items/items_material", "ore1", 5).SetUnitCount(24);
        // Ore stacks only with the same identifier, up to 30 to a slot. It starts at 24, which
        // leaves room for 6 more.
        ore.mayStackItemFunc = (first, other) => first.identifier == other.identifier;
        ore.maxSlotAmountItemFunc = (_, _, _) => 30;
        return ore;
    }

    static GameItem Cutter()
    {
        var cutter = Goods("Wire Cutter", "Items/items_tool", "wirecutter", 40);
        cutter.maySelectSlotItemFunc = cutter.canSelectSlotItemFunc = (_, _, _) => true;
        // The pattern rejects null and single units, so each use takes one off until 1 remains: 24
        // ore allows 23 cuts.
        cutter.mayThisTargetItemFunc = cutter.canThisTargetItemFunc = (_, target) => target is { unitCount: > 1 };
        cutter.onThisTargetItemFunc = (_, stack) => stack?.SetUnitCount(stack.unitCount - 1);
        return cutter;
    }

    static GameItem Satchel()
    {
        // The satchel owns this second window, whose 7 by 4 grid gives it 28 cells of its own.
        var window = new PixelWindow();
        window.Attach(new GameGridInventory(7, 4));
        return Goods("Satchel", "Items/items_backpack2", "satchel", 60, window);
    }
}
