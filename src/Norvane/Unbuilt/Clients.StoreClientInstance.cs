/*
 * Wraps a StoreClient by reference: GetClientBlueprint returns the object that was passed in, so
 * edits through either are seen by both.
 */
namespace Norvane.Clients;

public partial class StoreClientInstance
{
    public StoreClient storeClient = new();

    public StoreClient GetClientBlueprint() => storeClient;

    /// <summary>
    /// The left name is the field and the right one the parameter; the assignment replaces the
    /// client the field initialiser has just made.
    /// </summary>
    public static StoreClientInstance CreateClientInstance(StoreClient storeClient) =>
        new() { storeClient = storeClient };
}
