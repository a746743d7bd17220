/*
 * Builds the tourist's two visits from one shared setup, Foodie, which gives both their looks,
 * tastes and stock replies. The first visit only talks and, at the end of its lines, queues the
 * second for two days later; the second comes to buy with a budget of 750.
 */
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// A tourist who eats his way round the station, and comes back two days later hungry for more of it.
public static partial class StoreClientUniqueList
{
    /// <summary>
    /// The follow-up is queued by name, and the string matches the identifier used in
    /// CreateFoodieTouristReturning, so change the two together. Queueing comes before Leaving in
    /// the chain.
    /// </summary>
    public static StoreClient CreateFoodieTourist() =>
        Foodie("foodieTourist")
            .Saying(
                Numbered("dialog_foodie_", 4)
                    .Doing(() => PlayerStore.Instance.QueueFuturClient("foodieTouristReturning", 2))
                    .Leaving()
            )
            .CompleteWithoutStockLines();

    public static StoreClient CreateFoodieTouristReturning() =>
        Foodie("foodieTouristReturning")
            .ComingFor(ClientIntent.BUY)
            .WithBudget(750)
            .OneOfEach()
            .Saying(Numbered("dialog_foodie_returning_", 4).Doing(HoldTheFloor))
            .CompleteWithoutStockLines();

    private static StoreClient Foodie(string identifier) =>
        StoreClient
            .Create(identifier, "name_foodie_tourist", SpriteDict.GetFoodieSpriteName())
            .OfFaction(StoreClient.FACTION_TOURIST)
            .With(foodie => foodie.clientBuyingTagList.AddRange([FOOD, BREVAGE]))
            .With(foodie => foodie.placeRightItemWhenSellingToDialogue = Client("dialog_foodie_item_placed"))
            .Accepting(Client("dialog_foodie_accept"))
            .Parting(Client("dialog_foodie_done").Leaving())
            .WhenArrested(Client("dialog_foodie_arrest_client").ThenOfficer("dialog_foodie_arrest_sec"));
}
