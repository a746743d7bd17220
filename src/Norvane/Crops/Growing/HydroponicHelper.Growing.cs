namespace Norvane.Crops;

// A seed's life in a machine, one cycle a night: each unit of work it checks the water's minerals and dirt and loses
// health to them; then it drinks, lets its crop and traits act, and grows. Health never stops a plant, it only shrinks
// what it yields.
public static partial class HydroponicHelper
{
    private const string SmugglerModule = "farm_module_smuggler";

    private static readonly string[] Contaminants =
    [
        Liquid.LIQUID_HEAVY_METAL,
        Liquid.LIQUID_CHEMICAL_CONTAMINANT,
        Liquid.LIQUID_MICROBE,
        Liquid.LIQUID_ORGANIC_WASTE,
        Liquid.LIQUID_ACID,
        Liquid.LIQUID_BASE,
    ];

    // Scores up to each bound cost that much health, in hundredths of a percent; anything above the last costs 640.
    private static readonly (int upTo, int damage)[] ContaminantDamage =
    [
        (10, 0),
        (15, 15),
        (20, 20),
        (25, 30),
        (30, 40),
        (40, 60),
        (60, 80),
        (100, 160),
        (200, 320),
    ];

    public static void StartGrowing(GameItem seed, GameItem hydroponic)
    {
        seed.EnableTag(GROWING_TAG);
        seed.SetTag(GROWING_PROGRESS_INT, 0)
            .SetTag(PLANT_HEALTH_INT, GetStartingHealthPercent(seed) * HEALTH_SCALE)
            .SetTag(ASSOCIATED_HYDROPONIC_ID, hydroponic.uniqueId);
        if (IsPerennial(seed))
            seed.SetTag(PERENNIAL_ESTABLISHED_INT, 0);
        StartGrowCycle(seed, hydroponic);
        PlantGeneticsHelper.RunStartGrowingHooks(seed);
    }

    public static void StartGrowCycle(GameItem seed, GameItem hydroponic)
    {
        var required = GetRequiredProgress(seed);
        seed.SetTag(REQUIRED_PROGRESS_INT, required)
            .SetTag(MachineProgressHelper.PROGRESS_ITEM_TARGET_TAG, required)
            .SetTag(GROWING_PROGRESS_INT, 0);
        MachineProgressHelper.StartProgressTypeMachine(hydroponic, seed);
        MachineHelper.LockModuleInv(hydroponic);
    }

    public static void ContinueGrowing(GameItem growingSeed, int progress, GameItem hydroponic)
    {
        var (current, max) = (
            growingSeed.GetTagInt(GROWING_PROGRESS_INT),
            growingSeed.GetTagInt(REQUIRED_PROGRESS_INT)
        );
        for (var unit = 0; unit < progress; unit++)
        {
            HandleNutriment(growingSeed);
            HandleContaminant(growingSeed);
        }
        MachineHydroponic.HandleWaterConsumption(hydroponic);
        HandleSmugglerModule(growingSeed);
        GetPlant(growingSeed)?.onGrowTick?.Invoke(growingSeed, hydroponic);
        PlantGeneticsHelper.RunGrowTickHooks(growingSeed, hydroponic);
        growingSeed.SetTag(GROWING_PROGRESS_INT, (int)Math.Min((long)current + progress, max));

        if (!MachineProgressHelper.IsProgressTypeMachineFinished(hydroponic))
            return;
        var seed = MachineHydroponic.GetInputSlot(hydroponic)?.currentItem;
        MachineHydroponic.Harvesting(hydroponic, () => FinishGrowing(seed));
        if (!seed.IsGone() && IsPerennial(seed))
        {
            StartNextFruitingCycle(seed, hydroponic);
            return;
        }
        MachineProgressHelper.FinishProgressTypeMachine(hydroponic);
        if (seed is not null)
            Discard(seed);
    }

