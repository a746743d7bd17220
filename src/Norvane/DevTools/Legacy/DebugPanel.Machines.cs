/*
 * Spawns kits built around machines, and holds the helpers that load, stock and run them. A kit
 * makes a machine, offers it power, water, materials or modules through GraphUtils, places it in
 * the main stock and surrounds it with loose goods. RunNight then calls the machine's own
 * cycle-end handler where a kit should show work already done; the machine must be placed by then,
 * since the handler is given its parent inventory. CreateWrittenDnaDisk and CreateModifiedSeed
 * return items that the caller has to place. StockGrid, StockDispenser and PlaceLowest fill grids
 * directly.
 */
namespace Norvane.DevTools;

// Kits whose machines come set up, filled and sometimes already run for a few nights.
public partial class DebugPanel
{
    /// <summary>
    /// Nights run on the first seed. A second seed then gets one more, so each machine in
    /// SpawnHydroponicKit works through seven.
    /// </summary>
    private const int HydroponicNights = 6;
    private const int MaxTankUpgrades = 4;
    /// <summary>
    /// Context text passed along with each item that StockGrid offers.
    /// </summary>
    private const string ShowKitContext = "marketing aquaculture kit";

    /// <summary>
    /// One entry per module offered to each machine, so an id listed twice means two modules. With
    /// four machines the kit spawns 16 of them.
    /// </summary>
    private static readonly string[] HydroponicModules =
    [
        "random_quality_module",
        "random_efficiency_module",
        "random_efficiency_module",
        "random_quality_module",
    ];

    /// <summary>
    /// Shared by both chemistry kits, so an edit here changes both. As a string array it goes to
    /// the PlaceItems overload that places one of each.
    /// </summary>
    private static readonly string[] ChemSupplies =
    [
        "1ml_dropper",
        "5ml_dropper",
        "25ml_cylinder",
        "50ml_cylinder",
        "100ml_cylinder",
    ];

    /// <summary>
    /// Two printers are placed, but just the first is kept in a variable, loaded and run; the
    /// second stays without supplies. Chips, modules, parts and ammunition follow as loose goods.
    /// </summary>
    public static void SpawnGunKit()
    {
        var printer = PreBuiltItemHelper.CreatePrinter();
        PlaceInMainStock(printer);
        PlaceInMainStock(PreBuiltItemHelper.CreatePrinter());
        // Power, a pistol chip and two plastics have to be inside before RunNight, or the printer
        // would have nothing to work with.
        PutInside(printer, "energy_credit_ext", "printer_chip_pistol", "printer_plastic", "printer_plastic");
        RunNight(printer);

        PlaceItems(
            ("printer_chip_pistol_double", 1),
            ("printer_chip_rds", 1),
            ("printer_chip_laser_sight", 1),
            ("printer_chip_silencer", 1),
            ("printer_chip_22_mag", 1),
            ("printer_chip_22_mag_high", 1),
            ("printer_chip_22_mag_ext", 1),
            ("printer_chip_10_mag", 1),
            ("printer_chip_10_mag_high", 1),
            ("printer_chip_10_mag_ext", 1),
            ("printer_chip_box_cutter", 1),
            ("printer_chip_kitchen_knife", 1),
            ("printer_chip_hatchet", 1),
            ("printer_chip_kitchen_cleaver", 1),
            ("printer_chip_combat_knife", 1),
            ("printer_chip_combat_machete", 1),
            ("printer_chip_handmade_pistol_frame", 1),
            ("printer_chip_heavy_handmade_pistol_frame", 1),
            ("printer_chip_gun_part", 1),
            ("printer_module_metal", 1),
            ("printer_module_melee_batch", 1),
            ("printer_module_cnc", 1),
            ("handmade_pistol_frame", 1),
            ("heavy_handmade_pistol_frame", 1),
            ("metal_ingot", 4)
        );
        // Stock and short_stock are each listed twice with a count of 1. Entries add up, so two of
        // each are placed.
        PlaceItems(
            ("screwdriver", 1),
            ("wire_cutter", 1),
            ("gun_part", 2),
            ("smg", 2),
            ("laser", 1),
            ("compensator", 1),
            ("rds", 1),
            ("bipod", 1),
            ("silencer2", 2),
            ("gl", 1),
            ("stock", 1),
            ("short_stock", 1),
            ("stock", 1),
            ("short_stock", 1),
            ("mag_10mm_smg_high", 1),
            ("mag_10mm_smg", 2),
            ("grip", 1),
            ("printer_plastic", 2),
            ("printed_gun", 2),
            ("mag_22_high", 1),
            ("mag_22", 1),
            ("match_barrel", 1),
            ("trigger_group", 1),
            ("ammo_display", 1),
            ("flashlight", 1),
            ("heavy_pistol_ammo", 3),
            ("heavy_pistol_ammo_p", 3)
        );
    }

