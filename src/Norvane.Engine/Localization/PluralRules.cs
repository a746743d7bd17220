/*
 * Lets SmartFormat choose plural forms by one locale's rule while everything else is formatted in
 * the invariant culture.
 */
using System.Globalization;
using SmartFormat.Extensions;
using Known = SmartFormat.Utilities.PluralRules;

namespace Norvane.Engine.Localization;

/// <summary>The invariant culture, but with one locale's way of counting.</summary>
internal sealed class PluralRules(string locale) : IFormatProvider
{
    /// <summary>
    /// Only the first two letters are looked up, so "pt-BR" counts as "pt"; an unlisted code counts
    /// as English.
    /// </summary>
    public object? GetFormat(Type? formatType) =>
        formatType == typeof(CustomPluralRuleProvider)
            ? new CustomPluralRuleProvider(
                Known.IsoLangToDelegate.GetValueOrDefault(locale[..Math.Min(2, locale.Length)])
                    ?? Known.GetPluralRule("en")
            )
            : CultureInfo.InvariantCulture.GetFormat(formatType);
}
