using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>
/// An encounter met in open space: it fires once the ship has arrived at a point of its kind that has not yet had
/// its event, and marks the point when the event starts, so a point is met once.
/// </summary>
public abstract class SpaceEncounterTrigger : EventTrigger
{
    /// <summary>The identifier of the points of interest this encounter waits at.</summary>
    protected abstract string PointIdentifier { get; }

    /// <summary>The world tag that counts the starts of this encounter.</summary>
    protected abstract string CounterTag { get; }

    public override bool? Trigger() =>
        Ship.nextPOI is OverworldSpace { isEventTriggered: false } point
        && point.identifier == PointIdentifier
        && !Ship.isTransit
            ? true
            : null;

    protected void MarkStart()
    {
        CountStart(CounterTag);
        if (Ship.nextPOI is OverworldSpace point)
            point.isEventTriggered = true;
    }

    /// <summary>A new event with its title, first text and the start action that counts and marks.</summary>
    protected EventData Begin(string title, string text, string? picture = null)
    {
        var e = new EventData().SetText(title, text);
        if (picture is not null)
            e.SetImage(picture);
        e.startAction = _ => MarkStart();
        return e;
    }

    protected static void Line(EventData e, string text, ColorPalette color) => e.text!.AddLine(text, color: color);

    protected static GameCharacterItem Trader(string name, List<GameItem> stock) => TraderFactory.Merchant(name, stock);

    protected static bool Armed() => Ship.IsShipArmed();

    protected static int Credit() => Ship.GetTotalAvailableEnergyCredit();

    protected static Action Barter(GameCharacterItem trader) => trader.BarterShow;

    protected static readonly Action Nothing = () => { };
}
