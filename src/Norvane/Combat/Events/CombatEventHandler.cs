/*
 * Updates the events whose type matches the turn start or turn end pass. Those whose update
 * returns true are gathered during the pass and dropped after it. Battle start and end change
 * nothing, so neither empties the list.
 */
namespace Norvane.Combat;

/// <summary>The running combat events. They outlast a fight and go on counting in the next one.</summary>
public sealed class CombatEventHandler
{
    public readonly List<CombatEvent> events = [];

    public static readonly List<CombatEvent> eventsToBeRemoved = [];

    public void AddEvent(CombatEvent addedEvent, CombatManager combatManager)
    {
        // Runs before the event joins the list, so no pass has reached it yet.
        addedEvent.InitCallback?.Invoke(combatManager, addedEvent);
        events.Add(addedEvent);
    }

    public void HandleTurnStartEvents(CombatManager combatManager) =>
        UpdateAll(combatManager, CombatEvent.UpdateType.TurnStart);

    public void HandleTurnEndEvents(CombatManager combatManager) =>
        UpdateAll(combatManager, CombatEvent.UpdateType.TurnEnd);

    public void RemoveExpiredEvent()
    {
        foreach (var expired in eventsToBeRemoved)
            events.Remove(expired);
        eventsToBeRemoved.Clear();
    }

    public void HandleBattleStartEvents() { }

    public void HandleBattleEndEvents() { }

    void UpdateAll(CombatManager combatManager, CombatEvent.UpdateType pass)
    {
        // Changing the list inside this loop would make the foreach throw, so finished events are
        // only noted here.
        foreach (var combatEvent in events)
            if (combatEvent.updateType == pass && combatEvent.UpdateEvent(combatManager))
                eventsToBeRemoved.Add(combatEvent);
        RemoveExpiredEvent();
    }
}
