/*
 * Checks that the texts whose keys come from data exist: the issues of disputed goods, those a
 * buyer of forged cigarettes raises, and both sides of every barter.
 */
namespace Norvane.Tools;

internal static class AppraisalChecks
{
    [Check("inspection and exchange")]
    private static void Texts(ContentCheck check)
    {
        Dispute[] disputes = [Dispute.Cigarettes, Dispute.Stamps, Dispute.Injectors];
        foreach (var (key, _) in disputes.SelectMany(dispute => dispute.Issues))
            check.Text("UI", key, "the inspection view");
        foreach (var (_, key) in InsCigaretteHelper.Issues)
            check.Text("Mechanic", key, "a buyer of forged cigarettes");

        // Regular and promotional barters are both covered, and each needs a text for what it
        // takes and one for what it gives.
        var exchange = new ExchangeManager();
        foreach (var barter in exchange.activeBarter.Concat(exchange.promotionalBarter))
        {
            check.Text("UI", ExchangeUIManager.TextKey(barter, "takes"), "the exchange sheet");
            check.Text("UI", ExchangeUIManager.TextKey(barter, "gives"), "the exchange sheet");
        }
    }
}
