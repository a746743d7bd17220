/*
 * Builds three buyers who also bring bottles to sell, and judges what is put on the scale for
 * them. Each passes Thirsty a test for acceptable water, a remark for the right item, a complaint
 * for the wrong one and a text that names the grades. Thirsty registers the test as the client's
 * preference and the reactions as its scale callback. The bottles are laid by an action tied to
 * the talk, so they are not there when the client is built.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Liquids.WaterFeatureHelper;

namespace Norvane.Clients;

// When the treatment plant fails, people bring their own bottles to fill. Each buyer trusts a different set of grades.
public static partial class StoreClientListEvent
{
    /// <summary>
    /// The second argument is how many numbered texts there are to draw from, so a sixth greeting
    /// also needs the count raised to 6.
    /// </summary>
    public static readonly LocalizedLines panicBuyerGreetingLines = LocalizedLines.Numbered(
        "dialog_panic_buyer_greeting_",
        5
    );
    public static readonly LocalizedLines panicBuyerOfferLines = LocalizedLines.Numbered(
        "dialog_panic_buyer_offer_",
        5
    );
    /// <summary>
    /// Only the offer is drawn from a list for the corporate buyer; the opening line is fixed.
    /// </summary>
    public static readonly LocalizedLines corporateBuyerOfferLines = LocalizedLines.Numbered(
        "dialog_corporate_buyer_offer_",
        2
    );

    /// <summary>
    /// The widest taste of the three: rations and four grades, ghostwater included. The grades are
    /// listed twice, as display names in the test and as indexes in the info text, and the two
    /// lists must be changed together or the buyer will say one thing and accept another.
    /// </summary>
    public static StoreClient CreatePanicBuyerClient() =>
        StoreClient
            .Create("panicBuyer", "name_spacer", SpriteDict.GetRandomLowerLevelSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSellAndBuy()
            .WithBudget(100 + RNG.GetRandomInt(0, 20))
            .Thirsty(
                item =>
                    IsRation(item)
                    || Shows(
                        item,
                        PURE_WATER_DISPLAY,
                        HIGH_QUALITY_WATER_DISPLAY,
                        BASE_WATER_DISPLAY,
                        GHOSTWATER_DISPLAY
                    ),
                "dialog_panic_buyer_right_item",
                PanicBuyerComplaint,
                () =>
                    LocHelper.GetLocalizedUI(
                        "ui_nego_want_water_panic_info",
                        GradeNames(PURE_WATER_INDEX, HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX, GHOSTWATER_INDEX),
                        GradeNames(RUST_WATER_INDEX, GUTTERFLOW_WATER_INDEX)
                    )
            )
            .Saying(client =>
                Drawn(client, panicBuyerGreetingLines, panicBuyerOfferLines)
                    .Doing(() => ForSale.LayEach("small_bottled_water", "bottled_water"))
            )
            .Complete();

    /// <summary>
    /// Takes a premium bottle by its identifier, whatever grade it shows. Other bottles must show
    /// one of three grades, and ghostwater is not among them.
    /// </summary>
    public static StoreClient CreateCorporateBuyerClient() =>
        StoreClient
            .Create("corporateBuyer", "name_corporate_representative", SpriteDict.GetRandomUpperSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSellAndBuy()
            .WithBudget(450 + RNG.GetRandomInt(0, 50))
            .Thirsty(
                item =>
                    IsRation(item)
                    || item.identifier == "bottled_water_premium"
                    || Shows(item, PURE_WATER_DISPLAY, HIGH_QUALITY_WATER_DISPLAY, BASE_WATER_DISPLAY),
                "dialog_corporate_buyer_right_item",
                _ => "",
                () =>
                    LocHelper.GetLocalizedUI(
                        "ui_nego_want_water_corporate_info",
                        GradeNames(PURE_WATER_INDEX, HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX)
                    )
            )
            .Saying(client =>
                Script
                    .By(client.displayName, "dialog_corporate_buyer_1")
                    .ThenText(client.displayName, corporateBuyerOfferLines.Random())
                    .Doing(() => ForSale.LayEach("bottled_water", "large_bottled_water"))
            )
            .Complete();

    /// <summary>
    /// Accepts high quality and base water but not pure, which the info text receives as a separate
    /// argument. A ration passes without its grade being looked at.
    /// </summary>
    public static StoreClient CreateGenericWaterBuyer() =>
        StoreClient
            .Create("generic_water_buyer", "name_lower_level_citizen", SpriteDict.GetRandomLowerLevelSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSellAndBuy()
            .WithBudget(150 + RNG.GetRandomInt(0, 50))
            .Thirsty(
                item => IsRation(item) || Shows(item, HIGH_QUALITY_WATER_DISPLAY, BASE_WATER_DISPLAY),
                "dialog_generic_water_buyer_right_item",
                _ => "",
                () =>
                    LocHelper.GetLocalizedUI(
                        "ui_nego_want_water_generic_info",
                        GradeNames(HIGH_QUALITY_WATER_INDEX, BASE_WATER_INDEX),
                        GradeNames(PURE_WATER_INDEX)
                    )
            )
            .Saying(client =>
                Script
                    .By(client.displayName, "dialog_generic_water_buyer_1")
                    .ThenText(client.displayName, LocHelper.GetLocalizedDialogue("dialog_generic_water_buyer_2"))
                    .Doing(() => ForSale.LayEach("bottled_water", "large_bottled_water"))
            )
            .Complete();

    /// <summary>
    /// Checked before the grade in each buyer's test, so a ration is accepted on its type alone.
    /// </summary>
    private static bool IsRation(GameItem item) => item.IsGameItemType("WATER_RATION");

    // The class names are read at each look, so that a change of language cannot leave a buyer comparing two tongues.
    private static bool Shows(GameItem item, params string[] displays) => WaterHelper.WillAcceptWater(item, displays);

    /// <summary>
    /// Water of an unwanted grade gets a reaction to that grade; an item without the WATER tag gets
    /// the general wrong-item line.
    /// </summary>
    private static string PanicBuyerComplaint(GameItem item) =>
        item.IsTag("WATER")
            ? WaterHelper.GetReactionString(GetCurrentWaterDisplay(item))
            : LocHelper.GetLocalizedDialogue("dialog_panic_buyer_wrong_item");

    /// <summary>
    /// Joins preference and reaction so that both rest on one test. The texts arrive as functions,
    /// which lets them be looked up when asked for and not when the client is built.
    /// </summary>
    private static StoreClient Thirsty(
        this StoreClient client,
        Func<GameItem, bool> wanted,
        string rightKey,
        Func<GameItem, string> complaint,
        Func<string> told
    ) =>
        client
            .Preferring(wanted, () => LocHelper.GetLocalizedUI("ui_nego_want_water"), told)
            .OnScale(item =>
            {
                // Asks the client's current willAcceptItem, not the captured test, so a preference
                // replaced later is respected. If none is set, the comparison with true fails and
                // the item is treated as wrong.
                if (client.willAcceptItem?.Invoke(item) == true)
                {
                    // An accepted item is praised only if the store owns it. Otherwise nothing is
                    // said, so the client does not praise bottles that are not the store's, and it
                    // is not called wrong either.
                    if (GeneralHelper.IsItemOwned(item))
                        Script.By(client.displayName, rightKey).Ranked(Dialogue.AsidePriority).Play();
                }
                else
                    OnWrongItemPlaceWaterClient(client, item, complaint(item));
            });
}
