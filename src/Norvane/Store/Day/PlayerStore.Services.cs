/*
 * BillServices charges the active services first, and RunServices then calls the Handle methods,
 * which carry out the effect or only write it to the night log. Garbage, vandalism and power are
 * kept in fields that last from night to night, so a skipped janitor adds up. UpdatePowerState is
 * also called on its own, earlier in the night.
 */
namespace Norvane.Store;

// What the paid services cost each night, and what they do for it.
public sealed partial class PlayerStore
{
    private const int GarbagePerNight = 2;
    /// <summary>
    /// At 2 a night, a clean storefront reaches the cap on the fifth uncleaned night and stays
    /// there.
    /// </summary>
    private const int MaxGarbageLevel = 10;

    /// <summary>
    /// With the makeshift reactor perk only the reactor counts: neither the paid service nor the
    /// hijack upgrade is asked.
    /// </summary>
    public void UpdatePowerState() =>
        isPowerOn = StartingPerk.IsMakeshiftReactor()
            ? ReactorHelper.IsStorePowered()
            : StoreService.GetPowerService() is { isUsing: true } || NetworkUpgrade.IsPowerHijackUnlocked();

    /// <summary>Sweeps the storefront and empties the trash can. The janitor will not touch hazardous waste.</summary>
    public void ClearTrash()
    {
        garbageLevel = 0;
        // Enumerable.Reverse buffers the whole sequence before handing out the first item, so
        // destroying items in the loop cannot upset the enumeration.
        foreach (var item in Enumerable.Reverse(Entry.trashcan.FindAllChildItems()))
        {
            if (GeneralHelper.IsHazardousWaste(item))
                continue;

            item.CloseContentWindow();
            item.Destroy();
        }
    }

    private static bool IsZozasService(StoreService service) =>
        service.id is "INSURANCE_SERVICE" or "BUY_REFERAL" or "SELL_REFERAL" or "ZOZA_FIXER" or "CRIMINEL_NETWORK";

    private void BillServices()
    {
        foreach (var service in storeService.Where(service => service.IsActive()))
        {
            // These services give back part of their cost as favor. The cast drops the fraction: a
            // rate of 0.5 on a cost of 25 adds 12.
            if (IsZozasService(service))
                zozaFavor += (int)(Difficulty.RunRules.zozaServiceFavorRefund * service.cost);

            playerCash -= service.cost;
            RunStats.OnServicePaid(service.id, service.cost);
            // Starts the wait again at full length. EndDay takes one off at each closing, so a
            // total of 3 set tonight stands at 2 after the next one.
            service.currentCooldown = service.totalCooldown;
        }
    }

    private void HandleOtherServices()
    {
        if (StoreService.GetZozaFixerService() is not { isUsing: true })
            return;

        secData.OnFixerUsed();
        NightLog.FixerUsed();
    }

    private void HandleJanitorial()
    {
        // While the janitor is locked, garbage does not build up here either.
        if (StoreService.GetJanitorialService() is not { unlocked: true } janitor)
            return;

        if (!janitor.isUsing)
        {
            garbageLevel = Math.Min(garbageLevel + GarbagePerNight, MaxGarbageLevel);
            NightLog.StorefrontNotCleaned(NightLog.GetGarbageDescription(garbageLevel));
            // Read past at bedtime, the Janitor's first night on the list left a keeper sure he had never been offered.
            if (janitor.offeredOnDay == Today)
                NightLog.JanitorFirstNightUnticked();
            return;
        }

        // The exchange trades through the trash can, so it takes its share before the can is emptied and pays after.
        if (exchangeManager.isExchangeUnlocked && !StoreReputation.IsPerkUnlocked("BM_DISTRUSTED"))
        {
            exchangeManager.Reset();
            exchangeManager.HandleExchange();
        }
        ClearTrash();
        exchangeManager.TransferBuffer();
        NightLog.StorefrontClean();

        // Vandalism is cleared here only on a night the janitor works, and the count of days since
        // the last one starts over.
        if (isVandalized)
        {
            isVandalized = false;
            daySinceLastVandalism = 0;
            NightLog.VandalismCleaned();
        }
    }

    private void HandlePower()
    {
        // Worked out again because services have been billed since EndNight last did it.
        UpdatePowerState();
        if (isPowerOn)
            NightLog.PowerOn();
        else
            NightLog.PowerOff();

        StoreScreen?.darknessPanel.SetActive(!isPowerOn);
    }

    /// <summary>
    /// Only reports: the referral's cost was handled in BillServices. A missing service gives null,
    /// which counts as inactive.
    /// </summary>
    private static void HandleBuyerReferal()
    {
        if (StoreService.GetBuyReferalService()?.IsActive() == true)
            NightLog.BuyerReferral();
    }

    private static void HandleSellerReferal()
    {
        if (StoreService.GetSellReferalService()?.IsActive() == true)
            NightLog.SellerReferral();
    }

    private static void HandleCriminelNetwork()
    {
        if (StoreService.GetCriminelNetworkService()?.IsActive() == true)
            NightLog.CriminalNetwork();
    }

    private void HandleButcherHunting()
    {
        if (StoreService.FindServiceByID("BUTCHER_HUNTING_SERVICE") is not { } hunt || !hunt.IsActive())
            return;

        storeClientData.isButcherHuntOver = true;
        // The hunt is used up in one night: it is unticked and locked again, and the story flag
        // above records that it is over.
        hunt.isUsing = false;
        hunt.unlocked = false;
        NightLog.Cheer("mech_nightlog_butcher_hunted", LocHelper.GetLocalizedClientName("name_the_butcher"));
    }
}
