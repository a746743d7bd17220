namespace Norvane.Clients;

/// <summary>The everyday clients of one faction, weighted by how attractive the store is.</summary>
/// <param name="factionId">The faction.</param>
/// <param name="getChance">The percent chance that a client comes from this pool; none for the pool that takes the rest.</param>
public class RandomClientPool(string factionId, Func<int>? getChance)
{
    public readonly string factionId = factionId;
    public readonly Func<int>? getChance = getChance;
    public readonly List<Entry> entries = [];

    public RandomClientPool Add(Func<StoreClient> create, int weight) => Add(create, weight, weight, weight);

    public RandomClientPool Add(Func<StoreClient> create, int weight, int weightFrom400, int weightFrom650)
    {
        entries.Add(new Entry(create, [weight, weightFrom400, weightFrom650]));
        return this;
    }

    public bool RollChance() => getChance != null && RNG.Roll(getChance());

    public StoreClient? Pick(int tier) =>
        entries.Count == 0 ? null : entries[RNG.GetOdd(entries.ConvertAll(entry => entry.tierWeights[tier]))].create();

    public sealed record Entry(Func<StoreClient> create, int[] tierWeights);
}
