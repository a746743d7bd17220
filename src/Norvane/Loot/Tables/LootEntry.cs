namespace Norvane.Loot;

/// <summary>An item of a loot table, or a table of a group. Only weights above zero can come up.</summary>
public sealed class LootEntry(string id, float weight, string? sourceModId = null)
{
    public string id = id;
    public float weight = weight;

    /// <summary>The mod that added the entry; null for the game's own.</summary>
    public string? sourceModId = sourceModId;

    /// <summary>The last mod that changed the weight without having added the entry.</summary>
    public string? modifiedByModId;

    public LootEntry Clone() => new(id, weight, sourceModId) { modifiedByModId = modifiedByModId };
}
