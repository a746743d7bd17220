/*
 * A report first clears the conversation, then gives the client's own intercept a chance to stop
 * it, and only then sounds the alarm. Judging the client neither pays nor punishes: it leaves a
 * callback in onSecAlarmLeftAction, beside any immediate change of faction reputation. The arrest
 * sequence starts last, when that callback is in place. An arrest for stolen goods takes a shorter
 * path, with no alarm and no judgement.
 */
namespace Norvane.Store;

// Calling security on the client at the counter. The money and the letter wait until the officers have left.
public sealed partial class PlayerStore
{
    private const float SecondsUntilSecurityMissesAnAug = 2.5f;

    public void OnCustomerReported()
    {
        if (IsClientShot || CurrentClient is not { } client || !client.CanReport())
            return;
        // Flushing the conversation may replace the client or change their state, so CanReport is
        // asked again afterwards.
        if (!StaysAfterConversation() || !client.CanReport())
            return;

        if (client.tryInterceptReport is { } intercept)
        {
            // Cleared before the call, so an intercept runs once at most. True ends the report
            // before the alarm; false lets it go on.
            client.tryInterceptReport = null;
            if (intercept())
                return;
        }

        SoundTheAlarm(client);
        if (client.isAug)
        {
            // An aug leaves the counter before the sequence starts and is not judged, so this
            // branch sets no bounty, penalty or faction change.
            DismissCurrentClient(callNextWhenPossible: false);
            StoreScreen?.isReportedAug = true;
            StoreScreen?.StartArrestSequence(SecondsUntilSecurityMissesAnAug);
            return;
        }

        Conversation?.StartDialogue(StoreClientDialogList.ClientAlarmInitialReactionDialog());
        JudgeReport(client);
        StoreScreen?.StartArrestSequence(0);
    }

    /// <summary>Has security take the client away without the player pressing the button.</summary>
    /// <returns>Whether security was sent.</returns>
    public bool ArrestCurrentClientForStolenGoods()
    {
        // StaysAfterConversation comes last because it cuts the conversation, which must not
        // happen when an earlier check already refuses the arrest.
        if (IsClientShot || isClientBeingArrested || CurrentClient is not { } client || !StaysAfterConversation())
            return false;

        client.arrestable = false;
        onSecAlarmLeftAction = CreateStolenReportReward(client, degradeFaction: false);
        StoreScreen?.StartArrestSequence(0);
        return true;
    }

    // What a line was about to do still happens, and that may be to send the client away.
    private bool StaysAfterConversation()
    {
        var speaker = currentClientInstance;
        Conversation?.FlushScheduledEndActions();
        CutConversation();
        return currentClientInstance == speaker;
    }

    private static void SoundTheAlarm(StoreClient client)
    {
        NorvaneAnalytics.TrackCustomerReported(client);
        client.reported = true;
        StoreScreen?.StoreGlass.ToggleShutterDoor();
        NorvaneAudioPlayer.InstanceOrNull?.alarm2.Play();
        client.onReportAction?.Invoke();
        CutConversation();
    }

    private void JudgeReport(StoreClient client)
    {
        // Wanted is tested first, so a wanted client who also sells contraband brings the bounty
        // and not the stolen goods reward.
        if (client.isWanted)
        {
            TellFactionOfReport(client);
            Debug.Log("Correct Report of Wanted Customers");
            if (client.identifier == wantedPersonVisitedId)
                correctReportFileToday = true;
            onSecAlarmLeftAction = () => PayBounty(client);
            client.onCaptureAction?.Invoke();
        }
        else if (client.IsSellingContraband() || client.IsSellingStolen())
        {
            Debug.Log("Correct Report of Selling Contraband/Stolen Customers");
            onSecAlarmLeftAction = CreateStolenReportReward(client, client.reportDegradesFaction);
            client.onCaptureAction?.Invoke();
        }
        else
        {
            TellFactionOfReport(client);
            Debug.Log("Wrongful Report");
            onSecAlarmLeftAction = PunishWrongfulReport;
        }
    }

    private static void TellFactionOfReport(StoreClient client)
    {
        // The sign of reputationPenalty is dropped: 5 and -5 both give +5 when the report improves
        // the faction and -5 when it degrades it. Improving wins if both flags are set.
        int amount = Math.Abs(client.reputationPenalty);
        if (client.reportImprovesFaction)
            StoreReputation.ModReputation(
                client.clientFaction,
                amount,
                notify: true,
                LocHelper.GetLocalizedUI("ui_rep_why_reported_foe")
            );
        else if (client.reportDegradesFaction)
            StoreReputation.ModReputation(
                client.clientFaction,
                -amount,
                notify: true,
                LocHelper.GetLocalizedUI("ui_rep_why_reported_theirs")
            );
    }
}
