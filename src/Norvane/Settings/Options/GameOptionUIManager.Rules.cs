using static Norvane.Settings.GameOptionRegistry;

namespace Norvane.Settings;

// Notes and options that depend on what other controls show follow them before anything is applied.
public sealed partial class GameOptionUIManager
{
    void RefreshRules()
    {
        if (!IsOpen)
            return;

        foreach (var section in Sections.Where(section => section.entries.Count > 0))
        {
            if (section is { note: not null, noteVisible: { } isVisible })
                ControlOf(NoteId(section))
                    ?.SetText(Safe(section.note, ""))
                    .SetVisible(Safe(() => isVisible(this), true));
        }

        foreach (var option in AllOptions)
        {
            if (option is { kind: Kind.Dropdown, overrideOptions: { } replacement } && ControlOf(option.id) is { } list)
                Override(option, list, Safe(() => replacement(this), null));
            if (option.interactable is { } isUsable)
                ControlOf(option.id)?.SetInteractable(Safe(() => isUsable(this), true));
        }
    }

    void Override(Entry option, CustomUIElement list, DropdownOverride? replacement)
    {
        if (replacement is null)
        {
            if (overriddenDropdowns.Remove(option.id, out var ended))
                list.SetOptions(Safe(option.options, [])).SetIndex(ended.keptIndex, notify: false);
            return;
        }

        if (!overriddenDropdowns.TryGetValue(option.id, out var state))
            overriddenDropdowns[option.id] = state = new OverrideState { keptIndex = list.GetIndex() };
        state.apply = replacement.apply;

        // Putting the same entries in again would undo the player's choice among them.
        var entries = replacement.options ?? [];
        if (state.options?.SequenceEqual(entries) == true)
            return;

        state.options = entries;
        list.SetOptions(entries).SetIndex(Numbers.Clamp(replacement.index, 0, entries.Count - 1), notify: false);
    }

    sealed class OverrideState
    {
        /// <summary>What to select again when the drop-down gets its own entries back.</summary>
        public int keptIndex;
        public List<string>? options;
        public Action<int>? apply;
    }
}
