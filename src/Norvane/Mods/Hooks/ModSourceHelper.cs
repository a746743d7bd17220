using System.Reflection;
using System.Text.RegularExpressions;

namespace Norvane.Mods;

/// <summary>Works out which mod made a piece of code, an item or a client, and tells the player.</summary>
public static partial class ModSourceHelper
{
    static readonly Dictionary<Assembly, LoadedMod?> modByAssembly = [];
    static int modByAssemblyCount = -1;

    public static LoadedMod? FindModByAssembly(Assembly? module)
    {
        if (module is null)
            return null;

        if (modByAssemblyCount != ModLoader.Mods.Count)
        {
            modByAssembly.Clear();
            modByAssemblyCount = ModLoader.Mods.Count;
        }

        if (!modByAssembly.TryGetValue(module, out var owner))
            modByAssembly[module] = owner = LookUp(module);
        return owner;
    }

    // Apart, so that the answer already known (a hook's every raise asks) makes no closure for the search.
    static LoadedMod? LookUp(Assembly module) =>
        ModLoader.Mods.FirstOrDefault(mod => mod.Assembly == module) ?? FindModByLocation(module);

    /// <summary>The mod whose folder holds the module's file, which covers the libraries a mod brings along.</summary>
    public static LoadedMod? FindModByLocation(Assembly module)
    {
        if (module.IsDynamic || string.IsNullOrEmpty(module.Location))
            return null;

        try
        {
            var file = Path.GetFullPath(module.Location);
            return ModLoader.Mods.FirstOrDefault(mod => mod.Assembly is not null && Holds(mod.FolderPath, file));
        }
        catch (Exception error) when (error is ArgumentException or IOException or NotSupportedException)
        {
            return null;
        }
    }

    public static LoadedMod? FindModByDelegate(Delegate? callback) =>
        FindModByAssembly(callback?.Method.DeclaringType?.Assembly);

    public static string? GetModDisplayName(string? modId) =>
        string.IsNullOrEmpty(modId) ? null : LabelOf(ModLoader.Mods.FirstOrDefault(mod => mod.Id == modId));

    public static string? GetItemModName(GameItem? item)
    {
        if (item is null)
            return null;

        // The stored name is for items that outlive their mod in a save. A name that reads as another found mod's
        // is led by the id, as the mod's row is, so that no mod's item passes for another's.
        if (Mark(item, ModHelper.MOD_ID_TAG) is { } modId)
            return Told(modId, GetModDisplayName(modId) ?? Mark(item, ModHelper.MOD_NAME_TAG) ?? modId);

        return
            ModLoader.Mods.Count == 0
            || FindModByDelegate(DirectoryMaster.GetFactory<GameItem>(item.identifier)) is not { } maker
            ? null
            : Told(maker.Id, maker.Label);
    }

    /// <summary>The id of the mod that made an item, by its mark or else by the factory of its identifier; or none.</summary>
    internal static string? ItemModId(GameItem item) =>
        Mark(item, ModHelper.MOD_ID_TAG)
        ?? (
            ModLoader.Mods.Count == 0
                ? null
                : FindModByDelegate(DirectoryMaster.GetFactory<GameItem>(item.identifier))?.Id
        );

    // A name that shows nothing stays as it is: it adds no line.
    static string Told(string modId, string name) =>
        RichTextTag().Replace(name, "").Trim().Length == 0 ? name : ModLoader.ShownUnlessAlike(modId, name);

    public static void CreateTooltip(RichTextBuilder? builder, GameItem item)
    {
        if (builder is null || !NorvaneOption.ShowModSourceInTooltip)
            return;

        var name = RichTextTag().Replace(GetItemModName(item) ?? "", "").Trim();
        if (name.Length > 0)
            builder.AddLine(name, ignoreEmpty: true, color: ColorPalette.LightBlue, italic: true);
    }

    internal static void MarkNewClients(IEnumerable<StoreClient>? queue, ISet<StoreClient>? before, Delegate handler)
    {
        if (queue is null || before is null || FindModByDelegate(handler) is not { } mod)
            return;

        foreach (var client in queue.Where(client => client is not null && !before.Contains(client)))
            client.sourceModId ??= mod.Id;
    }

    internal static void MarkFromFactory(StoreClient? client, Delegate? factory)
    {
        if (client is not null && ModLoader.Mods.Count > 0)
            client.sourceModId ??= FindModByDelegate(factory)?.Id;
    }

    /// <summary>The mod that queued a client, named as an item's maker is: led by its id where another reads the same.</summary>
    public static string? GetClientModName(StoreClient? client) =>
        string.IsNullOrEmpty(client?.sourceModId)
            ? null
            : Told(client.sourceModId, GetModDisplayName(client.sourceModId) ?? client.sourceModId);

    internal static void RecordClientSource(StoreClient? client)
    {
        if (!NorvaneOption.ShowModSourceInRecorder || GetClientModName(client) is not { Length: > 0 } name)
            return;

        DialogUIManager.InstanceOrNull?.UpdateDialogHistory(
            $"<i>{LocHelper.GetLocalizedUI("ui_recorder_from_mod", name)}</i>"
        );
    }

    static bool Holds(string? folder, string file) => ModPaths.Holds(folder, file);

    static string? LabelOf(LoadedMod? mod) => mod?.Label;

    static string? Mark(GameItem item, string tag) =>
        item.IsTag(tag) && item.GetTagString(tag) is { Length: > 0 } text ? text : null;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex RichTextTag();
}
