/*
 * Sets the numbers behind the upgrade catalogue: prices, kit sizes, bonuses, cooldowns, permit
 * thresholds and the fixer's rates. The catalogue's factory methods pass the prices and two of the
 * cooldowns to the offers they build, and UpgradeKits reads the disk count. The scalars are
 * compile-time constants, so an assembly built against them keeps the old number until it is
 * rebuilt, whereas the fixer's arrays are read at run time.
 */
namespace Norvane.Store;

public static partial class NetworkUpgradeList
{
    /// <summary>
    /// Prices in this block become the cost field of one offer apiece. The old panel asks GetCost()
    /// for the figure it shows and does not read the field.
    /// </summary>
    public const int BREWER_COST = 200;
    public const int CHEMIST_COST = 250;
    public const int PHARMA_COST = 300;
    public const int MINER_COST = 250;
    /// <summary>
    /// Comes on top of the introduction, which is this offer's prerequisite: a brewer shareholder
    /// costs 200 + 1450 = 1650 in all.
    /// </summary>
    public const int BREWER_SHAREHOLDER_COST = 1450;
    public const int MINER_SHAREHOLDER_COST = 900;
    public const int CHEMIST_SHAREHOLDER_COST = 1440;
    public const int PHARMA_SHAREHOLDER_COST = 2500;
    public const int LANDLORD_GRACE_COST = 100;
    public const int SEC_GRACE_COST = 250;
    public const int INSPECTION_INFORMANT_COST = 300;
    public const int ZOZA_FIXER_COST = 350;
    public const int ZOZA_FIXER2_COST = 450;
    public const int ZOZA_FIXER3_COST = 550;
    public const int EVIDENCE_REMOVAL_COST = 500;
    public const int BUY_REFERAL_COST = 200;
    public const int SELL_REFERAL_COST = 200;
    public const int CRIMINEL_NETWORK_COST = 350;
    public const int POWER_HIJACK_COST = 300;
    public const int COMMERCIAL_POWER_COST = 350;
    public const int SHOWCASE_I_COST = 200;
    public const int SHOWCASE_II_COST = 500;
    public const int GUTTERFLOW_TAP_COST = 250;
    public const int RUSTWATER_TAP_COST = 350;
    public const int RUINED_MACHINE_UNLOCK_COST = 300;
    public const int RETIRED_FARMER_COST = 350;
    public const int RETIRED_GUNSMITH_COST = 650;
    /// <summary>
    /// The second and third permits each have the one before as prerequisite, so the full set comes
    /// to 300 + 600 + 900 = 1800.
    /// </summary>
    public const int GUN_PERMIT_I_COST = 300;
    public const int GUN_PERMIT_II_COST = 600;
    public const int GUN_PERMIT_III_COST = 900;
    public const int RETIRED_CHEMIST_COST = 1000;
    public const int RETIRED_RANCHER_COST = 750;
    public const int WATER_TRADER_COST = 300;
    public const int WINEMAKER_COST = 200;
    public const int AQUACULTURE_COST = 400;
    public const int AQUACULTURE_II_COST = 1200;
    public const int PLANT_DNA_COST = 1250;
    public const int DOSSIER_UPGRADE_COST = 300;
    public const int TRASHCAN_UPGRADE_COST = 300;
    public const int VENDING_MACHINE_COST = 1200;
    public const int VENDING_FOUNTAIN_COST = 1200;
    public const int MARKETPLACE_REQUESTS_COST = 250;
    public const int VAREVUR1_COST = 400;
    public const int VAREVUR2_COST = 650;
    public const int VAREVUR_SPECIAL_STOCK_COST = 1250;
    public const int RENOVATION1_COST = 500;
    public const int RENOVATION2_COST = 750;
    public const int RENOVATION3_COST = 1000;
    public const int HYPERTECH_SMUGGLER_COST = 2500;
    public const int ENDORSEMENT1_COST = 2500;
    public const int ENDORSEMENT2_COST = 5000;
    public const int ENDORSEMENT3_COST = 10000;

    /// <summary>Offered only once the store is the player's own.</summary>
    public const string ADVANCED_TAB = "Advanced";

    /// <summary>
    /// Number of plant_dna_disk items that GiveGeneticsKit hands out between the manipulator and
    /// the scanner.
    /// </summary>
    public const int PLANT_DNA_DISK_COUNT = 4;
    public const int GRACE_COST_INCREMENT = 100;
    public const int LANDLORD_GRACE_COST_MULTIPLIER = 2;
    public const int SHOWCASE_CUSTOMER_INCREASE = 1;
    public const int VAREVUR_INVESTMENT1_VALUE = 10;
    public const int VAREVUR_INVESTMENT2_VALUE = 20;
    public const int RENOVATION_ATTRACTIVENESS = 150;

    // Percent.
    public const int ENDORSEMENT_BUDGET_BONUS = 25;
    public const int COMMERCIAL_POWER_CHARGE_INCREASE = 100;

    // Days.
    public const int LANDLORD_GRACE_COOLDOWN = 15;
    /// <summary>
    /// Reaches the offer's cooldownDuration through CoolsDownFor, as the landlord's 15 days do.
    /// </summary>
    public const int EVIDENCE_REMOVAL_COOLDOWN = 14;
    public const int CRIMINAL_NETWORK_COOLDOWN = 3;

    // The standing with security at which each permit is issued.
    public const int GUN_PERMIT_I_REP = 20;
    public const int GUN_PERMIT_II_REP = 50;
    public const int GUN_PERMIT_III_REP = 80;

    // The fixer's nightly fee, and what he takes off the record for it, by tier.
    public static readonly int[] ZOZA_FIXER_FEE = [25, 45, 70];
    /// <summary>
    /// Runs parallel to the fee and flat arrays, so an index must mean the same tier in all three:
    /// index 1 gives a fee of 45, 20 percent and a flat 150. A new tier needs an entry in each.
    /// </summary>
    public static readonly int[] ZOZA_FIXER_PERCENT = [15, 20, 25];
    public static readonly int[] ZOZA_FIXER_FLAT = [50, 150, 400];
}
