/*
 * Builds Zozuzoz's visits from the first to the fifth, as her budget falls from 300 to 200 to
 * nothing and she turns to selling. Each visit starts from the shared Zozuzoz helper, adds its own
 * trade and speech, and is completed last. The fourth and fifth also carry the crate trap, which
 * can end the visit in an arrest. Feeding her on the fourth raises Story.zozuzozHelpedTimes.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Zozuzoz on her way down. The story goes no further than her fourth visit unless she is fed.
public static partial class StoreClientUniqueList
{
    public const string ZOZUZOZ_SCAV_SPRITE = "zozuzoz_scav";

    public static StoreClient ZozuzozIntro() =>
        Zozuzoz("zozuzozIntro", SpriteDict.GetUniqueZozuzozNormal())
            .ToBuy(FOOD)
            .WithBudget(300)
            .OneOfEach()
            .Saying(Numbered("dialog_zozuzoz_intro_", 7))
            .CompleteWithoutStockLines();

    public static StoreClient Zozuzoz2() =>
        Zozuzoz("zozuzoz2", SpriteDict.GetUniqueZozuzozNormal())
            .ToBuy(HOUSEHOLD_GOOD)
            .WithBudget(200)
            .Saying(Numbered("dialog_zozuzoz2_", 9))
            .CompleteWithoutStockLines();

    public static StoreClient Zozuzoz3() =>
        Zozuzoz("zozuzoz3", SpriteDict.GetUniqueZozuzozNoJewel())
            .ToSell()
            .Wholesale(50)
            .WithoutBargaining()
            .Saying(
                Numbered("dialog_zozuzoz3_", 3)
                    .ThenText(
                        LocHelper.GetLocalizedOrDefault(
                            "Dialogue",
                            "dialog_zozuzoz3_no_family",
                            "I don't have any family left."
                        )
                    )
                    .ThenNumbered("dialog_zozuzoz3_", 4, 8)
                    .Doing(() => ForSale.SpawnEach("bottled_water_premium", "box_tampon", "neuroactive_perfume"))
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// A budget of 0 means she cannot pay, so a deal here is a gift. Accepting counts the help
    /// first and then sends her away.
    /// </summary>
    public static StoreClient Zozuzoz4() =>
        Zozuzoz("zozuzoz4", SpriteDict.GetUniqueZozuzozSad())
            .ToBuy(FOOD, TREAT, BREVAGE)
            .WithBudget(0)
            .WithoutBargaining()
            .With(zozuzoz => zozuzoz.tradeReputationMultiplier = 2)
            .With(AddZozuzozCrateTrap)
            .Saying(Numbered("dialog_zozuzoz4_", 9))
            .Accepting(Client("dialog_zozuzoz4_accept").Doing(() => Story.zozuzozHelpedTimes++).Doing(Dismiss))
            .CompleteWithoutStockLines();

    /// <summary>
    /// Her leaving also lifts the stolen status from the crate, whether or not the trap was sprung
    /// during the visit.
    /// </summary>
    public static StoreClient Zozuzoz5() =>
        Zozuzoz("zozuzoz5")
            .ToSell()
            .Wholesale(33)
            .WithoutBargaining()
            .With(AddZozuzozCrateTrap)
            .With(zozuzoz => zozuzoz.OnDismiss = ClearZozuzozCrateHeat)
            .Saying(
                Numbered("dialog_zozuzoz5_", 11)
                    .Doing(() => ForSale.Lay(FromTable("junkTable"), 4).Lay(FromTable("materialTable"), 3))
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// A visit that passes no portrait, such as the fifth, shows her as a scavenger. Callers add
    /// their own trade to what this returns and must still complete it.
    /// </summary>
    private static StoreClient Zozuzoz(string identifier, string portrait = ZOZUZOZ_SCAV_SPRITE) =>
        StoreClient.Create(identifier, "name_zozuzoz", portrait).As(InitUpperLevelCitizen).Unshootable();
}
