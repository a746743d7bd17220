/*
 * Creates the built-in upgrade catalogue as new NetworkUpgrade objects, one factory method per
 * upgrade. CreateAll calls the factories and fixes the order of the result, so a new factory has
 * to be listed there as well. The factories start from Offer, directly or through
 * CreateShareholder and CreateEndorsement, and chain whatever departs from its defaults.
 * Prerequisites are recorded as string ids, not references. The objects hold starting values: the
 * old panel takes the hidden flag, id and icon from them and asks RunRecordById for the rest.
 */
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Store;

/// <summary>What Zoza's network sells before any mod adds to it.</summary>
public static partial class NetworkUpgradeList
{
    /// <summary>In the order of the screen's cards.</summary>
    public static List<NetworkUpgrade> CreateAll() =>
        [
            CreateBrewer(),
            CreateChemist(),
            CreatePharma(),
            CreateMiner(),
            CreateBrewerShareholder(),
            CreateMinerShareholder(),
            CreateChemistShareholder(),
            CreatePharmaShareholder(),
            CreateLandlordGrace(),
            CreatePrisonGrace(),
            CreateInspectionInformation(),
            CreateFixer(),
            CreateFixer2(),
            CreateFixer3(),
            CreateEvidenceRemoval(),
            CreateBuyReferal(),
            CreateSellReferal(),
            CreateCriminelNetwork(),
            CreatePowerHijack(),
            CreateCommercialPower(),
            CreateShowcaseI(),
            CreateShowcaseII(),
            CreateGutterflowTap(),
            CreateRustwaterTap(),
            CreateRuinedMachineUnlock(),
            CreateRetiredFarmerUnlock(),
            CreateRetiredGunsmithUnlock(),
            CreateGunPermitI(),
            CreateGunPermitII(),
            CreateGunPermitIII(),
            CreateRetiredChemistUnlock(),
            CreateRetiredRancherUnlock(),
            CreateWaterTraderUnlock(),
            CreateWinemakerUnlock(),
            CreateAquacultureUnlock(),
            CreateAquacultureIIUnlock(),
            CreatePlantDnaUnlock(),
            CreateDossierUpgrade(),
            CreateTrashcanUpgrade(),
            CreateVendingMachineUpgrade(),
            CreateVendingFountainUpgrade(),
            CreateMarketplaceRequestsUnlock(),
            CreateVarevurInvestment1(),
            CreateVarevurInvestment2(),
            CreateVarevurSpecialStock(),
            CreateRenovation1(),
            CreateRenovation2(),
            CreateRenovation3(),
            CreateHypertechSmugglerReferral(),
            CreateEndorsement1(),
            CreateEndorsement2(),
            CreateEndorsement3(),
        ];

    /// <summary>
    /// Recommended sets a flag and nothing else; price, state and prerequisites stay as Offer made
    /// them.
    /// </summary>
    public static NetworkUpgrade CreateBrewer() => Offer(BREWER, "Introduction", BREWER_COST).Recommended();

    /// <summary>
    /// No link follows, so the offer keeps Offer's defaults: state Available and no prerequisite
    /// added.
    /// </summary>
    public static NetworkUpgrade CreateChemist() => Offer(CHEMIST, "Introduction", CHEMIST_COST);

    public static NetworkUpgrade CreatePharma() => Offer(PHARMA, "Introduction", PHARMA_COST);

    public static NetworkUpgrade CreateMiner() => Offer(MINER, "Introduction", MINER_COST);

    /// <summary>
    /// The last argument serves twice, as prerequisite and as icon key, so the shareholder's key on
    /// the old panel shows the brewer's picture.
    /// </summary>
    public static NetworkUpgrade CreateBrewerShareholder() =>
        CreateShareholder(BREWER_SHAREHOLDER, BREWER_SHAREHOLDER_COST, BREWER);

    public static NetworkUpgrade CreateMinerShareholder() =>
        CreateShareholder(MINER_SHAREHOLDER, MINER_SHAREHOLDER_COST, MINER);

    public static NetworkUpgrade CreateChemistShareholder() =>
        CreateShareholder(CHEMIST_SHAREHOLDER, CHEMIST_SHAREHOLDER_COST, CHEMIST);

    public static NetworkUpgrade CreatePharmaShareholder() =>
        CreateShareholder(PHARMA_SHAREHOLDER, PHARMA_SHAREHOLDER_COST, PHARMA);

    /// <summary>
    /// The final step has to follow Offer, which sets the state to Available; here it becomes
    /// Bought, together with heldUntilUsed. The object therefore starts out as already bought, with
    /// the repeatable flag and a cooldown of 15 days.
    /// </summary>
    public static NetworkUpgrade CreateLandlordGrace() =>
        Offer(LANDLORD_GRACE, "Favor", LANDLORD_GRACE_COST)
            .Repeatable()
            .CoolsDownFor(LANDLORD_GRACE_COOLDOWN)
            .With(grace => (grace.heldUntilUsed, grace.state) = (true, Bought));

