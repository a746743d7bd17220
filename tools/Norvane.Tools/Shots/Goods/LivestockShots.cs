/*
 * Stages pictures of keeping fish and rats. Each method starts a run, stocks a machine or cage,
 * puts its accessories into the slots that the game's helpers return, and adds animals made by the
 * game's own factories. Windows are opened last, followed by a step and a hover to bring up a
 * tooltip. TankTooltip builds on the scene that Tank leaves behind.
 */
namespace Norvane.Tools;

internal static class LivestockShots
{
    /// <summary>A tank with its reservoir, a feeder and fish, open beside its feeder's own window.</summary>
    [Shot("livestock-tank")]
    private static void Tank(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var ras = game.Stock("ras");
        // The reservoir is put into the tank unit first and filled afterwards, through the item
        // that Stock returned.
        var water = game.Stock("ras_water_tank", ras);
        WaterHelper.AddLiquid(water, Liquid.LIQUID_WATER, 8_000_000);
        game.Stock("energy_credit", ras);
        game.Stock("water_filter", MachineRAS.GetFilterSlots(ras)[0]);
        var feeder = game.Stock("livestock_feed_dispenser", MachineRAS.GetDispenserSlot(ras));
        game.Stock("gutterflow_pellet", MachineFeedDispenser.GetStorageGrid(feeder));
        // Blends what lies in the feeder's own storage, so the pellets must be in there first.
        MachineFeedDispenser.Blend(feeder, MachineFeedDispenser.GetStorageGrid(feeder));
        game.Stock("auto_butcher", MachineRAS.GetButcherSlot(ras));
        var tank = MachineRAS.GetTankGrid(ras)!;
        // The order matters: the hover below picks index 2, the electric eel. The factories may
        // return null, which is ruled out here for these species.
        GameItem[] stock =
        [
            AquacultureItems.SpawnFish(FishSpecies.Tilapia, AquacultureHelper.MALE, 8)!,
            AquacultureItems.SpawnFish(FishSpecies.Tilapia, AquacultureHelper.FEMALE, 6)!,
            AquacultureItems.SpawnFish(FishSpecies.ElectricEel, AquacultureHelper.FEMALE, 10)!,
            AquacultureItems.SpawnFertilizedRoe(FishSpecies.GraftTilapia)!,
        ];
        foreach (var item in stock)
            GraphUtils.TryAcceptAll(tank, item);
        Open(ras, left: 10, top: 10);
        Open(feeder, left: 10, top: 300);
        game.Step();
        game.Hover(GameSession.PictureOf(stock[2]));
        game.Wait(1);
    }

    /// <summary>The tank's own tooltip: its water, waste, stock and upgrades.</summary>
    [Shot("livestock-tank-tooltip")]
    private static void TankTooltip(GameSession game)
    {
        // Reuses the whole scene, windows included, and only moves the pointer. Tank returns
        // nothing, so its unit is looked up by identifier in the main stock, where it must still
        // be lying.
        Tank(game);
        game.Hover(GameSession.PictureOf(game.MainStock.childItems.Find(item => item.IsID("ras"))!));
        game.Wait(1);
    }

    /// <summary>A cage of rats, one of them marked, and the butcher's settings.</summary>
    [Shot("livestock-cage")]
    private static void Cage(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var cage = game.Stock("animal_cage");
        var feeder = game.Stock("livestock_feed_dispenser", AnimalCage.GetDispenserSlot(cage));
        // The feeder's store is written as tags, 3000 in both, in place of blending real feed as
        // Tank does.
        feeder.SetTag("STORED_OTHER", 3000).SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 3000);
        var butcher = game.Stock("auto_butcher", AnimalCage.GetButcherSlot(cage));
        var grid = AnimalCage.GetCageInventory(cage)!;
        GameItem? hovered = null;
        // Both sexes and four different ages, to show how they differ in one cage.
        foreach (var (sex, age) in new[] { ("MALE", 5), ("FEMALE", 4), ("FEMALE", 2), ("MALE", 1) })
        {
            var rat = PreBuiltItemHelper.CreateRat(sex, age, defaultStats: false);
            GraphUtils.TryAcceptAll(grid, rat);
            // Keeps the first rat only, the male of age 5, which is then marked and hovered over.
            hovered ??= rat;
        }
        AnimalMarkHelper.SetMark(hovered!, 3);
        Open(cage, left: 10, top: 10);
        Open(butcher, left: 560, top: 10);
        game.Step();
        game.Hover(GameSession.PictureOf(hovered!));
        game.Wait(1);
    }

    /// <summary>The marking pen's inks and the trap, baited.</summary>
    [Shot("livestock-pen-trap")]
    private static void PenAndTrap(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var pen = game.Stock("marking_pen");
        var trap = game.Stock("mouse_trap");
        // The bait goes into the trap's slot before its window is opened.
        game.Stock("processed_cheese", RatTrap.GetTrapSlot(trap));
        Open(pen, left: 10, top: 10);
        Open(trap, left: 300, top: 10);
        // A step between opening the windows and looking up the pen's picture, as in the other
        // scenes.
        game.Step();
        game.Hover(GameSession.PictureOf(pen));
        game.Wait(1);
    }

    /// <summary>
    /// Uses the item's name as the title and turns a distance from the top into a negative y: top
    /// 10 becomes -10. The content window must exist.
    /// </summary>
    private static void Open(GameItem item, int left, int top) =>
        item.contentWindow!.SetTitle(item.name).Show().handler.MoveTo(left, -top);
}
