/*
 * Queues the teaching visits of the first two weeks, a few openers for a run that skips the
 * introduction, and reminders when a taught feature goes unused. HandleSkipClient and then
 * HandleClientFromIntro run early in the queue, the first gated by skipIntro and the second by
 * enableStoryClient. LessonsOf returns factories and not clients, so nothing is built until Add
 * calls them in order. The reminder methods keep their counters in Store and take each call for
 * one day, so calling them twice a day would bring the reminders too soon.
 */
using static Norvane.Clients.StoreClientList;
using static Norvane.Clients.StoreClientListStory;

namespace Norvane.Clients;

// The visitors who teach the game, and those who come back when a lesson has not sunk in.
public partial class StoreClientManager
{
    private const long NetworkPhoneNumber = 8376;

    public void HandleClientFromIntro()
    {
        if (!Store.enableStoryClient)
            return;

        Debug.Log("Handling Client From Story, Day: " + Day);
        // Comes ahead of the day's lessons, once any crime value is on record, and the flag keeps
        // it to one visit.
        if (!Store.isSecurityRecordIntroduced && Store.secData.GetTotalCrimeValue() > 0)
        {
            Store.isSecurityRecordIntroduced = true;
            Add(CreateMentorSecRecord);
        }
        Add(LessonsOf(Day));
    }

    /// <summary>A few friendly faces, so that a run without the lessons does not open on an empty corridor.</summary>
    public void HandleSkipClient()
    {
        if (!Store.skipIntro)
            return;

        switch (Day)
        {
            // HandleNormalClient fills no random places on day 1, even without the lessons, so the
            // opening day leans on these visitors.
            case 1:
                AddIf(
                    Store.IsFenceStart() || StartingPerk.IsRoreroCrew(),
                    CreateJanitorUndergroundExchangeIntroductionFence
                );
                AddIf(Store.IsGunsmithStart(), StoreClientListGun.CreateLLGunBuyer);
                Add(CreateScavGeneral, PickSupplierClient);
                break;
            case 2:
                Add(StoreClientListWanted.CreateWanted4);
                AddIf(Store.IsGunsmithStart(), StoreClientListGun.CreateLLGunSeller);
                break;
            case 4:
                AddIf(Store.IsGunsmithStart(), StoreClientListGun.CreateLLGunBuyer);
                break;
            case 5:
                Add(CreateStoryAppraisalBoard);
                break;
        }
    }

    /// <summary>
    /// The counterpart of day 1 in HandleSkipClient for a run with the introduction: the opposite
    /// tests of skipIntro keep the two from queueing the same visitor together. This one is also
    /// left out when the exchange is already unlocked.
    /// </summary>
    public void HandleRoreroCrewClient() =>
        AddIf(
            Day == 1 && !Store.skipIntro && StartingPerk.IsRoreroCrew() && !Store.exchangeManager.isExchangeUnlocked,
            CreateJanitorUndergroundExchangeIntroductionFence
        );

