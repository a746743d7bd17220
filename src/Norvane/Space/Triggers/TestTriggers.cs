using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>
/// A developer's demonstration of an event that counts down, ends by itself and chains another. It fires only in
/// debug mode: in ordinary play a coin aboard would set it off, hand out free goods and hold back real encounters.
/// </summary>
public class TestCoinEventTrigger : EventTrigger
{
    const string CounterTag = "TEST_COIN_EVENT_STARTED";

    public override bool? Trigger()
    {
        if (StartsCounted(CounterTag) >= 2)
            return false;
        if (!GameMaster.current.isDebugMode)
            return null;
        return Ship.ship?.FindAllChildItems().Exists(item => item.IsID("coin")) == true ? true : null;
    }

    public override EventData GenerateEvent()
    {
        var e = new EventData().SetText("Test Event", "Hello, this is a test event!").SetEndTurn(3);
        e.startAction = _ => CountStart(CounterTag);
        e.turnAction = running =>
        {
            if (running.turns != running.startTurn)
                Show(
                    $"The event has almost ended! {running.endTurn - running.turns} turns left!",
                    ColorPalette.LightRed
                );
        };
        e.endAction = _ => Give("green_injector", 1, "A green injector has appeared in the ship's cargo!");
        Choice(e, "coin", "Give me some money!", () =>
        {
            Give("coin", 5, "Some coins have appeared in the ship's cargo!");
            e.ForceEnd();
            Ship.SetEvent(
                new EventData().SetText("Chained event", "This is the event that runs after spawning some money!")
            );
        });
        return e;
    }

    static void Give(string identifier, int amount, string told)
    {
        // Only goods a voyage catalogue makes are handed out: a nameless stand-in is no gift.
        if (Ship.ship is { } ship && DirectoryMaster.Has<GameItem>(identifier))
            ship.TryAcceptAll(DirectoryMaster.Item(identifier, isOwned: true).SetAmount(amount));
        Show(told, ColorPalette.LightGreen);
    }
}

/// <summary>Stands beside the real triggers and never fires.</summary>
public class TestTraderStationEventTrigger : EventTrigger
{
    const string CounterTag = "TEST_TRADER_EVENT_STARTED";

    public override bool? Trigger() => StartsCounted(CounterTag) < 1 ? null : false;

    public override EventData GenerateEvent()
    {
        var e = new EventData().SetText("Test Trader Station", "A test of the trader station's arrival.");
        e.startAction = _ => CountStart(CounterTag);
        return e;
    }
}
