/*
 * Creates buyers of medical goods over three tiers. The doctor, the nurse and the hospital buyer
 * go through Practising, which marks them as buying for others and records in CanExposeChem
 * whether they have a scanner. Where the scanner is left to chance, the script is written
 * afterwards and reads that flag, so what the client says matches what it can detect. Quoting or
 * Stating completes the client and comes last.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

public static partial class StoreClientListTier
{
    public static StoreClient CreateInjuredSpacer() =>
        Local("spacerMedical", "name_injured_spacer")
            .ToBuy(MEDICAL)
            .WithBudget(80 + Between(0, 25))
            .Stating(Script.Numbered("dialog_injured_spacer_", 2));

    public static StoreClient CreateSickChildCaretaker() =>
        Create("sickChildCaretaker", "name_sick_child_caretaker", GetRandomScavSpriteName())
            .As(InitScav)
            .ToBuy(MEDICAL)
            .WithBudget(80 + Between(0, 20))
            .Quoting("dialog_sick_child_", lines: 2);

    public static StoreClient CreateLowLevelDoctor()
    {
        // Held in a local because the script reads CanExposeChem, which is settled only once
        // Practising has run.
        var doctor = Local("lowLevelDoctor", "name_low_level_doctor", GetRandomScientistSpriteName())
            .ToBuy(MEDICAL)
            .OneOfEach()
            .WithBudget(100 + Between(0, 50))
            .Practising(hasScanner: RNG.Roll(50));
        // Quoting would end on the budget, but here the scanner line follows it, so the sequence
        // is spelled out: three numbered lines, the budget in the fourth, then one of the two
        // scanner lines.
        return doctor.Stating(
            Script
                .Numbered("dialog_low_doctor_", 3)
                .ThenBudget("dialog_low_doctor_4", doctor)
                .Then(doctor.CanExposeChem ? "dialog_low_doctor_scanner" : "dialog_low_doctor_no_scanner")
        );
    }

    public static StoreClient CreateClinicNurse()
    {
        var nurse = Local("clinicNurse", "name_mid_level_nurse", GetRandomScientistSpriteName())
            .ToBuy(MEDICAL)
            .WithBudget(SecondTierBudget())
            .Practising(hasScanner: RNG.Roll(75));
        // Reads the flag and does not roll again, since a second roll could contradict the first.
        return nurse.Stating(
            Script
                .Numbered("dialog_clinic_nurse_", 2)
                .Then(nurse.CanExposeChem ? "dialog_clinic_nurse_scanner" : "dialog_clinic_nurse_no_scanner")
        );
    }

    /// <summary>
    /// The scanner is certain here, so the script needs no branch for it.
    /// </summary>
    public static StoreClient CreateHospitalAdmin() =>
        Create("hospitalAdmin", "name_upper_hospital_supplier", GetRandomUpperSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToBuy(MEDICAL)
            .WithBudget(ThirdTierBudget(750, spread: 250))
            .Practising(hasScanner: true)
            .Stating(Script.Numbered("dialog_hospital_admin_", 4));

    /// <summary>Buys for patients. A scanner sees through a false purity label.</summary>
    private static StoreClient Practising(this StoreClient medic, bool hasScanner) =>
        medic.BuyingForOthers().With(_ => medic.CanExposeChem = hasScanner);
}
