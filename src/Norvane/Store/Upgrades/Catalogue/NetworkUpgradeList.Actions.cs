/*
 * Holds what buying a network upgrade does at once, as a table from upgrade id to action. The
 * actions work on the current run through small helpers that offer a service, hand out a card or
 * kit, queue visitors for the next day or change the store itself. The game's own purchases use
 * the actions table, while UnlockActions gives a mod a filtered copy. An upgrade without an entry
 * has no immediate effect here.
 */
using static Norvane.Store.NetworkUpgrade;
using static Norvane.Store.UpgradeKits;

namespace Norvane.Store;

public static partial class NetworkUpgradeList
{
    /// <summary>
    /// What happens at the moment of purchase. The upgrades not listed work by being asked about. A mod's code is
    /// handed a copy with the actions of the game's upgrades and of the mods it may act for: another mod's action,
    /// replaced there, would run that mod's purchase as the other's doing. A mod sets its own through the mod API.
    /// </summary>
    public static Dictionary<string, Action> UnlockActions =>
        Mods.ModLoader.ActingModNow() is { } by
            ? actions
                .Where(action => Mods.ModLoader.MayActFor(by, NetworkUpgrade.ModSourceOf(action.Key)))
                .ToDictionary(StringComparer.Ordinal)
            : actions;

    /// <summary>The actions themselves, for the network's own purchases and registrations.</summary>
    internal static readonly Dictionary<string, Action> actions = new(StringComparer.Ordinal)
    {
        [BREWER] = () => Introduce("card_brewer", StorePhoneClient.GetBrewerPhoneClient()),
        [CHEMIST] = () => Introduce("card_chem", StorePhoneClient.GetChemPhoneClient()),
        [PHARMA] = () => Introduce("card_pharma", StorePhoneClient.GetPharmaPhoneClient()),
        [MINER] = () => Introduce("card_mining", StorePhoneClient.GetMiningPhoneClient()),
        [LANDLORD_GRACE] = () => RunRecordById(LANDLORD_GRACE).cost *= LANDLORD_GRACE_COST_MULTIPLIER,
        [SEC_GRACE] = () => RunRecordById(SEC_GRACE).cost += GRACE_COST_INCREMENT,
        [INSPECTION_INFORMANT] = () => OfferService(StoreService.SEC_INFORMANT),
        [ZOZA_FIXER] = () => OfferService(StoreService.ZOZA_FIXER),
        [EVIDENCE_REMOVAL] = RemoveEvidence,
        [BUY_REFERAL] = () => OfferService(StoreService.BUY_REFERAL),
        [SELL_REFERAL] = () => OfferService(StoreService.SELL_REFERAL),
        [CRIMINEL_NETWORK] = () => OfferService(StoreService.CRIMINEL_NETWORK),
        [POWER_HIJACK] = HijackPower,
        [SHOWCASE_I] = () => NorvaneEntry.Instance.UpgradeDisplayCaseI(),
        [SHOWCASE_II] = () => NorvaneEntry.Instance.UpgradeDisplayCaseII(),
        [GUTTERFLOW_TAP] = () => ConnectTap(LocHelper.GetLocalizedMechanic("mech_gutterflow_tap")),
        [RUSTWATER_TAP] = () => ConnectTap(LocHelper.GetLocalizedMechanic("mech_rustwater_tap")),
        [RUINED_MACHINE_UNLOCK] = () => Invite("retired_junker_intro", "machine_scrapper"),
        [RETIRED_FARMER] = () => TakeUpTrade(GiveFarmerKit, "retired_farmer"),
        [RETIRED_RANCHER] = () => TakeUpTrade(GiveRancherKit, "retired_rancher"),
        [RETIRED_GUNSMITH] = () => TakeUpTrade(GiveGunsmithKit, "retired_gunsmith"),
        [RETIRED_CHEMIST] = () => TakeUpTrade(GiveChemistKit, "retired_chemist"),
        [WATER_TRADER] = () => TakeUpTrade(GiveWaterKit, "storyWaterVendor", "story_water_buyer"),
        [AQUACULTURE] = () => TakeUpTrade(GiveAquacultureKit, "retired_aquafarmer"),
        [AQUACULTURE_II] = GiveEels,
        [WINEMAKER] = GiveWineKit,
        [PLANT_DNA] = GiveGeneticsKit,
        [GUN_PERMIT_I] = () => Give("sign_firearm"),
        [GUN_PERMIT_III] = () => Give("sign_firearm_heavy"),
        [MARKETPLACE_REQUESTS] = JoinMarketplace,
        [VAREVUR1] = () => Run.storeClientData.varevurInvestment += VAREVUR_INVESTMENT1_VALUE,
        [VAREVUR2] = () => Run.storeClientData.varevurInvestment += VAREVUR_INVESTMENT2_VALUE,
        [VAREVUR_SPECIAL_STOCK] = VanillaAfterhourEvents.OnSpecialStockUnlocked,
        [RENOVATION1] = Renovate,
        [RENOVATION2] = Renovate,
        [RENOVATION3] = Renovate,
        [DOSSIER_UPGRADE] = () => NorvaneEntry.Instance.UpgradeDossier(),
        [TRASHCAN_UPGRADE] = () => NorvaneEntry.Instance.UpgradeTrashcan(),
        [VENDING_MACHINE] = InstallVendingMachine,
        [VENDING_FOUNTAIN] = InstallFountain,
        [HYPERTECH_SMUGGLER] = MeetSmuggler,
    };

