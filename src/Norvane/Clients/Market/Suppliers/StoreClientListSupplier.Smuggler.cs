/*
 * Builds a black-market seller of hypertech goods and decides what lies on the counter at each
 * visit. CreateHypertechSmuggler wires in two callbacks: LayHypertech runs from the dialogue to
 * lay the stock, and CloseSmugglingRoute is hooked to onReportAction to shut the linked service.
 * The two public lists steer LayHypertech, one as the pool to draw from and the other as the limit
 * on repeats.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

public static partial class StoreClientListSupplier
{
    public const string HYPERTECH_SMUGGLER_ID = "hypertech_smuggler";
    public const int HYPERTECH_SMUGGLER_STOCK_COUNT = 5;

    public static readonly string[] HYPERTECH_SMUGGLER_STOCK =
    [
        "hypertech_electronic",
        "energy_credit_hyp",
        "turbo_booster_hypertech",
        "hypertech_bay",
        "mind_reprogrammer",
        "system_uncapped_neural_core",
    ];

    public static readonly HashSet<string> HYPERTECH_SMUGGLER_ONE_PER_VISIT =
    [
        "hypertech_bay",
        "system_uncapped_neural_core",
        "mind_reprogrammer",
    ];

    public static StoreClient CreateHypertechSmuggler() =>
        Create(
                HYPERTECH_SMUGGLER_ID,
                "name_hypertech_smuggler",
                RNG.Roll(50) ? GetRandomBMMaleSpriteName() : GetRandomBMFemaleSpriteName()
            )
            .As(InitBlackMarket)
            .ToSell()
            .WithoutBargaining()
            .PricingWith("premiumBuyHypertech")
            .With(smuggler => smuggler.chargesContrabandMarkup = true)
            .With(smuggler => smuggler.onReportAction += CloseSmugglingRoute)
            .Saying(Script.Numbered("dialog_hypertech_smuggler_", 2).Doing(LayHypertech))
            .Complete();

    private static void LayHypertech()
    {
        // The copy lets picks be removed without touching the shared pool, so the next visit
        // starts from the full list again.
        List<string> crate = [.. HYPERTECH_SMUGGLER_STOCK];
        for (var laid = 0; laid < HYPERTECH_SMUGGLER_STOCK_COUNT && crate.Count > 0; laid++)
        {
            var pick = RNG.GetRandomElement(crate);
            // Goods outside the set stay in the crate and can come up again: two energy_credit_hyp
            // may be laid, but never two hypertech_bay.
            if (HYPERTECH_SMUGGLER_ONE_PER_VISIT.Contains(pick))
                crate.Remove(pick);
            ForSale.Lay(pick);
        }
    }

    private static void CloseSmugglingRoute()
    {
        // The three flags drop together; with no service there is nothing to clear.
        if (StoreService.GetHypertechSmugglerService() is { } service)
            service.unlocked = service.introduced = service.isUsing = false;
    }
}
