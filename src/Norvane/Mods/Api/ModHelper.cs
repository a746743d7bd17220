using System.Globalization;

namespace Norvane.Mods;

/// <summary>
/// What a mod's code may do to the game. Functions that register something take the mod's manifest id first and
/// stamp it as the entry's source, so that the mod's entries can be taken back by that id.
/// </summary>
public static partial class ModHelper
{
    public const string MOD_ID_TAG = "MOD_ID_TAG";
    public const string MOD_NAME_TAG = "MOD_NAME_TAG";

    public const string DEBUG_CATEGORY_STORE = "Store";
    public const string DEBUG_CATEGORY_COMMAND = "Command";
    public const string DEBUG_CATEGORY_SPAWN = "Spawn";
    public const string DEBUG_CATEGORY_SPECIAL = "Special";
    public const string DEBUG_CATEGORY_MODDING = "Modding";
    public const string DEBUG_CATEGORY_MARKETING = "Marketing";

    // Each missing text is told once, or a tooltip drawn every frame would fill the log.
    static readonly HashSet<string> warnedLocalizationKeys = [];

    /// <summary>Adds to the player's cash; a negative amount takes from it. Nothing happens outside a run.</summary>
    public static void AddCredit(int amount, bool playSound = true)
    {
        if (PlayerStore.HasInstance)
            PlayerStore.Instance.ModCash(amount, playSound);
    }

    /// <summary>Makes an owned item by identifier, or the pre-built variant of that name. It is placed nowhere.</summary>
    /// <exception cref="UnauthorizedAccessException">The item is the item of another mod's book, which the caller does not need.</exception>
    public static GameItem SpawnItem(string id)
    {
        var item = ItemSpawner.Spawn(id);
        if (ModLoader.WhoIsCalling(typeof(ModHelper), nameof(SpawnItem)).ModId is { } spawner)
            spawnedBy.AddOrUpdate(item, spawner);
        return item;
    }

    // The items a mod's code made from the game's own factories, by the mod: they carry no mark, yet what the mod
    // writes on them is its share of the run.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameItem, string> spawnedBy = [];

    public static GameItem SetItemOwnerShip(GameItem item, bool isOwn)
    {
        GeneralHelper.SetItemOwned(item, isOwn);
        return item;
    }

    public static void MoveItemToFrontCounter(GameItem item) =>
        MoveInto(item, "front counter", entry => entry.frontInvinvElement);

    public static void MoveItemToBackCounter(GameItem item) =>
        MoveInto(item, "back counter", entry => entry.backInvinvElement);

    public static void MoveItemToInventory(GameItem item) => MoveInto(item, "stock", entry => entry.invElement);

    public static void MoveItemToTrash(GameItem item) => MoveInto(item, "trash", entry => entry.trashInvElement);

    public static void MoveItemToDisplayCase(GameItem item) =>
        MoveInto(item, "display case", entry => entry.showcaseElement);

    public static void MoveItemToAfterhours(GameItem item) =>
        MoveInto(item, "evening place", entry => entry.afterhourInventory);

    // What does not fit stays where it was, and the log says so: a mod's item that went nowhere is otherwise never seen.
    static void MoveInto(GameItem item, string placeName, Func<NorvaneEntry, GraphNodeStorage> place)
    {
        if (NorvaneEntry.InstanceOrNull is not { } entry)
            throw new InvalidOperationException("Items can only be moved while the store is open in a run.");
        var by = ModRunWatch.CurrentOwner is { } owner ? ModStartWatch.LogLabelOf(owner) : "ModHelper";
        if (item.unitCount <= 0)
        {
            Debug.LogWarning(
                $"[{by}] Its item '{ModLoader.OneLine(item.identifier)}' is not moved to the {placeName}: it holds {item.unitCount} units, and a stack holds one at least."
            );
            return;
        }
        var left = GraphUtils.TryAcceptAll(place(entry), item);
        if (left > 0)
            Debug.LogWarning(
                $"[{by}] No room in the {placeName} for '{ModLoader.OneLine(item.identifier)}': {left} of it stayed where it was."
            );
    }

    public static string GetCurrentLocale() => LocHelper.GetCurrentLocaleCode();

