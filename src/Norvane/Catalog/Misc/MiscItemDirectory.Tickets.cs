/*
 * Builds food stamps and scratch cards and carries out what happens when their owner activates
 * them. Redeem turns a genuine stamp into commissary credit or exposes a false one. CashOrScratch
 * pays out a card or opens it for scratching, and TearApart replaces a stack with single cards
 * that inherit its luck. All three are reached through Activated, with Owned as the condition.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Paper that may turn into money.
public sealed partial class MiscItemDirectory
{
    /// <summary>
    /// Matches the prices below: five cards at 20 make the stack's 100.
    /// </summary>
    private const int CardsInStack = 5;

    public static GameItem FoodStamp() =>
        Goods("food_stamp", Sheet.Misc, "food_stamp", value: 30)
            .WithDescription()
            .WithFlavour()
            .With(InsStampHelper.Init, stamp => InsStampHelper.SetGenuine(stamp, amount: 40))
            .Activated(Owned, Redeem);

    public static GameItem ScratcherTicket() =>
        Goods("scratcher", Sheet.Misc, "scratch", value: 20)
            .WithDescription()
            .WithFlavour()
            .With(ScratcherHelper.InitScratcherItem, AudioHelper.InitPaperSheet)
            .AsDocument()
            .Activated(Owned, CashOrScratch);

    public static GameItem ScratcherTicketStack() =>
        Goods("scratcher_stack", Sheet.Misc, "scratch_stack", value: 100)
            .WithDescription()
            .WithFlavour()
            .AsDocument()
            .With(LotteryHelper.StampSpawnLuck)
            .Activated(Owned, TearApart);

    private static void Redeem(GameItem stamp)
    {
        // A stamp that came from no counter has no claim attached, and is the genuine one it was printed as.
        var claim = stamp.FindItemFeatureByCategory("CATEGORY_GENUINE_STAMP");
        // A claim without a real condition compares as null and so counts as not genuine. A claim
        // that is false and already exposed matches neither branch, and nothing happens.
        if (claim is null || claim.realCondition?.identifier == "genuineStamp")
        {
            PlayerStore.Instance.commissaryData.redeemedCredit += stamp.GetTagInt("STAMP_AMOUNT");
            NorvaneAudioPlayer.Instance.PlayBeatVictory();
            stamp.parentInventory?.Expel(stamp);
        }
        else if (!claim.IsExposed())
        {
            claim.ExposeFeature(lowkey: true, playBad: false);
            NorvaneAudioPlayer.Instance.audioExposeScam.Play();
            // Both checks are overwritten, not added to, so the exposed stamp now answers false
            // whoever holds it.
            stamp.mayActivateSlotItemFunc = stamp.canActivateSlotItemFunc = (_, _, _) => false;
        }
    }

    private static void CashOrScratch(GameItem card)
    {
        // The call both attempts the payout and reports on it, so the scratching panel opens just
        // when no prize was redeemed.
        if (!ScratcherHelper.TryRedeemPrize(card))
            ScratcherUIManager.Instance.OpenUI(card);
    }

    private static void TearApart(GameItem stack)
    {
        Papers.audioSourcePickup.Play();
        // Inventory and luck are read before Destroy, since the cards made afterwards need both.
        var inventory = stack.parentInventory;

        // The cards were as lucky as they will ever be when the stack was printed.
        int? luck = LotteryHelper.HasSpawnLuck(stack) ? LotteryHelper.GetSpawnLuck(stack) : null;
        stack.Destroy();
        for (var i = 0; i < CardsInStack; i++)
        {
            // Asked for by id, so the cards come from whatever factory is registered as
            // "scratcher".
            var card = DirectoryMaster.Item("scratcher", isOwned: true);
            if (luck is { } printedLuck)
            {
                LotteryHelper.SetSpawnLuck(card, printedLuck);
                // Follows SetSpawnLuck so that the symbols are drawn again under the stack's luck.
                // Without a printed luck the card keeps what it was created with.
                ScratcherHelper.SetRandomSymbols(card);
            }
            GraphUtils.NorvaneTryAdd(inventory, card);
        }
    }
}
