/*
 * Builds the visits of the network's agent: every factory starts from NetworkAgent and hangs a
 * numbered script on it, with the effects passed as callbacks that run as steps of that script.
 * Most scripts end in OpenTheCatalogue or Dismiss. Favour, the introduction flags and the browsing
 * counter live on the shared PlayerStore, so a visit leaves its mark there and not on the client.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Zoz Iziv, on behalf of the network. What follows the closing of its catalogue is up to that window.
public static partial class StoreClientListStory
{
    /// <summary>
    /// Added to the favour already there and not a level to fill up to: 30 becomes 280.
    /// </summary>
    private const int BailoutFavor = 250;

    public static StoreClient CreateInsuranceIntroduction() =>
        NetworkAgent("insuranceIntroduction")
            .Undismissable()
            .Saying(
                Numbered("dialog_insurance_", 11)
                    .Doing(() => Introduce(StoreService.GetInsuranceService()))
                    .Doing(Dismiss)
            );

    // Favour has been coming in since the first deal, unannounced: here the player hears where it comes from and how
    // much of it the network gives at once.
    public static StoreClient CreateNetworkIntroduction() =>
        NetworkAgent("zoza2")
            .Undismissable()
            .Saying(
                Numbered("dialog_network_intro_", 6)
                    .Then("dialog_network_intro_7", Difficulty.RunRules.tradeFavorRate > 0 ? 1 : 0)
                    .Then("dialog_network_intro_8", Difficulty.RunRules.networkIntroFavor)
                    .Doing(IntroduceTheNetwork)
            );

    public static StoreClient CreateUpgradeReminder() =>
        NetworkAgent("zoza_upgrade_reminder")
            .Saying(Numbered("dialog_zoza_upgrade_reminder_", 4).Doing(OpenTheCatalogue));

    public static StoreClient CreateNetworkReminder() =>
        NetworkAgent("zoza_network_reminder")
            .Undismissable()
            .Saying(Numbered("dialog_zoza_network_reminder_", 5).Doing(ReplaceLostCard).Doing(Dismiss));

    /// <summary>
    /// The favour is credited before dismissable is set, so the agent cannot be sent away with the
    /// help still unpaid. Saying takes the agent here because that step has to change the client
    /// itself.
    /// </summary>
    public static StoreClient CreateZozaBailout() =>
        NetworkAgent("zoza_bailout")
            .Undismissable()
            .Saying(agent =>
                Numbered("dialog_zoza_bailout_", 3)
                    .Doing(() => Store.zozaFavor += BailoutFavor)
                    .Doing(() => NorvaneAudioPlayer.Instance.PlayRegister())
                    .Doing(() => agent.dismissable = true)
                    .Then("dialog_zoza_bailout_4")
                    .Doing(OpenTheCatalogue)
            );

    public static StoreClient CreateMarketplaceIntro() =>
        NetworkAgent("zozaMarketplaceIntro")
            .Unarrestable()
            .Saying(Numbered("dialog_marketplace_intro_", 8).Doing(OpenTheCatalogue));

    public static StoreClient CreateZozaDeedVisit() =>
        NetworkAgent("zoza_deed_visit")
            .Undismissable()
            .Saying(Numbered("dialog_zoza_deed_", 9).Doing(ReplaceLostCard).Doing(Dismiss));

    private static StoreClient NetworkAgent(string identifier) =>
        StoreClient.Create(identifier, "name_zov_zoza", "zov").WithBubble("pink").Unshootable();

    private static void IntroduceTheNetwork()
    {
        // The same rule value is quoted in dialog_network_intro_8; change one and the player hears
        // a wrong sum.
        Store.zozaFavor += Difficulty.RunRules.networkIntroFavor;
        Store.isNetworkIntroduced = true;
        Store.networkIntroducedDay = Day;
        OpenTheCatalogue();
        Hints.isIntroBrowsingUpgrade = true;
    }

    /// <summary>
    /// Resetting the counter here means that every visit ending in the catalogue also counts as a
    /// browse.
    /// </summary>
    private static void OpenTheCatalogue()
    {
        Store.daySinceLastBrowseUpgrade = 0;
        ZozaNetworkUI.Open();
    }

    /// <summary>
    /// Lays a card only if the player has none, so repeated visits do not pile up copies.
    /// </summary>
    private static void ReplaceLostCard()
    {
        if (!NorvaneEntry.Instance.HaveItem("zov_card"))
            GiftsInTheMiddle.Lay("zov_card");
    }
}
