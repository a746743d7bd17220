namespace Norvane.Settings;

public static partial class GameOptionRegistry
{
    public enum Kind
    {
        Toggle,
        Slider,
        Dropdown,
        KeyBind,
    }

    /// <summary>What the window's controls show right now, applied or not.</summary>
    public interface IPendingValues
    {
        bool GetBool(string optionId);
        float GetFloat(string optionId);
        int GetIndex(string optionId);
        Key GetKey(string optionId);
    }

    /// <summary>One option. Only the reader and writer of its <see cref="kind"/> are used.</summary>
    public sealed class Entry(string id, Kind kind, Func<string>? label, Func<string>? tooltip = null)
    {
        public string id = id;

        /// <summary>The id of the mod that added the option; null for the game's own.</summary>
        public string? source;

        // The mod whose code added the option, whatever source it gave: what counts against that mod's room.
        internal string? addedBy;
        public Kind kind = kind;
        public Func<string>? label = label;
        public Func<string>? tooltip = tooltip;

        public Func<bool>? getBool;
        public Action<bool>? setBool;

        public Func<float>? getFloat;
        public Action<float>? setFloat;
        public float min;
        public float max = 1;
        public bool wholeNumbers;
        public Func<float, string>? valueText;

        public Func<int>? getIndex;
        public Action<int>? setIndex;
        public Func<List<string>>? options;

        public Func<Key>? getKey;
        public Action<Key>? setKey;

        public Func<IPendingValues, bool>? interactable;
        public Func<IPendingValues, DropdownOverride?>? overrideOptions;

        internal Entry Copy() => (Entry)MemberwiseClone();
    }

    public sealed class Section(string id, string? source, Func<string> label)
    {
        public string id = id;
        public string? source = source;

        // The mod whose code added the section, as for an option.
        internal string? addedBy;
        public Func<string> label = label;

        /// <summary>A warning shown beside the heading.</summary>
        public Func<string>? note;
        public Func<IPendingValues, bool>? noteVisible;
        public List<Entry> entries = [];
    }

    /// <summary>Entries that stand in for a drop-down's own. Its writer is not called while they do.</summary>
    public sealed class DropdownOverride
    {
        public List<string>? options;
        public int index;
        public Action<int>? apply;
    }
}
