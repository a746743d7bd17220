/*
 * Creates the clients around appraisal through PlainClient.Create, so they share its setup and
 * differ by identifier: one promotion and two scav visits.
 */
namespace Norvane.Clients;

public static partial class StoreClientListAppraisal
{
    public static StoreClient CreatePromotionOffer() => PlainClient.Create("appraisalBoardPromotion");

    public static StoreClient CreateAppraisal1() => PlainClient.Create("scavAppraisal");

    public static StoreClient CreateAppraisalRandom() => PlainClient.Create("scavAppraisalRandom");
}
