/*
 * Ruzudud borrows from the store in one visit and pays back in another. The player lends a quarter
 * or half of the cash, or declines; the later visit returns four times what was lent. The two
 * visits share no object: Lend writes the amount to Store.loanOfferedToRuzudud, and RepayTheLoan
 * reads and clears it, so the payback has to come after a loan to be worth anything.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The one scheme of Ruzudud's that works.
public static partial class StoreClientUniqueList
{
    private const int LoanReturnFactor = 4;
    private const int IouFont = 2;

    /// <summary>
    /// A negative balance counts as zero, because Lend subtracts its amount and a negative loan
    /// would add cash.
    /// </summary>
    private static int CashToLend => Math.Max(0, Store.GetCash());

    public static StoreClient CreateRuzududLoan() =>
        Ruzudud("ruzududLoan")
            .Saying(
                Numbered("dialog_ruzudud_loan_", 5)
                    .Asking(question =>
                    {
                        // Integer division rounds down: with 103 in cash the offers are 25 and 51,
                        // and with 3 they are 0 and 1.
                        var (value25, value50) = (CashToLend / 4, CashToLend / 2);
                        question
                            .Offering(Lending(value25, thanks: Numbered("dialog_ruzudud_loan_accept_small_", 2)))
                            .Offering(Lending(value50, thanks: Numbered("dialog_ruzudud_loan_accept_large_", 2)))
                            .Offering(
                                Player("dialog_ruzudud_loan_choice_decline")
                                    .ThenNumbered("dialog_ruzudud_loan_decline_", 1, 3)
                                    .Leaving()
                            );
                    })
            )
            .WhenArrested(
                Client("dialog_ruzudud_loan_arrest_client")
                    .ThenOfficer("dialog_ruzudud_loan_arrest_sec_1")
                    .ThenOfficer("dialog_ruzudud_loan_arrest_sec_2")
            )
            .CompleteWithoutStockLines();

    public static StoreClient CreateRuzududLoanPayback() =>
        Ruzudud("ruzududLoanPayback")
            .Undismissable()
            .With(ruzudud => ruzudud.nonShootable = false)
            .Saying(
                Numbered("dialog_ruzudud_payback_", 4).Doing(RepayTheLoan).Then("dialog_ruzudud_payback_done").Leaving()
            )
            .CompleteWithoutStockLines();

    public static GameItem CreateRuzududIouNote(int amount) =>
        PreBuiltItemHelper.CreateHandnote(
            LocHelper.GetLocalizedMechanic("note_ruzudud_iou_body_1", amount)
                + "\n"
                + LocHelper.GetLocalizedMechanic("note_ruzudud_iou_body_2"),
            LocHelper.GetLocalizedMechanic("note_ruzudud_iou_title"),
            LocHelper.GetLocalizedMechanic("note_ruzudud_iou_sign"),
            IouFont
        );

    /// <summary>
    /// The offer is fixed when the choice is built, but the cash is read again when the loan is
    /// made. An offer of 50 with only 30 left lends 30.
    /// </summary>
    private static Dialogue Lending(int offer, Dialogue thanks) =>
        Player("dialog_ruzudud_loan_choice_offer", offer)
            .FollowedBy(thanks)
            .Doing(() => Lend(Math.Min(offer, CashToLend)))
            .ThenNumbered("dialog_ruzudud_loan_promise_", 1, 2)
            .Leaving();

    /// <summary>
    /// Cash, record, statistics and the IOU note all take this one amount, so they agree even when
    /// it is less than the offer.
    /// </summary>
    private static void Lend(int amount)
    {
        Store.ModCash(-amount, playSound: true);
        Store.loanOfferedToRuzudud = amount;
        RunStats.OnRuzududLoan(amount);
        Store.dayWhenLoanOfferedRuzudud = Day;
        GiftsInTheMiddle.Lay("scav_token").Lay(CreateRuzududIouNote(amount));
    }

    /// <summary>
    /// The record is read before it is cleared. A loan of 50 brings back 200, a gain of 150, and a
    /// second run would pay 0.
    /// </summary>
    private static void RepayTheLoan()
    {
        var repayment = LoanReturnFactor * Store.loanOfferedToRuzudud;
        Store.ModCash(repayment, playSound: true);
        RunStats.OnRuzududPayback(repayment);
        Store.loanOfferedToRuzudud = 0;
    }
}