    /// <summary>Minerals below the band cost more than minerals above it; the plant feeds on them either way.</summary>
    public static void HandleNutriment(GameItem growingSeed)
    {
        if (WaterOf(growingSeed) is not { } water)
            return;
        var (level, range) = (GetNutrimentLevel(growingSeed), GetNutrimentRange(growingSeed));
        var mineral = WaterHelper.GetContaminantPercentage(water, Liquid.LIQUID_MINERAL);
        if (mineral < level - range)
            Hurt(growingSeed, 100);
        else if (mineral > level + range)
            Hurt(growingSeed, 50);
        WaterHelper.RemoveContaminantFromContainer(water, Liquid.LIQUID_MINERAL, GetMineralUseRate(growingSeed), 0, -1);
    }

    public static void HandleContaminant(GameItem growingSeed)
    {
        if (WaterOf(growingSeed) is not { } water)
            return;
        var (effect, sensitivity) = (GetContaminantEffect(growingSeed), GetContaminantSensitivity(growingSeed));
        foreach (var contaminant in Contaminants)
            ApplyContaminantEffect(growingSeed, water, contaminant, effect, sensitivity);
    }

    /// <summary>The water is only read here: dirt hurts a plant but a plant does not clean it.</summary>
    public static void ApplyContaminantEffect(
        GameItem growingSeed,
        GameItem waterContainer,
        string contaminantId,
        double contaminantEffect,
        double sensitivity
    )
    {
        var content = WaterHelper.GetContaminantPercentage(waterContainer, contaminantId);
        var score = (int)Math.Min(1_000_000, Math.Round(content * sensitivity));
        var reduction = (int)(DamageFor(score) * contaminantEffect);
        if (reduction != 0)
            Hurt(growingSeed, reduction);
    }

    /// <summary>A smuggler's module hides the plant for as long as it grows.</summary>
    public static void HandleSmugglerModule(GameItem growingSeed)
    {
        if (GetAssociatedHydroponic(growingSeed) is not { } machine)
            return;
        foreach (var module in MachineHelper.GetModules(machine))
            if (module.IsID(SmugglerModule))
                ContrabandHelper.RemoveContrabandStatus(growingSeed);
    }

    /// <summary>
    /// Runs the crop's harvest rule. While it runs, catalogue produce stands aside from its own genetics, so the flag is
    /// cleared even when the rule fails.
    /// </summary>
    public static void FinishGrowing(GameItem? growingSeed)
    {
        if (growingSeed is null || GetAssociatedHydroponic(growingSeed) is not { } machine)
            return;
        if (GetPlant(growingSeed) is { } crop)
        {
            var harvest = new PlantHarvestContext
            {
                plant = crop,
                seed = growingSeed,
                hydroponic = machine,
                output = MachineHydroponic.GetOutputSlot(machine),
                modules = MachineHelper.GetModules(machine),
                health = GetHealthPercent(growingSeed),
                harvestCount = GetHarvestCount(growingSeed),
            };
            PlantHarvest.isHarvesting = true;
            try
            {
                (crop.onHarvest ?? PlantHarvest.DefaultHarvest)(harvest);
            }
            finally
            {
                PlantHarvest.isHarvesting = false;
            }
        }
        MachineHelper.UnlockModuleInv(machine);
    }

    public static void StartNextFruitingCycle(GameItem seed, GameItem hydroponic)
    {
        seed.SetTag(PERENNIAL_ESTABLISHED_INT, 1);
        seed.SetTag(PLANT_HEALTH_INT, GetStartingHealthPercent(seed) * HEALTH_SCALE);
        StartGrowCycle(seed, hydroponic);
    }

    private static GameItem? WaterOf(GameItem growingSeed) =>
        MachineHydroponic.GetWaterSlotItem(GetAssociatedHydroponic(growingSeed));

    private static void Hurt(GameItem seed, int hundredths) =>
        seed.SetTag(PLANT_HEALTH_INT, seed.GetTagInt(PLANT_HEALTH_INT) - hundredths);

    private static int DamageFor(int score)
    {
        foreach (var (upTo, damage) in ContaminantDamage)
            if (score <= upTo)
                return damage;
        return 640;
    }

    /// <summary>A growing seed is held in its slot; this lets it go before it is destroyed.</summary>
    private static void Discard(GameItem seed)
    {
        seed.mayInventoryRemoveItemFunc = static (_, _) => true;
        seed.Destroy();
    }
}
