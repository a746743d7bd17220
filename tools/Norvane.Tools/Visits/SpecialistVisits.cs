namespace Norvane.Tools;

internal static class SpecialistVisits
{
    [Visit("scalper, a week on")]
    private static StoreClient ScalperAgain(GameSession game)
    {
        game.Store.storeClientData.scalperFirstVisitDay = game.Day - 7;
        return StoreClientListSpec.CreateScalper();
    }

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

    private static Hireling Hand() =>
        new()
        {
            id = "hand",
            displayName = "Hireling",
            spriteId = "maleScav1",
        };
}
