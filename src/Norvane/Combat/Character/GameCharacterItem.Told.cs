using Norvane.Space;

namespace Norvane.Combat;

// The rules deal a round at once and the show tells it a step at a time, seconds on: a crewman's bar dropped and his
// bleeding was written under him while his own shot was still being shown, and the foe's weapon, "Critical!" and the
// number came a second later. The bar and the words under a fighter show their health and what hurts them as the
// show has told it: a change of health waits there until the step that says or floats it plays.
public partial class GameCharacterItem
{
    /// <summary>The steps of the show that tell a change to this fighter's health and have not yet played.</summary>
    readonly List<GameAction> untold = [];

    /// <summary>The health the show has told so far, while a change to it waits to be told.</summary>
    int healthTold;

    /// <summary>What hurts the fighter by itself, as written under them before the changes that wait to be told.</summary>
    string ailmentsTold = "";

    /// <summary>Queues a step that tells a change to the health, which stood at <paramref name="before"/>.</summary>
    void ToBeTold(GameAction step, int before)
    {
        // Out of a fight the show may wait for a screen to play it on, and the bars would stand still meanwhile.
        if (GameMaster.InstanceOrNull?.InCombat() != true)
        {
            ActionQueue.current.Add(step);
            return;
        }
        if (!WaitsToBeTold())
            (healthTold, ailmentsTold) = (before, isDeadLogic ? "" : Ailments());
        untold.Add(step);
        ActionQueue.current.Add(step);
    }

    /// <summary>The step has told the change: the health it came to shows, and the bar with it.</summary>
    void Told(GameAction step, int after)
    {
        untold.Remove(step);
        healthTold = after;
        if (characterDone)
            Validate();
    }

    /// <summary>
    /// Whether a change to the health waits in the show; a step dropped unplayed, as a dead fighter's hurt is, or
    /// forgotten with the rest of the show, waits no more.
    /// </summary>
    bool WaitsToBeTold()
    {
        if (untold.Count == 0)
            return false;
        var queue = ActionQueue.current;
        untold.RemoveAll(step => !queue.actions.Contains(step));
        return untold.Count > 0;
    }

    /// <summary>The health as the show has told it, which the bar shows.</summary>
    public int HealthAsTold => WaitsToBeTold() ? healthTold : health;

    /// <summary>What hurts the fighter by itself as the show has told it, as the words under them read; empty when nothing.</summary>
    public string AilmentsAsTold =>
        WaitsToBeTold() ? ailmentsTold
        : isDeadLogic ? ""
        : Ailments();
}
