using Norvane.Catalog;

namespace Norvane.Paper;

// A book's item lives in the mod item catalogue, which exists only while the game scene does; the catalogue's
// start-up hook registers every book's item again.
public static partial class PaperBookRegistry
{
    const string ItemSheet = "Items/items_misc";
    const string AtlasPrefix = PaperAssets.ITEM_ATLAS_ROOT + "/";

    private static bool hooked;
    private static ModItemDirectory? liveDirectory;

    /// <summary>The book's document item, which opens the book when used; null without an item record.</summary>
    public static GameItem? CreateItem(Entry? entry)
    {
        if (
            entry is not { data.item: { } record }
            || IsForgedFor(entry, $"Its book '{entry.fullId}' is not made into an item")
        )
            return null;
        var item = ItemDirectory.CreateEmptyItem(record.id);
        item.SetName(ItemName(entry, record));
        item.shortDescription = ModText(entry, record.descriptionLoc) ?? record.description ?? "";
        ApplyItemSprite(item, record.sprite, entry.modId);
        item.AsDocument().Tagged("DOCUMENT");
        if (record.important)
            item.Important();
        item.Tagged(MiscItemDirectory.GUIDE_PAPER_TAG).With(BookHelper.InitPaperGuide).SetValue(record.value);
        var fullId = entry.fullId;
        item.Read(_ => Open(fullId));
        if (!string.IsNullOrEmpty(entry.modId))
            ModHelper.SetSource(item, entry.modId, ModLabel(entry.modId));
        return item;
    }

    /// <summary>Makes the item of a book through the spawner; the caller places it.</summary>
    public static GameItem? SpawnItem(string? id)
    {
        if (Locate(id) is { data.item.id: { Length: > 0 } itemId } entry)
            return Mods.ModLoader.KeptFromActingFor($"Its book '{entry.fullId}' is not made", entry.modId)
                ? null
                : ItemSpawner.Spawn(itemId);
        Log.Warning($"[PaperUI] Book '{Norvane.Mods.ModLoader.OneLine(id)}' has no item");
        return null;
    }

    /// <summary>Registers the book's item again after its record changed.</summary>
    public static void RefreshItem(Entry? entry)
    {
        if (entry is not null && !IsForgedFor(entry, $"Its book '{entry.fullId}' is not made into an item"))
            RegisterItemNow(entry);
    }

    /// <summary>"atlas/name" in the item atlases, or a bare name among the book's mod's item sprites.</summary>
    internal static void ApplyItemSprite(GameItem item, string? key, string? modId)
    {
        if (string.IsNullOrEmpty(key))
            key = PaperItemData.DefaultSprite;
        var slash = key.LastIndexOf('/');
        if (slash <= 0)
        {
            var name = key.TrimStart('/');
            if (string.IsNullOrEmpty(modId))
                item.SetSpriteAndShape(ItemSheet, name);
            else
                item.SetSpriteAndShapeFromMod(modId, name);
            return;
        }
        var atlas = key[..slash];
        if (!atlas.StartsWith(AtlasPrefix, StringComparison.Ordinal))
            atlas = AtlasPrefix + atlas;
        item.SetSpriteAndShape(atlas, key[(slash + 1)..]);
    }

    /// <summary>The catalogue, handed over empty as the game scene loads, takes every book's item again.</summary>
    internal static void OnItemDirectoryInit(ModItemDirectory directory)
    {
        liveDirectory = directory;
        foreach (var entry in table.Values)
            RegisterItemNow(entry);
    }

    private static void EnsureHooked()
    {
        if (hooked)
            return;
        hooked = true;
        ModHook.OnModItemDirectoryInit += OnItemDirectoryInit;
    }

    // The catalogue may have been handed out before the first book was registered, and so before anyone listened.
    private static ModItemDirectory? LiveDirectory()
    {
        if (liveDirectory is not { IsDestroyed: false })
            liveDirectory = Stage.Find<ModItemDirectory>();
        return liveDirectory;
    }

    // A book's item is its mod's, registered as that mod's code would register it: it takes no item of the game's
    // nor of another mod's, and no id that is another mod's own. Only the item the book itself registered before is
    // taken out for it.
    private static void RegisterItemNow(Entry entry)
    {
        if (LiveDirectory() is not { } directory)
            return;
        var wanted = entry.data?.item?.id is { Length: > 0 } id ? id : null;
        if (entry.registeredItemId is { } registered)
        {
            directory.Remove(registered);
            entry.registeredItemId = null;
        }
        if (wanted is null)
            return;
        if (directory.AddAs(BookOwner(entry), wanted, () => CreateItem(entry)))
            entry.registeredItemId = wanted;
    }

    private static ModManifest? BookOwner(Entry entry) =>
        string.IsNullOrEmpty(entry.modId)
            ? null
            : ModLoader.Mods.FirstOrDefault(mod => mod.Id == entry.modId)?.Manifest;

    private static void UnregisterItem(Entry entry)
    {
        if (entry.registeredItemId is not { } registered)
            return;
        LiveDirectory()?.Remove(registered);
        entry.registeredItemId = null;
    }

    private static string ItemName(Entry entry, PaperItemData record) =>
        ModText(entry, record.nameLoc) ?? (string.IsNullOrEmpty(record.name) ? entry.Title : record.name);

    private static string? ModText(Entry entry, string? key) =>
        string.IsNullOrEmpty(key) || string.IsNullOrEmpty(entry.modId)
            ? null
            : ModHelper.GetLocalized(entry.modId, key);

    private static string ModLabel(string modId) =>
        ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId) is { } mod
            ? ModLoader.GetModLabel(mod.Manifest)
            : modId;
}
