/*
 * Queues the visitors whose coming depends on the day count, the weekday, or what the player has
 * unlocked, owes or can afford. Each public Handle method, and CheckRentDay, is one step in
 * building a day's queue, apart from the church story. They read the shared Store and Story state
 * and add clients through Add, AddIf and AddClient. The checks are mostly independent, so several
 * visitors can come on one day.
 */
namespace Norvane.Clients;

// Visitors who keep a date, or a day of the week.
public partial class StoreClientManager
{
    /// <summary>
    /// Floor for the sum asked by the permit official once bribes start.
    /// </summary>
    private const int LeastPermitBribe = 10;

    public void HandleAlwayClient()
    {
        AppraisalRankHelper.HandlePromotionClient(this);
        AddIf(Day == 18, StoreClientUniqueList.LandlordWholesale);
        AddIf(
            Day == 25 && !Store.exchangeManager.isExchangeUnlocked,
            StoreClientListStory.CreateJanitorUndergroundExchangeIntroduction
        );
        QueueReturningCriminals();
        AddIf(Weekday == 4 && LotteryHelper.IsLotteryUnlocked(), StoreClientList.CreateLotteryRep);
        AddIf(
            Story is { isVarevurIntroduced: true, isModuleIntroduced: false } && Store.IsPlayerHaveMachine(),
            StoreClientListStory.CreateInventorModuleIntro
        );
        // Tests for the exact day, as the shotgun visit below does, so this condition holds on one
        // day only and is not retried later.
        AddIf(
            Day == PlayerStore.BUSINESS_PERMIT_STARTING_DAY && !Store.hasBusinessPermit,
            StoreClientListStory.CreateMentorPermit
        );
        AddIf(
            Day == PlayerStore.AUG_INTRODUCED_DAY && !Store.isAugIntroduced,
            StoreClientListStory.CreateMentorShotgun
        );
        QueuePermitOfficial();
        // Day 1 brings the introduction, and later days with weekday 1 bring the regular
        // blackmailer.
        AddIf(
            StartingPerk.IsBlackmail() && Weekday == 1,
            Day == 1 ? StoreClientListSpec.CreateBlackmailerIntro : StoreClientListSpec.CreateBlackmailer
        );
        AddIf(StartingPerk.IsSentinel() && Weekday == 6, StoreClientListSpec.CreateScalper);
        QueueCaseEnjoyer();
    }

    /// <summary>The church's story is written, but is not one of the steps that build a day's queue.</summary>
    public void HandleChurchStoryline()
    {
        // Null means the church sends nobody on this day.
        if (StoreClientListChurch.CreateVisitorOfDay(Day) is { } visitor)
            AddClient(visitor);
    }

    /// <summary>
    /// The supplier introduces himself on day 7, and on other days with weekday 0 the regular visit
    /// is queued.
    /// </summary>
    public void HandleSupplierClient() =>
        AddIf(Weekday == 0, Day == 7 ? StoreClientList.CreateSupplierIntro : StoreClientList.CreateSupplier);

    public void HandleContentUnlockClient()
    {
        RemindOfTheNetwork();
        RemindOfTheDisplayCase();
        IntroduceBrokenMachines();
        // One visit a week at first; from day 50 weekday 3 brings a second.
        AddIf(Weekday == 6 || (Weekday == 3 && Day >= 50), StoreClientList.CreateFlexiBuyer);
        QueueRetiredSpecialists();
        QueueChemistsContacts();
        // Four offers, 14 days apart. Owning just one of the two machines does not stop them, but
        // owning both or having paid off the property does.
        AddIf(
            Day is 43 or 57 or 71 or 85
                && !(Store.isVendingMachineUnlocked && Store.isVendingFountainUnlocked)
                && !Store.IsPropertyPaid,
            StoreClientList.CreateLandlordVendingMachineClient
        );
    }

    public void HandleInventorClient()
    {
        // This perk shuts out both the inventor's regular visit and the storage offer.
        if (HasPerk("LLAVOIDED"))
            return;

        // The storage offer belongs to the other days, so the two never come together. Before day
        // 12 it can also fall on weekday 5.
        if (Day > 11 && Weekday == 5)
            Add(StoreClientList.CreateInventor);
        else if (!IsClientOnCooldown("inventorStorage"))
            AddIf(
                (Store.playerCash >= 850 && StoreClientList.IsLargeStorageBayDue())
                    || (Store.playerCash >= 1200 && StoreClientList.IsMachineBayExtensionDue()),
                StoreClientList.CreateInventorStorage
            );
    }

