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
            foreach (var (writer, share) in Shares(item))
                if (writer is not null)
                    held[writer] = held.GetValueOrDefault(writer) + share;
        return
        [
            .. ModLoader
                .Mods.Where(mod => mod.IsEnabled && held.GetValueOrDefault(mod.Id) >= RunShareNamed)
                .OrderByDescending(mod => held[mod.Id])
                .Select(ModLoader.ShownName),
        ];
    }

    static string? SpawnerOf(GameItem item) => spawnedBy.TryGetValue(item, out var spawner) ? spawner : null;

    // What one item adds to its tree's record, the items inside it apart, by the mod whose code wrote it: each text
    // and tag is the share of the mod that set it, else of the mod whose code asked for the item, else of its maker.
    static IEnumerable<(string? Writer, long Share)> Shares(GameItem item)
    {
        var whose = SpawnerOf(item) ?? ModSourceHelper.ItemModId(item);
        yield return (ModItemTexts.WriterOf(item, "name") ?? whose, Written(item.name));
        yield return (ModItemTexts.WriterOf(item, "short description") ?? whose, Written(item.shortDescription));
        yield return (ModItemTexts.WriterOf(item, "flavour text") ?? whose, Written(item.flavorText));
        yield return (ModItemTexts.WriterOf(item, "long description") ?? whose, Written(item.longDescription));
        foreach (var (key, tag) in item.state.dict)
            yield return (
                ModItemTexts.WriterOf(tag) ?? whose,
                Written(key) + Norvane.Engine.Storage.Json.Write(tag).Length
            );
    }
}
