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

    private static StoreClient Craving(this StoreClient client, int strictness) =>
        client
            .ToBuy()
            .Wary()
            .Preferring(item =>
                ChemicalProductHelper.HasChemicalPurity(item)
                    ? ChemicalProductHelper.WillAcceptNarcotic(item, strictness)
                    : item.IsTag(SUBSTANCE)
            );
}
