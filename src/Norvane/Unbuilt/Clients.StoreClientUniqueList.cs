/*
 * Builds unique clients through PlainClient.Create, with first-visit and returning forms as
 * separate identifiers.
 */
namespace Norvane.Clients;

public static partial class StoreClientUniqueList
{
    public static StoreClient CreateFoodieTourist() => PlainClient.Create("foodieTourist");

    /// <summary>
    /// A returning visitor has its own identifier, so a check for foodieTourist does not match it.
    /// </summary>
    public static StoreClient CreateFoodieTouristReturning() => PlainClient.Create("foodieTouristReturning");

    public static StoreClient CreateCaseEnjoyer() => PlainClient.Create("caseEnjoyer");

    public static StoreClient CreateCaseEnjoyerReturning() => PlainClient.Create("caseEnjoyerReturning");

    public static int CountCaseEnjoyerItems() => 0;
}
