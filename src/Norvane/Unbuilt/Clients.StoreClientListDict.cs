/*
 * Makes a client with only its identifier set; unlike PlainClient.Create, it adds no name, line or
 * faction setup.
 */
namespace Norvane.Clients;

public static partial class StoreClientListDict
{
    public static StoreClient CreateStoreClient(string identifier) => new() { identifier = identifier };
}
