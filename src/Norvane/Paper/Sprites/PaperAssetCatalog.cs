using Newtonsoft.Json;

namespace Norvane.Paper;

/// <summary>The game's own paper sprites, listed by the keys that books use for them.</summary>
public sealed class PaperAssetCatalog
{
    public const string RESOURCE_PATH = "PaperUI/PaperAssetCatalog";

    public enum Kind
    {
        Background = 0,
        Button = 1,
        Illustration = 2,
    }

    public sealed class Entry
    {
        public string key = "";

        [JsonIgnore]
        public Sprite? sprite;
        public Kind kind;

        /// <summary>The size a background is meant to be shown at; zero when it has none.</summary>
        public Vector2 displaySize;

        /// <summary>The fixed screen the sprite was taken from, for authors only.</summary>
        public string sourcePanel = "";

        /// <summary>Where the sprite is drawn: its sheet and its name there.</summary>
        public string sheet = "";
        public string name = "";
    }

    public List<Entry> entries = [];

    private Dictionary<string, Entry>? byKey;
    private Dictionary<Sprite, Entry>? bySprite;

    public Entry? Find(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        MakeLookups();
        return byKey!.GetValueOrDefault(key);
    }

    public Entry? FindBySprite(Sprite? sprite)
    {
        if (sprite is null)
            return null;
        MakeLookups();
        return bySprite!.GetValueOrDefault(sprite);
    }

    public IEnumerable<Entry> OfKind(Kind kind) =>
        entries.Where(entry => entry is not null && entry.kind == kind && entry.sprite is not null);

    public void ResetLookup() => (byKey, bySprite) = (null, null);

    /// <summary>The catalog in the baked content, its sprites cut from their sheets; null when there is none.</summary>
    public static PaperAssetCatalog? LoadFromContent()
    {
        var file = Path.Combine(Folders.Content, "paper", "catalog.json");
        if (!File.Exists(file))
            return null;
        var catalog = JsonConvert.DeserializeObject<PaperAssetCatalog>(File.ReadAllText(file)) ?? new();
        foreach (var entry in catalog.entries)
            entry.sprite ??= SpriteSheets.Find(entry.sheet, entry.name);
        return catalog;
    }

    // The first of two entries that share a key or a sprite is the one found.
    private void MakeLookups()
    {
        if (byKey is not null && bySprite is not null)
            return;
        byKey = new(StringComparer.Ordinal);
        bySprite = [];
        foreach (var entry in entries)
        {
            if (entry is not { sprite: { } sprite, key.Length: > 0 })
                continue;
            byKey.TryAdd(entry.key, entry);
            bySprite.TryAdd(sprite, entry);
        }
    }
}
