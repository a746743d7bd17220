namespace Norvane.Settings;

/// <summary>
/// The catalogue of what the options window shows. It holds no values: each option knows how to read and write its
/// own, which lets a mod keep its options wherever it likes.
/// </summary>
public static partial class GameOptionRegistry
{
    public const string SECTION_GAMEPLAY = "gameplay";
    public const string SECTION_AUDIO = "audio";
    public const string SECTION_DISPLAY = "display";
    public const string SECTION_DIALOGUE = "dialogue";
    public const string SECTION_KEYBIND = "keybind";

    // The sections and their entries are open to whoever holds them. A mod's code is handed the sections of the game
    // and of the mods it may act for, each holding only the entries of those: another mod's option, found there, would
    // be its label to rewrite and its setter to swap for the player's Apply.
    static readonly List<Section> sections = [];

    public static List<Section> Sections =>
        Mods.ModLoader.ActingModNow() is { } by
            ?
            [
                .. sections
                    .Where(section => Mods.ModLoader.MayActFor(by, section.source))
                    .Select(section => HandedOver(section, by)),
            ]
            : sections;

    /// <summary>Every section as it stands, for the options window and the game's own code.</summary>
    internal static List<Section> AllSections
    {
        get
        {
            handed.ForEach(TakeHeading);
            return sections;
        }
    }

    // A mod's code is never handed a section itself: any mod's option may join its list later, and a section kept from
    // before would then hand that option over. It gets a section of its own for each, the same one every time, which
    // the registry keeps showing what the mod may act for as the entries change; its heading (the label and the note)
    // the mod sets there as on the section itself, when the section is one it may act for.
    sealed class Handed(Section section, Mods.ModManifest by)
    {
        public readonly Section section = section;
        public Mods.ModManifest by = by;
        public readonly Section shown = new(section.id, section.source, section.label);
        public readonly List<Entry> entries = [];

        // The entries the registry last put in the list, so that one the mod put there since is told apart.
        public readonly HashSet<Entry> given = [];
        public Func<string> label = section.label;
        public Func<string>? note;
        public Func<IPendingValues, bool>? noteVisible;
    }

    static readonly List<Handed> handed = [];

    static Section HandedOver(Section section, Mods.ModManifest by)
    {
        var own = handed.Find(view => view.section == section && view.by.ID == by.ID);
        if (own is null)
            handed.Add(own = new Handed(section, by));
        own.by = by;
        Show(own);
        return own.shown;
    }

    // What the mod set on the heading of the section handed to it, the section takes when the mod may act for it, and
    // the options the mod put straight into its entries as it may put them there.
    static void TakeHeading(Handed view)
    {
        TakeEntriesPutStraight(view);
        var (section, shown) = (view.section, view.shown);
        if (!Mods.ModLoader.MayActFor(view.by, section.source))
            return;
        if (shown.label is { } label && label != view.label)
            section.label = label;
        if (shown.note != view.note)
            section.note = shown.note;
        if (shown.noteVisible != view.noteVisible)
            section.noteVisible = shown.noteVisible;
    }

