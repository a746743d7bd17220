/*
 * Sends inspectors and permit officers to the store. Serious contraband or stolen goods on display
 * bring an inspector whatever the crime record says. Other inspections follow a countdown kept in
 * dayUntilInspection and inspectionSeeded, which moves by a day on each call of
 * HandleInspectionClient. ComputeInspectionCooldownRange turns crimes and perks into the range
 * from which ResetInspection draws the next countdown.
 */
namespace Norvane.Clients;

// Security leaves a store alone until it has trafficked enough to be noticed, and then comes ever more often.
public partial class StoreClientManager
{
    public const int INSPECTION_MIN_TRAFFICKING_CRIME = 50;
    public const int INSPECTION_TRUSTED_BONUS_MIN = 2;
    public const int INSPECTION_TRUSTED_BONUS_MAX = 4;

    private const int OrdinaryInspector = 0;
    private const string ThoroughInspectionPerk = "SEC_THOROUGH_INSPECTION";

    private static bool IsUnderSuspicion =>
        !HasPerk("SEC_VIP") && Store.secData.GetTotalTraffickingCrimes() >= INSPECTION_MIN_TRAFFICKING_CRIME;

    public void HandleShowCaseSecurity()
    {
        if (ShowcaseHelper.IsShowCaseContainSeriousContraband() || ShowcaseHelper.IsShowCaseContainSeriousStolen())
            AddClient(StoreClientList.CreateInspectionClient(OrdinaryInspector, fromShowcase: true));
    }

    public void HandleInspectionClient()
    {
        // Falling out of suspicion pauses the countdown and does not clear it.
        if (!IsUnderSuspicion)
            return;

        if (inspectionSeeded)
        {
            // New crimes shorten a countdown that is already running.
            ComputeInspectionCooldownRange(out _, out var longest);
            // With 4 days left and crimes risen to 750, longest is 2 without perks, so the count
            // becomes 1 and the inspector comes on the next call.
            dayUntilInspection = Math.Min(dayUntilInspection, longest) - 1;
            if (dayUntilInspection > 0)
                return;

            // This perk fixes the personality at 0 and passes over the one from the security data.
            var personality = HasPerk(ThoroughInspectionPerk)
                ? OrdinaryInspector
                : Store.secData.GetInspectorPersonality();
            AddClient(StoreClientList.CreateInspectionClient(personality, fromShowcase: false));
        }
        // Reached after each inspection, and also on the first call under suspicion, which starts
        // the countdown and sends nobody.
        ResetInspection();
    }

    public bool IsInspectionCountdownActive() => IsUnderSuspicion && inspectionSeeded;

    public void ResetInspection()
    {
        ComputeInspectionCooldownRange(out var min, out var max);
        dayUntilInspection = RNG.GetRandomInt(min, max);
        inspectionSeeded = true;
    }

    public void ComputeInspectionCooldownRange(out int min, out int max)
    {
        (min, max) = Store.secData.GetTotalTraffickingCrimes() switch
        {
            >= 750 => (1, 2),
            >= 600 => (2, 2),
            >= 450 => (2, 3),
            >= 300 => (3, 3),
            >= 150 => (3, 4),
            _ => (3, 5),
        };
        // Perks apply in this order: a base of (3, 5) becomes (5, 9) with SEC_TRUSTED, and (4, 8)
        // with both.
        if (HasPerk("SEC_TRUSTED"))
            (min, max) = (min + INSPECTION_TRUSTED_BONUS_MIN, max + INSPECTION_TRUSTED_BONUS_MAX);
        // The floors leave (1, 2) as it is, so the range never reaches zero days.
        if (HasPerk(ThoroughInspectionPerk))
            (min, max) = (Math.Max(1, min - 1), Math.Max(2, max - 1));
    }

    private void RevokeUndeservedPermits()
    {
        foreach (var _ in StoreClientListSecurity.UndeservedGunPermits())
            Add(StoreClientListSecurity.CreateRevokePermitOfficer);
    }
}
