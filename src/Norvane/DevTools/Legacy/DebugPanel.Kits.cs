/*
 * Spawns fixed sets of goods and queues particular clients for the debug buttons. The common route
 * is a list of ids given to one of the two PlaceItems overloads, which make each item as owned and
 * pass it to PlaceInMainStock. Goods that need a prepared state come from PreBuiltItemHelper or a
 * similar factory and are placed one by one. A few kits go elsewhere: to the front or back
 * inventory of Entry, or to the selling table. The Queue methods build a client and hand it to
 * Queue, and some methods also change the progress of the running game.
 */
namespace Norvane.DevTools;

// Ready-made sets of goods, for trying a production chain or dressing the store for footage.
public partial class DebugPanel
{
    /// <summary>
    /// Copies of each broken machine in SpawnRuinedMachines; the button label repeats the resulting
    /// total as plain text.
    /// </summary>
    private const int MachinesPerSize = 3;

    /// <summary>
    /// Looked up again on each use, not cached, so it follows a replaced instance. It gives the
    /// kits their way to inventories other than the main stock.
    /// </summary>
    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    /// <summary>
    /// Numbers are copies to place, so this puts out 14 separate items from nine ids.
    /// </summary>
    public static void SpawnMarketingFood() =>
        PlaceItems(
            ("energy_drink", 2),
            ("soda_red", 2),
            ("processed_meat", 3),
            ("nutrifruit", 2),
            ("li_eat_snackbar", 1),
            ("cat_bar", 1),
            ("galaxy_blend", 1),
            ("red_beer", 1),
            ("empty_beer_bottle", 1)
        );

    public static void SpawnMarketingMedical() =>
        PlaceItems(
            ("salve", 1),
            ("bandage_item", 2),
            ("hemostatic_bandage_item", 1),
            ("dream_dust", 4),
            ("med_bottle_red", 1),
            ("med_bottle_violet", 1),
            ("med_bottle_blue", 1),
            ("med_bottle_small_pink", 2),
            ("med_bottle_orange", 1)
        );

    public static void SpawnMarketingHousehold() =>
        PlaceItems(
            ("toilet_paper", 2),
            ("pack_condom", 1),
            ("paper_towel", 1),
            ("box_tampon", 1),
            ("newspaper", 1),
            ("kitchen_knife", 1),
            ("shampoo", 1)
        );

    public static void SpawnMarketingMaterials() =>
        PlaceItems(
            ("junk", 3),
            ("scrap_metal", 3),
            ("common_electronic", 2),
            ("pipe_weapon", 1),
            ("common_ore", 2),
            ("turbo_booster", 1),
            ("nuts_metal", 2),
            ("printer_plastic", 3),
            ("crowbar", 1),
            ("wire", 1)
        );

    public static void SpawnMarketingShady() =>
        PlaceItems(
            ("smuggler_bay", 1),
            ("sec_keycard", 1),
            ("cmd_keycard", 1),
            ("dream_dust", 2),
            ("fanta_pill", 2),
            ("combat_machete", 1),
            ("c4", 1),
            ("nuclear_waste", 1),
            ("revolver", 1),
            ("exchange_directive", 1),
            ("module_extractor_advanced", 1),
            ("kitchen_cleaver", 1),
            ("raw_meat", 1),
            ("fat_meat", 1),
            ("blood_bag", 2)
        );

    /// <summary>
    /// Plain ids without counts select the string overload, which places one of each.
    /// </summary>
    public static void SpawnBusinessCards() =>
        PlaceItems("zov_card", "card_brewer", "card_rev", "card_mining", "card_pharma", "card_chem");

    public static void SpawnMusicCassettes() =>
        PlaceItems("cassette1", "cassette2", "cassette3", "cassette4", "cassette5", "cassette6");

    /// <summary>
    /// Seven ids, cassette8 to cassette14; the first set holds cassette1 to cassette6.
    /// </summary>
    public static void SpawnMusicCassettes2() =>
        PlaceItems("cassette8", "cassette9", "cassette10", "cassette11", "cassette12", "cassette13", "cassette14");

    public static void SpawnCigaretteInspectionKit() => PlaceItems("cigarette_color", "cigarette_guide", "magnifier");

    public static void SpawnLotteryKit() => PlaceItems(("scratcher_stack", 2), ("scratcher", 3));

    /// <summary>
    /// These go directly into the front inventory element, not through PlaceInMainStock, and are
    /// made by ItemSpawner without the isOwned flag that PlaceItems sets.
    /// </summary>
    public static void SpawnHypertechItems()
    {
        foreach (
            var id in (string[])
                ["hypertech_electronic", "energy_credit_hyp", "hypertech_bay", "turbo_booster_hypertech"]
        )
            GraphUtils.NorvaneTryAdd(Entry.invElement, ItemSpawner.Spawn(id));
    }

    public static void SpawnDebugKit() =>
        PlaceItems(
            "newspaper",
            "labeler",
            "magnifier",
            "cigarette_guide",
            "fuel_guide",
            "stamp_guide",
            "logo_checker",
            "intel_sec",
            "wanted_paper"
        );

