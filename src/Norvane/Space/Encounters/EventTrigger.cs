namespace Norvane.Space;

/// <summary>
/// What may raise a choice event. A trigger keeps nothing between checks: what must outlive one lives in the world
/// tags or in the event it builds. An answer of none counts as no.
/// </summary>
public abstract class EventTrigger : PriorityTrigger
{
    public virtual bool? Filter() => null;

    public virtual bool? Trigger() => null;

    /// <summary>Whether this trigger may replace the ship's running event.</summary>
    public virtual bool? OverrideExistingEvent(EventData currentEvent) => null;

    public virtual EventData? GenerateEvent() => null;
}
