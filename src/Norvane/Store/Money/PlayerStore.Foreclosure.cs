namespace Norvane.Store;

// Fines that are taken in goods when the cash runs out. The goods come from the record's own grid, which only mods fill.
public sealed partial class PlayerStore
{
    // Made when first asked for: a grid needs a scene to be drawn in, and the record does not.
    private GameGridInventory gridInv => field ??= new GameGridInventory(10, 10);

    public GameGridInventory GetStoreInventory() => gridInv;

    public List<GameItem> CheckInventoryWithTag(string tag) => CheckInventoryWithTag([tag]);

    public List<GameItem> CheckInventoryWithTag(List<string> tags) =>
        gridInv.childItems.FindAll(item => item.IsOneOfTags(tags));

    public void PaidOrForeclose(int value)
    {
        if (CanPay(value))
        {
            PayMoney(value);
            return;
        }

        int shortfall = value - playerCash;
        playerCash = 0;
        ForecloseItems(GetForeclosedItem(shortfall));
    }

    public List<GameItem> GetForeclosedItem(int foreclosedValue) =>
        SpendBudgetGreedy(gridInv.childItems, 100 / foreclosePercentage * foreclosedValue);

    /// <summary>As many of the items as the value covers, cheapest first.</summary>
    public List<GameItem> SpendBudgetGreedy(List<GameItem> items, int value)
    {
        List<GameItem> taken = [];
        foreach (var item in items.OrderBy(WorthOf))
        {
            if (WorthOf(item) > value)
                break;

            value -= WorthOf(item);
            taken.Add(item);
        }
        return taken;
    }

    public void ForecloseItems(List<GameItem> items) => GraphUtils.TryDestroyAll(items);

    public void RemoveItemFromStoreInventory(List<GameItem> gameItems) => ForecloseItems(gameItems);

    public int GenerateContrabandFineFromItem(List<GameItem> foundContraband)
    {
        int divisor = contrabandFinePercentage == 0 ? 0 : 100 / contrabandFinePercentage;
        return divisor == 0 ? 0 : (int)(foundContraband.Sum(item => item.GetNegociatedValue()) / divisor);
    }

    /// <summary>Fines the store without searching it. The real search is <see cref="ContrabandHelper"/>'s.</summary>
    public List<GameItem> StartInspection()
    {
        List<GameItem> found = [];
        int fine = GenerateContrabandFineFromItem(found);
        RemoveItemFromStoreInventory(found);
        PaidOrForeclose(fine);
        return found;
    }
}