    /// <summary>
    /// Unlike the landlord's favor, this one starts as Available and sets no cooldown.
    /// </summary>
    public static NetworkUpgrade CreatePrisonGrace() => Offer(SEC_GRACE, "Favor", SEC_GRACE_COST).Repeatable();

    public static NetworkUpgrade CreateInspectionInformation() =>
        Offer(INSPECTION_INFORMANT, "Informant", INSPECTION_INFORMANT_COST);

    public static NetworkUpgrade CreateFixer() => Offer(ZOZA_FIXER, "Informant", ZOZA_FIXER_COST);

    /// <summary>
    /// WithProviders without arguments still sets the title and description providers, so both
    /// texts come from OwnText under this upgrade's id.
    /// </summary>
    public static NetworkUpgrade CreateFixer2() =>
        Offer(ZOZA_FIXER2, "Informant", ZOZA_FIXER2_COST).After(ZOZA_FIXER).WithProviders();

    /// <summary>
    /// Third step of a chain that runs from ZOZA_FIXER through ZOZA_FIXER2, at 350 + 450 + 550 =
    /// 1350 in all.
    /// </summary>
    public static NetworkUpgrade CreateFixer3() =>
        Offer(ZOZA_FIXER3, "Informant", ZOZA_FIXER3_COST).After(ZOZA_FIXER2).WithProviders();

    /// <summary>
    /// Has a cooldown of 14 days but not the repeatable flag, and the old panel's repeat mark
    /// follows the flag alone.
    /// </summary>
    public static NetworkUpgrade CreateEvidenceRemoval() =>
        Offer(EVIDENCE_REMOVAL, "Informant", EVIDENCE_REMOVAL_COST).CoolsDownFor(EVIDENCE_REMOVAL_COOLDOWN);

    public static NetworkUpgrade CreateBuyReferal() => Offer(BUY_REFERAL, "Referral", BUY_REFERAL_COST).Recommended();

    public static NetworkUpgrade CreateSellReferal() => Offer(SELL_REFERAL, "Referral", SELL_REFERAL_COST);

    public static NetworkUpgrade CreateCriminelNetwork() => Offer(CRIMINEL_NETWORK, "Referral", CRIMINEL_NETWORK_COST);

    public static NetworkUpgrade CreatePowerHijack() => Offer(POWER_HIJACK, "Service", POWER_HIJACK_COST);

    public static NetworkUpgrade CreateCommercialPower() => Offer(COMMERCIAL_POWER, "Service", COMMERCIAL_POWER_COST);

    public static NetworkUpgrade CreateShowcaseI() => Offer(SHOWCASE_I, "Store", SHOWCASE_I_COST).Recommended();

    public static NetworkUpgrade CreateShowcaseII() => Offer(SHOWCASE_II, "Store", SHOWCASE_II_COST).After(SHOWCASE_I);

    /// <summary>
    /// WATER_TRADER is created further down the list. That does no harm, because only its id is
    /// stored here and no object is looked up.
    /// </summary>
    public static NetworkUpgrade CreateGutterflowTap() =>
        Offer(GUTTERFLOW_TAP, "Water", GUTTERFLOW_TAP_COST).After(WATER_TRADER);

    /// <summary>
    /// End of the water chain: 300 for the trader, 250 for the first tap and 350 for this one, 900
    /// in all.
    /// </summary>
    public static NetworkUpgrade CreateRustwaterTap() =>
        Offer(RUSTWATER_TAP, "Water", RUSTWATER_TAP_COST).After(GUTTERFLOW_TAP);

    /// <summary>
    /// A hidden offer stays in the list that CreateAll returns, but OpenUI filters it out before
    /// making keys, so it gets no key on the old panel.
    /// </summary>
    public static NetworkUpgrade CreateRuinedMachineUnlock() =>
        Offer(RUINED_MACHINE_UNLOCK, "Referral", RUINED_MACHINE_UNLOCK_COST).With(upgrade => upgrade.hidden = true);

    public static NetworkUpgrade CreateRetiredFarmerUnlock() =>
        Offer(RETIRED_FARMER, "Hydroponic", RETIRED_FARMER_COST);

    public static NetworkUpgrade CreateRetiredGunsmithUnlock() =>
        Offer(RETIRED_GUNSMITH, "Gunsmith", RETIRED_GUNSMITH_COST);

    public static NetworkUpgrade CreateGunPermitI() => Offer(GUN_PERMIT_I, "Gunsmith", GUN_PERMIT_I_COST);

    public static NetworkUpgrade CreateGunPermitII() =>
        Offer(GUN_PERMIT_II, "Gunsmith", GUN_PERMIT_II_COST).After(GUN_PERMIT_I);

    /// <summary>
    /// Names only the permit directly before it; the first one is implied through that permit's own
    /// prerequisite.
    /// </summary>
    public static NetworkUpgrade CreateGunPermitIII() =>
        Offer(GUN_PERMIT_III, "Gunsmith", GUN_PERMIT_III_COST).After(GUN_PERMIT_II);