    /// <summary>
    /// The order in each array is the order in the queue. Day 14 still has lessons although
    /// AreLessonsRunning ends with day 13, so the outro shares its day with random customers.
    /// Conditions inside a lambda are read when Add calls it, after the earlier factories of that
    /// day have run.
    /// </summary>
    private static Func<StoreClient?>[] LessonsOf(int day) =>
        day switch
        {
            1 =>
            [
                CreateMentorClient,
                CreateFoodSellerStory,
                CreateFoodBuyerStory,
                CreateFoodBuyerStory2,
                CreateSecWantedIntroduction,
            ],
            2 =>
            [
                CreateJunkerSellOnly,
                StoreClientListTier.CreateLowerRepairman,
                CreateFoodSellerStory2,
                CreateMentorAfterhours,
            ],
            3 =>
            [
                CreateMentorClientVisualInspection,
                CreateStoryCigaretteVendor,
                StoreClientListTier.CreateScavFood,
                CreateScavGeneral,
                StoreClientListWanted.CreateWanted3,
            ],
            4 => [CreateStoryCigaretteVendor2, CreateUpperLowerVisitor, CreateFlexiBuyer, CreateInsuranceIntroduction],
            5 =>
            [
                CreateStoryScrapSeller,
                CreateFlexiBuyer,
                StoreClientListSupplier.CreateScavFoodSeller,
                CreateMentorDisplayCase,
            ],
            6 => [StoreClientListBarter.CreateBasicFoodBarterTutorial, CreateFlexiBuyer, CreateInventorIntro],
            7 => [CreateNetworkIntroduction, CreateScavGeneral, CreateMentorClientEventTip],
            8 =>
            [
                CreateMentorBargainIntro,
                CreateFoodSellerStory3,
                CreateFlexiBuyer,
                CreateStoryAppraisalBoard,
                CreateInventor,
            ],
            9 =>
            [
                CreateSecWantedIntroduction2,
                () => CreateLowerLevelChemist(carryContraband: true),
                CreateOffDutyOfficier,
                () => Store.isAppraisalIntroduced ? StoreClientListAppraisal.CreateAppraisal1() : null,
            ],
            10 =>
            [
                () => StartingPerk.IsRoreroCrew() ? null : CreateJanitorIntroduction(),
                StoreClientListWanted.CreateWanted4,
                StoreClientListTier.CreateMaintenanceWorker,
                CreateScavGeneral,
            ],
            11 => [CreateStampSeller, CreateLuckyScavStory],
            12 => [CreateStampSeller, CreateScavGeneral, CreateInventor],
            13 =>
            [
                CreateShadyPharmacist,
                StoreClientListBarter.CreateAddict,
                CreateThief,
                StoreClientUniqueList.CreateFoodieTourist,
            ],
            14 =>
            [
                CreateMentorClientOutro,
                () =>
                    StoreClientListInformation.HasAvailableInformation()
                        ? StoreClientListInformation.CreateShadyCustomer()
                        : null,
            ],
            _ => [],
        };

    private void RemindOfTheNetwork()
    {
        // These guards also hold the upgrade counter below, so days before the network is
        // introduced are not counted.
        if (!Difficulty.RunRules.zozaReminders || Store.IsRockBottomStart() || !Store.isNetworkIntroduced)
            return;

        // Day is tested first, so the counter does not move before day 5. From 0, the sixth
        // counted day brings the reminder and starts the count again, so this one can return every
        // six days.
        if (Day >= 5 && ++Store.daySinceLastBrowseUpgrade >= 6)
        {
            Store.daySinceLastBrowseUpgrade = 0;
            Add(CreateUpgradeReminder);
        }

        // Shown once. With the network introduced on day 7 it can come from day 12 on. If the
        // lookup gives null the pattern fails, just as it does for a number already dialled, and
        // no reminder is queued.
        if (
            Store is { skipIntro: false, networkReminderShown: false }
            && Day - Store.networkIntroducedDay >= 5
            && StorePhoneClient.GetPhoneClientByNumber(NetworkPhoneNumber) is { dialedBefore: false }
        )
        {
            Store.networkReminderShown = true;
            Add(CreateNetworkReminder);
        }
    }

    private void RemindOfTheDisplayCase()
    {
        if (Store is not { isDisplayCaseIntroduced: true, skipIntro: false, displayCaseReminderShown: false })
            return;

        // Both a special item and merchandise are needed to clear the count. Misses must come in a
        // row: a miss, a good day and another miss leave the count at 1.
        if (ShowcaseHelper.HasShowcaseSpecialItem() && ShowcaseHelper.HasMerchandise())
            Store.displayCaseSetupMissedDays = 0;
        else if (++Store.displayCaseSetupMissedDays >= 2)
        {
            // From 0, the second miss in a row leads here; the guard above then stops the counting
            // as well as the reminder.
            Store.displayCaseReminderShown = true;
            Add(CreateMentorDisplayCaseReminder);
        }
    }

    private void IntroduceBrokenMachines()
    {
        // The day is matched exactly, so a junker run that does not pass through here on day 2
        // gets no introduction from this method later.
        if (Day != 2 || !Store.IsJunkerStart() || Store.isBrokenMachineIntroduced)
            return;
        Store.isBrokenMachineIntroduced = true;
        Add(CreateBrokenMachineIntroduction);
    }
}
