/*
 * Three clients put test goods on the counter, so that exposure and counterfeit rules can be tried
 * by hand. Each starts from Debugging, which sets the ability to expose, and each finishes with
 * keepExposeFunc so that this setting survives completion. The goods are laid by the opening
 * line's action.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Test clients for trying counterfeits, water and exposure by hand. All three answer to one identifier.
public static partial class StoreClientListUnused
{
    private const string DebugClientId = "debug_client";

    public static StoreClient CreateDebugClient() =>
        Debugging()
            .OfFaction(StoreClient.FACTION_LOWER)
            .ToBuy(SUBSTANCE)
            .ToSell()
            .With(client => client.buyPriceModifier = -10)
            .Saying(
                ClientText("Test strips and a board, for the exposure rules.")
                    .Doing(() => ForSale.Lay(PreBuiltItemHelper.FullWaterTestStripBox).Lay("common_electronic"))
            )
            .CompleteWithoutStockLines(keepExposeFunc: true);

    /// <summary>
    /// Both bottles are the same base item, bottled_water, and differ only in the helper that fills
    /// in their water, so any difference in the outcome comes from that.
    /// </summary>
    public static StoreClient CreateDebugClient2() =>
        Debugging()
            .As(InitScav)
            .ToBuy("ALL_TYPE")
            .WithBudget(999)
            .Saying(
                ClientText("Two bottles: one lies about its water, one does not.")
                    .Doing(() =>
                        ForSale
                            .Lay(() => WaterPremadeHelper.GutterflowAsBaseWater("bottled_water"))
                            .Lay(() => WaterPremadeHelper.AccurateBaseWater("bottled_water"))
                    )
            )
            .CompleteWithoutStockLines(keepExposeFunc: true);

    /// <summary>
    /// The stamp factory is passed with a count of 3, matching the spoken line.
    /// </summary>
    public static StoreClient CreateDebugStamp() =>
        Debugging()
            .ToBuy(SUBSTANCE)
            .ToSell()
            .Saying(
                ClientText("Three food stamps, all of them forged.")
                    .Doing(() => ForSale.Lay(PreBuiltItemHelper.CreateFakeStamp, 3))
            )
            .CompleteWithoutStockLines(keepExposeFunc: true);

    /// <summary>
    /// The expose ability has to be set before a client is completed, and passing keepExposeFunc:
    /// true there is what preserves it. A new test client needs both halves.
    /// </summary>
    private static StoreClient Debugging() =>
        StoreClient
            .Known(DebugClientId, "Debug Client")
            .With(client => client.canClientExposeFeature = ClientCanExposeFunc.BasicClientExposeCapacity);
}
