/*
 * Spawns ready-made sets of fish-farming items for testing and for show. SpawnAquacultureKit lays
 * its items out in the main stock, while SpawnMarketingAquacultureKit stocks three tanks and puts
 * most of its items in the inventory element. Both get powered tanks from SpawnRunningRAS and fish
 * of a chosen stage from SpawnFishAtStage. Tanks are filled before they are placed, and the small
 * helpers at the end decide where an item goes and how a missing fish is treated.
 */
namespace Norvane.DevTools;

// Fish kits: running tanks, every species at its stages, and what they turn into.
public partial class DebugPanel
{
    private const string Male = "MALE";
    private const string Female = "FEMALE";

    /// <summary>
    /// Covers each step of the chain: a running tank with spare parts, breeding pairs, roe, the
    /// processed products and the tools. Items are placed in the order written, so earlier ones get
    /// first claim on the space.
    /// </summary>
    public static void SpawnAquacultureKit()
    {
        PlaceInMainStock(SpawnRunningRAS(withDispenser: true, 0, 0));
        PlaceSpawned("ras_water_tank", "water_filter");
        PlaceInMainStock(PreBuiltItemHelper.EnergyCredit(100));
        PlaceSpawned("kitchen_cleaver", "auto_butcher", "intake_hopper", "outlet_hopper", "marking_pen");

        var tilapia = FishSpecies.Tilapia;
        // These fish have a sex and an age set, unlike the items spawned from bare identifiers on
        // the next line.
        PlaceFish(SpawnFishAtStage(tilapia, Male, FishStage.Adult), SpawnFishAtStage(tilapia, Female, FishStage.Adult));
        PlaceSpawned(tilapia.fishIdentifier, tilapia.fryIdentifier);
        PlaceFish(AquacultureItems.SpawnFertilizedRoe(tilapia));
        PlaceSpawned(tilapia.roeIdentifier);
        // Each variant gets an adult pair, fertilized roe and plain roe, so both kinds of roe can
        // be compared.
        foreach (var species in (FishSpecies[])[FishSpecies.GutterTilapia, FishSpecies.GraftTilapia])
        {
            PlaceFish(
                SpawnFishAtStage(species, Male, FishStage.Adult),
                SpawnFishAtStage(species, Female, FishStage.Adult),
                AquacultureItems.SpawnFertilizedRoe(species)
            );
            PlaceSpawned(species.roeIdentifier);
        }

        PlaceSpawned(
            "tilapia_skin_graft",
            "tiny_fish_fillet",
            "fish_scrap",
            "small_fish_fillet",
            "fish_fillet",
            "large_fish_fillet",
            "processed_cheese",
            "processed_cheese",
            "gutterflow_pellet",
            "industrial_fish_feed",
            "raw_meat",
            "small_raw_meat",
            "morsel",
            "small_morsel",
            "fat_meat",
            "meat_scrap"
        );
        // Age 0 gives the youngest eels, whereas SpawnFishAtStage starts a fish at the first day
        // of its stage.
        PlaceFish(
            AquacultureItems.SpawnFish(FishSpecies.Eel, Male, 0),
            AquacultureItems.SpawnFish(FishSpecies.Eel, Female, 0)
        );
        PlaceSpawned("small_eel_fillet", "eel_fillet");
        PlaceFish(
            AquacultureItems.SpawnFish(FishSpecies.ElectricEel, Male, 0),
            SpawnFishAtStage(FishSpecies.ElectricEel, Female, FishStage.Elder),
            SpawnFishAtStage(FishSpecies.Sturgeon, Female, FishStage.Adolescent),
            SpawnGravidSturgeon()
        );
        PlaceSpawned("caviar", "sturgeon_roe", "surgery_tool");
    }

