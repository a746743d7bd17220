using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Formatting;
using SmartFormat.Core.Parsing;

namespace Norvane.Engine.Localization;

/// <summary>One text of a string table.</summary>
public sealed class StringEntry(string key, string text)
{
    [KeptBetweenGames]
    private static SmartFormatter? smartFormatter;

    public string Key => key;
    public string Text => text;

    /// <summary>Whether plurals and choices are understood, as in <c>{0:plural:day|days}</c>.</summary>
    public bool IsSmart { get; set; }

    public string File { get; init; } = "";
    public int Line { get; init; }

    /// <summary>The text with its arguments put in, or null when the two do not fit.</summary>
    /// <param name="locale">Whose plural rules to follow. Numbers are written the same way in every locale.</param>
    public string? Format(string locale, params object?[]? arguments)
    {
        try
        {
            if (IsSmart)
                return (smartFormatter ??= PlainSmartFormatter()).Format(
                    new PluralRules(locale),
                    text,
                    arguments ?? []
                );
            return arguments is null or [] ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (Exception error) when (error is FormatException or FormattingException or ParsingErrors)
        {
            return null;
        }
    }

    // Plurals and choices only: a text never reaches into its arguments' members, which would let whoever writes a
    // text call any method without arguments on whatever object it is handed.
    static SmartFormatter PlainSmartFormatter()
    {
        var formatter = Smart.CreateDefaultSmartFormat();
        formatter.RemoveSourceExtension<SmartFormat.Extensions.ReflectionSource>();
        return formatter;
    }

    internal StringEntry Copy() => (StringEntry)MemberwiseClone();
}
