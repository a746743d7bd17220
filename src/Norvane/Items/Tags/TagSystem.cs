using System.Collections.Concurrent;
using System.Globalization;

namespace Norvane.Items;

/// <summary>
/// A store of tags, keyed by strings, numbers or enumeration values. Asking whether a tag is set never creates it;
/// every other operation creates the record it needs.
/// </summary>
public class TagSystem
{
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<Type, object> EnumKeys = new();

    public TagSystem() => dict = [];

    /// <summary>A new map over the very same records: a value written through one store shows in the other.</summary>
    public TagSystem(TagSystem tagSystem) => dict = new(tagSystem.dict);

    [Saved]
    public Dictionary<string, TagState> dict { get; set; }

    // Read back from text, a mark of the mod that made the item, or its name, stands only where the reader may
    // write one.
    [System.Runtime.Serialization.OnDeserialized]
    private void Deserialized(System.Runtime.Serialization.StreamingContext context)
    {
        foreach (var key in (string[])[ModHelper.MOD_ID_TAG, ModHelper.MOD_NAME_TAG])
            if (dict.TryGetValue(key, out var mark) && !MayStandRead(key, mark))
                dict.Remove(key);
    }

    /// <summary>Whether a record read back from saved text may stand under the key.</summary>
    internal static bool MayStandRead(string key, TagState record) =>
        IsKeptUnder(key, record) && ModHelper.MayKeepRead(key, record);

    // Each key holds the record of that key. The maker's mark and name are weighed as they are written to a record of
    // their own key: one put in the map under that key from a record of another key was never weighed, and reads as
    // no tag at all.
    static bool IsKeptUnder(string key, TagState record) => record.identifier == key || !ModHelper.IsMakersMark(key);

    /// <inheritdoc cref="TagSystem(TagSystem)"/>
    public TagSystem Clone() => new(this);

    public TagSystem Clear()
    {
        dict.Clear();
        return this;
    }

    /// <summary>The stored record, if there is one.</summary>
    public TagState? Find(string tag) =>
        dict.TryGetValue(tag, out var record) && IsKeptUnder(tag, record) ? record : null;

    public bool IsTag(string tag) => Find(tag) is { valueEnabled: true };

    public bool IsTag(long number) => IsTag(LongToString(number));

    public bool IsTag<T>(T value)
        where T : struct, Enum
    {
        var (key, readable) = KeysOf(value);
        var record = Find(key);
        record?.UpdateReadableName(readable);
        return record is { valueEnabled: true };
    }

    public bool InitTagString(string tag) => !dict.ContainsKey(tag) && dict.TryAdd(tag, new TagState(tag));

    public bool InitTagLong(string tag) => !dict.ContainsKey(tag) && dict.TryAdd(tag, new TagState(tag, tag));

    public bool InitTagEnum(string tag, string displayTag)
    {
        if (Find(tag) is not { } record)
            return dict.TryAdd(tag, new TagState(tag, displayTag));

        record.UpdateReadableName(displayTag);
        return false;
    }

    public TagState GetTag(string tag)
    {
        if (Find(tag) is { } record)
            return record;

        return dict[tag] = new TagState(tag);
    }

    public TagState GetTag(long number)
    {
        var key = LongToString(number);
        InitTagLong(key);
        return dict[key];
    }

    public TagState GetTag<T>(T value)
        where T : struct, Enum
    {
        var (key, readable) = KeysOf(value);
        InitTagEnum(key, readable);
        return dict[key];
    }

    public TagSystem EnableTag(string tag) => SetFlag(GetTag(tag), true);

    public TagSystem EnableTag(long number) => SetFlag(GetTag(number), true);

    public TagSystem EnableTag<T>(T value)
        where T : struct, Enum => SetFlag(GetTag(value), true);

    public TagSystem DisableTag(string tag) => SetFlag(GetTag(tag), false);

    public TagSystem DisableTag(long number) => SetFlag(GetTag(number), false);

    public TagSystem DisableTag<T>(T value)
        where T : struct, Enum => SetFlag(GetTag(value), false);

    public TagSystem ToggleTag(string tag) => SetFlag(GetTag(tag), !IsTag(tag));

    public TagSystem ToggleTag(long number) => SetFlag(GetTag(number), !IsTag(number));

    public TagSystem ToggleTag<T>(T value)
        where T : struct, Enum => SetFlag(GetTag(value), !IsTag(value));

    public static string StringToDisplayString(string s) => "TYPE-STRING_" + s;

    public static string LongToString(long n) => "TYPE-NUMBER_" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Members are stored by number, so that renaming one keeps its tag in saved games.</summary>
    public static string EnumToString<T>(T v)
        where T : struct, Enum => KeysOf(v).Key;

    public static string EnumToDisplayString<T>(T v)
        where T : struct, Enum => KeysOf(v).Readable;

    TagSystem SetFlag(TagState record, bool enabled)
    {
        record.valueEnabled = enabled;
        return this;
    }

    // The texts are remembered so that reading a tag by enumeration value allocates as little as by string.
    static (string Key, string Readable) KeysOf<T>(T value)
        where T : struct, Enum
    {
        var known =
            (ConcurrentDictionary<T, (string, string)>)
                EnumKeys.GetOrAdd(typeof(T), static _ => new ConcurrentDictionary<T, (string, string)>());
        return known.GetOrAdd(value, static member =>
            ($"TYPE-ENUM_{typeof(T).Name}_{member:D}", $"TYPE-ENUM_{typeof(T).Name}_{member}")
        );
    }
}
