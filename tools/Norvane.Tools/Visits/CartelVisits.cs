/*
 * Sets up the cartel's weekly collection in three states of stock and standing. Each visit goes
 * through Collection, which puts the doses on the front counter with their purity and then creates
 * the client.
 */
namespace Norvane.Tools;

public static class CartelVisits
{
    /// <summary>
    /// This differs from the next visit in purity alone, 45 against 5.
    /// </summary>
    [Visit("cartel collection, ten clean doses")]
    private static StoreClient TenCleanDoses(GameSession game) => Collection(game, doses: 10, purity: 45);

    [Visit("cartel collection, cut to nothing")]
    private static StoreClient CutToNothing(GameSession game) => Collection(game, doses: 10, purity: 5);

    [Visit("cartel collection, the last week")]
    private static StoreClient TheLastWeek(GameSession game)
    {
        // The start type is set before the reputations are initialised, and these must exist
        // before the cartel's can be raised by 200.
        game.Store.startType = NewGameData.StartType.DRUG_DEALER;
        StoreReputation.InitReputation();
        StoreReputation.ModReputationRaw(StoreClient.FACTION_CARTEL, 200, notify: false);
        game.Store.cartelExitStage = StoreClientListCartel.FINAL_EXIT_STAGE;
        return Collection(game, doses: 12, purity: 60);
    }

    private static StoreClient Collection(GameSession game, int doses, double purity)
    {
        for (var dose = 0; dose < doses; dose++)
            game.Stock("dream_dust", game.Entry.frontInvinvElement)
                .SetTag(StoreClientListCartel.CHEMICAL_PRODUCT_PURITY_TAG, purity);
        return StoreClientListCartel.CreateCartelHandlerWeekly();
    }
}
