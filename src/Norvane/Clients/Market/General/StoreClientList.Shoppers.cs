using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The everyday buyers, who bring nothing but a budget.
public static partial class StoreClientList
{
    public const string DISCERNING_SHOPPER_ID = "ulDiscerningShopper";

    public static StoreClient CreateSpacerClientFood() =>
        Create("spacerFood", "name_spacer", GetRandomScavSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToBuy(FOOD)
            .WithBudget(Between(35, 50) + 2 * Day)
            .Saying(client => Script.Client("dialog_spacer_food_1").ThenBudget("dialog_spacer_food_2", client))
            .Complete();

    public static StoreClient CreateTrailerSpacerFoodClient() =>
        CreateSpacerClientFood().With(client => client.spriteName = "trailer_scav5");

    public static StoreClient CreateSpacerClientFoodVariety() =>
        VarietySpacer("spacerFoodVariety", FOOD, Between(100, 120), "dialog_spacer_food_variety_");

    public static StoreClient CreateSpacerClientAmenityVariety() =>
        VarietySpacer("spacerAmenityVariety", HOUSEHOLD_GOOD, Between(50, 85), "dialog_spacer_amenity_");

    public static StoreClient CreateUpperLowerVisitor() =>
        UpperVisitor("upperLowerVisitor", SUBSTANCE, Script.Numbered("dialog_upper_lower_visitor_", 3));

    public static StoreClient CreateUpperLowerVisitorLuxury() =>
        UpperVisitor("upperLowerVisitorLuxury", LUXURY_ITEM, Script.Numbered("dialog_upper_lower_visitor_luxury_", 2));

    public static StoreClient CreateDiscerningShopper() =>
        CreateUpperLowerVisitorLuxury()
            .WithBudget(Between(0, 250) + Day + 750)
            .WithCooldown(5)
            .With(client =>
            {
                client.identifier = DISCERNING_SHOPPER_ID;
                client.cooldownStartsOnArrival = true;
                client.attractedType = LUXURY_ITEM;
            });

    public static StoreClient CreateFoodBankBuyer() =>
        Create("foodBankBuyer", "name_food_bank_supplier", GetRandomLowerLevelSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(FOOD)
            .WithBudget(Between(150, 200) + 2 * Day)
            .WithCooldown(6)
            .With(client => client.tradeReputationMultiplier = 3)
            .OnScale(item =>
            {
                if (GeneralHelper.IsItemOwned(item))
                    item.AddItemFeature(ItemFeatureList.DiscountSell50());
            })
            .Saying(Script.Numbered("dialog_food_bank_", 4))
            .CompleteWithoutStockLines();

    public static StoreClient CreateMercBuyer() =>
        Create("mercenaryBuyer", "name_mercenary", GetRandomMercSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToBuy(WEAPON, ARMOR, AMMUNITION)
            .WithBudget(300 + 2 * Day)
            .With(client => client.clientBlackTagList.Add(LUXURY_ITEM))
            .Saying(Script.Numbered("dialog_merc_buyer_", 3))
            .Complete();

    /// <summary>Asks for whatever the store is richest in, so that no stock stays unsaleable for long.</summary>
    public static StoreClient CreateFlexiBuyer() =>
        Create("lower_level_flexi_buyer", "name_lower_level_citizen", GetRandomLowerLevelSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy()
            .WithBudget(90 + Day + Between(0, 20))
            .Saying(client =>
            {
                (string Kind, GameItem Worth)? plentiful = null;
                return Script
                    .Client("dialog_flexi_buyer_1")
                    .Starting(() => plentiful = ChooseWhatIsPlentiful(client))
                    .Doing(() => AskForWhatIsPlentiful(client, plentiful));
            })
            .Complete();

    public static StoreClient CreateAugMed(int forcedTier) =>
        DisguisedAug("aug_med", forcedTier, AugHelper.CreateRandomMedAugDialogue, MEDICAL);

    public static StoreClient CreateAugMaterial(int forcedTier) =>
        DisguisedAug("aug_material", forcedTier, AugHelper.CreateRandomMaterialAugDialogue, MATERIAL, ENERGY_CELL);

    private static StoreClient VarietySpacer(string identifier, string wants, int budget, string lines) =>
        Create(identifier, "name_spacer", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToBuy(wants)
            .OneOfEach()
            .WithBudget(budget + 2 * Day)
            .Saying(client => Script.Client(lines + 1).ThenBudget(lines + 2, client).Then(lines + 3))
            .Complete();

    private static StoreClient UpperVisitor(string identifier, string wants, Dialogue lines) =>
        Create(identifier, "name_upper_level_visitor", GetRandomUpperSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToBuy(wants)
            .WithBudget(Between(250, 300) + 2 * Day)
            .Saying(lines)
            .Complete();

    // She makes up her mind as she looks round, so that the tablet shows what she wants while she is still asking.
    /// <returns>
    /// The kind of goods the store is richest in, and its good of most worth, or none when it has none of the everyday
    /// kinds.
    /// </returns>
    private static (string Kind, GameItem Worth)? ChooseWhatIsPlentiful(StoreClient client)
    {
        string[] everydayTypes = [MATERIAL, MEDICAL, FOOD, HOUSEHOLD_GOOD];
        var richest = NorvaneEntry
            .Instance.GetAllOwnedItems()
            .Where(item => !item.IsTag("CONTAINER_TAG") && !item.IsGameItemType(MACHINE))
            .SelectMany(item => everydayTypes.Where(item.IsGameItemType), (item, type) => (item, type))
            .GroupBy(entry => entry.type, entry => entry.item)
            .MaxBy(goods => goods.Sum(item => item.unitValue));

        client.clientBuyingTagList.Add(richest?.Key ?? FOOD);
        if (RNG.Roll(66) && richest?.DistinctBy(item => item.identifier).Count() > 3)
            client.SetVariety();
        return richest is null ? null : (richest.Key, richest.MaxBy(item => item.unitValue)!);
    }

    // A keeper who saw food and scrap all over his stock took himself to have no medicine, and could not square her
    // asking for it with what she had said she looked for: she names the good of the kind that she counted worth most.
    private static void AskForWhatIsPlentiful(StoreClient client, (string Kind, GameItem Worth)? plentiful)
    {
        // Sent away before the first line was over: the request would come out of whoever stands there next.
        if (PlayerStore.Instance.CurrentClient != client)
            return;

        var request = plentiful is not var (kind, worth)
            ? Script.Client("dialog_flexi_buyer_food")
            : Script.Client(
                client.isRequireVariety ? "dialog_flexi_buyer_type_variety" : "dialog_flexi_buyer_type",
                GetTypeDisplayName(kind),
                GeneralHelper.SaidName(worth)
            );
        DialogUIManager.Instance.StartDialogue(request, forcedStart: true);
    }

    /// <summary>The name and the face are the disguise's; the faction stays none, whoever the aug passes for.</summary>
    private static StoreClient DisguisedAug(
        string identifier,
        int forcedTier,
        Func<int, int, Dialogue> lines,
        params string[] wants
    )
    {
        var tier = forcedTier >= 1 ? forcedTier : AugHelper.RollAugTier();
        return new StoreClient
        {
            identifier = identifier,
            isAug = true,
            augTier = tier,
        }
            .With(client => AugHelper.SetRandomAugFaction(client, tier))
            .ToBuy(wants)
            .WithBudget(Between(150, 250))
            .Saying(client => lines(client.GetBudget(), tier))
            .CompleteWithoutStockLines();
    }
}
