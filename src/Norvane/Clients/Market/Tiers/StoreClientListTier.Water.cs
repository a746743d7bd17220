/*
 * Creates clients who both sell water containers and buy water, and holds the rules for which
 * water each will take. Each factory gives Drinking a Thirst, which pairs a test of an item with
 * the text that explains it, and Drinking wires both into the client and adds the reaction to
 * goods put on the scale. The script then quotes the budget and lays the client's own containers
 * for sale. These factories call Complete themselves, as they do not end in Quoting or Stating.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Liquids.WaterFeatureHelper;

namespace Norvane.Clients;

// The thirsty bring their empties to sell, and go by what a container shows: a false label will do until it is exposed.
public static partial class StoreClientListTier
{
    private const string SmallBottle = "small_bottled_water";
    private const string Bottle = "bottled_water";
    private const string LargeBottle = "large_bottled_water";

    /// <summary>
    /// Grades are listed one by one and are not a minimum: this client's test fails for a container
    /// that shows high-quality or pure water.
    /// </summary>
    public static StoreClient CreateWaterScavenger() =>
        Create("waterScavenger", "name_scavenger", GetRandomScavSpriteName())
            .As(InitScav)
            .WithBudget(60 + Between(0, 40))
            .Drinking(
                RationsOr(BASE_WATER_INDEX, GHOSTWATER_INDEX),
                "dialog_water_scavenger_right_item",
                "dialog_water_scavenger_wrong_item"
            )
            .Saying(client =>
                Script
                    .Numbered("dialog_water_scavenger_", 2)
                    .ThenBudget("dialog_water_scavenger_3", client)
                    .Then("dialog_water_scavenger_4")
                    .Doing(() => ForSale.Lay(SmallBottle, 2))
            )
            .Complete();

    public static StoreClient CreateThirstySpacer() =>
        Local("thirstySpacer", "name_thirsty_spacer")
            .WithBudget(90 + Between(0, 20))
            .Drinking(
                RationsOr(HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX, GHOSTWATER_INDEX),
                "dialog_thirsty_spacer_right_item",
                "dialog_thirsty_spacer_wrong_item"
            )
            .Saying(client =>
                Script
                    .Numbered("dialog_thirsty_spacer_", 2)
                    .ThenBudget("dialog_thirsty_spacer_3", client)
                    .Doing(() => ForSale.LayEach(SmallBottle, Bottle))
            )
            .Complete();

    /// <summary>
    /// InitScav runs after Local has set the lower faction, so whatever it sets has the last word.
    /// </summary>
    public static StoreClient CreateHydrationSeeker() =>
        Local("scavWaterShopper", "name_scav")
            .As(InitScav)
            .WithBudget(120 + Between(0, 30))
            .Drinking(
                RationsOr(PURE_WATER_INDEX, HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX),
                "dialog_hydration_seeker_right_item",
                "dialog_hydration_seeker_wrong_item"
            )
            .Saying(client =>
                Script
                    .Client("dialog_hydration_seeker_1")
                    .ThenBudget("dialog_hydration_seeker_2", client)
                    .Doing(() => ForSale.LayEach(SmallBottle, Bottle))
            )
            .Complete();

    public static StoreClient CreateWaterShopper() =>
        Local("waterSpace2", "name_spacer")
            .As(InitLowerLevelCitizen)
            .WithBudget(SecondTierBudget())
            .Drinking(
                RationsOr(HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX),
                "dialog_water_shopper_right_item",
                "dialog_water_shopper_wrong_item"
            )
            .Saying(client =>
                Script
                    .Numbered("dialog_water_shopper_", 2)
                    .ThenBudget("dialog_water_shopper_3", client)
                    .Doing(() => ForSale.LayEach(SmallBottle, Bottle, LargeBottle))
            )
            .Complete();

    /// <summary>
    /// This factory chooses canClientExposeFeature itself, and keepExposeFunc goes with that choice
    /// so that Complete leaves it in place.
    /// </summary>
    public static StoreClient CreateWaterStockPiler() =>
        Create("waterStockpiler", "name_water_stockpiler", GetRandomUpperSpriteName())
            .As(InitUpperLevelCitizen)
            .WithBudget(ThirdTierBudget(500, spread: 100))
            .Drinking(WorthHoarding, "dialog_water_stockpiler_right_item", "dialog_water_stockpiler_wrong_item")
            .BuyingForOthers()
            .With(client => client.canClientExposeFeature = ClientCanExposeFunc.ALLExposeCapacity)
            .Saying(client =>
                Script
                    .Numbered("dialog_water_stockpiler_", 3)
                    .ThenBudget("dialog_water_stockpiler_4", client)
                    .Doing(() => ForSale.LayEach("water_jug", LargeBottle))
            )
            .Complete(keepExposeFunc: true);

    // What a thirsty buyer takes, and how the tablet tells it: going by a container's grade, they showed no wants at all,
    // and a keeper could not tell what they had come for.
    private readonly record struct Thirst(Func<GameItem, bool> Wanted, Func<string> Told);

    /// <summary>
    /// Both delegates capture the same grades, so the test and its explanation cannot drift apart.
    /// A ration passes on its type alone, whatever the grades; with no grades given, only rations
    /// would pass.
    /// </summary>
    private static Thirst RationsOr(params int[] grades) =>
        new(
            item => item.IsGameItemType(WATER_RATION) || Shows(item, grades),
            () => LocHelper.GetLocalizedUI("ui_nego_want_water_rations_info", GradeNames(grades))
        );

    /// <summary>
    /// The grades named in the text repeat those in IsWorthHoarding, so change the two together.
    /// The text is looked up when it is asked for, not when the field is initialised.
    /// </summary>
    private static readonly Thirst WorthHoarding = new(IsWorthHoarding, () =>
        LocHelper.GetLocalizedUI(
            "ui_nego_want_water_hoard_info",
            GradeNames(PURE_WATER_INDEX, HIGH_QUALITY_WATER_INDEX)
        )
    );

    /// <summary>
    /// A premium bottle passes on its WATER tag, without a look at its grade; anything else must
    /// show pure or high-quality water.
    /// </summary>
    private static bool IsWorthHoarding(GameItem item) =>
        item.identifier == "bottled_water_premium"
            ? item.IsTag(WATER)
            : Shows(item, PURE_WATER_INDEX, HIGH_QUALITY_WATER_INDEX);

    /// <summary>
    /// Compares what the container displays, so ghost water labelled as base matches
    /// BASE_WATER_INDEX. The tag test comes first and keeps other goods away from the water
    /// helpers, and an empty container fails whatever its label.
    /// </summary>
    private static bool Shows(GameItem item, params int[] grades) =>
        item.IsTag(WATER)
        && !WaterHelper.IsEmpty(item)
        && grades.Any(grade => WATER_DISPLAY[grade] == GetCurrentWaterDisplay(item));

    /// <summary>
    /// Returns the client unfinished: the caller still has to add the script and call Complete.
    /// </summary>
    private static StoreClient Drinking(this StoreClient client, Thirst thirst, string rightKey, string wrongKey) =>
        client
            .ToSellAndBuy()
            .Wary()
            .Preferring(thirst.Wanted, () => LocHelper.GetLocalizedUI("ui_nego_want_water"), thirst.Told)
            .OnScale(item =>
            {
                // Asks the client's current willAcceptItem and not thirst.Wanted, so a test
                // replaced later is respected. If it is null, the comparison with true fails and
                // the item counts as wrong.
                if (client.willAcceptItem?.Invoke(item) == true)
                    Script.Client(rightKey).Ranked(Dialogue.AsidePriority).Play();
                else
                    OnWrongItemPlaceWaterClient(client, item, LocHelper.GetLocalizedDialogue(wrongKey));
            });
}
