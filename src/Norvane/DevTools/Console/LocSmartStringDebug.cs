/*
 * Checks translations from the console, either by formatting one entry with a spread of numbers or
 * by listing the entries that use smart formatting. Both commands return their result as text, one
 * line per number or entry.
 */
using System.Text;

namespace Norvane.DevTools;

/// <summary>Console commands that check how the translations read with numbers put into them.</summary>
public static class LocSmartStringDebug
{
    /// <summary>Enough numbers to reach every plural form of the languages we ship.</summary>
    public static readonly IReadOnlyList<int> testNumbers = [0, 1, 2, 3, 4, 5, 11, 12, 21, 22, 25, 100, 101];

    [ConsoleCommand(
        "loc-plural-test",
        "Prints a localized entry formatted with a range of test numbers, to check every plural form in the current language"
    )]
    public static string PluralTest(string table, string key)
    {
        var result = new StringBuilder().Append("Locale: ").Append(LocHelper.GetCurrentLocaleCode()).Append('\n');
        foreach (var number in testNumbers)
        {
            result.Append($"{number, 3} -> ");
            // Caught per number, so one broken plural form shows as an ERROR line and the
            // remaining numbers are still tried.
            try
            {
                // The number is passed four times so that an entry with up to four placeholders
                // gets them all filled.
                result.Append(LocHelper.Get(table, key, number, number, number, number));
            }
            catch (Exception failure)
            {
                result.Append("ERROR: ").Append(failure.Message);
            }
            result.Append('\n');
        }
        return result.ToString();
    }

    [ConsoleCommand(
        "loc-smart-list",
        "Lists every localization entry currently using smart formatting in the loaded tables"
    )]
    public static string SmartList() =>
        LocSmartStringHelper.GetSmartEntryReport() is { Count: > 0 } report
            ? string.Join("\n", report)
            : "No smart entries found in the loaded tables.";
}
