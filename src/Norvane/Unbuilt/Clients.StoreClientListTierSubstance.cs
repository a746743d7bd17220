/*
 * Builds the substance-tier clients by passing identifiers that mirror the method names to
 * PlainClient.Create, with no state kept.
 */
namespace Norvane.Clients;

public static partial class StoreClientListTierSubstance
{
    public static StoreClient CreateDesperateAddict() => PlainClient.Create("desperateAddict");

    public static StoreClient CreateWornOutSpacer() => PlainClient.Create("wornOutSpacer");

    public static StoreClient CreateUpperLevelHedonist() => PlainClient.Create("upperLevelHedonist");
}
