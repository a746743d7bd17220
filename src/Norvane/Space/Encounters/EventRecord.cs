namespace Norvane.Space;

/// <summary>What one event's choices share for as long as the event lasts.</summary>
public sealed class EventRecord
{
    public GameCharacterItem? trader;
    public EventData e = null!;
    public bool used;
    public GameItem? container;
    public bool cardUsed;
    public int missingHullPoint;
    public int juryPrice;
    public int replacePrice;
    public bool refusedInspection;
}
