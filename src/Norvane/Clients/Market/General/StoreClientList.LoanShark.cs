/*
 * Builds the loan shark's three visits: the introduction, the mortgage offer and the weekly
 * collection. Each one composes a Dialogue and passes it to LoanShark, which wraps it in a client
 * who can't be dismissed, so the dialogue itself has to send him away or end the run. Money and
 * ownership change in steps chained between the lines. The uniqueClientTracker links one visit to
 * the next: the offer explains its terms until its own id is recorded there.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

// The loan shark introduces himself, offers a mortgage, and from then on comes in the landlord's place.
public static partial class StoreClientList
{
    private const string LoanSharkIntroId = "loan_shark";
    /// <summary>
    /// Serves both as the client's identifier and as the tracker key that tells MortgageOffer the
    /// terms have been heard.
    /// </summary>
    private const string MortgageOfferId = "loan_shark2";

    public static StoreClient CreateLoanSharkIntro() =>
        LoanShark(
            LoanSharkIntroId,
            Script
                .Numbered("dialog_loan_shark_intro_", 10)
                .Doing(() => RememberVisit(LoanSharkIntroId))
                .Doing(Script.Dismiss)
        );

    public static StoreClient CreateLoanShark2() =>
        LoanShark(
            MortgageOfferId,
            Store.IsPropertyPaid
                ? Script
                    .Numbered("dialog_loan_shark2_paid_", 2)
                    .ThenPlayer("dialog_loan_shark2_paid_player")
                    .Then("dialog_loan_shark2_paid_4")
                    .Leaving()
                : MortgageOffer()
        );

    public static StoreClient CreateLoanSharkCollect()
    {
        var pay = Script.Player("dialog_loan_shark_collect_player_pay", Store.mortgageWeeklyPayment);
        var refuse = Script.Player("dialog_loan_shark_collect_player_no");
        // The weeks left are read when the player agrees to pay, before PayWeeklyMortgage runs, so
        // 1 means that this payment is the last. Refusing has no condition; it leads to
        // repossession when IsEnoughForRepo holds and otherwise to the end of the run.
        return LoanShark(
            "loan_shark_collect",
            Script
                .Numbered("dialog_loan_shark_collect_", 2)
                .Asking(question =>
                    question
                        .OfferingIf(Store.CanPay(Store.mortgageWeeklyPayment), pay, () =>
                            pay.FollowedBy(Store.mortgageWeekLeft == 1 ? LastInstalment() : Instalment())
                        )
                        .Offering(refuse.FollowedBy(Store.IsEnoughForRepo() ? Repossession() : Foreclosure()))
                )
        );
    }

    private static StoreClient LoanShark(string identifier, Dialogue lines) =>
        Create(identifier, "name_loan_shark", GetLoanSharkSpriteName())
            .As(InitBlackMarket)
            .Undismissable()
            .Saying(lines)
            .Complete();

    /// <summary>
    /// TryAdd keeps the first day: an id recorded on day 5 stays at 5 when he repeats the visit on
    /// day 9.
    /// </summary>
    private static void RememberVisit(string identifier) =>
        Store.storeClientManager.uniqueClientTracker.TryAdd(identifier, Day);

    private static Dialogue MortgageOffer()
    {
        var agree = Script
            .Player("dialog_loan_shark2_player_agree", Store.GetMortgageDownPayment())
            .ThenNumbered("dialog_loan_shark2_yes_", 1, 3)
            .Starting(SignMortgage)
            .Then("dialog_loan_shark2_yes_4")
            .Leaving();
        var decline = Script
            .Player("dialog_loan_shark2_player_decline")
            .ThenNumbered("dialog_loan_shark2_no_", 1, 2)
            .Doing(() => Store.IsMortgageOfferDeclined = true)
            .Leaving();
        // Records no refusal, unlike declining, which sets IsMortgageOfferDeclined.
        var later = Script.Player("dialog_loan_shark2_player_soon").Then("dialog_loan_shark2_soon_1").Leaving();

        // Read while the dialogue is being built, before its RememberVisit step can run, so on a
        // first visit it is false and the terms are told. When it is true, null is passed on and
        // no terms are inserted.
        var hasHeardTerms = Store.storeClientManager.uniqueClientTracker.ContainsKey(MortgageOfferId);
        return Script
            .Numbered("dialog_loan_shark2_intro_", 2)
            .FollowedBy(hasHeardTerms ? null : MortgageTerms())
            .Then("dialog_loan_shark2_last_line")
            .Starting(() => RememberVisit(MortgageOfferId))
            .Asking(question =>
                question
                    .OfferingIf(Store.CanPay(Store.GetMortgageDownPayment()), agree)
                    .Offering(decline)
                    .Offering(later)
            );
    }

    /// <summary>
    /// The weekly sum is a preview, since the mortgage isn't taken until SignMortgage runs.
    /// </summary>
    private static Dialogue MortgageTerms() =>
        Script
            .Client("dialog_loan_shark2_intro_3")
            .Then("dialog_loan_shark2_intro_4", Store.GetStoreBuyPrice())
            .Then("dialog_loan_shark2_intro_5")
            .Then("dialog_loan_shark2_intro_6", Store.GetMortgageDownPayment())
            .Then("dialog_loan_shark2_intro_7_rate", Difficulty.RunRules.mortgageInterestRate)
            .Then(
                "dialog_loan_shark2_intro_8_weeks",
                Store.GetMortgageWeeklyPaymentPreview(),
                PlayerStore.GetMortgageWeeks()
            );

    private static void SignMortgage()
    {
        // Both inventories change hands here, at signing, and not at the last instalment, which
        // brings the deed.
        Store.TakeMortgage();
        NorvaneEntry.Instance.TransferOwnershipFrontInv();
        NorvaneEntry.Instance.TransferOwnershipBackInv();
    }

    private static Dialogue Instalment() =>
        Script
            .Client("dialog_loan_shark_collect_reg_1")
            .Starting(Store.PayWeeklyMortgage)
            .ThenNumbered("dialog_loan_shark_collect_reg_", 2, 3)
            .Leaving();

    /// <summary>
    /// The last payment is made before OnMortgagePaidOff runs, and the deed is handed over after
    /// both.
    /// </summary>
    private static Dialogue LastInstalment() =>
        Script
            .Client("dialog_loan_shark_collect_last_1")
            .Starting(Store.PayWeeklyMortgage)
            .Starting(Store.OnMortgagePaidOff)
            .ThenNumbered("dialog_loan_shark_collect_last_", 2, 4)
            .Starting(HandOverDeed)
            .Then("dialog_loan_shark_collect_last_5")
            .EndingRun("buyout_mortgage")
            .Leaving();

    private static Dialogue Repossession() =>
        Script
            .Numbered("dialog_loan_shark_collect_repo_", 2)
            .Doing(Store.Repo)
            .ThenNumbered("dialog_loan_shark_collect_repo_", 3, 4)
            .Leaving();

    /// <summary>
    /// Has no Leaving step, because the run ends here; Repossession ends in Leaving instead.
    /// </summary>
    private static Dialogue Foreclosure() =>
        Script.Numbered("dialog_loan_shark_collect_gameover_", 5).EndingRun("repo");
}
