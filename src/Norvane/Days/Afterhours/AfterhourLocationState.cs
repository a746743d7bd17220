namespace Norvane.Days;

/// <summary>What the run remembers of one place of the evening. Kept by id, so a place a mod no longer brings keeps it.</summary>
public sealed class AfterhourLocationState
{
    public int visits;
    public int lastVisitDay;

    /// <summary>Free for mods.</summary>
    public Dictionary<string, int>? counters = [];

    public List<AfterhourActiveEvent>? activeEvents = [];

    public int GetCounter(string key, int fallback) =>
        counters is not null && counters.TryGetValue(key, out var value) ? value : fallback;

    public void SetCounter(string key, int value) => (counters ??= [])[key] = value;

    public AfterhourActiveEvent? FindActive(string eventId) =>
        (activeEvents ??= []).Find(running => running.eventId == eventId);
}
