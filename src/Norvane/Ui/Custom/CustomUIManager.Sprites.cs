/*
 * Sprite keys written in documents and code are turned into sprites here. GetSprite sends a key
 * with a mod prefix to GetModSprite and tries other keys against several sources in turn, ending
 * in Missing, which logs and returns null. The manager's own table must first be filled by
 * BuildSpriteDict, which Awake calls, while the menu sprites are gathered from the templates on
 * first demand.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIManager
{
    public sealed record SpriteEntry(string? key, Sprite? sprite);

    public List<SpriteEntry?> spriteEntries =
    [
        .. SpriteSheets.All(IconSheet).Select(icon => new SpriteEntry(icon.Name, icon)),
    ];

    private readonly Dictionary<string, Sprite> spriteDict = [];
    /// <summary>
    /// Built once and then kept, so a template replaced after the first use of MetaSprites does not
    /// show up in it.
    /// </summary>
    private OrderedDictionary<string, Sprite>? metaSprites;

    /// <summary>The plates of the menus and the scenario icons, which documents may borrow.</summary>
    public IReadOnlyDictionary<string, Sprite> MetaSprites => metaSprites ??= BuildMetaSprites();

    public void BuildSpriteDict()
    {
        // Clearing first lets this run again, which is needed for later changes to spriteEntries
        // to reach GetSprite.
        spriteDict.Clear();
        foreach (var entry in spriteEntries)
        {
            if (entry is { key: { Length: > 0 } key, sprite: { } sprite } && !spriteDict.TryAdd(key, sprite))
                Log.Warning(
                    $"[CustomUI] Duplicate sprite key '{Norvane.Mods.ModLoader.OneLine(key)}', keeping the first"
                );
        }
    }

    /// <param name="key">A mod's sprite is "mod id:name".</param>
    public Sprite? GetSprite(string? key, bool quiet = false)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        // The first colon splits the key: "mymod:sword" gives mod "mymod" and sprite "sword". Such
        // a key is looked up in that mod alone. A colon at position 0 names no mod, so the key
        // goes on to the ordinary lookup.
        if (key.IndexOf(':') is > 0 and var colon)
            return GetModSprite(key[..colon], key[(colon + 1)..], quiet);

        // The prefix test spares other keys from building MetaSprites, which has to inspect
        // templates.
        var isMeta =
            key.StartsWith("meta_", StringComparison.Ordinal) || key.StartsWith("icons_", StringComparison.Ordinal);
        // The first source with the key wins, so an entry in spriteEntries hides a sprite of the
        // same key in the later ones.
        return spriteDict.GetValueOrDefault(key)
            ?? SpriteDict.InstanceOrNull?.spriteDictionary.GetValueOrDefault(key)
            ?? (isMeta ? MetaSprites.GetValueOrDefault(key) : null)
            ?? PaperAssets.FindInCatalog(key)?.sprite
            ?? Missing($"No sprite found for key '{key}'", quiet);
    }

    public Sprite? GetModSprite(string modId, string spriteKey, bool quiet = false)
    {
        if (ModLoader.Mods.FirstOrDefault(loaded => loaded.Manifest.ID == modId) is not { } mod)
            return Missing($"No loaded mod with id '{modId}'", quiet);
        return mod.Sprites.GetValueOrDefault(spriteKey)
            ?? mod.PaperSprites.GetValueOrDefault(spriteKey)
            ?? Missing($"Mod '{modId}' has no sprite '{spriteKey}'", quiet);
    }

    /// <summary>
    /// Typed as a sprite, though it returns null, so that it can end a chain of ?? operators.
    /// </summary>
    private static Sprite? Missing(string complaint, bool quiet)
    {
        if (!quiet)
            Log.Warning("[CustomUI] " + complaint);
        return null;
    }

    private OrderedDictionary<string, Sprite> BuildMetaSprites()
    {
        // The order matters: when two templates hold sprites of the same name, the earlier
        // template's sprite is kept.
        Template?[] templates =
        [
            metaPanelTemplate,
            metaButtonTemplate,
            metaCloseButtonTemplate,
            metaSeparatorTemplate,
            metaSliderTemplate,
            metaToggleTemplate,
            metaTextfieldTemplate,
            metaDropdownTemplate,
            metaScrollViewTemplate,
        ];
        var sprites = new OrderedDictionary<string, Sprite>();
        foreach (var sprite in templates.SelectMany(template => template?.Inspect(SpritesIn) ?? []))
            sprites.TryAdd("meta_" + sprite.Name, sprite);

        // Scenario icons are stored under their own names, without the "meta_" added to the
        // plates. GetSprite therefore reaches them here only if the name starts with "icons_" or
        // "meta_".
        var icons = newGameSpecializationTemplate?.Inspect(screen =>
            screen.GetInChildren<NewGameSpecializationFrame>(includeInactive: true)?.icons
        );
        foreach (var icon in icons ?? [])
            sprites.TryAdd(icon.Name, icon);
        return sprites;

        static List<Sprite> SpritesIn(Node element) =>
            [.. element.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite).OfType<Sprite>()];
    }
}
