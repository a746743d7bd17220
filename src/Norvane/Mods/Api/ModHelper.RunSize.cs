namespace Norvane.Mods;

public static partial class ModHelper
{
    /// <summary>
    /// How much of a run's save a mod's share must come to before a save that grew past a save's size is put down to
    /// that mod's code: its run data, and the texts and tags of the items it made, as the file writes them.
    /// </summary>
    public const int RunShareNamed = MostRunDataOfAMod;

    /// <summary>
    /// The mods that are on whose share of the run shows that their code grew it past a save's size, by the name the
    /// player sees, the largest share first: a mod is never named merely because it is on.
    /// </summary>
    internal static List<string> GrewTheRun(Dictionary<string, string> all)
    {
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (key, text) in Gathered(all))
        {
            var owner = key.Split(':', 2)[0];
            held[owner] = held.GetValueOrDefault(owner) + Cost(key, text);
        }
        if (NorvaneEntry.InstanceOrNull is { } entry)
            foreach (var item in entry.GetAllOwnedItems())
                if ((ModSourceHelper.ItemModId(item) ?? SpawnerOf(item)) is { } maker)
                    held[maker] = held.GetValueOrDefault(maker) + ItsOwnShare(item);
        return
        [
            .. ModLoader
                .Mods.Where(mod => mod.IsEnabled && held.GetValueOrDefault(mod.Id) >= RunShareNamed)
                .OrderByDescending(mod => held[mod.Id])
                .Select(ModLoader.ShownName),
        ];
    }

    static string? SpawnerOf(GameItem item) => spawnedBy.TryGetValue(item, out var spawner) ? spawner : null;

    // What one item adds to its tree's record, the items inside it apart: its texts and its tags.
    static long ItsOwnShare(GameItem item) =>
        Written(item.name)
        + Written(item.shortDescription)
        + Written(item.flavorText)
        + Written(item.longDescription)
        + Written(Norvane.Engine.Storage.Json.Write(item.state));
}
