/*
 * Builds the calendar entries for rent, mortgage and cartel days, all through Obligation, which
 * makes them INNATE, known in advance and absent from the newspaper.
 */
namespace Norvane.Days;

/// <summary>The store's weekly obligations. They only mark the calendar: whoever collects comes regardless.</summary>
public static class EventListInnate
{
    /// <summary>
    /// BringingClients builds the client action's id from the identifier, so changing one changes
    /// the other.
    /// </summary>
    public const string RentDay = "rent_day";
    public const string MortgagePayment = "mortgage_payment";
    public const string CartelVisit = "cartel_visit";

    public static StoreEvent CreateRentDayEvent() => Obligation(RentDay, "event_rent_due");

    public static StoreEvent CreateMortgagePaymentEvent() => Obligation(MortgagePayment, "event_mortgage_payment");

    public static StoreEvent CreateCartelVisitEvent() => Obligation(CartelVisit, "event_cartel_visit");

    /// <summary>
    /// The initializer has to set newsName and identifier first, because CalledByHeadline copies
    /// the one and BringingClients extends the other.
    /// </summary>
    private static StoreEvent Obligation(string identifier, string nameKey) =>
        new StoreEvent
        {
            identifier = identifier,
            eventType = StoreEvent.EventType.INNATE,
            newsName = LocHelper.GetLocalizedMechanic(nameKey),
            newsDescription = "",
            cooldown = 0,
            IsKnown = true,
            isHiddenFromNewsPaper = true,
        }
            .CalledByHeadline()
            .BringingClients();
}
