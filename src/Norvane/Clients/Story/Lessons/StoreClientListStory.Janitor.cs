/*
 * Builds the janitor's three visits: one introduces the janitorial service, and two open the
 * exchange with different lines. Each goes through Janitor, which makes him undismissable and puts
 * Dismiss after the lines it is given, so the dialogues passed in need no ending of their own.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Rorero, who empties the trash can and now and then leaves something in it.
public static partial class StoreClientListStory
{
    public static StoreClient CreateJanitorIntroduction() =>
        Janitor(
            "janitorIntroduction",
            Numbered("dialog_janitor_intro_", 10).Doing(() => Introduce(StoreService.GetJanitorialService()))
        );

    public static StoreClient CreateJanitorUndergroundExchangeIntroduction() =>
        Janitor(
            "janitorUEIntroduction",
            Numbered("dialog_janitor_ue_", 8).Doing(OpenTheExchange).ThenNumbered("dialog_janitor_ue_", 9, 11)
        );

    public static StoreClient CreateJanitorUndergroundExchangeIntroductionFence() =>
        Janitor(
            "janitorUEIntroductionFence",
            Numbered("dialog_janitor_ue_fence_", 3)
                .Doing(OpenTheExchange)
                .ThenNumbered("dialog_janitor_ue_fence_", 4, 9)
        );

    private static StoreClient Janitor(string identifier, Dialogue lines) =>
        StoreClient
            .Create(identifier, "name_rorero", "rorero")
            .As(InitBlackMarket)
            .Undismissable()
            .Saying(lines.Doing(Dismiss));

    private static void OpenTheExchange()
    {
        Store.exchangeManager.isExchangeUnlocked = true;
        GiftsInTheMiddle.Lay("exchange_directive");
    }
}
