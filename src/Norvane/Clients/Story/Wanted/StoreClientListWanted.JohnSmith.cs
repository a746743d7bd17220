/*
 * Builds the clients for one wanted man's visits, and turns an inspection client into another
 * wanted one. Three of his four visits start from the private JohnSmith builder, which returns an
 * unfinished client; each caller adds lines, handlers and an arrest exchange, then calls Complete.
 * The vandal visit buys nothing and is assembled separately. Days are stored on Story by dialogue
 * and capture handlers, so creating a client records nothing by itself.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// John Smith is as ordinary as a man can make himself, and takes a report very personally.
public static partial class StoreClientListWanted
{
    private const int JohnSmithReward = 125;

    public static StoreClient CreateWanted8() =>
        JohnSmith("wanted8", budget: 125 + RNG.GetRandomInt(0, 50))
            .Saying(
                Client("dialog_wanted8_1")
                    .Starting(() =>
                    {
                        // A negative day means he has not been met yet. Starting this line again
                        // on a later day therefore keeps the first date.
                        if (Story.johnSmithMetDay < 0)
                            Story.johnSmithMetDay = Day;
                    })
                    .ThenNumbered("dialog_wanted8_", 2, 6)
                    .Doing(HoldTheFloor)
            )
            .With(client => client.onCaptureAction += () => Story.johnSmithReportedDay = Day)
            .WhenArrested(Client("dialog_wanted8_arrest_client").ThenOfficer("dialog_wanted8_arrest_sec"))
            .Complete();

    /// <summary>
    /// The budget rises by 4 for each day of the run: on day 30 it is 125 + 120 = 245 before the
    /// random part. A capture here writes the same day field as the first visit, replacing any
    /// earlier value.
    /// </summary>
    public static StoreClient CreateWanted8Weekly() =>
        JohnSmith("wanted8_weekly", budget: 125 + RNG.GetRandomInt(0, 50) + 4 * Day)
            .Saying(client => Client("dialog_spacer_food_1").ThenBudget("dialog_spacer_food_2", client))
            .With(client => client.onCaptureAction += () => Story.johnSmithReportedDay = Day)
            .WhenArrested(Client("dialog_wanted8_arrest_client").ThenOfficer("dialog_wanted8_arrest_sec"))
            .Complete();

    /// <summary>
    /// A capture on this visit has its own day field, so the day of the earlier report is kept.
    /// </summary>
    public static StoreClient CreateWanted8Return() =>
        JohnSmith("wanted8_return", budget: 100 + RNG.GetRandomInt(0, 50))
            .Saying(Numbered("dialog_wanted8_return_", 5))
            .With(client => client.onCaptureAction += () => Story.johnSmithReturnReportedDay = Day)
            .WhenArrested(Client("dialog_wanted8_return_arrest_client").ThenOfficer("dialog_wanted8_arrest_sec"))
            .Complete();

    /// <summary>
    /// SetWanted is called directly, where the shared builder uses Posted, so that isStealthWanted
    /// can be passed. After his third line he dismisses himself and calls in the next client.
    /// </summary>
    public static StoreClient CreateWanted8Vandal() =>
        StoreClient
            .Create("wanted8_vandal", "name_john_smith", "wanted8")
            .As(InitLowerLevelCitizen)
            .With(client => client.wantedPosterId = "wanted8")
            .With(client =>
                client.SetWanted(
                    JohnSmithReward,
                    LocHelper.GetLocalizedClientName("name_john_smith"),
                    isStealthWanted: true
                )
            )
            .Saying(
                Numbered("dialog_wanted8_vandal_", 3)
                    .Doing(() =>
                        PlayerStore.Instance.DismissCurrentClient(
                            callNextWhenPossible: true,
                            right: true,
                            interruptDialog: true
                        )
                    )
            )
            .WhenArrested(Client("dialog_wanted8_vandal_arrest_client").ThenOfficer("dialog_wanted8_vandal_arrest_sec"))
            .Complete();

    /// <summary>Leroy, in a borrowed uniform: the inspection knows him by his identifier, and is lenient.</summary>
    public static StoreClient CreateWanted9()
    {
        // The inspection factory supplies a built client and the differences are written over it,
        // so a field not set here keeps the inspection client's value.
        var leroy = StoreClientList.CreateInspectionClient(0, fromShowcase: false);
        leroy.identifier = "wanted9";
        leroy.spriteName = "wanted9";
        leroy.dismissable = true;
        leroy.arrestable = true;
        leroy.clientFaction = StoreClient.FACTION_LOWER;
        leroy.wantedPosterId = "wanted9";
        leroy.SetWanted(300, LocHelper.GetLocalizedClientName("name_leroy"));
        leroy.reputationPenalty = 0;
        return leroy.WhenArrested(
            Client("dialog_wanted9_arrest_client")
                .ThenOfficer("dialog_wanted9_arrest_sec_1")
                .ThenOfficer("dialog_wanted9_arrest_sec_2")
        );
    }

    private static StoreClient JohnSmith(string identifier, int budget) =>
        StoreClient
            .Create(identifier, "name_john_smith", "wanted8")
            .As(InitLowerLevelCitizen)
            .ToBuy(FOOD)
            .WithBudget(budget)
            .With(client => client.wantedPosterId = "wanted8")
            .Posted(JohnSmithReward, "name_john_smith");
}
