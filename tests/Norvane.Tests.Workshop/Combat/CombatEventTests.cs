/*
 * Checks timed combat events and the combat log. An event is added to a CombatEventHandler, which
 * runs its init callback at once and then, in each pass of the matching turn phase, lowers its
 * duration and calls either the update or the expiry callback. Recorded makes events that write
 * these calls to a list, so the tests can compare their order. The log test needs an open game,
 * because the lines are read from its overlay.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class CombatEventTests
{
    /// <summary>
    /// The update line shows the duration as it stands after the countdown. The callbacks ignore
    /// their first argument, which is why the tests can pass null for it.
    /// </summary>
    static CombatEvent Recorded(List<string> seen, string name, int duration, CombatEvent.UpdateType when) =>
        new()
        {
            name = name,
            duration = duration,
            updateType = when,
            InitCallback = (_, e) => seen.Add($"{e.name} init"),
            UpdateCallback = (_, e) => seen.Add($"{e.name} {e.duration}"),
            ExpiredCallback = (_, e) => seen.Add($"{e.name} expired"),
        };

    [Fact]
    public void An_event_counts_down_at_each_start_and_leaves_when_it_expires()
    {
        var seen = new List<string>();
        var handler = new CombatEventHandler();
        handler.AddEvent(Recorded(seen, "charge", 3, CombatEvent.UpdateType.TurnStart), null!);
        handler.AddEvent(Recorded(seen, "storm", 1, CombatEvent.UpdateType.TurnEnd), null!);

        for (var turn = 0; turn < 3; turn++)
            handler.HandleTurnStartEvents(null!);

        // The charge goes 3, 2, 1 and expires on the third pass, where no update for 0 is written.
        // The storm waits for turn ends, so these passes leave its count alone.
        Assert.Equal(["charge init", "storm init", "charge 2", "charge 1", "charge expired"], seen);
        Assert.Equal("storm", Assert.Single(handler.events).name);
        // The removal list is static and so shared by all handlers; it has to be empty after a
        // pass, or its leftovers would carry into another one.
        Assert.Empty(CombatEventHandler.eventsToBeRemoved);
    }

    [Fact]
    public void Events_expiring_in_one_pass_all_leave_in_list_order()
    {
        var seen = new List<string>();
        var handler = new CombatEventHandler();
        foreach (var name in new[] { "a", "b" })
            handler.AddEvent(Recorded(seen, name, 1, CombatEvent.UpdateType.TurnEnd), null!);
        handler.AddEvent(new CombatEvent { duration = 0, updateType = CombatEvent.UpdateType.TurnEnd }, null!);

        handler.HandleTurnEndEvents(null!);
        // The second pass shows that expired events are really gone, since it adds no further
        // lines for a or b.
        handler.HandleTurnEndEvents(null!);

        Assert.Equal(["a init", "b init", "a expired", "b expired"], seen);
        // An event with no duration left to count never reaches its last turn.
        Assert.Equal(-2, Assert.Single(handler.events).duration);
    }

    [Fact]
    public void Log_lines_take_their_colour_and_verbose_lines_wait_for_the_switch()
    {
        using var game = TestGame.OpenStore();
        var log = OverlayHandler.current.logElement;

        CombatLog.vlog("they rolled a 3");
        Assert.DoesNotContain("rolled", log.textNode.text.Text);
        CombatLog.log("Combat finished: your party won.", ColorPalette.Yellow);
        CombatLog.slog("The charge ticks.");
        Assert.Contains("Combat finished: your party won.", log.textNode.text.Text);
        Assert.Contains("The charge ticks.", log.textNode.text.Text);

        // The colour is looked for on the last slice, both with a closing space and with an empty
        // ending.
        Assert.Equal(ColorPalette.Red, CombatLog.Line("x", ColorPalette.Red, end: " ").slices[^1].color);
        Assert.Equal(ColorPalette.Yellow, CombatLog.Line("x", ColorPalette.Yellow, end: "").slices[^1].color);
    }
}
