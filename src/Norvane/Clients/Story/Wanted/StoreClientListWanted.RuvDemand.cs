/*
 * Builds two linked visits: a false inspection that states a demand, and a later one that collects
 * it. In the first, accepting the inspection or trying to dismiss him both lead to the same
 * unmasking and demand. In the second, goods add to Story.ruvDemandGiven, cash can cover the rest,
 * and exactly one ending is chosen. Handlers share local flags, and tryInterceptDismiss turns a
 * press of the dismiss button into the next step of the conversation.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Ruv's two bills: in a security inspector's coat he names his price, and a week later he collects it, in goods
// or in cash. Less than the minimum, and the store goes up with him gone.
public static partial class StoreClientListWanted
{
    private const int RuvRevealPriority = 7;
    private const int RuvProgressPriority = 6;

    public static StoreClient CreateRuvDisguise()
    {
        var revealed = false;
        var ruv = StoreClient
            .Create("ruvDisguise", "name_security_inspector", "ruv_sec")
            .OfFaction(StoreClient.FACTION_CRIME)
            .ComingFor(ClientIntent.INSPECTION)
            .Unshootable()
            .Unarrestable()
            .WithBubble("sec")
            .With(client => client.reportDegradesFaction = false);
        var ruvName = LocHelper.GetLocalizedClientName("name_ruv");

        // Reached from two dialogue branches, so the flag makes a second call harmless. From here
        // he can no longer be dismissed by hand; the Dismiss at the end of Demand releases him.
        void BreakCharacter()
        {
            if (revealed)
                return;
            revealed = true;
            ruv.tryInterceptDismiss = null;
            ruv.dismissable = false;
            ruv.clientIntent = ClientIntent.DIALOGUE;
            ruv.displayName = ruvName;
            ruv.bubbleColor = "DEFAULT";
        }

        // A function rather than a value, so each branch gets its own chain of lines to attach.
        Dialogue Demand() =>
            SpokenLines
                .Numbered(ruvName, "dialog_ruv_disguise_", 8)
                .ThenText(ruvName, LocHelper.GetLocalizedDialogue("dialog_ruv_disguise_9", RUV_DEMAND_VALUE))
                .Starting(() => MarkDay(ref Story.ruvDisguiseDay))
                .ThenText(ruvName, LocHelper.GetLocalizedDialogue("dialog_ruv_disguise_10"))
                .Doing(Dismiss);

        var inspection = Numbered("dialog_inspection_routine_", 2).Then("dialog_sec_inspect_last_open");
        inspection
            .LastLine()
            .AddChoice(
                ItemDirectory.ChoiceToken("yes"),
                LocHelper.GetLocalizedDialogue("sec_inspection_accept_label"),
                "",
                Client("dialog_sec_inspect_choice_accept")
                    .Then("sec_shoot_ellipsis")
                    .ThenText(ruvName, LocHelper.GetLocalizedDialogue("dialog_ruv_disguise_accept_1"))
                    .Starting(BreakCharacter)
                    .ThenText(ruvName, LocHelper.GetLocalizedDialogue("dialog_ruv_disguise_accept_2"))
                    .FollowedBy(Demand()),
                () => { }
            );

        // Before the unmasking, a dismissal is swallowed and answered with the reveal. Afterwards
        // it returns false and lets the dismissal through.
        ruv.tryInterceptDismiss = () =>
        {
            if (revealed)
                return false;
            var unmasked = By(ruvName, "dialog_ruv_disguise_dismiss_1")
                .Ranked(RuvRevealPriority)
                .Starting(BreakCharacter)
                .ThenText(ruvName, LocHelper.GetLocalizedDialogue("dialog_ruv_disguise_dismiss_2"))
                .FollowedBy(Demand());
            DialogUIManager.Instance.HideChoiceBubble();
            unmasked.Play();
            return true;
        };
        return ruv.Saying(inspection).Complete();
    }

    public static StoreClient CreateRuvDemandCollect()
    {
        // paid means the goods alone have covered the demand; settled means an ending has begun.
        // Between the two he is still waiting to speak his closing line, which is why most
        // handlers check settled alone and the buying ones check both.
        var (settled, paid, likedInDeal) = (false, false, false);
        var ruv = CreateRuvTalkClient("ruvDemandCollect")
            .ToBuy(WEAPON, FIREARM, MELEE_WEAPON, AMMUNITION, MEDICAL)
            .ComingFor(ClientIntent.DIALOGUE)
            .PricingWith(ItemFeatureList.DonationId)
            .WithoutBargaining()
            .With(client =>
            {
                client.tradeReputationMultiplier = 0;
                client.isNoContributeToEvidence = true;
                client.acceptRetailMarkup = false;
                client.canClientExposeFeature = ClientCanExposeFunc.TradeBoardExposeCapacity;
            });
        var name = ruv.displayName;

        // Closes the bargaining for good or bad, so it is called by both endings. It must run
        // before an ending's effects, since the settled flag is what stops them from happening
        // twice.
        void Settle()
        {
            settled = true;
            ruv.tryInterceptDismiss = null;
            ruv.dismissable = false;
            ruv.clientIntent = ClientIntent.DIALOGUE;
            DialogUIManager.Instance.HideChoiceBubble();
            Story.ruvDemandDay = Day;
        }

        void LeaveIfStillRuv() => LeaveIfStillHere(ruv);

        var wait = By(name, "dialog_ruv_demand_wait");
        // Called once for each ending that uses it, so the cash, all-cash and enough lines do not
        // share one closing line.
        var even = () => By(name, "dialog_ruv_demand_even").Doing(LeaveIfStillRuv);
        var bomb = SpokenLines
            .Numbered(name, "dialog_ruv_demand_bomb_", 4)
            .Doing(Dismiss)
            .Doing(() => RuvToyBoxHelper.PlantRealBomb("ruv_bombed_debt"));
        var cash = By(name, "dialog_ruv_demand_cash").FollowedBy(even());
        var cashAll = By(name, "dialog_ruv_demand_cash_all").FollowedBy(even());

        var shortLine = By(name, "dialog_ruv_demand_short", GetRuvDemandRemaining()).Ranked(RuvRevealPriority);
        // The debt may have shrunk since this visit was created, so the text and the next line are
        // worked out as the line starts, not when it is built.
        shortLine.Starting(() =>
        {
            if (settled)
                return;
            var remaining = GetRuvDemandRemaining();
            shortLine.SetText(name, LocHelper.GetLocalizedDialogue("dialog_ruv_demand_short", remaining));
            // Negative cash counts as zero. With 300 still owed and 120 held, taken is 120 and he
            // says he has taken it all; with 500 held, taken is 300 and the ordinary cash line
            // follows.
            var held = Math.Max(0, PlayerStore.Instance.playerCash);
            var taken = Math.Min(remaining, held);
            Settle();
            // Goods and available cash are tested together against the minimum. The bomb branch
            // returns before ModCash, so a player who falls short keeps the money.
            if (Story.ruvDemandGiven + taken < RUV_DEMAND_MINIMUM)
            {
                shortLine.SetNextDialogue(bomb);
                return;
            }
            if (taken > 0)
                PlayerStore.Instance.ModCash(-taken, playSound: true);
            QueueTheAdmiralsNews();
            shortLine.SetNextDialogue(held < remaining ? cashAll : cash);
        });

        var enough = By(name, "dialog_ruv_demand_enough")
            .Ranked(RuvRevealPriority)
            .Starting(() =>
            {
                if (settled)
                    return;
                Settle();
                QueueTheAdmiralsNews();
            })
            .FollowedBy(even());

        var remainingLine = new Dialogue().SetText(name, GetRuvRemainingLine()).Ranked(RuvProgressPriority);
        // Refreshes the amount each time the line plays, because it is reused after every deal.
        remainingLine.Starting(() => remainingLine.SetText(name, GetRuvRemainingLine()));
        remainingLine.SetNextDialogue(wait);
        var liked = By(name, "dialog_ruv_demand_progress").Ranked(RuvProgressPriority).FollowedBy(remainingLine);

        // Buying is opened only once his opening speech reaches this line, and reopened each time
        // the talk returns to it. It stays shut when the debt is covered or an ending has begun.
        wait.Starting(() =>
        {
            if (settled || paid)
                return;
            ruv.clientIntent = ClientIntent.BUY;
            ruv.dismissable = true;
        });
        wait.Offering(Player("dialog_ruv_demand_choice_done").FollowedBy(shortLine), () => { });
        ruv.resumeAfterConfrontDialogue = wait;

        ruv.onItemBought += (item, _) =>
        {
            item.RemoveItemFeatureByID(ItemFeatureList.DonationId);
            if (settled || paid)
                return;
            // The running total lives on Story, so it carries beyond this client. The cast drops
            // fractions, and a negative price adds nothing.
            Story.ruvDemandGiven += (int)Math.Max(0, item.GetNegociatedValue());
            if (item.IsGameItemType(FIREARM) && !item.IsGameItemType(MAKESHIFT) && !item.IsGameItemType(LOWTECH))
                likedInDeal = true;
            // Once the debt reaches zero, later items in the same deal return early above and are
            // not added to the total.
            if (GetRuvDemandRemaining() == 0)
            {
                paid = true;
                ruv.clientIntent = ClientIntent.DIALOGUE;
            }
        };
        // Picks one reply for the whole deal from what onItemBought recorded, so item events have
        // to come first. Full payment outranks a liked firearm, and the liked flag is cleared so
        // the next deal is judged afresh.
        ruv.onDealAccepted += () =>
        {
            if (settled)
                return;
            var next =
                paid ? enough
                : likedInDeal ? liked
                : remainingLine;
            likedInDeal = false;
            DialogUIManager.Instance.HideChoiceBubble();
            DialogUIManager.Instance.StartDialogue(next, forcedStart: true);
        };
        // Declared before it is assigned because the lambda refers to itself when it puts itself
        // back as the interceptor.
        Func<bool>? holdBack = null;
        holdBack = () =>
        {
            if (settled)
                return false;
            DialogUIManager.Instance.HideChoiceBubble();
            // Dismissing him counts as saying the player is done: it plays the enough line if
            // goods covered the debt, otherwise the line that asks for cash.
            if ((paid ? enough : shortLine).Play())
                return true;
            // Something else holds the conversation: let this press go, and be ready for the next.
            ruv.tryInterceptDismiss = holdBack;
            return false;
        };
        ruv.tryInterceptDismiss = holdBack;

        return ruv.Saying(
                Client("dialog_ruv_demand_1")
                    .Then("dialog_ruv_demand_2", GetRuvDemandRemaining())
                    .Then("dialog_ruv_demand_3")
                    .FollowedBy(wait)
            )
            .Complete(keepExposeFunc: true);
    }

    /// <summary>
    /// Called from the two endings in which he is satisfied, never from the bomb ending.
    /// </summary>
    private static void QueueTheAdmiralsNews() =>
        StoreStation.Instance.storeEventManager.QueueFuturEvent(
            EventListUnique.CreateRuvAdmiralAssassinated(),
            1,
            IsKnown: false
        );
}
