/*
 * Builds Officer Lun's two talks about wanted posters, and a food buyer who can be mistaken for a
 * wanted man. Lun's visits share LunOnHisRounds, which keeps him undismissable and sends him off
 * after his last line. The buyer ends on HoldTheFloor instead, and stays to trade.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Officer Lun explains the wanted posters. He only borrows security's bubble: he will not look at the stock.
public static partial class StoreClientListStory
{
    public static StoreClient CreateSecWantedIntroduction() =>
        LunOnHisRounds(
                StoreClientManager.WANTED_INTRO_CLIENT_ID,
                Numbered("dialog_sec_wanted_intro_", 5)
                    .Doing(() => GiftsInTheMiddle.Lay("wanted_paper"))
                    .ThenNumbered("dialog_sec_wanted_intro_", 6, 12)
            )
            .With(lun => lun.OnArrival = () => Hints.OnLunArrived());

    public static StoreClient CreateSecWantedIntroduction2() =>
        LunOnHisRounds("wanted_intro2", Numbered("dialog_sec_wanted_intro2_", 8));

    /// <summary>An honest man with a wanted man's haircut.</summary>
    public static StoreClient CreateWantedBait() =>
        StoreClient
            .Create("wantedBait", "name_lower_levels_citizen", "wanted_bait1")
            .OfFaction(StoreClient.FACTION_LOWER)
            .ToBuy(FOOD)
            .WithBudget(Between(50, 75))
            .Saying(Numbered("dialog_wanted_bait_", 2).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Dismiss is added here, so the lines passed in should not end with one of their own.
    /// </summary>
    private static StoreClient LunOnHisRounds(string identifier, Dialogue lines) =>
        StoreClient
            .Create(identifier, "name_officer_lun", "officer_lun")
            .WithBubble("sec")
            .Undismissable()
            .Saying(lines.Doing(Dismiss))
            .CompleteWithoutStockLines();
}
