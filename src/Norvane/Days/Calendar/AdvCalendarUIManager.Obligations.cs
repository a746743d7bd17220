/*
 * Keeps rent or mortgage on Sundays and cartel visits on Mondays in step with the store's state;
 * OpenUI runs this before it fills the cells, and the checks in KeepWeekly stop repeated openings
 * from doubling an event.
 */
using static Norvane.Days.EventListInnate;

namespace Norvane.Days;

public sealed partial class AdvCalendarUIManager
{
    /// <summary>Pencils in the next two of each weekly obligation, and rubs out those that are no longer owed.</summary>
    public void HandleInnateEvent()
    {
        var events = StoreEventManager.Current;
        if (Store.IsPayingRent())
            KeepWeekly(RentDay, DayOfWeek.Sunday, CreateRentDayEvent);
        else
        {
            events.RemoveAllEvent(RentDay);
            if (Store.isPayingMortgage)
                KeepWeekly(MortgagePayment, DayOfWeek.Sunday, CreateMortgagePaymentEvent);
            else
                events.RemoveAllEvent(MortgagePayment);
        }

        if (!Store.IsChemistStart())
            return;
        if (Store.isCartelExited)
            events.RemoveAllEvent(CartelVisit);
        else
            KeepWeekly(CartelVisit, DayOfWeek.Monday, CreateCartelVisitEvent);
    }

    private static void KeepWeekly(string identifier, DayOfWeek weekday, Func<StoreEvent> make)
    {
        var events = StoreEventManager.Current;
        // The loop below only looks ahead, so an event due today is activated here.
        if (Week.DayOf(Today) == weekday && !events.IsEventActive(identifier))
            events.ActivateEvent(make());

        // On a Wednesday, Sunday is 4 days ahead and then 4 + 7 = 11; each day is checked by
        // itself, so only missing events are queued.
        var next = Week.DaysUntilNext(weekday, Today);
        foreach (var days in new[] { next, next + Week.Length })
            if (!events.IsEventActiveInDay(identifier, days))
                events.QueueFuturEvent(make(), days, IsKnown: true);
    }
}