    public static NetworkUpgrade CreateRetiredChemistUnlock() =>
        Offer(RETIRED_CHEMIST, "Referral", RETIRED_CHEMIST_COST);

    public static NetworkUpgrade CreateRetiredRancherUnlock() =>
        Offer(RETIRED_RANCHER, "Referral", RETIRED_RANCHER_COST);

    public static NetworkUpgrade CreateWaterTraderUnlock() =>
        Offer(WATER_TRADER, "Water", WATER_TRADER_COST).Recommended();

    public static NetworkUpgrade CreateWinemakerUnlock() => Offer(WINEMAKER, "Referral", WINEMAKER_COST).Recommended();

    /// <summary>
    /// The prerequisite sits in another group, Water, which works because After takes any id.
    /// Together the two cost 300 + 400 = 700.
    /// </summary>
    public static NetworkUpgrade CreateAquacultureUnlock() =>
        Offer(AQUACULTURE, "Aquaculture", AQUACULTURE_COST).After(WATER_TRADER).Recommended();

    public static NetworkUpgrade CreateAquacultureIIUnlock() =>
        Offer(AQUACULTURE_II, "Aquaculture", AQUACULTURE_II_COST).After(AQUACULTURE);

    /// <summary>
    /// Follows the farmer's offer in the same group, for 350 + 1250 = 1600 together.
    /// </summary>
    public static NetworkUpgrade CreatePlantDnaUnlock() =>
        Offer(PLANT_DNA, "Hydroponic", PLANT_DNA_COST).After(RETIRED_FARMER);

    public static NetworkUpgrade CreateDossierUpgrade() => Offer(DOSSIER_UPGRADE, "Store", DOSSIER_UPGRADE_COST);

    public static NetworkUpgrade CreateTrashcanUpgrade() => Offer(TRASHCAN_UPGRADE, "Store", TRASHCAN_UPGRADE_COST);

    public static NetworkUpgrade CreateVendingMachineUpgrade() => Offer(VENDING_MACHINE, "Store", VENDING_MACHINE_COST);

    public static NetworkUpgrade CreateVendingFountainUpgrade() =>
        Offer(VENDING_FOUNTAIN, "Store", VENDING_FOUNTAIN_COST);

    public static NetworkUpgrade CreateMarketplaceRequestsUnlock() =>
        Offer(MARKETPLACE_REQUESTS, "Service", MARKETPLACE_REQUESTS_COST);

    public static NetworkUpgrade CreateVarevurInvestment1() => Offer(VAREVUR1, "Supplier", VAREVUR1_COST);

    public static NetworkUpgrade CreateVarevurInvestment2() =>
        Offer(VAREVUR2, "Supplier", VAREVUR2_COST).After(VAREVUR1);

    /// <summary>
    /// The second investment is both prerequisite and icon source, but the two calls are
    /// independent, so changing one leaves the other as it was. The whole chain costs 400 + 650 +
    /// 1250 = 2300.
    /// </summary>
    public static NetworkUpgrade CreateVarevurSpecialStock() =>
        Offer(VAREVUR_SPECIAL_STOCK, "Supplier", VAREVUR_SPECIAL_STOCK_COST).After(VAREVUR2).WithIconOf(VAREVUR2);

    public static NetworkUpgrade CreateRenovation1() => Offer(RENOVATION1, "Store", RENOVATION1_COST);

    public static NetworkUpgrade CreateRenovation2() =>
        Offer(RENOVATION2, "Store", RENOVATION2_COST).After(RENOVATION1);

    /// <summary>
    /// Last of three linked renovations, which cost 500 + 750 + 1000 = 2250 together.
    /// </summary>
    public static NetworkUpgrade CreateRenovation3() =>
        Offer(RENOVATION3, "Store", RENOVATION3_COST).After(RENOVATION2);

    /// <summary>
    /// Advanced and Recommended set separate fields, so the offer carries its recommendation on the
    /// Advanced tab. It has no prerequisite.
    /// </summary>
    public static NetworkUpgrade CreateHypertechSmugglerReferral() =>
        Offer(HYPERTECH_SMUGGLER, "Referral", HYPERTECH_SMUGGLER_COST).Advanced().Recommended().WithProviders();

    public static NetworkUpgrade CreateEndorsement1() =>
        CreateEndorsement(ENDORSEMENT1, ENDORSEMENT1_COST, prerequisite: null);

    public static NetworkUpgrade CreateEndorsement2() =>
        CreateEndorsement(ENDORSEMENT2, ENDORSEMENT2_COST, prerequisite: ENDORSEMENT1);

    /// <summary>
    /// Completes the endorsements, at 2500 + 5000 + 10000 = 17500 for all three.
    /// </summary>
    public static NetworkUpgrade CreateEndorsement3() =>
        CreateEndorsement(ENDORSEMENT3, ENDORSEMENT3_COST, prerequisite: ENDORSEMENT2);
}
