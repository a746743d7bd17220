namespace Norvane.Space;

/// <summary>
/// The ship of a voyage and where it is: travelling to a point, orbiting it, or docked at its station. Everything the
/// voyage carries lies inside <see cref="ship"/>.
/// </summary>
public sealed partial class ShipManager
{
    public ShipScene? shipScene;
    public GameItem? ship;
    public EventData? currentEvent;

    /// <summary>An event has been installed since the last departure, so the ship screen lets it be reopened.</summary>
    public bool hasEventRun;
    public bool isTransit;
    public int transitETA;
    public bool isDocked;

    /// <summary>The destination, and after arrival the point the ship orbits.</summary>
    public OverworldPOI? nextPOI;

    /// <summary>
    /// The world turn and the energy credits aboard when the current event began. A long wait goes on past an event
    /// that meets the ship on the way, and its window, read once the wait is over, told the credits of its start.
    /// </summary>
    public (int Turn, int Credits)? eventBegan;

    static RaidManager Raid => GameMaster.current.raidManager;

    public ShipManager StartShip(GameItem ship)
    {
        this.ship = ship;
        shipScene?.StartShip(ship);
        return this;
    }

    /// <summary>Leaves wherever the ship is. The scan of the next stop is made now and revealed when asked for.</summary>
    public ShipManager StartTransit(int eta, OverworldPOI nextPOI)
    {
        Raid.ClearStation();
        if (ship is not null)
            shipScene?.StartShip(ship);
        currentEvent?.ForceEnd();
        currentEvent = null;
        OverlayHandler.InstanceOrNull?.ClearEventLog();

        (transitETA, isDocked, hasEventRun, isTransit, this.nextPOI) = (eta, false, false, true, nextPOI);
        OverlayHandler.InstanceOrNull?.CreateNav(NavigationHelper.ScanForEncounters());
        VoyageSnapshot.Take();
        if (transitETA < 1)
            EndTransit();
        return this;
    }

    /// <summary>A station is generated on the first arrival and handed to the raid manager, which allows docking.</summary>
    public ShipManager EndTransit()
    {
        isTransit = false;
        if (nextPOI is OverworldStation point)
        {
            if (point.generatedStation is null && point.isPrepared)
                point.Build();
            else if (point.generatedStation is null)
                point.PrepareEncounter(forceTrade: false);
            if (point.generatedStation is { } station)
                Raid.InitStation(station);
        }
        return this;
    }

    public ShipManager SetEvent(EventData? eventData)
    {
        currentEvent?.ForceEnd();
        currentEvent = eventData;
        eventBegan = eventData is null
            ? null
            : (GameMaster.InstanceOrNull?.turnManager.turns ?? 0, GetTotalAvailableEnergyCredit());
        currentEvent?.ValidateState();
        hasEventRun = true;
        OverlayHandler.InstanceOrNull?.PushEvent();
        return this;
    }

    public ShipManager Dock()
    {
        shipScene?.Reset();
        Raid.ResumeRaid();
        isDocked = true;
        return this;
    }

    public ShipManager Undock()
    {
        OverlayHandler.InstanceOrNull?.HideBarter(aboard: true);
        Raid.LeaveRaid();
        if (ship is not null)
            shipScene?.StartShip(ship);
        isDocked = false;
        return this;
    }
}