    /// <summary>
    /// The mod's own text for a key in the player's language, else in English, formatted with the arguments.
    /// A key the mod lacks comes back as it is.
    /// </summary>
    public static string GetLocalized(string modId, string key, params object?[] arguments)
    {
        if (
            ModLoader.KeptFromActingFor(
                $"Its text '{ModLoader.OneLine(key)}' of '{ModLoader.OneLine(modId)}' is not read",
                modId
            )
        )
            return key;
        var mod = ModLoader.Mods.FirstOrDefault(mod => mod.Manifest?.ID == modId);
        var locale = LocHelper.GetCurrentLocaleCode();
        if (string.IsNullOrEmpty(locale))
            locale = "en";

        string? text = null;
        if (mod is not null)
        {
            if (!(mod.Localization.TryGetValue(locale, out var table) && table.TryGetValue(key, out text)))
                text = mod.Localization.TryGetValue("en", out var english) ? english.GetValueOrDefault(key) : null;
        }

        if (text is null)
        {
            WarnOnce(
                modId + ":" + key,
                $"[ModHelper] Localization key '{key}' not found for mod '{modId}' (current locale or en). Returning the key itself."
            );
            return key;
        }

        if (arguments is not { Length: > 0 })
            return text;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, arguments);
        }
        catch (FormatException)
        {
            WarnOnce(
                modId + ":" + key + ":format",
                $"[ModHelper] Localization entry '{key}' in mod '{modId}' is not a valid format string."
            );
            return text;
        }
    }

    static void WarnOnce(string what, string message)
    {
        if (warnedLocalizationKeys.Add(what))
            Debug.LogWarning(message);
    }

    /// <summary>The id under which the mod's sound file of that name (without extension) is known.</summary>
    public static string GetSoundIdentifier(string modId, string soundKey) => modId + ":" + soundKey;

    // A mod plays its own sounds: what it plays is told in the log under the id it names.
    public static bool PlaySound(string modId, string soundKey) =>
        AudioManager.InstanceOrNull?.Play(GetSoundIdentifier(OwnId(modId, "the sounds"), soundKey)) ?? false;

    public static bool PlaySound2(string modId, string soundKey) =>
        AudioManager.InstanceOrNull?.Play2(GetSoundIdentifier(OwnId(modId, "the sounds"), soundKey)) ?? false;

    public static bool PlaySound3(string modId, string soundKey) =>
        AudioManager.InstanceOrNull?.Play3(GetSoundIdentifier(OwnId(modId, "the sounds"), soundKey)) ?? false;

    /// <summary>
    /// Marks an item as the mod's, so that its tooltip names the mod even after the mod is gone. A mod marks items
    /// as its own alone, and under its own name as the player sees it on its row.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void SetSource(GameItem item, string modId, string modName)
    {
        // The game marks the items it makes for a mod (a book's, say) whoever's code asked for them.
        var caller =
            ModLoader.MethodOf(new System.Diagnostics.StackFrame(1, false))?.Module.Assembly
            == typeof(ModHelper).Assembly
                ? null
                : ModLoader.CallingModId();
        if (caller is not null && !string.Equals(caller, modId, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"'{caller}' cannot mark an item as made by '{modId}'");
        markingForTheGame = true;
        try
        {
            item.SetTag(MOD_ID_TAG, modId ?? "", skipValidate: true);
            item.SetTag(MOD_NAME_TAG, caller is null ? modName ?? "" : LabelOf(caller));
        }
        finally
        {
            markingForTheGame = false;
        }
    }

    // Set while the mark is written here, where the caller was already weighed.
    [ThreadStatic]
    static bool markingForTheGame;

    /// <summary>
    /// Whether the code running now may mark an item as made by the mod of that id, however it writes the tag: the
    /// game may, and a mod for itself or for a mod it needs.
    /// </summary>
    internal static bool MayMarkAs(string? modId) =>
        markingForTheGame
        || !ModLoader.KeptFromActingFor($"It marks no item as made by '{ModLoader.OneLine(modId)}'", modId);

    /// <summary>The keys of the tags that tell which mod made an item, and under what name.</summary>
    internal static bool IsMakersMark(string key) => key is MOD_ID_TAG or MOD_NAME_TAG;

    /// <summary>
    /// Whether a tag read back from saved text may stand under its key: a mark of the mod that made the item only
    /// where the code reading it may mark an item so, as if it wrote the mark itself.
    /// </summary>
    internal static bool MayKeepRead(string key, TagState tag) =>
        key switch
        {
            MOD_ID_TAG => MayMarkAs(tag.valueString),
            MOD_NAME_TAG => MayNameMakerAs(tag.valueString),
            _ => true,
        };

    /// <summary>
    /// Whether the code running now may write that name as the name of an item's maker, kept for the day its mod is
    /// gone: the game may, and a mod its own name alone, so that its items pass for no other mod's.
    /// </summary>
    internal static bool MayNameMakerAs(string? name)
    {
        if (markingForTheGame || string.IsNullOrEmpty(name) || !ModLoader.ModCodeRan)
            return true;
        if (ModLoader.WhoIsCalling(typeof(ModHelper), null) is not { ModId: { } caller })
            return true;
        var own = LabelOf(caller);
        if (name == own)
            return true;
        Debug.LogWarning(
            $"[{ModLoader.LogLabel(caller, own)}] It names no item's maker '{ModScanner.Truncate(name, 60)}': that name is not its own."
        );
        return false;
    }

    static string LabelOf(string modId) =>
        ModLoader.Mods.Where(mod => mod.Manifest.ID == modId).OrderBy(mod => !mod.IsEnabled).FirstOrDefault() is { } mod
            ? ModLoader.GetModLabel(mod.Manifest)
            : modId;

    /// <summary>Marks a client as the mod's; an empty or missing id marks it as nobody's, for good.</summary>
    public static void SetClientSource(StoreClient? client, string? modId)
    {
        if (client is not null)
            client.sourceModId = string.IsNullOrEmpty(modId) ? "" : OwnId(modId, "the clients");
    }

    public static ModConfig GetConfig(string modId) => ModConfig.For(OwnId(modId));
}
