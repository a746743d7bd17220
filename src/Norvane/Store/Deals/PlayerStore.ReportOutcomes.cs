/*
 * Settles a report to security in one of three ways: a seizure reward, a bounty for a wanted
 * person, or a penalty for a wrongful report. Each adjusts cash or security reputation first, then
 * builds its text and ends in a letter on the front counter. Seizures work in two steps: the goods
 * are valued at once, and the returned action pays out later.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// What security pays, or charges, for a report, and the letter that says so.
public sealed partial class PlayerStore
{
    private const int ReputationForWantedPerson = 5;
    private const int ReputationForWrongfulReport = -8;
    private const int RewardForAnySeizure = 50;
    private const int LeastCashToBeFined = 100;

    /// <summary>Values the client's goods now, while they are still on the counter.</summary>
    /// <returns>What pays the reward, once security has left.</returns>
    public Action CreateStolenReportReward(StoreClient storeClient, bool degradeFaction)
    {
        var goods = Entry.GetAllNonOwnedItem();
        // The flat 50 is added before the perks, so they act on the whole sum.
        int reward = AdjustForPerks(ContrabandHelper.GetReportReward(goods) + RewardForAnySeizure);
        int level = AdjustForPerks(ContrabandHelper.GetHighestContrabandLevelInt(goods));
        // Reward and level are fixed by now, but the faction is read only when the action runs.
        // Null spares the faction.
        return () => PayForSeizure(reward, level, degradeFaction ? storeClient.clientFaction : null);
    }

    /// <summary>
    /// Also used for reputation and contraband level, so perks change more than cash. The convict
    /// perk is applied first and its result goes into the model citizen one.
    /// </summary>
    private static int AdjustForPerks(int reward) =>
        StartingPerkContent.HandleReportRewardModelCitizen(StartingPerkContent.HandleReportRewardConvict(reward));

    private void PayForSeizure(int reward, int contrabandLevel, string? offendedFaction)
    {
        ModCash(reward, playSound: true);
        StoreReputation.ModSecReputation(contrabandLevel);

        string standing = GetLocalizedMechanic("mech_report_rep_slightly_improved");
        if (offendedFaction is not null)
        {
            StoreReputation.ReportedClient(offendedFaction);
            // The faction is told either way; this check only decides whether the letter names it.
            if (StoreReputation.IsFactionValid(offendedFaction))
                standing += GetLocalizedMechanic(
                    "mech_report_faction_degraded",
                    StoreReputation.GetFactionNameByID(offendedFaction)
                );
        }

        string body = contrabandLevel != 0 ? "mech_report_contraband_body" : "mech_report_thief_body";
        LeaveSecurityLetter(GetLocalizedMechanic(body, reward), standing);
        AchievementTracker.InstanceOrNull?.CheckModelCitizen();
    }

    private void PayBounty(StoreClient client)
    {
        int bounty = AdjustForPerks(client.reportReward);
        ModCash(bounty, playSound: true);
        StoreReputation.ModSecReputation(AdjustForPerks(ReputationForWantedPerson));

        if (client.wantedPosterId is { } poster)
        {
            wantedStatus[poster] = 1;
            // The status above is stored regardless; the board is told only while it is on show.
            if (WantedUIManager.InstanceOrNull is { Node.ActiveInHierarchy: true } board)
                board.OnArrested(poster);
        }

        AchievementTracker.InstanceOrNull?.CheckModelCitizen();
        LeaveSecurityLetter(
            GetLocalizedMechanic("mech_report_wanted_body", bounty, client.realName),
            GetLocalizedMechanic("mech_report_rep_improved")
        );
    }

    private void PunishWrongfulReport()
    {
        StoreReputation.ModSecReputation(ReputationForWrongfulReport);
        wrongfulReportCount++;
        RunStats.OnWrongfulReport();

        string body = GetLocalizedMechanic("mech_report_wrongful");
        // Without credit for 100 the fine is skipped, and so is its sentence, but the reputation
        // loss and the count stand.
        if (HasCredit(LeastCashToBeFined))
        {
            ModCash(-WRONGFUL_REPORT_FINE, playSound: true);
            body += GetLocalizedMechanic("mech_report_fine", WRONGFUL_REPORT_FINE);
        }

        // The count already includes this report. With a maximum of 3, the first leaves 2 and
        // warns of severe consequences, the second leaves 1 and warns of arrest, and the third
        // adds nothing.
        body += (wrongfulReportMax - wrongfulReportCount) switch
        {
            1 => GetLocalizedMechanic("mech_report_next_arrest"),
            2 => GetLocalizedMechanic("mech_report_severe_consequences"),
            _ => "",
        };
        LeaveSecurityLetter(body, GetLocalizedMechanic("mech_report_rep_decreased"));
    }

    // Left on the counter without a word, the slip was taken for litter, and the keeper never learnt whether the
    // report had been right: its last line is said aloud until the slip is picked up or the next client is called.
    private void LeaveSecurityLetter(string body, string standing)
    {
        var slip = DirectoryMaster
            .Item("sec_slip", isOwned: true)
            .SetTag("title", GetLocalizedMechanic("mech_report_title"))
            .SetTag("body", $"{body}\n\n{standing}");
        Deliver(slip);
        // The reminder holds only while the slip lies on this counter, so a slip that found no
        // room there is not announced.
        var counter = Entry.frontInvinvElement;
        ReputationUIManager.InstanceOrNull?.NotifyWhile(
            GetLocalizedUI("inte_security_report_left", standing),
            holds: () => slip.parentInventory == counter && !IsClientPresent()
        );
    }
}
