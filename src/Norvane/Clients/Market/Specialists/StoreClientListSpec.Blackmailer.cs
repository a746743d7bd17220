/*
 * Builds the blackmailer's visits: an introduction that only talks, and a later call that asks for
 * money. Both go through one private builder, which makes him undismissable, wanted and open to
 * arrest. Paying takes cash and leaves the perk in place, while refusal and capture share one
 * routine that lowers reputations and removes the perk.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

// Paying him is cheap and never ends. Being rid of him, either way, costs the store its name.
public static partial class StoreClientListSpec
{
    private const int BlackmailerBounty = 150;
    private const int ScandalReputation = -30;

    public static StoreClient CreateBlackmailerIntro() =>
        Blackmailer("blackmailer_intro", Script.Numbered("dialog_blackmailer_intro_", 5).Doing(Script.Dismiss));

    public static StoreClient CreateBlackmailer()
    {
        var pay = Script
            .Player("dialog_blackmailer_choice_pay")
            .Then("dialog_blackmailer_pay_accept")
            .Then("dialog_blackmailer_pay_accept_2")
            .Doing(() => Store.ModCash(-GetBlackmailCost(), playSound: true))
            .Doing(Script.Dismiss);
        // Carries no condition, so a store too short of cash to pay still has a choice that ends
        // the visit.
        var refuse = Script
            .Player("dialog_blackmailer_choice_refuse")
            .Then("dialog_blackmailer_pay_refuse_client")
            .Doing(TriggerBlackmailerCapture)
            .Leaving();
        return Blackmailer(
            "blackmailer",
            Script
                .Numbered("dialog_blackmailer_", 2)
                .Then("dialog_blackmailer_cost_line", GetBlackmailCost())
                .Offering(pay, enabled: () => Store.GetCash() >= GetBlackmailCost())
                .Offering(refuse)
        );
    }

    /// <summary>
    /// Grows by one each day: 50 on day 10, 100 on day 60. The spoken demand, the check that
    /// enables paying and the charge itself all read it here, so a new formula keeps them in step.
    /// </summary>
    public static int GetBlackmailCost() => Day + 40;

    /// <summary>
    /// Reached from the refusal line and, through onCaptureAction, from his capture. Each call
    /// passes -30 to five reputations before the perk goes.
    /// </summary>
    public static void TriggerBlackmailerCapture()
    {
        StoreReputation.ModLLReputation(ScandalReputation);
        StoreReputation.ModRevReputation(ScandalReputation);
        StoreReputation.ModSecReputation(ScandalReputation);
        StoreReputation.ModULReputation(ScandalReputation);
        StoreReputation.ModNCReputation(ScandalReputation);
        StartingPerk.RemovePerk(StartingPerkList.BLACKMAIL);
    }

    private static StoreClient Blackmailer(string identifier, Dialogue lines) =>
        Create(identifier, "name_blackmailer", GetBlackmailerSpriteName())
            .As(InitLowerLevelCitizen)
            .Undismissable()
            .With(blackmailer =>
            {
                blackmailer.nonDismissableArrestable = true;
                blackmailer.SetWanted(BlackmailerBounty, wantedRealName: "", isStealthWanted: true);
                blackmailer.onCaptureAction = TriggerBlackmailerCapture;
            })
            .WhenArrested(
                Script.Client("dialog_blackmailer_arrest_client").ThenOfficer("dialog_blackmailer_arrest_sec")
            )
            .Saying(lines)
            .Complete();
}