    /// <summary>
    /// An option the mod put straight into the entries of its own section, as it was handed to it, joins the section
    /// where it stands among the mod's options there: an option of the mod's own, its id the mod's and its source the
    /// mod's or none, which makes it the mod's. Put into another section, or being another's, it is left out, and the
    /// log says so once.
    /// </summary>
    static void TakeEntriesPutStraight(Handed view)
    {
        if (view.shown.entries is not { } list)
            return;
        var section = view.section;
        foreach (
            var entry in list.Where(entry => !view.given.Contains(entry) && !section.entries.Contains(entry)).ToList()
        )
        {
            view.given.Add(entry);
            if (PutStraightRefusal(view.by, section, entry) is { } refusal)
            {
                Debug.LogWarning(
                    $"[{Mods.ModStartWatch.LogLabelOf(view.by)}] Its option '{Mods.ModLoader.Escaped(entry?.id ?? "")}' put straight into the entries of the section '{Mods.ModLoader.Escaped(section.id)}' is not added: {refusal}. An option is added with GameOptionRegistry.Add or ModHelper.AddGameOptionToggle and the like."
                );
                continue;
            }
            if (NoRoomFor($"option '{entry!.id}'", Lookup(entry.id), 0, view.by) is not { } by)
                continue;
            entry.addedBy = by;
            entry.source = Mods.ModStartWatch.IdOf(view.by);
            if (Lookup(entry.id) is { } earlier)
                sections.ForEach(each => each.entries.Remove(earlier));
            var at = list.IndexOf(entry);
            var before = list.Take(at).LastOrDefault(section.entries.Contains);
            var after = list.Skip(at + 1).FirstOrDefault(section.entries.Contains);
            section.entries.Insert(
                before is not null ? section.entries.IndexOf(before) + 1
                    : after is not null ? section.entries.IndexOf(after)
                    : section.entries.Count,
                entry
            );
        }
    }

    static string? PutStraightRefusal(Mods.ModManifest by, Section section, Entry? entry)
    {
        var id = Mods.ModStartWatch.IdOf(by);
        if (string.IsNullOrEmpty(entry?.id))
            return "it has no id";
        if (
            section.source != id
            && (!string.IsNullOrEmpty(section.source) || !Mods.ModLoader.IsOwnIdOf(id, section.id))
        )
            return "the section is not the mod's own";
        if (!Mods.ModLoader.IsOwnIdOf(id, entry.id))
            return "its id is not the mod's own";
        if (!string.IsNullOrEmpty(entry.source) && entry.source != id)
            return "its source is another's";
        return Lookup(entry.id)?.source is { Length: > 0 } holder && !Mods.ModLoader.MayTakeFrom(by, holder)
            ? "another mod's option has that id"
            : null;
    }

    static void Show(Handed view)
    {
        TakeHeading(view);
        var (section, shown) = (view.section, view.shown);
        (shown.id, shown.source) = (section.id, section.source);
        view.label = shown.label = section.label;
        view.note = shown.note = section.note;
        view.noteVisible = shown.noteVisible = section.noteVisible;
        view.entries.Clear();
        view.entries.AddRange(section.entries.Where(entry => Mods.ModLoader.MayActFor(view.by, entry.source)));
        shown.entries = view.entries;
        view.given.Clear();
        view.given.UnionWith(view.entries);
    }

    // After every change to the sections, each section handed to a mod's code shows it.
    static void Changed()
    {
        handed.RemoveAll(view => !sections.Contains(view.section));
        handed.ForEach(Show);
    }

    public static Entry Toggle(
        string id,
        Func<string> label,
        Func<bool> get,
        Action<bool> set,
        Func<string>? tooltip = null
    ) => new(id, Kind.Toggle, label, tooltip) { getBool = get, setBool = set };

    public static Entry Slider(
        string id,
        Func<string> label,
        Func<float> get,
        Action<float> set,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false,
        Func<string>? tooltip = null,
        Func<float, string>? valueText = null
    ) =>
        new(id, Kind.Slider, label, tooltip)
        {
            getFloat = get,
            setFloat = set,
            min = min,
            max = max,
            wholeNumbers = wholeNumbers,
            valueText = valueText,
        };

    public static Entry Dropdown(
        string id,
        Func<string> label,
        Func<List<string>> options,
        Func<int> get,
        Action<int> set,
        Func<string>? tooltip = null
    ) =>
        new(id, Kind.Dropdown, label, tooltip)
        {
            options = options,
            getIndex = get,
            setIndex = set,
        };

    public static Entry KeyBind(
        string id,
        Func<string> label,
        Func<Key> get,
        Action<Key> set,
        Func<string>? tooltip = null
    ) => new(id, Kind.KeyBind, label, tooltip) { getKey = get, setKey = set };

