/*
 * Creates the food buyers of all three tiers. Each factory sets an identity, the goods and a
 * budget, then ends in Quoting or Stating, which add the dialogue and complete the client, so new
 * settings belong before that last call. The first three factories are drawn at random through
 * t1FoodClient.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

public static partial class StoreClientListTier
{
    public static StoreClient CreateScavFood() =>
        Local("spacerFoodI", "name_spacer")
            .ToBuy(FOOD)
            .WithBudget(80 + Between(0, 25))
            .Wary()
            .Quoting("dialog_scav_food_", lines: 2);

    public static StoreClient CreateHungrySpacer() =>
        Local("hungrySpacer", "name_hungry_spacer")
            .ToBuy(FOOD)
            .WithBudget(80 + Between(0, 20))
            .Wary()
            .Quoting("dialog_hungry_spacer_", lines: 2);

    /// <summary>
    /// With lines: 3, the first two numbered lines are plain and dialog_spacer_chef_3 quotes the
    /// budget, so the count must match the texts that exist.
    /// </summary>
    public static StoreClient CreateSpacerChef() =>
        Local("spacerChef", "name_spacer_cook", GetRandomChefSpriteName())
            .ToBuy(FOOD)
            .OneOfEach()
            .WithBudget(100 + Between(0, 20))
            .Wary()
            .Quoting("dialog_spacer_chef_", lines: 3);

    public static StoreClient CreateExpeditionSupplier() =>
        Local("expeditionSupplier", "name_expedition_supplier")
            .ToBuy(FOOD)
            .WithBudget(SecondTierBudget())
            .Quoting("dialog_expedition_supplier_", lines: 2);

    /// <summary>
    /// On day 20 the budget falls between 420 and 520; ending in Stating leaves it unspoken.
    /// </summary>
    public static StoreClient CreateUpperPrivateChef() =>
        Create("privateChef", "name_upper_private_chef", GetRandomChefSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToBuy(FOOD)
            .WithBudget(ThirdTierBudget(400, spread: 100))
            .Stating(Script.Numbered("dialog_upper_chef_", 3));
}
