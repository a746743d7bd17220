/*
 * Builds one buyer whose visit can end in a report, a plain dismissal or a pardon. The closures
 * share a local flag, spared, set when his plea succeeds and read when he leaves. A capture
 * instead queues a follow-up event with a delay of 1.
 */
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Arthur Lafleur buys for a revolutionary kitchen. Spared, he remembers it; and the revolution remembers with him.
public static partial class StoreClientListWanted
{
    private const int LafleurReward = 100;
    private const int LafleurBudget = 125;
    private const int LafleurBudgetSpread = 25;

    public static StoreClient CreateWanted3()
    {
        var spared = false;
        var lafleur = StoreClient
            .Create("wanted3", "name_lower_levels_citizen", "wanted3")
            .OfFaction(StoreClient.FACTION_REVOLUTION)
            .ToBuy(FOOD, MATERIAL)
            .WithBudget(LafleurBudget + RNG.GetRandomInt(0, LafleurBudgetSpread))
            .Saying(Numbered("dialog_wanted3_", 2).Doing(HoldTheFloor))
            .Posted(LafleurReward, "name_arthur_lafleur");

        lafleur.Pleading("dialog_wanted3_plea_", 3, pleaded: () =>
        {
            spared = true;
            // Installed only after the plea, so an unpardoned client leaves without thanks.
            // Returning true holds the dismissal back until the thanks line ends and sends him off
            // itself.
            lafleur.tryInterceptDismiss = () =>
            {
                DialogUIManager.Instance.StartDialogue(
                    Script.By(lafleur.displayName, "dialog_wanted3_thanks").Doing(() => LeaveIfStillHere(lafleur))
                );
                return true;
            };
        });
        lafleur.onCaptureAction += () =>
            StoreStation.Instance.storeEventManager.QueueFuturEvent(
                EventListUnique.Wanted3CapturedEvent(),
                1,
                IsKnown: false
            );
        lafleur.OnDismiss += () =>
        {
            // Both conditions are needed: a player who spares him and then reports him anyway
            // earns no reputation.
            if (spared && !lafleur.reported)
                StoreReputation.ModReputation(
                    StoreClient.FACTION_REVOLUTION,
                    ARTHUR_SPARED_REVOLUTION_REP,
                    notify: true,
                    LocHelper.GetLocalizedUI("ui_rep_why_spared")
                );
        };
        return lafleur.Complete();
    }
}
