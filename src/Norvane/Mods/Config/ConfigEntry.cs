using System.Globalization;

namespace Norvane.Mods;

/// <summary>One setting of a mod, whatever its type.</summary>
public abstract class ConfigEntry
{
    public string Key { get; internal set; } = "";

    /// <summary>The heading the setting is shown under.</summary>
    public string Section { get; internal set; } = "General";

    public Func<string> Label { get; internal set; } = () => "";
    public Func<string>? Tooltip { get; internal set; }
    public bool RequiresRestart { get; internal set; }
    public ModConfig? Config { get; internal set; }
    public bool HasRange { get; private set; }
    public float Min { get; private set; }
    public float Max { get; private set; }

    /// <summary>The allowed texts of a choice; an enumeration's names.</summary>
    public string[]? Choices { get; internal set; }

    public abstract Type ValueType { get; }
    public abstract object? BoxedValue { get; }
    public abstract object? BoxedDefault { get; }

    internal abstract bool TryDeserialize(string text);

    internal abstract bool ApplyBoxed(object? value);

    internal void SetRange(float min, float max)
    {
        HasRange = true;
        (Min, Max) = (Math.Min(min, max), Math.Max(min, max));
    }

    public string Serialize() => Format(BoxedValue);

    /// <summary>The text a value is kept as: invariant, and a number reads back to exactly itself.</summary>
    public static string Format(object? value) =>
        value switch
        {
            null => "",
            bool flag => flag ? "true" : "false",
            int whole => whole.ToString(CultureInfo.InvariantCulture),
            float number => number.ToString("R", CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

    internal string TypeName => ValueType.Name;
}
