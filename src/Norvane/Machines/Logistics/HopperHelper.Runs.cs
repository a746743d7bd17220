/*
 * Moves goods from an intake's container to its outlet's and decides when that happens.
 * RunUnguarded does the moving, Run wraps it in the transferring flag, and RunAndRecord also makes
 * sure the container is watched. An arrival goes from the handler set by Watch through Schedule
 * into pending, which RunPending works off a frame later; RunWindow and RunIntakesOf run their
 * intakes at once. The static flags keep a run's own moves from scheduling further runs, so they
 * must be lowered even when a run throws.
 */
namespace Norvane.Machines;

// Runs happen in three night windows around the machines' passes, on demand, and by day when goods arrive beside an
// intake. Day runs wait a frame, so that everything dropped in one frame makes one batch.
public static partial class HopperHelper
{
    public const int MAX_PENDING_PER_BATCH = 64;

    /// <summary>
    /// Serves as an ordered set: the bool is not read, and intakes run in the order they were first
    /// scheduled.
    /// </summary>
    private static readonly OrderedDictionary<GameItem, bool> pending = [];
    /// <summary>
    /// Remembers which pairs already have a handler, so an intake coming back to an earlier
    /// container does not get a second one there.
    /// </summary>
    private static readonly HashSet<(GameItem, GameInventory)> watched = [];
    private static bool batchQueued;
    /// <summary>
    /// While this is up, Schedule ignores requests, so goods that one intake delivers beside
    /// another do not start a further batch.
    /// </summary>
    private static bool batchRunning;
    private static bool transferring;

    /// <summary>A run's units placed into the outlet's container, and units the container had no room for.</summary>
    public readonly record struct Transfer(int moved, int refused);

    /// <summary>
    /// Forgets the day's schedule, the watches, the window and the clipboard. They belong to the scene that is
    /// gone: a pick mode left running would otherwise hold the pin key for good.
    /// </summary>
    public static void ResetState()
    {
        pending.Clear();
        watched.Clear();
        batchQueued = batchRunning = transferring = false;
        (openItem, listHost, picking, pickingFor) = (null, null, Pick.None, null);
        (consumedEscapeFrame, restoreCloseOnEscapeFrame, hasClipboard, clipList) = (-1, -1, false, []);
    }

    /// <summary>
    /// An item whose unitCount is zero or less still counts as one unit.
    /// </summary>
    public static int Units(GameItem item) => Math.Max(item.unitCount, 1);

    public static bool IsAway() => MapUIManager.InstanceOrNull?.isOutside == true;

    public static Transfer Run(GameItem intake)
    {
        if (transferring || IsAway())
            return default;
        transferring = true;
        try
        {
            return RunUnguarded(intake);
        }
        finally
        {
            // Lowered in a finally block, because a flag left up would make later runs return zero
            // and Schedule ignore its requests.
            transferring = false;
        }
    }

    public static Transfer RunUnguarded(GameItem intake)
    {
        if (!IsIntake(intake) || !Owned(intake))
            return default;
        var source = intake.parentInventory;
        var target = FindOutlet(intake)?.parentInventory;
        if (source is null || target is null || source == target)
            return default;

        var (keep, mode, set) = (GetKeep(intake), GetFilterMode(intake), GetFilterList(intake).ToHashSet());
        var (moved, refused) = (0, 0);
        // FindAll builds a separate list, so the loops below do not walk source.childItems while
        // items are leaving it.
        var movable = source.childItems.FindAll(item =>
            item != intake
            && !IsHopper(item)
            && Owned(item)
            && item.identifier.Length > 0
            && item.MayRemove()
            && Passes(mode, set, item)
        );
        foreach (var group in movable.GroupBy(item => item.identifier))
        {
            // The keep amount holds per kind, not per stack. With stacks of 5 and 4 and a keep of
            // 3, remaining is 6: the first stack gives 5, the second 1, and 3 units stay.
            var remaining = group.Sum(Units) - keep;
            foreach (var member in group)
            {
                if (remaining < 1)
                    break;
                var amount = Math.Min(Units(member), remaining);
                if (!GraphUtils.CanAccept(target, member))
                {
                    // remaining is left as it was, so the next stack of this kind is still offered
                    // to the target.
                    refused += amount;
                    continue;
                }
                // TryAcceptAll's result is taken as the units left over, with a negative one read
                // as none. For an amount of 5 and a result of 2, placed is 3, refused grows by 2
                // and remaining falls by 3.
                var placed = amount - Math.Max(GraphUtils.TryAcceptAll(target, member, amount), 0);
                (moved, remaining, refused) = (moved + placed, remaining - placed, refused + amount - placed);
            }
        }
        return new(moved, refused);
    }

    public static int RunAndRecord(GameItem intake)
    {
        Watch(intake, intake.parentInventory);
        return Run(intake).moved;
    }

    public static void RunWindow(int window)
    {
        // Sorting by uniqueId after the order gives intakes with equal orders a fixed sequence,
        // and ToList settles it before the first run moves anything.
        var intakes = PlayerStore
            .Instance.FindAllItem(isOwn: true)
            .Where(item => IsIntake(item) && Owned(item) && WindowOf(GetOrder(item)) == window)
            .OrderBy(GetOrder)
            .ThenBy(item => item.uniqueId)
            .ToList();
        foreach (var intake in intakes)
            RunAndRecord(intake);
    }

    public static void Watch(GameItem? intake, GameInventory? inventory)
    {
        if (intake is null || inventory is null || !watched.Add((intake, inventory)))
            return;
        inventory.onSlotAddItemEndFunc += (added, into, _) =>
        {
            // The handler stays subscribed when the intake moves away, so it compares the
            // container with the intake's present one and reads the on-add setting afresh at each
            // arrival.
            if (
                added is not null
                && added != intake
                && !IsHopper(added)
                && into == intake.parentInventory
                && !SaveManager.IsDecoding
                && IsOnAdd(intake)
            )
                Schedule(intake);
        };
    }

    public static void Schedule(GameItem? intake)
    {
        if (batchRunning || intake is null || transferring || IsAway())
            return;
        pending.TryAdd(intake, true);
        // The intake is already in pending at this point, so a queued routine will pick it up
        // without another being started.
        if (batchQueued || OverlayHandler.InstanceOrNull is not { } host)
            return;
        batchQueued = true;
        host.StartRoutine(RunPending());
    }

    public static IEnumerator<Wait> RunPending()
    {
        yield return Wait.NextFrame;
        (batchQueued, batchRunning) = (false, true);
        try
        {
            var total = 0;
            foreach (var intake in pending.Keys.Take(MAX_PENDING_PER_BATCH).ToList())
            {
                // An intake may have been destroyed during the frame of waiting or by an earlier
                // run of this batch.
                if (intake is GameItemElement element && element.IsDestroyed())
                    continue;
                if (Owned(intake))
                    total += RunAndRecord(intake);
            }
            if (total >= 1)
                PlayTransfer();
        }
        finally
        {
            batchRunning = false;
            pending.Clear();
        }
    }

    public static void PlayTransfer() => NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();

    public static void PlayClick() => AudioManager.InstanceOrNull?.Play(AudioHelper.INTERFACE_CLICK);

    private static void RunIntakesOf(GameItem outlet)
    {
        // Sum is what performs the runs here; the total merely decides whether the sound plays,
        // once for the whole group.
        if (FindIntakesOf(outlet).Sum(RunAndRecord) > 0)
            PlayTransfer();
    }
}
