/*
 * Supplies the stock phrases any client may use: deals accepted or done, remarks after a trade,
 * refusals and the closing shutter. The caller passes the speaker's name, except for the deal
 * lines, which are spoken as the client. Reaction gives a line its rank, and Refusal builds on
 * Reaction and also holds the floor. Some methods read StoreClientInstance.Served to fit the words
 * to the budget, so they should be called while that client is still being served.
 */
namespace Norvane.Clients;

/// <summary>The lines that belong to no one client. Every call writes a new chain, in the language of the moment.</summary>
public static partial class StoreClientDialogList
{
    /// <summary>
    /// Compared with a strict less-than: a budget of 9 counts as nearly spent, one of 10 does not.
    /// </summary>
    private const int NearlySpentBudget = 10;

    public static readonly LocalizedLines acceptedDealDialogues = LocalizedLines.Numbered(
        "dialog_deal_accepted_",
        count: 10
    );
    public static readonly LocalizedLines doneDealDialogues = LocalizedLines.Numbered("dialog_deal_done_", count: 14);

    public static string GetRandomDialogAcceptedString() => acceptedDealDialogues.Random();

    public static string GetRandomDialogDoneString() => doneDealDialogues.Random();

    public static Dialogue GetRandomDialogAccepted() =>
        Script.ClientText(GetRandomDialogAcceptedString()).Ranked(Dialogue.REACTION_PRIORITY);

    public static Dialogue GetRandomDialogDone() =>
        Script.ClientText(GetRandomDialogDoneString()).Ranked(Dialogue.REACTION_PRIORITY);

    public static Dialogue CreateDefaultAllDoneDialog(string clientName) =>
        Reaction(clientName, "dialog_util_all_done_1")
            .Then("dialog_util_all_done_2")
            .Doing(() => DialogUIManager.Instance.CurrentClientLeave(1));

    /// <summary>
    /// The closing line needs a served client who works with a budget; with no client, or one
    /// without a budget, the ordinary line is used.
    /// </summary>
    public static Dialogue CreateAfterSellingToClientDialog(string clientName) =>
        StoreClientInstance.Served is { useClientBudget: true } buyer && buyer.GetBudget() < NearlySpentBudget
            ? Reaction(clientName, "dialog_util_after_sell_done")
            : Reaction(clientName, "dialog_util_after_sell");

    public static Dialogue CreateAfterBuyingFromClientDialog(string clientName) =>
        Reaction(clientName, "dialog_util_after_buy");

    /// <summary>
    /// The amount is named only when there is one to name. A budget of 35 is spoken as 35; a
    /// missing client or a budget of 0 gets the line without a figure.
    /// </summary>
    public static Dialogue CreateOutOfBudgetDialogue(string clientName) =>
        StoreClientInstance.Served?.GetBudget() is { } budget and not 0
            ? Refusal(clientName, "dialog_util_out_of_budget_amount", budget)
            : Refusal(clientName, "dialog_util_out_of_budget");

    public static Dialogue CreateAlreadyBoughtDialog(string clientName) =>
        Refusal(clientName, "dialog_util_already_bought");

    public static Dialogue CreateNoContrabandDialog(string clientName) =>
        Refusal(clientName, "dialog_util_no_contraband");

    /// <summary>What someone says as the shutter comes down in their face.</summary>
    public static Dialogue CreateShutterDownClose(string clientName)
    {
        // The second roll below is made only if this one fails, so the three outcomes come at
        // about 10, 9 and 81 percent.
        if (RNG.Roll(10))
            return Script
                .By(clientName, "dialog_util_shutter_1")
                .Then("dialog_util_shutter_2")
                .Doing(Script.HoldTheFloor);
        return RNG.Roll(10)
            ? Script.By(clientName, "dialog_util_shutter_3")
            : Script.By(clientName, "dialog_util_shutter_4");
    }

    private static Dialogue Reaction(string speaker, string key, params object?[] arguments) =>
        Script.By(speaker, key, arguments).Ranked(Dialogue.REACTION_PRIORITY);

    /// <summary>
    /// Holding the floor is added last, after the rank and the line are in place.
    /// </summary>
    private static Dialogue Refusal(string speaker, string key, params object?[] arguments) =>
        Reaction(speaker, key, arguments).Doing(Script.HoldTheFloor);
}
