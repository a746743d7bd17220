namespace Norvane.Crops;

// The traits act through hooks: when a seed starts growing, on every night it grows, and on each thing it yields.
public static partial class PlantGeneticsHelper
{
    public static void RunStartGrowingHooks(GameItem seed)
    {
        foreach (var (trait, rank) in GetTraits(seed))
            trait.onStartGrowing?.Invoke(seed, rank);
    }

    public static void RunGrowTickHooks(GameItem seed, GameItem hydroponic)
    {
        foreach (var (trait, rank) in GetTraits(seed))
            trait.onGrowTick?.Invoke(seed, hydroponic, rank);
    }

    public static void RunHarvestHooks(GameItem seed, GameItem item, PlantHarvestContext? harvest, bool seedProduceOnly)
    {
        var liquids = GetActiveLiquids(seed);
        foreach (var (trait, rank) in GetTraits(seed))
        {
            if (trait.onHarvestItem is not { } hook || (seedProduceOnly && !trait.appliesToSeedProduce))
                continue;
            hook(
                new PlantTraitContext
                {
                    trait = trait,
                    seed = seed,
                    item = item,
                    rank = rank,
                    harvest = harvest,
                    activeLiquids = liquids,
                }
            );
        }
    }

    /// <summary>
    /// Produce made straight from the catalogue gets what its crop's own traits would have given it at a harvest. A
    /// harvest runs the seed's real hooks, so this stands aside while one is under way.
    /// </summary>
    public static void ApplyFactoryGenetics(GameItem? item, string cropIdentifier, params string[] modules)
    {
        if (item is null || PlantHarvest.isHarvesting || PlantRegistry.Get(cropIdentifier) is not { } crop)
            return;
        var innate = PlantTraitRegistry.All.Where(trait => crop.GetInnateRank(trait.id) >= 1).ToList();
        List<string> liquids = [.. innate.SelectMany(trait => trait.ProducedLiquids()).Distinct()];
        List<string> simulated = [.. modules];
        foreach (var trait in innate)
        {
            if (trait.onHarvestItem is not { } hook || (crop.HarvestIsOwnSeed && !trait.appliesToSeedProduce))
                continue;
            hook(
                new PlantTraitContext
                {
                    trait = trait,
                    item = item,
                    rank = crop.GetInnateRank(trait.id),
                    simulatedModules = simulated,
                    activeLiquids = liquids,
                }
            );
        }
    }
}
