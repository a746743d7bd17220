/*
 * Builds the store clients who come to buy drugs. Each factory starts from Create with a random
 * sprite, sets the kind or faction and a budget, passes the client through Craving, adds the
 * spoken lines and remarks, and ends with Complete. Craving is the shared step: it turns a single
 * strictness number into the test for wanted goods and into the text that names the refused
 * grades. The static tables hold the dialogue that the factories hand to Request.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.StoreClientListTier;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Settings.LocalizedLines;

namespace Norvane.Clients;

/// <summary>The three buyers of drugs. Only the poorest will take a cut product.</summary>
public static class StoreClientListTierSubstance
{
    public static readonly LocalizedLines desperateAddictGreetingLines = Numbered(
        "dialog_desperate_addict_greeting_",
        3
    );
    public static readonly LocalizedLines desperateAddictRequestLines = Numbered("dialog_desperate_addict_request_", 3);
    /// <summary>
    /// Budget lines are a plain string array, unlike the greeting and request lines, and go into
    /// Request as its first argument.
    /// </summary>
    public static readonly string[] desperateAddictBudgetKeys = NumberedKeys("dialog_desperate_addict_budget_", 3);
    public static readonly LocalizedLines wornOutSpacerGreetingLines = Numbered("dialog_worn_spacer_greeting_", 3);
    public static readonly LocalizedLines wornOutSpacerRequestLines = Numbered("dialog_worn_spacer_request_", 3);
    public static readonly string[] wornOutSpacerBudgetKeys = NumberedKeys("dialog_worn_spacer_budget_", 3);
    public static readonly LocalizedLines upperLevelHedonistGreetingLines = Numbered(
        "dialog_upper_hedonist_greeting_",
        3
    );
    public static readonly LocalizedLines upperLevelHedonistRequestLines = Numbered(
        "dialog_upper_hedonist_request_",
        3
    );
    public static readonly string[] upperLevelHedonistBudgetKeys = NumberedKeys("dialog_upper_hedonist_budget_", 3);

    /// <summary>
    /// Strictness 1 names two refused grades, starch and junk, so a cut product is not among them.
    /// The budget is 100 plus a roll of Between(0, 25) instead of a tier helper, and this is the
    /// one buyer here who gets the contraband override.
    /// </summary>
    public static StoreClient CreateDesperateAddict() =>
        Create("desperateAddict", "name_desperate_addict", GetRandomScavSpriteName())
            .As(InitScav)
            .With(addict => addict.AcceptingContrabandOverride = true)
            .WithBudget(100 + Between(0, 25))
            .Craving(strictness: 1)
            .Saying(client =>
                client
                    .Request(desperateAddictBudgetKeys, desperateAddictGreetingLines, desperateAddictRequestLines)
                    .Doing(Script.HoldTheFloor)
            )
            .Remarking("dialog_desperate_addict_right_item", "dialog_desperate_addict_wrong_item")
            .Complete();

    /// <summary>
    /// Strictness 2 adds the cut product to the refused grades, so three are named.
    /// </summary>
    public static StoreClient CreateWornOutSpacer() =>
        Create("wornOutSpacer", "name_worn_out_spacer", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .WithBudget(SecondTierBudget(spread: 35))
            .Craving(strictness: 2)
            .Saying(client =>
                client
                    .Request(wornOutSpacerBudgetKeys, wornOutSpacerGreetingLines, wornOutSpacerRequestLines)
                    .Doing(Script.HoldTheFloor)
            )
            .Remarking("dialog_worn_spacer_right_item", "dialog_worn_spacer_wrong_item")
            .Complete();

    /// <summary>
    /// Has the same strictness as the worn-out spacer; what sets this buyer apart is the upper
    /// faction and the third-tier budget.
    /// </summary>
    public static StoreClient CreateUpperLevelHedonist() =>
        Create("upperLevelHedonist", "name_upper_level_hedonist", GetRandomUpperSpriteName())
            .OfFaction(FACTION_UPPER)
            .WithBudget(ThirdTierBudget(350, spread: 85))
            .Craving(strictness: 2)
            .Saying(client =>
                client
                    .Request(
                        upperLevelHedonistBudgetKeys,
                        upperLevelHedonistGreetingLines,
                        upperLevelHedonistRequestLines
                    )
                    .Doing(Script.HoldTheFloor)
            )
            .Remarking("dialog_upper_hedonist_right_item", "dialog_upper_hedonist_wrong_item")
            .Complete();

    // Going by a chemical's grade, a buyer who said aloud what he wanted showed no wants at all on the tablet: it names
    // the kind, and says which grades of a chemist's product he refuses and how many goods of the stock he would take.
    private static StoreClient Craving(this StoreClient client, int strictness)
    {
        // The purity check comes first, so a graded chemical is judged by its grade alone and its
        // tag cannot rescue it. The SUBSTANCE tag decides only for goods without a purity.
        bool Wanted(GameItem item) =>
            ChemicalProductHelper.HasChemicalPurity(item)
                ? ChemicalProductHelper.WillAcceptNarcotic(item, strictness)
                : item.IsTag(SUBSTANCE);
        // Handed over as a method, not as a finished string, so the stock count and the
        // translations are taken when it is called. The arguments must keep the order kind,
        // refused grades, count, to suit the localized text.
        string Told() =>
            LocHelper.GetLocalizedUI(
                "ui_nego_want_substance_info",
                GetTypeDisplayName(SUBSTANCE),
                EitherOfNames([.. RefusedGrades(strictness).Select(grade => LocHelper.GetLocalizedMechanic(grade))]),
                NorvaneEntry.Instance.invElement.childItems.Count(Wanted)
            );
        // ToBuy gets no tags here; the wish is expressed through Wanted, which also does the
        // counting in Told.
        return client.ToBuy().Wary().Preferring(Wanted, () => GetTypeDisplayName(SUBSTANCE), Told);
    }

    /// <summary>
    /// The order matters, because Take keeps the first strictness + 1 entries: 1 gives two grades,
    /// 2 gives three, and 3 or more gives all four. These names only feed the text, while
    /// WillAcceptNarcotic decides on the item, so a change to either has to be matched in the
    /// other.
    /// </summary>
    private static IEnumerable<string> RefusedGrades(int strictness) =>
        new[]
        {
            "mech_condition_starch_grade",
            "mech_condition_junk_grade",
            "mech_condition_cut_product",
            "mech_condition_street_standard",
        }.Take(strictness + 1);
}
