/*
 * Builds one-off visitors who bring goods. Each factory sets a wholesale discount and plays a
 * numbered script whose callback lays the wares, so the table stays empty until the story has been
 * told. Seller covers the lower faction; scavengers are created directly and set up by InitScav.
 * The conspiracy theorist alone both sells and buys, and so also has a budget.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The minor characters who come to sell: what they lay is the end of their story.
public static partial class StoreClientListMinor
{
    /// <summary>
    /// Whether the seven items go down as stolen or as plain goods is read when the step runs, not
    /// when she is created. A run where stolen goods have not been introduced yet gets them as
    /// ForSale.
    /// </summary>
    public static StoreClient CreateNurse1() =>
        StoreClient
            .Create("nurseMinor", "name_mid_level_nurse", SpriteDict.GetRandomScientistSpriteName())
            .ToSell()
            .Wholesale(33)
            .Saying(
                Numbered("dialog_minor_nurse1_", 4)
                    .Doing(() =>
                        (PlayerStore.Instance.isStolenItemIntroduced ? Stolen : ForSale)
                            .Lay("pink_injector", 2)
                            .Lay("birth_control_pill", 4)
                            .Lay("common_medical")
                    )
            )
            .Complete();

    /// <summary>
    /// Seven pieces in all: one common_electronic, two wire and four scrap_metal.
    /// </summary>
    public static StoreClient CreateScavHaul() =>
        StoreClient
            .Create("scavHaul", "name_scav", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Wholesale(25)
            .Saying(
                Numbered("dialog_minor_scav_haul_", 9)
                    .Doing(() => ForSale.Lay("common_electronic").Lay("wire", 2).Lay("scrap_metal", 4))
            )
            .Complete();

    public static StoreClient CreateSalvagePilot() =>
        Seller("salvagePilot", "name_salvage_ship_pilot", SpriteDict.getRandomPilotSpriteName())
            .Wholesale(33)
            .Saying(
                Numbered("dialog_minor_salvage_pilot_", 6)
                    .Doing(() => ForSale.Lay("common_electronic", 3).Lay("wire", 2).Lay("scrap_metal", 2))
            )
            .Complete();

    /// <summary>
    /// A single Lay call with a count puts down all eight.
    /// </summary>
    public static StoreClient CreateFarmerMinor() =>
        Seller("farmerMinor", "name_hydroponic_farmer", SpriteDict.GetRandomFarmerSpriteName())
            .Wholesale(25)
            .Saying(Numbered("dialog_minor_farmer_", 4).Doing(() => ForSale.Lay("nutrifruit", 8)))
            .Complete();

    public static StoreClient CreatePeatClient() =>
        StoreClient
            .Create("peatMinorClient", "name_scavenger", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Wholesale(25)
            .Saying(Numbered("dialog_minor_peat_", 6).Doing(() => ForSale.Lay("processed_meat", 6)))
            .Complete();

    public static StoreClient CreateConspiracyClient() =>
        StoreClient
            .Create("conspiracyMinor", "name_conspiracy_theorist", SpriteDict.GetRandomScavMaleSpriteName())
            .As(InitScav)
            .ToSellAndBuy(SUBSTANCE)
            .WithBudget(88)
            .Wholesale(33)
            .With(client => client.AcceptingContrabandOverride = true)
            .Saying(
                Numbered("dialog_minor_conspiracy_", 9)
                    .Doing(() => ForSale.Lay("glass_shard_shiv", 3).Lay("pipe_weapon", 2))
                    .ThenNumbered("dialog_minor_conspiracy_", 10, 12)
                    .Doing(HoldTheFloor)
            )
            .Complete();

    /// <summary>
    /// Already includes ToSell, so callers add only the discount and the script.
    /// </summary>
    private static StoreClient Seller(string identifier, string nameKey, string portrait) =>
        StoreClient.Create(identifier, nameKey, portrait).OfFaction(StoreClient.FACTION_LOWER).ToSell();
}
