/*
 * Builds the buyers who come back after a sale: one with a complaint who wants money, one who
 * wants the same product again. Both start from the recorded sale, which supplies name, sprite and
 * faction. The complaint works out a refund and a reputation loss before any line is built, then
 * leaves the player to pay or refuse. Other sales to the same buyer add to both figures, weighted
 * by their feedback level.
 */
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Settings.LocalizedLines;

namespace Norvane.Clients;

// Yesterday's buyers, back to complain or for more of the same.
public static partial class StoreClientListSpec
{
    public static readonly string[] chemicalReturnKeys = NumberedKeys("dialog_chem_return_general_", 7);
    public static readonly string[] chemicalReturnSubstanceKeys = NumberedKeys("dialog_chem_return_substance_", 12);
    public static readonly LocalizedLines chemicalReturnFollowups = Numbered("dialog_chem_return_followup_", 7);
    public static readonly LocalizedLines reactionMild = Numbered("dialog_reaction_mild_", 5);
    public static readonly LocalizedLines reactionStrong = Numbered("dialog_reaction_strong_", 3);
    public static readonly LocalizedLines reactionExtreme = Numbered("dialog_reaction_extreme_", 3);

    private const int LastDayOfRisingClaims = 55;
    private const int WorstRefusalReputation = -20;

    /// <param name="relatedItems">Whatever else disagreed with the same buyer, which adds to the claim.</param>
    /// <param name="lines">The complaint, as it is to be said.</param>
    /// <param name="reputationLoss">Negative: what refusing costs with the buyer's faction.</param>
    public static StoreClient CreateChemicalFeedbackClient(
        SoldItem soldItem,
        List<SoldItem> relatedItems,
        List<string> lines,
        bool isAskingCompensation,
        int reputationLoss
    )
    {
        // The main sale is counted in full below, so it is taken out of the related ones to keep
        // it from being counted twice.
        var others = relatedItems.FindAll(sale => sale != soldItem);
        var times = isAskingCompensation ? 2 : 1;
        // The claim is the price, doubled with compensation, or a floor that rises daily until day
        // 55, whichever is more. On day 20 an item sold for 40 with compensation gives the larger
        // of 80 and 20 + 50, so 80; a related sale of 100 at level 3 adds 50, making 130. The
        // floor itself stops at 105 with compensation and 80 without.
        var refund =
            Math.Max(times * soldItem.soldPrice, Math.Min(Day, LastDayOfRisingClaims) + times * 25)
            + Weighted(others, sale => sale.soldPrice);
        // Both figures are negative, so Math.Max keeps the milder one and -20 is the worst
        // outcome. A loss of -8 with one related sale at level 4 gives -8 - 6 = -14; three such
        // sales would give -26 and are held at -20.
        var repLost = Math.Max(reputationLoss + Weighted(others, _ => reputationLoss), WorstRefusalReputation);

        // Both choices use figures fixed above, so the number shown to the player is the number
        // applied.
        var refuse = Script
            .Player("dialog_chem_feedback_choice_refuse", repLost)
            .Then("dialog_chem_feedback_refuse_client")
            .Doing(() => StoreReputation.ModReputation(soldItem.factionId, repLost, notify: true))
            .Leaving();
        var pay = Script
            .Player("dialog_chem_feedback_choice_accept", refund)
            .Then("dialog_chem_feedback_good")
            .Then("dialog_chem_feedback_goodbye")
            .Doing(() => Store.ModCash(-refund, playSound: true))
            .Leaving();
        // The complaint lines are chained one by one behind the greeting; an empty list leads
        // straight to the claim. Refusing has no condition, whereas paying needs cash for the
        // whole refund.
        return BuyerOf(soldItem, "chemical_feedback_client")
            .Undismissable()
            .Saying(
                lines
                    .Aggregate(Script.Client("dialog_chem_feedback_returning"), (chain, line) => chain.ThenText(line))
                    .Then(
                        isAskingCompensation
                            ? "dialog_chem_feedback_refund_compensation"
                            : "dialog_chem_feedback_refund_only"
                    )
                    .Offering(refuse)
                    .Asking(claim => claim.OfferingIf(Store.playerCash >= refund, pay))
            );
    }