    /// <summary>
    /// Prepares one machine for each of four seeds, then adds loose seeds, harvested goods, water
    /// and nutrients. It also unlocks two water taps for the run, so it changes more than the
    /// stock.
    /// </summary>
    public static void SpawnHydroponicKit()
    {
        foreach (var seed in (string[])["nutrifruit_seed", "dream_cap_seed", "kotton_seed", "hydroreed_seed"])
        {
            var machine = PreBuiltItemHelper.CreateHydroponic();
            GraphUtils.TryAcceptAll(machine, PreBuiltItemHelper.EnergyCreditExt(250));
            GraphUtils.TryAcceptAll(machine, WaterPremadeHelper.AccurateBaseWater("bottled_water"));
            // Placed before any night is run, because RunNight passes on the machine's parent
            // inventory and its slot there.
            PlaceInMainStock(machine);
            GraphUtils.TryAcceptAll(machine, DirectoryMaster.Item(seed, isOwned: true));
            foreach (var module in HydroponicModules)
                GraphUtils.TryAcceptAll(machine, ItemSpawner.Spawn(module));
            // The first seed, power, water and modules are all offered before this loop, so the
            // six nights run with the full setup.
            for (var night = 0; night < HydroponicNights; night++)
                RunNight(machine);
            // Offered after the six nights and followed by one more, so the machine is left
            // shortly after this second seed went in. A refusal would not be reported here.
            GraphUtils.TryAcceptAll(machine, DirectoryMaster.Item(seed, isOwned: true));
            RunNight(machine);
        }

        PlaceItems(
            ("nutrifruit_seed", 3),
            ("dream_cap_seed", 2),
            ("nutrifruit_seed_packet", 1),
            ("dream_cap", 3),
            ("nightmare_cap", 1),
            ("plant_analyser", 1),
            ("nutrifruit", 2)
        );
        PlaceInMainStock(PreBuiltItemHelper.CreateNutrifruitLarge());
        PlaceInMainStock(PreBuiltItemHelper.CreateNutrifruitLarge());
        PlaceInMainStock(PreBuiltItemHelper.CreateNutrifruitHuge());
        PlaceItems("hatchet");
        PlaceInMainStock(PreBuiltItemHelper.FullNutrientTabletBox());
        PlaceInMainStock(WaterPremadeHelper.AccurateBaseWater("large_bottled_water"));
        PlaceInMainStock(WaterPremadeHelper.AccurateBaseWater("large_bottled_water"));
        PlaceInMainStock(WaterPremadeHelper.AccurateBaseWater("small_bottled_water"));
        PlaceItems("hydroponic_guide");
        NetworkUpgrade.RunRecordById("GUTTERFLOW_TAP").Unlock();
        NetworkUpgrade.RunRecordById("RUSTWATER_TAP").Unlock();
    }

