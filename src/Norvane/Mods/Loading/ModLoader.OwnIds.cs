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
