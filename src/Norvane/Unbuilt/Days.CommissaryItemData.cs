/*
 * Pairs a commissary item's identifier with its stock count.
 */
namespace Norvane.Days;

public partial class CommissaryItemData
{
    public string identifier = "";

    public int StockCount;
}
