/*
 * Stages pictures of growing crops and changing their genes. The machines are stocked through
 * Powered, which adds an energy credit, and the goods go into slots found by the machine's own
 * helpers. Where a machine's work shows only after a night, the method turns the day over before
 * it opens the window. Most pictures end by hovering over an item, so its tooltip is in view.
 */
namespace Norvane.Tools;

internal static class CropShots
{
    /// <summary>
    /// Shows a planted seed after one night in a powered, watered machine.
    /// </summary>
    [Shot("crops-hydroponic")]
    private static void Hydroponic(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var machine = Powered(game, "hydroponic");
        var water = game.Stock("water_pitcher", MachineHydroponic.GetWaterSlot(machine));
        WaterHelper.AddLiquid(water, Liquid.LIQUID_WATER, 2_000_000);
        WaterHelper.AddLiquid(water, Liquid.LIQUID_MINERAL, 30_000);
        game.Stock("farm_module_nutrifruit", MachineHelper.GetModuleGrid(machine));
        var seed = game.Stock("nutrifruit_seed", MachineHydroponic.GetInputSlot(machine));
        // The day turns over only once power, water, module and seed are in place; goods added
        // later would miss the night.
        game.Store.EndNight();
        game.Store.BeginDay();
        Open(machine, left: 10, top: 10);
        game.Step();
        game.Hover(GameSession.PictureOf(seed));
        game.Wait(1);
    }

    /// <summary>
    /// Shows the machine loaded with a seed and a disk, beside a second disk that already carries a
    /// trait.
    /// </summary>
    [Shot("crops-dna-manipulator")]
    private static void DnaManipulator(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        // Sets the store's scanning flag directly, with no gene scanner stocked. SeedGenetics
        // switches on a real one instead.
        game.Store.isGeneScannerScanning = true;
        var machine = Powered(game, "plant_dna_manipulator");
        game.Stock("dna_manipulator_module_stabilizer", MachineHelper.GetModuleGrid(machine));
        game.Stock("fillerweed_seed", MachineDnaManipulator.GetSeedSlot(machine));
        game.Stock("plant_dna_disk", MachineDnaManipulator.GetOutputDiskSlot(machine));
        // This disk stays out of the machine. It is the one hovered over, while the disk in the
        // output slot is left unwritten.
        var written = game.Stock("plant_dna_disk");
        PlantGeneticsHelper.WriteDisk(written, PlantTraitRegistry.Get(PlantTraitList.DELICIOUS), rank: 2, uses: 3);
        Open(machine, left: 10, top: 10);
        game.Step();
        game.Hover(GameSession.PictureOf(written));
        game.Wait(1);
    }

    /// <summary>
    /// Shows a seed's tooltip with a gene scanner switched on.
    /// </summary>
    [Shot("crops-seed-genetics")]
    private static void SeedGenetics(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var seed = game.Stock("nutrifruit_seed");
        // The scanner is toggled and given two seconds before the seed is hovered over, so the
        // tooltip is built with it running.
        game.Stock("gene_scanner").ToggleSlotItem();
        game.Wait(2);
        game.Hover(GameSession.PictureOf(seed));
        game.Wait(1);
    }

    /// <summary>
    /// Shows the tooltip of a written disk on its own, with no scanner or machine.
    /// </summary>
    [Shot("crops-disk")]
    private static void Disk(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var disk = game.Stock("plant_dna_disk");
        PlantGeneticsHelper.WriteDisk(disk, PlantTraitRegistry.Get(PlantTraitList.PERENNIAL), rank: 1, uses: 2);
        game.Hover(GameSession.PictureOf(disk));
        game.Wait(1);
    }

    /// <summary>
    /// Shows the machine after a night with a module and a blank keycard inside.
    /// </summary>
    [Shot("crops-desequencer")]
    private static void Desequencer(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var machine = Powered(game, "desequencer");
        // The module goes into body storage 2 and the card into 3; these numbers follow the
        // machine's layout.
        game.Stock("crypto_module_sup", MachineHelper.GetBodyStorage(machine, 2));
        game.Stock("blank_keycard", MachineHelper.GetBodyStorage(machine, 3));
        game.Store.EndNight();
        game.Store.BeginDay();
        Open(machine, left: 10, top: 10);
        game.Step();
        game.Hover(GameSession.PictureOf(machine));
        game.Wait(1);
    }

    [Shot("crops-plant-analyser")]
    private static void PlantAnalyser(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        // Arguments are evaluated in order, so the analyser is stocked before the seed.
        game.Use(game.Stock("plant_analyser"), on: game.Stock("kotton_seed"));
        game.Wait(2);
    }

    /// <summary>
    /// Stocks a machine with an energy credit in its battery slot. The machine must have such a
    /// slot.
    /// </summary>
    private static GameItemElement Powered(GameSession game, string identifier)
    {
        var machine = game.Stock(identifier);
        game.Stock("energy_credit", MachineHelper.GetBatterySlot(machine));
        return machine;
    }

    /// <summary>
    /// Top is counted downwards from the screen's edge and negated for MoveTo, where y grows
    /// upwards. Items without a content window can't be passed.
    /// </summary>
    private static void Open(GameItem item, int left, int top) =>
        item.contentWindow!.SetTitle(item.name).Show().handler.MoveTo(left, -top);
}
