/*
 * Gives the holder of a shareholder upgrade a lower wholesale figure and a weekly delivery of
 * goods. HandleDividends matches the day counter against a fixed table, and Pay builds the goods,
 * delivers them and notes them in the night log. Nothing records a payment, so a second call on
 * the same day pays again.
 */
namespace Norvane.Store;

/// <summary>What shares in a supplier are good for: a better wholesale price, and goods once a week.</summary>
public static class ShareholderHelper
{
    /// <summary>
    /// Added to the base figure, not multiplied: a base of -10 becomes -25.
    /// </summary>
    public const int WHOLESALE_BONUS = -15;

    // Days of the week, where 0 is rent day.
    public const int BREWER_DIVIDEND_WEEKDAY = 4;
    public const int MINER_DIVIDEND_WEEKDAY = 5;
    public const int CHEMIST_DIVIDEND_WEEKDAY = 6;
    /// <summary>
    /// The day counter modulo 7 picks the payday, so day 14 pays this one and day 11 the brewer's.
    /// </summary>
    public const int PHARMA_DIVIDEND_WEEKDAY = 0;

    public const int DIVIDEND_BEER_CASES = 1;
    public const int DIVIDEND_ORE = 6;
    public const int DIVIDEND_DREAM_DUST = 8;
    public const int DIVIDEND_VUDIVID = 5;

    /// <summary>
    /// The goods are held as factories, so each payday makes new items and nothing is built when
    /// the table is loaded.
    /// </summary>
    private static readonly Dividend[] dividends =
    [
        new("BREWER_SHAREHOLDER", "BREWER", BREWER_DIVIDEND_WEEKDAY, () =>
            Repeat(DIVIDEND_BEER_CASES, PreBuiltItemHelper.FullBeer)
        ),
        new("MINER_SHAREHOLDER", "MINER", MINER_DIVIDEND_WEEKDAY, () => Goods(DIVIDEND_ORE, "common_ore")),
        new("CHEMIST_SHAREHOLDER", "CHEMIST", CHEMIST_DIVIDEND_WEEKDAY, () => Goods(DIVIDEND_DREAM_DUST, "dream_dust")),
        new("PHARMA_SHAREHOLDER", "PHARMA", PHARMA_DIVIDEND_WEEKDAY, () => Goods(DIVIDEND_VUDIVID, "pink_injector")),
    ];

    public static int WholesaleDiscount(string shareholderUpgradeId, int baseDiscount) =>
        NetworkUpgrade.IsUnlocked(shareholderUpgradeId) ? baseDiscount + WHOLESALE_BONUS : baseDiscount;

    public static void HandleDividends()
    {
        if (!StoreStation.HasInstance || !PlayerStore.HasInstance)
            return;

        int weekday = StoreStation.GetDayCounter() % PlayerStore.DAY_IN_WEEK;
        foreach (var dividend in dividends)
        {
            if (dividend.weekday == weekday && NetworkUpgrade.IsUnlocked(dividend.upgradeId))
                Pay(dividend);
        }
    }

    /// <summary>
    /// The list is filled at once, with one factory call per item, so no two entries share an item
    /// unless the factory returns the same one. A count of zero gives an empty list.
    /// </summary>
    public static List<GameItem> Repeat(int count, Func<GameItem> factory) =>
        [.. Enumerable.Range(0, count).Select(_ => factory())];

    private static List<GameItem> Goods(int count, string identifier) =>
        Repeat(count, () => DirectoryMaster.Item(identifier, isOwned: true));

    private static void Pay(Dividend dividend)
    {
        List<GameItem> goods;
        try
        {
            // The whole list is built before anything is delivered. A factory that throws
            // therefore costs the player that dividend only, with no partial delivery, and the
            // loop goes on to the next.
            goods = dividend.goods();
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[ShareholderHelper] dividend of '{Norvane.Mods.ModLoader.OneLine(dividend.upgradeId)}' failed: {error}"
            );
            return;
        }

        var store = PlayerStore.Instance;
        goods.ForEach(store.Deliver);
        // Needed only for the title in the log; if the supplier is not in the network, its id is
        // shown instead.
        var supplier = store.networkUpgrade.GetValueOrDefault(dividend.supplierUpgradeId);
        NightLog.Note("mech_nightlog_dividend", supplier?.GetLocalizedTitle() ?? dividend.supplierUpgradeId);
    }

    /// <summary>
    /// The first id decides whether the dividend is paid, the second only names the supplier in the
    /// log.
    /// </summary>
    public sealed record Dividend(string upgradeId, string supplierUpgradeId, int weekday, Func<List<GameItem>> goods);
}
