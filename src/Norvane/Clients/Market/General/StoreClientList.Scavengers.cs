/*
 * Builds the scavenger clients: sellers with mixed, crated, doubtful or fixed stock, one who sells
 * blood and buys food and water, and an aug for the trailer. Scavenger is the common path: it
 * greets, makes an offer, runs the stock action it was given and then calls OnIntroduced. The
 * stock actions fill the ForSale wares, partly by chance and partly by the day, the unlocks and
 * what the store has been introduced to. FailingThat closes the two lists that could come out
 * empty.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

// Scavengers, who want the whole bag gone at once.
public static partial class StoreClientList
{
    /// <summary>
    /// Both sets of lines share this count, so a line added to one needs a counterpart in the
    /// other.
    /// </summary>
    private const int ScavLineCount = 10;

    public static readonly LocalizedLines ScavGreetings = LocalizedLines.Numbered("dialog_scav_greet_", ScavLineCount);
    public static readonly LocalizedLines ScavOffers = LocalizedLines.Numbered("dialog_scav_offer_", ScavLineCount);

    /// <summary>
    /// Builds a new list at each call, so callers can change it without touching the shared lines.
    /// </summary>
    public static List<string> GetScavGreetingLines() => [.. ScavGreetings];

    public static List<string> GetScavOfferLines() => [.. ScavOffers];

    public static StoreClient CreateScavGeneral() => Scavenger("scavGeneral", Between(15, 25), AddScavGeneralStock);

    public static StoreClient CreateScavCrate() => Scavenger("scavCrate", Between(15, 25), LayCrateOfFood);

    public static StoreClient CreateInsScav() =>
        Scavenger("scavInspectable", Between(10, 20), LayDoubtfulGoods).WithCooldown(3);

    /// <summary>Can spend exactly what the player pays for his blood.</summary>
    public static StoreClient CreateScavBlood() =>
        Create("scavBlood", "name_pale_scav", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSellAndBuy()
            .WithBudget(0, conversion: 100)
            .With(client =>
            {
                // RemarkOnMeal looks this up again at each weighing, so what he accepts and what
                // he praises stay in step.
                client.willAcceptItem = IsFoodOrCleanWater;
                client.OnScale(item => RemarkOnMeal(client, item));
            })
            .Saying(
                Script
                    .Numbered("dialog_scav_blood_", 2)
                    .Doing(() => ForSale.Lay("blood_bag", 2 + Reached(25, 50, 75)))
                    .Then("dialog_scav_blood_3")
            )
            .Complete();

    public static StoreClient CreateTrailerScavGeneral() =>
        Scavenger("scavGeneral", Between(15, 25), LayTrailerStock).With(client => client.spriteName = "trailer_scav4");

    /// <summary>
    /// Starts as an ordinary scavenger and is then given buying, a budget, a look and lines, so
    /// these calls have to follow CreateScavGeneral.
    /// </summary>
    public static StoreClient CreateTrailerAug() =>
        CreateScavGeneral()
            .ToBuy()
            .WithBudget(150)
            .With(client => (client.isAug, client.spriteName) = (true, "maleLower4"))
            .Saying(
                Script
                    .ClientText("Greetings, this unit requires surgical equipment.")
                    .ThenText("I mean, do you sell any surgical equipment, fellow human?")
                    .Doing(Script.HoldTheFloor)
            );

    /// <summary>
    /// Entries that repeat are separate rolls: packed food gets three at 15 percent and one at 25,
    /// so at least one pack turns up about 54 times in 100. FailingThat has to stay last, since it
    /// lays a nutrifruit when nothing before it laid anything.
    /// </summary>
    public static void AddScavGeneralStock() =>
        ForSale
            .Maybe(15, FromTable("packedFoodTable"), rolls: 3)
            .Maybe(25, FromTable("packedFoodTable"))
            .Maybe(8, "processed_cheese")
            .When(Day >= 7, LayFoundWeapons)
            .Maybe(20, "screwdriver")
            .MaybeEach(10, "welder", "crowbar")
            .Maybe(15, "wire_cutter")
            .Maybe(15, "printer_plastic", rolls: 3)
            .Maybe(15, "water_ration_small", rolls: 2)
            .Maybe(15, "kotton_fabric")
            .Maybe(20, "pink_injector")
            .Maybe(10, "flux_agent")
            .Maybe(80, "common_electronic")
            .Maybe(15, "wire", rolls: 2)
            .MaybeEach(15, "toilet_paper", "toothpaste", "shampoo")
            .Maybe(5, "birth_control_pill", rolls: 3)
            .Maybe(15, RandomCigarette, rolls: 2)
            .When(Store.isInjectorIntroduced, wares => wares.Maybe(20, CreateRandomInjector))
            .Maybe(5, "box_tampon")
            .Maybe(20, FullWaterTestStripBox)
            .Maybe(20, FullWaterPurificationTabletBox)
            .Maybe(8, Spawned("portable_water_purifier_used"))
            .With(LayFoundSeeds)
            .Maybe(25, () => EnergyCredit(20, 80))
            .Maybe(15, () => WaterFilter(50, 100))
            .Maybe(15, () => WaterFilter())
            .Maybe(10, "water_pitcher")
            .Maybe(5, "nudka")
            .Maybe(25, "common_medical")
            .Maybe(25, "common_chemical", rolls: 2)
            .Maybe(20, "scratcher")
            .When(Day >= 10, LayFoundModules)
            .MaybeEach(10, "pure_white_injector", "rubbing_alcohol", "smelling_salt")
            .Maybe(40, "hemostatic_bandage_item")
            .Maybe(5, "surgery_tool")
            .When(IsWinemakerUnlocked(), wares =>
                wares.Maybe(50, "wine_bottle", rolls: 2).Maybe(50, "wine_yeast", rolls: 2)
            )
            .FailingThat(wares => wares.Lay("nutrifruit"));

    /// <summary>
    /// The lines are passed as a function of the client because the last step calls OnIntroduced on
    /// that same client, after the goods are laid out.
    /// </summary>
    private static StoreClient Scavenger(string identifier, int discount, Action layOut) =>
        Create(identifier, "name_scavenger", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Wholesale(discount)
            .Saying(client =>
                Script
                    .ClientText(ScavGreetings.Random())
                    .ThenText(ScavOffers.Random())
                    .Doing(layOut)
                    .Doing(client.OnIntroduced)
            )
            .Complete();

    /// <summary>
    /// About 38 bags in 100 hold at least one of these six weapons.
    /// </summary>
    private static void LayFoundWeapons(Wares wares) =>
        wares
            .Maybe(8, "kitchen_knife")
            .Maybe(5, "combat_knife")
            .Maybe(8, "box_cutter")
            .Maybe(5, "kitchen_cleaver")
            .Maybe(12, "pipe_weapon")
            .Maybe(8, "hatchet");

    // The bag is rolled for seeds before anyone asks whether the player grows anything.
    private static void LayFoundSeeds(Wares wares)
    {
        // With the roll first, a random number is drawn even while the farmer is locked; swapping
        // the operands would change how many draws are made before the later entries.
        if (RNG.Roll(15) && IsRetiredFarmerUnlocked())
            wares.Lay("kotton_seed", 2).Maybe(50, "kotton_seed").Maybe(15, FullNutrifruitSeedPacket);
        if (RNG.Roll(15) && IsRetiredFarmerUnlocked() && IsWinemakerUnlocked())
            wares.Lay("bloomberry_seed", 2);
    }

    /// <summary>
    /// The corrupt module is listed twice at 15 percent, which gives at least one in about 28 cases
    /// out of 100.
    /// </summary>
    private static void LayFoundModules(Wares wares) =>
        wares
            .Maybe(15, "system_module_corrupt")
            .MaybeSpawnEach(5, PlainModules)
            .MaybeEach(15, "system_module_ruined", "system_module_corrupt")
            .Maybe(10, "module_extractor");

    /// <summary>The cheaper the food, the fuller the crate.</summary>
    private static void LayCrateOfFood()
    {
        // The table is rolled once, and unpack then makes further items of that one kind.
        var unpack = Spawned(TableMaster.Roll("packedFoodTable"));
        var first = unpack();
        var extra = first.GetBaseValue() switch
        {
            <= 10 => 2,
            <= 16 => 1,
            _ => 0,
        };
        // Includes the first item, hence the count - 1 below. If Between gives 5, Reached gives 2
        // and the food has a base value of 12, the count is 8: the first and seven more.
        var count = Between(5, 6) + Reached(20, 40, 60) + extra;
        ForSale.Lay(first).Lay(unpack, count - 1);
    }

    /// <summary>One kind of goods that may be fake, out of those the player has been taught to check.</summary>
    private static void LayDoubtfulGoods()
    {
        List<Func<GameItem>> kinds = [];
        if (Store.isStampIntroduced)
            kinds.Add(CreateRandomStamp);
        if (Store.isVisualInspectionIntroduced)
            kinds.Add(RandomCigarette);
        if (Store.isInjectorIntroduced)
            kinds.Add(CreateRandomInjector);

        // The random pick sits inside the lambda, so an empty list is not drawn from; five
        // nutrifruits are laid in that case.
        ForSale
            .When(kinds.Count > 0, wares => wares.Lay(RNG.GetRandomElement(kinds), 1 + Reached(15, 40, 75)))
            .FailingThat(wares => wares.Lay("nutrifruit", 5));
    }

    /// <summary>
    /// Nothing is rolled here, so the trailer shows the same goods each time.
    /// </summary>
    private static void LayTrailerStock() =>
        ForSale
            .Lay("processed_meat", 2)
            .LayEach("red_beer", "toilet_paper")
            .Lay("wire", 2)
            .LayEach("cassette5", "kitchen_knife")
            .Lay("nutrifruit_seed", 3);

    /// <summary>
    /// Rations pass whatever their quality, while other water must also satisfy WillAcceptWater
    /// with the three grades listed.
    /// </summary>
    private static bool IsFoodOrCleanWater(GameItem item) =>
        item.IsTag(FOOD)
        || item.IsGameItemType(WATER_RATION)
        || (
            item.IsTag(WATER)
            && WaterHelper.WillAcceptWater(
                item,
                [
                    WaterFeatureHelper.PURE_WATER_DISPLAY,
                    WaterFeatureHelper.HIGH_QUALITY_WATER_DISPLAY,
                    WaterFeatureHelper.BASE_WATER_DISPLAY,
                ]
            )
        );

    private static void RemarkOnMeal(StoreClient client, GameItem item)
    {
        // A client without a predicate yields null here, which counts as a refusal.
        if (client.willAcceptItem?.Invoke(item) == true)
            Script.Client("dialog_scav_blood_looks_good").Ranked(Dialogue.AsidePriority).Play();
        else
            WaterFeatureHelper.OnWrongItemPlaceWaterClient(client, item, "");
    }
}
