/*
 * Makes Varello clients for the walker: one after raising security's reputation, the others by
 * passing a storyline choice straight to the conclusion factory, with no earlier visit played.
 */
namespace Norvane.Tools;

public static class VarelloVisits
{
    [Visit("varello7, with security's trust")]
    private static StoreClient TrustedBySecurity(GameSession game)
    {
        // Raised before the client is made, so it already counts if the factory reads it.
        StoreReputation.ModReputationRaw(StoreClient.FACTION_SECURITY, 100, notify: false);
        return StoreClientUniqueList.Varello7();
    }

    [Visit("varello's ending with the revolution")]
    private static StoreClient WithTheRevolution(GameSession game) =>
        VarelloStoryline.CreateConclusion(VarelloStoryline.CHOICE_REVOLUTION);

    [Visit("varello's ending with a new name")]
    private static StoreClient WithANewName(GameSession game) =>
        VarelloStoryline.CreateConclusion(VarelloStoryline.CHOICE_BLACK_MARKET);

    [Visit("varello's ending back in uniform")]
    private static StoreClient BackInUniform(GameSession game) =>
        VarelloStoryline.CreateConclusion(VarelloStoryline.CHOICE_SECURITY);
}
