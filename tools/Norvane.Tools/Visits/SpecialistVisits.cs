/*
 * Prepares visits by specialist clients, chemical customers and hirelings. As with the everyday
 * visits, each method sets up the past that its client depends on and then calls the factory. The
 * chemical customers are given a sale from the day before, and both hireling visits get their
 * hireling from Hand.
 */
namespace Norvane.Tools;

internal static class SpecialistVisits
{
    [Visit("scalper, a week on")]
    private static StoreClient ScalperAgain(GameSession game)
    {
        // The first visit is dated a week back from the current day, so on day 10 it counts as day
        // 3.
        game.Store.storeClientData.scalperFirstVisitDay = game.Day - 7;
        return StoreClientListSpec.CreateScalper();
    }

    // The two longest stock lists outgrow the counter on some rolls, and the rest is lost, as with the inventor.
    [Visit("CreateRetiredFarmer")]
    private static StoreClient RetiredFarmer(GameSession game)
    {
        game.Allow("front counter full");
        return StoreClientListSpec.CreateRetiredFarmer();
    }

    [Visit("CreateRetiredChemist")]
    private static StoreClient RetiredChemist(GameSession game)
    {
        game.Allow("front counter full");
        return StoreClientListSpec.CreateRetiredChemist();
    }

    /// <summary>
    /// The complaint is about cheese sold the day before for 20. The client asks for compensation,
    /// and the loss of reputation is passed as a negative number.
    /// </summary>
    [Visit("chemical_feedback_client")]
    private static StoreClient Complaint(GameSession game) =>
        StoreClientListSpec.CreateChemicalFeedbackClient(
            game.SoldYesterday("processed_cheese", price: 20),
            relatedItems: [],
            lines: [],
            isAskingCompensation: true,
            reputationLoss: -7
        );

    [Visit("chemical_returning_client")]
    private static StoreClient ReturnForMore(GameSession game) =>
        StoreClientListSpec.CreateChemicalReturningClient(game.SoldYesterday("dream_dust", price: 30));

    [Visit("hireling")]
    private static StoreClient HirelingReady(GameSession game) => StoreClientListSpec.CreateHirelingClient(Hand());

    [Visit("hireling_return")]
    private static StoreClient HirelingBack(GameSession game) => StoreClientListSpec.CreateHirelingClientReturn(Hand());

    /// <summary>
    /// Each call makes a new hireling with the same id, name and sprite, so the two visits share no
    /// state.
    /// </summary>
    private static Hireling Hand() =>
        new()
        {
            id = "hand",
            displayName = "Hireling",
            spriteId = "maleScav1",
        };
}
