namespace Norvane.Loot;

/// <summary>A weighted list as a designer wrote it, before it is scaled and mods have had their say.</summary>
public sealed class ProbabilityList<T>
    where T : class
{
    public List<Item> Items { get; init; } = [];

    // Rolls read the items and nothing else; see LootRegistry.WarnUnsupportedSettings.
    public bool PreventsRepeats { get; init; }
    public bool IsDepletable { get; init; }
    public int PickCount { get; init; } = 1;
    public Func<T, float>? Influence { get; init; }

    public T? Pick() => WeightedPick.From(Items, item => item.Enabled ? item.Probability : 0)?.Value;

    public sealed record Item(T? Value, float Probability, bool Enabled = true);
}
