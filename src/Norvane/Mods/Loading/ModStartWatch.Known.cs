using System.Runtime.CompilerServices;

namespace Norvane.Mods;

// A mod's code may write into its own manifest once it runs, another mod's id or name among them. The watch names a
// mod by the id and the label it had as the game found it, before any mod's code ran: the note, the log and the title
// then name the mod whose code it was, and the next start leaves that mod off, not the one whose id it wore.
public static partial class ModStartWatch
{
    sealed record Known(string Id, string Label);

    static readonly ConditionalWeakTable<ModManifest, Known> foundAs = new();

    /// <summary>Keeps the mod's id and label as they are now; called before any mod's code runs.</summary>
    static void Know(ModManifest manifest) =>
        foundAs.TryAdd(manifest, new(ModLoader.FoundIdOf(manifest), ModLoader.GetModLabel(manifest)));

    /// <summary>The mod's id as the game found it.</summary>
    internal static string IdOf(ModManifest manifest) =>
        foundAs.TryGetValue(manifest, out var found) ? found.Id : ModLoader.FoundIdOf(manifest);

    /// <inheritdoc cref="IdOf"/>
    internal static string? IdOfAny(ModManifest? manifest) => manifest is null ? null : IdOf(manifest);

    /// <summary>The mod's label as the game found it.</summary>
    internal static string LabelOf(ModManifest manifest) =>
        foundAs.TryGetValue(manifest, out var found) ? found.Label : ModLoader.GetModLabel(manifest);

    /// <summary>The mod's label as the game found it, with its id beside it where another found mod's reads the same.</summary>
    internal static string ShownLabelOf(ModManifest manifest) =>
        ModLoader.NamedForTheLog(IdOf(manifest), LabelOf(manifest));

    /// <summary>The mod's label as the game found it, as the log writes it: with its id where another's reads the same.</summary>
    internal static string LogLabelOf(ModManifest manifest) => ModLoader.Escaped(ShownLabelOf(manifest));
}
