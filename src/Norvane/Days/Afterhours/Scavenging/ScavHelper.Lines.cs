/*
 * Formats ScavHelper's remaining attempts and wound chances as localized text for UpdateScavUI to
 * show, changing no state.
 */
using System.Globalization;

namespace Norvane.Days;

// The three lines that a scavenging panel shows, whichever panel it is.
public static partial class ScavHelper
{
    /// <summary>
    /// A fresh wound replaces the count of attempts altogether.
    /// </summary>
    public static string AttemptsLine() =>
        Store.healthData.isWoundedFresh
            ? LocHelper.GetLocalizedMechanic("afterhour_attempts_wounded")
            : LocHelper.GetLocalizedMechanic("afterhour_attempts_remaining", GetScavTimeLeft());

    public static string MinorWoundLine() =>
        LocHelper.GetLocalizedMechanic("afterhour_minor_wound_chance", Percent(GetMinorWoundChance()));

    public static string MajorWoundLine() =>
        LocHelper.GetLocalizedMechanic("afterhour_major_wound_chance", Percent(GetMajorWoundChance()));

    /// <summary>
    /// The invariant culture keeps the decimal point in each language: 2.5 reads "2.50".
    /// </summary>
    private static string Percent(float chance) => chance.ToString("F2", CultureInfo.InvariantCulture);
}
