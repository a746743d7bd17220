namespace Norvane.Items;

// Writes go to the base store and reads to the derived one, which a write rebuilds. Whoever writes several tags can
// skip that for all but the last; until then only the tags that already existed show their new values.
public abstract partial class GameItem
{
    public bool IsTag(string tagName) => modifiedState.IsTag(tagName);

    public bool IsTag<T>(T tagName)
        where T : struct, Enum => modifiedState.IsTag(tagName);

    public bool IsOneOfTags(params IReadOnlyList<string> tags)
    {
        for (int i = 0; i < tags.Count; i++)
            if (IsTag(tags[i]))
                return true;
        return false;
    }

    public TagReading GetTagReadonly(string tagName) => new(modifiedState.GetTag(tagName));

    public TagReading GetTagReadonly<T>(T tagName)
        where T : struct, Enum => new(modifiedState.GetTag(tagName));

    // One value of a tag, whatever its flag says; zero or empty when the item has no such tag.
    public string GetTagString(string tagName) => modifiedState.Find(tagName)?.valueString ?? "";

    public int GetTagInt(string tagName) => modifiedState.Find(tagName)?.valueInt ?? 0;

    public float GetTagFloat(string tagName) => modifiedState.Find(tagName)?.valueFloat ?? 0;

    public long GetTagLong(string tagName) => modifiedState.Find(tagName)?.valueLong ?? 0;

    public double GetTagDouble(string tagName) => modifiedState.Find(tagName)?.valueDouble ?? 0;

    public bool GetTagBool(string tagName) => modifiedState.Find(tagName)?.valueBool ?? false;

    public GameItem ModifyTag(string tagName, Action<TagState>? action, bool skipValidate = false)
    {
        if (action == null)
            return this;

        action(state.GetTag(tagName));
        return AfterWrite(skipValidate);
    }

    public GameItem ModifyTag<T>(T tagName, Action<TagState>? action)
        where T : struct, Enum
    {
        if (action == null)
            return this;

        action(state.GetTag(tagName));
        return AfterWrite(skipValidate: false);
    }

    // Enables a tag and writes the slot of the value's type. To leave the flag alone, use ModifyTag.
    // Written straight to the record rather than through ModifyTag: the night sets tags tens of thousands of times.
    public GameItem SetTag(string tagName, string? value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetString(value);
        return AfterWrite(skipValidate);
    }

    public GameItem SetTag(string tagName, int value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetInt(value);
        return AfterWrite(skipValidate);
    }

    public GameItem SetTag(string tagName, float value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetFloat(value);
        return AfterWrite(skipValidate);
    }

    public GameItem SetTag(string tagName, long value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetLong(value);
        return AfterWrite(skipValidate);
    }

    public GameItem SetTag(string tagName, double value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetDouble(value);
        return AfterWrite(skipValidate);
    }

    public GameItem SetTag(string tagName, bool value, bool skipValidate = false)
    {
        state.GetTag(tagName).Enable().SetBool(value);
        return AfterWrite(skipValidate);
    }

    /// <summary>True when the tag was not set before.</summary>
    public bool EnableTag(string tagName, bool skipValidate = false)
    {
        if (state.IsTag(tagName))
            return false;

        state.EnableTag(tagName);
        AfterWrite(skipValidate);
        return true;
    }

    /// <summary>True when the tag was set before.</summary>
    public bool DisableTag(string tagName, bool skipValidate = false)
    {
        if (!state.IsTag(tagName))
            return false;

        state.DisableTag(tagName);
        AfterWrite(skipValidate);
        return true;
    }

    public bool SetEnableDisableTag(string tagName, bool isEnabled) =>
        isEnabled ? EnableTag(tagName) : DisableTag(tagName);

    public bool EnableTag<T>(T tagName)
        where T : struct, Enum => SetFlag(tagName, enabled: true);

    public bool DisableTag<T>(T tagName)
        where T : struct, Enum => SetFlag(tagName, enabled: false);

    bool SetFlag<T>(T tagName, bool enabled)
        where T : struct, Enum
    {
        if (state.IsTag(tagName) == enabled)
            return false;

        ModifyTag(tagName, tag => tag.SetEnabled(enabled));
        return true;
    }

    GameItem AfterWrite(bool skipValidate)
    {
        if (!skipValidate)
            ValidateShapeState();
        return this;
    }
}
