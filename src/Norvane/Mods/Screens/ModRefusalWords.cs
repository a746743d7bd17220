namespace Norvane.Mods;

/// <summary>
/// Why the scanner refused a mod, in the player's words: the flag's own name is the scanner's, kept for the log and
/// the console, and tells a player nothing.
/// </summary>
public static class ModRefusalWords
{
    static readonly Dictionary<string, (string Key, string English)> Words = new(StringComparer.Ordinal)
    {
        [ModScanner.FLAG_PAYLOAD_RESOURCE] = ("ui_mods_refused_payload", "it carries a program hidden in its data"),
        [ModScanner.FLAG_OPAQUE_RESOURCE] = (
            "ui_mods_refused_opaque_data",
            "it carries data the game cannot tell the kind of"
        ),
        [ModScanner.FLAG_STEALER_STRINGS] = (
            "ui_mods_refused_stealer",
            "it names the places where browsers, chat and game programs or wallets keep your logins"
        ),
        [ModScanner.FLAG_OPAQUE_STRING] = ("ui_mods_refused_opaque_text", "it carries a long coded text"),
        [ModScanner.FLAG_UNPATCH_ALL] = (
            "ui_mods_refused_unpatch_all",
            "it would take out the changes of every other mod"
        ),
        [ModScanner.FLAG_LOADER_TARGET] = (
            "ui_mods_refused_loader_target",
            "it reaches into the game's own mod checks, or into the records of the patching library they rely on"
        ),
        [ModScanner.FLAG_BUNDLED_FRAMEWORK] = (
            "ui_mods_refused_bundled",
            "it brings its own copy of a library the game's mod checks rely on"
        ),
        [ModScanner.FLAG_UNREADABLE] = ("ui_mods_refused_unreadable", "part of its code or data cannot be read"),
        [ModScanner.FLAG_UNLISTED_REFERENCE] = (
            "ui_mods_refused_unlisted_reference",
            "its code uses a DLL that is neither the game's nor listed in its manifest"
        ),
        [ModScanner.FLAG_PROCESS_STATE] = (
            "ui_mods_refused_process_state",
            "it changes settings that hold for the whole game, other mods' checks among them"
        ),
        [ModScanner.FLAG_UNTRACED_CODE] = (
            "ui_mods_refused_untraced",
            "it runs code where the game cannot tell whose code it is"
        ),
        [ModScanner.FLAG_TYPE_UNSAFE] = (
            "ui_mods_refused_type_unsafe",
            "its code treats one kind of value as another, which lets it reach any of the game's memory"
        ),
        [ModScanner.FLAG_MACHINE_CODE] = ("ui_mods_refused_machine_code", "it carries machine code of its own"),
        [ModScanner.FLAG_SPECIAL_FILE] = (
            "ui_mods_refused_special_file",
            "its folder holds something that is not a plain file or folder"
        ),
        [ModScanner.FLAG_FORWARDED_TYPE] = (
            "ui_mods_refused_forwarded",
            "its code passes off classes of the game or of the system as its own"
        ),
        [ModScanner.FLAG_BORROWED_NAME] = (
            "ui_mods_refused_borrowed_name",
            "its code gives a class of its own the name of a class of the game or of the system"
        ),
    };

    // What the scanner reaches for under "reaches into the game's checks" is told by the note it ends the target
    // with: a mod that only works the player's controls has not touched the mod checks, and is told what it did.
    static readonly (string Note, string Key, string English)[] ReachedFor =
    [
        (" (the player's input)", "ui_mods_refused_player_input", "it works the mouse and the keys in your place"),
        (
            ", which changes the player's options",
            "ui_mods_refused_options",
            "it changes your options, which are yours to change"
        ),
        (", which starts the game afresh", "ui_mods_refused_fresh_game", "it would start the game afresh"),
        (
            ", on a screen where the player's word is given",
            "ui_mods_refused_word_screens",
            "it works the screens where you say which mods may run"
        ),
        (
            " (a development build's tool)",
            "ui_mods_refused_dev_tools",
            "it uses tools the developers keep for themselves"
        ),
    ];

    // A refusal's kind, told apart by what was reached for where one kind covers several.
    static string KindOf(ModScanFinding flag) =>
        flag.Kind == ModScanner.FLAG_LOADER_TARGET
        && Array.Find(ReachedFor, reach => flag.Target.EndsWith(reach.Note, StringComparison.Ordinal))
            is { Key: { } key }
            ? key
            : flag.Kind;

    /// <summary>
    /// One reason for each kind of flag, in the order met; a kind without words of its own keeps its name. A module
    /// shared with another mod names that mod, by the name the player knows it by.
    /// </summary>
    public static string Reasons(IEnumerable<ModScanFinding> flags)
    {
        var all = flags.ToList();
        return string.Join(
            "; ",
            all.Select(KindOf)
                .Distinct(StringComparer.Ordinal)
                .Select(kind =>
                    Array.Find(ReachedFor, reach => reach.Key == kind) is { Key: { } reached } found
                        ? LocHelper.GetShippedUIOrDefault(reached, found.English)
                    : kind == ModScanner.FLAG_SHARED_MODULE
                        ? LocHelper.GetShippedUIOrDefault(
                            "ui_mods_refused_shared_module",
                            "its code would be taken for the code of the mod {0}, so only one of the two can run: turn one of them off",
                            string.Join(
                                ", ",
                                all.Where(flag => flag.Kind == kind).Select(flag => NameOf(flag.Location)).Distinct()
                            )
                        )
                    : Words.TryGetValue(kind, out var reason)
                        ? LocHelper.GetShippedUIOrDefault(reason.Key, reason.English)
                    : kind
                )
        );
    }

    // The flag keeps the other mod's id cut to the length the scanner keeps of any name.
    static string NameOf(string id) =>
        ModLoader.Mods.FirstOrDefault(mod => mod.Id == id || ModScanner.Truncate(mod.Id, 80) == id) is { } mod
            ? ModLoader.ShownName(mod)
            : ModLoader.Plain(id);
}
