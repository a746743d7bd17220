/*
 * Names the ids by which code refers to upgrades. The same string is the upgrade's key in the
 * definitions, in a run's records and among the unlock actions, and it is built into the keys of
 * its texts, as in network_BREWER_title. Changing a value therefore cuts a saved record off from
 * its definition, and IsUnlocked answers false for the new id until a record under it is bought.
 * Being constants, the ids can also stand in patterns, as they do in GetDescriptionArguments and
 * IsHiddenForRun.
 */
namespace Norvane.Store;

// Saved games hold these, so the odd spellings stay.
public sealed partial class NetworkUpgrade
{
    public const string BREWER = "BREWER";
    public const string CHEMIST = "CHEMIST";
    public const string PHARMA = "PHARMA";
    public const string MINER = "MINER";
    public const string BREWER_SHAREHOLDER = "BREWER_SHAREHOLDER";
    public const string MINER_SHAREHOLDER = "MINER_SHAREHOLDER";
    public const string CHEMIST_SHAREHOLDER = "CHEMIST_SHAREHOLDER";
    public const string PHARMA_SHAREHOLDER = "PHARMA_SHAREHOLDER";
    public const string LANDLORD_GRACE = "LANDLORD_GRACE";
    public const string SEC_GRACE = "SEC_GRACE";
    public const string INSPECTION_INFORMANT = "INSPECTION_INFORMANT";
    public const string ZOZA_FIXER = "ZOZA_FIXER";
    /// <summary>
    /// GetZozaFixerTier asks for the third fixer, then for this one; with neither bought the tier
    /// is 1, whether or not ZOZA_FIXER is.
    /// </summary>
    public const string ZOZA_FIXER2 = "ZOZA_FIXER2";
    public const string ZOZA_FIXER3 = "ZOZA_FIXER3";
    public const string EVIDENCE_REMOVAL = "EVIDENCE_REMOVAL";
    public const string BUY_REFERAL = "BUY_REFERAL";
    public const string SELL_REFERAL = "SELL_REFERAL";
    /// <summary>
    /// Its description takes CRIMINAL_NETWORK_COOLDOWN, spelled otherwise, so a search for one
    /// spelling misses the other.
    /// </summary>
    public const string CRIMINEL_NETWORK = "CRIMINEL_NETWORK";
    public const string POWER_HIJACK = "POWER_HIJACK";
    public const string COMMERCIAL_POWER = "COMMERCIAL_POWER";
    public const string SHOWCASE_I = "SHOWCASE_I";
    public const string SHOWCASE_II = "SHOWCASE_II";
    public const string GUTTERFLOW_TAP = "GUTTERFLOW_TAP";
    public const string RUSTWATER_TAP = "RUSTWATER_TAP";
    public const string RUINED_MACHINE_UNLOCK = "RUINED_MACHINE_UNLOCK";
    public const string RETIRED_FARMER = "RETIRED_FARMER";
    public const string RETIRED_GUNSMITH = "RETIRED_GUNSMITH";
    public const string GUN_PERMIT_I = "GUN_PERMIT_I";
    public const string GUN_PERMIT_II = "GUN_PERMIT_II";
    public const string GUN_PERMIT_III = "GUN_PERMIT_III";
    public const string RETIRED_CHEMIST = "RETIRED_CHEMIST";
    public const string RETIRED_RANCHER = "RETIRED_RANCHER";
    public const string WATER_TRADER = "WATER_TRADER";
    public const string WINEMAKER = "WINEMAKER";
    /// <summary>
    /// The Aquaculture group borrows this upgrade's title, through a text key written out in
    /// subtitleFromOtherTable.
    /// </summary>
    public const string AQUACULTURE = "AQUACULTURE";
    public const string AQUACULTURE_II = "AQUACULTURE_II";
    public const string PLANT_DNA = "PLANT_DNA";
    public const string DOSSIER_UPGRADE = "DOSSIER_UPGRADE";
    public const string TRASHCAN_UPGRADE = "TRASHCAN_UPGRADE";
    public const string VENDING_MACHINE = "VENDING_MACHINE";
    public const string VENDING_FOUNTAIN = "VENDING_FOUNTAIN";
    public const string MARKETPLACE_REQUESTS = "MARKETPLACE_REQUESTS";
    public const string VAREVUR1 = "VAREVUR1";
    public const string VAREVUR2 = "VAREVUR2";
    public const string VAREVUR_SPECIAL_STOCK = "VAREVUR_SPECIAL_STOCK";
    public const string RENOVATION1 = "RENOVATION1";
    public const string RENOVATION2 = "RENOVATION2";
    public const string RENOVATION3 = "RENOVATION3";
    public const string HYPERTECH_SMUGGLER = "HYPERTECH_SMUGGLER";
    /// <summary>
    /// GetEndorsementTier counts the endorsements bought, in whatever order: the first and third
    /// alone give 2.
    /// </summary>
    public const string ENDORSEMENT1 = "ENDORSEMENT1";
    public const string ENDORSEMENT2 = "ENDORSEMENT2";
    public const string ENDORSEMENT3 = "ENDORSEMENT3";
}
