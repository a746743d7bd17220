/*
 * Finds the pictures that dress a speech bubble by string key. Create fetches three per skin from
 * one sheet, the constructor indexes them, and GetSprite serves TextBubble.Wear, which builds its
 * keys by the same pattern, so both must change together.
 */
namespace Norvane.Counter;

/// <summary>The skins of speech. A skin's name is its name plate; with "p" after it, its bubble.</summary>
public sealed class DialogBubbleList : SceneService<DialogBubbleList>
{
    public const string Sheet = "Ui/bubbles";
    public const string DefaultSkin = "default";

    public static readonly string[] Skins = [DefaultSkin, "sec", "dark", "greenrev", "upper"];

    public readonly List<SpriteEntry> spriteEntries;
    public readonly Dictionary<string, Sprite> spriteDictionary = [];

    public DialogBubbleList(IEnumerable<SpriteEntry> entries)
    {
        spriteEntries = [.. entries];
        // An entry without a key or a sprite is left out of the dictionary, and the first of two
        // equal keys wins; spriteEntries still holds them all.
        foreach (var (key, sprite) in spriteEntries)
        {
            if (string.IsNullOrEmpty(key) || sprite is null)
                Debug.LogWarning("Invalid sprite entry. Ensure all keys and sprites are assigned.");
            else if (!spriteDictionary.TryAdd(key, sprite))
                Debug.LogWarning($"Duplicate key detected: {key}. Entry skipped.");
        }
    }

    public static DialogBubbleList Create(Node node) =>
        node.Add(
            new DialogBubbleList(
                from skin in Skins
                from key in new[] { skin, skin + "p", "tail_" + skin }
                select new SpriteEntry(key, SpriteSheets.Get(Sheet, key))
            )
        );

    public bool IsContainKey(string key) => spriteDictionary.ContainsKey(key);

    public Sprite GetSprite(string key)
    {
        if (spriteDictionary.TryGetValue(key, out var sprite))
            return sprite;
        Debug.LogWarning("Sprite Value not found for key in Dict: " + key);
        // A missing bubble or tail key also gets the default name plate; if that entry was itself
        // skipped, this throws KeyNotFoundException.
        return spriteDictionary[DefaultSkin];
    }

    public readonly record struct SpriteEntry(string key, Sprite? sprite);
}
