namespace Norvane.Mods;

// A mod keeps its keys in the settings file under its id: the id itself, or the id, a '.' and more. Those keys are that
// mod's alone, whether or not it is on: another mod's code reads and writes none of them, however it puts the key
// together, and a value another mod's code left under one of them (before it was kept out) is no value to the owner.
// Ids may hold dots, so one id can be another's key ("shelf_notes.note"); of the mods whose ids a key begins with, the
// one the player approved first keeps it, as with a shared data folder: a newcomer picks its id to win, and its
// approval is always the later one. That is the id's first approval ever: turning a mod off takes its approval back,
// and turning it on or approving a changed copy gives a new one, which must not put it behind a newcomer approved
// meanwhile. A mod never approved runs no code and takes no key.
public partial class ModLoader
{
    // Each mod is told once of each key of another's that it asked for.
    static readonly HashSet<(string Mod, string Key)> toldOfKeys = [];

    /// <summary>
    /// The found mod whose own the settings key is: of the ones ever approved whose ids it begins with, on or off now,
    /// the one first approved, and of two approved at once, the one of the shorter id.
    /// </summary>
    internal static string? SettingsKeyOwner(string key)
    {
        (string Id, DateTime Approved)? owner = null;
        foreach (var (id, _) in FoundNow())
            if (
                key.StartsWith(id, StringComparison.Ordinal)
                && (key.Length == id.Length || key[id.Length] == '.')
                && ModTrust.FirstApprovedUtc(id) is { } approved
                && (owner is not { } own || (approved, id.Length).CompareTo((own.Approved, own.Id.Length)) < 0)
            )
                owner = (id, approved);
        return owner?.Id;
    }

    // The mods found this start, with those whose code is starting: a mod joins the records once its Init is done.
    static IEnumerable<(string Id, ModManifest Manifest)> FoundNow() =>
        [
            .. records.ToArray().Select(mod => (mod.Id, mod.Manifest)),
            .. gatedCode.ToArray().Select(gate => (gate.Id, gate.Manifest)),
        ];

    static ModManifest? FoundManifest(string id) => FoundNow().FirstOrDefault(found => found.Id == id).Manifest;

    // A mod's name as the player reads it, whether or not its code has started yet.
    static string FoundName(string id) =>
        FoundManifest(id) is { } manifest ? ShownName(id, GetModLabel(manifest)) : ShownNameOf(id);

    // The owner's name when the key is another mod's than the one whose code asks for it, null when it is not.
    static string? AnotherModsKey(string key)
    {
        if (!ModCodeRan || SettingsKeyOwner(key) is not { } owner)
            return null;
        if (ModWritingKeys() is not { } asking || asking == owner)
            return null;
        var whose = FoundName(owner) + "'s";
        NoteRefusedKey(asking, key, whose);
        TellOnce(
            asking,
            key,
            $"the settings key '{Escaped(ModScanner.Truncate(key, 64))}' is not read or written: it is {whose}"
        );
        return whose;
    }

    // The owner reading a key of its own that another mod's code wrote last reads it as unset, and writes it afresh as
    // its own: a value planted there would otherwise fail the owner at every start, long after the planter is gone.
    static bool ReadAsUnset(string key, string writer)
    {
        if (!ModCodeRan || ModWritingKeys() is not { } reader || reader == writer || SettingsKeyOwner(key) != reader)
            return false;
        TellOnce(
            reader,
            key,
            $"its settings key '{Escaped(ModScanner.Truncate(key, 64))}' was last written by {FoundName(writer)}, so it is read as unset"
        );
        return true;
    }

    static void TellOnce(string id, string key, string what)
    {
        lock (toldOfKeys)
            if (!toldOfKeys.Add((id, key)))
                return;
        var label = FoundManifest(id) is { } manifest ? LogLabel(manifest) : FoundName(id);
        Debug.LogWarning($"[{label}] {char.ToUpperInvariant(what[0])}{what[1..]}.");
    }
}
