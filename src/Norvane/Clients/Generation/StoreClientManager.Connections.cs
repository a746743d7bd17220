/*
 * Queues visitors brought by perks, paid services, chemical feedback and expedition hirelings.
 * Perk and service visitors come after the passers-by, when UpdateTracker has already run for the
 * day, while feedback and hirelings are queued earlier. In the perk conditions a roll stands last,
 * so it is made just when the perk or cooldown before it allows. Some steps also change game
 * state: reputation, the feedback stack and the hirelings' rest.
 */
using static Norvane.Clients.StoreClientList;

namespace Norvane.Clients;

// Visitors that the store has earned or paid for.
public partial class StoreClientManager
{
    public void HandlePerkClient()
    {
        AddIf(HasPerk("SEC_SURPLUS") && Weekday == 3, CreateSecSurplusMerchant);
        // Weekday 4 also falls on day 4, which the lower bound rules out, so the first visit is on
        // day 11.
        AddIf(HasPerk("SEC_REQUISITION") && Weekday == 4 && Day >= 8, CreateSecRequisitionOfficer);
        AddIf(HasPerk("LLRAREGOOD") && Weekday is 1 or 5, PickRareSeller);
        AddIf(HasPerk("BM_RELIABLE") && Weekday == 1, CreateThief);
        AddIf(HasPerk("UL_HOUSEHOLD_NAME") && RNG.Roll(20), () => PickRandomValidClient(StoreClient.FACTION_UPPER));
        AddIf(
            !IsClientOnCooldown(ShowcaseHelper.DiscerningShopperId)
                && RNG.Roll(ShowcaseHelper.GetDiscerningShopperChance()),
            CreateDiscerningShopper
        );
        AddIf(
            HasPerk("UL_CHARITY") && !IsClientOnCooldown("upperLevelCharity") && IsCharityComing(),
            CreateUpperLevelCharity
        );
        AddIf(HasPerk("BM_RELIABLE") && RNG.Roll(20), CreatePettyThief);
        AddIf(HasPerk("REV_QUARTERMASTER") && Weekday == 0, StoreClientListRev.CreateRevQuartermaster);
        AddIf(HasPerk("REV_RAID_LOOT") && Weekday == 5, StoreClientListRev.CreateRevRaider);
    }

    /// <summary>The upper level only notices want once one of life's necessities has become very dear.</summary>
    public bool IsCharityComing()
    {
        string[] necessities =
        [
            TypeHelper.FOOD,
            TypeHelper.ENERGY_CELL,
            TypeHelper.WEAPON,
            TypeHelper.WATER,
            TypeHelper.MEDICAL,
        ];
        // One type above 65 is enough; exactly 65 is not.
        return necessities.Any(type => CommissaryData.GetTotalTypeMarketPriceModifier(type) > 65);
    }

    public void HandleServiceClient()
    {
        // Comparing with true makes a missing service count as an inactive one.
        AddIf(StoreService.GetBuyReferalService()?.IsActive() == true, PickShopperClient);
        AddIf(StoreService.GetSellReferalService()?.IsActive() == true, PickSupplierClient);
        if (StoreService.GetCriminelNetworkService()?.IsActive() == true)
        {
            // Reputation rises on each call with the service active, whichever visitor the roll
            // picks.
            StoreReputation.ModBMReputation(2);
            Add(RNG.Roll(50) ? CreateCriminalBuyerThief : CreateCriminelMerc);
        }
        AddIf(
            StoreService.GetHypertechSmugglerService()?.IsActive() == true,
            StoreClientListSupplier.CreateHypertechSmuggler
        );
    }

    public void HandleChemicalFeedbackClient()
    {
        chemicalFeedbackStack.ForEach(AddClient);
        // Without this the same clients would be queued again the next day.
        chemicalFeedbackStack.Clear();
    }

    public void HandleExpeditionClient()
    {
        // Without the sign on display the whole loop is skipped, so hirelings neither visit nor
        // rest here that day.
        if (!Store.expeditionData.isExpeditionUnlocked || !ShowcaseHelper.IsShowcaseContainItemById("sign_expedition"))
            return;

        foreach (var hireling in Store.expeditionData.hirelings)
        {
            switch (hireling.status)
            {
                case Hireling.HirelingStatus.Available:
                    hireling.Rest();
                    AddClient(StoreClientListSpec.CreateHirelingClient(hireling));
                    break;
                // The status was read before the update, so a hireling who recovers here can visit
                // at the next call at the earliest.
                case Hireling.HirelingStatus.Injured:
                    hireling.Rest();
                    hireling.UpdateInjuredStatus();
                    break;
                case Hireling.HirelingStatus.Complete:
                    AddClient(StoreClientListSpec.CreateHirelingClientReturn(hireling));
                    break;
            }
        }
    }

    /// <summary>
    /// The rolls are made in turn: 50% for the first, then 12.5% and about 9.4% for the others,
    /// which leaves about 28% for nobody.
    /// </summary>
    private static StoreClient? PickRareSeller() =>
        RNG.Roll(50) ? CreateLowerLevelRareMerchant()
        : RNG.Roll(25) ? CreateGunsmith()
        : RNG.Roll(25) ? CreateRareLowerLevelChemist()
        : null;
}
