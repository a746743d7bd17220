/*
 * Decides which goods the vending machine sells in a night and carries out those sales.
 * EligibleGoods prices the stock and thins out duplicates, CheckSoldItem rolls for each offer and
 * tops up to a guaranteed number, and HandleNight sells the result. The list of sold items is
 * complete before the first one is destroyed, so the inventory is not altered while it is being
 * read.
 */
using static Norvane.Items.TypeHelper;

namespace Norvane.Store;

// What passers-by take in a night: mostly cheap things to eat, and seldom two of a kind.
public static partial class VendingMachineHelper
{
    public const int GUARANTEED_SALE_MAX_VALUE = 50;

    /// <summary>The price at which the chance of a sale has halved.</summary>
    public const int VALUE_CURVE_PIVOT = 200;

    public const float LUXURY_EXTRA_MULT = 0.5f;

    public static void HandleNight(GameItem vendingMachine, GameInventory vendingInventory)
    {
        foreach (var item in CheckSoldItem(vendingMachine, EligibleGoods(vendingInventory)))
        {
            item.AddItemFeature(ItemFeatureList.VendingMachineBonus());
            // Priced afresh because the bonus feature has just been added; the price in the offer,
            // taken without it, served only for the choice.
            var price = GetVendingPrice(item);
            // Labels, theft marks and the sold check all need the item, so they come before
            // Destroy.
            TrackMislabelledSale(item, price);
            SoldItem.MarkStolenOrContrabandSale(item);
            Store.PerformOnSoldCheck(item, null);
            item.Destroy();
            VendingFixture.Earn(vendingMachine, price);
            RunStats.OnVendingSale(price);
        }
        UpdateSprite(vendingMachine, SpritePrefix);
    }

    public static int GetVendingPrice(GameItem item) =>
        (int)item.GetCurrentValue(useRetailMarkup: true, includeEvents: false, forceMarkup: true);

    /// <summary>In percent.</summary>
    public static float GetSaleChance(int attractiveness, GameItem item, int price) =>
        (float)VALUE_CURVE_PIVOT / (Math.Max(price, 0) + VALUE_CURVE_PIVOT) * (Appeal(item, price) * attractiveness);

    public static bool IsVendingConsumable(GameItem item) =>
        IsAnyOf(item, FOOD, WATER_RATION, BREVAGE, PROCESSED_FOOD, TREAT);

    /// <summary>
    /// A floor for the night's total, not a bonus on top of it; it can still be missed when too few
    /// cheap goods are in stock.
    /// </summary>
    public static int GetGuaranteedSaleCount(int attractiveness) =>
        attractiveness switch
        {
            < 25 => 1,
            < 50 => 2,
            _ => 3,
        };

    /// <summary>Each further copy of a thing is half as likely to be looked at as the one before.</summary>
    private static List<Offer> EligibleGoods(GameInventory goods)
    {
        List<Offer> eligible = [];
        Dictionary<string, int> copiesMet = [];
        foreach (var item in goods.childItems)
        {
            var price = GetVendingPrice(item);
            // Worthless items are skipped before counting, so they do not make later copies less
            // likely.
            if (price < 1)
                continue;

            var earlierCopies = copiesMet.GetValueOrDefault(item.identifier);
            copiesMet[item.identifier] = earlierCopies + 1;
            // The first copy is in without a roll, the second needs a roll of at most 0.5 and the
            // third at most 0.25. Copies that fail still count as met.
            if (earlierCopies == 0 || Dice.Value <= MathF.Pow(2, -earlierCopies))
                eligible.Add(new Offer(item, price));
        }
        return eligible;
    }

    private static List<GameItem> CheckSoldItem(GameItem machine, List<Offer> eligible)
    {
        var attractiveness = machine.GetTagInt(VENDING_ATTRACTIVENESS);
        // Food priced at 50 with an attractiveness of 20 has a chance of 200 / 250 * 1.5 * 20 = 24
        // percent, and sells when the roll times 100 is below that.
        var sold = eligible.FindAll(offer => GetSaleChance(attractiveness, offer.Item, offer.Price) > Dice.Value * 100);
        // Fills the gap from cheap unsold goods that are not luxuries, consumables first. At
        // attractiveness 30 with one item sold, one more is taken; once the rolls reach the floor,
        // Take gets zero or less and adds nothing.
        var guaranteed = eligible
            .Except(sold)
            .Where(offer => offer.Price <= GUARANTEED_SALE_MAX_VALUE && !offer.Item.IsGameItemType(LUXURY_ITEM))
            .OrderByDescending(offer => IsVendingConsumable(offer.Item))
            .Take(GetGuaranteedSaleCount(attractiveness) - sold.Count);
        return [.. sold.Concat(guaranteed).Select(offer => offer.Item)];
    }

    /// <summary>
    /// Type is tested before price and the first match wins, so a luxury food gets 0.165 rather
    /// than 1.5. The price arms at the end serve only goods of none of the listed types.
    /// </summary>
    private static float Appeal(GameItem item, int price) =>
        price switch
        {
            _ when IsAnyOf(item, MODULE, NODE, GUN_MOD, CHEMICAL_SUPPLIES) => 0.15f,
            _ when IsAnyOf(item, LUXURY_ITEM) => 0.165f,
            _ when IsAnyOf(item, MATERIAL) => 0.33f,
            _ when IsAnyOf(item, ENERGY_CELL, TOOL) => 0.5f,
            _ when IsVendingConsumable(item) => 1.5f,
            < 100 => 1,
            <= 200 => 0.5f,
            _ => 0.25f,
        };

    private static bool IsAnyOf(GameItem item, params string[] types) => Array.Exists(types, item.IsGameItemType);

    private readonly record struct Offer(GameItem Item, int Price);
}