    public static void SpawnSmugglerKit() => PlaceItems("sec_keycard", "desequencer", "smuggler_bay");

    /// <summary>
    /// Puts out five loot crates and seven keycards, two of the cards being security ones, so there
    /// are cards at hand to try against the crates.
    /// </summary>
    public static void SpawnCrateAndCard()
    {
        PlaceInMainStock(PreBuiltItemHelper.LootCrateEngineering());
        PlaceInMainStock(PreBuiltItemHelper.LootCrateEvidence());
        PlaceInMainStock(PreBuiltItemHelper.LootCrateMedical());
        PlaceInMainStock(PreBuiltItemHelper.LootCrateSecurity());
        PlaceInMainStock(PreBuiltItemHelper.LootCrateService());
        PlaceItems(
            ("sec_keycard", 2),
            ("med_keycard", 1),
            ("eng_keycard", 1),
            ("cmd_keycard", 1),
            ("ser_keycard", 1),
            ("sup_keycard", 1)
        );
    }

    public static void SpawnGenuineStamp() => PlaceInMainStock(PreBuiltItemHelper.CreateRealStamp());

    public static void SpawnFakeStamp() => PlaceInMainStock(PreBuiltItemHelper.CreateFakeStamp());

    public static void SpawnGenuineCigarette() => PlaceInMainStock(PreBuiltItemHelper.GenuineCigarette());

    public static void SpawnCounterfeitCigarette() => PlaceInMainStock(PreBuiltItemHelper.FakeCigarette());

    /// <summary>
    /// One injector from each of four factories (genuine, unusable, expired, counterfeit), so the
    /// states can be compared side by side.
    /// </summary>
    public static void SpawnInjectors()
    {
        PlaceInMainStock(PreBuiltItemHelper.CreateRealGenuineInjector());
        PlaceInMainStock(PreBuiltItemHelper.CreateRealUnusableInjector());
        PlaceInMainStock(PreBuiltItemHelper.CreateRealExpiredInjector());
        PlaceInMainStock(PreBuiltItemHelper.CreateRealCounterfeitInjector());
    }

    public static void SpawnPlasma()
    {
        // The factory is called on each pass, so the four items are made independently and not
        // copied from one.
        for (var i = 0; i < 4; i++)
            PlaceInMainStock(PreBuiltItemHelper.CreatePlasmaRandom(300));
    }

    public static void SpawnWaterTestingKit() => WaterHelper.SpawnWaterTestingKit();

    /// <summary>
    /// Pairs one of each broken machine with tools and parts, so that repair or stripping can be
    /// tried at once. SpawnRuinedMachines is the larger set, with a filled toolbox and credit.
    /// </summary>
    public static void SpawnBrokenMachineKit()
    {
        PlaceInMainStock(PreBuiltItemHelper.CreateBrokenFurnace());
        PlaceInMainStock(PreBuiltItemHelper.CreateBrokenAlarm());
        PlaceInMainStock(PreBuiltItemHelper.CreateBrokenBrokenMoistureFarm());
        PlaceItems(
            "screwdriver",
            "welder",
            "wire_cutter",
            "common_electronic",
            "system_module_corrupt",
            "module_extractor"
        );
    }

    /// <summary>Three of each broken machine, with the tools to strip them and the power to run what is left.</summary>
    public static void SpawnRuinedMachines()
    {
        // Holds the factories, not finished machines, because each placed copy has to be a new
        // item. Storing three items here would place the same objects over and over.
        Func<GameItem>[] makers =
        [
            PreBuiltItemHelper.CreateBrokenAlarm,
            PreBuiltItemHelper.CreateBrokenFurnace,
            PreBuiltItemHelper.CreateBrokenBrokenMoistureFarm,
        ];
        // Three makers with three passes each give nine machines, grouped by maker: three alarms,
        // three furnaces, then three moisture farms.
        foreach (var make in makers)
            for (var i = 0; i < MachinesPerSize; i++)
                PlaceInMainStock(make());

        // The slot tag is set to 4 before the toolbox is filled, matching the four tools offered
        // below. Add a tool to that list and this number needs another look.
        var toolbox = DirectoryMaster.Item("toolbox", isOwned: true).SetTag("TOOLBOX_UNLOCKED_SLOTS_INT", 4);
        PlaceInMainStock(toolbox);
        foreach (var tool in (string[])["screwdriver", "welder", "module_extractor_advanced", "wire_cutter"])
            GraphUtils.TryAcceptAll(toolbox, DirectoryMaster.Item(tool, isOwned: true));
        PlaceInMainStock(PreBuiltItemHelper.EnergyCredit(100));
        PlaceInMainStock(PreBuiltItemHelper.EnergyCredit(100));
    }

    public static void SpawnHandKit()
    {
        for (var i = 0; i < 8; i++)
        {
            var hand = DirectoryMaster.Item("hand", isOwned: true);
            // Randomised before it is placed, so the hand enters the stock in its final state.
            // Eight passes give eight separately rolled hands.
            AppHandHelper.InitRandom(hand);
            PlaceInMainStock(hand);
        }
        PlaceItems("hand_guide", "magnifier");
    }

