using System.Diagnostics.CodeAnalysis;

namespace Norvane.Items;

/// <summary>
/// One tag: a flag and six value slots. They are independent, so writing a value never enables the tag and disabling
/// it never clears a value.
/// </summary>
public class TagState : DirectoryEntry
{
    public bool valueEnabled;

    [Saved]
    string internalValueString = "";
    public int valueInt;
    public float valueFloat;
    public long valueLong;
    public double valueDouble;
    public bool valueBool;

    public TagState(string identifier, string identifierName)
        : this(identifier, identifierName, noted: true) { }

    // A mod's code that makes a tag makes its key, which the save writes twice over: the tag is that mod's share.
    private TagState(string identifier, string identifierName, bool noted)
    {
        this.identifier = identifier;
        this.identifierName = identifierName;
        if (noted)
            ModItemTexts.NoteWriter(this, identifier);
    }

    public TagState(string key)
        : this(key, TagSystem.StringToDisplayString(key)) { }

    /// <summary>A blank record for a saved game to fill.</summary>
    public TagState()
        : this("", "") { }

    /// <summary>The key under which the record is stored.</summary>
    [Saved]
    public string identifier
    {
        get;
        set
        {
            if (!ModHelper.MayKeepRead(value, this))
                return;
            field = value;
        }
    }

    /// <summary>The key as a person would read it.</summary>
    [Saved]
    public string identifierName { get; set; }

    [AllowNull]
    public string valueString
    {
        get => internalValueString;
        set
        {
            // Which mod made the item, and its name: a mod's code marks items as its own alone.
            if (
                (identifier == ModHelper.MOD_ID_TAG && !ModHelper.MayMarkAs(value))
                || (identifier == ModHelper.MOD_NAME_TAG && !ModHelper.MayNameMakerAs(value))
            )
                return;
            ModItemTexts.NoteWriter(this, value);
            internalValueString = value ?? "";
        }
    }

    // Read back from text with its name before its value, the mark is weighed as if written now.
    [System.Runtime.Serialization.OnDeserialized]
    private void Deserialized(System.Runtime.Serialization.StreamingContext context)
    {
        if (!ModHelper.MayKeepRead(identifier, this))
            internalValueString = "";
        else if (internalValueString is { Length: > GameItem.MostSavedTagLength } read)
        {
            Debug.LogWarning(
                $"[SaveGame] A saved tag ('{Norvane.Mods.ModScanner.Truncate(identifier, 64)}') had a text of {read.Length} characters, past the {GameItem.MostSavedTagLength} a saved tag's text may have: it was cut to them"
            );
            internalValueString = read[..GameItem.MostSavedTagLength];
        }
    }

    public bool IsEnabled() => valueEnabled;

    public string GetString() => valueString;

    public int GetInt() => valueInt;

    public float GetFloat() => valueFloat;

    public long GetLong() => valueLong;

    public double GetDouble() => valueDouble;

    public bool GetBool() => valueBool;

    public TagState Enable() => SetEnabled(true);

    public TagState Disable() => SetEnabled(false);

    public TagState ToggleEnabled() => SetEnabled(!valueEnabled);

    public TagState SetEnabled(bool enabled)
    {
        valueEnabled = enabled;
        return this;
    }

    public TagState SetString(string? val)
    {
        if (val is { Length: > GameItem.MostTextLength } && ModItemTexts.TagRefused(identifier, val))
            return this;
        valueString = val;
        return this;
    }

    public TagState SetInt(int val)
    {
        valueInt = val;
        return this;
    }

    public TagState SetFloat(float val)
    {
        valueFloat = val;
        return this;
    }

    public TagState SetLong(long val)
    {
        valueLong = val;
        return this;
    }

    public TagState SetDouble(double val)
    {
        valueDouble = val;
        return this;
    }

    public TagState SetBool(bool val)
    {
        valueBool = val;
        return this;
    }

    /// <summary>Takes over the six values, but neither the flag nor the key.</summary>
    public TagState Set(TagState state) =>
        SetString(state.valueString)
            .SetInt(state.valueInt)
            .SetFloat(state.valueFloat)
            .SetLong(state.valueLong)
            .SetDouble(state.valueDouble)
            .SetBool(state.valueBool);

    /// <summary>Clears the six values and leaves the flag.</summary>
    public TagState Reset() => SetString("").SetInt(0).SetFloat(0).SetLong(0).SetDouble(0).SetBool(false);

    /// <summary>Clears the values and the flag. The record stays in its store.</summary>
    public TagState Destroy() => Reset().Disable();

    public TagState Clone() =>
        new TagState(identifier, identifierName, noted: false).Set(this).SetEnabled(valueEnabled);

    public void UpdateReadableName(string? keyReadableName)
    {
        keyReadableName ??= identifier;
        if (keyReadableName == identifierName)
            return;

        Debug.LogWarning(
            $"Identifier display name has changed for '{identifier}'. Old name: '{identifierName}', "
                + $"New name: '{keyReadableName}'. This can be ignored if the enum was renamed intentionally."
        );
        identifierName = keyReadableName;
    }

    public override string ToString() => "TAG_" + identifierName;
}
