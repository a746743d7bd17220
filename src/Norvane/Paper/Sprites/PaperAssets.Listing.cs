/*
 * Gathers the sprites a picker can offer, each with the key that names it and a group to show it
 * under. ListAvailable joins the paper catalog, the window kit, the item atlases if wanted, and
 * the asking mod's own sprites, in that order. The atlas part is gathered once and reused, while
 * the joined list is new on each call.
 */
namespace Norvane.Paper;

public static partial class PaperAssets
{
    public sealed record Available(string key, Sprite sprite, string group);

    /// <summary>
    /// Filled on the first call of ItemAtlasSprites and kept, so atlases added later do not show
    /// up. A sprite "apple" in "Items/food" gets the key "food/apple" and the group "Items food";
    /// FromItemAtlas puts the "Items/" prefix back when it resolves such a key.
    /// </summary>
    private static List<Available>? itemAtlasSprites;

    /// <summary>Every sprite of the item atlases under its "atlas/name" key, grouped by atlas.</summary>
    public static IReadOnlyList<Available> ItemAtlasSprites() =>
        itemAtlasSprites ??= [
            .. from path in SpriteSheets.Paths
            where path.StartsWith(AtlasPrefix, StringComparison.Ordinal)
            let atlas = path[AtlasPrefix.Length..]
            from sprite in SpriteSheets.All(path)
            select new Available(atlas + "/" + sprite.Name, sprite, ITEM_ATLAS_ROOT + " " + atlas),
        ];

    /// <summary>What the sprite picker offers a book of <paramref name="modId"/>.</summary>
    public static List<Available> ListAvailable(string? modId, bool includeItemAtlases)
    {
        // Nothing is merged, so a key held by two sources is listed twice, although a plain key
        // resolves to just one sprite.
        var list = new List<Available>();
        if (Catalog is { } own)
            list.AddRange(
                from entry in own.entries
                where entry.sprite is not null
                select new Available(entry.key, entry.sprite!, entry.kind.ToString())
            );
        if (CustomUIManager.InstanceOrNull is { } kit)
            list.AddRange(
                kit.MetaSprites.Select(pair => new Available(
                    pair.Key,
                    pair.Value,
                    pair.Key.StartsWith("icons_", StringComparison.Ordinal) ? "Icons" : "Meta"
                ))
            );
        if (includeItemAtlases)
            list.AddRange(ItemAtlasSprites());
        // A book of no mod, or of a mod that isn't loaded, gets the shared sprites alone.
        if (
            !string.IsNullOrEmpty(modId) && ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId) is { } loaded
        )
        {
            list.AddRange(loaded.PaperSprites.Select(pair => new Available(pair.Key, pair.Value, "Mod paper")));
            list.AddRange(loaded.Sprites.Select(pair => new Available(pair.Key, pair.Value, "Mod items")));
        }
        return list;
    }
}
