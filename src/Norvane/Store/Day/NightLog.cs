/*
 * Builds the morning report's lines from localized keys and hands them to PlayerStore's night log.
 * Each kind of news has a method that fixes its key and its tone, then passes through Note, Cheer,
 * Warn or Lament, which translate the text and add it with their colour. Most methods add their
 * line whenever they are called, so the caller decides whether the news is true; the power lines
 * and the kept paper's line check the state of the store first. Millilitres and
 * GetGarbageDescription add nothing and only return text.
 */
using static System.FormattableString;
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

/// <summary>The lines of the morning report: one builder for each kind of news, each in its colour.</summary>
public static class NightLog
{
    /// <summary>
    /// The three colours are written without a leading hash and go to AddNightLog just as they
    /// stand, so a new one has to keep that form.
    /// </summary>
    public const string GoodColor = "5c6f46";
    public const string WarningColor = "cc7755";
    public const string BadColor = "9c3738";

    /// <summary>
    /// Microlitres as the morning report says them: a night's trace of dirt was said as "0 ml", as if nothing had been
    /// done.
    /// </summary>
    public static string Millilitres(int microlitres) =>
        microlitres >= 100
            ? Invariant($"{microlitres / 1000f:0.#}")
            : GetLocalizedMechanic("mech_nightlog_under_a_tenth_ml");

    public static void AugLeftAlive() => Warn("mech_nightlog_aug_left_alive");

    public static void AugIncoming() => Lament("mech_nightlog_aug_incoming");

    public static void AddNewPromotionalOffer() => Note("mech_nightlog_promo_offer");

    public static void BuyerReferral() => Note("mech_nightlog_buyer_referral");

    public static void SellerReferral() => Note("mech_nightlog_seller_referral");

    public static void CriminalNetwork() => Note("mech_nightlog_criminal_network");

    public static void InspectionWarningIn2Days() => Note("mech_nightlog_inspection_2days");

    /// <summary>
    /// Nothing here counts days: the caller picks the method, and the key carries the time. Two
    /// days ahead is a plain note, and the two nearer warnings take the warning colour.
    /// </summary>
    public static void InspectionWarningTomorrow() => Warn("mech_nightlog_inspection_tomorrow");

    public static void InspectionWarningImminent() => Warn("mech_nightlog_inspection_imminent");

    public static void WantedPersonVisited(string name) => Note("mech_nightlog_wanted_visited", name);

    /// <summary>Heard pleading after the button was held, and let go: the keeper knew the face, and chose.</summary>
    public static void WantedPersonSpared(string name) => Note("mech_nightlog_wanted_spared", name);

    /// <param name="called">The keeper has called the network before, and needs no telling how.</param>
    /// <param name="bought">The keeper has bought there too, and needs no telling that the network sells.</param>
    public static void UpgradeTip(long number, bool called, bool bought) =>
        Note(
            "mech_nightlog_upgrade_tip",
            number,
            bought ? 2
                : called ? 1
                : 0
        );

    /// <summary>
    /// The cost goes in as a bare number, so any currency sign or unit has to come from the
    /// localized text.
    /// </summary>
    public static void PowerRateRising(int cost) => Warn("mech_nightlog_power_rate_rising", cost);

    public static void JanitorRateRising(int cost) => Warn("mech_nightlog_janitor_rate_rising", cost);

    public static void StingOperationWarning() => Note("mech_nightlog_sting_warning");

    public static void SecurityInvestigationNearComplete() => Warn("mech_nightlog_investigation_near");

    public static void AgoraphobiaReady() => Cheer("mech_nightlog_agoraphobia_ready");

    public static void AfterhourDebuff() => Lament("mech_nightlog_afterhour_debuff");

    public static void FixerUsed() => Note("mech_nightlog_fixer_used");

    /// <summary>
    /// Only the key is translated here; the additional text is put in as given, so it must already
    /// be in the player's language.
    /// </summary>
    public static void StorefrontNotCleaned(string additional) =>
        Warn("mech_nightlog_storefront_not_cleaned", additional);

    public static void JanitorFirstNightUnticked() => Note("mech_nightlog_janitor_first_night_unticked");

    public static void StorefrontClean() => Note("mech_nightlog_storefront_clean");

    public static void VandalismCleaned() => Note("mech_nightlog_vandalism_cleaned");

    public static void StoreStillVandalized() => Warn("mech_nightlog_store_vandalized");

    public static void CartelProtectionActive() => Note("mech_nightlog_cartel_protection");

    public static void InsurancePaid() => Note("mech_nightlog_insurance_paid");

    public static void InsuranceUnpaid(int dayWithoutInsurance) =>
        Note("mech_nightlog_insurance_unpaid", dayWithoutInsurance);

    public static void BurglaryGrace(int nightsLeft) => Note("mech_nightlog_burglary_grace", nightsLeft);

    public static void BurglaryAlarmStopped() => Note("mech_nightlog_burglary_alarm_stopped");

