/*
 * Pairs a client who orders goods with one who collects them. An offer method builds a single
 * ProcurementData, puts it on the offering client through Placing, and hands the same object to
 * the collecting client in the action of the accepting script. Both therefore share one reward,
 * one day and one test of the goods. That test comes from Exactly and looks at the back inventory
 * whenever it is called.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

/// <summary>Orders for goods by a later day, each a pair of clients: one to place it and one to collect. Nothing queues them.</summary>
public static class StoreClientListProcurement
{
    /// <summary>
    /// Serves as the client name in the order and as the name of both clients, which keeps the pair
    /// recognisable as one person.
    /// </summary>
    private const string Nurse = "Nurse";
    private const string Machinist = "Machinist";

    public static StoreClient CreateNurseProcurementOffer()
    {
        // The day and the count are repeated by hand in the descriptions, the spoken lines and the
        // farewell, so a change to either must be made in all of them.
        var order = new ProcurementData
        {
            descriptionOffer = "5 Blood Bags in 3 days",
            descriptionCollect = "5 Blood Bags",
            clientName = Nurse,
            finalReward = 100 + Between(0, 25),
            day = 3,
            getBarterResult = Exactly(5, "blood_bag", "That's everything"),
        };
        return Known("nurseProcurementOffer", Nurse)
            .Placing(order)
            .Saying(
                Script
                    .ClientText("Hello, my clinic is in need of blood supplies.")
                    .ThenText("Can you supply 5 Blood Bags in 3 days?")
                    .ThenText("We are willing to pay 100 credits.")
            )
            .Accepting(Script.ClientText("Good.").Doing(() => CreateNurseProcurementCollect().procurementData = order))
            .Signing("See you in 3 days.");
    }

    /// <summary>
    /// Sets no order itself. The offer's accepting action assigns procurementData as soon as this
    /// returns, so a refused offer creates no collector.
    /// </summary>
    public static StoreClient CreateNurseProcurementCollect() =>
        Known("nurseProcurementCollect", Nurse)
            .ComingFor(ClientIntent.PROCUREMENT_COLLECT)
            .Saying(Script.ClientText("Hello, I am back to collect the blood bags.").ThenText("You have them, I hope?"))
            .Accepting(Script.ClientText("Excellent, here are your credits."))
            .Signing("Goodbye.");

    public static StoreClient CreateMachinistProcurementOffer()
    {
        // The reward is rolled once, here. If Between gives 20, finalReward is 200, and the spoken
        // offer reads that same 200 from the order.
        var order = new ProcurementData
        {
            descriptionOffer = "3 Metal Ingots",
            descriptionCollect = "3 Metal Ingots",
            clientName = Machinist,
            finalReward = 180 + Between(15, 30),
            day = 4,
            getBarterResult = Exactly(3, "metal_ingot", "That's everything."),
        };
        // Accepting does two things: it gives the order to the collector, and it lays out a slip
        // made by the order.
        return Known("machinistProcurementOffer", Machinist, GetRandomEngSpriteName())
            .Placing(order)
            .Saying(
                Script
                    .ClientText("Hey there, I'm working on a project and need some supplies.")
                    .ThenText("Can you get 3 Metal Ingots in 4 days?")
                    .ThenText($"I'll pay {order.finalReward} credits for it.")
            )
            .Accepting(
                Script
                    .ClientText("Great, I'll be back.")
                    .Doing(() => CreateMachinistProcurementCollect().procurementData = order)
                    .Doing(() => Free.Lay(order.CreateSlip))
            )
            .Signing("See you in 4 days.");
    }

    public static StoreClient CreateMachinistProcurementCollect() =>
        Known("machinistProcurementCollect", Machinist)
            .ComingFor(ClientIntent.PROCUREMENT_COLLECT)
            .Saying(Script.ClientText("Hey, I'm here to pick up those Metal Ingots.").ThenText("You got them, right?"))
            .Accepting(Script.ClientText("Excellent, here's your payment."))
            .Signing("Catch you later.");

    /// <summary>
    /// Sets the intent and the order together, for offers only; collectors set PROCUREMENT_COLLECT
    /// in their own chains.
    /// </summary>
    private static StoreClient Placing(this StoreClient client, ProcurementData order) =>
        client.ComingFor(ClientIntent.PROCUREMENT_OFFER).With(_ => client.procurementData = order);

    /// <summary>
    /// Belongs at the end of a chain, because it completes the client after adding the farewell.
    /// </summary>
    private static StoreClient Signing(this StoreClient client, string farewell) =>
        client.Parting(Script.ClientText(farewell).Leaving()).CompleteWithoutStockLines();

    /// <summary>
    /// Returns a function, so the items are counted when the goods are asked for and not when the
    /// order is written. The count must match: with an order for 5, both 4 and 6 bags give the
    /// plain BarterResult without a response.
    /// </summary>
    private static Func<BarterResult> Exactly(int count, string identifier, string response) =>
        () =>
            NorvaneEntry.Instance.GetBackInvItems().Count(item => item.identifier == identifier) == count
                ? new BarterResult { isAccepted = true, response = response }
                : new BarterResult();
}
