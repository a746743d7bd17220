/*
 * Zodevo comes four times, each visit built on the Zodevo helper, which supplies the name,
 * portrait and protection from shooting. She buys in all of them, and in the third she also sells.
 * No progress is stored here, so the caller decides the order.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Zodevo writes module firmware on an empty stomach. The day's queue does not ask for her; a mod may.
public static partial class StoreClientUniqueList
{
    public static StoreClient Zodevo1() =>
        Zodevo("zodevo1").ToBuy(TREAT, FOOD).WithBudget(120).Saying(Numbered("dialog_zodevo1_", 12)).Complete();

    public static StoreClient Zodevo2() =>
        Zodevo("zodevo2").ToBuy(TREAT, ALCOHOL).WithBudget(140).Saying(Numbered("dialog_zodevo2_", 12)).Complete();

    /// <summary>
    /// Both ToBuy and ToSell are set, so trade goes both ways. The dialogue lays five modules, 3
    /// corrupt and 2 ruined, and this visit sets no budget of its own.
    /// </summary>
    public static StoreClient Zodevo3() =>
        Zodevo("zodevo3")
            .ToBuy(TREAT, ALCOHOL)
            .ToSell()
            .Wholesale(50)
            .Saying(
                Numbered("dialog_zodevo3_", 3)
                    .Doing(() =>
                        ForSale.Lay(Spawned("system_module_corrupt"), 3).Lay(Spawned("system_module_ruined"), 2)
                    )
            )
            .Complete();

    public static StoreClient Zodevo4() =>
        Zodevo("zodevo4").ToBuy(TREAT, ALCOHOL).WithBudget(160).Saying(Numbered("dialog_zodevo4_", 7)).Complete();

    private static StoreClient Zodevo(string identifier) =>
        StoreClient.Create(identifier, "name_zodevo", "zodevo").As(InitLowerLevelCitizen).Unshootable();
}
