namespace Norvane.Crops;

/// <summary>The crops the game knows, in the order they were registered. Nothing of it is saved.</summary>
public static class PlantRegistry
{
    private static readonly OrderedDictionary<string, PlantDefinition> plants = Filled();

    public static IEnumerable<PlantDefinition> All => plants.Values;

    public static PlantDefinition? Add(PlantDefinition? plant)
    {
        if (string.IsNullOrEmpty(plant?.id))
        {
            Debug.LogError("PlantRegistry.Add: a plant needs an id");
            return plant;
        }
        // The indexer keeps an earlier crop's place.
        plants[plant.id] = plant;
        return plant;
    }

    public static bool Remove(string id) => plants.Remove(id);

    public static bool Contains(string? id) => id is not null && plants.ContainsKey(id);

    public static PlantDefinition? Get(string? id) => id is null ? null : plants.GetValueOrDefault(id);

    private static OrderedDictionary<string, PlantDefinition> Filled()
    {
        OrderedDictionary<string, PlantDefinition> registry = [];
        foreach (var plant in PlantList.Crops())
            registry[plant.id] = plant;
        return registry;
    }
}
