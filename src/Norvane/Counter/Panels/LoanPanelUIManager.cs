/*
 * Shows the mortgage contract as a paper whose fixed clauses are set once and whose figures are
 * written anew at each opening. OpenUI takes the terms from SignedTerms once a purchase price is
 * stored, and from OfferedTerms before that. A stored zero counts as missing, and Or puts a
 * fallback in its place.
 */
using System.Globalization;

namespace Norvane.Counter;

/// <summary>The mortgage's terms: those that were signed, or else those on offer.</summary>
public sealed class LoanPanelUIManager : SceneService<LoanPanelUIManager>
{
    private const float WeeksInYear = 52;

    public readonly Node panel;
    public readonly Label body;

    /// <summary>
    /// Prints are added in reading order: preamble, figures, default clause. The figures stay empty
    /// until OpenUI.
    /// </summary>
    public LoanPanelUIManager()
    {
        var paper = StorePanels.Paper("Loan contract", "", width: 640, CloseUI);
        paper.Title.Localized("UI", "ui_loan_contract_title");
        panel = paper.Panel;
        panel.AddPrint().Localized("UI", "ui_loan_contract_preamble");
        body = panel.AddPrint();
        panel.AddPrint(Theme.SmallText).Localized("UI", "ui_loan_contract_default").Color = StorePanels.RedInk;
    }

    private static PlayerStore Store => PlayerStore.Instance;

    public void OpenUI()
    {
        StorePanels.Show(panel);
        PaperUIManager.InstanceOrNull?.audioSourcePickup.Play();

        var (amount, downPayment, weeks, rate) = Store.propertyBoughtAt != 0 ? SignedTerms() : OfferedTerms();
        // The stored payment wins; only when it is zero is one worked out from the terms above.
        var payment = Or(Store.mortgageWeeklyPayment, PlayerStore.CalculateWeeklyPayment(amount, rate, weeks));
        // WeeksInYear is a float, so the division keeps its fraction: a rate of 100 gives 1.923,
        // and 52 gives 1.
        var weeklyRate = (rate / WeeksInYear).ToString("0.###", CultureInfo.InvariantCulture);
        // The blank first and last lines are part of the text and set the figures apart from the
        // clauses around them.
        body.Text = $"""

            {LocHelper.GetLocalizedUI("ui_loan_contract_amount", amount)}
            {LocHelper.GetLocalizedUI("ui_loan_contract_down_payment", downPayment)}
            {LocHelper.GetLocalizedUI("ui_loan_contract_interest", rate, weeklyRate)}
            {LocHelper.GetLocalizedUI("ui_loan_contract_repayment", weeks, payment)}

            """;
    }

    public void CloseUI()
    {
        panel.SetActive(false);
        PaperUIManager.InstanceOrNull?.audioSourceDrop.Play();
    }

    private static int Or(int stored, int fallback) => stored != 0 ? stored : fallback;

    // Older saves hold only the amount, and were all signed on these terms.
    private static Terms SignedTerms() =>
        new(
            Store.propertyBoughtAt,
            Or(Store.mortgageDownPaid, 3000),
            Or(Store.mortgageTotalWeeks, 14),
            Or(Store.mortgageInterestRateTaken, 100)
        );

    private static Terms OfferedTerms() =>
        new(
            Store.GetStoreBuyPrice(applyDownPayment: true),
            Store.GetMortgageDownPayment(),
            PlayerStore.GetMortgageWeeks(),
            Difficulty.RunRules.mortgageInterestRate
        );

    private readonly record struct Terms(int Amount, int DownPayment, int Weeks, int Rate);
}
