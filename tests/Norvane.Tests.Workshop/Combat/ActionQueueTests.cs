/*
 * Checks the order, timing and mouse blocking of the steps in the combat ActionQueue. Each test
 * creates a duel, plays it once so that the queue is empty, then adds steps of its own to the
 * current queue. Begin callbacks record what happens as each step starts, and the records are
 * compared once the queue has played out.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class ActionQueueTests
{
    [Fact]
    public void Steps_play_one_after_another_each_after_its_wait()
    {
        using var duel = new Duel(paced: true);
        duel.Play();
        var started = new List<(string step, float at)>();
        var queue = ActionQueue.current;
        foreach (var (name, seconds) in new[] { ("first", 0.5), ("second", 0), ("third", 0.2) })
            queue.Add(new EmptyAction(seconds).SetBeginFunc(() => started.Add((name, Time.Now))));
        var start = Time.Now;

        Assert.True(queue.Next());
        // The first step still has its 0.5 seconds to run, so a second call starts nothing.
        Assert.False(queue.Next());
        duel.Play();

        Assert.Equal(["first", "second", "third"], started.Select(entry => entry.step));
        Assert.InRange(started[1].at - start, 0.5f, 0.65f);
        // A step's seconds hold back its successor, not itself: the second has 0, so the third
        // starts at the same time despite its own 0.2.
        Assert.Equal(started[1].at, started[2].at);
    }

    [Fact]
    public void A_step_put_first_plays_right_after_the_one_playing()
    {
        using var duel = new Duel(paced: true);
        duel.Play();
        var order = new List<string>();
        var queue = ActionQueue.current;
        queue.Add(new EmptyAction(0.3).SetBeginFunc(() => order.Add("playing")));
        queue.Add(new EmptyAction(0).SetBeginFunc(() => order.Add("queued")));
        // This starts "playing" before the insertion; otherwise "urgent" would go ahead of it.
        queue.Next();
        queue.AddFirst(new EmptyAction(0).SetBeginFunc(() => order.Add("urgent")));
        duel.Play();

        Assert.Equal(["playing", "urgent", "queued"], order);
    }

    [Fact]
    public void Invalid_steps_at_the_head_are_dropped_and_the_dead_do_not_flinch()
    {
        using var duel = new Duel();
        duel.Play();
        var corpse = Duel.Fighter("Corpse");
        corpse.isDead = true;
        var queue = ActionQueue.current;
        queue.Add(new CharacterGameAction(corpse).ModulateColor(_ => Color.White).SetSyncTime(1));
        queue.Add(new EmptyAction(0));

        // HasNext itself discards the dead fighter's step, so it must run before the count.
        Assert.True(queue.HasNext());
        Assert.Single(queue.actions);
    }

    [Fact]
    public void The_mouse_is_blocked_only_by_steps_that_ask_for_it()
    {
        using var duel = new Duel(paced: true);
        duel.Play();
        var queue = ActionQueue.current;
        var blocked = new List<bool>();
        var overlay = OverlayHandler.current;
        // No SetBlockUI call here, so this step shows the default, which is to block.
        queue.Add(new EmptyAction(0.2).SetBeginFunc(() => blocked.Add(overlay.isMouseBlocked)));
        queue.Add(new EmptyAction(0.2).SetBlockUI(false).SetBeginFunc(() => blocked.Add(overlay.isMouseBlocked)));
        duel.Play();

        Assert.Equal([true, false], blocked);
        Assert.False(overlay.isMouseBlocked);
    }
}
