/*
 * Carries out the bargains with a chosen percentage and holds the steps that coercion shares with
 * them. Each offer checks that it is allowed and notes the attempt in tried. The two generous ones
 * then succeed outright, while the two demands must first pass GivesInToDemand. Success attaches a
 * price feature to the goods, adjusts the budget where the client sells nothing of their own but
 * buys the player's, and closes with Settle.
 */
namespace Norvane.Trade;

// The four bargains that name a percentage.
public sealed partial class BargainUIManager
{
    public const float DISCOUNT_BUDGET_FACTOR = 2;
    public const int MARKUP_LEAVE_REP_PENALTY = -3;

    public static readonly int[] PRICE_PERCENTS = [10, 25, 50, 75];

    /// <summary>What a client who is talked up by each of <see cref="PRICE_PERCENTS"/> takes off their budget.</summary>
    public static readonly int[] MARKUP_BUDGET_CUT_PERCENTS = [10, 15, 20, 25];

    /// <summary>
    /// Takes the cut of the highest step reached, so 60 falls under 50 and gives 20. Below the
    /// first step FindLastIndex gives -1, which is raised to 0 and gives 10. This needs
    /// PRICE_PERCENTS in rising order and both arrays equally long.
    /// </summary>
    public static int GetMarkupBudgetCutPercent(int percent) =>
        MARKUP_BUDGET_CUT_PERCENTS[Math.Max(0, Array.FindLastIndex(PRICE_PERCENTS, step => percent >= step))];

    public void OfferDiscount(int percent)
    {
        if (!CanOfferDiscount() || Client is not { } client)
            return;

        (tried.discountOffered, tried.discountPercent) = (true, percent = Math.Abs(percent));
        ApplyOwnedItemFeature(() => ItemFeatureList.BargainDiscount(percent), "bargainDiscount");
        var reply = CreateAcceptGratefulDialog(percent);
        if (client.useClientBudget)
        {
            // The budget grows by twice the discount: 25% off adds 500 to a budget of 1000.
            client.ModBudget(RNG.MultiplyAndRound(client.GetBudget(), percent / 100f * DISCOUNT_BUDGET_FACTOR));
            AppendClientLine(reply, budgetIncreaseLines);
        }
        Settle(reply);
    }

    public void OfferBuyingMarkup(int percent)
    {
        if (!CanOfferBuyingMarkup())
            return;

        (tried.buyingMarkupOffered, tried.buyingMarkupPercent) = (true, percent = Math.Abs(percent));
        ApplyNonOwnedItemFeature(() => ItemFeatureList.BargainBuyingMarkup(percent), "bargainBuyingMarkup");
        Settle(CreateAcceptGratefulDialog(percent));
    }

    public void OfferMarkup(int percent)
    {
        if (!CanOfferMarkup() || Client is not { } client)
            return;

        (tried.markupOffered, tried.markupPercent) = (true, percent = Math.Abs(percent));
        // A refusal leaves the attempt and its percentage in tried, but the percentage has no
        // bearing on the multipliers until markupApplied is set.
        if (!GivesInToDemand(client, percent))
            return;

        tried.markupApplied = true;
        ApplyOwnedItemFeature(() => ItemFeatureList.BargainMarkup(percent), "bargainMarkup");
        var reply = CreateAcceptReluctantDialog(percent);
        if (client.useClientBudget)
        {
            // The cut is milder than the markup: at 25% a budget of 1000 loses 150.
            client.ModBudget(-RNG.MultiplyAndRound(client.GetBudget(), GetMarkupBudgetCutPercent(percent) / 100f));
            // The budget shrinks with the ask, so the buyer names what is left: the player can see what the ask earned.
            var line = AppendClientLine(reply, budgetDecreaseLines);
            // GetBudget is read after the cut, so the client names the new sum. The line passes
            // through string.Format, so a stray brace in its wording would throw.
            line.SetText(Dialogue.ClientTitle, string.Format(line.plainText ?? "", client.GetBudget()));
        }
        Settle(reply);
    }

