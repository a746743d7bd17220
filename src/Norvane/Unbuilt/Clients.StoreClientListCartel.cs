/*
 * Creates the visitors of the cartel storyline and related dealers through PlainClient.Create, so
 * they share one setup and stand apart by identifier.
 */
namespace Norvane.Clients;

public static partial class StoreClientListCartel
{
    public static StoreClient CreateCartelIntro() => PlainClient.Create("cartelIntro");

    public static StoreClient CreateCartelSec() => PlainClient.Create("cartelSec");

    /// <summary>
    /// Has an identifier separate from "cartelSec", so code can distinguish the visit after
    /// snitching from the ordinary one.
    /// </summary>
    public static StoreClient CreateCartelSecSnitched() => PlainClient.Create("cartelSecSnitched");

    public static StoreClient CreateCartelHandlerCheckin() => PlainClient.Create("CreateCartelIntro");

    public static StoreClient CreateCartelHandlerWeekly() => PlainClient.Create("cartelHandlerWeekly");

    public static StoreClient CreateCartelWoundedSoldier() => PlainClient.Create("cartelWoundedSoldier");

    public static StoreClient CreateShadyFarmer() => PlainClient.Create("shadyFarmer");

    /// <summary>
    /// Written with an underscore, unlike its neighbours; comparisons need the exact form.
    /// </summary>
    public static StoreClient CreateDealer() => PlainClient.Create("street_dealer");
}
