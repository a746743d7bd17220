/*
 * OnShutterOpened settles crimes and sold goods and fills the client queue, OpenShutter marks the
 * store open, and OnLateShutterOpen brings the morning visitors. CanEndDay guards the closing, and
 * EndDay drops the remaining queue and updates the services. The two checks at the end deliver
 * story items, each guarded by a flag so that it comes once.
 */
namespace Norvane.Store;

// Opening and closing. The shutter button calls these in order, around its animation and the morning's deliveries.
public sealed partial class PlayerStore
{
    private const int RumorChance = 4;

    private static StoreUIManager? StoreScreen => StoreUIManager.InstanceOrNull;

    public bool CanStartDay() => true;

    /// <summary>The newspaper comes from this morning on, and nothing has said so yet.</summary>
    public bool IsNewspaperNew => isNewspaperNew;

    private bool isNewspaperNew;

    public void OnShutterOpened()
    {
        // Must be worked out before the unlocked flag is set below. It is true for the first
        // opening on or after the unlock day and false again at the next.
        isNewspaperNew = Today >= newspaperUnlockDay && !isNewspaperUnlocked;
        if (Today >= newspaperUnlockDay)
            isNewspaperUnlocked = true;

        CheckCrime();
        SoldItem.HandleSoldItem();
        // The dismissal at bedtime can leave this set when autoCallNext is on, so it is cleared
        // before the new queue is built.
        callNextWhenPossible = false;
        lockShutterButtonFlag = 0;

        storeClientManager.GenerateClient();
        HandleFutureClientQueue();
        // Waits until both generated and booked clients are in. A null left behind would break
        // CanEndDay and GetNextClient, which read members of the clients without checking.
        int missing = storeClientManager.clientStack.RemoveAll(client => client is null);
        if (missing > 0)
            Debug.Log($"<color=red>Removed {missing} null clients.</color>");

        LogQueuedClient();
        RefreshCounterItem();
    }

    public void OpenShutter()
    {
        storeState = StoreState.OPEN;
        AchievementTracker.InstanceOrNull?.CheckShiny();
    }

    public void OnLateShutterOpen()
    {
        if (StoreReputation.IsPerkUnlocked("LLTIPS") && RNG.Roll(RumorChance))
            StoreStation.Instance.storeEventManager.PickRumorEvent();

        SetUpMorningVisitors();
    }

    /// <summary>
    /// Anyone who cannot be dismissed, queued or at the counter, keeps the day open, except a
    /// client at the counter who is already on the way out. An empty queue and an empty counter
    /// both pass.
    /// </summary>
    public bool CanEndDay() =>
        storeClientManager.clientStack.All(client => client.dismissable)
        && (CurrentClient is not { dismissable: false } || currentClientInstance is { IsOnTheWayOut: true });

    public void EndDay()
    {
        storeState = StoreState.CLOSED;
        Debug.Log("Ending Day");
        storeClientManager.DismissClientStack();

        foreach (var service in storeService)
        {
            service.UpdateCost();
            // Only unlocked services count down, and they stop at zero.
            if (service.unlocked && service.currentCooldown > 0)
                service.currentCooldown--;
        }
    }

    public void CheckSkinningKnifeReward()
    {
        if (isSkinningKnifeRewardGiven || animalsButcheredTotal < SKINNING_KNIFE_BUTCHER_COUNT)
            return;

        isSkinningKnifeRewardGiven = true;
        Deliver(ItemSpawner.Spawn("skinning_knife"));
    }

    public void CheckButcherCleaver()
    {
        // A negative vandalism day keeps the cleaver back, as does one already left.
        if (storeClientData is not { isButcherCleaverLeft: false, butcherVandalismMorningDay: >= 0 } story)
            return;
        // With vandalism on day 10 and a delay of 3, days 10 to 12 return here and day 13
        // delivers. A later day passes too, so a missed check only postpones it.
        if (
            Today
            < story.butcherVandalismMorningDay + StoreClientData.ButcherDelay(StoreClientData.BUTCHER_CLEAVER_DELAY)
        )
            return;

        story.isButcherCleaverLeft = true;
        story.butcherCleaverDay = Today;
        Deliver(ItemSpawner.Spawn("kitchen_cleaver"));
        Deliver(StoreClientListWanted.CreateButcherNote());
    }
}
