namespace Norvane.Mods;

/// <summary>
/// Takes off an item what passes <see cref="GameItem.MaxFeatures"/>: a feature it holds twice, then every feature made
/// by a mod whose code made more of the item's features than an item of the game's ever carries, then the last ones.
/// That mod is named and stays off next time. Features are charged to the mod whose code made them, never to one whose
/// features another mod only hung on again, so no mod can have another blamed for a load it laid.
/// </summary>
static class ModFeatureFence
{
    // More features of one mod's making than this, on one item, are that mod's doing whoever hung them on.
    const int MostOfOneMaker = GameItem.MaxFeatures / 2;

    internal static void Lighten(GameItem item)
    {
        var features = item.itemFeatures;
        var before = features.Count;
        var seen = new HashSet<ItemFeature>(ReferenceEqualityComparer.Instance);
        features.RemoveAll(feature => feature is null || !seen.Add(feature));

        var made = new Dictionary<ModManifest, int>(ReferenceEqualityComparer.Instance);
        foreach (var feature in features)
            if (feature.madeBy is { } maker)
                made[maker] = made.GetValueOrDefault(maker) + 1;
        var buriers = made.Where(each => each.Value > MostOfOneMaker).Select(each => each.Key).ToHashSet();
        if (buriers.Count > 0)
            features.RemoveAll(feature => feature.madeBy is { } maker && buriers.Contains(maker));
        if (features.Count > GameItem.MaxFeatures)
            features.RemoveRange(GameItem.MaxFeatures, features.Count - GameItem.MaxFeatures);

        var what =
            $"hung more features on {item.identifier} than any item can carry ({before}, of at most {GameItem.MaxFeatures}); the game took off {before - features.Count}";
        foreach (var burier in buriers)
            ModRunWatch.Buried(burier, what);
        if (buriers.Count == 0)
            Debug.LogWarning(
                $"[ModLoader] An item {item.identifier} carried {before} features, more than any item can carry ({GameItem.MaxFeatures}); the game took off {before - features.Count}."
            );
    }
}
