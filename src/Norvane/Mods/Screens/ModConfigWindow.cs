/*
 * Builds a settings window for one mod and carries the player's edits back to its ModConfig. Open
 * lays out the sections and calls BuildEntry for each setting, which stores the widget in a shared
 * Widgets map under the entry's key. Apply later walks the entries, reads each widget through
 * ReadWidget, and shows the resulting value again through WriteWidget; ResetWidgets only puts
 * defaults into the widgets, so they count once Apply is pressed. BuildEntry, ReadWidget and
 * WriteWidget pick the kind of widget by the same order of tests, and a new kind must be added to
 * all three.
 */
using System.Globalization;

namespace Norvane.Mods;

/// <summary>
/// One mod's settings, a row each, grouped by section. Nothing changes while the player edits: Apply reads every
/// widget, applies what differs, saves once and tells the mods.
/// </summary>
public static class ModConfigWindow
{
    public const string WINDOW_ID_PREFIX = "mod_config:";
    public const string TOOLTIP_LINK_PREFIX = "modcfg:";
    public const float SLIDER_WIDTH = 224;

    // The value a slider stands at is written beside it, as in the Options window.
    const float SLIDER_VALUE_WIDTH = 48;
    public const float FIELD_WIDTH = 245;
    public const float BUTTON_WIDTH = 220;
    public const float SECTION_GAP = 12;
    public const int SEPARATOR_PADDING = 2;

    // A mod's words are laid out on one row each, and a row of megabytes froze the game: a label or a heading is cut
    // short past so many letters, and a text setting past so many is told of rather than put in a field to be edited.
    const int WORDS_SHOWN_UP_TO = 160;
    const int TEXT_EDITED_UP_TO = 2000;

    // A setting may be keyed "apply" or "reset"; its widget is found here, never by the window's element ids.
    sealed class Widgets : Dictionary<string, CustomUIElement>
    {
        /// <summary>
        /// The restart note, hidden until an applied change needs a restart.
        /// </summary>
        public CustomUIElement? note;
        public CustomUIElement? apply;
        /// <summary>
        /// The labels beside the sliders, by entry key, so that WriteWidget can bring them up to
        /// date.
        /// </summary>
        public readonly Dictionary<string, CustomUIElement> readouts = [];
    }

