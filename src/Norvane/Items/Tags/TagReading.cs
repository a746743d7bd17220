namespace Norvane.Items;

/// <summary>What a tag held when it was read. Rules read tags all day long, so this copy costs no allocation.</summary>
public readonly struct TagReading(TagState tag)
{
    public readonly string identifier = tag.identifier;
    public readonly string identifierName = tag.identifierName;
    public readonly bool valueEnabled = tag.valueEnabled;
    public readonly string valueString = tag.valueString;
    public readonly int valueInt = tag.valueInt;
    public readonly float valueFloat = tag.valueFloat;
    public readonly long valueLong = tag.valueLong;
    public readonly double valueDouble = tag.valueDouble;
    public readonly bool valueBool = tag.valueBool;

    public bool IsEnabled() => valueEnabled;

    public string GetString() => valueString;

    public int GetInt() => valueInt;

    public float GetFloat() => valueFloat;

    public long GetLong() => valueLong;

    public double GetDouble() => valueDouble;

    public bool GetBool() => valueBool;

    /// <summary>A record of its own with these values: changing it changes no item.</summary>
    public static implicit operator TagState(TagReading reading) =>
        new(reading.identifier, reading.identifierName)
        {
            valueEnabled = reading.valueEnabled,
            valueString = reading.valueString,
            valueInt = reading.valueInt,
            valueFloat = reading.valueFloat,
            valueLong = reading.valueLong,
            valueDouble = reading.valueDouble,
            valueBool = reading.valueBool,
        };
}