    /// <summary>
    /// Looked up at each use and not stored, because the table is static and outlives a run: a
    /// stored reference would leave the actions working on the old one.
    /// </summary>
    private static PlayerStore Run => PlayerStore.Instance;

    /// <summary>
    /// The card is given even without a supplier; a null supplier just skips the phone
    /// introduction.
    /// </summary>
    private static void Introduce(string card, StorePhoneClient? supplier)
    {
        Give(card);
        supplier?.phoneState = StorePhoneClient.PhoneState.Introduction;
    }

    /// <summary>
    /// Setting unlocked is enough for the five services offered this way, as UpdateCost doesn't
    /// rewrite that flag for them. For one that goes through OfferWhile, the next update would
    /// overwrite it. A service missing from the list is passed over.
    /// </summary>
    private static void OfferService(string id) => StoreService.FindServiceByID(id)?.unlocked = true;

    private static void Invite(params string[] clients)
    {
        foreach (string client in clients)
            Run.QueueFuturClient(client, day: 1);
    }

    /// <summary>
    /// The teachers are queued for tomorrow, while the kit is handed over at once. Some trades,
    /// such as WATER_TRADER, bring more than one visitor.
    /// </summary>
    private static void TakeUpTrade(Action giveKit, params string[] teachers)
    {
        Invite(teachers);
        giveKit();
    }

    /// <summary>
    /// Unlike SecData.ResetCrime, this leaves the crime amounts on record, so evidence builds again
    /// from 0: a total still at 1,300 after the morning's decay adds 12 before perks. Each purchase
    /// also makes the next one dearer.
    /// </summary>
    private static void RemoveEvidence()
    {
        (Run.secData.evidenceLevel, Run.secData.state) = (0, 0);
        RunRecordById(EVIDENCE_REMOVAL).cost += GRACE_COST_INCREMENT;
    }

    private static void HijackPower()
    {
        // UpdatePower keeps the price at 0 from the next update on. Setting it here makes the
        // purchase count at once, before the power state is refreshed below.
        StoreService.GetPowerService()?.cost = 0;
        Run.UpdatePowerState();
        Run.LoadPower();
    }

    /// <summary>
    /// Both taps use the one faucet, so the description shown is that of the tap bought last.
    /// </summary>
    private static void ConnectTap(string description)
    {
        var entry = NorvaneEntry.Instance;
        entry.faucet.shortDescription = description;
        entry.faucet.DisableTag("IS_TOOLTIP_DISABLED_TAG");
        entry.ApplyFaucetState(true);
    }

    /// <summary>
    /// The screen is switched on if the interface exists; the rest runs without it. The day of
    /// joining is noted before the first requests are made.
    /// </summary>
    private static void JoinMarketplace()
    {
        StoreUIManager.InstanceOrNull?.pcScreenObject?.SetActive(true);
        Run.marketplaceUnlockedDay = StoreStation.GetDayCounter();
        StoreRequest.ActivateRequest(StoreRequestList.RuzududToiletPaper(), force: false);
        StoreRequest.HandleUpperLevelRequest();
        StoreRequest.HandleLowerLevelRequest(force: true);
        StorePoster.LoadStorePoster();
    }

    /// <summary>
    /// Shared by the three renovations, which therefore add up: with all of them bought, the store
    /// has gained three times RENOVATION_ATTRACTIVENESS.
    /// </summary>
    private static void Renovate() => Run.baseStoreAttractiveness += RENOVATION_ATTRACTIVENESS;

    private static void InstallVendingMachine()
    {
        // The machine may already be unlocked by the time this is bought; the test keeps it from
        // being unlocked a second time. InstallFountain does the same.
        if (!Run.isVendingMachineUnlocked)
            VendingMachineHelper.UnlockVendingMachine(0);
    }

    private static void InstallFountain()
    {
        if (!Run.isVendingFountainUnlocked)
            VendingFountainHelper.UnlockVendingFountain();
    }

    private static void MeetSmuggler()
    {
        // Introduced is set along with unlocked, so the service is known to the player from now
        // on. With a total cooldown of 5 the counter starts at 6 and stands at 5 after tonight.
        if (StoreService.GetHypertechSmugglerService() is { } service)
        {
            (service.unlocked, service.introduced) = (true, true);
            // Tomorrow's visit comes with the referral, and this evening already counts one night off.
            service.currentCooldown = service.totalCooldown + 1;
        }
        // Outside the test above, so the visitor is queued even when the list holds no such
        // service.
        Invite("hypertech_smuggler");
    }
}
