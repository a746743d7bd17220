namespace Norvane.Days;

/// <summary>One rationed good of the commissary, with its stock and how fast it comes back.</summary>
public sealed class CommissaryItemData
{
    public string identifier = "";
    public int StockCount;

    /// <summary>In tokens of redeemed credit, not in cash.</summary>
    public int price;

    public int restockPerDay;
    public int maxStock;

    /// <summary>The market type whose prices slow or speed its restock.</summary>
    public string mainType = "";
}
