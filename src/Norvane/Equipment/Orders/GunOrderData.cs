/*
 * Judges a gun order and works out its pay. ResolveOrderGun finds the gun, IsAccepted holds it
 * against the mandatory requirements, and GetTotalReward adds up the price, which OnOrderAccepted
 * pays into the store's cash. The gun is looked up again at each of these steps, so moving it
 * between them can change the outcome. Market events and the store's markup are likewise read at
 * the time of the call.
 */
namespace Norvane.Equipment;

/// <summary>
/// A gun buyer's commission: for a gun with certain stats, for the best gun of a caliber, or for work on their own.
/// What it pays is worked out afresh whenever it is asked for.
/// </summary>
public sealed partial class GunOrderData
{
    public const int TIER_BASIC = 1;
    public const int TIER_MID = 2;
    public const int TIER_HIGH = 3;
    public const int BEST_PREMIUM_PERCENT = 50;

    public static readonly string[] PRICE_EVENT_TYPES = ["WEAPON", "FIREARM"];

    public int tier = TIER_BASIC;
    public List<GunOrderRequirement> mandatoryRequirements = [];
    public List<GunOrderRequirement> bonusRequirements = [];
    public int baseReward;
    public string dialogText = "";
    public bool isBestOrder;
    public bool isServiceOrder;

    private static PlayerStore Store => PlayerStore.Instance;

    /// <summary>The gun that the order of the client at the counter is judged on.</summary>
    public static GameItem? ResolveOrderGun()
    {
        // A service order is judged on the client's gun alone: if that is not on a counter the
        // result is null, and no other gun takes its place.
        if (Store.currentClientInstance?.GetClientBlueprint()?.gunOrderData is { isServiceOrder: true } order)
            return order.GetPlacedServiceGun();
        // The item under negotiation comes first if it qualifies; otherwise the last qualifying
        // gun in the back inventory is taken.
        return IsOrderGun(Store.currentNegociatedItem)
            ? Store.currentNegociatedItem
            : NorvaneEntry.Instance.backInvinvElement.childItems.LastOrDefault(IsOrderGun);
    }

    public static bool IsOrderGun(GameItem? item) =>
        item?.IsTag(GunHelper.ADV_GUN_TAG) == true && item.parentInventory == NorvaneEntry.Instance.backInvinvElement;

    /// <summary>
    /// The percentages are added together, not compounded: 60 with a market modifier of 33 and a
    /// markup of 10 is 143%, or 86 after rounding.
    /// </summary>
    public static int ApplyRewardModifiers(int amount) =>
        Percent(amount, 100 + GetMarketModifierPercent() + Store.retailMarkup);

    public static int GetMarketModifierPercent() =>
        PRICE_EVENT_TYPES.Sum(CommissaryData.GetTotalTypeMarketPriceModifier);

    /// <summary>
    /// Picks event lines by the same item types that GetMarketModifierPercent sums, leaving out
    /// those with no effect.
    /// </summary>
    public static List<NegociationData> GetPriceEventLines() =>
        [
            .. StoreStation
                .Instance.storeEventManager.GetActiveEvents()
                .SelectMany(news => news.negociationDatas)
                .Where(line => line.value != 0 && PRICE_EVENT_TYPES.Contains(line.itemType)),
        ];

    /// <summary>
    /// A missing gun is worth 0, and the cast drops any fraction.
    /// </summary>
    public static int GetMarketPrice(GameItem? gun) => (int)(gun?.GetCurrentValue(forceMarkup: true) ?? 0);

    public static int GetBestPremium(GameItem? gun) => Percent(GetMarketPrice(gun), BEST_PREMIUM_PERCENT);

    public static int GetPartsValue(GameItem? gun) =>
        GunHelper.GetServiceRepairValue(gun) + GunHelper.GetPlayerParts(gun).Sum(GunHelper.PriceAsPart);

    /// <summary>
    /// With no mandatory requirements, any gun that is found passes; with no gun, nothing does.
    /// </summary>
    public bool IsAccepted() =>
        ResolveOrderGun() is { } gun && mandatoryRequirements.TrueForAll(requirement => requirement.IsMet(gun));

    public int GetBaseReward() => ApplyRewardModifiers(baseReward);

    public int CountBonusMet(GameItem? gun) => BonusesMet(gun).Count();

    /// <summary>
    /// A best order pays the market price and half again, so a gun at 200 brings 300, and the base
    /// reward and bonuses are left out. Otherwise each bonus is modified and rounded by itself,
    /// while the parts value of a service order is added without the reward modifiers.
    /// </summary>
    public int GetTotalReward(GameItem? gun) =>
        isBestOrder
            ? GetMarketPrice(gun) + GetBestPremium(gun)
            : GetBaseReward()
                + (isServiceOrder ? GetPartsValue(gun) : 0)
                + BonusesMet(gun).Sum(bonus => bonus.GetReward());

    public string GetTotalRewardDisplay() =>
        IsAccepted() ? GetTotalReward(ResolveOrderGun()) + GeneralHelper.CreditIcon() : "";

    /// <summary>
    /// Pays without asking IsAccepted, so the caller must have settled that first.
    /// </summary>
    public void OnOrderAccepted() => Store.ModCash(GetTotalReward(ResolveOrderGun()), playSound: true);

    private static int Percent(int amount, int percent) => Numbers.RoundToInt(amount * percent / 100f);

    private IEnumerable<GunOrderRequirement> BonusesMet(GameItem? gun) =>
        bonusRequirements.Where(bonus => gun != null && bonus.IsMet(gun));
}
