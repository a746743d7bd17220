/*
 * Makes a player with the gambling perk buy a ticket when the item is added.
 * HandleGamblingAddictionItemAdded finds the price and the count for the current client,
 * RollGamblingPurchase decides, and ForceBuyGamblingItem pays and takes the item.
 */
namespace Norvane.Menu;

public static partial class StartingPerkContent
{
    private static StoreClientInstance? gamblingClientTracker;
    private static int lotteryBoughtCount;
    private static int scratcherBoughtCount;

    /// <summary>A gambler cannot see a ticket on the counter without reaching for the till.</summary>
    public static void HandleGamblingAddictionItemAdded(GameItem item)
    {
        // Zero marks an item that is no ticket and ends the method below.
        var price = item.identifier switch
        {
            "lottery_ticket" => 25,
            "scratcher" => 20,
            "scratcher_stack" => 100,
            _ => 0,
        };
        if (
            price == 0
            || !StartingPerk.IsGamblingAddiction()
            || GeneralHelper.IsItemOwned(item)
            || Store.CurrentClient?.barterOffer is not null
        )
            return;

        // The counts belong to one client, so another client instance starts them again at zero.
        if (Store.currentClientInstance != gamblingClientTracker)
            (gamblingClientTracker, lotteryBoughtCount, scratcherBoughtCount) = (Store.currentClientInstance, 0, 0);

        // Single scratchers and stacks share one count. Taking it by reference lets the increment
        // below reach the static field.
        ref var bought = ref item.identifier == "lottery_ticket" ? ref lotteryBoughtCount : ref scratcherBoughtCount;
        // With two lottery tickets bought, the third needs 5 * 25 = 125 cash and a roll of 40.
        // After five there are no more.
        if (!RollGamblingPurchase(bought, price))
            return;

        bought++;
        ForceBuyGamblingItem(item, price);
    }

    /// <summary>Each further ticket takes a fuller till and a weaker moment.</summary>
    public static bool RollGamblingPurchase(int alreadyBought, int price) =>
        alreadyBought switch
        {
            0 => Store.playerCash >= price,
            1 => Store.playerCash >= 2 * price && RNG.Roll(50),
            2 => Store.playerCash >= 5 * price && RNG.Roll(40),
            3 => Store.playerCash >= 10 * price && RNG.Roll(30),
            4 => Store.playerCash >= 25 * price && RNG.Roll(20),
            _ => false,
        };

    public static void ForceBuyGamblingItem(GameItem item, int price)
    {
        Store.ModCash(-price, playSound: true);
        GeneralHelper.SetItemOwned(item, own: true);
        GraphUtils.TryAcceptAll(NorvaneEntry.Instance.backInvinvElement, item);
    }
}
