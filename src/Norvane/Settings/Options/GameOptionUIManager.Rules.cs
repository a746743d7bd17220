using static Norvane.Settings.GameOptionRegistry;

namespace Norvane.Settings;

// Notes and options that depend on what other controls show follow them before anything is applied.
public sealed partial class GameOptionUIManager
{
    void RefreshRules()
    {
        if (!IsOpen)
            return;

        foreach (var section in AllSections.Where(section => section.entries.Count > 0))
        {
            if (section is { note: not null, noteVisible: { } isVisible })
                ControlOf(NoteId(section))
                    ?.SetText(Safe(section.note, "", section.addedBy))
                    .SetVisible(Safe(() => isVisible(this), true, section.addedBy));
        }

        foreach (var option in AllOptions)
        {
            if (option is { kind: Kind.Dropdown, overrideOptions: { } replacement } && ControlOf(option.id) is { } list)
                Override(option, list, Safe(() => replacement(this), null, option.addedBy));
            if (option.interactable is { } isUsable)
                ControlOf(option.id)?.SetInteractable(Safe(() => isUsable(this), true, option.addedBy));
        }
        TellWhatIsApplied();
    }

    // Applying leaves the window open and closing drops what was not applied, so the window says which is the case.
    void TellWhatIsApplied()
    {
        if (ControlOf(APPLY_NOTE_ID) is not { } note)
            return;
        var pending = AllOptions.Where(IsPending).ToList();
        // An option whose writer threw at Apply still shows what it would not take; the rest was applied and saved.
        var refused = pending.Where(option => IsRefused(option)).ToList();
        hasApplied &= pending.Count == refused.Count;
        note.SetText(
            pending.Count > refused.Count ? LocHelper.GetLocalizedMainMenu("option_apply_pending")
            : hasApplied && refused.Count > 0
                ? LocHelper.GetLocalizedMainMenu("option_applied_except", string.Join(", ", refused.Select(Named)))
            : hasApplied ? LocHelper.GetLocalizedMainMenu("option_applied")
            : ""
        );
    }

    bool IsRefused(Entry option) =>
        refusedAtApply.TryGetValue(option.id, out var shown)
        && ControlOf(option.id) is { } control
        && Equals(shown, Shown(option, control));

    /// <summary>The value the option's control shows, to be compared with what it showed before.</summary>
    object? Shown(Entry option, CustomUIElement control) =>
        option.kind switch
        {
            Kind.Toggle => control.GetBool(),
            Kind.Slider => control.GetFloat(),
            Kind.Dropdown => control.GetIndex(),
            Kind.KeyBind => pendingKeys.GetValueOrDefault(option.id),
            _ => null,
        };

    // A mod's option is named with the mod, as the mod screen names it.
    static string Named(Entry option)
    {
        var label = Norvane.Mods.ModLoader.Plain(LabelOf(option));
        if (option.source is not { Length: > 0 } source)
            return label;
        var mod = Norvane.Mods.ModLoader.Mods.FirstOrDefault(mod => mod.Id == source);
        return $"{label} ({(mod is null ? Norvane.Mods.ModLoader.Plain(source) : Norvane.Mods.ModLoader.ShownName(mod))})";
    }

    /// <summary>Whether the option's control shows a value that its option does not hold yet.</summary>
    bool IsPending(Entry option)
    {
        if (window!.elements.GetValueOrDefault(option.id) is not { IsAlive: true } control)
            return false;
        return option.kind switch
        {
            Kind.Toggle => option.setBool is not null
                && control.GetBool() != Safe(option.getBool, false, option.addedBy),
            Kind.Slider => option.setFloat is not null
                && MathF.Abs(control.GetFloat() - Safe(option.getFloat, option.min, option.addedBy)) > 1e-4f,
            Kind.Dropdown => !overriddenDropdowns.ContainsKey(option.id)
                && option.setIndex is not null
                && control.GetIndex() != Safe(option.getIndex, 0, option.addedBy),
            Kind.KeyBind => option.setKey is not null
                && pendingKeys.TryGetValue(option.id, out var key)
                && key != Safe(option.getKey, Key.None, option.addedBy),
            _ => false,
        };
    }

    void Override(Entry option, CustomUIElement list, DropdownOverride? replacement)
    {
        if (replacement is null)
        {
            if (overriddenDropdowns.Remove(option.id, out var ended))
                list.SetOptions(Safe(option.options, [], option.addedBy)).SetIndex(ended.keptIndex, notify: false);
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
