/*
 * Creates the clients who come to barter, through PlainClient.Create. That call sets no barter
 * offer, so the variants differ by identifier alone.
 */
namespace Norvane.Clients;

public static partial class StoreClientListBarter
{
    public static StoreClient CreateAddict() => PlainClient.Create("addictBarter");

    public static StoreClient CreateAddictGeneral() => PlainClient.Create("addictGeneralBarter");

    /// <summary>
    /// Keeps the tutorial apart from CreateNormalFoodBarter by its own identifier, so the two food
    /// barters can be told apart.
    /// </summary>
    public static StoreClient CreateBasicFoodBarterTutorial() => PlainClient.Create("storyFoodBarter");

    public static StoreClient CreateAddictBlood() => PlainClient.Create("addictBarterBlood");

    public static StoreClient CreateScavBarter() => PlainClient.Create("scavBarter");

    public static StoreClient CreateLowerLevelChemistBarter() => PlainClient.Create("lowerLevelChemistBarter");

    public static StoreClient CreateNormalFoodBarter() => PlainClient.Create("normalFoodBarter");
}