    public void CheckRentDay()
    {
        // Does nothing unless the rent counter stands at zero, or once the property is paid.
        if (Store.GetRentDayCounter() != 0 || Store.IsPropertyPaid)
            return;

        // Ruzudud and the merchant come before the collector, so that there is a last chance to raise the money.
        var due = Store.isPayingMortgage ? Store.mortgageWeeklyPayment : Store.rentValue;
        // Ruzudud pays back only when cash falls short of the amount due. With 300 due, a player
        // holding 300 gets no such visit.
        AddIf(Store.playerCash < due && HasRuzududOwedFor(days: 5), StoreClientUniqueList.CreateRuzududLoanPayback);
        // The merchant may have been queued by another step, and must not come twice.
        AddIf(!IsQueued("merchant"), StoreClientList.CreateMerchant);
        Add(Store.isPayingMortgage ? StoreClientList.CreateLoanSharkCollect : StoreClientList.CreateLandlordClient);
        // The mortgage offer follows the collector, and only for a player who has met the loan
        // shark, has not declined and is not paying one already.
        AddIf(
            HasMetLoanShark
                && Store.CanBeOfferedMortgage()
                && Store is { isPayingMortgage: false, IsMortgageOfferDeclined: false },
            StoreClientList.CreateLoanShark2
        );
    }

    private void QueuePermitOfficial()
    {
        // Comes on weekday 3 from day 38 until the store has its permit.
        if (Day < 38 || Weekday != 3 || Store.hasBusinessPermit)
            return;
        // From day 45 each visit adds to the stored bribe, so a second call on the same day would
        // raise it again. The sum is updated before the official is added, and a total of 4 would
        // be stored as 10.
        if (Day >= 45)
            Story.businessPermitBribeAmount = Math.Max(
                LeastPermitBribe,
                Story.businessPermitBribeAmount + StoreClientList.GetBribeAmount()
            );
        Add(StoreClientList.CreateBusinessPermit);
    }

    /// <summary>
    /// A specialist comes either because the player started in that trade or because the network
    /// upgrade is unlocked. The aquafarmer and the winemaker depend on the upgrade alone. Weekdays
    /// without a case bring nobody, while weekday 5 can bring three.
    /// </summary>
    private void QueueRetiredSpecialists()
    {
        switch (Weekday)
        {
            case 2:
                AddIf(NetworkUpgrade.IsAquacultureUnlocked(), StoreClientListSpec.CreateRetiredAquafarmer);
                break;
            case 3:
                AddIf(
                    Store.IsJunkerStart() || NetworkUpgrade.IsRuinedMachineUnlocked(),
                    StoreClientListSpec.CreateRetiredJunker
                );
                AddIf(
                    Store.IsWaterMerchantStart() || NetworkUpgrade.IsWaterTraderUnlocked(),
                    StoreClientListSpec.CreateRetiredWaterMerchant
                );
                break;
            case 4:
                AddIf(
                    Store.IsGunsmithStart() || NetworkUpgrade.IsRetiredGunsmithUnlocked(),
                    StoreClientListSpec.CreateRetiredGunsmith
                );
                break;
            case 5:
                AddIf(
                    Store.IsFarmerStart() || NetworkUpgrade.IsRetiredFarmerUnlocked(),
                    StoreClientListSpec.CreateRetiredFarmer
                );
                AddIf(NetworkUpgrade.IsWinemakerUnlocked(), StoreClientListSpec.CreateRetiredWinemaker);
                AddIf(
                    Store.IsRancherStart() || NetworkUpgrade.IsRetiredRancherUnlocked(),
                    StoreClientListSpec.CreateRetiredRancher
                );
                break;
        }
    }

    private void QueueChemistsContacts()
    {
        // The chemist start or the upgrade opens all three contacts at once.
        if (!Store.IsChemistStart() && !NetworkUpgrade.IsRetiredChemistUnlocked())
            return;
        AddIf(Weekday is 3 or 6, StoreClientListCartel.CreateShadyFarmer);
        // The dealer waits until after day 7. From then on weekday 2 brings both him and the
        // retired chemist.
        AddIf(Day > 7 && Weekday is 2 or 5, StoreClientListCartel.CreateDealer);
        AddIf(Weekday == 2, StoreClientListSpec.CreateRetiredChemist);
    }
}