    /// <summary>Appends an option to a section, replacing any option that has its id.</summary>
    public static Entry? Add(string sectionId, Entry? entry)
    {
        if (string.IsNullOrEmpty(entry?.id))
        {
            Debug.LogError("[GameOption] Entry without an id ignored");
            return null;
        }
        var earlier = Find(entry.id);
        if (Mods.ModLoader.KeptFromEntry("option", entry.id, entry.source, earlier is not null, earlier?.source))
            return null;
        if (
            NoRoomFor(
                $"option '{entry.id}'",
                Lookup(entry.id),
                HasSection(sectionId) || IsVanillaSection(sectionId) ? 0 : 1
            ) is
            { } by
        )
            entry.addedBy = by;
        else
            return null;

        // An option a mod's code adds is that mod's, whatever the code left its source as.
        if (string.IsNullOrEmpty(entry.source) && Mods.ModLoader.ActingModId() is { } adder)
            entry.source = adder;
        Remove(entry.id);
        SectionOf(sectionId).entries.Add(entry);
        Changed();
        return entry;
    }

    public static bool Remove(string optionId)
    {
        if (
            Lookup(optionId) is not { } entry
            || Mods.ModLoader.KeptFromSource("options", entry.source)
            || HeldOffWhileBuilt($"option '{optionId}'")
            || !sections.Any(section => section.entries.Remove(entry))
        )
            return false;
        Changed();
        return true;
    }

    /// <summary>Removes a mod's options, and those of its sections that this leaves empty.</summary>
    public static int RemoveBySource(string source)
    {
        if (Mods.ModLoader.KeptFromSource("options", source) || HeldOffWhileBuilt($"options of '{source}'"))
            return 0;
        var removed = sections.Sum(section => section.entries.RemoveAll(entry => entry.source == source));
        sections.RemoveAll(section => section.source == source && section.entries.Count == 0);
        Changed();
        return removed;
    }

    public static Entry? Find(string optionId) =>
        Lookup(optionId) is { } entry && Mods.ModLoader.MayActFor(Mods.ModLoader.ActingModNow(), entry.source)
            ? entry
            : null;

    /// <summary>The option of that id, whoever's it is, for the options window and the game's own code.</summary>
    internal static Entry? Lookup(string optionId) =>
        sections.SelectMany(section => section.entries).FirstOrDefault(entry => entry.id == optionId);

    public static Section? FindSection(string sectionId) => Sections.Find(section => section.id == sectionId);

    /// <summary>
    /// The section of that id, added when missing. Only the code that may act for the section's mod gives it a label;
    /// another mod's code is handed a copy holding none of that mod's entries.
    /// </summary>
    public static Section GetOrAddSection(string sectionId, Func<string>? label = null, string? source = null)
    {
        // A section past the mod's room is the mod's to hold, but not the window's to show.
        if (
            !HasSection(sectionId)
            && !IsVanillaSection(sectionId)
            && NoRoomFor($"option section '{sectionId}'", null, 1, sectionOnly: true) is null
        )
            return new Section(sectionId, source, label ?? (() => sectionId));
        var section = SectionOf(sectionId, source);
        if (
            label is not null
            && !Mods.ModLoader.KeptFromActingFor($"Its option section '{sectionId}' is not relabelled", section.source)
        )
            section.label = label;
        Changed();
        return Mods.ModLoader.ActingModNow() is { } by ? HandedOver(section, by) : section;
    }

    internal static bool HasSection(string sectionId) => sections.Exists(section => section.id == sectionId);

    static Section SectionOf(string sectionId, string? source = null)
    {
        var section = sections.Find(section => section.id == sectionId);
        if (section is null)
            sections.Add(
                section = new Section(sectionId, source, () => sectionId)
                {
                    // The game's own sections are the game's, whoever's option they were first made for.
                    addedBy = IsVanillaSection(sectionId)
                        ? null
                        : Mods.ModStartWatch.IdOfAny(Mods.ModRunWatch.CurrentOwner),
                }
            );
        return section;
    }

