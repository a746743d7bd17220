/*
 * Prepares visits by everyday clients and officials that need a certain mood, tier or past. Each
 * method first puts the store into the state that an earlier event would have left, then returns
 * the client from the game's own factory. The order matters where a factory reads that state, and
 * it spares the visit from playing the earlier days.
 */
namespace Norvane.Tools;

/// <summary>The everyday clients' other moods, and the officials' later calls.</summary>
internal static class EverydayVisits
{
    [Visit("inventor")]
    private static StoreClient Inventor(GameSession game)
    {
        // He always brings more than the counter holds.
        game.Allow("front counter full");
        return StoreClientList.CreateInventor();
    }

    /// <summary>
    /// The personality is forced so that this mood comes up on every run. The lazy inspector below
    /// also comes about the display case.
    /// </summary>
    [Visit("inspector, shady")]
    private static StoreClient ShadyInspector(GameSession game) =>
        StoreClientList.CreateInspectionClient(personality: 1, fromShowcase: false);

    [Visit("inspector, lazy, about the display case")]
    private static StoreClient LazyInspector(GameSession game) =>
        StoreClientList.CreateInspectionClient(personality: 2, fromShowcase: true);

    [Visit("aug, for medicine")]
    private static StoreClient AugForMedicine(GameSession game) => StoreClientList.CreateAugMed(forcedTier: 4);

    [Visit("aug, for materials")]
    private static StoreClient AugForMaterials(GameSession game) => StoreClientList.CreateAugMaterial(forcedTier: 1);

    [Visit("CreateDisplayCaseAugBuyer")]
    private static StoreClient AugPosingAsCaseBuyer(GameSession game)
    {
        // An augmented client poses only as a buyer whom the case could have drawn, so it needs medicine on show.
        game.Stock("salve", into: game.Showcase);
        // Stocking the case asks for a confirmation, which must be answered before the buyer is
        // created.
        game.Click("Confirm");
        // The factory may return null when nothing on show draws a buyer. Throwing names the cause
        // here, before the visit starts without a client.
        return ShowcaseHelper.CreateDisplayCaseAugBuyer()
            ?? throw new InvalidOperationException("Medicine in the case drew no buyer to pose as.");
    }

    [Visit("lottery, a week on")]
    private static StoreClient LotteryAgain(GameSession game)
    {
        // A meeting time already on record makes this a later call, not the first.
        game.Store.storeClientData.lotteryMetTime = 1;
        return StoreClientList.CreateLotteryRep();
    }

    [Visit("loan shark, too late")]
    private static StoreClient LoanSharkTooLate(GameSession game)
    {
        game.Store.IsPropertyPaid = true;
        return StoreClientList.CreateLoanShark2();
    }

    [Visit("loan_shark_collect")]
    private static StoreClient MortgageDue(GameSession game)
    {
        // The mortgage has to be taken before the collector is created, so that there is a debt to
        // collect.
        game.Store.TakeMortgage();
        return StoreClientList.CreateLoanSharkCollect();
    }

    [Visit("trade board, second call")]
    private static StoreClient TradeBoardAgain(GameSession game) => TradeBoard(game, calls: 1);

    [Visit("trade board, third call")]
    private static StoreClient TradeBoardYetAgain(GameSession game) => TradeBoard(game, calls: 2);

    /// <summary>
    /// The state holds the number of calls already made, so 1 gives the second call and 2 the
    /// third. The bribe is filled in as well, because the earlier call that would have set it is
    /// not played.
    /// </summary>
    private static StoreClient TradeBoard(GameSession game, int calls)
    {
        game.Store.storeClientData.businessPermitOfficialState = calls;
        game.Store.storeClientData.businessPermitBribeAmount = StoreClientList.GetBribeAmount();
        return StoreClientList.CreateBusinessPermit();
    }
}
