/*
 * Builds the favours marked as unique, each through OneOff, which wraps Posting and sets isUnique
 * before the goods and reward are chained on. The id and the text stem are separate arguments
 * here: the id identifies the request, while the stem selects its localized title and description.
 * Where one person asks several times, signedAs points to a shared requester entry so that the
 * name is translated in one place.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

// Favours that are asked once in a run, mostly by people the player knows.
public static partial class StoreRequestList
{
    public static StoreRequest MotherGalaxyBlend() =>
        OneOff("unique_mother_galaxy_blend", FACTION_LOWER_LEVEL, "mother_galaxy")
            .Wanting(3, "galaxy_blend", days: 14)
            .Paying(112, reputation: 2);

    /// <summary>
    /// With a reputation reward of 0, the card shows only the 162 credits.
    /// </summary>
    public static StoreRequest ButcherCleaver() =>
        OneOff("unique_butcher_cleaver", FACTION_LOWER_LEVEL, "butcher_cleaver")
            .Wanting(1, "kitchen_cleaver", days: 7)
            .Paying(162, reputation: 0);

    public static StoreRequest LunSnackBar() =>
        OneOff("unique_lun_snackbar", FACTION_LOWER_LEVEL, "lun_snackbar")
            .Wanting(4, "li_eat_snackbar", days: 14)
            .Paying(136, reputation: 1);

    /// <summary>
    /// The title and description come from request_landlord_special1, but the name comes from
    /// request_landlord_requester, which the two later landlord requests share.
    /// </summary>
    public static StoreRequest LandlordSpecial() =>
        OneOff("unique_landlord_special", FACTION_UPPER_LEVEL, "landlord_special1", signedAs: "landlord")
            .Wanting(5, "scrap_metal", days: 7)
            .Paying(70, reputation: 0);

    public static StoreRequest RoreroBeer() =>
        OneOff("unique_rorero_beer", FACTION_BLACK_MARKET, "rorero_beer")
            .Wanting(6, "red_beer", days: 5)
            .Paying(162, reputation: 2);

    public static StoreRequest EnergyDrinkVarevur() =>
        OneOff("unique_varevur_energy", FACTION_LOWER_LEVEL, "varevur_energy")
            .Wanting(4, "energy_drink", days: 14)
            .Paying(144, reputation: 1);

    public static StoreRequest LandlordSpecial2() =>
        OneOff("unique_landlord_special2", FACTION_UPPER_LEVEL, "landlord_special2", signedAs: "landlord")
            .Wanting(3, "common_electronic", days: 12)
            .Paying(148, reputation: 0);

    public static StoreRequest CrowbarRorero() =>
        OneOff("unique_rorero_crowbar", FACTION_BLACK_MARKET, "rorero_crowbar", signedAs: "rorero_beer")
            .Wanting(1, "crowbar", days: 14)
            .Paying(150, reputation: 1);

    /// <summary>
    /// Signed with the name from the snack bar request, yet posted for Security where that one was
    /// for the lower level: signedAs carries over the name only, not the faction.
    /// </summary>
    public static StoreRequest LunRetirementParty() =>
        OneOff("unique_lun_retirement", FACTION_SECURITY, "lun_retirement", signedAs: "lun_snackbar")
            .Wanting(1, "raw_meat", days: 14)
            .Paying(278, reputation: 2);

    public static StoreRequest LandlordSpecial3() =>
        OneOff("unique_landlord_special3", FACTION_UPPER_LEVEL, "landlord_special3", signedAs: "landlord")
            .Wanting(2, "kotton_fabric", days: 12)
            .Paying(195, reputation: 0);

    public static StoreRequest UpperCitizenPetMeat() =>
        OneOff("unique_upper_petmeat", FACTION_UPPER_LEVEL, "upper_petmeat")
            .Wanting(2, "raw_meat", days: 14)
            .Paying(636, reputation: 2);

    public static StoreRequest RuzududToiletPaper() =>
        OneOff("unique_ruzudud_tp", FACTION_LOWER_LEVEL, "ruzudud_tp")
            .Wanting(4, "toilet_paper", days: 7)
            .Paying(200, reputation: 1);

    /// <summary>
    /// Leaving signedAs null makes the request use its own stem for the requester's name. The flag
    /// is set on the object that Posting returned, so the chained calls keep it.
    /// </summary>
    private static StoreRequest OneOff(string id, string faction, string stem, string? signedAs = null)
    {
        var request = Posting(id, faction, stem, signedAs);
        request.isUnique = true;
        return request;
    }
}
