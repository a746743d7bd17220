/*
 * Walks the locations once per new day, and does nothing without a player store. Expired records
 * go first, which frees their slots under the location's event limit and lets the same event start
 * again that morning.
 */
namespace Norvane.Days;

// The morning round: yesterday's events end, then each discovered place starts what its weekday brings, and only
// when that is nothing does chance get a turn.
public static partial class AfterhourEvents
{
    public static void OnNewDay()
    {
        if (Store is not { } store)
            return;
        var today = Today;
        foreach (var location in AfterhourLocation.All)
        {
            var state = store.GetAfterhourState(location.Id);
            state.activeEvents ??= [];
            // An event with last day 5 is ended on day 6, even at an undiscovered place. The copy
            // is needed because EndOn removes from this list.
            foreach (var ended in state.activeEvents.Where(record => record.endsOnDay < today).ToList())
                EndOn(location.Id, ended.eventId);

            if (!AfterhourLocation.Safe(location.IsDiscovered, location))
                continue;
            if (!StartScheduled(location, state, today))
                StartByChance(location, state);
        }
    }

    private static bool StartScheduled(AfterhourLocation location, AfterhourLocationState state, int today)
    {
        var started = false;
        // Passing 0 takes the event's own duration. Start returns false at the location's limit,
        // so a day whose scheduled starts are all refused still reaches chance.
        foreach (var definition in Candidates(location, state).Where(one => one.IsScheduledOn(today)).ToList())
            started |= Start(definition.id, 0);
        return started;
    }

    private static void StartByChance(AfterhourLocation location, AfterhourLocationState state)
    {
        foreach (var definition in Candidates(location, state).Where(one => one.dailyChancePercent > 0).ToList())
        {
            // Each candidate rolls separately, so several can start on one morning.
            if (RNG.Roll(definition.dailyChancePercent))
                Start(definition.id, 0);
        }
    }

    private static IEnumerable<AfterhourEventDefinition> Candidates(
        AfterhourLocation location,
        AfterhourLocationState state
    ) =>
        definitions.Where(definition =>
            definition.locationId == location.Id
            && state.FindActive(definition.id) is null
            && (definition.canStart is not { } canStart || AfterhourLocation.Safe(canStart, location))
        );
}
