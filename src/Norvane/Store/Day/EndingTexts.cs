/*
 * Turns an ending's id into the localized reason and description shown for it. Find matches the id
 * against a fixed list and gives null when it is not there; Of wraps Find and answers in that case
 * with the texts of "rent". Of gets that fallback by calling itself, so the "rent" entry must stay
 * in Find: without it the call would never end.
 */
namespace Norvane.Store;

/// <summary>What the game-over screen says of each ending.</summary>
public static class EndingTexts
{
    /// <summary>An ending that is not known reads as an eviction.</summary>
    public static (string Reason, string Description) Of(string? ending) => Find(ending) ?? Of("rent");

    /// <summary>
    /// Ids match exactly, case included, and null falls to the last arm like an unknown id. Keys
    /// can't be built from the id: "ruv_bombed_debt" takes its reason from "bombed" and its
    /// description from "mech_end_ruv_debt_desc".
    /// </summary>
    public static (string Reason, string Description)? Find(string? ending) =>
        ending switch
        {
            "rent" => Texts("mech_end_rent_reason", "mech_end_rent_desc"),
            "arrest" => Texts("mech_end_arrest_reason", "mech_end_arrest_desc"),
            "execution" => Texts("mech_end_execution_reason", "mech_end_execution_desc"),
            "buyout" => Texts("mech_end_buyout_reason", "mech_end_buyout_desc"),
            "buyout_mortgage" => Texts("mech_end_buyout_reason", "mech_end_buyout_mortgage_desc"),
            "repo" => Texts("mech_end_repo_reason", "mech_end_repo_desc"),
            "mob" => Texts("mech_end_mob_reason", "mech_end_mob_desc"),
            "sec" => Texts("mech_end_sec_reason", "mech_end_sec_desc"),
            "hitman" => Texts("mech_end_hitman_reason", "mech_end_hitman_desc"),
            "sentinel" => Texts("mech_end_sentinel_reason", "mech_end_sentinel_desc"),
            "bombed" => Texts("mech_end_bombed_reason", "mech_end_bombed_desc"),
            "ruv_bombed" => Texts("mech_end_bombed_reason", "mech_end_ruv_bombed_desc"),
            "ruv_bombed_debt" => Texts("mech_end_bombed_reason", "mech_end_ruv_debt_desc"),
            "cartel_retired" => Texts("mech_end_cartel_retired_reason", "mech_end_cartel_retired_desc"),
            "vendor_permit" => Texts("mech_end_vendor_permit_reason", "mech_end_vendor_permit_desc"),
            "aug" => Texts("mech_end_aug_reason", "mech_end_aug_desc"),
            "reactor" => Texts("mech_end_reactor_reason", "mech_end_reactor_desc"),
            _ => null,
        };

    /// <summary>
    /// Runs only for the arm that matched, at each call, so nothing is cached here.
    /// </summary>
    private static (string, string) Texts(string reasonKey, string descriptionKey) =>
        (LocHelper.GetLocalizedMechanic(reasonKey), LocHelper.GetLocalizedMechanic(descriptionKey));
}