    /// <summary>
    /// How many options and sections of its own one mod's code may add: every one of them is built into the options
    /// window whenever the player opens it, and a mod of twenty thousand held its start, then the window, for seconds.
    /// </summary>
    public const int OptionsUpTo = Mods.ModConfig.SettingsUpTo;

    // The mods told that they have no more room, so that each is told once.
    static readonly HashSet<string> toldFull = new(StringComparer.Ordinal);

    // While the options window is built from the sections, nothing joins or leaves them: a label or a note the window
    // asks for may add or remove options, and neither the window nor the list under it would be whole. Each mod is told once.
    static int buildingWindow;
    static readonly HashSet<string> toldWhileBuilt = new(StringComparer.Ordinal);

    /// <summary>Builds the options window with the sections as they stand: what is added or removed meanwhile is refused.</summary>
    internal static void WhileTheWindowIsBuilt(Action build)
    {
        buildingWindow++;
        try
        {
            build();
        }
        finally
        {
            buildingWindow--;
        }
    }

    /// <summary>True, told once, when the options window is being built: nothing leaves the list it is built from.</summary>
    static bool HeldOffWhileBuilt(string what)
    {
        if (buildingWindow == 0)
            return false;
        TellWhileBuilt(Mods.ModRunWatch.CurrentOwner, $"{Mods.ModLoader.Escaped(what)} is not removed: nothing leaves");
        return true;
    }

    static void TellWhileBuilt(Mods.ModManifest? by, string refused)
    {
        if (toldWhileBuilt.Add(by is null ? "" : Mods.ModStartWatch.IdOf(by)))
            Debug.LogWarning(
                $"[{(by is null ? "GameOption" : Mods.ModStartWatch.LogLabelOf(by))}] Its {refused} the options while the options window is built from them"
            );
    }

    /// <summary>
    /// The id of the mod whose code adds what is named, or "" for the game's own code, when there is room for it
    /// (<paramref name="more"/> new sections with it); null when the mod has added as much as a mod may, told once.
    /// What replaces an option the same mod added takes no more room.
    /// </summary>
    static string? NoRoomFor(
        string what,
        Entry? replaced,
        int more,
        Mods.ModManifest? by = null,
        bool sectionOnly = false
    )
    {
        if (buildingWindow > 0)
        {
            TellWhileBuilt(
                by ?? Mods.ModRunWatch.CurrentOwner,
                $"{Mods.ModLoader.Escaped(what)} is not added: nothing joins"
            );
            return null;
        }
        if ((by ?? Mods.ModRunWatch.CurrentOwner) is not { } mod)
            return "";
        var id = Mods.ModStartWatch.IdOf(mod);
        var needs = more + (sectionOnly || replaced?.addedBy == id ? 0 : 1);
        if (needs == 0)
            return id;
        var taken =
            sections.Count(section => section.addedBy == id)
            + sections.Sum(section => section.entries.Count(entry => entry.addedBy == id));
        if (taken + needs <= OptionsUpTo)
            return id;
        if (toldFull.Add(id))
            Debug.LogWarning(
                $"[{Mods.ModStartWatch.LogLabelOf(mod)}] Its {Mods.ModLoader.Escaped(what)} is not added: a mod may add up to {OptionsUpTo} options and sections to the options window, and none it adds after them is added"
            );
        return null;
    }

    public static bool IsVanillaSection(string sectionId) =>
        sectionId is SECTION_GAMEPLAY or SECTION_AUDIO or SECTION_DISPLAY or SECTION_DIALOGUE or SECTION_KEYBIND;

    public static string KeyBindOptionId(string bindingId) => "key_" + bindingId;

    public static Func<string> MainMenu(string key) => () => LocHelper.GetLocalizedMainMenu(key);

    public static Func<string> UI(string key) => () => LocHelper.GetLocalizedUI(key);
}
