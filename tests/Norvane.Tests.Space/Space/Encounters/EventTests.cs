/*
 * Checks how a ship event starts, takes its turn steps and ends once it is installed on the ship
 * manager, and how triggers choose one. Recorder builds events whose actions write to a list, so
 * that the order of steps can be compared, and Firing notes which triggers went on to make an
 * event. The tests reach the game through GameMaster.current, so a Duel is opened at the start of
 * each.
 */
using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Encounters;

public class EventTests
{
    static ShipManager Ship => GameMaster.current.shipManager;

    sealed class Recorder
    {
        public readonly List<string> steps = [];

        public EventData Event() =>
            new()
            {
                startAction = _ => steps.Add("start"),
                turnAction = happening => steps.Add($"turn {happening.turns}"),
                endAction = _ => steps.Add("end"),
            };
    }

    /// <summary>
    /// With fails set, Trigger throws instead of answering. The name is noted in GenerateEvent and
    /// not in Trigger, so the list tells which triggers made an event, not which were asked.
    /// </summary>
    sealed class Firing(string name, List<string> fired, bool fails = false) : EventTrigger
    {
        public override bool? Trigger() => fails ? throw new InvalidOperationException("torn card") : true;

        public override EventData? GenerateEvent()
        {
            fired.Add(name);
            return new EventData().SetText(name, "Something drifts by.");
        }
    }

    [Fact]
    public void An_installed_event_starts_at_once_and_takes_a_turn_step_at_every_world_turn_until_its_end()
    {
        using var duel = new Duel();
        var recorder = new Recorder();
        var happening = recorder.Event().SetEndTurn(2);

        Ship.SetEvent(happening);
        happening.IncrementTurn();
        Assert.Same(happening, Ship.currentEvent);
        happening.IncrementTurn();

        // Two increments give three turn steps because turn 0 belongs to the start. Turn 2 is the
        // end turn and still gets its step before the end action.
        Assert.Equal(["start", "turn 0", "turn 1", "turn 2", "end"], recorder.steps);
        Assert.Null(Ship.currentEvent);
        Assert.False(happening.IsRunning());
    }

    [Fact]
    public void An_event_waiting_for_its_start_turn_cannot_be_ended_and_keeps_its_place()
    {
        using var duel = new Duel();
        var recorder = new Recorder();
        var happening = recorder.Event().SetStartTurn(3);

        Ship.SetEvent(happening);
        happening.ForceEnd();

        Assert.Empty(recorder.steps);
        Assert.Same(happening, Ship.currentEvent);
        Assert.False(happening.IsRunning());
    }

    [Fact]
    public void An_event_that_is_not_the_current_one_only_stores_its_turns()
    {
        using var duel = new Duel();
        var recorder = new Recorder();
        var happening = recorder.Event();

        // The event was never handed to SetEvent, so turns that are already due and both forced
        // calls leave its flags false.
        happening.SetStartTurn(0).SetEndTurn(0).ForceStart().ForceEnd();

        Assert.Empty(recorder.steps);
        Assert.Equal(
            (0, 0, false, false),
            (happening.startTurn, happening.endTurn, happening.isEventStarted, happening.isEventEnded)
        );
    }

    [Fact]
    public void Only_the_first_trigger_to_fire_makes_an_event_and_a_failing_one_is_logged_and_passed_over()
    {
        using var duel = new Duel();
        var fired = new List<string>();
        var manager = new Node("Triggers").Add<EventTriggerManager>();
        // Emptied first, so that only the three triggers below compete, in the order they are
        // added.
        manager.eventTriggerList.Clear();
        manager.eventTriggerList.AddRange([
            new Firing("Broken", fired, fails: true),
            new Firing("Wreck", fired),
            new Firing("Tanker", fired),
        ]);

        manager.CheckEventTriggers();

        Assert.Equal(["Wreck"], fired);
        Assert.Equal("Wreck", Ship.currentEvent?.title);
        Assert.True(Ship.currentEvent!.IsRunning());
        duel.game.AssertLogged("torn card");
    }
}
