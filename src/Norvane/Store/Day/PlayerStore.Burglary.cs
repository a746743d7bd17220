/*
 * Each night, HandleInsurance decides whether a burglar may come. A locked insurance service, the
 * grace days, cartel protection or an alert perk end it early; otherwise the night is slept
 * insured or uninsured. Only the uninsured path can reach StealItem, and its odds grow with
 * dayWithoutInsurance, which an insured night sets back to zero.
 */
namespace Norvane.Store;

// Burglars, and the insurance and alarms that keep them off.
public sealed partial class PlayerStore
{
    public const int SKIP_INTRO_BURGLARY_GRACE_DAYS = 3;

    private const int InsuredBurglaryChance = 6;

    public GameItem? GetRandomBurglaryEligibleItem() => RandomOf(GetAllRepoEligibleItems());

    public void StealRandomEligibleItem() => StealItem(GetRandomBurglaryEligibleItem());

    public void StealItem(GameItem? gameItem)
    {
        if (gameItem is null)
            return;

        lastTheftDay = Today;
        // The price is read while the item still exists; Destroy has to come last.
        lastTheftValue = PriceOf(gameItem);
        RunStats.OnBurglary(lastTheftValue);
        gameItem.Destroy();
    }

    private void HandleInsurance()
    {
        if (StoreService.GetInsuranceService() is not { unlocked: true } insurance)
            return;

        // With startingDay 1, day 1 leaves 3, day 3 leaves 1 and day 4 leaves 0, which ends the
        // grace. It counts only when the intro was skipped.
        int graceLeft = startingDay + SKIP_INTRO_BURGLARY_GRACE_DAYS - Today;
        if (skipIntro && graceLeft > 0)
        {
            NightLog.BurglaryGrace(graceLeft);
            return;
        }

        // Placed ahead of the protection checks, so the alarm is operated even on a night that
        // cartel protection then ends.
        if (isSecurityAlarmActive)
            MachineAlarm.Operate(MachineAlarm.FindAlarmeItem());

        if (StoreService.GetCartelProtectionService() is { isUsing: true })
        {
            NightLog.CartelProtectionActive();
            return;
        }
        if (StartingPerk.IsAlert())
            return;

        if (insurance.isUsing)
            SleepInsured();
        else
            SleepUninsured();
        // Cleared only after the night is slept, because SleepUninsured reads it both to try the
        // alarm and to pick the log line.
        isSecurityAlarmActive = false;
    }

    private void SleepInsured()
    {
        dayWithoutInsurance = 0;
        NightLog.InsurancePaid();

        // Nothing is lost: the line is there to show what the premium buys.
        if (RNG.Roll(InsuredBurglaryChance) && GetRandomBurglaryEligibleItem() is { } item)
            NightLog.BurglaryInsured(item.name);
    }

    private void SleepUninsured()
    {
        // Raised before the roll, so the first uninsured night already adds its share to
        // BurglaryChance.
        dayWithoutInsurance++;
        NightLog.InsuranceUnpaid(dayWithoutInsurance);
        if (!RNG.Roll(BurglaryChance()))
            return;

        if (isSecurityAlarmActive && RNG.Roll(MachineAlarm.GetAlarmeStopRate(MachineAlarm.FindAlarmeItem()) + 1))
        {
            NightLog.BurglaryAlarmStopped();
            return;
        }
        if (GetRandomBurglaryEligibleItem() is not { } loot)
            return;

        if (isSecurityAlarmActive)
            NightLog.BurglaryAlarmFailed(loot.name);
        else
            NightLog.BurglaryNoAlarm(loot.name);
        StealItem(loot);
    }

    private int BurglaryChance()
    {
        const int perUninsuredNight = 5;
        if (StoreReputation.IsPerkUnlocked("SEC_VIP"))
            return 0;

        int neighbourhood = StoreReputation.IsPerkUnlocked("LLTARGET") ? 66 : 33;
        int patrols = StoreReputation.IsPerkUnlocked("SEC_PROTECTION") ? 16 : 0;
        // On the third uninsured night without perks this is 33 - 0 + 15 = 48; with both LLTARGET
        // and SEC_PROTECTION it is 66 - 16 + 15 = 65.
        return neighbourhood - patrols + perUninsuredNight * dayWithoutInsurance;
    }
}