    /// <summary>
    /// Returns null, with no window made, when there is no mod, another mod is asking, the mod has
    /// no entries, or the scene has no CustomUIManager.
    /// </summary>
    internal static CustomUIWindow? Open(LoadedMod? mod)
    {
        if (mod is null)
            return null;

        var modId = mod.Id;
        // Another mod's settings window is no mod's to open: the one that asks is named, and nothing said of the other.
        if (ModConfig.OtherModAsking(modId) is { } caller)
        {
            Debug.LogWarning(
                caller.Length == 0
                    ? $"[ModConfig] Code that nobody known handed over cannot open the settings of '{modId}'"
                    : $"[ModConfig] '{caller}' cannot open the settings of '{modId}'"
            );
            return null;
        }
        if (ModConfig.Find(modId) is not { HasEntries: true } config)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModConfig] '{Norvane.Mods.ModLoader.OneLine(modId)}' has no configuration entries"
            );
            return null;
        }
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[ModConfig] No CustomUIManager in the scene, cannot open the configuration panel");
            return null;
        }

        // A live StoreUIManager is taken to mean a game is running; the window then goes on the
        // meta layer and does not close itself on Escape.
        var inGame = StoreUIManager.InstanceOrNull is not null;
        var builder = kit.CreateWindow(
                WINDOW_ID_PREFIX + modId,
                mod.Read.Name,
                inGame ? CustomUIManager.LAYER_META : CustomUIManager.LAYER_MENU,
                kit.optionUITemplate
            )
            .SetCloseOnEscape(!inGame);
        var window = builder.GetWindow();
        var widgets = new Widgets();

        builder.BeginScrollFlexible(minHeight: 0);
        foreach (var section in config.Sections)
        {
            builder
                .BeginRow(4, Alignment.MiddleLeft)
                .AddHeader(ModConfig.CutShort(section, WORDS_SHOWN_UP_TO), "section_" + section)
                .End()
                .AddSeparator(verticalPadding: SEPARATOR_PADDING);
            // Entries keep their own order within a section. Only sections listed in
            // config.Sections are walked, so an entry needs its section there to get a row.
            foreach (var entry in config.Entries.Where(entry => entry.Section == section))
                BuildEntry(builder, config, entry, widgets);
            builder.AddSpace(SECTION_GAP);
        }
        // This End closes the scroll area, which leaves the buttons and the note below it, outside
        // the scrolling part.
        builder
            .End()
            .AddSeparator(verticalPadding: SEPARATOR_PADDING)
            .BeginRow(12, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .AddButton(
                LocHelper.GetLocalizedUI("ui_modcfg_reset"),
                () => ResetWidgets(window, config, widgets),
                "reset"
            );
        builder.Last?.SetFixedWidth(BUTTON_WIDTH);
        // The callback holds the Widgets object, not its present contents, so it can use the
        // `apply` button that is stored only after this call.
        builder.AddButton(
            LocHelper.GetLocalizedMainMenu("option_apply"),
            () => Apply(window, config, widgets),
            "apply"
        );
        // Last is the element just added, so this must stay directly after AddButton; Apply passes
        // the button's Rect on to ByThePlayer.
        widgets.apply = builder.Last;
        builder.Last?.SetFixedWidth(BUTTON_WIDTH);
        builder
            .AddFlexibleSpace()
            .End()
            .BeginRow(0, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .AddWarning(LocHelper.GetLocalizedUI("ui_mods_restart_note"), "restart_note");
        widgets.note = builder.Last;
        builder.AddFlexibleSpace().End();

        builder.Show();
        widgets.note?.SetVisible(false);
        return window;
    }

    static void BuildEntry(CustomUIBuilder builder, ModConfig config, ConfigEntry entry, Widgets widgets)
    {
        // Cut before the tooltip markup is added, so the cut cannot fall inside a tag. A label
        // callback that is missing or throws leaves the key as the label.
        var label = ModConfig.CutShort(Safe(entry.Label, entry.Key) ?? "", WORDS_SHOWN_UP_TO);
        if (entry.Tooltip is { } tooltip)
        {
            // The mod id is part of the link, so equal keys in two mods stay apart:
            // "modcfg:a:speed" and "modcfg:b:speed".
            var link = TOOLTIP_LINK_PREFIX + config.ModId + ":" + entry.Key;
            // The tooltip text is fetched when the link is used, not now, and opening the window
            // again just replaces the callback.
            TextIconHover.CustomLinks[link] = () => Safe(tooltip, null);
            label += $" <link=\"{link}\"><sprite name=\"info\" tint=1></link>";
        }

        builder.BeginRow(4, Alignment.MiddleLeft).AddLabel(label, "label_" + entry.Key).AddFlexibleSpace();
        var value = entry.BoxedValue;
        // Stays null for a toggle, which keeps its own width.
        float? width = null;
        if (entry.ValueType == typeof(bool))
            builder.AddToggle(null, value is true, id: entry.Key);
        else if (IsNumber(entry.ValueType) && entry.HasRange)
        {
            // The value is a boxed int or float, which a direct cast to float would reject in the
            // int case.
            var initial = System.Convert.ToSingle(value, CultureInfo.InvariantCulture);
            var readout = builder.AddLabel(Shown(entry, initial), "value_" + entry.Key).Last!;
            readout.SetFixedWidth(SLIDER_VALUE_WIDTH);
            readout.text?.Alignment = Alignment.MiddleRight;
            readout.text?.Margin = new Insets(Left: 0, Top: 0, Right: 8, Bottom: 0);
            widgets.readouts[entry.Key] = readout;
            // Moving the slider changes only the readout; the setting waits for Apply.
            builder.AddSlider(
                entry.Min,
                entry.Max,
                initial,
                moved => readout.SetText(Shown(entry, moved)),
                wholeNumbers: entry.ValueType == typeof(int),
                id: entry.Key
            );
            width = SLIDER_WIDTH;
        }
        else if (entry.Choices is [_, ..] choices)
        {
            builder.AddDropdown(choices, ChoiceIndex(choices, value), id: entry.Key);
            width = FIELD_WIDTH;
        }
        else if (ConfigEntry.Format(value) is { Length: > TEXT_EDITED_UP_TO } text)
        {
            // Left out of the widgets: Apply and Reset pass it over, and the mod's value stands as it is.
            builder
                .AddLabel(
                    LocHelper.GetShippedUIOrDefault(
                        "ui_modcfg_too_long",
                        "Too long to change here ({0} letters)",
                        text.Length
                    ),
                    "cut_" + entry.Key
                )
                .End();
            // The row was closed above, so returning here keeps the End at the bottom from closing
            // an outer container.
            return;
        }
        else
        {
            builder.AddInput("", ConfigEntry.Format(value), id: entry.Key);
            width = FIELD_WIDTH;
        }

        if (builder.Last is { } widget)
        {
            widgets[entry.Key] = widget;
            if (width is { } fixedWidth)
                widget.SetFixedWidth(fixedWidth);
        }
        builder.End();
    }

    /// <summary>
    /// Only int and float count as numbers; a setting of another type never gets a slider, even
    /// with a range.
    /// </summary>
    static bool IsNumber(Type type) => type == typeof(int) || type == typeof(float);

    /// <summary>
    /// IndexOf gives -1 for a value that is not among the choices, and Max turns that into 0, the
    /// first choice.
    /// </summary>
    static int ChoiceIndex(string[] choices, object? value) =>
        Math.Max(0, Array.IndexOf(choices, ConfigEntry.Format(value)));

    /// <returns>The value the widget holds, or null when it holds nothing the setting can take.</returns>
    static object? ReadWidget(ConfigEntry entry, CustomUIElement element)
    {
        var type = entry.ValueType;
        if (type == typeof(bool))
            return element.GetBool();
        // Rounds halves to the even number, as Shown does, so the number beside the slider is the
        // one applied: 2.5 gives 2 and 3.5 gives 4.
        if (IsNumber(type) && entry.HasRange)
            return type == typeof(int)
                ? (int)Math.Round(element.GetFloat(), MidpointRounding.ToEven)
                : element.GetFloat();
        if (entry.Choices is [_, ..] choices)
        {
            var index = element.GetIndex();
            // An index outside the choices counts as no value, and Apply then puts the setting's
            // present value back.
            if (index < 0 || index >= choices.Length)
                return null;
            return type.IsEnum ? Enum.Parse(type, choices[index]) : choices[index];
        }

        var text = element.GetString();
        var invariant = CultureInfo.InvariantCulture;
        // Parsed in the invariant culture whatever the player's own: "1.5" is a valid float
        // everywhere, while for an int it gives null.
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, invariant, out var whole) ? whole : null;
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, invariant, out var number) ? number : null;
        return text;
    }

    /// <summary>
    /// For display only, hence the player's culture; a float of 0.126 shows as 0.13 but is applied
    /// unrounded.
    /// </summary>
    static string Shown(ConfigEntry entry, float value) =>
        entry.ValueType == typeof(int)
            ? Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture)
            : value.ToString("0.00", CultureInfo.CurrentCulture);

    /// <summary>Shows a value without telling anyone it changed.</summary>
    static void WriteWidget(ConfigEntry entry, CustomUIElement element, object? value, Widgets widgets)
    {
        if (entry.ValueType == typeof(bool))
            element.SetBool(value is true);
        else if (IsNumber(entry.ValueType) && entry.HasRange)
        {
            var number = System.Convert.ToSingle(value, CultureInfo.InvariantCulture);
            element.SetFloat(number);
            // Setting the slider here does not run its moved callback, so the readout has to be
            // written separately.
            widgets.readouts.GetValueOrDefault(entry.Key)?.SetText(Shown(entry, number));
        }
        else if (entry.Choices is [_, ..] choices)
            element.SetIndex(ChoiceIndex(choices, value));
        else
            element.SetString(ConfigEntry.Format(value));
    }

    // A mod's settings are saved for the player's own click on Apply alone: another mod's code could press it too.
    static void Apply(CustomUIWindow window, ModConfig config, Widgets widgets)
    {
        // Nothing is read or saved if the window is gone or ByThePlayer does not accept the press.
        if (
            !window.IsAlive || !ModLoader.ByThePlayer($"Applying the settings of '{config.ModId}'", widgets.apply?.Rect)
        )
            return;

        bool changed = false,
            restart = false;
        foreach (var entry in config.Entries)
        {
            // Settings too long to edit have no widget and are passed over here.
            if (widgets.GetValueOrDefault(entry.Key) is not { IsAlive: true } widget)
                continue;
            // Input that cannot be read, such as "abc" for an int, is replaced in the widget by
            // the setting's present value, and the other settings still go through.
            if (ReadWidget(entry, widget) is not { } value)
            {
                WriteWidget(entry, widget, entry.BoxedValue, widgets);
                continue;
            }
            // False means the setting did not change, so it asks for neither a save nor a restart.
            if (!entry.ApplyBoxed(value))
                continue;
            changed = true;
            restart |= entry.RequiresRestart;
            // Shows what the entry now holds, which may be written differently from what was
            // typed: "007" for an int comes back as 7.
            WriteWidget(entry, widget, entry.BoxedValue, widgets);
        }

        // Runs once after the loop, so the hook fires with all settings in place and already
        // saved; it does not fire when nothing changed.
        if (changed)
        {
            config.Save();
            ModHook.FireOnModConfigApplied(config.ModId);
        }
        // Shown but never hidden again by a later Apply, since the earlier change still waits for
        // its restart.
        if (restart)
            widgets.note?.SetVisible(true);
    }

    static void ResetWidgets(CustomUIWindow window, ModConfig config, Widgets widgets)
    {
        if (!window.IsAlive)
            return;
        foreach (var entry in config.Entries)
        {
            if (widgets.GetValueOrDefault(entry.Key) is { IsAlive: true } widget)
                WriteWidget(entry, widget, entry.BoxedDefault, widgets);
        }
    }

    /// <summary>
    /// Runs a mod's callback and catches whatever it throws, so one bad label or tooltip costs its
    /// own text and not the whole window.
    /// </summary>
    static string? Safe(Func<string>? getter, string? fallback)
    {
        if (getter is null)
            return fallback;
        try
        {
            return getter();
        }
        catch (Exception error)
        {
            Debug.LogError($"[ModConfig] Label or tooltip callback threw: {error}");
            return fallback;
        }
    }
}