    /// <summary>
    /// Opens the water taps first, then builds a tilapia tank, an eel tank and a sturgeon tank, and
    /// finally adds loose items and showcase fillets. Unlike the other kit, it changes the run's
    /// network upgrades.
    /// </summary>
    public static void SpawnMarketingAquacultureKit()
    {
        UnlockWaterTaps();
        var tilapia = FishSpecies.Tilapia;

        // The standard size, since both extras are 0; it has no dispenser, so the feed goes
        // straight into the tank grid.
        var first = SpawnRunningRAS(withDispenser: false, 0, 0);
        StockGrid(
            MachineRAS.GetTankGrid(first),
            SpawnFishAtStage(tilapia, Male, FishStage.Adult),
            SpawnFishAtStage(tilapia, Female, FishStage.Elder),
            ItemSpawner.Spawn("industrial_fish_feed"),
            SpawnFishAtStage(tilapia, Female, FishStage.Adolescent),
            ItemSpawner.Spawn(tilapia.fryIdentifier),
            SpawnFishAtStage(tilapia, Male, FishStage.Juvenile),
            SpawnFishAtStage(tilapia, Female, FishStage.Juvenile),
            SpawnFishAtStage(tilapia, Male, FishStage.Juvenile),
            AquacultureItems.SpawnFertilizedRoe(tilapia)
        );
        // Added only once stocked, so the tank arrives in the inventory with its contents.
        Add(first);

        FishStage[] eelStages = [FishStage.Adult, FishStage.Elder, FishStage.Adolescent, FishStage.Juvenile];
        // Enlarged to take eight fish: a male eel and a female electric eel for each of the four
        // stages.
        var second = SpawnRunningRAS(withDispenser: true, extraColumns: 2, extraRows: 4);
        foreach (var stage in eelStages)
            StockGrid(
                MachineRAS.GetTankGrid(second),
                SpawnFishAtStage(FishSpecies.Eel, Male, stage),
                SpawnFishAtStage(FishSpecies.ElectricEel, Female, stage)
            );
        FinishShowTank(second);

        FishStage[] sturgeonStages = [FishStage.Juvenile, FishStage.Adolescent, FishStage.Adult, FishStage.Elder];
        var third = SpawnRunningRAS(withDispenser: true, extraColumns: 1, extraRows: 4);
        // One female per stage, so the tank shows four sturgeon from juvenile to elder.
        foreach (var stage in sturgeonStages)
            StockGrid(MachineRAS.GetTankGrid(third), SpawnFishAtStage(FishSpecies.Sturgeon, Female, stage));
        FinishShowTank(third);

        AddCopies("ras_water_tank", 2);
        AddCopies(tilapia.roeIdentifier, 2);
        Add(AquacultureItems.SpawnFertilizedRoe(tilapia));
        Add(AquacultureItems.SpawnFertilizedRoe(FishSpecies.GutterTilapia));
        AddCopies(FishSpecies.GraftTilapia.roeIdentifier, 1);
        Add(AquacultureItems.SpawnFertilizedRoe(FishSpecies.GraftTilapia));
        AddCopies("sturgeon_roe", 2);
        AddCopies("kitchen_knife", 1);
        AddCopies("surgery_tool", 1);
        Add(SpawnGravidSturgeon());
        AddCopies("industrial_fish_feed", 2);
        AddCopies("gutterflow_pellet", 1);

        // The repeated identifier is deliberate input to the loop: it asks for two small fillets,
        // just as the two calls below ask for two tiny ones.
        foreach (var fillet in (string[])["large_fish_fillet", "fish_fillet", "small_fish_fillet", "small_fish_fillet"])
            PlaceInShowcase(fillet);
        PlaceInShowcase("tiny_fish_fillet");
        PlaceInShowcase("tiny_fish_fillet");

        AddCopies("tiny_fish_fillet", 2);
        AddCopies("small_fish_fillet", 2);
        AddCopies("fish_fillet", 2);
        AddCopies("large_fish_fillet", 1);
        AddCopies("fish_scrap", 3);
        Add(SpawnFishAtStage(tilapia, Male, FishStage.Adult));
        Add(SpawnFishAtStage(tilapia, Female, FishStage.Adult));
        Add(SpawnFishAtStage(tilapia, Female, FishStage.Adult));
        AddCopies("small_eel_fillet", 2);
        AddCopies("eel_fillet", 2);

        // Call it after the fish are in, so that the two scraps take only the space left over. The
        // tank is added last, with its dispenser already stocked.
        static void FinishShowTank(GameItem tank)
        {
            StockGrid(MachineRAS.GetTankGrid(tank), ItemSpawner.Spawn("fish_scrap"), ItemSpawner.Spawn("fish_scrap"));
            StockDispenser(tank);
            Add(tank);
        }

        // Falls back to the inventory when the showcase has no place for the fillet, so the
        // spawned item is not left without a home.
        static void PlaceInShowcase(string identifier)
        {
            var fillet = ItemSpawner.Spawn(identifier);
            if (!PlaceLowest(Entry.showcaseElement, fillet))
                Add(fillet);
        }
    }

