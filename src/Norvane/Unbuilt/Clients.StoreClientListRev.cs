/*
 * Creates the revolutionary visitors, a buyer, a raider and a quartermaster, through
 * PlainClient.Create, with the identifier as their difference.
 */
namespace Norvane.Clients;

public static partial class StoreClientListRev
{
    public static StoreClient CreateRevolutionaryBuyer() => PlainClient.Create("revolutionaryBuyer");

    public static StoreClient CreateRevRaider() => PlainClient.Create("revRaider");

    public static StoreClient CreateRevQuartermaster() => PlainClient.Create("revQuartermaster");
}
