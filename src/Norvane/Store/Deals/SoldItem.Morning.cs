/*
 * Each tracked sale is checked for chemicals first, then at most one reaction per buyer is rolled,
 * and last the tracker and the sold-goods grid are emptied. Sales find their item through that
 * grid, so it must stay filled until the reactions are done. Feedback levels are written to the
 * sales during selection and read again when the chances are rolled.
 */
namespace Norvane.Store;

// The morning after: yesterday's chemicals have had their effect, and their buyers may come back about it.
public sealed partial class SoldItem
{
    private const int ReactionChancePerLevel = 8;

    public static void HandleSoldItem()
    {
        foreach (var sale in Store.soldItemsTracker)
        {
            if (sale.GetGameItem() is not { } item)
                Debug.LogWarning("HandleSoldItem found null item");
            else if (ChemicalFeedbackHelper.CanReport(item, sale))
                Store.secData.CheckSoldChem(item, sale);
        }

        // The two lists run in parallel: the same index is the same buyer, which is what Zip
        // relies on.
        var (chosen, related) = SelectEligibleChemicalItem();
        foreach (var (sale, buyersSales) in chosen.Zip(related))
            sale.RollReaction(buyersSales);

        Store.soldItemsTracker.Clear();
        // Reverse copies the children before handing out the first, so the loop holds even if
        // destroying an item takes it out of the grid.
        foreach (var item in Enumerable.Reverse(NorvaneEntry.Instance.soldElement.childItems))
            item.Destroy();
    }

    /// <returns>For each buyer affected: the sale that hit hardest, and all of theirs that had any effect.</returns>
    public static (List<SoldItem> chosen, List<List<SoldItem>> related) SelectEligibleChemicalItem()
    {
        List<SoldItem> taken = [];
        foreach (var sale in Store.soldItemsTracker)
        {
            if (sale.GetGameItem() is not { } item || !item.IsTag("CHEMICAL_INTENT_TAG"))
                continue;
            if (sale is not { isPersonalUse: true, CanReturn: true, factionId: not "FACTION_TOURIST" })
                continue;

            sale.feedbackLevel = ChemicalFeedbackHelper.GetItemFeedbackLevel(item);
            taken.Add(sale);
        }

        // Sales with no effect drop out, and so do buyers left with none, so MaxBy below always
        // has a sale to find. Levels 0, 2 and 3 give related sales 2 and 3, with 3 chosen.
        var related = taken
            .GroupBy(sale => sale.clientId)
            .Select(sales => sales.Where(sale => sale.feedbackLevel > 0).ToList())
            .Where(sales => sales.Count > 0)
            .ToList();
        return (related.ConvertAll(sales => sales.MaxBy(sale => sale.feedbackLevel)!), related);
    }

    /// <summary>
    /// A level of 3 gives 24 percent.
    /// </summary>
    private int ReactionChance => ReactionChancePerLevel * feedbackLevel;

    private void RollReaction(List<SoldItem> related)
    {
        // Each sale rolls on its own and one success is enough. The reaction still receives all
        // related sales, not just those that succeeded.
        var noticed = related.FindAll(sale => RNG.Roll(sale.ReactionChance));
        foreach (var sale in noticed)
            Debug.Log(
                $"ROLLED SUCCESS: Client {sale.clientName} item {sale.itemName} (% Chance: {sale.ReactionChance})"
            );

        if (!alwaysFeedback && noticed.Count == 0)
        {
            // The sum is only logged; nothing is rolled against it.
            int total = related.Sum(sale => sale.ReactionChance);
            Debug.Log($"Client {clientName} no reaction generated. Total Roll Chance: {total}%");
        }
        else if (GetGameItem() is { } item)
        {
            Debug.Log($"Client {clientName} chemical feedback: {itemName}");
            ChemicalFeedbackHelper.GenerateReaction(item, this, related);
        }
    }
}
