namespace Norvane.Space;

/// <summary>
/// The voyage's clock. Nothing moves on its own out there: every world turn of twenty minutes is spent by something
/// the player did, and in it the ship's machines, the crew and the encounters each take their step.
/// </summary>
public sealed partial class TurnManager(ShipManager shipManager, RaidManager raidManager)
{
    public readonly ShipManager shipManager = shipManager;
    public readonly RaidManager raidManager = raidManager;

    /// <summary>Turns since the clock was made or reset. It is not kept with the voyage's snapshot.</summary>
    public int turns { get; set; }

    /// <summary>While a turn runs, combat steps play without delay and heals write no log line.</summary>
    public bool isProcessingTurn { get; set; }

    public void ResetTurns() => turns = 0;

    // A wait of ten turns is one stretch of time to the player: the credits fell 346 to 311 over one, while the
    // read-out's bracket told only its last turn's 2.
    CreditDraw? stretch;

    public void NextNTurns(int n)
    {
        stretch = new(0, 0);
        try
        {
            for (var turn = 0; turn < n; turn++)
                NextTurn();
        }
        finally
        {
            stretch = null;
        }
    }

    /// <summary>Counts what a turn drew, with the turns before it in the same wait.</summary>
    void Drew(int credits)
    {
        var drawn = stretch is { } sofar ? new CreditDraw(sofar.Credits + credits, sofar.Turns + 1) : new(credits, 1);
        if (stretch is not null)
            stretch = drawn;
        shipManager.creditsDrawn = drawn;
    }

    public void NextTurn()
    {
        isProcessingTurn = true;
        try
        {
            shipManager.currentEvent?.IncrementTurn();
            CountDownTransit();
            if (GameMaster.InstanceOrNull?.InRaid() == true)
                RaidTurn();
            else
                ShipTurn();
            EventTriggerManager.InstanceOrNull?.CheckEventTriggers();
        }
        finally
        {
            isProcessingTurn = false;
        }
    }

    void CountDownTransit()
    {
        if (!shipManager.isTransit)
            return;
        shipManager.transitETA--;
        if (shipManager.transitETA <= 0)
            shipManager.EndTransit();
    }
}
