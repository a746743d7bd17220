namespace Norvane.Mods;

// A running mod's id is its own in the game's registries: an identifier that is the id, or that begins with it and a
// '.', ':', '_' or '-', is that mod's, whichever mod's code comes to register it first. Another mod takes such an
// identifier, or what a mod registered under an identifier of any kind, only when it names that mod among the mods it
// needs, as a mod that adapts another does: the player sees that on its row.
public partial class ModLoader
{
    /// <summary>The running mod whose own the identifier is; of two whose ids it begins with, the one with the longer id.</summary>
    internal static LoadedMod? OwnerOfId(string? identifier) =>
        identifier is null
            ? null
            : records.Where(mod => mod.IsEnabled && IsOwnId(mod.Id, identifier)).MaxBy(mod => mod.Id.Length);

    /// <summary>
    /// Whether the identifier is the mod's own, as <see cref="OwnerOfId"/> tells it, while the mod starts as well as
    /// once it runs: no other running mod's id stands for it more closely.
    /// </summary>
    internal static bool IsOwnIdOf(string modId, string identifier) =>
        IsOwnId(modId, identifier) && (OwnerOfId(identifier) is not { } owner || owner.Id == modId);

    static bool IsOwnId(string modId, string identifier) =>
        modId.Length > 0
        && identifier.StartsWith(modId, StringComparison.Ordinal)
        && (identifier.Length == modId.Length || identifier[modId.Length] is '.' or ':' or '_' or '-');

    /// <summary>
    /// Whether the mod may take what the other mod holds: it is that mod, or its manifest, as the player was shown it
    /// when the game found it, names that mod among the mods it needs.
    /// </summary>
    internal static bool MayTakeFrom(ModManifest taker, string ownerId) =>
        ModStartWatch.IdOf(taker) == ownerId || AsRead(taker).Prerequisites.Contains(ownerId, StringComparer.Ordinal);
}

public partial class ModLoader
{
    /// <summary>
    /// Whether the code running now is kept from registering an entry of the kind (an upgrade, a perk...) under the id
    /// and source: the source is another mod's, the entry would take the place of one another mod registered, or the
    /// id is another running mod's own. A refusal is logged, naming both mods; the game's own code is never kept.
    /// </summary>
    /// <param name="held">Whether an entry of that id is there now, and whose (none: the game's).</param>
    internal static bool KeptFromEntry(string kind, string id, string? source, bool held, string? heldBy)
    {
        if (ModRunWatch.CurrentOwner is not { } by)
            return false;
        var reason =
            !string.IsNullOrEmpty(source) && !MayTakeFrom(by, source)
                ? $"it is registered under the id of {NamedById(source)}"
            : held && !string.IsNullOrEmpty(heldBy) && !MayTakeFrom(by, heldBy)
                ? $"{NamedById(heldBy)} registered one by that id"
            : !held && OwnerOfId(id) is { } owner && !MayTakeFrom(by, owner.Id) ? $"the id is {ShownName(owner)}'s own"
            : null;
        return Refuse(by, $"Its {kind} '{id}' is not registered", reason);
    }

    /// <summary>
    /// Whether the mod whose code runs now is kept from acting for the mod of that id (playing its sounds, opening or
    /// making its books, reading its texts, marking an item as its): the id is another found mod's, and the mod does
    /// not name that mod among those it needs. A refusal is logged, naming both; the game's own code is never kept.
    /// </summary>
    internal static bool KeptFromActingFor(string what, string? modId)
    {
        if (!IsFoundModsId(modId))
            return false;
        if (ActingMod() is not { } by || MayTakeFrom(by, modId))
            return false;
        return Refuse(by, what, $"it is {NamedById(modId)}'s");
    }

    /// <summary>
    /// Whether the code running now is a mod's, kept from putting something in the place of one of the game's own
    /// (a sound under a name the game plays). A refusal is logged, naming the mod; the game's own code is never kept.
    /// </summary>
    internal static bool KeptFromGamesOwn(string what)
    {
        if (ActingModNow() is not { } by)
            return false;
        Debug.LogWarning($"[{ModStartWatch.LogLabelOf(by)}] {what}: it is the game's own.");
        return true;
    }

    /// <summary>
    /// What a registry hands the code running now of what it holds: the game's own code gets the list itself; a mod's
    /// code a list of the entries of the game and of the mods it may act for, so that it finds no other mod's entry
    /// there to change, take out or put another in the place of.
    /// </summary>
    internal static List<T> HandedOver<T>(List<T> entries, Func<T, string?> sourceOf) =>
        ActingModNow() is { } by ? entries.FindAll(entry => MayActFor(by, sourceOf(entry))) : entries;

