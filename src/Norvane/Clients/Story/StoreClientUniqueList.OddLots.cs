/*
 * Two one-off sellers bring goods that their dialogue lays on the counter. The landlord sells four
 * different items as a lot, and the thief brings a single crate of evidence.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Two sellers of things that used to be somebody else's.
public static partial class StoreClientUniqueList
{
    /// <summary>
    /// Wholesale makes the four items one deal, and alwaysRejectBadBargain is set on top of it, so
    /// a poor counter-offer is meant to be turned down.
    /// </summary>
    public static StoreClient LandlordWholesale() =>
        StoreClient
            .Create("landlord_wholesale", "name_landlord", "landlord")
            .As(InitLowerLevelCitizen)
            .ToSell()
            .Wholesale(10)
            .Unarrestable()
            .With(landlord => landlord.alwaysRejectBadBargain = true)
            .Saying(
                Numbered("dialog_landlord_ws_", 4)
                    .Doing(() => ForSale.SpawnEach("neuroactive_perfume", "cat_bar", "li_eat_snackbar", "toilet_paper"))
            )
            .Complete();

    /// <summary>
    /// The crate is laid through Stolen and not ForSale, which keeps it apart from ordinary wares.
    /// </summary>
    public static StoreClient UniqueEvidenceSeller() =>
        StoreClient
            .Create("evidenceSeller", "name_thief", SpriteDict.GetRandomShadySpriteName())
            .OfFaction(StoreClient.FACTION_CRIME)
            .ToSell()
            .Saying(
                Numbered("dialog_evidence_seller_", 2).Doing(() => Stolen.Lay(PreBuiltItemHelper.LootCrateEvidence))
            )
            .CompleteWithoutStockLines();
}
