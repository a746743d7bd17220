/*
 * Builds the Trade Board official and runs his dealings over the business permit. A state kept in
 * the store's client data picks the script: 0 explains the permit, 1 gives the first bribe demand,
 * and any other value the shorter repeat. The dialogue callbacks advance that state, offer the
 * permit if the player can pay, and switch the official between talking and taking goods. Goods he
 * takes lower the bribe still owed until he is satisfied, while refusing commits a crime.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The Trade Board's official comes every week until the permit is bought. Between times he can be paid off in goods.
public static partial class StoreClientList
{
    /// <summary>
    /// Set once the explanation starts; an official built in this state gives the long first
    /// demand.
    /// </summary>
    private const int PermitExplained = 1;
    /// <summary>
    /// Set once a demand starts; it leads to the shorter demand on later visits.
    /// </summary>
    private const int PermitBribeOffered = 2;

    public static StoreClient CreateBusinessPermit()
    {
        var official = Create("businessPermitOfficial", "name_trade_board_official", GetClerkSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(ALL_TYPE)
            .ComingFor(ClientIntent.DIALOGUE)
            .Undismissable()
            .Unshootable()
            .WithoutBargaining()
            .PricingWith(ItemFeatureList.DonationId);
        // One dialogue object serves as the end of the demand, as the line resumed after a
        // confrontation and as the follow-up to a part payment. Its choices are added in place, so
        // a separate copy would lack them.
        var ultimatum = Script.Client("dialog_biz_permit_last2");

        official.tradeReputationMultiplier = 0;
        official.canClientExposeFeature = ClientCanExposeFunc.TradeBoardExposeCapacity;
        official.resumeAfterConfrontDialogue = ultimatum;
        official.onItemBought += (item, _) => TakeBribe(official, item, ultimatum);
        return official
            .Saying(
                Store.storeClientData.businessPermitOfficialState == 0
                    ? PermitExplanation(official)
                    : BribeDemand(official, ultimatum)
            )
            .Complete(keepExposeFunc: true);
    }

    /// <summary>
    /// Grows by 10 for each full week: 25 in the first, 55 after three.
    /// </summary>
    public static int GetBribeAmount() => 25 + 10 * WeeksOpen;

    /// <summary>
    /// Integer division drops the days of an unfinished week.
    /// </summary>
    private static int WeeksOpen => Day / PlayerStore.DAY_IN_WEEK;

    private static int PermitPrice => PlayerStore.GetBusinessPermitPrice();

    /// <summary>
    /// The choice to leave is attached while the script is built, but the offer to buy only when
    /// the dialogue runs, so the player's cash is tested at that moment.
    /// </summary>
    private static Dialogue PermitExplanation(StoreClient official)
    {
        var question = Script
            .Client("dialog_biz_permit_last1")
            .Offering(Script.Player("dialog_biz_permit_opt4_player").Then("dialog_biz_permit_opt4_1").Leaving());
        return Script
            .Numbered("dialog_biz_permit_state0_", 3)
            .Then("dialog_biz_permit_state0_4", PermitPrice)
            .ThenNumbered("dialog_biz_permit_state0_", 5, 7)
            .Starting(() => Store.storeClientData.businessPermitOfficialState = PermitExplained)
            .Starting(() => OfferPermit(official, question))
            .FollowedBy(question);
    }

    /// <summary>
    /// Wording and amounts are fixed when the client is built, whereas the state and intent change
    /// as the lines are spoken. The official has to turn to BUY here because he was created for
    /// dialogue only.
    /// </summary>
    private static Dialogue BribeDemand(StoreClient official, Dialogue ultimatum)
    {
        var record = Store.storeClientData;
        var demand =
            record.businessPermitOfficialState == PermitExplained
                ? Script
                    .Numbered("dialog_biz_permit_state1_", 2)
                    .Then("dialog_biz_permit_state1_3", PermitPrice)
                    .ThenNumbered("dialog_biz_permit_state1_", 4, 7)
                    .Then("dialog_biz_permit_state1_8", record.businessPermitBribeAmount)
                : Script
                    .Numbered("dialog_biz_permit_state2_", 5)
                    .Then("dialog_biz_permit_state2_6", record.businessPermitBribeAmount);
        // Refusing ends the buying before the penalty falls. The crime's figure grows with the
        // weeks: after three it is 50 + 60 = 110.
        var refusal = Script
            .Player("dialog_biz_permit_opt2_player")
            .Then("dialog_biz_permit_opt2_1")
            .Starting(() => official.ComingFor(ClientIntent.DIALOGUE))
            .ThenNumbered("dialog_biz_permit_opt2_", 2, 3)
            .Starting(() => Store.secData.CommitCrime("OPERATING_WITHOUT_LICENSE", 50 + 20 * WeeksOpen))
            .Then("dialog_biz_permit_opt2_4")
            .Leaving();

        return demand
            .Starting(() => record.businessPermitOfficialState = PermitBribeOffered)
            .Starting(() => OfferPermit(official.ComingFor(ClientIntent.BUY), ultimatum))
            .FollowedBy(ultimatum.Offering(refusal));
    }

    /// <summary>
    /// Discards what OfferingIf returns and so relies on it changing the given dialogue in place.
    /// </summary>
    private static void OfferPermit(StoreClient official, Dialogue question) =>
        question.OfferingIf(
            Store.CanPay(PermitPrice),
            Script
                .Player("dialog_biz_permit_opt1_player", PermitPrice)
                .Then("dialog_biz_permit_opt1_1")
                .Starting(() => SellPermit(official))
                .Then("dialog_biz_permit_opt1_2")
                .Leaving()
        );

    /// <summary>
    /// Expects OfferPermit to have tested that the price can be paid, since it takes the cash
    /// without asking again. The negative sign makes ModCash a withdrawal.
    /// </summary>
    private static void SellPermit(StoreClient official)
    {
        official.clientIntent = ClientIntent.DIALOGUE;
        Store.ModCash(-PermitPrice, playSound: true);
        RunStats.OnPermitBought(PermitPrice);
        Store.hasBusinessPermit = true;
        StoreClientData.ScheduleRuvFirstVisit(isPermitPurchase: true);
        Store.AddDirectSellingItemToTableMiddle(Assembling.Owned("business_permit"), isOwend: true);
        NorvaneAnalytics.TrackBusinessPermitBought();
        AchievementTracker.InstanceOrNull?.CheckAuthorized();
    }

    /// <summary>Whatever is overpaid counts towards next week.</summary>
    private static void TakeBribe(StoreClient official, GameItem gift, Dialogue ultimatum)
    {
        // The donation feature comes off before the value is read, so the gift is counted without
        // its effect on the price.
        gift.RemoveItemFeatureByID(ItemFeatureList.DonationId);
        // The cast drops fractions, so a gift worth 12.9 counts as 12.
        var value = (int)gift.GetNegociatedValue();
        // The subtraction is written back to the saved record and may pass zero: 55 owed less a
        // gift of 60 stores -5, which counts as settled below.
        var owed = Store.storeClientData.businessPermitBribeAmount -= value;
        RunStats.OnPermitBribe(value);
        Debug.Log($"Bribe amount remaining: {owed}");

        // With something still owed, the ultimatum is played again with its choices, and the
        // official goes on taking goods.
        if (owed >= 1)
        {
            Script
                .Client("dialog_biz_permit_bribe_progress", owed)
                .Ranked(Dialogue.IMPORTANT_PRIORITY)
                .FollowedBy(ultimatum)
                .Play();
            return;
        }

        // Once the debt is settled, the open choices are hidden and buying stops before the
        // farewell. He was created undismissable, so that is lifted here too.
        DialogUIManager.Instance.HideChoiceBubble();
        official.clientIntent = ClientIntent.DIALOGUE;
        Script
            .Client("dialog_biz_permit_bribe_success_1")
            .Ranked(Dialogue.VerdictPriority)
            .Doing(() => official.dismissable = true)
            .Then("dialog_biz_permit_bribe_success_2")
            .Leaving()
            .Play();
    }
}
