/*
 * Builds the scenes of a security inspection: the demand to search, the possible bribe, and the
 * verdicts that follow. The demand holds the floor until the player picks an answer; accepting
 * leads to ContrabandHelper.StartInspection, while a bribe is paid and ends the visit. The
 * verdicts share Verdict for their rank and mostly end with Script.Dismiss, and ThenGrace replaces
 * an arrest with a pardon. Money and game-over effects go through Pay and ArrestThePlayer, which
 * act on PlayerStore when the chain reaches them, not when it is built.
 */
namespace Norvane.Clients;

public static partial class StoreClientDialogList
{
    /// <summary>
    /// The one personality that is offered a bribe; 0 and 2 leave the player with the search as the
    /// only answer.
    /// </summary>
    private const int ShadyInspector = 1;

    /// <summary>The demand to open up. Play it once only: it adds the bribe to its own answers as it starts.</summary>
    /// <param name="personality">0 for an ordinary inspector, 1 for a shady one, 2 for a lazy one.</param>
    /// <param name="fromShowcase">The inspector was drawn by something on display.</param>
    public static Dialogue SecurityDialogInspectionLastLine(int personality, bool fromShowcase)
    {
        // Built before the demand because it becomes one of its answers. Personality and showcase
        // flag are captured here and handed on to the inspection unchanged.
        var search = Script
            .Client("dialog_sec_inspect_choice_accept")
            .Then("sec_shoot_ellipsis")
            .Then("sec_shoot_ellipsis")
            .Doing(() => ContrabandHelper.StartInspection(personality, fromShowcase));
        var demand = Script.Client("dialog_sec_inspect_last_open").Doing(Script.HoldTheFloor);
        AddAnswer(demand, LocHelper.GetLocalizedDialogue("sec_inspection_accept_label"), search);

        // The bribe is worked out as the demand starts, so its amount and the player's means are
        // those of that moment, not of when the chain was built.
        return demand.Starting(() =>
        {
            NorvaneAnalytics.TrackInspectorArrived(personality, fromShowcase);
            if (personality == ShadyInspector)
                OfferBribe(demand, ContrabandHelper.GetBribeAmount());
        });
    }

    public static Dialogue SecurityDialogInspectionCleared() =>
        Verdict("dialog_sec_inspect_cleared_1").Then("dialog_sec_inspect_cleared_2").Doing(Script.Dismiss);

    public static Dialogue SecurityDialogInspectionWarning() =>
        Verdict("dialog_sec_inspect_warning_1")
            .Then("dialog_sec_inspect_warning_2")
            .Then("dialog_sec_inspect_warning_3")
            .Doing(Script.Dismiss);

    public static Dialogue SecurityDialogInspectionSeizure() => Seizure("dialog_sec_inspect_seizure_1");

    public static Dialogue SecurityDialogInspectionSeizureStolen() => Seizure("dialog_sec_inspect_seizure_stolen_1");

    public static Dialogue SecurityDialogInspectionArrest() =>
        Verdict("dialog_sec_inspect_arrest_1")
            .Then("dialog_sec_inspect_arrest_2")
            .Doing(ArrestThePlayer)
            .Doing(Script.Dismiss);

    /// <summary>
    /// Opens with the same line as the arrest, but goes on to the pardon and so never reaches
    /// ArrestThePlayer.
    /// </summary>
    public static Dialogue SecurityDialogInspectionGrace() => Verdict("dialog_sec_inspect_arrest_1").ThenGrace();

    /// <summary>
    /// Chooses the scene from the cash held while the chain is built. For a fine of 200, a player
    /// with exactly 200 gets the paying scene; one with 199 says there is no money, and then either
    /// grace or the arrest line follows.
    /// </summary>
    public static Dialogue SecurityDialogInspectionFine(int fine)
    {
        var verdict = Verdict("dialog_sec_inspect_fine_contraband");
        if (PlayerStore.Instance.playerCash >= fine)
            return verdict
                .Then("dialog_sec_inspect_fine_seized")
                .Then("dialog_sec_inspect_fine_pay_now", fine)
                .ThenPlayer("dialog_sec_inspect_fine_pay_player")
                .Then("dialog_sec_inspect_fine_thanks")
                .Doing(() => Pay(fine))
                .Doing(Script.Dismiss);

        // The result is dropped on purpose of the next statement, which goes on from verdict
        // itself: this relies on Then adding to the chain it is called on.
        verdict.Then("dialog_sec_inspect_fine_amount", fine).ThenPlayer("dialog_sec_inspect_fine_no_money_player");
        // Grace comes before any payment, so a player with the upgrade is let off without losing
        // cash. Otherwise PayOrBeArrested looks at the cash once more when the scene ends.
        return NetworkUpgrade.IsSecGraceUnlocked()
            ? verdict.ThenGrace()
            : verdict.Then("dialog_sec_inspect_fine_arrest").Doing(() => PayOrBeArrested(fine)).Doing(Script.Dismiss);
    }