    /// <summary>
    /// A null name still reaches the text as one argument, because a null typed as string is
    /// wrapped in the params array and does not replace it.
    /// </summary>
    public static void BurglaryAlarmFailed(string? itemName) => Lament("mech_nightlog_burglary_alarm_failed", itemName);

    public static void BurglaryNoAlarm(string? itemName) => Lament("mech_nightlog_burglary_no_alarm", itemName);

    public static void BurglaryInsured(string? itemName) => Note("mech_nightlog_burglary_insured", itemName);

    public static void FactionOperationDateShared() => Cheer("mech_nightlog_faction_op_date");

    public static void ContactReady(string contactName) => Cheer("mech_nightlog_contact_ready", contactName);

    /// <summary>
    /// Takes the names as one string already joined, so several items left out make one line, not
    /// one each.
    /// </summary>
    public static void LeftOnFrontCounter(string names) => Lament("mech_nightlog_front_counter_walked", names);

    /// <summary>Said once a night, however many papers were kept.</summary>
    public static void YesterdaysPaperGone()
    {
        // The finished text serves as the mark that it was said: a second paper finds the same
        // line in nightLogs and adds nothing. This holds only while the line has no argument that
        // differs between papers.
        var line = GetLocalizedMechanic("mech_nightlog_paper_gone");
        if (!PlayerStore.Instance.nightLogs.Contains(line))
            PlayerStore.Instance.AddNightLog(line);
    }

    public static void BlackoutBypassed() => Cheer("mech_nightlog_blackout_bypassed");

    public static void BlackoutActive() => Warn("mech_nightlog_blackout_active");

    // A store that runs on its own reactor hears nothing from the power company.
    public static void PowerOff()
    {
        // Only the reactor is tested here, so a blackout or a hijacked supply does not silence
        // this line as it does the one in PowerOn.
        if (!StartingPerk.IsMakeshiftReactor())
            Warn("mech_nightlog_power_off");
    }

    // Nobody bills for power while the grid is down, so on such a night there is no bill to have paid.
    public static void PowerOn()
    {
        // Any one of the three silences the line: an own reactor, an unlocked power hijack or a
        // running blackout. The blackout is read at the moment of the call, so a call made before
        // the event starts or after it ends gets a different answer.
        if (
            !StartingPerk.IsMakeshiftReactor()
            && !NetworkUpgrade.IsPowerHijackUnlocked()
            && !StoreStation.Instance.storeEventManager.IsBlackoutEventActive()
        )
            Note("mech_nightlog_power_on");
    }

    /// <summary>
    /// A faction id that is not listed gets the generic line, so a new faction is still reported
    /// before it has a text of its own.
    /// </summary>
    public static void VandalizedByFaction(string factionId) =>
        Lament(
            factionId switch
            {
                "FACTION_LOWER_LEVEL" => "mech_nightlog_vandalized_lower",
                "FACTION_SECURITY" => "mech_nightlog_vandalized_security",
                "FACTION_UPPER_LEVEL" => "mech_nightlog_vandalized_upper",
                "FACTION_REVOLUTION" => "mech_nightlog_vandalized_revolution",
                "FACTION_CARTEL" => "mech_nightlog_vandalized_cartel",
                _ => "mech_nightlog_vandalized_generic",
            }
        );

    /// <summary>
    /// The arms are tried from the top, each taking what the one above left: 2 reads as clean, 3 to
    /// 5 as some, 6 to 8 as a lot, 9 and more as extreme. Zero and below also read as clean.
    /// </summary>
    public static string GetGarbageDescription(int garbageLevel) =>
        GetLocalizedMechanic(
            garbageLevel switch
            {
                <= 2 => "mech_nightlog_garbage_clean",
                <= 5 => "mech_nightlog_garbage_some",
                <= 8 => "mech_nightlog_garbage_lot",
                _ => "mech_nightlog_garbage_extreme",
            }
        );

    /// <summary>
    /// Passes no colour, so the line gets whatever AddNightLog uses by default. Arguments fill the
    /// text by position: UpgradeTip gives the number first and then 0, 1 or 2, and changing that
    /// order would break the translations.
    /// </summary>
    internal static void Note(string key, params object?[] arguments) =>
        PlayerStore.Instance.AddNightLog(GetLocalizedMechanic(key, arguments));

    internal static void Cheer(string key, params object?[] arguments) =>
        PlayerStore.Instance.AddNightLog(GetLocalizedMechanic(key, arguments), GoodColor);

    internal static void Warn(string key, params object?[] arguments) =>
        PlayerStore.Instance.AddNightLog(GetLocalizedMechanic(key, arguments), WarningColor);

    /// <summary>
    /// Differs from Cheer and Warn only in colour, so moving a piece of news between them changes
    /// its look and not its words.
    /// </summary>
    internal static void Lament(string key, params object?[] arguments) =>
        PlayerStore.Instance.AddNightLog(GetLocalizedMechanic(key, arguments), BadColor);
}
