/*
 * Builds the events that come from story turns; the evidence locker break-in names actions for
 * requests and clients, while the other three are news only and keep the default cooldown of 3
 * days.
 */
using static Norvane.Days.EventRecipe;

namespace Norvane.Days;

/// <summary>News that the stories make.</summary>
public static class EventListUnique
{
    public static StoreEvent CreateEvidenceLockerBreakIn() =>
        Article("evidenceLockerBreakIn", "event_evidence_locker", importance: 6)
            .CalledByHeadline()
            .OnLowerLevel()
            .OpeningRequests()
            .BringingClients();

    /// <summary>
    /// Has no display name of its own, so GetDisplayName falls back on the headline.
    /// </summary>
    public static StoreEvent Wanted3CapturedEvent() =>
        Article("Wanted3CapturedEvent", "event_wanted3", importance: 4).AsNewsOnly();

    public static StoreEvent CreateRuvAdmiralAssassinated() =>
        Article("ruvAdmiralAssassinated", "event_ruv_admiral", importance: 8).CalledByHeadline().AsNewsOnly();

    public static StoreEvent CreateZozuzozLeakNews() =>
        Article("zozuzozLeak", "event_zozuzoz_leak", importance: 9).CalledByHeadline().AsNewsOnly();
}
