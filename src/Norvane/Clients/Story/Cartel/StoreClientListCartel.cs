/*
 * Builds the handler's introduction and check-in and the officer's loyalty test, and supplies what
 * the weekly visit shares: Handler, Refresh and AddCartelMaterial. These clients are marked
 * Undismissable, so each path through their talks carries its own dismissal. Reporting to the
 * officer queues CreateCartelSecSnitched as the next client, which is where the loss of standing
 * happens. Targets come from PlayerStore, and the check-in reads them again as its lines start.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

/// <summary>
/// The cartel of a drug dealer's run: the handler who sets the store up, checks on it and collects every week, the
/// officer who tests its loyalty, and the soldiers and traders of the trade.
/// </summary>
public static partial class StoreClientListCartel
{
    /// <summary>
    /// These costs are negative because they go to ModCartelReputation unchanged, as the amount to
    /// add.
    /// </summary>
    private const int SnitchingCost = -20;
    private const int IngredientCost = -12;
    private const int ReliableIngredientCost = -6;

    public static StoreClient CreateCartelIntro()
    {
        var store = PlayerStore.Instance;
        return Handler("cartelIntro")
            .Saying(
                Numbered("dialog_cartel_intro_", 4)
                    .Then("dialog_cartel_intro_5", store.cartelRequiredCount)
                    .Then("dialog_cartel_intro_6", store.cartelRequiredPurity)
                    .Then("dialog_cartel_intro_7")
                    .Doing(LayStartingMaterial)
                    .ThenNumbered("dialog_cartel_intro_", 8, 12)
                    .Doing(() =>
                    {
                        // GrantTheExit sets this back to true when the store leaves the cartel.
                        if (StoreService.FindServiceByID(StoreService.INSURANCE_SERVICE) is { } insurance)
                            insurance.unlocked = false;
                        Dismiss();
                    })
            )
            .CompleteWithoutStockLines();
    }

    public static StoreClient CreateCartelSec() =>
        StoreClient
            .Create("cartelSec", "name_security_officer", SpriteDict.GetRandomSecSpriteName())
            .As(InitCartel)
            .Undismissable()
            .Saying(
                Numbered("dialog_cartel_sec_", 2)
                    .Offering(
                        "-",
                        Player("dialog_cartel_sec_choice_report")
                            .Then("dialog_cartel_sec_report_response")
                            .Doing(() =>
                            {
                                // The handler is queued before the officer is dismissed, because
                                // the dismissal asks for the next client and he must already be in
                                // line.
                                StoreClientManager.Current.AddNextClient(CreateCartelSecSnitched());
                                PlayerStore.Instance.DismissCurrentClient(
                                    callNextWhenPossible: true,
                                    right: true,
                                    interruptDialog: true
                                );
                            })
                    )
                    .Offering(
                        "-",
                        Player("dialog_cartel_sec_choice_no_report")
                            .Then("dialog_cartel_sec_no_report_response")
                            .Doing(Dismiss)
                    )
            )
            .CompleteWithoutStockLines();

    public static StoreClient CreateCartelSecSnitched() =>
        Handler("cartelSecSnitched")
            .Saying(
                Numbered("dialog_cartel_snitched_", 2)
                    .Doing(() => StoreReputation.ModCartelReputation(SnitchingCost))
                    .ThenNumbered("dialog_cartel_snitched_", 3, 9)
                    .Doing(Dismiss)
            )
            .CompleteWithoutStockLines();

    public static StoreClient CreateCartelHandlerCheckin()
    {
        var store = PlayerStore.Instance;
        var ingredient = Player("dialog_cartel_checkin_choice_ingredient", GetRepCost());
        var question = Client("dialog_cartel_checkin_4");
        // The price in the answer is written again when the question starts, since the perk that
        // halves it may have been unlocked after the client was built.
        question.Starting(() =>
            ingredient.SetText(
                Dialogue.PlayerTitle,
                LocHelper.GetLocalizedDialogue("dialog_cartel_checkin_choice_ingredient", GetRepCost())
            )
        );
        question.Offering("-", ingredient, () =>
        {
            // Read once so that the reply and the charge agree: -6 picks the two reliable lines,
            // -12 the three unreliable ones, and the action below charges that same amount.
            var cost = GetRepCost();
            var reply =
                cost == ReliableIngredientCost
                    ? Numbered("dialog_cartel_checkin_reliable_", 2)
                    : Numbered("dialog_cartel_checkin_unreliable_", 3);
            ingredient.SetNextDialogue(
                reply.Doing(() =>
                {
                    // Only this answer lays material and costs standing; the other one just
                    // dismisses the handler.
                    AddCartelMaterial();
                    StoreReputation.ModCartelReputation(cost);
                    Dismiss();
                })
            );
        });
        question.Offering(
            "-",
            Player("dialog_cartel_checkin_choice_ok").Then("dialog_cartel_checkin_all_good").Doing(Dismiss)
        );

        var count = Client("dialog_cartel_checkin_2", store.cartelRequiredCount);
        // The required count may have moved since the client was built, so the line takes the
        // current one as it starts. The purity line does the same.
        count.Starting(() => Refresh(count, "dialog_cartel_checkin_2", store.cartelRequiredCount));
        var purity = Client("dialog_cartel_checkin_3", store.cartelRequiredPurity);
        purity.Starting(() => Refresh(purity, "dialog_cartel_checkin_3", store.cartelRequiredPurity));

        return Handler("cartelHandlerCheckin")
            .Saying(Client("dialog_cartel_checkin_1").FollowedBy(count).FollowedBy(purity).FollowedBy(question))
            .CompleteWithoutStockLines();
    }

    /// <summary>The week's stipend in kind: enough for a first batch.</summary>
    public static void AddCartelMaterial() => Free.Lay("dream_cap", 3).Lay("common_chemical");

    /// <summary>What asking for ingredients costs in the cartel's regard; a reliable chemist pays half.</summary>
    public static int GetRepCost() =>
        StoreReputation.IsPerkUnlocked("CARTEL_RELIABLE_CHEMIST") ? ReliableIngredientCost : IngredientCost;

    /// <summary>
    /// Adds one dream cap for each threshold the required count exceeds: 25 passes 14 and 24,
    /// giving 3 + 2 = 5, while exactly 14 still gives 3.
    /// </summary>
    private static void LayStartingMaterial()
    {
        var count = PlayerStore.Instance.cartelRequiredCount;
        Free.Lay("dream_cap", 3 + new[] { 14, 24, 34 }.Count(threshold => count > threshold)).Lay("common_chemical");
    }

    /// <summary>
    /// Keeps the line's own title and falls back to ClientTitle only when that is null, so a line
    /// made under the handler's name does not lose its speaker. Callers pass the figures afresh,
    /// because the arguments are put into the text here.
    /// </summary>
    private static void Refresh(Dialogue line, string key, params object?[] arguments) =>
        line.SetText(line.title ?? Dialogue.ClientTitle, LocHelper.GetLocalizedDialogue(key, arguments));

    /// <summary>
    /// Shared start of the handler's visits. The caller still has to add the talk and complete the
    /// client.
    /// </summary>
    private static StoreClient Handler(string identifier) =>
        StoreClient
            .Create(identifier, "name_cartel_handler", SpriteDict.GetCartelHandlerSpriteName())
            .As(InitCartel)
            .Undismissable();
}
