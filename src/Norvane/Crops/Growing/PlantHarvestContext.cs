namespace Norvane.Crops;

/// <summary>One harvest: the plant, the machine it grew in and what the crop's rule needs to decide its yield.</summary>
public sealed class PlantHarvestContext
{
    public required PlantDefinition plant;
    public required GameItem seed;
    public required GameItem hydroponic;
    public GameGridInventory? output;
    public List<GameItem> modules = [];

    /// <summary>In percent, and may be 0 or less.</summary>
    public int health;
    public int harvestCount;

    public bool HasModule(string moduleId) => modules.Exists(module => module.IsID(moduleId));

    public int CountModule(string moduleId) => modules.Count(module => module.IsID(moduleId));

    public void Output(GameItem? item) => PlantHarvest.Output(this, item);

    public void OutputById(string itemId, int count)
    {
        for (var made = 0; made < count; made++)
            PlantHarvest.Output(this, DirectoryMaster.Item(itemId, isOwned: true));
    }
}
