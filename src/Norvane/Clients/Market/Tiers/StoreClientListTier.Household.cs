/*
 * Creates the household-goods buyers of all three tiers, the first three of which are reached
 * through t1HouseholdClient. The modest buyers have a fixed base plus a random share, while the
 * budgets of the second and third tiers also grow with Day. The last call, Quoting or Stating,
 * completes the client, and only Quoting adds a line that speaks the budget.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

public static partial class StoreClientListTier
{
    public static StoreClient CreateSpacerHousehold() =>
        Local("spacerHouseholdItem", "name_spacer")
            .ToBuy(HOUSEHOLD_GOOD)
            .WithBudget(80 + Between(0, 25))
            .Quoting("dialog_spacer_household_", lines: 2);

    public static StoreClient CreateYoungSpacer() =>
        Local("youngSpacerHousehold", "name_young_spacer")
            .ToBuy(HOUSEHOLD_GOOD)
            .WithBudget(80 + Between(0, 20))
            .Quoting("dialog_young_spacer_", lines: 2);

    public static StoreClient CreateFamilyMother() =>
        Local("familyMother", "name_lower_level_parent", GetRandomScavSpriteName())
            .ToBuy(HOUSEHOLD_GOOD)
            .OneOfEach()
            .WithBudget(100 + Between(0, 15))
            .Quoting("dialog_family_mother_", lines: 3);

    /// <summary>
    /// The day counts in whole quarters: on days 20 to 23 the budget starts at 150, and the draw
    /// adds up to 50.
    /// </summary>
    public static StoreClient CreateCitizen() =>
        Local("citizenHousehold", "name_citizen")
            .ToBuy(HOUSEHOLD_GOOD)
            .WithBudget(SecondTierBudget())
            .Stating(Script.Client("dialog_citizen_household_1"));

    /// <summary>
    /// Built with Create because Local would put her in FACTION_LOWER.
    /// </summary>
    public static StoreClient CreateUpperMaid() =>
        Create("upperMaid", "name_upper_level_servant", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToBuy(HOUSEHOLD_GOOD)
            .WithBudget(ThirdTierBudget(500, spread: 150))
            .Stating(Script.Numbered("dialog_upper_maid_", 2));
}
