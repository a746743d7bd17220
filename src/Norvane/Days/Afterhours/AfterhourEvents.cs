namespace Norvane.Days;

/// <summary>
/// The events of the evening's places and their daily round. Definitions live for the process; a running event is a
/// record in its location's saved state, so a loaded run finds it again by id.
/// </summary>
public static partial class AfterhourEvents
{
    private static readonly List<AfterhourEventDefinition> definitions = [];

    static AfterhourEvents() => VanillaAfterhourEvents.RegisterAll();

    private static int Today => StoreStation.Instance.dayCounter;

    private static PlayerStore? Store => PlayerStore.HasInstance ? PlayerStore.Instance : null;

    /// <summary>Every event's definition; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<AfterhourEventDefinition> GetAll() =>
        Mods.ModLoader.HandedOver(definitions, definition => definition.source);

    /// <summary>The event of that id; to a mod's code, none where it is another mod's, as its list leaves it out.</summary>
    public static AfterhourEventDefinition? GetDefinition(string? id) =>
        Mods.ModLoader.HandedOverOne(Lookup(id), definition => definition.source);

    /// <summary>The event of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static AfterhourEventDefinition? Lookup(string? id) =>
        definitions.Find(definition => string.Equals(definition.id, id, StringComparison.Ordinal));

    /// <summary>A definition with a known id takes its place; the events running under it now follow the new one.</summary>
    public static void Register(AfterhourEventDefinition? definition)
    {
        if (string.IsNullOrEmpty(definition?.id) || string.IsNullOrEmpty(definition.locationId))
        {
            Debug.LogError("[AfterhourEvents] Register needs an event with an id and a location id");
            return;
        }

        var index = definitions.FindIndex(known => string.Equals(known.id, definition.id, StringComparison.Ordinal));
        var earlier = index >= 0 ? definitions[index] : null;
        if (
            Mods.ModLoader.KeptFromEntry(
                "event",
                definition.id,
                definition.source,
                earlier is not null,
                earlier?.source
            )
        )
            return;
        if (index >= 0)
            definitions[index] = definition;
        else
            definitions.Add(definition);
    }

    public static int RemoveSource(string source) =>
        Mods.ModLoader.KeptFromSource("afterhour events", source)
            ? 0
            : definitions.RemoveAll(definition => definition.source == source);

    /// <summary>What runs at a location today, in the order it started. Events whose mod is gone are left out.</summary>
    public static List<AfterhourEventDefinition> GetActive(string locationId)
    {
        if (Store?.GetAfterhourState(locationId).activeEvents is not { } records)
            return [];
        var today = Today;
        return
        [
            .. records
                .Where(record => record.endsOnDay >= today)
                .Select(record => Lookup(record.eventId))
                .OfType<AfterhourEventDefinition>(),
        ];
    }

    public static bool IsActive(string eventId) => GetEndsOnDay(eventId) >= 0;

    /// <summary>The last day the event runs, or -1 when it is not running.</summary>
    public static int GetEndsOnDay(string eventId)
    {
        if (Store is not { } store || Lookup(eventId) is not { } definition)
            return -1;
        return
            store.GetAfterhourState(definition.locationId).FindActive(eventId) is { } record
            && record.endsOnDay >= Today
            ? record.endsOnDay
            : -1;
    }

    /// <summary>Days it still runs, today included.</summary>
    public static int GetDaysLeft(string eventId) => GetEndsOnDay(eventId) is >= 0 and var last ? last - Today + 1 : 0;

    /// <summary>Starts the event, or lengthens it when it runs already; a start never shortens a run.</summary>
    /// <param name="durationDays">Below 1, the event's own duration.</param>
    public static bool Start(string eventId, int durationDays)
    {
        if (Lookup(eventId) is not { } definition || Store is not { } store)
        {
            Debug.LogWarning("[AfterhourEvents] Cannot start unknown event '" + eventId + "'");
            return false;
        }

        var today = Today;
        var endsOnDay = today + Math.Max(durationDays < 1 ? definition.durationDays : durationDays, 1) - 1;
        var state = store.GetAfterhourState(definition.locationId);
        if (state.FindActive(eventId) is { } record)
        {
            if (record.endsOnDay >= today)
            {
                record.endsOnDay = Math.Max(record.endsOnDay, endsOnDay);
                return true;
            }
            state.activeEvents!.Remove(record);
        }

        if (
            AfterhourLocation.Lookup(definition.locationId) is { MaxConcurrentEvents: > 0 and var limit }
            && GetActive(definition.locationId).Count >= limit
        )
            return false;

        state.activeEvents!.Add(new AfterhourActiveEvent { eventId = eventId, endsOnDay = endsOnDay });
        Run(definition.onStart, eventId, "onStart");
        ModHook.FireOnAfterhourEventStarted(definition.locationId, eventId);
        return true;
    }

    public static bool End(string eventId) =>
        Lookup(eventId) is { } definition && Store is not null && EndOn(definition.locationId, eventId);

    public static void EndAll(string locationId)
    {
        if (Store?.GetAfterhourState(locationId).activeEvents is not { } records)
            return;
        foreach (var eventId in records.Select(record => record.eventId).ToList())
            EndOn(locationId, eventId);
    }

    /// <summary>Ends an event at a location, also one whose last day has passed or whose definition is gone.</summary>
    public static bool EndOn(string locationId, string eventId)
    {
        if (Store is not { } store)
            return false;
        var state = store.GetAfterhourState(locationId);
        if (state.FindActive(eventId) is not { } record)
            return false;

        state.activeEvents!.Remove(record);
        if (Lookup(eventId) is { } definition)
            Run(definition.onEnd, eventId, "onEnd");
        ModHook.FireOnAfterhourEventEnded(locationId, eventId);
        return true;
    }

    public static void Run(Action? action, string eventId, string name)
    {
        try
        {
            if (action is not null)
                ModRunWatch.CallKept(action, action);
        }
        catch (Exception exception)
        {
            Debug.LogError(
                $"[AfterhourEvents] event '{Norvane.Mods.ModLoader.OneLine(eventId)}' {name} threw: {exception}"
            );
        }
    }
}
