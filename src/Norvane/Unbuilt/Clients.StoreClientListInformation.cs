/*
 * Creates the customer dealing in information, and reports that no information is available.
 */
namespace Norvane.Clients;

public static partial class StoreClientListInformation
{
    public static StoreClient CreateShadyCustomer() => PlainClient.Create("shadyCustomerInformation");

    public static bool HasAvailableInformation() => false;
}
