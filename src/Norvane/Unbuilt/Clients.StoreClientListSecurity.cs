/*
 * Creates the security officers through PlainClient.Create; it gives them the lower-level citizen
 * setup, so the identifier alone marks their task.
 */
namespace Norvane.Clients;

public static partial class StoreClientListSecurity
{
    public static StoreClient CreateSecurityOfficer() => PlainClient.Create("securityOfficer");

    public static StoreClient CreateRevokePermitOfficer() => PlainClient.Create("securityOfficerRevokePermit");

    public static StoreClient CreateAugAllClearOfficer() => PlainClient.Create("securityOfficerAugAllClear");
}
