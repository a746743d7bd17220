namespace Norvane.Space;

/// <summary>Asks every trigger of the game, once a world turn, whether it raises an event.</summary>
public sealed class EventTriggerManager : SceneService<EventTriggerManager>
{
    public List<EventTrigger> eventTriggerList = [];

    public static EventTriggerManager current => Instance;

    protected override void Awake() => PriorityTrigger.InitBehaviours(eventTriggerList);

    /// <summary>
    /// No trigger replaces a running event, so the first to fire in list order is the only one that can. A trigger
    /// that fails is logged and passed over, so that one broken encounter does not silence the others. Once the
    /// voyage is over, nothing more happens to it.
    /// </summary>
    public void CheckEventTriggers()
    {
        if (GameMaster.InstanceOrNull?.isVoyageOver == true)
            return;
        foreach (var trigger in eventTriggerList.ToList())
        {
            try
            {
                Check(trigger);
            }
            catch (Exception failure)
            {
                Debug.LogError($"The event trigger {trigger.GetType().Name} failed: {failure}");
            }
        }
    }

    static void Check(EventTrigger trigger)
    {
        if (trigger.Filter() == false || trigger.Trigger() != true)
            return;
        var ship = GameMaster.current.shipManager;
        if (ship.currentEvent is { } running && trigger.OverrideExistingEvent(running) != true)
            return;
        if (trigger.GenerateEvent() is not { } happening)
            return;
        ship.SetEvent(happening);
        OverlayHandler.current.ShowEvent();
    }
}