    public static Dialogue SecurityDialogOnContrabandOnCounter() =>
        CaughtInTheAct("dialog_sec_inspect_contraband_counter_1");

    public static Dialogue SecurityDialogOnStolenOnCounter() => CaughtInTheAct("dialog_sec_inspect_stolen_counter_1");

    public static Dialogue SecurityOnShowLowLevel() =>
        Script.Client("dialog_sec_show_low_1").Then("dialog_sec_show_low_2").Doing(Script.HoldTheFloor);

    public static Dialogue SecurityOnShowLowLevelBad() =>
        Script.Client("dialog_sec_show_low_bad").Doing(Script.HoldTheFloor);

    private static Dialogue Verdict(string key) => Script.Client(key).Ranked(Dialogue.VerdictPriority);

    private static Dialogue Seizure(string openingKey) =>
        Verdict(openingKey)
            .Then("dialog_sec_inspect_seizure_2")
            .Then("dialog_sec_inspect_seizure_3")
            .Doing(Script.Dismiss);

    /// <summary>
    /// Goods seen on the counter leave no choice: there is no answer to pick and no bribe, and the
    /// search starts straight after the lines, as an ordinary inspector's with the showcase flag
    /// set.
    /// </summary>
    private static Dialogue CaughtInTheAct(string openingKey) =>
        Script
            .Client(openingKey)
            .Ranked(Dialogue.IMPORTANT_PRIORITY)
            .Then("dialog_sec_inspect_contraband_counter_2")
            .ThenText("...")
            .ThenText("...")
            .Doing(() => ContrabandHelper.StartInspection(personality: 0, fromShowcase: true));

    /// <summary>The network's friend in security calls the officer off, once: the favour has to be bought again.</summary>
    private static Dialogue ThenGrace(this Dialogue chain) =>
        chain
            .Then("dialog_sec_inspect_grace_1")
            .Then("dialog_sec_inspect_grace_2")
            .Then("dialog_sec_inspect_grace_3")
            .Doing(Script.Dismiss)
            .Doing(() => NetworkUpgrade.RunRecordById("SEC_GRACE")?.state = 1);

    /// <summary>
    /// A bribe the player can't pay is not shown at all, rather than shown and refused.
    /// </summary>
    private static void OfferBribe(Dialogue demand, int bribe)
    {
        if (!PlayerStore.Instance.CanPay(bribe))
            return;

        var answer = Script
            .Client("dialog_sec_inspect_choice_bribe", bribe)
            .Then("dialog_sec_inspect_bribe_accept")
            .Doing(() => PayBribe(bribe))
            .Doing(Script.Dismiss);
        AddAnswer(demand, LocHelper.GetLocalizedDialogue("sec_inspection_bribe_label", bribe), answer);
    }

    /// <summary>
    /// The choice action is empty because the effects hang on the answer's own chain and run as
    /// that chain is played.
    /// </summary>
    private static void AddAnswer(Dialogue demand, string label, Dialogue answer) =>
        demand.AddChoice(ItemDirectory.ChoiceToken("yes"), label, "", answer, choiceAction: () => { });

    /// <summary>
    /// The same amount goes to analytics, the till, the run statistics and the security record; a
    /// new way of bribing has to keep the four in step.
    /// </summary>
    private static void PayBribe(int bribe)
    {
        NorvaneAnalytics.TrackInspectionBribe(bribe);
        Pay(bribe);
        RunStats.OnInspectorBribe(bribe);
        PlayerStore.Instance.secData.CommitBribery(bribe);
    }

    /// <summary>
    /// Cash is compared again because it may have changed since the chain was written. With a fine
    /// of 200, a player who had 150 then and has 200 now pays and stays in the game.
    /// </summary>
    private static void PayOrBeArrested(int fine)
    {
        if (PlayerStore.Instance.playerCash < fine)
            ArrestThePlayer();
        else
            Pay(fine);
    }

    private static void Pay(int amount) => PlayerStore.Instance.PayMoney(amount, playRegisterSound: true);

    private static void ArrestThePlayer() => PlayerStore.Instance.ExecuteGameOver("arrest");
}
