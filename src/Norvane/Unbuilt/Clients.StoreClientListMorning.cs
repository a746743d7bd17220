/*
 * Returns new clients that hold only the field defaults; without PlainClient.Create they get no
 * identifier of their own.
 */
namespace Norvane.Clients;

public static partial class StoreClientListMorning
{
    public static StoreClient CreateMobLeader() => new();

    public static StoreClient CreateSecLeader() => new();

    public static StoreClient CreateULHitman() => new();

    public static StoreClient CreateCartelRetired() => new();
}
