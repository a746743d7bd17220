/*
 * Puts together a client with a gun order and queues them as the next one, returning a line of
 * text for the console. Both commands first ask Buyer for the factory that fits the tier; a null
 * there means a bad tier, and they return before anything is changed. Test also makes sure a price
 * event is running, while ServiceTest leaves the market alone.
 */
using static System.FormattableString;

namespace Norvane.Equipment;

/// <summary>Console commands that bring a gun buyer to the counter at once, for trying orders out.</summary>
public static class GunOrderDebug
{
    private const string BadTier = "Tier must be 1 (Basic), 2 (Mid) or 3 (High).";

    [ConsoleCommand(
        "gun-order-test",
        "Queues a custom gun order customer as the next client (tier 1 Basic, 2 Mid, 3 High) and starts a gun price event: mob justice (+33%), or the Black Market weapon shipment (-35%) when surplus is true"
    )]
    public static string Test(int tier, bool surplus = false)
    {
        if (Buyer(tier) is not { } buyer)
            return BadTier;

        // Buyer has already turned away other tiers, so the default arm only ever serves tier 1.
        var client = buyer(
            tier switch
            {
                3 => StoreClientListGun.GetRandomHighOrder(),
                2 => StoreClientListGun.GetRandomMidOrder(),
                _ => StoreClientListGun.GetRandomBasicOrder(),
            }
        );
        var market = StoreStation.Instance.storeEventManager;
        var priceEvent = surplus
            ? OperationListBM.IllegalWeaponShipment()
            : EventListNormal.CreateLowerLevelMobJustice();
        string note;
        // An event with the same identifier is left to run rather than started twice. The other
        // kind of event is not looked for, so it is not ended either.
        if (market.GetActiveEvent(priceEvent.identifier) is { } running)
            note = "'" + running.identifier + "' was already running";
        else
        {
            market.ActivateEvent(priceEvent, debugLog: false, force: true);
            note = Invariant($"started '{priceEvent.identifier}' for {priceEvent.duration} day(s)");
        }
        StoreClientManager.Current.AddNextClient(client);

        // Read after the event has started, so that the reported modifier and reward take it into
        // account. The format shows the sign: +33, -35 or plain 0. A client without an order
        // leaves the figures blank.
        var order = client.gunOrderData;
        return Invariant(
                $"Queued '{client.identifier}' ({order?.tier.ToString() ?? ""} tier order) as the next client; {note}. "
            )
            + Invariant(
                $"Gun market modifier now {GunOrderData.GetMarketModifierPercent():+0;-0;0}%, order base reward {order?.GetBaseReward().ToString() ?? ""} credits."
            );
    }

    [ConsoleCommand(
        "gun-service-test",
        "Queues a custom gun order customer with a service order (they bring their own gun to be modded) as the next client: tier 1 Basic, 2 Mid, 3 High"
    )]
    public static string ServiceTest(int tier)
    {
        if (Buyer(tier) is not { } buyer)
            return BadTier;

        // The fee reported below is only the modified base reward; parts and bonuses cannot be
        // counted before there is a gun.
        var order = GunOrderData.CreateServiceOrder(tier);
        var client = buyer(order);
        StoreClientManager.Current.AddNextClient(client);
        return Invariant(
            $"Queued '{client.identifier}' with a service order (fee {order.GetBaseReward()} credits). Their gun and its requirements appear when they reach the counter."
        );
    }

    /// <summary>Lower-level citizens want the basic guns, mercenaries the middling, the upper levels the best.</summary>
    private static Func<GunOrderData, StoreClient>? Buyer(int tier) =>
        tier switch
        {
            1 => StoreClientListGun.CreateLLGunBuyer,
            2 => StoreClientListGun.CreateMercGunBuyer,
            3 => StoreClientListGun.CreateULBuyer,
            _ => null,
        };
}