    public static void SpawnContainerKit() =>
        PlaceItems(
            "satchel",
            "backpack_small",
            "backpack_medium",
            "backpack_large",
            "smuggler_bay_mod",
            "machine_bay_ext",
            "storage_bay",
            "smuggler_bay",
            "machine_bay",
            "powerblock"
        );

    /// <summary>
    /// Changes the game's progress as well as its stock: the vending machine with index 0 and the
    /// fountain are unlocked before the materials and credit are placed.
    /// </summary>
    public static void SpawnVendingKit()
    {
        VendingMachineHelper.UnlockVendingMachine(0);
        VendingFountainHelper.UnlockVendingFountain();
        PlaceItems(("common_electronic", 5), ("metal_ingot", 3));
        PlaceInMainStock(PreBuiltItemHelper.EnergyCreditExt(250));
        PlaceInMainStock(PreBuiltItemHelper.EnergyCreditExt(250));
    }

    public static void SpawnModuleKit()
    {
        string[] modules =
        [
            "random_performance_module",
            "random_efficiency_module",
            "random_quality_module",
            "random_overclock_module",
            "random_eco_module",
            "random_fineness_module",
        ];
        // Goes to the store's table through AddDirectSellingItemToTable and not to the main stock,
        // unlike SpawnModuleKit2. The array gives one module per id.
        foreach (var module in modules)
            Store.AddDirectSellingItemToTable(ItemSpawner.Spawn(module));
    }

    /// <summary>The waters that the catalogue knows, put where a tester can reach them.</summary>
    public static void SpawnTestWaterKit()
    {
        // The result of TryAcceptAll is not looked at, so a water that the back inventory turns
        // down is passed over without a message.
        foreach (var water in (string[])["test_water", "test_water2", "test_water3"])
            GraphUtils.TryAcceptAll(Entry.backInvinvElement, ItemSpawner.Spawn(water));
    }

    public static void SpawnWineKit()
    {
        PlaceItems(
            ("wine_yeast", 1),
            ("wine_superyeast", 1),
            ("wine_yeast_red", 1),
            ("wine_bottle", 1),
            ("wine_berry", 4),
            ("water_ration", 3),
            ("wine_yeast_infinite", 1),
            ("wine_rack", 1),
            ("energy_credit_breeder", 1),
            ("wine_book", 1),
            ("magnifier", 1)
        );
        // Six genuine bottles, one per listed score; 4 is not among them.
        foreach (var score in (int[])[0, 1, 2, 3, 5, 6])
            PlaceInMainStock(WineHelper.CreateFinishedWineForDebug(score, counterfeit: false));
        // Shares score 0 with the first genuine bottle, which gives a pair that differs in the
        // counterfeit flag.
        PlaceInMainStock(WineHelper.CreateFinishedWineForDebug(0, counterfeit: true));
    }

    /// <summary>
    /// This and the one-line methods like it build a new client on each call, so pressing a button
    /// twice queues two.
    /// </summary>
    public static void QueueScamCigaretteSeller() => Queue(StoreClientListStory.CreateStoryCigaretteVendorTrailer());

    public static void QueueCustomGunBuyer() => Queue(StoreClientListGun.CreateStoryGunBuyer());

    public static void QueueInsuranceIntro() => Queue(StoreClientListStory.CreateInsuranceIntroduction());

    public static void QueueWanted4Intro() => Queue(StoreClientListWanted.CreateWanted4());

    /// <summary>
    /// Overwrites the running game's day and rent countdown and does not put them back. Both are
    /// written before the client is created, so its factory already sees day 7 with zero days until
    /// rent.
    /// </summary>
    public static void QueueLandlord()
    {
        Station.dayCounter = 7;
        Store.dayUntilRent = 0;
        Queue(StoreClientList.CreateLandlordClient());
    }

    public static void QueueTrailerSeller() => Queue(StoreClientList.CreateTrailerScavGeneral());

    public static void QueueTrailerBuyer() => Queue(StoreClientList.CreateTrailerSpacerFoodClient());

    public static void QueueTrailerInspection() => Queue(StoreClientList.CreateTrailerInspectionClient());

    public static void QueueRandomAppraisal() => Queue(StoreClientListAppraisal.CreateAppraisalRandom());

    /// <summary>
    /// One owned item per id, in the order given. An id listed twice is placed twice, and an empty
    /// array places nothing.
    /// </summary>
    private static void PlaceItems(params string[] identifiers)
    {
        foreach (var identifier in identifiers)
            PlaceInMainStock(DirectoryMaster.Item(identifier, isOwned: true));
    }

    /// <summary>
    /// Makes and places each copy separately; the count is not a stack size. For example,
    /// ("scratcher_stack", 2) and ("scratcher", 3) lead to five calls of PlaceInMainStock. A count
    /// of zero or less places nothing, and repeated ids add up.
    /// </summary>
    private static void PlaceItems(params (string Identifier, int Count)[] entries)
    {
        foreach (var (identifier, count) in entries)
            for (var i = 0; i < count; i++)
                PlaceInMainStock(DirectoryMaster.Item(identifier, isOwned: true));
    }
}
