/*
 * Creates the security officers and carries out what they decide about the player's crimes and
 * permits. The sentencing officer starts with only an intro line; when it starts, PassSentence
 * reads the case and attaches one of four outcomes: evidence gone, fine, arrest or execution. The
 * outcomes work through the shared PlayerStore and its SecData, and the officer's dismissal
 * handler reads the same data to see whether the matter is settled. The other two officers have
 * fixed scripts with an action inside.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;

namespace Norvane.Clients;

/// <summary>The officers who come to deliver a decision.</summary>
public static class StoreClientListSecurity
{
    public const string SECURITY_OFFICER_ID = "securityOfficer";
    /// <summary>
    /// An exclusive bound: a total of 299 brings a fine, 300 an arrest.
    /// </summary>
    public const int FINE_MAX_CRIME = 300;
    /// <summary>
    /// Exclusive as well: 1499 still means arrest, 1500 execution.
    /// </summary>
    public const int ARREST_MAX_CRIME = 1500;

    private const int EvidenceToSentence = 95;

    private static PlayerStore Store => PlayerStore.Instance;

    private static SecData Case => Store.secData;

    /// <summary>
    /// Needs both a recorded crime and enough evidence; full evidence with a crime total of 0
    /// proves nothing. PassSentence and SendAnotherIfUnsettled share this test, so they cannot
    /// disagree on what counts as proven.
    /// </summary>
    private static bool IsCaseProven => Case.GetTotalCrimeValue() >= 1 && Case.evidenceLevel >= EvidenceToSentence;

    /// <summary>The sentence is settled as he opens his mouth, not when he sets out.</summary>
    public static StoreClient CreateSecurityOfficer() =>
        Officer(SECURITY_OFFICER_ID)
            .Saying(officer => Script.Client("dialog_sec_fine_intro").Starting(() => PassSentence(officer)))
            .With(officer =>
            {
                officer.isSentenceOfficer = true;
                // Runs when he goes, whatever the outcome, so each outcome that settles the matter
                // has to leave the case in a condition that SendAnotherIfUnsettled accepts as
                // closed.
                officer.OnDismiss += SendAnotherIfUnsettled;
            });

    /// <summary>
    /// The permits are judged and revoked by the script's action, not when the officer is created,
    /// so standing regained in between is taken into account.
    /// </summary>
    public static StoreClient CreateRevokePermitOfficer() =>
        Officer("securityOfficerRevokePermit")
            .Saying(Script.Numbered("dialog_sec_revoke_", 3).Doing(RevokePermits).Leaving());

    public static StoreClient CreateAugAllClearOfficer() =>
        Officer("securityOfficerAugAllClear")
            .Saying(
                Script
                    .Numbered("dialog_sec_aug_all_clear_", 2)
                    .Doing(Shotgun.LockShotgun)
                    .Then("dialog_sec_aug_all_clear_3")
                    .Leaving()
            );

    /// <summary>The levels of firearm permit that the store holds without the standing for them.</summary>
    public static IEnumerable<int> UndeservedGunPermits()
    {
        // The three tests are independent, so several levels can come out at once. With all three
        // permits, a reputation of -5 yields 1, 2 and 3, while 30 yields only 3, because a level
        // is kept at its exact threshold.
        if (PermitHelper.IsGunPermitI() && StoreReputation.GetSecReputation() < 0)
            yield return 1;
        if (PermitHelper.IsGunPermitII() && StoreReputation.GetSecReputation() < 30)
            yield return 2;
        if (PermitHelper.IsGunPermitIII() && StoreReputation.GetSecReputation() < 60)
            yield return 3;
    }

    /// <summary>The crimes stay on record: only the officer's errand is closed.</summary>
    public static void SetEvidenceGoneDialogue(StoreClient storeClient) =>
        storeClient.mainDialogue.SetNextDialogue(
            Script
                .Numbered("dialog_sec_evidence_gone_", 3)
                .Doing(() => StoreReputation.ModSecReputation(-20))
                .Doing(() => Case.state = 0)
                .Leaving()
        );

    public static void GraftFineDialogue(StoreClient storeClient)
    {
        var fine = Case.GetFineValue();
        // The player is offered a single answer, chosen by the cash in hand as the script is
        // built: a fine of 200 with 150 in cash leaves only the refusal.
        var answer = Store.CanPay(fine)
            ? Script.Player("dialog_sec_fine_choice_pay", fine).Then("dialog_sec_fine_pay_1").Doing(PayFine)
            : Script
                .Player("dialog_sec_fine_choice_refuse")
                .ThenNumbered("dialog_sec_fine_refuse_", 1, 2)
                .Doing(PayFineOrGoToJail);
        Graft(
            storeClient,
            Script
                .Client("dialog_sec_fine_intro")
                .Then("dialog_sec_fine_crime", Case.GetBiggestCrime())
                .Then("dialog_sec_fine_amount", fine)
                .Then("dialog_sec_fine_threat")
                .Offering(answer)
        );
    }

    public static void GraftArrestDialogue(StoreClient storeClient) =>
        Graft(
            storeClient,
            Script
                .Client("dialog_sec_arrest_intro")
                .Then("dialog_sec_arrest_crime", Case.GetBiggestCrime())
                .ThenNumbered("dialog_sec_arrest_", 1, 2)
                .EndingRun("arrest")
        );

    public static void GraftExecutionDialogue(StoreClient storeClient) =>
        Graft(
            storeClient,
            Script
                .Client("dialog_sec_exec_intro")
                .Then("dialog_sec_exec_crime", Case.GetBiggestCrime())
                .Then("dialog_sec_exec_1")
                .EndingRun("execution")
        );

    /// <summary>
    /// Does not call Complete; each officer's script brings its own way out, through Leaving or the
    /// end of the run.
    /// </summary>
    private static StoreClient Officer(string identifier) =>
        Create(identifier, "name_security_officer", GetRandomSecSpriteName())
            .OfFaction(FACTION_SECURITY)
            .Undismissable()
            .OnDuty();

    private static void PassSentence(StoreClient officer)
    {
        // The unproven case must come first, or a total of 0 would fall under the fine. A total of
        // 200 with evidence at 94 ends with the evidence gone; at 95 it ends with a fine.
        Action<StoreClient> sentence = Case.GetTotalCrimeValue() switch
        {
            _ when !IsCaseProven => SetEvidenceGoneDialogue,
            < FINE_MAX_CRIME => GraftFineDialogue,
            < ARREST_MAX_CRIME => GraftArrestDialogue,
            _ => GraftExecutionDialogue,
        };
        sentence(officer);
    }

    /// <summary>The first line is already being played, so it is rewritten and not replaced.</summary>
    private static void Graft(StoreClient officer, Dialogue lines) =>
        officer.mainDialogue.SetText(Dialogue.ClientTitle, lines.plainText ?? "").SetNextDialogue(lines.nextDialogue);

    private static void PayFine()
    {
        StoreReputation.ModSecReputation(-10);
        // The fine is worked out afresh from the case, so it has to be taken before ResetCrime.
        Store.ModCash(-Case.GetFineValue(), playSound: true);
        // He takes a second to go, so the case is closed before his leaving could send for another officer.
        Script.Leave();
        Case.ResetCrime();
    }

    private static void PayFineOrGoToJail()
    {
        // Asked again after the refusal lines, since the cash may have changed since the answer
        // was chosen. If it now suffices, the fine is taken and the run goes on.
        if (Store.CanPay(Case.GetFineValue()))
            PayFine();
        else
            Store.ExecuteGameOver("arrest");
    }

    private static void SendAnotherIfUnsettled()
    {
        // A state of 0 covers the officer who found the evidence gone; the second test covers a
        // case that no longer holds.
        if (Case.state == 0 || !IsCaseProven)
            return;
        Case.state = 0;
        Case.SendOfficer();
    }

    private static void RevokePermits()
    {
        // UndeservedGunPermits is lazy: each level is revoked before the next is tested, so later
        // tests see the effects of earlier revocations.
        foreach (var level in UndeservedGunPermits())
            PermitHelper.OnPermitRevoked(level, TypeHelper.FIREARM);
    }
}
