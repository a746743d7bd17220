/*
 * Builds the numbered wanted clients through PlainClient.Create, with no state between calls.
 */
namespace Norvane.Clients;

public static partial class StoreClientListWanted
{
    public static StoreClient CreateWanted7() => PlainClient.Create("wanted7");

    public static StoreClient CreateWanted8() => PlainClient.Create("wanted8");

    /// <summary>
    /// Number 8 has four separate identifiers: wanted8 itself and the _return, _weekly and _vandal
    /// forms, so an exact match on wanted8 misses three.
    /// </summary>
    public static StoreClient CreateWanted8Return() => PlainClient.Create("wanted8_return");

    public static StoreClient CreateWanted8Weekly() => PlainClient.Create("wanted8_weekly");

    public static StoreClient CreateWanted8Vandal() => PlainClient.Create("wanted8_vandal");

    public static StoreClient CreateWanted9() => PlainClient.Create("wanted9");
}
