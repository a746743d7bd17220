namespace Norvane.Space;

public partial class ShipManager
{
    public GameItem? ship;
    public EventData? currentEvent;

    public ShipManager StartTransit(int eta, OverworldPOI nextPOI) => this;
}

public partial class ShipManager
{
    public bool isTransit;

    public OverworldPOI? nextPOI;

    /// <summary>The least of installing an event: the previous one ends, the new one takes its first steps.</summary>
    public void SetEvent(EventData eventData)
    {
        currentEvent?.ForceEnd();
        currentEvent = eventData;
        eventData.ValidateState();
    }
}
