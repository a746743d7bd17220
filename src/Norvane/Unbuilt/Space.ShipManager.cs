namespace Norvane.Space;

public partial class ShipManager
{
    public GameItem? ship;
    public EventData? currentEvent;

    public ShipManager StartTransit(int eta, OverworldPOI nextPOI) => this;
}