    /// <summary>
    /// A set for growing by hand: the machine has power but gets no water, seed or module, and no
    /// night is run. Those goods lie beside it, with one large bottle each from the ghost, base and
    /// high-quality water factories.
    /// </summary>
    public static void SpawnFarmingKit()
    {
        PlaceItems(
            ("aquascan", 1),
            ("nutrient_tablet", 2),
            ("kotton_seed", 2),
            ("dream_cap_seed", 2),
            ("nutrifruit_seed", 2),
            ("hydroreed_seed", 2),
            ("farm_module_nutrifruit", 1),
            ("farm_module_dream_cap", 1),
            ("farm_module_kotton_loom", 1),
            ("farm_module_nightmare_cap", 1),
            ("plant_analyser", 1),
            ("hydroreed_filter", 1)
        );
        var hydroponic = PreBuiltItemHelper.CreateHydroponic();
        PlaceInMainStock(hydroponic);
        GraphUtils.TryAcceptAll(hydroponic, PreBuiltItemHelper.EnergyCreditExt(250));
        PlaceInMainStock(WaterPremadeHelper.AccurateGhostWater("large_bottled_water"));
        PlaceInMainStock(WaterPremadeHelper.AccurateBaseWater("large_bottled_water"));
        PlaceInMainStock(WaterPremadeHelper.AccurateHighQualityWater("large_bottled_water"));
        PlaceInMainStock(PreBuiltItemHelper.CreateNutrientSolution());
        PlaceInMainStock(PreBuiltItemHelper.FullNutrientTabletBox());
        PlaceItems(("module_bay_expansion_kit", 2));
    }

    /// <summary>
    /// Covers the whole chain of plant genetics: a powered manipulator with its modules, disks,
    /// plants, altered seeds, and a powered and watered machine to grow them in. It leaves 20
    /// disks: six unwritten, four for fast_grower and ten for other traits.
    /// </summary>
    public static void SpawnPlantDnaKit()
    {
        var manipulator = PreBuiltItemHelper.CreateDnaManipulator();
        GraphUtils.TryAcceptAll(manipulator, PreBuiltItemHelper.EnergyCreditExt(250));
        PlaceInMainStock(manipulator);
        PlaceItems(
            "dna_manipulator_module_stabilizer",
            "dna_manipulator_module_positive_filter",
            "dna_manipulator_module_negative_filter",
            "dna_manipulator_module_precision"
        );
        PlaceInMainStock(ItemSpawner.Spawn("random_quality_module"));
        PlaceInMainStock(ItemSpawner.Spawn("random_performance_module"));
        PlaceItems(("system_capped_neural_core", 3), ("gene_scanner", 1), ("plant_analyser", 1), ("plant_dna_disk", 6));

        // Two disks of rank 1 give an equal pair, while 2 and 10 supply higher ranks of the same
        // trait.
        foreach (var rank in (int[])[1, 1, 2, 10])
            PlaceInMainStock(CreateWrittenDnaDisk("fast_grower", rank));
        string[] traits =
        [
            "bountiful",
            "delicious",
            "edible",
            "hardy",
            "drought_resistant",
            "slow_grower",
            "unappetizing",
            "perennial",
            PlantTraitList.ProductionId("caffeine"),
            "potent",
        ];
        foreach (var trait in traits)
            PlaceInMainStock(CreateWrittenDnaDisk(trait, 1));

        var bay = DirectoryMaster.Item("hypertech_bay", isOwned: true);
        PlaceInMainStock(bay);
        // Walks a copy of the registry, so a change to it while items are being made cannot break
        // the loop. Each plant's own id serves as the item id, and a new plant joins the kit
        // without an edit here.
        foreach (var plant in PlantRegistry.All.ToList())
            GraphUtils.TryAcceptAll(bay, DirectoryMaster.Item(plant.id, isOwned: true));

        PlaceInMainStock(CreateModifiedSeed("nutrifruit_seed", ("fast_grower", 3), ("bountiful", 2), ("hardy", 1)));
        PlaceInMainStock(CreateModifiedSeed("kotton_seed", ("edible", 1), ("delicious", 2)));
        PlaceInMainStock(CreateModifiedSeed("fillerweed_seed", ("fast_grower", 1), ("thirsty", 1)));
        // Kept in a variable because heat is added twice to the same trait before the seed is
        // placed. The seed starts with bountiful at rank 1.
        var coffee = CreateModifiedSeed("coffee_bean", ("bountiful", 1));
        PlantGeneticsHelper.AddHeat(coffee, PlantTraitRegistry.Get("bountiful"));
        PlantGeneticsHelper.AddHeat(coffee, PlantTraitRegistry.Get("bountiful"));
        PlaceInMainStock(coffee);

        var hydroponic = PreBuiltItemHelper.CreateHydroponic();
        GraphUtils.TryAcceptAll(hydroponic, PreBuiltItemHelper.EnergyCreditExt(250));
        GraphUtils.TryAcceptAll(hydroponic, WaterPremadeHelper.AccurateBaseWater("bottled_water"));
        PlaceInMainStock(hydroponic);
        PlaceInMainStock(PreBuiltItemHelper.EnergyCreditExt(250));
        PlaceInMainStock(WaterPremadeHelper.AccurateBaseWater("large_bottled_water"));
        PlaceInMainStock(PreBuiltItemHelper.FullNutrientTabletBox());
        PlaceItems("hatchet");
    }

