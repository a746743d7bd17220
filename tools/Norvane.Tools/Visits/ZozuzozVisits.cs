/*
 * Stores the leaked drive choice before making the client, so the factory can already see it.
 */
namespace Norvane.Tools;

public static class ZozuzozVisits
{
    [Visit("zozuzoz9, after the leak")]
    private static StoreClient AfterTheLeak(GameSession game)
    {
        game.Store.storeClientData.zozuzozDriveChoice = StoreClientData.ZOZUZOZ_CHOICE_LEAKED;
        return StoreClientUniqueList.Zozuzoz9();
    }
}
