namespace Norvane.Days;

/// <summary>The station's week. A run begins on day 1, a Monday.</summary>
public static class Week
{
    public const int Length = 7;

    public static DayOfWeek DayOf(int day) => (DayOfWeek)(day % Length);

    /// <summary>From 1 to 7: on the day itself, the next one is a week off.</summary>
    public static int DaysUntilNext(DayOfWeek weekday, int today) =>
        Length - (today % Length - (int)weekday + Length) % Length;

    /// <summary>The Monday on which this day's week began.</summary>
    public static int StartOf(int day) => day + DaysUntilNext(DayOfWeek.Monday, day) - Length;
}
