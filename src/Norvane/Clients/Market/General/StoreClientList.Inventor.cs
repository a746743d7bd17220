/*
 * Defines Dr Varevur's two visits, one with his full stock and one with storage bays, and the
 * prices he asks. Varevur holds what both visits share, and each adds its own wares, price rule
 * and lines. Stock is laid as the first line starts, not when the client is created, so it
 * reflects what the player owns by then. The price rules run through OnScale and leave the
 * player's own goods alone.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Dr Varevur, who sells the store its equipment.
public static partial class StoreClientList
{
    public const string MODIFIER_INVENTOR_SELL_PRICE = "inventor_sell_price";

    /// <summary>
    /// The budget rises with the day and with what has been invested: an investment of 5 on day 10
    /// gives 50 + 20 + 50 = 120.
    /// </summary>
    public static StoreClient CreateInventor() =>
        Varevur("inventor")
            .ToSellAndBuy(MATERIAL)
            .Wanting("system_module_corrupt", "system_module_ruined")
            .WithBudget(10 * Investment + 2 * Day + 50, conversion: 100)
            .OnScale(PriceInventorsGood)
            .Saying(
                Script
                    .Client("dialog_inventor_back")
                    .Starting(() => PlaceInventorInventory(isVisitingPlayerStore: true))
                    .ThenOneOf("dialog_inventor_greet_", 5)
                    .ThenOneOf("dialog_inventor_offer_", 5)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// Both bays are checked separately as he begins to speak, so he may lay one, both or neither.
    /// </summary>
    public static StoreClient CreateInventorStorage() =>
        Varevur("inventorStorage")
            .ToSell()
            .WithCooldown(10)
            .OnScale(GivePillarDiscount)
            .Saying(
                Script
                    .Numbered("dialog_inventor_storage_", 4)
                    .Starting(() =>
                        ForSale
                            .When(IsLargeStorageBayDue(), wares => wares.Lay("storage_bay_large"))
                            .When(IsMachineBayExtensionDue(), wares => wares.Lay("machine_bay_ext"))
                    )
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// Each listed day allows one more bay. On day 45 two of the three days have passed, so a bay
    /// is due while the player has fewer than two.
    /// </summary>
    public static bool IsLargeStorageBayDue() => IsAnotherDue("storage_bay_large", fromDays: [12, 40, 70]);

    public static bool IsMachineBayExtensionDue() => IsAnotherDue("machine_bay_ext", fromDays: [30, 55, 85]);

    /// <summary>What tonight's events at his own place do to his prices, in percent.</summary>
    public static float GetInventorShopPriceChange() =>
        MapUIManager.InstanceOrNull?.Here is { Id: AfterhourLocation.DR_VAREVUR } workshop
            ? workshop.GetModifier(MODIFIER_INVENTOR_SELL_PRICE)
            : 0;

    private static int Investment => Store.storeClientData.varevurInvestment;

    /// <summary>
    /// Settings placed here hold for both visits: no bargaining, and he can't be shot.
    /// </summary>
    private static StoreClient Varevur(string identifier) =>
        Create(identifier, "name_dr._varevur", GetInventorSpriteName())
            .OfFaction(FACTION_LOWER)
            .WithoutBargaining()
            .Unshootable();

    private static bool IsAnotherDue(string bay, int[] fromDays) =>
        NorvaneEntry.Instance.GetItemCountById(bay) < Reached(fromDays);

    /// <summary>
    /// The features go on in a set order: markup, perk discount, then the event's price change.
    /// That last figure is rounded to a whole percent, with halves going to the even number, so
    /// 12.5 becomes 12.
    /// </summary>
    private static void PriceInventorsGood(GameItem item)
    {
        // He also buys, so the item may be the player's; his selling prices must not touch it.
        if (GeneralHelper.IsItemOwned(item))
            return;
        item.AddItemFeatureIfAny(ItemFeatureList.InventorMarkup());
        GivePillarDiscount(item);
        item.AddItemFeatureIfAny(ItemFeatureList.InventorEventPrice((int)MathF.Round(GetInventorShopPriceChange())));
    }

    /// <summary>
    /// Checks ownership again because the storage visit uses this rule directly, without passing
    /// through PriceInventorsGood.
    /// </summary>
    private static void GivePillarDiscount(GameItem item)
    {
        if (!GeneralHelper.IsItemOwned(item) && StoreReputation.IsPerkUnlocked("LLPILLAR"))
            item.AddItemFeature(ItemFeatureList.DiscountBuy15());
    }
}
