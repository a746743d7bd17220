using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>
/// The greeting of a trader station that is not hostile, chosen by what the station is going through. The event
/// stays until the ship leaves, and while it stays no other trigger fires.
/// </summary>
public abstract class TraderStationTrigger : EventTrigger
{
    protected abstract string ArrivalEvent { get; }

    protected abstract string CounterTag { get; }

    public override bool? Trigger() =>
        Ship.nextPOI is OverworldStation { isHostile: false, isClearedToDock: false } port
        && !Ship.isTransit
        && port.generatedStation?.GetArrivalEvent() == ArrivalEvent
            ? true
            : null;

    /// <summary>The ship may dock, now and whenever it comes back to this station.</summary>
    protected static void ClearToDock(EventData e)
    {
        // Docking is not among the arrival's choices, and a player left with only "Refuse the inspection" live had to
        // guess that the Dock button was the way on.
        Show("Close this window and press Dock to go aboard the station.", ColorPalette.LightGreen);
        e.blockStation = false;
        if (Ship.nextPOI is OverworldStation port)
            port.isClearedToDock = true;
    }

    protected EventData Begin(string title, string text, bool barDocking, string? picture = null)
    {
        var e = new EventData().SetText(title, text);
        if (picture is not null)
            e.SetImage(picture);
        e.startAction = started =>
        {
            if (barDocking)
                started.BlockStation();
            CountStart(CounterTag);
        };
        return e;
    }
}

public class TraderStationBlockadeTrigger : TraderStationTrigger
{
    protected override string ArrivalEvent => Station.BLOCKADE_EVENT;
    protected override string CounterTag => "TRADER_STATION_BLOCKADE_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin("Blockaded Trade Station", "You have arrived at a space station.", barDocking: true);
        e.text!.AddLine(
            "\r\nThis station is blockaded by a fleet of ships. Whoever is besieging the station is trying to starve it out!",
            color: ColorPalette.LightRed
        );
        Choice(e, "ok", "Attempt to sneak past the blockade.", () =>
        {
            Show(
                "You have successfully sneaked past the blockade and can now dock with the station.",
                ColorPalette.LightGreen
            );
            ClearToDock(e);
        });
        Choice(e, "cancel", "Do nothing for now.", () => { });
        return e;
    }
}

public class TraderStationFreeportTrigger : TraderStationTrigger
{
    protected override string ArrivalEvent => Station.FREE_PORT_EVENT;
    protected override string CounterTag => "TRADER_STATION_FREEPORT_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin("Free Port", "You have arrived at a space station.", barDocking: false, "event_freeport");
        e.text!.Add("\r\nThis station is a ")
            .Add("Free Port", ColorPalette.LightGreen)
            .AddLine(
                ", so no item is considered contraband here. Consequently, goods that are contraband elsewhere are valued less."
            )
            .AddLine("\r\nA station traffic controller contacts you and assigns your ship a docking bay.");
        Choice(e, "cancel", "Do nothing for now.", () => { });
        return e;
    }
}