    /// <summary>A tank with power, water and filters, ready to take fish; it is not placed.</summary>
    public static GameItem SpawnRunningRAS(bool withDispenser, int extraColumns, int extraRows)
    {
        // Power, water and filters are offered to the tank as items, in the same way a finished
        // part would be fitted.
        var ras = ItemSpawner.Spawn("ras");
        GraphUtils.TryAcceptAll(ras, PreBuiltItemHelper.EnergyCredit(100));
        var water = ItemSpawner.Spawn("ras_water_tank");
        // Filled before it is offered to the tank, so the tank receives a full container.
        WaterHelper.FillWithPureWater(water);
        GraphUtils.TryAcceptAll(ras, water);
        for (var i = 0; i < 4; i++)
            GraphUtils.TryAcceptAll(ras, ItemSpawner.Spawn("water_filter"));
        if (withDispenser)
            GraphUtils.TryAcceptAll(ras, ItemSpawner.Spawn("livestock_feed_dispenser"));
        // Both extras at zero or below keep the standard size and skip the resizing. With 0
        // columns and 4 rows the code goes on, because one extra is enough.
        if (extraColumns <= 0 && extraRows <= 0)
            return ras;

        // Each extra is capped at MaxTankUpgrades, so asking for more gives the largest tank
        // rather than an error.
        ras.ModifyTag(MachineRAS.WIDTH_COUNT_TAG, tag => tag.valueInt = Math.Min(extraColumns, MaxTankUpgrades));
        ras.ModifyTag(MachineRAS.HEIGHT_COUNT_TAG, tag => tag.valueInt = Math.Min(extraRows, MaxTankUpgrades));
        // Comes after both tags are written, so that size and power are worked out from the new
        // counts.
        MachineRAS.ApplyTankSize(ras);
        MachineRAS.UpdatePowerUsage(ras);
        return ras;
    }

    /// <summary>An adult sturgeon hen carrying her whole load of eggs.</summary>
    public static GameItem? SpawnGravidSturgeon()
    {
        // Spawning a fish can give null, which is passed on; PlaceFish skips it.
        if (SpawnFishAtStage(FishSpecies.Sturgeon, Female, FishStage.Adult) is not { } fish)
            return null;

        float load = AquacultureHelper.GetEggTargetGrams(fish);
        // The energy those eggs represent. With a load of 500 grams and 2 kcal per gram, 1000 kcal
        // is added to both the eaten and the grown totals below.
        var kcal = FishSpecies.Sturgeon.eggKcalPerGram * load;
        // The egg weight is set outright, while the two kcal tags are raised from whatever the
        // spawned fish already had, keeping its own growth in the totals.
        fish.ModifyTag(AquacultureHelper.FISH_EGG_GRAMS_TAG, tag => (tag.valueEnabled, tag.valueFloat) = (true, load));
        fish.ModifyTag(AquacultureHelper.FISH_KCAL_EATEN_TAG, tag => Raise(tag, kcal));
        fish.ModifyTag(AquacultureHelper.FISH_KCAL_GROWN_TAG, tag => Raise(tag, kcal));
        return fish;

        static void Raise(TagState tag, float by) => (tag.valueEnabled, tag.valueFloat) = (true, tag.valueFloat + by);
    }

    /// <summary>
    /// The stage's number is the index into stageStartDays, so that table needs an entry for each
    /// stage, in enum order. The fish gets the age at which the stage begins.
    /// </summary>
    public static GameItem? SpawnFishAtStage(FishSpecies species, string sex, FishStage stage) =>
        AquacultureItems.SpawnFish(species, sex, species.stageStartDays[(int)stage]);

    /// <summary>
    /// Upgrades absent from the store are skipped. If Gutterflow is still locked, it is unlocked
    /// and Rustwater after it; if it is already unlocked or absent, Rustwater is unlocked only when
    /// still locked. Once both are open, a further call changes nothing.
    /// </summary>
    private static void UnlockWaterTaps()
    {
        const string Gutterflow = "GUTTERFLOW_TAP";
        const string Rustwater = "RUSTWATER_TAP";
        var upgrades = Store.networkUpgrade;
        if (upgrades.ContainsKey(Gutterflow) && !NetworkUpgrade.IsUnlocked(Gutterflow))
        {
            NetworkUpgrade.RunRecordById(Gutterflow).Unlock();
            if (upgrades.ContainsKey(Rustwater))
                NetworkUpgrade.RunRecordById(Rustwater).Unlock();
        }
        else if (upgrades.ContainsKey(Rustwater) && !NetworkUpgrade.IsUnlocked(Rustwater))
            NetworkUpgrade.RunRecordById(Rustwater).Unlock();
    }

    private static void Add(GameItem? item) => GraphUtils.NorvaneTryAdd(Entry.invElement, item);

    /// <summary>
    /// Spawns a separate item for each copy; a count of zero or less adds nothing.
    /// </summary>
    private static void AddCopies(string? identifier, int count)
    {
        for (var i = 0; i < count; i++)
            Add(ItemSpawner.Spawn(identifier));
    }

    private static void PlaceSpawned(params string?[] identifiers)
    {
        foreach (var identifier in identifiers)
            PlaceInMainStock(ItemSpawner.Spawn(identifier));
    }

    /// <summary>
    /// Takes nulls so that callers can pass spawn results straight in; those entries are skipped
    /// and the others still placed.
    /// </summary>
    private static void PlaceFish(params GameItem?[] fish)
    {
        foreach (var one in fish)
            if (one is not null)
                PlaceInMainStock(one);
    }
}
