using Norvane.Mods;

namespace Norvane.Settings;

// The game's own options.
public static partial class GameOptionRegistry
{
    static bool vanillaRegistered;

    delegate ref T Field<T>(NorvaneOption settings);

    static NorvaneOption Settings => NorvaneOption.Instance;

    public static void EnsureVanilla()
    {
        if (vanillaRegistered)
            return;

        vanillaRegistered = true;
        RegisterVanilla();
    }

    public static void RegisterVanilla()
    {
        Vanilla(SECTION_GAMEPLAY, "option_game_setting", GameplayOptions());
        Vanilla(SECTION_AUDIO, "option_sounds", AudioOptions());

        var display = Vanilla(SECTION_DISPLAY, "option_graphic", DisplayOptions());
        display.note = DisplayNote;
        display.noteVisible = DisplayNoteVisible;

        Vanilla(SECTION_DIALOGUE, "option_dialogue", DialogueOptions());

        var keys = Vanilla(SECTION_KEYBIND, "option_keybind", KeyBindHelper.Bindings.Select(KeyOption));
        keys.note = () => GameOptionUIManager.KeyBindStatus;
        keys.noteVisible = _ => GameOptionUIManager.KeyBindStatus.Length > 0;

        PortMods.RemoveOptions();
        Changed();
    }

    static Entry[] GameplayOptions() =>
        [
            Switch("auto_call_next", "option_auto_call_customer", s => ref s.autoCallNext),
            Switch("data_consent", "option_data_consent", s => ref s.consentAnalytics),
            Switch("fps_cap_background", "option_fps_cap_background", s => ref s.fpsCapWhileMinimized),
            Switch("instant_dismiss", "option_instant_customer", s => ref s.instantDismissCustomer),
            Switch("instant_security", "option_instant_security", s => ref s.instantCallSecurity),
            Switch("instant_call_next", "option_instant_next_customer", s => ref s.instantCallNextCustomer),
            Switch("disable_sort_menu", "option_disable_sort_menu", s => ref s.disableSortMenu),
            Switch("sort_auto_rotate", "option_sort_auto_rotate", s => ref s.sortAutoRotate),
            Explained("single_click_interact", s => ref s.singleClickInteract),
            Explained("single_click_activate", s => ref s.singleClickActivate),
            Explained("single_click_choice", s => ref s.singleClickChoice),
            Explained("auto_open_negotiation", s => ref s.autoOpenNegotiationUI),
            Explained("newspaper_to_trash", s => ref s.newspaperToTrash),
            Slider(
                "save_history_days",
                MainMenu("option_save_history_days"),
                () => Settings.saveHistoryDays,
                WindowsOwn<float>(days => Settings.saveHistoryDays = (int)MathF.Round(days)),
                min: 1,
                max: NorvaneOption.SAVE_HISTORY_DAYS_MAX,
                wholeNumbers: true,
                UI("ui_tooltip_save_history_days_info")
            ),
            Explained("show_mod_source_tooltip", s => ref s.showModSourceInTooltip),
            Explained("show_mod_source_recorder", s => ref s.showModSourceInRecorder),
        ];

    static Entry[] AudioOptions() =>
        [
            Level("master_volume", "option_master_volume", s => ref s.masterVolume),
            Level("music_volume", "music_volume", s => ref s.musicVolume),
            Level("background_volume", "option_background_volume", s => ref s.backgroundVolume),
            Level("dialogue_volume", "option_dialogue_volume", s => ref s.dialogVolume),
        ];

    static Entry[] DisplayOptions()
    {
        var resolution = Choice(OPTION_RESOLUTION, "option_resolution", ResolutionOptions, s => ref s.resolution);
        resolution.interactable = pending => !ResolutionIgnored(pending);
        resolution.overrideOptions = ResolutionOverride;
        return
        [
            resolution,
            Choice(OPTION_FULLSCREEN, "option_fullscreen", FullscreenOptions, s => ref s.fullscreenMode),
            Explained("enable_fps_cap", s => ref s.enableFpsCap),
        ];
    }

    static Entry[] DialogueOptions() =>
        [
            Level("dialogue_speed", "option_dialogue_speed", s => ref s.dialogSpeed),
            Switch(
                "typewriter_effect",
                "option_dialogue_typewriter",
                s => ref s.enableTypewriterEffect,
                UI("ui_tooltip_typewriter_effect_info")
            ),
            Switch(
                "auto_advance_dialogue",
                "option_dialogue_auto_advance",
                s => ref s.autoNextDialog,
                UI("ui_tooltip_typewriter_auto_info")
            ),
        ];

    static Entry KeyOption(KeyBindHelper.Binding binding) =>
        KeyBind(
            KeyBindOptionId(binding.id),
            binding.label,
            () => KeyBindHelper.Get(binding.id),
            WindowsOwn<Key>(key => KeyBindHelper.Set(binding.id, key))
        );

    // The section itself, whoever's code opened the options window first: a mod's is handed a section of its own.
    static Section Vanilla(string id, string labelKey, IEnumerable<Entry> options)
    {
        var section = SectionOf(id);
        section.label = MainMenu(labelKey);
        foreach (var option in options)
        {
            gamesOwn[option.id] = option.Copy();
            section.entries.Add(option);
        }
        return section;
    }

    // The entries in the sections are open to whoever holds the registry, a mod's code among them: one whose reader
    // was swapped would have the window show a value the player never chose, and the next apply save it. The window
    // reads and writes the game's own options through these copies alone.
    static readonly Dictionary<string, Entry> gamesOwn = new(StringComparer.Ordinal);

    /// <summary>
    /// What the options window works an entry through: for an id of the game's own options, the game's own entry as it
    /// was made, however the one in its section has been changed or replaced since.
    /// </summary>
    public static Entry AsMade(Entry entry) => gamesOwn.GetValueOrDefault(entry.id) ?? entry;

    static Entry Switch(string id, string labelKey, Field<bool> field, Func<string>? tooltip = null) =>
        Toggle(id, MainMenu(labelKey), () => field(Settings), WindowsOwn<bool>(on => field(Settings) = on), tooltip);

    /// <summary>A switch with a tooltip, both of its texts keyed after its id.</summary>
    static Entry Explained(string id, Field<bool> field) =>
        Switch(id, $"option_{id}", field, UI($"ui_tooltip_{id}_info"));

    static Entry Level(string id, string labelKey, Field<float> field) =>
        Slider(id, MainMenu(labelKey), () => field(Settings), WindowsOwn<float>(level => field(Settings) = level));

    static Entry Choice(string id, string labelKey, Func<List<string>> options, Field<int> field) =>
        Dropdown(
            id,
            MainMenu(labelKey),
            options,
            () => field(Settings),
            WindowsOwn<int>(index => field(Settings) = index)
        );

    /// <summary>
    /// A writer of the player's own options, for the options window to call with what the player chose. Handed to a
    /// mod's code through the registry it changes nothing: the next apply would save what the mod wrote.
    /// </summary>
    static Action<T> WindowsOwn<T>(Action<T> write) =>
        value =>
        {
            if (ModLoader.WhoIsCalling(typeof(GameOptionRegistry), null) is { ModId: { } mod })
                throw new UnauthorizedAccessException($"the player's options are not {mod}'s to change");
            write(value);
        };
}
