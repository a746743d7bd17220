/*
 * Gives the console three commands to list, start and end afterhour events. Start and End first
 * look the id up, so that an unknown one gets its own message, and then leave the work to
 * AfterhourEvents. Nothing is stored here; each command returns the text to show.
 */
using System.Text;
using static System.FormattableString;

namespace Norvane.Days;

/// <summary>Console commands for the events of the evening's places.</summary>
public static class AfterhourDebug
{
    [ConsoleCommand(
        "afterhour-events",
        "Lists every afterhour location with its running events, then every registered event definition"
    )]
    public static string List()
    {
        var result = new StringBuilder("Locations:\n");
        foreach (var location in AfterhourLocation.GetAll())
        {
            // A location that has no state yet counts as 0 visits.
            result.Append(
                Invariant(
                    $"  {location.Id} ({location.Source}) discovered={location.IsDiscovered()} available={location.IsAvailable()} visits={location.State?.visits ?? 0}\n"
                )
            );
            foreach (var running in location.ActiveEvents)
                result.Append(
                    Invariant($"    running: {running.id} until day {AfterhourEvents.GetEndsOnDay(running.id)}\n")
                );
        }

        result.Append("Event definitions:\n");
        foreach (var definition in AfterhourEvents.GetAll())
        {
            result.Append(
                Invariant(
                    $"  {definition.id} on {definition.locationId} ({definition.source}) {definition.durationDays}d daily={definition.dailyChancePercent}%"
                )
            );
            // A definition may have no effects at all, and effects without a modifier key are left
            // out, so the line can end after the daily chance.
            foreach (var effect in (definition.effects ?? []).Where(line => !string.IsNullOrEmpty(line.modifierKey)))
                result.Append(Invariant($" {effect.modifierKey}={effect.modifierValue}"));
            result.Append('\n');
        }
        return result.ToString();
    }

    [ConsoleCommand(
        "afterhour-event-start",
        "Starts an afterhour event now for a number of days (0: its own duration)"
    )]
    public static string Start(string id, int days = 0)
    {
        if (AfterhourEvents.Lookup(id) is null)
            return "No afterhour event named '" + id + "' (afterhour-events lists them).";
        // The end day is read only after a successful start, because it belongs to the running
        // event.
        return AfterhourEvents.Start(id, days)
            ? Invariant($"'{id}' runs until day {AfterhourEvents.GetEndsOnDay(id)}.")
            : "'" + id + "' could not start (location full?).";
    }

    [ConsoleCommand(
        "afterhour-event-end",
        "Ends a running afterhour event, or every event of a location when given a location id"
    )]
    public static string End(string id)
    {
        // Event ids are tried before location ids, so an id used for both ends just the event.
        if (AfterhourEvents.Lookup(id) is not null)
            return AfterhourEvents.End(id) ? "'" + id + "' ended." : "'" + id + "' was not running.";
        if (AfterhourLocation.Lookup(id) is null)
            return "No afterhour event or location named '" + id + "'.";
        // The reply is the same whether or not the location had an event running.
        AfterhourEvents.EndAll(id);
        return "Every event on '" + id + "' ended.";
    }
}
