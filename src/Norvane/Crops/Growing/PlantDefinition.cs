namespace Norvane.Crops;

/// <summary>How one kind of seed grows and what it yields. Keyed by the identifier of its seed item.</summary>
public sealed class PlantDefinition
{
    public string id;
    public string displayName;
    public string harvestItemId;
    public int requiredProgress = 10;
    public int harvestQuantity = 1;

    /// <summary>Basis points of mineral in the water (150 is 1.5 %).</summary>
    public int nutrimentLevel = 50;
    public int nutrimentRange = 50;

    /// <summary>Microlitres of mineral taken per unit of progress.</summary>
    public int mineralUseRate = 50;

    /// <summary>0 makes the crop immune to whatever is in its water.</summary>
    public double contaminantEffect = 1;

    /// <summary>Millilitres drunk per night cycle.</summary>
    public int waterUseRate = 100;
    public int startingHealth = 100;

    /// <summary>Work of a fruiting cycle of an established perennial; 0 means half the first growth.</summary>
    public int refruitProgress;
    public bool returnsSeeds;
    public bool producesDurableGoods;
    public OrderedDictionary<string, int> innateTraits;
    public Action<PlantHarvestContext>? onHarvest;
    public Action<GameItem, GameItem>? onGrowTick;

    public PlantDefinition(
        string id,
        string displayName,
        string harvestItemId,
        int requiredProgress,
        int harvestQuantity
    )
    {
        innateTraits = [];
        this.id = id;
        this.displayName = displayName;
        this.harvestItemId = harvestItemId;
        this.requiredProgress = requiredProgress;
        this.harvestQuantity = harvestQuantity;
    }

    /// <summary>Only coffee: the beans it yields are its seeds.</summary>
    public bool HarvestIsOwnSeed => harvestItemId == id;

    public PlantDefinition Nutriment(int level, int range, int useRate)
    {
        (nutrimentLevel, nutrimentRange, mineralUseRate) = (level, range, useRate);
        return this;
    }

    public PlantDefinition Contaminant(double effectMultiplier)
    {
        contaminantEffect = effectMultiplier;
        return this;
    }

    public PlantDefinition Water(int mlPerCycle)
    {
        waterUseRate = mlPerCycle;
        return this;
    }

    public PlantDefinition Refruit(int progress)
    {
        refruitProgress = progress;
        return this;
    }

    public PlantDefinition ReturnsSeeds()
    {
        returnsSeeds = true;
        return this;
    }

    public PlantDefinition DurableProduce()
    {
        producesDurableGoods = true;
        return this;
    }

    public PlantDefinition Innate(string traitId, int rank)
    {
        innateTraits[traitId] = rank;
        return this;
    }

    public PlantDefinition OnHarvest(Action<PlantHarvestContext> hook)
    {
        onHarvest = hook;
        return this;
    }

    public PlantDefinition OnGrowTick(Action<GameItem, GameItem> hook)
    {
        onGrowTick = hook;
        return this;
    }

    public int GetInnateRank(string traitId) => innateTraits.GetValueOrDefault(traitId);
}
