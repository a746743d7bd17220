/*
 * Builds the buyers and sellers of the early trades, from small starters that set a name, a sprite
 * and the common setup. Each factory then adds the side of the trade, the budget or goods, and the
 * lines. Sellers lay out their goods from steps in the dialogue, so the counter stays empty until
 * the talk gets there. Hooks on arrival, on certain lines and on dismissal move the tutorial hints
 * along.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The first deals of a run. Goods and budgets are fixed, so that the hints and the mentor can count on them.
public static partial class StoreClientListStory
{
    /// <summary>
    /// The hints follow the visit: one on arrival, all closed as he starts to speak, the buying
    /// hint once his five items are out, and two more calls when he goes. OnDismiss is first
    /// assigned and then added to; in the other order the assignment would wipe out the added call.
    /// </summary>
    public static StoreClient CreateFoodSellerStory() =>
        Scavenger("food_scav_story")
            .ToSell()
            .With(seller => seller.OnArrival = () => Hints.OnTutorialCustomerArrived())
            .Saying(
                Client("dialog_story_food_seller_1")
                    .Starting(HideHints)
                    .Then("dialog_story_food_seller_2")
                    .Handing(() => ForSale.Lay("galaxy_blend", 2).Lay("cat_bar").Lay("soda_red", 2))
                    .Doing(() => Hints.BuyCustomerArrived())
            )
            .With(seller => seller.OnDismiss = () => Hints.BuyItemDrag())
            .With(seller => seller.OnDismiss += () => Hints.OnFirstTraderLeft())
            .Complete();

    /// <summary>
    /// The lines are built from the buyer himself because the budget line needs him, and WithBudget
    /// stands before Saying so that his budget is set by then. His arrival clears earlier hints,
    /// and the selling hint waits for his last line.
    /// </summary>
    public static StoreClient CreateFoodBuyerStory() =>
        Spacer("spacerFoodStory")
            .ToBuy(FOOD)
            .WithBudget(Between(61, 69))
            .With(buyer => buyer.OnArrival = HideHints)
            .With(buyer => buyer.OnDismiss = () => Hints.OnFirstTraderLeft())
            .Saying(buyer =>
                Client("dialog_story_food_buyer_1")
                    .ThenBudgetSoFar(
                        "dialog_story_food_buyer_2",
                        "dialog_story_food_buyer_2_spent",
                        "dialog_story_food_buyer_2_spent_up",
                        buyer
                    )
                    .Doing(() => Hints.OnSellArrived())
            )
            .Complete();

    public static StoreClient CreateFoodBuyerStory2() =>
        Spacer("spacerFoodStory2")
            .ToBuy(FOOD, BREVAGE)
            .WithBudget(Between(75, 100))
            .OneOfEach()
            .Saying(buyer =>
                Client("dialog_story_food_buyer2_1")
                    .ThenBudgetSoFar(
                        "dialog_story_food_buyer2_2",
                        "dialog_story_food_buyer2_2_spent",
                        "dialog_story_food_buyer2_2_spent_up",
                        buyer
                    )
                    .ThenNumbered("dialog_story_food_buyer2_", 3, 5)
                    .Doing(HoldTheFloor)
            )
            .Complete();

    /// <summary>
    /// Has the same lines, goods and panel as the third visit; only the step between the second
    /// line and the opening of the panel differs.
    /// </summary>
    public static StoreClient CreateFoodSellerStory2() =>
        MeatWholesaler("food_scav_story2", beforeTheOffer: HoldTheFloor);

    public static StoreClient CreateFoodSellerStory3() =>
        MeatWholesaler("food_scav_story3", beforeTheOffer: () => Hints.OnBargainTutorialCustomerArrived());

    public static StoreClient CreateStoryCigaretteVendor() =>
        Scavenger("story_cigarette_vendor")
            .ToSell()
            .Saying(
                Numbered("dialog_story_cig_vendor_", 3)
                    .Handing(() => ForSaleInTheMiddle.Lay(PreBuiltItemHelper.FakeCigaretteStory))
            )
            .Complete();

    /// <summary>
    /// Builds the ordinary vendor and then replaces the random sprite with a fixed one. The id
    /// stays the same, so the two cannot be told apart by it.
    /// </summary>
    public static StoreClient CreateStoryCigaretteVendorTrailer() =>
        CreateStoryCigaretteVendor().With(vendor => vendor.spriteName = "trailer_scav1");

    public static StoreClient CreateStoryCigaretteVendor2() =>
        Scavenger("story_cigarette_vendor2")
            .ToSell()
            .Saying(
                Numbered("dialog_story_cig_vendor2_", 2)
                    .Handing(() => ForSaleInTheMiddle.Lay(PreBuiltItemHelper.FakeCigarette))
            )
            .Complete();

    public static StoreClient CreateStoryScrapSeller() =>
        Scavenger("story_scrap_seller")
            .ToSell()
            .Wholesale(33)
            .Saying(Numbered("dialog_story_scrap_seller_", 6).Doing(() => ForSale.Lay("scrap_metal", 5)))
            .Complete();

    public static StoreClient CreateLuckyScavStory() =>
        Scavenger("luckyScavStory")
            .ToSell()
            .Saying(
                Numbered("dialog_lucky_scav_", 3)
                    .Doing(() => ForSale.Lay(PreBuiltItemHelper.LootCrateEngineering))
                    .Doing(() =>
                        StoreStation.Instance.storeEventManager.QueueFuturEvent(
                            EventListNormal.CreateMeteorShower(),
                            day: 1,
                            IsKnown: false
                        )
                    )
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// Sold to by type or tag: he asks for treats and for goods under the cigarette tag, with a
    /// budget between 100 and 115 that his fourth line quotes.
    /// </summary>
    public static StoreClient CreateOffDutyOfficier() =>
        OffDutyOfficer("offDutyOfficerStoryTreat")
            .OfFaction(StoreClient.FACTION_SECURITY)
            .ToBuy(TREAT, "CIGARETTE_TAG")
            .WithBudget(Between(100, 115))
            .Saying(officer =>
                Numbered("dialog_off_duty_officer_", 3)
                    .ThenBudget("dialog_off_duty_officer_4", officer)
                    .Doing(HoldTheFloor)
            )
            .Complete()
            .OnDuty();

    public static StoreClient CreateOffDutyOfficerBeer() =>
        OffDutyOfficer("offDutyOfficerStoryBeer")
            .ToBuy(ALCOHOL)
            .WithBudget(Between(75, 100))
            .Saying(officer =>
                Client("dialog_off_duty_officer_beer_1")
                    .ThenBudget("dialog_off_duty_officer_beer_2", officer)
                    .Doing(HoldTheFloor)
            )
            .CompleteWithoutStockLines()
            .OnDuty();

    /// <summary>
    /// Leaves the side of the trade open, so each caller must add ToSell or ToBuy. The broken
    /// machine visit and the water buyers start here too, so a change reaches beyond these traders.
    /// </summary>
    private static StoreClient Scavenger(string identifier, string nameKey = "name_scavenger") =>
        StoreClient.Create(identifier, nameKey, SpriteDict.GetRandomScavSpriteName()).As(InitScav);

    /// <summary>
    /// Both story food buyers get their faction and basic check here, so their factories set only
    /// what they buy, their budget and their talk.
    /// </summary>
    private static StoreClient Spacer(string identifier) =>
        StoreClient
            .Create(identifier, "name_spacer", SpriteDict.GetRandomLowerLevelSpriteName())
            .OfFaction(StoreClient.FACTION_LOWER)
            .With(spacer => spacer.AddBasicCheck());

    private static StoreClient OffDutyOfficer(string identifier) =>
        StoreClient
            .Create(identifier, "name_off_duty_officer", SpriteDict.GetRandomOffDutySecSpriteName())
            .With(officer => officer.AddBasicCheck());

    /// <summary>
    /// The caller's step runs first, then the negotiation panel opens, and only then are the six
    /// pieces of meat laid out. A hint passed in therefore comes before the panel is open.
    /// </summary>
    private static StoreClient MeatWholesaler(string identifier, Action beforeTheOffer) =>
        Scavenger(identifier)
            .ToSell()
            .Wholesale(15)
            .Saying(
                Numbered("dialog_story_food_seller2_", 2)
                    .Doing(beforeTheOffer)
                    .Doing(() => NegociationUIManager.Instance.OpenUI())
                    .Doing(() => ForSale.Lay("processed_meat", 6))
            )
            .Complete();

    /// <summary>
    /// Being a method of its own, it can be handed over directly as a hook, and Hints is looked up
    /// when the hook runs rather than when the visit is built.
    /// </summary>
    private static void HideHints() => Hints.CloseAllTutorial();
}
