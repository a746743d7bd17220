namespace Norvane.Clients;

/// <summary>
/// Every portrait, by key. Named characters have keys of their own; everyone else draws from a pool, which is a prefix
/// followed by 1, 2, 3 and so on up to the first gap. A key says "male" or "female", and the texts go by that.
/// </summary>
public sealed partial class SpriteDict : SceneService<SpriteDict>
{
    public const string DefaultKey = "default";

    private const string SheetFolder = "People/";

    public readonly Dictionary<string, Sprite> spriteDictionary = LoadPortraits();

    private readonly Dictionary<string, List<string>> poolCache = [];

    public static SpriteDict Create() => new Node(nameof(SpriteDict)).Add<SpriteDict>();

    public static List<string> GetPool(string prefix, int cap = int.MaxValue)
    {
        if (InstanceOrNull is not { } portraits)
        {
            Debug.LogWarning($"SpriteDict pool {prefix} requested before the dictionary exists");
            return [prefix + 1];
        }

        var name = cap == int.MaxValue ? prefix : $"{prefix}#{cap}";
        if (!portraits.poolCache.TryGetValue(name, out var pool))
            portraits.poolCache[name] = pool = portraits.Collect(prefix, cap);
        return pool;
    }

    /// <summary>A portrait that is missing is stood in for by some scavenger.</summary>
    public Sprite? GetSprite(string key)
    {
        if (spriteDictionary.TryGetValue(key, out var sprite))
            return sprite;
        Debug.LogWarning("Sprite Value not found for key in Dict: " + key);
        return spriteDictionary.GetValueOrDefault(GetRandomScavSpriteName());
    }

    /// <summary>The portrait of someone who is really seen, and whose face should therefore rest for a few days.</summary>
    public Sprite? ShowClientSprite(string key)
    {
        ClientSpriteVariety.OnClientShown(key);
        return GetSprite(key);
    }

    /// <summary>
    /// The portrait of a client who is really seen. Clients of one fixed key, as the merchant, the Supply Runner and the
    /// water seller all are, may each have a face of their own, drawn under the key and their identifier
    /// ("merchant_supplier"): the key stays the one saved games know.
    /// </summary>
    public Sprite? ShowClientSprite(string key, string identifier)
    {
        var shown = ShowClientSprite(key);
        return spriteDictionary.GetValueOrDefault($"{key}_{identifier}") ?? shown;
    }

    private List<string> Collect(string prefix, int cap)
    {
        List<string> pool =
        [
            .. Enumerable.Range(1, cap).Select(n => prefix + n).TakeWhile(spriteDictionary.ContainsKey),
        ];
        if (pool.Count > 0)
            return pool;
        Debug.LogWarning($"SpriteDict pool {prefix} has no sprite");
        return [prefix + 1];
    }

    private static Dictionary<string, Sprite> LoadPortraits()
    {
        Dictionary<string, Sprite> portraits = [];
        var sheets = SpriteSheets.Paths.Where(path => path.StartsWith(SheetFolder, StringComparison.Ordinal));
        foreach (var sprite in sheets.Order(StringComparer.Ordinal).SelectMany(SpriteSheets.All))
        {
            if (sprite.Name == "")
                Debug.LogWarning("Invalid sprite entry. Ensure all keys and sprites are assigned.");
            else if (!portraits.TryAdd(sprite.Name, sprite))
                Debug.LogWarning($"Duplicate key detected: {sprite.Name}. Entry skipped.");
        }
        return portraits;
    }
}
