namespace Norvane.Days;

/// <summary>The calendar on the store's wall: what day it is, and how long until the next payment, and how much it is.</summary>
public sealed class StoreCalendar(Label label) : StoreFixture
{
    static readonly string[] Weekdays = ["sunday", "monday", "tuesday", "wednesday", "thursday", "friday", "saturday"];

    public readonly Label dayText = label;

    public static string WeekdayName(int day) =>
        day % 7 < 0 ? "Error" : LocHelper.GetLocalizedMechanic(WeekdayKey(day));

    public static string WeekdayKey(int day) => $"mech_calendar_{Weekdays[day % Week.Length]}";

    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_calendar_hover");

    public override void OnClick() => AdvCalendarUIManager.InstanceOrNull?.ToggleUI();

    private (int Day, int DueIn, int Owed, bool Paid, bool Mortgage, string Locale)? shown;

    // Its texts are formatted afresh only when something they say has changed, not in every frame.
    protected override void Update()
    {
        var day = StoreStation.Instance.dayCounter;
        var showing = (day, DueIn(), Owed(), State.IsPropertyPaid, State.isPayingMortgage, StringTables.Locale);
        if (shown is { } last && last == showing)
            return;
        shown = showing;
        dayText.Text = $"{LocHelper.GetLocalizedMechanic("mech_calendar_day", day, WeekdayName(day))}\n{DueLine()}";
    }

    // The amount stands beside the day it falls due, so that a new keeper learns both from the first morning.
    static int Owed() => State.isPayingMortgage ? State.mortgageWeeklyPayment : State.GetRentValue();

    // Once the landlord is settled on the day, paid or not, the page turns to next week's figure: "Rent day" with
    // the risen rent beside it read as owed at once.
    static int DueIn() =>
        State.GetRentDayCounter() == 0 && State.dayUntilRent == PlayerStore.DAY_IN_WEEK
            ? PlayerStore.DAY_IN_WEEK
            : State.GetRentDayCounter();

    static string DueLine()
    {
        if (State.IsPropertyPaid)
            return "";

        var owed = TabletUI.Credits(Owed());
        var debt = LocHelper.GetLocalizedMechanic(
            State.isPayingMortgage ? "mech_calendar_keyword_payment" : "mech_calendar_keyword_rent"
        );
        return DueIn() switch
        {
            0 => LocHelper.GetLocalizedMechanic("mech_calendar_due_today", debt, owed),
            1 => LocHelper.GetLocalizedMechanic("mech_calendar_due_tomorrow", debt, owed),
            var days => LocHelper.GetLocalizedMechanic("mech_calendar_due_in_days", debt, days, owed),
        };
    }
}
