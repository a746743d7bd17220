/*
 * Keeps the traits in a dictionary for lookup by id and in a list for their order. Add and Remove
 * change both together, so an id occurs once in each.
 */
namespace Norvane.Crops;

/// <summary>
/// The plant traits, in the order every trait-driven sum, hook and list runs. A trait added again goes to the end.
/// </summary>
public static class PlantTraitRegistry
{
    /// <summary>
    /// Must stay above ordered: static fields are initialised from top to bottom, and Filled writes
    /// to this dictionary.
    /// </summary>
    private static readonly Dictionary<string, PlantTrait> traits = [];
    private static readonly List<PlantTrait> ordered = Filled();

    /// <summary>
    /// This is the live list, so adding a trait while looping over it breaks the loop.
    /// </summary>
    public static IReadOnlyList<PlantTrait> All => ordered;

    public static PlantTrait? Add(PlantTrait? trait)
    {
        if (string.IsNullOrEmpty(trait?.id))
        {
            Debug.LogError("PlantTraitRegistry.Add: a trait needs an id");
            return trait;
        }
        ordered.RemoveAll(known => known.id == trait.id);
        traits[trait.id] = trait;
        ordered.Add(trait);
        return trait;
    }

    public static bool Remove(string id)
    {
        ordered.RemoveAll(known => known.id == id);
        return traits.Remove(id);
    }

    public static bool Contains(string? id) => id is not null && traits.ContainsKey(id);

    public static PlantTrait? Get(string? id) => id is null ? null : traits.GetValueOrDefault(id);

    /// <summary>
    /// Works on a local list because ordered is not assigned until this returns.
    /// </summary>
    private static List<PlantTrait> Filled()
    {
        List<PlantTrait> list = [];
        foreach (var trait in PlantTraitList.Traits())
        {
            list.RemoveAll(known => known.id == trait.id);
            traits[trait.id] = trait;
            list.Add(trait);
        }
        return list;
    }
}
