using static Norvane.Settings.GameOptionRegistry;

namespace Norvane.Settings;

public sealed partial class GameOptionUIManager
{
    const float SLIDER_WIDTH = 306;
    const float SLIDER_VALUE_WIDTH = 48;

    // As far as a slider's readout reaches: past the plating's rivets "1920 x 1080 (recommended)" lost its last
    // letters at the slider's own width.
    const float DROPDOWN_WIDTH = SLIDER_WIDTH + SLIDER_VALUE_WIDTH;
    const float SECTION_GAP = 12;
    const int SEPARATOR_PADDING = 2;
    const float APPLY_BUTTON_WIDTH = 180;
    const float KEYBIND_BUTTON_WIDTH = 160;
    const float RowSpacing = 4;
    const string TOOLTIP_LINK_PREFIX = "gameopt:";
    const string APPLY_NOTE_ID = "apply_note";
    const float APPLY_NOTE_WIDTH = 390;

    /// <summary>
    /// The window over a voyage, where every other window is the crew's console: flat in the menus' blue, it read as a
    /// screen of another game.
    /// </summary>
    static readonly Template AboardTemplate = KitTemplates.WholeScreen(
        "options",
        "kit_title_options",
        OPTIONS_WIDTH,
        OPTIONS_HEIGHT,
        Skin.Voyage
    );

    const float OPTIONS_WIDTH = 1040;
    const float OPTIONS_HEIGHT = 900;

    CustomUIWindow BuildWindow()
    {
        // In the store, Escape belongs to the store screen, which closes this window in its turn.
        var inStore = StoreUIManager.Exists;
        var aboard = !inStore && GameMaster.Exists;
        var kit = CustomUIManager.Instance;
        var ui = kit.CreateWindow(
                WINDOW_ID,
                title: null,
                inStore ? "meta" : "menu",
                aboard ? AboardTemplate : kit.optionUITemplate
            )
            .SetCloseOnEscape(!inStore)
            .OnClose(OnClosed);
        if (aboard)
            ui.UseRecipes(KitRecipes.Voyage);

        ui.BeginScrollFlexible(minHeight: 0);
        foreach (var section in AllSections.Where(section => section.entries.Count > 0))
            BuildSection(ui, section);
        ui.End();

        // The button stays in the middle, with what it has done beside it.
        ui.AddSeparator(null, SEPARATOR_PADDING).BeginRow(RowSpacing, Alignment.MiddleCenter).AddFlexibleSpace();
        ui.AddWarning("", APPLY_NOTE_ID).Last!.SetFixedWidth(APPLY_NOTE_WIDTH).text?.Alignment = Alignment.MiddleRight;
        ui.AddButton(LocHelper.GetLocalizedMainMenu("option_apply"), OnApplySetting, "apply");
        ui.Last!.SetFixedWidth(APPLY_BUTTON_WIDTH);
        return ui.AddSpace(APPLY_NOTE_WIDTH).AddFlexibleSpace().End().Show();
    }

    void BuildSection(CustomUIBuilder ui, Section section)
    {
        ui.BeginRow(RowSpacing, Alignment.MiddleLeft)
            .AddHeader(
                section.addedBy is null && section.source is not { Length: > 0 }
                    ? Safe(section.label, section.id, null)
                    : ModWords(Safe(section.label, section.id, section.addedBy)),
                $"section_{section.id}"
            );
        if (section.note is not null)
            ui.AddFlexibleSpace().AddWarning(Safe(section.note, "", section.addedBy), NoteId(section));
        ui.End().AddSeparator(null, SEPARATOR_PADDING);

        foreach (var option in OptionsOf(section))
        {
            ui.BeginRow(RowSpacing, Alignment.MiddleLeft)
                .AddLabel(LabelOf(option) + InfoMark(option), $"label_{option.id}");
            BuildControl(ui.AddFlexibleSpace(), option);
            ui.End();
        }
        ui.AddSpace(SECTION_GAP);
    }

