using System.Globalization;

namespace Norvane.Space;

// The station keeps a decimal calendar: hundred-minute hours, ten-hour days, ten-day months and ten-month years. The
// voyage begins in the fifth month of 2501, so the first year turns at turn 3000.
public sealed partial class TurnManager
{
    public const int MINUTES_PER_TURN = 20;
    public const int MINUTES_PER_HOUR = 100;
    public const int HOURS_PER_DAY = 10;
    public const int DAYS_PER_MONTH = 10;
    public const int MONTHS_PER_YEAR = 10;

    public readonly int START_YEAR = 2501;
    public readonly int START_MONTH = 4;
    public readonly int START_DAY = 0;

    const int MinutesPerDay = MINUTES_PER_HOUR * HOURS_PER_DAY;

    public int GetMinutes() => turns * MINUTES_PER_TURN;

    public int GetHours() => GetMinutes() / MINUTES_PER_HOUR;

    public int GetDays() => START_DAY + GetMinutes() / MinutesPerDay;

    public int GetMonths() => START_MONTH + GetDays() / DAYS_PER_MONTH;

    public int GetYears() => START_YEAR + GetMonths() / MONTHS_PER_YEAR;

    public string GetMinutesFormatted() =>
        (GetMinutes() % MINUTES_PER_HOUR).ToString("00", CultureInfo.InvariantCulture);

    public string GetHoursFormatted() => Text(GetHours() % HOURS_PER_DAY);

    public string GetDaysFormatted() => Text(GetDays() % DAYS_PER_MONTH + 1);

    public string GetMonthsFormatted() => Text(GetMonths() % MONTHS_PER_YEAR + 1);

    public string GetYearsFormatted() => Text(GetYears());

    /// <summary>As the voyage's bar shows it: "0:20    1/5 2501".</summary>
    public string GetDateTimeFormatted() =>
        $"{GetHoursFormatted()}:{GetMinutesFormatted()}    {GetDaysFormatted()}/{GetMonthsFormatted()} {GetYearsFormatted()}";

    /// <summary>The hour and the day, in words' order: "0:20 on 1/5".</summary>
    public string GetTimeAndDayFormatted() => TimeAndDayAt(turns);

    /// <summary>What the clock will read, as <see cref="GetTimeAndDayFormatted"/> does, once the turns have passed.</summary>
    public string GetTimeAndDayFormattedIn(int turnsFromNow) => TimeAndDayAt(turns + turnsFromNow);

    string TimeAndDayAt(int turn)
    {
        var minutes = turn * MINUTES_PER_TURN;
        var days = START_DAY + minutes / MinutesPerDay;
        var hour = minutes / MINUTES_PER_HOUR % HOURS_PER_DAY;
        var minute = (minutes % MINUTES_PER_HOUR).ToString("00", CultureInfo.InvariantCulture);
        return $"{Text(hour)}:{minute} on {Text(days % DAYS_PER_MONTH + 1)}/{Text((START_MONTH + days / DAYS_PER_MONTH) % MONTHS_PER_YEAR + 1)}";
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
