/*
 * Offers a scene-wide trigger check that starts no event.
 */
namespace Norvane.Space;

public sealed partial class EventTriggerManager : SceneService<EventTriggerManager>
{
    public void CheckEventTriggers() { }
}
