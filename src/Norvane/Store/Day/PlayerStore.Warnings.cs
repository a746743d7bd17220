namespace Norvane.Store;

// The warnings and hints of the morning report.
public sealed partial class PlayerStore
{
    private void HandleInspectionEarlyWarning()
    {
        if (StoreService.GetInspectionEarlyWarningService()?.IsActive() != true)
            return;
        if (StoreReputation.IsPerkUnlocked("SEC_VIP") || !storeClientManager.IsInspectionCountdownActive())
            return;

        // The report is read in the morning, by when the count is one lower.
        switch (storeClientManager.dayUntilInspection)
        {
            case 3:
                NightLog.InspectionWarningIn2Days();
                break;
            case 2:
                NightLog.InspectionWarningTomorrow();
                break;
            case 1:
                NightLog.InspectionWarningImminent();
                break;
        }
    }

    private void HandleWantedPersonVistedCheck()
    {
        if (wantedPersonVisitedToday && !correctReportFileToday)
        {
            if (wantedPersonPleadedToday)
                NightLog.WantedPersonSpared(wantedPersonVisitedName);
            else
                NightLog.WantedPersonVisited(wantedPersonVisitedName);
            NorvaneAnalytics.TrackWantedNotReported();
        }

        (correctReportFileToday, wantedPersonPleadedToday) = (false, false);
        wantedPersonVisitedToday = false;
        wantedPersonVisitedName = "";
        wantedPersonVisitedId = "";
    }

    // Only once the network answers its phone: before that the tip would send the player to a line that rings out. Once
    // the keeper has bought there, it no longer tells of the network as news.
    private void HandleUpgradeTip()
    {
        const int rentsToSpare = 4;
        const long network = StorePhoneClient.ZOZA_CLIENT_NUMBER;
        if (playerCash >= rentsToSpare * GetRentValue() && PhoneUIManager.WillAnswerCall(network))
            NightLog.UpgradeTip(
                network,
                called: StorePhoneClient.GetPhoneClientByNumber(network) is { dialedBefore: true },
                bought: RunStats.Current is { zozaUpgradesBought: > 0 }
            );
    }

    // The bill follows the calendar, so a rise nobody announced would read as a mistake on the services list.
    private static void HandlePowerRateRise()
    {
        var tomorrow = StoreService.PowerRateOn(Today + 1);
        if (
            StoreService.GetPowerService() is { unlocked: true, cost: > 0 }
            && tomorrow > StoreService.PowerRateOn(Today)
        )
            NightLog.PowerRateRising(tomorrow);
    }

    // The janitor's fee follows the calendar too, and rose on the services list with no word.
    private void HandleJanitorRateRise()
    {
        var tomorrow = StoreService.JanitorRateOn(Today + 1);
        if (
            StoreService.GetJanitorialService() is { unlocked: true }
            && !isVandalized
            && tomorrow > StoreService.JanitorRateOn(Today)
        )
            NightLog.JanitorRateRising(tomorrow);
    }

    private void HandleSecurityWarning()
    {
        const int alarmingEvidence = 90;
        if (secData.IsStringOperation())
            NightLog.StingOperationWarning();
        if (secData.evidenceLevel > alarmingEvidence)
            NightLog.SecurityInvestigationNearComplete();
    }

    private void HandleAugWarning()
    {
        if (!Difficulty.RunRules.augWarning || !isAugIntroduced || isAugEnded || nextAugSpawnDay < 0)
            return;

        int tomorrow = Today + 1;
        int introduced = GetAugIntroducedDay();
        bool isScripted = Today == introduced || Today == introduced + 5;
        bool hasDiedOut = tomorrow >= introduced + 50 && augPresence <= 0;
        if ((isScripted || hasDiedOut) && !StartingPerk.IsAugMenace())
            return;

        if (tomorrow >= nextAugSpawnDay)
            NightLog.AugIncoming();
    }

    private static void HandleOperation() => StoreStation.Instance.storeOperationManager.OnDayStart();

    private void HandleAfterhourDebuff()
    {
        if (healthData.wentToAfterhoursLastNight && !StartingPerk.IsShortSleeper())
            NightLog.AfterhourDebuff();
    }
}
