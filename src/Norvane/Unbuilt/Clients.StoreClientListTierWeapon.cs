/*
 * Builds the weapon-tier clients; identifiers are the method names without Create, in camel case,
 * passed to PlainClient.Create.
 */
namespace Norvane.Clients;

public static partial class StoreClientListTierWeapon
{
    public static StoreClient CreateScavenger() => PlainClient.Create("scavenger");

    public static StoreClient CreateSelfDefenseEnthusiast() => PlainClient.Create("selfDefenseEnthusiast");

    public static StoreClient CreatePrivateSecurityContractor() => PlainClient.Create("privateSecurityContractor");
}
