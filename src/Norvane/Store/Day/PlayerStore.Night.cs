/*
 * EndNight clears the counter, bills and runs the services, gives the warnings, lets things age
 * and runs production, leaving the store in the MORNING state. BeginDay is a separate step that
 * counts the rent down and moves the per-day data on. Item hooks go through RunNightPass in three
 * rounds: an early one before the bills, and a main and a late one during production.
 */
namespace Norvane.Store;

// From going to bed to getting up. Order matters throughout: machines feed one another, and mods hook in between.
public sealed partial class PlayerStore
{
    public void EndNight()
    {
        // Comes before billing because it also records the day's closing cash and estimated value,
        // which should not yet have tonight's service costs taken off.
        CloseUpForTheNight();
        ModHook.FireOnGoingSleepEarly();
        projectorAttractivenessBonus = 0;
        ReactorHelper.OnNight();
        // Follows the reactor's night because a makeshift reactor decides the power. The early
        // hooks then run with the new state, and HandlePower works it out again after billing.
        UpdatePowerState();

        // Stays on through the services and all three item passes, until RunProduction turns it
        // off.
        CurrentConverterHelper.isNightCycle = true;
        RunNightPass(item => item.onCycleEndEarlySlotItemFunc);
        BillServices();
        ModHook.FireOnHandlingNightlyServicesEarly();
        RunServices();
        GiveWarnings();
        ModHook.FireOnHandlingNightlyServicesLate();
        LetTheNightPass();
        RunProduction();

        // From here until the shutter opens, QueueFuturClient adds a day to what it books.
        storeState = StoreState.MORNING;
        lockShutterButtonFlag = 0;
        Entry.vendingFountainElement.currentItem?.contentWindow?.Hide();
        Entry.vendingMachineElement.currentItem?.contentWindow?.Hide();
        ModHook.FireOnGoingSleepLate();
    }

    public void BeginDay()
    {
        StoreStation.Instance.StartDay();
        dayUntilRent--;
        VendingMachineHelper.SettleMislabelledSales();
        storeClientManager.OnNewDay();
        secData.OnNewDay();
        AfterhourEvents.OnNewDay();
        commissaryData.OnNewDay();
    }

    private void CloseUpForTheNight()
    {
        // A client still at the counter is dismissed properly, not just hidden, so that OnDismiss
        // runs and goods the player does not own leave the table.
        if (IsClientPresent())
        {
            StoreScreen?.HideClient();
            DismissCurrentClient(callNextWhenPossible: false);
        }
        StoreScreen?.ClearArrestState();
        RunStats.OnDayEnded(Today, GetTotalEstimatedValue(), playerCash);
    }

    private void RunServices()
    {
        HandleOtherServices();
        HandleJanitorial();
        HandlePower();
        HandleInsurance();
        HandleBuyerReferal();
        HandleSellerReferal();
        HandleCriminelNetwork();
        HandleVandalism();
        HandleButcherHunting();
        RuvBombHelper.OnNight();
        UseCountHelper.OnNight();
    }

    private void GiveWarnings()
    {
        HandleInspectionEarlyWarning();
        HandleWantedPersonVistedCheck();
        HandleUpgradeTip();
        HandlePowerRateRise();
        HandleJanitorRateRise();
        HandleSecurityWarning();
        HandleAugWarning();
        HandleOperation();
        HandleAfterhourDebuff();
        StartingPerkContent.HandleAgoraphobiaReady();
    }

    private void LetTheNightPass()
    {
        expeditionData.OnDayEnd();
        if (Today % DAY_IN_WEEK == 0)
            exchangeManager.ResetPromotional();

        healthData.OnSleep();
        StorePhoneClient.OnEndDay();
        Entry.ClearFrontInvOvernight();
        DebrisHelper.OnNight();
        ChemicalHelper.RunNightlyChemicalSimulation();
        MachineFridge.ClearColdMarkers();
    }

    /// <summary>
    /// The hopper windows stand before, between and after the two passes. Moving one changes which
    /// machines have already run when it comes.
    /// </summary>
    private void RunProduction()
    {
        HopperHelper.RunWindow(1);
        RunNightPass(item => item.onCycleEndSlotItemFunc, first: StolenHelper.UpdateStolenItem);
        HopperHelper.RunWindow(2);
        RunNightPass(item => item.onCycleEndLateSlotItemFunc);
        HopperHelper.RunWindow(3);

        CurrentConverterHelper.isNightCycle = false;
        MachineFridge.HandleColdFeatureExpiry();
    }

    /// <summary>Calls one of the night hooks on everything the player owns as the pass begins.</summary>
    internal void RunNightPass(
        Func<GameItem, Action<GameItem, GameInventory?, SlotMarker?>?> hookOf,
        Action<GameItem>? first = null
    )
    {
        foreach (var item in FindAllItem())
        {
            // An earlier hook may have sold it or used it up.
            if (item is GameItemElement element && element.IsDestroyed())
                continue;

            try
            {
                // Runs on each item right before that item's own hook, not as a pass of its own.
                // Both share the try, so if this throws, the item's hook is skipped and the pass
                // goes on with the next item.
                first?.Invoke(item);
                hookOf(item)?.Invoke(item, item.parentInventory, item.GetIncompleteSlotInInventory());
            }
            catch (Exception error)
            {
                // The bills are already paid: one broken machine must not cost the player the morning and the save.
                Debug.LogError(
                    $"[PlayerStore] The night hook of '{Norvane.Mods.ModLoader.OneLine(item.identifier)}' failed: {error}"
                );
            }
        }
    }
}