    /// <summary>
    /// The chemistry kit for show: benches already offered a cylinder, three bottles of liquid, and
    /// five reagents in the front inventory. SpawnChemKit places the same kinds of bench without
    /// these extras.
    /// </summary>
    public static void SpawnMarketingChemKit()
    {
        // Kept as an array because the same four objects are needed twice: first to be placed,
        // then to receive a cylinder.
        GameItem[] benches =
        [
            DirectoryMaster.Item("heating_plate", isOwned: true),
            DirectoryMaster.Item("blender", isOwned: true),
            PreBuiltItemHelper.CreateEvaporator(0),
            DirectoryMaster.Item("chem_finisher", isOwned: true),
        ];
        foreach (var bench in benches)
            PlaceInMainStock(bench);
        foreach (var bench in benches)
            GraphUtils.TryAcceptAll(bench, DirectoryMaster.Item("100ml_cylinder", isOwned: true));

        PlaceChemBasics();
        PlaceItems(ChemSupplies);
        // One 100ml cylinder here, one from ChemSupplies and four offered to the benches make six
        // in all.
        PlaceItems(("100ml_cylinder", 1), ("chem_module", 4), ("fanta_pill", 3));
        PlaceItems("common_chemical", "restricted_chemical", "module_extractor", "evaporator_module_solvent_recovery");

        foreach (var liquid in (string[])["acid", "physical_contaminant", "dream_cap_mush"])
        {
            var bottle = DirectoryMaster.Item("mini_bottle", isOwned: true);
            PlaceInMainStock(bottle);
            // Each bottle is filled after it has been placed, with the same amount of its own
            // liquid.
            WaterHelper.AddLiquid(bottle, liquid, 250000);
        }

        GameItem[] reagents =
        [
            PreBuildChemHelper.CreateLipobondAgentBottle(),
            PreBuildChemHelper.CreateAcidBottle(),
            PreBuildChemHelper.CreateBaseBottle(),
            PreBuildChemHelper.CreateFantaPrecusorBottle(),
            PreBuildChemHelper.CreateReducingAgentBottle(),
        ];
        // The reagents go to the front inventory element, apart from the benches and supplies in
        // the main stock.
        foreach (var reagent in reagents)
            GraphUtils.NorvaneTryAdd(Entry.invElement, reagent);
        PlaceItems("chemistry_guide", "nuclear_waste");
    }

    /// <summary>
    /// Benches are placed without cylinders inside, so the tester loads them. Supplies come from
    /// PlaceChemBasics and ChemSupplies, which the marketing version uses too.
    /// </summary>
    public static void SpawnChemKit()
    {
        PlaceItems("heating_plate", "blender");
        PlaceInMainStock(PreBuiltItemHelper.CreateEvaporator(0));
        PlaceItems("chem_finisher");
        PlaceChemBasics();
        PlaceItems(ChemSupplies);
        PlaceItems(("chem_module", 4), ("fanta_pill", 1));
        PlaceItems("common_chemical", "restricted_chemical", "module_extractor", "evaporator_module_solvent_recovery");
    }