    public void DemandBuyingDiscount(int percent)
    {
        if (!CanDemandBuyingDiscount() || Client is not { } client)
            return;

        (tried.buyingDiscountOffered, tried.buyingDiscountPercent) = (true, percent = Math.Abs(percent));
        if (!GivesInToDemand(client, percent))
            return;

        tried.buyingDiscountApplied = true;
        ApplyNonOwnedItemFeature(() => ItemFeatureList.BargainBuyingDiscount(percent), "bargainBuyingDiscount");
        Settle(CreateAcceptReluctantDialog(percent));
    }

    /// <summary>Prices the player's goods on the counter, and any that they lay down later in the visit.</summary>
    public void ApplyOwnedItemFeature(Func<ItemFeature> creator, string id)
    {
        // The same action serves the goods already there and those added later. It is hooked to
        // the current client, so it hears that client's additions and not the next one's.
        var attach = Attaching(creator, id, toOwned: true);
        NorvaneEntry.Instance.GetBackInvItems().ForEach(attach);
        Client?.onItemAddedToWeighted += attach;
    }

    /// <summary>Prices the client's goods on both counters, and any that they bring out later.</summary>
    public void ApplyNonOwnedItemFeature(Func<ItemFeature> creator, string id)
    {
        var attach = Attaching(creator, id, toOwned: false);
        NorvaneEntry.Instance.GetAllNonOwnedItem().ForEach(attach);
        Client?.onItemAddedToCounters += attach;
    }

    private static Action<GameItem> Attaching(Func<ItemFeature> creator, string id, bool toOwned) =>
        item =>
        {
            // The ownership test keeps the feature off the other side's goods, and the id test
            // keeps it from stacking on an item that is added twice. Each item gets its own
            // feature, since creator runs anew.
            if (GeneralHelper.IsItemOwned(item) == toOwned && !item.IsAlreadyContainFeatureWithId(id))
                item.AddItemFeature(creator());
        };

    /// <summary>An augmented client never haggles, and never takes offence either.</summary>
    private static void RefuseAugHaggle(int percent) => CreateRejectDialog(percent).Play();

    private static void Grumble(StoreClient client, int reputation, Dialogue reply)
    {
        StoreReputation.ModReputation(client.clientFaction, reputation, notify: true);
        AppendClientLine(reply.LastLine(), talkBadLines);
        reply.Play();
    }

    private static void WalkOut(StoreClient client, int reputation, Dialogue reply)
    {
        StoreReputation.ModReputation(client.clientFaction, reputation, notify: true);
        // The dismissal hangs on the last line added, so the client goes when the talk ends and
        // not before.
        client.clientIntent = ClientIntent.DIALOGUE;
        AppendClientLine(reply.LastLine(), talkBadLines).SetEndAction(Script.Dismiss);
        reply.Play();
    }

    /// <summary>Rolls for a demand. A client who does not give in has answered by the time this returns.</summary>
    private bool GivesInToDemand(StoreClient client, int percent)
    {
        // Decided before the roll, so the chances shown in the tooltip do not hold for an
        // augmented client.
        if (client.isAug)
        {
            RefuseAugHaggle(percent);
            return false;
        }

        // One roll settles both questions, and a second would upset the odds shown. At 10% with no
        // bonuses, 0 to 79 accept, 80 to 87 refuse and 88 to 99 leave.
        var roll = RNG.GetRandomInt(0, 99);
        if (roll < DemandChance(client, percent))
            return true;

        if (roll >= StayThreshold(client, percent) && !client.staysAfterFailedBargain)
            WalkOut(client, MARKUP_LEAVE_REP_PENALTY, CreateLeaveDialog());
        else
            CreateRejectDialog(percent).Play();
        return false;
    }

    private void Settle(Dialogue reply)
    {
        // The multipliers come from tried, so callers must set their flags first. They are renewed
        // before the screens are refreshed, and the reply plays last.
        RecomputeTradeRepMultiplier();
        PlayerStore.Instance.RefreshCounterItem();
        NegociationUIManager.InstanceOrNull?.RefreshUI();
        reply.Play();
    }
}