    public static StoreClient CreateChemicalReturningClient(SoldItem soldItem)
    {
        // The opening, the reaction and the water request all depend on the item, so a sale
        // without one stops here, before a client is built.
        var item = soldItem.GetGameItem()
            ?? throw new ArgumentException("The store no longer has the item that was sold.", nameof(soldItem));
        // Drawn whatever was sold, so that the dice run the same way for every kind of goods.
        var opening = RNG.GetRandomElement(chemicalReturnKeys);
        if (item.IsGameItemType(SUBSTANCE))
            opening = RNG.GetRandomElement(chemicalReturnSubstanceKeys);
        // The budget is three times the old price, but at least 50 plus a fifth of the day,
        // rounded down. On day 32 that minimum is 56, so a sale at 15 gives 56 and a sale at 30
        // gives 90.
        return BuyerOf(soldItem, "chemical_returning_client")
            .ToBuy(item.IsTag("LIQUID_CONTAINER_TAG") ? [WATER] : [])
            .Wanting(soldItem.itemId)
            .With(buyer => buyer.CanReturnAsBuyer = false)
            .WithBudget(Math.Max(Day / 5 + 50, 3 * soldItem.soldPrice))
            .Saying(
                Script
                    .Client(opening, item.GetDisplayName())
                    .ThenText(GetLineFromEuphoriaLevel(item))
                    .ThenText(chemicalReturnFollowups.Random())
                    .Doing(Script.HoldTheFloor)
            )
            .Complete();
    }

    /// <summary>
    /// The share of a related sale that counts towards a claim. Level 5 and above count in full,
    /// zero and below not at all.
    /// </summary>
    public static float GetRelatedItemMultipler(int feedBackLevel) =>
        feedBackLevel switch
        {
            >= 5 => 1,
            4 => 0.75f,
            3 => 0.5f,
            2 => 0.25f,
            1 => 0.1f,
            _ => 0,
        };

    /// <summary>
    /// Levels 0 and 1 are logged as unexpected but still get a line, so the dialogue goes on.
    /// Anything outside 0 to 4 takes the fallback.
    /// </summary>
    public static string GetLineFromEuphoriaLevel(GameItem item)
    {
        var level = ChemicalFeedbackHelper.GetEuphoriaLevel(item);
        if (level is 0 or 1)
            Debug.Log("This should not be happening, LEVEL 0 OR 1 don't return as a returning client");
        return level switch
        {
            0 or 1 => LocHelper.GetLocalizedDialogue("dialog_reaction_good"),
            2 => reactionMild.Random(),
            3 => reactionStrong.Random(),
            4 => reactionExtreme.Random(),
            _ => LocHelper.GetLocalizedDialogue("dialog_reaction_fallback"),
        };
    }

    /// <summary>
    /// Fractions are dropped once, after the sum, and towards zero: two sales of 50 at level 2 give
    /// 12.5 + 12.5 = 25, not 24. An empty list gives 0.
    /// </summary>
    private static int Weighted(List<SoldItem> sales, Func<SoldItem, int> amount) =>
        (int)sales.Sum(sale => GetRelatedItemMultipler(sale.feedbackLevel) * amount(sale));

    /// <summary>
    /// A sale recorded without a faction leaves the client with the faction they already had.
    /// </summary>
    private static StoreClient BuyerOf(SoldItem sale, string identifier) =>
        Known(identifier, sale.clientName, sale.clientSprite)
            .WithCooldown(0)
            .With(buyer => buyer.clientFaction = sale.factionId ?? buyer.clientFaction);
}
