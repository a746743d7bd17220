namespace Norvane.Paper;

/// <summary>
/// Turns the sprite keys of books into sprites. "mod:name" is a mod's own sprite, "atlas/name" one of the item
/// atlases, and a plain name the game's paper catalog, then the window kit's sprites, then the book's own mod.
/// </summary>
public static partial class PaperAssets
{
    public const string SPRITE_CLOSE = "paper_buttons_close1";
    public const string SPRITE_ZOOM = "paper_buttons_screen_0";
    public const string SPRITE_FLIP_LEFT = "paper_buttons_l_1";
    public const string SPRITE_FLIP_RIGHT = "paper_buttons1";
    public const string SPRITE_TEXT_BUTTON = "blue_button_2x";
    public const string SPRITE_GUIDE_LOGO = "guide_logo";
    public const string ITEM_ATLAS_ROOT = "Items";

    const string AtlasPrefix = ITEM_ATLAS_ROOT + "/";

    private static PaperAssetCatalog? catalog;
    private static bool catalogLookedFor;
    private static readonly HashSet<string> warned = [];

    /// <summary>Where the catalog comes from; tests hand in their own.</summary>
    internal static Func<PaperAssetCatalog?> CatalogSource = PaperAssetCatalog.LoadFromContent;

    public static PaperAssetCatalog? Catalog
    {
        get
        {
            if (catalogLookedFor)
                return catalog;
            catalogLookedFor = true;
            catalog = CatalogSource();
            if (catalog is null)
                Log.Warning(
                    "[PaperUI] No paper asset catalog in Resources/PaperUI; run Build > Collect Paper UI Assets. Vanilla sprite names will not resolve."
                );
            return catalog;
        }
    }

    /// <summary>For the window kit's own lookup, which asks quietly and again next time when there is no catalog.</summary>
    public static PaperAssetCatalog.Entry? FindInCatalog(string? key)
    {
        if (!catalogLookedFor && CatalogSource() is { } found)
            (catalog, catalogLookedFor) = (found, true);
        return catalog?.Find(key);
    }

    public static void ReloadCatalog() => (catalog, catalogLookedFor) = (null, false);

    /// <param name="modId">The mod of the book asking; null or empty for a book of no mod.</param>
    public static Sprite? Resolve(string? key, string? modId, bool quiet = false)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var sprite =
            key.IndexOf(':') > 0 ? FromMod(key[..key.IndexOf(':')], key[(key.IndexOf(':') + 1)..])
            : key.Contains('/') ? FromItemAtlas(key)
            : FromPlainKey(key, modId);
        if (sprite is null && !quiet)
            WarnOnce(key, modId);
        return sprite;
    }

    public static bool TryResolve(string? key, string? modId, out Sprite? sprite)
    {
        sprite = Resolve(key, modId, quiet: true);
        return sprite is not null;
    }

    public static Sprite? FromMod(string? modId, string? name)
    {
        if (name is null || ModLoader.Mods.FirstOrDefault(loaded => loaded.Manifest.ID == modId) is not { } mod)
            return null;
        return mod.PaperSprites.GetValueOrDefault(name) ?? mod.Sprites.GetValueOrDefault(name);
    }

    /// <summary>"atlas/name", the atlas part perhaps holding slashes itself and perhaps led by "Items/".</summary>
    public static Sprite? FromItemAtlas(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (key.StartsWith(AtlasPrefix, StringComparison.Ordinal))
            key = key[AtlasPrefix.Length..];
        var slash = key.LastIndexOf('/');
        if (slash <= 0 || slash == key.Length - 1)
            return null;
        return RenderHandler.TryLoadFromAtlas(AtlasPrefix + key[..slash], key[(slash + 1)..]);
    }

    public static string? KeyOf(Sprite? sprite) => Catalog?.FindBySprite(sprite)?.key;

    /// <summary>The size the catalog means a background to be shown at; zero for anything else.</summary>
    public static Vector2 DisplaySizeOf(string? backgroundKey) =>
        Catalog?.Find(backgroundKey) is { kind: PaperAssetCatalog.Kind.Background } entry ? entry.displaySize : default;

    internal static void WarnOnce(string key, string? modId)
    {
        if (!warned.Add((modId ?? "") + "|" + key))
            return;
        var mod = string.IsNullOrEmpty(modId) ? "" : $" (mod '{modId}')";
        Log.Warning($"[PaperUI] No sprite found for key '{Norvane.Mods.ModLoader.OneLine(key)}'{mod}");
    }

    private static Sprite? FromPlainKey(string key, string? modId)
    {
        if (Catalog?.Find(key)?.sprite is { } own)
            return own;
        if (CustomUIManager.InstanceOrNull?.GetSprite(key, quiet: true) is { } kit)
            return kit;
        return string.IsNullOrEmpty(modId) ? null : FromMod(modId, key);
    }
}
