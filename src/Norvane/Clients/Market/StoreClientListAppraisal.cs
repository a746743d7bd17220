/*
 * Builds the clients who come about appraisal: scavengers with things to be judged, and a board
 * member who sells a higher rank. The scavengers put their goods down in the action of their last
 * line; the random one draws a kind from the pool for the current rank. The promotion offer works
 * out the next rank and its fee once, then lets the player accept, put it off or turn it down for
 * good.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Settings.LocalizedLines;

namespace Norvane.Clients;

/// <summary>Clients who want to be told what their things are worth, and the board member who ranks the appraiser.</summary>
public static class StoreClientListAppraisal
{
    public static readonly LocalizedLines scavengerRequestLines = Numbered("dialog_appraisal_request_", 5);
    public static readonly LocalizedLines scavengerAdditionalLines = Numbered("dialog_appraisal_additional_", 5);

    public static StoreClient CreateAppraisal1() =>
        Scavenger("scavAppraisal")
            .As(InitScav)
            .Saying(
                Script
                    .Client("dialog_appraisal_request_1")
                    .Then("dialog_appraisal_additional_1")
                    .Doing(() => ForSale.Lay(CreateHandRandom, 2))
            )
            .Complete();

    /// <summary>
    /// The two spoken lines are drawn while the client is built, but the goods are chosen only when
    /// the second is spoken, and so by the rank held then.
    /// </summary>
    public static StoreClient CreateAppraisalRandom() =>
        Scavenger(AppraisalRankHelper.APPRAISAL_CUSTOMER_ID)
            .Saying(
                Script
                    .ClientText(scavengerRequestLines.Random())
                    .ThenText(scavengerAdditionalLines.Random())
                    .Doing(LayOneKind)
            )
            .Complete();

    public static StoreClient CreatePromotionOffer()
    {
        // One step above the current rank, held at the master rank so that cost and name are never
        // asked for a rank beyond it.
        var rank = Math.Min(AppraisalRankHelper.GetRank() + 1, AppraisalRankHelper.RANK_MASTER);
        var cost = AppraisalRankHelper.GetPromotionCost(rank);
        var unlocksItems = AppraisalRankHelper.PromotionUnlocksItems(rank);
        // Shared with Promote below through the closure, so each client built here has a flag of
        // its own.
        var isPromoted = false;

        // The line about items exists only if the new rank unlocks some; otherwise FollowedBy is
        // given null and must accept it.
        var accept = Script
            .Player("dialog_chem_feedback_choice_accept", cost)
            .Then("dialog_appraisal_promo_accept_1")
            .FollowedBy(unlocksItems ? Script.Client("dialog_appraisal_promo_accept_items") : null)
            .Then("dialog_appraisal_promo_accept_2")
            .Leaving();
        var later = Script
            .Player("dialog_landlord_vending_player_decline")
            .Then("dialog_appraisal_promo_later")
            .Leaving();
        var never = Script
            .Player("dialog_appraisal_promo_choice_never")
            .ThenNumbered("dialog_appraisal_promo_never_", 1, 2)
            .Leaving();
        // Each choice pairs its lines with an effect. Accepting is open only while the cash covers
        // the fee, whereas the other two have no condition.
        var offer = Script
            .Client("dialog_appraisal_board2_intro_1")
            .Then("dialog_appraisal_promo_2")
            .Then("dialog_appraisal_promo_3", AppraisalRankHelper.GetRankName(rank))
            .Then("dialog_appraisal_promo_4")
            .FollowedBy(unlocksItems ? Script.Client("dialog_appraisal_promo_items") : null)
            .Then("dialog_appraisal_promo_fee", cost)
            .Offering(accept, Promote, enabled: CanAfford)
            .Offering(later, AppraisalRankHelper.DeclinePromotionForNow)
            .Offering(never, AppraisalRankHelper.DeclinePromotionForGood);
        return Create(AppraisalRankHelper.PROMOTION_CLIENT_ID, "name_appraiser_board_member", GetClerkSpriteName())
            .Unshootable()
            .Saying(offer)
            .CompleteWithoutStockLines();

        // Cash equal to the fee is enough. It is read anew on each call, while the fee stays as
        // quoted.
        bool CanAfford() => PlayerStore.Instance.GetCash() >= cost;

        void Promote()
        {
            // Checks again what the choice already checked, so a repeated call, or cash spent in
            // the meantime, changes nothing. The flag is set before the charge, which limits one
            // offer to one fee and one promotion.
            if (isPromoted || !CanAfford())
                return;
            isPromoted = true;
            PlayerStore.Instance.ModCash(-cost, playSound: true);
            AppraisalRankHelper.Promote();
        }
    }

    private static StoreClient Scavenger(string identifier) =>
        Create(identifier, "name_scavenger", GetRandomScavSpriteName()).ComingFor(ClientIntent.APPRAISAL_SERVICE);

    private static void LayOneKind()
    {
        // An empty pool has nothing to draw from, so the lowest rank's type takes its place.
        var pool = AppraisalItemRegistry.Pool(AppraisalRankHelper.GetRank());
        var kind = pool.Count > 0 ? RNG.GetRandomElement(pool) : AppraisalItemRegistry.GetLowestRankType();
        // One maker is chosen for the whole batch, which keeps the items to one kind. If there is
        // no type, or it has no maker, CreateHandRandom steps in.
        ForSale.Lay(kind?.createRandom ?? CreateHandRandom, Between(2, 4));
    }
}