    /// <summary>
    /// What a registry's lookup of one entry hands the code running now: to a mod's code, an entry of another mod's
    /// that it may not act for is none, as for an id the registry does not know, just as its lists leave it out.
    /// </summary>
    internal static T? HandedOverOne<T>(T? entry, Func<T, string?> sourceOf)
        where T : class => entry is not null && ActingModNow() is { } by && !Lets(by, sourceOf(entry)) ? null : entry;

    // Asked apart from the lookup, as a list's filter asks: a patch on a registry's lookup of one entry, such as
    // Difficulty.Get, is a mod's ordinary business and changes nothing of whom the entry is handed to.
    static bool Lets(ModManifest by, string? modId) => MayActFor(by, modId);

    /// <summary>
    /// Whom the code running now may act for, asked once and without a word in the log, for a lookup that passes over
    /// what is another mod's: the game may act for every mod, and a mod as <see cref="KeptFromActingFor"/> lets it.
    /// </summary>
    internal static Predicate<string?> MayActFor()
    {
        var by = ModCodeRan ? ActingMod() : null;
        return modId => MayActFor(by, modId);
    }

    /// <summary>Whether the mod (none: the game) may act for the mod of that id, asked without a word in the log.</summary>
    internal static bool MayActFor(ModManifest? by, string? modId) =>
        by is null || !IsFoundModsId(modId) || MayTakeFrom(by, modId);

    static bool IsFoundModsId([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? modId) =>
        !string.IsNullOrEmpty(modId) && ModCodeRan && records.Exists(mod => mod.Id == modId);

    /// <summary>The mod whose code asks now, by its modules on the stack or the work it set going; none for the game.</summary>
    internal static ModManifest? ActingModNow() => ModCodeRan ? ActingMod() : null;

    // The mod whose code asks, as the mod's own doors tell it: the nearest of its modules on the stack, or else the mod
    // whose code set this code going.
    static ModManifest? ActingMod() =>
        WhoIsCalling(typeof(ModLoader), null).ModId is { } id
            ? gatedCode.Find(gate => gate.Id == id)?.Manifest ?? ModRunWatch.CurrentOwner
            : null;

    /// <summary>
    /// Whether the mod whose code asks is kept from opening a developer's tool (the paper editor, say): the player turns
    /// those on, with the marker beside the game, and no mod does it for them. A refusal is logged, naming the mod.
    /// </summary>
    internal static bool KeptFromDeveloperTools(string what)
    {
        if (DevTools.DevTools.IsEnabled || !ModCodeRan || ActingMod() is not { } by)
            return false;
        var label = ModStartWatch.LogLabelOf(by);
        Debug.LogWarning($"[{label}] {what}: the developer tools are off, and only the player turns them on.");
        return true;
    }

    /// <summary>The id of the mod whose code asks now, as the gate let it in; null when the game's own code asks.</summary>
    internal static string? ActingModId() => ModCodeRan ? ModStartWatch.IdOfAny(ActingMod()) : null;

    /// <summary>Whether the code running now is kept from taking out the entries (of the kinds named) of another mod's.</summary>
    internal static bool KeptFromSource(string kinds, string? source)
    {
        if (ModRunWatch.CurrentOwner is not { } by || string.IsNullOrEmpty(source) || MayTakeFrom(by, source))
            return false;
        return Refuse(by, $"The {kinds} of {NamedById(source)} are not taken out", "they are that mod's");
    }

    /// <summary>
    /// Whether the mod of the one id may change what was registered under the other, as a mod's loot file or code
    /// edits a list: its own, one whose id no found mod has, or one of a mod it names among those it needs.
    /// </summary>
    internal static bool MayChangeFor(string modId, string ownerId) =>
        modId == ownerId
        || records.TrueForAll(mod => mod.Id != ownerId)
        || records.Find(mod => mod.Id == modId && mod.IsEnabled) is { } taker && MayTakeFrom(taker.Manifest, ownerId);

    /// <summary>
    /// The running mod whose own the identifier is, by the name the player sees, when the mod of that id may not take
    /// it (a loot table or group it would register, say); otherwise null.
    /// </summary>
    internal static string? OwnIdKeptFrom(string modId, string identifier) =>
        OwnerOfId(identifier) is { } owner && !MayChangeFor(modId, owner.Id) ? ShownName(owner) : null;

    /// <summary>The name of the mod of that id as the player sees it, or the id quoted when no mod has it.</summary>
    internal static string ShownNameOf(string id) => NamedById(id);

    static bool Refuse(ModManifest by, string what, string? reason)
    {
        if (reason is null)
            return false;
        var label = ModStartWatch.LogLabelOf(by);
        Debug.LogWarning($"[{label}] {what}: {reason}, and {label} does not name that mod among those it needs.");
        return true;
    }

    static string NamedById(string id) =>
        records.Find(mod => mod.Id == id) is { } mod ? ShownName(mod) : $"'{Plain(id)}'";
}
