/*
 * Keeps commissary stock and redeemed credit; the market price modifier is zero.
 */
namespace Norvane.Days;

public partial class CommissaryData
{
    public void OnNewDay() { }

    public static int GetTotalTypeMarketPriceModifier(string type) => 0;

    public int redeemedCredit;

    public List<CommissaryItemData> commissaryItemDatas = [];
}
