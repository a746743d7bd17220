/*
 * Fills the running store with a fixed, repeatable load so that a benchmark has a late game's
 * stock to work on. Furnaces with a charged battery and ore go in first, then bottles of mixed
 * liquids, then plain tokens until the store's own item count reaches the goal. A local function
 * packs them all into crates, opening another when the current one is full.
 */
namespace Norvane.Tools;

/// <summary>A store far along: crates of goods, machines at work and containers of liquid, all owned.</summary>
internal static class BusyStore
{
    private const int Machines = 30;
    private const int Containers = 100;
    private const int Goods = 1000;

    /// <summary>Stocks the store, <paramref name="times"/> over, and answers how many items it holds.</summary>
    public static int Stock(GameSession game, int times = 1)
    {
        game.Store.playerCash = 1_000_000;
        GameGridInventory? crate = null;
        // TryAcceptAll answers what is left over, so 0 means the item went in whole. A remainder
        // opens a new crate, which stays current for later items; an item that does not fit even
        // there throws.
        void Put(GameItem item)
        {
            if (crate is not null && GraphUtils.TryAcceptAll(crate, item) == 0)
                return;
            crate = SampleGoods.Inside(game.Stock(SampleGoods.Crate));
            if (GraphUtils.TryAcceptAll(crate, item) > 0)
                throw new InvalidOperationException($"'{item.identifier}' found no room in a new crate.");
        }

        for (var machine = 0; machine < Machines * times; machine++)
        {
            var furnace = DirectoryMaster.Item("furnace", isOwned: true);
            var battery = DirectoryMaster.Item("energy_credit", isOwned: true);
            PowerHelper.SetPowerSourceAt(battery, 100);
            GraphUtils.TryAcceptAll(MachineHelper.GetBatterySlot(furnace)!, battery);
            GraphUtils.TryAcceptAll(
                MachineHelper.GetBodyStorage(furnace, 2)!,
                DirectoryMaster.Item("common_ore", isOwned: true)
            );
            Put(furnace);
        }
        for (var container = 0; container < Containers * times; container++)
        {
            var bottle = DirectoryMaster.Item("small_bottled_water", isOwned: true);
            WaterHelper.AddLiquid(bottle, "water", 300_000);
            WaterHelper.AddLiquid(bottle, container % 2 == 0 ? "dream_cap_mush" : "coffee_mush", 40_000);
            WaterHelper.AddLiquid(bottle, "microbe", 2000);
            Put(bottle);
        }
        // Goods is a total, not an addition: machines, bottles and whatever else GetAllItems
        // counts already go towards the 1000.
        while (game.Entry.GetAllItems().Count < Goods * times)
            Put(SampleGoods.Make(SampleGoods.Token));
        game.Step();
        return game.Entry.GetAllItems().Count;
    }
}