    public static void SpawnRatKit()
    {
        PlaceInMainStock(ItemSpawner.Spawn("rat"));
        PlaceInMainStock(ItemSpawner.Spawn("rat"));
        // Two rats of stated sex join the two from ItemSpawner, so the kit holds at least one male
        // and one female whatever the others turn out to be.
        PlaceInMainStock(PreBuiltItemHelper.CreateRat("MALE", 5, defaultStats: false));
        PlaceInMainStock(PreBuiltItemHelper.CreateRat("FEMALE", 5, defaultStats: false));
        SpawnEach(
            ("animal_cage", 1),
            ("livestock_feed_dispenser", 1),
            ("auto_butcher", 1),
            ("intake_hopper", 1),
            ("outlet_hopper", 1),
            ("marking_pen", 1),
            ("scrap_metal", 2),
            ("metal_ingot", 2),
            ("nutrifruit", 5),
            ("wire_cutter", 1),
            ("kitchen_cleaver", 1),
            ("labeler_blue", 1),
            ("serum_red", 1),
            ("serum_green", 1),
            ("gene_scanner", 1),
            ("processed_cheese", 1),
            ("small_morsel", 1),
            ("morsel", 1),
            ("small_raw_meat", 1),
            ("vacuum_robot", 1)
        );
    }

    /// <summary>
    /// Spawns 25 items, five for each of five ids, then one module with two chosen effects and a
    /// moisture farm that has been offered power and water. No night is run on the farm.
    /// </summary>
    public static void SpawnModuleKit2()
    {
        SpawnEach(
            ("random_efficiency_module", 5),
            ("random_overclock_module", 5),
            ("random_quality_module", 5),
            ("random_fineness_module", 5),
            ("random_node", 5)
        );
        var module = ItemSpawner.Spawn("random_efficiency_module");
        // Both effects are added before placing, on top of whatever the module was spawned with,
        // so one item combines the two.
        ModuleEffectHelper.AddEffectToModule(module, "MODULE_EFFECT_OVERVOLTED");
        ModuleEffectHelper.AddEffectToModule(module, "MODULE_EFFECT_RECEIVER");
        PlaceInMainStock(module);

        var farm = ItemSpawner.Spawn("moisture_farm");
        GraphUtils.TryAcceptAll(farm, PreBuiltItemHelper.EnergyCreditExt(250));
        GraphUtils.TryAcceptAll(farm, ItemSpawner.Spawn("water_jug"));
        PlaceInMainStock(farm);
        SpawnEach(("module_bay_expansion_kit", 2));
    }

    /// <summary>
    /// Returns an owned disk holding one trait and leaves placing to the caller. The rank is passed
    /// on unchecked: ("fast_grower", 10) asks for rank 10.
    /// </summary>
    public static GameItem CreateWrittenDnaDisk(string traitId, int rank)
    {
        var disk = DirectoryMaster.Item("plant_dna_disk", isOwned: true);
        PlantGeneticsHelper.WriteDisk(disk, PlantTraitRegistry.Get(traitId), rank, 1);
        return disk;
    }

    /// <summary>
    /// Sets the traits in the order given and returns the seed unplaced. For example, ("edible", 1)
    /// and ("delicious", 2) set two ranks on one seed; with no traits, the seed comes back as it
    /// was made.
    /// </summary>
    public static GameItem CreateModifiedSeed(string seedId, params (string traitId, int rank)[] traits)
    {
        var seed = DirectoryMaster.Item(seedId, isOwned: true);
        foreach (var (traitId, rank) in traits)
            PlantGeneticsHelper.SetTraitRank(seed, traitId, rank);
        return seed;
    }

    /// <summary>
    /// Items are offered in argument order, so earlier ones have first claim on the room. A null
    /// grid or item is not filtered out here but goes on to the helper, which gets the OrDestroy
    /// form of the call, unlike the TryAcceptAll used by the kits.
    /// </summary>
    public static void StockGrid(GameGridInventory? grid, params GameItem?[] items)
    {
        foreach (var item in items)
            GraphUtils.TryAcceptAllOrDestroy(grid, item, ShowKitContext);
    }