    void BuildControl(CustomUIBuilder ui, Entry option)
    {
        switch (option.kind)
        {
            case Kind.Toggle:
                ui.AddToggle("", Safe(option.getBool, false, option.addedBy), _ => RefreshRules(), option.id);
                break;
            case Kind.Slider:
                BuildSlider(ui, option);
                break;
            case Kind.Dropdown:
                ui.AddDropdown(
                    Safe(option.options, [], option.addedBy),
                    Safe(option.getIndex, 0, option.addedBy),
                    _ => RefreshRules(),
                    option.id
                );
                ui.Last!.SetFixedWidth(DROPDOWN_WIDTH);
                break;
            case Kind.KeyBind:
                var key = pendingKeys[option.id] = Safe(option.getKey, Key.None, option.addedBy);
                ui.AddButton(KeyBindHelper.KeyName(key), () => OnKeyBindClicked(option.id), option.id);
                ui.Last!.SetFixedWidth(KEYBIND_BUTTON_WIDTH);
                break;
        }
    }

    void BuildSlider(CustomUIBuilder ui, Entry option)
    {
        var initial = Safe(option.getFloat, option.min, option.addedBy);
        var valueText = option.valueText ?? (option.wholeNumbers ? value => $"{Numbers.RoundToInt(value)}" : null);
        CustomUIElement? readout = null;
        if (valueText is not null)
        {
            readout = ui.AddLabel(Describe(initial), $"value_{option.id}").Last!.SetFixedWidth(SLIDER_VALUE_WIDTH);
            readout.text?.Alignment = Alignment.MiddleRight;
            // A readout a mod words stays on its line: wrapped into its narrow column, a long one pushed every option
            // below it down the window.
            readout.text?.Wrap = false;
            readout.text?.Overflow = TextOverflow.Ellipsis;
            readout.text?.Margin = new Insets(Left: 0, Top: 0, Right: 2 * RowSpacing, Bottom: 0);
        }

        // Bounds given the wrong way round span the same values, as a mod's own settings take them: else the slider
        // showed its end, not the value, and Apply wrote that end back though the player never moved it.
        ui.AddSlider(
            MathF.Min(option.min, option.max),
            MathF.Max(option.min, option.max),
            initial,
            OnMoved,
            option.wholeNumbers,
            option.id
        );
        ui.Last!.SetFixedWidth(SLIDER_WIDTH);

        string Describe(float value) => Worded(option, Safe(() => valueText!(value), "", option.addedBy));

        void OnMoved(float value)
        {
            readout?.SetText(Describe(value));
            RefreshRules();
        }
    }

    static string LabelOf(Entry option) => Worded(option, Safe(option.label, option.id, option.addedBy));

    // How much of a mod's label the window shows, as a mod's own settings window does.
    const int MOD_WORDS_SHOWN_UP_TO = 160;

    // A mod's words in the game's window are shown as they are written, on one line and cut short: with its markup
    // a mod's label was drawn in any size and colour among the game's own ("Master Volume" in red, three times the
    // size of the real one just below it).
    static string Worded(Entry option, string words) =>
        option.addedBy is null && option.source is not { Length: > 0 } ? words : ModWords(words);

    static string ModWords(string words) => Norvane.Mods.ModLoader.PlainCut(words, MOD_WORDS_SHOWN_UP_TO);

    static string NoteId(Section section) => $"note_{section.id}";

    static string InfoMark(Entry option)
    {
        if (option.tooltip is null)
            return "";

        var link = TOOLTIP_LINK_PREFIX + option.id;
        var (tooltip, by) = (option.tooltip, option.addedBy);
        TextIconHover.CustomLinks[link] = () => AsItsMods(tooltip, by, tooltip);
        return $" <link=\"{link}\"><sprite name=\"info\" tint=1></link>";
    }
}
