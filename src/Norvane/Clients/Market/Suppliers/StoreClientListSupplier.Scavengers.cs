/*
 * Creates the scavengers who sell food, household goods, materials or medicine, and rolls their
 * stock. The short factories only choose a type and an identifier; CreateScavGenericSeller builds
 * the client, and StockOf picks the stock method that fits the type. That method runs as an action
 * of the dialogue, ahead of OnIntroduced. It derives a common and a rare chance from the
 * reputation with the lower levels at that moment, rolls the wares, and lays one item without a
 * roll.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// Scavengers who answer a sign. They bring more to a store that the lower levels think well of.
public static partial class StoreClientListSupplier
{
    public static StoreClient CreateScavFoodSeller() => CreateScavGenericSeller(FOOD, "scavGenericFoodSeller");

    public static StoreClient CreateScavHouseholdSeller() =>
        CreateScavGenericSeller(HOUSEHOLD_GOOD, "scavGenericHouseholdSeller");

    public static StoreClient CreateScavMaterialSeller() =>
        CreateScavGenericSeller(MATERIAL, "scavGenericMaterialSeller");

    public static StoreClient CreateScavMedSeller() => CreateScavGenericSeller(MEDICAL, "scavGenericMedSeller");

    /// <summary>
    /// The type decides only the stock; the identifier is independent of it. A type outside the
    /// four still gives a complete client with greeting and price, but with Script.HoldTheFloor in
    /// place of a stock method.
    /// </summary>
    public static StoreClient CreateScavGenericSeller(string type, string id) =>
        Create(id, "name_scavenger", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Wholesale(Between(15, 25))
            .Saying(client =>
                Script
                    .ClientText(StoreClientList.ScavGreetings.Random())
                    .ThenText(StoreClientList.ScavOffers.Random())
                    .Doing(
                        StockOf(type, AddScavFoodStock, AddScavHouseholdStock, AddScavMaterialStock, AddScavMedStock)
                    )
                    .Doing(client.OnIntroduced)
            )
            .Complete();

    public static void AddScavFoodStock()
    {
        // A reputation of 0 gives chances of 25 and 10, and 40 gives 45 and 18. The floors are 10,
        // reached at -30, and 5, reached at -25. There is no ceiling: 150 gives 100 and 40.
        var (common, rare) = Chances(StoreReputation.GetLLReputation());
        // Processed cheese is rolled on both chances, twice as common and once as rare. The
        // nutrifruit at the end is certain, so the seller never arrives with nothing.
        ForSale
            .Maybe(common, FromTable("packedFoodTable"), rolls: 4)
            .Maybe(common, "zerochew", rolls: 2)
            .Maybe(common, "processed_cheese", rolls: 2)
            .Maybe(common, "cat_bar", rolls: 2)
            .Maybe(common, "li_eat_snackbar", rolls: 2)
            .Maybe(common, "nutrifruit", rolls: 3)
            .Maybe(rare, "processed_cheese")
            .Lay("nutrifruit");
    }

    public static void AddScavHouseholdStock()
    {
        var (common, rare) = Chances(StoreReputation.GetLLReputation());
        // Wine yeast is the exception in this chain: it is rolled only once the winemaker is
        // unlocked, and it goes through Stolen, so the lambda ignores the wares it is handed.
        ForSale
            .Maybe(common, "toilet_paper", rolls: 2)
            .Maybe(common, "toothpaste", rolls: 2)
            .Maybe(common, "shampoo", rolls: 2)
            .Maybe(rare, "box_tampon")
            .Maybe(common, FullWaterTestStripBox)
            .Maybe(common, FullWaterPurificationTabletBox)
            .Maybe(common, WaterFilter)
            .Maybe(common, "water_pitcher")
            .When(NetworkUpgrade.IsWinemakerUnlocked(), _ => Stolen.Maybe(common, "wine_yeast", rolls: 2))
            .Lay("toilet_paper");
    }

    public static void AddScavMaterialStock()
    {
        var (common, rare) = Chances(StoreReputation.GetLLReputation());
        // Reputation moves only the entries marked common or rare. The screwdriver, welder, wire
        // cutter, electronics and scrap metal have fixed chances, so a store with a poor name
        // still sees them as often.
        ForSale
            .Maybe(20, "screwdriver")
            .Maybe(10, "welder")
            .Maybe(15, "wire_cutter")
            .Maybe(common, "printer_plastic", rolls: 3)
            .Maybe(common, "flux_agent", rolls: 2)
            .Maybe(80, "common_electronic")
            .Maybe(common, "wire", rolls: 2)
            .Maybe(rare, "box_cutter")
            .Maybe(common, "kotton_fabric")
            .Maybe(50, "scrap_metal", rolls: 4)
            .Lay("scrap_metal");
    }

    public static void AddScavMedStock()
    {
        var (common, rare) = Chances(StoreReputation.GetLLReputation());
        // Birth control pills get one common roll and two rare ones. A random injector can turn up
        // only after injectors have been introduced to the player; it is passed as a method, not
        // as a finished item.
        ForSale
            .Maybe(common, "birth_control_pill")
            .Maybe(rare, "birth_control_pill", rolls: 2)
            .MaybeEach(common, "pink_injector", "pure_white_injector", "rubbing_alcohol", "smelling_salt")
            .Maybe(common, "hemostatic_bandage_item", rolls: 2)
            .Maybe(rare, "surgery_tool", rolls: 2)
            .Maybe(common, "common_medical")
            .When(PlayerStore.Instance.isInjectorIntroduced, wares => wares.Maybe(rare, CreateRandomInjector))
            .Lay("hemostatic_bandage_item");
    }

    /// <summary>However bad the store's name, neither chance falls to nothing.</summary>
    private static (int Common, int Rare) Chances(int reputation) =>
        (Math.Max(-15, reputation / 2) + 25, Math.Max(-5, reputation / 5) + 10);

    /// <summary>
    /// Only returns the chosen method and runs nothing, so the stock is rolled when the dialogue
    /// reaches its action.
    /// </summary>
    private static Action StockOf(string type, Action food, Action household, Action material, Action medical) =>
        type switch
        {
            FOOD => food,
            HOUSEHOLD_GOOD => household,
            MATERIAL => material,
            MEDICAL => medical,
            _ => Script.HoldTheFloor,
        };
}