    public static void StockDispenser(GameItem ras)
    {
        // Covers both a missing dispenser slot and an empty one, and takes the first child as the
        // dispenser. Leaving here, before anything is spawned, means no fish is made without a
        // place to go.
        if (MachineRAS.GetDispenserSlot(ras)?.childItems.FirstOrDefault() is not { } dispenser)
            return;

        StockGrid(
            MachineFeedDispenser.GetStorageGrid(dispenser),
            ItemSpawner.Spawn("fish_scrap"),
            ItemSpawner.Spawn("tiny_fish_fillet"),
            ItemSpawner.Spawn("tiny_fish_fillet")
        );
    }

    /// <summary>Puts the item in the lowest row that takes it, as far left as it goes.</summary>
    public static bool PlaceLowest(GameGridInventory? grid, GameItem? item)
    {
        if (grid is null || item is null)
            return false;

        // Row numbers grow downwards, so the search starts at height - 1. In a grid 4 wide and 3
        // high it tries (0,2), (1,2), (2,2), (3,2), then (0,1), up to 12 positions. A grid without
        // rows or columns falls through to false.
        for (var row = grid.inventoryShape.height - 1; row >= 0; row--)
        for (var column = 0; column < grid.inventoryShape.width; column++)
        {
            // The item's current shape is moved to each position. Its size is not taken off the
            // loop bounds, so turning down a shape that overhangs the edge is left to
            // TryInventorySlot.
            var shape = new GridShapeBuilder(item.modifiedShape).SetPosition(column, row).Build();
            // Both tests count: the slot must promise a transfer, and the transfer must then move
            // something. If it moves nothing, the search goes on. True therefore means that at
            // least part of the item was taken.
            if (grid.TryInventorySlot(item, shape) is { numTransfer: > 0 } slot && slot.TryAcceptOnce() > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Common ground of both chemistry kits: 14 items from the list, a bottle of alcohol and a
    /// credit item. An edit here reaches both.
    /// </summary>
    private static void PlaceChemBasics()
    {
        PlaceItems(
            ("dream_cap", 3),
            ("coffee_bean", 2),
            ("dream_dust", 3),
            ("birth_control_pill", 1),
            ("caffeine_pill", 1),
            ("large_bottled_water", 1),
            ("aquascan", 1),
            ("kotton_fabric", 1),
            ("chem_scanner", 1)
        );
        PlaceInMainStock(PreBuiltItemHelper.CreateChemicalBottle("alcohol"));
        PlaceInMainStock(PreBuiltItemHelper.EnergyCredit(100));
    }

    /// <summary>
    /// Offers new owned items one at a time, in order, so an id listed twice is offered twice. The
    /// result is not checked, and an item that the machine refuses is simply not inside.
    /// </summary>
    private static void PutInside(GameItem machine, params string[] identifiers)
    {
        foreach (var identifier in identifiers)
            GraphUtils.TryAcceptAll(machine, DirectoryMaster.Item(identifier, isOwned: true));
    }

    /// <summary>One night of the machine's work, as the night pass would run it.</summary>
    private static void RunNight(GameItem machine) =>
        machine.onCycleEndSlotItemFunc?.Invoke(
            machine,
            machine.parentInventory,
            machine.GetIncompleteSlotInInventory()
        );

    /// <summary>
    /// Counterpart of the counted PlaceItems that goes through ItemSpawner, which the random module
    /// ids here rely on. Spawn is called for each copy, so ("random_node", 5) means five separate
    /// spawns and not one result repeated.
    /// </summary>
    private static void SpawnEach(params (string Identifier, int Count)[] entries)
    {
        foreach (var (identifier, count) in entries)
            for (var i = 0; i < count; i++)
                PlaceInMainStock(ItemSpawner.Spawn(identifier));
    }
}
